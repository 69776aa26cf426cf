/// <summary>A level was completed.</summary>
public sealed class LevelCompletedEvent : CVAnalyticsCustomEvent
{
    public LevelCompletedEvent(int levelId) => LevelID = levelId;

    public int LevelID { get; set; }
}
