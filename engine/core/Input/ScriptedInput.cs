using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Input a test scripts frame by frame. Everything injected takes effect at the next frame's input poll:
/// a key pressed and released before one Step reads as pressed and released in that frame. A finger keeps
/// its last position as Stationary until it is moved or lifted; after Ended or Canceled it is gone.
/// </summary>
public sealed class ScriptedInput : IInputProvider
{
    readonly HashSet<KeyCode> held = new();
    readonly HashSet<KeyCode> pressed = new();
    readonly HashSet<KeyCode> released = new();
    readonly bool[] mouseHeld = new bool[InputFrame.MouseButtonCount];
    readonly bool[] mousePressed = new bool[InputFrame.MouseButtonCount];
    readonly bool[] mouseReleased = new bool[InputFrame.MouseButtonCount];
    readonly List<int> fingerOrder = new();
    readonly Dictionary<int, RawTouch> fingers = new();
    readonly Dictionary<int, RawTouch> pendingTouches = new();
    Vector2 mousePosition;
    Vector2 scroll;

    /// <summary>Whether the script reports a mouse (true by default).</summary>
    public bool MousePresent { get; set; } = true;

    public Vector2 MousePosition => mousePosition;

    public void Press(KeyCode key)
    {
        if (IsMouse(key, out int b)) { MouseDown(b); return; }
        if (held.Add(key)) pressed.Add(key);
    }

    public void Release(KeyCode key)
    {
        if (IsMouse(key, out int b)) { MouseUp(b); return; }
        if (held.Remove(key)) released.Add(key);
    }

    /// <summary>Presses and releases the key in the same frame.</summary>
    public void Tap(KeyCode key)
    {
        Press(key);
        Release(key);
    }

    /// <summary>Moves the pointer to <paramref name="position"/> (pixels, origin at the bottom left).</summary>
    public void MoveMouse(Vector2 position) => mousePosition = position;

    public void MouseDown(int button = 0)
    {
        CheckButton(button);
        if (mouseHeld[button]) return;
        mouseHeld[button] = true;
        mousePressed[button] = true;
    }

    public void MouseUp(int button = 0)
    {
        CheckButton(button);
        if (!mouseHeld[button]) return;
        mouseHeld[button] = false;
        mouseReleased[button] = true;
    }

    /// <summary>Wheel notches for the next frame (y positive away from the player).</summary>
    public void Scroll(Vector2 delta) => scroll += delta;

    public void Scroll(float notches) => scroll += new Vector2(0f, notches);

    /// <summary>Reports a finger with the given phase in the next frame.</summary>
    public void Touch(int fingerId, Vector2 position, TouchPhase phase) => pendingTouches[fingerId] = new RawTouch(fingerId, position, phase);

    public void TouchDown(int fingerId, Vector2 position) => Touch(fingerId, position, TouchPhase.Began);
    public void TouchMove(int fingerId, Vector2 position) => Touch(fingerId, position, TouchPhase.Moved);

    /// <summary>Lifts a finger where it is (or at <paramref name="position"/> when given).</summary>
    public void TouchUp(int fingerId, Vector2? position = null)
    {
        var at = position ?? (pendingTouches.TryGetValue(fingerId, out var p) ? p.Position : fingers.TryGetValue(fingerId, out var f) ? f.Position : Vector2.zero);
        Touch(fingerId, at, TouchPhase.Ended);
    }

    /// <summary>Lets go of every key, button and finger (fingers end as Canceled) in the next frame.</summary>
    public void ReleaseAll()
    {
        foreach (var k in held) released.Add(k);
        held.Clear();
        for (int b = 0; b < mouseHeld.Length; b++) MouseUp(b);
        foreach (var f in fingers.Values)
            if (!pendingTouches.ContainsKey(f.FingerId)) pendingTouches[f.FingerId] = f with { Phase = TouchPhase.Canceled };
    }

    void IInputProvider.Poll(InputFrame frame)
    {
        foreach (var k in held) frame.KeysHeld.Add(k);
        foreach (var k in pressed) frame.KeysPressed.Add(k);
        foreach (var k in released) frame.KeysReleased.Add(k);
        pressed.Clear();
        released.Clear();
        for (int b = 0; b < mouseHeld.Length; b++)
        {
            frame.MouseHeld[b] = mouseHeld[b];
            frame.MousePressed[b] = mousePressed[b];
            frame.MouseReleased[b] = mouseReleased[b];
            mousePressed[b] = mouseReleased[b] = false;
        }
        frame.MousePresent = MousePresent;
        frame.MousePosition = mousePosition;
        frame.ScrollDelta = scroll;
        scroll = Vector2.zero;
        PollTouches(frame);
    }

    void PollTouches(InputFrame frame)
    {
        foreach (var kv in pendingTouches)
        {
            if (!fingers.ContainsKey(kv.Key)) fingerOrder.Add(kv.Key);
            fingers[kv.Key] = kv.Value;
        }
        pendingTouches.Clear();
        for (int i = 0; i < fingerOrder.Count; i++)
        {
            int id = fingerOrder[i];
            var t = fingers[id];
            frame.Touches.Add(t);
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                fingers.Remove(id);
                fingerOrder.RemoveAt(i--);
            }
            else fingers[id] = t with { Phase = TouchPhase.Stationary };
        }
    }

    static bool IsMouse(KeyCode key, out int button)
    {
        button = key - KeyCode.Mouse0;
        return button >= 0 && button < InputFrame.MouseButtonCount;
    }

    static void CheckButton(int button)
    {
        if (button < 0 || button >= InputFrame.MouseButtonCount)
            throw new ArgumentOutOfRangeException(nameof(button), $"Mouse button {button} is not 0 to {InputFrame.MouseButtonCount - 1}.");
    }
}
