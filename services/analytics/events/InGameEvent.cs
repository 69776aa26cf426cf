using System.Globalization;

/// <summary>A moment of play: a battle started, won or lost against an enemy kind, or a counted interstitial with its duration.</summary>
public sealed class InGameEvent : CVAnalyticsCustomEvent
{
    public const string FightFormat = "InGame:Fight:{0}:{1}:{2}";
    public const string InterAdFormat = "InGame:InterAd:{0}";

    public enum EInGameEventType
    {
        Fight = 0,
        InterAd = 1,
    }

    public enum EFightStatus
    {
        Start = 0,
        Win = 1,
        Fail = 2,
    }

    /// <summary>A battle event: its status, the enemy's kind and the running count of such battles.</summary>
    public InGameEvent(EInGameEventType inGameEventType, EFightStatus fightStatus, EPlayerType enemyType, int count)
    {
        InGameEventType = inGameEventType;
        FightStatus = fightStatus;
        EnemyType = enemyType;
        Count = count;
    }

    /// <summary>A counted, timed event (an interstitial and the seconds it took).</summary>
    public InGameEvent(EInGameEventType inGameEventType, int count, float duration)
    {
        InGameEventType = inGameEventType;
        Count = count;
        Duration = duration;
    }

    public EInGameEventType InGameEventType { get; set; }
    public EFightStatus FightStatus { get; set; }
    public EPlayerType EnemyType { get; set; }
    public int Count { get; set; }
    public float Duration { get; set; }

    public override string ToString() => InGameEventType switch
    {
        EInGameEventType.Fight => string.Format(CultureInfo.InvariantCulture, FightFormat, FightStatus, EnemyType, Count),
        EInGameEventType.InterAd => string.Format(CultureInfo.InvariantCulture, InterAdFormat, Count),
        _ => base.ToString()!,
    };
}
