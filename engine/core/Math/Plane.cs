using System;
using System.Globalization;

namespace Engine;

/// <summary>An infinite plane: the points p with Dot(normal, p) + distance = 0. The normal is unit length.</summary>
public struct Plane : IFormattable
{
    private Vector3 normalValue;
    private float distanceValue;

    /// <summary>The plane through inPoint facing inNormal.</summary>
    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normalValue = inNormal.normalized;
        distanceValue = -Vector3.Dot(normalValue, inPoint);
    }

    /// <summary>The plane facing inNormal at signed distance d from the origin (measured against the normal).</summary>
    public Plane(Vector3 inNormal, float d)
    {
        normalValue = inNormal.normalized;
        distanceValue = d;
    }

    /// <summary>The plane through three points, with normal Cross(b - a, c - a) normalised.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        normalValue = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        distanceValue = -Vector3.Dot(normalValue, a);
    }

    public Vector3 normal
    {
        get => normalValue;
        set => normalValue = value.normalized;
    }

    public float distance
    {
        get => distanceValue;
        set => distanceValue = value;
    }

    /// <summary>The same plane facing the other way.</summary>
    public Plane flipped => new Plane(-normalValue, -distanceValue);

    public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint) => this = new Plane(inNormal, inPoint);
    public void Set3Points(Vector3 a, Vector3 b, Vector3 c) => this = new Plane(a, b, c);

    public void Flip()
    {
        normalValue = -normalValue;
        distanceValue = -distanceValue;
    }

    /// <summary>Signed distance: positive on the side the normal faces.</summary>
    public float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normalValue, point) + distanceValue;

    /// <summary>True when point is strictly on the side the normal faces.</summary>
    public bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public bool SameSide(Vector3 inPt0, Vector3 inPt1)
    {
        float d0 = GetDistanceToPoint(inPt0);
        float d1 = GetDistanceToPoint(inPt1);
        return (d0 > 0f && d1 > 0f) || (d0 <= 0f && d1 <= 0f);
    }

    public Vector3 ClosestPointOnPlane(Vector3 point) => point - normalValue * GetDistanceToPoint(point);

    /// <summary>
    /// Whether the ray hits the plane ahead of its origin. enter is the distance along the ray to the crossing:
    /// negative when the plane is behind (result false), 0 with false when the ray runs parallel.
    /// </summary>
    public bool Raycast(Ray ray, out float enter)
    {
        float along = Vector3.Dot(ray.direction, normalValue);
        float toPlane = -Vector3.Dot(ray.origin, normalValue) - distanceValue;
        if (Mathf.Approximately(along, 0f))
        {
            enter = 0f;
            return false;
        }
        enter = toPlane / along;
        return enter > 0f;
    }

    public override string ToString() => ToString(null, null);
    public string ToString(string? format) => ToString(format, null);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format)) format = "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return "(normal:" + normalValue.ToString(format, formatProvider) + ", distance:" + distanceValue.ToString(format, formatProvider) + ")";
    }
}
