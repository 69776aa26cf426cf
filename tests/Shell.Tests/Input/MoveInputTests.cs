/*
 * Follows move events from scripted mouse and keyboard input through MoveInputManager to
 * registered receivers. A test builds a JoystickFixture, registers receivers, plays a press, drag
 * or release and checks the logged started, performed and cancelled lines. Frame counts matter,
 * because a held stick adds one performed event per frame. The ignoreZeroDir flag decides whether
 * a press at the centre already counts as input. Receivers are registered before the press so that
 * they hear the started event.
 */
using System.Linq;
using Engine;
using MVVM;
using Xunit;

namespace Shell.Tests.Input;

public class MoveInputTests
{
    static readonly Vector2 Cursor = new(150f, 300f);

    [Fact]
    public void A_press_at_the_centre_raises_nothing_until_the_stick_leaves_it()
    {
        using var f = new JoystickFixture(ignoreZeroDir: true);
        var receiver = new MoveReceiver();
        f.Move.RegisterInputReceiver(receiver);

        f.Press(Cursor);
        // Two more frames with the pointer held still, so that an event arriving late would show
        // as well.
        f.Host.Step(2);
        Assert.Empty(receiver.Log);

        // 55 pixels is half of the stick's range, hence 0.50. The first direction other than zero
        // arrives as started, not as performed.
        f.Drag(Cursor + new Vector2(55f, 0f));
        Assert.Equal(new[] { "started (0.50, 0.00)" }, receiver.Log);
    }

    [Fact]
    public void Without_ignoring_zero_a_press_starts_at_once_and_the_dead_zone_keeps_the_input_held()
    {
        using var f = new JoystickFixture(ignoreZeroDir: false);
        f.Joystick.DeadZone = 0.5f;
        var receiver = new MoveReceiver();
        f.Move.RegisterInputReceiver(receiver);

        f.Press(Cursor);
        // 30 pixels is about 0.27 of the range, below the dead zone of 0.5, so the direction stays
        // zero. The press gives the started line and the three drag frames one performed line
        // each: being held counts, not the direction.
        f.Drag(Cursor + new Vector2(30f, 0f), frames: 3);

        Assert.Equal(new[] { "started (0.00, 0.00)", "performed (0.00, 0.00)", "performed (0.00, 0.00)", "performed (0.00, 0.00)" }, receiver.Log);
    }

    [Fact]
    public void The_release_frame_cancels_with_a_zero_direction()
    {
        using var f = new JoystickFixture(ignoreZeroDir: false);
        var receiver = new MoveReceiver();
        f.Move.RegisterInputReceiver(receiver);
        f.Press(Cursor);
        f.Drag(Cursor + new Vector2(55f, 0f), frames: 10);

        f.Release();

        // The last two entries are the final held frame and the release. The release frame adds no
        // performed event, and its cancelled event carries zero instead of the last 0.50.
        Assert.Equal("performed (0.50, 0.00)", receiver.Log[^2]);
        Assert.Equal("cancelled (0.00, 0.00)", receiver.Log[^1]);
        Assert.False(f.Move.JoystickController!.IsMoveInputStarted);
    }

    [Fact]
    public void A_receiver_destroyed_without_unregistering_hears_nothing_more()
    {
        using var f = new JoystickFixture(ignoreZeroDir: false);
        var gone = new GameObject("Ship").AddComponent<MoveReceiverComponent>();
        var kept = new MoveReceiver();
        // Registered ahead of kept, so the test also shows that a destroyed receiver does not keep
        // events from the one after it.
        f.Move.RegisterInputReceiver(gone);
        f.Move.RegisterInputReceiver(kept);
        Engine.Object.Destroy(gone.gameObject);
        // Gives the destruction a frame to take effect before the press.
        f.Host.Step();

        f.Press(Cursor);
        f.Drag(Cursor + new Vector2(55f, 0f));

        Assert.Empty(gone.Log);
        Assert.Equal(new[] { "started (0.00, 0.00)", "performed (0.50, 0.00)" }, kept.Log);
    }

