/*
 * Checks the mesh data that rendering relies on: normals, bounds, validation of triangles and
 * vertices, version counting and copying. Most tests start from Quad, which puts a chosen winding
 * on the four ground vertices. Vertices are set before triangles, because indices are checked
 * against the vertices already there. Invalid assignments leave the mesh as it was, so the tests
 * read it back afterwards.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class MeshTests
{
    // A unit quad on the ground; seen from above, 0-1-2 and 0-2-3 run clockwise.
    static readonly Vector3[] GroundQuad = { new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0) };

    static Mesh Quad(int[] triangles) => new() { vertices = GroundQuad, triangles = triangles };

    [Fact]
    public void Recalculated_normals_of_a_clockwise_ground_quad_point_up()
    {
        // For 0-1-2 the cross product of the edges (0,0,1) and (1,0,1) is (0,1,0), so clockwise
        // winding faces up.
        var mesh = Quad(new[] { 0, 1, 2, 0, 2, 3 });
        mesh.RecalculateNormals();
        Assert.All(mesh.normals, n => RenderAssert.Near(Vector3.up, n, 1e-6f));
    }

    [Fact]
    public void Reversed_winding_points_the_normals_down()
    {
        var mesh = Quad(new[] { 0, 2, 1, 0, 3, 2 });
        mesh.RecalculateNormals();
        Assert.All(mesh.normals, n => RenderAssert.Near(Vector3.down, n, 1e-6f));
    }

    [Fact]
    public void A_shared_vertex_gets_the_area_weighted_mean_of_its_faces()
    {
        // Vertex 0 is shared by a ground triangle of area 2 and a wall triangle of area 0.5.
        var mesh = new Mesh
        {
            vertices = new Vector3[] { new(0, 0, 0), new(0, 0, 2), new(2, 0, 0), new(0, 1, 0), new(1, 0, 0) },
            triangles = new[] { 0, 1, 2, 0, 3, 4 },
        };
        mesh.RecalculateNormals();
        // The cross product of two edges is twice the triangle's area long, so areas 2 and 0.5
        // weigh in as 4 and 1. The result is (0, 4, -1) normalized, about (0, 0.970, -0.243).
        var expected = (Vector3.up * 4f + Vector3.back * 1f).normalized;
        RenderAssert.Near(expected, mesh.normals[0], 1e-5f);
        // Vertices 1 and 3 each belong to one triangle and take its normal unmixed.
        RenderAssert.Near(Vector3.up, mesh.normals[1], 1e-6f);
        RenderAssert.Near(Vector3.back, mesh.normals[3], 1e-6f);
    }

    [Fact]
    public void Setting_vertices_recalculates_the_bounds()
    {
        // Neither point is the minimum on all axes: the box runs from (-1, 0, -2) to (3, 4, 2).
        var mesh = new Mesh { vertices = new Vector3[] { new(-1, 0, 2), new(3, 4, -2) } };
        RenderAssert.Near(new Vector3(1, 2, 0), mesh.bounds.center, 1e-6f);
        RenderAssert.Near(new Vector3(4, 4, 4), mesh.bounds.size, 1e-6f);
    }

    /// <summary>
    /// With four vertices the valid indices are 0 to 3, so 4 is one too high and -1 too low; the
    /// last case is not a whole triangle.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 4 })]
    [InlineData(new[] { 0, 1, -1 })]
    [InlineData(new[] { 0, 1 })]
    public void Bad_triangles_are_refused_with_a_logged_error(int[] bad)
    {
        var errors = new List<string>();
        void Capture(LogEntry e) { if (e.Type == LogType.Error) errors.Add(e.Message); }
        // The event and the console switch are static, so the finally block must restore both or
        // they would leak into other tests.
        Debug.MessageLogged += Capture;
        bool consoleWas = Debug.ConsoleEnabled;
        Debug.ConsoleEnabled = false;
        try
        {
            var mesh = Quad(new[] { 0, 1, 2 });
            mesh.triangles = bad;
            // A refused array changes nothing: the earlier triangles stay in place.
            Assert.Equal(new[] { 0, 1, 2 }, mesh.triangles);
            Assert.Single(errors);
        }
        finally
        {
            Debug.MessageLogged -= Capture;
            Debug.ConsoleEnabled = consoleWas;
        }
    }

    [Fact]
    public void Fewer_vertices_than_the_triangles_use_are_refused_until_the_mesh_is_cleared()
    {
        var mesh = Quad(new[] { 0, 1, 2, 0, 2, 3 });
        bool consoleWas = Debug.ConsoleEnabled;
        Debug.ConsoleEnabled = false;
        // Two vertices would leave indices 2 and 3 pointing at nothing, so the setter keeps the
        // old four.
        try { mesh.vertices = new Vector3[] { Vector3.zero, Vector3.one }; }
        finally { Debug.ConsoleEnabled = consoleWas; }
        Assert.Equal(4, mesh.vertexCount);

        // Clearing drops the triangles too, so a smaller vertex array is accepted again.
        mesh.Clear();
        mesh.vertices = new Vector3[] { Vector3.zero, Vector3.right, Vector3.forward };
        mesh.uv = new Vector2[] { Vector2.zero, Vector2.right, Vector2.up };
        mesh.triangles = new[] { 0, 2, 1 };
        mesh.RecalculateNormals();
        Assert.Equal(3, mesh.vertexCount);
        RenderAssert.Near(Vector3.up, mesh.normals[0], 1e-6f);
    }

    [Fact]
    public void Normals_and_uvs_of_another_count_are_dropped_when_the_vertices_change()
    {
        var mesh = Quad(new[] { 0, 1, 2 });
        mesh.RecalculateNormals();
        mesh.uv = new Vector2[4];
        // Indices 0 to 2 still fit three vertices, so the change goes through, but the four
        // normals and four uvs no longer match and are emptied.
        mesh.vertices = new Vector3[] { Vector3.zero, Vector3.right, Vector3.forward };
        Assert.Empty(mesh.normals);
        Assert.Empty(mesh.uv);
    }

    [Fact]
    public void Every_change_bumps_the_version()
    {
        var mesh = new Mesh();
        int v0 = mesh.version;
        mesh.vertices = GroundQuad;
        int v1 = mesh.version;
        mesh.triangles = new[] { 0, 1, 2 };
        int v2 = mesh.version;
        mesh.RecalculateNormals();
        int v3 = mesh.version;
        mesh.Clear();
        // Anything that caches by version can tell a changed mesh by this number, so Clear has to
        // raise it as well.
        Assert.True(v0 < v1 && v1 < v2 && v2 < v3 && v3 < mesh.version);
    }

    [Fact]
    public void Getters_hand_out_copies()
    {
        var mesh = Quad(new[] { 0, 1, 2 });
        var vertices = mesh.vertices;
        // Writing into the returned array does not reach the mesh; a change must be assigned back
        // through the property.
        vertices[0] = new Vector3(9, 9, 9);
        Assert.Equal(Vector3.zero, mesh.vertices[0]);
    }

    [Fact]
    public void A_filter_mesh_read_copies_the_shared_mesh_once()
    {
        using var host = new HeadlessHost();
        var a = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshFilter>()!;
        var b = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshFilter>()!;
        var own = a.mesh!;
        Assert.NotSame(b.sharedMesh, own);
        Assert.Same(own, a.mesh);
        // An array of the same length keeps the triangles valid. It flattens only a's private
        // copy, while b still matches the built-in cube.
        own.vertices = new Vector3[own.vertexCount];
        Assert.Equal(Mesh.Primitive(PrimitiveType.Cube).vertices, b.sharedMesh!.vertices);
    }
}
