/*
 * Checks the pose and lens that a virtual camera hands to the real one: follow offset, look-at,
 * follow damping and lens values. Each test adds a single camera to a CameraRig, sets it up, steps
 * the host and reads rig.Camera. With one camera there is just the opening cut, so the first frame
 * already shows its pose.
 */
using Engine;
using Engine.Tests.Maths;
using Xunit;

namespace Engine.Tests.Cameras;

public class PoseTests
{
    [Fact]
    public void Follow_and_look_at_without_damping_place_the_camera_at_once()
    {
        using var rig = new CameraRig();
        var target = new GameObject("Ship").transform;
        target.position = new Vector3(10f, 0f, 10f);
        var v = rig.Add("A", 10);
        v.Follow = target;
        v.LookAt = target;
        v.FollowOffset = new Vector3(0f, 5f, -5f);
        rig.Host.Step();

        Assert.Equal(new Vector3(10f, 5f, 5f), rig.Camera.transform.position);
        // The camera stands at (10, 5, 5) and the target at (10, 0, 10), so the view direction is
        // (0, -5, 5), which normalises to the same vector as (0, -1, 1).
        MathAssert.Near(new Vector3(0f, -1f, 1f).normalized, rig.Camera.transform.forward, 1e-5f);
    }

    [Fact]
    public void Follow_damping_covers_99_percent_of_a_jump_within_the_damping_time()
    {
        using var rig = new CameraRig();
        var target = new GameObject("Ship").transform;
        var v = rig.Add("A", 10);
        v.Follow = target;
        v.FollowDamping = 1f;
        rig.Host.Step(); // snaps on its first frame
        // A jump of 100 units lets x be read as the percentage covered. It must come after the
        // first frame, or the snap would swallow it.
        target.position = new Vector3(100f, 0f, 0f);

        rig.Host.Step();
        float afterOneFrame = rig.Camera.transform.position.x;
        // After one frame the camera must be on its way: neither standing still nor already there.
        Assert.InRange(afterOneFrame, 1f, 99f);
        rig.Host.Step(7); // 8 frames of 0.125 s = 1 s
        Assert.Equal(99f, rig.Camera.transform.position.x, 2);
    }

    [Fact]
    public void The_shown_camera_sets_the_lens()
    {
        using var rig = new CameraRig();
        var v = rig.Add("A", 10);
        // Four different numbers, so a lens value copied to the wrong camera property would show
        // up.
        v.Lens = new LensSettings(35f, 7f, 0.5f, 250f);
        rig.Host.Step();
        Assert.Equal(35f, rig.Camera.fieldOfView);
        Assert.Equal(7f, rig.Camera.orthographicSize);
        Assert.Equal(0.5f, rig.Camera.nearClipPlane);
        Assert.Equal(250f, rig.Camera.farClipPlane);
    }
}
