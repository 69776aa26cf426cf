/*
 * Pins down the order in which a phase node tells its listeners about starting and finishing. The
 * static hooks, recorded by the log, come first, then the node's own event, then its parameterless
 * one. A serial composition listens to its children's own finish events, so its reaction is nested
 * inside the child's announcement. The tests record both kinds of listener in one list to make
 * that nesting visible.
 */
using System.Collections.Generic;
using CVFramework_2._0.PhaseSystem.Core;
using Xunit;

namespace Shell.Tests.Phases;

public class PhaseAnnouncementOrderTests
{
    /// <summary>Records the static hooks and every node's own events in one list.</summary>
    static List<string> Watch(PhaseLog log, params PhaseBaseNode[] nodes)
    {
        foreach (var node in nodes)
        {
            // The ID is read once, at subscription, and each node's handlers keep their own copy.
            int id = node.ID;
            node.OnTraverseStarted += _ => log.Note("own start " + id);
            node.OnPhaseStarted += () => log.Note("phase started " + id);
            node.OnTraverseFinished += _ => log.Note("own finish " + id);
            node.OnPhaseFinished += () => log.Note("phase finished " + id);
        }
        return new List<string>();
    }

    [Fact]
    public void Start_announcements_come_static_hook_then_own_event_then_parameterless_event()
    {
        // A waiting leaf stays open until TraverseCompleted is called, so only start entries
        // appear.
        var leaf = new WaitingLeaf(1);
        using var log = new PhaseLog();
        Watch(log, leaf);

        leaf.Traverse();

        Assert.Equal(new[] { "start 1", "own start 1", "phase started 1" }, log.Entries);
    }

    [Fact]
    public void Next_sibling_starts_inside_the_finished_childs_finish_event()
    {
        var first = new WaitingLeaf(1);
        var second = new WaitingLeaf(2);
        var serial = new PhaseSerialComposition(0, first, second);
        using var log = new PhaseLog();
        serial.Traverse();
        // Drops the entries from starting the tree, so the list below begins with the finish of
        // the first child.
        log.Take();
        Watch(log, first, second);

        first.TraverseCompleted();

        // The parent subscribed in its constructor, so it reacts before handlers added later.
        Assert.Equal(new[]
        {
            "finish 1",
            "start 2", "own start 2", "phase started 2",
            "own finish 1", "phase finished 1",
        }, log.Entries);
    }

    [Fact]
    public void Last_child_finish_finishes_the_composition_before_the_childs_parameterless_finish()
    {
        var only = new WaitingLeaf(1);
        var serial = new PhaseSerialComposition(0, only);
        serial.Traverse();
        using var log = new PhaseLog();
        Watch(log, only, serial);

        // With no sibling left, the parent's handler finishes the composition. All its finish
        // entries therefore land between the child's static hook and the child's remaining events.
        only.TraverseCompleted();

        Assert.Equal(new[]
        {
            "finish 1",
            "finish 0", "own finish 0", "phase finished 0",
            "own finish 1", "phase finished 1",
        }, log.Entries);
    }
}
