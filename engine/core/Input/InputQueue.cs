using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Presses and releases of keys and mouse buttons in the order the device reported them, handed to the frames
/// so that none is lost: each control changes at most once per frame, so a press and a release that both came
/// between two frames give one press frame and then one release frame.
/// </summary>
public sealed class InputQueue
{
    readonly List<(KeyCode control, bool down)> events = new();
    readonly List<(KeyCode control, bool down)> later = new();
    readonly HashSet<KeyCode> held = new();
    readonly HashSet<KeyCode> changed = new();

    /// <summary>Events waiting for a later frame.</summary>
    public int Pending => events.Count;

    public void Press(KeyCode control) => events.Add((control, true));

    public void Release(KeyCode control) => events.Add((control, false));

    public bool IsHeld(KeyCode control) => held.Contains(control);

    public bool HasPending(KeyCode control)
    {
        foreach (var e in events) if (e.control == control) return true;
        return false;
    }

    /// <summary>Writes this frame's keys and buttons (held, pressed, released) into the frame.</summary>
    public void Poll(InputFrame frame)
    {
        changed.Clear();
        later.Clear();
        foreach (var e in events)
        {
            // A control that already changed this frame keeps the rest of its events for the next ones.
            if (changed.Contains(e.control) || held.Contains(e.control) == e.down)
            {
                if (changed.Contains(e.control)) later.Add(e);
                continue;
            }
            changed.Add(e.control);
            if (e.down) held.Add(e.control);
            else held.Remove(e.control);
            Mark(frame, e.control, e.down);
        }
        events.Clear();
        events.AddRange(later);
        foreach (var k in held)
        {
            if (IsMouse(k, out int b)) frame.MouseHeld[b] = true;
            else frame.KeysHeld.Add(k);
        }
    }

    static void Mark(InputFrame frame, KeyCode control, bool down)
    {
        if (IsMouse(control, out int b))
        {
            if (down) frame.MousePressed[b] = true;
            else frame.MouseReleased[b] = true;
        }
        else if (down) frame.KeysPressed.Add(control);
        else frame.KeysReleased.Add(control);
    }

    static bool IsMouse(KeyCode k, out int button)
    {
        button = k - KeyCode.Mouse0;
        return button >= 0 && button < InputFrame.MouseButtonCount;
    }
}
