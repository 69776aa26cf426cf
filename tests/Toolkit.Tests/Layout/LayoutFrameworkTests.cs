/*
 * Tests how a layout controller and its items work together: collecting the items, relaying their
 * gestures and tween notices, and detaching on destruction. Group builds the usual scene of one
 * controller with three items; the last two tests build their own, to put real buttons under an
 * item. Most tests raise an item's or button's Fire methods directly, while the final one sends
 * mouse input through the host. A tween host is opened first in each test and disposed at its end.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using MVVM;
using Toolkit.Tests.Tweening;
using UITweening;
using Xunit;

namespace Toolkit.Tests.Layout;

public class LayoutFrameworkTests
{
    static PointerEventData Data() => new(null);

    /// <summary>A 600 x 100 controller with items A, B, C (B's object inactive when asked), built inactive and then switched on.</summary>
    static RecordingController Group(bool interactable = true, bool inactiveB = false)
    {
        var canvas = UiKit.Canvas();
        // The root stays inactive until the items exist and Interactable is set, so the controller
        // starts up with its complete setup.
        var root = UiKit.Centred(canvas.transform, "Group", Vector2.zero, new Vector2(600f, 100f), active: false);
        foreach (var name in new[] { "A", "B", "C" })
        {
            var item = UiKit.Centred(root, name, Vector2.zero, new Vector2(100f, 100f));
            item.gameObject.AddComponent<RecordingItem>();
            // B is switched off on its own object, so it stays inactive when the root is activated
            // later.
            if (inactiveB && name == "B") item.gameObject.SetActive(false);
        }
        var controller = root.gameObject.AddComponent<RecordingController>();
        controller.Interactable = interactable;
        root.gameObject.SetActive(true);
        return controller;
    }

    [Fact]
    public void The_controller_collects_its_active_items_in_hierarchy_order_and_gives_them_its_size()
    {
        using var host = TweenFixture.Host();
        var controller = Group(inactiveB: true);
        Assert.Equal(new[] { "A", "C" }, controller.BehaviourList!.Select(i => i.name));
        // The items are 100 x 100 themselves, so 600 x 100 can only have come from the
        // controller's rectangle.
        Assert.All(controller.BehaviourList!, i => Assert.Equal(new Vector2(600f, 100f), i.InitialSize));
        Assert.Same(controller.BehaviourList![0].transform, controller.BehaviourList[0].RectTransform);
    }

    [Fact]
    public void Every_gesture_of_an_item_reaches_the_hook_of_the_same_name()
    {
        using var host = TweenFixture.Host();
        var controller = Group();
        var a = controller.BehaviourList![0];
        a.FireOnButtonPressDown(Data());
        a.FireOnButtonPressUp(Data());
        a.FireOnButtonDoubleTap(Data());
        a.FireOnButtonDragBegin(Data());
        a.FireOnButtonDrag(Data());
        a.FireOnButtonDragEnd(Data());
        a.FireOnButtonPressCancel(Data());
        a.FireOnButtonDelayedPressDown(Data());
        Assert.Equal(new[] { "PressDown A", "PressUp A", "DoubleTap A", "DragBegin A", "Drag A", "DragEnd A", "PressCancel A", "DelayedPressDown A" }, controller.Gestures);
    }

    [Fact]
    public void A_controller_that_is_not_interactable_ignores_gestures_while_the_items_listeners_still_hear_them()
    {
        using var host = TweenFixture.Host();
        var controller = Group(interactable: false);
        var a = controller.BehaviourList![0];
        int heard = 0;
        // This listener sits on the item itself, so it bypasses the controller's Interactable flag
        // and counts one press while Gestures stays empty.
        a.OnButtonPressDownCallback += (item, data) => heard++;
        a.FireOnButtonPressDown(Data());
        Assert.Equal(1, heard);
        Assert.Empty(controller.Gestures);
    }

    [Fact]
    public void Item_tween_notices_are_relayed_by_the_controller()
    {
        using var host = TweenFixture.Host();
        var controller = Group();
        var notices = new List<bool>();
        controller.OnBehaviourTweenFinished += notices.Add;
        // B sends true and C sends false, which shows that the flag passes through unchanged and
        // in the order raised.
        controller.BehaviourList![1].FireOnTweenFinished(true);
        controller.BehaviourList[2].FireOnTweenFinished(false);
        Assert.Equal(new[] { true, false }, notices);
    }

    [Fact]
    public void Destroying_the_controller_removes_its_listeners_from_the_items()
    {
        using var host = TweenFixture.Host();
        var controller = Group();
        var a = controller.BehaviourList![0];
        // Destroys the component alone, so the item survives and can be inspected. A delegate
        // without subscribers is null, which is what the assertions below rely on.
        Object.DestroyImmediate(controller);
        Assert.Null(a.OnButtonPressDownCallback);
        Assert.Null(a.OnTweenFinished);
        Assert.Null(a.OnButtonDragBeginCallback);
    }

    [Fact]
    public void An_item_with_two_buttons_raises_a_press_once_per_button_that_reports_it()
    {
        using var host = TweenFixture.Host();
        var canvas = UiKit.Canvas();
        var root = UiKit.Centred(canvas.transform, "Item", Vector2.zero, new Vector2(100f, 100f), active: false);
        var tap = UiKit.Fill(root, "Tap").gameObject.AddComponent<CanvasUIButton>();
        var drag = UiKit.Fill(root, "Drag").gameObject.AddComponent<CanvasUIDraggableButton>();
        var item = root.gameObject.AddComponent<RecordingItem>();
        // Both buttons are assigned while the root is still inactive, before the item starts up
        // and subscribes to them.
        item.InteractionButton = tap;
        item.DraggableInteractionButton = drag;
        root.gameObject.SetActive(true);
        int presses = 0, drags = 0;
        item.OnButtonPressDownCallback += (i, d) => presses++;
        item.OnButtonDragBeginCallback += (i, d) => drags++;

        // The presses of the two buttons add up to 2, the drag begin counts once, and the tap adds
        // to neither counter.
        tap.FireOnButtonPressDown(Data());
        drag.FireOnButtonPressDown(Data());
        drag.FireOnButtonDragBegin(Data());
        tap.FireOnButtonTap(Data());
        Assert.Equal(2, presses);
        Assert.Equal(1, drags);

        // The buttons are on child objects and outlive the item, so listeners left behind would
        // show up as non-null delegates.
        Object.DestroyImmediate(item);
        Assert.Null(tap.OnButtonPressedDown);
        Assert.Null(drag.OnButtonDraggedBegin);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_real_press_on_an_items_button_reaches_the_controller_only_when_the_item_names_the_button(bool named)
    {
        using var host = TweenFixture.Host(0.125f);
        UiKit.EventSystem();
        var canvas = UiKit.Canvas();
        var root = UiKit.Box(canvas.transform, "Group", 0f, 0f, 400f, 200f);
        root.gameObject.SetActive(false);
        var itemRect = UiKit.Box(root, "A", 100f, 50f, 100f, 100f);
        // The Image gives the pointer raycast a graphic to hit on the button's object.
        itemRect.gameObject.AddComponent<Image>();
        var button = itemRect.gameObject.AddComponent<CanvasUIButton>();
        button.StartListeningOnEnable = true;
        var item = itemRect.gameObject.AddComponent<RecordingItem>();
        // In the unnamed case the button shares the item's object but is not assigned, which shows
        // that the item does not look it up by itself.
        if (named) item.InteractionButton = button;
        var controller = root.gameObject.AddComponent<RecordingController>();
        controller.Interactable = true;
        root.gameObject.SetActive(true);
        host.Step();
        var expected = named ? new[] { "PressDown A" } : new string[0];

        // The item covers 100 to 200 across and 50 to 150 up, so (150, 100) is its centre.
        host.Input.MoveMouse(new Vector2(150f, 100f));
        host.Input.MouseDown();
        host.Step();
        Assert.Equal(expected, controller.Gestures);
        // The item is collected in both cases, so an empty gesture list comes from the unnamed
        // button and not from a missing item.
        Assert.Single(controller.BehaviourList!);
        host.Input.MouseUp();
        host.Step();
        // The release adds no entry within this step, so the list is the same as after the press.
        Assert.Equal(expected, controller.Gestures);
    }
}
