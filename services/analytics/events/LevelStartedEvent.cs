/// <summary>A level was started.</summary>
public sealed class LevelStartedEvent : CVAnalyticsCustomEvent
{
    public LevelStartedEvent(int levelId) => LevelID = levelId;

    public int LevelID { get; set; }
}
