/*
 * Puts together purchasable islands, their shared prompt, the conquest text and the lighthouse
 * from scene and UI parts, and returns rig objects that refer to what was made. AddIslandPrompt
 * has to run before AddPurchasableIsland, which hands the prompt on to the island's area. Islands,
 * lighthouse and conquest text are assembled while inactive and switched on at the end, because
 * components such as IslandArea read their references in Awake. The class keeps no state between
 * calls; buying, revealing and fog changes are left to the components wired here.
 */
using System.Collections.Generic;
using CVUI;
using Engine;
using Engine.Authoring;

/// <summary>
/// Builds the sea's progression places: purchasable islands with their prompt and their reveal, the conquest text,
/// and the lighthouse with its panel, its ring of buoys and the fog sheet whose hole its range widens.
/// </summary>
public static class IslandRigs
{
    public const string IslandPromptTitle = "Buy Island";
    public const string LighthouseTitle = "Lighthouse";

    /// <summary>
    /// The fog sheet's scale: a range of 1 opens a hole of 1.25 world units (the ring's radius per unit of range at
    /// the default smoothness and range 60), so the fog's edge runs along the ring.
    /// </summary>
    public const float FogSheetScale = 1.25f / LighthouseFOWController.FogRadiusPerRange;

    /// <summary>How high the fog hangs over the water: above the ships, below the camera.</summary>
    public const float FogHeight = 9f;

    static readonly Color Ruin = new(0.55f, 0.52f, 0.5f);
    static readonly Color Hut = new(0.97f, 0.9f, 0.75f);
    static readonly Color Palm = new(0.25f, 0.62f, 0.3f);
    static readonly Color Trunk = new(0.5f, 0.35f, 0.2f);
    static readonly Color Flag = new(0.9f, 0.25f, 0.2f);
    static readonly Color Tower = new(0.96f, 0.95f, 0.92f);
    static readonly Color Stripe = new(0.85f, 0.2f, 0.2f);
    static readonly Color Lamp = new(1f, 0.92f, 0.55f);
    static readonly Color FogColour = new(0.78f, 0.84f, 0.9f, 0.9f);
    static readonly Color BuyColour = new(0.33f, 0.72f, 0.36f);

    /// <summary>A purchasable island of a layout.</summary>
    public readonly record struct PurchasableIslandSpec(string Name, Vector3 Position, float Radius, float AreaRadius, string UnlockId, int Price,
        EWeaponType[] UnlockWeapons);

    /// <summary>What <see cref="AddPurchasableIsland"/> built.</summary>
    public sealed class PurchasableIslandRig
    {
        public GameObject Root = null!;
        public Island Island = null!;
        public UnlockableObject Unlockable = null!;
        /// <summary>
        /// Sits on a child of Root, so switching the area off leaves the island standing.
        /// </summary>
        public IslandArea Area = null!;
        /// <summary>
        /// Holds both looks below and decides between them by the state of Unlockable.
        /// </summary>
        public UnlockableRequirement Reveal = null!;
        public GameObject Locked = null!;
        public GameObject Unlocked = null!;
    }

    /// <summary>What <see cref="AddIslandPrompt"/> built.</summary>
    public sealed class IslandPromptRig
    {
        public PromptRig<IslandVM> Frame = null!;
        /// <summary>
        /// The same object as Frame.Prompt, kept here for shorter access.
        /// </summary>
        public IslandVM Prompt = null!;
        public UnlockButton Buy = null!;
        /// <summary>
        /// The label that Buy writes the price into; it is empty until an island is given to the
        /// prompt.
        /// </summary>
        public Text Price = null!;
    }

