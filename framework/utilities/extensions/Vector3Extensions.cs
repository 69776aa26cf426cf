using System;
using Engine;

/// <summary>Helpers on the horizontal (x, z) plane of points and directions.</summary>
public static class Vector3Extensions
{
    const float MinPlanarLength = 0.00001f;
    const float MinAngleDenominator = 1e-15f;
    const float DegreesPerRadian = 57.29578f;

    /// <summary>The planar vector (v.x, v.z).</summary>
    public static Vector2 GetXZPlanar(this Vector3 v) => new(v.x, v.z);

    /// <summary>The point (v.x, 0, v.y) of a planar vector.</summary>
    public static Vector3 GetVector3OfPlanar(this Vector2 v) => new(v.x, 0f, v.y);

    public static float GetXZPlanarDistance(this Vector3 v1, Vector3 v2) => MathF.Sqrt(GetXZPlanarSqrDistance(v1, v2));

    public static float GetXZPlanarSqrDistance(this Vector3 v1, Vector3 v2)
    {
        float dx = v1.x - v2.x;
        float dz = v1.z - v2.z;
        return dx * dx + dz * dz;
    }

    /// <summary>The planar direction from v2 to v1, normalised; zero when its length is at most 0.00001.</summary>
    public static Vector2 GetXZPlanarDirecton(this Vector3 v1, Vector3 v2)
    {
        var d = new Vector2(v1.x - v2.x, v1.z - v2.z);
        float length = MathF.Sqrt(d.x * d.x + d.y * d.y);
        return length > MinPlanarLength ? new Vector2(d.x / length, d.y / length) : new Vector2(0f, 0f);
    }

    /// <summary>The destination's planar position at v's height.</summary>
    public static Vector3 GetXZPlanarWithSameY(this Vector3 v, Vector3 destination) => new(destination.x, v.y, destination.z);

    /// <summary>The unsigned angle in degrees between the planar parts of two vectors; 0 when either has none.</summary>
    public static float AngleBetweenXZPlanar(this Vector3 v1, Vector3 v2)
    {
        var a = v1.GetXZPlanar();
        var b = v2.GetXZPlanar();
        float d = MathF.Sqrt(a.sqrMagnitude * b.sqrMagnitude);
        if (d < MinAngleDenominator) return 0f;
        float cos = Math.Clamp(Vector2.Dot(a, b) / d, -1f, 1f);
        return MathF.Acos(cos) * DegreesPerRadian;
    }
}
