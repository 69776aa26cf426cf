/*
 * Runs the level phase tree inside a headless build and checks which phases start and finish, and
 * in what order. The entries read "start" or "finish" plus a node ID: 0 is the level, 1 the main
 * menu, 2 pre-game, 3 the game, 4 the level-end check, and 41 and 42 its win and fail children. A
 * run loads a level, taps to start, reports a result and moves on to the next level. A log records
 * only from its creation, so where a test creates it decides which announcements it sees.
 */
using System.Linq;
using Engine;
using ProgressionSystem;
using Shell.Tests.Progression;
using Shell.Tests.Scenes;
using Xunit;

namespace Shell.Tests.Phases;

public class LevelFlowTests
{
    const int FirstLevel = LevelBuild.ManagerSceneID + 1;

    [Fact]
    public void Loading_a_level_announces_the_level_and_the_main_menu_and_then_waits()
    {
        using var build = new LevelBuild();
        using var log = new PhaseLog();

        Assert.True(build.RunUntilLevel(FirstLevel));
        // The extra frames show that the main menu waits for a tap and does not finish with time.
        build.Host.Step(10);

        Assert.Equal(new[] { "start 0", "start 1" }, log.Entries);
    }

    [Fact]
    public void Tap_to_start_runs_the_pre_game_phase_and_starts_the_game_inside_the_call()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(FirstLevel);
        using var log = new PhaseLog();

        // No host step follows, so every entry below was made before this call returned. Pre-game
        // finishes by itself, and the game phase then stays open.
        build.TapToStart();

