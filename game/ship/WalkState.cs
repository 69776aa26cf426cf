/*
 * Feeds movement commands to the movement executor while the walk state is active. Entering the
 * state subscribes to the commander and exiting unsubscribes, so commands reach the executor only
 * in between. The walk speed and the battle handlers follow the component's lifetime instead:
 * Start hooks them up and OnDestroy removes them, so upgrades and battle endings are handled
 * whichever state is active. A cancelled move stops the ship and asks the state machine for
 * MovementIdle.
 */
using CVFramework.FSMSystem;
using Engine;
using MVVM;
using EState = CharacterFSMController.EState;

/// <summary>
/// The ship under way: carries out the movement commands at the walk speed and goes back to idle on a cancel.
/// A battle's end lets go of the joystick and locks it until the battle's result screen closes.
/// </summary>
public class WalkState : State<EState, EState>
{
    [SerializeField] Behaviour _movementCommander;
    [SerializeField] EAttributeCategory _attributeCategory = EAttributeCategory.SHIP;
    [SerializeField] EUpgradable _speedUpgradableType = EUpgradable.SHIP_SPEED;
    [SerializeField] Joystick _joystick;
    /// <summary>
    /// Kept so that the upgrade handler is removed from the same object it was added to; null while
    /// nothing is subscribed.
    /// </summary>
    Upgradable? _characterSpeedUpgradable;
    [SerializeField] Behaviour _movementExecutor;
    /// <summary>
    /// The serialized value holds until Start reads the configured one, and stays if a manager or
    /// the upgradable is not found.
    /// </summary>
    [SerializeField] float _walkSpeed;
    /// <summary>
    /// Scales every move command, in or out of battle: 1.5 with a walk speed of 4 moves the ship at
    /// 6.
    /// </summary>
    [SerializeField] float _battleSpeedMultiplier = 1f;
    [SerializeField] ShipAnimationController _shipAnimationController;

    BattleManager? _battleManager;

    /// <summary>
    /// The field accepts any Behaviour, so the cast throws when the assigned component does not
    /// implement the interface.
    /// </summary>
    public IMovementCommander MovementCommander => (IMovementCommander)_movementCommander;
    public IMovementExecutor MovementExecutor => (IMovementExecutor)_movementExecutor;

    /// <summary>The component that raises the movement commands (an <see cref="IMovementCommander"/>).</summary>
    public Behaviour MovementCommanderComponent { get => _movementCommander; set => _movementCommander = value; }

    /// <summary>The component that carries the commands out (an <see cref="IMovementExecutor"/>).</summary>
    public Behaviour MovementExecutorComponent { get => _movementExecutor; set => _movementExecutor = value; }

    public Joystick Joystick { get => _joystick; set => _joystick = value; }
    public ShipAnimationController ShipAnimationController { get => _shipAnimationController; set => _shipAnimationController = value; }

    public EAttributeCategory AttributeCategory { get => _attributeCategory; set => _attributeCategory = value; }

    /// <summary>The upgradable whose configured value is the walk speed.</summary>
    public EUpgradable SpeedUpgradableType { get => _speedUpgradableType; set => _speedUpgradableType = value; }

    /// <summary>World units per second at a full stick.</summary>
    public float WalkSpeed { get => _walkSpeed; set => _walkSpeed = value; }

    protected override EState GetStateID() => EState.Walk;

    protected override void Start()
    {
        StartSpeedUpgrade();
        _battleManager = BattleManager.Instance;
        if (_battleManager != null)
        {
            _battleManager.OnBattleEnd += ReleaseInput;
            _battleManager.OnBattleScreenClose += EnableInput;
        }
    }

    protected override void OnDestroy()
    {
        StopSpeedUpgrade();
        if (_battleManager != null)
        {
            _battleManager.OnBattleEnd -= ReleaseInput;
            _battleManager.OnBattleScreenClose -= EnableInput;
        }
        _battleManager = null;
    }

    void StartSpeedUpgrade()
    {
        var upgradables = UpgradableManager.Instance;
        var config = GameConfigManager.Instance;
        if (upgradables == null || config == null) return;
        _characterSpeedUpgradable = upgradables.GetUpgradable(_attributeCategory, _speedUpgradableType);
        if (_characterSpeedUpgradable == null) return;
        _walkSpeed = config.GetAttributeUpgradeValue(_attributeCategory, _characterSpeedUpgradable.UpgradableTrackData);
        _characterSpeedUpgradable.OnUpgraded += SpeedUpgraded;
    }

    /// <summary>
    /// Clearing the field makes a repeated call, or one without a successful start, do nothing.
    /// </summary>
    void StopSpeedUpgrade()
    {
        if (_characterSpeedUpgradable != null) _characterSpeedUpgradable.OnUpgraded -= SpeedUpgraded;
        _characterSpeedUpgradable = null;
    }

    // An upgrade re-reads the speed from the ship's table, whatever the editor category.
    void SpeedUpgraded(UpgradableTrackData record)
    {
        var config = GameConfigManager.Instance;
        if (config != null) _walkSpeed = config.GetAttributeUpgradeValue(EAttributeCategory.SHIP, record);
    }

    public override void OnEnterCustomActions()
    {
        var commander = MovementCommander;
        commander.OnMoveCommand += MoveCommand;
        commander.OnMoveCancelledCommand += MoveCancelled;
        commander.OnLookAtCommand += LookAtCommand;
        // During a battle the current camera is left as it is.
        if (!MovementIdleState.IsInBattle())
        {
            var cameras = CameraManager.Instance;
            if (cameras != null) cameras.ActivateCamera(new CameraActivationArgs(ECameraType.Movement, null, null));
        }
        if (_shipAnimationController != null)
            _shipAnimationController.PlayAnimation(EShipAnimation.Movement, 0.1f, 0f, 0f, null, 1f);
    }

    protected override void OnExitCustomActions()
    {
        // The property must still return the commander used on entry, or the handlers stay
        // attached to the earlier one.
        var commander = MovementCommander;
        commander.OnMoveCommand -= MoveCommand;
        commander.OnMoveCancelledCommand -= MoveCancelled;
        commander.OnLookAtCommand -= LookAtCommand;
    }

    void MoveCommand(Vector3 direction) => MovementExecutor.Move(direction, _battleSpeedMultiplier * _walkSpeed);

    /// <summary>
    /// Stops the ship before requesting the transition, so it halts even when there is no state
    /// machine or controller to switch.
    /// </summary>
    void MoveCancelled()
    {
        MovementExecutor.Stop();
        var controller = FSM == null ? null : FSM.FSMController;
        if (controller != null) controller.SetTransition(EState.MovementIdle);
    }

    /// <summary>
    /// The executor takes a world point, not a direction: from (10, 0, 5), a direction of (0, 0, 1)
    /// gives (10, 0, 6).
    /// </summary>
    void LookAtCommand(Vector3 direction) => MovementExecutor.LookAt(transform.position + direction);

    /// <summary>
    /// Lets go of the stick first, then disables it; the joystick stays disabled until EnableInput
    /// runs.
    /// </summary>
    void ReleaseInput()
    {
        if (_joystick == null) return;
        ShipInputRelease.Release(_joystick);
        _joystick.enabled = false;
    }

    void EnableInput()
    {
        if (_joystick != null) _joystick.enabled = true;
    }
}
