namespace Engine.Services;

/// <summary>The progression analytics service's settings.</summary>
public sealed class ProgressionAnalyticsSettings
{
    /// <summary>The game's key with the service: a secret, journaled masked.</summary>
    public string GameKey = "";

    /// <summary>The game's secret key with the service: journaled masked.</summary>
    public string SecretKey = "";

    public bool SubmitErrors = true;
    public bool SubmitFpsAverage = true;
    public bool SubmitFpsCritical = true;
}
