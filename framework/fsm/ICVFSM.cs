using System;
using ResetableSystem;

namespace CVFramework.FSMSystem;

/// <summary>Marker of every state machine.</summary>
public interface ICVFSM { }

/// <summary>A state machine over state ids <typeparamref name="T1"/> and transition ids <typeparamref name="T2"/>.</summary>
public interface ICVFSM<T1, T2> : ICVFSM, IResetable
{
    /// <summary>The controller that initialised the machine.</summary>
    IFSMController<T1, T2>? FSMController { get; }

    /// <summary>Records the controller, maps and initialises the states and indexes the transition table; once per machine.</summary>
    void InitFSM(IFSMController<T1, T2> fsmController);

    void AddOnStateEntered(Action<T1> callback);
    void RemoveOnStateEntered(Action<T1> callback);
    void AddOnStateExited(Action<T1> callback);
    void RemoveOnStateExited(Action<T1> callback);

    /// <summary>Enters the entrance state (the current state's exit is started without waiting for it).</summary>
    void EnterFSM();

    /// <summary>Exits the current state and enters nothing.</summary>
    void ExitFSM();

    /// <summary>Enters the state with that id without consulting the transition table.</summary>
    void ForceEnterState(T1 state);

    /// <summary>Requests the transition; true when it was accepted.</summary>
    bool SetTransition(T2 t);

    /// <summary>Whether <see cref="SetTransition"/> would be accepted now.</summary>
    bool CanTransit(T2 t);

    /// <summary>Whether the table declares (current state, t).</summary>
    bool IsValidTransition(T2 t);

    /// <summary>Whether the table declares any transition from the current state to <paramref name="to"/>.</summary>
    bool HasTransitionFromTo(T1 to);

    /// <summary>Requests the one declared transition from the current state to the state <paramref name="t"/>.</summary>
    bool PushState(T1 t);

    /// <summary>Requests the one declared transition from the current state back to the previous state.</summary>
    bool PopState();

    T1 GetPrevStateID();
    T1 GetCurStateID();
    T1 GetNextStateID();

    /// <summary>The state with that id, or none.</summary>
    IState<T1, T2>? GetState(T1 stateID);

    /// <summary>The first state of the component type, or none.</summary>
    TState? GetState<TState>() where TState : class;
}
