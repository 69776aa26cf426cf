/*
 * Checks a group of floating buttons that move to an open pose when pressed and return when
 * pressed again, with an optional limit on how many are open at once. The helper gives every
 * button its own rotation and position tween; presses go directly to the button's handler and the
 * host steps the tweens. `OpenQueue` holds the opened buttons with the oldest first, which decides
 * the one to close when the limit is passed. `IsActive` changes at the press itself, while the
 * pose follows over later steps.
 */
using System.Linq;
using Engine;
using Toolkit.Tests.Tweening;
using UITweening;
using Xunit;

namespace Toolkit.Tests.Layout;

public class FloatingButtonTests
{
    static PointerEventData Data() => new(null);

    /// <summary>
    /// Builds three buttons whose open pose is 100 units up and turned by 90 degrees, reached
    /// linearly in 0.5 seconds. The root is activated last, so the controller starts with its
    /// items, tweens and limit already set. A `max` of 0 means no limit.
    /// </summary>
    static UIFloatingButtonController Group(int max)
    {
        var canvas = UiKit.Canvas();
        var root = UiKit.Centred(canvas.transform, "Floating", Vector2.zero, new Vector2(400f, 400f), active: false);
        foreach (var name in new[] { "A", "B", "C" })
        {
            var item = UiKit.Centred(root, name, Vector2.zero, new Vector2(50f, 50f));
            var rotation = item.gameObject.AddComponent<UITweenRotation>();
            rotation.Duration = 0.5f;
            rotation.Ease = UITweeningEaseEnum.Linear;
            rotation.To = new Vector3(0f, 0f, 90f);
            var position = item.gameObject.AddComponent<UITweenPosition>();
            position.Duration = 0.5f;
            position.Ease = UITweeningEaseEnum.Linear;
            position.To = new Vector3(0f, 100f, 0f);
            var behaviour = item.gameObject.AddComponent<UIFloatingButtonBehaviour>();
            behaviour.RotTween = rotation;
            behaviour.PosTween = position;
        }
        var controller = root.gameObject.AddComponent<UIFloatingButtonController>();
        controller.MaxOpenFloatingButton = max;
        controller.Interactable = true;
        root.gameObject.SetActive(true);
        return controller;
    }

    static string[] Queue(UIFloatingButtonController c) => c.OpenQueue.Select(i => i.name).ToArray();

    /// <summary>
    /// Startup must leave the items closed without any step being run, and must not enter them in
    /// the queue.
    /// </summary>
    [Fact]
    public void Creation_closes_every_item_at_its_start_pose()
    {
        using var host = TweenFixture.Host();
        var group = Group(2);
        Assert.All(group.BehaviourList!, i => Assert.False(i.IsActive));
        Assert.All(group.BehaviourList!, i => Assert.Equal(Vector2.zero, i.RectTransform.anchoredPosition));
        Assert.Empty(group.OpenQueue);
    }

    [Fact]
    public void With_two_open_at_most_opening_a_third_closes_the_oldest()
    {
        using var host = TweenFixture.Host(0.125f);
        var group = Group(2);
        var (a, b, c) = (group.BehaviourList![0], group.BehaviourList[1], group.BehaviourList[2]);
        a.FireOnButtonPressDown(Data());
        b.FireOnButtonPressDown(Data());
        // At 0.125 per step, the fifth step is the first to write the value for 0.5, the end of
        // the tween.
        host.Step(5);
        Assert.Equal(new Vector2(0f, 100f), a.RectTransform.anchoredPosition);
        c.FireOnButtonPressDown(Data());
        // A was opened first, so it leaves the queue when C would make three. It is marked closed
        // immediately, but is back at its start only after the next five steps.
        Assert.Equal(new[] { "B", "C" }, Queue(group));
        Assert.False(a.IsActive);
        host.Step(5);
        Assert.Equal(Vector2.zero, a.RectTransform.anchoredPosition);
        Assert.Equal(new Vector2(0f, 100f), c.RectTransform.anchoredPosition);
        // The angle between the rotations is compared, not their components, since a quaternion
        // and its negation describe the same rotation.
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 0f, 90f), c.RectTransform.localRotation) < 0.01f);

        // Pressing a queued button takes it out wherever it stands and opens nothing in its place.
        b.FireOnButtonPressDown(Data());
        Assert.Equal(new[] { "C" }, Queue(group));
        Assert.False(b.IsActive);
    }

    [Fact]
    public void Pressing_an_open_item_that_is_not_queued_closes_it_and_leaves_the_queue()
    {
        using var host = TweenFixture.Host(0.125f);
        var group = Group(2);
        var (a, b) = (group.BehaviourList![0], group.BehaviourList[1]);
        a.FireOnButtonPressDown(Data());
        // Calling `Activate` on the item bypasses the controller, so B is open without being in
        // the queue. The press must therefore decide by `IsActive`: going by the queue would treat
        // B as closed and add it.
        b.Activate(LayoutParameters.None);
        b.FireOnButtonPressDown(Data());
        Assert.False(b.IsActive);
        Assert.Equal(new[] { "A" }, Queue(group));
    }

    /// <summary>
    /// With a limit of 0 no press closes an earlier button, and the queue keeps the order of the
    /// presses.
    /// </summary>
    [Fact]
    public void Without_a_limit_every_item_can_be_open()
    {
        using var host = TweenFixture.Host(0.125f);
        var group = Group(0);
        foreach (var item in group.BehaviourList!) item.FireOnButtonPressDown(Data());
        Assert.Equal(new[] { "A", "B", "C" }, Queue(group));
        Assert.All(group.BehaviourList!, i => Assert.True(i.IsActive));
    }

    [Fact]
    public void A_quick_second_press_plays_the_item_back_from_where_it_stands()
    {
        using var host = TweenFixture.Host(0.125f);
        var group = Group(2);
        var a = group.BehaviourList![0];
        a.FireOnButtonPressDown(Data());
        // Three steps write the values for 0, 0.125 and 0.25; the last is half of 0.5, hence 50.
        host.Step(3);
        Assert.Equal(new Vector2(0f, 50f), a.RectTransform.anchoredPosition);
        a.FireOnButtonPressDown(Data());
        host.Step(1);
        // The clock stood one step past the value last written (the sample comes before the step).
        Assert.Equal(new Vector2(0f, 75f), a.RectTransform.anchoredPosition);
        // From 75 the way back goes through 50 and 25 to 0, at 25 units per step. The reversed
        // tween continues from its current time instead of starting again from the open pose.
        host.Step(3);
        Assert.Equal(Vector2.zero, a.RectTransform.anchoredPosition);
    }

    /// <summary>
    /// `ResetUI` sets flag and pose together: the full 100 units are there without a single step.
    /// </summary>
    [Fact]
    public void ResetUI_places_the_open_pose_at_once()
    {
        using var host = TweenFixture.Host();
        var group = Group(2);
        var a = group.BehaviourList![0];
        a.ResetUI(true, LayoutParameters.None);
        Assert.True(a.IsActive);
        Assert.Equal(new Vector2(0f, 100f), a.RectTransform.anchoredPosition);
    }
}
