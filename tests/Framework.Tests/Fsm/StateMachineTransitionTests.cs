/*
 * Runs a small state machine through entry, declared, refused and forced transitions, and exit,
 * then compares the journal lines with the exact order expected of hooks and listeners. Most tests
 * start from Entered, which returns a machine already in state A with an empty journal, so the
 * lines they check come only from the step under test. State hooks and machine listeners write to
 * the same journal, which is what makes their relative order visible. Each test keeps a
 * HeadlessHost alive while its machine runs.
 */
using System.Collections.Generic;
using CVFramework.FSMSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Fsm;

public class StateMachineTransitionTests
{
    /// <summary>
    /// Callers must already hold a HeadlessHost. The only transition declared is Go from A to B, so
    /// Go is refused once the machine is in B.
    /// </summary>
    static (TestFSM fsm, Journal journal) Entered(params S[] states)
    {
        var journal = new Journal();
        var fsm = FsmBuilder.Machine<TestFSM>("Ship", journal, states);
        fsm.Declare(S.A, T.Go, S.B);
        fsm.InitFSM(null!);
        fsm.EnterFSM();
        FsmBuilder.Listen(fsm, journal);
        // Drops whatever was written while entering the entrance state.
        journal.Lines.Clear();
        return (fsm, journal);
    }

    [Fact]
    public void Entering_the_machine_makes_the_entrance_state_current_with_no_previous_state()
    {
        using var host = new HeadlessHost();
        var (fsm, _) = Entered(S.A, S.B);
        Assert.Equal(S.A, fsm.GetCurStateID());
        Assert.Equal(S.None, fsm.GetPrevStateID());
    }

    [Fact]
    public void Accepted_transition_exits_then_reports_exit_then_entry_then_runs_the_entry_hook()
    {
        using var host = new HeadlessHost();
        var (fsm, journal) = Entered(S.A, S.B);
        // Starts as None so that B in the later assertion proves both that the listener ran and
        // that the current state had changed by then.
        S currentDuringEntryListener = S.None;
        fsm.AddOnStateEntered(_ => currentDuringEntryListener = fsm.GetCurStateID());

        Assert.True(fsm.SetTransition(T.Go));

        // The two halves are not mirror images: leaving runs the hook before the listener,
        // entering runs the listener before the hook.
        Assert.Equal(new[] { "exit-hook A", "exited A", "entered B", "enter-hook B" }, journal.Lines);
        Assert.Equal(S.B, currentDuringEntryListener);
        Assert.Equal(S.B, fsm.GetCurStateID());
        Assert.Equal(S.A, fsm.GetPrevStateID());
    }

    [Fact]
    public void Undeclared_transition_is_refused_without_running_any_hook()
    {
        using var host = new HeadlessHost();
        var (fsm, journal) = Entered(S.A, S.B);
        // Uses up the one declared transition. The machine is now in B, which has no Go of its
        // own, so the next request has no target.
        fsm.SetTransition(T.Go);
        journal.Lines.Clear();

        Assert.False(fsm.SetTransition(T.Go));
        Assert.Empty(journal.Lines);
        Assert.Equal(S.B, fsm.GetCurStateID());
    }

    [Fact]
    public void Declared_transition_to_a_state_that_refuses_entry_is_refused()
    {
        using var host = new HeadlessHost();
        var (fsm, journal) = Entered(S.A, S.B);
        ((TestState)fsm.GetState(S.B)!).Enterable = false;

        // Go is declared from A, but B is not enterable. The refusal comes before A's exit hook,
        // so the journal stays empty and A stays current.
        Assert.False(fsm.SetTransition(T.Go));
        Assert.False(fsm.CanTransit(T.Go));
        Assert.Empty(journal.Lines);
        Assert.Equal(S.A, fsm.GetCurStateID());
    }

    [Fact]
    public void Force_enter_enters_a_refusing_state_and_calls_no_exit_listener()
    {
        using var host = new HeadlessHost();
        var (fsm, journal) = Entered(S.A, S.B);
        ((TestState)fsm.GetState(S.B)!).Enterable = false;

        // Forcing skips the Enterable check and the exit listener, yet A's exit hook still runs,
        // so the list has "exit-hook A" but no "exited A".
        fsm.ForceEnterState(S.B);

        Assert.Equal(new[] { "exit-hook A", "entered B", "enter-hook B" }, journal.Lines);
        Assert.Equal(S.B, fsm.GetCurStateID());
        Assert.Equal(S.A, fsm.GetPrevStateID());
    }

