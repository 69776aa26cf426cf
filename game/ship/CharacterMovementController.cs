using System;
using System.Collections;
using Engine;
using EState = CharacterFSMController.EState;

/// <summary>
/// Turns the stick into the ship's travel: a smoothed stick vector, a heading that turns towards the stick at a
/// limited rate, made relative to the camera, and the move, look-at and cancel commands. Runs once per held frame
/// and, after a release, once per frame of a deceleration routine until the ship has nearly stopped.
/// </summary>
public class CharacterMovementController : Behaviour, IMovementCommander
{
    /// <summary>A smoothed stick shorter than this (squared) cancels the movement.</summary>
    public const float MinSmoothInputSqr = 0.003f;

    /// <summary>After a release the ship keeps decelerating while its move direction is at least this long (squared).</summary>
    public const float DecelerationStopSqr = 0.05f;

    /// <summary>Directions shorter than this (squared) count as zero.</summary>
    public const float ZeroDirectionSqr = 1e-10f;

    [SerializeField] CharacterFSMController _fsmController;
    [SerializeField] CharacterJoystickInputController _characterJoystick;
    [SerializeField] float _rotationalSpeed = 1.3f;
    [SerializeField] float _inputAcceleration = 2f;
    [SerializeField] ShipAnimationController _shipAnimationController;

    Vector3 _targetMovement;
    Vector3 _moveForward;
    Vector3 _moveSideways;
    Vector3 _moveDirection;
    Vector2 _rawJoystickInput;
    Vector2 _smoothJoystickInput;
    Routine? _onInputCancelledCor;
    Camera? _mainCam;

    Upgradable? _characterRotationSpeedUpgradable;
    [SerializeField] EAttributeCategory _attributeCategory = EAttributeCategory.SHIP;
    [SerializeField] EUpgradable _speedUpgradableType = EUpgradable.SHIP_ROTATION_SPEED;
    float _battleAgilityMultiplier = 1f;

    BattleManager? _battleManager;

    public Action<Vector3>? OnMoveCommand { get; set; }
    public Action? OnMoveCancelledCommand { get; set; }
    public Action<Vector3>? OnLookAtCommand { get; set; }

    public CharacterFSMController FsmController { get => _fsmController; set => _fsmController = value; }
    public CharacterJoystickInputController CharacterJoystick { get => _characterJoystick; set => _characterJoystick = value; }
    public ShipAnimationController ShipAnimationController { get => _shipAnimationController; set => _shipAnimationController = value; }

    /// <summary>The category of the upgrade whose configured value is the turning rate.</summary>
    public EAttributeCategory AttributeCategory { get => _attributeCategory; set => _attributeCategory = value; }

    /// <summary>The upgradable whose configured value is the turning rate.</summary>
    public EUpgradable SpeedUpgradableType { get => _speedUpgradableType; set => _speedUpgradableType = value; }

    /// <summary>The turning rate: the fraction of the remaining angle turned per second.</summary>
    public float RotationalSpeed { get => _rotationalSpeed; set => _rotationalSpeed = value; }

    /// <summary>How fast the smoothed stick follows the raw one, per second.</summary>
    public float InputAcceleration { get => _inputAcceleration; set => _inputAcceleration = value; }

    /// <summary>The factor on the turning rate; above 1 during a battle.</summary>
    public float BattleAgilityMultiplier => _battleAgilityMultiplier;

    /// <summary>The last commanded world direction; its length is the smoothed stick length.</summary>
    public Vector3 MoveDirection => _moveDirection;

    /// <summary>The smoothed stick vector.</summary>
    public Vector2 SmoothJoystickInput => _smoothJoystickInput;

    /// <summary>Whether the deceleration routine of a release is running.</summary>
    public bool IsDecelerating => _onInputCancelledCor != null && _onInputCancelledCor.IsRunning;

    protected override void Start()
    {
        _mainCam = Camera.main;
        if (_characterJoystick != null)
        {
            _characterJoystick.OnCharacterInputPerformed += InputPerformed;
            _characterJoystick.OnCharacterInputCancelled += InputCancelled;
        }
        StartTurningUpgrade();
        _battleManager = BattleManager.Instance;
        if (_battleManager != null)
        {
            _battleManager.OnBattleStart += BattleStarted;
            _battleManager.OnBattleEnd += BattleEnded;
        }
    }

