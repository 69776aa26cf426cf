using System;
using Engine;

namespace CVFramework.SceneManagement;

/// <summary>A scene or sub-scene with its optional load and unload transitions.</summary>
public class CVScene : Behaviour
{
    [SerializeField] protected CVSceneTransition? _loadTransition;
    [SerializeField] protected CVSceneTransition? _unloadTransition;

    public virtual CVSceneTransition? LoadTransition => _loadTransition;

    public virtual CVSceneTransition? UnloadTransition => _unloadTransition;

    /// <summary>Sets the transitions, as the scene's designer does.</summary>
    public void SetTransitions(CVSceneTransition? loadTransition, CVSceneTransition? unloadTransition)
    {
        _loadTransition = loadTransition;
        _unloadTransition = unloadTransition;
    }
}

/// <summary>A scene named by a value of the game's scene enumeration.</summary>
public abstract class CVScene<TScene> : CVScene where TScene : struct, Enum
{
    public TScene SceneType => GetSceneType();

    public abstract TScene GetSceneType();
}

/// <summary>The scene component each loaded scene carries, with its transitions.</summary>
public interface IMasterScene
{
    CVSceneTransition? LoadTransition { get; }

    CVSceneTransition? UnloadTransition { get; }
}
