using Engine;
using Engine.Authoring;
using static Engine.Authoring.SceneKit;

namespace App.Scenes;

/// <summary>
/// The scenery every sea scene shares, as the designer laid it out: the palette, the camera looking down at the
/// sea, the sun, the sea plane, the islands with their trees, and the portrait screen canvas. Everything is in
/// gameplay units (see the README's world scale): the ship starts at the origin, the sea is 480 units across,
/// islands are 9 to 14 units in radius, room for two or three stations each.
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

    /// <summary>The centre of the sea plane, where the ship starts.</summary>
    public static readonly Vector3 SeaCentre = Vector3.zero;

    /// <summary>Width of the sea plane in units.</summary>
    public const float SeaSize = 480f;

    /// <summary>Distance from the sea's centre where the water starts to fade into the deep-sea fog, and over how far.</summary>
    public const float FogStart = 170f, FogSoftness = 60f;

    static readonly Vector2 CanvasReferenceResolution = new(540f, 960f);

    /// <summary>One island of the layout: where it lies, how wide it is, its hill and its trees.</summary>
    public readonly record struct IslandSpot(string Name, Vector3 Position, float Radius, float HillHeight, int Trees);

    /// <summary>
    /// The islands, nearest first: the home island beside the start, then islands to buy and to conquer further
    /// out, spaced so that a battle arena (radius 30) round one of them stays clear of the others.
    /// </summary>
    public static readonly IslandSpot[] Islands =
    {
        new("Island Home", new Vector3(-5f, 0f, 22f), 12f, 0f, 3),
        new("Island East", new Vector3(38f, 0f, 46f), 10f, 4f, 2),
        new("Island North", new Vector3(-10f, 0f, 98f), 14f, 6f, 4),
        new("Island West", new Vector3(-78f, 0f, 52f), 11f, 0f, 3),
        new("Island South", new Vector3(46f, 0f, -44f), 9f, 3.5f, 1),
        new("Island Far", new Vector3(90f, 0f, 118f), 13f, 5f, 3),
    };

    /// <summary>The built-in plane is 10 units across at scale 1.</summary>
    const float PlaneMeshSize = 10f;

    /// <summary>How tall the beach stands out of the water, and the meadow on it.</summary>
    const float BeachHeight = 0.6f, MeadowHeight = 0.3f;

    /// <summary>A tree's height at size 1, in units.</summary>
    const float TreeScale = 2.6f;

    /// <summary>Where the main camera sits relative to what it looks at: behind and above, as the level's opening shot.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 23f, -27f);

    /// <summary>The main camera, looking down at <paramref name="focus"/> (the ship's start by default) from <paramref name="offset"/>.</summary>
    public static Camera BuildCamera(Vector3? focus = null, Vector3? offset = null)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var at = focus ?? SeaCentre;
        var from = offset ?? CameraOffset;
        go.transform.position = at + from;
        go.transform.rotation = Quaternion.LookRotation(-from);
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
        sea.SetFloat(ShaderCatalog.FogRadiusProperty, FogStart);
        sea.SetFloat(ShaderCatalog.FogSoftnessProperty, FogSoftness);
        float planeScale = SeaSize / PlaneMeshSize;
        Part(null, "Sea", PrimitiveType.Plane, SeaCentre, new Vector3(planeScale, 1f, planeScale), sea);
    }

    /// <summary>A sandy island with a meadow, an optional hill and its trees, at <paramref name="position"/>.</summary>
    public static void BuildIsland(IslandSpot spot, Vector3 position)
    {
        var island = new GameObject(spot.Name);
        island.transform.position = position;
        float r = spot.Radius;
        var grass = Lit("Grass", Grass);

        // Cylinders are 2 units tall at scale 1, so the y scale is half the height.
        Part(island.transform, "Beach", PrimitiveType.Cylinder, new Vector3(0f, BeachHeight * 0.5f, 0f), new Vector3(r * 2f, BeachHeight * 0.5f, r * 2f), Lit("Sand", Sand));
        float top = BeachHeight + MeadowHeight;
        Part(island.transform, "Meadow", PrimitiveType.Cylinder, new Vector3(0f, BeachHeight + MeadowHeight * 0.5f, 0f),
            new Vector3(r * 1.7f, MeadowHeight * 0.5f, r * 1.7f), grass);
        // A hill takes the island's far half, leaving the near half flat for stations.
        if (spot.HillHeight > 0f)
            Part(island.transform, "Hill", PrimitiveType.Cone, new Vector3(0f, top + spot.HillHeight * 0.5f, r * 0.45f),
                new Vector3(r * 0.8f, spot.HillHeight, r * 0.8f), grass);

        for (int i = 0; i < spot.Trees; i++)
        {
            var place = Quaternion.Euler(0f, 40f + i * 110f, 0f) * new Vector3(0f, 0f, r * 0.72f);
            BuildTree(island.transform, place + new Vector3(0f, top, 0f), 0.8f + 0.15f * i);
        }
    }

    static void BuildTree(Transform island, Vector3 localPosition, float size)
    {
        size *= TreeScale;
        var tree = new GameObject("Tree");
        tree.transform.SetParent(island, false);
        tree.transform.localPosition = localPosition;
        Part(tree.transform, "Trunk", PrimitiveType.Cylinder, new Vector3(0f, 0.4f * size, 0f), new Vector3(0.18f, 0.4f * size, 0.18f), Lit("Bark", Bark));
        Part(tree.transform, "Crown", PrimitiveType.Sphere, new Vector3(0f, 1f * size, 0f), new Vector3(0.9f, 0.8f, 0.9f) * size, Lit("Leaves", Leaves));
    }

    /// <summary>A screen-space canvas scaled from the portrait reference resolution, with a pointer raycaster.</summary>
    public static Canvas BuildCanvas(string name = "Canvas") => UiKit.Canvas(name, CanvasReferenceResolution, 0.5f);
}