    [Fact]
    public void Force_enter_of_the_current_state_exits_and_enters_it_again()
    {
        using var host = new HeadlessHost();
        var (fsm, journal) = Entered(S.A, S.B);

        // Naming the current state is not a no-op: A gets its full exit and entry sequence.
        fsm.ForceEnterState(S.A);

        Assert.Equal(new[] { "exit-hook A", "entered A", "enter-hook A" }, journal.Lines);
    }

    [Fact]
    public void Exiting_the_machine_reports_the_exit_and_keeps_the_exited_state_current()
    {
        using var host = new HeadlessHost();
        var (fsm, journal) = Entered(S.A, S.B);

        fsm.ExitFSM();

        Assert.Equal(new[] { "exit-hook A", "exited A" }, journal.Lines);
        Assert.Equal(S.A, fsm.GetCurStateID());
        // After the exit, current and previous are both A, so the ids alone do not tell that the
        // machine was left; IsInState on the state does.
        Assert.Equal(S.A, fsm.GetPrevStateID());
        Assert.False(((TestState)fsm.GetState(S.A)!).IsInState);

        journal.Lines.Clear();
        // A is still held as the current state, so entering again runs its exit hook a second time
        // before its entry, the same lines as a forced entry into A.
        fsm.EnterFSM();
        Assert.Equal(new[] { "exit-hook A", "entered A", "enter-hook A" }, journal.Lines);
    }

    [Fact]
    public void A_transition_requested_from_an_entry_hook_runs_inside_the_outer_request()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var fsm = FsmBuilder.Machine<TestFSM>("Ship", journal, S.A);
        var b = FsmBuilder.AddState<ChainingState>(fsm, S.B, journal);
        FsmBuilder.AddState(fsm, S.C, journal);
        fsm.Declare(S.A, T.Go, S.B);
        fsm.Declare(S.B, T.Go, S.C);
        fsm.InitFSM(null!);
        fsm.EnterFSM();
        FsmBuilder.Listen(fsm, journal);
        journal.Lines.Clear();

        Assert.True(fsm.SetTransition(T.Go));

        // B's entry hook requests Go itself, so B to C completes before the outer SetTransition
        // returns. No "enter-hook B" appears because ChainingState overrides that hook without
        // calling the base.
        Assert.Equal(new[] { "exit-hook A", "exited A", "entered B", "exit-hook B", "exited B", "entered C", "enter-hook C" }, journal.Lines);
        Assert.Equal(S.C, fsm.GetCurStateID());
    }

    sealed class ChainingState : TestState
    {
        /// <summary>
        /// Needs FSM to be set before the state is entered. The result is ignored, so a refused
        /// request would show only in the journal and the final state.
        /// </summary>
        public override void OnEnterCustomActions() => FSM!.SetTransition(T.Go);
    }

    [Fact]
    public void Debug_flag_writes_the_entry_and_exit_lines_with_the_frame_count()
    {
        using var host = new HeadlessHost();
        // Advances the frame counter to 120, the number expected at the end of both log lines.
        host.Step(120);
        var fsm = FsmBuilder.Machine<TestFSM>("Ship", null, S.Idle, S.Walk);
        fsm.Entrance = S.Idle;
        fsm.Declare(S.Idle, T.Go, S.Walk);
        fsm.InitFSM(null!);
        fsm.EnterFSM();
        fsm.IsDebugEnabled = true;
        var lines = new List<string>();
        void Capture(LogEntry e) => lines.Add(e.Message);
        // Subscribed only around the transition, so the entry into Idle is not captured. The event
        // is static, so the handler has to come off even when the transition throws.
        Debug.MessageLogged += Capture;
        try { fsm.SetTransition(T.Go); }
        finally { Debug.MessageLogged -= Capture; }

        Assert.Equal(new[] { "Ship: Exited State: Idle : 120", "Ship: Entered State: Walk : 120" }, lines);
    }

    [Fact]
    public void The_transition_table_is_fetched_once()
    {
        using var host = new HeadlessHost();
        var (fsm, _) = Entered(S.A, S.B);
        fsm.SetTransition(T.Go);
        fsm.IsValidTransition(T.Back);
        fsm.HasTransitionFromTo(S.A);
        // One fetch serves the transition and both queries, including the lookup of T.Back, which
        // was never declared.
        Assert.Equal(1, fsm.TableFetches);
    }
}
