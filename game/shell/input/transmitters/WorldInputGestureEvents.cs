/*
 * Carries gestures that involve movement, two fingers or the mouse wheel from the input side to
 * receivers, as objects whose properties are set only in the constructor. Only the swipe has left
 * and right variants; the drag, pinch and wheel classes each derive directly from InputEvent.
 * Drags and pinches are spread over several classes that form a sequence of begin, move and end,
 * tied together by the finger index. The constructors store what they are given without checking
 * it.
 */
using Engine;

// Swipes, drags, pinches and the wheel, as event objects. Positions are screen pixels unless stated.

public class Input_WI_OnSwipe : InputEvent
{
    public Input_WI_OnSwipe(int fingerIndex, Vector2 fingerPos, ESwipeDirection swipeDirection, float velocity)
    {
        FingerIndex = fingerIndex;
        FingerPos = fingerPos;
        SwipeDirection = swipeDirection;
        Velocity = velocity;
    }

    public int FingerIndex { get; }

    /// <summary>The swipe's start point.</summary>
    public Vector2 FingerPos { get; }

    public ESwipeDirection SwipeDirection { get; }
    /// <summary>
    /// Pixels per second as the manager computes it: the straight distance from the swipe's start
    /// point divided by the time since the touch began, so 300 pixels reached after 0.25 seconds
    /// give 1200.
    /// </summary>
    public float Velocity { get; }
}

public class Input_WI_OnLeftSwipe : Input_WI_OnSwipe
{
    public Input_WI_OnLeftSwipe(int fingerIndex, Vector2 fingerPos, ESwipeDirection swipeDirection, float velocity)
        : base(fingerIndex, fingerPos, swipeDirection, velocity) { }
}

public class Input_WI_OnRightSwipe : Input_WI_OnSwipe
{
    public Input_WI_OnRightSwipe(int fingerIndex, Vector2 fingerPos, ESwipeDirection swipeDirection, float velocity)
        : base(fingerIndex, fingerPos, swipeDirection, velocity) { }
}

/// <summary>
/// Not a kind of Input_WI_OnSwipe, so receivers of swipes don't get it by a type test. Its
/// direction is a vector instead of one of four values, and it describes only the last fast stretch
/// before the finger was lifted.
/// </summary>
public class Input_WI_OnFingerUpSwipe : InputEvent
{
    public Input_WI_OnFingerUpSwipe(int fingerIndex, Vector2 fingerPos, float deltaMovement, Vector2 swipeDirection, float velocity)
    {
        FingerIndex = fingerIndex;
        FingerPos = fingerPos;
        DeltaMovement = deltaMovement;
        SwipeDirection = swipeDirection;
        Velocity = velocity;
    }

    public int FingerIndex { get; }
    public Vector2 FingerPos { get; }

    /// <summary>The distance of the last stretch of movement.</summary>
    public float DeltaMovement { get; }

    /// <summary>Its unit direction.</summary>
    public Vector2 SwipeDirection { get; }

    public float Velocity { get; }
}

/// <summary>
/// The manager announces this in the frame the finger gets far enough from its start, and the first
/// drag move can follow only in a later frame. Movement made up to this point is FingerPos minus
/// DeltaMove, because DeltaMove holds a position here.
/// </summary>
public class Input_WI_OnDragBegin : InputEvent
{
    public Input_WI_OnDragBegin(int fingerIndex, Vector2 fingerPos, Vector2 deltaMove)
    {
        FingerIndex = fingerIndex;
        FingerPos = fingerPos;
        DeltaMove = deltaMove;
    }

    public int FingerIndex { get; }
    public Vector2 FingerPos { get; }

    /// <summary>The touch's start point, as the manager reports it.</summary>
    public Vector2 DeltaMove { get; }
}

public class Input_WI_OnDragMove : InputEvent
{
    public Input_WI_OnDragMove(int fingerIndex, Vector2 fingerPos, Vector2 deltaMove)
    {
        FingerIndex = fingerIndex;
        FingerPos = fingerPos;
        DeltaMove = deltaMove;
    }

    public int FingerIndex { get; }
    public Vector2 FingerPos { get; }

    /// <summary>This frame's movement.</summary>
    public Vector2 DeltaMove { get; }
}

public class Input_WI_OnDragEnd : InputEvent
{
    public Input_WI_OnDragEnd(int fingerIndex, Vector2 fingerPos)
    {
        FingerIndex = fingerIndex;
        FingerPos = fingerPos;
    }

    public int FingerIndex { get; }
    public Vector2 FingerPos { get; }
}

/// <summary>
/// A pause doesn't end the drag: the manager announces it on the first frame with too little
/// movement, stays silent while the finger rests, and goes on with drag moves once the finger is
/// fast enough again.
/// </summary>
public class Input_WI_OnDragPaused : InputEvent
{
    public Input_WI_OnDragPaused(int fingerIndex, Vector2 fingerPos)
    {
        FingerIndex = fingerIndex;
        FingerPos = fingerPos;
    }

    public int FingerIndex { get; }
    public Vector2 FingerPos { get; }
}

public class Input_WI_OnFingerMovedFromStartPos : InputEvent
{
    public Input_WI_OnFingerMovedFromStartPos(int fingerIndex, Vector2 fingerPos)
    {
        FingerIndex = fingerIndex;
        FingerPos = fingerPos;
    }

    public int FingerIndex { get; }
    public Vector2 FingerPos { get; }
}

public class Input_WI_OnBeginPinchSpread : InputEvent
{
    public Input_WI_OnBeginPinchSpread(int fingerIndex, Vector2 fingerPos)
    {
        FingerIndex = fingerIndex;
        FingerPos = fingerPos;
    }

    /// <summary>The reference finger's id.</summary>
    public int FingerIndex { get; }

    /// <summary>The pinch anchor in viewport coordinates.</summary>
    public Vector2 FingerPos { get; }
}

public class Input_WI_OnPinchSpread : InputEvent
{
    /// <summary>
    /// Keeps a reference to the given object. The manager updates one such object per pinch for as
    /// long as the pinch runs, so a receiver that needs the values in a later frame has to copy
    /// them.
    /// </summary>
    public Input_WI_OnPinchSpread(WorldInputManager.PinchSpreadData pinchData) => PinchData = pinchData;

    public WorldInputManager.PinchSpreadData PinchData { get; }
}

/// <summary>
/// Carries the reference finger's id only, the same number the begin event had, so a receiver can
/// match the two.
/// </summary>
public class Input_WI_OnEndPinchSpread : InputEvent
{
    public Input_WI_OnEndPinchSpread(int fingerIndex) => FingerIndex = fingerIndex;

    public int FingerIndex { get; }
}

/// <summary>
/// Has no finger index or position, because the wheel belongs to no slot. The manager announces
/// only readings other than zero, and only while mouse buttons drive the slots.
/// </summary>
public class Input_WI_OnMouseScroll : InputEvent
{
    public Input_WI_OnMouseScroll(float scrollAmount) => ScrollAmount = scrollAmount;

    public float ScrollAmount { get; }
}
