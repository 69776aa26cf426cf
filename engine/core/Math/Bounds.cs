using System;
using System.Globalization;

namespace Engine;

/// <summary>An axis-aligned box by its centre and extents (half the size). Faces count as inside.</summary>
public struct Bounds : IEquatable<Bounds>, IFormattable
{
    private Vector3 centerValue;
    private Vector3 extentsValue;

    public Bounds(Vector3 center, Vector3 size)
    {
        centerValue = center;
        extentsValue = size * 0.5f;
    }

    public Vector3 center
    {
        get => centerValue;
        set => centerValue = value;
    }

    /// <summary>Half the size along each axis.</summary>
    public Vector3 extents
    {
        get => extentsValue;
        set => extentsValue = value;
    }

    public Vector3 size
    {
        get => extentsValue * 2f;
        set => extentsValue = value * 0.5f;
    }

    /// <summary>The minimum corner; setting it keeps the maximum corner.</summary>
    public Vector3 min
    {
        get => centerValue - extentsValue;
        set => SetMinMax(value, max);
    }

    /// <summary>The maximum corner; setting it keeps the minimum corner.</summary>
    public Vector3 max
    {
        get => centerValue + extentsValue;
        set => SetMinMax(min, value);
    }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extentsValue = (max - min) * 0.5f;
        centerValue = min + extentsValue;
    }

    /// <summary>Grows the box just enough to hold point.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    /// <summary>Grows the box just enough to hold bounds.</summary>
    public void Encapsulate(Bounds bounds)
    {
        Encapsulate(bounds.centerValue - bounds.extentsValue);
        Encapsulate(bounds.centerValue + bounds.extentsValue);
    }

    /// <summary>Grows the size by amount along every axis (the extents by half of it).</summary>
    public void Expand(float amount)
    {
        float half = amount * 0.5f;
        extentsValue += new Vector3(half, half, half);
    }

    /// <summary>Grows the size by amount per axis.</summary>
    public void Expand(Vector3 amount) => extentsValue += amount * 0.5f;

    /// <summary>Whether point is inside or on the surface.</summary>
    public bool Contains(Vector3 point)
    {
        Vector3 lo = min;
        Vector3 hi = max;
        return point.x >= lo.x && point.x <= hi.x && point.y >= lo.y && point.y <= hi.y && point.z >= lo.z && point.z <= hi.z;
    }

    /// <summary>Whether the boxes overlap or touch.</summary>
    public bool Intersects(Bounds bounds)
    {
        Vector3 lo = min, hi = max, olo = bounds.min, ohi = bounds.max;
        return lo.x <= ohi.x && hi.x >= olo.x && lo.y <= ohi.y && hi.y >= olo.y && lo.z <= ohi.z && hi.z >= olo.z;
    }

    /// <summary>The squared distance from point to the box; 0 inside.</summary>
    public float SqrDistance(Vector3 point)
    {
        Vector3 closest = ClosestPoint(point);
        return (point - closest).sqrMagnitude;
    }

    /// <summary>The point of the box nearest to point (point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 lo = min;
        Vector3 hi = max;
        return new Vector3(Mathf.Clamp(point.x, lo.x, hi.x), Mathf.Clamp(point.y, lo.y, hi.y), Mathf.Clamp(point.z, lo.z, hi.z));
    }

    public bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>
    /// Whether the ray meets the box ahead of (or at) its origin. distance is how far along the ray it enters;
    /// 0 when the origin is inside; 0 with false on a miss.
    /// </summary>
    public bool IntersectRay(Ray ray, out float distance)
    {
        Vector3 lo = min;
        Vector3 hi = max;
        Vector3 o = ray.origin;
        Vector3 d = ray.direction;
        float near = float.NegativeInfinity;
        float far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis];
            if (da == 0f)
            {
                // Parallel to this pair of faces: a hit only when the origin lies between them.
                if (oa < lo[axis] || oa > hi[axis])
                {
                    distance = 0f;
                    return false;
                }
                continue;
            }
            float t0 = (lo[axis] - oa) / da;
            float t1 = (hi[axis] - oa) / da;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > near) near = t0;
            if (t1 < far) far = t1;
            if (near > far || far < 0f)
            {
                distance = 0f;
                return false;
            }
        }
        distance = near > 0f ? near : 0f;
        return true;
    }

    /// <summary>Approximate, as Vector3 == on centre and extents.</summary>
    public static bool operator ==(Bounds lhs, Bounds rhs) => lhs.centerValue == rhs.centerValue && lhs.extentsValue == rhs.extentsValue;
    public static bool operator !=(Bounds lhs, Bounds rhs) => !(lhs == rhs);

    /// <summary>Exact equality (unlike ==).</summary>
    public bool Equals(Bounds other) => centerValue.Equals(other.centerValue) && extentsValue.Equals(other.extentsValue);
    public override bool Equals(object? other) => other is Bounds b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(centerValue, extentsValue);

    public override string ToString() => ToString(null, null);
    public string ToString(string? format) => ToString(format, null);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format)) format = "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return "Center: " + centerValue.ToString(format, formatProvider) + ", Extents: " + extentsValue.ToString(format, formatProvider);
    }
}
