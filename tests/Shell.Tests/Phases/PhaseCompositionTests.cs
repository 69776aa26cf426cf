/*
 * Checks how a serial composition finds its children, runs them in order, resets them and decides
 * that it is finished. Instant leaves complete within Traverse, while waiting leaves hold the
 * composition until the test calls TraverseCompleted, which lets a test stop the tree at a chosen
 * child. Resetting a child also clears the siblings after it, and the goto node relies on this to
 * form a loop.
 */
using CVFramework_2._0.PhaseSystem.Core;
using Xunit;

namespace Shell.Tests.Phases;

public class PhaseCompositionTests
{
    [Fact]
    public void GetPhaseByType_finds_the_first_child_of_the_type_or_a_subtype()
    {
        var instant = new InstantLeaf(1);
        var derived = new DerivedWaitingLeaf(2);
        var plain = new WaitingLeaf(3);
        var serial = new PhaseSerialComposition(0, instant, derived, plain);

        // The derived leaf stands before the plain one and also counts as a WaitingLeaf, so child
        // order decides, not the closest type.
        Assert.Same(derived, serial.GetPhaseByType<WaitingLeaf>());
        Assert.Same(derived, serial.GetPhaseByType<DerivedWaitingLeaf>());
        Assert.Same(instant, serial.GetPhaseByType<PhaseActionNode>());
    }

    [Fact]
    public void GetPhaseByType_gives_none_when_no_child_matches()
    {
        var serial = new PhaseSerialComposition(0, new InstantLeaf(1));

        Assert.Null(serial.GetPhaseByType<WaitingLeaf>());
    }

    [Fact]
    public void GetPhaseByID_gives_the_first_child_with_the_id()
    {
        var first = new WaitingLeaf(5);
        var second = new WaitingLeaf(5);
        var serial = new PhaseSerialComposition(0, first, second);

        // IDs need not be unique among children: the earlier one wins, and an unknown ID gives
        // null.
        Assert.Same(first, serial.GetPhaseByID(5));
        Assert.Null(serial.GetPhaseByID(6));
    }

    [Fact]
    public void HasAnyNotTraversedNodes_is_false_once_every_child_finished()
    {
        var serial = new PhaseSerialComposition(0, new InstantLeaf(1), new WaitingLeaf(2));
        // The instant child finishes here and the composition moves on to child 2, which stays
        // open, so one node is still not traversed.
        serial.Traverse();
        Assert.True(serial.HasAnyNotTraversedNodes());

        ((WaitingLeaf)serial.ChildPhaseNodes[1]).TraverseCompleted();
        Assert.False(serial.HasAnyNotTraversedNodes());
    }

    [Fact]
    public void Resetting_the_first_of_three_traversed_children_clears_all_three()
    {
        var children = new PhaseBaseNode[] { new InstantLeaf(1), new InstantLeaf(2), new InstantLeaf(3) };
        var serial = new PhaseSerialComposition(0, children);
        serial.Traverse();

        // The reset runs from the given child to the end of the list. From index 0 that covers all
        // three.
        children[0].ResetNode();

        Assert.All(children, child => Assert.False(child.IsTraversed));
    }

    [Fact]
    public void Resetting_a_middle_child_leaves_the_earlier_ones_traversed()
    {
        var children = new PhaseBaseNode[] { new InstantLeaf(1), new InstantLeaf(2), new InstantLeaf(3) };
        var serial = new PhaseSerialComposition(0, children);
        serial.Traverse();

        // Starting at index 1, the reset clears children 1 and 2 and never goes back to child 0.
        children[1].ResetNode();

        Assert.True(children[0].IsTraversed);
        Assert.False(children[1].IsTraversed);
        Assert.False(children[2].IsTraversed);
    }

    [Fact]
    public void Resetting_a_composition_clears_every_child_and_lets_it_run_again()
    {
        var first = new InstantLeaf(1);
        var second = new InstantLeaf(2);
        var serial = new PhaseSerialComposition(0, first, second);
        serial.Traverse();

        serial.ResetNode();
        Assert.False(serial.IsTraversed);
        Assert.False(first.IsTraversed);
        Assert.False(second.IsTraversed);

        serial.Traverse();
        // The work count survives the reset, so 2 means one run before it and one after.
        Assert.Equal(2, first.WorkCount);
        Assert.Equal(2, second.WorkCount);
        Assert.True(serial.IsTraversed);
    }

    [Fact]
    public void Serial_composition_finishes_when_its_last_child_finishes_while_an_earlier_child_was_reset()
    {
        var first = new WaitingLeaf(1);
        var last = new WaitingLeaf(2);
        var serial = new PhaseSerialComposition(0, first, last);
        serial.Traverse();
        first.TraverseCompleted();
        // The first child is now untraversed again while the last is still running, so a check
        // that all children are traversed would fail.
        first.ResetNode();
        using var log = new PhaseLog();

        last.TraverseCompleted();

        // The end of the last child alone finishes the composition, and the first child is not run
        // again.
        Assert.Equal(new[] { "finish 2", "finish 0" }, log.Entries);
        Assert.True(serial.IsTraversed);
    }

    [Fact]
    public void Goto_node_runs_its_target_again_after_resetting_the_siblings_after_it()
    {
        // A loop: [A, B, goto A] inside one serial composition.
        var a = new WaitingLeaf(1);
        var b = new InstantLeaf(2);
        var tree = new PhaseSerialComposition(0, a, b, new PhaseGotoNode(3, a));
        using var log = new PhaseLog();
        tree.Traverse();
        log.Take();

        a.TraverseCompleted();

        // One completion runs the whole round: 2 finishes at once, and the goto node 3 starts and
        // runs 1 again. Neither 3 nor the tree reports a finish, because the loop is still open.
        Assert.Equal(new[] { "finish 1", "start 2", "finish 2", "start 3", "start 1" }, log.Entries);
        Assert.Equal(2, a.WorkCount);
        // Jumping back to the first child also cleared this later sibling, so it can run again in
        // the next round.
        Assert.False(b.IsTraversed);
        Assert.False(tree.IsTraversed);
    }
}
