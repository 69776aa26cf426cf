/*
 * Handles the ship's rest state together with its area visits. Area events are subscribed from
 * Start to OnDestroy, not from state entry to exit, so they also arrive while another state is
 * current. Entering idle plays the movement animation, may enter the current area again, zeroes
 * the travel direction and, outside a battle, activates the game camera.
 */
using System;
using CVFramework.FSMSystem;
using Engine;
using MVVM;
using EState = CharacterFSMController.EState;

/// <summary>
/// The ship at rest. Whatever the state, it enters the areas the ship's area detector reports (letting go of
/// the joystick first) and exits them when they leave; at rest inside an area outside a battle it enters it again.
/// </summary>
public class MovementIdleState : State<EState, EState>
{
    [SerializeField] FovBasedAreaDetector _fovBasedUpgradeAreaDetector;
    [SerializeField] ShipAnimationController _shipAnimationController;
    [SerializeField] Joystick _joystick;

    public Action? OnIdleStateEnter;
    public Action? OnIdleStateExit;

    /// <summary>
    /// The detector actually subscribed to, kept so that OnDestroy unsubscribes from that one even
    /// if AreaDetector has been replaced since.
    /// </summary>
    FovBasedAreaDetector? _subscribed;

    public FovBasedAreaDetector AreaDetector { get => _fovBasedUpgradeAreaDetector; set => _fovBasedUpgradeAreaDetector = value; }
    public ShipAnimationController ShipAnimationController { get => _shipAnimationController; set => _shipAnimationController = value; }
    public Joystick Joystick { get => _joystick; set => _joystick = value; }

    protected override EState GetStateID() => EState.MovementIdle;

    protected override void Start()
    {
        if (_fovBasedUpgradeAreaDetector == null) return;
        _subscribed = _fovBasedUpgradeAreaDetector;
        _subscribed.OnDetected += AreaDetected;
        _subscribed.OnEnded += AreaEnded;
    }

    protected override void OnDestroy()
    {
        if (_subscribed == null) return;
        _subscribed.OnDetected -= AreaDetected;
        _subscribed.OnEnded -= AreaEnded;
        _subscribed = null;
    }

    public override void OnEnterCustomActions()
    {
        OnIdleStateEnter?.Invoke();
        if (_shipAnimationController != null)
            _shipAnimationController.PlayAnimation(EShipAnimation.Movement, 0.1f, 0f, 0f, null, 1f);
        // Read once before the area is entered, so the camera choice below keeps this answer even
        // if entering changes the battle status.
        bool inBattle = IsInBattle();
        var detector = _fovBasedUpgradeAreaDetector;
        // No new detection is needed here: a ship that comes to rest in an area it is already in
        // gets another EnterArea, without an ExitArea from this class in between.
        if (detector != null && detector.IsInArea && !inBattle && detector.LastDetected != null)
            AreaDetected(detector.LastDetected);
        // A zero vector sets both animator parameters to 0 and the wake's lifetime multiplier to
        // 0.
        if (_shipAnimationController != null) _shipAnimationController.SetShipMovementDirector(Vector3.zero);
        if (!inBattle)
        {
            var cameras = CameraManager.Instance;
            if (cameras != null) cameras.ActivateCamera(new CameraActivationArgs(ECameraType.Game, null, null));
        }
    }

    protected override void OnExitCustomActions() => OnIdleStateExit?.Invoke();

    void AreaDetected(BaseArea area)
    {
        // Comes before the null check, so the stick is let go even when no area is passed.
        ShipInputRelease.Release(_joystick);
        if (area != null) area.EnterArea();
    }

    void AreaEnded(BaseArea area)
    {
        if (area != null) area.ExitArea();
    }

    internal static bool IsInBattle()
    {
        var battles = BattleManager.Instance;
        // Without a battle manager the ship counts as out of battle.
        return battles != null && battles.BattleStatus == EBattleStatus.Battle;
    }
}
