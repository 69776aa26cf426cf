/*
 * Builds the scenes for the runner tests, from a bare runner to a complete level, and keeps
 * references to the parts so that tests can steer and inspect them. AddServices comes first,
 * because AddRunner needs the worth collector it returns; deck, gates, obstacles and finish are
 * then added to the track, and StartGame begins the run. During the run swipes reach
 * RunnerSteering, which moves the runner only in the game phase, while hit controllers on separate
 * layers feed the collector, the gate handler and the obstacle handler. FinishlineReached reports
 * success, after which RunOverPhase takes the place of the game phase.
 */
using System.Collections.Generic;
using CVFramework.EndlessPlatorm;
using CVFramework.TasksV2;
using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using Modules.Tests.Endless;
using ProgressionSystem;

namespace Modules.Tests.Runner;

/// <summary>After the run: waits for ever.</summary>
public class RunOverPhase : PhaseActionNode
{
    public RunOverPhase(int id) : base(id) { }

    /// <summary>
    /// Nothing here completes the phase, so the sequence stays in it and RunnerSteering, which asks
    /// for a GamePhase, no longer moves the runner.
    /// </summary>
    protected override void ProcessFlow() { }
}

/// <summary>The level ends in a success once the runner is past the finish line.</summary>
public class FinishlineReached : LevelSuccessBase
{
    public Transform Runner = null!;

    public override bool CheckProgression()
    {
        // Only z counts, so the line can be crossed in any lane, and standing exactly on it is
        // enough. With no finish line or no runner the level simply goes on.
        var finish = Finishline.Instance;
        return finish != null && Runner != null && Runner.position.z >= finish.transform.position.z;
    }
}

/// <summary>
/// The level's steering: swipes move a lateral target (a screen width is <see cref="SwipeWidth"/> units), kept
/// between the track's boundaries; the runner moves towards it every frame of the game phase.
/// </summary>
public class RunnerSteering : Behaviour
{
    public CharacterInputController Input = null!;
    public BaseCharacterMovementBehaviour Movement = null!;
    public float SwipeWidth = 6f;

    /// <summary>
    /// Swipes add to this target and not to the runner's present x, so two quick swipes add up even
    /// before the runner has arrived.
    /// </summary>
    public float TargetX { get; private set; }

    /// <summary>
    /// Input must be set before the object wakes, which is why AddRunner assigns it while the
    /// runner is inactive.
    /// </summary>
    protected override void Awake() => Input.OnCharacterInputPerformed += Swiped;

    /// <summary>
    /// Mirrors Awake, so that the input controller does not call a destroyed steering.
    /// </summary>
    protected override void OnDestroy() => Input.OnCharacterInputPerformed -= Swiped;

    void Swiped(Vector2 delta)
    {
        var bounds = LevelBoundaryProvider.Instance;
        // The change is a share of the screen width: -0.25 * 6 = -1.5. Clamping the stored target
        // drops any excess, so at a limit of 2.5 a swipe back takes effect at once. Without a
        // boundary provider the target is unlimited.
        TargetX += delta.x * SwipeWidth;
        if (bounds != null) TargetX = Mathf.Clamp(TargetX, bounds.GetLeftBoundary().x, bounds.GetRightBoundary().x);
    }

    protected override void Update()
    {
        // Swipes outside the game phase still shift the target, but nothing moves until that phase
        // is current.
        var tracker = PhaseTracker.Instance;
        if (tracker != null && tracker.CurrentPhase is GamePhase) Movement.Move(TargetX);
    }
}

/// <summary>A detector fed by the test, standing in for a field of view that sees the same thing again.</summary>
public class ScriptedCollectibleDetector : BaseCollectibleDetector
{
    public void See(Collectible collectible) => Detected(collectible);
}

/// <summary>
/// The obstacle counterpart: See passes the obstacle straight to Detected without looking at
/// contact or layer.
/// </summary>
public class ScriptedObstacleDetector : BaseObstacleDetector
{
    public void See(Obstacle obstacle) => Detected(obstacle);
}

