/*
 * Tests what a view model does when it first comes to life: it initialises, then activates itself
 * or deactivates instantly, and runs its start hook last. The hook log of ProbeWidget shows the
 * order in each case. Requests that arrive before the engine has started the object get tests of
 * their own, as do parents whose sub widgets must initialise first. Objects that need wiring are
 * kept inactive until their fields are set.
 */
using System.Collections.Generic;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Core;

/// <summary>Creation, start and first activation or instant deactivation, also when a request comes first.</summary>
public class InitialisationTests
{
    [Fact]
    public void An_active_view_model_activates_itself_on_its_first_start()
    {
        ProbeWidget vm = null!;
        // The start-up has already run when Hosts.Scene returns, so the checks need no extra Step.
        using var host = Hosts.Scene(() => vm = new GameObject("VM").AddComponent<ProbeWidget>());

        Assert.True(vm.IsInited);
        Assert.Equal(VMBase.EState.Active, vm.State);
        Assert.Equal(new[] { "VM:Awake", "VM:Activating", "VM:Activated", "VM:Start" }, vm.Log);
    }

    [Fact]
    public void A_view_model_not_active_on_awake_deactivates_itself_instantly_with_its_hooks()
    {
        ProbeWidget vm = null!;
        using var host = Hosts.Scene(() =>
        {
            vm = new GameObject("VM").AddComponent<ProbeWidget>();
            // Changed after the component was added but before the scene starts, which is early
            // enough to decide the first run.
            vm.ActiveOnAwake = false;
        });

        Assert.Equal(VMBase.EState.Deactive, vm.State);
        Assert.False(vm.gameObject.activeSelf);
        // The deactivation hooks run although the view model was never active, and the start hook
        // still comes last.
        Assert.Equal(new[] { "VM:Awake", "VM:Deactivating", "VM:Deactivated", "VM:Start" }, vm.Log);
    }

    [Fact]
    public void TryActivate_on_an_object_inactive_from_the_start_initialises_by_hand_deactivates_once_then_activates()
    {
        ProbeWidget vm = null!;
        using var host = Hosts.Scene(() =>
        {
            var go = new GameObject("VM");
            go.SetActive(false);
            vm = go.AddComponent<ProbeWidget>();
        });
        // An object that is inactive from the start gets no Awake from the engine, so nothing has
        // been logged yet.
        Assert.Empty(vm.Log);
        var results = new Results();

        // The request does the missing work itself, in this order: Awake, the instant first
        // deactivation, the requested activation, then Start. The caller hears a single true, for
        // its own request and not for the deactivation before it.
        vm.TryActivate(true, results.Callback);

        Assert.Equal(new[] { "VM:Awake", "VM:Deactivating", "VM:Deactivated", "VM:Activating", "VM:Activated", "VM:Start" }, vm.Log);
        Assert.Equal(new[] { true }, results.Heard);
        Assert.Equal(VMBase.EState.Active, vm.State);
    }

    [Fact]
    public void A_request_made_before_the_engine_started_the_view_model_runs_before_its_own_first_activation()
    {
        using var host = new HeadlessHost();
        host.Step();
        var t = new GameObject("T").AddComponent<ManualTransition>();
        var go = new GameObject("VM");
        go.SetActive(false);
        var vm = go.AddComponent<ProbeWidget>();
        vm.ActivationTransitions = new TransitionBase[] { t };
        // Wakes the view model with its transition already attached. The host has been stepped
        // before and is not stepped again yet, so the engine has not started the view model when
        // the request arrives.
        go.SetActive(true);
        var results = new Results();

        // The caller's animated request runs first; the view model's own, not animated, first activation
        // joins it instead of completing it instantly.
        vm.TryActivate(true, results.Callback);

        Assert.True(vm.IsInited);
        Assert.Equal(VMBase.EState.Activating, vm.State);
        // An "Instant:VM" entry here would mean that the view model's own first activation had
        // overtaken the caller's animated one.
        Assert.Equal(new[] { "Reset:VM", "Activate:VM" }, t.Calls);
        t.Finish();
        Assert.Equal(new[] { true }, results.Heard);
        // Now the engine's own start arrives. The view model is already initialised, so its start
        // hook must not run a second time.
        host.Step();
        Assert.Single(vm.Log.FindAll(e => e == "VM:Start"));
    }

    [Fact]
    public void A_parent_not_active_on_awake_makes_its_whole_tree_start_deactivated()
    {
        ParentProbe parent = null!;
        ParentProbe middle = null!;
        ProbeWidget leaf = null!;
        using var host = Hosts.Scene(() =>
        {
            var root = new GameObject("Root");
            root.SetActive(false);
            parent = root.AddComponent<ParentProbe>();
            parent.ActiveOnAwake = false;
            var m = new GameObject("Middle");
            m.transform.SetParent(root.transform);
            m.SetActive(false);
            middle = m.AddComponent<ParentProbe>();
            var l = new GameObject("Leaf");
            l.transform.SetParent(m.transform);
            leaf = l.AddComponent<ProbeWidget>();
            middle.First = leaf;
            parent.First = middle;
            // The root is still inactive, so this wakes nothing. Middle and leaf wake only with
            // the root in the next line, when the links and the flag are all in place.
            m.SetActive(true);
            root.SetActive(true);
        });

        // Only the root had its flag set to false. Finding false two levels down shows that it was
        // handed from parent to child before each of them chose its first state.
        Assert.False(middle.ActiveOnAwake);
        Assert.False(leaf.ActiveOnAwake);
        Assert.Equal(VMBase.EState.Deactive, parent.State);
        Assert.Equal(VMBase.EState.Deactive, middle.State);
        Assert.Equal(VMBase.EState.Deactive, leaf.State);
    }

    [Fact]
    public void A_parent_initialises_as_soon_as_its_last_sub_widget_has_and_before_their_start_hooks()
    {
        ParentProbe parent = null!;
        ProbeWidget child = null!;
        var log = new List<string>();
        using var host = Hosts.Scene(() =>
        {
            var root = new GameObject("Parent");
            root.SetActive(false);
            parent = root.AddComponent<ParentProbe>();
            // Parent and child write into the same list, which is what makes their relative order
            // visible.
            parent.Log = log;
            var c = new GameObject("Child");
            c.transform.SetParent(root.transform);
            child = c.AddComponent<ProbeWidget>();
            child.Log = log;
            parent.First = child;
            root.SetActive(true);
        });

        // The parent's activation encloses the child's: it begins first and completes only after
        // the child has. Both start hooks follow, the child's before the parent's.
        Assert.Equal(new[]
        {
            "Parent:Awake", "Child:Awake",
            // The parent's handler was subscribed to the child's initialisation before the child's own
            // first activation, so the parent activates first and takes the child with it.
            "Parent:Activating", "Child:Activating", "Child:Activated", "Parent:Activated",
            "Child:Start", "Parent:Start",
        }, log);
    }
}
