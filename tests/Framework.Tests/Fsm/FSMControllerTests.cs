/*
 * Checks an FSMController that drives several state machines on child objects as one unit. Rig
 * builds the hierarchy inactive, declares the transitions and then activates it, which makes the
 * controller initialise and enter its machines. The tests then compare three policies: a
 * transition moves whichever machines declare it, a push needs all of them to have it, and a pop
 * succeeds if one machine popped. Both machines write to one shared Journal, so the order of
 * events across machines can be asserted.
 */
using System;
using System.Collections.Generic;
using CVFramework.FSMSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Fsm;

public class FSMControllerTests
{
    // A controller over two machines that both start in Idle; only the second declares (Idle, Go) -> Run.
    sealed class Rig
    {
        public readonly Journal Journal = new();
        public TestFSMController Controller = null!;
        public TestFSM First = null!;
        public OtherTestFSM Second = null!;

        public static Rig Build(bool firstDeclaresGo = false)
        {
            var rig = new Rig();
            var root = new GameObject("Character");
            // Kept inactive until machines, states and transitions exist; activating earlier would
            // initialise the controller over an incomplete hierarchy.
            root.SetActive(false);
            rig.Controller = root.AddComponent<TestFSMController>();
            rig.First = Child<TestFSM>(root, "First", rig.Journal);
            rig.Second = Child<OtherTestFSM>(root, "Second", rig.Journal);
            rig.Second.Declare(S.Idle, T.Go, S.Run);
            rig.Second.Declare(S.Run, T.Back, S.Idle);
            if (firstDeclaresGo) rig.First.Declare(S.Idle, T.Go, S.Run);
            root.SetActive(true);
            return rig;
        }

        static TFSM Child<TFSM>(GameObject root, string name, Journal journal) where TFSM : TestFSM
        {
            var go = new GameObject(name);
            go.transform.SetParent(root.transform);
            var fsm = go.AddComponent<TFSM>();
            // The entrance must name a state added below, and both are set before activation reads
            // them.
            fsm.Entrance = S.Idle;
            FsmBuilder.AddState(fsm, S.Idle, journal);
            FsmBuilder.AddState(fsm, S.Run, journal);
            return fsm;
        }
    }

    [Fact]
    public void Creation_initialises_every_machine_before_entering_any()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build();
        // The two init pairs come before either enter hook, so a state may rely on the other
        // machine being initialised when it is entered. The lines carry no "(not in state)"
        // suffix, which shows that IsInState is already true inside the hook.
        Assert.Equal(new[] { "init Idle", "init Run", "init Idle", "init Run", "enter-hook Idle", "enter-hook Idle" }, rig.Journal.Lines);
        Assert.Same(rig.Controller, rig.First.FSMController);
        Assert.Same(rig.Controller, rig.Second.FSMController);
    }

    [Fact]
    public void A_transition_moves_only_the_machines_that_declare_it()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build();
        rig.Controller.SetTransition(T.Go);
        Assert.Equal(S.Idle, rig.First.GetCurStateID());
        Assert.Equal(S.Run, rig.Second.GetCurStateID());
    }

    /// <summary>
    /// The second machine declares Go in both rows, so the first machine's declaration alone
    /// decides the answer.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Valid_transition_needs_every_machine_to_declare_it(bool firstDeclaresGo, bool expected)
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build(firstDeclaresGo);
        Assert.Equal(expected, rig.Controller.IsValidTransition(T.Go));
    }

    [Fact]
    public void Valid_transition_without_machines_is_true()
    {
        using var host = new HeadlessHost();
        // The controller has no child machines, and "all machines declare it" holds for an empty
        // set.
        var controller = new GameObject("Empty").AddComponent<TestFSMController>();
        Assert.True(controller.IsValidTransition(T.Go));
    }

    [Fact]
    public void Push_moves_no_machine_when_one_lacks_the_transition()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build();
        // The second machine could reach Run but must stay in Idle, so the check over all machines
        // has to come before any move. The controller answers false here, whereas a single machine
        // throws when it has no transition to the pushed state.
        Assert.False(rig.Controller.PushState(S.Run));
        Assert.Equal(S.Idle, rig.Second.GetCurStateID());
    }

    [Fact]
    public void Push_moves_every_machine_when_all_have_the_transition()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build(firstDeclaresGo: true);
        Assert.True(rig.Controller.PushState(S.Run));
        Assert.Equal(S.Run, rig.First.GetCurStateID());
        Assert.Equal(S.Run, rig.Second.GetCurStateID());
    }

    [Fact]
    public void Pop_answers_false_when_no_machine_popped()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build();
        // Neither machine has left its entrance state, so there is no previous state to return to.
        Assert.False(rig.Controller.PopState());
    }

    [Fact]
    public void Pop_answers_true_when_a_machine_popped()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build();
        // Go moves the second machine alone. It can then pop from Run to Idle, and that one
        // success makes the controller's answer true although the first machine had nothing to
        // pop.
        rig.Controller.SetTransition(T.Go);
        Assert.True(rig.Controller.PopState());
        Assert.Equal(S.Idle, rig.Second.GetCurStateID());
    }

    [Fact]
    public void State_lookup_of_an_unknown_id_throws_with_the_id_name()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build();
        // Walk is a valid enum value with no state in either machine. The controller throws for
        // it, while a machine's own GetState returns null for a missing id.
        var e = Assert.Throws<Exception>(() => rig.Controller.GetState(S.Walk));
        Assert.Equal("No State found with id: Walk", e.Message);
        var typed = Assert.Throws<Exception>(() => rig.Controller.GetState<ResetableTestState>());
        Assert.Equal("No State found!", typed.Message);
    }

    [Fact]
    public void Machine_lookup_by_type_finds_the_one_machine_of_that_type()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build();
        Assert.Same(rig.Second, rig.Controller.GetFSM<OtherTestFSM>());
        rig.Controller.SetTransition(T.Go);
        // OtherTestFSM derives from TestFSM, so a lookup by the base type is ambiguous and throws
        // instead of picking one.
        Assert.Equal(S.Run, rig.Controller.GetCurStateIDOfFSM<OtherTestFSM>());
        // TestFSM matches both machines.
        Assert.Throws<InvalidOperationException>(() => rig.Controller.GetFSM<TestFSM>());
    }

    [Fact]
    public void Listeners_added_after_creation_miss_the_entrance_but_hear_a_reset()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build();
        var heard = new List<S>();
        rig.Controller.AddOnStateEnteredListener<OtherTestFSM>(heard.Add);
        Assert.Empty(heard);

        // The controller's reset enters the entrance state again, and listeners hear Idle even
        // though the machine was already in it. A reset called on a single machine differs: it
        // keeps the current state.
        rig.Controller.ResetResetable();

        Assert.Equal(new[] { S.Idle }, heard);
        Assert.Equal(S.Idle, rig.First.GetCurStateID());
    }

    [Fact]
    public void A_listener_for_a_machine_type_the_controller_lacks_is_refused_loudly()
    {
        using var host = new HeadlessHost();
        var controller = new GameObject("Empty").AddComponent<TestFSMController>();
        // The exception comes at registration, so a listener that could never fire is not silently
        // accepted.
        Assert.Throws<InvalidOperationException>(() => controller.AddOnStateEnteredListener<OtherTestFSM>(_ => { }));
    }
}
