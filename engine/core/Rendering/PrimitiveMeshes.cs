/*
 * Generates the vertices, texture coordinates and faces of each built-in shape, in the shape's own
 * units around the origin. Build picks a shape method, which fills a fresh MeshBuilder with
 * triangles and quads and turns it into a named mesh; no state is kept between calls.
 * RenderSystem.PrimitiveMesh calls it and stores the result by type, so a shape is built again
 * only when no live mesh is stored. Cylinder, cone and capsule body share Round, and the sphere
 * splits its faces recursively. The last point handed over with each face lies on its inner side,
 * which tells the outward direction.
 */
using System;

namespace Engine;

/// <summary>Builds the low-poly geometry of the built-in shapes.</summary>
internal static class PrimitiveMeshes
{
    /// <summary>Sides round cylinders, cones and capsules.</summary>
    public const int RoundSegments = 16;

    /// <summary>Rings of a capsule's half-sphere ends.</summary>
    public const int CapsuleRings = 4;

    /// <summary>How often the sphere's icosahedron is split (1: 80 faces).</summary>
    public const int SphereSubdivisions = 1;

    /// <summary>Cells along each side of the plane.</summary>
    public const int PlaneCells = 10;

    /// <summary>
    /// Side length of the plane, centred on the origin. As a float it also keeps PlaneSize /
    /// PlaneCells from being an integer division.
    /// </summary>
    public const float PlaneSize = 10f;

    /// <summary>
    /// A new shape needs its own arm here; a value without one throws instead of giving an empty
    /// mesh.
    /// </summary>
    public static Mesh Build(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Sphere(),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Cone => Cone(),
        PrimitiveType.Capsule => Capsule(),
        PrimitiveType.Plane => Plane(),
        PrimitiveType.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a built-in shape."),
    };

    /// <summary>
    /// Opposite faces use the same in-plane axes, so their corners run the same way round in space.
    /// Only the inside point, the cube's centre, tells which way each one faces.
    /// </summary>
    static Mesh Cube()
    {
        var b = new MeshBuilder();
        var uv0 = new Vector2(0, 0); var uv1 = new Vector2(0, 1); var uv2 = new Vector2(1, 1); var uv3 = new Vector2(1, 0);
        // Each face: its normal axis and two in-plane axes.
        Span<(Vector3 n, Vector3 u, Vector3 v)> faces = stackalloc (Vector3, Vector3, Vector3)[]
        {
            (Vector3.right, Vector3.forward, Vector3.up), (Vector3.left, Vector3.forward, Vector3.up),
            (Vector3.up, Vector3.right, Vector3.forward), (Vector3.down, Vector3.right, Vector3.forward),
            (Vector3.forward, Vector3.right, Vector3.up), (Vector3.back, Vector3.right, Vector3.up),
        };
        foreach (var (n, u, v) in faces)
        {
            // The face centre, half a unit out along the normal. For the right face it is (0.5, 0,
            // 0), and the first corner becomes (0.5, -0.5, -0.5).
            var c = n * 0.5f;
            b.Quad(c - u * 0.5f - v * 0.5f, c - u * 0.5f + v * 0.5f, c + u * 0.5f + v * 0.5f, c + u * 0.5f - v * 0.5f,
                uv0, uv1, uv2, uv3, Vector3.zero);
        }
        return b.Build("Cube");
    }

