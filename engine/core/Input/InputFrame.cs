using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The raw device state a provider reports for one frame: keys and mouse buttons held, pressed and released
/// since the last poll (a press and a release inside one frame report both), the pointer, the wheel, the fingers.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Mouse buttons tracked: left, right, middle and four extra.</summary>
    public const int MouseButtonCount = 7;

    public readonly HashSet<KeyCode> KeysHeld = new();
    public readonly HashSet<KeyCode> KeysPressed = new();
    public readonly HashSet<KeyCode> KeysReleased = new();
    public readonly bool[] MouseHeld = new bool[MouseButtonCount];
    public readonly bool[] MousePressed = new bool[MouseButtonCount];
    public readonly bool[] MouseReleased = new bool[MouseButtonCount];

    /// <summary>Pixels, origin at the bottom left of the screen.</summary>
    public Vector2 MousePosition;
    public bool MousePresent;
    /// <summary>Wheel movement since the last poll (y: notches away from the player are positive).</summary>
    public Vector2 ScrollDelta;
    public readonly List<RawTouch> Touches = new();

    internal void Clear()
    {
        KeysHeld.Clear();
        KeysPressed.Clear();
        KeysReleased.Clear();
        System.Array.Clear(MouseHeld);
        System.Array.Clear(MousePressed);
        System.Array.Clear(MouseReleased);
        ScrollDelta = Vector2.zero;
        MousePresent = false;
        Touches.Clear();
    }
}

/// <summary>A finger as a device reports it: which, where, and its phase this frame.</summary>
public readonly record struct RawTouch(int FingerId, Vector2 Position, TouchPhase Phase);
