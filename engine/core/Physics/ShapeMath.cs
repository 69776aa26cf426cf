using System;

namespace Engine;

/// <summary>Closest points, overlap and penetration between world shapes.</summary>
internal static class ShapeMath
{
    const float ParallelEpsilon = 1e-12f;
    const float TinyDistance = 1e-6f;

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = Vector3.Dot(ab, ab);
        if (len2 <= ParallelEpsilon) return a;
        float t = Vector3.Dot(p - a, ab) / len2;
        t = t < 0f ? 0f : t > 1f ? 1f : t;
        return a + ab * t;
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2; returns their squared distance.</summary>
    public static float ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= ParallelEpsilon && e <= ParallelEpsilon)
        {
            c1 = p1; c2 = p2;
            return Vector3.Dot(c1 - c2, c1 - c2);
        }
        if (a <= ParallelEpsilon)
        {
            s = 0f;
            t = Clamp01(f / e);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= ParallelEpsilon)
            {
                t = 0f;
                s = Clamp01(-c / a);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > ParallelEpsilon * a * e ? Clamp01((b * f - c * e) / denom) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Clamp01(-c / a); }
                else if (t > 1f) { t = 1f; s = Clamp01((b - c) / a); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return Vector3.Dot(c1 - c2, c1 - c2);
    }

    /// <summary>The point of the box nearest to p (p itself when inside).</summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var l = box.ToBoxLocal(p);
        return box.FromBoxLocal(ClampToHalf(l, box.half));
    }

    /// <summary>The point of the shape nearest to p; p itself when p is inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.kind == ShapeKind.Box) return ClosestOnBox(s, p);
        var q = ClosestOnSegment(p, s.p0, s.p1);
        var d = p - q;
        float len = d.magnitude;
        return len <= s.radius ? p : q + d * (s.radius / len);
    }

    /// <summary>Distance from p to the shape's surface when outside; zero or less inside (boxes: zero).</summary>
    public static float Distance(in WorldShape s, Vector3 p)
    {
        if (s.kind == ShapeKind.Box) return (p - ClosestOnBox(s, p)).magnitude;
        return (p - ClosestOnSegment(p, s.p0, s.p1)).magnitude - s.radius;
    }

    /// <summary>
    /// Closest points between segment a-b and a box; returns the squared distance (zero when the segment
    /// meets the box, both points then at the first point of the segment inside it).
    /// </summary>
    public static float ClosestSegmentBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        var la = box.ToBoxLocal(a);
        var h = box.half;
        if (a.Equals(b))
        {
            // A point: the clamp is the answer.
            var clamped = ClampToHalf(la, h);
            onSegment = a;
            onBox = box.FromBoxLocal(clamped);
            return (la - clamped).sqrMagnitude;
        }
        var lb = box.ToBoxLocal(b);
        if (ClipSegmentToBox(la, lb, h, out float tEnter))
        {
            onSegment = onBox = box.FromBoxLocal(la + (lb - la) * tEnter);
            return 0f;
        }

        // Outside: the nearest pair lies at an end of the segment or on one of the box's twelve edges.
        var bestSeg = la;
        var bestBox = ClampToHalf(la, h);
        float best = (la - bestBox).sqrMagnitude;
        var cb = ClampToHalf(lb, h);
        float db = (lb - cb).sqrMagnitude;
        if (db < best) { best = db; bestSeg = lb; bestBox = cb; }
        for (int axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            for (int corner = 0; corner < 4; corner++)
            {
                var e0 = Vector3.zero;
                e0[axis] = -h[axis];
                e0[u] = (corner & 1) == 0 ? -h[u] : h[u];
                e0[v] = (corner & 2) == 0 ? -h[v] : h[v];
                var e1 = e0;
                e1[axis] = h[axis];
                float d = ClosestSegmentSegment(la, lb, e0, e1, out var cs, out var ce);
                if (d < best) { best = d; bestSeg = cs; bestBox = ce; }
            }
        }
        onSegment = box.FromBoxLocal(bestSeg);
        onBox = box.FromBoxLocal(bestBox);
        return best;
    }

    /// <summary>Whether the shapes overlap or lie within margin of each other.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b, float margin)
    {
        if (a.kind == ShapeKind.Round && b.kind == ShapeKind.Round)
        {
            float r = a.radius + b.radius + margin;
            return ClosestSegmentSegment(a.p0, a.p1, b.p0, b.p1, out _, out _) <= r * r;
        }
        if (a.kind == ShapeKind.Round) return RoundBoxDistanceSqr(a, b) <= Sq(a.radius + margin);
        if (b.kind == ShapeKind.Round) return RoundBoxDistanceSqr(b, a) <= Sq(b.radius + margin);
        return BoxBoxSat(a, b, margin, out _, out _);
    }

    /// <summary>
    /// The gap between a round shape and another shape's surfaces: positive when apart, zero or less when
    /// they overlap (a core that meets a box gives minus the radius).
    /// </summary>
    public static float Gap(in WorldShape round, in WorldShape other)
    {
        float d2 = other.kind == ShapeKind.Round
            ? ClosestSegmentSegment(round.p0, round.p1, other.p0, other.p1, out _, out _)
            : ClosestSegmentBox(other, round.p0, round.p1, out _, out _);
        float reach = other.kind == ShapeKind.Round ? round.radius + other.radius : round.radius;
        return MathF.Sqrt(d2) - reach;
    }

    /// <summary>Whether a round query shape (segment p0-p1, radius) overlaps the shape.</summary>
    public static bool OverlapRound(in WorldShape s, Vector3 p0, Vector3 p1, float radius)
    {
        var q = WorldShape.Round(p0, p1, radius);
        return Overlap(q, s, 0f);
    }

    /// <summary>
    /// Whether a penetrates b; normal is the unit direction to move a by depth to separate them, point
    /// a point where they touch.
    /// </summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        if (a.kind == ShapeKind.Round && b.kind == ShapeKind.Round) return RoundRound(a, b, out normal, out depth, out point);
        if (a.kind == ShapeKind.Round) return RoundBox(a, b, out normal, out depth, out point);
        if (b.kind == ShapeKind.Round)
        {
            bool hit = RoundBox(b, a, out normal, out depth, out point);
            normal = -normal;
            return hit;
        }
        if (!BoxBoxSat(a, b, 0f, out normal, out depth)) { point = default; return false; }
        point = ClosestOnBox(b, a.center);
        return depth > 0f;
    }

    static bool RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        float d2 = ClosestSegmentSegment(a.p0, a.p1, b.p0, b.p1, out var ca, out var cb);
        float r = a.radius + b.radius;
        if (d2 >= r * r) { normal = default; depth = 0f; point = default; return false; }
        float d = MathF.Sqrt(d2);
        normal = d > TinyDistance ? (ca - cb) / d : FallbackNormal(a.center - b.center, b.p1 - b.p0);
        depth = r - d;
        point = cb + normal * b.radius;
        return true;
    }

    static bool RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth, out Vector3 point)
    {
        float d2 = ClosestSegmentBox(box, round.p0, round.p1, out var onSeg, out var onBox);
        if (d2 >= round.radius * round.radius) { normal = default; depth = 0f; point = default; return false; }
        float d = MathF.Sqrt(d2);
        if (d > TinyDistance)
        {
            normal = (onSeg - onBox) / d;
            depth = round.radius - d;
            point = onBox;
            return true;
        }

        // The core segment touches or crosses the box: push out through the face that needs the least travel.
        var la = box.ToBoxLocal(round.p0);
        var lb = box.ToBoxLocal(round.p1);
        depth = float.PositiveInfinity;
        normal = box.ay;
        for (int i = 0; i < 3; i++)
        {
            float lo = MathF.Min(la[i], lb[i]), hi = MathF.Max(la[i], lb[i]);
            float up = box.half[i] - lo + round.radius;
            float down = hi + box.half[i] + round.radius;
            var axis = box.BoxAxis(i);
            if (up < depth) { depth = up; normal = axis; }
            if (down < depth) { depth = down; normal = -axis; }
        }
        point = onBox;
        return true;
    }

    /// <summary>Separating-axis test of two boxes; on overlap, the axis of least overlap (pointing from b to a) and its depth.</summary>
    static bool BoxBoxSat(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = float.PositiveInfinity;
        var t = a.center - b.center;
        for (int i = 0; i < 3; i++)
        {
            if (!TestAxis(a, b, a.BoxAxis(i), t, margin, ref normal, ref depth)) return false;
            if (!TestAxis(a, b, b.BoxAxis(i), t, margin, ref normal, ref depth)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.BoxAxis(i), b.BoxAxis(j));
                float len2 = axis.sqrMagnitude;
                if (len2 < 1e-8f) continue;
                if (!TestAxis(a, b, axis / MathF.Sqrt(len2), t, margin, ref normal, ref depth)) return false;
            }
        return true;
    }

    static bool TestAxis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 t, float margin, ref Vector3 normal, ref float depth)
    {
        float ra = ProjectedRadius(a, axis), rb = ProjectedRadius(b, axis);
        float dist = Vector3.Dot(t, axis);
        float overlap = ra + rb - MathF.Abs(dist);
        if (overlap < -margin) return false;
        if (overlap < depth)
        {
            depth = overlap;
            normal = dist >= 0f ? axis : -axis;
        }
        return true;
    }

    static float ProjectedRadius(in WorldShape box, Vector3 axis) =>
        box.half.x * MathF.Abs(Vector3.Dot(box.ax, axis)) +
        box.half.y * MathF.Abs(Vector3.Dot(box.ay, axis)) +
        box.half.z * MathF.Abs(Vector3.Dot(box.az, axis));

    static float RoundBoxDistanceSqr(in WorldShape round, in WorldShape box) =>
        ClosestSegmentBox(box, round.p0, round.p1, out _, out _);

    /// <summary>Clips local segment a-b to the box [-h, h]; tEnter is where it enters (0 when a is inside).</summary>
    static bool ClipSegmentToBox(Vector3 a, Vector3 b, Vector3 h, out float tEnter)
    {
        var d = b - a;
        float t0 = 0f, t1 = 1f;
        tEnter = 0f;
        for (int i = 0; i < 3; i++)
        {
            float o = a[i], di = d[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (o < -h[i] || o > h[i]) return false;
                continue;
            }
            float inv = 1f / di;
            float near = (-h[i] - o) * inv, far = (h[i] - o) * inv;
            if (near > far) (near, far) = (far, near);
            if (near > t0) t0 = near;
            if (far < t1) t1 = far;
            if (t0 > t1) return false;
        }
        tEnter = t0;
        return true;
    }

    static Vector3 ClampToHalf(Vector3 l, Vector3 h) => new(
        l.x < -h.x ? -h.x : l.x > h.x ? h.x : l.x,
        l.y < -h.y ? -h.y : l.y > h.y ? h.y : l.y,
        l.z < -h.z ? -h.z : l.z > h.z ? h.z : l.z);

    // Two cores that meet exactly: separate along the centres, or across the other's axis, or up.
    static Vector3 FallbackNormal(Vector3 centres, Vector3 otherAxis)
    {
        if (centres.sqrMagnitude > TinyDistance * TinyDistance) return centres.normalized;
        var n = Vector3.Cross(otherAxis, Vector3.right);
        if (n.sqrMagnitude < 1e-8f) n = Vector3.Cross(otherAxis, Vector3.forward);
        return n.sqrMagnitude < 1e-8f ? Vector3.up : n.normalized;
    }

    static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
    static float Sq(float v) => v * v;
}