    protected override void OnDestroy()
    {
        if (_characterJoystick != null)
        {
            _characterJoystick.OnCharacterInputPerformed -= InputPerformed;
            _characterJoystick.OnCharacterInputCancelled -= InputCancelled;
        }
        StopTurningUpgrade();
        if (_battleManager != null)
        {
            _battleManager.OnBattleStart -= BattleStarted;
            _battleManager.OnBattleEnd -= BattleEnded;
        }
        _battleManager = null;
    }

    void StartTurningUpgrade()
    {
        var upgradables = UpgradableManager.Instance;
        if (upgradables == null) return;
        _characterRotationSpeedUpgradable = upgradables.GetUpgradable(_attributeCategory, _speedUpgradableType);
        if (_characterRotationSpeedUpgradable == null) return;
        TurningUpgraded(_characterRotationSpeedUpgradable.UpgradableTrackData);
        _characterRotationSpeedUpgradable.OnUpgraded += TurningUpgraded;
    }

    void StopTurningUpgrade()
    {
        if (_characterRotationSpeedUpgradable != null) _characterRotationSpeedUpgradable.OnUpgraded -= TurningUpgraded;
        _characterRotationSpeedUpgradable = null;
    }

    void TurningUpgraded(UpgradableTrackData record)
    {
        var config = GameConfigManager.Instance;
        if (config != null) _rotationalSpeed = config.GetAttributeUpgradeValue(_attributeCategory, record);
    }

    void BattleStarted()
    {
        var config = GameConfigManager.Instance;
        _battleAgilityMultiplier = config != null ? config.GameConfig.BattleAgilityMultiplier : 1f;
    }

    void BattleEnded() => _battleAgilityMultiplier = 1f;

    void InputPerformed(Vector2 direction)
    {
        StopDeceleration();
        _rawJoystickInput = direction;
        MovementUpdate();
    }

    void InputCancelled(Vector2 direction)
    {
        _rawJoystickInput = Vector2.zero;
        StopDeceleration();
        _onInputCancelledCor = StartRoutine(Decelerate());
    }

    void StopDeceleration()
    {
        if (_onInputCancelledCor == null) return;
        StopRoutine(_onInputCancelledCor);
        _onInputCancelledCor = null;
    }

    IEnumerator Decelerate()
    {
        while (_moveDirection.sqrMagnitude >= DecelerationStopSqr)
        {
            MovementUpdate();
            yield return null;
        }
        _smoothJoystickInput = _rawJoystickInput;
        MovementUpdate();
        _onInputCancelledCor = null;
    }

    void MovementUpdate()
    {
        float dt = Time.deltaTime;
        float k = Mathf.Clamp(_inputAcceleration * dt, 0f, 1f);
        _smoothJoystickInput += (_rawJoystickInput - _smoothJoystickInput) * k;
        var s = _smoothJoystickInput;
        if (s.sqrMagnitude < MinSmoothInputSqr)
        {
            OnMoveCancelledCommand?.Invoke();
            return;
        }

        _moveForward = Vector3.forward * s.y;
        _moveSideways = Vector3.right * s.x;
        var input = _moveForward + _moveSideways;
        if (input.sqrMagnitude > 1f) input = input.normalized;

        var cameraForward = _mainCam != null ? _mainCam.transform.forward : Vector3.forward;
        var heading = Quaternion.LookRotation(Vector3.down, cameraForward) * Quaternion.Euler(-90f, 0f, 0f);
        var target = Quaternion.LookRotation(input, Vector3.up);
        var current = _targetMovement.sqrMagnitude < ZeroDirectionSqr
            ? Quaternion.LookRotation(transform.forward, Vector3.up)
            : Quaternion.LookRotation(_targetMovement, Vector3.up);
        var turned = Quaternion.Lerp(current, target, Mathf.Clamp01(_rotationalSpeed * _battleAgilityMultiplier * dt));
        _targetMovement = turned * Vector3.forward * s.magnitude;
        _moveDirection = heading * _targetMovement;

        if (_shipAnimationController != null)
            _shipAnimationController.SetShipMovementDirector(transform.InverseTransformDirection(input));

        bool moving = _moveDirection.sqrMagnitude >= ZeroDirectionSqr;
        if (!moving) OnMoveCancelledCommand?.Invoke();
        else
        {
            if (_fsmController != null) _fsmController.SetTransition(EState.Walk);
            OnMoveCommand?.Invoke(_moveDirection);
        }
        if (moving) OnLookAtCommand?.Invoke(_moveDirection);
    }
}