/// <summary>A gate's effect: the runner's formation takes another shape.</summary>
public class CVTask_ChangeFormation : CVTask
{
    /// <summary>
    /// Must be set before the gate is touched, since Execute uses it without a null check.
    /// </summary>
    public FormationController Formation = null!;
    public EFormationGroupType Type;

    public override ETaskStatus Execute(Component caller)
    {
        // The change is made within the call, so the task can report completion immediately; the
        // caller is not used.
        Formation.ChangeFormationGroupType(Type);
        return ETaskStatus.Completed;
    }
}

/// <summary>
/// A runner level: the runner on an endless deck, steered by swipes, stacking the collectibles it touches behind
/// it, a pair of gates of which one is taken, an obstacle that knocks the last collectible off, and the finish.
/// </summary>
public sealed class RunnerTrack
{
    /// <summary>
    /// Each kind of object has its own layer, and the matching hit controller masks the others out,
    /// so a crate is not taken for a gate or an obstacle.
    /// </summary>
    public const int CollectibleLayer = 20;
    public const int GateLayer = 21;
    public const int ObstacleLayer = 22;
    /// <summary>
    /// The gap between rows that LoosyStack puts into its command; tests compute expected positions
    /// from it.
    /// </summary>
    public const float RowDistance = 1.2f;

    static readonly Color CrateColour = new(0.95f, 0.75f, 0.2f);

    public GameObject Character = null!;
    public CharacterController Controller = null!;
    public CharacterSwipeInputController Swipe = null!;
    public RunnerSteering Steering = null!;
    public SimpleCharacterMovementBehaviour Movement = null!;
    public SimpleCharacterRotationBehaviour ModelTurn = null!;
    public CharacterRotationBehaviour HeadTurn = null!;
    public Transform Model = null!, Head = null!, Stack = null!;
    public CollectibleController Collectibles = null!;
    public CollectibleCollector Collector = null!;
    public FormationController Formation = null!;
    public ObstacleHandler Obstacles = null!;
    public GateHandler Gates = null!;
    /// <summary>
    /// Set only when AddRunner is called with scripted detectors; otherwise this and SeenObstacles
    /// stay null.
    /// </summary>
    public ScriptedCollectibleDetector SeenCollectibles = null!;
    public ScriptedObstacleDetector SeenObstacles = null!;
    /// <summary>
    /// Null until AddDeck has run; Phases and Game likewise stay null until StartGame.
    /// </summary>
    public EndlessTrack Deck = null!;
    public PhaseSerialComposition Phases = null!;
    public GamePhase Game = null!;
    /// <summary>
    /// Kept in the order of adding, and crates stay listed after being collected or knocked off, so
    /// tests can address them by a fixed index.
    /// </summary>
    public readonly List<Collectible> Crates = new();
    public readonly List<GateBase> GateList = new();
    public readonly List<Obstacle> ObstacleList = new();

    /// <summary>
    /// A layer number becomes a single bit: layer 20 gives 1 &lt;&lt; 20 = 1048576.
    /// </summary>
    public static LayerMask Mask(int layer) => new() { value = 1 << layer };

    /// <summary>The manager side: configuration, the user, the money path, the phase tracker and the gesture recogniser.</summary>
    public static CurrencyWorthCollector AddServices()
    {
        // Run this before AddRunner: the collector returned at the end is the one through which
        // the runner's collectibles are paid.
        ProgressionRigs.AddGameConfigManager(GameConfigFile.Load());
        ProgressionRigs.AddUserManager();
        var currency = EconomyRigs.AddCurrency();
        new GameObject("PhaseTracker").AddComponent<PhaseTracker>();
        ShellRigs.AddWorldInput();
        return currency.Collector;
    }

