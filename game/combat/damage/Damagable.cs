using System;
using CVFramework.TasksV2;
using Engine;
using ResetableSystem;

/// <summary>
/// The receiving side of a hit: passes it through its take-damage decorators, turns it into lost health,
/// runs its designer tasks and reports the damage and the death.
/// </summary>
public class Damagable : Behaviour, IResetable
{
    [SerializeField] bool _isActiveOnAwake = true;
    [SerializeField] DecoratorController _decoratorController;

    IHealthProvider? _healthProvider;
    Health? _health;

    [SerializeField] CVTaskExecutor _tookDamageTaskExecutor;
    [SerializeField] CVTaskExecutor _diedTaskExecutor;
    [SerializeField] CVTaskExecutor _healedTaskExecutor;

    public Damagable()
    {
        _tookDamageTaskExecutor = new CVTaskExecutor();
        _diedTaskExecutor = new CVTaskExecutor();
        _healedTaskExecutor = new CVTaskExecutor();
    }

    /// <summary>Only an active receiver takes damage.</summary>
    public bool IsActive { get; set; }

    public IDamageInfo? LastDamageInfo { get; private set; }

    public DamageDealer? LastDamageDealer { get; private set; }

    /// <summary>Raised after the took-damage tasks for every hit that removed health.</summary>
    public event Action<IDamageInfo, DamageDealer?>? OnTookDamage;

    /// <summary>Raised after the died tasks for the hit that left the health at exactly 0.</summary>
    public event Action<IDamageInfo, DamageDealer?>? OnDied;

    public event Action<float>? OnHealed;

    public bool IsActiveOnAwake { get => _isActiveOnAwake; set => _isActiveOnAwake = value; }

    public DecoratorController DecoratorController { get => _decoratorController; set => _decoratorController = value; }

    public CVTaskExecutor TookDamageTaskExecutor => _tookDamageTaskExecutor;

    public CVTaskExecutor DiedTaskExecutor => _diedTaskExecutor;

    public CVTaskExecutor HealedTaskExecutor => _healedTaskExecutor;

    /// <summary>The health over the provider on this object, both found and created on first use.</summary>
    public Health Health
    {
        get
        {
            if (_health == null)
            {
                if (_healthProvider == null) _healthProvider = GetComponent<IHealthProvider>();
                if (_healthProvider == null)
                    throw new InvalidOperationException(nameof(Damagable) + " on " + gameObject.name + " has no " + nameof(IHealthProvider));
                _health = new Health(_healthProvider);
            }
            return _health;
        }
    }

    public bool IsDead => Health.CurHealth <= 0f;

    public Action<float>? OnHealthUpdated
    {
        get => Health.OnUpdated;
        set => Health.OnUpdated = value;
    }

    protected override void Awake()
    {
        if (_isActiveOnAwake) IsActive = true;
        Health.ResetHealth();
    }

    /// <summary>
    /// Applies a hit and answers the record as applied (its damage is the health really lost, negative for a heal),
    /// or nothing when the receiver is inactive or dead.
    /// </summary>
    public IDamageInfo? TakeDamage(IDamageInfo damageInfo, DamageDealer? other)
    {
        if (!IsActive || IsDead) return null;

        if (_decoratorController != null)
        {
            var decorating = new TakeDamageDecoratingInfo(other, this, damageInfo);
            decorating = _decoratorController.Decorate<TakeDamageDecoratingInfo, TakeDamageDecoration>(
                other == null ? null : other.gameObject, decorating);
            damageInfo = decorating.DamageInfo;
        }

        if (damageInfo.Damage == 0f) return damageInfo;

        damageInfo.Damage = -Health.IncreaseHealth(-damageInfo.Damage);
        LastDamageInfo = damageInfo;
        LastDamageDealer = other;

        if (damageInfo.Damage > 0f)
        {
            _tookDamageTaskExecutor.Execute(this, null);
            OnTookDamage?.Invoke(damageInfo, other);
        }

        if (Health.CurHealth == 0f)
        {
            _diedTaskExecutor.Execute(this, null);
            OnDied?.Invoke(damageInfo, other);
        }

        return damageInfo;
    }

    /// <summary>Adds health (clamped to the maximum), runs the healed tasks and raises <see cref="OnHealed"/>.</summary>
    public void Heal(float amount)
    {
        Health.IncreaseHealth(amount);
        _healedTaskExecutor.Execute(this, null);
        OnHealed?.Invoke(amount);
    }

    /// <summary>Back to full health with no last hit; runs no tasks and raises no heal.</summary>
    public virtual void ResetResetable()
    {
        Health.ResetHealth();
        LastDamageInfo = null;
        LastDamageDealer = null;
    }
}
