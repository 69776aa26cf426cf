/*
 * Checks steering frame by frame by running the expected smoothing and turning beside the game and
 * comparing heading, step length and state. ShipLevel supplies the scene and the held stick;
 * positions read before and after a host step give the distance per frame. The second test lets go
 * of the stick and follows the ship down to rest.
 */
using Engine;
using Xunit;
using EState = CharacterFSMController.EState;

namespace Game.Tests.Ship;

public class ShipSteeringTests
{
    /// <summary>
    /// Has to equal the frame step ShipLevel sets on its host, or the expected values drift away
    /// from the ship's.
    /// </summary>
    const float Dt = 1f / 60f;

    [Fact]
    public void Stick_right_with_the_camera_facing_forward_turns_the_ship_right_along_the_interpolation_and_moves_it_at_stick_length_times_walk_speed()
    {
        using var level = new ShipLevel();
        float walk = level.Ship.Walk.WalkSpeed;
        float turn = level.Ship.Movement.RotationalSpeed;
        Assert.Equal(EState.MovementIdle, level.ShipState);

        level.PushStick(Vector2.right);
        // The first frame of the pushed stick starts the input; steering begins with the frames after it.
        level.Host.Step();
        Assert.Equal(EState.MovementIdle, level.ShipState);
        var previous = level.ShipTransform.position;
        float smooth = 0f;
        var heading = Quaternion.LookRotation(Vector3.forward);
        var target = Quaternion.LookRotation(Vector3.right);
        int moved = 0;
        for (int performed = 1; performed <= 90; performed++)
        {
            // The movement runs before the camera is placed in a frame, so it sees the camera of the frame before.
            var cameraForward = Camera.main!.transform.forward;
            Assert.True(Vector3.Angle(Vector3.forward, new Vector3(cameraForward.x, 0f, cameraForward.z)) < 5f, "the camera faces +z");
            var cameraHeading = Quaternion.LookRotation(new Vector3(cameraForward.x, 0f, cameraForward.z));
            level.Host.Step();
            // Closes 1/30 of the gap to full stick each frame: 0.0333, then 0.0656. Their squares
            // are 0.0011 and 0.0043, so the 0.003 threshold is first passed in the second frame,
            // which is when movement must begin.
            smooth += (1f - smooth) * (2f * Dt);
            var position = level.ShipTransform.position;
            var step = new Vector2(position.x - previous.x, position.z - previous.z);
            previous = position;
            if (smooth * smooth < 0.003f)
            {
                Assert.Equal(0f, step.magnitude);
                Assert.Equal(EState.MovementIdle, level.ShipState);
                continue;
            }
            if (moved++ == 0) Assert.Equal(2, performed);
            // The expected heading turns only in moving frames, because the still ones have left
            // the loop body above; the camera's heading is then applied on top.
            heading = Quaternion.Lerp(heading, target, turn * Dt);
            var expected = cameraHeading * heading * Vector3.forward;
            Assert.Equal(EState.Walk, level.ShipState);
            Assert.True(Vector3.Angle(expected, level.ShipTransform.forward) < 0.05f, $"performed frame {performed}: heading {level.ShipTransform.forward}, expected {expected}");
            Assert.Equal(smooth * walk * Dt, step.magnitude, 3);
        }
        Assert.True(level.ShipTransform.forward.x > 0.7f);
    }

    [Fact]
    public void Release_keeps_the_ship_slowing_until_its_direction_is_short_then_it_stops_and_rests()
    {
        using var level = new ShipLevel();
        level.PushStick(Vector2.up);
        level.Host.Step(120);
        Assert.Equal(EState.Walk, level.ShipState);

        level.ReleaseStick();
        level.Host.Step();
        // Starts at the maximum so the first step passes; after that a step may equal the one
        // before but not exceed it.
        float last = float.MaxValue;
        int frames = 0;
        while (level.Ship.Movement.IsDecelerating)
        {
            var before = level.ShipTransform.position;
            level.Host.Step();
            float step = (level.ShipTransform.position - before).magnitude;
            Assert.True(step <= last, "the ship slows every frame");
            last = step;
            // Fails the test instead of looping forever if the ship never stops decelerating.
            Assert.True(++frames < 600);
        }

        Assert.True(frames > 10);
        Assert.True(level.Ship.Movement.MoveDirection.sqrMagnitude < 0.05f);
        Assert.Equal(EState.MovementIdle, level.ShipState);
        var rest = level.ShipTransform.position;
        level.Host.Step(30);
        Assert.Equal(rest, level.ShipTransform.position);
    }
}
