/*
 * Drives how each weapon kind fires once StartShooting has given it a target. The turret runs an
 * iterator, while the other kinds supply ShootSteps objects that the base class keeps and runs
 * again, each Step working up to a wait it puts in Current. Projectiles come from the pool of
 * their kind and carry the damage the base class loaded. A start during a run only swaps the
 * target, except for the mine layer, which begins a new run. StopShooting ends the run and clears
 * the running flag, without which the next start would be taken for a mere change of target.
 */
using System.Collections;
using Engine;

/// <summary>A turret: bursts from each muzzle in turn until its target has no health left.</summary>
public class TurretShootBehaviour : BaseShootBehaviour
{
    [SerializeField] int _burstShootCount = 3;
    [SerializeField] float _burstWaitTime = 0.15f;
    [SerializeField] float _barrelWait = 0.05f;
    [SerializeField] float _lookAtDuration = 0.1f;

    // Each turret keeps its own waits.
    WaitForSeconds? _barrelWfs;
    WaitForSeconds? _burstWfs;
    Transform? _movablePart;
    int _burstCount;

    public int BurstShootCount { get => _burstShootCount; set => _burstShootCount = value; }
    public float BurstWaitTime { get => _burstWaitTime; set => _burstWaitTime = value; }
    public float BarrelWait { get => _barrelWait; set => _barrelWait = value; }
    public float LookAtDuration { get => _lookAtDuration; set => _lookAtDuration = value; }

    public override void StartShooting(Fightable? enemy, Transform parent, Transform moveablePartTransform)
    {
        if (enemy == null) return;
        TargetShip = enemy;
        _targetTransform = enemy.TargetPoint;
        _movablePart = moveablePartTransform;
        // The target and movable part are already replaced here, so a call during a run redirects
        // the coming shots without restarting the burst or cutting the fire interval short.
        if (_isShootRoutineRunning) return;
        // Set before the routine starts, so that a stop made by its first steps is not overwritten
        // afterwards.
        _isShootRoutineRunning = true;
        _burstCount = 0;
        // Both waits are built once per start, so a changed BarrelWait or BurstWaitTime counts
        // from the next start, whereas the burst count is read on each pass.
        _barrelWfs = new WaitForSeconds(_barrelWait);
        _burstWfs = new WaitForSeconds(_burstWaitTime);
        _shootRoutine = StartRoutine(ShootRoutine());
        if (_shootRoutine == null) _isShootRoutineRunning = false;
    }

    public override void StopShooting(Fightable? enemy) => StopRoutineAndFlag();

    IEnumerator ShootRoutine()
    {
        while (true)
        {
            // One pass fires every muzzle once. With the default values and two muzzles, three
            // passes give 6 shots over 3 * (2 * 0.05 + 0.15) = 0.75 seconds, then come the pulse
            // and the fire interval. A burst count of 0 pulses and waits without firing.
            if (_burstCount == _burstShootCount)
            {
                _burstCount = 0;
                RaiseWeaponShoot();
                yield return _shootIntervalWfs;
                continue;
            }
            // The turn is not waited for, so the first shots of a pass can leave while the barrel
            // is still moving.
            if (_targetTransform != null) Turn(_movablePart, _targetTransform.position, _lookAtDuration);
            foreach (var muzzle in _shootingInitialTransforms)
            {
                // Tested before each shot rather than once per pass, so a target that dies in
                // mid-burst gets no further bullets.
                if (TargetShip == null || TargetShip.Damagable == null || TargetShip.Damagable.Health.CurHealth == 0f)
                {
                    // Clears the running flag as well as the handle; leaving by the yield break
                    // alone would make later starts return early and the turret would stay silent.
                    StopShooting(null);
                    yield break;
                }
                Fire<TurretBulletAmmo>(muzzle, _targetTransform);
                yield return _barrelWfs;
            }
            yield return _burstWfs;
            _burstCount++;
        }
    }
}

/// <summary>A cannon: turns to its target, fires one shell per muzzle, waits the fire interval.</summary>
public class CannonShootBehaviour : BaseShootBehaviour
{
    [SerializeField] protected int _bulletIndex;
    [SerializeField] protected float _lookAtDuration = 0.2f;
    protected Transform? _movablePart;