    [Fact]
    public void Keyboard_events_come_before_joystick_events_within_a_frame()
    {
        using var f = new JoystickFixture(enableKeyboard: true, ignoreZeroDir: false);
        var receiver = new BothReceiver();
        f.Move.RegisterInputReceiver(receiver);

        // Pressing the key steps no frame by itself; the mouse press that follows plays the frame
        // in which both are seen.
        f.Input.Press(KeyCode.RightArrow);
        f.Press(Cursor);

        Assert.Equal(2, receiver.Log.Count);
        Assert.StartsWith("started", receiver.Log[0]);
        // Both lines say started, so the direction tells them apart: x above zero comes from the
        // arrow key, (0, 0) from the press at the centre.
        Assert.True(receiver.Directions[0].x > 0f);
        Assert.Equal("started (0.00, 0.00)", receiver.Log[1]);
    }

    [Fact]
    public void A_receiver_registered_twice_is_called_twice_and_one_for_neither_controller_is_ignored()
    {
        using var f = new JoystickFixture(ignoreZeroDir: false);
        var twice = new MoveReceiver();
        var neither = new NeitherReceiver();
        f.Move.RegisterInputReceiver(twice);
        // Registrations are not merged: the one started event of the press is logged twice.
        f.Move.RegisterInputReceiver(twice);
        // NeitherReceiver implements only the general interface, not the keyboard or joystick one,
        // so no controller takes it.
        f.Move.RegisterInputReceiver(neither);

        f.Press(Cursor);

        Assert.Equal(2, twice.Log.Count);
        Assert.Equal(0, neither.Calls);
    }

    [Fact]
    public void An_unregistered_receiver_hears_nothing_more()
    {
        using var f = new JoystickFixture(ignoreZeroDir: false);
        var receiver = new MoveReceiver();
        f.Move.RegisterInputReceiver(receiver);
        f.Move.UnregisterInputReceiver(receiver);
        // The receiver is already gone here; the repeat must pass without an exception.
        f.Move.UnregisterInputReceiver(receiver);

        f.Press(Cursor);

        Assert.Empty(receiver.Log);
    }

    [Fact]
    public void A_missing_joystick_is_logged_and_the_stick_reads_as_idle()
    {
        // Declared before the fixture so that warnings from the manager scene's start are caught.
        // Using declarations are disposed in reverse order, so the log also outlives the fixture.
        using var log = new LogCapture();
        using var f = new JoystickFixture(loadLevel: false);
        var receiver = new MoveReceiver();

        f.Move.RegisterInputReceiver(receiver);
        f.Press(Cursor);
        f.Host.Step(3);

        Assert.Contains(log.Warnings, w => w.Contains(JoystickMoveInputController.MissingJoystickMessage));
        Assert.Empty(log.Exceptions);
        Assert.Empty(receiver.Log);
    }

    [Fact]
    public void After_a_level_reload_the_move_input_reads_the_new_joystick()
    {
        using var f = new JoystickFixture(ignoreZeroDir: false);
        var receiver = new MoveReceiver();
        f.Move.RegisterInputReceiver(receiver);
        var first = f.Joystick;

        // The move input survives the load with its receiver still registered, and only the
        // joystick is replaced. Holding on to the first joystick would leave the log below empty
        // or wrong.
        f.LoadLevel();
        Assert.NotSame(first, f.Joystick);
        f.Press(Cursor);
        f.Drag(Cursor + new Vector2(0f, 55f));

        Assert.Equal(new[] { "started (0.00, 0.00)", "performed (0.00, 0.50)" }, receiver.Log);
    }

    [Fact]
    public void The_manager_is_found_by_type_and_forgotten_when_destroyed()
    {
        using var f = new JoystickFixture();
        Assert.Same(f.Move, MoveInputManager.Instance);

        // Destroys at once, so Instance can be checked without stepping a frame.
        Object.DestroyImmediate(f.Move.gameObject);

        Assert.Null(MoveInputManager.Instance);
    }
}
