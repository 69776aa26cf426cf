using System;
using EState = CharacterFSMController.EState;

/// <summary>
/// Remembers whether the last movement state a ship's state machine entered is one of a list; shared by the
/// level-end checkers that read the ship's state.
/// </summary>
public sealed class CharacterStateWatcher
{
    CharacterMovementFSM? _subscribed;
    EState[] _states = Array.Empty<EState>();

    /// <summary>True while the last entered state is in the list.</summary>
    public bool IsInListedState { get; private set; }

    public EState[] States { get => _states; set => _states = value ?? Array.Empty<EState>(); }

    public void Attach(CharacterMovementFSM fsm)
    {
        if (fsm == null) return;
        _subscribed = fsm;
        fsm.AddOnStateEntered(StateEntered);
    }

    public void Detach()
    {
        if (_subscribed != null) _subscribed.RemoveOnStateEntered(StateEntered);
        _subscribed = null;
    }

    void StateEntered(EState state) => IsInListedState = Array.IndexOf(_states, state) >= 0;
}
