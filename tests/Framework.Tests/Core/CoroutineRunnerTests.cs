using System.Collections;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Framework.Tests.Core;

public class CoroutineRunnerTests
{
    [Fact]
    public void Two_accesses_without_a_runner_create_exactly_one_scene_object()
    {
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("Main", () => { }));
        host.Step();

        CoroutineRunner first = CoroutineRunner.Instance;
        CoroutineRunner second = CoroutineRunner.Instance;

        Assert.Same(first, second);
        Assert.Equal(CoroutineRunner.ObjectName, first.gameObject.name);
        Assert.Equal("Main", first.gameObject.scene.name);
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
    public void Its_routines_end_silently_with_its_scene_and_the_next_access_makes_a_new_runner()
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
        host.Step(5);

        Assert.Equal(new[] { "started", "frame" }, steps);
        Assert.False(routine.IsRunning);
        Assert.True(runner == null);
        CoroutineRunner fresh = CoroutineRunner.Instance;
        Assert.True(fresh != null);
        Assert.Equal("Next", fresh.gameObject.scene.name);
    }

    static IEnumerator Steps(List<string> steps)
    {
        steps.Add("started");
        yield return null;
        steps.Add("frame");
        yield return new WaitForSeconds(1f);
        steps.Add("finished");
    }
}
