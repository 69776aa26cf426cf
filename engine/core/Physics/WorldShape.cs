namespace Engine;

internal enum ShapeKind : byte
{
    /// <summary>Every point within a radius of a segment: a sphere (zero-length segment) or a capsule.</summary>
    Round,
    /// <summary>An oriented box.</summary>
    Box,
}

/// <summary>A collider's geometry in world space, cached so that queries never walk the transform chain.</summary>
internal struct WorldShape
{
    public ShapeKind kind;

    // Round: the core segment and the radius around it.
    public Vector3 p0, p1;
    public float radius;

    // Box: centre, unit axes and half extents.
    public Vector3 center;
    public Vector3 ax, ay, az;
    public Vector3 half;

    // World axis-aligned bounds of either kind.
    public Vector3 min, max;

    public static WorldShape Round(Vector3 p0, Vector3 p1, float radius)
    {
        var s = new WorldShape { kind = ShapeKind.Round, p0 = p0, p1 = p1, radius = radius, center = (p0 + p1) * 0.5f };
        var r = new Vector3(radius, radius, radius);
        s.min = Vector3.Min(p0, p1) - r;
        s.max = Vector3.Max(p0, p1) + r;
        return s;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var s = new WorldShape
        {
            kind = ShapeKind.Box,
            center = center,
            ax = rotation * Vector3.right,
            ay = rotation * Vector3.up,
            az = rotation * Vector3.forward,
            half = half,
        };
        var e = new Vector3(
            System.MathF.Abs(s.ax.x) * half.x + System.MathF.Abs(s.ay.x) * half.y + System.MathF.Abs(s.az.x) * half.z,
            System.MathF.Abs(s.ax.y) * half.x + System.MathF.Abs(s.ay.y) * half.y + System.MathF.Abs(s.az.y) * half.z,
            System.MathF.Abs(s.ax.z) * half.x + System.MathF.Abs(s.ay.z) * half.y + System.MathF.Abs(s.az.z) * half.z);
        s.min = center - e;
        s.max = center + e;
        return s;
    }

    public readonly Bounds Bounds => new((min + max) * 0.5f, max - min);

    /// <summary>A world point in the box's own frame (box shapes only).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 p)
    {
        var d = p - center;
        return new Vector3(Vector3.Dot(d, ax), Vector3.Dot(d, ay), Vector3.Dot(d, az));
    }

    /// <summary>A point of the box's own frame in world space (box shapes only).</summary>
    public readonly Vector3 FromBoxLocal(Vector3 l) => center + ax * l.x + ay * l.y + az * l.z;

    /// <summary>A direction of the box's own frame in world space (box shapes only).</summary>
    public readonly Vector3 BoxAxis(int i) => i == 0 ? ax : i == 1 ? ay : az;
}
