/*
 * Drives a FillBarWidget through a headless host in fixed frames and checks both the values it
 * holds and the writes it publishes. Scene builds the bar, gives it a start target, activates it
 * and only then begins to record, so the snap on activation is not in the list. The tests then set
 * a new target and step the host, comparing widths against the 200 units that TestFillBar reports
 * as its full size.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Widgets;

/// <summary>The fill bar: snapping on activation, following its target instantly or at a speed, publishing every write.</summary>
public class FillBarTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so at speed 0.5 a frame adds exactly 0.0625 and
    /// the strict equality checks hold without a tolerance.
    /// </summary>
    const float Step = 0.125f;
    const float Size = 200f;

    static (HeadlessHost host, TestFillBar bar, List<(int frame, float width)> published) Scene(bool instant, float speed, float start = 0f)
    {
        TestFillBar bar = null!;
        var host = Hosts.Scene(() =>
        {
            bar = new GameObject("Bar").AddComponent<TestFillBar>();
            bar.ActiveOnAwake = false;
            bar.IsInstant = instant;
            bar.UpdateSpeed = speed;
        });
        host.FrameStep = Step;
        // Set before activation, because activation takes the target over as the current value:
        // start 0.75 gives a width of 0.75 * 200 = 150.
        bar.TargetNormalizedValue = start;
        bar.TryActivate(true, null);
        var published = new List<(int, float)>();
        // Storing the frame number with the width lets a test tell two writes in one frame from
        // writes in two frames.
        bar.PropertyChanged += (_, e) =>
        {
            Assert.Equal(FillBarWidget.CurFillWidthProperty, e.PropertyName);
            published.Add((Time.frameCount, bar.CurFillWidth));
        };
        return (host, bar, published);
    }

    [Fact]
    public void Activation_snaps_to_the_target_without_animating()
    {
        var (host, bar, _) = Scene(false, 0.5f, start: 0.75f);
        using var __ = host;

        Assert.Equal(0.75f, bar.CurNormalizedValue);
        Assert.Equal(150f, bar.CurFillWidth);
    }

    [Fact]
    public void At_half_a_unit_per_second_the_bar_reaches_its_target_after_two_seconds_and_never_overshoots_at_frame_end()
    {
        var (host, bar, _) = Scene(false, 0.5f);
        using var __ = host;
        bar.TargetNormalizedValue = 1f;

        // Fifteen frames of 0.0625 bring the bar to 0.9375, just short of the target; the
        // sixteenth lands on 1 exactly.
        for (int i = 0; i < 15; i++)
        {
            host.Step();
            Assert.True(bar.CurFillWidth <= Size);
        }
        Assert.True(bar.CurNormalizedValue < 1f);
        host.Step();
        Assert.Equal(1f, bar.CurNormalizedValue);
        Assert.Equal(Size, bar.CurFillWidth);
    }

    [Fact]
    public void Passing_the_target_publishes_the_passed_value_then_the_target_in_the_same_frame()
    {
        var (host, bar, published) = Scene(false, 0.6f);
        using var __ = host;
        bar.TargetNormalizedValue = 1f;

        // At speed 0.6 a frame adds 0.075: thirteen frames give 0.975 and the fourteenth 1.05, so
        // a width near 210 is published before the 200 that ends the frame. A listener has to cope
        // with that brief excess.
        host.Step(14);

        var last = published[^1];
        var before = published[^2];
        Assert.Equal(Size, last.width);
        Assert.Equal(before.frame, last.frame);
        Assert.True(before.width > Size, $"the passed value {before.width} is published first");
    }

    [Fact]
    public void Lowering_the_target_moves_the_bar_down_at_the_same_speed()
    {
        var (host, bar, _) = Scene(false, 0.5f, start: 1f);
        using var __ = host;
        bar.TargetNormalizedValue = 0f;

        // Four frames take off 4 * 0.0625 = 0.25.
        host.Step(4);

        Assert.Equal(0.75f, bar.CurNormalizedValue, 5);
    }

    [Fact]
    public void With_no_speed_the_bar_never_moves_but_publishes_its_unchanged_width_every_frame()
    {
        var (host, bar, published) = Scene(false, 0f);
        using var __ = host;
        bar.TargetNormalizedValue = 1f;

        // A step of 0 never closes the gap to the target, so the bar keeps writing: five frames,
        // five notifications of 0.
        host.Step(5);

        Assert.Equal(0f, bar.CurNormalizedValue);
        Assert.Equal(5, published.Count);
        Assert.All(published, p => Assert.Equal(0f, p.width));
    }

    [Fact]
    public void The_instant_bar_jumps_to_a_new_target_in_the_next_frame()
    {
        var (host, bar, published) = Scene(true, 0f);
        using var __ = host;
        bar.TargetNormalizedValue = 0.5f;

        host.Step();
        // The second frame shows that a bar already at its target publishes nothing more.
        host.Step();

        Assert.Equal(100f, bar.CurFillWidth);
        Assert.Single(published);
    }

    [Fact]
    public void A_target_set_while_inactive_changes_nothing_until_the_next_activation_jumps_to_it()
    {
        var (host, bar, _) = Scene(false, 0.5f, start: 0.2f);
        using var __ = host;
        bar.TryDeactivate(false, null);

        bar.TargetNormalizedValue = 0.9f;
        host.Step(4);
        Assert.Equal(0.2f, bar.CurNormalizedValue);

        bar.TryActivate(true, null);
        Assert.Equal(0.9f, bar.CurNormalizedValue);
    }

    [Fact]
    public async Task A_NaN_target_does_not_hang_the_instant_bar()
    {
        var (host, bar, _) = Scene(true, 0f);
        using var __ = host;
        bar.TargetNormalizedValue = float.NaN;

        // NaN is not equal to itself, so a loop that runs until value and target match would never
        // end. Running the frames on a worker task against a ten second delay turns such a hang
        // into a failed assertion.
        var frames = Task.Run(() => host.Step(3));

        var finished = await Task.WhenAny(frames, Task.Delay(TimeSpan.FromSeconds(10)));
        Assert.True(finished == frames, "the frame never ended");
        Assert.True(float.IsNaN(bar.CurNormalizedValue));
        bar.TargetNormalizedValue = 0.5f;
        host.Step();
        Assert.Equal(100f, bar.CurFillWidth);
    }
}

/// <summary>A fill bar whose full width is 200.</summary>
public class TestFillBar : FillBarWidget
{
    public override float FillBarSize => 200f;
}
