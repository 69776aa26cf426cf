using System;
using System.Globalization;

namespace Engine;

/// <summary>A 2D vector or point in float (screen and UI space: +X right, +Y up).</summary>
public struct Vector2 : IEquatable<Vector2>, IFormattable
{
    /// <summary>Vectors this short or shorter normalise to zero.</summary>
    public const float kEpsilon = 1e-5f;
    /// <summary>Angle treats two vectors as degenerate when the product of their lengths is below this.</summary>
    public const float kEpsilonNormalSqrt = 1e-15f;
    internal const float EqualitySqrDistance = 1e-10f;

    public float x;
    public float y;

    public Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public float this[int index]
    {
        get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException("Invalid Vector2 index " + index),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector2 index " + index);
            }
        }
    }

    public static Vector2 zero => new Vector2(0f, 0f);
    public static Vector2 one => new Vector2(1f, 1f);
    public static Vector2 up => new Vector2(0f, 1f);
    public static Vector2 down => new Vector2(0f, -1f);
    public static Vector2 left => new Vector2(-1f, 0f);
    public static Vector2 right => new Vector2(1f, 0f);
    public static Vector2 positiveInfinity => new Vector2(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 negativeInfinity => new Vector2(float.NegativeInfinity, float.NegativeInfinity);

    public float magnitude => MathF.Sqrt(x * x + y * y);
    public float sqrMagnitude => x * x + y * y;

    /// <summary>This vector scaled to length 1, or zero when its length is 1e-5 or less.</summary>
    public Vector2 normalized => Normalize(this);

    public void Set(float newX, float newY)
    {
        x = newX;
        y = newY;
    }

    /// <summary>Scales this vector to length 1 in place (zero when it is 1e-5 long or shorter).</summary>
    public void Normalize() => this = Normalize(this);

    /// <summary>Multiplies this vector component-wise by scale.</summary>
    public void Scale(Vector2 scale)
    {
        x *= scale.x;
        y *= scale.y;
    }

    public static Vector2 Normalize(Vector2 value)
    {
        float mag = value.magnitude;
        if (mag > kEpsilon) return value / mag;
        return zero;
    }

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
    public static float SqrMagnitude(Vector2 v) => v.sqrMagnitude;

    /// <summary>a + (b - a) * t with t clamped to [0, 1].</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new Vector2(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

    /// <summary>current moved in a straight line towards target by at most maxDistanceDelta, never past it.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 toTarget = target - current;
        float sqrDist = toTarget.sqrMagnitude;
        if (sqrDist == 0f || (maxDistanceDelta >= 0f && sqrDist <= maxDistanceDelta * maxDistanceDelta)) return target;
        float dist = MathF.Sqrt(sqrDist);
        return current + toTarget / dist * maxDistanceDelta;
    }

    /// <summary>Critically damped approach to target over about smoothTime seconds, speed capped at maxSpeed; never overshoots.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = Mathf.Max(Mathf.MinSmoothTime, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        Vector2 originalTarget = target;
        Vector2 change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        target = current - change;

        Vector2 temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        Vector2 output = target + (change + temp) * exp;

        // Passing the target: stop on it with no velocity left.
        if (Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            currentVelocity = zero;
        }
        return output;
    }

    /// <summary>SmoothDamp over this frame's Time.deltaTime.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.deltaTime);

    /// <summary>SmoothDamp over this frame's Time.deltaTime with no speed limit.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, Time.deltaTime);

    /// <summary>The unsigned angle between the two directions in degrees; 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        float denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < kEpsilonNormalSqrt) return 0f;
        float cos = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Mathf.Rad2Deg;
    }

    /// <summary>Angle from `from` to `to` in degrees, positive counter-clockwise (with +Y up).</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float angle = Angle(from, to);
        return angle * Mathf.Sign(from.x * to.y - from.y * to.x);
    }

    /// <summary>inDirection turned 90 degrees counter-clockwise.</summary>
    public static Vector2 Perpendicular(Vector2 inDirection) => new Vector2(-inDirection.y, inDirection.x);

    /// <summary>inDirection mirrored off the line with the given unit normal.</summary>
    public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal)
    {
        return -2f * Dot(inNormal, inDirection) * inNormal + inDirection;
    }

    public static Vector2 Scale(Vector2 a, Vector2 b) => new Vector2(a.x * b.x, a.y * b.y);
    public static Vector2 Min(Vector2 a, Vector2 b) => new Vector2(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new Vector2(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

    /// <summary>vector shortened to maxLength when it is longer.</summary>
    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        float sqrMag = vector.sqrMagnitude;
        if (sqrMag > maxLength * maxLength)
        {
            float mag = MathF.Sqrt(sqrMag);
            return vector / mag * maxLength;
        }
        return vector;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new Vector2(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new Vector2(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new Vector2(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float d) => new Vector2(a.x * d, a.y * d);
    public static Vector2 operator *(float d, Vector2 a) => new Vector2(a.x * d, a.y * d);
    public static Vector2 operator /(Vector2 a, float d) => new Vector2(a.x / d, a.y / d);
    /// <summary>Component-wise product.</summary>
    public static Vector2 operator *(Vector2 a, Vector2 b) => new Vector2(a.x * b.x, a.y * b.y);
    /// <summary>Component-wise quotient.</summary>
    public static Vector2 operator /(Vector2 a, Vector2 b) => new Vector2(a.x / b.x, a.y / b.y);

    /// <summary>Approximate: true when the squared distance is below 1e-10.</summary>
    public static bool operator ==(Vector2 a, Vector2 b)
    {
        float dx = a.x - b.x;
        float dy = a.y - b.y;
        return dx * dx + dy * dy < EqualitySqrDistance;
    }

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>Drops z.</summary>
    public static implicit operator Vector2(Vector3 v) => new Vector2(v.x, v.y);
    /// <summary>z becomes 0.</summary>
    public static implicit operator Vector3(Vector2 v) => new Vector3(v.x, v.y, 0f);

    /// <summary>Exact component equality (unlike ==).</summary>
    public bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
    public override bool Equals(object? other) => other is Vector2 v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(x, y);

    public override string ToString() => ToString(null, null);
    public string ToString(string? format) => ToString(format, null);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format)) format = "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return "(" + x.ToString(format, formatProvider) + ", " + y.ToString(format, formatProvider) + ")";
    }
}
