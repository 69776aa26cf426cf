/*
 * Pins down the order in which phase nodes announce start and finish, and when their IsRunning and
 * IsTraversed flags change. Each test builds a small tree from leaves that finish at once or wait
 * for the test, traverses it, and compares the announcements in a PhaseLog. No host or frames are
 * involved: a completion travels from leaf to parent, and on to the next sibling, within the same
 * call. The log hears static hooks, so where it is created decides which announcements it holds.
 */
using System;
using CVFramework_2._0.PhaseSystem.Core;
using Xunit;

namespace Shell.Tests.Phases;

public class PhaseTreeTests
{
    /// <summary>
    /// With no child to wait for, the composition must complete itself; otherwise a parent would
    /// wait for it forever.
    /// </summary>
    [Fact]
    public void Composition_without_children_starts_and_finishes_at_once()
    {
        using var log = new PhaseLog();
        var empty = new PhaseSerialComposition(7);

        empty.Traverse();

        Assert.Equal(new[] { "start 7", "finish 7" }, log.Entries);
        Assert.True(empty.IsTraversed);
    }

    [Fact]
    public void Traversing_a_traversed_node_announces_start_and_finish_without_working_again()
    {
        var leaf = new InstantLeaf(3);
        leaf.Traverse();
        // Created after the first traversal, so the log holds the second one only.
        using var log = new PhaseLog();

        leaf.Traverse();

        Assert.Equal(new[] { "start 3", "finish 3" }, log.Entries);
        // The count stays at 1: a traversed node still announces both events, so whoever waits for
        // it can go on, but its ProcessFlow is skipped.
        Assert.Equal(1, leaf.WorkCount);
    }

    [Fact]
    public void Serial_composition_of_instant_children_finishes_inside_its_own_traverse()
    {
        using var log = new PhaseLog();
        var serial = new PhaseSerialComposition(0, new InstantLeaf(1), new InstantLeaf(2), new InstantLeaf(3));

        serial.Traverse();

        // Each child's finish comes before the next child's start, and the parent's finish comes
        // last, all within the one Traverse call.
        Assert.Equal(new[] { "start 0", "start 1", "finish 1", "start 2", "finish 2", "start 3", "finish 3", "finish 0" }, log.Entries);
        Assert.True(serial.IsTraversed);
    }

    [Fact]
    public void Serial_composition_waits_for_each_child_in_turn()
    {
        var first = new WaitingLeaf(1);
        var second = new WaitingLeaf(2);
        var serial = new PhaseSerialComposition(0, first, second);
        using var log = new PhaseLog();

        serial.Traverse();
        Assert.Equal(new[] { "start 0", "start 1" }, log.Take());

        first.TraverseCompleted();
        // Take empties the log, so each assertion sees only what the latest completion caused.
        Assert.Equal(new[] { "finish 1", "start 2" }, log.Take());

        second.TraverseCompleted();
        Assert.Equal(new[] { "finish 2", "finish 0" }, log.Take());
    }

    [Fact]
    public void Parallel_composition_finishes_only_after_every_child_has_started_and_finished()
    {
        var waiting = new WaitingLeaf(2);
        var parallel = new PhaseParallelComposition(0, new InstantLeaf(1), waiting, new InstantLeaf(3));
        using var log = new PhaseLog();

        parallel.Traverse();
        // Leaf 1 finishes before leaf 2 has even started, and leaf 3 finishes while leaf 2 is
        // open. Neither may end the composition, which has to count all three children.
        Assert.Equal(new[] { "start 0", "start 1", "finish 1", "start 2", "start 3", "finish 3" }, log.Take());
        Assert.False(parallel.IsTraversed);

        waiting.TraverseCompleted();
        Assert.Equal(new[] { "finish 2", "finish 0" }, log.Take());
    }

    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    public void Conditional_node_runs_the_chosen_child_and_finishes_with_it(int chosen)
    {
        var a = new WaitingLeaf(10);
        var b = new WaitingLeaf(20);
        var choice = new ChoiceNode(5, a, b);
        using var log = new PhaseLog();

        choice.Traverse();
        // Traverse made the node hand over its callback, and Answer invokes it. Called before
        // Traverse, Answer would do nothing because no callback is stored yet.
        choice.Answer(chosen);
        Assert.Equal(new[] { "start 5", "start " + chosen }, log.Take());

        (chosen == 10 ? a : b).TraverseCompleted();
        Assert.Equal(new[] { "finish " + chosen, "finish 5" }, log.Take());
        // The child not chosen must never have run, and the node finishes without it.
        Assert.Equal(0, (chosen == 10 ? b : a).WorkCount);
    }

    [Fact]
    public void Conditional_node_that_never_answers_stays_running()
    {
        // The child would finish at once if started, so a node that stays running shows that no
        // child starts without an answer.
        var choice = new ChoiceNode(5, new InstantLeaf(10));

        choice.Traverse();

        Assert.True(choice.IsRunning);
        Assert.False(choice.IsTraversed);
    }

    [Fact]
    public void Conditional_node_ignores_an_id_no_child_has()
    {
        // The answer 99 arrives during Traverse and matches no child. The node then neither throws
        // nor finishes: it has started and stays open.
        var choice = new ChoiceNode(5, new InstantLeaf(10)) { ImmediateChoice = 99 };
        using var log = new PhaseLog();

        choice.Traverse();

        Assert.Equal(new[] { "start 5" }, log.Entries);
    }

    [Fact]
    public void Root_wrapper_finishes_when_the_wrapped_node_finishes()
    {
        var leaf = new WaitingLeaf(1);
        var root = new PhaseTreeRootNode(100, leaf);
        using var log = new PhaseLog();

        root.Traverse();
        leaf.TraverseCompleted();

        // The wrapper encloses its child: it starts first and finishes last, driven only by the
        // leaf's completion.
        Assert.Equal(new[] { "start 100", "start 1", "finish 1", "finish 100" }, log.Entries);
    }

    [Fact]
    public void Node_is_running_between_its_start_and_its_finish()
    {
        var leaf = new WaitingLeaf(1);
        Assert.False(leaf.IsRunning);

        leaf.Traverse();
        Assert.True(leaf.IsRunning);
        Assert.False(leaf.IsTraversed);

        leaf.TraverseCompleted();
        Assert.False(leaf.IsRunning);
        Assert.True(leaf.IsTraversed);
    }

    [Fact]
    public void Reset_running_node_keeps_running_and_its_later_finish_sets_the_flag()
    {
        var leaf = new WaitingLeaf(1);
        leaf.Traverse();

        // Resetting does not cancel a node in progress. It can still be completed, and that
        // completion marks it as traversed, so a reset in mid-run does not leave a node
        // untraversed for good.
        leaf.ResetNode();
        Assert.True(leaf.IsRunning);

        leaf.TraverseCompleted();
        Assert.True(leaf.IsTraversed);
    }

    [Fact]
    public void Node_id_is_the_one_given_to_its_constructor()
    {
        Assert.Equal(42, new WaitingLeaf(42).ID);
    }
}
