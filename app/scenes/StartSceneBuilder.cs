using Engine;
using static App.Scenes.SeaScenery;
using static Engine.Authoring.SceneKit;

namespace App.Scenes;

/// <summary>
/// The start scene: a calm sea with a few islands, a ship sailing round the home island with a wake
/// behind it, the main camera looking down at it, the sun, and a small panel whose button changes the
/// colour of the sail.
/// </summary>
public sealed class StartSceneBuilder : SceneBuilder
{
    public const string SceneName = "StartScene";

    static readonly Color Hull = new(0.62f, 0.35f, 0.22f);
    static readonly Color Deck = new(0.85f, 0.7f, 0.5f);
    static readonly Color Sail = new(0.98f, 0.96f, 0.9f);
    static readonly Color Flag = new(0.9f, 0.3f, 0.28f);

    public override string Name => SceneName;

    public override void Build()
    {
        var home = SeaScenery.Islands[0].Position;
        SeaScenery.BuildCamera(home, ShowcaseOffset);
        SeaScenery.BuildSun();
        SeaScenery.BuildSea();
        foreach (var spot in SeaScenery.Islands) SeaScenery.BuildIsland(spot, spot.Position);
        var route = BuildRoute(home);
        var ship = BuildShip(route.Spline[0]);
        var follower = ship.AddComponent<SplineFollower>();
        follower.track = route;
        follower.speed = ShipSpeed;
        var wake = BuildWake(ship.transform);
        RockHull(ship.transform.Find("Hull")!.gameObject);
        var sail = ship.transform.Find("Sail")!.GetComponent<MeshRenderer>()!;
        StartScenePanel.Build(sail, wake);
    }

    /// <summary>The camera frames the whole home island and the loop round it.</summary>
    static readonly Vector3 ShowcaseOffset = new(0f, 50f, -50f);

    /// <summary>Units per second along the loop.</summary>
    const float ShipSpeed = 4f;

    /// <summary>A closed loop round the home island, a few units off its beach.</summary>
    static SplineContainer BuildRoute(Vector3 island)
    {
        var route = new GameObject("Ship Route").AddComponent<SplineContainer>();
        var points = new Vector3[8];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * Mathf.PI * 2f / points.Length;
            // Wider across than deep, so the loop stays in the camera's view.
            points[i] = island + new Vector3(14.5f * Mathf.Sin(a), 0f, -14f * Mathf.Cos(a));
        }
        route.Spline = new Spline(points, closed: true);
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
}
