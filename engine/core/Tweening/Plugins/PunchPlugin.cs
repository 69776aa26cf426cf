namespace Engine;

/// <summary>A punch of a vector value (position or scale): it swings around the start and comes back to it.</summary>
internal sealed class PunchPlugin : TweenPlugin<Vector3>
{
    readonly Vector3 punch;
    readonly int vibrato;
    readonly float elasticity;

    public PunchPlugin(Vector3 punch, int vibrato, float elasticity)
    {
        this.punch = punch;
        this.vibrato = vibrato;
        this.elasticity = elasticity;
    }

    public override ValueMath<Vector3> Math => Vector3Math.Instance;
    public override bool SupportsFrom => false;
    public override bool SupportsSpeedBased => false;

    public override void Startup(Tweener<Vector3> t)
    {
        t.startValue = t.getter();
        t.endValue = t.startValue;
        t.changeValue = Vector3.zero;
    }

    public override Vector3 Evaluate(Tweener<Vector3> t, float eased, float linear, float increments) =>
        t.startValue + punch * Oscillation.Punch(eased, vibrato, elasticity);
}

/// <summary>A punch of a rotation, by Euler angles, around the start rotation.</summary>
internal sealed class PunchRotationPlugin : TweenPlugin<Quaternion>
{
    readonly Vector3 punch;
    readonly int vibrato;
    readonly float elasticity;

    public PunchRotationPlugin(Vector3 punch, int vibrato, float elasticity)
    {
        this.punch = punch;
        this.vibrato = vibrato;
        this.elasticity = elasticity;
    }

    public override ValueMath<Quaternion> Math => QuaternionMath.Instance;
    public override bool SupportsFrom => false;
    public override bool SupportsSpeedBased => false;

    public override void Startup(Tweener<Quaternion> t)
    {
        t.startValue = t.getter();
        t.endValue = t.startValue;
        t.changeValue = Quaternion.identity;
    }

    public override Quaternion Evaluate(Tweener<Quaternion> t, float eased, float linear, float increments)
    {
        float f = Oscillation.Punch(eased, vibrato, elasticity);
        return f == 0f ? t.startValue : t.startValue * Quaternion.Euler(punch * f);
    }
}
