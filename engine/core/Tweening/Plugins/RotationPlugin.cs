/*
 * Turns a rotation tween's start and target into values the tweener can interpolate, keeping an
 * Euler version of both ends beside the quaternions. Either Startup or SetupFrom fills startEuler,
 * endEuler and changeEuler, and Distance and Evaluate then read them, so one of the two must run
 * first. Because those angles belong to a single tween, an instance must not serve two tweeners at
 * once.
 */
namespace Engine;

/// <summary>
/// Rotation to Euler angles (or to a rotation). Fast turns the shortest way; FastBeyond360 interpolates the Euler
/// angles as given, from the start's read-back angles, so full turns are kept.
/// </summary>
internal sealed class RotationPlugin : TweenPlugin<Quaternion>
{
    readonly RotateMode mode;
    readonly Vector3 givenEuler;
    readonly bool byEuler;
    Vector3 startEuler, endEuler, changeEuler;

    public RotationPlugin(Vector3 endEuler, RotateMode mode)
    {
        givenEuler = endEuler;
        this.mode = mode;
        byEuler = true;
    }

    /// <summary>
    /// Leaves byEuler false, so the target is read from the tweener's givenEnd and the Euler angles
    /// are derived from it.
    /// </summary>
    public RotationPlugin()
    {
        mode = RotateMode.Fast;
    }

    public override ValueMath<Quaternion> Math => QuaternionMath.Instance;

    public override void Startup(Tweener<Quaternion> t)
    {
        t.startValue = t.Get();
        startEuler = t.startValue.eulerAngles;
        if (byEuler)
        {
            endEuler = t.isRelative ? startEuler + givenEuler : givenEuler;
            t.endValue = Quaternion.Euler(endEuler);
        }
        else
        {
            t.endValue = t.isRelative ? t.startValue * t.givenEnd : t.givenEnd;
            endEuler = t.endValue.eulerAngles;
        }
        // Plain subtraction without wrapping: from 90 to 450 degrees the change is 360, a full
        // turn that the two equal quaternions cannot show.
        changeEuler = endEuler - startEuler;
        t.changeValue = Quaternion.Inverse(t.startValue) * t.endValue;
    }

    public override void SetupFrom(Tweener<Quaternion> t, bool relative)
    {
        Quaternion current = t.Get();
        endEuler = current.eulerAngles;
        if (byEuler)
        {
            startEuler = relative ? endEuler + givenEuler : givenEuler;
            t.startValue = Quaternion.Euler(startEuler);
        }
        else
        {
            t.startValue = relative ? current * t.givenEnd : t.givenEnd;
            startEuler = t.startValue.eulerAngles;
        }
        t.endValue = current;
        changeEuler = endEuler - startEuler;
        t.changeValue = Quaternion.Inverse(t.startValue) * t.endValue;
    }

    public override float Distance(Tweener<Quaternion> t) =>
        mode == RotateMode.FastBeyond360 ? changeEuler.magnitude : Quaternion.Angle(t.startValue, t.endValue);

    public override Quaternion Evaluate(Tweener<Quaternion> t, float eased, float linear, float increments)
    {
        if (mode == RotateMode.FastBeyond360)
        {
            if (increments == 0f && eased == 0f) return t.startValue;
            // Returns the stored quaternion so that the tween finishes exactly on it, not on one
            // rebuilt from summed angles.
            if (increments == 0f && eased == 1f) return t.endValue;
            // With a change of 90 degrees, 2 increments and eased 0.5, the angle is the start plus
            // 225.
            return Quaternion.Euler(startEuler + changeEuler * (increments + eased));
        }
        if (increments == 0f) return Math.Lerp(t.startValue, t.endValue, eased);
        Vector3 shift = changeEuler * increments;
        return Math.Lerp(Quaternion.Euler(startEuler + shift), Quaternion.Euler(endEuler + shift), eased);
    }
}
