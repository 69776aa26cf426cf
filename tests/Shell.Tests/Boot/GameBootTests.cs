/*
 * Boots the real scene list in a headless host and plays it through phases, saved progress and
 * restarts. Boot creates a host on the test's folder, RunToMainMenu steps it until a level waits
 * in its menu, and the tests then complete phases by hand and report success through a scripted
 * checker. Progress passes from one boot to the next only through the files in that folder, so a
 * host has to be disposed before the next one starts. Phases are checked by the order of their
 * start and finish entries, levels by the build index of the active scene.
 */
using System;
using System.IO;
using System.Linq;
using App.Scenes;
using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using Engine.IO;
using Engine.Json;
using Engine.Services;
using ProgressionSystem;
using Shell.Tests.Phases;
using Shell.Tests.Progression;
using Xunit;

namespace Shell.Tests.Boot;

/// <summary>The game's real build list, booted headless on a persistent folder that survives a restart.</summary>
public sealed class GameBootTests : IDisposable
{
    const string LastKey = UserSaveManager.USER_LEVELID_KEY;
    const string PassesKey = UserSaveManager.ALL_LEVELS_COMPLETED_COUNT;
    /// <summary>
    /// Levels follow the manager scene in the build list, so the level stored as n has build index
    /// ManagerSceneID + 1 + n: 0 is the tutorial level here and 3 is LastLevel.
    /// </summary>
    const int TutorialLevel = GameScenes.ManagerSceneID + 1;
    const int FirstGameLevel = TutorialLevel + GameScenes.TutorialLevelCount;
    const int LastLevel = GameScenes.ManagerSceneID + 4;

    /// <summary>Frames a boot may take: the publisher start-up waits a frame or more on each outside service.</summary>
    const int BootFrames = 4000;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests do not see each other's
    /// progress, while two boots inside one test share this folder.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "seaidle-boot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that never boots may leave no folder to delete; the resulting
        // DirectoryNotFoundException is an IOException and is swallowed as well.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    HeadlessHost Boot()
    {
        var host = new HeadlessHost(new HostOptions { BuildList = GameScenes.BuildList(), PersistentDataPath = folder });
        // The level scenes get their checkers with the ship; until then the test gives each level a success
        // checker of its own, placed before the poll's first frame.
        SceneManager.sceneLoaded += (scene, _) =>
        {
            // The bootstrap and manager scenes hold no level to win, so only scenes after them get
            // a checker.
            if (scene.buildIndex <= GameScenes.ManagerSceneID) return;
            ProgressionManager.Instance!.gameObject.AddComponent<ScriptedSuccess>();
        };
        return host;
    }

    /// <summary>The node the manager scene's phase tracker holds; none before the first level starts.</summary>
    static PhaseBaseNode? Current
    {
        // Reads the tracker afresh on each call, so a wait condition can use it from the first
        // frame, before the manager scene has brought a tracker.
        get
        {
            var tracker = PhaseTracker.Instance;
            return tracker == null ? null : tracker.CurrentPhase;
        }
    }

    /// <summary>
    /// Runs until a level scene is active and waits in its main menu, accepting the consent pop-up of a first
    /// boot on the way; answers the level's build index.
    /// </summary>
    static int RunToMainMenu(HeadlessHost host)
    {
        // The result is not checked here, because a time-out is caught by the assertion on the
        // second wait. A boot that gets nowhere can therefore use up to 2 x 4000 frames before it
        // fails.
        host.RunUntil(() => LocalServices.Consent.Popup != null || Current is MainMenuPhase { IsRunning: true }, BootFrames);
        var popup = LocalServices.Consent.Popup;
        if (popup != null)
        {
            // One frame passes before the click and one after it, so the pop-up has a single frame
            // to go away once pressed.
            host.Step();
            Pointer.Click(host, popup.gameObject, ConsentPopup.AcceptAllLabel);
            host.Step();
            Assert.True(LocalServices.Consent.Popup == null, "the consent pop-up stayed after its button was pressed");
        }
        Assert.True(host.RunUntil(() => Current is MainMenuPhase { IsRunning: true }, BootFrames));
        return SceneManager.GetActiveScene().buildIndex;
    }

    /// <summary>
    /// Makes the level's success condition true and runs one frame for the progression poll to
    /// notice it. It needs a loaded level, since the checker is added when a level scene loads.
    /// </summary>
    static void ReportSuccess(HeadlessHost host)
    {
        ProgressionManager.Instance!.GetComponent<ScriptedSuccess>()!.Holds = true;
        host.Step();
    }

