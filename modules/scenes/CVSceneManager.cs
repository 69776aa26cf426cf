using System;
using System.Collections.Generic;
using Engine;

namespace CVFramework.SceneManagement;

/// <summary>
/// Loads the scenes named by a scene enumeration: the current scene is announced unloading, left through its
/// master's unload transition and unloaded; the new scene is announced loaded once the engine has loaded it and
/// post-loaded after its master's load transition. Scenes that are not mapped are ignored.
/// </summary>
public abstract class CVSceneManager<TManager, TScene> : Behaviour
    where TManager : CVSceneManager<TManager, TScene>
    where TScene : struct, Enum
{
    const string LogColour = "green";

    protected static TManager? _instance;

    [SerializeField] protected bool _isDebugEnabled;
    Map<TScene, string>? _scenes;

    /// <summary>The cached manager, else the first one in the loaded scenes.</summary>
    public static TManager? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<TManager>();
            return _instance;
        }
    }

    public bool IsDebugEnabled { get => _isDebugEnabled; set => _isDebugEnabled = value; }

    /// <summary>The master of the scene announced loaded last; none when that scene has none.</summary>
    public IMasterScene? CurMasterScene { get; private set; }

    public TScene CurSceneType { get; private set; }

    public TScene PrevScene { get; private set; }

    public Action<TScene>? OnSceneLoaded { get; set; }

    public Action<TScene>? OnScenePostLoaded { get; set; }

    public Action<TScene>? OnSceneUnloading { get; set; }

    public Action<TScene>? OnSceneUnloaded { get; set; }

    /// <summary>The scene map, built once from <see cref="GetScenes"/>.</summary>
    protected Map<TScene, string> _Scenes
    {
        get
        {
            if (_scenes == null) _scenes = GetScenes();
            return _scenes;
        }
    }

    /// <summary>Each scene type with its scene name.</summary>
    public abstract Map<TScene, string> GetScenes();

    public bool TryGetSceneName(TScene sceneType, out string sceneName) => _Scenes.Forward.TryGetValue(sceneType, out sceneName);

    public bool TryGetSceneType(string sceneName, out TScene sceneType) => _Scenes.Reverse.TryGetValue(sceneName, out sceneType);

    /// <summary>
    /// Loads the scene of the type. Additive without unloading only starts the load. Otherwise the current scene
    /// is announced unloading, left through its master's unload transition, unloaded and announced unloaded, and
    /// then the scene is loaded in the mode. A type that is not mapped does nothing.
    /// </summary>
    public void LoadScene(TScene sceneType, bool unloadCurScene, LoadSceneMode loadSceneMode)
    {
        if (!TryGetSceneName(sceneType, out string sceneName)) return;
        if (loadSceneMode == LoadSceneMode.Additive && !unloadCurScene)
        {
            SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
            return;
        }

        DebugLog("On Scene Unloading: " + CurSceneType);
        OnSceneUnloading?.Invoke(CurSceneType);

        void UnloadCurrent()
        {
            TryGetSceneName(CurSceneType, out string curSceneName);
            SceneManager.UnloadSceneAsync(curSceneName ?? string.Empty).completed += _ =>
            {
                DebugLog("On Scene Unloaded: " + CurSceneType);
                OnSceneUnloaded?.Invoke(CurSceneType);
                SceneManager.LoadSceneAsync(sceneName, loadSceneMode);
            };
        }

        var unloadTransition = MasterUnloadTransition();
        if (unloadTransition != null) unloadTransition.Activate(UnloadCurrent);
        else UnloadCurrent();
    }

    protected override void Awake()
    {
        SceneManager.sceneLoaded += SceneLoaded;
        Scene active = SceneManager.GetActiveScene();
        if (TryGetSceneType(active.name, out TScene sceneType)) MasterSceneLoaded(sceneType, active);
    }

    protected override void OnDestroy() => SceneManager.sceneLoaded -= SceneLoaded;

    void SceneLoaded(Scene scene, LoadSceneMode mode)
    {
        Resources.UnloadUnusedAssets();
        if (TryGetSceneType(scene.name, out TScene sceneType) && !EqualityComparer<TScene>.Default.Equals(sceneType, CurSceneType))
            MasterSceneLoaded(sceneType, scene);
    }

    void MasterSceneLoaded(TScene sceneType, Scene scene)
    {
        PrevScene = CurSceneType;
        CurSceneType = sceneType;
        CurMasterScene = FindMasterScene(scene);
        DebugLog("On Scene Loaded: " + sceneType);
        OnSceneLoaded?.Invoke(sceneType);

        void PostLoaded()
        {
            DebugLog("On Scene Post Loaded: " + sceneType);
            OnScenePostLoaded?.Invoke(sceneType);
        }

        var loadTransition = MasterLoadTransition();
        if (loadTransition != null) loadTransition.Activate(PostLoaded);
        else PostLoaded();
    }

    static IMasterScene? FindMasterScene(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            var master = root.GetComponentInChildren<IMasterScene>(true);
            if (master != null) return master;
        }
        return null;
    }

    // The master is a scene component: one that was destroyed with its scene has no transitions left.
    bool HasLiveMaster => CurMasterScene is Behaviour master && master != null;

    CVSceneTransition? MasterUnloadTransition() => HasLiveMaster ? CurMasterScene!.UnloadTransition : null;

    CVSceneTransition? MasterLoadTransition() => HasLiveMaster ? CurMasterScene!.LoadTransition : null;

    void DebugLog(string text)
    {
        if (_isDebugEnabled) Debug.Log($"<color={LogColour}>{text}</color>");
    }
}
