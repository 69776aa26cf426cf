namespace Engine.Services;

/// <summary>The attribution service's scene component: the app token and the settings it starts with.</summary>
public sealed class AttributionComponent : Behaviour
{
    /// <summary>The app's token with the attribution service: a secret, never logged.</summary>
    public string AppToken = "";

    public AttributionEnvironment Environment = AttributionEnvironment.Production;

    public AttributionLogLevel LogLevel = AttributionLogLevel.Error;
}
