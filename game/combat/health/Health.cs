using System;
using ResetableSystem;

/// <summary>Health over a provider: clamped gains and losses, death at exactly 0, and the health share.</summary>
public class Health : IResetable
{
    readonly IHealthProvider _healthProvider;

    /// <summary>Raised when a change leaves the current health at exactly 0.</summary>
    public Action? OnDied;

    /// <summary>Fills the provider up to its maximum at once.</summary>
    public Health(IHealthProvider healthProvider)
    {
        _healthProvider = healthProvider;
        CurHealth = MaxHealth;
    }

    public float MaxHealth => _healthProvider.GetMaxHealth();

    public float CurHealth
    {
        get => _healthProvider.GetCurHealth();
        set => _healthProvider.SetCurHealth(value);
    }

    /// <summary>The provider's notification of the current health.</summary>
    public Action<float>? OnUpdated
    {
        get => _healthProvider.OnUpdated;
        set => _healthProvider.OnUpdated = value;
    }

    /// <summary>Current health as a whole percentage of the maximum, truncated; 0 without a positive maximum.</summary>
    public int CurHealthPerc
    {
        get
        {
            float max = MaxHealth;
            if (max <= 0f) return 0;
            return (int)(CurHealth / max * 100f);
        }
    }

    /// <summary>
    /// Adds the amount (negative for a loss), clamped to [0, maximum]; raises <see cref="OnDied"/> at exactly 0 and
    /// then the provider's notification with the final health. Answers the health really gained.
    /// </summary>
    public float IncreaseHealth(float amount)
    {
        float before = CurHealth;
        float result = _healthProvider.SetCurHealth(before + amount);
        if (result < 0f) _healthProvider.SetCurHealth(0f);
        else if (result > MaxHealth) _healthProvider.SetCurHealth(MaxHealth);

        float after = CurHealth;
        if (after == 0f) Died();
        _healthProvider.OnUpdated?.Invoke(after);
        return after - before;
    }

    /// <summary>Writes the current health as given: no clamping and no notification of its own.</summary>
    public void SetHealth(float health) => CurHealth = health;

    public void ResetHealth() => CurHealth = MaxHealth;

    public void ResetResetable() => ResetHealth();

    public void Died() => OnDied?.Invoke();
}
