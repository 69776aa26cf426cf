namespace Engine.Services;

/// <summary>How the local ads behave.</summary>
public sealed class MediationSettings
{
    /// <summary>Real seconds an ad takes to load (never less than one frame).</summary>
    public float LoadSeconds = 0.5f;

    /// <summary>Real seconds a rewarded video must be watched before it grants its reward.</summary>
    public float RewardedSeconds = 5f;

    /// <summary>The reward every rewarded video grants.</summary>
    public AdReward Reward = new("coins", 1);

    /// <summary>Dollars one impression earns, as reported by the revenue callback.</summary>
    public double RevenuePerImpression = 0.01;
}
