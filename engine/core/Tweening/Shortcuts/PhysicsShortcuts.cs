/*
 * Builds tweens that drive a Rigidbody, leaving argument checks and construction to the helpers of
 * TransformShortcuts. Each method supplies a getter over the body's position or rotation, a setter
 * that ends in MovePosition or MoveRotation, and the end value; the chosen helper or plugin shapes
 * the motion between them. The delegates capture the body, so calls bind to the helper overloads
 * that take an object target. The body, not its transform, becomes the tween's target, and that is
 * what TargetDestroyed tests.
 */
namespace Engine;

/// <summary>
/// Tweens that move and turn a rigid body through MovePosition and MoveRotation, so the physics step carries
/// the body (and sweeps its contacts) rather than the transform jumping.
/// </summary>
public static class PhysicsShortcuts
{
    public static Tweener<Vector3> TweenMove(this Rigidbody rb, Vector3 endValue, float duration, bool snapping = false) =>
        TransformShortcuts.Vector(rb, () => rb.position, rb.MovePosition, endValue, duration, snapping);

    /// <summary>
    /// The setter reads the body's position again at each write and replaces only x: at (1, 5, 2),
    /// a tweened value of 3 requests (3, 5, 2).
    /// </summary>
    public static Tweener<float> TweenMoveX(this Rigidbody rb, float endValue, float duration, bool snapping = false) =>
        TransformShortcuts.Axis(rb, () => rb.position.x, x => { var p = rb.position; p.x = x; rb.MovePosition(p); }, endValue, duration, snapping);

    public static Tweener<float> TweenMoveY(this Rigidbody rb, float endValue, float duration, bool snapping = false) =>
        TransformShortcuts.Axis(rb, () => rb.position.y, y => { var p = rb.position; p.y = y; rb.MovePosition(p); }, endValue, duration, snapping);

    public static Tweener<float> TweenMoveZ(this Rigidbody rb, float endValue, float duration, bool snapping = false) =>
        TransformShortcuts.Axis(rb, () => rb.position.z, z => { var p = rb.position; p.z = z; rb.MovePosition(p); }, endValue, duration, snapping);

    /// <summary>
    /// The landing point is the end value, while hop height and count reach only the JumpPlugin.
    /// </summary>
    public static Tweener<Vector3> TweenJump(this Rigidbody rb, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping = false) =>
        TransformShortcuts.Make(rb, () => rb.position, rb.MovePosition, endValue, duration, new JumpPlugin(jumpPower, numJumps), snapping);

    /// <summary>
    /// Waypoints are world positions, like rb.position. Path rejects a null or empty array during
    /// this call, before a tween exists.
    /// </summary>
    public static Tweener<Vector3> TweenPath(this Rigidbody rb, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear, int resolution = TransformShortcuts.DefaultPathResolution) =>
        TransformShortcuts.Path(rb, () => rb.position, rb.MovePosition, waypoints, duration, pathType, resolution);

    /// <summary>Turns the body to the Euler angles (degrees).</summary>
    public static Tweener<Quaternion> TweenRotate(this Rigidbody rb, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        TransformShortcuts.Make(rb, () => rb.rotation, rb.MoveRotation, Quaternion.Euler(endValue), duration, new RotationPlugin(endValue, mode), false);

    /// <summary>Turns the body to face a world point.</summary>
    public static Tweener<Quaternion> TweenLookAt(this Rigidbody rb, Vector3 towards, float duration, AxisConstraint axisConstraint = AxisConstraint.None, Vector3? up = null) =>
        TransformShortcuts.Make(rb, () => rb.rotation, rb.MoveRotation, Quaternion.identity, duration,
            new LookAtPlugin(towards, axisConstraint, up ?? Vector3.up, () => rb.position), false);
}
