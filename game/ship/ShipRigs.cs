using Corvale.Stallgrove.Player;
using Engine;

/// <summary>
/// Builds the player's ship as the designer lays it out: a low-poly hull per ship tier with its rocking animator,
/// the wake, the character controller, the area view and detector, the input adapter, the movement controller
/// and its state machine.
/// </summary>
public static class ShipRigs
{
    /// <summary>The layer of the areas' trigger volumes, which the ship's area view looks for.</summary>
    public const int AreaLayer = 20;

    /// <summary>The layer of the ship itself.</summary>
    public const int ShipLayer = 21;

    /// <summary>The animator state every hull plays while it sails.</summary>
    public const string MovementStateName = "Movement";

    /// <summary>How far round the ship it notices areas (its view radius, added to the area's own radius).</summary>
    public const float AreaViewRadius = 1.5f;

    /// <summary>Seconds between two looks of the area view.</summary>
    public const float AreaViewInterval = 0.1f;

    public const float ControllerRadius = 0.9f;
    public const float ControllerHeight = 2.2f;

    /// <summary>How far the largest hull reaches from the ship's centre (its bow tip).</summary>
    public const float HullReach = 2.5f;

    /// <summary>How far out of an island's waterline its shore stops the ship's controller, so that no hull reaches the beach.</summary>
    public const float ShoreStandOff = HullReach - ControllerRadius;

    static readonly Color HullColour = new(0.62f, 0.35f, 0.22f);
    static readonly Color DarkHullColour = new(0.36f, 0.22f, 0.16f);
    static readonly Color DeckColour = new(0.85f, 0.7f, 0.5f);
    static readonly Color MastColour = new(0.55f, 0.38f, 0.24f);
    static readonly Color SailColour = new(0.98f, 0.96f, 0.9f);
    static readonly Color FlagColour = new(0.9f, 0.3f, 0.28f);
    static readonly Color TrimColour = new(0.95f, 0.75f, 0.3f);

