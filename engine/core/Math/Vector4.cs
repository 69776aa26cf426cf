/*
 * Holds four floats and treats w as a full component in lengths, dot products, interpolation and
 * comparison. The instance forms of Normalize and Scale write to the variable they are called on,
 * while the static forms return a new value; Lerp and the normalising members each lead to one
 * static method that does the work. Implicit conversions to and from Vector2 and Vector3 fill
 * missing components with 0 or drop the extra ones. Two notions of equality live side by side: the
 * == operator has a tolerance, and Equals does not.
 */
using System;
using System.Globalization;

namespace Engine;

/// <summary>A 4-component float vector (homogeneous points, shader parameters, colours as vectors).</summary>
public struct Vector4 : IEquatable<Vector4>, IFormattable
{
    /// <summary>Vectors this short or shorter normalise to zero.</summary>
    public const float kEpsilon = 1e-5f;
    /// <summary>
    /// The square of a distance of 1e-5, so the == operator can compare squared distances and skip
    /// the square root.
    /// </summary>
    internal const float EqualitySqrDistance = 1e-10f;

    public float x;
    public float y;
    public float z;
    public float w;

    public Vector4(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    /// <summary>
    /// Leaves w at 0, as the conversion from Vector3 does. A homogeneous point needs its w passed
    /// through the four-component constructor.
    /// </summary>
    public Vector4(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        w = 0f;
    }

    /// <summary>
    /// Indices 0 to 3 follow the order x, y, z, w; others throw, and a rejected write changes
    /// nothing.
    /// </summary>
    public float this[int index]
    {
        get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new IndexOutOfRangeException("Invalid Vector4 index " + index),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector4 index " + index);
            }
        }
    }

    public static Vector4 zero => new Vector4(0f, 0f, 0f, 0f);
    public static Vector4 one => new Vector4(1f, 1f, 1f, 1f);
    public static Vector4 positiveInfinity => new Vector4(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector4 negativeInfinity => new Vector4(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>
    /// w counts towards the length: (1, 2, 2, 4) gives 1 + 4 + 4 + 16 = 25, then 5.
    /// </summary>
    public float magnitude => MathF.Sqrt(x * x + y * y + z * z + w * w);
    public float sqrMagnitude => x * x + y * y + z * z + w * w;

    /// <summary>This vector scaled to length 1, or zero when its length is 1e-5 or less.</summary>
    public Vector4 normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ, float newW)
    {
        x = newX;
        y = newY;
        z = newZ;
        w = newW;
    }

    /// <summary>
    /// Replaces the whole struct with the static method's result, so a vector too short to
    /// normalise is overwritten with zero.
    /// </summary>
    public void Normalize() => this = Normalize(this);

    public void Scale(Vector4 scale)
    {
        x *= scale.x;
        y *= scale.y;
        z *= scale.z;
        w *= scale.w;
    }

    public static Vector4 Normalize(Vector4 value)
    {
        float mag = value.magnitude;
        // The strict test keeps a zero or tiny length out of the division; a NaN length also fails
        // it and yields zero. All four components are divided by the length, so (0, 3, 0, 4)
        // becomes (0, 0.6, 0, 0.8). This is not a perspective divide by w.
        if (mag > kEpsilon) return value / mag;
        return zero;
    }

    public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;
    public static float Distance(Vector4 a, Vector4 b) => (a - b).magnitude;
    public static float SqrMagnitude(Vector4 v) => v.sqrMagnitude;

    /// <summary>a + (b - a) * t with t clamped to [0, 1].</summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// A t outside 0 to 1 extrapolates along the same line: from 0 to 10, t = 1.5 gives 15. Lerp
    /// clamps t before calling this.
    /// </summary>
    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t)
    {
        return new Vector4(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t);
    }

    /// <summary>current moved in a straight line towards target by at most maxDistanceDelta, never past it.</summary>
    public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistanceDelta)
    {
        Vector4 toTarget = target - current;
        float sqrDist = toTarget.sqrMagnitude;
        // Returning on zero distance keeps the division below from dividing by zero. The sign
        // check is needed because squaring hides a negative step: at distance 1 with step -2, 1 <=
        // 4 would jump to the target, whereas the code goes on and moves 2 away from it.
        if (sqrDist == 0f || (maxDistanceDelta >= 0f && sqrDist <= maxDistanceDelta * maxDistanceDelta)) return target;
        float dist = MathF.Sqrt(sqrDist);
        // Dividing by dist gives a unit direction, which is then scaled to the step: distance 5
        // with step 2 covers two fifths of the way.
        return current + toTarget / dist * maxDistanceDelta;
    }

    /// <summary>The part of a along b; zero for a zero b.</summary>
    public static Vector4 Project(Vector4 a, Vector4 b)
    {
        float sqrMag = Dot(b, b);
        // Guards the division below against a zero or vanishingly short b.
        if (sqrMag < Mathf.Epsilon) return zero;
        // Dividing by the squared length means b need not be normalised. For a = (3, 4, 0, 0) and
        // b = (2, 0, 0, 0) the factor is 6 / 4 = 1.5, giving (3, 0, 0, 0).
        return b * (Dot(a, b) / sqrMag);
    }

    public static Vector4 Scale(Vector4 a, Vector4 b) => new Vector4(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);
    /// <summary>
    /// MathF.Min returns NaN when either argument is NaN, so a NaN component carries through to the
    /// result.
    /// </summary>
    public static Vector4 Min(Vector4 a, Vector4 b) => new Vector4(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z), MathF.Min(a.w, b.w));
    public static Vector4 Max(Vector4 a, Vector4 b) => new Vector4(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z), MathF.Max(a.w, b.w));

    public static Vector4 operator +(Vector4 a, Vector4 b) => new Vector4(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new Vector4(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4 operator -(Vector4 a) => new Vector4(-a.x, -a.y, -a.z, -a.w);
    public static Vector4 operator *(Vector4 a, float d) => new Vector4(a.x * d, a.y * d, a.z * d, a.w * d);
    public static Vector4 operator *(float d, Vector4 a) => new Vector4(a.x * d, a.y * d, a.z * d, a.w * d);
    /// <summary>
    /// Float division does not throw on a zero d; components become infinite or NaN.
    /// </summary>
    public static Vector4 operator /(Vector4 a, float d) => new Vector4(a.x / d, a.y / d, a.z / d, a.w / d);

    /// <summary>Approximate: true when the squared distance is below 1e-10.</summary>
    public static bool operator ==(Vector4 a, Vector4 b)
    {
        float dx = a.x - b.x;
        float dy = a.y - b.y;
        float dz = a.z - b.z;
        float dw = a.w - b.w;
        // A gap of 0.000005 in one component squares to 2.5e-11 and counts as equal; 0.00002
        // squares to 4e-10 and does not. NaN makes the test false, and so do matching infinities,
        // because their difference is NaN.
        return dx * dx + dy * dy + dz * dz + dw * dw < EqualitySqrDistance;
    }

    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    /// <summary>w becomes 0.</summary>
    public static implicit operator Vector4(Vector3 v) => new Vector4(v.x, v.y, v.z, 0f);
    /// <summary>Drops w.</summary>
    public static implicit operator Vector3(Vector4 v) => new Vector3(v.x, v.y, v.z);
    /// <summary>z and w become 0.</summary>
    public static implicit operator Vector4(Vector2 v) => new Vector4(v.x, v.y, 0f, 0f);
    /// <summary>Drops z and w.</summary>
    public static implicit operator Vector2(Vector4 v) => new Vector2(v.x, v.y);

    /// <summary>Exact component equality (unlike ==).</summary>
    public bool Equals(Vector4 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override bool Equals(object? other) => other is Vector4 v && Equals(v);
    /// <summary>
    /// Goes with the exact Equals, not with ==: two vectors that == accepts as equal may have
    /// different hash codes, so hashed collections can keep them apart.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override string ToString() => ToString(null, null);
    public string ToString(string? format) => ToString(format, null);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Two decimals by default, so (1, 0.5, 0, 2) prints as (1.00, 0.50, 0.00, 2.00). Vectors
        // that differ by less can print alike; pass a format to see more digits.
        if (string.IsNullOrEmpty(format)) format = "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return "(" + x.ToString(format, formatProvider) + ", " + y.ToString(format, formatProvider) + ", "
            + z.ToString(format, formatProvider) + ", " + w.ToString(format, formatProvider) + ")";
    }
}
