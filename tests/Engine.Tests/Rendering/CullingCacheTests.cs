/*
 * Checks that visibility is right in the very next frame after something changes that a renderer's
 * cached culling box depends on. The test draws a small triangle out of view until its box can be
 * cached, makes one named change that should bring it into view, and steps once. It then sends the
 * object beyond the far plane to show that the cache is still being refreshed after the change.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>Culling keeps each renderer's last box only while nothing it came from changed.</summary>
public class CullingCacheTests
{
    /// <summary>
    /// Each string selects the switch case of the same name; one without a case would leave the
    /// object out of view and fail the test.
    /// </summary>
    public static IEnumerable<object[]> Changes() => new[]
    {
        new object[] { "moved into view" },
        new object[] { "parent moved into view" },
        new object[] { "scaled up into view" },
        new object[] { "mesh swapped for a larger one" },
        new object[] { "mesh bounds grown" },
        new object[] { "mesh vertices replaced" },
        new object[] { "filter removed" },
        new object[] { "mesh destroyed" },
        new object[] { "disabled and enabled" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_drawn_frame_shows_in_the_next(string change)
    {
        using var host = new HeadlessHost();
        // The camera looks straight at the origin from about 14 units away, where the view is only
        // about 4.6 units wide to each side. An object at x = 60 is well outside it.
        CameraFixture.MainCamera(new Vector3(0, 10, -10), new Vector3(45, 0, 0));
        var parent = new GameObject("Parent");
        var go = new GameObject("Thing");
        go.transform.SetParent(parent.transform, false);
        var filter = go.AddComponent<MeshFilter>();
        var mesh = new Mesh { vertices = new[] { new Vector3(-0.5f, 0, 0), new Vector3(0.5f, 0, 0), new Vector3(0, 0.5f, 0) }, triangles = new[] { 0, 1, 2 } };
        filter.sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(ShaderCatalog.Standard);
        // Off to the side: a small box stays out of view, a big one reaches into it.
        go.transform.position = new Vector3(60, 0, 0);
        host.Step();
        // The second frame passes with nothing changed, so a kept box can be in use before the
        // change is made.
        host.Step();
        Assert.False(renderer.isVisible);
        bool expected = true;
        switch (change)
        {
            case "moved into view": go.transform.position = Vector3.zero; break;
            case "parent moved into view": parent.transform.position = new Vector3(-60, 0, 0); break;
            // Scaling the unit-wide mesh by 200 makes its box reach 100 to each side, from x = -40
            // to 160, which crosses the view. The larger mesh and the grown bounds give the same
            // span.
            case "scaled up into view": go.transform.localScale = new Vector3(200, 1, 1); break;
            case "mesh swapped for a larger one": filter.sharedMesh = Big(); break;
            case "mesh bounds grown": mesh.bounds = new Bounds(Vector3.zero, new Vector3(200, 1, 1)); break;
            // The replacement also has three vertices, so the existing triangle indices stay
            // valid.
            case "mesh vertices replaced": mesh.vertices = Big().vertices; break;
            case "filter removed":
                // Without a mesh the box is a point at the object: it moves into view with the object only.
                Object.DestroyImmediate(filter);
                go.transform.position = Vector3.zero;
                break;
            case "mesh destroyed":
                Object.DestroyImmediate(mesh);
                go.transform.position = Vector3.zero;
                break;
            case "disabled and enabled":
                // Switching off and on changes nothing visible by itself; the move that follows
                // shows whether the renderer is still tracked.
                renderer.enabled = false;
                renderer.enabled = true;
                go.transform.position = Vector3.zero;
                break;
        }
        host.Step();
        Assert.Equal(expected, renderer.isVisible);
        // This is about 1,430 units along the camera's forward, past the default far plane at
        // 1,000, so even the widest box must disappear. A box kept from the previous frame would
        // still count as visible.
        go.transform.position = new Vector3(0, 0, 2000);
        host.Step();
        Assert.False(renderer.isVisible);
    }

    /// <summary>
    /// Differs from the test's first mesh only in width, 200 units in place of 1, so it is the x
    /// extent that brings it into view.
    /// </summary>
    static Mesh Big() => new()
    {
        vertices = new[] { new Vector3(-100, 0, 0), new Vector3(100, 0, 0), new Vector3(0, 0.5f, 0) },
        triangles = new[] { 0, 1, 2 },
    };
}
