using System;
using Engine;

public partial class WorldInputManager
{
    // Every gesture is a static event; the first argument is the slot index unless stated, positions are screen pixels.

    public static event Action<int, Vector2>? OnLeftTap;
    public static event Action<int, Vector2>? OnRightTap;

    /// <summary>Every continued frame: slot, position, seconds since the touch began.</summary>
    public static event Action<int, Vector2, float>? OnPress;

    /// <summary>At finger up of a tap.</summary>
    public static event Action<int, Vector2>? OnTap;

    public static event Action<int, Vector2, float>? OnLeftPress;
    public static event Action<int, Vector2, float>? OnRightPress;
    public static event Action<int, Vector2>? OnFingerDown;
    public static event Action<int, Vector2>? OnLeftFingerDown;
    public static event Action<int, Vector2>? OnRightFingerDown;
    public static event Action<int, Vector2>? OnLeftFingerUp;
    public static event Action<int, Vector2>? OnRightFingerUp;
    public static event Action<int, Vector2>? OnFingerUp;

    /// <summary>Once per touch, when the finger leaves its start area.</summary>
    public static event Action<int, Vector2>? OnFingerMovedFromStartPos;

    public static event Action<int, Vector2>? OnFingerUpOnStartPos;
    public static event Action<int, Vector2>? OnFingerUpNotOnStartPos;

    /// <summary>A pinch starts: the reference finger id and the anchor in viewport coordinates.</summary>
    public static event Action<int, Vector2>? OnBeginPinchSpread;

    /// <summary>Every continued frame of the pinch's second finger.</summary>
    public static event Action<PinchSpreadData>? OnPinchSpread;

    /// <summary>The reference finger's slot ended.</summary>
    public static event Action<int>? OnEndPinchSpread;

    /// <summary>A drag begins: slot, position and the touch's start point.</summary>
    public static event Action<int, Vector2, Vector2>? OnDragBegin;

    /// <summary>A drag moves: slot, position and this frame's movement.</summary>
    public static event Action<int, Vector2, Vector2>? OnDragMove;

    public static event Action<int, Vector2>? OnDragEnd;

    /// <summary>Once per pause of a drag.</summary>
    public static event Action<int, Vector2>? OnDragPaused;

    /// <summary>Once per swipe: slot, the swipe's start point, its direction and speed in pixels per second.</summary>
    public static event Action<int, Vector2, ESwipeDirection, float>? OnSwipe;

    public static event Action<int, Vector2, ESwipeDirection, float>? OnLeftSwipe;
    public static event Action<int, Vector2, ESwipeDirection, float>? OnRightSwipe;

    /// <summary>At touch end: slot, position, distance, unit direction and speed of the last stretch of movement.</summary>
    public static event Action<int, Vector2, float, Vector2, float>? OnFingerUpSwipe;

    /// <summary>The mouse wheel moved this frame; announced once per frame.</summary>
    public static event Action<float>? OnMouseScroll;
}
