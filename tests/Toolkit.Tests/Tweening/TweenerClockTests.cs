/*
 * Checks the clock of the tweener base class through RecordingTweener, which logs each sample to
 * Samples and hooks and events to Journal. A test builds a tweener, starts it and steps a host by
 * a fixed frame time, then compares the logs. Within a frame the order is sample, update event,
 * clock step, half-way check; reaching the end leads to a finish, a loop or a turn. Direction
 * matters throughout: a play call is ignored unless that direction is currently accepted. Steps of
 * 0.25 s are exact in binary, so values are compared without tolerance.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using UITweening;
using Xunit;

namespace Toolkit.Tests.Tweening;

public class TweenerClockTests
{
    /// <summary>
    /// InitOnAwake opens the forward direction and also writes the start value on creation, so
    /// Samples already holds a 0. Tests that compare the whole list clear it first.
    /// </summary>
    static RecordingTweener OneSecondLinear(UITweeningLoopTypeEnum loop = UITweeningLoopTypeEnum.Once) =>
        TweenFixture.Make<RecordingTweener>(t =>
        {
            t.Duration = 1f;
            t.Ease = UITweeningEaseEnum.Linear;
            t.LoopType = loop;
            t.InitOnAwake = true;
        });

    [Fact]
    public void The_sample_is_taken_before_the_step_and_the_fifth_update_finishes_on_the_end_value()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear();
        tween.Samples.Clear();
        tween.RecordEvents();
        tween.PlayForward();

        // One second takes five frames, not four, because the first frame samples 0 before the
        // clock moves.
        host.Step(5);

        // Five frame samples, then the finishing placement writes the end again.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f, 1f }, tween.Samples);
        // "start" is raised by PlayForward itself, before any frame. "Finish" is the overridden
        // hook and "finish" the event, so the hook runs first.
        Assert.Equal(new[] { "start", "update", "update", "update", "halfway", "update", "update", "Finish", "finish" }, tween.Journal);
        Assert.False(tween.IsPlaying);
        Assert.False(tween.IsUpdating);
        // Finishing turns the tween round: from here it accepts a reverse play only.
        Assert.Equal(UITweeningDirection.Reverse, tween.Direction);
        Assert.False(tween.CanPlayForward);
        Assert.True(tween.CanPlayReverse);
    }

    [Fact]
    public void The_half_way_event_fires_in_the_third_update_whose_step_crosses_the_middle()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear();
        int halfWays = 0;
        tween.AddOnHalfWay(() => halfWays++, true);
        tween.PlayForward();
        // After two frames the clock stands at exactly 0.5 s. Reaching the middle does not count;
        // the event waits for the step past it.
        host.Step(2);
        Assert.Equal(0, halfWays);
        host.Step();
        Assert.Equal(1, halfWays);
        Assert.Equal(0.75f, tween.CurDuration);
        host.Step(2);
        Assert.Equal(1, halfWays);
    }

    [Fact]
    public void A_fresh_tweener_with_no_accepted_direction_ignores_PlayForward_and_raises_nothing()
    {
        using var host = TweenFixture.Host();
        // Neither InitOnAwake nor SetCanPlayDir is used, so both directions stay closed and
        // creation writes no sample.
        var tween = TweenFixture.Make<RecordingTweener>(t => t.Duration = 1f);
        tween.RecordEvents();
        tween.PlayForward();
        tween.PlayReverse();
        host.Step(3);
        Assert.Empty(tween.Journal);
        Assert.Empty(tween.Samples);
    }

    [Fact]
    public void A_tween_finished_forward_refuses_PlayForward_and_plays_back_to_its_start_in_reverse()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear();
        tween.PlayForward();
        host.Step(5);
        tween.Samples.Clear();

        // The refused call must not restart the clock, which the empty list after one more frame
        // proves.
        tween.PlayForward();
        host.Step();
        Assert.Empty(tween.Samples);

        tween.PlayReverse();
        host.Step(5);
        // The mirror of the forward run: five frame samples, then the finishing placement repeats
        // the 0.
        Assert.Equal(new[] { 1f, 0.75f, 0.5f, 0.25f, 0f, 0f }, tween.Samples);
        Assert.True(tween.CanPlayForward);
        Assert.False(tween.CanPlayReverse);
    }

    [Fact]
    public void Non_persistent_callbacks_run_once_before_the_persistent_ones()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear();
        var order = new List<string>();
        tween.AddOnFinish(() => order.Add("persistent"), true);
        // Registered second but run first, since one-time callbacks (false) go before persistent
        // ones. The call returns the tweener, which allows the chained PlayForward.
        tween.AddOnFinish(() => order.Add("once"), false).PlayForward();
        host.Step(5);
        tween.PlayReverse();
        host.Step(5);
        Assert.Equal(new[] { "once", "persistent", "persistent" }, order);
    }

    [Fact]
    public void A_callback_added_while_its_event_is_raised_waits_for_the_next_raise()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear();
        var order = new List<string>();
        tween.AddOnStart(() =>
        {
            order.Add("first");
            // Adds to the list that is being raised right now; it must neither run in this raise
            // nor be lost when the one-time callbacks are dropped.
            tween.AddOnStart(() => order.Add("added"), false);
        }, false);
        tween.PlayForward();
        Assert.Equal(new[] { "first" }, order);
        // No frame is needed: a reversal during a run is accepted and raises the start event at
        // once. "first" was a one-time callback and stays silent.
        tween.PlayReverse();
        Assert.Equal(new[] { "first", "added" }, order);
    }

    [Fact]
    public void ResetEventDelegates_drops_persistent_callbacks_too()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear();
        int calls = 0;
        tween.AddOnStart(() => calls++, true);
        tween.AddOnStart(() => calls++, false);
        tween.ResetEventDelegates();
        tween.PlayForward();
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Loop_jumps_back_to_the_start_value_at_the_end_and_keeps_playing_forward()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear(UITweeningLoopTypeEnum.Loop);
        tween.Samples.Clear();
        int finishes = 0;
        tween.AddOnFinish(() => finishes++, true);
        tween.PlayForward();
        // Seven frames give eight samples, because the fifth frame writes both 1 and 0. The sixth
        // then samples 0.25, as the fifth still steps the clock after the jump.
        host.Step(7);
        // At the end the sample 1 is written, then the start value is placed, and the clock runs on from 0.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f, 0f, 0.25f, 0.5f }, tween.Samples);
        Assert.Equal(0, finishes);
        Assert.True(tween.IsUpdating);
        Assert.Equal(UITweeningDirection.Forward, tween.Direction);
    }

    [Fact]
    public void PingPong_turns_at_both_ends_and_never_finishes()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear(UITweeningLoopTypeEnum.PingPong);
        tween.Samples.Clear();
        int finishes = 0, halfWays = 0;
        tween.AddOnFinish(() => finishes++, true);
        tween.AddOnHalfWay(() => halfWays++, true);
        tween.PlayForward();
        host.Step(11);
        // Each end appears once: a turn does not place the end value again the way a finish does.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0.25f, 0.5f }, tween.Samples);
        Assert.Equal(0, finishes);
        // The middle is crossed in frames 3, 7 and 11, on the way up, down and up again.
        Assert.Equal(3, halfWays);
    }

    [Fact]
    public void The_start_delay_counts_real_time_and_does_not_apply_to_a_reversal()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = TweenFixture.Make<RecordingTweener>(t =>
        {
            t.Duration = 2f;
            t.Ease = UITweeningEaseEnum.Linear;
            t.InitOnAwake = true;
            t.Delay = true;
            t.DelayDuration = 1f;
            // Puts the clock on scaled time, so it and the delay run at different speeds in this
            // test.
            t.IgnoreTimeScale = false;
        });
        Time.timeScale = 0.5f;
        try
        {
            tween.Samples.Clear();
            tween.PlayForward();
            // The delay of 1 s is four real frames. Counted in time scaled by 0.5 it would take
            // eight, and the sample after the fourth frame would be missing.
            host.Step(3);
            Assert.Empty(tween.Samples);
            host.Step();
            Assert.Equal(new[] { 0f }, tween.Samples);
            host.Step();
            // The clock runs on scaled time: 0.125 s per frame, a sample of 1/16 per frame.
            Assert.Equal(new[] { 0f, 0.0625f }, tween.Samples);

            // Two frames have moved the clock to 0.25 of 2 s, so the next sample is 0.125 and the
            // one after it 0.0625. The sample comes in the very next frame, without another delay.
            tween.PlayReverse();
            host.Step();
            Assert.Equal(new[] { 0f, 0.0625f, 0.125f }, tween.Samples);
            host.Step();
            Assert.Equal(0.0625f, tween.Samples.Last());
        }
        finally
        {
            // Time.timeScale is set through a static class, so it is put back even when an
            // assertion throws.
            Time.timeScale = 1f;
        }
    }

    [Fact]
    public void After_a_finish_the_delay_applies_again()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = TweenFixture.Make<RecordingTweener>(t =>
        {
            t.Duration = 0.5f;
            t.Ease = UITweeningEaseEnum.Linear;
            t.InitOnAwake = true;
            t.Delay = true;
            t.DelayDuration = 0.5f;
        });
        tween.PlayForward();
        // The second frame ends the delay and samples 0, the third 0.5 and the fourth 1, which
        // finishes. The fifth is spare.
        host.Step(5);
        Assert.False(tween.IsUpdating);
        tween.Samples.Clear();
        tween.PlayReverse();
        host.Step();
        // The delay of 0.5 s takes two frames, with the first sample in the second one. A reversal
        // in mid-run skips the delay, but a play after a finish counts as a new start.
        Assert.Empty(tween.Samples);
        host.Step();
        Assert.Equal(new[] { 1f }, tween.Samples);
    }

    [Fact]
    public void Pause_holds_the_clock_and_a_play_the_other_way_resumes_it()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear();
        tween.Samples.Clear();
        tween.RecordEvents();
        tween.PlayForward();
        host.Step(2);
        // The clock stands at 0.5 s here, and the three frames that follow must not move it.
        tween.PauseTween();
        host.Step(3);
        Assert.Equal(new[] { 0f, 0.25f }, tween.Samples);
        Assert.False(tween.IsPlaying);

        // While paused the tween still only accepts a reverse play; running back it crosses the middle.
        tween.PlayForward();
        tween.PlayReverse();
        host.Step();
        // The refused forward play leaves no entry. The reverse play logs "resume" and then
        // "start", and its first step from 0.5 to 0.25 crosses the middle.
        Assert.Equal(new[] { "start", "update", "update", "pause", "resume", "start", "update", "halfway" }, tween.Journal);
        Assert.Equal(0.5f, tween.Samples.Last());
    }

    [Fact]
    public void Kill_stops_where_the_tween_stands_and_raises_the_kill_event()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear();
        tween.Samples.Clear();
        tween.RecordEvents();
        tween.PlayForward();
        host.Step(2);
        tween.KillTween();
        host.Step(3);
        Assert.Equal(new[] { 0f, 0.25f }, tween.Samples);
        // The hook runs before the event, and no finish entry follows: a kill does not place the
        // end value.
        Assert.Equal(new[] { "start", "update", "update", "Kill", "kill" }, tween.Journal);
        Assert.False(tween.IsPlaying);
        // The clock had already stepped to 0.5 s after the second sample; the kill leaves it
        // there.
        Assert.Equal(0.5f, tween.CurDuration);
    }

    [Fact]
    public void A_callback_may_kill_its_tween_during_the_update_event()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear();
        tween.Samples.Clear();
        tween.RecordEvents();
        // The update event comes after the sample and before the step, so the clock reads 0.5 in
        // the third frame. The exact comparison works because the steps are exact in binary.
        tween.AddOnUpdate(() => { if (tween.CurDuration == 0.5f) tween.KillTween(); }, true);
        tween.PlayForward();
        host.Step(5);
        Assert.Equal(new[] { 0f, 0.25f, 0.5f }, tween.Samples);
        Assert.DoesNotContain("finish", tween.Journal);
        // The step of the killed frame is skipped as well; otherwise the clock would read 0.75.
        Assert.Equal(0.5f, tween.CurDuration);
    }

    [Fact]
    public void CloseUpdate_stops_the_step_without_raising_anything()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear();
        tween.PlayForward();
        host.Step();
        // Recording starts after the play and the first frame, so the journal would show only what
        // CloseUpdate or later frames raise.
        tween.RecordEvents();
        tween.CloseUpdate();
        host.Step(5);
        Assert.Empty(tween.Journal);
        // Unlike a pause or a kill, closing the update leaves the tween marked as playing.
        Assert.True(tween.IsPlaying);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_duration_not_above_0_is_warned_about_set_to_0_and_finishes_at_the_first_update_writing_only_the_end(float duration)
    {
        using var host = TweenFixture.Host(0.25f);
        // Has to listen before Make, because the warning is logged while the component is being
        // created.
        using var warnings = new TweenFixture.Warnings();
        var tween = TweenFixture.Make<RecordingTweener>(t =>
        {
            t.Duration = duration;
            t.Ease = UITweeningEaseEnum.InOutBack;
            // Opens the forward direction without writing a start value, so Samples can show that
            // only the end is written.
            t.SetCanPlayDir(true, false);
        }, "Zero");
        tween.RecordEvents();
        Assert.Contains("Tweener duration of Zero is equal or below 0, setting it to 0.", warnings.Lines);
        Assert.Equal(0f, tween.Duration);

        tween.PlayForward();
        host.Step();
        // The single 1 is the finishing placement. There is no frame sample before it and
        // therefore no update or half-way event.
        Assert.Equal(new[] { 1f }, tween.Samples);
        Assert.Equal(new[] { "start", "Finish", "finish" }, tween.Journal);
    }

    [Fact]
    public void A_duration_made_negative_later_still_finishes_at_once_without_NaN()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear();
        tween.Samples.Clear();
        // Creation has already checked the duration, so this negative value reaches the clock by
        // another way.
        tween.SetDuration(-1f);
        tween.SetCanPlayDir(true, false);
        tween.PlayForward();
        // The first frame finishes and the second must add nothing.
        host.Step(2);
        Assert.Equal(new[] { 1f }, tween.Samples);
        Assert.Equal(0f, tween.CurDuration);
    }

    [Fact]
    public void PlayAutomatically_plays_forward_whenever_the_component_is_enabled()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = TweenFixture.Make<RecordingTweener>(t =>
        {
            t.Duration = 0.5f;
            t.Ease = UITweeningEaseEnum.Linear;
            t.InitOnAwake = true;
            t.PlayAutomatically = true;
        });
        host.Step(3);
        // The first 0 is written on creation, the next three samples come from the frames, and the
        // last 1 is the finishing placement. No play call is made: enabling the component started
        // the run.
        Assert.Equal(new[] { 0f, 0f, 0.5f, 1f, 1f }, tween.Samples);
    }

    [Fact]
    public void The_clock_runs_on_unscaled_time_by_default()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = OneSecondLinear();
        tween.Samples.Clear();
        // At scale 0 a clock on scaled time would stand still and repeat the sample 0. The helper
        // leaves IgnoreTimeScale alone, so this shows its default.
        Time.timeScale = 0f;
        try
        {
            tween.PlayForward();
            host.Step(3);
            Assert.Equal(new[] { 0f, 0.25f, 0.5f }, tween.Samples);
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }
}
