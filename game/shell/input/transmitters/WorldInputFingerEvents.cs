/*
 * Describes what a single finger did as small event objects that transmitters hand on to
 * receivers. Tap, finger down, finger up and press are four separate bases under InputEvent, so no
 * test for one of them matches another. The left and right variants add no data; the class itself
 * tells the side. Values are set once in the constructor and have no setters, so receivers of one
 * object can't alter them for each other.
 */
using Engine;

// Taps, finger downs and ups, and presses, as event objects. Positions are screen pixels.

public class Input_WI_OnTap : InputEvent
{
    public Input_WI_OnTap(int fingerIndex, Vector2 fingerPos)
    {
        FingerIndex = fingerIndex;
        FingerPos = fingerPos;
    }

    public int FingerIndex { get; }
    public Vector2 FingerPos { get; }
}

/// <summary>
/// Derives from the plain tap, so a type test for Input_WI_OnTap also matches this class and its
/// right-hand twin. Code that must tell the sides apart has to test the derived class first.
/// </summary>
public class Input_WI_OnLeftTap : Input_WI_OnTap
{
    public Input_WI_OnLeftTap(int fingerIndex, Vector2 fingerPos) : base(fingerIndex, fingerPos) { }
}

public class Input_WI_OnRightTap : Input_WI_OnTap
{
    public Input_WI_OnRightTap(int fingerIndex, Vector2 fingerPos) : base(fingerIndex, fingerPos) { }
}

public class Input_WI_OnFingerDown : InputEvent
{
    public Input_WI_OnFingerDown(int fingerIndex, Vector2 fingerPos)
    {
        FingerIndex = fingerIndex;
        FingerPos = fingerPos;
    }

    public int FingerIndex { get; }
    public Vector2 FingerPos { get; }
}

public class Input_WI_OnLeftFingerDown : Input_WI_OnFingerDown
{
    public Input_WI_OnLeftFingerDown(int fingerIndex, Vector2 fingerPos) : base(fingerIndex, fingerPos) { }
}

public class Input_WI_OnRightFingerDown : Input_WI_OnFingerDown
{
    public Input_WI_OnRightFingerDown(int fingerIndex, Vector2 fingerPos) : base(fingerIndex, fingerPos) { }
}

/// <summary>
/// Raised for a cancelled touch too: the manager's End announces finger up in both cases and holds
/// back only the tap.
/// </summary>
public class Input_WI_OnFingerUp : InputEvent
{
    public Input_WI_OnFingerUp(int fingerIndex, Vector2 fingerPos)
    {
        FingerIndex = fingerIndex;
        FingerPos = fingerPos;
    }

    public int FingerIndex { get; }
    public Vector2 FingerPos { get; }
}

public class Input_WI_OnLeftFingerUp : Input_WI_OnFingerUp
{
    public Input_WI_OnLeftFingerUp(int fingerIndex, Vector2 fingerPos) : base(fingerIndex, fingerPos) { }
}

public class Input_WI_OnRightFingerUp : Input_WI_OnFingerUp
{
    public Input_WI_OnRightFingerUp(int fingerIndex, Vector2 fingerPos) : base(fingerIndex, fingerPos) { }
}

/// <summary>
/// Together with its counterpart below this splits finger ups in two: the manager announces exactly
/// one of the pair for each touch it ends, and a finger that left its start area and came back
/// counts as not on the start position.
/// </summary>
public class Input_WI_OnFingerUpOnStartPos : Input_WI_OnFingerUp
{
    public Input_WI_OnFingerUpOnStartPos(int fingerIndex, Vector2 fingerPos) : base(fingerIndex, fingerPos) { }
}

public class Input_WI_OnFingerUpNotOnStartPos : Input_WI_OnFingerUp
{
    public Input_WI_OnFingerUpNotOnStartPos(int fingerIndex, Vector2 fingerPos) : base(fingerIndex, fingerPos) { }
}

/// <summary>
/// The manager announces a press on each continued frame, not once per touch, so a receiver that
/// wants a single long press has to compare Duration with its own limit and remember that it has
/// acted.
/// </summary>
public class Input_WI_OnPress : InputEvent
{
    public Input_WI_OnPress(int fingerIndex, Vector2 fingerPos, float duration)
    {
        FingerIndex = fingerIndex;
        FingerPos = fingerPos;
        Duration = duration;
    }

    public int FingerIndex { get; }
    public Vector2 FingerPos { get; }

    /// <summary>Seconds the finger has been down.</summary>
    public float Duration { get; }
}

public class Input_WI_OnLeftPress : Input_WI_OnPress
{
    public Input_WI_OnLeftPress(int fingerIndex, Vector2 fingerPos, float duration) : base(fingerIndex, fingerPos, duration) { }
}

public class Input_WI_OnRightPress : Input_WI_OnPress
{
    public Input_WI_OnRightPress(int fingerIndex, Vector2 fingerPos, float duration) : base(fingerIndex, fingerPos, duration) { }
}
