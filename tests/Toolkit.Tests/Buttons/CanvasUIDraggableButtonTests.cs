/*
 * Covers which directions a draggable button lets a drag start in, and the events of a drag that
 * is accepted or refused. The angle tests call the restriction check directly with hand-made
 * pointer data, while the drag tests move the scripted mouse across a button on a canvas. Angles
 * run counter-clockwise from the positive x axis, from 0 up to 360 degrees. Two short tests at the
 * end check the lookup of button skins and the screen's safe area.
 */
using System;
using Engine;
using MVVM;
using Toolkit.Tests.Support;
using Xunit;

namespace Toolkit.Tests.Buttons;

public class CanvasUIDraggableButtonTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameStep = 1f / 32f };
    readonly Canvas canvas;

    public CanvasUIDraggableButtonTests()
    {
        canvas = UiKit.Canvas();
        UiKit.EventSystem();
        host.Input.MoveMouse(UIScene.ButtonCentre);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The object is inactive before the component is added and stays so, which keeps the button
    /// from being enabled: these tests need only its restriction list.
    /// </summary>
    static CanvasUIDraggableButton Restricted(float min, float max)
    {
        var go = new GameObject("Drag");
        go.SetActive(false);
        var button = go.AddComponent<CanvasUIDraggableButton>();
        button.RestrictionList.Add(new DragRestrictionData { MinDegree = min, MaxDegree = max });
        return button;
    }

    /// <summary>
    /// True means the drag may start, that is, its direction lies outside the forbidden range. Both
    /// bounds belong to that range, so exactly 45 and 135 degrees are refused. The factor 7 changes
    /// the length of the movement but not its angle.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false)]     // up: 90 degrees
    [InlineData(1f, 0f, true)]      // right: 0 degrees
    [InlineData(1f, 1f, false)]     // 45 degrees, on the bound
    [InlineData(-1f, 1f, false)]    // 135 degrees, on the bound
    [InlineData(-1f, 0f, true)]     // 180 degrees
    [InlineData(0f, -1f, true)]     // 270 degrees
    [InlineData(0f, 0f, true)]      // no movement counts as 0 degrees
    public void A_restriction_from_45_to_135_degrees_refuses_drags_that_start_upwards(float dx, float dy, bool allowed)
    {
        var button = Restricted(45f, 135f);
        var data = new PointerEventData(null) { delta = new Vector2(dx, dy) * 7f };
        Assert.Equal(allowed, button.CheckIfInsideRestriction(data));
    }

    /// <summary>
    /// An arctangent of (-1, -1) gives -135 degrees, and the expected 225 is that plus 360. Without
    /// this shift, a restriction with bounds above 180 could not match a downward drag.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 270f)]
    [InlineData(-1f, -1f, 225f)]
    [InlineData(0.000005f, 0f, 0f)]
    public void Directions_below_the_x_axis_measure_past_180_degrees(float dx, float dy, float expected) =>
        Assert.Equal(expected, CanvasUIDraggableButton.DirectionAngle(new Vector2(dx, dy)), 3);

    [Fact]
    public void An_empty_restriction_list_allows_every_drag()
    {
        var button = new GameObject("Drag").AddComponent<CanvasUIDraggableButton>();
        Assert.True(button.CheckIfInsideRestriction(new PointerEventData(null) { delta = Vector2.up }));
    }

    /// <summary>
    /// The first two frames report the press and enter Press. The 40 pixel move then starts the
    /// drag, which takes the place of Pressed. After the release a second frame is run before Idle
    /// is checked, because DragEnd is left at a later update, not in the call that enters it. No
    /// PressedUp follows, so listeners must treat DragEnd as the end of the press.
    /// </summary>
    [Fact]
    public void A_drag_raises_begin_then_drag_every_frame_then_end_and_the_release_raises_nothing_more()
    {
        var button = UIScene.Button<CanvasUIDraggableButton>(canvas.transform);
        using var recorder = new ButtonRecorder(button);
        host.Input.MouseDown();
        host.Step();
        host.Step();
        Assert.Equal(new[] { "RawDown", "PressedDown" }, recorder.Take());

        host.Input.MoveMouse(UIScene.ButtonCentre + new Vector2(40f, 0f));
        host.Step();
        host.Step(2);
        var dragging = recorder.Take();
        Assert.Equal("DragBegin", dragging[0]);
        Assert.DoesNotContain("Pressed", dragging);
        Assert.True(dragging.FindAll(e => e == "Drag").Count >= 2);

        host.Input.MouseUp();
        host.Step();
        host.Step();
        Assert.Equal(new[] { "DragEnd" }, recorder.Take());
        Assert.Equal(InteractionStateEnum.Idle, button.StateMachine.CurState!.StateEnum);
    }

    /// <summary>
    /// The move to the right is at 0 degrees, which lies on the lower bound and so inside the
    /// forbidden range. The refusal must not cancel the press, so the machine stays in Press.
    /// </summary>
    [Fact]
    public void A_refused_drag_leaves_the_press_going()
    {
        var button = UIScene.Button<CanvasUIDraggableButton>(canvas.transform);
        button.RestrictionList.Add(new DragRestrictionData { MinDegree = 0f, MaxDegree = 359.9f });
        using var recorder = new ButtonRecorder(button);
        host.Input.MouseDown();
        host.Step(2);
        host.Input.MoveMouse(UIScene.ButtonCentre + new Vector2(40f, 0f));
        host.Step(2);
        var events = recorder.Take();
        Assert.DoesNotContain("DragBegin", events);
        Assert.Equal(InteractionStateEnum.Press, button.StateMachine.CurState!.StateEnum);
    }
}

public class ButtonSkinTests
{
    /// <summary>
    /// Both entries share one idle sprite, so the result shows that list order decides. An unknown
    /// sprite gives null, which callers have to check for. Instance is set as soon as the component
    /// is added, with no frame run.
    /// </summary>
    [Fact]
    public void The_skin_of_an_idle_sprite_is_the_first_entry_with_it_and_none_for_an_unknown_sprite()
    {
        using var host = new HeadlessHost();
        var idle = UiKit.BlankSprite("idle");
        var first = new ButtonSkinInfo { ButtonIdleSkin = idle, ButtonPressedSkin = UiKit.BlankSprite("p1") };
        var second = new ButtonSkinInfo { ButtonIdleSkin = idle, ButtonPressedSkin = UiKit.BlankSprite("p2") };
        var asset = ConfigAsset.CreateInstance<ButtonSkinUIInfoSO>();
        asset.ButtonSkinInfoList.Add(first);
        asset.ButtonSkinInfoList.Add(second);
        var storage = new GameObject("Skins").AddComponent<ButtonSkinUIStorage>();
        storage.SkinInfoSO = asset;

        Assert.Same(storage, ButtonSkinUIStorage.Instance);
        Assert.Same(first, storage.GetButtonSkinInfo(idle));
        Assert.Null(storage.GetButtonSkinInfo(UiKit.BlankSprite("other")));
    }

    /// <summary>
    /// The y of 40 matters: a rectangle built from width and height alone would not match.
    /// </summary>
    [Fact]
    public void The_screen_safe_area_is_the_device_safe_area()
    {
        using var host = new HeadlessHost();
        Screen.safeArea = new Rect(0f, 40f, 540f, 880f);
        Assert.Equal(new Rect(0f, 40f, 540f, 880f), SafeAreaUtilities.ScreenSafeArea());
    }
}
