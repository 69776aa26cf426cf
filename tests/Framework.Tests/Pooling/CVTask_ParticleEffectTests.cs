/*
 * Runs a particle effect task through CVTaskExecutor and checks when the executor reports
 * completion. Each test puts the task on a carrier object, executes it for an Owner and watches a
 * nullable result, which stays null until the callback arrives.
 */
using CVFramework.TasksV2;
using CVPoolingSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Pooling;

public class CVTask_ParticleEffectTests
{
    sealed class Owner : Behaviour { }

    [Fact]
    public void The_task_runs_until_its_effect_has_finished()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var carrier = new GameObject("Tasks");
        var task = carrier.AddComponent<CVTask_ParticleEffect>();
        var ps = ParticleRig.SceneBurst("Splash");
        task.ParticleEffectPlayer.ParticleSystem = ps;
        var executor = new CVTaskExecutor(carrier.transform);
        bool? result = null;

        executor.Execute(new GameObject("Owner").AddComponent<Owner>(), ok => result = ok);
        // Half a second is four frames of 0.125: enough for the effect to start, not enough for it
        // to finish.
        host.RunFor(0.5f);
        Assert.Null(result);
        Assert.True(ps.isPlaying);

        host.RunFor(2f);
        Assert.True(result);
    }

    [Fact]
    public void The_task_completes_at_once_when_nothing_could_be_played()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var carrier = new GameObject("Tasks");
        var task = carrier.AddComponent<CVTask_ParticleEffect>();
        // Pooling is switched on without a sample, so there is nothing to play. Completion has to
        // arrive inside Execute, since no frame is stepped before the assertion.
        task.ParticleEffectPlayer.UsePool = true;
        var executor = new CVTaskExecutor(carrier.transform);
        bool? result = null;

        executor.Execute(new GameObject("Owner").AddComponent<Owner>(), ok => result = ok);

        Assert.True(result);
    }
}
