/*
 * Tests how a parent view model carries its sub widgets along and when it counts as complete.
 * Build makes a parent with two children, each of the three with its own manual activation
 * transition, all deactivated at first. The tests finish these transitions in a chosen order and
 * compare the states and the parent's answers at every stage. Sub widgets start together with the
 * parent, or after its own transitions if afterSelf is set.
 */
using System.Collections.Generic;
using System.Linq;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Core;

/// <summary>How a parent activates and deactivates its sub widgets and waits for them.</summary>
public class SubWidgetCascadeTests
{
    /// <summary>
    /// Holds the objects a test needs to steer the tree. All three widgets write to the one Log, so
    /// it shows the order across parent and children.
    /// </summary>
    sealed class Tree
    {
        public ParentProbe Parent = null!;
        public ProbeWidget First = null!, Second = null!;
        public ManualTransition ParentTransition = null!, FirstTransition = null!, SecondTransition = null!;
        public List<string> Log = new();
    }

    // A parent with two sub widgets, each with one manual activation transition; all start deactivated.
    static HeadlessHost Build(out Tree tree, bool afterSelf = false, bool debug = false)
    {
        var t = new Tree();
        var host = Hosts.Scene(() =>
        {
            t.ParentTransition = new GameObject("PT").AddComponent<ManualTransition>();
            t.FirstTransition = new GameObject("FT").AddComponent<ManualTransition>();
            t.SecondTransition = new GameObject("ST").AddComponent<ManualTransition>();
            var root = new GameObject("Parent");
            // The root stays inactive until both children are linked, so the parent wakes with its
            // sub widgets and settings complete.
            root.SetActive(false);
            t.Parent = root.AddComponent<ParentProbe>();
            t.Parent.Log = t.Log;
            t.Parent.ActiveOnAwake = false;
            t.Parent.IsDebugEnabled = debug;
            t.Parent.ActivateSubWidgetsAfterSelf = afterSelf;
            t.Parent.ActivationTransitions = new TransitionBase[] { t.ParentTransition };
            t.First = Child(root, "First", t.FirstTransition, t.Log);
            t.Second = Child(root, "Second", t.SecondTransition, t.Log);
            t.Parent.First = t.First;
            t.Parent.Second = t.Second;
            root.SetActive(true);
        });
        // Drops the entries that the deactivation at start-up left behind.
        t.Log.Clear();
        tree = t;
        return host;
    }

