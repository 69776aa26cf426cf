/*
 * Shakes a value by adding a sampled offset to its captured start, once for vectors and once for
 * rotations. Prepare draws the offsets from the tween's duration and stores them in points, and
 * Evaluate only samples that array, so repeated evaluation at one eased value gives the same
 * result until Prepare runs again. The points belong to one tween, so tweeners must not share an
 * instance.
 */
namespace Engine;

/// <summary>A shake of a vector value (position or scale) around its start, from random points drawn when it starts.</summary>
internal sealed class ShakePlugin : AroundStartPlugin<Vector3>
{
    readonly Vector3 strength;
    readonly int vibrato;
    readonly float randomness;
    readonly bool fadeOut;
    Vector3[] points = System.Array.Empty<Vector3>();

    public ShakePlugin(Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        this.strength = strength;
        this.vibrato = vibrato;
        this.randomness = randomness;
        this.fadeOut = fadeOut;
    }

    public override ValueMath<Vector3> Math => Vector3Math.Instance;

    protected override Vector3 Rest => Vector3.zero;

    protected override void Prepare(Tweener<Vector3> t) =>
        points = Oscillation.ShakePoints(t.duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// Neither linear nor increments is used, so incremental loops do not carry the shake away from
    /// its start.
    /// </summary>
    public override Vector3 Evaluate(Tweener<Vector3> t, float eased, float linear, float increments) =>
        t.startValue + Oscillation.Sample(points, eased);
}

/// <summary>A shake of a rotation, by Euler angles, around the start rotation.</summary>
internal sealed class ShakeRotationPlugin : AroundStartPlugin<Quaternion>
{
    readonly Vector3 strength;
    readonly int vibrato;
    readonly float randomness;
    readonly bool fadeOut;
    Vector3[] points = System.Array.Empty<Vector3>();

    public ShakeRotationPlugin(Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        this.strength = strength;
        this.vibrato = vibrato;
        this.randomness = randomness;
        this.fadeOut = fadeOut;
    }

    public override ValueMath<Quaternion> Math => QuaternionMath.Instance;

    protected override Quaternion Rest => Quaternion.identity;

    protected override void Prepare(Tweener<Quaternion> t) =>
        points = Oscillation.ShakePoints(t.duration, strength, vibrato, randomness, fadeOut);

    public override Quaternion Evaluate(Tweener<Quaternion> t, float eased, float linear, float increments)
    {
        Vector3 offset = Oscillation.Sample(points, eased);
        // A zero offset returns the start untouched, avoiding rounding from the multiplication.
        // Otherwise the offset is multiplied on the right, which turns the object about its own
        // starting axes.
        return offset == Vector3.zero ? t.startValue : t.startValue * Quaternion.Euler(offset);
    }
}
