/// <summary>The screen half a touch began in.</summary>
public enum ScreenArea
{
    None = 0,
    Left = 1,
    Right = 2,
}
