/*
 * Checks where the shared CoroutineRunner comes from and how long routines on it live. Instance
 * uses a runner placed in a scene, or else creates one that survives scene loads. StartRoutine
 * ties a routine to the runner alone, StartRoutineFor also to an owner object. Tests build scenes
 * from delegates, step the host once before using their objects, and compare how far the Steps
 * routine got.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Framework.Tests.Core;

public class CoroutineRunnerTests
{
    [Fact]
    public void Two_accesses_without_a_runner_create_exactly_one_object_kept_across_loads()
    {
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("Main", () => { }));
        host.Step();

        // The scene is empty, so the first access creates the runner and the second has to find
        // the same one.
        CoroutineRunner first = CoroutineRunner.Instance;
        CoroutineRunner second = CoroutineRunner.Instance;

        Assert.Same(first, second);
        Assert.Equal(CoroutineRunner.ObjectName, first.gameObject.name);
        Assert.Equal("DontDestroyOnLoad", first.gameObject.scene.name);
        Assert.Single(Object.FindObjectsOfType<CoroutineRunner>());
    }

    [Fact]
    public void A_runner_placed_in_a_scene_is_used_instead_of_a_new_one()
    {
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("Main", () => new GameObject("Placed").AddComponent<CoroutineRunner>()));
        host.Step();

        Assert.Equal("Placed", CoroutineRunner.Instance.name);
    }

    [Fact]
    public void Its_routines_outlive_a_level_load()
    {
        using var host = HeadlessHost.WithScenes(
            new DelegateSceneBuilder("Level", () => { }),
            new DelegateSceneBuilder("Next", () => { }));
        host.Step();
        var steps = new List<string>();
        CoroutineRunner runner = CoroutineRunner.Instance;
        Routine routine = runner.StartRoutine(Steps(steps))!;
        host.Step();

        SceneManager.LoadScene("Next");
        // 1.5 s outlasts the 1 s wait in Steps, so a routine that survived the load has time to
        // finish.
        host.RunFor(1.5f);

        Assert.Equal(new[] { "started", "frame", "finished" }, steps);
        // Engine equality counts a destroyed object as null, so this checks that the runner is
        // alive and not merely referenced.
        Assert.True(runner != null);
        Assert.Same(runner, CoroutineRunner.Instance);
    }

    [Fact]
    public void A_runner_in_the_manager_scene_keeps_its_routines_while_levels_come_and_go()
    {
        using var host = HeadlessHost.WithScenes(
            new DelegateSceneBuilder("Managers", () => new GameObject("Runner").AddComponent<CoroutineRunner>()),
            new DelegateSceneBuilder("Level", () => { }));
        host.Step();
        var steps = new List<string>();
        CoroutineRunner.Instance.StartRoutine(Steps(steps));
        // An additive load keeps the Managers scene, and with it the placed runner; a plain load
        // would replace it.
        SceneManager.LoadScene("Level", LoadSceneMode.Additive);
        host.Step(2);
        SceneManager.UnloadSceneAsync("Level");
        host.RunFor(1.5f);

        Assert.Equal("Runner", CoroutineRunner.Instance.name);
        Assert.Equal(new[] { "started", "frame", "finished" }, steps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_started_for_a_level_object_stops_with_it(bool unloadTheLevel)
    {
        using var host = HeadlessHost.WithScenes(
            new DelegateSceneBuilder("Managers", () => { }),
            new DelegateSceneBuilder("Level", () => new GameObject("Crate")));
        host.Step();
        SceneManager.LoadScene("Level", LoadSceneMode.Additive);
        host.Step();
        var crate = GameObject.Find("Crate")!;
        var steps = new List<string>();
        var runner = CoroutineRunner.Instance;
        var routine = runner.StartRoutineFor(crate, Steps(steps))!;
        // This frame takes the routine past its first yield and into the 1 s wait, so the owner
        // goes away while the routine is waiting.
        host.Step();

        if (unloadTheLevel) SceneManager.UnloadSceneAsync("Level");
        else Object.Destroy(crate);
        // Running past the wait gives the routine its chance to finish, without which a missing
        // "finished" would prove nothing. The runner must also forget the routine, so its count
        // returns to 0.
        host.RunFor(1.5f);

        Assert.Equal(new[] { "started", "frame" }, steps);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, runner.OwnedRoutineCount);
    }

    [Fact]
    public void A_routine_for_an_owner_that_lives_runs_to_its_end()
    {
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("Level", () => new GameObject("Crate")));
        host.Step();
        var steps = new List<string>();
        CoroutineRunner.Instance.StartRoutineFor(GameObject.Find("Crate")!, Steps(steps));
        host.RunFor(1.5f);
        Assert.Equal(new[] { "started", "frame", "finished" }, steps);
    }

    /// <summary>
    /// Records one entry per stage: before the first yield, in a later frame, and after 1 s of
    /// waiting.
    /// </summary>
    static IEnumerator Steps(List<string> steps)
    {
        steps.Add("started");
        yield return null;
        steps.Add("frame");
        yield return new WaitForSeconds(1f);
        steps.Add("finished");
    }
}
