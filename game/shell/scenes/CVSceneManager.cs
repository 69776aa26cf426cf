using System;
using Engine;

/// <summary>
/// Loads the level scenes beside the manager scene, one at a time: the current level is unloaded first, the
/// new one is loaded additively and becomes the active scene when the engine reports it loaded.
/// </summary>
public sealed class CVSceneManager : IDisposable
{
    enum ESceneChange { None, Unloading, Loading }

    readonly int _firstGameSceneID;
    readonly int _tutorialLevelCount;
    ESceneChange _sceneChange;
    bool disposedValue;

    /// <summary>Raised before the current level scene's unload starts.</summary>
    public event Action? OnSceneUnloading;

    /// <summary>Raised on every scene-unloaded notification of the engine.</summary>
    public event Action? OnSceneUnloaded;

    /// <summary>Raised on every scene-loaded notification of the engine.</summary>
    public event Action? OnSceneLoaded;

    /// <summary>Starts with <paramref name="managerSceneID"/> as m and the level saver's tutorial count as t.</summary>
    public CVSceneManager(int managerSceneID, int tutorialLevelCount)
    {
        ManagerSceneID = managerSceneID;
        _tutorialLevelCount = tutorialLevelCount;
        _firstGameSceneID = LevelArithmetic.FirstGameSceneID(managerSceneID, tutorialLevelCount);
        CurSceneID = managerSceneID;
        Engine.SceneManager.sceneLoaded += OnEngineSceneLoaded;
        Engine.SceneManager.sceneUnloaded += OnEngineSceneUnloaded;
    }

    /// <summary>Build index of the current (or last requested) level scene; m before the first level.</summary>
    public int CurSceneID { get; private set; }

    /// <summary>The scene last reported loaded; unset at first (build index −1).</summary>
    public Scene CurLoadedScene { get; private set; }

    /// <summary>False from the start of a scene change until the loaded notification has been handled.</summary>
    public bool PostLoadCalled { get; private set; }

    public int ManagerSceneID { get; }

    /// <summary>True while an unload or a load of a level scene is pending; requests made then are ignored.</summary>
    public bool IsChangingScene => _sceneChange != ESceneChange.None;

    static int SceneCount => Engine.SceneManager.sceneCountInBuildSettings;

    /// <summary>Starts the given build index, where index n (one past the build) means the first game scene.</summary>
    public void LoadSceneWithIndexOf(int buildIndex) =>
        StartScene(LevelArithmetic.RequestedSceneID(buildIndex, ManagerSceneID, SceneCount, _tutorialLevelCount));

    /// <summary>Starts the next level scene, going back to the first game scene after the last one.</summary>
    public void LoadNextScene() =>
        StartScene(LevelArithmetic.NextSceneID(CurSceneID, ManagerSceneID, SceneCount, _tutorialLevelCount));

    /// <summary>Starts the current level scene again: it is unloaded, then loaded afresh.</summary>
    public void LoadCurScene() => StartScene(CurSceneID);

    /// <summary>
    /// Replaces the current level scene with <paramref name="id"/>. Ignored while another change is pending
    /// (a double tap requests one scene); refused with an error for an index that is not a level scene.
    /// </summary>
    public void StartScene(int id)
    {
        if (disposedValue) return;
        if (IsChangingScene)
        {
            Logger.Log($"Scene {id} requested while a scene change is pending; ignored.");
            return;
        }
        if (!LevelArithmetic.IsLevelScene(id, ManagerSceneID, SceneCount))
        {
            Debug.LogError($"{nameof(CVSceneManager)}: build index {id} is not a level scene " +
                           $"(level scenes are {ManagerSceneID + 1} to {SceneCount - 1}); nothing is loaded.");
            return;
        }

        PostLoadCalled = false;
        if (CurLoadedScene.buildIndex <= ManagerSceneID)
        {
            ContinueLoadScene(id);
            return;
        }

        OnLoadedScenePreUnload();
        _sceneChange = ESceneChange.Unloading;
        var unload = Engine.SceneManager.UnloadSceneAsync(CurSceneID);
        unload.completed += _ => ContinueLoadScene(id);
    }

    /// <summary>Loads <paramref name="id"/> additively beside the manager scene and makes it the current level.</summary>
    public void ContinueLoadScene(int id)
    {
        if (disposedValue) return;
        CurSceneID = id;
        _sceneChange = ESceneChange.Loading;
        var load = Engine.SceneManager.LoadSceneAsync(id, LoadSceneMode.Additive);
        if (load == null)
        {
            _sceneChange = ESceneChange.None;
            return;
        }
        load.completed += _ => _sceneChange = ESceneChange.None;
    }

    /// <summary>Raises <see cref="OnSceneUnloading"/>.</summary>
    public void OnLoadedScenePreUnload() => OnSceneUnloading?.Invoke();

    /// <summary>Raises <see cref="OnSceneLoaded"/> and marks the scene change handled.</summary>
    public void OnScenePostLoad()
    {
        OnSceneLoaded?.Invoke();
        PostLoadCalled = true;
    }

    /// <summary>Stops listening to the engine's scene notifications; only the first call does anything.</summary>
    public void Dispose()
    {
        if (disposedValue) return;
        disposedValue = true;
        Engine.SceneManager.sceneLoaded -= OnEngineSceneLoaded;
        Engine.SceneManager.sceneUnloaded -= OnEngineSceneUnloaded;
    }

    void OnEngineSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        Engine.SceneManager.SetActiveScene(scene);
        CurLoadedScene = scene;
        OnScenePostLoad();
    }

    void OnEngineSceneUnloaded(Scene scene) => OnSceneUnloaded?.Invoke();
}
