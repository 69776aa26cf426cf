/*
 * Checks how a single machine finds things: transitions by key, states by id or type, and the way
 * to a pushed or popped state. Most machine tests start from AtoBtoA, a two-state loop that is
 * already initialised and entered in A. Others build their own machine where the table, the states
 * or the moment of entry matters. The opening tests fix the hash and equality of StateTransition,
 * the key of the transition table.
 */
using System;
using CVFramework.FSMSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Fsm;

public class StateMachineLookupTests
{
    [Fact]
    public void Transition_key_hash_is_the_sum_of_the_id_hashes_times_31_plus_17()
    {
        // (1 + 2) * 31 + 17 = 110, as these enum values hash to their underlying numbers.
        Assert.Equal(110, new StateTransition<S, T>((S)1, (T)2).GetHashCode());
    }

    [Fact]
    public void Swapped_keys_hash_alike_but_are_not_equal()
    {
        var a = new StateTransition<S, T>((S)1, (T)2);
        var b = new StateTransition<S, T>((S)2, (T)1);
        // A sum ignores order, so (1, 2) and (2, 1) collide. The transition table therefore
        // depends on Equals to keep them apart.
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, b);
        Assert.Equal(a, new StateTransition<S, T>((S)1, (T)2));
    }

    [Fact]
    public void Transition_key_hash_wraps_on_overflow()
    {
        var key = new StateTransition<int, int>(int.MaxValue, 1);
        // int.MaxValue + 1 wraps to int.MinValue; times 31 it wraps to int.MinValue again, and
        // adding 17 gives -2147483631. Without unchecked the constant expression would not
        // compile.
        Assert.Equal(unchecked((int.MaxValue + 1) * 31 + 17), key.GetHashCode());
    }

    static TestFSM AtoBtoA()
    {
        // With no journal the states stay silent, so these tests assert on ids alone.
        var fsm = FsmBuilder.Machine<TestFSM>("M", null, S.A, S.B);
        fsm.Declare(S.A, T.Go, S.B);
        fsm.Declare(S.B, T.Back, S.A);
        fsm.InitFSM(null!);
        fsm.EnterFSM();
        return fsm;
    }

    [Fact]
    public void Pop_goes_back_to_the_previous_state_through_the_declared_transition()
    {
        using var host = new HeadlessHost();
        var fsm = AtoBtoA();
        fsm.SetTransition(T.Go);
        // After A to B to A the previous state is B, and the pop reaches it through the declared
        // (A, Go) entry.
        fsm.SetTransition(T.Back);

        Assert.True(fsm.PopState());
        Assert.Equal(S.B, fsm.GetCurStateID());
    }

    [Fact]
    public void Push_reaches_the_state_through_its_declared_transition()
    {
        using var host = new HeadlessHost();
        var fsm = AtoBtoA();
        Assert.True(fsm.PushState(S.B));
        Assert.Equal(S.B, fsm.GetCurStateID());
    }

    [Fact]
    public void Push_with_two_transitions_to_the_state_throws_naming_both_states()
    {
        using var host = new HeadlessHost();
        var fsm = FsmBuilder.Machine<TestFSM>("M", null, S.A, S.B);
        fsm.Declare(S.A, T.Go, S.B);
        // Two transitions now lead from A to B. The push cannot choose between them and fails with
        // the same message as when there is none, leaving the machine in A.
        fsm.Declare(S.A, T.Other, S.B);
        fsm.InitFSM(null!);
        fsm.EnterFSM();

        var e = Assert.Throws<Exception>(() => fsm.PushState(S.B));
        Assert.Equal("There is no transition from: A to: B", e.Message);
        Assert.Equal(S.A, fsm.GetCurStateID());
    }

    [Fact]
    public void Push_with_no_transition_to_the_state_throws()
    {
        using var host = new HeadlessHost();
        var fsm = AtoBtoA();
        // C has neither a state nor a transition here. An entered machine throws for such a push,
        // while one that has not been entered answers false.
        var e = Assert.Throws<Exception>(() => fsm.PushState(S.C));
        Assert.Equal("There is no transition from: A to: C", e.Message);
    }

    [Fact]
    public void Pop_without_a_previous_state_answers_false()
    {
        using var host = new HeadlessHost();
        var fsm = AtoBtoA();
        // Entering the machine does not count as coming from a state, so there is nothing to pop.
        Assert.False(fsm.PopState());
        Assert.Equal(S.A, fsm.GetCurStateID());
    }

    /// <summary>
    /// Back is in the table, but from B; the machine stands in A, so the answer is false.
    /// </summary>
    [Theory]
    [InlineData(T.Go, true)]
    [InlineData(T.Back, false)]
    public void Valid_transition_asks_the_table_from_the_current_state(T t, bool expected)
    {
        using var host = new HeadlessHost();
        var fsm = AtoBtoA();
        Assert.Equal(expected, fsm.IsValidTransition(t));
    }

    [Fact]
    public void Requests_before_the_machine_is_entered_are_refused()
    {
        using var host = new HeadlessHost();
        var fsm = FsmBuilder.Machine<TestFSM>("M", null, S.A, S.B);
        fsm.Declare(S.A, T.Go, S.B);
        fsm.InitFSM(null!);

        // InitFSM without EnterFSM leaves no current state, and each request is refused without an
        // exception, even though (A, Go) is declared.
        Assert.False(fsm.SetTransition(T.Go));
        Assert.False(fsm.IsValidTransition(T.Go));
        Assert.False(fsm.HasTransitionFromTo(S.B));
        Assert.False(fsm.PushState(S.B));
        Assert.Equal(S.None, fsm.GetCurStateID());
    }

    [Fact]
    public void Two_states_with_one_id_fail_initialisation_at_the_second()
    {
        using var host = new HeadlessHost();
        var fsm = FsmBuilder.Machine<TestFSM>("M", null, S.A, S.B, S.B, S.C);
        Assert.Throws<ArgumentException>(() => fsm.InitFSM(null!));

        // The list already holds all four states when the duplicate is met. The first A and B have
        // been attached to the machine; the second B fails before it gets its FSM, and C is never
        // reached. A failed initialisation thus leaves the machine half set up.
        var states = fsm.StateList;
        Assert.NotNull(((TestState)states[0]).FSM);
        Assert.NotNull(((TestState)states[1]).FSM);
        Assert.Null(((TestState)states[2]).FSM);
        Assert.Null(((TestState)states[3]).FSM);
    }

    [Fact]
    public void States_on_inactive_children_are_not_the_machines()
    {
        using var host = new HeadlessHost();
        var fsm = FsmBuilder.Machine<TestFSM>("M", null, S.A);
        var hidden = FsmBuilder.AddState(fsm, S.B);
        // The child must be deactivated before InitFSM, which is when states are collected.
        hidden.gameObject.SetActive(false);
        fsm.InitFSM(null!);
        Assert.Null(fsm.GetState(S.B));
        Assert.Single(fsm.StateList);
    }

    [Fact]
    public void Reset_resets_only_resetable_states_and_keeps_the_current_state()
    {
        using var host = new HeadlessHost();
        var fsm = FsmBuilder.Machine<TestFSM>("M", null, S.A);
        var b = FsmBuilder.AddState<ResetableTestState>(fsm, S.B);
        fsm.Declare(S.A, T.Go, S.B);
        fsm.InitFSM(null!);
        fsm.EnterFSM();
        // Moves to B so that a reset returning to the entrance state A would be noticed.
        fsm.SetTransition(T.Go);

        fsm.ResetResetable();

        Assert.Equal(1, b.Resets);
        Assert.Equal(S.B, fsm.GetCurStateID());
        Assert.True(b.IsInState);
    }

    [Fact]
    public void State_lookup_by_component_type_takes_the_first_in_hierarchy_order()
    {
        using var host = new HeadlessHost();
        var fsm = FsmBuilder.Machine<TestFSM>("M", null, S.A);
        var first = FsmBuilder.AddState<ResetableTestState>(fsm, S.B);
        // A second state of the same type makes the lookup ambiguous; the earlier child wins,
        // whereas the controller's lookup of machines by type throws.
        FsmBuilder.AddState<ResetableTestState>(fsm, S.C);
        fsm.InitFSM(null!);
        Assert.Same(first, fsm.GetState<ResetableTestState>());
    }

    [Fact]
    public void Removing_a_listener_takes_out_the_latest_equal_one_only()
    {
        using var host = new HeadlessHost();
        var fsm = AtoBtoA();
        int calls = 0;
        System.Action<S> listener = _ => calls++;
        fsm.AddOnStateEntered(listener);
        fsm.AddOnStateEntered(listener);
        // Removal takes out one registration, so of the two equal listeners one still fires.
        fsm.RemoveOnStateEntered(listener);
        fsm.SetTransition(T.Go);
        Assert.Equal(1, calls);
    }
}
