using System;
using System.Collections.Generic;
using Engine;
using ResetableSystem;

namespace CVFramework.FSMSystem;

/// <summary>
/// A state machine whose states are the state components on its object and its active descendants.
/// A transition starts the current state's exit; the next state is entered when that exit completes,
/// which may be later than the request. Everything runs synchronously and re-entrantly.
/// </summary>
public abstract partial class CVFSM<T1, T2> : Behaviour, ICVFSM<T1, T2>
    where T1 : notnull
    where T2 : notnull
{
    const string EnteredStateText = ": Entered State: ";
    const string ExitedStateText = ": Exited State: ";
    const string FrameSeparator = " : ";
    const string InvalidTransitionTypeText = "Not a valid transition type: ";
    const string InvalidStateText = "Not a valid state: ";
    const string NoTransitionText = "There is no transition from: ";
    const string NoTransitionToText = " to: ";

    static readonly EqualityComparer<T1> StateIdComparer = EqualityComparer<T1>.Default;

    [SerializeField] bool _isDebugEnabled;

    protected List<IState<T1, T2>>? _stateList;
    readonly Dictionary<T1, IState<T1, T2>> _stateMap = new();
    Dictionary<StateTransition<T1, T2>, T1>? _transitionList;
    readonly Dictionary<T2, Dictionary<T1, T1>> _transitionMap = new();
    IState<T1, T2>? _nextState;
    Action<T1>? _onStateEntered;
    Action<T1>? _onStateExited;

    // The state whose OnExitCompleted holds the machine's handling, while an accepted exit is pending.
    IState<T1, T2>? _exitingState;
    readonly Action _exitCompletedHandler;

    protected CVFSM() => _exitCompletedHandler = OnCurStateExitCompleted;

    /// <summary>Writes the entry and exit lines to the engine log.</summary>
    public bool IsDebugEnabled { get => _isDebugEnabled; set => _isDebugEnabled = value; }

    public IFSMController<T1, T2>? FSMController { get; private set; }

    /// <summary>The entrance state, resolved on the first <see cref="EnterFSM"/>.</summary>
    public IState<T1, T2>? EnteranceState { get; protected set; }

    public IState<T1, T2>? CurState { get; private set; }

    public IState<T1, T2>? PrevState { get; private set; }

    /// <summary>The states on this object and its active descendants in hierarchy order, found on first use and never refreshed.</summary>
    public List<IState<T1, T2>> StateList => _stateList ??= new List<IState<T1, T2>>(GetComponentsInChildren<IState<T1, T2>>());

    /// <summary>The transition table, fetched once from <see cref="GetTransitionDict"/>; empty when none is supplied.</summary>
    public Dictionary<StateTransition<T1, T2>, T1> TransitionList => _transitionList ??= GetTransitionDict() ?? new Dictionary<StateTransition<T1, T2>, T1>();

    /// <summary>Whether an accepted exit is still waiting for its state to complete.</summary>
    public bool IsExitPending => _exitingState != null;

    /// <summary>The table from (current state, transition) to the next state id; called at most once.</summary>
    protected abstract Dictionary<StateTransition<T1, T2>, T1> GetTransitionDict();

    protected abstract T1 GetEnteranceStateID();

    public void InitFSM(IFSMController<T1, T2> fsmController)
    {
        FSMController = fsmController;
        foreach (var state in StateList)
        {
            _stateMap.Add(state.StateID, state);
            state.InitState(this);
        }
        foreach (var entry in TransitionList)
        {
            if (!_transitionMap.TryGetValue(entry.Key.Transition, out var inner))
            {
                inner = new Dictionary<T1, T1>();
                _transitionMap[entry.Key.Transition] = inner;
            }
            inner.Add(entry.Key.CurState, entry.Value);
        }
    }

    public void AddOnStateEntered(Action<T1> callback) => _onStateEntered += callback;
    public void RemoveOnStateEntered(Action<T1> callback) => _onStateEntered -= callback;
    public void AddOnStateExited(Action<T1> callback) => _onStateExited += callback;
    public void RemoveOnStateExited(Action<T1> callback) => _onStateExited -= callback;

    public void EnterFSM()
    {
        if (EnteranceState == null) EnteranceState = GetState(GetEnteranceStateID());
        if (EnteranceState == null)
        {
            Debug.LogError(name + ": no state has the entrance id " + GetEnteranceStateID() + "; nothing was entered.");
            return;
        }
        LeaveCurrentWithoutWaiting();
        EnterState(EnteranceState);
    }

    public void ExitFSM()
    {
        if (CurState == null) return;
        _nextState = null;
        ExitState();
    }

    public void ForceEnterState(T1 state)
    {
        var target = GetState(state);
        if (target == null)
        {
            Debug.LogWarning(name + ": no state has the id " + state + "; nothing was entered.");
            return;
        }
        LeaveCurrentWithoutWaiting();
        EnterState(target);
    }

    public bool SetTransition(T2 t)
    {
        var next = GetNextState(t);
        if (next == null || !next.CanEnter())
        {
            // A refused request must not replace the state a pending exit will enter.
            if (!IsExitPending) _nextState = next;
            return false;
        }
        _nextState = next;
        ExitState();
        return true;
    }

    public bool CanTransit(T2 t)
    {
        if (!IsValidTransition(t)) return false;
        var next = GetNextState(t);
        if (!IsExitPending) _nextState = next;
        return next != null && next.CanEnter();
    }

    public bool IsValidTransition(T2 t)
    {
        if (t is not null && t.GetType() != typeof(T2)) throw new Exception(InvalidTransitionTypeText + t.GetType().Name);
        if (CurState == null) return false;
        return TransitionList.ContainsKey(new StateTransition<T1, T2>(CurState.StateID, t!));
    }

    public bool HasTransitionFromTo(T1 to)
    {
        CheckStateType(to);
        if (CurState == null) return false;
        var from = CurState.StateID;
        foreach (var entry in TransitionList)
            if (StateIdComparer.Equals(entry.Key.CurState, from) && StateIdComparer.Equals(entry.Value, to))
                return true;
        return false;
    }

    public bool PushState(T1 t)
    {
        if (CurState == null) return false;
        return SetTransition(GetTransitionFromTo(CurState.StateID, t));
    }

    public bool PopState()
    {
        if (CurState == null || PrevState == null) return false;
        return SetTransition(GetTransitionFromTo(CurState.StateID, PrevState.StateID));
    }

    public T1 GetPrevStateID() => PrevState == null ? default! : PrevState.StateID;
    public T1 GetCurStateID() => CurState == null ? default! : CurState.StateID;
    public T1 GetNextStateID() => _nextState == null ? default! : _nextState.StateID;

    public IState<T1, T2>? GetState(T1 stateID) => stateID is not null && _stateMap.TryGetValue(stateID, out var state) ? state : null;

    public TState? GetState<TState>() where TState : class
    {
        foreach (var state in StateList)
            if (state is TState match) return match;
        return null;
    }

    /// <summary>Resets the states that are resetable, in list order; the current, previous and next states stay.</summary>
    public void ResetResetable()
    {
        var states = StateList;
        for (int i = 0; i < states.Count; i++)
            if (states[i] is IResetable resetable) resetable.ResetResetable();
    }

    /// <summary>The state the transition leads to from the current state, or none.</summary>
    protected IState<T1, T2>? GetNextState(T2 t)
    {
        if (CurState == null) return null;
        if (t is null || !_transitionMap.TryGetValue(t, out var inner)) return null;
        if (!inner.TryGetValue(CurState.StateID, out var nextId)) return null;
        return GetState(nextId);
    }

    /// <summary>The one declared transition from <paramref name="from"/> to <paramref name="to"/>; throws when there is none or more than one.</summary>
    protected T2 GetTransitionFromTo(T1 from, T1 to)
    {
        CheckStateType(from);
        CheckStateType(to);
        T2 found = default!;
        int count = 0;
        foreach (var entry in TransitionList)
        {
            if (!StateIdComparer.Equals(entry.Key.CurState, from) || !StateIdComparer.Equals(entry.Value, to)) continue;
            found = entry.Key.Transition;
            count++;
        }
        if (count != 1) throw new Exception(NoTransitionText + from + NoTransitionToText + to);
        return found;
    }

    static void CheckStateType(T1 id)
    {
        if (id is not null && id.GetType() != typeof(T1)) throw new Exception(InvalidStateText + id.GetType().Name);
    }

    // The first two steps of a forced entry: the current state is told to exit without the machine waiting
    // for it, and a pending exit no longer carries the machine with it.
    void LeaveCurrentWithoutWaiting()
    {
        DetachExitHandler();
        if (CurState != null) CurState.OnExit();
        PrevState = CurState;
    }

    void EnterState(IState<T1, T2> state)
    {
        CurState = state;
        if (_isDebugEnabled) Debug.Log(name + EnteredStateText + state.StateID + FrameSeparator + Time.frameCount);
        FireOnStateEntered(state.StateID);
        if (CurState != null) CurState.OnEnter();
    }

    void ExitState()
    {
        var current = CurState;
        if (current == null) return;
        if (!ReferenceEquals(_exitingState, current))
        {
            DetachExitHandler();
            current.OnExitCompleted += _exitCompletedHandler;
            _exitingState = current;
        }
        current.OnExit();
    }

    void OnCurStateExitCompleted()
    {
        var exited = _exitingState;
        DetachExitHandler();
        if (exited == null) return;
        PrevState = exited;
        if (_isDebugEnabled) Debug.Log(name + ExitedStateText + exited.StateID + FrameSeparator + Time.frameCount);
        FireOnStateExited(exited.StateID);
        if (_nextState != null) EnterState(_nextState);
    }

    void DetachExitHandler()
    {
        if (_exitingState == null) return;
        _exitingState.OnExitCompleted -= _exitCompletedHandler;
        _exitingState = null;
    }

    void FireOnStateEntered(T1 stateID) => _onStateEntered?.Invoke(stateID);

    void FireOnStateExited(T1 stateID) => _onStateExited?.Invoke(stateID);
}
