using System;

namespace Engine;

/// <summary>Turns to face a world point seen from the position at the start; a constraint keeps the other Euler angles of the start.</summary>
internal sealed class LookAtPlugin : TweenPlugin<Quaternion>
{
    const float MinimumDirectionSqr = 1e-10f;

    // The point changes only when a kept tweener is replayed towards another one.
    internal Vector3 point;
    readonly AxisConstraint constraint;
    readonly Vector3 up;
    readonly Func<Vector3>? position;
    readonly Transform? from;

    public LookAtPlugin(Vector3 point, AxisConstraint constraint, Vector3 up, Func<Vector3> position)
    {
        this.point = point;
        this.constraint = constraint;
        this.up = up;
        this.position = position;
    }

    /// <summary>Seen from where <paramref name="from"/> is when the tween starts.</summary>
    public LookAtPlugin(Vector3 point, AxisConstraint constraint, Vector3 up, Transform from)
    {
        this.point = point;
        this.constraint = constraint;
        this.up = up;
        this.from = from;
    }

    Vector3 Position() => !ReferenceEquals(from, null) ? from.position : position!();

    public override ValueMath<Quaternion> Math => QuaternionMath.Instance;

    public override bool SupportsFrom => false;

    public override void Startup(Tweener<Quaternion> t)
    {
        t.startValue = t.Get();
        Vector3 direction = point - Position();
        if (direction.sqrMagnitude < MinimumDirectionSqr)
        {
            t.endValue = t.startValue;
        }
        else
        {
            Quaternion look = Quaternion.LookRotation(direction, up);
            Vector3 s = t.startValue.eulerAngles, l = look.eulerAngles;
            t.endValue = constraint switch
            {
                AxisConstraint.X => Quaternion.Euler(l.x, s.y, s.z),
                AxisConstraint.Y => Quaternion.Euler(s.x, l.y, s.z),
                AxisConstraint.Z => Quaternion.Euler(s.x, s.y, l.z),
                _ => look,
            };
        }
        t.changeValue = Quaternion.Inverse(t.startValue) * t.endValue;
    }

    public override Quaternion Evaluate(Tweener<Quaternion> t, float eased, float linear, float increments) =>
        Math.Lerp(t.startValue, t.endValue, eased);
}
