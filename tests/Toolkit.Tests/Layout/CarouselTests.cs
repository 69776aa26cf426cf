/*
 * Checks a carousel that shows one item at a time and swaps it for a neighbour when a drag begins.
 * The helper builds a 500 wide carousel with linear one-second tweens; a test then calls an item's
 * drag handler with a made-up delta and either reads the result at once or steps the host through
 * the animation. The sign of the delta picks both the arriving item and the edges from which the
 * two items shrink and grow. The last test builds the vertical variant by hand.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Toolkit.Tests.Tweening;
using UITweening;
using Xunit;

namespace Toolkit.Tests.Layout;

public class CarouselTests
{
    /// <summary>
    /// Only `delta` is filled in, as the direction of a swap is taken from it.
    /// </summary>
    static PointerEventData Drag(float dx, float dy = 0f) => new(null) { delta = new Vector2(dx, dy) };

    /// <summary>
    /// The root is inactive until every item and setting is in place, so activation starts the
    /// controller with the final configuration. `defaultPage` must suit `count`: the one-item test
    /// passes 0 because the default of 1 would lie past its only item.
    /// </summary>
    static UIHorizontalCarouselController Carousel(int count = 3, int defaultPage = 1, CarouselTransitionEnum transition = CarouselTransitionEnum.Float, float minSize = 0.1f)
    {
        new GameObject("Tweens").AddComponent<UIVirtualValueTweenController>();
        var canvas = UiKit.Canvas();
        var root = UiKit.Centred(canvas.transform, "Carousel", Vector2.zero, new Vector2(500f, 100f), active: false);
        for (int i = 0; i < count; i++)
        {
            var item = UiKit.Centred(root, "Item" + i, Vector2.zero, new Vector2(500f, 100f));
            var content = UiKit.Fill(item, "Content").gameObject.AddComponent<CanvasGroup>();
            item.gameObject.AddComponent<UIHorizontalCarouselBehaviour>().ContentCanvasGroup = content;
        }
        var controller = root.gameObject.AddComponent<UIHorizontalCarouselController>();
        controller.MinSize = minSize;
        controller.Duration = 1f;
        controller.Ease = UITweeningEaseEnum.Linear;
        controller.DefaultOpenedPage = defaultPage;
        controller.Transition = transition;
        controller.Interactable = true;
        root.gameObject.SetActive(true);
        return controller;
    }

    /// <summary>
    /// Gives the list index of the first shown item, or -1 when none is shown.
    /// </summary>
    static int Shown(UIHorizontalCarouselController c) => c.BehaviourList!.FindIndex(i => i.IsShown);

    /// <summary>
    /// The shown item takes 1 - `MinSize` of the length, 0.9 * 500 = 450, whatever the number of
    /// items, and the others take 50 each. The widths add up to 550, so unlike an accordion's they
    /// need not fill the container exactly.
    /// </summary>
    [Fact]
    public void After_creation_only_the_default_item_is_shown_at_full_share()
    {
        using var host = TweenFixture.Host();
        var carousel = Carousel();
        var widths = carousel.BehaviourList!.Select(i => i.RectTransform.rect.width).ToArray();
        Assert.Equal(50f, widths[0], 3);
        Assert.Equal(450f, widths[1], 3);
        Assert.Equal(50f, widths[2], 3);
        Assert.Equal(new[] { 0f, 1f, 0f }, carousel.BehaviourList!.Select(i => i.ContentCanvasGroup.alpha));
    }

    /// <summary>
    /// Only a delta below zero selects the next item. Zero and NaN both fail that comparison and
    /// therefore go to the previous one. The index wraps at both ends: from 2 forward to 0, and
    /// from 0 back to 2.
    /// </summary>
    [Theory]
    [InlineData(1, -5f, 2)]
    [InlineData(2, -5f, 0)]
    [InlineData(0, 5f, 2)]
    [InlineData(1, 5f, 0)]
    [InlineData(1, 0f, 0)]
    [InlineData(1, float.NaN, 0)]
    public void A_drag_toward_the_lower_end_brings_the_next_item_any_other_the_previous_wrapping_around(int shown, float dx, int expected)
    {
        using var host = TweenFixture.Host();
        var carousel = Carousel(defaultPage: shown, transition: CarouselTransitionEnum.Instant);
        carousel.BehaviourList![shown].FireOnButtonDragBegin(Drag(dx));
        Assert.Equal(expected, Shown(carousel));
        Assert.Equal(450f, carousel.BehaviourList[expected].RectTransform.rect.width, 3);
        // The arriving item becomes the last sibling and is thus drawn over the others.
        // `BehaviourList` keeps its own order, which is why it can still be indexed by `expected`.
        Assert.Same(carousel.BehaviourList[expected].transform, carousel.transform.GetChild(2));
    }

    [Fact]
    public void An_animated_swap_to_the_left_shrinks_the_leaving_item_toward_its_left_edge_and_grows_the_arriving_one_from_its_right()
    {
        using var host = TweenFixture.Host(0.25f);
        var carousel = Carousel();
        var notices = new List<bool>();
        carousel.OnBehaviourTweenFinished += notices.Add;
        var items = carousel.BehaviourList!;
        items[1].FireOnButtonDragBegin(Drag(-10f));

        // The pivot fixes the edge that stays put while the width changes: x = 0 holds the left
        // edge of the leaving item, x = 1 the right edge of the arriving one. Both are set as soon
        // as the drag begins.
        Assert.Equal(new Vector2(0f, 0.5f), items[1].RectTransform.pivot);
        Assert.Equal(new Vector2(1f, 0.5f), items[2].RectTransform.pivot);
        Assert.Equal(0f, items[1].ContentCanvasGroup.alpha);
        Assert.Equal(0f, items[2].ContentCanvasGroup.alpha);
        // Read after the drag has set the pivot, so that it can be compared with the same edge
        // once the item has shrunk.
        float leftEdge = Pointer.ScreenRect(items[1].RectTransform).xMin;
        // Five steps of 0.25 are needed for a duration of 1, because the first one writes the
        // value for time 0.
        host.Step(5);
        Assert.Equal(50f, items[1].RectTransform.rect.width, 3);
        Assert.Equal(450f, items[2].RectTransform.rect.width, 3);
        Assert.Equal(leftEdge, Pointer.ScreenRect(items[1].RectTransform).xMin, 3);
        Assert.Equal(1f, items[2].ContentCanvasGroup.alpha);
        // The leaving item reports before the arriving one, the reverse of the accordion's order.
        Assert.Equal(new[] { false, true }, notices);
    }

    /// <summary>
    /// The second argument is true for the arriving item and false for the leaving one. A positive
    /// delta swaps the two edges used for a negative delta.
    /// </summary>
    [Fact]
    public void The_pivots_mirror_for_a_drag_to_the_right()
    {
        using var host = TweenFixture.Host();
        var carousel = Carousel();
        Assert.Equal(new Vector2(0f, 0.5f), carousel.GetPivotForContainer(Drag(3f), true));
        Assert.Equal(new Vector2(1f, 0.5f), carousel.GetPivotForContainer(Drag(3f), false));
        Assert.Equal(new Vector2(1f, 0.5f), carousel.GetPivotForContainer(Drag(-3f), true));
    }

    /// <summary>
    /// With one item the next index wraps back to 0, so the same item both leaves and arrives. The
    /// arriving side has to win, otherwise the carousel would end with nothing shown.
    /// </summary>
    [Fact]
    public void A_carousel_of_one_item_ends_with_it_shown()
    {
        using var host = TweenFixture.Host(0.25f);
        var carousel = Carousel(count: 1, defaultPage: 0);
        var item = carousel.BehaviourList![0];
        item.FireOnButtonDragBegin(Drag(-1f));
        host.Step(6);
        Assert.True(item.IsShown);
        Assert.Equal(450f, item.RectTransform.rect.width, 3);
        Assert.Equal(1f, item.ContentCanvasGroup.alpha);
    }

    /// <summary>
    /// The full range is used here: 0 for a hidden item and 500 for the shown one. After three
    /// steps the last sample is at 0.5, so both stand at 250.
    /// </summary>
    [Fact]
    public void With_MinSize_0_the_leaving_item_shrinks_to_nothing_while_the_arriving_grows_to_the_full_length()
    {
        using var host = TweenFixture.Host(0.25f);
        var carousel = Carousel(minSize: 0f, defaultPage: 0);
        var items = carousel.BehaviourList!;
        Assert.Equal(0f, items[1].RectTransform.rect.width);
        items[0].FireOnButtonDragBegin(Drag(-1f));
        host.Step(3);
        Assert.Equal(250f, items[0].RectTransform.rect.width, 3);
        Assert.Equal(250f, items[1].RectTransform.rect.width, 3);
        host.Step(2);
        Assert.Equal(0f, items[0].RectTransform.rect.width, 3);
        Assert.Equal(500f, items[1].RectTransform.rect.width, 3);
    }

    /// <summary>
    /// The parameter list holds just the number 7, which is no transition. `IsShown` and the
    /// content alpha still change, but the width stays at 450 because no resize is chosen.
    /// </summary>
    [Fact]
    public void A_list_without_a_known_transition_only_sets_the_flag()
    {
        using var host = TweenFixture.Host();
        var carousel = Carousel(defaultPage: 0);
        var item = carousel.BehaviourList![0];
        item.StartTransition(false, new object[] { 7 });
        Assert.False(item.IsShown);
        Assert.Equal(0f, item.ContentCanvasGroup.alpha);
        Assert.Equal(450f, item.RectTransform.rect.width, 3);
    }

    [Fact]
    public void The_vertical_carousel_swaps_along_y()
    {
        using var host = TweenFixture.Host();
        new GameObject("Tweens").AddComponent<UIVirtualValueTweenController>();
        var canvas = UiKit.Canvas();
        var root = UiKit.Centred(canvas.transform, "Carousel", Vector2.zero, new Vector2(100f, 400f), active: false);
        // These items have no content canvas group, and the controller keeps its default
        // transition, duration and page.
        for (int i = 0; i < 2; i++)
            UiKit.Centred(root, "Item" + i, Vector2.zero, new Vector2(100f, 400f)).gameObject.AddComponent<UIVerticalCarouselBehaviour>();
        var controller = root.gameObject.AddComponent<UIVerticalCarouselController>();
        controller.MinSize = 0.25f;
        controller.Interactable = true;
        root.gameObject.SetActive(true);
        var items = controller.BehaviourList!;
        // (1 - 0.25) * 400 = 300.
        Assert.Equal(300f, items[0].RectTransform.rect.height, 3);
        // A negative y delta selects the next item, just as a negative x does in the horizontal
        // carousel. The new height is checked without a step, so this swap must finish within the
        // call.
        items[0].FireOnButtonDragBegin(Drag(0f, -4f));
        Assert.True(items[1].IsShown);
        Assert.Equal(300f, items[1].RectTransform.rect.height, 3);
        Assert.Equal(new Vector2(0.5f, 1f), controller.GetPivotForContainer(Drag(0f, -4f), true));
    }
}
