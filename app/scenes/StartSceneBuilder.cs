using Engine;

namespace App.Scenes;

/// <summary>
/// The start scene: a calm sea with a few islands, a ship sailing round the east island with a wake
/// behind it, the main camera looking down at it, the sun, and a small panel whose button changes the
/// colour of the sail.
/// </summary>
public sealed class StartSceneBuilder : SceneBuilder
{
    public const string SceneName = "StartScene";

    static readonly Color Sky = new(0.62f, 0.82f, 0.93f);
    static readonly Color Sea = new(0.18f, 0.55f, 0.75f);
    static readonly Color DeepSea = new(0.1f, 0.32f, 0.52f);
    static readonly Color Sand = new(0.95f, 0.85f, 0.6f);
    static readonly Color Grass = new(0.42f, 0.74f, 0.36f);
    static readonly Color Leaves = new(0.27f, 0.6f, 0.33f);
    static readonly Color Bark = new(0.55f, 0.38f, 0.24f);
    static readonly Color Hull = new(0.62f, 0.35f, 0.22f);
    static readonly Color Deck = new(0.85f, 0.7f, 0.5f);
    static readonly Color Sail = new(0.98f, 0.96f, 0.9f);
    static readonly Color Flag = new(0.9f, 0.3f, 0.28f);

    public override string Name => SceneName;

    public override void Build()
    {
        BuildCamera();
        BuildSun();
        BuildSea();
        BuildIsland("Island North", new Vector3(-2.2f, 0f, 9.5f), 2.7f, hillHeight: 1.6f, trees: 2);
        BuildIsland("Island East", new Vector3(3.7f, 0f, 4.6f), 1.9f, hillHeight: 1.1f, trees: 1);
        BuildIsland("Island West", new Vector3(-3.9f, 0f, 1.8f), 1.7f, hillHeight: 0f, trees: 3);
        BuildIsland("Island South", new Vector3(2.9f, 0f, -3.4f), 1.4f, hillHeight: 0.9f, trees: 0);
        var ship = BuildShip(new Vector3(0f, 0f, 1.8f));
        ship.AddComponent<SplineFollower>().track = BuildRoute();
        var wake = BuildWake(ship.transform);
        RockHull(ship.transform.Find("Hull")!.gameObject);
        var sail = ship.transform.Find("Sail")!.GetComponent<MeshRenderer>()!;
        StartScenePanel.Build(sail, wake);
    }

