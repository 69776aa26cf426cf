/*
 * Checks that a culling group tells which spheres the camera sees and raises an event only when
 * that changes. Scene sets up host, camera, group and spheres, and collects the events. Visibility
 * is worked out when the host steps, so each test changes a sphere, the camera or the group,
 * steps, and then reads IsVisible or the events.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Particles;

public class CullingGroupTests
{
    sealed class Scene : System.IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly Camera Camera;
        public readonly CullingGroup Group;
        /// <summary>
        /// Shared with the group: tests write new positions straight into this array and never hand
        /// it over again, so the group has to read it afresh on each step.
        /// </summary>
        public readonly BoundingSphere[] Spheres;
        public readonly List<CullingGroupEvent> Events = new();

        public Scene(params Vector3[] centres)
        {
            // The tag is what lets Camera.main find this camera when the group is set up below.
            var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            Camera = cam.AddComponent<Camera>(); // at the origin looking along +Z
            Spheres = new BoundingSphere[centres.Length];
            for (int i = 0; i < centres.Length; i++) Spheres[i] = new BoundingSphere(centres[i], 1f);
            Group = new CullingGroup { targetCamera = Camera.main };
            Group.SetBoundingSpheres(Spheres);
            Group.onStateChanged = e => Events.Add(e);
        }

        /// <summary>
        /// The group goes before the host it runs under. One test disposes the group itself, so a
        /// second Dispose must do no harm.
        /// </summary>
        public void Dispose()
        {
            Group.Dispose();
            Host.Dispose();
        }
    }

    /// <summary>
    /// Spheres have radius 1: the one at y = 6.5 reaches down to 5.5, and the one at z = -0.5
    /// reaches forward to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]     // behind
    [InlineData(0f, 0f, 2000f, false)]    // beyond the far plane
    [InlineData(100f, 0f, 10f, false)]    // far to the side
    [InlineData(0f, 6.5f, 10f, true)]     // the sphere pokes in over the top edge
    [InlineData(0f, 0f, -0.5f, true)]     // touches the near plane from behind
    public void Spheres_are_visible_when_any_part_is_in_the_view(float x, float y, float z, bool visible)
    {
        using var s = new Scene(new Vector3(x, y, z));
        s.Host.Step();
        Assert.Equal(visible, s.Group.IsVisible(0));
    }

    [Fact]
    public void A_sphere_going_off_screen_is_reported_once()
    {
        using var s = new Scene(new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 20f));
        // Three steps but two events: a sphere counts as unseen at first, is reported on becoming
        // visible, and then stays quiet.
        s.Host.Step(3);
        Assert.Equal(2, s.Events.Count);
        Assert.True(s.Events[0].hasBecomeVisible);
        s.Events.Clear();

        s.Spheres[1].position = new Vector3(0f, 0f, -20f);
        s.Host.Step(5);
        var e = Assert.Single(s.Events);
        Assert.Equal(1, e.index);
        Assert.True(e.hasBecomeInvisible);
        Assert.False(e.isVisible);
        Assert.True(e.wasVisible);
        Assert.False(s.Group.IsVisible(1));
        Assert.True(s.Group.IsVisible(0));
    }

    [Fact]
    public void Turning_the_camera_away_hides_the_spheres()
    {
        using var s = new Scene(new Vector3(0f, 0f, 10f));
        s.Host.Step();
        s.Camera.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
        s.Host.Step();
        Assert.False(s.Group.IsVisible(0));
        // One event for coming into view and one for leaving it.
        Assert.Equal(2, s.Events.Count);
    }

    [Fact]
    public void Only_the_counted_spheres_are_tested_and_a_disposed_group_reports_nothing()
    {
        using var s = new Scene(new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 12f));
        s.Group.SetBoundingSphereCount(1);
        s.Host.Step();
        Assert.Single(s.Events);
        s.Group.Dispose();
        // This move would raise an event if the group were still working.
        s.Spheres[0].position = new Vector3(0f, 0f, -10f);
        s.Host.Step();
        Assert.Single(s.Events);
    }

    [Fact]
    public void An_exception_in_the_handler_is_logged_and_the_next_sphere_is_reported()
    {
        using var s = new Scene(new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 12f));
        using var log = new LogCapture();
        int calls = 0;
        // Assigned with =, so it replaces the handler that fills Events; hence the separate
        // counter.
        s.Group.onStateChanged = _ => { calls++; throw new System.InvalidOperationException("handler"); };
        s.Host.Step();
        Assert.Equal(2, calls);
        Assert.Equal(2, log.Count(LogType.Exception, "handler"));
    }
}
