/*
 * Drives gesture buttons from outside with a scripted mouse and checks which events they raise and
 * where their state machine ends up. A test creates a button under the pointer, attaches a
 * ButtonRecorder, presses and releases through Down, Up or QuickTap, and compares the recorded
 * names in order. The timing comes from the number of host steps between those calls, so adding or
 * removing a step can turn a tap into a long press. Take empties the recorder, which is why many
 * tests call it once midway to drop the events of their set-up. The last class checks the same
 * path one level deeper, by logging the state hooks, and also covers a button under a view model
 * that gets hidden.
 */
using System;
using System.Collections.Generic;
using Engine;
using MVVM;
using Toolkit.Tests.Support;
using Xunit;

namespace Toolkit.Tests.Buttons;

/// <summary>A gesture button on a canvas, driven by the scripted mouse at 32 frames per second (31.25 ms a frame).</summary>
public class CanvasUIButtonTests : IDisposable
{
    /// <summary>
    /// A power of two, so sums of frame times stay exact in float. Against the 200 ms threshold,
    /// six frames (187.5 ms) are still short and seven (218.75 ms) are long.
    /// </summary>
    const float FrameStep = 1f / 32f;

    readonly HeadlessHost host = new() { FrameStep = FrameStep };
    readonly Canvas canvas;

    /// <summary>
    /// xUnit builds a new instance for each test, so no canvas or host is carried over. The pointer
    /// is put in place and one frame is run before a button exists, which lets a test start
    /// straight with Down.
    /// </summary>
    public CanvasUIButtonTests()
    {
        canvas = UiKit.Canvas();
        UiKit.EventSystem();
        host.Input.MoveMouse(UIScene.ButtonCentre);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The step is part of the press: the scripted input takes effect when a frame runs, so a press
    /// without one would reach no button.
    /// </summary>
    void Down()
    {
        host.Input.MouseDown();
        host.Step();
    }

    void Up()
    {
        host.Input.MouseUp();
        host.Step();
    }

    /// <summary>Down, three frames held (Press entered, then pressed twice), up: 93.75 ms after Press began.</summary>
    void QuickTap()
    {
        Down();
        host.Step(3);
        Up();
    }

    /// <summary>
    /// Frame 1 reports the press, frame 2 enters Press silently, frames 3 and 4 raise Pressed, and
    /// frame 5 releases. The machine rests in Tap afterwards, not Idle, because a second press may
    /// still make it a double tap.
    /// </summary>
    [Fact]
    public void A_quick_tap_raises_raw_down_pressed_down_pressed_every_frame_then_tapped_instance_before_static()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        using var recorder = new ButtonRecorder(button);
        QuickTap();
        Assert.Equal(new[]
        {
            "RawDown", "PressedDown", "PressedDown static", "Pressed", "Pressed", "Tapped", "Tapped static",
        }, recorder.Take(withStatics: true));
        Assert.Equal(InteractionStateEnum.Tap, button.StateMachine.CurState!.StateEnum);
    }

