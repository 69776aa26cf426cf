/*
 * Checks how scripted fingers, and the mouse when simulation is on, appear through Engine.Input as
 * touches. A test queues finger events on host.Input, runs a frame with Step and reads touchCount
 * and GetTouch, whose index is a position in the current list and not a finger id. Phases and
 * deltas describe the change since the previous frame, so the number of Steps between events is
 * part of what is tested.
 */
using System;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Input;

public class TouchTests
{
    [Fact]
    public void A_scripted_finger_goes_through_began_stationary_moved_ended_and_is_gone()
    {
        using var host = new HeadlessHost();
        var phases = new List<TouchPhase>();
        var deltas = new List<Vector2>();
        // Runs one frame and records the first touch, if there is one. Returning early on a zero
        // count keeps GetTouch(0) from throwing once the finger has gone.
        void Frame()
        {
            host.Step();
            if (Engine.Input.touchCount == 0) return;
            var t = Engine.Input.GetTouch(0);
            Assert.Equal(3, t.fingerId);
            phases.Add(t.phase);
            deltas.Add(t.deltaPosition);
        }

        host.Input.TouchDown(3, new Vector2(100f, 200f));
        Frame();
        Frame();
        // The delta is new minus old position: 130 - 100 = 30 and 190 - 200 = -10.
        host.Input.TouchMove(3, new Vector2(130f, 190f));
        Frame();
        host.Input.TouchUp(3);
        Frame();
        // The ended touch is reported for one frame only, so this fifth frame records nothing and
        // both lists stop at four entries.
        Frame();

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended }, phases);
        Assert.Equal(new[] { Vector2.zero, Vector2.zero, new Vector2(30f, -10f), Vector2.zero }, deltas);
        Assert.Equal(0, Engine.Input.touchCount);
    }

    [Fact]
    public void Two_fingers_are_reported_in_the_order_they_came_down()
    {
        using var host = new HeadlessHost();
        // Finger 7 lands a frame before finger 2, so it takes index 0 despite its higher id and is
        // Stationary by the time finger 2 is Began.
        host.Input.TouchDown(7, new Vector2(10f, 10f));
        host.Step();
        host.Input.TouchDown(2, new Vector2(50f, 50f));
        host.Step();
        Assert.Equal(2, Engine.Input.touchCount);
        Assert.Equal(7, Engine.Input.GetTouch(0).fingerId);
        Assert.Equal(TouchPhase.Stationary, Engine.Input.GetTouch(0).phase);
        Assert.Equal(2, Engine.Input.GetTouch(1).fingerId);
        Assert.Equal(TouchPhase.Began, Engine.Input.GetTouch(1).phase);
    }

    [Fact]
    public void With_multi_touch_off_only_the_first_finger_is_reported()
    {
        using var host = new HeadlessHost();
        Engine.Input.multiTouchEnabled = false;
        // Both fingers land in the same frame; the one queued first is the one kept.
        host.Input.TouchDown(0, new Vector2(10f, 10f));
        host.Input.TouchDown(1, new Vector2(50f, 50f));
        host.Step();
        Assert.Equal(1, Engine.Input.touchCount);
        Assert.Equal(0, Engine.Input.GetTouch(0).fingerId);
    }

    [Fact]
    public void A_quick_second_tap_near_the_first_counts_two()
    {
        using var host = new HeadlessHost();
        var at = new Vector2(200f, 300f);
        host.Input.TouchDown(0, at);
        host.Step();
        host.Input.TouchUp(0);
        host.Step();
        // The second tap lands 5 units to the right and one frame after the lift, close enough in
        // place and time to raise tapCount to 2.
        host.Input.TouchDown(0, at + new Vector2(5f, 0f));
        host.Step();
        Assert.Equal(2, Engine.Input.GetTouch(0).tapCount);
    }

    [Fact]
    public void A_late_second_tap_starts_counting_again()
    {
        using var host = new HeadlessHost();
        host.Input.TouchDown(0, Vector2.zero);
        host.Step();
        host.Input.TouchUp(0);
        host.Step();
        // Half a second passes with the finger up. The place is the same, so the time alone resets
        // the count to 1.
        host.RunFor(0.5f);
        host.Input.TouchDown(0, Vector2.zero);
        host.Step();
        Assert.Equal(1, Engine.Input.GetTouch(0).tapCount);
    }

    [Fact]
    public void Reading_a_touch_past_the_count_is_refused()
    {
        using var host = new HeadlessHost();
        host.Step();
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Input.GetTouch(0));
    }

    [Fact]
    public void The_mouse_appears_as_touch_zero_only_when_simulation_is_on()
    {
        using var host = new HeadlessHost();
        host.Input.MoveMouse(new Vector2(40f, 40f));
        host.Input.MouseDown();
        host.Step();
        // The button is down, yet with simulation off it yields no touch.
        Assert.Equal(0, Engine.Input.touchCount);

        Engine.Input.simulateMouseWithTouches = true;
        // The button is still down from before, so it is released first; the next press is then a
        // fresh one that gives Began.
        host.Input.MouseUp();
        host.Step();
        host.Input.MouseDown();
        host.Step();
        Assert.Equal(TouchPhase.Began, Engine.Input.GetTouch(0).phase);
        // Only x changes, from 40 to 60, which gives the delta (20, 0).
        host.Input.MoveMouse(new Vector2(60f, 40f));
        host.Step();
        Assert.Equal(TouchPhase.Moved, Engine.Input.GetTouch(0).phase);
        Assert.Equal(new Vector2(20f, 0f), Engine.Input.GetTouch(0).deltaPosition);
        host.Input.MouseUp();
        host.Step();
        Assert.Equal(TouchPhase.Ended, Engine.Input.GetTouch(0).phase);
        // As with a finger, the Ended touch lasts one frame and is then dropped.
        host.Step();
        Assert.Equal(0, Engine.Input.touchCount);
    }
}
