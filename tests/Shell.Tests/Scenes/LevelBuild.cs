using System;
using System.Collections.Generic;
using System.IO;
using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using ProgressionSystem;
using Shell.Tests.Progression;

namespace Shell.Tests.Scenes;

/// <summary>Loads a build index in single mode when it starts, as the bootstrap scene does.</summary>
public sealed class LoadSceneOnStart : Behaviour
{
    public int BuildIndex = 1;

    protected override void Start() => SceneManager.LoadScene(BuildIndex, LoadSceneMode.Single);
}

/// <summary>
/// A small build like the game's: a bootstrap scene (0) that opens the manager scene (1), then the level
/// scenes, each with its flow manager and a level-end poll whose success and failure the test switches on.
/// The host runs on a persistent folder of its own, kept across <see cref="Restart"/>.
/// </summary>
public sealed class LevelBuild : IDisposable
{
    public const int ManagerSceneID = 1;

    readonly string folder = Path.Combine(Path.GetTempPath(), "seaidle-shell-" + Guid.NewGuid().ToString("N"));
    readonly SceneBuilder[] scenes;

    public LevelBuild(int levelScenes = 5, int tutorialLevels = 1, bool loadSave = true, int startingLevelID = 1)
    {
        LoadSave = loadSave;
        StartingLevelID = startingLevelID;
        TutorialLevels = tutorialLevels;
        var list = new List<SceneBuilder>
        {
            new DelegateSceneBuilder("Bootstrap", () => new GameObject("Boot").AddComponent<LoadSceneOnStart>()),
            new DelegateSceneBuilder("ManagerScene", BuildManagerScene),
        };
        for (int i = 1; i <= levelScenes; i++) list.Add(new DelegateSceneBuilder("Level" + i, BuildLevelScene));
        scenes = list.ToArray();
        Host = NewHost();
    }

    public HeadlessHost Host { get; private set; }

    /// <summary>The host's persistent data folder, kept across restarts and deleted with the build.</summary>
    public string Folder => folder;

    public static GameManager Manager => GameManager.Instance!;

    public bool LoadSave { get; set; }
    public int StartingLevelID { get; set; }
    public int TutorialLevels { get; set; }

    public int SceneCount => scenes.Length;

    /// <summary>Build index of the active scene: the level scene once one is loaded.</summary>
    public static int ActiveSceneIndex => SceneManager.GetActiveScene().buildIndex;

    /// <summary>Build indices of the loaded level scenes.</summary>
    public static List<int> LoadedLevelScenes()
    {
        var levels = new List<int>();
        for (int i = 0; i < SceneManager.sceneCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.isLoaded && scene.buildIndex > ManagerSceneID) levels.Add(scene.buildIndex);
        }
        return levels;
    }

    public static PhaseFlowController Flow =>
        Engine.Object.FindObjectOfType<SledwrightPhaseFlowManager>()!.FlowController!;

    public static T Phase<T>() where T : PhaseBaseNode => (T)Flow.TypeToPhaseNode[typeof(T)];

    /// <summary>Runs frames until the level scene with the build index is loaded, active and in its main menu.</summary>
    public bool RunUntilLevel(int buildIndex, int maxFrames = 20) =>
        Host.RunUntil(() => ActiveSceneIndex == buildIndex && LoadedLevelScenes().Count == 1
                            && Engine.Object.FindObjectOfType<SledwrightPhaseFlowManager>() != null
                            && Phase<MainMenuPhase>().IsRunning, maxFrames);

    public void TapToStart() => Phase<MainMenuPhase>().CompletePhase();

    /// <summary>Lets the level's success (or failure) checker hold, and runs the frame in which the poll reports it.</summary>
    public void Report(EProgressionResult result)
    {
        var progression = ProgressionManager.Instance!;
        if (result == EProgressionResult.Success) progression.GetComponent<ScriptedSuccess>()!.Holds = true;
        else progression.GetComponent<ScriptedFailure>()!.Holds = true;
        Host.Step();
    }

    public void PressNextLevel() => Phase<LevelWinPhase>().CompletePhase();

    public void PressRetry() => Phase<LevelFailPhase>().CompletePhase();

    /// <summary>Plays the loaded level to a win and asks for the next level.</summary>
    public void WinLevel()
    {
        TapToStart();
        Report(EProgressionResult.Success);
        PressNextLevel();
    }

    /// <summary>Quits the running host and starts a new one on the same persistent folder.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = NewHost();
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    HeadlessHost NewHost() => new(new HostOptions { BuildList = scenes, PersistentDataPath = folder });

    void BuildManagerScene()
    {
        new GameObject("GameManager").AddComponent<GameManager>();
        var saver = new GameObject("LevelSaver").AddComponent<SledwrightSaveManager>();
        saver.LoadSaveEnabled = LoadSave;
        saver.StartingLevelID = StartingLevelID;
        saver.TutorialLevelCount = TutorialLevels;
        new GameObject("PhaseTracker").AddComponent<PhaseTracker>();
    }

    static void BuildLevelScene()
    {
        new GameObject("PhaseFlowManager").AddComponent<SledwrightPhaseFlowManager>();
        var progression = new GameObject("ProgressionManager");
        progression.AddComponent<ProgressionManager>();
        progression.AddComponent<ScriptedSuccess>();
        progression.AddComponent<ScriptedFailure>();
    }
}
