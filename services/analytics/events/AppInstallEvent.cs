/// <summary>The app was opened for the first time on this installation.</summary>
public sealed class AppInstallEvent : CVAnalyticsCustomEvent
{
    public AppInstallEvent(string appVersion, string platformName)
    {
        AppVersion = appVersion;
        PlatformName = platformName;
    }

    public string AppVersion { get; set; }
    public string PlatformName { get; set; }
}
