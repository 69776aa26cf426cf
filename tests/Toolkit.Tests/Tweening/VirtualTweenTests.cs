/*
 * Checks virtual value tweens by stepping a headless host frame by frame and comparing the (value,
 * finished) pairs their callbacks log. Scene supplies the host and the controller, and Tween
 * builds a tweener that writes to the list a test gives it. A test starts the tweener on the
 * controller, steps the host and then reads the log and the controller's active list. A tween
 * samples its value before its clock moves on, so the expected numbers begin with the start value
 * and the finished report comes one frame after the clock reaches the end.
 */
using System.Collections.Generic;
using Engine;
using UITweening;
using Xunit;

namespace Toolkit.Tests.Tweening;

public class VirtualTweenTests
{
    /// <summary>
    /// The 0.25 s frame is what the expected values rest on: a 1 s tween from 0 to 10 moves 2.5 per
    /// frame. The caller owns the returned host and must dispose it.
    /// </summary>
    static (HeadlessHost host, UIVirtualValueTweenController controller) Scene()
    {
        var host = TweenFixture.Host(0.25f);
        var controller = new GameObject("Tweens").AddComponent<UIVirtualValueTweenController>();
        return (host, controller);
    }

    /// <summary>
    /// Ease is left unset, and the tests count on evenly spaced values from that. The callback only
    /// appends, so the list keeps the order of the updates.
    /// </summary>
    static UIVirtualValueTweener Tween(List<(float value, bool finished)> log, float from = 0f, float to = 10f, float duration = 1f) =>
        new(new UIVirtualValueTweenerInfo
        {
            From = from,
            To = to,
            Duration = duration,
            Callback = (v, f) => log.Add((v, f)),
        });

    [Fact]
    public void A_linear_tween_reports_From_first_and_To_as_finished_the_frame_after_the_clock_reaches_its_end()
    {
        var (host, controller) = Scene();
        using var _ = host;
        var log = new List<(float, bool)>();
        var tween = Tween(log);
        controller.StartTweener(tween);

        // The five updates sample the clock at 0, 0.25, 0.5, 0.75 and 1, which gives 0, 2.5, 5,
        // 7.5 and 10. A fourth step alone would end at 7.5, although the clock then already stands
        // at 1.
        host.Step(5);

        Assert.Equal(new[] { (0f, false), (2.5f, false), (5f, false), (7.5f, false), (10f, true) }, log);
        Assert.Empty(controller.ActiveTweenerList!);
        // Two further frames would lengthen the log if the finished tween were still being
        // updated.
        host.Step(2);
        Assert.Equal(5, log.Count);
    }

    [Fact]
    public void Instance_is_found_in_the_loaded_scenes_and_kept()
    {
        var (host, controller) = Scene();
        using var _ = host;
        Assert.Same(controller, UIVirtualValueTweenController.Instance);
        // Instance was read before this second controller existed, so the read below tells a kept
        // reference from a new search.
        new GameObject("Second").AddComponent<UIVirtualValueTweenController>();
        Assert.Same(controller, UIVirtualValueTweenController.Instance);
    }

    [Fact]
    public void Instance_is_null_without_a_controller_in_the_scenes()
    {
        using var host = TweenFixture.Host();
        Assert.Null(UIVirtualValueTweenController.Instance);
    }