    /// <summary>The runner at the origin with its formation, detectors and handlers.</summary>
    /// <param name="collectCommand">The template each collectible's command is copied from; none pays at once.</param>
    /// <param name="scripted">Detectors fed by the test in place of the trigger contacts.</param>
    public static RunnerTrack AddRunner(CurrencyWorthCollector worthCollector, BaseCollectCommand? collectCommand, BaseUncollectCommand? uncollectCommand,
        float zSpeed = 8f, EFormationGroupType formation = EFormationGroupType.Single, bool scripted = false, float viewRadius = 0f)
    {
        var t = new RunnerTrack();
        var go = new GameObject("Runner");
        // The runner stays inactive while its parts are wired. Otherwise RunnerSteering's Awake,
        // for one, would run as soon as it was added and subscribe to an Input that is still null.
        go.SetActive(false);
        t.Character = go;
        go.transform.position = new Vector3(0f, 1.3f, 0f);
        t.Controller = go.AddComponent<CharacterController>();
        t.Controller.height = 2f;
        t.Controller.radius = 0.4f;
        // One receiver serves the collectible, obstacle and gate hit controllers; their masks sort
        // the contacts.
        var receiver = go.AddComponent<SimpleCollisionReceiver>();

        t.Model = SceneKit.Part(go.transform, "Body", PrimitiveType.Capsule, Vector3.zero, Vector3.one, SceneKit.Lit("Runner", new Color(0.2f, 0.5f, 0.9f))).transform;
        // The head hangs below the body, so it takes part in the body's turn and adds its own.
        t.Head = SceneKit.Part(t.Model, "Head", PrimitiveType.Sphere, new Vector3(0f, 0.8f, 0f), Vector3.one * 0.5f, SceneKit.Lit("Head", new Color(0.95f, 0.8f, 0.65f))).transform;

        t.Swipe = go.AddComponent<CharacterSwipeInputController>();
        go.AddComponent<WorldInputTransmitterWrapper>();

        t.ModelTurn = go.AddComponent<SimpleCharacterRotationBehaviour>();
        t.ModelTurn.CharacterModelTransform = t.Model;
        t.ModelTurn.CharacterTransform = go.transform;
        t.ModelTurn.Width = 2f;
        t.Movement = go.AddComponent<SimpleCharacterMovementBehaviour>();
        t.Movement.CharacterController = t.Controller;
        t.Movement.CharacterTransform = go.transform;
        t.Movement.ZSpeed = zSpeed;
        t.Movement.CharacterRotationBehaviour = t.ModelTurn;
        t.HeadTurn = go.AddComponent<CharacterRotationBehaviour>();
        t.HeadTurn.CharacterInputController = t.Swipe;
        t.HeadTurn.CharacterHeadTransform = t.Head;
        t.Steering = go.AddComponent<RunnerSteering>();
        t.Steering.Input = t.Swipe;
        t.Steering.Movement = t.Movement;

        // Formation groups: one column right behind the runner, or two side by side.
        AddGroup(go.transform, EFormationGroupType.Single, new Vector3(0f, -0.6f, 0f));
        // The number of leading transforms is the number of columns, and their order gives the
        // column index from left to right.
        AddGroup(go.transform, EFormationGroupType.Split, new Vector3(-0.45f, -0.6f, 0f), new Vector3(0.45f, -0.6f, 0f));
        AddGroup(go.transform, EFormationGroupType.Horizontal, new Vector3(-0.8f, -0.6f, 0f), new Vector3(0f, -0.6f, 0f), new Vector3(0.8f, -0.6f, 0f));

        // The stack is a root object and not a child of the runner, so stacked crates are not
        // dragged along rigidly; their commands have to make them follow.
        t.Stack = new GameObject("Stack").transform;
        t.Collectibles = go.AddComponent<CollectibleController>();
        t.Formation = go.AddComponent<FormationController>();
        t.Formation.CollectibleController = t.Collectibles;
        // Must name one of the three groups added above.
        t.Formation.CurrentFormationGroupType = formation;

        var collectibleHits = AddHitController(go, "Collectible View", receiver, CollectibleLayer);
        BaseCollectibleDetector detector;
        // Exactly one detector is chosen: a scripted one wins over a view radius, and the trigger
        // contacts serve when neither is asked for.
        if (scripted) detector = t.SeenCollectibles = collectibleHits.gameObject.AddComponent<ScriptedCollectibleDetector>();
        else if (viewRadius > 0f) AddView(collectibleHits.gameObject, viewRadius);
        else collectibleHits.gameObject.AddComponent<TriggerBasedCollectibleDetector>().CollectibleHitController = collectibleHits;
        // Fetched by its base type because AddView returns nothing; whichever branch ran, the
        // detector is on this object.
        detector = collectibleHits.gameObject.GetComponent<BaseCollectibleDetector>()!;
        t.Collector = go.AddComponent<CollectibleCollector>();
        // Null is a permitted case in spite of the mark: the tests also collect without a command.
        t.Collector.CollectCommand = collectCommand!;
        t.Collector.CollectibleContainer = t.Stack;
        t.Collector.CollectibleController = t.Collectibles;
        t.Collector.CharacterTransform = go.transform;
        t.Collector.FormationController = t.Formation;
        t.Collector.CollectibleDetector = detector;
        t.Collector.CurrencyWorthCollector = worthCollector;
        // Formation and collector refer to each other, so this link can be made only now that the
        // collector exists.
        t.Formation.CollectibleCollector = t.Collector;

        var obstacleHits = AddHitController(go, "Obstacle View", receiver, ObstacleLayer);
        if (scripted) t.SeenObstacles = obstacleHits.gameObject.AddComponent<ScriptedObstacleDetector>();
        else obstacleHits.gameObject.AddComponent<TriggerBasedObstacleDetector>().ObstacleHitController = obstacleHits;
        t.Obstacles = go.AddComponent<ObstacleHandler>();
        t.Obstacles.UncollectCommand = uncollectCommand!;
        t.Obstacles.CollectibleController = t.Collectibles;

        // Gates keep their trigger contacts even when the other detectors are scripted.
        var gateHits = AddHitController(go, "Gate View", receiver, GateLayer);
        var gateDetector = gateHits.gameObject.AddComponent<TriggerBasedGateDetector>();
        gateDetector.GateObjectHitController = gateHits;
        t.Gates = go.AddComponent<GateHandler>();
        t.Gates.GateDetector = gateDetector;

        // Activation comes last, once the references are in place, and runs the components' Awake.
        go.SetActive(true);
        return t;
    }

