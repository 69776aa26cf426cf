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

    /// <summary>Where the ship starts: the sea's centre (the layouts place it there, beside the start marker).</summary>
    public static readonly Vector3 ShipStart = SeaScenery.SeaCentre;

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

        // First in the hierarchy: the weapons' unlock records are loaded before the shop's cards and buttons ask for them.
        rig.WeaponUnlocks = ShopRigs.AddWeaponUnlocks(ShopContent.Current);

        var mainCamera = SeaScenery.BuildCamera();
        SeaScenery.BuildSun();
        SeaScenery.BuildSea();
        foreach (var spot in SeaScenery.Islands)
        {
            SeaScenery.BuildIsland(spot, Place(spot.Position));
            AreaRigs.AddShore(null, spot.Name + " Shore", Place(spot.Position), spot.Radius);
        }
        LevelRigs.AddWater();
        BuildStartMarker(layout.ShipStart);

        // The ship comes first: its idle state raises the game camera when it is created, which the camera
        // manager's own creation then replaces with the main-menu shot.
        rig.Ship = ShipRigs.AddShip(layout.ShipStart, DefaultWalkSpeed, DefaultRotationalSpeed);
        rig.Ship.Root.transform.rotation = Quaternion.Euler(0f, layout.ShipHeading, 0f);
        rig.Cameras = ShellRigs.AddCameraRig(rig.Ship.Root.transform, ECameraType.MainMenu, mainCamera);
        if (layout.Stations != null) AddStations(rig, layout.Stations);
        if (layout.Stations != null && layout.Helpers != null) AddHelpers(rig, layout.Stations, layout.Helpers);

        var canvas = SeaScenery.BuildCanvas();
        rig.Canvas = canvas;
        rig.Joystick = ShellRigs.AddJoystick(canvas);
        rig.Ship.SetJoystick(rig.Joystick);
        if (layout.Coins != null && rig.ResourcePools != null) AddCoins(rig, canvas, layout.Coins);

        var tutorial = TutorialContent.Current;
        rig.Combat = CombatRigs.AddBattles(canvas.transform, layout.BattleAreaRadius, tutorial.GoToBattle, tutorial.AcceptBattle);
        rig.Battles = rig.Combat.Manager;
        // The tutorial's battle ends when its result screen is closed.
        var resultClose = rig.Combat.Success.CloseButton.Button;
        if (resultClose != null) TutorialRigs.AddButtonProgresser(resultClose, tutorial.WinBattle);
        rig.PlayerCombat = CombatRigs.AddPlayerCombat(rig.Ship);
        AddWeapons(rig);
        AddEnemies(rig, layout, tutorial);
        rig.UpgradePanel = UpgradePanelRigs.AddUpgradePanel(canvas.transform, tutorial.GoToUpgradeIsland, tutorial.UpgradePanelDescription,
            tutorial.CloseUpgradePanel);
        if (rig.Helpers != null)
        {
            UpgradePanelRigs.AddHelperRow(rig.UpgradePanel, rig.Helpers.HelperHireUpgradable);
            UpgradePanelRigs.AddHelperSpeedRow(rig.UpgradePanel);
        }
        var island = layout.UpgradeIsland;
        rig.UpgradeArea = AreaRigs.AddUpgradeIsland(island.Name, island.Position, island.Radius, island.AreaRadius, rig.UpgradePanel.Prompt,
            tutorial.GoToUpgradeIsland);
        AddUpgradePanelSteps(rig.UpgradePanel, tutorial);

        AddShopAndIslands(rig, layout, canvas, tutorial);

        ProgressionRigs.AddExperienceBar(canvas.transform);
        rig.Pointers = PointerRigs.AddQuestPointers(canvas.transform, mainCamera,
            rig.WeaponShopArea != null ? rig.WeaponShopArea.transform : null, rig.UpgradeArea.transform,
            rig.Lighthouse != null ? rig.Lighthouse.Area.transform : null);
        // The pointers, then the conquest text, under every panel: an open panel covers them.
        rig.QuestText.transform.SetSiblingIndex(rig.UpgradePanel.Frame.Root.GetSiblingIndex());
        rig.Pointers.transform.SetSiblingIndex(rig.QuestText.transform.GetSiblingIndex());
        // The tutorial's "go to" steps point the way to their goals.
        AddTutorialGuide("Upgrade Island Guide", tutorial.GoToUpgradeIsland, rig.UpgradeArea.transform);
        if (rig.WeaponShopArea != null) AddTutorialGuide("Weapon Island Guide", tutorial.GoToWeaponIsland, rig.WeaponShopArea.transform);
        foreach (var enemy in rig.EnemyShips)
            if (enemy.Ship.IsTutorialShip) AddTutorialGuide("Battle Guide", tutorial.GoToBattle, enemy.Ship.transform);
        if (rig.Lighthouse != null) AddTutorialGuide("Lighthouse Guide", tutorial.GoToLighthouse, rig.Lighthouse.Area.transform);

        // The screens: the view-model manager for the joystick, then the phase-driven screens over the play area.
        ScreenRigs.AddVMManager();
        rig.JoystickVM = ScreenRigs.AddJoystickVM(rig.Joystick);
        rig.Screens = ScreenRigs.AddGameScreens(canvas.transform, rig.Ship.Health);
        rig.StartPrompt = rig.Screens.MainMenu;
        rig.LevelEnd = BuildProgression(rig, _levelIndex < GameScenes.TutorialLevelCount);
        AddTutorial(canvas);
        LastBuilt = rig;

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

    /// <summary>
    /// The hand taps the speed row's buy button (affordable from the starting money) while the buy step runs; the
    /// panel itself ends the buy step with a bought level and the close step with its closing.
    /// </summary>
    static void AddUpgradePanelSteps(UpgradePanelRig panel, TutorialContent tutorial)
    {
        var buy = panel.Rows[UpgradeEvent.EShipUpgradeType.Speed].BuyButton;
        TutorialRigs.AddHighlightAndHand(panel.Prompt.transform, buy.transform, tutorial.BuyShipUpgrade);
    }

    /// <summary>The deck height of the ship's load above the water.</summary>
    public const float ShipDeckHeight = 0.6f;

    /// <summary>
    /// The item pools, the stations on their island and the ship's carrying. On a scenery island the stations turn
    /// with the island's placement in this level; an island of the layout's own is built where it says.
    /// </summary>
    void AddStations(LevelSceneRig rig, StationLayout stations)
    {
        rig.ResourcePools = StationRigs.AddResourcePools(stations.NoteWorth);
        var island = stations.Island;
        bool scenery = false;
        foreach (var spot in SeaScenery.Islands)
            if (spot.Name == island.Name) scenery = true;
        if (!scenery) AreaRigs.AddIsland(island.Name, island.Position, island.Radius);
        foreach (var entry in stations.Stations)
        {
            var position = island.Position + entry.Offset;
            var spot = System.Array.Find(SeaScenery.Islands, s => s.Name == island.Name);
            if (scenery) position = Place(spot.Position + entry.Offset);
            rig.Stations.Add(StationRigs.AddStation(entry.Kind, entry.Name, position, scenery ? PlaceHeading(entry.Heading) : entry.Heading, entry.Settings));
        }
        var observer = CurrencyObserver.Instance;
        rig.Carrier = StationRigs.AddCarrier(rig.Ship.Root.transform, ShipDeckHeight, stations.Carrier, observer == null ? null! : observer.CurrencyWorthCollector);
    }

    /// <summary>The weapon controller and the ship's weapon slots, which place the weapons saved in them.</summary>
    static void AddWeapons(LevelSceneRig rig)
    {
        var content = ShopContent.Current;
        rig.WeaponController = ShopRigs.AddWeaponController(rig.PlayerCombat.Ship);
        rig.WeaponSlots = ShopRigs.AddWeaponSlots(rig.Ship, rig.PlayerCombat, content);
    }

    static void AddTutorialGuide(string name, TutorialStep step, Transform target)
    {
        var guideObject = new GameObject(name);
        guideObject.SetActive(false);
        var guide = guideObject.AddComponent<QuestPointerTutorialHandler>();
        guide.TutorialStep = step;
        guide.TargetTransform = target;
        guideObject.SetActive(true);
    }

    /// <summary>The weapon shop and its island, the purchasable islands, the lighthouse and the conquest text.</summary>
    void AddShopAndIslands(LevelSceneRig rig, LevelLayout layout, Canvas canvas, TutorialContent tutorial)
    {
        // The conquest text first, so that the panels cover it.
        rig.QuestText = IslandRigs.AddQuestText(canvas.transform);
        rig.WeaponShop = ShopRigs.AddWeaponShop(canvas.transform, ShopContent.Current, rig.WeaponSlots, tutorial);
        if (layout.WeaponShopIsland is { } shop)
            rig.WeaponShopArea = ShopRigs.AddWeaponShopIsland(shop.Name, Place(shop.Position), shop.Radius, shop.AreaRadius, layout.WeaponShopIndex,
                rig.WeaponShop.Shop, tutorial.GoToWeaponIsland);
        if (layout.PurchasableIslands.Length > 0)
        {
            rig.IslandPrompt = IslandRigs.AddIslandPrompt(canvas.transform);
            foreach (var spec in layout.PurchasableIslands)
                rig.PurchasableIslands.Add(IslandRigs.AddPurchasableIsland(spec with { Position = Place(spec.Position) }, rig.IslandPrompt.Prompt));
        }
        if (layout.Lighthouse is { } light)
            rig.Lighthouse = IslandRigs.AddLighthouse(canvas.transform, light.Name, Place(light.Position), light.Radius, light.AreaRadius, tutorial);
    }

    /// <summary>The layout's enemy islands and ships, each offering its battle; the layout gives this level's own places.</summary>
    static void AddEnemies(LevelSceneRig rig, LevelLayout layout, TutorialContent tutorial)
    {
        var conquered = new System.Collections.Generic.List<UnlockableObject>();
        foreach (var spec in layout.EnemyIslands)
        {
            var island = CombatRigs.AddEnemyIsland(spec, layout.BattleOfferRadius);
            rig.EnemyIslands.Add(island);
            conquered.Add(island.Unlockable);
        }
        CombatRigs.SetQuestIslands(rig.Combat, conquered);
        foreach (var (spec, isTutorial) in layout.EnemyShips)
        {
            var ship = CombatRigs.AddEnemyShip(spec, layout.BattleOfferRadius);
            ship.Ship.IsTutorialShip = isTutorial;
            if (isTutorial) ship.Ship.FightTutorialStep = tutorial.GoToBattle;
            rig.EnemyShips.Add(ship);
        }
    }

    static readonly Color[] HelperShirts = { new(0.9f, 0.35f, 0.3f), new(0.3f, 0.55f, 0.9f), new(0.95f, 0.75f, 0.25f), new(0.45f, 0.75f, 0.4f) };

    /// <summary>
    /// The helpers' walk over the station island's tops (its navigation graph, the stations' buildings left out) and
    /// the spawner with its hire upgrade at the layout's spawn point.
    /// </summary>
    void AddHelpers(LevelSceneRig rig, StationLayout stations, HelperLayout helpers)
    {
        var island = stations.Island;
        var spot = System.Array.Find(SeaScenery.Islands, s => s.Name == island.Name);
        bool scenery = spot.Name == island.Name;
        var centre = scenery ? Place(spot.Position) : island.Position;
        var areas = new System.Collections.Generic.List<HelperRigs.WalkArea>();
        foreach (var top in helpers.Tops) areas.Add(new HelperRigs.WalkArea(new Vector3(centre.x, centre.y + top.Height, centre.z), top.Radius));
        var blocked = new System.Collections.Generic.List<Vector3>();
        foreach (var station in rig.Stations) blocked.Add(station.Root.transform.position);
        rig.NavGraph = HelperRigs.BuildGraph(areas, blocked);
        var spawn = scenery ? Place(spot.Position + helpers.SpawnOffset) : island.Position + helpers.SpawnOffset;
        var shirts = new Color[System.Math.Min(helpers.Templates, HelperShirts.Length)];
        System.Array.Copy(HelperShirts, shirts, shirts.Length);
        var observer = CurrencyObserver.Instance;
        rig.Helpers = HelperRigs.AddSpawner(spawn, scenery ? PlaceHeading(helpers.Heading) : helpers.Heading, rig.ResourcePools!, helpers.Settings,
            observer == null ? null! : observer.CurrencyWorthCollector, areas, shirts);
    }

    /// <summary>The coin pool, the coin pictures' flight on the canvas (the ship's notes fly too), the ship's coin pickup and the coins of the layout.</summary>
    void AddCoins(LevelSceneRig rig, Canvas canvas, CoinLayout coins)
    {
        var template = CoinRigs.AddCoinTemplate(rig.ResourcePools!, coins.Worth);
        rig.CoinFlight = CoinRigs.AddCoinFlight(canvas, rig.Carrier == null ? null : rig.Carrier.MoneyLoad);
        var observer = CurrencyObserver.Instance;
        rig.CoinPickup = CoinRigs.AddCoinPickup(rig.Ship.Root.transform, coins.ViewRadius, observer == null ? null! : observer.CurrencyWorthCollector, rig.CoinFlight);
        foreach (var at in coins.Spots) rig.Coins.Add(CoinRigs.PlaceCoin(rig.ResourcePools!, template, Place(at)));
    }

    /// <summary>A heading (yaw in degrees) turned as <see cref="Place"/> turns positions.</summary>
    float PlaceHeading(float heading)
    {
        if (_levelIndex / 2 % 2 == 1) heading += 180f;
        if (_levelIndex % 2 == 1) heading = -heading;
        return heading;
    }

    /// <summary>The tutorial's screen pieces above the level's canvas, scaled as it is, and the steps the level shows itself.</summary>
    static void AddTutorial(Canvas canvas)
    {
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        var presenters = TutorialRigs.AddPresenters(scaler.referenceResolution, scaler.matchWidthOrHeight);
        TutorialRigs.AddLevelSteps(presenters);
    }

    /// <summary>A buoy in a white ring on the water where the ship starts.</summary>
    static void BuildStartMarker(Vector3 position)
    {
        var marker = new GameObject("Ship Start");
        marker.transform.position = position;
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
    /// The level-end poll: the level is won once its enemy islands are conquered and its islands for sale bought
    /// (and, on a tutorial level, the tutorial is complete); nothing in play fails a level. The debug panel's "Win level" and "Fail level" report
    /// through the two debug checkers after it.
    /// </summary>
    static LevelSuccess_Unlocked BuildProgression(LevelSceneRig rig, bool isTutorialLevel)
    {
        var go = new GameObject("ProgressionManager");
        go.AddComponent<ProgressionManager>();
        var checker = go.AddComponent<LevelSuccess_Unlocked>();
        var unlocks = new System.Collections.Generic.List<UnlockableObject>();
        foreach (var island in rig.EnemyIslands) unlocks.Add(island.Unlockable);
        foreach (var island in rig.PurchasableIslands) unlocks.Add(island.Unlockable);
        checker.Unlockables = unlocks.ToArray();
        checker.NeedsTutorialCompleted = isTutorialLevel;
        var options = go.AddComponent<LevelEndDebugOptions>();
        options.Success = go.AddComponent<DebugLevelSuccess>();
        options.Failure = go.AddComponent<DebugLevelFailure>();
        return checker;
    }
}