    public int BulletIndex => _bulletIndex;
    public float LookAtDuration { get => _lookAtDuration; set => _lookAtDuration = value; }

    public override void StartShooting(Fightable? enemy, Transform parent, Transform moveablePartTransform)
    {
        if (enemy == null) return;
        TargetShip = enemy;
        _targetTransform = enemy.TargetPoint;
        _movablePart = moveablePartTransform;
        if (_isShootRoutineRunning) return;
        _isShootRoutineRunning = true;
        _shootRoutine = StartShootRoutine();
        // No handle means nothing will run, so the flag is taken back and a later start can try
        // again.
        if (_shootRoutine == null) _isShootRoutineRunning = false;
    }

    public override void StopShooting(Fightable? enemy) => StopRoutineAndFlag();

    protected override ShootSteps NewShootSteps() => new CannonSteps(this);

    /// <summary>Each round: the shot's pulse, the turn to the target (waited for), a shell per muzzle, the fire interval.</summary>
    sealed class CannonSteps : ShootSteps
    {
        readonly CannonShootBehaviour _cannon;
        /// <summary>
        /// True only while a round is waiting for its turn to end; it tells the next Step to go
        /// straight to firing.
        /// </summary>
        bool _turned;

        public CannonSteps(CannonShootBehaviour cannon) => _cannon = cannon;

        /// <summary>
        /// A run stopped during its turn leaves the flag set. Clearing it makes the next run begin
        /// with the pulse and the turn instead of firing at once.
        /// </summary>
        protected override void Restart() => _turned = false;

        protected override bool Step()
        {
            var c = _cannon;
            if (!_turned)
            {
                c.RaiseWeaponShoot();
                // WaitTurn gives null when there is nothing left to wait for, such as no movable
                // part or a finished turn, and the shells then leave in this same step. Otherwise
                // the round takes two steps: with a 0.2 second turn and a 1 second interval, the
                // pulse comes at 0, the shells at 0.2 and the next pulse at 1.2.
                if (c._targetTransform != null && c.WaitTurn(c.Turn(c._movablePart, c._targetTransform.position, c._lookAtDuration)) is { } turning)
                {
                    _turned = true;
                    Current = turning;
                    return true;
                }
            }
            _turned = false;
            foreach (var muzzle in c._shootingInitialTransforms) c.FireShell(muzzle);
            // Read anew each round, so an interval loaded during a run applies from the next wait.
            Current = c._shootIntervalWfs;
            return true;
        }
    }

    protected virtual BaseAmmo? FireShell(Transform muzzle) => FireIndexed<CannonballAmmo>(muzzle);

    protected BaseAmmo? FireIndexed<T>(Transform muzzle) where T : BaseAmmo
    {
        var manager = ObjectPoolManagerBase<T>.Instance;
        var ammo = manager == null ? null : manager.LoadObject();
        if (ammo != null)
        {
            // Target, damage and index are set before the object is switched on, so whatever runs
            // on enabling already finds this shot's values and not those of the projectile's
            // previous use.
            ammo.TargetShip = TargetShip;
            if (ammo.SelfAmmoDamageProvider != null) ammo.SelfAmmoDamageProvider.SetDamageAmount(_bulletDamage);
            ammo.BulletIndex = _bulletIndex;
            ammo.gameObject.SetActive(true);
            if (_targetTransform != null) ammo.MoveTowards(muzzle, _targetTransform);
        }
        // Advances even when the pool had no projectile, which keeps the index in step with the
        // muzzles: three muzzles give 0, 1, 2, then 0 again. It is not reset between runs.
        _bulletIndex++;
        if (_bulletIndex >= _shootingInitialTransforms.Length) _bulletIndex = 0;
        return ammo;
    }
}

/// <summary>A mortar: as the cannon, with mortar shells.</summary>
public class MortarShootBehaviour : CannonShootBehaviour
{
    /// <summary>
    /// The type argument alone selects the pool; turning, timing and index counting stay the
    /// cannon's.
    /// </summary>
    protected override BaseAmmo? FireShell(Transform muzzle) => FireIndexed<MortarAmmo>(muzzle);
}

