/*
 * Checks when a transition starts, how it ends and what it leaves on its target. Tests of the
 * shared delay, disable and reset behaviour use ManualTransition, whose Calls list shows which
 * hooks ran. The rest run the concrete transitions on real tweens and read the target component
 * afterwards. Scene builds the target and a separate holder for the transitions, and time moves
 * only through host.Step, in frames of fixed length. Tests that stop the static time scale restore
 * it in a finally block.
 */
using System.Collections.Generic;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Core;

/// <summary>The transition base (delay, start, disable) and the five concrete transitions on real tweens.</summary>
public class TransitionTests
{
    /// <summary>
    /// Frame length in seconds. An eighth is exact in binary, so frame sums carry no rounding: four
    /// frames are exactly 0.5.
    /// </summary>
    const float Step = 0.125f;

    // A view model on a rect transform with a canvas group and a text, plus an empty object for transitions.
    static (HeadlessHost host, ProbeWidget vm, GameObject holder) Scene()
    {
        // Both are assigned inside the builder, which has run by the time Hosts.Scene returns.
        ProbeWidget vm = null!;
        GameObject holder = null!;
        var host = Hosts.Scene(() =>
        {
            var canvas = UiKit.Canvas();
            var rt = UiKit.Box(canvas.transform, "VM", 0f, 0f, 100f, 100f);
            rt.gameObject.AddComponent<CanvasGroup>();
            var text = rt.gameObject.AddComponent<Text>();
            // Three different colour channels, so that a fade touching more than the alpha would
            // be noticed.
            text.color = new Color(0.2f, 0.4f, 0.6f, 1f);
            text.fontSize = 20f;
            vm = rt.gameObject.AddComponent<ProbeWidget>();
            holder = new GameObject("Transitions");
        });
        host.FrameStep = Step;
        // The caller owns the host and must dispose it; a tuple cannot be disposed itself, hence
        // the separate using line in each test.
        return (host, vm, holder);
    }

    [Fact]
    public void Without_a_delay_the_animation_starts_inside_ActivateTransition()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var t = holder.AddComponent<ManualTransition>();

        // No frame is stepped before the assertion, so the start has to happen within this call. A
        // null callback is allowed.
        t.ActivateTransition(vm, null);

