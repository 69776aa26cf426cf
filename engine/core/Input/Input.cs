using System;

namespace Engine;

/// <summary>
/// This frame's keyboard, mouse and touch input, polled at frame step 2. Positions are pixels with the origin at
/// the bottom left. "Down" and "Up" queries are true only in the frame the change was polled.
/// </summary>
public static class Input
{
    static InputSystem Sys => InputSystem.Current;

    /// <summary>Number of fingers on the screen this frame (only the first when multi-touch is off).</summary>
    public static int touchCount => Sys.Touches.Count;

    /// <summary>The finger at <paramref name="index"/> (0 to touchCount - 1) of this frame.</summary>
    public static Touch GetTouch(int index)
    {
        var list = Sys.Touches;
        if (index < 0 || index >= list.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"Touch index {index} is out of range: {list.Count} touches this frame.");
        return list[index];
    }

    /// <summary>Every touch of this frame, in the order the device reported them.</summary>
    public static Touch[] touches
    {
        get
        {
            var list = Sys.Touches;
            var result = new Touch[list.Count];
            for (int i = 0; i < result.Length; i++) result[i] = list[i];
            return result;
        }
    }

    /// <summary>When off, only the first finger is reported. On by default.</summary>
    public static bool multiTouchEnabled { get => Sys.MultiTouchEnabled; set => Sys.MultiTouchEnabled = value; }

    /// <summary>
    /// When on, and the device reports no fingers, the left mouse button also appears as touch 0
    /// (Began on press, Moved/Stationary while held, Ended on release). Off by default.
    /// </summary>
    public static bool simulateMouseWithTouches { get => Sys.SimulateTouchWithMouse; set => Sys.SimulateTouchWithMouse = value; }

    /// <summary>Whether the device reported any finger this frame.</summary>
    public static bool touchSupported => Sys.RealTouches.Count > 0;

    public static bool mousePresent => Sys.Frame.MousePresent;

    /// <summary>The pointer in pixels, origin at the bottom left, z = 0.</summary>
    public static Vector3 mousePosition => Sys.Frame.MousePosition;

    /// <summary>Wheel notches this frame (y positive away from the player).</summary>
    public static Vector2 mouseScrollDelta => Sys.Frame.ScrollDelta;

    /// <summary>Whether mouse button 0 (left), 1 (right) or 2 (middle) is held.</summary>
    public static bool GetMouseButton(int button) => Button(Sys.Frame.MouseHeld, button);
    /// <summary>Whether the button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => Button(Sys.Frame.MousePressed, button);
    /// <summary>Whether the button was released this frame.</summary>
    public static bool GetMouseButtonUp(int button) => Button(Sys.Frame.MouseReleased, button);

    public static bool GetKey(KeyCode key) => Sys.KeyHeld(key);
    public static bool GetKeyDown(KeyCode key) => Sys.KeyPressed(key);
    public static bool GetKeyUp(KeyCode key) => Sys.KeyReleased(key);

    /// <summary>Any key or mouse button held.</summary>
    public static bool anyKey => Sys.AnyHeld();
    /// <summary>Any key or mouse button pressed this frame.</summary>
    public static bool anyKeyDown => Sys.AnyPressed();

    /// <summary>"Horizontal" or "Vertical" smoothed in [-1, 1], or "Mouse ScrollWheel"; other names throw ArgumentException.</summary>
    public static float GetAxis(string axisName) => Sys.Axes.Get(axisName);

    /// <summary>The unsmoothed axis: -1, 0 or 1 for the key axes.</summary>
    public static float GetAxisRaw(string axisName) => Sys.Axes.GetRaw(axisName);

    /// <summary>Puts the smoothed axes back to 0 for this frame.</summary>
    public static void ResetInputAxes() => Sys.Axes.Reset();

    static bool Button(bool[] states, int button)
    {
        if (button < 0 || button >= states.Length)
            throw new ArgumentOutOfRangeException(nameof(button), $"Mouse button {button} is not 0 to {states.Length - 1}.");
        return states[button];
    }
}
