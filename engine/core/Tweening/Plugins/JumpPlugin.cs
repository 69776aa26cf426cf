using System;

namespace Engine;

/// <summary>
/// A move whose height also follows <c>jumps</c> arcs, each peaking <c>power</c> above the straight line. The
/// line follows the ease; the arcs follow plain time, so each hop looks like a throw.
/// </summary>
internal sealed class JumpPlugin : TweenPlugin<Vector3>
{
    readonly float power;
    readonly int jumps;

    public JumpPlugin(float power, int jumps)
    {
        this.power = power;
        this.jumps = System.Math.Max(1, jumps);
    }

    public override ValueMath<Vector3> Math => Vector3Math.Instance;

    public override bool SupportsFrom => false;

    public override Vector3 Evaluate(Tweener<Vector3> t, float eased, float linear, float increments)
    {
        Vector3 v = base.Evaluate(t, eased, linear, increments);
        float hops = linear * jumps;
        float f = hops - MathF.Floor(hops);
        if (f > 0f) v.y += power * 4f * f * (1f - f);
        return v;
    }
}
