using Engine;
using Engine.IO;
using Services.Shared;

/// <summary>
/// Reports the app's opening: an install event on the first launch of an installation, a launch event on every
/// later one. The first-launch mark is flushed as soon as it is written, so a crash cannot bring a second install.
/// </summary>
public sealed class AppGeneralAnalyticsTracker : CVAnalyticsTrackerBase
{
    public const string IS_FIRST_TIME_OPENING = "IsFirstTime";
    public const string IosPlatformName = "ios";
    public const string AndroidPlatformName = "android";
    public const string OtherPlatformName = "none";

    bool _isFirstTimeOpening;

    public bool IsFirstTimeOpening => _isFirstTimeOpening;

    public override void ActivateTracker()
    {
        if (!Preferences.HasKey(IS_FIRST_TIME_OPENING)) _isFirstTimeOpening = true;
        Preferences.SetInt(IS_FIRST_TIME_OPENING, 1);
        PreferenceFlush.Now(nameof(AppGeneralAnalyticsTracker), "the first-launch mark");
        if (_isFirstTimeOpening) Send(new AppInstallEvent(Application.version, PlatformName));
        else Send(new AppLaunchEvent(Application.version, PlatformName));
        StartListeningEvents();
    }

    /// <summary>"ios" on the iPhone player, "android" on Android, "none" elsewhere.</summary>
    public static string PlatformName => Application.platform switch
    {
        RuntimePlatform.IPhonePlayer => IosPlatformName,
        RuntimePlatform.Android => AndroidPlatformName,
        _ => OtherPlatformName,
    };
}