    static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0f, 14f, -8.6f);
        go.transform.rotation = Quaternion.Euler(50f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Sky;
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
        Part(null, "Sea", PrimitiveType.Plane, new Vector3(0f, 0f, 3f), new Vector3(6f, 1f, 6f), SeaMaterial());
    }

    static Material SeaMaterial()
    {
        var m = new Material(ShaderCatalog.SeaOverlay) { name = "Sea", color = Sea };
        m.SetColor(ShaderCatalog.FogColorProperty, DeepSea);
        m.SetFloat(ShaderCatalog.FogRadiusProperty, 15f);
        m.SetFloat(ShaderCatalog.FogSoftnessProperty, 9f);
        m.SetColor(ShaderCatalog.RingColorProperty, new Color(1f, 1f, 1f, 0.55f));
        m.SetFloat(ShaderCatalog.RingRadiusProperty, 9.5f);
        m.SetFloat(ShaderCatalog.RingWidthProperty, 0.25f);
        return m;
    }

    static void BuildIsland(string name, Vector3 position, float radius, float hillHeight, int trees)
    {
        var island = new GameObject(name);
        island.transform.position = position;
        var sand = Lit("Sand", Sand);
        var grass = Lit("Grass", Grass);

        Part(island.transform, "Beach", PrimitiveType.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(radius * 2f, 0.2f, radius * 2f), sand);
        Part(island.transform, "Meadow", PrimitiveType.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(radius * 1.5f, 0.1f, radius * 1.5f), grass);
        if (hillHeight > 0f)
            Part(island.transform, "Hill", PrimitiveType.Cone, new Vector3(0f, 0.35f + hillHeight * 0.5f, 0f), new Vector3(radius * 1.1f, hillHeight, radius * 1.1f), grass);

        for (int i = 0; i < trees; i++)
        {
            float angle = 40f + i * 110f;
            var spot = Quaternion.Euler(0f, angle, 0f) * new Vector3(0f, 0f, radius * 0.55f);
            BuildTree(island.transform, spot + new Vector3(0f, 0.35f, 0f), 0.8f + 0.15f * i);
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

    /// <summary>A closed loop round the east island.</summary>
    static SplineContainer BuildRoute()
    {
        var route = new GameObject("Ship Route").AddComponent<SplineContainer>();
        route.Spline = new Spline(new[]
        {
            new Vector3(0.9f, 0f, 1.6f), new Vector3(3.4f, 0f, 0.9f), new Vector3(5.9f, 0f, 3.2f),
            new Vector3(5.4f, 0f, 7.3f), new Vector3(2.6f, 0f, 8.2f), new Vector3(0.6f, 0f, 5.6f),
        }, closed: true);
        return route;
    }

    /// <summary>White foam behind the stern, left in the world as the ship sails on.</summary>
    static ParticleSystem BuildWake(Transform ship)
    {
        var wake = new GameObject("Wake");
        wake.transform.SetParent(ship, false);
        wake.transform.localPosition = new Vector3(0f, 0.12f, -1.4f);
        wake.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        var ps = wake.AddComponent<ParticleSystem>();
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(1.2f, 2f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(0.2f, 0.6f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.15f, 0.35f);
        ps.main.startColor = new Color(1f, 1f, 1f, 0.85f);
        ps.emission.rateOverTime = 40f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.radius = 0.35f;
        ps.shape.angle = 20f;
        return ps;
    }

    /// <summary>The hull rocks gently on the waves.</summary>
    static void RockHull(GameObject hull)
    {
        var controller = ConfigAsset.CreateInstance<RuntimeAnimatorController>();
        controller.AddState("Sail", new AnimationClip("Rock", 2f, true) { motion = new ProceduralMotion(ProceduralMotionKind.Sway, 6f) });
        hull.AddComponent<Animator>().runtimeAnimatorController = controller;
    }

    static GameObject BuildShip(Vector3 position)
    {
        var ship = new GameObject("Ship");
        ship.transform.position = position;

        Part(ship.transform, "Hull", PrimitiveType.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(1.1f, 0.5f, 2.6f), Lit("Hull", Hull));
        var bow = Part(ship.transform, "Bow", PrimitiveType.Cone, new Vector3(0f, 0.25f, 1.65f), new Vector3(1.1f, 0.7f, 0.5f), Lit("Hull", Hull));
        bow.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        Part(ship.transform, "Deck", PrimitiveType.Cube, new Vector3(0f, 0.52f, -0.2f), new Vector3(0.95f, 0.06f, 2.1f), Lit("Deck", Deck));
        Part(ship.transform, "Cabin", PrimitiveType.Cube, new Vector3(0f, 0.75f, -0.8f), new Vector3(0.7f, 0.45f, 0.6f), Lit("Deck", Deck));
        Part(ship.transform, "Mast", PrimitiveType.Cylinder, new Vector3(0f, 1.6f, 0.3f), new Vector3(0.1f, 1.1f, 0.1f), Lit("Bark", Bark));
        Part(ship.transform, "Sail", PrimitiveType.Cube, new Vector3(0f, 1.75f, 0.36f), new Vector3(1.3f, 1.3f, 0.04f), Lit("Sail", Sail));
        Part(ship.transform, "Flag", PrimitiveType.Cube, new Vector3(0.18f, 2.6f, 0.3f), new Vector3(0.35f, 0.2f, 0.02f), Lit("Flag", Flag));
        return ship;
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
