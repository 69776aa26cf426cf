using System;
using Engine;

/// <summary>A health store whose maximum changes silently and leaves the current health as it is.</summary>
public class SimpleHealthProvider : Behaviour, IHealthProvider
{
    [SerializeField] float _maxHealth;
    [SerializeField] float _curHealth;

    public Action<float>? OnUpdated { get; set; }

    public float GetMaxHealth() => _maxHealth;

    public float GetCurHealth() => _curHealth;

    /// <summary>Stores and announces a new current health; the same value changes and raises nothing.</summary>
    public float SetCurHealth(float health)
    {
        if (health == _curHealth) return _curHealth;
        _curHealth = health;
        OnUpdated?.Invoke(health);
        return health;
    }

    /// <summary>Stores the maximum only: no notification, current health unchanged.</summary>
    public void SetMaxHealth(float health) => _maxHealth = health;
}
