/*
 * Checks the mesh that draws a field of view as a fan of rays, and the tint given to its renderer.
 * The Visualizer helper puts the field, the visualizer and the mesh components on one object; a
 * host step then builds the mesh, and the tests read its vertices and triangles back. Settings and
 * obstacles therefore have to be in place before host.Step.
 */
using Engine;
using Xunit;
using static Shell.Tests.Detection.DetectionRig;

namespace Shell.Tests.Detection;

public class FieldOfViewVisualizerTests
{
    static FieldOfViewVisualizer Visualizer(float angle, float resolution = 1f, Vector3 position = default, float radius = 5f)
    {
        var fov = Field(radius: radius, angle: angle, obstacles: true);
        fov.transform.position = position;
        var visualizer = fov.gameObject.AddComponent<FieldOfViewVisualizer>();
        visualizer.Fov = fov;
        visualizer.MeshResolution = resolution;
        visualizer.ViewMeshFilter = fov.gameObject.AddComponent<MeshFilter>();
        visualizer.Renderer = fov.gameObject.AddComponent<MeshRenderer>();
        return visualizer;
    }

    /// <summary>
    /// The step count is angle times resolution, rounded: 2.5 goes to 2 and gives 3 rays, 3.5 goes
    /// to 4 and gives 5. The mesh adds one vertex for the fan's origin, and each pair of
    /// neighbouring rays makes one triangle of three indices.
    /// </summary>
    [Theory]
    [InlineData(90f, 1f, 91)]
    [InlineData(2.5f, 1f, 3)]
    [InlineData(3.5f, 1f, 5)]
    [InlineData(90f, 0.5f, 46)]
    public void The_fan_casts_one_ray_more_than_its_steps_rounded_half_to_even(float angle, float resolution, int rays)
    {
        using var host = new HeadlessHost();
        var visualizer = Visualizer(angle, resolution);
        host.Step();

        var mesh = visualizer.ViewMesh!;
        Assert.Equal(rays + 1, mesh.vertexCount);
        Assert.Equal((rays - 1) * 3, mesh.triangles.Length);
    }

    [Fact]
    public void An_open_fan_reaches_the_radius_and_fans_out_from_the_local_origin()
    {
        using var host = new HeadlessHost();
        // Placed away from the world origin so that world coordinates written into the mesh by
        // mistake would show.
        var visualizer = Visualizer(90f, position: new Vector3(3f, 0f, 3f));
        host.Step();

        var vertices = visualizer.ViewMesh!.vertices;
        Assert.Equal(Vector3.zero, vertices[0]);
        Assert.All(vertices[1..], v => Assert.Equal(5f, v.magnitude, 3));
        Assert.Equal(new[] { 0, 1, 2 }, visualizer.ViewMesh.triangles[..3]);
        Assert.Equal("View Mesh", visualizer.ViewMesh.name);
    }

    [Fact]
    public void An_obstacle_edge_inside_the_fan_adds_its_edge_points()
    {
        using var host = new HeadlessHost();
        var visualizer = Visualizer(90f);
        visualizer.EdgeResolveIterations = 4;
        visualizer.EdgeDstThreshold = 1f;
        // The box's left end lies outside the fan's 45 degree border, so just its right end makes
        // an edge between two neighbouring rays.
        Obstacle(new Vector3(-1.7f, 0f, 3f), new Vector3(3f, 1f, 0.5f));
        host.Step();

        // The origin and 91 rays make 92; the edge adds a point on either side of it.
        Assert.Equal(92 + 2, visualizer.ViewMesh!.vertexCount);
    }

    [Fact]
    public void An_edge_point_that_lies_at_the_world_origin_is_kept()
    {
        // The fan has two rays, at -1 and +1 degrees, from 5 units behind the origin; only the +1 ray is blocked.
        // The one bisection ray, straight ahead, is free and ends exactly at the world origin.
        using var host = new HeadlessHost();
        var visualizer = Visualizer(2f, resolution: 0.5f, position: new Vector3(0f, 0f, -5f));
        Obstacle(new Vector3(0.075f, 0f, -1.9f), new Vector3(0.05f, 1f, 0.5f));
        host.Step();

        var vertices = visualizer.ViewMesh!.vertices;
        // The fan's origin, the two rays and one edge point between them.
        Assert.Equal(4, vertices.Length);
        // Local (0, 0, 5) is the world origin here, so a zero vector cannot serve as the sign that
        // no edge point was found.
        Assert.Equal(new Vector3(0f, 0f, 5f), vertices[2]);
    }

    [Fact]
    public void Disabling_the_visualizer_clears_its_mesh()
    {
        using var host = new HeadlessHost();
        var visualizer = Visualizer(90f);
        host.Step();

        visualizer.enabled = false;

        // The mesh object itself survives; its contents are emptied.
        Assert.Equal(0, visualizer.ViewMesh!.vertexCount);
    }

    [Fact]
    public void The_tint_goes_to_the_renderer_property_block()
    {
        using var host = new HeadlessHost();
        var visualizer = Visualizer(90f);
        var red = new Color(1f, 0f, 0f, 0.5f);

        visualizer.SetVisualizerColor(red);

        // Read back through a fresh block, so the colour must have reached the renderer itself.
        var block = new MaterialPropertyBlock();
        visualizer.Renderer.GetPropertyBlock(block);
        Assert.Equal(red, block.GetColor(FieldOfViewVisualizer.TINT_COLOR_PROPERTY));
    }
}
