using Engine;
using Engine.Authoring;
using ProgressionSystem;

namespace App.Scenes;

/// <summary>
/// A level scene: the sea with its islands, the main camera and the sun, the level's flow manager and
/// level-end poll, and a screen canvas. Every level uses this builder; the level's place in the build mirrors
/// or turns the island layout so that neighbouring levels' seas look their own.
/// </summary>
public sealed class LevelSceneBuilder : SceneBuilder
{
    /// <summary>Where the ship starts: the sea's centre.</summary>
    public static readonly Vector3 ShipStart = SeaScenery.SeaCentre;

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
        var mainCamera = SeaScenery.BuildCamera();
        SeaScenery.BuildSun();
        SeaScenery.BuildSea();
        foreach (var spot in SeaScenery.Islands) SeaScenery.BuildIsland(spot, Place(spot.Position));
        BuildStartMarker();

        AddCameraRig(mainCamera);
        var canvas = SeaScenery.BuildCanvas();
        AddJoystick(canvas);
        ProgressionRigs.AddExperienceBar(canvas.transform);
        BuildProgression();
        AddTutorial(canvas);

        // Last in the hierarchy: the tree starts inside this component's creation, after every other
        // component of the level has been created and has subscribed to the phase hooks.
        new GameObject("PhaseFlowManager").AddComponent<SledwrightPhaseFlowManager>();
    }

    /// <summary>
    /// Where an island of the layout lies in this level: odd levels mirror the layout left to right, and every
    /// second pair turns it half round the sea's centre (the ship's start), so the home island stays beside it.
    /// </summary>
    Vector3 Place(Vector3 position)
    {
        if (_levelIndex / 2 % 2 == 1) position = new Vector3(-position.x, position.y, 2f * SeaScenery.SeaCentre.z - position.z);
        if (_levelIndex % 2 == 1) position.x = -position.x;
        return position;
    }

    /// <summary>A buoy in a white ring on the water where the ship starts.</summary>
    static void BuildStartMarker()
    {
        var marker = new GameObject("Ship Start");
        marker.transform.position = ShipStart;
        var ring = SceneKit.Empty(marker.transform, "Ring", new Vector3(0f, 0.05f, 0f));
        ring.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        ring.transform.localScale = Vector3.one * StartRingScale;
        var sprite = ring.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.Load<Sprite>("Images/Ring");
        sprite.color = new Color(1f, 1f, 1f, 0.8f);
        SceneKit.Part(marker.transform, "Buoy", PrimitiveType.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.5f, 0.6f),
            SceneKit.Lit("Buoy", new Color(0.95f, 0.3f, 0.25f)));
        SceneKit.Part(marker.transform, "Light", PrimitiveType.Sphere, new Vector3(0f, 1.2f, 0f), new Vector3(0.5f, 0.5f, 0.5f),
            SceneKit.Lit("Buoy Light", new Color(1f, 0.95f, 0.6f)));
    }

    // The ring image is 1.28 units across; the marker ring is about 5.
    const float StartRingScale = 4f;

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

    /// <summary>The tutorial's screen pieces above the level's canvas, scaled as it is, and the steps the level shows itself.</summary>
    static void AddTutorial(Canvas canvas)
    {
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        var presenters = TutorialRigs.AddPresenters(scaler.referenceResolution, scaler.matchWidthOrHeight);
        TutorialRigs.AddLevelSteps(presenters);
    }

    /// <summary>
    /// The level-end poll. Its checkers watch the ship's movement states, so they are added to this object,
    /// success first, together with the ship; until then the poll runs and never reports.
    /// </summary>
    static void BuildProgression()
    {
        var go = new GameObject("ProgressionManager");
        go.AddComponent<ProgressionManager>();
    }
}
