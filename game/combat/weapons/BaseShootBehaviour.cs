using System;
using System.Collections;
using Engine;

/// <summary>
/// The firing routine of one weapon kind: loads its damage, range and fire interval from the weapon tables at its
/// level each time it is enabled, and fires pooled ammunition at its target.
/// </summary>
public abstract class BaseShootBehaviour : Behaviour
{
    [SerializeField] protected Upgradable? _weaponUpgradable;
    [SerializeField] protected Transform[] _shootingInitialTransforms = Array.Empty<Transform>();
    [SerializeField] protected AmmoDamageProvider? _ammoDamageProvider;
    [SerializeField] protected FieldOfView? _fov;
    [SerializeField] protected Weapon _weapon;
    protected bool _isShootRoutineRunning;
    protected Routine? _shootRoutine;
    protected Transform? _targetTransform;
    protected float _bulletDamage;
    protected WaitForSeconds _shootIntervalWfs = new(0f);
    protected float _waitInterval;
    [SerializeField] protected int _upgradeOffset;
    [SerializeField] protected EnemyLevelScaler? _enemyLevelScaler;

    /// <summary>The current target.</summary>
    public Fightable? TargetShip { get; protected set; }

    /// <summary>Raised with the fire interval when the range circle should pulse.</summary>
    public event Action<float>? OnWeaponShoot;

    public Transform[] ShootingInitialTransforms { get => _shootingInitialTransforms; set => _shootingInitialTransforms = value ?? Array.Empty<Transform>(); }
    public AmmoDamageProvider? AmmoDamageProvider { get => _ammoDamageProvider; set => _ammoDamageProvider = value; }
    public FieldOfView? Fov { get => _fov; set => _fov = value; }
    public Weapon Weapon { get => _weapon; set => _weapon = value; }
    public int UpgradeOffset { get => _upgradeOffset; set => _upgradeOffset = value; }
    public Upgradable? WeaponUpgradable => _weaponUpgradable;
    public bool IsShooting => _isShootRoutineRunning;
    public float BulletDamage => _bulletDamage;
    public float WaitInterval => _waitInterval;

    /// <summary>The level the values were last loaded for.</summary>
    public int LoadedLevel { get; private set; }

    /// <summary>Whether the values of this enable have been loaded.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The upgradable type of this weapon kind's level.</summary>
    public EUpgradable UpgradableType => _weapon == null ? EUpgradable.None : (EUpgradable)((int)_weapon.WeaponType + 5 + _upgradeOffset);

    protected override void OnEnable()
    {
        IsLoaded = false;
        var upgradables = UpgradableManager.Instance;
        if (upgradables != null && _weapon != null) _weaponUpgradable = upgradables.GetUpgradable(EAttributeCategory.WEAPON, UpgradableType);
        StartRoutine(LoadNextFrame());
    }

    IEnumerator LoadNextFrame()
    {
        yield return null;
        LoadUpgradeAttributeValues();
    }

    public void LoadUpgradeAttributeValues()
    {
        var config = GameConfigManager.Instance;
        if (config == null || _weapon == null) return;
        var type = _weapon.WeaponType;
        var owner = _weapon.OwnerShip;
        int upgradeLevel = _weaponUpgradable != null ? _weaponUpgradable.UpgradableTrackData.Level : 0;
        WeaponInfo values;
        int level;
        var kind = owner == null ? EPlayerType.Player : owner.FightableType;
        switch (kind)
        {
            case EPlayerType.Island:
                level = owner is EnemyIsland island ? island.AttributeLevel : 0;
                values = config.GetAttributeEnemyIslandWeaponUpgradeValues(type, level);
                Logger.Log("ISLAND " + type + " Loaded Attribute Level: " + level);
                break;
            case EPlayerType.Enemy:
                int difference = owner is EnemyShip ship && ship.EnemyLevelScaler != null ? ship.EnemyLevelScaler.LevelScalerAttributeLevelDifference : 0;
                level = Math.Max(0, upgradeLevel + difference);
                values = config.GetAttributeEnemyWeaponUpgradeValues(type, level);
                Logger.Log("ENEMY " + type + " Loaded Attribute Level: " + level);
                Logger.Log("ENEMY WEAPON DAMAGE: " + values.Damage);
                break;
            default:
                level = upgradeLevel;
                values = _weaponUpgradable != null
                    ? config.GetAttributeWeaponUpgradeValues(type, _weaponUpgradable.UpgradableTrackData)
                    : config.GetAttributeEnemyWeaponUpgradeValues(type, -1);
                Logger.Log("Player " + type + " Loaded Attribute Level: " + level);
                break;
        }
        if (_ammoDamageProvider != null) _ammoDamageProvider.SetDamageAmount(values.Damage);
        if (_fov != null) _fov.FovRadius = values.Range;
        _waitInterval = values.WaitInterval;
        _shootIntervalWfs = new WaitForSeconds(_waitInterval);
        _bulletDamage = values.Damage;
        LoadedLevel = level;
        IsLoaded = true;
    }

    public virtual void StartShooting(Fightable? enemy, Transform parent) { }

    public virtual void StartShooting(Fightable? enemy, Transform parent, Transform moveablePartTransform) { }

    public abstract void StopShooting(Fightable? enemy);

    protected void RaiseWeaponShoot() => OnWeaponShoot?.Invoke(_waitInterval);

