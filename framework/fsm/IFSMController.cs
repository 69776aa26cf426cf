using System;

namespace CVFramework.FSMSystem;

/// <summary>A controller of any state machines.</summary>
public interface IFSMController
{
    void InitFSMs();
    void EnterFSMs();
    void ExitFSMs();
}

/// <summary>A controller that forwards requests to every machine it owns.</summary>
public interface IFSMController<T1, T2> : IFSMController
{
    void AddOnStateEnteredListener<TFSM>(Action<T1> callback) where TFSM : class, ICVFSM<T1, T2>;
    void RemoveOnStateEnteredListener<TFSM>(Action<T1> callback) where TFSM : class, ICVFSM<T1, T2>;
    void AddOnStateExitedListener<TFSM>(Action<T1> callback) where TFSM : class, ICVFSM<T1, T2>;
    void RemoveOnStateExitedListener<TFSM>(Action<T1> callback) where TFSM : class, ICVFSM<T1, T2>;
    void ForceEnterState(T1 state);
    void SetTransition(T2 t);
    bool PushState(T1 t);
    bool PopState();
    bool IsValidTransition(T2 t);
    IState<T1, T2> GetState(T1 stateID);
    TState GetState<TState>() where TState : class;
    T1 GetCurStateIDOfFSM<TFSM>() where TFSM : class, ICVFSM<T1, T2>;
    TFSM? GetFSM<TFSM>() where TFSM : class, ICVFSM<T1, T2>;
}
