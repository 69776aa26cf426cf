/*
 * Checks that a view model ignores reports from a request that a newer one has cut off, and that a
 * parent can walk its sub widgets while they leave its list. ManualTransition stands in for an
 * animation, so each test decides when a run ends, even after it was killed. Hosts.Scene runs the
 * builder that fills the local variables, after which the test issues overlapping activate and
 * deactivate requests. Results collects the answers given to a caller, where false means the
 * request was cut off.
 */
using System.Collections.Generic;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Core;

/// <summary>Reports that arrive after their request was cut off change nothing; walks survive widgets leaving.</summary>
public class SupersededRequestTests
{
    [Fact]
    public void A_late_activation_completion_during_a_deactivation_does_not_flip_the_state_back()
    {
        ManualTransition a = null!, d = null!;
        ProbeWidget vm = null!;
        using var host = Hosts.Scene(() =>
        {
            a = new GameObject("A").AddComponent<ManualTransition>();
            // Kill then leaves the pending callback in place, so Finish below still reports.
            // Without this Finish would call nothing and the test would prove nothing.
            a.IgnoresKill = true;
            d = new GameObject("D").AddComponent<ManualTransition>();
            vm = new GameObject("VM").AddComponent<ProbeWidget>();
            vm.ActiveOnAwake = false;
            vm.ActivationTransitions = new TransitionBase[] { a };
            vm.DeactivationTransitions = new TransitionBase[] { d };
        });
        var activation = new Results();
        vm.TryActivateVM(true, activation.Callback);
        // Cuts off the running activation, whose caller hears false, and starts the animated
        // deactivation that d holds open.
        vm.TryDeactivate(true, null);

        a.Finish();

        Assert.Equal(VMBase.EState.Deactivating, vm.State);
        // Exactly one answer: the late report must not add a true after the false.
        Assert.Equal(new[] { false }, activation.Heard);
        d.Finish();
        Assert.Equal(VMBase.EState.Deactive, vm.State);
        Assert.False(vm.gameObject.activeSelf);
    }

    [Fact]
    public void A_late_completion_of_an_earlier_activation_does_not_complete_the_current_one()
    {
        ManualTransition a = null!;
        ProbeWidget vm = null!;
        using var host = Hosts.Scene(() =>
        {
            a = new GameObject("A").AddComponent<ManualTransition>();
            a.IgnoresKill = true;
            vm = new GameObject("VM").AddComponent<ProbeWidget>();
            vm.ActiveOnAwake = false;
            vm.ActivationTransitions = new TransitionBase[] { a };
        });
        vm.TryActivateVM(true, null);
        // Without animation the deactivation finishes within the call, so the next activation
        // starts a second run of the same transition.
        vm.TryDeactivate(false, null);
        var second = new Results();
        vm.TryActivateVM(true, second.Callback);

        // The tween of the run cut off by the deactivation reports after the new run started.
        a.ReportRun(0);
        Assert.Empty(second.Heard);
        Assert.Equal(VMBase.EState.Activating, vm.State);

        a.ReportRun(1);
        Assert.Equal(new[] { true }, second.Heard);
        Assert.Equal(VMBase.EState.Active, vm.State);
    }

    [Fact]
    public void A_delayed_start_cut_off_by_a_deactivation_never_starts_later()
    {
        ManualTransition a = null!;
        ProbeWidget vm = null!;
        using var host = Hosts.Scene(() =>
        {
            a = new GameObject("A").AddComponent<ManualTransition>();
            // The delay is still pending when the deactivation arrives, because no frame has
            // passed by then.
            a.Delay = 0.3f;
            vm = new GameObject("VM").AddComponent<ProbeWidget>();
            vm.ActiveOnAwake = false;
            vm.ActivationTransitions = new TransitionBase[] { a };
        });
        host.FrameStep = 0.125f;
        vm.TryActivateVM(true, null);
        vm.TryDeactivate(true, null);

        // Eight frames of 0.125 make 1 second, well past the 0.3 second delay, so a start that was
        // not cancelled would show in Calls.
        host.Step(8);

        Assert.DoesNotContain("Activate:VM", a.Calls);
        Assert.Equal(VMBase.EState.Deactive, vm.State);
        Assert.False(vm.gameObject.activeSelf);
    }