/// <summary>What a level scene's build made.</summary>
public sealed class LevelSceneRig
{
    public LevelLayout Layout = null!;
    public ShipRig Ship = null!;
    public CameraRig Cameras = null!;
    public BattleManager Battles = null!;
    public CombatRigs.BattlesRig Combat = null!;
    public CombatRigs.PlayerCombatRig PlayerCombat = null!;
    public System.Collections.Generic.List<CombatRigs.WeaponRig> PlayerWeapons = new();
    public System.Collections.Generic.List<CombatRigs.EnemyIslandRig> EnemyIslands = new();
    public System.Collections.Generic.List<CombatRigs.EnemyShipRig> EnemyShips = new();
    public Canvas Canvas = null!;
    public MVVM.FloatingJoystick Joystick = null!;
    public UpgradePanelRig UpgradePanel = null!;
    public UpgradeArea UpgradeArea = null!;
    public ResourcePoolManager? ResourcePools;
    public System.Collections.Generic.List<StationRig> Stations = new();
    public CarrierRig? Carrier;
    public LevelSuccess_Unlocked LevelEnd = null!;
    public QuestPointerManager Pointers = null!;
    public JoystickVM JoystickVM = null!;
    public GameScreensRig Screens = null!;

    /// <summary>The main menu, whose tap starts the game.</summary>
    public MainMenuVM StartPrompt = null!;
    public UnlockableWeaponManager WeaponUnlocks = null!;
    public WeaponController WeaponController = null!;
    public System.Collections.Generic.List<WeaponSlot> WeaponSlots = new();
    public ShopRigs.WeaponShopRig WeaponShop = null!;
    public WeaponShopArea? WeaponShopArea;
    public IslandRigs.IslandPromptRig? IslandPrompt;
    public System.Collections.Generic.List<IslandRigs.PurchasableIslandRig> PurchasableIslands = new();
    public IslandRigs.LighthouseRig? Lighthouse;
    public IslandQuestUI QuestText = null!;
    public NavGraph? NavGraph;
    public HelperSpawner? Helpers;
    public SingleMoneyTweenBehaviour? CoinFlight;
    public SingleMoneyCollectBehaviour? CoinPickup;
    public System.Collections.Generic.List<SingleMoney> Coins = new();
}
