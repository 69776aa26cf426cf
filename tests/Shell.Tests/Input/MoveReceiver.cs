using System.Collections.Generic;
using Engine;
using MVVM;

namespace Shell.Tests.Input;

/// <summary>Records the move events it gets as "started (x, y)" and so on.</summary>
public class MoveReceiver : MoveInputManager.IJoystickInputBound
{
    public readonly List<string> Log = new();
    public readonly List<Vector2> Directions = new();

    public void OnInputStarted(Vector2 direction) => Add("started", direction);
    public void OnInputPerformed(Vector2 direction) => Add("performed", direction);
    public void OnInputCancelled(Vector2 direction) => Add("cancelled", direction);

    protected void Add(string what, Vector2 direction)
    {
        Log.Add(what + " " + direction);
        Directions.Add(direction);
    }
}

/// <summary>Wants both the keyboard and the joystick.</summary>
public class BothReceiver : MoveReceiver, MoveInputManager.IKeyboardInputBound { }

/// <summary>Wants neither controller.</summary>
public class NeitherReceiver : MoveInputManager.IInputBound
{
    public int Calls;
    public void OnInputStarted(Vector2 direction) => Calls++;
    public void OnInputPerformed(Vector2 direction) => Calls++;
    public void OnInputCancelled(Vector2 direction) => Calls++;
}

/// <summary>A joystick receiver that is a scene component, as the ship is.</summary>
public class MoveReceiverComponent : Behaviour, MoveInputManager.IJoystickInputBound
{
    public readonly List<string> Log = new();

    public void OnInputStarted(Vector2 direction) => Log.Add("started");
    public void OnInputPerformed(Vector2 direction) => Log.Add("performed");
    public void OnInputCancelled(Vector2 direction) => Log.Add("cancelled");
}
