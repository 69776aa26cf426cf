/// <summary>A play session ended, after its duration in seconds, on the given level.</summary>
public sealed class SessionEndedEvent : CVAnalyticsCustomEvent
{
    public SessionEndedEvent(float sessionDuration, int sessionEndLevelId)
    {
        SessionDuration = sessionDuration;
        SessionEndLevelID = sessionEndLevelId;
    }

    public float SessionDuration { get; set; }
    public int SessionEndLevelID { get; set; }
}
