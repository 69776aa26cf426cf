using System.Collections.Generic;
using CVFramework.FSMSystem;
using EState = CharacterFSMController.EState;

/// <summary>The ship's movement: idle and walk, and the two end states a level may send a walking ship to.</summary>
public class CharacterMovementFSM : CVFSM<EState, EState>
{
    protected override Dictionary<StateTransition<EState, EState>, EState> GetTransitionDict() => new()
    {
        [new StateTransition<EState, EState>(EState.MovementIdle, EState.Walk)] = EState.Walk,
        [new StateTransition<EState, EState>(EState.Walk, EState.MovementIdle)] = EState.MovementIdle,
        [new StateTransition<EState, EState>(EState.Walk, EState.Fail)] = EState.Fail,
        [new StateTransition<EState, EState>(EState.Walk, EState.Win)] = EState.Win,
    };

    protected override EState GetEnteranceStateID() => EState.MovementIdle;
}
