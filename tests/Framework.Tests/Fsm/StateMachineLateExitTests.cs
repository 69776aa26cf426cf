/*
 * Checks states that do not exit at once: a request is accepted and queued, and the move happens
 * when the state calls ExitCompleted. LateA builds a machine that sits in A with ExitImmediately
 * off; tests then request transitions and call FinishExit to complete them. Between those two
 * steps A stays current, and later requests may replace, leave alone or cancel the queued target.
 */
using CVFramework.FSMSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Fsm;

public class StateMachineLateExitTests
{
    // A (late exit) --Go--> B, A --Other--> C; C refuses entry unless told otherwise.
    static (TestFSM fsm, Journal journal, TestState a) LateA()
    {
        var journal = new Journal();
        var fsm = FsmBuilder.Machine<TestFSM>("M", journal, S.A, S.B, S.C);
        fsm.Declare(S.A, T.Go, S.B);
        fsm.Declare(S.A, T.Other, S.C);
        fsm.InitFSM(null!);
        // States can be looked up by id once InitFSM has registered them, so this line must follow
        // it.
        var a = (TestState)fsm.GetState(S.A)!;
        a.ExitImmediately = false;
        fsm.EnterFSM();
        FsmBuilder.Listen(fsm, journal);
        // Drops the init and entrance lines, so each test's journal starts with its own first
        // request. C accepts entry at this point, since Enterable starts true; tests that need a
        // refusal turn it off.
        journal.Lines.Clear();
        return (fsm, journal, a);
    }

    [Fact]
    public void A_late_exit_keeps_the_state_current_until_it_completes()
    {
        using var host = new HeadlessHost();
        var (fsm, journal, a) = LateA();

        // True means that the request was accepted, not that the move has happened. The exit hook
        // runs now, while the exit and entry events wait for FinishExit.
        Assert.True(fsm.SetTransition(T.Go));
        Assert.Equal(S.A, fsm.GetCurStateID());
        Assert.True(a.IsExiting);
        Assert.True(fsm.IsExitPending);
        Assert.Equal(new[] { "exit-hook A" }, journal.Lines);

        a.FinishExit();

        Assert.Equal(new[] { "exit-hook A", "exited A", "entered B", "enter-hook B" }, journal.Lines);
        Assert.Equal(S.B, fsm.GetCurStateID());
        Assert.False(a.IsExiting);
        Assert.False(fsm.IsExitPending);
    }

    [Fact]
    public void A_second_accepted_request_runs_the_exit_hook_again_but_raises_one_exit_and_one_entry()
    {
        using var host = new HeadlessHost();
        var (fsm, journal, a) = LateA();
        ((TestState)fsm.GetState(S.C)!).Enterable = true;

        fsm.SetTransition(T.Go);
        // The last accepted target wins: C replaces B in the queue, and B is never entered.
        Assert.True(fsm.SetTransition(T.Other));
        a.FinishExit();

        Assert.Equal(new[] { "exit-hook A", "exit-hook A", "exited A", "entered C", "enter-hook C" }, journal.Lines);
    }

    public static TheoryData<string> RequestsThatMustNotReplaceTheQueuedState => new()
    {
        "refused undeclared SetTransition",
        "refused SetTransition into a refusing state",
        "CanTransit into a refusing state",
    };

    [Theory]
    [MemberData(nameof(RequestsThatMustNotReplaceTheQueuedState))]
    public void A_refused_request_while_an_exit_is_pending_keeps_the_queued_state(string request)
    {
        using var host = new HeadlessHost();
        var (fsm, journal, a) = LateA();
        ((TestState)fsm.GetState(S.C)!).Enterable = false;
        // Queues B. Each request below is then refused for its own reason, and none may overwrite
        // that target.
        fsm.SetTransition(T.Go);

        // CanTransit is a mere query, yet it is included because evaluating a target must not
        // store it as the next state either.
        bool answer = request switch
        {
            "refused undeclared SetTransition" => fsm.SetTransition(T.Back),
            "refused SetTransition into a refusing state" => fsm.SetTransition(T.Other),
            _ => fsm.CanTransit(T.Other),
        };

        Assert.False(answer);
        Assert.Equal(S.B, fsm.GetNextStateID());
        a.FinishExit();
        Assert.Equal(S.B, fsm.GetCurStateID());
        Assert.Contains("entered B", journal.Lines);
    }

    [Theory]
    [InlineData("ForceEnterState", S.C)]
    [InlineData("EnterFSM", S.A)]
    public void Forced_entry_while_an_exit_is_pending_cancels_the_pending_transition(string request, S entered)
    {
        using var host = new HeadlessHost();
        var (fsm, journal, a) = LateA();
        // Leaves a pending move to B, which the forced entry has to discard.
        fsm.SetTransition(T.Go);

        if (request == "ForceEnterState") fsm.ForceEnterState(S.C);
        else fsm.EnterFSM();
        Assert.Equal(entered, fsm.GetCurStateID());
        Assert.False(fsm.IsExitPending);
        // Clearing here leaves the journal to show just what the late FinishExit causes, which
        // must be nothing.
        journal.Lines.Clear();

        a.FinishExit();

        Assert.Empty(journal.Lines);
        Assert.Equal(entered, fsm.GetCurStateID());
        // A is the previous state in both rows: forcing C leaves A behind, and EnterFSM enters A
        // again from A.
        Assert.Equal(S.A, fsm.GetPrevStateID());
    }

    [Fact]
    public void A_late_state_that_never_completes_keeps_answering_requests_from_itself()
    {
        using var host = new HeadlessHost();
        var (fsm, journal, _) = LateA();
        fsm.SetTransition(T.Go);
        fsm.SetTransition(T.Go);
        fsm.SetTransition(T.Go);
        // With no FinishExit, each accepted request runs the exit hook again, so exit hooks must
        // tolerate repeated calls.
        Assert.Equal(new[] { "exit-hook A", "exit-hook A", "exit-hook A" }, journal.Lines);
        Assert.Equal(S.A, fsm.GetCurStateID());
    }
}
