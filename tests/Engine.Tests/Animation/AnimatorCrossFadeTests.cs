/*
 * Checks cross-fades between the states of an AnimatorScene: how long they last, how the weights
 * shift and which state counts as current. A fade is asked for between two steps and moves on with
 * each 0.125 s step. While it runs, the old state stays current and the entered one is next, both
 * advancing; at the end the entered state becomes current. The current clip's weight is one minus
 * the share of the fade that is done.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Animation;

public class AnimatorCrossFadeTests
{
    // One frame of a fade from Idle (1 s loop) to Walk (2 s loop), asked for after the first frame.
    public sealed record Frame(int Index, bool InTransition, string Current, float CurrentTime, string? Next, float NextTime, float CurrentWeight);

    /// <summary>
    /// Frames count from 2 because one step runs before the fade is asked for. In the second case
    /// frame 2 gives Walk (1 + 0.125) / 2 = 0.5625 and Idle a weight of 1 - 0.125 / 0.5 = 0.75.
    /// After four frames, 0.5 s, the fade is over.
    /// </summary>
    public static IEnumerable<object[]> FixedTimeFade() => new[]
    {
        // 0.25 s fade, no offset: half-way after one frame, done after two.
        new object[] { 0.25f, 0f, new[]
        {
            new Frame(2, true, "Idle", 0.25f, "Walk", 0.0625f, 0.5f),
            new Frame(3, false, "Walk", 0.125f, null, 0f, 1f),
            new Frame(4, false, "Walk", 0.1875f, null, 0f, 1f),
        } },
        // 0.5 s fade starting 1 s into Walk.
        new object[] { 0.5f, 1f, new[]
        {
            new Frame(2, true, "Idle", 0.25f, "Walk", 0.5625f, 0.75f),
            new Frame(3, true, "Idle", 0.375f, "Walk", 0.625f, 0.5f),
            new Frame(4, true, "Idle", 0.5f, "Walk", 0.6875f, 0.25f),
            new Frame(5, false, "Walk", 0.75f, null, 0f, 1f),
        } },
    };

    [Theory]
    [MemberData(nameof(FixedTimeFade))]
    public void Cross_fade_in_fixed_time_reports_both_states_during_the_fade(float seconds, float offset, Frame[] frames)
    {
        using var s = new AnimatorScene();
        s.Host.Step();
        s.Animator.CrossFadeInFixedTime("Walk", seconds, 0, offset);
        foreach (var f in frames)
        {
            s.Host.Step();
            Assert.Equal(f.Index, s.Host.FrameCount);
            Assert.Equal(f.InTransition, s.Animator.IsInTransition(0));
            Assert.True(s.Current.IsName(f.Current), $"frame {f.Index}: current state");
            Assert.Equal(f.CurrentTime, s.Current.normalizedTime);
            // Outside a transition the next state has a path hash of 0.
            if (f.Next is null) Assert.Equal(0, s.Next.fullPathHash);
            else
            {
                Assert.True(s.Next.IsName(f.Next), $"frame {f.Index}: next state");
                Assert.Equal(f.NextTime, s.Next.normalizedTime);
            }
            // The current list holds only the current state's clip, even during a fade; the other
            // clip is in the next list.
            var clips = s.Animator.GetCurrentAnimatorClipInfo(0);
            Assert.Single(clips);
            Assert.Equal(f.CurrentWeight, clips[0].weight);
        }
    }

    [Fact]
    public void Clip_info_gives_each_clip_of_the_fade_with_its_weight()
    {
        using var s = new AnimatorScene();
        s.Host.Step();
        s.Animator.CrossFadeInFixedTime("Walk", 0.5f);
        s.Host.Step();
        var current = s.Animator.GetCurrentAnimatorClipInfo(0);
        var next = s.Animator.GetNextAnimatorClipInfo(0);
        Assert.Same(s.Idle, current[0].clip);
        Assert.Equal(0.75f, current[0].weight);
        Assert.Same(s.Walk, next[0].clip);
        // One frame of a 0.5 s fade is a quarter, so the two weights are 0.75 and 0.25 and add up
        // to 1.
        Assert.Equal(0.25f, next[0].weight);
    }

    [Fact]
    public void Normalised_cross_fade_lasts_a_share_of_the_current_state()
    {
        using var s = new AnimatorScene();
        s.Animator.Play("Walk", 0, 0f);
        s.Host.Step();
        s.Animator.CrossFade("Idle", 0.25f); // a quarter of Walk's 2 s
        // The fade lasts 0.25 x 2 = 0.5 s, which is four frames: still running after three, over
        // after the fourth. By then Idle has played 0.5 s of its 1 s clip.
        s.Host.Step(3);
        Assert.True(s.Animator.IsInTransition(0));
        s.Host.Step();
        Assert.False(s.Animator.IsInTransition(0));
        Assert.True(s.Current.IsName("Idle"));
        Assert.Equal(0.5f, s.Current.normalizedTime);
    }

    [Fact]
    public void Transition_time_starts_the_fade_part_way()
    {
        using var s = new AnimatorScene();
        s.Host.Step();
        // The last argument starts the fade half done. One frame adds a quarter, leaving Idle a
        // weight of 0.25, and the second frame ends it.
        s.Animator.CrossFadeInFixedTime("Walk", 0.5f, 0, 0f, 0.5f);
        s.Host.Step();
        Assert.Equal(0.25f, s.Animator.GetCurrentAnimatorClipInfo(0)[0].weight);
        s.Host.Step();
        Assert.False(s.Animator.IsInTransition(0));
    }

    [Fact]
    public void A_zero_fade_switches_at_once()
    {
        using var s = new AnimatorScene();
        s.Host.Step();
        s.Animator.CrossFadeInFixedTime("Jump", 0f);
        s.Host.Step();
        Assert.False(s.Animator.IsInTransition(0));
        Assert.True(s.Current.IsName("Jump"));
        // Jump also gets the time of the step that switches to it: 0.125 / 0.5 = 0.25.
        Assert.Equal(0.25f, s.Current.normalizedTime);
    }

    [Fact]
    public void A_fade_that_interrupts_another_starts_from_the_state_being_entered()
    {
        using var s = new AnimatorScene();
        s.Host.Step();
        s.Animator.CrossFadeInFixedTime("Walk", 0.5f);
        s.Host.Step();
        s.Animator.CrossFadeInFixedTime("Jump", 0.5f);
        s.Host.Step();
        // Walk was only being entered when the second fade came, yet it is now the current state
        // and Idle is gone.
        Assert.True(s.Current.IsName("Walk"));
        Assert.True(s.Next.IsName("Jump"));
    }

    [Fact]
    public void Cross_fade_to_the_state_already_faded_into_goes_on()
    {
        using var s = new AnimatorScene();
        s.Host.Step();
        s.Animator.CrossFade("Walk", 0.5f);
        s.Host.Step();
        // Asking again must not restart the fade. After two frames Walk is at 0.25 / 2 = 0.125 and
        // Idle's weight is 0.5; a restart would give 0.0625 and 0.75.
        s.Animator.CrossFade("Walk", 0.5f);
        s.Host.Step();
        Assert.True(s.Next.IsName("Walk"));
        Assert.Equal(0.125f, s.Next.normalizedTime);
        Assert.Equal(0.5f, s.Animator.GetCurrentAnimatorClipInfo(0)[0].weight);
    }
}