    [Fact]
    public void Stopping_a_tween_inside_its_own_callback_ends_its_callbacks_and_it_leaves_the_list_at_the_end_of_the_frame()
    {
        var (host, controller) = Scene();
        using var _ = host;
        var log = new List<(float, bool)>();
        // Declared before it is built because the callback refers to it. The callback first runs
        // in a host step, after the assignment, so the null-forgiving use inside it holds.
        UIVirtualValueTweener? tween = null;
        tween = new UIVirtualValueTweener(new UIVirtualValueTweenerInfo
        {
            To = 10f,
            Duration = 1f,
            Callback = (v, f) =>
            {
                log.Add((v, f));
                // The exact float comparison works because a quarter of 10 is 2.5 without
                // rounding. It is met in the second update.
                if (v == 2.5f) controller.StopTweener(tween!);
            },
        });
        controller.StartTweener(tween);
        // Two updates report, then two more frames pass in which the stopped tween has to stay
        // silent.
        host.Step(4);
        Assert.Equal(new[] { (0f, false), (2.5f, false) }, log);
        Assert.Empty(controller.ActiveTweenerList!);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Stop_then_start_in_one_frame_keeps_the_tween_running()
    {
        var (host, controller) = Scene();
        using var _ = host;
        var log = new List<(float, bool)>();
        var tween = Tween(log);
        controller.StartTweener(tween);
        host.Step();
        controller.StopTweener(tween);
        controller.StartTweener(tween);
        // Stopping leaves the old entry in place until the end of the frame, so starting again
        // adds a second one.
        Assert.Equal(2, controller.ActiveTweenerList!.Count);
        host.Step();
        // Listed twice, it was updated twice in that frame; the end of the frame removed one entry.
        Assert.Equal(new[] { (0f, false), (2.5f, false), (5f, false) }, log);
        Assert.Single(controller.ActiveTweenerList!);
        // The double update left the clock at 0.75. These frames therefore report 7.5, then 10 as
        // finished, and the third finds nothing to update.
        host.Step(3);
        Assert.Equal(new[] { (0f, false), (2.5f, false), (5f, false), (7.5f, false), (10f, true) }, log);
        Assert.Empty(controller.ActiveTweenerList!);
    }

    [Fact]
    public void A_tween_started_during_the_updates_is_first_updated_in_the_next_frame()
    {
        var (host, controller) = Scene();
        using var _ = host;
        var log = new List<(float, bool)>();
        var late = Tween(log, 100f, 200f);
        bool started = false;
        var first = new UIVirtualValueTweener(new UIVirtualValueTweenerInfo
        {
            Duration = 1f,
            Callback = (v, f) =>
            {
                // This callback runs in each update of the first tween; without the flag, the
                // second frame would start the late tween again.
                if (started) return;
                started = true;
                controller.StartTweener(late);
            },
        });
        controller.StartTweener(first);
        host.Step();
        // The late tween was added while this frame's updates were running, so it must wait. Its
        // range starts at 100, which makes its first report easy to tell from others.
        Assert.Empty(log);
        host.Step();
        Assert.Equal(new[] { (100f, false) }, log);
    }

    [Fact]
    public void A_stopped_tween_left_in_the_list_is_not_advanced()
    {
        var (host, controller) = Scene();
        using var _ = host;
        var log = new List<(float, bool)>();
        var tween = Tween(log);
        controller.StartTweener(tween);
        host.Step();
        // Stops the tween itself and not through the controller, so the entry stays in the list
        // and is skipped there.
        tween.Stop();
        host.Step(3);
        Assert.Single(log);
        Assert.Equal(0.25f, tween.CurDuration);
        // Playing goes on from the kept clock of 0.25, so the next sample is 2.5 and not the start
        // value.
        tween.Play();
        host.Step();
        Assert.Equal((2.5f, false), log[1]);
    }

    /// <summary>
    /// NaN has its own case because each ordered comparison with it is false, so a plain check for
    /// zero or less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_tween_without_length_reports_To_as_finished_at_its_first_update(float duration)
    {
        var (host, controller) = Scene();
        using var _ = host;
        var log = new List<(float, bool)>();
        controller.StartTweener(Tween(log, 3f, 9f, duration));
        // Three frames, one report: the start value 3 is never logged, and the tween is not
        // updated again after finishing.
        host.Step(3);
        Assert.Equal(new[] { (9f, true) }, log);
    }

    [Theory]
    [InlineData(UITweeningEaseEnum.Curve)]
    [InlineData(UITweeningEaseEnum.Shake)]
    public void Curve_eases_run_as_linear_since_a_virtual_tween_has_no_curve(UITweeningEaseEnum ease)
    {
        var (host, controller) = Scene();
        using var _ = host;
        var log = new List<(float, bool)>();
        var tween = Tween(log);
        tween.TweenInfo.Ease = ease;
        controller.StartTweener(tween);
        host.Step(5);
        // Index 4 is the fifth report, the same frame in which the linear tween finishes.
        Assert.Equal((10f, true), log[4]);
    }

    [Fact]
    public void A_tween_without_callback_warns_each_frame_and_still_finishes()
    {
        var (host, controller) = Scene();
        using var _ = host;
        using var warnings = new TweenFixture.Warnings();
        var tween = new UIVirtualValueTweener(new UIVirtualValueTweenerInfo { To = 1f, Duration = 0.5f });
        controller.StartTweener(tween);
        // With 0.5 s and 0.25 s frames the clock is sampled at 0, 0.25 and 0.5, hence three
        // warnings.
        host.Step(3);
        Assert.Equal(new[] { "Callback did not set", "Callback did not set", "Callback did not set" }, warnings.Lines);
        Assert.Equal(1f, tween.Value);
        Assert.Empty(controller.ActiveTweenerList!);
    }

    [Fact]
    public void A_scaled_tween_stands_still_at_time_scale_0()
    {
        var (host, controller) = Scene();
        using var _ = host;
        var log = new List<(float, bool)>();
        var tween = Tween(log);
        tween.TweenInfo.IgnoreTimeScale = false;
        // The time scale is static and would outlast this test, so the finally block puts it back
        // even when an assertion fails.
        Time.timeScale = 0f;
        try
        {
            controller.StartTweener(tween);
            host.Step(3);
            // The tween is still updated and still reports each frame; only its clock stands, so
            // the value stays at 0.
            Assert.Equal(new[] { (0f, false), (0f, false), (0f, false) }, log);
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }
}