    /// <summary>A field of view all round the runner that detects collectibles within the radius.</summary>
    static void AddView(GameObject carrier, float radius)
    {
        // The carrier is a child of the runner, so the view travels with it. View, controller and
        // detector form a chain, and each is handed to the next while the runner is still
        // inactive.
        var view = carrier.AddComponent<FieldOfView>();
        view.FovRadius = radius;
        view.FovAngle = FieldOfView.FullCircle;
        view.TargetMask = Mask(CollectibleLayer);
        var controller = carrier.AddComponent<CollectibleFovController>();
        controller.FovColl.Add(view);
        carrier.AddComponent<FovBasedCollectibleDetector>().CollectibleFOVController = controller;
    }

    static void AddGroup(Transform character, EFormationGroupType type, params Vector3[] leading)
    {
        var group = new GameObject(type + " Formation").AddComponent<FormationGroup>();
        // Joining without keeping the world position puts the group at the runner's own origin, so
        // the leading offsets are relative to the runner wherever it stands.
        group.transform.SetParent(character, false);
        group.EFormationGroupType = type;
        var transforms = new Transform[leading.Length];
        for (int i = 0; i < leading.Length; i++) transforms[i] = SceneKit.Empty(group.transform, "Lead " + i, leading[i]).transform;
        group.LeadingTransforms = transforms;
    }

    static TriggerObjectHitController AddHitController(GameObject character, string name, SimpleCollisionReceiver receiver, int layer)
    {
        var go = new GameObject(name);
        // The child sits at the runner's centre and gives each detector an object of its own,
        // which lets AddRunner look a detector up by type.
        go.transform.SetParent(character.transform, false);
        var hits = go.AddComponent<TriggerObjectHitController>();
        hits.CollisionReceiver = receiver;
        hits.TargetTriggerObjectMask = Mask(layer);
        return hits;
    }

