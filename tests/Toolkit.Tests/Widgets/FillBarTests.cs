/*
 * Drives an AdvancedFillBarScript through a simulated frame loop and checks its slider value,
 * events, ghost images, colours and pooled grid lines. Each test first opens a TweenFixture host,
 * then builds a bar with Bar, triggers an update and steps frames by hand, so the time passed is
 * exact. With a frame time of 0.25 and the default Duration of 1, an animation takes four steps.
 * The class pins the thread's culture around each test, because the label text is compared
 * literally.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Engine;
using MVVM;
using Toolkit.Tests.Layout;
using Toolkit.Tests.Tweening;
using Xunit;

namespace Toolkit.Tests.Widgets;

public sealed class FillBarTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch to invariant, and Dispose can put it back.
    /// </summary>
    readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public FillBarTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = previous;

    /// <summary>A 400 x 20 bar: slider, fill, two ghosts, a label and a 4-wide grid-line template with its pool.</summary>
    static AdvancedFillBarScript Bar(Action<AdvancedFillBarScript>? setup = null, Slider.Direction direction = Slider.Direction.LeftToRight)
    {
        var canvas = UiKit.Canvas();
        // The root stays inactive until the references and the caller's setup are in place.
        // Activating it earlier would let the bar start up without its slider or with the wrong
        // InitialValue.
        var root = UiKit.Centred(canvas.transform, "Bar", Vector2.zero, new Vector2(400f, 20f), active: false);
        var slider = root.gameObject.AddComponent<Slider>();
        slider.direction = direction;
        var area = UiKit.Fill(root, "Fill Area");
        var fill = UiKit.Fill(area, "Fill");
        fill.gameObject.AddComponent<Image>();
        slider.fillRect = fill;
        var increase = UiKit.Fill(area, "Increase").gameObject.AddComponent<Image>();
        var decrease = UiKit.Fill(area, "Decrease").gameObject.AddComponent<Image>();
        var label = UiKit.Centred(root, "Label", Vector2.zero, new Vector2(100f, 20f)).gameObject.AddComponent<Text>();
        var grid = UiKit.Rect(area, "GridPlaceholder", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(4f, 20f));
        grid.gameObject.AddComponent<Image>();
        var pool = area.gameObject.AddComponent<UISpawnController>();
        pool.Placeholder = grid.gameObject;

        var bar = root.gameObject.AddComponent<AdvancedFillBarScript>();
        bar.Slider = slider;
        bar.FillObj = fill.GetComponent<Image>()!;
        bar.IncreaseFill = increase;
        bar.DecreaseFill = decrease;
        bar.PercentageText = label;
        bar.PlaceholderGrid = grid;
        bar.SpawnController = pool;
        bar.Duration = 1f;
        // Runs after the defaults, so a test can override them, Duration included, and before
        // activation, so that start-up already sees the test's values.
        setup?.Invoke(bar);
        root.gameObject.SetActive(true);
        return bar;
    }

    [Fact]
    public void An_instant_update_to_40_sets_0_4_the_label_and_completes_once()
    {
        using var host = TweenFixture.Host(0.25f);
        var bar = Bar(b => b.InitialValue = 0.8f);
        int completes = 0;
        bar.OnBarUpdateComplete += () => completes++;
        bar.UpdateBar(40, true);
        // Completion has to stay at one over later frames, and the bar's own start must not put
        // the initial 0.8 back over the 0.4 just set.
        host.Step(3);
        Assert.Equal(0.4f, bar.Slider.value);
        Assert.Equal("%40", bar.PercentageText.text);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void An_animated_update_reports_the_elapsed_share_each_frame_and_ends_exactly_on_the_target()
    {
        using var host = TweenFixture.Host(0.25f);
        var bar = Bar();
        host.Step();
        var shares = new List<float>();
        int completes = 0;
        bar.OnBarUpdate += shares.Add;
        bar.OnBarUpdateComplete += () => completes++;
        bar.UpdateBar(100, false);
        Assert.True(bar.IsAnimating);
        host.Step(6);
        // The share 0 is reported inside UpdateBar itself and the four steps add the rest. The
        // sixth step would reveal a surplus report. Quarters are exact in binary, so no tolerance
        // is needed.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, shares);
        Assert.Equal(1, completes);
        Assert.Equal(1f, bar.Slider.value);
        Assert.False(bar.IsAnimating);
    }

    [Fact]
    public void A_new_update_stops_the_running_animation_and_starts_from_the_current_value()
    {
        using var host = TweenFixture.Host(0.25f);
        var bar = Bar();
        host.Step();
        int completes = 0;
        bar.OnBarUpdateComplete += () => completes++;
        bar.UpdateBar(100, false);
        host.Step(2);
        // Two steps of 0.25 are half of the duration, so the value is halfway from 0 to 1.
        Assert.Equal(0.5f, bar.Slider.value);
        bar.UpdateBar(0, true);
        host.Step(5);
        Assert.Equal(0f, bar.Slider.value);
        // The single completion belongs to the instant update. An interrupted animation does not
        // raise the event, and five more frames show that it no longer moves the slider.
        Assert.Equal(1, completes);
    }

    /// <summary>
    /// Dividing elapsed time by a duration of 0 can give 0/0, which is NaN. NaN itself is a
    /// separate case because each ordered comparison with it is false, so a plain "duration &lt;=
    /// 0" check lets it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_duration_of_0_or_less_goes_straight_to_the_target_without_NaN(float duration)
    {
        using var host = TweenFixture.Host(0.25f);
        var bar = Bar(b => b.Duration = duration);
        var shares = new List<float>();
        bar.OnBarUpdate += shares.Add;
        bar.UpdateBar(50, false);
        host.Step(3);
        Assert.All(shares, s => Assert.False(float.IsNaN(s)));
        Assert.Equal(0.5f, bar.Slider.value);
        // The ghost anchors are computed from bar values too, so a NaN could reach the layout even
        // when the slider ends up right.
        Assert.False(float.IsNaN(bar.IncreaseFill.rectTransform.anchorMin.x));
    }

    [Fact]
    public void Lowering_left_to_right_shows_the_decrease_ghost_from_the_target_to_the_current_value_shrinking_to_nothing()
    {
        using var host = TweenFixture.Host(0.25f);
        var bar = Bar(b => b.InitialValue = 0.8f);
        host.Step();
        var ghost = bar.DecreaseFill.rectTransform;
        bar.UpdateBar(50, false);
        // The ghost is already in place when UpdateBar returns, before a frame has passed: its
        // lower edge sits on the target 0.5 and its upper edge on the current 0.8.
        Assert.Equal(0.5f, ghost.anchorMin.x);
        Assert.Equal(0.8f, ghost.anchorMax.x);
        host.Step(2);
        Assert.Equal(0.5f, ghost.anchorMin.x);
        // Only the upper edge moves: halfway through it is 0.8 - 0.5 * (0.8 - 0.5) = 0.65.
        Assert.Equal(0.65f, ghost.anchorMax.x, 5);
        host.Step(3);
        Assert.Equal(0.5f, ghost.anchorMax.x, 5);
        // The ghost that is not in use is parked at the far end of the bar, at x = 1 when filling
        // left to right.
        Assert.Equal(new Vector2(1f, 0f), bar.IncreaseFill.rectTransform.anchorMin);
    }

    [Fact]
    public void Raising_right_to_left_spans_the_increase_ghost_mirrored()
    {
        using var host = TweenFixture.Host(0.25f);
        var bar = Bar(b => b.InitialValue = 0.2f, Slider.Direction.RightToLeft);
        var ghost = bar.IncreaseFill.rectTransform;
        // No frame is stepped before this, so the ghost can start at 0.2 only if activation has
        // already applied InitialValue.
        bar.UpdateBar(60, false);
        // Mirroring turns a value v into the anchor 1 - v and swaps the edges: going from 0.2 to
        // 0.6 covers 0.4 to 0.8, with the target on the left.
        Assert.Equal(1f - 0.6f, ghost.anchorMin.x, 5);
        Assert.Equal(1f - 0.2f, ghost.anchorMax.x, 5);
        // Parking is mirrored as well: both x anchors are 0, which leaves the unused ghost with no
        // width but its full height.
        Assert.Equal(new Vector2(0f, 0f), bar.DecreaseFill.rectTransform.anchorMin);
        Assert.Equal(new Vector2(0f, 1f), bar.DecreaseFill.rectTransform.anchorMax);
    }

    [Fact]
    public void A_vertical_bar_spans_its_ghost_along_y()
    {
        using var host = TweenFixture.Host(0.25f);
        var bar = Bar(b => b.InitialValue = 0.2f, Slider.Direction.BottomToTop);
        var ghost = bar.IncreaseFill.rectTransform;
        // The same rise from 0.2 to 0.6 as in the mirrored case, but bottom to top needs no
        // mirroring, so the values are the y anchors as they stand.
        bar.UpdateBar(60, false);
        Assert.Equal(0.2f, ghost.anchorMin.y, 5);
        Assert.Equal(0.6f, ghost.anchorMax.y, 5);
    }

    [Fact]
    public void The_gradient_blends_the_fill_colour_in_hue_saturation_and_value_and_wins_over_the_ghosts()
    {
        using var host = TweenFixture.Host();
        var bar = Bar(b =>
        {
            b.BarGradientColor = true;
            b.EmptyColor = Color.red;
            b.FullColor = Color.green;
        });
        // The gradient and the delta colours exclude each other, and the gradient takes precedence
        // during creation.
        Assert.False(bar.UseDeltaColors);
        Assert.Equal(Color.red, bar.FillObj.color);
        bar.UpdateBar(50, true);
        var color = bar.FillObj.color;
        // Red has hue 0 and green a third of the circle, so halfway is a sixth, which is full
        // yellow (1, 1, 0). Blending the RGB channels directly would give the darker (0.5, 0.5,
        // 0).
        Assert.Equal(1f, color.r, 4);
        Assert.Equal(1f, color.g, 4);
        Assert.Equal(0f, color.b, 4);
        Assert.Equal(1f, color.a);
    }

    [Fact]
    public void Creation_colours_the_ghosts_and_the_start_shows_or_hides_the_label()
    {
        using var host = TweenFixture.Host();
        var bar = Bar(b => b.ShowAsPercentage = false);
        Assert.Equal(bar.IncreaseColor, bar.IncreaseFill.color);
        Assert.Equal(bar.DecreaseColor, bar.DecreaseFill.color);
        Assert.False(bar.BarGradientColor);
        // The ghost colours are there right after activation, while the label's visibility is
        // checked only after a first frame, when the start has run.
        host.Step();
        Assert.False(bar.PercentageText.gameObject.activeSelf);
        bar.TooglePercentage(true);
        Assert.True(bar.PercentageText.gameObject.activeSelf);
        bar.UpdatePercentageText(75f);
        Assert.Equal("%75", bar.PercentageText.text);
    }

    [Fact]
    public void Grid_lines_are_placed_one_gap_apart_ending_on_the_end_of_the_bar()
    {
        using var host = TweenFixture.Host();
        var bar = Bar(b => b.ValuePerCell = 25);
        bar.ActivateGrids(100);
        Assert.True(bar.ShowGrids);
        // 100 / 25 gives four cells of 400 / 4 = 100 units. Taking off the 4-wide line leaves a
        // gap of 96, and each further line lies 100 on. The last runs from 396 to 400, flush with
        // the bar's end.
        Assert.Equal(new[] { 96f, 196f, 296f, 396f }, bar.GridLines.Select(l => l.rectTransform.anchoredPosition.x).ToArray());
        Assert.All(bar.GridLines, l => Assert.True(l.gameObject.activeSelf));
        Assert.Equal(new Vector2(0f, 0.5f), bar.PlaceholderGrid.pivot);
        Assert.Equal(96f, bar.CalculateCellSizeOnAppAxis(4));
        // Zero cells must return 0 instead of dividing by the cell count.
        Assert.Equal(0f, bar.CalculateCellSizeOnAppAxis(0));
    }

    [Fact]
    public void Right_to_left_grid_lines_run_from_the_right_end()
    {
        using var host = TweenFixture.Host();
        var bar = Bar(b => b.ValuePerCell = 50, Slider.Direction.RightToLeft);
        bar.ActivateGrids(100);
        // Two cells of 200 units less the 4-wide line give 196. Positions count from the right end
        // and so are negative, and the pivot moves to the right edge to match.
        Assert.Equal(new[] { -196f, -396f }, bar.GridLines.Select(l => l.rectTransform.anchoredPosition.x).ToArray());
        Assert.Equal(new Vector2(1f, 0.5f), bar.PlaceholderGrid.pivot);
    }

    [Fact]
    public void Grid_lines_go_back_to_their_pool_and_are_reused_not_destroyed()
    {
        using var host = TweenFixture.Host();
        var bar = Bar(b => b.ValuePerCell = 25);
        bar.ActivateGrids(100);
        var first = bar.GridLines.ToArray();

        bar.DeactivateGrids();
        // Passing a frame lets a queued destroy take effect, so the check below can tell a line
        // that is merely inactive from one that is gone.
        host.Step();
        Assert.False(bar.ShowGrids);
        Assert.Empty(bar.GridLines);
        Assert.All(first, l => Assert.True(l != null && !l.gameObject.activeSelf));

        bar.ActivateGrids(50);
        host.Step();
        // The cache counts lines in use and idle ones together: 50 / 25 needs two, and the other
        // two of the original four stay in the pool.
        Assert.Equal(4, bar.SpawnController.CachedSpawneds.Count);
        Assert.Equal(2, bar.GridLines.Count);
        Assert.All(bar.GridLines, l => Assert.Contains(l, first));
        Assert.All(bar.GridLines, l => Assert.True(l.gameObject.activeSelf));
    }

    [Fact]
    public void A_bar_below_one_cell_takes_its_lines_down()
    {
        using var host = TweenFixture.Host();
        var bar = Bar(b => b.ValuePerCell = 25);
        bar.ActivateGrids(100);
        // This check has a side effect: when the value does not fill one cell, it also removes the
        // lines already drawn. A value equal to one cell, 25, passes.
        Assert.False(bar.CheckIfGridDrawCond(10));
        Assert.Empty(bar.GridLines);
        bar.ActivateGrids(100);
        bar.ActivateGrids(20);
        Assert.Empty(bar.GridLines);
        Assert.True(bar.CheckIfGridDrawCond(25));
    }

    [Fact]
    public void A_cell_size_of_0_draws_no_lines()
    {
        using var host = TweenFixture.Host();
        // The cell value is the divisor for the number of cells, so 0 must end in no lines and no
        // exception.
        var bar = Bar(b => b.ValuePerCell = 0);
        bar.ActivateGrids(100);
        Assert.Empty(bar.GridLines);
    }

    [Fact]
    public void Measuring_the_full_fill_puts_the_slider_value_back_without_notifying()
    {
        using var host = TweenFixture.Host();
        var bar = Bar(b => b.InitialValue = 0.3f);
        int changes = 0;
        bar.Slider.onValueChanged.AddListener(_ => changes++);
        // Measuring needs the fill at its full length, which at 0.3 would be only 120 of the 400
        // units. The value therefore has to be changed and restored without onValueChanged
        // reaching the listeners.
        bar.CalculateOrgRectWidthHeight();
        Assert.Equal(0.3f, bar.Slider.value);
        Assert.Equal(0, changes);
        Assert.Equal(400f, bar.GetAppropriateFillRectSize());
        Assert.Equal(4f, bar.GetAppropriateGridSize());
    }
}
