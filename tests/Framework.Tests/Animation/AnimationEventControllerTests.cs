/*
 * Checks when the callbacks of an AnimationEventController run while its state plays. Two tests
 * attach one to a state, rebind the animator, fetch the behaviour by its full state path and
 * register callbacks on it before time advances. The last one drives a single timed event by hand,
 * without an animator.
 */
using System.Collections.Generic;
using CVFramework.AnimationSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Animation;

public class AnimationEventControllerTests
{
    [Fact]
    public void On_a_looping_state_the_event_and_the_exit_call_fire_once_per_entry()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(out var controller, ("Swim", 1f, true));
        controller.states[0].AddBehaviour(ConfigAsset.CreateInstance<AnimationEventController>());
        // AnimatorRig.Make has already assigned the controller, so the animator must bind again to
        // take in the behaviour added since.
        animator.Rebind();
        var behaviour = animator.GetBehavior<AnimationEventController>("Base Layer.Swim", 0)!;
        var seen = new List<string>();
        var exitTimes = new List<float>();
        behaviour.RegisterEvent(0.5f, () => seen.Add("event"));
        behaviour.OnExit = () =>
        {
            seen.Add("exit");
            exitTimes.Add(animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        };

        // Three loops of the one-second clip, yet one event and one exit are expected.
        host.RunFor(3f);

        Assert.Equal(new[] { "event", "exit" }, seen);
        // Steps of 0.125 pass 0.875 and then 1, so the call comes on the step that completes the
        // first loop.
        Assert.InRange(exitTimes[0], 0.9f, 1.0f);
    }

    [Fact]
    public void Entering_the_state_again_re_arms_the_events()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(out var controller, ("Swim", 1f, true), ("Idle", 1f, true));
        controller.states[0].AddBehaviour(ConfigAsset.CreateInstance<AnimationEventController>());
        animator.Rebind();
        var behaviour = animator.GetBehavior<AnimationEventController>("Base Layer.Swim", 0)!;
        int events = 0, enters = 0;
        behaviour.RegisterEvent(0.5f, () => events++);
        behaviour.OnEnter = () => enters++;
        host.RunFor(1f);

        animator.Play("Idle");
        // Lets the animator really leave Swim, so that the next play is a new entry.
        host.Step(2);
        animator.Play("Swim", 0, 0f);
        host.RunFor(1f);

        // The first entry comes with the animator's first update, the second with the new play.
        Assert.Equal(2, events);
        Assert.Equal(2, enters);
    }

    [Fact]
    public void A_timed_event_fires_only_once()
    {
        int calls = 0;
        var e = new CVFramework.AnimationSystem.AnimationEvent(0.5f, () => calls++);
        e.TryFire();
        e.TryFire();
        e.Reset();
        e.TryFire();
        // The second call does nothing and Reset allows one more, so three attempts give two
        // calls.
        Assert.Equal(2, calls);
    }
}