    /// <summary>The hidden purchase prompt the purchasable islands share.</summary>
    public static IslandPromptRig AddIslandPrompt(Transform canvas)
    {
        var rig = new IslandPromptRig();
        rig.Frame = PromptRigs.AddPrompt<IslandVM>(canvas, "Island Prompt", IslandPromptTitle, new Vector2(460f, 340f));
        rig.Prompt = rig.Frame.Prompt;
        UiKit.Label(rig.Frame.Content, "Message", "Claim this island and its weapons!", 30f, PromptRigs.InkColour, UiKit.TopCentre, new Vector2(0f, -20f),
            new Vector2(400f, 80f));
        var buyRect = UiKit.At(rig.Frame.Content, "Buy Button", UiKit.BottomCentre, new Vector2(0f, 20f), new Vector2(240f, 84f));
        var face = PromptRigs.Rounded(buyRect, BuyColour);
        var button = buyRect.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        UiKit.Icon(buyRect, "Coin", Resources.Load<Sprite>("Images/Coin"), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(48f, 48f));
        // Left empty because the price differs by island: IslandArea.EnterArea calls InitIsland,
        // which has the buy button write the stored price here.
        rig.Price = UiKit.Label(buyRect, "Price", "", 40f, Color.white, new Vector2(0.5f, 0.5f), new Vector2(22f, 0f), new Vector2(160f, 70f),
            TextAnchor.MiddleCenter, FontStyle.Bold);
        // Shares the object with the Button added above, which the prompt reaches through
        // UnlockButton.Button to listen for taps.
        rig.Buy = buyRect.gameObject.AddComponent<UnlockButton>();
        rig.Buy.ButtonText = rig.Price;
        // Has to be set before the prompt's CreationStep runs: that step adds the Purchase
        // listener only when it finds a button, and without it a tap would buy nothing.
        rig.Prompt.IslandPurchaseButton = rig.Buy;
        PromptRigs.AddScaleUpParts(rig.Prompt, new ScaleUpDisplayPromptVM.ScaleUpData(buyRect, 0.15f, 0.2f));
        return rig;
    }

