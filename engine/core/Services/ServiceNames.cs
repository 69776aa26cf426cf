namespace Engine.Services;

/// <summary>The local services' short names: their journal file names and their keys in the fault setting.</summary>
public static class ServiceNames
{
    public const string Consent = "consent";
    public const string Attribution = "attribution";
    public const string Mediation = "mediation";

    /// <summary>The progression and design-event analytics service.</summary>
    public const string Analytics1 = "analytics1";

    /// <summary>The named-event analytics service with the dependency check.</summary>
    public const string Analytics2 = "analytics2";

    public const string Social = "social";

    public static readonly string[] All = { Consent, Attribution, Mediation, Analytics1, Analytics2, Social };
}
