/*
 * Finds where a ray or a moving sphere first enters a box or a round shape. Ray and Sphere choose
 * by shape kind: rays clip against box slabs or solve a capsule, a sphere against a round shape
 * becomes a ray against a thicker capsule, and a sphere against a box marches. Directions must
 * have unit length, because t is used as a distance, and the out values are meaningful only when
 * the result is true.
 */
using System;

namespace Engine;

/// <summary>
/// Rays and swept spheres against world shapes. A cast that starts inside (or, for a sphere, overlapping)
/// a shape does not hit it.
/// </summary>
internal static class ShapeCasts
{
    const int MarchIterations = 64;
    const float MarchTolerance = 1e-4f;

    /// <summary>Ray from o along unit d; the first entry within maxDistance.</summary>
    public static bool Ray(in WorldShape s, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        return s.kind == ShapeKind.Box
            ? RayBox(s, o, d, maxDistance, out t, out normal)
            : RayCapsule(s.p0, s.p1, s.radius, o, d, maxDistance, out t, out normal);
    }

    /// <summary>Sphere of radius r swept from o along unit d; t is the travel of its centre at first touch.</summary>
    public static bool Sphere(in WorldShape s, Vector3 o, float r, Vector3 d, float maxDistance, out float t, out Vector3 normal, out Vector3 point)
    {
        if (s.kind == ShapeKind.Round)
        {
            bool hit = RayCapsule(s.p0, s.p1, s.radius + r, o, d, maxDistance, out t, out normal);
            // At touch the centre lies s.radius + r from the core, so stepping back r along the
            // normal lands on the real surface: radii 0.5 and 0.25 put the centre at 0.75 and the
            // point at 0.5.
            point = hit ? o + d * t - normal * r : default;
            return hit;
        }
        return SphereBox(s, o, r, d, maxDistance, out t, out normal, out point);
    }

    static bool RayBox(in WorldShape box, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        var lo = box.ToBoxLocal(o);
        var ld = new Vector3(Vector3.Dot(d, box.ax), Vector3.Dot(d, box.ay), Vector3.Dot(d, box.az));
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        t = 0f;
        normal = default;
        // near keeps the latest slab entry and far the earliest exit; once they cross, the ray
        // misses. With half size 1, start -3 and direction +1, a slab spans t from 2 to 4 and is
        // entered through its low face, hence sign -1.
        for (int i = 0; i < 3; i++)
        {
            float h = box.half[i], oi = lo[i], di = ld[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -h || oi > h) return false;
                continue;
            }
            float t0 = (-h - oi) / di, t1 = (h - oi) / di;
            float sign = -1f;
            if (t0 > t1) { (t0, t1) = (t1, t0); sign = 1f; }
            if (t0 > near) { near = t0; enterAxis = i; enterSign = sign; }
            if (t1 < far) far = t1;
            if (near > far || far < 0f) return false;
        }
        // A negative near means the origin is already inside, which is no hit.
        if (enterAxis < 0 || near < 0f || near > maxDistance) return false;
        t = near;
        normal = box.BoxAxis(enterAxis) * enterSign;
        return true;
    }

    static bool RayCapsule(Vector3 a, Vector3 b, float r, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var nearest = ShapeMath.ClosestOnSegment(o, a, b);
        if ((o - nearest).sqrMagnitude <= r * r) return false;

        float best = float.PositiveInfinity;
        var ab = b - a;
        float len = ab.magnitude;
        if (len > 1e-6f)
        {
            var u = ab / len;
            var m = o - a;
            // Removing the part along the axis leaves a flat ray-circle problem; qa near 0 means
            // the ray runs parallel to the axis and can meet only the end spheres.
            var mp = m - u * Vector3.Dot(m, u);
            var dp = d - u * Vector3.Dot(d, u);
            float qa = Vector3.Dot(dp, dp);
            if (qa > 1e-12f)
            {
                float qb = Vector3.Dot(mp, dp);
                float qc = Vector3.Dot(mp, mp) - r * r;
                float disc = qb * qb - qa * qc;
                if (disc >= 0f)
                {
                    float root = (-qb - MathF.Sqrt(disc)) / qa;
                    if (root >= 0f)
                    {
                        float along = Vector3.Dot(m + d * root, u);
                        // A root beyond the segment's ends lies on the endless cylinder, not on
                        // the capsule, and is left to the end spheres.
                        if (along >= 0f && along <= len)
                        {
                            best = root;
                            normal = (mp + dp * root) / r;
                        }
                    }
                }
            }
        }
        if (RaySphere(a, r, o, d, out float ta) && ta < best) { best = ta; normal = (o + d * ta - a) / r; }
        if (len > 1e-6f && RaySphere(b, r, o, d, out float tb) && tb < best) { best = tb; normal = (o + d * tb - b) / r; }
        if (best > maxDistance) return false;
        t = best;
        normal = normal.normalized;
        return true;
    }

    static bool RaySphere(Vector3 c, float r, Vector3 o, Vector3 d, out float t)
    {
        t = 0f;
        var m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = Vector3.Dot(m, m) - r * r;
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // With d of unit length the smaller root is the entry; from inside it is negative, which
        // gives a miss. A centre 5 ahead with radius 1 gives b = -5, cc = 24 and t = 4.
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }

    // Marches the centre forward by its clearance until it touches: exact for convex shapes, and a
    // grazing pass that never converges counts as a miss.
    static bool SphereBox(in WorldShape box, Vector3 o, float r, Vector3 d, float maxDistance, out float t, out Vector3 normal, out Vector3 point)
    {
        t = 0f;
        normal = default;
        point = default;
        float travelled = 0f;
        for (int i = 0; i < MarchIterations; i++)
        {
            var c = o + d * travelled;
            var q = ShapeMath.ClosestOnBox(box, c);
            var gap = c - q;
            float clearance = gap.magnitude - r;
            if (clearance <= MarchTolerance)
            {
                // Only a start that overlaps is refused; one that is clear of the box but within
                // the tolerance hits at t = 0.
                if (i == 0 && clearance < 0f) return false;
                t = travelled;
                point = q;
                // A centre lying on the box leaves gap without a usable direction, so the normal
                // faces back along the sweep.
                normal = gap.sqrMagnitude > 1e-12f ? gap.normalized : -d;
                return true;
            }
            travelled += clearance;
            if (travelled > maxDistance) return false;
        }
        return false;
    }
}
