/// <summary>The direction a swipe was fixed in.</summary>
public enum ESwipeDirection
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}
