/*
 * Checks how an accordion of three items shares out its length and how a press hands the open
 * share to another item. A test first creates the tween host, whose argument is the time one step
 * adds, and then builds the accordion through the shared generic helper. Presses go straight to an
 * item's handler, and `host.Step` carries the tweens forward. Results are read back from rect
 * sizes, content alphas, `IsOpen` and the order of the finish notices.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Toolkit.Tests.Tweening;
using UITweening;
using Xunit;

namespace Toolkit.Tests.Layout;

public class AccordionTests
{
    static PointerEventData Data() => new(null);

    /// <summary>
    /// Needs a live tween host, and adds the virtual value tween controller before the accordion
    /// because the size tweens are registered there. The root stays inactive while items and
    /// settings are added, so the controller starts up with all of them in place when
    /// `SetActive(true)` runs. With `MinSize` 0.1 a closed item gets a tenth of the length.
    /// </summary>
    static T Accordion<T, TItem>(Vector2 size, int defaultPage = 0, bool interactable = true)
        where T : AccordionControllerBase<TItem> where TItem : AccordionBehaviourBase<TItem>
    {
        new GameObject("Tweens").AddComponent<UIVirtualValueTweenController>();
        var canvas = UiKit.Canvas();
        var root = UiKit.Centred(canvas.transform, "Accordion", Vector2.zero, size, active: false);
        foreach (var name in new[] { "A", "B", "C" })
        {
            var item = UiKit.Centred(root, name, Vector2.zero, new Vector2(100f, 100f));
            var content = UiKit.Fill(item, "Content").gameObject.AddComponent<CanvasGroup>();
            item.gameObject.AddComponent<TItem>().ContentCanvasGroup = content;
        }
        var controller = root.gameObject.AddComponent<T>();
        controller.MinSize = 0.1f;
        controller.Duration = 1f;
        controller.Ease = UITweeningEaseEnum.Linear;
        controller.DefaultOpenedPage = defaultPage;
        controller.Interactable = interactable;
        root.gameObject.SetActive(true);
        return controller;
    }

    static UIHorizontalAccordionController Horizontal(int defaultPage = 0, bool interactable = true) =>
        Accordion<UIHorizontalAccordionController, UIHorizontalAccordionBehaviour>(new Vector2(600f, 100f), defaultPage, interactable);

    /// <summary>
    /// Follows `BehaviourList` order, so index 0 is item A.
    /// </summary>
    static float[] Widths(UIHorizontalAccordionController c) => c.BehaviourList!.Select(i => i.RectTransform.rect.width).ToArray();

    static float[] Alphas(UIHorizontalAccordionController c) => c.BehaviourList!.Select(i => i.ContentCanvasGroup.alpha).ToArray();

    static void AssertSizes(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 3);
    }

    /// <summary>
    /// Closed items take 0.1 of 600, which is 60 each, and the open one takes the remainder: 600 -
    /// 2 * 60 = 480. No step is run, so the start layout must be placed at once, without a tween.
    /// </summary>
    [Fact]
    public void After_creation_the_default_item_takes_480_of_600_and_the_others_60_each()
    {
        using var host = TweenFixture.Host();
        var accordion = Horizontal(defaultPage: 1);
        AssertSizes(new[] { 60f, 480f, 60f }, Widths(accordion));
        Assert.Equal(600f, Widths(accordion).Sum(), 3);
        Assert.Equal(new[] { 0f, 1f, 0f }, Alphas(accordion));
        Assert.True(accordion.BehaviourList![1].IsOpen);
    }

    /// <summary>
    /// Three items allow pages 0 to 2. Page 5 is not clamped to the last item but becomes 0, and
    /// the corrected value is written back to `DefaultOpenedPage`.
    /// </summary>
    [Fact]
    public void A_default_page_past_the_items_opens_the_first()
    {
        using var host = TweenFixture.Host();
        var accordion = Horizontal(defaultPage: 5);
        Assert.Equal(0, accordion.DefaultOpenedPage);
        AssertSizes(new[] { 480f, 60f, 60f }, Widths(accordion));
    }

    [Fact]
    public void A_press_opens_the_pressed_item_over_the_duration_and_the_notices_come_opened_first()
    {
        using var host = TweenFixture.Host(0.25f);
        var accordion = Horizontal();
        var notices = new List<bool>();
        accordion.OnBehaviourTweenFinished += notices.Add;
        var items = accordion.BehaviourList!;

        items[2].FireOnButtonPressDown(Data());
        // The press hides all contents at once, including that of the item being opened; only the
        // end of the transition shows one again.
        Assert.Equal(new[] { 0f, 0f, 0f }, Alphas(accordion));
        // A tween samples its value before its clock advances, so three steps of 0.25 write the
        // values for 0, 0.25 and 0.5. Halfway, 210 of the 420 units between 480 and 60 have moved,
        // giving 270, 60 and 270. Reaching 1 takes five steps, not four.
        host.Step(3);
        AssertSizes(new[] { 480f - 420f * 0.5f, 60f, 60f + 420f * 0.5f }, Widths(accordion));
        Assert.Equal(600f, Widths(accordion).Sum(), 3);
        host.Step(2);
        AssertSizes(new[] { 60f, 60f, 480f }, Widths(accordion));
        // The opened item reports first even though it is last in the list; the two closed ones
        // follow with false.
        Assert.Equal(new[] { true, false, false }, notices);
        Assert.Equal(new[] { 0f, 0f, 1f }, Alphas(accordion));
        Assert.True(items[2].IsOpen);
        Assert.False(items[0].IsOpen);
    }

    [Fact]
    public void A_second_press_during_a_transition_replaces_every_running_tween()
    {
        using var host = TweenFixture.Host(0.25f);
        var accordion = Horizontal();
        var notices = new List<bool>();
        accordion.OnBehaviourTweenFinished += notices.Add;
        var items = accordion.BehaviourList!;
        items[2].FireOnButtonPressDown(Data());
        host.Step(2);
        items[1].FireOnButtonPressDown(Data());
        // Exactly one entry may match, so item 2's current tween is registered once, neither
        // missing nor added twice.
        Assert.Single(UIVirtualValueTweenController.Instance!.ActiveTweenerList!, t => t == items[2].ActiveTween);
        host.Step(10);
        AssertSizes(new[] { 60f, 480f, 60f }, Widths(accordion));
        // Two presses still give only three notices: the transition that was cut short raises
        // none, and the second one raises its full set.
        Assert.Equal(new[] { true, false, false }, notices);
        Assert.Empty(UIVirtualValueTweenController.Instance!.ActiveTweenerList!);
    }

    /// <summary>
    /// The open item is not skipped: the press runs a whole transition from 480 to 480, so
    /// listeners are notified again and the content is visible once more at the end.
    /// </summary>
    [Fact]
    public void Pressing_the_open_item_keeps_it_open_and_raises_the_notices_again()
    {
        using var host = TweenFixture.Host(0.25f);
        var accordion = Horizontal();
        var notices = new List<bool>();
        accordion.OnBehaviourTweenFinished += notices.Add;
        accordion.BehaviourList![0].FireOnButtonPressDown(Data());
        host.Step(5);
        AssertSizes(new[] { 480f, 60f, 60f }, Widths(accordion));
        Assert.Equal(new[] { true, false, false }, notices);
        Assert.Equal(new[] { 1f, 0f, 0f }, Alphas(accordion));
    }

    [Fact]
    public void A_press_on_an_accordion_that_is_not_interactable_changes_nothing()
    {
        using var host = TweenFixture.Host(0.25f);
        var accordion = Horizontal(interactable: false);
        accordion.BehaviourList![2].FireOnButtonPressDown(Data());
        host.Step(5);
        AssertSizes(new[] { 480f, 60f, 60f }, Widths(accordion));
    }

    /// <summary>
    /// Same shares on the other axis: 0.1 of 1000 is 100 for a closed item, and 1000 - 2 * 100 =
    /// 800 for the open one. The width stays at 100.
    /// </summary>
    [Fact]
    public void The_vertical_accordion_sizes_its_items_along_y()
    {
        using var host = TweenFixture.Host(0.25f);
        var accordion = Accordion<UIVerticalAccordionController, UIVerticalAccordionBehaviour>(new Vector2(100f, 1000f));
        var items = accordion.BehaviourList!;
        Assert.Equal(800f, items[0].RectTransform.rect.height, 3);
        Assert.Equal(100f, items[1].RectTransform.rect.height, 3);
        Assert.Equal(100f, items[0].RectTransform.rect.width, 3);
        items[1].FireOnButtonPressDown(Data());
        host.Step(5);
        Assert.Equal(800f, items[1].RectTransform.rect.height, 3);
        Assert.Equal(100f, items[0].RectTransform.rect.height, 3);
        // The argument is a share of the container's height: 0.8 * 1000 = 800.
        Assert.Equal(800f, items[1].GetNewVertSize(0.8f), 3);
    }
}