    static Mesh Plane()
    {
        var b = new MeshBuilder();
        float cell = PlaneSize / PlaneCells;
        float half = PlaneSize * 0.5f;
        for (int x = 0; x < PlaneCells; x++)
            for (int z = 0; z < PlaneCells; z++)
            {
                // With 10 cells of size 1, x runs from -5: cell 0 covers -5 to -4 and cell 9
                // covers 4 to 5.
                float x0 = -half + x * cell, x1 = x0 + cell, z0 = -half + z * cell, z1 = z0 + cell;
                // The cast matters: integer division would give 0 for each x below PlaneCells. The
                // texture spans the whole plane once, 0.1 per cell.
                var u0 = (float)x / PlaneCells; var u1 = (float)(x + 1) / PlaneCells;
                var v0 = (float)z / PlaneCells; var v1 = (float)(z + 1) / PlaneCells;
                // The inside point sits one unit below the cell's middle, so the cell faces up.
                b.Quad(new Vector3(x0, 0, z0), new Vector3(x0, 0, z1), new Vector3(x1, 0, z1), new Vector3(x1, 0, z0),
                    new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0),
                    new Vector3((x0 + x1) * 0.5f, -1f, (z0 + z1) * 0.5f));
            }
        return b.Build("Plane");
    }

    /// <summary>
    /// The inside point is at +Z, so the single face looks towards -Z.
    /// </summary>
    static Mesh Quad()
    {
        var b = new MeshBuilder();
        b.Quad(new Vector3(-0.5f, -0.5f, 0), new Vector3(-0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(0.5f, -0.5f, 0),
            new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector3(0, 0, 1));
        return b.Build("Quad");
    }

    static Mesh Sphere()
    {
        var b = new MeshBuilder();
        // The golden ratio, about 1.618: with it the twelve corners below form a regular
        // icosahedron.
        float t = (1f + MathF.Sqrt(5f)) * 0.5f;
        Vector3[] corners =
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        // Twenty triangles, three corner indices each, so the length must stay a multiple of
        // three.
        int[] faces =
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        // Corners are normalized first because SplitSphereFace and SphereUv expect points on the
        // unit sphere.
        for (int i = 0; i < faces.Length; i += 3)
            SplitSphereFace(b, corners[faces[i]].normalized, corners[faces[i + 1]].normalized, corners[faces[i + 2]].normalized, SphereSubdivisions);
        return b.Build("Sphere");
    }

    /// <summary>
    /// Splits a triangle into four per level, so depth 1 turns 20 faces into 80. The corners must
    /// be unit vectors; they are scaled to radius 0.5 only when a face is emitted.
    /// </summary>
    static void SplitSphereFace(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, int depth)
    {
        if (depth == 0)
        {
            b.Triangle(a * 0.5f, c * 0.5f, d * 0.5f, SphereUv(a), SphereUv(c), SphereUv(d), Vector3.zero);
            return;
        }
        // An edge's midpoint lies inside the sphere; normalizing pushes it back onto the surface.
        // Without this, splitting would add faces but no roundness.
        var ac = ((a + c) * 0.5f).normalized;
        var cd = ((c + d) * 0.5f).normalized;
        var da = ((d + a) * 0.5f).normalized;
        SplitSphereFace(b, a, ac, da, depth - 1);
        SplitSphereFace(b, ac, c, cd, depth - 1);
        SplitSphereFace(b, da, cd, d, depth - 1);
        SplitSphereFace(b, ac, cd, da, depth - 1);
    }

    /// <summary>
    /// Longitude gives u (0.5 at +Z, 0.75 at +X) and latitude gives v (0 at the bottom, 1 at the
    /// top). The clamp keeps rounding just past 1 from making Asin return NaN.
    /// </summary>
    static Vector2 SphereUv(Vector3 unit) =>
        new(0.5f + MathF.Atan2(unit.x, unit.z) / (2f * MathF.PI), 0.5f + MathF.Asin(Mathf.Clamp(unit.y, -1f, 1f)) / MathF.PI);

    static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        Round(b, 0.5f, 0.5f, -1f, 1f, capBottom: true, capTop: true);
        return b.Build("Cylinder");
    }

    /// <summary>
    /// A top radius of 0 makes Round close each side with one triangle at the tip, so no top cap is
    /// needed.
    /// </summary>
    static Mesh Cone()
    {
        var b = new MeshBuilder();
        Round(b, 0.5f, 0f, -0.5f, 0.5f, capBottom: true, capTop: false);
        return b.Build("Cone");
    }

    /// <summary>
    /// An open tube from y -0.5 to 0.5 with a half sphere at each end, 2 tall in all. The tube has
    /// no caps because the half spheres cover its ends.
    /// </summary>
    static Mesh Capsule()
    {
        var b = new MeshBuilder();
        const float radius = 0.5f, halfBody = 0.5f;
        Round(b, radius, radius, -halfBody, halfBody, capBottom: false, capTop: false);
        for (int end = -1; end <= 1; end += 2)
        {
            var centre = new Vector3(0, halfBody * end, 0);
            for (int ring = 0; ring < CapsuleRings; ring++)
            {
                // Angles climb from the equator (0) to the pole (a quarter turn). Ring 0 therefore
                // starts at radius 0.5 on the tube's rim, and the last ring ends at y 1 or -1.
                float a0 = ring * MathF.PI * 0.5f / CapsuleRings, a1 = (ring + 1) * MathF.PI * 0.5f / CapsuleRings;
                float r0 = radius * MathF.Cos(a0), r1 = radius * MathF.Cos(a1);
                float y0 = centre.y + end * radius * MathF.Sin(a0), y1 = centre.y + end * radius * MathF.Sin(a1);
                // Maps height -1 to 1 onto v 0 to 1: the upper half sphere runs from 0.75 to 1,
                // the lower from 0.25 down to 0.
                float v0 = 0.5f + 0.5f * (y0 / (halfBody + radius)), v1 = 0.5f + 0.5f * (y1 / (halfBody + radius));
                for (int s = 0; s < RoundSegments; s++)
                {
                    var (p0, p1) = (Rim(s, r0, y0), Rim(s + 1, r0, y0));
                    var (q0, q1) = (Rim(s, r1, y1), Rim(s + 1, r1, y1));
                    float u0 = (float)s / RoundSegments, u1 = (float)(s + 1) / RoundSegments;
                    // At the pole q0 and q1 fall together, so a quad would have an empty half; one
                    // triangle closes the ring.
                    if (ring == CapsuleRings - 1 || r1 < 1e-5f)
                        b.Triangle(p0, p1, q0, new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u0, v1), centre);
                    else
                        b.Quad(p0, p1, q1, q0, new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1), centre);
                }
            }
        }
        return b.Build("Capsule");
    }

    /// <summary>A faceted round side from (radius0 at y0) to (radius1 at y1), with optional flat caps.</summary>
    static void Round(MeshBuilder b, float radius0, float radius1, float y0, float y1, bool capBottom, bool capTop)
    {
        // Halfway up the axis lies above the bottom cap and below the top one, so the two face
        // down and up.
        var axisMid = new Vector3(0, (y0 + y1) * 0.5f, 0);
        for (int s = 0; s < RoundSegments; s++)
        {
            float u0 = (float)s / RoundSegments, u1 = (float)(s + 1) / RoundSegments;
            var bottom0 = Rim(s, radius0, y0); var bottom1 = Rim(s + 1, radius0, y0);
            var top0 = Rim(s, radius1, y1); var top1 = Rim(s + 1, radius1, y1);
            // The side's inside point lies on the axis at the face's own height, so slanted faces turn right.
            var inside = new Vector3(0, (y0 + y1) * 0.5f, 0);
            // A radius this small counts as a point: top0 and top1 coincide, and the tip takes the
            // middle of the segment's u range.
            if (radius1 < 1e-5f)
                b.Triangle(bottom0, bottom1, top0, new Vector2(u0, 0), new Vector2(u1, 0), new Vector2((u0 + u1) * 0.5f, 1), inside);
            else
                b.Quad(bottom0, top0, top1, bottom1, new Vector2(u0, 0), new Vector2(u0, 1), new Vector2(u1, 1), new Vector2(u1, 0), inside);
            if (capBottom)
                b.Triangle(new Vector3(0, y0, 0), bottom0, bottom1, new Vector2(0.5f, 0.5f), CapUv(s), CapUv(s + 1), axisMid);
            if (capTop && radius1 >= 1e-5f)
                b.Triangle(new Vector3(0, y1, 0), top0, top1, new Vector2(0.5f, 0.5f), CapUv(s), CapUv(s + 1), axisMid);
        }
    }

    /// <summary>
    /// Segment 0 points to +Z and segment 4 of 16 to +X. Passing RoundSegments itself is fine: a
    /// full turn lands back on segment 0, up to rounding.
    /// </summary>
    static Vector3 Rim(int segment, float radius, float y)
    {
        float a = segment * 2f * MathF.PI / RoundSegments;
        return new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius);
    }

    /// <summary>
    /// Uses the same angles as Rim, so a cap shows the texture's inscribed circle: segment 0 maps
    /// to (0.5, 1) and segment 4 to (1, 0.5). Change both together.
    /// </summary>
    static Vector2 CapUv(int segment)
    {
        float a = segment * 2f * MathF.PI / RoundSegments;
        return new Vector2(0.5f + 0.5f * MathF.Sin(a), 0.5f + 0.5f * MathF.Cos(a));
    }
}