    /// <summary>
    /// A purchasable island: its unlock, its area (a child, so that the island stays when the area goes), and its
    /// reveal from the overgrown look to a village with a camera shot when it is bought.
    /// </summary>
    public static PurchasableIslandRig AddPurchasableIsland(PurchasableIslandSpec spec, IslandVM prompt)
    {
        var rig = new PurchasableIslandRig();
        var island = AreaRigs.AddIsland(spec.Name, spec.Position, spec.Radius);
        // Held inactive until the wiring is done. IslandArea.Awake returns without subscribing to
        // OnUnlocked when its island is missing, so on an active root the area would not react to
        // the purchase.
        island.SetActive(false);
        rig.Root = island;
        var t = island.transform;
        // Local height of the meadow's surface, on which both looks, the reveal target and the
        // burst are placed.
        float top = AreaRigs.BeachHeight + AreaRigs.MeadowHeight;
        // Sizes below are drawn for a radius of 6. A radius of 9 gives s = 1.5, so a hut is 1.8
        // wide and stands 2.7 from the centre. Posts, trunks and the flag pole keep a fixed
        // thickness.
        float s = spec.Radius / 6f;

        rig.Unlockable = ProgressionRigs.AddUnlockable(t, spec.UnlockId, ECurrency.Gold, spec.Price);
        rig.Island = island.AddComponent<Island>();
        rig.Island.UnlockableObject = rig.Unlockable;
        // Copies the kinds into the island's own list, so a later change to the spec's array does
        // not reach the island.
        rig.Island.UnlockWeapons.AddRange(spec.UnlockWeapons);

        // Both looks are built in the same place at the centre, so they would overlap if shown
        // together; the reveal component receives them as a pair.
        rig.Locked = SceneKit.Empty(t, "Locked Look", new Vector3(0f, top, 0f));
        var rock = SceneKit.Lit("Ruin", Ruin);
        SceneKit.Part(rig.Locked.transform, "Ruin", PrimitiveType.Cube, new Vector3(0f, 0.6f * s, 0f), new Vector3(2.2f * s, 1.2f * s, 1.6f * s), rock);
        SceneKit.Part(rig.Locked.transform, "Rubble", PrimitiveType.Sphere, new Vector3(1.8f * s, 0.4f * s, 1f * s), Vector3.one * 1.1f * s, rock);
        var sign = SceneKit.Part(rig.Locked.transform, "For Sale Sign", PrimitiveType.Cube, new Vector3(-1.6f * s, 1.4f * s, -1.6f * s),
            new Vector3(1.4f * s, 0.8f * s, 0.08f), SceneKit.Lit("Sign", AreaRigs.Marker));
        // The post reaches from 0 to 1 * s, where the sign board's lower edge begins (1.4 * s less
        // half of 0.8 * s).
        SceneKit.Part(sign.transform.parent, "Sign Post", PrimitiveType.Cylinder, new Vector3(-1.6f * s, 0.5f * s, -1.6f * s),
            new Vector3(0.12f, 0.5f * s, 0.12f), SceneKit.Lit("Trunk", Trunk));

        rig.Unlocked = SceneKit.Empty(t, "Unlocked Look", new Vector3(0f, top, 0f));
        var hut = SceneKit.Lit("Hut", Hut);
        for (int i = 0; i < 3; i++)
        {
            // Turns a forward offset about the vertical axis: the huts stand at 0, 120 and 240
            // degrees.
            var place = Quaternion.Euler(0f, i * 120f, 0f) * new Vector3(0f, 0f, 1.8f * s);
            SceneKit.Part(rig.Unlocked.transform, "Hut " + i, PrimitiveType.Cube, place + new Vector3(0f, 0.6f * s, 0f), new Vector3(1.2f * s, 1.2f * s, 1.2f * s), hut);
            SceneKit.Part(rig.Unlocked.transform, "Hut Roof " + i, PrimitiveType.Cone, place + new Vector3(0f, 1.6f * s, 0f), new Vector3(1.5f * s, 0.8f * s, 1.5f * s),
                SceneKit.Lit("Roof", AreaRigs.Roof));
            // The extra 60 degrees puts the palms at 60, 180 and 300, in the gaps between the huts
            // and further out.
            var palm = Quaternion.Euler(0f, 60f + i * 120f, 0f) * new Vector3(0f, 0f, 3.4f * s);
            SceneKit.Part(rig.Unlocked.transform, "Palm Trunk " + i, PrimitiveType.Cylinder, palm + new Vector3(0f, 1.2f * s, 0f), new Vector3(0.25f, 1.2f * s, 0.25f),
                SceneKit.Lit("Trunk", Trunk));
            SceneKit.Part(rig.Unlocked.transform, "Palm Leaves " + i, PrimitiveType.Sphere, palm + new Vector3(0f, 2.6f * s, 0f), new Vector3(1.6f * s, 0.6f * s, 1.6f * s),
                SceneKit.Lit("Palm", Palm));
        }
        // The pole is 4 * s tall, and the flag hangs from 3.3 * s to 3.9 * s with one edge at the
        // pole.
        SceneKit.Part(rig.Unlocked.transform, "Flag Pole", PrimitiveType.Cylinder, new Vector3(0f, 2f * s, 0f), new Vector3(0.12f, 2f * s, 0.12f), SceneKit.Lit("Trunk", Trunk));
        SceneKit.Part(rig.Unlocked.transform, "Flag", PrimitiveType.Cube, new Vector3(0.5f * s, 3.6f * s, 0f), new Vector3(1f * s, 0.6f * s, 0.05f), SceneKit.Lit("Flag", Flag));
        var lookAt = SceneKit.Empty(t, "Reveal Target", new Vector3(0f, top, 0f)).transform;
        var poof = SceneKit.Empty(t, "Poof Tasks", new Vector3(0f, top, 0f));
        var burst = poof.AddComponent<ParticleSystem>();
        burst.main.startColor = Color.white;
        burst.main.startSize = new ParticleSystem.MinMaxCurve(0.6f, 1.4f);
        burst.shape.shapeType = ParticleSystemShapeType.Sphere;
        burst.shape.radius = spec.Radius * 0.5f;
        // At 80 particles a second for 0.6 seconds, one play gives about 48 particles.
        burst.emission.rateOverTime = 80f;
        burst.main.duration = 0.6f;
        burst.main.loop = false;
        // With this off and looping off, the burst waits for its task to play it and then ends by
        // itself, instead of going off whenever the island is switched on.
        burst.main.playOnAwake = false;
        poof.AddComponent<PlayParticleTask>().Particles = burst;

        // IslandArea switches off its own object when the island is bought, so the trigger and the
        // ring are placed here to vanish with it, while the looks stay on the root.
        var area = SceneKit.Empty(t, "Island Area", Vector3.zero);
        area.layer = ShipRigs.AreaLayer;
        var trigger = area.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = spec.AreaRadius;
        // The cylinder is one unit wide at scale 1, so twice the radius makes the drawn disc match
        // the trigger's reach.
        SceneKit.Part(area.transform, "Area Ring", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(spec.AreaRadius * 2f, 0.01f, spec.AreaRadius * 2f),
            SceneKit.Lit("Shallows", AreaRigs.Shallows));
        rig.Area = area.AddComponent<IslandArea>();
        rig.Area.Island = rig.Island;
        // One prompt serves several islands: entering an area points it at that area's island
        // before it is displayed.
        rig.Area.WidgetObject = prompt;
        rig.Area.TriggerCollider = trigger;

        rig.Reveal = island.AddComponent<UnlockableRequirement>();
        rig.Reveal.UnlockablesRequired.Add(rig.Unlockable);
        // The unlocked look is added to a list, whereas the locked look is a single object.
        rig.Reveal.UnlockAfterRequirements.Add(rig.Unlocked);
        rig.Reveal.LockAfterRequirements = rig.Locked;
        rig.Reveal.LookAtTarget = lookAt;
        rig.Reveal.PoofTaskExecutor = new CVFramework.TasksV2.CVTaskExecutor(poof.transform);
        rig.Reveal.InitializeOnStart = true;
        // Awake and Start run from here on with the references in place: the area subscribes to
        // the unlock, and hides at once if the stored record is already unlocked.
        island.SetActive(true);
        return rig;
    }

