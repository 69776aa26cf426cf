/*
 * Sets up cases in which a skipped or stored computation would give an old answer. The camera
 * tests run frames through a CameraRig, and two of them make the default blend a cut so that a
 * switch shows the new pose in the same frame. The path test reads CameraPath directly and runs no
 * frames, so its answers must be right on the next read.
 */
using Engine;
using Engine.Tests.Maths;
using Xunit;

namespace Engine.Tests.Cameras;

/// <summary>Cameras nobody shows are not computed every frame, and the path keeps its length table: both must still be right when asked.</summary>
public class PlacementWorkTests
{
    [Fact]
    public void A_camera_moved_while_nobody_showed_it_is_shown_where_it_stands_now()
    {
        using var rig = new CameraRig();
        rig.Brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Cut, 0f);
        rig.Add("Shown", 20, new Vector3(0f, 5f, 0f));
        var waiting = rig.Add("Waiting", 10, new Vector3(1f, 0f, 0f));
        // Lets the waiting camera go through a few hidden frames at its old place, so that an old
        // pose could be left behind.
        rig.Host.Step(3);
        waiting.transform.position = new Vector3(7f, 8f, 9f);
        rig.Host.Step(2);
        // Asks for the state while the camera is still hidden, so it must match the moved
        // transform without the camera being shown first.
        MathAssert.Near(new Vector3(7f, 8f, 9f), waiting.State.Position, 1e-5f);

        waiting.Priority = 30;
        rig.Host.Step();
        Assert.Equal("Waiting", rig.Brain.ActiveVirtualCamera!.Name);
        MathAssert.Near(new Vector3(7f, 8f, 9f), rig.Camera.transform.position, 1e-5f);
    }

    [Fact]
    public void A_following_camera_keeps_following_while_another_is_shown()
    {
        using var rig = new CameraRig();
        rig.Brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Cut, 0f);
        rig.Add("Shown", 20);
        var target = new GameObject("Target").transform;
        var follower = rig.Add("Follower", 10);
        follower.Follow = target;
        follower.FollowOffset = new Vector3(0f, 2f, 0f);
        rig.Host.Step();
        target.position = new Vector3(4f, 0f, 0f);
        rig.Host.Step();
        // The target's (4, 0, 0) plus the offset (0, 2, 0), reached in one frame as no damping is
        // set. The hidden camera's own transform must be written, not just its state.
        MathAssert.Near(new Vector3(4f, 2f, 0f), follower.transform.position, 1e-5f);
    }

    [Fact]
    public void A_camera_switched_off_by_a_blend_callback_does_not_break_the_placement()
    {
        using var rig = new CameraRig();
        var low = rig.Add("Low", 10);
        var high = rig.Add("High", 20);
        // Changes the set of enabled cameras from inside the brain's own event. The name check
        // matters: the later switch to Low raises the event too and would otherwise switch off the
        // camera being shown.
        rig.Brain.CameraBlendStarted += (_, to) => { if (to.Name == "High") low.enabled = false; };
        rig.Host.Step(2);
        Assert.Equal("High", rig.Brain.ActiveVirtualCamera!.Name);
        // Turns the roles round to show that Low, once switched off in the callback, can still be
        // picked after it is enabled again.
        high.enabled = false;
        low.enabled = true;
        rig.Host.Step();
        Assert.Equal("Low", rig.Brain.ActiveVirtualCamera!.Name);
    }

    [Fact]
    public void The_path_length_follows_a_moved_path_and_changed_waypoints_at_once()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent").transform;
        var path = new GameObject("Path").AddComponent<CameraPath>();
        path.transform.SetParent(parent, false);
        path.Smooth = false;
        path.Waypoints.AddRange(new[] { Vector3.zero, new Vector3(10f, 0f, 0f) });
        // This first read gives the path a chance to store its length before the changes below
        // make that length out of date.
        Assert.Equal(10f, path.Length, 4);

        // Scales the parent and not the path itself; the waypoints are local, so the world length
        // still doubles from 10 to 20.
        parent.localScale = new Vector3(2f, 2f, 2f);
        Assert.Equal(20f, path.Length, 4);
        // Writes an element through the list, with no setter of the path involved, so the change
        // has to be noticed when the length is read. 5 units at scale 2 give 10.
        path.Waypoints[1] = new Vector3(5f, 0f, 0f);
        Assert.Equal(10f, path.Length, 4);
        parent.position = new Vector3(3f, 0f, 0f);
        // The last waypoint's 5 is scaled to 10 and then shifted by the parent's 3.
        MathAssert.Near(new Vector3(13f, 0f, 0f), path.EvaluatePosition(1f), 1e-4f);
    }
}
