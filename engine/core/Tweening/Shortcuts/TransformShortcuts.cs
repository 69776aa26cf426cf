/*
 * Creates tweens for transforms and holds the construction helpers that the physics, rendering and
 * UI shortcuts also use. A public method picks a property to read and write, an end value and a
 * plugin, then goes through Vector, Axis or Path, or straight to Make, which checks the target and
 * builds the Tweener. Values are written later, when playback renders the tween. The helpers come
 * in two sets: one takes a Transform and delegates that are handed it, the other takes any object
 * and delegates that already hold what they need.
 */
using System;

namespace Engine;

/// <summary>Tweens of a transform's position, rotation and scale. Each targets the transform (for <see cref="Tween.Kill(object, bool)"/>).</summary>
public static class TransformShortcuts
{
    /// <summary>Default shakes per second of the shake tweens.</summary>
    public const int DefaultVibrato = 10;

    /// <summary>Default turn, in degrees, between one shake direction and the next.</summary>
    public const float DefaultShakeRandomness = 90f;

    /// <summary>Default pieces per segment for measuring curved paths.</summary>
    public const int DefaultPathResolution = 10;

    // ---- Position ----

    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 endValue, float duration, bool snapping = false) =>
        Vector(t, static o => ((Transform)o).position, static (o, v) => ((Transform)o).position = v, endValue, duration, snapping);

    /// <summary>
    /// Only x is tweened, but position is written as a whole, so the setter fetches the current
    /// position each time. A y or z changed by other code during the tween therefore survives: at
    /// (0, 4, 7), an x of 2 writes (2, 4, 7).
    /// </summary>
    public static Tweener<float> TweenMoveX(this Transform t, float endValue, float duration, bool snapping = false) =>
        Axis(t, static o => ((Transform)o).position.x, static (o, x) => { var tr = (Transform)o; var p = tr.position; p.x = x; tr.position = p; }, endValue, duration, snapping);

    /// <summary>
    /// Can run beside TweenMoveX on the same transform, because each setter starts from the
    /// position the other has just written and replaces a single coordinate.
    /// </summary>
    public static Tweener<float> TweenMoveY(this Transform t, float endValue, float duration, bool snapping = false) =>
        Axis(t, static o => ((Transform)o).position.y, static (o, y) => { var tr = (Transform)o; var p = tr.position; p.y = y; tr.position = p; }, endValue, duration, snapping);

    /// <summary>
    /// Keeps the current x and y at each write, so only z follows the tween.
    /// </summary>
    public static Tweener<float> TweenMoveZ(this Transform t, float endValue, float duration, bool snapping = false) =>
        Axis(t, static o => ((Transform)o).position.z, static (o, z) => { var tr = (Transform)o; var p = tr.position; p.z = z; tr.position = p; }, endValue, duration, snapping);

    /// <summary>
    /// The end value is relative to the parent, so the transform still follows a parent that moves
    /// during the tween.
    /// </summary>
    public static Tweener<Vector3> TweenLocalMove(this Transform t, Vector3 endValue, float duration, bool snapping = false) =>
        Vector(t, static o => ((Transform)o).localPosition, static (o, v) => ((Transform)o).localPosition = v, endValue, duration, snapping);

    /// <summary>
    /// Works in the parent's space for both reading and writing; mixing position with localPosition
    /// here would make the start value and the written value disagree under a moved parent.
    /// </summary>
    public static Tweener<float> TweenLocalMoveX(this Transform t, float endValue, float duration, bool snapping = false) =>
        Axis(t, static o => ((Transform)o).localPosition.x, static (o, x) => { var tr = (Transform)o; var p = tr.localPosition; p.x = x; tr.localPosition = p; }, endValue, duration, snapping);

    /// <summary>
    /// Takes local x and z from the transform at write time, not from the start of the tween.
    /// </summary>
    public static Tweener<float> TweenLocalMoveY(this Transform t, float endValue, float duration, bool snapping = false) =>
        Axis(t, static o => ((Transform)o).localPosition.y, static (o, y) => { var tr = (Transform)o; var p = tr.localPosition; p.y = y; tr.localPosition = p; }, endValue, duration, snapping);

    /// <summary>
    /// Takes local x and y from the transform at write time, so tweens of those coordinates can run
    /// alongside.
    /// </summary>
    public static Tweener<float> TweenLocalMoveZ(this Transform t, float endValue, float duration, bool snapping = false) =>
        Axis(t, static o => ((Transform)o).localPosition.z, static (o, z) => { var tr = (Transform)o; var p = tr.localPosition; p.z = z; tr.localPosition = p; }, endValue, duration, snapping);

    /// <summary>Moves to <paramref name="endValue"/> in <paramref name="numJumps"/> hops, each <paramref name="jumpPower"/> high.</summary>
    public static Tweener<Vector3> TweenJump(this Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping = false) =>
        Make(t, static o => ((Transform)o).position, static (o, v) => ((Transform)o).position = v, endValue, duration, new JumpPlugin(jumpPower, numJumps), snapping);

    /// <summary>
    /// Same JumpPlugin as TweenJump, but start, landing point and hops are all in the parent's
    /// space.
    /// </summary>
    public static Tweener<Vector3> TweenLocalJump(this Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping = false) =>
        Make(t, static o => ((Transform)o).localPosition, static (o, v) => ((Transform)o).localPosition = v, endValue, duration, new JumpPlugin(jumpPower, numJumps), snapping);

    /// <summary>Moves through the waypoints (the path starts where the transform is when the tween starts).</summary>
    public static Tweener<Vector3> TweenPath(this Transform t, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear, int resolution = DefaultPathResolution) =>
        Path(t, static o => ((Transform)o).position, static (o, v) => ((Transform)o).position = v, waypoints, duration, pathType, resolution);

    /// <summary>
    /// Waypoints must be given in the parent's space, since the path is joined to localPosition and
    /// written back there.
    /// </summary>
    public static Tweener<Vector3> TweenLocalPath(this Transform t, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear, int resolution = DefaultPathResolution) =>
        Path(t, static o => ((Transform)o).localPosition, static (o, v) => ((Transform)o).localPosition = v, waypoints, duration, pathType, resolution);

    // ---- Rotation ----

    /// <summary>Rotates to the Euler angles (degrees).</summary>
    public static Tweener<Quaternion> TweenRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Make(t, static o => ((Transform)o).rotation, static (o, q) => ((Transform)o).rotation = q, Quaternion.Euler(endValue), duration, new RotationPlugin(endValue, mode), false);

    /// <summary>
    /// The plugin receives the raw angles as well as the mode, because the quaternion alone loses
    /// whole turns: 370 and 10 degrees about one axis give the same orientation.
    /// </summary>
    public static Tweener<Quaternion> TweenLocalRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Make(t, static o => ((Transform)o).localRotation, static (o, q) => ((Transform)o).localRotation = q, Quaternion.Euler(endValue), duration, new RotationPlugin(endValue, mode), false);

    /// <summary>
    /// The plugin is built without angles or a mode, so endValue alone states the destination. Use
    /// TweenRotate when the number of turns matters, as a quaternion describes an orientation and
    /// not the way to it.
    /// </summary>
    public static Tweener<Quaternion> TweenRotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Make(t, static o => ((Transform)o).rotation, static (o, q) => ((Transform)o).rotation = q, endValue, duration, new RotationPlugin(), false);

    /// <summary>
    /// Reads and writes localRotation, so endValue is relative to the parent's rotation.
    /// </summary>
    public static Tweener<Quaternion> TweenLocalRotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Make(t, static o => ((Transform)o).localRotation, static (o, q) => ((Transform)o).localRotation = q, endValue, duration, new RotationPlugin(), false);

    /// <summary>Turns to face a world point (seen from where the transform is when the tween starts).</summary>
    public static Tweener<Quaternion> TweenLookAt(this Transform t, Vector3 towards, float duration, AxisConstraint axisConstraint = AxisConstraint.None, Vector3? up = null) =>
        Make(t, static o => ((Transform)o).rotation, static (o, q) => ((Transform)o).rotation = q, Quaternion.identity, duration,
            new LookAtPlugin(towards, axisConstraint, up ?? Vector3.up, t), false);

    // ---- Scale ----

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 endValue, float duration) =>
        Vector(t, static o => ((Transform)o).localScale, static (o, v) => ((Transform)o).localScale = v, endValue, duration, false);

    /// <summary>Scales to the same value on every axis.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float endValue, float duration) =>
        TweenScale(t, new Vector3(endValue, endValue, endValue), duration);

    // ---- Punch and shake (they end where they began) ----

    /// <summary>Kicks the local position by <paramref name="punch"/> and swings back to it; <paramref name="elasticity"/> (0 to 1) scales the swings back.</summary>
    public static Tweener<Vector3> TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = DefaultVibrato, float elasticity = 1f, bool snapping = false) =>
        Make(t, static o => ((Transform)o).localPosition, static (o, v) => ((Transform)o).localPosition = v, Vector3.zero, duration, new PunchPlugin(punch, vibrato, elasticity), snapping);

    /// <summary>
    /// The punch goes to the plugin, not into the end value, which is passed as zero. That zero is
    /// no scale to shrink to: the swings return to the scale the tween began with.
    /// </summary>
    public static Tweener<Vector3> TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = DefaultVibrato, float elasticity = 1f) =>
        Make(t, static o => ((Transform)o).localScale, static (o, v) => ((Transform)o).localScale = v, Vector3.zero, duration, new PunchPlugin(punch, vibrato, elasticity), false);

    /// <summary>Kicks the local rotation by the Euler angles <paramref name="punch"/> and swings back.</summary>
    public static Tweener<Quaternion> TweenPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = DefaultVibrato, float elasticity = 1f) =>
        Make(t, static o => ((Transform)o).localRotation, static (o, q) => ((Transform)o).localRotation = q, Quaternion.identity, duration, new PunchRotationPlugin(punch, vibrato, elasticity), false);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis; with <paramref name="fadeOut"/> the shakes die down.</summary>
    public static Tweener<Vector3> TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = DefaultVibrato, float randomness = DefaultShakeRandomness, bool snapping = false, bool fadeOut = true) =>
        Make(t, static o => ((Transform)o).localPosition, static (o, v) => ((Transform)o).localPosition = v, Vector3.zero, duration, new ShakePlugin(strength, vibrato, randomness, fadeOut), snapping);

    /// <summary>
    /// Spreads one strength over the three axes, so 0.5 becomes (0.5, 0.5, 0.5). A call that omits
    /// strength binds here, because the Vector3 overload has no default for it.
    /// </summary>
    public static Tweener<Vector3> TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = DefaultVibrato, float randomness = DefaultShakeRandomness, bool snapping = false, bool fadeOut = true) =>
        TweenShakePosition(t, duration, new Vector3(strength, strength, strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis.</summary>
    public static Tweener<Quaternion> TweenShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = DefaultVibrato, float randomness = DefaultShakeRandomness, bool fadeOut = true) =>
        Make(t, static o => ((Transform)o).localRotation, static (o, q) => ((Transform)o).localRotation = q, Quaternion.identity, duration, new ShakeRotationPlugin(strength, vibrato, randomness, fadeOut), false);

    /// <summary>
    /// Strength is in degrees and defaults to 90 on each axis, unlike the position and scale
    /// shakes, whose default is 1.
    /// </summary>
    public static Tweener<Quaternion> TweenShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = DefaultVibrato, float randomness = DefaultShakeRandomness, bool fadeOut = true) =>
        TweenShakeRotation(t, duration, new Vector3(strength, strength, strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Uses the same ShakePlugin as the position shake, applied to localScale. The zero end value
    /// is not a destination, as the shake finishes at the starting scale. Snapping is fixed to off
    /// and is not offered to the caller.
    /// </summary>
    public static Tweener<Vector3> TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = DefaultVibrato, float randomness = DefaultShakeRandomness, bool fadeOut = true) =>
        Make(t, static o => ((Transform)o).localScale, static (o, v) => ((Transform)o).localScale = v, Vector3.zero, duration, new ShakePlugin(strength, vibrato, randomness, fadeOut), false);

    /// <summary>
    /// Gives the three axes the same maximum strength; the axes are still passed to the plugin as
    /// separate components.
    /// </summary>
    public static Tweener<Vector3> TweenShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = DefaultVibrato, float randomness = DefaultShakeRandomness, bool fadeOut = true) =>
        TweenShakeScale(t, duration, new Vector3(strength, strength, strength), vibrato, randomness, fadeOut);

    // ---- Helpers shared with the other shortcut families ----

    internal static Tweener<Vector3> Vector(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, bool snapping) =>
        Make(target, getter, setter, endValue, duration, ValuePlugin<Vector3>.For(Vector3Math.Instance), snapping);

    /// <summary>
    /// Serves any single float, not just a coordinate: alpha, font size, fill amount, slider values
    /// and shader floats come through here too. When the float is part of a larger value, the
    /// setter must merge it back itself.
    /// </summary>
    internal static Tweener<float> Axis(object target, Func<float> getter, Action<float> setter, float endValue, float duration, bool snapping) =>
        Make(target, getter, setter, endValue, duration, ValuePlugin<float>.For(FloatMath.Instance), snapping);

    /// <summary>
    /// For targets whose delegates capture them, such as a rigid body. The getter, the setter and
    /// the waypoints must share one coordinate space, which nothing here can check.
    /// </summary>
    internal static Tweener<Vector3> Path(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration, PathType pathType, int resolution)
    {
        // Must come before the length test, which would otherwise fail with a
        // NullReferenceException that does not name the argument.
        if (waypoints is null) throw new ArgumentNullException(nameof(waypoints));
        // An empty array has no last element, so waypoints[^1] below would throw an index error.
        // One waypoint is enough, because the path starts from the target's own position.
        if (waypoints.Length == 0) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        // The last waypoint doubles as the tween's end value: with points A, B and C, that is C.
        // The plugin gets the full array for the route.
        return Make(target, getter, setter, waypoints[^1], duration, new PathPlugin(waypoints, pathType, resolution), false);
    }

    // The transform shortcuts read and write through these shared delegates, handed the transform: no closure per tween.
    internal static Tweener<Vector3> Vector(Transform target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float duration, bool snapping) =>
        Make(target, getter, setter, endValue, duration, ValuePlugin<Vector3>.For(Vector3Math.Instance), snapping);

    /// <summary>
    /// The setter is handed the transform and one float, so it has to read the full vector, replace
    /// its coordinate and write the vector back, as the X, Y and Z shortcuts do.
    /// </summary>
    internal static Tweener<float> Axis(Transform target, Func<object, float> getter, Action<object, float> setter, float endValue, float duration, bool snapping) =>
        Make(target, getter, setter, endValue, duration, ValuePlugin<float>.For(FloatMath.Instance), snapping);

    /// <summary>
    /// Has the same checks and end value as the object overload, but forwards delegates that take
    /// the transform as an argument, so the static lambdas of TweenPath and TweenLocalPath can be
    /// reused for every transform.
    /// </summary>
    internal static Tweener<Vector3> Path(Transform target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3[] waypoints, float duration, PathType pathType, int resolution)
    {
        // Thrown while the shortcut is being called, so the stack trace points at the caller
        // rather than at a later frame.
        if (waypoints is null) throw new ArgumentNullException(nameof(waypoints));
        // Guards the [^1] index in the return statement, which needs at least one element.
        if (waypoints.Length == 0) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        return Make(target, getter, setter, waypoints[^1], duration, new PathPlugin(waypoints, pathType, resolution), false);
    }

    /// <summary>
    /// Every transform shortcut ends here. A duration of zero or less is accepted: if it is still
    /// so after startup, Startup forces a single loop and EaseAt evaluates the ease at 1, the end
    /// of its range.
    /// </summary>
    internal static Tweener<T> Make<T>(Transform target, Func<object, T> getter, Action<object, T> setter, T endValue, float duration, TweenPlugin<T> plugin, bool snapping)
    {
        // Tests the reference itself, since == on an engine object also reports a destroyed one as
        // null. A destroyed transform therefore passes here, and Tick kills its tween through
        // TargetDestroyed.
        if (ReferenceEquals(target, null)) throw new ArgumentNullException(nameof(target));
        // The target goes to the constructor along with the delegates because they hold no
        // transform of their own and must be handed one at each read and write.
        var tweener = new Tweener<T>(target, getter, setter, endValue, duration, plugin) { snapping = snapping };
        // TargetDestroyed looks at this field before each frame's advance, and Tween.Kill finds
        // tweens by it.
        tweener.target = target;
        return tweener;
    }

    /// <summary>
    /// Overload choice follows the shape of the delegates, not the target's type: a getter without
    /// parameters binds here even when the target is a Transform. Such delegates usually capture
    /// their object, which costs a closure per tween.
    /// </summary>
    internal static Tweener<T> Make<T>(object target, Func<T> getter, Action<T> setter, T endValue, float duration, TweenPlugin<T> plugin, bool snapping)
    {
        // The target is never passed to these delegates, but it is still required, as destruction
        // checks and killing by target depend on it.
        if (ReferenceEquals(target, null)) throw new ArgumentNullException(nameof(target));
        var tweener = new Tweener<T>(getter, setter, endValue, duration, plugin) { snapping = snapping };
        // The constructor was not given the target, so this assignment is the only link between
        // them. Without it, TargetDestroyed could react only to a link object, and the setter
        // would go on writing to a destroyed target.
        tweener.target = target;
        return tweener;
    }
}
