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
        if (_isShootRoutineRunning) return;
        _isShootRoutineRunning = true;
        _burstCount = 0;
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
            if (_burstCount == _burstShootCount)
            {
                _burstCount = 0;
                RaiseWeaponShoot();
                yield return _shootIntervalWfs;
                continue;
            }
            if (_targetTransform != null) Turn(_movablePart, _targetTransform.position, _lookAtDuration);
            foreach (var muzzle in _shootingInitialTransforms)
            {
                if (TargetShip == null || TargetShip.Damagable == null || TargetShip.Damagable.Health.CurHealth == 0f)
                {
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
        _shootRoutine = StartRoutine(ShootRoutine());
        if (_shootRoutine == null) _isShootRoutineRunning = false;
    }

    public override void StopShooting(Fightable? enemy) => StopRoutineAndFlag();

    IEnumerator ShootRoutine()
    {
        while (true)
        {
            RaiseWeaponShoot();
            if (_targetTransform != null && WaitTurn(Turn(_movablePart, _targetTransform.position, _lookAtDuration)) is { } turning) yield return turning;
            foreach (var muzzle in _shootingInitialTransforms) FireShell(muzzle);
            yield return _shootIntervalWfs;
        }
    }

    protected virtual BaseAmmo? FireShell(Transform muzzle) => FireIndexed<CannonballAmmo>(muzzle);

    protected BaseAmmo? FireIndexed<T>(Transform muzzle) where T : BaseAmmo
    {
        var manager = ObjectPoolManagerBase<T>.Instance;
        var ammo = manager == null ? null : manager.LoadObject();
        if (ammo != null)
        {
            ammo.TargetShip = TargetShip;
            if (ammo.SelfAmmoDamageProvider != null) ammo.SelfAmmoDamageProvider.SetDamageAmount(_bulletDamage);
            ammo.BulletIndex = _bulletIndex;
            ammo.gameObject.SetActive(true);
            if (_targetTransform != null) ammo.MoveTowards(muzzle, _targetTransform);
        }
        _bulletIndex++;
        if (_bulletIndex >= _shootingInitialTransforms.Length) _bulletIndex = 0;
        return ammo;
    }
}

/// <summary>A mortar: as the cannon, with mortar shells.</summary>
public class MortarShootBehaviour : CannonShootBehaviour
{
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
        _targetTransform = enemy.transform;
        _movablePart = moveablePartTransform;
        if (_isShootRoutineRunning) return;
        _isShootRoutineRunning = true;
        _shootRoutine = StartRoutine(ShootRoutine());
        if (_shootRoutine == null) _isShootRoutineRunning = false;
    }

    public override void StopShooting(Fightable? enemy) => StopRoutineAndFlag();

    IEnumerator ShootRoutine()
    {
        while (true)
        {
            if (_targetTransform != null && WaitTurn(Turn(_movablePart, _targetTransform.position + Vector3.up * _lookAtYOffest, _lookAtDuration)) is { } turning)
                yield return turning;
            foreach (var muzzle in _shootingInitialTransforms) Fire<GuidedMissileAmmo>(muzzle, _targetTransform);
            yield return _shootIntervalWfs;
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
        _isShootRoutineRunning = true;
        if (_weapon != null && _baseAmmo != null) _weapon.OnShootStarted.Execute(_baseAmmo, null);
        _shootRoutine = StartRoutine(ShootRoutine());
        if (_shootRoutine == null) StopShooting(null);
    }

    // Nothing to stop when it never started.
    public override void StopShooting(Fightable? enemy)
    {
        if (!_isShootRoutineRunning) return;
        if (_weapon != null) _weapon.OnShootStopped.Execute(_weapon, null);
        if (_baseAmmo != null) _baseAmmo.ReturnToPool();
        _baseAmmo = null;
        StopRoutineAndFlag();
    }

    IEnumerator ShootRoutine()
    {
        while (true)
        {
            var enemy = _enemyShip;
            if (enemy == null || enemy.Damagable == null || _baseAmmo == null)
            {
                StopShooting(null);
                yield break;
            }
            _baseAmmo.TargetDamageable = enemy.Damagable;
            if (enemy.Damagable.Health.CurHealth == 0f)
            {
                StopShooting(null);
                yield break;
            }
            _baseAmmo.TargetShip = enemy;
            if (_baseAmmo.SelfAmmoDamageProvider != null) _baseAmmo.SelfAmmoDamageProvider.SetDamageAmount(_bulletDamage);
            _baseAmmo.HitTaskExecutor.Execute(_baseAmmo, null);
            var texts = FloatingDamageIndicatorManager.Instance;
            if (texts != null) texts.SpawnFloatingText(enemy.transform.position, _bulletDamage);
            RaiseWeaponShoot();
            yield return _shootIntervalWfs;
        }
    }
}

/// <summary>A mine layer: throws a mine from its first muzzle at once and then once per fire interval.</summary>
public class MineShootBehaviour : BaseShootBehaviour
{
    public override void StartShooting(Fightable? enemy, Transform parent)
    {
        TargetShip = enemy;
        // A second start replaces the routine rather than running two.
        if (_shootRoutine != null) StopRoutine(_shootRoutine);
        _shootRoutine = StartRoutine(ShootRoutine());
        _isShootRoutineRunning = _shootRoutine != null;
    }

    public override void StopShooting(Fightable? enemy) => StopRoutineAndFlag();

    IEnumerator ShootRoutine()
    {
        while (true)
        {
            if (_shootingInitialTransforms.Length > 0 && _shootingInitialTransforms[0] != null)
                Fire<MineAmmo>(_shootingInitialTransforms[0], null);
            yield return _shootIntervalWfs;
        }
    }
}
