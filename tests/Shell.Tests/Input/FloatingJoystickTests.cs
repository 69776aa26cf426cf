/*
 * Checks where a floating joystick's base, knob and direction end up after scripted mouse input.
 * Each test builds its own JoystickFixture, which loads the level scene and steps a frame, then
 * presses, drags or releases through it and reads the joystick back. The expected numbers rest on
 * the fixture's screen size and canvas scale of 1, which let screen pixels and anchored positions
 * be compared directly.
 */
using Engine;
using MVVM;
using Xunit;

namespace Shell.Tests.Input;

public class FloatingJoystickTests
{
    static readonly Vector2 Cursor = new(150f, 300f);

    [Fact]
    public void A_mouse_press_shows_the_floating_joystick_at_the_cursor()
    {
        using var f = new JoystickFixture();
        var joystick = f.Joystick;
        Assert.False(joystick.Background.gameObject.activeSelf);

        f.Press(Cursor);

        Assert.True(joystick.Background.gameObject.activeInHierarchy);
        Assert.Equal(Cursor, joystick.BaseScreenPosition);
        Assert.Equal(Vector2.zero, joystick.Handle.anchoredPosition);
    }

    [Fact]
    public void The_base_rests_hidden_at_the_bottom_centre_between_presses()
    {
        using var f = new JoystickFixture();
        var joystick = f.Joystick;
        // Half of the 540 pixel width gives x = 270; the height constant is a fraction of the
        // screen, not pixels.
        var rest = new Vector2(Screen.width * 0.5f, ShellRigs.JoystickRestHeight * Screen.height);
        Assert.Equal(rest, joystick.BaseScreenPosition);

        f.Press(Cursor);
        f.Release();

        Assert.False(joystick.Background.gameObject.activeSelf);
        Assert.Equal(rest, joystick.BaseScreenPosition);
        Assert.Equal(Vector2.zero, joystick.Direction);
    }

    [Fact]
    public void Dragging_moves_the_knob_and_gives_the_direction_from_the_base()
    {
        using var f = new JoystickFixture();
        f.Press(Cursor);

        // 55 pixels reads as 0.5, so full deflection is 110 pixels here, while the knob moves by
        // the plain 55.
        f.Drag(Cursor + new Vector2(55f, 0f));

        var joystick = f.Joystick;
        Assert.Equal(new Vector2(0.5f, 0f), joystick.Direction);
        Assert.Equal(new Vector2(55f, 0f), joystick.Handle.anchoredPosition);
    }

    [Fact]
    public void A_finger_dragged_three_thresholds_away_pulls_the_base_to_one_threshold_from_it()
    {
        using var f = new JoystickFixture();
        float t = ShellRigs.JoystickFollowThreshold;
        var start = new Vector2(270f, 200f);
        f.Press(start);

        // The pointer ends 3t above the start, so the base has to travel 2t to stay t behind it.
        var pointer = start + new Vector2(0f, 3f * t);
        f.Drag(pointer);

        var joystick = f.Joystick;
        Assert.Equal(start + new Vector2(0f, 2f * t), joystick.BaseScreenPosition);
        Assert.Equal(t, Vector2.Distance(joystick.BaseScreenPosition, pointer));
        Assert.Equal(new Vector2(0f, 1f), joystick.Direction);
    }

    [Fact]
    public void A_diagonal_pull_keeps_the_base_on_the_line_to_the_pointer()
    {
        using var f = new JoystickFixture();
        float t = ShellRigs.JoystickFollowThreshold;
        var start = new Vector2(200f, 300f);
        f.Press(start);

        // 180 and 240 give a distance of 300, so the x share is 180 / 300 = 0.6 and must survive
        // the base's move.
        var pointer = start + new Vector2(180f, 240f);
        f.Drag(pointer);

        var joystick = f.Joystick;
        var offset = pointer - joystick.BaseScreenPosition;
        Assert.Equal(t, offset.magnitude, 3);
        Assert.Equal(0.6f, offset.x / offset.magnitude, 4);
    }

    [Fact]
    public void A_pointer_within_the_threshold_leaves_the_base_where_it_went_down()
    {
        using var f = new JoystickFixture();
        f.Press(Cursor);

        // 60 by 60 is about 84.9 pixels from the press.
        f.Drag(Cursor + new Vector2(60f, 60f));

        Assert.Equal(Cursor, f.Joystick.BaseScreenPosition);
    }
}
