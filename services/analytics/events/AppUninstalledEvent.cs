/// <summary>The app was removed; no tracker sends it.</summary>
public sealed class AppUninstalledEvent : CVAnalyticsCustomEvent
{
}
