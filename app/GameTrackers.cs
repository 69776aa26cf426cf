namespace App;

/// <summary>The game's analytics trackers, which the analytics manager runs beside its own once they are registered.</summary>
public static class GameTrackers
{
    /// <summary>Registers the progression tracker; done before the manager scene loads. Registering again replaces it.</summary>
    public static void Register() =>
        CVAnalyticsManager.RegisterTrackerFactory(CVAnalyticsManager.PLAYER_PROGRESSION_ANALYTICS_MODULE, () => new PlayerProgressionAnalyticsTracker());

    public static void Unregister() => CVAnalyticsManager.UnregisterTrackerFactory(CVAnalyticsManager.PLAYER_PROGRESSION_ANALYTICS_MODULE);
}
