/// <summary>A play session began.</summary>
public sealed class SessionStartedEvent : CVAnalyticsCustomEvent
{
}
