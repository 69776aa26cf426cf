/*
 * Supplies the arithmetic that lets the generic tween plugins work on any value type without
 * knowing it. The plugins take a change with Subtract, multiply it by the loop increments with
 * Scale, move both ends with Add and blend them with Lerp. Each subclass holds no state and offers
 * one shared Instance.
 */
using System;

namespace Engine;

/// <summary>Arithmetic a tweener needs on its value type. Lerp returns the ends exactly at 0 and 1.</summary>
internal abstract class ValueMath<T>
{
    public abstract T Add(T a, T b);
    /// <summary>
    /// Must undo Add in this order: Add(b, Subtract(a, b)) gives a again. The order matters for
    /// rotations, where composing is not commutative.
    /// </summary>
    public abstract T Subtract(T a, T b);
    public abstract T Scale(T a, float s);
    public abstract T LerpUnclamped(T a, T b, float t);
    public abstract float Distance(T a, T b);
    /// <summary>
    /// Called when a tweener snaps. Types that keep this default, such as colors and rotations,
    /// come through snapping unchanged.
    /// </summary>
    public virtual T Round(T a) => a;

    /// <summary>
    /// The ends are returned directly because a + (b - a) * 1 can miss b through float rounding.
    /// Any other t goes on unclamped, so an ease that overshoots to 1.1 passes the end by a tenth
    /// of the change.
    /// </summary>
    public T Lerp(T a, T b, float t) => t == 0f ? a : t == 1f ? b : LerpUnclamped(a, b, t);
}

internal sealed class FloatMath : ValueMath<float>
{
    /// <summary>
    /// Pass this instance rather than a new one: ValuePlugin.For compares the math by reference and
    /// reuses its plugin only when they match.
    /// </summary>
    public static readonly FloatMath Instance = new();
    public override float Add(float a, float b) => a + b;
    public override float Subtract(float a, float b) => a - b;
    public override float Scale(float a, float s) => a * s;
    public override float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    public override float Distance(float a, float b) => MathF.Abs(b - a);
    public override float Round(float a) => Mathf.Round(a);
}

internal sealed class IntMath : ValueMath<int>
{
    public static readonly IntMath Instance = new();
    public override int Add(int a, int b) => a + b;
    public override int Subtract(int a, int b) => a - b;
    /// <summary>
    /// Rounds to the nearest whole number instead of truncating: 10 scaled by 0.26 is 2.6 and gives
    /// 3.
    /// </summary>
    public override int Scale(int a, float s) => Mathf.RoundToInt(a * s);
    /// <summary>
    /// Rounding happens after the blend, so the value moves in whole steps: from 0 to 10 at 0.26 it
    /// is 3.
    /// </summary>
    public override int LerpUnclamped(int a, int b, float t) => Mathf.RoundToInt(a + (b - a) * t);
    public override float Distance(int a, int b) => MathF.Abs(b - a);
}

internal sealed class Vector2Math : ValueMath<Vector2>
{
    public static readonly Vector2Math Instance = new();
    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public override Vector2 Scale(Vector2 a, float s) => a * s;
    public override Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
    public override float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
    public override Vector2 Round(Vector2 a) => new(Mathf.Round(a.x), Mathf.Round(a.y));
}

internal sealed class Vector3Math : ValueMath<Vector3>
{
    public static readonly Vector3Math Instance = new();
    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public override Vector3 Scale(Vector3 a, float s) => a * s;
    public override Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);
    public override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
    public override Vector3 Round(Vector3 a) => new(Mathf.Round(a.x), Mathf.Round(a.y), Mathf.Round(a.z));
}

internal sealed class Vector4Math : ValueMath<Vector4>
{
    public static readonly Vector4Math Instance = new();
    public override Vector4 Add(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public override Vector4 Subtract(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public override Vector4 Scale(Vector4 a, float s) => new(a.x * s, a.y * s, a.z * s, a.w * s);
    public override Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t);
    public override float Distance(Vector4 a, Vector4 b) => Vector4.Distance(a, b);
    public override Vector4 Round(Vector4 a) => new(Mathf.Round(a.x), Mathf.Round(a.y), Mathf.Round(a.z), Mathf.Round(a.w));
}

internal sealed class ColorMath : ValueMath<Color>
{
    public static readonly ColorMath Instance = new();
    public override Color Add(Color a, Color b) => a + b;
    public override Color Subtract(Color a, Color b) => a - b;
    public override Color Scale(Color a, float s) => a * s;
    public override Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    /// <summary>
    /// Straight-line distance over all four channels, with alpha weighing as much as a color
    /// channel: from (0, 0, 0, 0) to (1, 1, 1, 1) it is 2.
    /// </summary>
    public override float Distance(Color a, Color b)
    {
        float dr = b.r - a.r, dg = b.g - a.g, db = b.b - a.b, da = b.a - a.a;
        return MathF.Sqrt(dr * dr + dg * dg + db * db + da * da);
    }
}

/// <summary>Rotations compose instead of adding; used by From on rotation tweens.</summary>
internal sealed class QuaternionMath : ValueMath<Quaternion>
{
    public static readonly QuaternionMath Instance = new();
    /// <summary>
    /// The second rotation is applied in the frame of the first, so swapping the arguments
    /// generally gives another result.
    /// </summary>
    public override Quaternion Add(Quaternion a, Quaternion b) => a * b;
    /// <summary>
    /// Yields the turn d for which b * d equals a, matching the right-hand multiplication in Add
    /// and the changeValue that RotationPlugin computes.
    /// </summary>
    public override Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Inverse(b) * a;
    /// <summary>
    /// Scales the angle by moving from no rotation towards a: a 90 degree turn scaled by 0.5 is 45
    /// degrees. Being unclamped, it also continues past a when s is above 1.
    /// </summary>
    public override Quaternion Scale(Quaternion a, float s) => Quaternion.SlerpUnclamped(Quaternion.identity, a, s);
    public override Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t) => Quaternion.SlerpUnclamped(a, b, t);
    /// <summary>
    /// An angle in degrees, so a speed-based rotation measures its speed in degrees.
    /// </summary>
    public override float Distance(Quaternion a, Quaternion b) => Quaternion.Angle(a, b);
}
