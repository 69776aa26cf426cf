using System;

namespace Engine;

/// <summary>Box and frustum helpers shared by culling and the drawers.</summary>
internal static class RenderMath
{
    /// <summary>The axis-aligned box around a box moved by a matrix.</summary>
    public static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var centre = m.MultiplyPoint3x4(local.center);
        var e = local.extents;
        // Each world extent is the sum of the absolute matrix row times the local extents.
        var extents = new Vector3(
            MathF.Abs(m.m00) * e.x + MathF.Abs(m.m01) * e.y + MathF.Abs(m.m02) * e.z,
            MathF.Abs(m.m10) * e.x + MathF.Abs(m.m11) * e.y + MathF.Abs(m.m12) * e.z,
            MathF.Abs(m.m20) * e.x + MathF.Abs(m.m21) * e.y + MathF.Abs(m.m22) * e.z);
        return new Bounds(centre, extents * 2f);
    }

    /// <summary>The six planes (a, b, c, d: inside where a x + b y + c z + d >= 0) of a view-projection matrix.</summary>
    public static void FrustumPlanes(Matrix4x4 viewProjection, Span<Vector4> planes)
    {
        var r0 = viewProjection.GetRow(0);
        var r1 = viewProjection.GetRow(1);
        var r2 = viewProjection.GetRow(2);
        var r3 = viewProjection.GetRow(3);
        planes[0] = r3 + r0;
        planes[1] = r3 - r0;
        planes[2] = r3 + r1;
        planes[3] = r3 - r1;
        planes[4] = r3 + r2;
        planes[5] = r3 - r2;
    }

    /// <summary>Whether any part of the box may lie inside the planes.</summary>
    public static bool Intersects(ReadOnlySpan<Vector4> planes, Bounds box) => Intersects(planes, box.center, box.extents);

    public static bool Intersects(ReadOnlySpan<Vector4> planes, Vector3 c, Vector3 e)
    {
        foreach (var p in planes)
        {
            float distance = p.x * c.x + p.y * c.y + p.z * c.z + p.w;
            float reach = MathF.Abs(p.x) * e.x + MathF.Abs(p.y) * e.y + MathF.Abs(p.z) * e.z;
            if (distance + reach < 0f) return false;
        }
        return true;
    }
}
