using Engine;
using ProgressionSystem;

namespace App.Scenes;

/// <summary>
/// A level scene: the sea with its islands, the main camera and the sun, the level's flow manager and
/// level-end poll, and a screen canvas. Every level uses this builder; the level's place in the build mirrors
/// or turns the island layout so that neighbouring levels' seas look their own.
/// </summary>
public sealed class LevelSceneBuilder : SceneBuilder
{
    // The start scene's palette, so that the levels share its look.
    static readonly Color Sky = new(0.62f, 0.82f, 0.93f);
    static readonly Color Sea = new(0.18f, 0.55f, 0.75f);
    static readonly Color DeepSea = new(0.1f, 0.32f, 0.52f);
    static readonly Color Sand = new(0.95f, 0.85f, 0.6f);
    static readonly Color Grass = new(0.42f, 0.74f, 0.36f);
    static readonly Color Leaves = new(0.27f, 0.6f, 0.33f);
    static readonly Color Bark = new(0.55f, 0.38f, 0.24f);

    static readonly Vector2 CanvasReferenceResolution = new(540f, 960f);

    readonly struct IslandSpot
    {
        public IslandSpot(string name, Vector3 position, float radius, float hillHeight, int trees)
        {
            Name = name;
            Position = position;
            Radius = radius;
            HillHeight = hillHeight;
            Trees = trees;
        }

        public string Name { get; }
        public Vector3 Position { get; }
        public float Radius { get; }
        public float HillHeight { get; }
        public int Trees { get; }
    }

    static readonly IslandSpot[] Islands =
    {
        new("Island North", new Vector3(-2.2f, 0f, 9.5f), 2.7f, 1.6f, 2),
        new("Island East", new Vector3(3.7f, 0f, 4.6f), 1.9f, 1.1f, 1),
        new("Island West", new Vector3(-3.9f, 0f, 1.8f), 1.7f, 0f, 3),
        new("Island South", new Vector3(2.9f, 0f, -3.4f), 1.4f, 0.9f, 0),
    };

    static readonly Vector3 SeaCentre = new(0f, 0f, 3f);
    static readonly Vector3 ShipStart = new(0f, 0f, 1.8f);

    readonly int _levelIndex;

    /// <param name="name">The scene's name in the build list.</param>
    /// <param name="levelIndex">The level's place among the level scenes, from 0.</param>
    public LevelSceneBuilder(string name, int levelIndex)
    {
        Name = name;
        _levelIndex = levelIndex;
    }

    public override string Name { get; }

    public override void Build()
    {
        var mainCamera = BuildCamera();
        BuildSun();
        BuildSea();
        foreach (var spot in Islands) BuildIsland(spot, Place(spot.Position));

        AddCameraRig(mainCamera);
        AddJoystick(BuildCanvas());
        BuildProgression();

        // Last in the hierarchy: the tree starts inside this component's creation, after every other
        // component of the level has been created and has subscribed to the phase hooks.
        new GameObject("PhaseFlowManager").AddComponent<SledwrightPhaseFlowManager>();
    }

    /// <summary>
    /// Where an island of the layout lies in this level: odd levels mirror the layout left to right, and every
    /// second pair turns it half round the sea's centre. Both keep the islands inside the camera's view.
    /// </summary>
    Vector3 Place(Vector3 position)
    {
        if (_levelIndex / 2 % 2 == 1) position = new Vector3(-position.x, position.y, 2f * SeaCentre.z - position.z);
        if (_levelIndex % 2 == 1) position.x = -position.x;
        return position;
    }

    /// <summary>The main camera, looking down at the sea from behind and above.</summary>
    static Camera BuildCamera()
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

    /// <summary>
    /// The virtual cameras per camera type, their blend table and the camera manager, driving the main camera.
    /// The shots frame a fixed focus where the ship starts until the ship is there to follow.
    /// </summary>
    static void AddCameraRig(Camera mainCamera)
    {
        var focus = new GameObject("Camera Focus");
        focus.transform.position = ShipStart;
        ShellRigs.AddCameraRig(focus.transform, ECameraType.MainMenu, mainCamera);
    }

    /// <summary>The floating joystick on the level's canvas.</summary>
    static void AddJoystick(Canvas canvas) => ShellRigs.AddJoystick(canvas);

    /// <summary>
    /// The level-end poll. Its checkers watch the ship's movement states, so they are added to this object,
    /// success first, together with the ship; until then the poll runs and never reports.
    /// </summary>
    static void BuildProgression()
    {
        var go = new GameObject("ProgressionManager");
        go.AddComponent<ProgressionManager>();
    }

    static Canvas BuildCanvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = CanvasReferenceResolution;
        scaler.matchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    static void BuildSun()
    {
        var go = new GameObject("Sun");
        go.transform.rotation = Quaternion.Euler(55f, -35f, 0f);
        var light = go.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 0.75f;
    }

    static void BuildSea()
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

    static void BuildIsland(IslandSpot spot, Vector3 position)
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

    static Material Lit(string name, Color color) => new(ShaderCatalog.Standard) { name = name, color = color };

    /// <summary>A built-in shape under <paramref name="parent"/> at a local position and scale with its material.</summary>
    static GameObject Part(Transform? parent, string name, PrimitiveType shape, Vector3 localPosition, Vector3 localScale, Material material)
    {
        var go = Primitives.Create(shape, name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localScale = localScale;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return go;
    }
}
