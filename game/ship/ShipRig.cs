using Corvale.Stallgrove.Player;
using Engine;

/// <summary>What <see cref="ShipRigs.AddShip"/> built: the player's ship and its parts.</summary>
public sealed class ShipRig
{
    public GameObject Root = null!;
    public Character Character = null!;
    public HealthProvider Health = null!;
    public CharacterController Controller = null!;
    public NavmeshMovementBehavior Executor = null!;
    public CharacterJoystickInputController Input = null!;
    public CharacterMovementController Movement = null!;
    public ShipAnimationController Animation = null!;
    public CharacterFSMController FsmController = null!;
    public CharacterMovementFSM MovementFsm = null!;
    public MovementIdleState Idle = null!;
    public WalkState Walk = null!;
    public FieldOfView AreaView = null!;
    public AreaFovController AreaFov = null!;
    public FovBasedAreaDetector AreaDetector = null!;

    /// <summary>The hull looks, one per ship tier from tier 1; only the first is shown.</summary>
    public GameObject[] Hulls = System.Array.Empty<GameObject>();

    public ParticleSystem[] Wake = System.Array.Empty<ParticleSystem>();

    /// <summary>Gives the idle and walk states the joystick they let go of.</summary>
    public void SetJoystick(MVVM.Joystick joystick)
    {
        Idle.Joystick = joystick;
        Walk.Joystick = joystick;
    }
}
