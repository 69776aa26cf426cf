/// <summary>The direction a swipe was fixed in.</summary>
public enum ESwipeDirection
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}

/// <summary>The screen half a touch began in.</summary>
public enum ScreenArea
{
    None = 0,
    Left = 1,
    Right = 2,
}