    public static readonly Vector2 QuestTextSize = new(380f, 40f);

    /// <summary>The room between the tutorial's tooltip and the conquest text.</summary>
    public const float QuestTextGap = 8f;

    /// <summary>The conquest text's top edge below the top of the screen: under the tutorial's tooltip, which shows above the bars.</summary>
    public static float QuestTextTop => TutorialRigs.TooltipBottom + QuestTextGap;

    /// <summary>
    /// The conquest text near the top of the screen, below the level bar and clear of the tutorial's tooltip (both
    /// canvases scale alike); hidden until the game phase starts.
    /// </summary>
    public static IslandQuestUI AddQuestText(Transform canvas)
    {
        // The offset is negative because it runs down from the top edge. Built inactive so that
        // IslandQuestUI has its text before it wakes.
        var rect = UiKit.At(canvas, "Island Quest", UiKit.TopCentre, new Vector2(0f, -QuestTextTop), QuestTextSize, active: false);
        var back = PromptRigs.Rounded(rect, new Color(0.06f, 0.2f, 0.32f, 0.8f), raycastTarget: false);
        back.raycastTarget = false;
        var text = UiKit.Label(rect, "Text", "", 22f, new Color(1f, 0.97f, 0.88f), TextAnchor.MiddleCenter, FontStyle.Bold);
        var ui = rect.gameObject.AddComponent<IslandQuestUI>();
        ui.IslandQusetText = text;
        // Needed although the text is to stay hidden: waking subscribes IslandQuestUI to the quest
        // and phase events, after which it switches itself off. Left inactive, it would not hear
        // the game phase start.
        rect.gameObject.SetActive(true);
        return ui;
    }

    /// <summary>What <see cref="AddLighthouse"/> built.</summary>
    public sealed class LighthouseRig
    {
        public GameObject Root = null!;
        public LighthouseArea Area = null!;
        /// <summary>
        /// Lives under the canvas and not under Root, so switching Root off does not hide it.
        /// </summary>
        public PromptRig<LighthouseVM> Panel = null!;
        public UpgradeRowRig RangeRow = null!;
        public LighthouseFOWController Fog = null!;
        /// <summary>
        /// Also given to Fog as its BattleArea, so the sailing limit and the fog controller work
        /// with the same ring.
        /// </summary>
        public AreaCollider Ring = null!;
        public MeshRenderer FogSheet = null!;
    }

