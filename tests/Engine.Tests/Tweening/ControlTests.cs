/*
 * Checks how a running tween is controlled: killing, completing, restarting, rewinding, pausing,
 * jumping and the callbacks each of these runs. Tests tween the value of a Box and step the host
 * by frames of 0.125 s, so going from 0 to 8 in 1 s adds 1 per frame. Callback logs hold entries
 * such as "2:kill", the frame number and the name, so they check order and timing together. A
 * tween is killed on completion unless SetAutoKill(false) is set, which the tests that use one
 * afterwards rely on.
 */
using System;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Tweening;

public class ControlTests
{
    /// <summary>
    /// Logs start, loop end, completion and kill. With the defaults the value equals the number of
    /// frames played, up to 8.
    /// </summary>
    static Tweener<float> Logged(Box box, List<string> log, float end = 8f, float duration = 1f) =>
        box.To(end, duration)
            .OnStart(TweenHost.Note(log, "start"))
            .OnStepComplete(TweenHost.Note(log, "step"))
            .OnComplete(TweenHost.Note(log, "complete"))
            .OnKill(TweenHost.Note(log, "kill"));

    [Fact]
    public void Kill_without_completing_leaves_the_value_and_runs_no_completion()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var log = new List<string>();
        var tween = Logged(box, log);
        host.Step(2);
        tween.Kill();
        // These extra frames show that a killed tween no longer writes: the value stays at the 2
        // reached before.
        host.Step(2);
        Assert.Equal(2f, box.Value);
        Assert.False(tween.IsActive());
        Assert.False(tween.IsComplete());
        Assert.Equal(new[] { "1:start", "2:kill" }, log);
    }

    [Fact]
    public void Kill_with_completing_jumps_to_the_end_with_callbacks()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var log = new List<string>();
        // No frame has run yet, so every entry carries frame 0. The start is still announced
        // before the loop end and the completion.
        Logged(box, log).Kill(true);
        Assert.Equal(8f, box.Value);
        Assert.Equal(new[] { "0:start", "0:step", "0:complete", "0:kill" }, log);
    }

    [Fact]
    public void Complete_without_callbacks_jumps_to_the_end_silently()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var log = new List<string>();
        var tween = Logged(box, log).SetLoops(2, LoopType.Yoyo).SetAutoKill(false);
        int updates = 0;
        tween.OnUpdate(() => updates++);
        host.Step(1);
        tween.Complete(false);
        // Two yoyo loops go to 8 and back, so the end of the whole tween is 0, not 8.
        Assert.Equal(0f, box.Value);
        Assert.True(tween.IsComplete());
        Assert.True(tween.IsActive());
        // The one update comes from the frame played; the silent completion adds none.
        Assert.Equal(1, updates);
        Assert.Equal(new[] { "1:start" }, log);
    }

    [Fact]
    public void Complete_with_callbacks_runs_every_remaining_loop_end_and_the_completion()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var log = new List<string>();
        var tween = Logged(box, log).SetLoops(3);
        host.Step(1);
        tween.Complete();
        Assert.Equal(8f, box.Value);
        Assert.False(tween.IsActive());
        // One frame in, none of the three loops has ended, so all three loop ends are reported at
        // once in frame 1, followed by completion and kill.
        Assert.Equal(new[] { "1:start", "1:step", "1:step", "1:step", "1:complete", "1:kill" }, log);
    }

    [Fact]
    public void Restart_rewinds_to_the_captured_start_values()
    {
        using var host = TweenHost.Create();
        var box = new Box { Value = 1f };
        var tween = box.To(9f, 0.5f).SetAutoKill(false);
        host.Step(4);
        Assert.Equal(9f, box.Value);
        // A value written from outside must not become the new start: Restart goes back to the 1
        // captured when the tween first ran.
        box.Value = 100f;
        tween.Restart();
        Assert.Equal(1f, box.Value);
        host.Step(2);
        // Two frames are half of 0.5 s, so the value is halfway between 1 and 9.
        Assert.Equal(5f, box.Value);
    }

    [Fact]
    public void Restart_waits_out_the_delay_again_unless_told_not_to()
    {
        using var host = TweenHost.Create();
        var withDelay = new Box();
        var withoutDelay = new Box();
        var a = withDelay.To(8f, 1f).SetDelay(0.25f).SetAutoKill(false);
        var b = withoutDelay.To(8f, 1f).SetDelay(0.25f).SetAutoKill(false);
        // The delay and the tween take 1.25 s together, exactly 10 frames, so both are complete
        // before the restart.
        host.Step(10);
        a.Restart();
        b.Restart(includeDelay: false);
        host.Step(2);
        // Two frames are used up by the repeated 0.25 s delay, while the tween without it has
        // already moved by 2.
        Assert.Equal(0f, withDelay.Value);
        Assert.Equal(2f, withoutDelay.Value);
    }

    [Fact]
    public void Rewind_puts_the_start_values_back_and_pauses()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var tween = box.To(8f, 1f);
        host.Step(3);
        tween.Rewind();
        host.Step(3);
        Assert.Equal(0f, box.Value);
        // Rewinding also pauses, which is why three more frames left the value at 0 and Play is
        // needed to go on.
        Assert.False(tween.IsPlaying());
        tween.Play();
        host.Step(1);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void Pause_holds_the_value_and_play_resumes_where_it_stopped()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var log = new List<string>();
        var tween = box.To(8f, 1f).OnPlay(TweenHost.Note(log, "play"));
        host.Step(2);
        tween.Pause();
        host.Step(3);
        Assert.Equal(2f, box.Value);
        tween.Play();
        host.Step(1);
        Assert.Equal(3f, box.Value);
        // The notice comes with the first frame played after each start: frame 1, then frame 6
        // after two played and three paused frames.
        Assert.Equal(new[] { "1:play", "6:play" }, log);
    }

    [Fact]
    public void Goto_moves_silently_and_pauses_unless_asked_to_play()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var log = new List<string>();
        var tween = Logged(box, log).SetLoops(2);
        tween.Goto(1.5f);
        // 1.5 s is one full loop plus half of the second, so the value is 4 and one loop counts as
        // completed.
        Assert.Equal(4f, box.Value);
        Assert.Equal(1, tween.CompletedLoops());
        host.Step(2);
        Assert.Equal(4f, box.Value);
        tween.Goto(0.25f, andPlay: true);
        host.Step(1);
        // Jumping to 0.25 s gives 2, and the one frame played adds 1.
        Assert.Equal(3f, box.Value);
        // Only playing runs callbacks: the start notice comes with the first frame played.
        Assert.Equal(new[] { "3:start" }, log);
    }

    [Fact]
    public void Elapsed_and_duration_report_loops_but_not_the_delay()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var tween = box.To(8f, 0.5f).SetLoops(3).SetDelay(0.25f);
        host.Step(6);
        // Six frames are 0.75 s, less the 0.25 s delay. That is exactly the end of the first loop,
        // so the time within the current loop is 0 again.
        Assert.Equal(0.5f, tween.Elapsed());
        Assert.Equal(0f, tween.Elapsed(includeLoops: false));
        Assert.Equal(1.5f, tween.Duration());
        Assert.Equal(0.5f, tween.Duration(includeLoops: false));
    }

    [Fact]
    public void A_tween_kept_after_completion_stays_active_until_killed()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var tween = box.To(8f, 0.25f).SetAutoKill(false);
        host.Step(4);
        Assert.True(tween.IsActive());
        Assert.True(tween.IsComplete());
        Assert.False(tween.IsPlaying());
    }

    [Fact]
    public void Callbacks_run_in_their_order_over_a_looping_tween()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var log = new List<string>();
        Logged(box, log, duration: 0.25f).SetLoops(2).SetDelay(0.125f);
        host.Step(6);
        // The delay takes frame 1 and each loop two frames, so the loops end in frames 3 and 5.
        // The last loop end comes before completion, and the kill comes last.
        Assert.Equal(new[] { "1:start", "3:step", "5:step", "5:complete", "5:kill" }, log);
    }

    [Fact]
    public void A_callback_may_restart_its_own_tween()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        int completions = 0;
        // Declared before it is assigned because the callback refers to the tween. The callback
        // first runs during Step, when the variable is already set.
        Tweener<float>? tween = null;
        tween = box.To(8f, 0.25f).SetAutoKill(false).OnComplete(() =>
        {
            if (++completions < 3) tween!.Restart();
        });
        // Each run takes two frames and the third completion does not restart, so 10 frames are
        // more than enough and the value rests at 8.
        host.Step(10);
        Assert.Equal(3, completions);
        Assert.Equal(8f, box.Value);
    }

    [Fact]
    public void A_fault_in_a_setter_is_logged_and_kills_only_that_tween()
    {
        using var host = TweenHost.Create();
        var errors = new List<LogEntry>();
        // Kept in a variable so that the finally block removes the same handler from the static
        // event, even when an assertion fails.
        Action<LogEntry> listen = e => { if (e.Type == LogType.Exception) errors.Add(e); };
        Debug.MessageLogged += listen;
        try
        {
            var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
            var box = new Box();
            box.To(8f, 1f);
            host.Step(2);
            // Two frames give a single error because the fault in the first one already killed the
            // tween. The healthy tween played both frames and stands at 2.
            Assert.Single(errors);
            Assert.False(broken.IsActive());
            Assert.Equal(2f, box.Value);
        }
        finally { Debug.MessageLogged -= listen; }
    }

    [Fact]
    public void Settings_that_shape_a_tween_are_refused_once_it_started()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var tween = box.To(8f, 1f);
        // One frame is enough to start the tween and fix its start and end, after which making it
        // relative or reversing it must throw.
        host.Step(1);
        Assert.Throws<InvalidOperationException>(() => tween.SetRelative());
        Assert.Throws<InvalidOperationException>(() => tween.From());
    }

    /// <summary>
    /// NaN has a case of its own because every ordered comparison with it is false, so a plain
    /// check for less than zero would let it through.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_negative_duration_is_refused(float duration)
    {
        using var host = TweenHost.Create();
        var box = new Box();
        Assert.Throws<ArgumentOutOfRangeException>(() => box.To(1f, duration));
    }
}
