/*
 * Checks which virtual camera the camera manager raises and what it announces. The raised camera
 * has priority 1 and reports itself active, while the others stay at 0. Each test builds the same
 * three cameras, creates the manager on a starting type and then requests another type, reading
 * priorities and the fixture's log. Announcements made during creation go to CreationLog, so Log
 * holds only what the test itself caused.
 */
using System.Linq;
using Engine;
using Xunit;

namespace Shell.Tests.Cameras;

public class CameraManagerTests
{
    /// <summary>
    /// The catch-all row makes each blend 0.5 s, which is 4 frames. Win and Fail have no camera
    /// here, and the tests for missing types depend on that.
    /// </summary>
    static CameraFixture Rig()
    {
        var f = new CameraFixture();
        f.Table.Add(CameraBlendTable.AnyCamera, CameraBlendTable.AnyCamera, 0.5f);
        f.AddCamera("A", ECameraType.Game);
        f.AddCamera("B", ECameraType.Movement);
        f.AddCamera("C", ECameraType.Battle);
        return f;
    }

    [Fact]
    public void Creation_raises_the_initial_camera_alone_without_a_finish()
    {
        using var f = Rig();
        var manager = f.CreateManager(ECameraType.Movement);
        // Ten frames are 1.25 s, well past the 0.5 s blend, so a timer wrongly started by the
        // creation would show up in the log.
        f.Host.Step(10);

        Assert.Equal(ECameraType.Movement, manager.CurCameraType);
        Assert.Equal(new[] { 0, 1, 0 }, new[] { f.Priority("A"), f.Priority("B"), f.Priority("C") });
        Assert.True(f.Cameras["B"].IsActive);
        Assert.Equal(new[] { "started Movement" }, f.CreationLog);
        Assert.Empty(f.Log);
        Assert.Same(f.Cameras["B"].VirtualCamera, f.Brain.ActiveVirtualCamera);
    }

    [Fact]
    public void A_switch_lowers_every_other_camera_and_raises_the_requested_one()
    {
        using var f = Rig();
        var manager = f.CreateManager(ECameraType.Game);

        f.Activate(ECameraType.Battle);

        Assert.Equal(ECameraType.Battle, manager.CurCameraType);
        Assert.Same(f.Cameras["C"], manager.CurCamera);
        Assert.Equal(new[] { 0, 0, 1 }, new[] { f.Priority("A"), f.Priority("B"), f.Priority("C") });
        // The expected flags follow the order in which Rig added the cameras: A, B, C.
        Assert.Equal(new[] { false, false, true }, f.Cameras.Values.Select(c => c.IsActive).ToArray());
        Assert.Equal(new[] { "started Battle" }, f.Log);
    }

    /// <summary>
    /// Nothing has to blend, yet a caller waiting for the finish must still get it, so it comes at
    /// once and without a start.
    /// </summary>
    [Fact]
    public void Requesting_the_raised_type_only_announces_its_finish()
    {
        using var f = Rig();
        f.CreateManager(ECameraType.Game);

        f.Activate(ECameraType.Game);

        Assert.Equal(new[] { "finished Game" }, f.Log);
        Assert.Equal(1, f.Priority("A"));
    }

    [Fact]
    public void A_type_without_a_camera_is_logged_and_the_raised_camera_stays()
    {
        using var f = Rig();
        var manager = f.CreateManager(ECameraType.Game);
        using var log = new LogCapture();

        f.Activate(ECameraType.Win);
        // The wait outlasts a blend, so the empty log also rules out a late finish for the refused
        // request.
        f.Host.Step(10);

        Assert.Equal(ECameraType.Game, manager.CurCameraType);
        Assert.Equal(new[] { 1, 0, 0 }, new[] { f.Priority("A"), f.Priority("B"), f.Priority("C") });
        Assert.Empty(f.Log);
        Assert.Contains(log.Warnings, w => w.Contains("Win"));
    }

    [Fact]
    public void An_initial_type_without_a_camera_leaves_none_raised()
    {
        using var f = Rig();
        using var log = new LogCapture();

        var manager = f.CreateManager(ECameraType.Fail);

        // The manager stays usable without a raised camera: the next valid request is carried out
        // as normal.
        Assert.Equal(ECameraType.None, manager.CurCameraType);
        Assert.Single(log.Warnings);
        f.Activate(ECameraType.Game);
        Assert.Equal(ECameraType.Game, manager.CurCameraType);
    }

    /// <summary>
    /// Activation takes targets in its arguments but does not apply them; only
    /// UpdateCameraFollowAndLookAt writes Follow and LookAt.
    /// </summary>
    [Fact]
    public void Targets_are_set_on_the_raised_camera_only_through_the_update_calls()
    {
        using var f = Rig();
        var manager = f.CreateManager(ECameraType.Game);
        var ship = new GameObject("Ship").transform;
        var island = new GameObject("Island").transform;

        manager.ActivateCamera(new CameraActivationArgs(ECameraType.Movement, ship, island));
        var raised = f.Cameras["B"].VirtualCamera!;
        Assert.Null(raised.Follow);

        manager.UpdateCameraFollowAndLookAt(new CameraActivationArgs(ECameraType.Movement, ship, island));
        Assert.Same(ship, raised.Follow);
        Assert.Same(island, raised.LookAt);

        // Null targets clear the old ones instead of leaving them in place.
        manager.UpdateCameraFollowAndLookAt(new CameraActivationArgs(ECameraType.Movement, null, null));
        Assert.Null(raised.Follow);
        Assert.Null(raised.LookAt);
    }

    [Fact]
    public void A_destroyed_camera_lowers_itself()
    {
        using var f = Rig();
        f.CreateManager(ECameraType.Game);
        var raised = f.Cameras["A"];

        // DestroyImmediate takes effect inside the call, so no frame is needed before the check.
        // The C# object outlives its component and can still be read.
        Object.DestroyImmediate(raised);

        Assert.False(raised.IsActive);
    }

    /// <summary>
    /// Guards against a cached instance: after the first manager is gone, Instance must give the
    /// second and not the destroyed one.
    /// </summary>
    [Fact]
    public void The_instance_is_found_again_after_the_manager_is_destroyed()
    {
        using var f = Rig();
        var first = f.CreateManager(ECameraType.Game);
        Assert.Same(first, CameraManager.Instance);

        Object.DestroyImmediate(first.gameObject);
        var second = f.CreateManager(ECameraType.Game);

        Assert.Same(second, CameraManager.Instance);
    }
}
