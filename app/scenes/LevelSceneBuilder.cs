using Engine;
using Engine.Authoring;
using ProgressionSystem;

namespace App.Scenes;

/// <summary>
/// A level scene: the sea with its islands, the player's ship and the upgrade island placed from the level's
/// layout file, the cameras following the ship, the joystick and the prompts on the screen canvas, the level's
/// flow manager and level-end poll. Every level uses this builder; the level's place in the build mirrors or turns
/// the scenery's islands so that neighbouring levels' seas look their own.
/// </summary>
public sealed class LevelSceneBuilder : SceneBuilder
{
    /// <summary>The ship's walk speed and turning rate until its upgrades set them.</summary>
    public const float DefaultWalkSpeed = 6f, DefaultRotationalSpeed = 1.3f;

    readonly int _levelIndex;

    /// <param name="name">The scene's name in the build list; the layout file has the same name.</param>
    /// <param name="levelIndex">The level's place among the level scenes, from 0.</param>
    public LevelSceneBuilder(string name, int levelIndex)
    {
        Name = name;
        _levelIndex = levelIndex;
    }

    public override string Name { get; }

    /// <summary>What the last build made, for tests and tools.</summary>
    public static LevelSceneRig? LastBuilt { get; private set; }

    public override void Build()
    {
        var layout = LevelLayout.Load(Name);
        var rig = new LevelSceneRig { Layout = layout };

        var mainCamera = SeaScenery.BuildCamera();
        SeaScenery.BuildSun();
        SeaScenery.BuildSea();
        foreach (var spot in SeaScenery.Islands) SeaScenery.BuildIsland(spot, Place(spot.Position));
        LevelRigs.AddWater();

        // The ship comes first: its idle state raises the game camera when it is created, which the camera
        // manager's own creation then replaces with the main-menu shot.
        rig.Ship = ShipRigs.AddShip(layout.ShipStart, DefaultWalkSpeed, DefaultRotationalSpeed);
        rig.Ship.Root.transform.rotation = Quaternion.Euler(0f, layout.ShipHeading, 0f);
        rig.Cameras = ShellRigs.AddCameraRig(rig.Ship.Root.transform, ECameraType.MainMenu, mainCamera);
        rig.Battles = LevelRigs.AddBattleManager();

        var canvas = SeaScenery.BuildCanvas();
        rig.Canvas = canvas;
        rig.Joystick = ShellRigs.AddJoystick(canvas);
        rig.Ship.SetJoystick(rig.Joystick);

        var tutorial = TutorialContent.Current;
        rig.UpgradePanel = UpgradePanelRigs.AddUpgradePanel(canvas.transform, tutorial.GoToUpgradeIsland, tutorial.UpgradePanelDescription,
            tutorial.CloseUpgradePanel);
        var island = layout.UpgradeIsland;
        rig.UpgradeArea = AreaRigs.AddUpgradeIsland(island.Name, island.Position, island.Radius, island.AreaRadius, rig.UpgradePanel.Prompt,
            tutorial.GoToUpgradeIsland);

        rig.StartPrompt = LevelStartPrompt.Add(canvas);

        ProgressionRigs.AddExperienceBar(canvas.transform);
        BuildProgression();
        AddTutorial(canvas);
        LastBuilt = rig;

        // Last in the hierarchy: the tree starts inside this component's creation, after every other
        // component of the level has been created and has subscribed to the phase hooks.
        new GameObject("PhaseFlowManager").AddComponent<SledwrightPhaseFlowManager>();
    }

    /// <summary>
    /// Where an island of the scenery lies in this level: odd levels mirror the layout left to right, and every
    /// second pair turns it half round the sea's centre. Both keep the islands inside the camera's view.
    /// </summary>
    Vector3 Place(Vector3 position)
    {
        if (_levelIndex / 2 % 2 == 1) position = new Vector3(-position.x, position.y, 2f * SeaScenery.SeaCentre.z - position.z);
        if (_levelIndex % 2 == 1) position.x = -position.x;
        return position;
    }

    /// <summary>The tutorial's screen pieces above the level's canvas, scaled as it is, and the steps the level shows itself.</summary>
    static void AddTutorial(Canvas canvas)
    {
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        var presenters = TutorialRigs.AddPresenters(scaler.referenceResolution, scaler.matchWidthOrHeight);
        TutorialRigs.AddLevelSteps(presenters);
    }

    /// <summary>The level-end poll; no checker of the game reports yet, so the level is played until it is left.</summary>
    static void BuildProgression()
    {
        var go = new GameObject("ProgressionManager");
        go.AddComponent<ProgressionManager>();
    }
}

/// <summary>What a level scene's build made.</summary>
public sealed class LevelSceneRig
{
    public LevelLayout Layout = null!;
    public ShipRig Ship = null!;
    public CameraRig Cameras = null!;
    public BattleManager Battles = null!;
    public Canvas Canvas = null!;
    public MVVM.FloatingJoystick Joystick = null!;
    public UpgradePanelRig UpgradePanel = null!;
    public UpgradeArea UpgradeArea = null!;
    public LevelStartPrompt StartPrompt = null!;
}
