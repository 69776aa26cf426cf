/// <summary>The app was opened again.</summary>
public sealed class AppLaunchEvent : CVAnalyticsCustomEvent
{
    /// <summary>
    /// AppGeneralAnalyticsTracker sends this only when the first-launch key was already stored;
    /// otherwise it sends AppInstallEvent.
    /// </summary>
    public AppLaunchEvent(string appVersion, string platformName)
    {
        AppVersion = appVersion;
        PlatformName = platformName;
    }

    public string AppVersion { get; set; }
    public string PlatformName { get; set; }
}
