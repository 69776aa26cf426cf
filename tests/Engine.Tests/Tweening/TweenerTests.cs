/*
 * Pins down when a tween first advances, when it reads its start value, and how easing, loops,
 * delay and rounding shape the values it writes. Each test creates a host, starts a tween on a
 * Box, a local or a GameObject, steps whole frames and compares the result. A frame lasts 0.125 s,
 * so elapsed time is the frame count divided by eight. Those sums are exact in binary, which lets
 * the asserts compare floats without a tolerance. Except for the jump made by From, values move
 * only while the host steps.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Tweening;

public class TweenerTests
{
    [Fact]
    public void A_tween_created_before_a_frame_advances_in_that_frame()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        box.To(8f, 1f);
        host.Step(1);
        Assert.Equal(1f, box.Value);
        host.Step(7);
        Assert.Equal(8f, box.Value);
    }

    /// <summary>
    /// No SetEase call here, unlike Box.To, which forces a linear ease. Four frames are half the
    /// duration, and out-quad gives 1 - (1 - 0.5)² = 0.75 where linear would give 0.5.
    /// </summary>
    [Fact]
    public void The_default_ease_is_out_quad()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        Tween.To(() => box.Value, v => box.Value = v, 1f, 1f);
        host.Step(4);
        Assert.Equal(0.75f, box.Value);
    }

    [Fact]
    public void The_end_value_is_written_exactly()
    {
        using var host = TweenHost.Create();
        var box = new Box { Value = 0.1f };
        Tween.To(() => box.Value, v => box.Value = v, 0.7f, 0.3f).SetEase(Ease.InOutSine);
        // The 0.3 s duration is not a multiple of the frame: three frames reach 0.375 s, already
        // past the end. The value must be 0.7f itself, with neither overshoot nor rounding error
        // from start plus difference.
        host.Step(4);
        Assert.Equal(0.7f, box.Value);
    }

    /// <summary>
    /// One loop takes four frames. Six frames are thus one and a half loops: Yoyo is halfway back
    /// at 4, Restart is halfway up again at 4, and Incremental has added 4 to the 8 already gained,
    /// giving 12.
    /// </summary>
    public static IEnumerable<object[]> LoopRuns() => new[]
    {
        // loop type, loops, frames (1/8 s each) of a 0..8 linear tween of 0.5 s, expected value
        new object[] { LoopType.Yoyo, 2, 2, 4f },
        new object[] { LoopType.Yoyo, 2, 6, 4f },
        new object[] { LoopType.Yoyo, 2, 8, 0f },
        new object[] { LoopType.Yoyo, 3, 12, 8f },
        new object[] { LoopType.Restart, 2, 6, 4f },
        new object[] { LoopType.Restart, 2, 8, 8f },
        new object[] { LoopType.Incremental, 3, 6, 12f },
        new object[] { LoopType.Incremental, 3, 12, 24f },
    };

    [Theory]
    [MemberData(nameof(LoopRuns))]
    public void Loops_replay_as_their_type_says(LoopType type, int loops, int frames, float expected)
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var tween = box.To(8f, 0.5f).SetLoops(loops, type);
        host.Step(frames);
        Assert.Equal(expected, box.Value);
        // Four frames per loop, so the tween must report completion exactly when all its loops
        // have been played, and not in the rows that stop midway.
        Assert.Equal(frames >= loops * 4, tween.IsComplete());
    }

    [Fact]
    public void A_yoyo_loop_of_two_ends_at_the_start_value_with_any_ease()
    {
        using var host = TweenHost.Create();
        var box = new Box { Value = 0.3f };
        // Each loop is three frames, so six frames finish both. The exact compare with 0.3f means
        // the final value has to be the captured start, not one computed back through the elastic
        // ease.
        Tween.To(() => box.Value, v => box.Value = v, 5f, 0.375f).SetEase(Ease.OutElastic).SetLoops(2, LoopType.Yoyo);
        host.Step(6);
        Assert.Equal(0.3f, box.Value);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        int steps = 0;
        var tween = box.To(8f, 0.25f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++);
        // A loop is two frames, so 100 frames complete 50 loops. An even count leaves the yoyo
        // back at 0.
        host.Step(100);
        Assert.True(tween.IsPlaying());
        Assert.Equal(50, steps);
        Assert.Equal(0f, box.Value);
    }

    [Fact]
    public void A_delayed_tween_captures_its_start_value_when_the_delay_ends()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        // The delay covers two frames. The value changed after the first is still picked up as the
        // start, and four more frames cover half of the way from 2 to 10, which is 6.
        var tween = box.To(10f, 1f).SetDelay(0.25f);
        host.Step(1);
        Assert.Equal(0f, box.Value);
        box.Value = 2f;
        host.Step(1);
        Assert.Equal(2f, tween.StartValue);
        host.Step(4);
        Assert.Equal(6f, box.Value);
    }

    [Fact]
    public void A_tween_captures_its_start_at_its_first_frame_not_at_creation()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        box.To(10f, 1f);
        // Written after the tween exists but before any step, so the start is 2 and the halfway
        // value 6; a start captured at creation would give 5.
        box.Value = 2f;
        host.Step(4);
        Assert.Equal(6f, box.Value);
    }

    [Fact]
    public void An_unscaled_tween_runs_at_time_scale_zero_and_a_scaled_one_does_not()
    {
        using var host = TweenHost.Create();
        Time.timeScale = 0f;
        var unscaled = new Box();
        var scaled = new Box();
        // SetUpdate(true) makes this tween ignore Time.timeScale, so it covers half its second in
        // four frames while the scaled one gets no time at all.
        unscaled.To(8f, 1f).SetUpdate(true);
        scaled.To(8f, 1f);
        host.Step(4);
        Assert.Equal(4f, unscaled.Value);
        Assert.Equal(0f, scaled.Value);
    }

    [Fact]
    public void A_tween_on_an_inactive_object_still_advances()
    {
        using var host = TweenHost.Create();
        var go = new GameObject("Hidden");
        go.SetActive(false);
        go.transform.TweenMoveX(8f, 1f).SetEase(Ease.Linear);
        host.Step(4);
        Assert.Equal(4f, go.transform.position.x);
    }

    [Fact]
    public void A_relative_tween_adds_its_end_to_the_start()
    {
        using var host = TweenHost.Create();
        var box = new Box { Value = 1f };
        // The end is an offset here: 1 + 2 = 3 after the full four frames.
        box.To(2f, 0.5f).SetRelative();
        host.Step(4);
        Assert.Equal(3f, box.Value);
    }

    [Fact]
    public void From_jumps_to_the_given_value_at_once_and_tweens_back()
    {
        using var host = TweenHost.Create();
        var box = new Box { Value = 5f };
        // From swaps the ends: the given 1 is written before any frame runs, and the value held
        // until then, 5, becomes the target. Halfway between them is 3.
        box.To(1f, 0.5f).From();
        Assert.Equal(1f, box.Value);
        host.Step(2);
        Assert.Equal(3f, box.Value);
        host.Step(2);
        Assert.Equal(5f, box.Value);
    }

    [Fact]
    public void A_speed_based_tween_takes_its_duration_from_the_distance()
    {
        using var host = TweenHost.Create();
        var go = new GameObject("Mover");
        // The second argument is read as units per second: 6 units at 2 per second last 3 s.
        // Twelve frames are 1.5 s, so the position is also 3, by coincidence the same number as
        // the duration.
        var tween = go.transform.TweenMove(new Vector3(6f, 0f, 0f), 2f).SetSpeedBased().SetEase(Ease.Linear);
        host.Step(12);
        Assert.Equal(3f, tween.Duration());
        Assert.Equal(3f, go.transform.position.x);
    }

    [Fact]
    public void A_zero_duration_tween_jumps_to_its_end_on_its_first_frame()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var log = new List<string>();
        // With no duration, all three loops finish within frame 1, and the completion callback
        // still runs only once.
        box.To(4f, 0f).SetLoops(3).OnComplete(TweenHost.Note(log, "complete"));
        host.Step(1);
        Assert.Equal(4f, box.Value);
        Assert.Equal(new[] { "1:complete" }, log);
    }

    [Fact]
    public void Whole_number_tweens_round_in_between_values()
    {
        using var host = TweenHost.Create();
        int value = 0;
        Tween.To(() => value, v => value = v, 10, 1f).SetEase(Ease.Linear);
        // Three frames give 10 × 0.375 = 3.75, which rounds to 4; truncation would give 3.
        host.Step(3);
        Assert.Equal(4, value);
    }

    [Fact]
    public void Snapping_keeps_values_whole()
    {
        using var host = TweenHost.Create();
        var go = new GameObject("Snap");
        go.transform.TweenMove(new Vector3(10f, 3f, 0f), 1f, snapping: true).SetEase(Ease.Linear);
        // Each component is rounded on its own: x goes from 3.75 to 4 and y from 1.125 to 1.
        host.Step(3);
        Assert.Equal(new Vector3(4f, 1f, 0f), go.transform.position);
    }

    [Fact]
    public void A_curve_ease_shapes_the_tween()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        // The curve ends at 0.5, so the finished tween rests at 8 × 0.5 = 4. The curve's last
        // value decides where it stops, not the end value.
        box.To(8f, 1f).SetEase(AnimationCurve.Linear(0f, 0f, 1f, 0.5f));
        host.Step(8);
        Assert.Equal(4f, box.Value);
    }

    [Fact]
    public void Colour_alpha_tweens_keep_the_other_channels_as_they_are_now()
    {
        using var host = TweenHost.Create();
        var colour = new Color(1f, 0.5f, 0.25f, 0f);
        Tween.ToAlpha(() => colour, c => colour = c, 1f, 0.5f).SetEase(Ease.Linear);
        host.Step(2);
        // Changed halfway through the tween. The next write must read the colour afresh and
        // replace only alpha, or red would return to 1.
        colour.r = 0f;
        host.Step(2);
        Assert.Equal(new Color(0f, 0.5f, 0.25f, 1f), colour);
    }

    /// <summary>
    /// Starts its tween from inside Update of frame 2, so the test can tell whether tweens advance
    /// after the updates of the same frame.
    /// </summary>
    sealed class StartsTweenInUpdate : Behaviour
    {
        public Box Box = new();
        protected internal override void Update()
        {
            if (Time.frameCount == 2) Box.To(8f, 1f);
        }
    }

    [Fact]
    public void A_tween_created_in_an_update_advances_in_that_frame()
    {
        using var host = TweenHost.Create();
        var starter = new GameObject("Starter").AddComponent<StartsTweenInUpdate>();
        host.Step(2);
        Assert.Equal(1f, starter.Box.Value);
    }

    [Fact]
    public void A_tween_created_in_a_tween_callback_first_advances_in_the_next_frame()
    {
        using var host = TweenHost.Create();
        var first = new Box();
        var second = new Box();
        // The first tween completes in frame 2 and starts the second from its callback. The second
        // must stay at 0 in that frame, then gain 8 × 0.125 = 1 in frame 3.
        first.To(1f, 0.25f).OnComplete(() => second.To(8f, 1f));
        host.Step(2);
        Assert.Equal(0f, second.Value);
        host.Step(1);
        Assert.Equal(1f, second.Value);
    }
}
