using System;
using Engine;

namespace CVFramework.FSMSystem;

/// <summary>
/// A state component of a machine. Entry runs <see cref="OnEnterCustomActions"/>; exit runs
/// <see cref="OnExitCustomActions"/> and completes at once, or later through <see cref="ExitCompleted"/>
/// when <c>_exitImmediately</c> is false.
/// </summary>
public abstract class State<T1, T2> : Behaviour, IState<T1, T2>
{
    ICVFSM<T1, T2>? _fsm;
    Action? _onExitCompleted;
    bool disposedValue;

    /// <summary>True: the exit completes as soon as <see cref="OnExitCustomActions"/> returns; false: the state calls <see cref="ExitCompleted"/> itself.</summary>
    [SerializeField] protected bool _exitImmediately;

    protected State() => _exitImmediately = true;

    /// <summary>The owning machine, set by <see cref="InitState"/>.</summary>
    public ICVFSM<T1, T2>? FSM { get => _fsm; set => _fsm = value; }

    /// <summary>True from the start of the exit until it completes.</summary>
    public bool IsExiting { get; private set; }

    /// <summary>True from entry until the exit completes.</summary>
    public bool IsInState { get; private set; }

    /// <summary>Called when the exit completes; the machine attaches its own handling here.</summary>
    public Action? OnExitCompleted { get => _onExitCompleted; set => _onExitCompleted = value; }

    public T1 StateID => GetStateID();

    public void InitState(ICVFSM<T1, T2> fsm)
    {
        FSM = fsm;
        InitStateCustomActions();
    }

    public void OnEnter()
    {
        IsInState = true;
        OnEnterCustomActions();
    }

    public void OnExit()
    {
        IsExiting = true;
        OnExitCustomActions();
        if (_exitImmediately) ExitCompleted();
    }

    /// <summary>Ends the exit: clears the flags, then calls the <see cref="OnExitCompleted"/> callbacks.</summary>
    protected void ExitCompleted()
    {
        IsExiting = false;
        IsInState = false;
        _onExitCompleted?.Invoke();
    }

    public void Dispose() => Dispose(true);

    void Dispose(bool disposing)
    {
        if (disposedValue) return;
        if (disposing) DisposeCustomActions(true);
        disposedValue = true;
    }

    /// <summary>Runs once, when the machine initialises the state.</summary>
    protected virtual void InitStateCustomActions() { }

    protected abstract T1 GetStateID();

    /// <summary>Whether the state may be entered through a transition; true unless overridden.</summary>
    public virtual bool CanEnter() => true;

    /// <summary>Runs on every entry, after the machine's entry listeners.</summary>
    public virtual void OnEnterCustomActions() { }

    /// <summary>Runs when the state starts exiting.</summary>
    protected virtual void OnExitCustomActions() { }

    /// <summary>Runs on the first disposal.</summary>
    protected virtual void DisposeCustomActions(bool disposing) { }
}