        Assert.Equal(new[] { "finish 1", "start 2", "finish 2", "start 3" }, log.Entries);
    }

    [Theory]
    [InlineData(EProgressionResult.Success, 41, 42)]
    [InlineData(EProgressionResult.Failure, 42, 41)]
    public void Level_end_result_chooses_the_result_phase(EProgressionResult result, int chosen, int other)
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(FirstLevel);
        build.TapToStart();
        using var log = new PhaseLog();

        build.Report(result);

        // Phase 4 starts and stays open while its chosen child runs, so there is no "finish 4"
        // here.
        Assert.Equal(new[] { "finish 3", "start 4", "start " + chosen }, log.Entries);
        Assert.DoesNotContain("start " + other, log.Entries);
    }

    [Fact]
    public void One_level_run_announces_its_phases_in_order()
    {
        using var build = new LevelBuild();
        using var log = new PhaseLog();

        build.RunUntilLevel(FirstLevel);
        // Notes go into the same list as the announcements, which ties each group of entries to
        // the action that caused it.
        log.Note("tap");
        build.TapToStart();
        log.Note("success");
        build.Report(EProgressionResult.Success);
        log.Note("next level");
        // Finishing the win phase finishes its parents in turn, 41, then 4, then 0. Loading the
        // next level then starts again from 0.
        build.PressNextLevel();
        log.Note("loaded");
        build.RunUntilLevel(FirstLevel + 1);

        Assert.Equal(new[]
        {
            "start 0", "start 1",
            "tap", "finish 1", "start 2", "finish 2", "start 3",
            "success", "finish 3", "start 4", "start 41",
            "next level", "finish 41", "finish 4", "finish 0",
            "loaded", "start 0", "start 1",
        }, log.Entries);
    }

    [Fact]
    public void Phase_tracker_holds_the_main_menu_after_the_load_and_the_game_after_the_tap()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(FirstLevel);
        Assert.IsType<MainMenuPhase>(PhaseTracker.Instance!.CurrentPhase);

        build.TapToStart();
        Assert.IsType<GamePhase>(PhaseTracker.Instance!.CurrentPhase);

        build.Report(EProgressionResult.Failure);
        // Phases 0 and 4 are still open at this point; the tracker holds the innermost one, which
        // started last.
        Assert.IsType<LevelFailPhase>(PhaseTracker.Instance!.CurrentPhase);
    }

    [Fact]
    public void Result_reported_during_the_main_menu_ends_the_game_phase_when_it_starts()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(FirstLevel);
        // The game phase is not running yet, so the result is kept. It takes effect once phase 3
        // starts, which then finishes within the same tap.
        build.Report(EProgressionResult.Success);
        using var log = new PhaseLog();

        build.TapToStart();

        Assert.Equal(new[] { "finish 1", "start 2", "finish 2", "start 3", "finish 3", "start 4", "start 41" }, log.Entries);
    }

    [Fact]
    public void Completing_the_main_menu_twice_announces_its_finish_once()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(FirstLevel);
        using var log = new PhaseLog();

        build.TapToStart();
        build.TapToStart();

        Assert.Single(log.Entries, "finish 1");
        Assert.Single(log.Entries, "start 3");
    }

    [Fact]
    public void Completing_a_result_phase_that_has_not_started_does_nothing()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(FirstLevel);
        using var log = new PhaseLog();

        LevelBuild.Phase<LevelWinPhase>().CompletePhase();
        LevelBuild.Phase<LevelFailPhase>().CompletePhase();
        // These frames give a scene load, had one been requested, time to show up in the checks
        // below.
        build.Host.Step(3);

        Assert.Empty(log.Entries);
        Assert.Equal(FirstLevel, LevelBuild.ActiveSceneIndex);
        Assert.False(Engine.IO.Preferences.HasKey(UserSaveManager.USER_LEVELID_KEY));
    }

    [Fact]
    public void Game_phase_keeps_waiting_after_a_checker_that_stands_for_none_reported()
    {
        // The scene builder assigns this when it builds the scene, so it must not be used before
        // then.
        ScriptedChecker checker = null!;
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("Level", () =>
        {
            new GameObject("PhaseTracker").AddComponent<PhaseTracker>();
            new GameObject("PhaseFlowManager").AddComponent<SledwrightPhaseFlowManager>();
            var progression = new GameObject("ProgressionManager");
            progression.AddComponent<ProgressionManager>();
            checker = progression.AddComponent<ScriptedChecker>();
            checker.Result = EProgressionResult.None;
            checker.Holds = true;
        }));
        host.Step(2);
        // Makes sure the scripted checker is the one in charge; otherwise the game phase could
        // keep waiting for an unrelated reason.
        Assert.Same(checker, ProgressionManager.Instance!.ActiveProgression);
        using var log = new PhaseLog();

        LevelBuild.Phase<MainMenuPhase>().CompletePhase();
        host.Step(5);

        // None is neither success nor failure, so "finish 3" does not appear even after five
        // frames.
        Assert.Equal(new[] { "finish 1", "start 2", "finish 2", "start 3" }, log.Entries);
        Assert.True(LevelBuild.Phase<GamePhase>().IsRunning);
    }

    [Fact]
    public void Level_tree_has_the_fixed_ids_and_its_map_lists_every_node_bottom_up()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(FirstLevel);
        var flow = LevelBuild.Flow;

        // The order of the map is checked along with its content: the later sibling comes before
        // the earlier one, and children come before their parent.
        Assert.Equal(new[]
        {
            typeof(LevelFailPhase), typeof(LevelWinPhase), typeof(CheckLevelEndPhase), typeof(GamePhase),
            typeof(PreGamePhase), typeof(MainMenuPhase), typeof(LevelPhase),
        }, flow.TypeToPhaseNode.Keys.ToArray());
        Assert.Equal(new[] { 42, 41, 4, 3, 2, 1, 0 }, flow.TypeToPhaseNode.Values.Select(n => n.ID).ToArray());
        var root = Assert.IsType<LevelPhase>(flow.TreeRootNode);
        Assert.Equal(new[] { 1, 2, 3, 4 }, root.ChildPhaseNodes.Select(n => n.ID).ToArray());
        Assert.Equal(new[] { 41, 42 }, root.GetPhaseByType<CheckLevelEndPhase>()!.ChildPhaseNodes.Select(n => n.ID).ToArray());
    }

    [Fact]
    public void Level_id_of_the_first_level_scene_after_the_manager_scene_is_1()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(FirstLevel);

        // FirstLevel is one past the manager scene, so the level ID matches the distance from that
        // scene.
        Assert.Equal(1, LevelBuild.Phase<LevelPhase>().LevelID);
    }
}