    /// <summary>
    /// The lighthouse on its rock of <paramref name="radius"/> at <paramref name="position"/>, its area of
    /// <paramref name="areaRadius"/> that opens its panel (the range row), the ring of buoys that bounds the sea
    /// the ship may sail, and the fog beyond it.
    /// </summary>
    public static LighthouseRig AddLighthouse(Transform canvas, string name, Vector3 position, float radius, float areaRadius, TutorialContent? tutorial = null)
    {
        var rig = new LighthouseRig();
        var root = AreaRigs.AddIsland(name, position, radius);
        // Kept inactive until the area, ring and fog have their references; the last step switches
        // it on.
        root.SetActive(false);
        rig.Root = root;
        root.AddComponent<Lighthouse>();
        var t = root.transform;
        float top = AreaRigs.BeachHeight + AreaRigs.MeadowHeight;
        var white = SceneKit.Lit("Tower", Tower);
        var red = SceneKit.Lit("Stripe", Stripe);
        SceneKit.Part(t, "Base", PrimitiveType.Cylinder, new Vector3(0f, top + 0.4f, 0f), new Vector3(3.2f, 0.4f, 3.2f), red);
        // The jetty is 3 long and centred 1.2 beyond the shore, so it overlaps the rock by 0.3 and
        // reaches 2.7 over the water.
        SceneKit.Part(t, "Jetty", PrimitiveType.Cube, new Vector3(0f, 0.25f, radius + 1.2f), new Vector3(1.4f, 0.12f, 3f), SceneKit.Lit("Wood", AreaRigs.Wood));
        // Four drums of height 2 are stacked without gaps, each 0.25 narrower than the one below
        // (2.4 down to 1.65), in alternating white and red. The topmost ends at top + 8.6, just
        // under the lamp.
        for (int i = 0; i < 4; i++)
            SceneKit.Part(t, "Tower " + i, PrimitiveType.Cylinder, new Vector3(0f, top + 1.6f + i * 2f, 0f), new Vector3(2.4f - i * 0.25f, 1f, 2.4f - i * 0.25f),
                i % 2 == 0 ? white : red);
        SceneKit.Part(t, "Lamp", PrimitiveType.Sphere, new Vector3(0f, top + 9.6f, 0f), Vector3.one * 1.6f, SceneKit.Unlit("Lamp", Lamp));
        SceneKit.Part(t, "Cap", PrimitiveType.Cone, new Vector3(0f, top + 11f, 0f), new Vector3(2f, 0.9f, 2f), red);

        var areaGo = SceneKit.Empty(t, "Lighthouse Area", Vector3.zero);
        areaGo.layer = ShipRigs.AreaLayer;
        var trigger = areaGo.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = areaRadius;
        var indicator = SceneKit.Part(t, "Tutorial Indicator", PrimitiveType.Cone, new Vector3(0f, 16f, 0f), new Vector3(3f, 3.4f, 3f),
            SceneKit.Lit("Indicator", AreaRigs.Marker));
        // The half turn points the cone's tip down at the lighthouse.
        indicator.transform.localRotation = Quaternion.Euler(180f, 0f, 0f);
        // Starts hidden; LighthouseArea receives its transform below.
        indicator.SetActive(false);

        rig.Panel = PromptRigs.AddPrompt<LighthouseVM>(canvas, "Lighthouse Panel", LighthouseTitle, new Vector2(500f, 330f));
        var page = UiKit.Rect(rig.Panel.Content, "Rows", Vector2.zero, Vector2.one, UiKit.TopCentre, new Vector2(0f, -30f), new Vector2(0f, -30f));
        rig.RangeRow = UpgradePanelRigs.AddUpgradeRow(page,
            new UpgradePanelRigs.RowSpec(ETabCategory.TAB_3, "Light Range", UpgradeEvent.EShipUpgradeType.Range, EAttributeCategory.LIGHTHOUSE, EUpgradable.LIGHTHOUSE_RANGE), 0);
        // The tutorial is optional: without it the panel gets no steps and the buttons no
        // progressers, while the range row and close button are still built.
        if (tutorial != null)
        {
            rig.Panel.Prompt.LighthouseDescriptionStep = tutorial.LighthouseDescription;
            rig.Panel.Prompt.LighthouseCloseTutorialStep = tutorial.CloseLighthousePanel;
            rig.Panel.Prompt.GoToLighthouseTutorial = tutorial.GoToLighthouse;
            // Two different buttons carry the steps: buying range belongs to the upgrade step,
            // closing the panel to the closing step.
            TutorialRigs.AddButtonProgresser(rig.RangeRow.BuyButton, tutorial.UpgradeLighthouseRange);
            var close = rig.Panel.CloseButton.Button;
            if (close != null) TutorialRigs.AddButtonProgresser(close, tutorial.CloseLighthousePanel);
        }
        var closedRaiser = rig.Panel.Root.gameObject.AddComponent<PanelClosedAnalyticEventRaiser>();
        closedRaiser.CloseButton = rig.Panel.CloseButton.Button!;
        closedRaiser.PanelType = PanelEvent.EPanelType.Lighthouse;

        rig.Area = areaGo.AddComponent<LighthouseArea>();
        rig.Area.LighthouseVM = rig.Panel.Prompt;
        rig.Area.TutorialIndicator = indicator.transform;
        rig.Area.GoToLighthouseTutorial = tutorial == null ? null : tutorial.GoToLighthouse;

        var ringGo = SceneKit.Empty(t, "Range Ring", Vector3.zero);
        var holder = SceneKit.Empty(ringGo.transform, "Capsules", Vector3.zero).transform;
        // A template for the ring's buoys. It is inactive and sits beside the holder, not inside
        // it, so it is neither seen nor counted among the holder's capsules.
        var capsule = new GameObject("Ring Buoy");
        capsule.SetActive(false);
        capsule.transform.SetParent(ringGo.transform, false);
        var collider = capsule.AddComponent<CapsuleCollider>();
        // Height 8 around a centre at 1 spans -3 to 5, so the collider reaches well below and
        // above the small visible buoy.
        collider.height = 8f;
        collider.center = new Vector3(0f, 1f, 0f);
        // The visible buoy is a child of the template, so a copy of the template brings its look
        // along.
        SceneKit.Part(capsule.transform, "Buoy", PrimitiveType.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.8f, 0.3f, 0.8f), SceneKit.Lit("Ring Buoy", Lamp));
        rig.Ring = ringGo.AddComponent<AreaCollider>();
        rig.Ring.ColliderHolder = holder;
        rig.Ring.CapsuleTemplate = collider;

