using System;
using System.Globalization;
using Engine;

/// <summary>The health store of a ship or island; its maximum can be raised with or without a refill.</summary>
public class HealthProvider : Behaviour, IHealthProvider
{
    [SerializeField] float _maxHealth;
    [SerializeField] float _curHealth;

    bool _reportedNonPositiveMax;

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

    /// <summary>
    /// Sets the maximum and either fills up to it or keeps the share of health left, then announces the current
    /// health (always). Without a positive old maximum there is no share to keep, so it fills up.
    /// </summary>
    public void SetMaxHealth(float health, bool maximizeHealth)
    {
        if (health <= 0f) ReportNonPositiveMax(health);
        float cur = maximizeHealth || _maxHealth <= 0f ? health : _curHealth * (health / _maxHealth);
        _maxHealth = health;
        _curHealth = cur;
        OnUpdated?.Invoke(cur);
    }

    // A missing configuration value reads as 0, so it is said once per store rather than on every upgrade.
    void ReportNonPositiveMax(float health)
    {
        if (_reportedNonPositiveMax) return;
        _reportedNonPositiveMax = true;
        Debug.LogWarning(gameObject.name + " " + nameof(HealthProvider) + ": maximum health "
            + health.ToString(CultureInfo.InvariantCulture) + " is not positive");
    }
}