    /// <summary>
    /// Adds the ship at <paramref name="position"/>, facing +z, with its walk speed and turning rate; the states get
    /// their joystick through <see cref="ShipRig.SetJoystick"/>. The ship comes to life with the scene (or at once
    /// when built at run time), its movement machine entering idle.
    /// </summary>
    public static ShipRig AddShip(Vector3 position, float walkSpeed, float rotationalSpeed, MVVM.Joystick? joystick = null)
    {
        EnsureLayerNames();
        var rig = new ShipRig();
        var root = new GameObject("Player Ship") { layer = ShipLayer };
        root.SetActive(false);
        root.transform.position = position;
        rig.Root = root;

        rig.Hulls = new[] { BuildTier1(root.transform), BuildTier2(root.transform), BuildTier3(root.transform) };
        for (int i = 1; i < rig.Hulls.Length; i++) rig.Hulls[i].SetActive(false);
        rig.Wake = new[] { BuildWake(root.transform, new Vector3(-0.35f, 0.15f, -1.5f)), BuildWake(root.transform, new Vector3(0.35f, 0.15f, -1.5f)) };

        rig.Controller = root.AddComponent<CharacterController>();
        rig.Controller.radius = ControllerRadius;
        rig.Controller.height = ControllerHeight;
        rig.Controller.center = new Vector3(0f, ControllerHeight / 2f + 0.05f, 0f);
        rig.Character = root.AddComponent<Character>();
        rig.Character.Collider = rig.Controller;
        rig.Health = root.AddComponent<HealthProvider>();
        rig.Character.PlayerHealthProvider = rig.Health;
        var healthUpgrade = new GameObject("Health Upgrade");
        healthUpgrade.transform.SetParent(root.transform, false);
        healthUpgrade.AddComponent<PlayerHealthUpgradeController>().HealthProvider = rig.Health;
        rig.Executor = root.AddComponent<NavmeshMovementBehavior>();
        rig.Input = root.AddComponent<CharacterJoystickInputController>();
        rig.Animation = root.AddComponent<ShipAnimationController>();
        rig.Animation.Animator = rig.Hulls[0].GetComponent<Animator>()!;
        rig.Animation.AnimationInfos.Add(new ShipAnimationController.AnimationInfo(EShipAnimation.Movement, MovementStateName));
        rig.Animation.Particles = rig.Wake;

        var view = new GameObject("Area View");
        view.transform.SetParent(root.transform, false);
        view.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        rig.AreaView = view.AddComponent<FieldOfView>();
        rig.AreaView.ShapeType = EShape.Sphere;
        rig.AreaView.FovRadius = AreaViewRadius;
        rig.AreaView.FovAngle = FieldOfView.FullCircle;
        rig.AreaView.TargetMask = 1 << AreaLayer;
        rig.AreaFov = root.AddComponent<AreaFovController>();
        rig.AreaFov.FovColl.Add(rig.AreaView);
        rig.AreaFov.UpdateInterval = AreaViewInterval;
        rig.AreaDetector = root.AddComponent<FovBasedAreaDetector>();
        rig.AreaDetector.AreaFOVController = rig.AreaFov;

        rig.Movement = root.AddComponent<CharacterMovementController>();
        rig.Movement.CharacterJoystick = rig.Input;
        rig.Movement.ShipAnimationController = rig.Animation;
        rig.Movement.RotationalSpeed = rotationalSpeed;

        var states = new GameObject("Movement FSM");
        states.transform.SetParent(root.transform, false);
        rig.MovementFsm = states.AddComponent<CharacterMovementFSM>();
        rig.Idle = State<MovementIdleState>(states.transform, "Idle State");
        rig.Idle.AreaDetector = rig.AreaDetector;
        rig.Idle.ShipAnimationController = rig.Animation;
        rig.Walk = State<WalkState>(states.transform, "Walk State");
        rig.Walk.MovementCommanderComponent = rig.Movement;
        rig.Walk.MovementExecutorComponent = rig.Executor;
        rig.Walk.ShipAnimationController = rig.Animation;
        rig.Walk.WalkSpeed = walkSpeed;
        State<FailState>(states.transform, "Fail State");
        State<WinState>(states.transform, "Win State");

        // Last: the controller enters the machine's idle state when it is created, with every state in place.
        rig.FsmController = root.AddComponent<CharacterFSMController>();
        rig.Movement.FsmController = rig.FsmController;
        if (joystick != null) rig.SetJoystick(joystick);
        root.SetActive(true);
        return rig;
    }

    /// <summary>Names the ship's layers so that masks by name find them.</summary>
    public static void EnsureLayerNames()
    {
        if (LayerMask.LayerToName(AreaLayer) != "Area") LayerMask.SetLayerName(AreaLayer, "Area");
        if (LayerMask.LayerToName(ShipLayer) != "PlayerShip") LayerMask.SetLayerName(ShipLayer, "PlayerShip");
    }

