using System;
using Engine;

/// <summary>Raises the ship's movement commands; listeners combine themselves into the properties.</summary>
public interface IMovementCommander
{
    Action<Vector3>? OnMoveCommand { get; set; }
    Action? OnMoveCancelledCommand { get; set; }
    Action<Vector3>? OnLookAtCommand { get; set; }
}
