using System;

/// <summary>
/// The level's sea-battle hub: the status other systems test against <see cref="EBattleStatus.Battle"/>, and the
/// three steps of a battle announced to the world (start, end, result screen closed).
/// </summary>
public class BattleManager : Singleton<BattleManager>
{
    /// <summary>Where the battle stands; None outside battles.</summary>
    public EBattleStatus BattleStatus { get; set; }

    /// <summary>A battle has been set up and runs.</summary>
    public Action? OnBattleStart;

    /// <summary>One side died; raised before the result screen shows.</summary>
    public Action? OnBattleEnd;

    /// <summary>The result screen closed and both sides were restored.</summary>
    public Action? OnBattleScreenClose;
}