    [Fact]
    public void Build_list_holds_the_bootstrap_the_manager_scene_and_the_levels_tutorials_first()
    {
        var list = GameScenes.BuildList();

        Assert.Equal(BootstrapSceneBuilder.SceneName, list[GameScenes.BootstrapSceneID].Name);
        Assert.Equal("ManagerScene", list[GameScenes.ManagerSceneID].Name);
        Assert.True(GameScenes.TutorialLevelCount >= 1);
        // With at least one tutorial level this demands four or more levels, which guarantees that
        // LastLevel, at ManagerSceneID + 4, is a valid index.
        Assert.True(list.Length - GameScenes.ManagerSceneID - 1 >= GameScenes.TutorialLevelCount + 3);
        Assert.Equal(list.Length, list.Select(b => b.Name).Distinct().Count());
    }

    [Fact]
    public void Booted_build_reaches_the_first_level_with_its_sea_and_camera_beside_the_manager_scene()
    {
        using var host = Boot();

        Assert.Equal(TutorialLevel, RunToMainMenu(host));

        Assert.True(SceneManager.GetSceneByName("ManagerScene").isLoaded);
        // Two scenes mean the manager scene and the level; the bootstrap scene must be gone by
        // now.
        Assert.Equal(2, SceneManager.sceneCount);
        var camera = Camera.main;
        Assert.True(camera != null);
        Assert.Equal(TutorialLevel, camera!.gameObject.scene.buildIndex);
        Assert.True(GameObject.Find("Sea") != null);
        Assert.Equal(GameScenes.TutorialLevelCount, UserSaveManager.Instance!.TutorialLevelCount);
    }

    [Fact]
    public void Level_runs_from_its_load_to_the_win_stores_progress_loads_the_next_level_and_resumes_there_after_a_restart()
    {
        using (var host = Boot())
        {
            using var log = new PhaseLog();
            Assert.Equal(TutorialLevel, RunToMainMenu(host));
            // Phase 0 is the root of the level's tree and 1 is the main menu. Each Take is
            // expected to return only the entries since the one before.
            Assert.Equal(new[] { "start 0", "start 1" }, log.Take());

            ((MainMenuPhase)Current!).CompletePhase();
            Assert.Equal(new[] { "finish 1", "start 2", "finish 2", "start 3" }, log.Take());

            ReportSuccess(host);
            Assert.Equal(new[] { "finish 3", "start 4", "start 41" }, log.Take());
            // Progress is stored as soon as success is reported, while win phase 41 is still open,
            // so quitting on the win screen does not lose the level.
            Assert.Equal(1, Preferences.GetInt(LastKey, -1));
            Assert.False(Preferences.HasKey(PassesKey));

            ((LevelWinPhase)Current!).CompletePhase();
            // Completing the win phase closes the tree from the inside out: the phase itself, its
            // parent 4, then the root.
            Assert.Equal(new[] { "finish 41", "finish 4", "finish 0" }, log.Take());

            Assert.Equal(TutorialLevel + 1, RunToMainMenu(host));
            Assert.Equal("Level1", SceneManager.GetActiveScene().name);
            Assert.Equal(new[] { "start 0", "start 1" }, log.Take());
        }

        // The first host is disposed by now, so this reads what really reached the disk. Each
        // preference is an object with its number under "value".
        var stored = JSONNode.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")))!.AsObject!;
        Assert.Equal(1, stored.GetObject(LastKey)!.GetInt("value", -1));
        Assert.Null(stored.GetObject(PassesKey));

        using (var host = Boot())
        {
            Assert.Equal(TutorialLevel + 1, RunToMainMenu(host));
            // The level id is one above the stored number: 1 is stored, so level 2 runs.
            Assert.Equal(2, ((LevelPhase)LevelTree().TreeRootNode).LevelID);
        }
    }

    [Fact]
    public void Winning_the_last_level_counts_a_pass_and_goes_on_at_the_first_level_after_the_tutorial()
    {
        using (var host = Boot())
        {
            // Seeds the progress before RunToMainMenu steps the host, so the boot picks its level
            // from it. The stored value is 3, which leads to LastLevel.
            Preferences.SetInt(LastKey, LastLevel - GameScenes.ManagerSceneID - 1);
            Assert.Equal(LastLevel, RunToMainMenu(host));

            ((MainMenuPhase)Current!).CompletePhase();
            ReportSuccess(host);
            ((LevelWinPhase)Current!).CompletePhase();

            Assert.Equal(FirstGameLevel, RunToMainMenu(host));
            Assert.Equal(1, Preferences.GetInt(PassesKey, 0));
        }

        // The restart shows that the jump back past the tutorial was saved and not just held in
        // memory.
        using (var host = Boot()) Assert.Equal(FirstGameLevel, RunToMainMenu(host));
    }

    /// <summary>
    /// Usable only after a level has started; with no flow manager in the scenes the call fails on
    /// a null reference.
    /// </summary>
    static PhaseFlowController LevelTree() =>
        Engine.Object.FindObjectOfType<SledwrightPhaseFlowManager>()!.FlowController!;
}
