using System.Collections.Generic;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The window's keyboard, mouse and wheel for the engine's input. Positions become engine screen pixels (origin
/// bottom left). The window reports no fingers: the mouse is the pointer (Raylib's own touch emulation of the
/// mouse is not read, so nothing is reported twice).
/// </summary>
public sealed class RaylibInputProvider : IInputProvider
{
    static readonly (KeyCode engine, KeyboardKey raylib)[] Keys = BuildKeys();
    static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle, MouseButton.Side, MouseButton.Extra, MouseButton.Forward, MouseButton.Back };

    public void Poll(InputFrame frame)
    {
        foreach (var (engine, raylib) in Keys)
        {
            if (Raylib.IsKeyDown(raylib)) frame.KeysHeld.Add(engine);
            if (Raylib.IsKeyPressed(raylib)) frame.KeysPressed.Add(engine);
            if (Raylib.IsKeyReleased(raylib)) frame.KeysReleased.Add(engine);
        }
        for (int i = 0; i < Buttons.Length && i < InputFrame.MouseButtonCount; i++)
        {
            frame.MouseHeld[i] = Raylib.IsMouseButtonDown(Buttons[i]);
            frame.MousePressed[i] = Raylib.IsMouseButtonPressed(Buttons[i]);
            frame.MouseReleased[i] = Raylib.IsMouseButtonReleased(Buttons[i]);
        }
        var mouse = Raylib.GetMousePosition();
        frame.MousePosition = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        frame.MousePresent = true;
        var wheel = Raylib.GetMouseWheelMoveV();
        frame.ScrollDelta = new Vector2(wheel.X, wheel.Y);
    }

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
