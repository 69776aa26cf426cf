/// <summary>The kinds of scene objects that trigger-object hits tell apart.</summary>
public enum ETriggerObject
{
    None = 0,
    Character = 1,
    Npc = 2,
    Obstacle = 3,
    FinishLine = 4,
    FallTrigger = 5,
    Collectible = 6,
    Gate = 7,
    Producer = 8,
    Consumer = 9,
    UpgradeArea = 10,
    Enemy = 11,
}
