/// <summary>The kind of a fightable: an enemy ship, the player's ship or an enemy island.</summary>
public enum EPlayerType
{
    Enemy = 0,
    Player = 1,
    Island = 2,
}
