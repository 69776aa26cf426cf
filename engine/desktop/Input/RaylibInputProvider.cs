using System.Collections.Generic;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The window's keyboard, mouse and wheel for the engine's input. Positions become engine screen pixels (origin
/// bottom left). The window reports no fingers: the mouse is the pointer (Raylib's own touch emulation of the
/// mouse is not read, so nothing is reported twice). Raylib keeps only the latest state of each key and button,
/// so a press and release between two frames would be lost: its key queue and the X server's raw button events
/// reveal them, and <see cref="InputQueue"/> hands them out as a press frame then a release frame.
/// </summary>
public sealed class RaylibInputProvider : IInputProvider, System.IDisposable
{
    static readonly (KeyCode engine, KeyboardKey raylib)[] Keys = BuildKeys();
    static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle, MouseButton.Side, MouseButton.Extra, MouseButton.Forward, MouseButton.Back };
    // X button numbers of the left, right and middle buttons.
    static readonly int[] XButtons = { 1, 3, 2 };

    readonly InputQueue queue = new();
    readonly HashSet<KeyboardKey> queuedKeys = new();
    readonly XRawButtons raw = new();

    public void Poll(InputFrame frame)
    {
        queuedKeys.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) queuedKeys.Add((KeyboardKey)k);
        foreach (var (engine, raylib) in Keys)
            Feed(engine, Raylib.IsKeyDown(raylib), Raylib.IsKeyPressed(raylib), Raylib.IsKeyReleased(raylib), queuedKeys.Contains(raylib) ? 1 : 0);

        raw.Drain();
        bool ours = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        for (int i = 0; i < Buttons.Length && i < InputFrame.MouseButtonCount; i++)
        {
            int presses = i < XButtons.Length ? raw.Take(XButtons[i]) : 0;
            Feed(KeyCode.Mouse0 + i, Raylib.IsMouseButtonDown(Buttons[i]), Raylib.IsMouseButtonPressed(Buttons[i]),
                Raylib.IsMouseButtonReleased(Buttons[i]), ours ? presses : 0);
        }
        queue.Poll(frame);
        var mouse = Raylib.GetMousePosition();
        frame.MousePosition = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        frame.MousePresent = true;
        var wheel = Raylib.GetMouseWheelMoveV();
        frame.ScrollDelta = new Vector2(wheel.X, wheel.Y);
    }

    // The device's view of one control this frame; presses seen that left no state behind are replayed.
    void Feed(KeyCode control, bool down, bool pressed, bool released, int pressesSeen)
    {
        if (pressed) queue.Press(control);
        if (released) queue.Release(control);
        if (!pressed && !released && pressesSeen > 0 && !down && !queue.IsHeld(control) && !queue.HasPending(control))
        {
            queue.Press(control);
            queue.Release(control);
        }
        else if (!pressed && !released && !queue.HasPending(control) && queue.IsHeld(control) != down)
        {
            if (down) queue.Press(control);
            else queue.Release(control);
        }
    }

    public void Dispose() => raw.Dispose();

    static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown), (KeyCode.CapsLock, KeyboardKey.CapsLock),
            (KeyCode.Pause, KeyboardKey.Pause), (KeyCode.Print, KeyboardKey.PrintScreen),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal), (KeyCode.KeypadDivide, KeyboardKey.KpDivide), (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply),
            (KeyCode.KeypadMinus, KeyboardKey.KpSubtract), (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
            (KeyCode.KeypadEquals, KeyboardKey.KpEqual),
            (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash),
            (KeyCode.Semicolon, KeyboardKey.Semicolon), (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.LeftBracket, KeyboardKey.LeftBracket),
            (KeyCode.RightBracket, KeyboardKey.RightBracket), (KeyCode.Backslash, KeyboardKey.Backslash), (KeyCode.Minus, KeyboardKey.Minus),
            (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.BackQuote, KeyboardKey.Grave),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift), (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightControl, KeyboardKey.RightControl), (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.LeftCommand, KeyboardKey.LeftSuper), (KeyCode.RightCommand, KeyboardKey.RightSuper), (KeyCode.Menu, KeyboardKey.KeyboardMenu),
        };
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
        {
            list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            list.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }
}
