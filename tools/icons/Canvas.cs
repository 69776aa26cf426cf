using System;
using System.Collections.Generic;
using Engine;

namespace Icons;

/// <summary>A distance to a shape's edge: negative inside. Points are in icon units, -1..1 across, y up.</summary>
public delegate float Shape(float x, float y);

/// <summary>Shapes by signed distance, and their unions, cuts and outlines.</summary>
public static class Shapes
{
    public static Shape Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry);
    };

    /// <summary>A box of half sizes (hx, hy) with corners rounded by r, turned by degrees about its centre.</summary>
    public static Shape Box(float cx, float cy, float hx, float hy, float r = 0f, float degrees = 0f)
    {
        float c = MathF.Cos(-degrees * MathF.PI / 180f), s = MathF.Sin(-degrees * MathF.PI / 180f);
        return (x, y) =>
        {
            float px = x - cx, py = y - cy;
            float lx = px * c - py * s, ly = px * s + py * c;
            float qx = MathF.Abs(lx) - hx + r, qy = MathF.Abs(ly) - hy + r;
            float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        };
    }

    /// <summary>A stroke of width 2r along the segment a-b with round ends.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float r) => (x, y) =>
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float t = Math.Clamp((px * dx + py * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = px - dx * t, ey = py - dy * t;
        return MathF.Sqrt(ex * ex + ey * ey) - r;
    };

    /// <summary>A stroke through the points in order.</summary>
    public static Shape Polyline(float r, params (float x, float y)[] points)
    {
        var parts = new List<Shape>();
        for (int i = 0; i + 1 < points.Length; i++) parts.Add(Capsule(points[i].x, points[i].y, points[i + 1].x, points[i + 1].y, r));
        return Union(parts.ToArray());
    }

    /// <summary>A filled polygon of the points (either winding).</summary>
    public static Shape Polygon(params (float x, float y)[] v) => (x, y) =>
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            float ex = v[j].x - v[i].x, ey = v[j].y - v[i].y, wx = x - v[i].x, wy = y - v[i].y;
            float t = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0f, 1f);
            float bx = wx - ex * t, by = wy - ey * t;
            d = MathF.Min(d, bx * bx + by * by);
            if ((v[i].y > y) != (v[j].y > y) && x < (v[j].x - v[i].x) * (y - v[i].y) / (v[j].y - v[i].y) + v[i].x) inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    };

    public static Shape Ring(float cx, float cy, float r, float halfWidth)
    {
        var circle = Circle(cx, cy, r);
        return (x, y) => MathF.Abs(circle(x, y)) - halfWidth;
    }

    public static Shape Union(params Shape[] shapes) => (x, y) =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(x, y));
        return d;
    };

    public static Shape Cut(Shape shape, Shape hole) => (x, y) => MathF.Max(shape(x, y), -hole(x, y));

    public static Shape Intersect(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    /// <summary>The shape grown by w all round.</summary>
    public static Shape Grow(Shape shape, float w) => (x, y) => shape(x, y) - w;

    /// <summary>The shape turned by degrees about (cx, cy).</summary>
    public static Shape Turn(Shape shape, float cx, float cy, float degrees)
    {
        float c = MathF.Cos(-degrees * MathF.PI / 180f), s = MathF.Sin(-degrees * MathF.PI / 180f);
        return (x, y) =>
        {
            float px = x - cx, py = y - cy;
            return shape(cx + px * c - py * s, cy + px * s + py * c);
        };
    }
}

/// <summary>An icon being painted: layers of shapes filled with colours or gradients, composited over transparency.</summary>
public sealed class Canvas
{
    const int Samples = 4;

    readonly int width, height;
    readonly Color[] pixels;

    public Canvas(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new Color[width * height];
    }

    /// <summary>Fills the shape with one colour.</summary>
    public Canvas Fill(Shape shape, Color colour) => Fill(shape, (_, _) => colour);

    /// <summary>Fills the shape with a colour chosen per point (gradients).</summary>
    public Canvas Fill(Shape shape, Func<float, float, Color> colour)
    {
        float aspect = (float)width / height;
        for (int py = 0; py < height; py++)
            for (int px = 0; px < width; px++)
            {
                int inside = 0;
                float sx = 0f, sy = 0f;
                for (int j = 0; j < Samples; j++)
                    for (int i = 0; i < Samples; i++)
                    {
                        float x = ((px + (i + 0.5f) / Samples) / width * 2f - 1f) * aspect;
                        float y = (py + (j + 0.5f) / Samples) / height * 2f - 1f;
                        if (shape(x, y) <= 0f) { inside++; sx += x; sy += y; }
                    }
                if (inside == 0) continue;
                var c = colour(sx / inside, sy / inside);
                float a = c.a * inside / (float)(Samples * Samples);
                Over(ref pixels[py * width + px], new Color(c.r, c.g, c.b, a));
            }
        return this;
    }

    /// <summary>The shape in <paramref name="colour"/> with an outline of <paramref name="outline"/> width round it.</summary>
    public Canvas Outlined(Shape shape, Color colour, Color outlineColour, float outline = 0.06f) =>
        Fill(Shapes.Grow(shape, outline), outlineColour).Fill(shape, colour);

    /// <summary>Every pixel from a function of its position (x, y in icon units).</summary>
    public Canvas Paint(Func<float, float, Color> colour)
    {
        for (int py = 0; py < height; py++)
            for (int px = 0; px < width; px++)
                Over(ref pixels[py * width + px], colour((px + 0.5f) / width * 2f - 1f, (py + 0.5f) / height * 2f - 1f));
        return this;
    }

    static void Over(ref Color dst, Color src)
    {
        float a = src.a + dst.a * (1f - src.a);
        if (a <= 0f) { dst = new Color(0f, 0f, 0f, 0f); return; }
        dst = new Color(
            (src.r * src.a + dst.r * dst.a * (1f - src.a)) / a,
            (src.g * src.a + dst.g * dst.a * (1f - src.a)) / a,
            (src.b * src.a + dst.b * dst.a * (1f - src.a)) / a,
            a);
    }

    public Texture2D ToTexture(string name)
    {
        var t = new Texture2D(width, height) { name = name };
        t.SetPixels(pixels);
        t.Apply();
        return t;
    }
}
