using Engine;
using Engine.Desktop;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>
/// The window lights a faceted mesh once per face corner instead of once per pixel, which only looks the same
/// when each triangle's corners share one normal.
/// </summary>
public class FacetedMeshTests
{
    // Two ground triangles sharing the edge 0-2.
    static Mesh GroundQuad() => new()
    {
        vertices = new Vector3[] { new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0) },
        triangles = new[] { 0, 1, 2, 0, 2, 3 },
    };

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cone)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Plane)]
    [InlineData(PrimitiveType.Quad)]
    public void The_built_in_shapes_are_faceted(PrimitiveType type) =>
        Assert.True(GpuMeshCache.IsFaceted(PrimitiveMeshes.Build(type)));

    [Fact]
    public void A_mesh_without_normals_is_faceted()
    {
        // Its upload gives every triangle its own face normal.
        Assert.True(GpuMeshCache.IsFaceted(GroundQuad()));
    }

    [Fact]
    public void Shared_corners_with_averaged_normals_are_smooth()
    {
        // A ground triangle and a wall triangle share corner 0: its recalculated normal leans between them.
        var mesh = new Mesh
        {
            vertices = new Vector3[] { new(0, 0, 0), new(0, 0, 2), new(2, 0, 0), new(0, 1, 0), new(1, 0, 0) },
            triangles = new[] { 0, 1, 2, 0, 3, 4 },
        };
        mesh.RecalculateNormals();
        Assert.False(GpuMeshCache.IsFaceted(mesh));
    }

    [Fact]
    public void A_mesh_is_judged_by_its_normals_as_they_are_now()
    {
        var mesh = GroundQuad();
        mesh.normals = new[] { Vector3.up, Vector3.up, Vector3.up, Vector3.up };
        Assert.True(GpuMeshCache.IsFaceted(mesh));

        // One corner of the second triangle tilts by less than the engine's approximate vector equality.
        mesh.normals = new[] { Vector3.up, Vector3.up, Vector3.up, new Vector3(0f, 1f, 1e-6f).normalized };
        Assert.False(GpuMeshCache.IsFaceted(mesh));
    }
}