    /// <summary>Takes one projectile from the kind's pool, aims it and launches it from the muzzle.</summary>
    protected T? Fire<T>(Transform muzzle, Transform? aim) where T : BaseAmmo
    {
        var manager = ObjectPoolManagerBase<T>.Instance;
        if (manager == null) return null;
        var ammo = manager.LoadObject();
        if (ammo == null) return null;
        ammo.TargetShip = TargetShip;
        if (ammo.SelfAmmoDamageProvider != null) ammo.SelfAmmoDamageProvider.SetDamageAmount(_bulletDamage);
        ammo.gameObject.SetActive(true);
        if (aim != null) ammo.MoveTowards(muzzle, aim);
        else ammo.MoveTowards(muzzle);
        return ammo;
    }

    /// <summary>Stops the running routine and clears the running flag.</summary>
    protected void StopRoutineAndFlag()
    {
        if (_runningSteps != null)
        {
            // Its routine ends at its next resume without running a step: the handle is finished, not stopped,
            // and can run the next firing.
            _runningSteps.Stopped = true;
            _runningSteps = null;
        }
        else if (_shootRoutine != null) StopRoutine(_shootRoutine);
        _shootRoutine = null;
        _isShootRoutineRunning = false;
    }

    /// <summary>The steps of one firing run, reused by the next run; none for a kind that fires by an iterator.</summary>
    protected virtual ShootSteps? NewShootSteps() => null;

    // Two sets of steps: one may still wait to wind down while the other fires.
    ShootSteps? _stepsA, _stepsB, _runningSteps, _lastSteps;

    /// <summary>Starts a firing run on kept steps and a kept handle: nothing is made once both sets exist.</summary>
    protected Routine? StartShootRoutine()
    {
        var steps = FreeSteps() ?? throw new InvalidOperationException(GetType().Name + " makes no steps: override " + nameof(NewShootSteps) + ".");
        steps.Begin();
        var handle = StartRoutine(steps, steps.Handle);
        steps.Handle = handle;
        _lastSteps = steps;
        _runningSteps = handle != null && handle.IsRunning ? steps : null;
        return handle;
    }

    ShootSteps? FreeSteps()
    {
        if (_stepsA == null)
        {
            if ((_stepsA = NewShootSteps()) == null) return null;
            // The second set is made with the first, on a finished handle, so that a restart while the first still
            // winds down makes nothing.
            _stepsB = NewShootSteps()!;
            if (gameObject.activeInHierarchy) _stepsB.Handle = StartRoutine(NoSteps.Instance);
        }
        if (_stepsA.IsFree) return _stepsA;
        if (_stepsB!.IsFree) return _stepsB;
        // Both still winding down: the older one ends now.
        var older = ReferenceEquals(_lastSteps, _stepsA) ? _stepsB : _stepsA;
        StopRoutine(older.Handle);
        return older;
    }

    /// <summary>Steps that end at once: a finished handle to run later steps on.</summary>
    sealed class NoSteps : IEnumerator
    {
        public static readonly NoSteps Instance = new();

        public object? Current => null;

        public bool MoveNext() => false;

        public void Reset() { }
    }

    /// <summary>
    /// A firing run's steps as an object the behaviour keeps: <see cref="Step"/> runs up to the next wait and sets
    /// <see cref="Current"/>. Once stopped, the next resume ends the run without a step.
    /// </summary>
    protected abstract class ShootSteps : IEnumerator
    {
        internal bool Stopped;
        internal Routine? Handle;

        /// <summary>Whether no routine runs these steps any more.</summary>
        internal bool IsFree => Handle == null || !Handle.IsRunning;

        public object? Current { get; protected set; }

        internal void Begin()
        {
            Stopped = false;
            Current = null;
            Restart();
        }

        /// <summary>Goes back to the first step.</summary>
        protected abstract void Restart();

        /// <summary>Runs up to the next wait; false ends the run.</summary>
        protected abstract bool Step();

        public bool MoveNext()
        {
            if (Stopped) return false;
            return Step();
        }

        public void Reset() => throw new NotSupportedException();
    }

    /// <summary>
    /// Turns the movable part toward a point on its own level over the duration, stopping any turn of it still
    /// playing. The behaviour keeps its turn and replays it for the next one.
    /// </summary>
    protected Tween? Turn(Transform? movablePart, Vector3 point, float duration)
    {
        if (movablePart == null) return null;
        var flat = new Vector3(point.x, movablePart.position.y, point.z);
        if ((flat - movablePart.position).sqrMagnitude < 1e-8f) return null;
        var kept = _turn;
        if (kept != null && ReferenceEquals(_turnPart, movablePart) && _turnDuration == duration && kept.IsActive())
        {
            if (kept.IsPlaying()) kept.Pause();
            if (!Tween.IsTweening(movablePart, true) && kept.TryReplayLookAt(flat)) return kept;
        }
        Tween.Kill(movablePart, false);
        _turn = movablePart.TweenLookAt(flat, duration, AxisConstraint.Y).SetLink(movablePart.gameObject).SetAutoKill(false);
        _turnPart = movablePart;
        _turnDuration = duration;
        return _turn;
    }

    Tweener<Quaternion>? _turn;
    Transform? _turnPart;
    float _turnDuration;
    TurnWait? _turnWait;

    /// <summary>A wait for the end of <paramref name="turn"/>; none when it has already ended (or there is none).</summary>
    protected CustomYieldInstruction? WaitTurn(Tween? turn)
    {
        if (turn == null || !turn.IsActive() || turn.IsComplete()) return null;
        var wait = _turnWait ??= new TurnWait();
        wait.Turn = turn;
        return wait;
    }

    sealed class TurnWait : CustomYieldInstruction
    {
        public Tween? Turn;

        public override bool keepWaiting => Turn != null && Turn.IsActive() && !Turn.IsComplete();
    }
}