/// <summary>A missile launcher: turns to its target, launches one homing missile per muzzle, waits the fire interval.</summary>
public class GuidedMissileShootBehaviour : BaseShootBehaviour
{
    [SerializeField] float _lookAtDuration = 0.2f;
    [SerializeField] float _lookAtYOffest;
    Transform? _movablePart;

    public float LookAtDuration { get => _lookAtDuration; set => _lookAtDuration = value; }
    public float LookAtYOffest { get => _lookAtYOffest; set => _lookAtYOffest = value; }

    public override void StartShooting(Fightable? enemy, Transform parent, Transform moveablePartTransform)
    {
        if (enemy == null) return;
        TargetShip = enemy;
        // Aims at the enemy's own transform, where the turret and cannon use its TargetPoint; both
        // the turn and the missiles follow this choice.
        _targetTransform = enemy.transform;
        _movablePart = moveablePartTransform;
        if (_isShootRoutineRunning) return;
        _isShootRoutineRunning = true;
        _shootRoutine = StartShootRoutine();
        if (_shootRoutine == null) _isShootRoutineRunning = false;
    }

    public override void StopShooting(Fightable? enemy) => StopRoutineAndFlag();

    protected override ShootSteps NewShootSteps() => new LauncherSteps(this);

    /// <summary>Each round: the turn to above the target (waited for), a missile per muzzle, the fire interval.</summary>
    sealed class LauncherSteps : ShootSteps
    {
        readonly GuidedMissileShootBehaviour _launcher;
        bool _turned;

        public LauncherSteps(GuidedMissileShootBehaviour launcher) => _launcher = launcher;

        protected override void Restart() => _turned = false;

        protected override bool Step()
        {
            var l = _launcher;
            // On the resume after a turn the first test fails, so no second turn is started and
            // the missiles leave. Without a target transform the turn is skipped and Fire launches
            // by the muzzle alone. No pulse is raised in this round.
            if (!_turned && l._targetTransform != null
                && l.WaitTurn(l.Turn(l._movablePart, l._targetTransform.position + Vector3.up * l._lookAtYOffest, l._lookAtDuration)) is { } turning)
            {
                _turned = true;
                Current = turning;
                return true;
            }
            _turned = false;
            foreach (var muzzle in l._shootingInitialTransforms) l.Fire<GuidedMissileAmmo>(muzzle, l._targetTransform);
            Current = l._shootIntervalWfs;
            return true;
        }
    }
}

/// <summary>A flame thrower: burns its enemy once per fire interval until it has no health left.</summary>
public class FlameThrowerShootBehaviour : BaseShootBehaviour
{
    [SerializeField] FlameAmmo? _baseAmmo;
    [SerializeField] Fightable? _enemyShip;

    public FlameAmmo? BaseAmmo => _baseAmmo;

    public override void StartShooting(Fightable? enemy, Transform parent)
    {
        if (enemy == null) return;
        TargetShip = enemy;
        _enemyShip = enemy;
        // Returning before the pool is asked keeps one flame per run; the burning flame simply
        // moves to the new enemy at the next round.
        if (_isShootRoutineRunning) return;
        var manager = ObjectPoolManagerBase<FlameAmmo>.Instance;
        _baseAmmo = manager == null ? null : manager.LoadObject();
        if (_baseAmmo != null)
        {
            if (_shootingInitialTransforms.Length > 0 && _shootingInitialTransforms[0] != null)
            {
                _baseAmmo.transform.position = _shootingInitialTransforms[0].position;
                _baseAmmo.transform.rotation = _shootingInitialTransforms[0].rotation;
            }
            _baseAmmo.gameObject.SetActive(true);
        }
        // Must be set before the routine starts, because StopShooting does nothing while it is
        // false and the flame would not go back to its pool. A run that got no flame also starts,
        // and its first step ends it.
        _isShootRoutineRunning = true;
        if (_weapon != null && _baseAmmo != null) _weapon.OnShootStarted.Execute(_baseAmmo, null);
        _shootRoutine = StartShootRoutine();
        // Goes through StopShooting rather than only clearing the flag, since the flame is already
        // taken and the start tasks may have run.
        if (_shootRoutine == null) StopShooting(null);
    }