    static GameObject TriggerBox(string name, int layer, Vector3 position, Vector3 size, Color colour)
    {
        var go = SceneKit.Part(null, name, PrimitiveType.Cube, position, size, SceneKit.Lit(name, colour));
        go.layer = layer;
        var box = go.AddComponent<BoxCollider>();
        // The collider is a unit cube in local space, so the object's scale sets its real extent;
        // giving the size here as well would apply it twice.
        box.size = Vector3.one;
        // As a trigger the box reports the contact without stopping the runner.
        box.isTrigger = true;
        go.AddComponent<TriggerObject>();
        return go;
    }

    /// <summary>A crate worth <paramref name="gold"/> gold, kinematic until it is thrown.</summary>
    public Collectible AddCrate(Vector3 position, float gold = 1f)
    {
        // The name is made before the crate is added, so its number equals its index in Crates.
        var go = TriggerBox("Crate " + Crates.Count, CollectibleLayer, position, Vector3.one * 0.7f, CrateColour);
        go.AddComponent<Rigidbody>().isKinematic = true;
        var worth = go.AddComponent<CurrencyWorthDefiner>();
        worth.Currency = ECurrency.Gold;
        worth.Count = gold;
        var crate = go.AddComponent<Collectible>();
        Crates.Add(crate);
        return crate;
    }

    /// <summary>A left upgrade gate that splits the formation and a right degrade gate, as one group.</summary>
    public GateController AddGatePair(float z)
    {
        var group = new GameObject("Gates").AddComponent<GateController>();
        // The group wakes only after both gates are in place, with the upgrade gate's tasks set.
        group.gameObject.SetActive(false);
        // The gates are 2.6 wide around x = -1.5 and 1.5, which leaves a gap of 0.4 in the middle.
        // A runner of radius 0.4 at x = 0 would reach both, so a clear choice needs a lane to one
        // side.
        var left = TriggerBox("Upgrade Gate", GateLayer, new Vector3(-1.5f, 1.3f, z), new Vector3(2.6f, 2.5f, 0.3f), new Color(0.3f, 0.8f, 0.4f, 0.6f));
        left.transform.SetParent(group.transform, true);
        var upgrade = left.AddComponent<UpgradeGate>();
        // The task sits on the gate object whose transform the executor is given, and it is added
        // and filled in before the executor is made. It uses this track's formation, so AddRunner
        // must have run.
        var split = left.AddComponent<CVTask_ChangeFormation>();
        split.Formation = Formation;
        split.Type = EFormationGroupType.Split;
        upgrade.OnCollidedTasks = new CVTaskExecutor(left.transform);
        var right = TriggerBox("Degrade Gate", GateLayer, new Vector3(1.5f, 1.3f, z), new Vector3(2.6f, 2.5f, 0.3f), new Color(0.9f, 0.3f, 0.3f, 0.6f));
        right.transform.SetParent(group.transform, true);
        // This gate gets no task and so leaves the formation as it is.
        var degrade = right.AddComponent<DegradeGate>();
        GateList.Add(upgrade);
        GateList.Add(degrade);
        group.gameObject.SetActive(true);
        return group;
    }

    public Obstacle AddObstacle(Vector3 position)
    {
        // The box is 1.2 wide, so at x = 1.5 it covers 0.9 to 2.1 and leaves the middle and left
        // lanes free.
        var go = TriggerBox("Obstacle " + ObstacleList.Count, ObstacleLayer, position, new Vector3(1.2f, 1.2f, 0.6f), new Color(0.45f, 0.45f, 0.5f));
        var obstacle = go.AddComponent<Obstacle>();
        ObstacleList.Add(obstacle);
        return obstacle;
    }

