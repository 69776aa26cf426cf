/*
 * Checks the geometry of the built-in shapes: valid indices, unit normals, winding, size and
 * facing. The theories fetch each mesh through Mesh.Primitive and walk its triangle array three
 * indices at a time, comparing the cross product of two edges with the stored normals or with the
 * direction from the origin. The last test checks that the objects created in a runtime share
 * these meshes.
 */
using System;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added shape is tested without a change here.
    /// </summary>
    public static IEnumerable<object[]> AllShapes()
    {
        foreach (PrimitiveType t in Enum.GetValues<PrimitiveType>()) yield return new object[] { t };
    }

    /// <summary>
    /// Listed by hand because only shapes that enclose a volume have an outside; Plane and Quad are
    /// left out. A new closed shape must be added here.
    /// </summary>
    public static IEnumerable<object[]> ClosedShapes() => new[]
    {
        new object[] { PrimitiveType.Cube }, new object[] { PrimitiveType.Sphere }, new object[] { PrimitiveType.Cylinder },
        new object[] { PrimitiveType.Cone }, new object[] { PrimitiveType.Capsule },
    };

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Triangles_are_triples_of_indices_inside_the_vertices(PrimitiveType type)
    {
        var mesh = Mesh.Primitive(type);
        var triangles = mesh.triangles;
        Assert.NotEmpty(triangles);
        Assert.Equal(0, triangles.Length % 3);
        // The upper bound is inclusive, hence the minus one.
        Assert.All(triangles, i => Assert.InRange(i, 0, mesh.vertexCount - 1));
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Every_vertex_has_a_unit_normal_and_a_uv(PrimitiveType type)
    {
        var mesh = Mesh.Primitive(type);
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        Assert.All(mesh.normals, n => RenderAssert.Near(1f, n.magnitude, 1e-4f));
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Vertex_normals_agree_with_the_winding_of_their_triangles(PrimitiveType type)
    {
        var mesh = Mesh.Primitive(type);
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // Taking the edges in index order makes a clockwise triangle's cross product point at
            // the viewer, the same rule RecalculateNormals follows.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).normalized;
            // A dot product above 0.99 allows about 8 degrees between a corner's normal and its
            // face, so normals smoothed across wide facets fail too.
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, n[t[i + k]]) > 0.99f, $"{type}: triangle {i / 3} winds against its normals");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Faces_of_closed_shapes_point_outwards(PrimitiveType type)
    {
        var mesh = Mesh.Primitive(type);
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The shapes are centred on the origin, so the vector to a triangle's centroid also
            // points out of the shape and can stand for the outward direction.
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A triangle without area has a zero cross product and fails here as well.
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{type}: triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cone, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Shapes_have_their_usual_sizes_around_the_origin(PrimitiveType type, float x, float y, float z)
    {
        // A size of 0 marks the axis along which a shape is flat: y for Plane, z for Quad.
        var bounds = Mesh.Primitive(type).bounds;
        RenderAssert.Near(new Vector3(x, y, z), bounds.size, 1e-4f);
        RenderAssert.Near(Vector3.zero, bounds.center, 1e-4f);
    }

    [Theory]
    [InlineData(PrimitiveType.Plane, 0f, 1f, 0f)]
    [InlineData(PrimitiveType.Quad, 0f, 0f, -1f)]
    public void Flat_shapes_face_their_viewer(PrimitiveType type, float x, float y, float z)
    {
        // Plane looks up and Quad looks along negative z, towards a viewer standing in front of
        // it.
        Assert.All(Mesh.Primitive(type).normals, n => RenderAssert.Near(new Vector3(x, y, z), n, 1e-5f));
    }

    [Fact]
    public void A_runtime_shares_one_mesh_per_shape()
    {
        using var host = new HeadlessHost();
        // The mesh is shared, so editing it in place would show on other objects that use the
        // shape.
        Assert.Same(Mesh.Primitive(PrimitiveType.Cube), Mesh.Primitive(PrimitiveType.Cube));
        var cube = Primitives.Create(PrimitiveType.Cube);
        Assert.Same(Mesh.Primitive(PrimitiveType.Cube), cube.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.NotNull(cube.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.Equal("Cube", cube.name);
    }
}
