namespace Engine;

/// <summary>A punch of a vector value (position or scale): it swings around the start and comes back to it.</summary>
internal sealed class PunchPlugin : AroundStartPlugin<Vector3>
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

    protected override Vector3 Rest => Vector3.zero;

    public override Vector3 Evaluate(Tweener<Vector3> t, float eased, float linear, float increments) =>
        t.startValue + punch * Oscillation.Punch(eased, vibrato, elasticity);
}

/// <summary>A punch of a rotation, by Euler angles, around the start rotation.</summary>
internal sealed class PunchRotationPlugin : AroundStartPlugin<Quaternion>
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

    protected override Quaternion Rest => Quaternion.identity;

    public override Quaternion Evaluate(Tweener<Quaternion> t, float eased, float linear, float increments)
    {
        float f = Oscillation.Punch(eased, vibrato, elasticity);
        return f == 0f ? t.startValue : t.startValue * Quaternion.Euler(punch * f);
    }
}
