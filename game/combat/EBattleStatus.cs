/// <summary>Where the sea battle stands: none running, running, or just won or lost until its result screen closes.</summary>
public enum EBattleStatus
{
    None = 0,
    Battle = 1,
    PlayerWin = 2,
    EnemyWin = 3,
}
