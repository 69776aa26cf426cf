/*
 * Checks how a BaseAnimationController turns enum values into animator states and when it hands a
 * completion callback to the animator. Rig builds the animator and the value-to-state pairs, and
 * MoveAnimationController closes the generic type for the tests. PlayAnimation starts the state,
 * waits out the transition time and only then registers the callback, so HasWaiter shows which
 * phase it is in.
 */
using System.Collections.Generic;
using CVFramework.AnimationSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Animation;

public enum Move { Idle, Walk, Jump }

public sealed class MoveAnimationController : BaseAnimationController<Move>
{
    public Move Current => CurrentAnimationType;
}

public class BaseAnimationControllerTests
{
    /// <summary>
    /// Walk has two pairs and Jump none, which gives the tests a duplicate and a missing value. "A"
    /// is the animator's default state.
    /// </summary>
    static MoveAnimationController Rig(out Animator animator)
    {
        animator = AnimatorRig.Make(("A", 1f, true), ("B", 2f, false), ("C", 0.5f, false));
        var controller = animator.gameObject.AddComponent<MoveAnimationController>();
        controller.Animator = animator;
        controller.AnimationInfos = new List<BaseAnimationController<Move>.AnimationInfo>
        {
            new(Move.Idle, "A"),
            new(Move.Walk, "B"),
            new(Move.Walk, "C"),
        };
        return controller;
    }

    [Fact]
    public void The_first_pair_of_a_value_names_the_state()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var controller = Rig(out var animator);
        controller.PlayAnimation(Move.Walk);
        host.Step(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(Move.Walk, controller.Current);
    }

    [Fact]
    public void A_value_without_a_pair_changes_nothing()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var controller = Rig(out var animator);
        int calls = 0;
        controller.PlayAnimation(Move.Jump, callback: () => calls++, speed: 3f);
        host.RunFor(2f);
        // The speed of 3 must not be applied either: the missing pair is found before anything is
        // touched.
        Assert.Equal(1f, animator.speed);
        Assert.Equal(Move.Idle, controller.Current);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void The_callback_joins_the_animator_only_after_the_transition_time()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var controller = Rig(out var animator);
        int calls = 0;
        controller.PlayAnimation(Move.Walk, 0.25f, callback: () => calls++);
        host.Step();
        Assert.False(animator.HasWaiter());
        // The transition of 0.25 seconds lasts two frames of 0.125. After one frame the callback
        // is still held back, and after three it has been registered.
        host.Step(2);
        Assert.True(animator.HasWaiter());
        Assert.True(host.RunUntil(() => calls == 1, 40));
    }

    [Fact]
    public void At_time_scale_zero_the_callback_is_not_registered()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var controller = Rig(out var animator);
        Time.timeScale = 0f;
        try
        {
            controller.PlayAnimation(Move.Walk, 0.25f, callback: () => { });
            // Ten steps would cover 1.25 seconds, five times the transition, but the wait runs on
            // scaled time and so does not end.
            host.Step(10);
            Assert.False(animator.HasWaiter());
        }
        finally { Time.timeScale = 1f; }
    }

    /// <summary>
    /// The two delays reach the two phases of the 0.25 second wait: after 0.5 the first callback is
    /// already with the animator, after 0.125 it is still waiting. It must be withdrawn in both.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.125f)]
    public void A_later_play_with_a_callback_withdraws_the_earlier_callback(float secondsBetween)
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var controller = Rig(out _);
        var calls = new List<string>();
        controller.PlayAnimation(Move.Walk, 0.25f, callback: () => calls.Add("c1"));
        host.RunFor(secondsBetween);
        controller.PlayAnimation(Move.Idle, 0.25f, callback: () => calls.Add("c2"));
        host.RunFor(3f);
        Assert.Equal(new[] { "c2" }, calls);
    }

    [Fact]
    public void Stopping_leaves_the_registered_callback_in_place()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var controller = Rig(out var animator);
        controller.PlayAnimation(Move.Walk, 0.125f, callback: () => { });
        host.Step(2);
        // The two steps have passed the transition, so the waiter exists by now. Stopping does not
        // remove it, and a caller who wants the callback gone has to unregister it.
        controller.StopAnimation();
        Assert.True(animator.HasWaiter());
    }
}
