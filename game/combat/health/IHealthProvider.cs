using System;

/// <summary>A store of current and maximum health.</summary>
public interface IHealthProvider
{
    /// <summary>Raised with the current health when it changes.</summary>
    Action<float>? OnUpdated { get; set; }

    float GetMaxHealth();

    float GetCurHealth();

    /// <summary>Stores the current health and answers the stored value.</summary>
    float SetCurHealth(float health);
}
