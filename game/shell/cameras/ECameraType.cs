/// <summary>The shots of the game, one virtual camera each.</summary>
public enum ECameraType
{
    None = 0,
    PreGame = 1,
    Game = 2,
    EndGame = 3,
    Win = 4,
    Fail = 5,
    MainMenu = 6,
    Unlock = 7,
    Movement = 8,
    Battle = 9,
    LighthouseUpgrade = 10,
}
