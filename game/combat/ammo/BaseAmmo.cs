using System;
using System.Collections;
using CVFramework.TasksV2;
using CVPoolingSystem;
using Engine;

/// <summary>
/// A pooled projectile: flies by its own routine, is spent by its first contact, runs its hit tasks on a valid hit
/// and goes back to its pool at the end of its flight or when the battle ends.
/// </summary>
public class BaseAmmo : Behaviour
{
    public const string NoDamagableMessage = "Theres no Damagable on targeted enemy";

    [SerializeField] Upgradable _weaponUpgradable;
    [SerializeField] protected bool _isHit;
    [SerializeField] protected bool _isTriggerEnabled = true;
    [SerializeField] protected float _speed;
    [SerializeField] protected EWeaponType _weaponType;
    [SerializeField] protected bool _useTween;
    [SerializeField] protected PathType _pathType;
    [SerializeField] protected float _pathSpeed;
    [SerializeField] protected Vector3[] _pathLocal = new Vector3[3];
    [SerializeField] protected Vector3[] _pathWorld = new Vector3[3];
    [SerializeField] protected TriggerObjectHitController _triggerObjectHitController;
    [SerializeField] protected GOPoolObject _goPoolObject;
    [SerializeField] protected AmmoDamageProvider _damageProvider;
    [SerializeField] protected DamageDealer _damageDealer;
    public CVTaskExecutor HitTaskExecutor = new();

    BattleManager? _battles;
    TriggerObjectHitController? _subscribedHits;

    // Made with the component (a pooled copy is made ahead of its first shot), so that its first shot makes none.
    readonly Action _battleEnded;
    readonly Action<TriggerObject> _hitTriggerObject;

    public BaseAmmo()
    {
        _battleEnded = BattleEnded;
        _hitTriggerObject = OnHitTriggerObject;
    }

    public Damagable? TargetDamageable { get; set; }

    /// <summary>The fightable aimed at; may be nothing for mines.</summary>
    public Fightable? TargetShip { get; set; }

    /// <summary>The muzzle index given by cannons and mortars.</summary>
    public int BulletIndex { get; set; }

    public Upgradable WeaponUpgradable { get => _weaponUpgradable; set => _weaponUpgradable = value; }

    public bool IsHit => _isHit;
    public bool IsTriggerEnabled { get => _isTriggerEnabled; set => _isTriggerEnabled = value; }
    public float Speed { get => _speed; set => _speed = value; }
    public EWeaponType WeaponType { get => _weaponType; set => _weaponType = value; }
    public bool UseTween { get => _useTween; set => _useTween = value; }
    public PathType PathType { get => _pathType; set => _pathType = value; }
    public float PathSpeed { get => _pathSpeed; set => _pathSpeed = value; }
    public Vector3[] PathLocal { get => _pathLocal; set => _pathLocal = value; }
    public Vector3[] PathWorld => _pathWorld;
    public TriggerObjectHitController TriggerObjectHitController { get => _triggerObjectHitController; set => _triggerObjectHitController = value; }
    public GOPoolObject GoPoolObject { get => _goPoolObject; set => _goPoolObject = value; }
    public AmmoDamageProvider SelfAmmoDamageProvider { get => _damageProvider; set => _damageProvider = value; }
    public DamageDealer SelfDamageDealer { get => _damageDealer; set => _damageDealer = value; }

    /// <summary>Whether the projectile is out of its pool now.</summary>
    public bool IsInUse => _goPoolObject != null && _goPoolObject.IsActive;

    /// <summary>Makes what this copy's first shot needs, ahead of it (its task lists, its kept tweens, paused); moves nothing.</summary>
    public void Prepare()
    {
        if (_triggerObjectHitController != null) _triggerObjectHitController.Prepare();
        _ = HitTaskExecutor._Tasks;
        if (_goPoolObject != null)
        {
            _ = _goPoolObject.PoppedTaskExecutor._Tasks;
            _ = _goPoolObject.PushedTaskExecutor._Tasks;
        }
        PrepareKeptTweens();
    }

    /// <summary>Makes the tweens the kind keeps for its shots, paused, before the first one.</summary>
    protected virtual void PrepareKeptTweens() { }

    public virtual void MoveTowards(Transform initialTransform, Transform targetTransform) { }

    public virtual void MoveTowards(Transform initialTransform) { }

    public virtual IEnumerator MoveRoutine(Transform initialTransform, Transform targetTransform) { yield break; }

    public virtual void TweenMoveRoutine(Transform initialTransform, Transform targetTransform) { }

    protected override void OnEnable()
    {
        _isHit = false;
        // Heard for the ammunition's life (a pooled copy is switched on and off for every shot); only a copy in
        // flight goes back at the battle's end.
        var battles = BattleManager.Instance;
        if (ReferenceEquals(battles, _battles)) return;
        if (_battles != null) _battles.OnBattleEnd -= _battleEnded;
        _battles = battles;
        if (_battles != null) _battles.OnBattleEnd += _battleEnded;
    }

    protected override void OnDisable()
    {
        // A flight left running would move the copy again when it is handed out next. Tweens a kind of ammunition
        // keeps for its next shot are stopped, the others killed.
        StopKeptTweens();
        if (Tween.IsTweening(transform, true)) Tween.Kill(transform, false);
    }

    /// <summary>Stops (without killing) the tweens the ammunition keeps to replay on its next shot.</summary>
    protected virtual void StopKeptTweens() { }

    void BattleEnded()
    {
        if (isActiveAndEnabled) OnBattleEnd();
    }

    protected override void Start()
    {
        if (!_isTriggerEnabled || _triggerObjectHitController == null) return;
        _subscribedHits = _triggerObjectHitController;
        _subscribedHits.OnHitTriggerObject += _hitTriggerObject;
    }

    protected override void OnDestroy()
    {
        if (_subscribedHits != null) _subscribedHits.OnHitTriggerObject -= _hitTriggerObject;
        _subscribedHits = null;
        if (_battles != null) _battles.OnBattleEnd -= _battleEnded;
        _battles = null;
    }

    /// <summary>Every projectile out at the end of a battle goes back to its pool.</summary>
    public void OnBattleEnd() => ReturnToPool();

    public void ReturnToPool()
    {
        if (_goPoolObject != null) _goPoolObject.Push();
    }

    public void OnHitTriggerObject(TriggerObject trigger)
    {
        if (_isHit) return;
        _isHit = true;
        if (trigger == null) return;
        var touched = trigger.GetComponent<Fightable>();
        if (touched != TargetShip && _weaponType != EWeaponType.Mine) return;
        TargetDamageable = trigger.GetComponent<Damagable>();
        if (TargetDamageable == null)
        {
            Logger.Log(NoDamagableMessage);
            return;
        }
        var manager = FloatingDamageIndicatorManager.Instance;
        if (manager != null && _damageProvider != null) manager.SpawnFloatingText(transform.position, _damageProvider.DamageAmount);
        HitTaskExecutor.Execute(this, null);
    }
}