        Assert.Equal(new[] { "Activate:VM" }, t.Calls);
    }

    [Fact]
    public void A_delay_counts_scaled_time_and_starts_in_a_later_frame()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var t = holder.AddComponent<ManualTransition>();
        // Falls between two frames: after two steps 0.25 seconds have passed and nothing has
        // started, after the third 0.375 and the animation runs.
        t.Delay = 0.3f;

        t.ActivateTransition(vm, null);
        host.Step(2);
        Assert.Empty(t.Calls);

        host.Step(1);
        Assert.Equal(new[] { "Activate:VM" }, t.Calls);
    }

    [Fact]
    public void A_delay_never_ends_while_the_time_scale_is_zero()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var t = holder.AddComponent<ManualTransition>();
        t.Delay = 0.3f;
        Time.timeScale = 0f;
        try
        {
            t.ActivateTransition(vm, null);
            // Twenty frames would be 2.5 seconds of real time, far more than the delay, yet scaled
            // time stays at zero.
            host.Step(20);
            Assert.Empty(t.Calls);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void Disabling_a_transition_during_its_delay_cancels_the_start()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var t = holder.AddComponent<ManualTransition>();
        t.Delay = 0.3f;
        t.ActivateTransition(vm, null);

        // Disabling calls Kill, which is the one entry expected below. The eight frames that
        // follow cover 1 second, so a surviving delay would have added an Activate entry.
        t.enabled = false;
        host.Step(8);

        Assert.Equal(new[] { "Kill" }, t.Calls);
    }

    [Fact]
    public void Reset_clears_the_completed_flag_before_the_subclass_resets()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var t = holder.AddComponent<ManualTransition>();
        // Sets IsCompleted, so that the reset has something to clear.
        t.CompleteInstantly(vm);

        t.ResetTransition(vm);

        // The reset hook of ManualTransition only records its call, so it is the base class that
        // cleared the flag.
        Assert.False(t.IsCompleted);
        Assert.Equal("Reset:VM", t.Calls[^1]);
    }

    [Fact]
    public void A_canvas_group_fade_resets_to_its_initial_value_then_fades_to_its_value()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var fade = holder.AddComponent<Transition_CanvasGroupFade>();
        fade.InitialValue = 0f;
        fade.Value = 1f;
        // Four frames: the first two steps reach the middle, the next two the end.
        fade.Duration = 0.5f;
        var group = vm.GetComponent<CanvasGroup>()!;
        int completions = 0;

        fade.ResetTransition(vm);
        Assert.Equal(0f, group.alpha);
        fade.ActivateTransition(vm, () => completions++);
        host.Step(2);
        // A wide range, so the check holds whatever easing the tween uses; it only shows that the
        // fade is under way.
        Assert.InRange(group.alpha, 0.01f, 0.99f);
        Assert.False(fade.IsCompleted);

        host.Step(2);
        Assert.Equal(1f, group.alpha);
        Assert.True(fade.IsCompleted);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Completing_a_running_fade_instantly_stops_its_tween_so_no_late_report_comes()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var fade = holder.AddComponent<Transition_CanvasGroupFade>();
        fade.Value = 1f;
        fade.Duration = 0.5f;
        var group = vm.GetComponent<CanvasGroup>()!;
        group.alpha = 0f;
        int completions = 0;
        fade.ActivateTransition(vm, () => completions++);
        host.Step(1);

        // Has to do three things: put the end value on the group, mark the transition completed
        // and stop the tween.
        fade.CompleteInstantly(vm);
        host.Step(8);

        Assert.Equal(1f, group.alpha);
        Assert.True(fade.IsCompleted);
        // Completing instantly does not call the callback, so whoever asks for it must not wait
        // for one. Eight frames are twice the fade's length, enough for a tween left running to
        // report.
        Assert.Equal(0, completions);
        Assert.False(Tween.IsTweening(group));
    }

    [Fact]
    public void Restarting_a_transition_replaces_its_running_tween()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var fade = holder.AddComponent<Transition_CanvasGroupFade>();
        fade.Value = 0f;
        fade.Duration = 0.5f;
        var group = vm.GetComponent<CanvasGroup>()!;
        var reports = new List<string>();
        fade.ActivateTransition(vm, () => reports.Add("first"));
        host.Step(1);

        // The restart drops the first run together with its callback, so the first caller is never
        // told. Two tweens on one group would compete for its alpha.
        fade.ActivateTransition(vm, () => reports.Add("second"));

        Assert.Single(Tween.TweensOf(group));
        host.Step(8);
        Assert.Equal(new[] { "second" }, reports);
    }

    [Fact]
    public void A_relative_move_moves_by_its_offset_from_wherever_the_object_is()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var move = holder.AddComponent<Transition_MoveAnchorPos>();
        move.Offset = new Vector2(10f, -20f);
        move.Duration = 0.25f;
        var rt = (RectTransform)vm.transform;

        move.ActivateTransition(vm, null);
        // The move takes two frames; the third is a spare.
        host.Step(3);
        move.ActivateTransition(vm, null);
        host.Step(3);

        // Two moves of (10, -20) from the origin add up, since the second starts where the first
        // ended.
        Assert.Equal(new Vector2(20f, -40f), rt.anchoredPosition);
    }

    [Fact]
    public void An_absolute_move_always_ends_at_its_offset()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var move = holder.AddComponent<Transition_MoveAnchorPos>();
        move.Offset = new Vector2(10f, -20f);
        // Turns Offset from a distance into a destination.
        move.UseOffsetAsTargetPos = true;
        move.Duration = 0.25f;
        var rt = (RectTransform)vm.transform;

        move.ActivateTransition(vm, null);
        host.Step(3);
        // The tween has already ended here; completing once more sets the same position instead of
        // adding the offset again.
        move.CompleteInstantly(vm);

        Assert.Equal(new Vector2(10f, -20f), rt.anchoredPosition);
        Assert.True(move.IsCompleted);
    }

    [Fact]
    public void A_move_on_real_time_runs_while_the_time_scale_is_zero()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var move = holder.AddComponent<Transition_MoveAnchorPos>();
        move.Offset = new Vector2(0f, 50f);
        move.Duration = 0.25f;
        // Makes the tween count real time. With the scale at zero below, a tween on scaled time
        // would not move at all.
        move.IsUnscaledTime = true;
        var rt = (RectTransform)vm.transform;
        Time.timeScale = 0f;
        try
        {
            move.ActivateTransition(vm, null);
            host.Step(3);
        }
        finally { Time.timeScale = 1f; }

        Assert.Equal(new Vector2(0f, 50f), rt.anchoredPosition);
    }

    [Fact]
    public void A_scale_left_at_its_default_target_scales_the_object_to_nothing()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var scale = holder.AddComponent<Transition_ScaleRectTransform>();
        // No target scale is set, so the tween runs to the default, which is zero on all axes. A
        // designer who forgets the target makes the object vanish.
        scale.Duration = 0.25f;

        scale.ActivateTransition(vm, null);
        host.Step(3);

        Assert.Equal(Vector3.zero, vm.transform.localScale);
        Assert.True(scale.IsCompleted);
    }

    [Fact]
    public void A_text_fade_changes_only_the_alpha()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var fade = holder.AddComponent<Transition_FadeText>();
        fade.TargetAlpha = 0.25f;
        fade.Duration = 0.25f;
        var text = vm.GetComponent<Text>()!;

        fade.ActivateTransition(vm, null);
        host.Step(3);

        // Red, green and blue are those set in Scene; only the alpha went from 1 to 0.25.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), text.color);
    }

    [Fact]
    public void Killing_a_font_size_transition_does_not_stop_it()
    {
        var (host, vm, holder) = Scene();
        using var _ = host;
        var font = holder.AddComponent<Transition_ScaleFontSize>();
        font.TargetFontSize = 40f;
        font.Duration = 0.25f;
        int completions = 0;
        font.ActivateTransition(vm, () => completions++);

        // Pins an exception among the transitions: the tween goes on after Kill, takes the size
        // from 20 to 40 and reports once. Code that interrupts this transition must expect that
        // late report.
        font.Kill();
        host.Step(3);

        Assert.Equal(40f, vm.GetComponent<Text>()!.fontSize);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_missing_target_component_is_logged_and_the_transition_completes_without_animating()
    {
        using var host = new HeadlessHost();
        // A bare object without a canvas group, so the fade has nothing to animate.
        var vm = new GameObject("Plain").AddComponent<ProbeWidget>();
        var fade = new GameObject("T").AddComponent<Transition_CanvasGroupFade>();
        var errors = new List<string>();
        // Keeps errors only, so that other messages do not upset the count.
        void Capture(LogEntry e) { if (e.Type == LogType.Error) errors.Add(e.Message); }
        Debug.MessageLogged += Capture;
        int completions = 0;
        try { fade.ActivateTransition(vm, () => completions++); }
        finally { Debug.MessageLogged -= Capture; }

        // The callback ran within the call, with no frame stepped. A view model waiting for this
        // transition would hang if the missing component swallowed the report.
        Assert.Equal(1, completions);
        Assert.Single(errors);
    }
}