    /// <summary>The finish line, the boundaries and the level-end check.</summary>
    public void AddFinish(float z, float halfWidth)
    {
        SceneKit.Part(null, "Finish Line", PrimitiveType.Cube, new Vector3(0f, 0.3f, z), new Vector3(2f * halfWidth, 0.1f, 0.5f), SceneKit.Lit("Finish", Color.white))
            .AddComponent<Finishline>();
        var bounds = new GameObject("Boundaries").AddComponent<LevelBoundaryProvider>();
        // RunnerSteering clamps its target to these two x values. At a half width of 2.5 the
        // runner's edge reaches 2.9, still on the deck, which ends at 3.
        bounds.LeftBoundary = SceneKit.Empty(bounds.transform, "Left", new Vector3(-halfWidth, 0f, 0f)).transform;
        bounds.RightBoundary = SceneKit.Empty(bounds.transform, "Right", new Vector3(halfWidth, 0f, 0f)).transform;
        var progression = new GameObject("ProgressionManager");
        // Inactive until the check stands beside the manager and knows its runner, so neither
        // wakes half wired.
        progression.SetActive(false);
        progression.AddComponent<ProgressionManager>();
        progression.AddComponent<FinishlineReached>().Runner = Character.transform;
        progression.SetActive(true);
    }

    /// <summary>The deck under the runner: endless pieces 6 wide and 10 long.</summary>
    public void AddDeck()
    {
        var piece = EndlessTrack.Piece("Deck", 10f);
        // The z scale must equal the length given to Piece, or neighbouring pieces would overlap
        // or leave gaps.
        piece.transform.localScale = new Vector3(6f, 0.5f, 10f);
        Deck = EndlessTrack.BuildFollowing(Character.transform, 40f, 15f, new[] { piece });
    }

    /// <summary>The game phase and, after it, the waiting phase; the game phase starts at once.</summary>
    public void StartGame()
    {
        // Kept in a field so that a test can wait for IsRunning to turn false.
        Game = new GamePhase(LevelPhaseFlowController.GamePhaseID);
        // The order matters: when the game phase ends, the sequence moves on to the waiting phase,
        // which stops the steering.
        Phases = new PhaseSerialComposition(LevelPhaseFlowController.LevelPhaseID, Game, new RunOverPhase(LevelPhaseFlowController.CheckLevelEndPhaseID));
        Phases.Traverse();
    }

    /// <summary>The whole level: crates, gates, an obstacle and the finish; <see cref="StartGame"/> starts the run once it is loaded.</summary>
    public static RunnerTrack Level(BaseCollectCommand? collect = null, BaseUncollectCommand? uncollect = null)
    {
        var worth = AddServices();
        // Null selects the default stack and throw commands here, whereas AddRunner takes null as
        // no command at all.
        var t = AddRunner(worth, collect != null ? collect : LoosyStack(), uncollect != null ? uncollect : ConfigAsset.CreateInstance<ThrowUncollectCommand>());
        t.AddDeck();
        // The crates stand at z = 6, 8 and 10 in the middle lane, so they are collected without
        // steering.
        for (int i = 0; i < 3; i++) t.AddCrate(new Vector3(0f, 1.3f, 6f + 2f * i));
        t.AddGatePair(18f);
        t.AddCrate(new Vector3(-1.5f, 1.3f, 24f));
        t.AddCrate(new Vector3(-1.5f, 1.3f, 26f));
        // Level with the last crate on the left but worth 5, so the total tells the lanes apart: 3
        // + 2 = 5 on the left, 3 + 5 = 8 on the right.
        t.AddCrate(new Vector3(1.5f, 1.3f, 26f), gold: 5f);
        // In the right lane and ten units after the last crates, so a runner that took the left
        // gate has to change lanes to hit it.
        t.AddObstacle(new Vector3(1.5f, 1.3f, 36f));
        t.AddFinish(48f, 2.5f);
        return t;
    }

    public static LoosyCollectCommand LoosyStack()
    {
        // Each call creates a separate command. Only z is set, so rows trail straight behind; with
        // crates 0.7 long a distance of 1.2 leaves 0.5 between them.
        var command = ConfigAsset.CreateInstance<LoosyCollectCommand>();
        command.Distance = new Vector3(0f, 0f, RowDistance);
        return command;
    }
}