    // Nothing to stop when it never started.
    public override void StopShooting(Fightable? enemy)
    {
        if (!_isShootRoutineRunning) return;
        if (_weapon != null) _weapon.OnShootStopped.Execute(_weapon, null);
        if (_baseAmmo != null) _baseAmmo.ReturnToPool();
        // The pool may hand the returned flame out again, so the reference is dropped to keep this
        // weapon from using it.
        _baseAmmo = null;
        StopRoutineAndFlag();
    }

    protected override ShootSteps NewShootSteps() => new BurnSteps(this);

    /// <summary>Each round: a burn of the enemy while it has health, its damage text, the pulse, the fire interval.</summary>
    sealed class BurnSteps : ShootSteps
    {
        readonly FlameThrowerShootBehaviour _thrower;

        public BurnSteps(FlameThrowerShootBehaviour thrower) => _thrower = thrower;

        /// <summary>
        /// Nothing carries over between rounds, because each Step is a whole round.
        /// </summary>
        protected override void Restart() { }

        protected override bool Step()
        {
            var f = _thrower;
            var enemy = f._enemyShip;
            var flame = f._baseAmmo;
            if (enemy == null || enemy.Damagable == null || flame == null)
            {
                // StopShooting returns the flame and clears the flag but does not interrupt the
                // step under way; the false result is what ends the run.
                f.StopShooting(null);
                return false;
            }
            flame.TargetDamageable = enemy.Damagable;
            // Health is tested before the burn, so a killing burn is followed by one more
            // interval. If each burn takes 5 from a health of 10 at an interval of 0.5, the burns
            // fall at 0 and 0.5 and the stop at 1.0.
            if (enemy.Damagable.Health.CurHealth == 0f)
            {
                f.StopShooting(null);
                return false;
            }
            flame.TargetShip = enemy;
            if (flame.SelfAmmoDamageProvider != null) flame.SelfAmmoDamageProvider.SetDamageAmount(f._bulletDamage);
            // The flame is not launched like a projectile: its hit tasks are run directly, which
            // is why target and damage are filled in just before.
            flame.HitTaskExecutor.Execute(flame, null);
            var texts = FloatingDamageIndicatorManager.Instance;
            if (texts != null) texts.SpawnFloatingText(enemy.transform.position, f._bulletDamage);
            f.RaiseWeaponShoot();
            Current = f._shootIntervalWfs;
            return true;
        }
    }
}

/// <summary>A mine layer: throws a mine from its first muzzle at once and then once per fire interval.</summary>
public class MineShootBehaviour : BaseShootBehaviour
{
    public override void StartShooting(Fightable? enemy, Transform parent)
    {
        // A null enemy is accepted, because the mine is launched from the muzzle without an aim.
        TargetShip = enemy;
        // A second start replaces the routine rather than running two.
        StopRoutineAndFlag();
        // The steps just stopped may still be waiting out their interval, so the base class then
        // runs the other set, and the first mine of the new run does not wait for the old one.
        _shootRoutine = StartShootRoutine();
        _isShootRoutineRunning = _shootRoutine != null;
    }

    public override void StopShooting(Fightable? enemy) => StopRoutineAndFlag();

    protected override ShootSteps NewShootSteps() => new LaySteps(this);

    /// <summary>Each round: a mine from the first muzzle, the fire interval.</summary>
    sealed class LaySteps : ShootSteps
    {
        readonly MineShootBehaviour _layer;

        public LaySteps(MineShootBehaviour layer) => _layer = layer;

        protected override void Restart() { }

        protected override bool Step()
        {
            var m = _layer;
            // Without a first muzzle the round lays nothing but still waits, so the run goes on
            // and lays mines once a muzzle is set.
            if (m._shootingInitialTransforms.Length > 0 && m._shootingInitialTransforms[0] != null)
                m.Fire<MineAmmo>(m._shootingInitialTransforms[0], null);
            Current = m._shootIntervalWfs;
            return true;
        }
    }
}
