using System;
using Engine;

/// <summary>Base of the ship's input adapters: a steering gesture's start, each held frame and its end, as 2D vectors.</summary>
public abstract class CharacterInputController : Behaviour
{
    public Action<Vector2>? OnCharacterInputStarted;
    public Action<Vector2>? OnCharacterInputPerformed;
    public Action<Vector2>? OnCharacterInputCancelled;
}
