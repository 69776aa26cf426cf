/*
 * Tests the recycling list at three levels: the direction calculator that detects and records the
 * ends, the placer that recycles items, and the scroll view that emulates elastic or clamped
 * movement on unrestricted content. Most tests build a list, place the content directly, then
 * either call the calculator or step a frame. GetInvalidDirection does more than answer: it stores
 * the end in ClampedPosition, and on a clamped list it moves the content too. Some tests drive the
 * list with the simulated mouse or call the scroll view's arithmetic directly.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Scroll;

/// <summary>The recycling list: end detection, recorded end positions, recycling between the ends and the scroll view's emulation.</summary>
public class DynamicScrollTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so the coasting distances can be compared without
    /// a tolerance.
    /// </summary>
    const float Step = 0.125f;

    static HeadlessHost Build(out RecyclingList list, int records, bool horizontal = false,
        ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic, int loadFactor = 2, bool listActive = true)
    {
        var l = new RecyclingList();
        var host = Hosts.Scene(() => RecyclingList.Build(l, records, horizontal, loadFactor, movement, listActive).gameObject.SetActive(true));
        list = l;
        return host;
    }

    /// <summary>
    /// Works on the list's own widget and placer, so a call changes the same scroll view that the
    /// test inspects.
    /// </summary>
    static DynamicScrollDirectionCalculator Calculator(RecyclingList list) => new(list.Widget, list.Placer);

    /// <summary>
    /// The cast holds for placers with vertical settings only; the horizontal test reads its items
    /// through its own cast.
    /// </summary>
    static int[] Indices(RecyclingList list) =>
        ((ItemPlacerBase<VerticalItemPlacerSettings>)list.Placer).ActivatedItems.Select(i => i.Index).OrderBy(i => i).ToArray();

    static void AssertContiguous(int[] indices, int expectedCount)
    {
        Assert.Equal(expectedCount, indices.Length);
        for (int i = 1; i < indices.Length; i++) Assert.Equal(indices[i - 1] + 1, indices[i]);
    }

    [Fact]
    public void EScrollDirection_keeps_its_values_with_NONE_as_one()
    {
        // NONE is 1 and not 0, so "no direction" can't be tested by comparing with zero. The
        // others are single bits that combine, as in 8 + 16 = 24 for UP and DOWN.
        Assert.Equal(new[] { 1, 2, 4, 8, 16 }, new[]
        {
            (int)EScrollDirection.NONE, (int)EScrollDirection.LEFT, (int)EScrollDirection.RIGHT,
            (int)EScrollDirection.UP, (int)EScrollDirection.DOWN,
        });
    }

    [Fact]
    public void The_scroll_view_finds_its_viewport_and_content_by_name()
    {
        DynamicScrollRect scroll = null!;
        RectTransform viewport = null!, content = null!;
        using var host = Hosts.Scene(() =>
        {
            var canvas = UiKit.Canvas();
            var view = UiKit.Box(canvas.transform, "View", 0f, 0f, 100f, 100f);
            view.gameObject.SetActive(false);
            viewport = UiKit.Box(view, "Viewport", 0f, 0f, 100f, 100f);
            content = UiKit.Box(viewport, "Content", 0f, 0f, 100f, 100f);
            // Viewport and Content exist before the component is added and are never assigned to
            // it, so the references asserted below must have been looked up.
            scroll = view.gameObject.AddComponent<DynamicScrollRect>();
            view.gameObject.SetActive(true);
        });

        Assert.Same(viewport, scroll.viewport);
        Assert.Same(content, scroll.content);
    }

    [Fact]
    public void Activation_emulates_the_editor_s_movement_type_and_stretches_the_content_one_unit_past_the_viewport()
    {
        using var host = Build(out var list, 50);

        // While the list is active, RealMovementType keeps the configured type and movementType is
        // switched to Unrestricted.
        Assert.Equal(ScrollRect.MovementType.Elastic, list.Scroll.RealMovementType);
        Assert.Equal(ScrollRect.MovementType.Unrestricted, list.Scroll.movementType);
        Assert.Equal(Vector2.one, list.Content.offsetMax);
        // An offsetMax of one makes the content one unit taller than the view.
        Assert.Equal(RecyclingList.ViewHeight + 1f, list.Content.rect.height);
    }

    [Fact]
    public void Deactivating_and_activating_again_keeps_emulating_the_editor_s_movement_type()
    {
        using var host = Build(out var list, 50, movement: ScrollRect.MovementType.Clamped);

        list.Widget.TryDeactivate(false, null);
        // Deactivation puts the configured type back. Without that, the next activation would read
        // Unrestricted as the type to emulate.
        Assert.Equal(ScrollRect.MovementType.Clamped, list.Scroll.movementType);
        list.Widget.TryActivate(false, null);

        Assert.Equal(ScrollRect.MovementType.Clamped, list.Scroll.RealMovementType);
        Assert.Equal(ScrollRect.MovementType.Unrestricted, list.Scroll.movementType);
    }

    [Fact]
    public void A_list_that_starts_deactivated_keeps_the_editor_s_movement_type_instead_of_an_uncaptured_default()
    {
        // Clamped differs both from Build's default Elastic and from the Unrestricted of an active
        // list, so either value slipping in would fail.
        using var host = Build(out var list, 50, movement: ScrollRect.MovementType.Clamped, listActive: false);

        Assert.Equal(VMBase.EState.Deactive, list.Widget.State);
        Assert.Equal(ScrollRect.MovementType.Clamped, list.Scroll.movementType);
    }

    [Fact]
    public void A_vertical_list_pulled_down_past_its_first_record_reports_DOWN_and_records_its_end()
    {
        using var host = Build(out var list, 50);
        // A negative y moves the content down, which opens a gap above the first record.
        list.Content.anchoredPosition = new Vector2(0f, -40f);

        var result = Calculator(list).GetInvalidDirection(50);

        Assert.Equal(EScrollDirection.DOWN, result);
        Assert.Equal(new Vector2(0f, RecyclingList.Spacing), list.Scroll.ClampedPosition);
        // The end is recorded by the direct call above, but NeedElasticReturn is read only after a
        // frame has run.
        host.Step();
        Assert.True(list.Scroll.NeedElasticReturn);
    }

    [Fact]
    public void A_clamped_list_jumps_to_the_end_it_reached_at_once()
    {
        using var host = Build(out var list, 50, movement: ScrollRect.MovementType.Clamped);
        list.Content.anchoredPosition = new Vector2(0f, -40f);
        list.Scroll.velocity = new Vector2(0f, -500f);

        // No frame is stepped: the call itself must move the content back and clear the velocity.
        Calculator(list).GetInvalidDirection(50);

        Assert.Equal(new Vector2(0f, RecyclingList.Spacing), list.Content.anchoredPosition);
        Assert.Equal(Vector2.zero, list.Scroll.velocity);
    }

    [Fact]
    public void A_list_showing_its_first_and_last_records_together_reports_DOWN_and_UP_at_once()
    {
        using var host = Build(out var list, 2);

        var result = Calculator(list).GetInvalidDirection(2);

        // 24 is UP (8) combined with DOWN (16): with two records both ends are in view.
        Assert.Equal(24, (int)result);
        var last = list.Placer.GetLastItem()!;
        // One position is stored for two ends, and it is the bottom one. It solves content y +
        // item y - item height = -ViewHeight for content y, which puts the last record's lower
        // edge on the view's bottom.
        Assert.Equal(new Vector2(list.Content.anchoredPosition.x, last.CurrentHeight - RecyclingList.ViewHeight - last.AnchoredPosition.y),
            list.Scroll.ClampedPosition);
    }

    [Fact]
    public void A_list_within_its_ends_reports_NONE()
    {
        using var host = Build(out var list, 50);
        list.Content.anchoredPosition = new Vector2(0f, RecyclingList.ContentYShowingAtTop(1));

        Assert.Equal(EScrollDirection.NONE, Calculator(list).GetInvalidDirection(50));
    }

    [Fact]
    public void The_horizontal_end_test_uses_the_x_spacing()
    {
        // With six records the last one is already live at the start, so its position can be read
        // without scrolling.
        using var host = Build(out var list, 6, horizontal: true);
        var last = list.Placer.GetLastItem()!;
        Assert.Equal(5, last.Index);
        // Puts the last record's right edge 5 units short of the view's right edge.
        float contentX = RecyclingList.ViewWidth - (last.CurrentWidth + last.AnchoredPosition.x) - 5f;
        list.Content.anchoredPosition = new Vector2(contentX, 0f);

        // A gap of 5 is less than the 10 of spacing: the last record has not been passed.
        Assert.Equal(EScrollDirection.NONE, Calculator(list).GetInvalidDirection(6));

        // Widens the gap from 5 to 15, past the spacing of 10.
        list.Content.anchoredPosition = new Vector2(contentX - 10f, 0f);
        Assert.Equal(EScrollDirection.LEFT, Calculator(list).GetInvalidDirection(6));
        // Moving back by 5 reduces the gap from 15 to 10, so the recorded end leaves exactly the
        // spacing after the last record.
        Assert.Equal(new Vector2(contentX - 10f + 5f, 0f), list.Scroll.ClampedPosition);
    }

    [Fact]
    public void A_horizontal_list_pulled_right_past_its_first_record_reports_RIGHT()
    {
        using var host = Build(out var list, 50, horizontal: true);
        list.Content.anchoredPosition = new Vector2(30f, 0f);

        Assert.Equal(EScrollDirection.RIGHT, Calculator(list).GetInvalidDirection(50));
        // The horizontal start is recorded at 0, without the spacing that the vertical start
        // includes.
        Assert.Equal(new Vector2(0f, 0f), list.Scroll.ClampedPosition);
    }

    [Fact]
    public void A_scroll_view_scrolling_neither_way_reports_NONE_and_recycles_nothing()
    {
        using var host = Build(out var list, 50);
        list.Scroll.vertical = false;
        var before = Indices(list);
        // So far from the start that a list able to scroll vertically would have to recycle.
        list.Content.anchoredPosition = new Vector2(0f, 5000f);

        Assert.Equal(EScrollDirection.NONE, Calculator(list).GetInvalidDirection(50));
        host.Step();
        Assert.Equal(before, Indices(list));
    }

    [Fact]
    public void A_jump_past_several_items_recycles_them_one_after_another_in_one_notification()
    {
        using var host = Build(out var list, 50);
        var before = Indices(list);

        // The jump is a single assignment followed by one frame, so all the recycling has to
        // happen within that frame.
        list.Content.anchoredPosition = new Vector2(0f, RecyclingList.ContentYShowingAtTop(8));
        host.Step();

        var after = Indices(list);
        AssertContiguous(after, before.Length);
        // The bound is 4 and not 8, because live items may remain above the record shown at the
        // top.
        Assert.True(after[0] >= 4, string.Join(",", after));
    }

    [Fact]
    public void Recycling_stops_at_the_last_record_and_at_index_zero()
    {
        using var host = Build(out var list, 30);
        int live = Indices(list).Length;

        // Aims at record 100 of 30, far past the end: recycling must stop with index 29 live and
        // the window complete.
        list.Content.anchoredPosition = new Vector2(0f, RecyclingList.ContentYShowingAtTop(100));
        host.Step();
        var atEnd = Indices(list);
        AssertContiguous(atEnd, live);
        Assert.Equal(29, atEnd[^1]);

        // The same distance in the other direction overshoots the start, where index 0 is the
        // limit.
        list.Content.anchoredPosition = new Vector2(0f, -RecyclingList.ContentYShowingAtTop(100));
        host.Step();
        var atStart = Indices(list);
        AssertContiguous(atStart, live);
        Assert.Equal(0, atStart[0]);
    }

    [Fact]
    public void A_horizontal_list_recycles_its_items_while_the_content_moves_left_and_back()
    {
        using var host = Build(out var list, 50, horizontal: true);
        int[] Row() => ((HorizontalItemPlacer)list.Placer).ActivatedItems.Select(i => i.Index).OrderBy(i => i).ToArray();
        int live = Row().Length;

        // Content moves left with a negative x, bringing later records into view.
        list.Content.anchoredPosition = new Vector2(-890f, 0f);
        host.Step();
        var moved = Row();
        AssertContiguous(moved, live);
        Assert.True(moved[0] > 0);

        list.Content.anchoredPosition = new Vector2(0f, 0f);
        host.Step();
        var back = Row();
        AssertContiguous(back, live);
        Assert.Equal(0, back[0]);
    }

    [Fact]
    public void Pulled_down_past_its_first_record_an_elastic_list_gives_way_with_resistance_and_springs_back()
    {
        using var host = Build(out var list, 50);
        var centre = Pointer.CentreOf((RectTransform)list.Scroll.transform);
        float rest = list.Content.anchoredPosition.y;
        host.Input.MoveMouse(centre);
        host.Input.MouseDown();
        host.Step();
        for (int i = 1; i <= 4; i++)
        {
            // Four frames of 50 pixels each make a pull of 200.
            host.Input.MoveMouse(centre - new Vector2(0f, 50f * i));
            host.Step();
        }
        float pulled = list.Content.anchoredPosition.y;
        // The content must follow by more than 10 but less than the full 200, which is the
        // resistance.
        Assert.True(pulled < rest - 10f && pulled > rest - 200f, $"a 200 pixel pull moves the content by {rest - pulled}");
        Assert.True(list.Scroll.NeedElasticReturn);

        host.Input.MouseUp();
        // Zero velocity alone could already hold at the moment of release, so the content must
        // also have risen by more than one unit from where it was pulled.
        Assert.True(host.RunUntil(() => list.Scroll.velocity == Vector2.zero && list.Content.anchoredPosition.y > pulled + 1f, 300));
        host.Step(60);
        Assert.InRange(list.Content.anchoredPosition.y, -1f, 1f);
        Assert.Equal(0, Indices(list)[0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_vertical_switch_tests_use_the_tested_item_s_own_size(bool up)
    {
        using var host = Build(out var list, 50);
        var calc = Calculator(list);
        var first = list.Placer.GetFirstItem()!;
        var last = list.Placer.GetLastItem()!;
        float h = RecyclingList.ItemHeight, view = RecyclingList.ViewHeight;
        // The content position at which the tested item is exactly on its threshold.
        float threshold = up
            ? view * 0.5f + h * 0.1f - first.AnchoredPosition.y + h * 0.5f
            : -(view + h * 0.1f) - last.AnchoredPosition.y - h * 0.5f;
        float v = up ? 1f : -1f;

        // Exactly on the threshold no switch is allowed; half a unit further in the direction of v
        // it is.
        list.Content.anchoredPosition = new Vector2(0f, threshold);
        Assert.False(calc.CanSwitchNextItemsVertical(v));
        list.Content.anchoredPosition = new Vector2(0f, threshold + v * 0.5f);
        Assert.True(calc.CanSwitchNextItemsVertical(v));
    }

    /// <summary>
    /// The values fit (1 - 1 / (|stretch| * 0.55 / view + 1)) * view with the sign of the stretch.
    /// For 10 and 100 that is (1 - 1 / 1.055) * 100 = 5.213. The comparison is to three decimals.
    /// </summary>
    [Theory]
    [InlineData(10f, 100f, 5.21327f)]
    [InlineData(-10f, 100f, -5.21327f)]
    [InlineData(0f, 100f, 0f)]
    [InlineData(300f, 600f, 129.41176f)]
    public void RubberDelta_gives_way_less_and_less_with_the_sign_of_the_stretch(float stretch, float view, float expected) =>
        Assert.Equal(expected, DynamicScrollRect.RubberDelta(stretch, view), 3);

    [Fact]
    public void Offsets_are_zero_unless_an_elastic_return_is_needed()
    {
        using var host = Build(out var list, 50);
        // At -300 the content is well past its start, so only the cleared flag can make the offset
        // zero.
        list.Scroll.NeedElasticReturn = false;
        list.Content.anchoredPosition = new Vector2(0f, -300f);

        Assert.Equal(Vector2.zero, list.Scroll.CalculateOffset(Vector2.zero));
    }

    [Fact]
    public void The_top_is_measured_with_the_content_s_own_rectangle_and_the_bottom_shifted_by_the_recorded_end()
    {
        using var host = Build(out var list, 50);
        var scroll = list.Scroll;
        scroll.NeedElasticReturn = true;
        scroll.ClampedPosition = new Vector2(0f, 2000f);
        // Half the content's height, which is one unit more than the view's.
        float half = (RecyclingList.ViewHeight + 1f) / 2f;

        list.Content.anchoredPosition = new Vector2(0.5f, -100f);
        // The content's top lies at -100 + half from the view's centre, and the view's top at
        // ViewHeight / 2. The difference is 99.5: the 100 pulled less the half unit of extra
        // height.
        Assert.Equal(new Vector2(0f, RecyclingList.ViewHeight / 2f - (-100f + half)), scroll.CalculateOffset(Vector2.zero));

        list.Content.anchoredPosition = new Vector2(0.5f, 2100f);
        // The recorded end of 2000 is subtracted first, leaving 100 of overshoot and an offset of
        // -99.5.
        Assert.Equal(new Vector2(0f, -RecyclingList.ViewHeight / 2f - (2100f - 2000f - half)), scroll.CalculateOffset(Vector2.zero));

        list.Content.anchoredPosition = new Vector2(0.5f, 1000f);
        // At 1000 the content lies between both ends, so nothing has to be corrected even with the
        // flag set.
        Assert.Equal(Vector2.zero, scroll.CalculateOffset(Vector2.zero));
    }

    [Fact]
    public void Coasting_moves_by_the_velocity_before_its_decay_and_stops_below_one_unit_per_second()
    {
        using var host = Build(out var list, 50);
        host.FrameStep = Step;
        var scroll = list.Scroll;
        list.Content.anchoredPosition = new Vector2(0.5f, 1000f);
        host.Step();
        // Cleared after the settling frame, so no elastic return is mixed into the motion measured
        // next.
        scroll.NeedElasticReturn = false;
        scroll.velocity = new Vector2(0f, 800f);
        float y = list.Content.anchoredPosition.y;

        host.Step();

        // 800 units per second over 0.125 seconds is 100 units, taken from the velocity before it
        // decays.
        Assert.Equal(y + 800f * Step, list.Content.anchoredPosition.y);
        Assert.Equal(800f * MathF.Pow(scroll.decelerationRate, Step), scroll.velocity.y);

        // Below one unit per second the velocity drops to zero, but the content still moves 0.9 *
        // 0.125 = 0.1125 in that frame.
        scroll.velocity = new Vector2(0f, 0.9f);
        y = list.Content.anchoredPosition.y;
        host.Step();
        Assert.Equal(0f, scroll.velocity.y);
        Assert.Equal(y + 0.9f * Step, list.Content.anchoredPosition.y);
    }

    [Fact]
    public void Each_drag_raises_the_stop_event_once_in_the_first_frame_after_it_ends_at_rest()
    {
        using var host = Build(out var list, 50);
        var stops = new List<int>();
        // Stores the frame of each event, so both the number of events and their timing can be
        // checked.
        list.Scroll.OnStopMovingEvent.AddListener(_ => stops.Add(Time.frameCount));
        var centre = Pointer.CentreOf((RectTransform)list.Scroll.transform);

        Pointer.Drag(host, centre, centre + new Vector2(0f, 150f), 4);
        int released = Time.frameCount;
        Assert.True(host.RunUntil(() => stops.Count > 0, 600));
        // Thirty further frames give a repeated event the chance to appear before Assert.Single
        // counts them.
        host.Step(30);

        var stop = Assert.Single(stops);
        Assert.True(stop >= released);
        Assert.True(list.Scroll.velocity.magnitude < DynamicScrollRect.StopMovingSpeed);
    }

    [Fact]
    public void StopScrollAndChangeContentPosition_stops_the_movement_and_moves_the_content()
    {
        using var host = Build(out var list, 50);
        list.Scroll.velocity = new Vector2(0f, 300f);

        list.Widget.StopScrollAndChangeContentPosition(new Vector2(3f, 400f));

        Assert.Equal(Vector2.zero, list.Scroll.velocity);
        Assert.Equal(new Vector2(3f, 400f), list.Content.anchoredPosition);
        // Stopping must not leave the scroll view disabled, or it would no longer respond.
        Assert.True(list.Scroll.enabled);
    }
}
