namespace Engine.Services;

/// <summary>
/// The local stand-ins for the consent, attribution, ad mediation, two analytics and social services, one set per
/// running host. They answer on the main thread at least one frame after a call, journal every call under the
/// persistent data folder and obey <see cref="ServiceFaults"/>.
/// </summary>
public static class LocalServices
{
    public static ConsentService Consent => ServiceHub.Current.Consent;
    public static AttributionService Attribution => ServiceHub.Current.Attribution;
    public static MediationService Mediation => ServiceHub.Current.Mediation;

    /// <summary>Progression and design events ("analytics1").</summary>
    public static ProgressionAnalyticsService ProgressionAnalytics => ServiceHub.Current.Analytics1;

    /// <summary>Named events with parameters and a dependency check ("analytics2").</summary>
    public static EventAnalyticsService EventAnalytics => ServiceHub.Current.Analytics2;

    public static SocialService Social => ServiceHub.Current.Social;

    /// <summary>The journal of a service by its name (see <see cref="ServiceNames"/>).</summary>
    public static ServiceJournal Journal(string service) => ServiceHub.Current.Journal(service);
}
