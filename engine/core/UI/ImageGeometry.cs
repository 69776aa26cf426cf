/*
 * Turns a rectangle and a sprite's UV corners into triangles for Image.PopulateMesh, which clears
 * the mesh before calling in. Sliced writes its quads directly from the border positions. Filled
 * either crops a single quad or asks RadialStart for a centre, a first direction and a range, then
 * lets Fan build triangles around that centre. The fill paths work in a unit square, and Map and
 * MapUv carry the same point to the rectangle and to the texture, so the picture stays in place as
 * the amount changes. No state is kept between calls.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>The triangles of sliced and filled images.</summary>
internal static class ImageGeometry
{
    /// <summary>Nine quads: the corners keep the sprite's border size, the edges and middle stretch.</summary>
    public static void Sliced(UIMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, Sprite s, float pixelsPerUnit, bool fillCenter)
    {
        var border = s.border; // left, bottom, right, top in sprite pixels
        float tw = s.texture.width, th = s.texture.height;
        // Borders are in sprite pixels, so dividing by pixelsPerUnit gives their size in the
        // rectangle's units: a 20 pixel border at 2 pixels per unit is 10 wide.
        float left = border.x / pixelsPerUnit, bottom = border.y / pixelsPerUnit, right = border.z / pixelsPerUnit, top = border.w / pixelsPerUnit;
        // A rectangle smaller than its borders shrinks them in proportion.
        if (left + right > r.width && left + right > 0f) { float k = r.width / (left + right); left *= k; right *= k; }
        // Borders of 30 and 10 in a height of 20 give k = 0.5, so they become 15 and 5 and leave
        // no middle row.
        if (bottom + top > r.height && bottom + top > 0f) { float k = r.height / (bottom + top); bottom *= k; top *= k; }
        float[] xs = { r.xMin, r.xMin + left, r.xMax - right, r.xMax };
        float[] ys = { r.yMin, r.yMin + bottom, r.yMax - top, r.yMax };
        // The texture cuts use the full pixel borders even when the drawn borders were shrunk, so
        // a shrunken corner shows its whole artwork squeezed rather than cropped.
        float[] us = { uvMin.x, uvMin.x + border.x / tw, uvMax.x - border.z / tw, uvMax.x };
        float[] vs = { uvMin.y, uvMin.y + border.y / th, uvMax.y - border.w / th, uvMax.y };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !fillCenter) continue;
                // Bands with no width or height are dropped, such as a side without a border or a
                // middle squeezed out by shrunken borders.
                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f) continue;
                mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]));
            }
    }

    public static void Filled(UIMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, Image.FillMethod method, int origin, float amount, bool clockwise)
    {
        // A zero amount adds no geometry, so Fan is not reached with an empty sweep.
        if (amount <= 0f) return;
        switch (method)
        {
            case Image.FillMethod.Horizontal:
            {
                bool fromRight = origin == (int)Image.OriginHorizontal.Right;
                // The range is measured from the left: an amount of 0.25 covers 0 to 0.25 from the
                // left origin, or 0.75 to 1 from the right one.
                float lo = fromRight ? 1f - amount : 0f, hi = fromRight ? 1f : amount;
                AddNormalisedQuad(mesh, r, uvMin, uvMax, new Vector2(lo, 0f), new Vector2(hi, 1f));
                return;
            }
            case Image.FillMethod.Vertical:
            {
                bool fromTop = origin == (int)Image.OriginVertical.Top;
                float lo = fromTop ? 1f - amount : 0f, hi = fromTop ? 1f : amount;
                AddNormalisedQuad(mesh, r, uvMin, uvMax, new Vector2(0f, lo), new Vector2(1f, hi));
                return;
            }
        }
        RadialStart(method, origin, clockwise, out var centre, out float startAngle, out float range);
        // The amount scales the angle swept, not the area covered; the direction is -1 for
        // clockwise because angles grow counter-clockwise.
        Fan(mesh, r, uvMin, uvMax, centre, startAngle, range * amount, clockwise ? -1f : 1f);
    }

    // Centre of the sweep in the unit square, its first direction (degrees, counter-clockwise from +x) and its full range.
    static void RadialStart(Image.FillMethod method, int origin, bool clockwise, out Vector2 centre, out float start, out float range)
    {
        switch (method)
        {
            case Image.FillMethod.Radial90:
                // The start angles in these tables are for clockwise sweeps: from the bottom left
                // corner, 90 (up) runs down to 0 (right). Counter-clockwise, the shift at the end
                // makes the start 0 and the sweep runs up to 90. Masking the origin with 3 maps
                // any integer onto one of the four cases.
                range = 90f;
                (centre, start) = ((Image.Origin90)(origin & 3)) switch
                {
                    Image.Origin90.BottomLeft => (new Vector2(0f, 0f), 90f),
                    Image.Origin90.TopLeft => (new Vector2(0f, 1f), 0f),
                    Image.Origin90.TopRight => (new Vector2(1f, 1f), -90f),
                    _ => (new Vector2(1f, 0f), 180f),
                };
                break;
            case Image.FillMethod.Radial180:
                range = 180f;
                (centre, start) = ((Image.Origin180)(origin & 3)) switch
                {
                    Image.Origin180.Bottom => (new Vector2(0.5f, 0f), 180f),
                    Image.Origin180.Left => (new Vector2(0f, 0.5f), 90f),
                    Image.Origin180.Top => (new Vector2(0.5f, 1f), 0f),
                    _ => (new Vector2(1f, 0.5f), -90f),
                };
                break;
            default:
                range = 360f;
                centre = new Vector2(0.5f, 0.5f);
                // A full turn starts and ends on the same ray, so this start serves both
                // directions and is left out of the shift below.
                start = ((Image.Origin360)(origin & 3)) switch
                {
                    Image.Origin360.Bottom => -90f,
                    Image.Origin360.Right => 0f,
                    Image.Origin360.Top => 90f,
                    _ => 180f,
                };
                break;
        }
        // Counter-clockwise sweeps start from the other end of the same range.
        if (!clockwise && range < 360f) start -= range;
    }

    /// <summary>
    /// Builds a fan around the centre whose outer points are the start ray's exit, the square's
    /// corners inside the sweep, and the end ray's exit. For a clockwise quarter turn from the top,
    /// start is 90 and sweep is 90: corner (1, 1) lies 45 degrees along and is kept, while (1, 0)
    /// lies at 135 and is not. The outline is (0.5, 1), (1, 1), (1, 0.5), giving two triangles.
    /// </summary>
    static void Fan(UIMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, Vector2 centre, float start, float sweep, float direction)
    {
        var points = new List<(float at, Vector2 p)> { (0f, Edge(centre, start)) };
        Span<Vector2> corners = stackalloc Vector2[] { new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f) };
        foreach (var c in corners)
        {
            var d = c - centre;
            // A quarter fill is centred on a corner, and that corner has no direction from itself.
            if (d.sqrMagnitude < 1e-12f) continue;
            float angle = MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg;
            float rel = Mod360(direction * (angle - start));
            // The margins leave out corners lying on the start or end ray, which would repeat an
            // end point and add a triangle without area.
            if (rel > 1e-4f && rel < sweep - 1e-4f) points.Add((rel, c));
        }
        // Corners are listed in a fixed order, so they must be sorted by degrees swept or the
        // triangles would overlap. The end point goes on afterwards because it lies beyond every
        // kept corner.
        points.Sort((a, b) => a.at.CompareTo(b.at));
        points.Add((sweep, Edge(centre, start + direction * sweep)));
        int hub = mesh.AddVertex(Map(r, centre), MapUv(uvMin, uvMax, centre));
        int prev = mesh.AddVertex(Map(r, points[0].p), MapUv(uvMin, uvMax, points[0].p));
        for (int i = 1; i < points.Count; i++)
        {
            int next = mesh.AddVertex(Map(r, points[i].p), MapUv(uvMin, uvMax, points[i].p));
            mesh.AddTriangle(hub, prev, next);
            prev = next;
        }
    }

    // Where a ray from the centre at the angle leaves the unit square.
    static Vector2 Edge(Vector2 centre, float angleDegrees)
    {
        float a = angleDegrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // Cosine of 90 degrees comes out as a tiny non-zero float. With the centre at x = 0 that
        // could read as a ray leaving through the left side at distance 0, collapsing the point
        // onto the centre.
        if (MathF.Abs(d.x) < 1e-6f) d.x = 0f;
        if (MathF.Abs(d.y) < 1e-6f) d.y = 0f;
        float t = float.MaxValue;
        // The nearer of the two walls the ray heads for decides the exit: from (0.5, 0.5) at 0
        // degrees only the right wall counts, t is 0.5 and the point is (1, 0.5).
        if (d.x > 0f) t = MathF.Min(t, (1f - centre.x) / d.x);
        else if (d.x < 0f) t = MathF.Min(t, -centre.x / d.x);
        if (d.y > 0f) t = MathF.Min(t, (1f - centre.y) / d.y);
        else if (d.y < 0f) t = MathF.Min(t, -centre.y / d.y);
        if (t == float.MaxValue) t = 0f;
        var p = centre + d * t;
        return new Vector2(Math.Clamp(p.x, 0f, 1f), Math.Clamp(p.y, 0f, 1f));
    }

    static float Mod360(float a)
    {
        // The remainder keeps the sign of its left operand, so -45 stays -45 here and needs the
        // added turn to become 315.
        a %= 360f;
        return a < 0f ? a + 360f : a;
    }

    static void AddNormalisedQuad(UIMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, Vector2 lo, Vector2 hi) =>
        mesh.AddQuad(Map(r, lo), Map(r, hi), MapUv(uvMin, uvMax, lo), MapUv(uvMin, uvMax, hi));

    static Vector2 Map(Rect r, Vector2 n) => new(r.xMin + n.x * r.width, r.yMin + n.y * r.height);

    static Vector2 MapUv(Vector2 uvMin, Vector2 uvMax, Vector2 n) => new(uvMin.x + n.x * (uvMax.x - uvMin.x), uvMin.y + n.y * (uvMax.y - uvMin.y));
}