    /// <summary>
    /// The release comes eight frames after Press was entered, which is 250 ms, so PressedUp
    /// replaces Tapped and the machine goes on to Idle at once.
    /// </summary>
    [Fact]
    public void A_hold_of_200ms_or_more_raises_pressed_up_on_release()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        using var recorder = new ButtonRecorder(button);
        Down();
        host.Step(8); // Press entered, then pressed for seven frames: 250 ms
        Up();
        var expected = new List<string> { "RawDown", "PressedDown", "PressedDown static" };
        for (int i = 0; i < 7; i++) expected.Add("Pressed");
        expected.Add("PressedUp");
        expected.Add("PressedUp static");
        Assert.Equal(expected, recorder.Take(withStatics: true));
        Assert.Equal(InteractionStateEnum.Idle, button.StateMachine.CurState!.StateEnum);
    }

    /// <summary>
    /// TappedAndHeld is raised in the frame of the second press as well as in the frame after it,
    /// hence two entries. Unlike a first press, this one raises no PressedDown.
    /// </summary>
    [Fact]
    public void A_second_quick_press_soon_after_a_tap_is_held_then_double_tapped()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        using var recorder = new ButtonRecorder(button);
        QuickTap();
        recorder.Take();
        host.Step();
        Down();  // 62.5 ms after the tap's release
        host.Step();
        Up();    // 62.5 ms after the second press
        Assert.Equal(new[] { "RawDown", "TappedAndHeld", "TappedAndHeld", "DoubleTapped" }, recorder.Take());
    }

    /// <summary>
    /// The second press is held for eight frames, seven in Step and one in Up. At 250 ms it is too
    /// long for a double tap, so its release is reported like that of an ordinary long press.
    /// </summary>
    [Fact]
    public void A_long_second_press_after_a_tap_ends_with_pressed_up()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        using var recorder = new ButtonRecorder(button);
        QuickTap();
        host.Step();
        Down();
        host.Step(7);
        recorder.Take();
        Up();    // 250 ms after the second press
        Assert.Equal(new[] { "PressedUp" }, recorder.Take());
    }

    /// <summary>
    /// Six idle frames plus the one inside Down put seven frames between release and press. The
    /// earlier tap is then too old to count, and the press starts a new gesture.
    /// </summary>
    [Fact]
    public void A_press_200ms_after_a_tap_is_a_plain_press_down()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        using var recorder = new ButtonRecorder(button);
        QuickTap();
        recorder.Take();
        host.Step(6);
        Down();  // 218.75 ms after the release
        Assert.Equal(new[] { "RawDown", "PressedDown" }, recorder.Take());
    }

    /// <summary>
    /// With a single frame between press and release the machine never gets to enter Press, so no
    /// Pressed is raised. The release must be accepted from PressDown too, or the button would stay
    /// held.
    /// </summary>
    [Fact]
    public void A_one_frame_tap_released_before_the_press_state_is_still_reported_as_a_tap()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        using var recorder = new ButtonRecorder(button);
        Down();
        Up();
        Assert.Equal(new[] { "RawDown", "PressedDown", "Tapped" }, recorder.Take());
        Assert.False(button.IsHeld);
    }

    /// <summary>
    /// The first Step after Down only enters Press, and its events are dropped. The three frames
    /// that follow give one Pressed each although the mouse sends nothing new, so the button has to
    /// keep the last pointer data to pass on.
    /// </summary>
    [Fact]
    public void Pressed_is_raised_once_per_frame_with_the_last_pointer_data()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        using var recorder = new ButtonRecorder(button);
        Down();
        host.Step();
        recorder.Take();
        host.Step(3);
        Assert.Equal(new[] { "Pressed", "Pressed", "Pressed" }, recorder.Events);
        Assert.All(recorder.Data, d => Assert.Same(button.LastEventData, d));
    }

    /// <summary>
    /// Not even RawDown gets through, which sets this case apart from a deactivated button: that
    /// one still reports its own pair of events.
    /// </summary>
    [Fact]
    public void An_active_button_that_is_not_listening_reports_nothing()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        button.StopListening();
        using var recorder = new ButtonRecorder(button);
        QuickTap();
        Assert.Empty(recorder.Take());
        Assert.Equal(InteractionStateEnum.Idle, button.StateMachine.CurState!.StateEnum);
    }

    /// <summary>
    /// Both listening values expect the same result, so deactivation is decided before listening is
    /// looked at. RawDown is absent too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deactivated_button_reports_deactivated_presses_and_never_reaches_the_machine(bool listening)
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        if (!listening) button.StopListening();
        button.ToggleButton(false);
        using var recorder = new ButtonRecorder(button);
        QuickTap();
        Assert.Equal(new[] { "DeactivePressedDown", "DeactivePressedUp" }, recorder.Take());
        Assert.Equal(InteractionStateEnum.Idle, button.StateMachine.CurState!.StateEnum);
        Assert.False(button.interactable);
    }

    /// <summary>
    /// The object is switched off while the component is added, so interactable is already false
    /// when activation first enables the button. Added to an active object, the button would be
    /// enabled before the flag could be set.
    /// </summary>
    [Fact]
    public void A_button_created_not_interactable_starts_deactivated()
    {
        var box = UiKit.Box(canvas.transform, "Off", 0f, 0f, 10f, 10f);
        box.gameObject.SetActive(false);
        box.gameObject.AddComponent<Image>();
        var button = box.gameObject.AddComponent<CanvasUIButton>();
        button.interactable = false;
        box.gameObject.SetActive(true);
        Assert.True(button.IsDeactivated);
    }

    /// <summary>
    /// PressedUp must come out of the assignment to enabled itself, since no frame runs before the
    /// check. The late mouse release and the second disabling then stay silent, because the press
    /// has already been ended.
    /// </summary>
    [Fact]
    public void Disabling_a_held_button_returns_it_to_idle_and_raises_pressed_up_once()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        using var recorder = new ButtonRecorder(button);
        Down();
        host.Step(2);
        recorder.Take();
        button.enabled = false;
        Assert.Equal(new[] { "PressedUp", "PressedUp static" }, recorder.Take(withStatics: true));
        Assert.Equal(InteractionStateEnum.Idle, button.StateMachine.CurState!.StateEnum);
        Up();
        button.enabled = true;
        button.enabled = false;
        Assert.Empty(recorder.Take());
    }

    /// <summary>
    /// ToggleButton ends the press right away with PressedUp. The button stays enabled, so the real
    /// mouse release still arrives, and it is reported as DeactivePressedUp so that listeners don't
    /// hear a second PressedUp.
    /// </summary>
    [Fact]
    public void Switching_a_held_button_off_releases_it_once_and_its_later_release_is_a_deactivated_one()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        using var recorder = new ButtonRecorder(button);
        Down();
        host.Step(2);
        recorder.Take();
        button.ToggleButton(false);
        Assert.Equal(new[] { "PressedUp" }, recorder.Take());
        Assert.False(button.IsHeld);
        host.Step(2);
        Up();
        Assert.Equal(new[] { "DeactivePressedUp" }, recorder.Take());
    }

    /// <summary>
    /// Hiding deactivates the button and its game object together, and ShowButton has to undo both.
    /// The held press is ended inside HideButton, before any further frame.
    /// </summary>
    [Fact]
    public void Hiding_a_held_button_releases_it()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        using var recorder = new ButtonRecorder(button);
        Down();
        recorder.Take();
        button.HideButton();
        Assert.Equal(new[] { "PressedUp" }, recorder.Take());
        Assert.True(button.IsDeactivated);
        Assert.False(button.gameObject.activeSelf);
        button.ShowButton();
        Assert.False(button.IsDeactivated);
        Assert.True(button.gameObject.activeSelf);
    }

    /// <summary>
    /// After a quick tap the machine rests in Tap. Disabling must bring it back to Idle without an
    /// event, as no press is open that a listener would need to see closed.
    /// </summary>
    [Fact]
    public void Disabling_a_button_that_is_not_held_raises_nothing()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        using var recorder = new ButtonRecorder(button);
        QuickTap();
        recorder.Take();
        button.enabled = false;
        Assert.Empty(recorder.Take());
        Assert.Equal(InteractionStateEnum.Idle, button.StateMachine.CurState!.StateEnum);
    }

    /// <summary>
    /// StartListeningOnEnable is read on enabling, so it is set while the object is still inactive.
    /// </summary>
    [Fact]
    public void Start_listening_on_enable_follows_the_enabled_flag()
    {
        var box = UiKit.Box(canvas.transform, "Auto", 100f, 100f, 100f, 100f);
        box.gameObject.SetActive(false);
        box.gameObject.AddComponent<Image>();
        var button = box.gameObject.AddComponent<CanvasUIButton>();
        button.StartListeningOnEnable = true;
        box.gameObject.SetActive(true);
        Assert.True(button.IsListening);
        button.enabled = false;
        Assert.False(button.IsListening);
    }

    /// <summary>
    /// The event is static and outlives this test, so the listener is removed in a finally block.
    /// Left attached after a failed assertion, it would go on collecting buttons from other tests.
    /// </summary>
    [Fact]
    public void The_static_events_carry_the_raising_button()
    {
        var first = UIScene.Button<CanvasUIButton>(canvas.transform, "First");
        var senders = new List<CanvasUIButton>();
        void Listener(PointerEventData d, CanvasUIButton b) => senders.Add(b);
        CanvasUIButton.OnButtonPressedDown_Static += Listener;
        try
        {
            Down();
            Up();
        }
        finally { CanvasUIButton.OnButtonPressedDown_Static -= Listener; }
        Assert.Equal(new[] { first }, senders);
    }

    /// <summary>
    /// Invoke is called here from outside the class, which C# forbids for a member declared with
    /// the event keyword. Turning OnButtonPressedUp into such an event would break callers that do
    /// this.
    /// </summary>
    [Fact]
    public void Other_code_may_raise_pressed_up_itself()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        var heard = new List<PointerEventData>();
        button.OnButtonPressedUp += heard.Add;
        var fresh = new PointerEventData(EventSystem.current);
        button.OnButtonPressedUp.Invoke(fresh);
        Assert.Same(fresh, Assert.Single(heard));
    }

    /// <summary>
    /// Only pressedSprite is filled in, so other visual states have no sprite to swap in and the
    /// sub graphic falls back to its own. The pointer is moved off the button before the last
    /// check, to leave the hovered state as well.
    /// </summary>
    [Fact]
    public void With_sprite_swap_the_sub_graphic_shows_the_sprite_of_the_visual_state()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        var sub = UiKit.Box(button.transform, "Sub", 0f, 0f, 10f, 10f).gameObject.AddComponent<Image>();
        var own = UiKit.BlankSprite("own");
        sub.sprite = own;
        var pressed = UiKit.BlankSprite("pressed");
        button.SubTargetGraphic = sub;
        button.SubGraphicData = new SpriteState { pressedSprite = pressed };
        button.transition = Selectable.Transition.SpriteSwap;
        Down();
        Assert.Same(pressed, sub.overrideSprite);
        Up();
        host.Input.MoveMouse(new Vector2(500f, 900f));
        host.Step();
        Assert.Same(own, sub.overrideSprite);
    }

    /// <summary>
    /// Counts the engine's own onClick, which the gesture handling must neither swallow nor raise
    /// twice.
    /// </summary>
    [Fact]
    public void The_engine_click_still_works()
    {
        var button = UIScene.Button<CanvasUIButton>(canvas.transform);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Down();
        Up();
        Assert.Equal(1, clicks);
    }
}