    static T State<T>(Transform parent, string name) where T : Behaviour
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }

    // Tier 1: a sloop with one mast and one sail.
    static GameObject BuildTier1(Transform ship)
    {
        var hull = Hull(ship, "Hull Tier1", 1f, HullColour);
        Mast(hull.transform, new Vector3(0f, 0f, 0.3f), 1f, 1.3f);
        Part(hull.transform, "Flag", PrimitiveType.Cube, new Vector3(0.18f, 2.6f, 0.3f), new Vector3(0.35f, 0.2f, 0.02f), FlagColour);
        return hull;
    }

    // Tier 2: a longer brig with a cabin and two sails on one mast.
    static GameObject BuildTier2(Transform ship)
    {
        var hull = Hull(ship, "Hull Tier2", 1.2f, HullColour);
        Part(hull.transform, "Cabin", PrimitiveType.Cube, new Vector3(0f, 0.85f, -1f), new Vector3(0.8f, 0.5f, 0.7f), DeckColour);
        Mast(hull.transform, new Vector3(0f, 0f, 0.4f), 1.2f, 1.5f);
        Part(hull.transform, "Top Sail", PrimitiveType.Cube, new Vector3(0f, 2.75f, 0.46f), new Vector3(1.1f, 0.6f, 0.04f), SailColour);
        Part(hull.transform, "Flag", PrimitiveType.Cube, new Vector3(0.2f, 3.25f, 0.4f), new Vector3(0.4f, 0.22f, 0.02f), FlagColour);
        return hull;
    }

    // Tier 3: a dark-hulled frigate with two masts and a gold trim.
    static GameObject BuildTier3(Transform ship)
    {
        var hull = Hull(ship, "Hull Tier3", 1.4f, DarkHullColour);
        Part(hull.transform, "Trim", PrimitiveType.Cube, new Vector3(0f, 0.5f, 0f), new Vector3(1.62f, 0.08f, 3.5f), TrimColour);
        Part(hull.transform, "Cabin", PrimitiveType.Cube, new Vector3(0f, 0.95f, -1.3f), new Vector3(1f, 0.6f, 0.8f), DeckColour);
        Mast(hull.transform, new Vector3(0f, 0f, 0.9f), 1.3f, 1.5f);
        Mast(hull.transform, new Vector3(0f, 0f, -0.4f), 1.1f, 1.3f);
        Part(hull.transform, "Flag", PrimitiveType.Cube, new Vector3(0.22f, 3.4f, 0.9f), new Vector3(0.45f, 0.25f, 0.02f), FlagColour);
        return hull;
    }

    // The hull group: body, bow and deck, scaled by size, rocking gently in the "Movement" state.
    static GameObject Hull(Transform ship, string name, float size, Color colour)
    {
        var hull = new GameObject(name);
        hull.transform.SetParent(ship, false);
        float w = 1.1f * size, l = 2.6f * size;
        Part(hull.transform, "Body", PrimitiveType.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(w, 0.5f, l), colour);
        var bow = Part(hull.transform, "Bow", PrimitiveType.Cone, new Vector3(0f, 0.25f, l / 2f + 0.3f), new Vector3(w, 0.7f, 0.6f), colour);
        bow.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        Part(hull.transform, "Deck", PrimitiveType.Cube, new Vector3(0f, 0.52f, -0.1f), new Vector3(w * 0.86f, 0.06f, l * 0.82f), DeckColour);

        var controller = ConfigAsset.CreateInstance<RuntimeAnimatorController>();
        controller.AddState(MovementStateName, new AnimationClip("Rock", 2f, true) { motion = new ProceduralMotion(ProceduralMotionKind.Sway, 5f) });
        controller.AddParameter(ShipAnimationControllerParameters.MovementX, AnimatorControllerParameterType.Float);
        controller.AddParameter(ShipAnimationControllerParameters.MovementY, AnimatorControllerParameterType.Float);
        controller.defaultState = MovementStateName;
        hull.AddComponent<Animator>().runtimeAnimatorController = controller;
        return hull;
    }

    static void Mast(Transform hull, Vector3 foot, float height, float sailSize)
    {
        Part(hull, "Mast", PrimitiveType.Cylinder, foot + new Vector3(0f, 0.5f + height, 0f), new Vector3(0.1f, height, 0.1f), MastColour);
        Part(hull, "Sail", PrimitiveType.Cube, foot + new Vector3(0f, 0.55f + height * 1.05f, 0.06f), new Vector3(sailSize, sailSize, 0.04f), SailColour);
    }

    static ParticleSystem BuildWake(Transform ship, Vector3 localPosition)
    {
        var wake = new GameObject("Wake");
        wake.transform.SetParent(ship, false);
        wake.transform.localPosition = localPosition;
        wake.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        var ps = wake.AddComponent<ParticleSystem>();
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(1.2f, 2f);
        ps.main.startLifetimeMultiplier = 0f;
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(0.2f, 0.6f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.2f, 0.4f);
        ps.main.startColor = new Color(1f, 1f, 1f, 0.85f);
        ps.emission.rateOverTime = 30f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.radius = 0.3f;
        ps.shape.angle = 20f;
        return ps;
    }

    static GameObject Part(Transform parent, string name, PrimitiveType shape, Vector3 localPosition, Vector3 localScale, Color colour)
    {
        var go = Primitives.Create(shape, name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localScale = localScale;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(ShaderCatalog.Standard) { name = name, color = colour };
        return go;
    }
}

/// <summary>The names of the hulls' animator parameters.</summary>
public static class ShipAnimationControllerParameters
{
    public const string MovementX = "MovementX";
    public const string MovementY = "MovementY";
}
