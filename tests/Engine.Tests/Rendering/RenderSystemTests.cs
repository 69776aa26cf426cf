/*
 * Checks which renderers the render system holds, which of them the main camera sees, what world
 * bounds they report and which light counts as the sun. Each test starts its own HeadlessHost, and
 * Renders looks up the system of that running host. Registration follows enabling, activation and
 * destruction at once or after a frame, while visibility is worked out during host.Step, so a test
 * must step before it reads isVisible.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class RenderSystemTests
{
    /// <summary>
    /// Looked up on each use, not cached, because each test's host brings its own runtime.
    /// </summary>
    static RenderSystem Renders => EngineRuntime.Current.GetSystem<RenderSystem>();

    [Fact]
    public void Enabled_renderers_on_active_objects_are_registered()
    {
        using var host = new HeadlessHost();
        var cube = Primitives.Create(PrimitiveType.Cube);
        var renderer = cube.GetComponent<MeshRenderer>()!;
        Assert.Equal(1, Renders.rendererCount);

        renderer.enabled = false;
        Assert.Equal(0, Renders.rendererCount);
        renderer.enabled = true;
        // Deactivating the object unregisters its renderer even though the renderer itself stays
        // enabled.
        cube.SetActive(false);
        Assert.Equal(0, Renders.rendererCount);
        cube.SetActive(true);
        Assert.Equal(1, Renders.rendererCount);

        Object.Destroy(cube);
        // Destroy is given a frame to take effect before the count is read; DestroyImmediate, used
        // further down, needs none.
        host.Step();
        Assert.Equal(0, Renders.rendererCount);
    }

    [Fact]
    public void Prefabs_draw_nothing_but_their_copies_do()
    {
        using var host = new HeadlessHost();
        var prefab = GameObject.CreatePrefab("Rock");
        prefab.AddComponent<MeshFilter>().sharedMesh = Mesh.Primitive(PrimitiveType.Sphere);
        prefab.AddComponent<MeshRenderer>().sharedMaterial = new Material(ShaderCatalog.Standard);
        // The prefab carries an enabled renderer, yet only instances of it are registered.
        Assert.Equal(0, Renders.rendererCount);

        var copy = Object.Instantiate(prefab);
        Assert.Equal(1, Renders.rendererCount);
        // Instantiating copies the components but not the assets: both point at the same material
        // and mesh.
        Assert.Same(prefab.GetComponent<MeshRenderer>()!.sharedMaterial, copy.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.Same(Mesh.Primitive(PrimitiveType.Sphere), copy.GetComponent<MeshFilter>()!.sharedMesh);
    }

    [Fact]
    public void Removing_one_renderer_keeps_the_others_registered()
    {
        using var host = new HeadlessHost();
        var objects = new GameObject[5];
        for (int i = 0; i < objects.Length; i++) objects[i] = Primitives.Create(PrimitiveType.Cube, "Cube " + i);
        // Removals hit the middle, the end and the start of the creation order, so bookkeeping
        // that loses track of its neighbours shows up in the counts: 5 - 1 - 1 = 3, then 3 + 1 - 2
        // = 2.
        Object.DestroyImmediate(objects[1]);
        objects[3].GetComponent<MeshRenderer>()!.enabled = false;
        Assert.Equal(3, Renders.rendererCount);
        objects[3].GetComponent<MeshRenderer>()!.enabled = true;
        Object.DestroyImmediate(objects[4]);
        Object.DestroyImmediate(objects[0]);
        Assert.Equal(2, Renders.rendererCount);
    }

    [Fact]
    public void After_a_frame_a_renderer_is_visible_only_inside_the_main_cameras_view()
    {
        using var host = new HeadlessHost();
        // From (0, 10, -10) a pitch of 45 degrees aims the camera straight at the origin, where
        // the cube Seen stands.
        CameraFixture.MainCamera(new Vector3(0, 10, -10), new Vector3(45, 0, 0));
        var seen = Primitives.Create(PrimitiveType.Cube, "Seen");
        var behind = Primitives.Create(PrimitiveType.Cube, "Behind");
        // Ten units behind the camera at its own height.
        behind.transform.position = new Vector3(0, 10, -20);
        var aside = Primitives.Create(PrimitiveType.Cube, "Aside");
        aside.transform.position = new Vector3(50, 0, 0);
        var beyond = Primitives.Create(PrimitiveType.Cube, "Beyond");
        beyond.transform.position = new Vector3(0, 0, 2000);

        host.Step();
        Assert.True(seen.GetComponent<MeshRenderer>()!.isVisible);
        Assert.False(behind.GetComponent<MeshRenderer>()!.isVisible);
        Assert.False(aside.GetComponent<MeshRenderer>()!.isVisible);
        Assert.False(beyond.GetComponent<MeshRenderer>()!.isVisible);

        aside.transform.position = new Vector3(1, 0, 1);
        // Moving an object does not refresh the flag by itself; the next frame does.
        host.Step();
        Assert.True(aside.GetComponent<MeshRenderer>()!.isVisible);
    }

    [Fact]
    public void A_large_object_whose_centre_is_off_screen_is_still_visible()
    {
        using var host = new HeadlessHost();
        CameraFixture.MainCamera(new Vector3(0, 10, -10), new Vector3(45, 0, 0));
        var sea = Primitives.Create(PrimitiveType.Plane, "Sea");
        sea.transform.position = new Vector3(40, 0, 0);
        // The plane is 10 units wide, so scale 10 makes it 100 and it spans x from -10 to 90. Its
        // centre at 40 is out of view, but its near part covers the origin, so a test of the
        // centre alone would wrongly hide it.
        sea.transform.localScale = new Vector3(10, 1, 10);
        host.Step();
        Assert.True(sea.GetComponent<MeshRenderer>()!.isVisible);
    }

    [Fact]
    public void Without_a_main_camera_nothing_is_visible()
    {
        using var host = new HeadlessHost();
        var cube = Primitives.Create(PrimitiveType.Cube);
        // Even after a full frame the flag stays false, as there is no view to test against.
        host.Step();
        Assert.False(cube.GetComponent<MeshRenderer>()!.isVisible);
    }

    [Fact]
    public void Renderer_bounds_follow_the_objects_placement()
    {
        using var host = new HeadlessHost();
        var cube = Primitives.Create(PrimitiveType.Cube);
        cube.transform.position = new Vector3(1, 2, 3);
        cube.transform.localScale = new Vector3(2, 4, 6);
        cube.transform.rotation = Quaternion.Euler(0, 90, 0);
        var bounds = cube.GetComponent<MeshRenderer>()!.bounds;
        RenderAssert.Near(new Vector3(1, 2, 3), bounds.center, 1e-5f);
        // The scaled size is (2, 4, 6), and a quarter turn about y swaps x and z.
        RenderAssert.Near(new Vector3(6, 4, 2), bounds.size, 1e-4f);
    }

    [Fact]
    public void Sprite_bounds_are_the_sprite_rect_in_world_units_around_its_pivot()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Coin");
        var sprite = Sprite.Create(Texture2D.Filled(200, 100, Color.yellow), new Rect(0, 0, 200, 100), new Vector2(0f, 0f));
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        // At 100 pixels per unit the sprite measures 2 by 1. Its pivot is the lower left corner,
        // so the centre lies half a size up and to the right.
        RenderAssert.Near(new Vector3(1f, 0.5f, 0f), renderer.bounds.center, 1e-5f);
        RenderAssert.Near(new Vector3(2f, 1f, 0f), renderer.bounds.size, 1e-5f);
    }

    [Fact]
    public void The_brightest_directional_light_is_the_sun()
    {
        using var host = new HeadlessHost();
        // The type is left alone here and below: a new light is directional.
        var dim = new GameObject("Dim").AddComponent<Light>();
        dim.intensity = 0.3f;
        var bright = new GameObject("Bright").AddComponent<Light>();
        bright.intensity = 1.2f;
        var point = new GameObject("Lamp").AddComponent<Light>();
        point.type = LightType.Point;
        // Brighter than both others, but a point light never competes for the sun.
        point.intensity = 5f;
        Assert.Same(bright, Renders.mainLight);
        // A disabled light drops out, and the next brightest takes over.
        bright.enabled = false;
        Assert.Same(dim, Renders.mainLight);
    }
}
