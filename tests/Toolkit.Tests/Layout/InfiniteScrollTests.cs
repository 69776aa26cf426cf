/*
 * Checks scroll views that seem endless because an item that has gone far enough past one end is
 * moved to the other end of the strip. The helper lays out five items and lets the controller take
 * its measurements; a test then shifts the content, sets a velocity and calls the drag handler.
 * The sign of the velocity selects the end to check, and the limits are probed once exactly on the
 * value and once one unit past it. The last test builds the vertical variant by hand.
 */
using System.Linq;
using Engine;
using Toolkit.Tests.Tweening;
using Xunit;

namespace Toolkit.Tests.Layout;

public class InfiniteScrollTests
{
    /// <summary>Five 100-wide items, spacing 10, in a 300-wide viewport centred on the scroll view; the strip starts at the view's left edge.</summary>
    static UIHorizontalInfiniteScrollViewController Strip(bool alsoVertical = false)
    {
        var canvas = UiKit.Canvas();
        var scrollRect = UiKit.Centred(canvas.transform, "Scroll", Vector2.zero, new Vector2(300f, 100f), active: false);
        var scroll = scrollRect.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = alsoVertical;
        var viewport = UiKit.Fill(scrollRect, "Viewport");
        // 540 is 5 * 100 for the items plus 4 * 10 for the gaps. With anchor and pivot on the
        // left, the strip begins at the viewport's left edge and runs past its right one.
        var content = UiKit.Rect(viewport, "Content", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.zero, new Vector2(540f, 100f));
        var group = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 10f;
        // The group only positions the items; with control and expansion off, they keep their own
        // width of 100.
        group.childControlWidth = false;
        group.childControlHeight = false;
        group.childForceExpandWidth = false;
        group.childForceExpandHeight = false;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 5; i++)
        {
            var item = UiKit.Centred(content, "Item" + i, Vector2.zero, new Vector2(100f, 100f));
            item.gameObject.AddComponent<UIHorizontalInfiniteScrollViewBehaviour>();
        }
        scroll.viewport = viewport;
        scroll.content = content;
        var controller = scrollRect.gameObject.AddComponent<UIHorizontalInfiniteScrollViewController>();
        controller.Scrollrect = scroll;
        controller.HorLayoutGroup = group;
        controller.SizeFitter = fitter;
        // Activated only now, so the controller finds its scroll rect, layout group, fitter and
        // items already assigned.
        scrollRect.gameObject.SetActive(true);
        // All items were created at the same spot. This layout pass spreads them out, so positions
        // must not be read before it.
        Canvas.ForceUpdateCanvases();
        return controller;
    }

    /// <summary>
    /// Gives the item's centre in the scroll view's own space, where 0 is the middle of the
    /// viewport. `item` is the index in `BehaviourList`, which still names the same item after the
    /// siblings have been reordered.
    /// </summary>
    static float Position(UIHorizontalInfiniteScrollViewController c, int item) =>
        c.Scrollrect.transform.InverseTransformPoint(c.BehaviourList![item].transform.position).x;

    /// <summary>
    /// Reads the sibling order under the content, which is what changes when an item is moved to
    /// the other end.
    /// </summary>
    static string[] Order(UIHorizontalInfiniteScrollViewController c) =>
        Enumerable.Range(0, c.Scrollrect.content!.childCount).Select(i => c.Scrollrect.content!.GetChild(i).name).ToArray();

    /// <summary>
    /// Sets the velocity before calling the handler, because the direction is taken from it and not
    /// from `dx`. The direct call makes the check happen at once, without waiting for a step to
    /// raise the scroll event.
    /// </summary>
    static void Move(UIHorizontalInfiniteScrollViewController c, float dx, float velocity)
    {
        var content = c.Scrollrect.content!;
        content.anchoredPosition += new Vector2(dx, 0f);
        c.Scrollrect.velocity = new Vector2(velocity, 0f);
        c.OnScrollViewDragged(Vector2.zero);
    }

    /// <summary>
    /// The offset is the item width plus the spacing, 100 + 10. The disable points are half the
    /// viewport width on either side of its middle. Item 0 starts at -150 + 50 = -100, and item 4
    /// lies 4 * 110 further right, at 340.
    /// </summary>
    [Fact]
    public void The_strip_measures_its_offset_and_disable_points_from_the_first_item_and_the_viewport()
    {
        using var host = TweenFixture.Host();
        var strip = Strip();
        Assert.Equal(110f, strip.Offset);
        Assert.Equal(150f, strip.TopDisablePoint);
        Assert.Equal(-150f, strip.BottomDisablePoint);
        Assert.Equal(ScrollRect.MovementType.Unrestricted, strip.Scrollrect.movementType);
        Assert.True(strip.Scrollrect.horizontal);
        Assert.Equal(-100f, Position(strip, 0), 3);
        Assert.Equal(340f, Position(strip, 4), 3);
    }

    /// <summary>
    /// The limit is one offset beyond the left disable point: -150 - 110 = -260. Moving by -160
    /// takes item 0 from -100 to exactly -260, where it stays; one more unit makes it the last
    /// sibling.
    /// </summary>
    [Fact]
    public void Moving_left_an_item_goes_to_the_right_end_only_once_it_is_below_minus_260()
    {
        using var host = TweenFixture.Host();
        var strip = Strip();
        host.Step();
        Move(strip, -160f, -50f);
        Assert.Equal("Item0", Order(strip)[0]);
        Move(strip, -1f, -50f);
        Assert.Equal(new[] { "Item1", "Item2", "Item3", "Item4", "Item0" }, Order(strip));
        // The moved item is placed one offset after the former last one: item 4 is at 340 - 161 =
        // 179, so item 0 goes to 289.
        Assert.Equal(Position(strip, 4) + 110f, Position(strip, 0), 3);
    }

    /// <summary>
    /// The right limit does not mirror the left one. Item 4 starts at 340, stays in place at
    /// exactly 380 and moves at 381. It then lands one offset before item 0, at -59 - 110 = -169.
    /// </summary>
    [Fact]
    public void Moving_right_an_item_goes_to_the_left_end_only_once_it_is_above_380()
    {
        using var host = TweenFixture.Host();
        var strip = Strip();
        host.Step();
        Move(strip, 40f, 50f);
        Assert.Equal("Item4", Order(strip)[4]);
        Move(strip, 1f, 50f);
        Assert.Equal(new[] { "Item4", "Item0", "Item1", "Item2", "Item3" }, Order(strip));
        Assert.Equal(Position(strip, 0) - 110f, Position(strip, 4), 3);
    }

    /// <summary>
    /// The first move puts item 0 at -400, far below the left limit, yet nothing is moved because
    /// zero velocity checks only the right end. The second brings the total shift to 41 and item 4
    /// to 381, just past the right limit.
    /// </summary>
    [Fact]
    public void A_change_with_zero_velocity_counts_as_moving_right()
    {
        using var host = TweenFixture.Host();
        var strip = Strip();
        host.Step();
        Move(strip, -300f, 0f);
        Assert.Equal("Item0", Order(strip)[0]);
        Move(strip, 341f, 0f);
        Assert.Equal("Item4", Order(strip)[0]);
    }

    [Fact]
    public void The_first_change_of_the_scroll_position_switches_off_the_layout_group_and_fitter_even_when_nothing_moves()
    {
        using var host = TweenFixture.Host();
        var strip = Strip();
        host.Step();
        // A step without any scrolling leaves the layout group on.
        Assert.True(strip.HorLayoutGroup.enabled);
        // Here the change reaches the controller through the scroll rect during the step, not
        // through a direct call. Five units are too few to move an item, but the layout components
        // must go off anyway: an active group would put items back into places of its own.
        strip.Scrollrect.content!.anchoredPosition += new Vector2(-5f, 0f);
        host.Step();
        Assert.True(strip.IsCompsDisabled);
        Assert.False(strip.HorLayoutGroup.enabled);
        Assert.False(strip.SizeFitter.enabled);
        Assert.Equal(new[] { "Item0", "Item1", "Item2", "Item3", "Item4" }, Order(strip));
    }

    [Fact]
    public void A_scroll_view_that_also_scrolls_vertically_is_reported_and_keeps_working()
    {
        using var host = TweenFixture.Host();
        var errors = new System.Collections.Generic.List<string>();
        void OnLog(LogEntry e) { if (e.Type == LogType.Error) errors.Add(e.Message); }
        // Subscribed before the strip is built, since the error is logged while the controller
        // starts up.
        Debug.MessageLogged += OnLog;
        try
        {
            var strip = Strip(alsoVertical: true);
            Assert.Contains("Scroll is set to vertical, EITHER close vertical OR ADD UIVerticalInfiniteScrollView", errors);
            Assert.True(strip.Scrollrect.vertical);
        }
        finally
        {
            // The event is static, so a handler left behind would go on receiving messages from
            // later tests.
            Debug.MessageLogged -= OnLog;
        }
    }

    [Fact]
    public void The_vertical_strip_moves_items_past_the_top_margin_to_the_bottom()
    {
        using var host = TweenFixture.Host();
        var canvas = UiKit.Canvas();
        var scrollRect = UiKit.Centred(canvas.transform, "Scroll", Vector2.zero, new Vector2(100f, 300f), active: false);
        var scroll = scrollRect.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var viewport = UiKit.Fill(scrollRect, "Viewport");
        var content = UiKit.Rect(viewport, "Content", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(100f, 540f));
        // Places the centres by hand from the top edge, 110 apart at -50, -160 and so on down to
        // -490, because the layout group stays disabled in this test.
        for (int i = 0; i < 5; i++)
            UiKit.Rect(content, "Item" + i, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -50f - 110f * i), new Vector2(100f, 100f))
                .gameObject.AddComponent<UIVerticalInfiniteScrollViewBehaviour>();
        scroll.viewport = viewport;
        scroll.content = content;
        var controller = scrollRect.gameObject.AddComponent<UIVerticalInfiniteScrollViewController>();
        controller.Scrollrect = scroll;
        controller.VertLayoutGroup = content.gameObject.AddComponent<VerticalLayoutGroup>();
        // The group does no layout here, but its spacing is still set, as the 110 between items
        // consists of the height and this gap.
        controller.VertLayoutGroup.spacing = 10f;
        controller.VertLayoutGroup.enabled = false;
        scrollRect.gameObject.SetActive(true);
        Canvas.ForceUpdateCanvases();
        host.Step();

        // Item0 sits at y = 100 in the scroll view; it moves once above 150 + 110 + 100.
        content.anchoredPosition += new Vector2(0f, 260f);
        scroll.velocity = new Vector2(0f, 50f);
        controller.OnScrollViewDragged(Vector2.zero);
        Assert.Equal("Item0", content.GetChild(0).name);
        // At exactly 360 the item stayed; one unit more makes it the last child.
        content.anchoredPosition += new Vector2(0f, 1f);
        controller.OnScrollViewDragged(Vector2.zero);
        Assert.Equal("Item0", content.GetChild(4).name);
        // The new place is one offset below item 4: -490 - 110 = -600.
        Assert.Equal(-50f - 110f * 5f, controller.BehaviourList![0].RectTransform.anchoredPosition.y, 3);
    }
}
