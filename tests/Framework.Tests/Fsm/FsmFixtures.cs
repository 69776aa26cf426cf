/*
 * Supplies the ids, states, machines and builder that the state machine tests share. A test builds
 * a machine with FsmBuilder, declares transitions on it, then calls InitFSM and EnterFSM itself or
 * lets a controller do so. States report their hooks to an optional Journal, and Listen adds the
 * machine's events to the same list, so hooks and events can be compared in one order.
 */
using System.Collections.Generic;
using CVFramework.FSMSystem;
using Engine;
using ResetableSystem;

namespace Framework.Tests.Fsm;

/// <summary>
/// None comes first and so equals default(S), which is what a machine reports as its current state
/// before it is entered.
/// </summary>
public enum S { None, A, B, C, Idle, Run, Walk }

public enum T { Go, Back, Other, Stay }

/// <summary>One shared list of what happened, in order.</summary>
public sealed class Journal
{
    public readonly List<string> Lines = new();
    public void Add(string line) => Lines.Add(line);
}

public class TestState : State<S, T>
{
    public S Id;
    public bool Enterable = true;
    public Journal? Journal;

    /// <summary>
    /// When false, a requested exit stays pending until FinishExit is called.
    /// </summary>
    public bool ExitImmediately { get => _exitImmediately; set => _exitImmediately = value; }

    protected override S GetStateID() => Id;

    public override bool CanEnter() => Enterable;

    protected override void InitStateCustomActions() => Journal?.Add("init " + Id);

    /// <summary>
    /// The suffix appears if the hook runs before the state is marked as current, so a wrong order
    /// shows up as a changed journal line.
    /// </summary>
    public override void OnEnterCustomActions() => Journal?.Add("enter-hook " + Id + (IsInState ? "" : " (not in state)"));

    protected override void OnExitCustomActions() => Journal?.Add("exit-hook " + Id + (IsExiting ? "" : " (not exiting)"));

    public void FinishExit() => ExitCompleted();
}

public sealed class ResetableTestState : TestState, IResetable
{
    public int Resets;
    public void ResetResetable() => Resets++;
}

public class TestFSM : CVFSM<S, T>
{
    public Dictionary<StateTransition<S, T>, S> Table = new();
    public S Entrance = S.A;
    public int TableFetches;

    protected override Dictionary<StateTransition<S, T>, S> GetTransitionDict()
    {
        TableFetches++;
        return Table;
    }

    protected override S GetEnteranceStateID() => Entrance;

    /// <summary>
    /// Dictionary.Add throws on a repeated (from, t) pair, so a pair can have one target, while two
    /// different transitions may share a target.
    /// </summary>
    public void Declare(S from, T t, S to) => Table.Add(new StateTransition<S, T>(from, t), to);
}

/// <summary>
/// Adds nothing but a distinct type, which lets lookups by type tell two machines apart.
/// </summary>
public sealed class OtherTestFSM : TestFSM { }

public sealed class TestFSMController : FSMController<S, T> { }

/// <summary>Builds machines whose states sit on child objects.</summary>
public static class FsmBuilder
{
    public static TState AddState<TState>(Component machine, S id, Journal? journal = null) where TState : TestState
    {
        var child = new GameObject(id.ToString());
        child.transform.SetParent(machine.transform);
        var state = child.AddComponent<TState>();
        // The id is set after AddComponent, so it must be in place before InitFSM runs.
        state.Id = id;
        state.Journal = journal;
        return state;
    }

    public static TestState AddState(Component machine, S id, Journal? journal = null) => AddState<TestState>(machine, id, journal);

    /// <summary>A machine on a new object, with its states; not yet initialised.</summary>
    public static TFSM Machine<TFSM>(string name, Journal? journal, params S[] states) where TFSM : TestFSM
    {
        var fsm = new GameObject(name).AddComponent<TFSM>();
        foreach (var id in states) AddState(fsm, id, journal);
        return fsm;
    }

    /// <summary>Records every entry and exit event of the machine in the journal.</summary>
    public static void Listen(ICVFSM<S, T> fsm, Journal journal)
    {
        // Events raised before this call are not recorded, and calling it twice would record each
        // event twice.
        fsm.AddOnStateEntered(id => journal.Add("entered " + id));
        fsm.AddOnStateExited(id => journal.Add("exited " + id));
    }
}
