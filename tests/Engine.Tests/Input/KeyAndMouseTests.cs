/*
 * Checks what Engine.Input reports for keys, mouse buttons, pointer and wheel when a HeadlessHost
 * is fed scripted events. A test queues events on host.Input, calls Step to run a frame, then
 * reads the static Engine.Input as that frame sees it. The order matters: an event queued after a
 * Step shows only after the next one. The host is a local that is disposed when the test ends.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Input;

public class KeyAndMouseTests
{
    [Fact]
    public void A_key_reads_down_in_its_first_frame_then_held_then_up_in_the_frame_it_is_released()
    {
        using var host = new HeadlessHost();
        host.Input.Press(KeyCode.Space);
        host.Step();
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Space));
        Assert.True(Engine.Input.GetKey(KeyCode.Space));
        // Nothing new is queued, so this frame keeps the key held while the down edge, which lasts
        // one frame, is gone.
        host.Step();
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Space));
        Assert.True(Engine.Input.GetKey(KeyCode.Space));
        host.Input.Release(KeyCode.Space);
        host.Step();
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Space));
        // In the release frame the up edge is already true and held is already false.
        Assert.False(Engine.Input.GetKey(KeyCode.Space));
        host.Step();
        Assert.False(Engine.Input.GetKeyUp(KeyCode.Space));
    }

    [Fact]
    public void A_tap_inside_one_frame_reads_as_both_down_and_up_but_not_held()
    {
        using var host = new HeadlessHost();
        // Press and release land in the same frame. Both edges are kept, while held shows the
        // state at the end of the frame, which is up.
        host.Input.Tap(KeyCode.Escape);
        host.Step();
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Engine.Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void Injected_input_waits_for_the_next_frame()
    {
        using var host = new HeadlessHost();
        host.Step();
        host.Input.Press(KeyCode.A);
        // Press only queues the event; without a Step in between the read still answers for the
        // earlier frame.
        Assert.False(Engine.Input.GetKey(KeyCode.A));
        host.Step();
        Assert.True(Engine.Input.GetKey(KeyCode.A));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Mouse_buttons_report_down_held_and_up_by_index(int button)
    {
        using var host = new HeadlessHost();
        host.Input.MouseDown(button);
        host.Step();
        Assert.True(Engine.Input.GetMouseButtonDown(button));
        Assert.True(Engine.Input.GetMouseButton(button));
        // Mouse buttons are also key codes, numbered upwards from Mouse0, so button 2 reads as
        // KeyCode.Mouse0 + 2.
        Assert.True(Engine.Input.GetKey(KeyCode.Mouse0 + button));
        host.Input.MouseUp(button);
        host.Step();
        Assert.True(Engine.Input.GetMouseButtonUp(button));
        Assert.False(Engine.Input.GetMouseButton(button));
    }

    [Fact]
    public void Any_key_covers_keys_and_mouse_buttons()
    {
        using var host = new HeadlessHost();
        host.Step();
        Assert.False(Engine.Input.anyKey);
        host.Input.MouseDown(1);
        host.Step();
        Assert.True(Engine.Input.anyKey);
        Assert.True(Engine.Input.anyKeyDown);
        host.Step();
        Assert.True(Engine.Input.anyKey);
        Assert.False(Engine.Input.anyKeyDown);
        host.Input.MouseUp(1);
        // The release of button 1 and the press of W share a frame, so W's edge makes anyKeyDown
        // true again although a button was held the frame before.
        host.Input.Press(KeyCode.W);
        host.Step();
        Assert.True(Engine.Input.anyKey);
        Assert.True(Engine.Input.anyKeyDown);
    }

    [Fact]
    public void Mouse_position_and_wheel_come_from_the_script_for_one_frame()
    {
        using var host = new HeadlessHost();
        host.Input.MoveMouse(new Vector2(120f, 30f));
        host.Input.Scroll(2f);
        host.Step();
        Assert.Equal(new Vector3(120f, 30f, 0f), Engine.Input.mousePosition);
        Assert.Equal(2f, Engine.Input.mouseScrollDelta.y);
        // The wheel axis is a tenth of the scroll delta: 2 scrolled gives 0.2, compared to 5
        // decimals because of float rounding.
        Assert.Equal(0.2f, Engine.Input.GetAxis("Mouse ScrollWheel"), 5);
        // With no new events the wheel falls back to 0, as it is a per-frame delta, but the
        // pointer stays where it was put.
        host.Step();
        Assert.Equal(0f, Engine.Input.mouseScrollDelta.y);
        Assert.Equal(new Vector3(120f, 30f, 0f), Engine.Input.mousePosition);
    }

    [Fact]
    public void Without_a_provider_nothing_is_pressed()
    {
        using var host = new HeadlessHost();
        host.Step();
        Assert.False(Engine.Input.anyKey);
        Assert.Equal(0, Engine.Input.touchCount);
        Assert.Equal(0f, Engine.Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void An_unknown_mouse_button_is_refused()
    {
        using var host = new HeadlessHost();
        // An index such as 9 throws instead of reading as not pressed.
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Input.GetMouseButton(9));
    }
}