    [Fact]
    public void Sub_widgets_leaving_the_list_during_the_deactivation_walk_do_not_break_it()
    {
        ParentProbe parent = null!;
        var leaving = new List<LeavingWidget>();
        using var host = Hosts.Scene(() =>
        {
            var root = new GameObject("Parent");
            // Held inactive until the list is filled, so the parent finds all three widgets when
            // it wakes.
            root.SetActive(false);
            parent = root.AddComponent<ParentProbe>();
            for (int i = 0; i < 3; i++)
            {
                var go = new GameObject("W" + i);
                go.transform.SetParent(root.transform);
                var w = go.AddComponent<LeavingWidget>();
                leaving.Add(w);
                parent.ObservableItems.Add(w);
            }
            root.SetActive(true);
        });
        foreach (var w in leaving)
        {
            // The observable list's flags leave its widgets out of the parent's activation, so
            // each is activated on its own. Setting Parent arms the removal in LeavingWidget.
            w.Parent = parent;
            w.TryActivateVM(false, null);
        }

        // All three widgets remove themselves during this one call. A walk by index over the live
        // list would skip some: once W0 leaves, W1 takes slot 0 and the walk moves on to slot 1.
        parent.TryDeactivate(false, null);

        Assert.All(leaving, w => Assert.Equal(VMBase.EState.Deactive, w.State));
        Assert.Empty(parent.Widgets);
        Assert.Equal(VMBase.EState.Deactive, parent.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sub_widgets_leaving_the_list_during_an_interruption_do_not_break_it(bool activating)
    {
        ParentProbe parent = null!;
        var widgets = new List<ProbeWidget>();
        var transitions = new List<ManualTransition>();
        using var host = Hosts.Scene(() =>
        {
            var root = new GameObject("Parent");
            root.SetActive(false);
            parent = root.AddComponent<ParentProbe>();
            // The parent starts in the state opposite to the request that will be interrupted.
            parent.ActiveOnAwake = !activating;
            // Holds the parent in its deactivation, so that the later activation has something to
            // interrupt.
            parent.DeactivationTransitions = new TransitionBase[] { new GameObject("Parent Out").AddComponent<ManualTransition>() };
            for (int i = 0; i < 3; i++)
            {
                var t = new GameObject("T" + i).AddComponent<ManualTransition>();
                transitions.Add(t);
                var go = new GameObject("W" + i);
                go.transform.SetParent(root.transform);
                var w = go.AddComponent<ProbeWidget>();
                // Each widget gets its own unfinished transition for the direction under test, so
                // that its request is still running when it is cut off.
                if (activating) w.ActivationTransitions = new TransitionBase[] { t };
                else w.DeactivationTransitions = new TransitionBase[] { t };
                widgets.Add(w);
                parent.PlainItems.Add(w);
            }
            root.SetActive(true);
        });
        // Another caller of the first widget takes the other two out of the parent when it hears the cut-off.
        System.Action<bool> leaveOnCutOff = ok =>
        {
            // Only a cut-off answers false; a completed request leaves the list alone.
            if (ok) return;
            parent.RemoveSubWidget(widgets[1]);
            parent.RemoveSubWidget(widgets[2]);
        };
        if (activating)
        {
            parent.TryActivateVM(true, null);
            // The parent's activation has already started this widget, so this call adds a second
            // caller to the running request.
            widgets[0].TryActivateVM(true, leaveOnCutOff);
            parent.TryDeactivate(false, null);
        }
        else
        {
            parent.TryDeactivate(true, null);
            // PlainItems is marked (true, false), so the parent's deactivation does not take its
            // widgets along and each needs its own call.
            widgets[0].TryDeactivate(true, leaveOnCutOff);
            widgets[1].TryDeactivate(true, null);
            widgets[2].TryDeactivate(true, null);
            parent.TryActivateVM(false, null);
        }

        // The second and third transitions must be killed too, although their widgets leave the
        // parent in the middle of the interruption.
        Assert.All(transitions, t => Assert.Contains("Kill", t.Calls));
        Assert.Equal(activating ? VMBase.EState.Deactive : VMBase.EState.Active, parent.State);
        // Only the first widget remains, which also proves that the callback ran with false.
        Assert.Equal(new[] { widgets[0] }, parent.Widgets);
    }
}

/// <summary>A widget that takes itself out of its parent's list when its deactivation completes.</summary>
public class LeavingWidget : ProbeWidget
{
    /// <summary>
    /// While this is null the widget stays in its list when deactivated.
    /// </summary>
    public ParentProbe? Parent { get; set; }

    /// <summary>
    /// Replaces the logging hook of ProbeWidget without calling it, so no Deactivated entry reaches
    /// Log.
    /// </summary>
    protected override void DeactivatedCustomActions()
    {
        // The parent watches this list, so the removal changes its Widgets at once, even during a
        // walk over them.
        if (Parent != null) Parent.ObservableItems.Remove(this);
    }
}
