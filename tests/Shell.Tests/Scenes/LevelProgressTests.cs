/*
 * Runs a small multi-scene game through LevelBuild and checks which level scene follows a launch,
 * win, failure or restart, and what progress the preferences then hold. A test creates its build,
 * writes any stored progress, and only then steps frames, so the launch finds that progress in
 * place. RunUntilLevel steps the host and its result says whether the wanted scene arrived. Build,
 * preferences, scene manager and log are reached through static members, so builds and log
 * captures are scoped with using.
 */
using System.IO;
using System.Linq;
using Engine;
using Engine.IO;
using ProgressionSystem;
using Xunit;

namespace Shell.Tests.Scenes;

public class LevelProgressTests
{
    const int M = LevelBuild.ManagerSceneID;
    const string LastKey = UserSaveManager.USER_LEVELID_KEY;
    const string PassesKey = UserSaveManager.ALL_LEVELS_COMPLETED_COUNT;

    [Fact]
    public void First_launch_loads_the_first_level_scene()
    {
        // Nothing is stored beforehand, so the first scene after the manager's must come up, and
        // launching alone must not write the progress key.
        using var build = new LevelBuild();

        Assert.True(build.RunUntilLevel(M + 1));
        Assert.False(Preferences.HasKey(LastKey));
    }

    [Fact]
    public void Fixed_starting_level_is_loaded_whatever_is_stored()
    {
        using var build = new LevelBuild(loadSave: false, startingLevelID: 3);
        // Stored after the build exists but before its first frame. With loading of the save
        // switched off, this 4 must lose to the fixed starting level 3.
        Preferences.SetInt(LastKey, 4);

        Assert.True(build.RunUntilLevel(M + 3));
    }

    [Fact]
    public void Level_scene_loads_beside_the_manager_scene_and_becomes_the_active_scene()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(M + 1);

