/*
 * Tests the rectangle helpers: pivot changes, scaled rectangles, containment and overlap, the
 * centre without the pivot, and scrolling an element into view. The geometry tests place
 * rectangles with round numbers and compare exact results. The scrolling tests share ScrollView,
 * pass target rectangles in the same space as the view, and step the host to let the movement run.
 */
using System.Collections.Generic;
using Engine;
using MVVM;
using Toolkit.Tests.Tweening;
using UITweening;
using Xunit;

namespace Toolkit.Tests.Layout;

public class RectTransformExtensionsTests
{
    [Fact]
    public void Moving_the_pivot_with_counter_adjustment_keeps_the_rectangle_in_place()
    {
        using var host = TweenFixture.Host();
        var canvas = UiKit.Canvas();
        var rect = UiKit.Centred(canvas.transform, "R", Vector2.zero, new Vector2(200f, 100f));
        var before = Pointer.ScreenRect(rect);
        // The pivot goes from the centre to the left edge, half of the 200 width, so the anchored
        // position must move by -100 to keep the rectangle still.
        rect.SetPivotWithCounterAdjustPosition(new Vector2(0f, 0.5f));
        Assert.Equal(new Vector2(-100f, 0f), rect.anchoredPosition);
        Assert.Equal(before, Pointer.ScreenRect(rect));
        // The given size replaces the real 200 x 100 in the sum: the pivot moves by (1, 0.5),
        // times (600, 40) is (600, 20), and added to (-100, 0) that makes (500, 20).
        rect.SetPivotWithCounterAdjustPosition(new Vector2(1f, 1f), new Vector2(600f, 40f));
        Assert.Equal(new Vector2(500f, 20f), rect.anchoredPosition);
    }

    [Fact]
    public void GetRect_scales_the_local_rectangle_around_the_world_pivot()
    {
        using var host = TweenFixture.Host();
        var canvas = UiKit.Canvas();
        var rect = UiKit.Rect(canvas.transform, "R", Vector2.zero, Vector2.zero, new Vector2(0.25f, 0.5f), new Vector2(100f, 200f), new Vector2(40f, 20f));
        // Scale 2 turns 40 x 20 into 80 x 40. The pivot point (100, 200) stays fixed, so the
        // corner lies at 100 - 20 = 80 and 200 - 20 = 180.
        var r = rect.GetRect(2f);
        Assert.Equal(new Rect(100f - 80f * 0.25f, 200f - 40f * 0.5f, 80f, 40f), r);
    }

    [Fact]
    public void Containment_holds_for_no_points_and_for_corners_inside()
    {
        using var host = TweenFixture.Host();
        var canvas = UiKit.Canvas();
        var outer = UiKit.Box(canvas.transform, "Outer", 0f, 0f, 300f, 300f);
        var inner = UiKit.Box(canvas.transform, "Inner", 50f, 50f, 100f, 100f);
        var apart = UiKit.Box(canvas.transform, "Apart", 400f, 400f, 50f, 50f);
        // An empty list counts as contained, because no point lies outside.
        Assert.True(outer.RectContainsPoints(1f, new List<Vector3>()));
        Assert.True(outer.RectEnvelops(inner, 1f));
        // Enveloping depends on the direction: the 100-unit square cannot hold the 300-unit one.
        Assert.False(inner.RectEnvelops(outer, 1f));
        Assert.True(inner.IsFullyVisibleFrom(outer));
        Assert.True(inner.IsVisibleFrom(outer));
        Assert.False(apart.IsVisibleFrom(outer));
        Assert.True(outer.RectOverlaps(inner));
    }

    [Fact]
    public void The_centre_in_world_space_ignores_the_pivot()
    {
        using var host = TweenFixture.Host();
        var canvas = UiKit.Canvas();
        var rect = UiKit.Rect(canvas.transform, "R", Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(10f, 20f), new Vector2(100f, 50f));
        // The pivot is the lower left corner at (10, 20), so half the size, (50, 25), is added to
        // reach the centre.
        Assert.Equal(new Vector3(60f, 45f, 0f), rect.GetWorldPositionWithoutPivot(Vector3.one));
    }

    static (ScrollRect scroll, RectTransform content) ScrollView()
    {
        new GameObject("Tweens").AddComponent<UIVirtualValueTweenController>();
        var canvas = UiKit.Canvas();
        // The view covers 100 to 400 vertically. The content is 900 tall and starts 300 below the
        // view's bottom, which leaves 300 spare at either end, so a move of 40 does not reach a
        // limit.
        var view = UiKit.Box(canvas.transform, "View", 100f, 100f, 200f, 300f);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = UiKit.Box(view, "Content", 0f, -300f, 200f, 900f);
        scroll.content = content;
        scroll.vertical = true;
        scroll.horizontal = false;
        return (scroll, content);
    }

    [Fact]
    public void An_element_40_below_the_view_scrolls_the_content_up_by_40_and_then_calls_back_with_40()
    {
        using var host = TweenFixture.Host(0.125f);
        var (scroll, content) = ScrollView();
        host.Step();
        // Read after one step, so the final check measures the scroll's own movement and not any
        // initial layout.
        float start = content.position.y;
        var heard = new List<float>();
        // The element's bottom is at 60 and the view's at 100, hence 40 below.
        scroll.RenderTargetRectElementFully(new Rect(150f, 60f, 50f, 100f), Vector2.zero, 1f, heard.Add);
        Assert.False(scroll.enabled);
        // After four steps the move is still running: there is no callback and the scroll view
        // stays disabled. The fifth step finishes it.
        host.Step(4);
        Assert.Empty(heard);
        Assert.False(scroll.enabled);
        host.Step();
        Assert.Equal(new[] { 40f }, heard);
        Assert.True(scroll.enabled);
        Assert.Equal(start + 40f, content.position.y, 3);
    }

    [Fact]
    public void An_element_40_above_the_view_scrolls_by_minus_40_without_calling_back()
    {
        using var host = TweenFixture.Host(0.125f);
        var (scroll, content) = ScrollView();
        host.Step();
        float start = content.position.y;
        var heard = new List<float>();
        // The element's top is at 340 + 100 = 440 against the view's 400. Upward targets move the
        // content by -40 and re-enable the scroll view, but the callback stays silent.
        scroll.RenderTargetRectElementFully(new Rect(150f, 340f, 50f, 100f), Vector2.zero, 1f, heard.Add);
        host.Step(6);
        Assert.Empty(heard);
        Assert.True(scroll.enabled);
        Assert.Equal(start - 40f, content.position.y, 3);
    }

    [Fact]
    public void An_element_inside_the_view_does_not_scroll()
    {
        using var host = TweenFixture.Host(0.125f);
        var (scroll, _) = ScrollView();
        host.Step();
        // The element spans 150 to 250, within the view's 100 to 400, so both checks return 0.
        Assert.Equal(0f, scroll.CheckForBottom(new Rect(150f, 150f, 50f, 100f), Vector2.zero, 1f));
        Assert.Equal(0f, scroll.CheckForTop(new Rect(150f, 150f, 50f, 100f), Vector2.zero, 1f));
        Assert.Equal(40f, scroll.CheckForBottom(new Rect(150f, 60f, 50f, 100f), Vector2.zero, 1f));
    }
}