    /// <summary>
    /// Called while the parent object is inactive, so the new widget cannot wake before its log and
    /// transition are set. It gets no deactivation transition and therefore deactivates at once
    /// unless a test adds one.
    /// </summary>
    static ProbeWidget Child(GameObject parent, string name, ManualTransition transition, List<string> log)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform);
        var w = go.AddComponent<ProbeWidget>();
        w.Log = log;
        w.ActivationTransitions = new TransitionBase[] { transition };
        return w;
    }

    [Fact]
    public void A_parent_starts_its_sub_widgets_together_with_itself_and_completes_after_the_slowest()
    {
        using var host = Build(out var t);
        var results = new Results();

        t.Parent.TryActivateVM(true, results.Callback);
        Assert.Equal(VMBase.EState.Activating, t.First.State);
        Assert.Equal(VMBase.EState.Activating, t.Second.State);

        // The second child is deliberately finished last. With its own transition and one child
        // done, the parent must still be activating and its caller must have heard nothing.
        t.FirstTransition.Finish();
        t.ParentTransition.Finish();
        Assert.Empty(results.Heard);
        Assert.Equal(VMBase.EState.Activating, t.Parent.State);

        t.SecondTransition.Finish();
        Assert.Equal(new[] { true }, results.Heard);
        Assert.Equal(VMBase.EState.Active, t.Parent.State);
        Assert.Equal("Parent:Activated", t.Log.Last());
    }

    [Fact]
    public void With_sub_widgets_after_self_they_start_only_when_the_own_transitions_completed()
    {
        using var host = Build(out var t, afterSelf: true);

        t.Parent.TryActivateVM(true, null);
        Assert.Equal(VMBase.EState.Deactive, t.First.State);

        // Finishing the parent's own transition is what starts both children; until then they stay
        // deactive although the parent has been asked to activate.
        t.ParentTransition.Finish();
        Assert.Equal(VMBase.EState.Activating, t.First.State);
        Assert.Equal(VMBase.EState.Activating, t.Second.State);

        t.FirstTransition.Finish();
        t.SecondTransition.Finish();
        Assert.Equal(VMBase.EState.Active, t.Parent.State);
    }

    [Fact]
    public void A_sub_widget_cut_off_makes_the_parent_hear_false_while_it_stays_activating_and_completes_later()
    {
        using var host = Build(out var t);
        var results = new Results();
        t.Parent.TryActivateVM(true, results.Callback);

        // Cuts off the child's activation without animation. The parent's caller hears false
        // straight away, but the parent itself does not turn back and remains Activating.
        t.First.TryDeactivate(false, null);
        Assert.Equal(new[] { false }, results.Heard);
        Assert.Equal(VMBase.EState.Activating, t.Parent.State);

        // Everything except the first child is now done. That child is deactive, so the parent
        // keeps waiting for it.
        t.ParentTransition.Finish();
        t.SecondTransition.Finish();
        Assert.Equal(VMBase.EState.Activating, t.Parent.State);

        // The child is activated by a request of its own, and its completion still lets the parent
        // finish. The caller has already heard false and gets no second answer.
        t.First.TryActivateVM(true, null);
        t.FirstTransition.Finish();
        Assert.Equal(VMBase.EState.Active, t.Parent.State);
        Assert.Equal(new[] { false }, results.Heard);
    }

    [Fact]
    public void Deactivating_a_parent_deactivates_its_sub_widgets_and_waits_for_them()
    {
        using var host = Build(out var t);
        // Without animation the whole tree becomes active inside this call, so no transition has
        // to be finished first.
        t.Parent.TryActivateVM(false, null);
        var d = new GameObject("SD").AddComponent<ManualTransition>();
        // Only the second child gets a deactivation transition. The first goes down at once, while
        // the parent has to wait for this one.
        t.Second.DeactivationTransitions = new TransitionBase[] { d };
        var results = new Results();

        t.Parent.TryDeactivate(true, results.Callback);
        Assert.Equal(VMBase.EState.Deactive, t.First.State);
        Assert.Equal(VMBase.EState.Deactivating, t.Second.State);
        Assert.Equal(VMBase.EState.Deactivating, t.Parent.State);

        d.Finish();
        Assert.Equal(new[] { true }, results.Heard);
        Assert.False(t.Parent.gameObject.activeSelf);
    }

    [Fact]
    public void Every_request_overwrites_the_animate_flag_even_when_it_only_joins()
    {
        using var host = Build(out var t, afterSelf: true);

        t.Parent.TryActivateVM(true, null);
        // Joins the running activation but replaces its animate flag with false. The parent's own
        // transition was already started and still needs its Finish; the children start afterwards
        // and complete instantly.
        t.Parent.TryActivateVM(false, null);
        t.ParentTransition.Finish();

        // Reset calls are filtered out because only the way the child was started matters here.
        Assert.Equal(new[] { "Instant:First" }, t.FirstTransition.Calls.Where(c => c != "Reset:First").ToArray());
        Assert.Equal(VMBase.EState.Active, t.Parent.State);
    }

    [Fact]
    public void A_joining_request_resets_the_sub_widgets_asked_flag_so_they_are_asked_again()
    {
        // Debug output is on because the parent's "Try Activate: First" messages are how the test
        // counts its requests to the child.
        using var host = Build(out var t, afterSelf: true, debug: true);
        var lines = new List<string>();
        void Capture(LogEntry e) => lines.Add(e.Message);
        // Debug is shared by all tests, so the handler is removed in the finally block even if a
        // step throws.
        Debug.MessageLogged += Capture;
        try
        {
            t.Parent.TryActivateVM(true, null);
            t.ParentTransition.Finish();
            // Both children are already activating at this point. Joining clears the record that
            // they were asked, so the next check, when a child finishes, asks them again.
            t.Parent.TryActivateVM(true, null);
            t.FirstTransition.Finish();
            t.SecondTransition.Finish();
        }
        finally { Debug.MessageLogged -= Capture; }

        // Asked once when the own transition completed and once more on the re-check after the join.
        Assert.True(lines.Count(l => l == "Try Activate: First") >= 2, string.Join(" | ", lines));
        Assert.Equal(VMBase.EState.Active, t.Parent.State);
    }
}