        Assert.True(SceneManager.GetSceneByBuildIndex(M).isLoaded);
        Assert.Equal(M + 1, LevelBuild.ActiveSceneIndex);
        // Two scenes in total: the level is added to the manager scene, which stays loaded,
        // instead of replacing it.
        Assert.Equal(2, SceneManager.sceneCount);
    }

    // The worked example (m 1, seven scenes, one tutorial): the scene won, the passes stored before, the
    // stored level, the passes after, the scene the next level button loads and the scene a restart resumes at.
    [Theory]
    [InlineData(2, 0, 1, 0, 3, 3)]
    [InlineData(6, 0, 5, 1, 3, 3)]
    [InlineData(3, 1, 6, 1, 4, 4)]
    [InlineData(6, 1, 9, 2, 3, 3)]
    public void Won_level_stores_progress_loads_the_next_scene_and_resumes_there(
        int won, int passesBefore, int storedLevel, int passesAfter, int next, int resumed)
    {
        // Level numbers count from one, so scene 2 is level 1 and scene 6 is level 5; hence won -
        // M.
        using var build = new LevelBuild(levelScenes: 5, tutorialLevels: 1, loadSave: false, startingLevelID: won - M);
        // Left unwritten for zero, so the first-pass rows begin with the key absent rather than
        // holding 0.
        if (passesBefore > 0) Preferences.SetInt(PassesKey, passesBefore);
        Assert.True(build.RunUntilLevel(won));

        build.WinLevel();

        // In the first pass the stored level is the scene's own number: scene 6 gives 5. Later
        // passes leave the tutorial out: scene 6 after one pass gives 5 + (5 - 1) = 9, and scene 3
        // gives 5 + 1 = 6.
        Assert.Equal(storedLevel, Preferences.GetInt(LastKey, -1));
        Assert.Equal(passesAfter, Preferences.GetInt(PassesKey, 0));
        Assert.True(build.RunUntilLevel(next));

        // The first launch used a fixed level. The restart must read the store instead, or it
        // would return to the scene just won.
        build.LoadSave = true;
        build.Restart();
        Assert.True(build.RunUntilLevel(resumed));
    }

    [Fact]
    public void Progress_is_stored_and_flushed_when_the_win_phase_starts_before_the_next_level_button()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(M + 1);
        build.TapToStart();

        // Reports the win without pressing the next level button, so whatever is stored now was
        // written by the start of the win phase.
        build.Report(EProgressionResult.Success);

        Assert.True(LevelBuild.Phase<LevelWinPhase>().IsRunning);
        Assert.Equal(1, Preferences.GetInt(LastKey, -1));
        // Read from disk, because Preferences would return the value from memory even if nothing
        // had been flushed.
        string stored = File.ReadAllText(Path.Combine(build.Folder, "preferences.json"));
        Assert.Contains("\"" + LastKey + "\"", stored);
    }

    [Fact]
    public void A_win_whose_save_is_refused_still_runs_its_phase_and_says_so_once()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(M + 1);
        var log = new System.Collections.Generic.List<LogEntry>();
        // Subscribing and unsubscribing with log.Add works because two delegates for the same
        // method on the same list compare equal.
        Debug.MessageLogged += log.Add;
        try
        {
            // The store's file replaced by a folder: every write of it fails.
            Directory.CreateDirectory(Path.Combine(build.Folder, "preferences.json"));
            build.TapToStart();
            build.Report(EProgressionResult.Success);

            Assert.True(LevelBuild.Phase<LevelWinPhase>().IsRunning);
            build.PressNextLevel();
            Assert.True(build.RunUntilLevel(M + 2));
            // One more save attempt against the blocked path. The check below still expects a
            // single error, so repeated failures must not repeat the message.
            Preferences.TrySave();
            Assert.Single(log, e => e.Type == LogType.Error && e.Message.Contains("cannot be saved"));
            Assert.DoesNotContain(log, e => e.Type == LogType.Exception);
        }
        finally { Debug.MessageLogged -= log.Add; }
    }

    [Fact]
    public void Failing_and_retrying_reloads_the_same_scene_after_unloading_it_and_stores_nothing()
    {
        using var build = new LevelBuild(loadSave: false, startingLevelID: 2);
        build.RunUntilLevel(M + 2);
        var firstFlow = LevelBuild.Flow;
        var order = new System.Collections.Generic.List<string>();
        // Subscribed after the first load has finished, so the list holds only what the retry
        // does.
        SceneManager.sceneUnloaded += scene => order.Add("unloaded " + scene.buildIndex);
        SceneManager.sceneLoaded += (scene, _) => order.Add("loaded " + scene.buildIndex);

        build.TapToStart();
        build.Report(EProgressionResult.Failure);
        build.PressRetry();
        Assert.True(build.RunUntilLevel(M + 2));

        // Level 2 is scene 3. The unload must come first, otherwise two copies of the same scene
        // would be loaded together for a while.
        Assert.Equal(new[] { "unloaded 3", "loaded 3" }, order);
        // A different flow object shows that the scene was really rebuilt and not merely reset in
        // place.
        Assert.NotSame(firstFlow, LevelBuild.Flow);
        Assert.False(Preferences.HasKey(LastKey));
        Assert.False(Preferences.HasKey(PassesKey));
    }

    [Fact]
    public void Double_tap_on_next_level_loads_one_level_scene()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(M + 1);
        build.TapToStart();
        build.Report(EProgressionResult.Success);

        build.PressNextLevel();
        // No frame runs between the presses, so the second arrives while the first change is still
        // pending. If it counted, a further scene would load or the stored level would move past
        // 1.
        build.PressNextLevel();
        build.Host.Step(6);

        Assert.Equal(new[] { M + 2 }, LevelBuild.LoadedLevelScenes());
        Assert.Equal(1, Preferences.GetInt(LastKey, -1));
    }

    [Fact]
    public void Scene_request_made_while_an_unload_is_pending_is_ignored()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(M + 1);
        var sceneManager = LevelBuild.Manager.SceneManager;

        // Reloading the current scene raises IsChangingScene within the call itself, before any
        // frame, which is what shuts out the two requests below.
        sceneManager.LoadCurScene();
        Assert.True(sceneManager.IsChangingScene);
        sceneManager.LoadNextScene();
        sceneManager.LoadSceneWithIndexOf(M + 4);
        // Six frames give a queued request time to show itself. Finding only the original level
        // proves the requests were dropped, not postponed.
        build.Host.Step(6);

        Assert.Equal(new[] { M + 1 }, LevelBuild.LoadedLevelScenes());
        Assert.False(sceneManager.IsChangingScene);
    }

    [Fact]
    public void Scene_request_made_while_a_load_is_pending_is_ignored()
    {
        using var build = new LevelBuild(loadSave: false, startingLevelID: 2);
        // Two frames are enough to begin the first load but not to finish it; the assertion below
        // fails if that timing ever changes.
        build.Host.Step(2);
        var sceneManager = LevelBuild.Manager.SceneManager;
        Assert.True(sceneManager.IsChangingScene);

        sceneManager.LoadSceneWithIndexOf(M + 4);
        Assert.True(build.RunUntilLevel(M + 2));
        build.Host.Step(3);

        Assert.Equal(new[] { M + 2 }, LevelBuild.LoadedLevelScenes());
    }

    [Fact]
    public void Winning_the_last_level_of_the_first_pass_counts_a_pass_and_skips_the_tutorials()
    {
        // Four levels occupy scenes 2 to 5, of which 2 and 3 are tutorials. Winning scene 5 ends
        // the pass, so play goes on at scene 4, which is M + 3.
        using var build = new LevelBuild(levelScenes: 4, tutorialLevels: 2, loadSave: false, startingLevelID: 4);
        build.RunUntilLevel(M + 4);

        build.WinLevel();

        Assert.Equal(1, Preferences.GetInt(PassesKey, 0));
        Assert.True(build.RunUntilLevel(M + 3));
    }

    [Fact]
    public void Virtual_level_id_in_the_second_pass_at_the_first_game_scene_is_the_level_count_plus_one()
    {
        using var build = new LevelBuild(levelScenes: 5, tutorialLevels: 1, loadSave: false, startingLevelID: 2);
        Preferences.SetInt(PassesKey, 1);
        build.RunUntilLevel(M + 2);

        // The first pass accounts for 5 levels and the first scene after the tutorial is number 1
        // of the second pass, giving 6. The current level ID ignores passes and stays 3 - 1 = 2.
        Assert.Equal(5 + 1, LevelBuild.Manager.GetVirtualLevelID());
        Assert.Equal(2, LevelBuild.Manager.GetCurLevelID());
    }

    /// <summary>
    /// Either value being negative is enough to discard both: the last row has a valid level 2 but
    /// passes of -3, and the third a valid pass count with level -6.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(-6, 1)]
    [InlineData(2, -3)]
    public void Negative_stored_progress_counts_as_no_progress(int last, int passes)
    {
        using var build = new LevelBuild();
        using var log = new LogCapture();
        Preferences.SetInt(LastKey, last);
        Preferences.SetInt(PassesKey, passes);

        Assert.True(build.RunUntilLevel(M + 1));
        // One warning is expected per launch, and it names the level key even when the pass count
        // is the negative value.
        Assert.Single(log.Warnings, w => w.Contains(LastKey));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Stored_level_beyond_the_build_resumes_inside_the_level_list()
    {
        using var build = new LevelBuild(levelScenes: 5, tutorialLevels: 1);
        Preferences.SetInt(LastKey, 103);

        // 103 % 5 is 3, so the expected scene is 1 + 1 + 3 = 5, inside the level scenes 2 to 6.
        Assert.True(build.RunUntilLevel(M + 1 + 103 % 5));
    }

    /// <summary>
    /// The rows cover as many tutorials as levels, more tutorials than levels, no levels at all,
    /// and a negative tutorial count, which is refused although 3 is greater than -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(0, 0)]
    [InlineData(3, -1)]
    public void Build_without_more_level_scenes_than_tutorials_is_reported_and_loads_no_level(int levelScenes, int tutorialLevels)
    {
        // Opened before the build so that an error logged while it is being constructed is caught
        // as well.
        using var log = new LogCapture();
        using var build = new LevelBuild(levelScenes, tutorialLevels);

        build.Host.Step(10);

        Assert.Empty(LevelBuild.LoadedLevelScenes());
        Assert.Single(log.Errors, e => e.Contains("more level scenes than tutorial levels"));
        Assert.Empty(log.Exceptions);
    }

    [Fact]
    public void Resuming_or_saving_directly_in_a_build_without_playable_levels_is_reported_instead_of_dividing_by_zero()
    {
        using var build = new LevelBuild(levelScenes: 0, tutorialLevels: 0);
        Preferences.SetInt(UserSaveManager.USER_LEVELID_KEY, 3);
        // Lets the launch report its own error before the capture opens, so the two errors counted
        // below come from the two direct calls.
        build.Host.Step(10);
        using var log = new LogCapture();

        UserSaveManager.Instance!.LoadSave();
        UserSaveManager.Instance!.SaveCurLevel(2);
        build.Host.Step(3);

        Assert.Empty(LevelBuild.LoadedLevelScenes());
        Assert.Equal(2, log.Errors.Count(e => e.Contains("more level scenes than tutorial levels")));
        Assert.Empty(log.Exceptions);
        // The refused save must leave the stored 3 alone and not overwrite it with 2.
        Assert.Equal(3, Preferences.GetInt(UserSaveManager.USER_LEVELID_KEY, 0));
    }

    [Fact]
    public void Manager_scene_is_never_loaded_as_a_level()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(M + 1);
        using var log = new LogCapture();

        LevelBuild.Manager.SceneManager.StartScene(M);
        // Index 0 lies below the manager scene. Both requests are refused with one error each, and
        // neither may leave the scene manager marked as changing, since that would block later
        // requests.
        LevelBuild.Manager.SceneManager.StartScene(0);
        build.Host.Step(3);

        Assert.Equal(new[] { M + 1 }, LevelBuild.LoadedLevelScenes());
        Assert.Equal(2, log.Errors.Count());
        Assert.False(LevelBuild.Manager.SceneManager.IsChangingScene);
    }
}