        var fog = Primitives.Create(PrimitiveType.Plane, "Fog");
        fog.transform.SetParent(t, false);
        fog.transform.localPosition = new Vector3(0f, FogHeight, 0f);
        // Only the two flat axes are scaled. At 1.25 world units per unit of range, a range of 60
        // opens a hole of radius 75.
        fog.transform.localScale = new Vector3(FogSheetScale, 1f, FogSheetScale);
        rig.FogSheet = fog.GetComponent<MeshRenderer>()!;
        var material = new Material(ShaderCatalog.FogHole) { name = "Fog" };
        material.SetColor(ShaderCatalog.ColorProperty, FogColour);
        // Divided by the sheet's scale so that the soft edge comes out 6 world units wide once the
        // sheet is scaled; changing FogSheetScale then leaves the edge's width alone.
        material.SetFloat(ShaderCatalog.HoleSoftnessProperty, 6f / FogSheetScale);
        // The material is made new in this call, so changing its hole does not affect another
        // lighthouse's fog.
        rig.FogSheet.sharedMaterial = material;

        // Placed on the root, which is still inactive, so the ring, the sheet and any tutorial
        // steps are set before it wakes.
        rig.Fog = root.AddComponent<LighthouseFOWController>();
        rig.Fog.BattleArea = rig.Ring;
        rig.Fog.FogMesh = rig.FogSheet;
        if (tutorial != null)
        {
            rig.Fog.RangeUpgradeStep = tutorial.UpgradeLighthouseRange;
            rig.Fog.CloseLighthousePanel = tutorial.CloseLighthousePanel;
        }
        // Has to stay last: components added above wake here and would otherwise start with
        // missing references.
        root.SetActive(true);
        return rig;
    }
}
