using System;
using System.Collections.Generic;
using Engine;
using ResetableSystem;

namespace CVFramework.FSMSystem;

/// <summary>
/// Owns every state machine on its object and its active descendants: initialises all of them and then
/// enters all of them when it is created, and forwards each request to every machine in list order.
/// </summary>
public abstract class FSMController<T1, T2> : Behaviour, IFSMController<T1, T2>, IResetable
{
    const string NoStateWithIdText = "No State found with id: ";
    const string NoStateText = "No State found!";

    protected List<ICVFSM<T1, T2>>? _fsmList;

    /// <summary>Declared for designers; the controller does not assign it.</summary>
    public IConvertible? LastValidTransition { get; private set; }

    /// <summary>The machines on this object and its active descendants in hierarchy order, found on first use and never refreshed.</summary>
    protected List<ICVFSM<T1, T2>> _FSMList => _fsmList ??= new List<ICVFSM<T1, T2>>(GetComponentsInChildren<ICVFSM<T1, T2>>());

    protected override void Awake()
    {
        InitFSMs();
        EnterFSMs();
    }

    public void AddOnStateEnteredListener<TFSM>(Action<T1> callback) where TFSM : class, ICVFSM<T1, T2> => RequireFSM<TFSM>().AddOnStateEntered(callback);
    public void RemoveOnStateEnteredListener<TFSM>(Action<T1> callback) where TFSM : class, ICVFSM<T1, T2> => RequireFSM<TFSM>().RemoveOnStateEntered(callback);
    public void AddOnStateExitedListener<TFSM>(Action<T1> callback) where TFSM : class, ICVFSM<T1, T2> => RequireFSM<TFSM>().AddOnStateExited(callback);
    public void RemoveOnStateExitedListener<TFSM>(Action<T1> callback) where TFSM : class, ICVFSM<T1, T2> => RequireFSM<TFSM>().RemoveOnStateExited(callback);

    public void ForceEnterState(T1 state)
    {
        foreach (var fsm in _FSMList) fsm.ForceEnterState(state);
    }

    /// <summary>Passes the transition to every machine; a machine that does not declare it stays where it is.</summary>
    public void SetTransition(T2 t)
    {
        foreach (var fsm in _FSMList) fsm.SetTransition(t);
    }

    /// <summary>When every machine has a transition to the state, moves every machine there and answers true; else moves none and answers false.</summary>
    public bool PushState(T1 t)
    {
        foreach (var fsm in _FSMList)
            if (!fsm.HasTransitionFromTo(t)) return false;
        foreach (var fsm in _FSMList) fsm.PushState(t);
        return true;
    }

    /// <summary>Asks every machine to go back to its previous state; true when at least one did.</summary>
    public bool PopState()
    {
        bool popped = false;
        foreach (var fsm in _FSMList)
            if (fsm.PopState()) popped = true;
        return popped;
    }

    /// <summary>True when every machine declares the transition from its current state (true without machines).</summary>
    public bool IsValidTransition(T2 t)
    {
        foreach (var fsm in _FSMList)
            if (!fsm.IsValidTransition(t)) return false;
        return true;
    }

    public IState<T1, T2> GetState(T1 stateID)
    {
        foreach (var fsm in _FSMList)
        {
            var state = fsm.GetState(stateID);
            if (state != null) return state;
        }
        throw new Exception(NoStateWithIdText + stateID);
    }

    public TState GetState<TState>() where TState : class
    {
        foreach (var fsm in _FSMList)
        {
            var state = fsm.GetState<TState>();
            if (state != null) return state;
        }
        throw new Exception(NoStateText);
    }

    /// <summary>The current state id of the one machine of that type; throws unless exactly one is.</summary>
    public T1 GetCurStateIDOfFSM<TFSM>() where TFSM : class, ICVFSM<T1, T2>
    {
        var fsm = GetFSM<TFSM>();
        if (fsm == null) throw new InvalidOperationException(name + ": no state machine of type " + typeof(TFSM).Name + ".");
        return fsm.GetCurStateID();
    }

    /// <summary>The one machine of that type, or none; throws when more than one is.</summary>
    public TFSM? GetFSM<TFSM>() where TFSM : class, ICVFSM<T1, T2>
    {
        TFSM? found = null;
        foreach (var fsm in _FSMList)
        {
            if (fsm is not TFSM match) continue;
            if (found != null) throw new InvalidOperationException(name + ": more than one state machine of type " + typeof(TFSM).Name + ".");
            found = match;
        }
        return found;
    }

    public void InitFSMs()
    {
        foreach (var fsm in _FSMList) fsm.InitFSM(this);
    }

    public void EnterFSMs()
    {
        foreach (var fsm in _FSMList) fsm.EnterFSM();
    }

    public void ExitFSMs()
    {
        foreach (var fsm in _FSMList) fsm.ExitFSM();
    }

    /// <summary>Resets every machine, then enters every machine's entrance state again.</summary>
    public void ResetResetable()
    {
        foreach (var fsm in _FSMList) fsm.ResetResetable();
        EnterFSMs();
    }

    // A listener given to no machine would be lost without a word.
    TFSM RequireFSM<TFSM>() where TFSM : class, ICVFSM<T1, T2>
    {
        var fsm = GetFSM<TFSM>();
        if (fsm == null) throw new InvalidOperationException(name + ": no state machine of type " + typeof(TFSM).Name + " to listen to.");
        return fsm;
    }
}
