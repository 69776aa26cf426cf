using Engine;
using Engine.Authoring;
using static Engine.Authoring.SceneKit;

namespace App.Scenes;

/// <summary>
/// The scenery every sea scene shares, as the designer laid it out: the palette, the camera looking down at the
/// sea, the sun, the sea plane, the four islands with their trees, and the portrait screen canvas.
/// </summary>
public static class SeaScenery
{
    public static readonly Color Sky = new(0.62f, 0.82f, 0.93f);
    public static readonly Color Sea = new(0.18f, 0.55f, 0.75f);
    public static readonly Color DeepSea = new(0.1f, 0.32f, 0.52f);
    public static readonly Color Sand = new(0.95f, 0.85f, 0.6f);
    public static readonly Color Grass = new(0.42f, 0.74f, 0.36f);
    public static readonly Color Leaves = new(0.27f, 0.6f, 0.33f);
    public static readonly Color Bark = new(0.55f, 0.38f, 0.24f);

    /// <summary>The centre of the sea plane.</summary>
    public static readonly Vector3 SeaCentre = new(0f, 0f, 3f);

    static readonly Vector2 CanvasReferenceResolution = new(540f, 960f);

    /// <summary>One island of the layout: where it lies, how wide it is, its hill and its trees.</summary>
    public readonly record struct IslandSpot(string Name, Vector3 Position, float Radius, float HillHeight, int Trees);

    public static readonly IslandSpot[] Islands =
    {
        new("Island North", new Vector3(-2.2f, 0f, 9.5f), 2.7f, 1.6f, 2),
        new("Island East", new Vector3(3.7f, 0f, 4.6f), 1.9f, 1.1f, 1),
        new("Island West", new Vector3(-3.9f, 0f, 1.8f), 1.7f, 0f, 3),
        new("Island South", new Vector3(2.9f, 0f, -3.4f), 1.4f, 0.9f, 0),
    };

    /// <summary>The main camera, looking down at the sea from behind and above.</summary>
    public static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0f, 14f, -8.6f);
        go.transform.rotation = Quaternion.Euler(50f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Sky;
        return camera;
    }

    public static void BuildSun()
    {
        var go = new GameObject("Sun");
        go.transform.rotation = Quaternion.Euler(55f, -35f, 0f);
        var light = go.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 0.75f;
    }

    /// <summary>The sea plane, darkening into fog towards its edge, with a white ring on the water.</summary>
    public static void BuildSea()
    {
        var sea = new Material(ShaderCatalog.SeaOverlay) { name = "Sea", color = Sea };
        sea.SetColor(ShaderCatalog.FogColorProperty, DeepSea);
        sea.SetFloat(ShaderCatalog.FogRadiusProperty, 15f);
        sea.SetFloat(ShaderCatalog.FogSoftnessProperty, 9f);
        sea.SetColor(ShaderCatalog.RingColorProperty, new Color(1f, 1f, 1f, 0.55f));
        sea.SetFloat(ShaderCatalog.RingRadiusProperty, 9.5f);
        sea.SetFloat(ShaderCatalog.RingWidthProperty, 0.25f);
        Part(null, "Sea", PrimitiveType.Plane, SeaCentre, new Vector3(6f, 1f, 6f), sea);
    }

    /// <summary>A sandy island with a meadow, an optional hill and its trees, at <paramref name="position"/>.</summary>
    public static void BuildIsland(IslandSpot spot, Vector3 position)
    {
        var island = new GameObject(spot.Name);
        island.transform.position = position;
        float r = spot.Radius;
        var grass = Lit("Grass", Grass);

        Part(island.transform, "Beach", PrimitiveType.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(r * 2f, 0.2f, r * 2f), Lit("Sand", Sand));
        Part(island.transform, "Meadow", PrimitiveType.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(r * 1.5f, 0.1f, r * 1.5f), grass);
        if (spot.HillHeight > 0f)
            Part(island.transform, "Hill", PrimitiveType.Cone, new Vector3(0f, 0.35f + spot.HillHeight * 0.5f, 0f),
                new Vector3(r * 1.1f, spot.HillHeight, r * 1.1f), grass);

        for (int i = 0; i < spot.Trees; i++)
        {
            var place = Quaternion.Euler(0f, 40f + i * 110f, 0f) * new Vector3(0f, 0f, r * 0.55f);
            BuildTree(island.transform, place + new Vector3(0f, 0.35f, 0f), 0.8f + 0.15f * i);
        }
    }

    static void BuildTree(Transform island, Vector3 localPosition, float size)
    {
        var tree = new GameObject("Tree");
        tree.transform.SetParent(island, false);
        tree.transform.localPosition = localPosition;
        Part(tree.transform, "Trunk", PrimitiveType.Cylinder, new Vector3(0f, 0.4f * size, 0f), new Vector3(0.18f, 0.4f * size, 0.18f), Lit("Bark", Bark));
        Part(tree.transform, "Crown", PrimitiveType.Sphere, new Vector3(0f, 1f * size, 0f), new Vector3(0.9f, 0.8f, 0.9f) * size, Lit("Leaves", Leaves));
    }

    /// <summary>A screen-space canvas scaled from the portrait reference resolution, with a pointer raycaster.</summary>
    public static Canvas BuildCanvas(string name = "Canvas") => UiKit.Canvas(name, CanvasReferenceResolution, 0.5f);
}
