using System;

namespace CVFramework.FSMSystem;

/// <summary>A state of a machine over state ids <typeparamref name="T1"/> and transition ids <typeparamref name="T2"/>.</summary>
public interface IState<T1, T2> : IDisposable
{
    /// <summary>The owning machine.</summary>
    ICVFSM<T1, T2>? FSM { get; set; }

    /// <summary>Called when the state's exit completes.</summary>
    Action? OnExitCompleted { get; set; }

    T1 StateID { get; }

    void InitState(ICVFSM<T1, T2> fsm);
    bool CanEnter();
    void OnEnter();
    void OnExit();
}
