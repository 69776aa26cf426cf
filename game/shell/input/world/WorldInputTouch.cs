using Engine;

/// <summary>The gesture state of one input slot (a finger, or a mouse button).</summary>
public class WorldInputTouch
{
    /// <summary>Screen position where the touch began.</summary>
    public Vector2 StartPoint;
    public Vector2 PrevPoint;
    public Vector2 TouchPoint;

    /// <summary><see cref="TouchPoint"/> − <see cref="PrevPoint"/>, updated on continued frames only.</summary>
    public Vector2 DeltaMove;

    public bool IsTouchDown;
    public bool IsMovedForDrag;
    public bool IsDragPaused;
    public bool IsMovedFromStartPos;

    /// <summary>The swipe direction is fixed.</summary>
    public bool IsMovedForSwipe;

    /// <summary>Where the current swipe measurement starts.</summary>
    public Vector2 SwipeStartPoint;

    public Vector2 FingerUpSwipePivotPos;
    public float FingerUpSwipePivotChangeTime;
    public ESwipeDirection SwipeDirection;

    /// <summary>A swipe may still fire in this touch.</summary>
    public bool IsSwipePossible;

    /// <summary>Game time at touch start.</summary>
    public float StartTime;

    public ScreenArea TouchStartScreenArea;
}
