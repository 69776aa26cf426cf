/*
 * Checks point rotation, viewport visibility and rigid body rotation about a pivot, using poses
 * whose results can be worked out by hand. Vectors are compared through Near, since the rotations
 * leave small float errors. Tests that create game objects open a HeadlessHost first.
 */
using CVFramework.Utilities;
using Engine;
using Xunit;

namespace Framework.Tests.Helpers;

public class GeometryTests
{
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// In the first case the offset from the pivot is (1, 0, 0); it turns to (0, 0, -1), and adding
    /// the pivot back gives (1, 0, 1). In the second the offset is zero, so no angle can move the
    /// point.
    /// </summary>
    [Fact]
    public void RotatePointAroundPointBy_turns_about_the_axis_through_the_origin()
    {
        // Yaw is clockwise seen from above: +X turns to -Z after 90 degrees about +Y.
        Near(new Vector3(1, 0, 1), Utilities.RotatePointAroundPointBy(new Vector3(2, 0, 2), new Vector3(1, 0, 2), Vector3.up, 90f));
        Near(new Vector3(5, 5, 5), Utilities.RotatePointAroundPointBy(new Vector3(5, 5, 5), new Vector3(5, 5, 5), Vector3.right, 33f));
    }

    [Fact]
    public void IsTargetVisible_counts_the_viewport_edges_and_ignores_depth()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.orthographic = true;
        // Orthographic size is half the view height, so y = 6 lies above the top edge at 5. The
        // point at z = -10 is behind the camera and still counts as visible.
        camera.orthographicSize = 5f;

        Assert.True(Utilities.IsTargetVisible(camera, new Vector3(0, 0, 10)));
        Assert.True(Utilities.IsTargetVisible(camera, new Vector3(0, 0, -10)));
        Assert.False(Utilities.IsTargetVisible(camera, new Vector3(0, 6, 10)));

        Vector3 topEdge = camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 10f));
        Assert.Equal(1f, camera.WorldToViewportPoint(topEdge).y, 5);
    }
}

public class RigidBodyRotationTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Kinematic and without gravity, so that nothing but the requested rotation moves the body
    /// while the host steps. Call it only while a host is open.
    /// </summary>
    static Rigidbody KinematicBody(Vector3 position)
    {
        var body = new GameObject("Body").AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        body.position = position;
        return body;
    }

    [Fact]
    public void Calculating_gives_the_turned_pose_without_moving_the_body()
    {
        using var host = new HeadlessHost();
        Rigidbody body = KinematicBody(new Vector3(2, 0, 0));
        body.rotation = Quaternion.Euler(0, 30, 0);

        Utilities.CalculateRotationRigidBodyAroundPointBy(body, Vector3.zero, Vector3.up, 90f, out Vector3 position, out Quaternion rotation);

        // (2, 0, 0) turned by 90 degrees about the origin lands on (0, 0, -2), and the yaw adds up
        // from 30 to 120. Rotations are compared by the direction they face, because a quaternion
        // and its negation mean the same turn.
        Near(new Vector3(0, 0, -2), position);
        Near(Quaternion.Euler(0, 120, 0) * Vector3.forward, rotation * Vector3.forward);
        Near(new Vector3(2, 0, 0), body.position);
    }

    [Fact]
    public void Rotating_asks_the_body_to_move_there()
    {
        using var host = new HeadlessHost();
        Rigidbody body = KinematicBody(new Vector3(0, 0, 3));

        Utilities.RotateRigidBodyAroundPointBy(body, new Vector3(0, 0, 1), Vector3.up, 180f);
        // The call only requests the move; the frames give physics time to carry it out. The
        // offset (0, 0, 2) from the pivot becomes (0, 0, -2), so the body ends at z = -1.
        host.Step(3);

        Near(new Vector3(0, 0, -1), body.position);
        Near(Vector3.back, body.rotation * Vector3.forward);
    }
}
