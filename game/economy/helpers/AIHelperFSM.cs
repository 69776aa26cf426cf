/*
 * Defines the states and transitions of a helper and the table that joins them. A state calls
 * SetTransition, and the pair of current state and transition gives the next state.
 * AIHelperIdleState asks for Load after its delay; from then on the load and unload states hand
 * over to each other, and no pair leads back to Idle.
 */
using System.Collections.Generic;
using CVFramework.AnimationSystem;
using CVFramework.FSMSystem;
using EState = AIHelperFSMController.EState;
using ETransition = AIHelperFSMController.ETransition;

/// <summary>Owns a helper's state machine.</summary>
public class AIHelperFSMController : FSMController<AIHelperFSMController.EState, AIHelperFSMController.ETransition>
{
    public enum EState { None = 0, Idle = 1, Load = 2, Unload = 3 }

    public enum ETransition { None = 0, Idle = 1, Load = 2, Unload = 3 }
}

/// <summary>A helper's cycle: a wait after appearing, then load and unload for ever.</summary>
public class AIHelperFSM : CVFSM<EState, ETransition>
{
    /// <summary>
    /// None has no pair in the table, so a machine started there could not move on.
    /// </summary>
    [Engine.SerializeField] EState _initialState = EState.Idle;

    protected override Dictionary<StateTransition<EState, ETransition>, EState> GetTransitionDict() => new()
    {
        [new StateTransition<EState, ETransition>(EState.Idle, ETransition.Load)] = EState.Load,
        [new StateTransition<EState, ETransition>(EState.Idle, ETransition.Unload)] = EState.Unload,
        [new StateTransition<EState, ETransition>(EState.Load, ETransition.Unload)] = EState.Unload,
        [new StateTransition<EState, ETransition>(EState.Unload, ETransition.Load)] = EState.Load,
    };

    protected override EState GetEnteranceStateID() => _initialState;
}

public enum EHelperAnimation { Idle = 0, Walk = 1 }

/// <summary>A helper's animations by meaning.</summary>
public class HelperAnimationController : BaseAnimationController<EHelperAnimation> { }
