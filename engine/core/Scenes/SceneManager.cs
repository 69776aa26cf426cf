using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>Loads and unloads the scenes of the build list. Loads and unloads happen at the start of the next frame.</summary>
public static class SceneManager
{
    static SceneRegistry Reg => EngineRuntime.Current.Scenes;

    /// <summary>Raised after a scene's creation and enable callbacks, before its Start calls.</summary>
    public static event Action<Scene, LoadSceneMode> sceneLoaded { add => Reg.SceneLoaded += value; remove => Reg.SceneLoaded -= value; }

    /// <summary>Raised after an unloaded scene's objects are destroyed.</summary>
    public static event Action<Scene> sceneUnloaded { add => Reg.SceneUnloaded += value; remove => Reg.SceneUnloaded -= value; }

    public static event Action<Scene, Scene> activeSceneChanged { add => Reg.ActiveSceneChanged += value; remove => Reg.ActiveSceneChanged -= value; }

    public static int sceneCount => Reg.LoadedCount;
    public static int sceneCountInBuildSettings => Reg.BuildCount;

    /// <summary>Registers the build list: index, name and builder of every scene.</summary>
    public static void SetBuildList(IEnumerable<SceneBuilder> builders) => Reg.SetBuildList(builders);

    public static Scene GetActiveScene() => Reg.Active.Handle;

    /// <summary>Makes a loaded scene the one that receives new objects; false when it is not loaded.</summary>
    public static bool SetActiveScene(Scene scene) => scene.Data is not null && Reg.SetActive(scene.Data);

    public static Scene GetSceneAt(int index) => Reg.LoadedAt(index)?.Handle ?? default;

    public static Scene GetSceneByName(string name) => Reg.FindLoaded(s => s.Name == name)?.Handle ?? default;

    public static Scene GetSceneByBuildIndex(int buildIndex) => Reg.FindLoaded(s => s.BuildIndex == buildIndex)?.Handle ?? default;

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Reg.QueueLoad(buildIndex, mode);

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(name, mode);

    public static AsyncOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Reg.QueueLoad(buildIndex, mode);

    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        int index = Reg.IndexOf(name);
        if (index < 0)
        {
            Debug.LogError($"Scene \"{name}\" is not in the build list.");
            return null;
        }
        return Reg.QueueLoad(index, mode);
    }

    /// <summary>Unloads a loaded scene on the next frame; a scene that is not loaded completes at once.</summary>
    public static AsyncOperation UnloadSceneAsync(Scene scene) => Reg.QueueUnload(scene.Data);

    public static AsyncOperation UnloadSceneAsync(int buildIndex) => Reg.QueueUnload(Reg.FindLoaded(s => s.BuildIndex == buildIndex));

    public static AsyncOperation UnloadSceneAsync(string name) => Reg.QueueUnload(Reg.FindLoaded(s => s.Name == name));

    /// <summary>The build index of a scene name, or -1.</summary>
    public static int GetBuildIndexByName(string name) => Reg.IndexOf(name);
}
