/*
 * Checks when callbacks registered with OnComplete on a particle system are called, in what order,
 * and when they must stay silent. The systems come from ParticleRig and emit for 0.5 s, with
 * particles living 0.5 s unless a test says otherwise. A watch on a playing system ends only as
 * frames pass, so those tests register first and then run the host for longer than the effect
 * lasts.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Framework.Tests.Pooling;

public class ParticleExtensionsTests
{
    [Fact]
    public void A_system_that_is_not_alive_calls_back_inside_the_registration()
    {
        using var host = new HeadlessHost();
        var ps = ParticleRig.SceneBurst("Idle");
        int calls = 0;
        ps.OnComplete(() => calls++);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Callbacks_of_a_playing_system_run_once_in_order_when_it_is_no_longer_alive()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var ps = ParticleRig.SceneBurst("Splash");
        ps.Play();
        var calls = new List<string>();
        ps.OnComplete(() => calls.Add("first " + ps.IsAlive()));
        ps.OnComplete(() => calls.Add("second"));
        // Two steps of 0.125 s reach 0.25 s, still inside the 0.5 s of emission, so nothing may
        // have been called yet.
        host.Step(2);
        Assert.Empty(calls);

        host.RunFor(2f);

        Assert.Equal(new[] { "first False", "second" }, calls);
    }

    [Fact]
    public void A_child_system_keeps_the_watch_going_until_its_particles_die()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var parent = ParticleRig.SceneBurst("Parent");
        var childGo = new GameObject("Child");
        childGo.transform.SetParent(parent.transform);
        var child = ParticleRig.Burst(childGo, life: 2f);
        parent.Play();
        float? calledAt = null;
        parent.OnComplete(() => calledAt = Time.time);

        host.RunFor(4f);

        Assert.NotNull(calledAt);
        // The bound is 0.5 + 2 - 0.01 = 2.49 s. The parent alone is done near 1 s, so a watch that
        // ignored children would fail here.
        Assert.True(calledAt > ParticleRig.EmitSeconds + 2f - 0.01f);
    }

    [Fact]
    public void Unregistering_the_only_callback_calls_nothing()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var ps = ParticleRig.SceneBurst("Splash");
        ps.Play();
        int calls = 0;
        // Held in a variable because removal needs an equal delegate; a second lambda with the
        // same body would not match.
        System.Action callback = () => calls++;
        ps.OnComplete(callback);
        ps.UnregisterFromOnComplete(callback);
        host.RunFor(2f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_system_destroyed_while_watched_never_calls_back()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var ps = ParticleRig.SceneBurst("Splash");
        ps.Play();
        int calls = 0;
        ps.OnComplete(() => calls++);
        Object.Destroy(ps.gameObject);
        host.RunFor(2f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_watch_that_ended_with_its_host_scene_is_taken_over_by_the_next_registration()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var ps = ParticleRig.SceneBurst("Splash");
        ps.Play();
        var calls = new List<string>();
        ps.OnComplete(() => calls.Add("early"));
        // Ends the running watch while "early" is still waiting. The next registration has to
        // start a new watch that serves both callbacks, in order.
        Object.DestroyImmediate(CoroutineRunner.Instance.gameObject);

        ps.OnComplete(() => calls.Add("late"));
        host.RunFor(2f);

        Assert.Equal(new[] { "early", "late" }, calls);
    }
}
