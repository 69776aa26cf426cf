using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Engine;

namespace CVFramework.SceneManagement;

/// <summary>
/// The one master component of a loaded scene: switches between the sub-scenes on its object and its children
/// (itself included) with optional transitions, announcing each step. It keeps the bookkeeping only; showing and
/// hiding a sub-scene's objects is for the listeners and the transitions.
/// </summary>
public abstract class CVMasterScene<TMaster, TMasterScene, TScene> : CVScene<TScene>, IMasterScene
    where TMaster : CVMasterScene<TMaster, TMasterScene, TScene>
    where TScene : struct, Enum
{
    const string LogColour = "yellow";

    protected static TMaster? _instance;

    [SerializeField] protected bool _isDebugEnabled;
    CVScene<TScene>[]? _subScenes;

    /// <summary>The cached master, else the first one in the loaded scenes.</summary>
    public static TMaster? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<TMaster>();
            return _instance;
        }
    }

    public bool IsDebugEnabled { get => _isDebugEnabled; set => _isDebugEnabled = value; }

    public CVScene<TScene>? CurSubScene { get; private set; }

    public CVScene<TScene>? PrevSubScene { get; private set; }

    public TScene? CurSubSceneType => CurSubScene == null ? null : CurSubScene.SceneType;

    public TScene? PrevSubSceneType => PrevSubScene == null ? null : PrevSubScene.SceneType;

    public Action<TScene>? OnSubSceneLoaded { get; set; }

    public Action<TScene>? OnSubScenePostLoaded { get; set; }

    public Action<TScene>? OnSubSceneUnloading { get; set; }

    public Action<TScene>? OnSubSceneUnloaded { get; set; }

    public TMasterScene MasterSceneType => GetMasterSceneType();

    /// <summary>Every sub-scene on the master's object and its children, the master included (found once).</summary>
    protected CVScene<TScene>[] _SubScenes
    {
        get
        {
            if (_subScenes == null) _subScenes = GetComponentsInChildren<CVScene<TScene>>(true);
            return _subScenes;
        }
    }

    public abstract TScene GetInitialScene();

    public abstract TMasterScene GetMasterSceneType();

    protected virtual void AwakeCustomActions() { }

    /// <summary>The first sub-scene of the type.</summary>
    public bool TryGetScene(TScene sceneType, [MaybeNullWhen(false)] out CVScene<TScene> scene)
    {
        var comparer = EqualityComparer<TScene>.Default;
        foreach (var candidate in _SubScenes)
        {
            if (comparer.Equals(candidate.SceneType, sceneType))
            {
                scene = candidate;
                return true;
            }
        }
        scene = null;
        return false;
    }

    /// <summary>
    /// Switches to the sub-scene of the type: unloading, the current sub-scene's unload transition (when asked),
    /// unloaded, loaded, the new one's load transition (when asked), post-loaded. The current type and a type no
    /// sub-scene has do nothing.
    /// </summary>
    public void LoadScene(TScene sceneType, bool unloadTransition, bool loadTransition)
    {
        if (CurSubSceneType is TScene current && EqualityComparer<TScene>.Default.Equals(current, sceneType)) return;
        if (!TryGetScene(sceneType, out var next)) return;

        var leaving = CurSubScene!;
        TScene leavingType = leaving.SceneType;
        DebugLog("On Sub Scene Unloading: " + leavingType);
        OnSubSceneUnloading?.Invoke(leavingType);

        void Unloaded()
        {
            DebugLog("On Sub Scene Unloaded: " + leavingType);
            OnSubSceneUnloaded?.Invoke(leavingType);
            SubSceneLoaded(next);
            Play(loadTransition ? next.LoadTransition : null, () =>
            {
                DebugLog("On Sub Scene Post Loaded: " + next.SceneType);
                OnSubScenePostLoaded?.Invoke(next.SceneType);
            });
        }

        Play(unloadTransition ? leaving.UnloadTransition : null, Unloaded);
    }

    protected override void Awake()
    {
        SubSceneLoaded(this);
        TScene initial = GetInitialScene();
        if (!EqualityComparer<TScene>.Default.Equals(initial, SceneType)) LoadScene(initial, true, true);
        AwakeCustomActions();
    }

    void SubSceneLoaded(CVScene<TScene> scene)
    {
        PrevSubScene = CurSubScene;
        CurSubScene = scene;
        DebugLog("On Sub Scene Loaded: " + scene.SceneType);
        OnSubSceneLoaded?.Invoke(scene.SceneType);
    }

    static void Play(CVSceneTransition? transition, Action then)
    {
        if (transition != null) transition.Activate(then);
        else then();
    }

    void DebugLog(string text)
    {
        if (_isDebugEnabled) Debug.Log($"<color={LogColour}>{text}</color>");
    }
}
