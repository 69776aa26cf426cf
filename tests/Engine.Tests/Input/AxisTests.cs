/*
 * Checks the keyboard axes: GetAxisRaw jumps to -1, 0 or 1, while GetAxis moves towards that
 * target by a fixed amount per frame. A test presses keys on the headless host's input, calls Step
 * so that a frame picks them up, and then reads the static Engine.Input. A key stays down over
 * later steps until Release.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Input;

public class AxisTests
{
    // 0.125 s frames keep the smoothing binary-exact: 3 units/s moves 0.375 per frame.
    static HeadlessHost Host() => new() { FrameStep = 0.125f };

    [Theory]
    [InlineData(KeyCode.RightArrow, "Horizontal", 1f)]
    [InlineData(KeyCode.D, "Horizontal", 1f)]
    [InlineData(KeyCode.LeftArrow, "Horizontal", -1f)]
    [InlineData(KeyCode.A, "Horizontal", -1f)]
    [InlineData(KeyCode.UpArrow, "Vertical", 1f)]
    [InlineData(KeyCode.W, "Vertical", 1f)]
    [InlineData(KeyCode.DownArrow, "Vertical", -1f)]
    [InlineData(KeyCode.S, "Vertical", -1f)]
    public void Arrow_keys_and_WASD_drive_the_raw_axes(KeyCode key, string axis, float expected)
    {
        using var host = Host();
        host.Input.Press(key);
        host.Step();
        // Engine.Input is spelled out because plain Input would mean the enclosing namespace here.
        Assert.Equal(expected, Engine.Input.GetAxisRaw(axis));
    }

    [Fact]
    public void The_smoothed_axis_rises_at_three_units_per_second_and_stops_at_one()
    {
        using var host = Host();
        host.Input.Press(KeyCode.RightArrow);
        var seen = new float[4];
        for (int i = 0; i < seen.Length; i++)
        {
            host.Step();
            seen[i] = Engine.Input.GetAxis("Horizontal");
        }
        // The third step would give 1.125 and is held at 1.
        Assert.Equal(new[] { 0.375f, 0.75f, 1f, 1f }, seen);
    }

    [Fact]
    public void Released_the_axis_falls_back_to_zero_at_the_gravity_rate()
    {
        using var host = Host();
        host.Input.Press(KeyCode.W);
        host.Step(3);
        host.Input.Release(KeyCode.W);
        host.Step();
        // Three steps reached 1, and one step after release takes off 0.375; the raw axis is
        // already 0.
        Assert.Equal(0.625f, Engine.Input.GetAxis("Vertical"));
        Assert.Equal(0f, Engine.Input.GetAxisRaw("Vertical"));
        // 0.625 goes to 0.25, then would pass zero at -0.125 and stops at 0.
        host.Step(2);
        Assert.Equal(0f, Engine.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void Reversing_snaps_to_zero_before_moving_the_other_way()
    {
        using var host = Host();
        host.Input.Press(KeyCode.RightArrow);
        host.Step(3);
        host.Input.Release(KeyCode.RightArrow);
        host.Input.Press(KeyCode.LeftArrow);
        host.Step();
        // From 1 the value drops to 0 and takes a full step in the same frame; without the snap it
        // would be 1 - 0.375 = 0.625.
        Assert.Equal(-0.375f, Engine.Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Opposite_keys_together_cancel()
    {
        using var host = Host();
        host.Input.Press(KeyCode.A);
        host.Input.Press(KeyCode.D);
        host.Step();
        Assert.Equal(0f, Engine.Input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void An_unknown_axis_name_throws_with_the_known_names()
    {
        using var host = Host();
        var e = Assert.Throws<ArgumentException>(() => Engine.Input.GetAxis("Jump"));
        Assert.Contains("\"Jump\"", e.Message);
        Assert.Contains("Horizontal", e.Message);
        // Axis names are case-sensitive.
        Assert.Throws<ArgumentException>(() => Engine.Input.GetAxisRaw("horizontal"));
    }
}