/// <summary>A button whose state hooks log the machine's entered, handled and exited states.</summary>
internal sealed class HookLoggingButton : CanvasUIButton
{
    /// <summary>
    /// Entries are a letter and a state name: E for entered, H for handled, X for exited.
    /// </summary>
    public readonly List<string> States = new();

    public override void OnStateEntered(InteractionStateEnum state) => States.Add("E " + state);

    /// <summary>
    /// Passes the call on to the base class after logging, so the button's own reaction to a
    /// handled state still runs.
    /// </summary>
    public override void OnStateHandled(InteractionStateEnum state)
    {
        States.Add("H " + state);
        base.OnStateHandled(state);
    }

    public override void OnStateExited(InteractionStateEnum state) => States.Add("X " + state);
}

public class GestureButtonSequenceTests
{
    /// <summary>
    /// Clearing the log first drops what start-up wrote. Press is entered in the second frame and
    /// left in the third, 31.25 ms later, so the release is a tap: PressUp is entered and left
    /// without being handled. The second press follows 62.5 ms after the tap and lasts one frame,
    /// which gives DoubleTap and then Idle within the same frame.
    /// </summary>
    [Fact]
    public void A_scripted_tap_then_double_tap_walk_the_button_machine_through_the_exact_states()
    {
        using var host = new HeadlessHost { FrameStep = 1f / 32f };
        var canvas = UiKit.Canvas();
        UiKit.EventSystem();
        var button = UIScene.Button<HookLoggingButton>(canvas.transform);
        host.Input.MoveMouse(UIScene.ButtonCentre);
        host.Step();
        button.States.Clear();

        host.Input.MouseDown();
        host.Step(2);
        host.Input.MouseUp();
        host.Step(2);
        Assert.Equal(new[]
        {
            "X Idle", "E PressDown", "H PressDown",
            "X PressDown", "E Press",
            "X Press", "E PressUp", "X PressUp", "E Tap", "H Tap",
        }, button.States);
        button.States.Clear();

        host.Input.MouseDown();
        host.Step();
        host.Input.MouseUp();
        host.Step();
        Assert.Equal(new[]
        {
            "X Tap", "E TapAndHold", "H TapAndHold",
            "X TapAndHold", "E TapAndHoldPressUp", "X TapAndHoldPressUp", "E DoubleTap", "H DoubleTap",
            "X DoubleTap", "E Idle", "H Idle",
        }, button.States);
    }

