/// <summary>A level was failed.</summary>
public sealed class LevelFailedEvent : CVAnalyticsCustomEvent
{
    public LevelFailedEvent(int levelId) => LevelID = levelId;

    public int LevelID { get; set; }
}