    /// <summary>
    /// The button is a child of the view model's object, and DeactivateUI must end its press before
    /// it returns. The mouse release afterwards raises nothing at all, whereas a button switched
    /// off with ToggleButton reports DeactivePressedUp.
    /// </summary>
    [Fact]
    public void A_held_button_whose_view_model_is_hidden_raises_pressed_up_once_and_returns_to_idle()
    {
        using var host = new HeadlessHost { FrameStep = 1f / 32f };
        VMScene.Manager();
        UiKit.EventSystem();
        var joystick = VMScene.Create<PanelVM>("Joystick");
        var button = UIScene.Button<CanvasUIButton>(joystick.transform);
        using var recorder = new ButtonRecorder(button);
        joystick.ActivateUI();
        host.Input.MoveMouse(UIScene.ButtonCentre);
        host.Input.MouseDown();
        host.Step(3);
        Assert.True(button.IsHeld);
        recorder.Take();

        joystick.DeactivateUI();
        Assert.Equal(new[] { "PressedUp", "PressedUp static" }, recorder.Take(withStatics: true));
        Assert.Equal(InteractionStateEnum.Idle, button.StateMachine.CurState!.StateEnum);
        host.Input.MouseUp();
        host.Step(2);
        Assert.Empty(recorder.Take());
    }
}
