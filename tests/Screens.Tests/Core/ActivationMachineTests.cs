/*
 * Tests the state changes of a single view model between Deactive, Activating, Active and
 * Deactivating. Each test starts from a deactivated view model, sends it requests and finishes its
 * manual transitions by hand, so it decides exactly when a run may complete. Results collects the
 * answers each caller hears, and OrderProbe logs what the view model looked like at each hook.
 * Together they show that a caller hears true on completion or false on interruption, and in which
 * order things happen.
 */
using System.Collections.Generic;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Core;

/// <summary>The four-state machine: completion, joins, interruptions and the order of a completion.</summary>
public class ActivationMachineTests
{
    // A view model that starts deactivated, so each test drives its first request itself.
    static (HeadlessHost host, OrderProbe vm, ManualTransition a, ManualTransition d) Deactivated(bool activation = false, bool deactivation = false)
    {
        OrderProbe vm = null!;
        ManualTransition a = null!, d = null!;
        var host = Hosts.Scene(() =>
        {
            a = new GameObject("A").AddComponent<ManualTransition>();
            d = new GameObject("D").AddComponent<ManualTransition>();
            var go = new GameObject("VM");
            vm = go.AddComponent<OrderProbe>();
            // Set while the scene is still being built, before the view model's first start, so
            // that start deactivates it instead of activating it.
            vm.ActiveOnAwake = false;
            vm.CanvasGroupSetting = go.AddComponent<CanvasGroup>();
            // Transitions are attached only on request. A direction without any has nothing to
            // wait for and completes inside the call.
            if (activation) vm.ActivationTransitions = new TransitionBase[] { a };
            if (deactivation) vm.DeactivationTransitions = new TransitionBase[] { d };
        });
        // The deactivation at start-up has already run hooks and may have touched the transitions;
        // clearing leaves only what the test itself causes.
        vm.Log.Clear();
        a.Calls.Clear();
        d.Calls.Clear();
        return (host, vm, a, d);
    }

    [Fact]
    public void Without_transitions_an_activation_completes_before_TryActivateVM_returns()
    {
        var (host, vm, _, _) = Deactivated();
        using var __ = host;
        var results = new Results();

        // Neither a Step nor a Finish follows, so the answer must be given before this call
        // returns.
        vm.TryActivateVM(true, results.Callback);

        Assert.Equal(new[] { true }, results.Heard);
        Assert.Equal(VMBase.EState.Active, vm.State);
        Assert.True(vm.gameObject.activeSelf);
    }

    [Fact]
    public void Activation_sets_the_state_turns_input_on_runs_the_hook_calls_back_then_raises_OnActivated()
    {
        var (host, vm, _, _) = Deactivated();
        using var __ = host;
        vm.OnActivated = () => vm.Log.Add("OnActivated");

        vm.TryActivateVM(true, ok => vm.Log.Add("callback:" + ok));

        // Each entry freezes the state at its hook. The object is already active but input is off
        // when Activating runs; state and input have both changed before Activated runs. Moving
        // either change past its hook alters the text and fails here.
        Assert.Equal(new[]
        {
            "VM:Activating (state Activating, input False, active True)",
            "VM:Activated (state Active, input True, active True)",
            "callback:True",
            "OnActivated",
        }, vm.Log);
    }

    [Fact]
    public void Deactivation_turns_input_on_switches_the_object_off_runs_the_hook_calls_back_then_raises_OnDectivated()
    {
        var (host, vm, _, _) = Deactivated();
        using var __ = host;
        // The view model has to be active first, since deactivating one that is already deactive
        // runs no hooks at all.
        vm.TryActivateVM(true, null);
        vm.Log.Clear();
        vm.OnDectivated = () => vm.Log.Add("OnDectivated");

        vm.TryDeactivate(true, ok => vm.Log.Add("callback:" + ok));

        // The object is still active during the first hook and already off during the second.
        // Input is switched back on although the object is off, so the group is not left blocked
        // for the next activation.
        Assert.Equal(new[]
        {
            "VM:Deactivating (state Deactivating, input False, active True)",
            "VM:Deactivated (state Deactive, input True, active False)",
            "callback:True",
            "OnDectivated",
        }, vm.Log);
    }

    [Fact]
    public void TryDeactivate_on_a_deactive_view_model_answers_true_at_once_and_runs_no_hook()
    {
        var (host, vm, _, _) = Deactivated();
        using var __ = host;
        var results = new Results();

        // The requested state already holds, so the caller hears true without a run being started.
        vm.TryDeactivate(true, results.Callback);

        Assert.Equal(new[] { true }, results.Heard);
        Assert.Empty(vm.Log);
    }

    [Fact]
    public void TryActivateVM_on_an_active_view_model_answers_true_at_once()
    {
        var (host, vm, _, _) = Deactivated();
        using var __ = host;
        vm.TryActivateVM(true, null);
        // Removes the entries of the first activation, so an empty log afterwards speaks only for
        // the second request.
        vm.Log.Clear();
        var results = new Results();

        vm.TryActivateVM(true, results.Callback);

        Assert.Equal(new[] { true }, results.Heard);
        Assert.Empty(vm.Log);
    }

    [Fact]
    public void Two_requests_while_activating_both_hear_true_once_at_completion()
    {
        var (host, vm, t, _) = Deactivated(activation: true);
        using var __ = host;
        var first = new Results();
        var second = new Results();

        vm.TryActivateVM(true, first.Callback);
        // Joins the run in progress instead of starting another. Neither caller hears anything
        // until the transition finishes, and then each hears true exactly once.
        vm.TryActivateVM(true, second.Callback);
        Assert.Empty(first.Heard);
        Assert.Equal(VMBase.EState.Activating, vm.State);

        t.Finish();

        Assert.Equal(new[] { true }, first.Heard);
        Assert.Equal(new[] { true }, second.Heard);
        Assert.Equal(VMBase.EState.Active, vm.State);
    }

    [Fact]
    public void A_deactivation_during_an_activation_interrupts_it_and_starts_its_transitions_without_reset()
    {
        var (host, vm, a, d) = Deactivated(true, true);
        using var __ = host;
        var activation = new Results();
        var deactivation = new Results();
        vm.TryActivateVM(true, activation.Callback);

        // The activation transition was never finished, so this cuts the run short: its caller
        // hears false at once and its transition is killed. The deactivation transition gets
        // Activate alone, where a fresh run would send Reset first.
        vm.TryDeactivate(true, deactivation.Callback);

        Assert.Equal(new[] { false }, activation.Heard);
        Assert.Contains("Kill", a.Calls);
        Assert.Equal(new[] { "Activate:VM" }, d.Calls);
        Assert.Equal(VMBase.EState.Deactivating, vm.State);

        d.Finish();
        Assert.Equal(new[] { true }, deactivation.Heard);
        // The interrupted caller has had its one answer and must not be called again when the
        // deactivation completes.
        Assert.Equal(new[] { false }, activation.Heard);
        Assert.False(vm.gameObject.activeSelf);
    }

    [Fact]
    public void An_activation_during_a_deactivation_interrupts_it_and_starts_its_transitions_without_reset()
    {
        var (host, vm, a, d) = Deactivated(true, true);
        using var __ = host;
        vm.TryActivateVM(true, null);
        // Completes a whole activation first, then clears the calls, so what the transition
        // records later comes only from the activation that interrupts the deactivation.
        a.Finish();
        a.Calls.Clear();
        var deactivation = new Results();
        var activation = new Results();
        vm.TryDeactivate(true, deactivation.Callback);

        vm.TryActivateVM(true, activation.Callback);

        Assert.Equal(new[] { false }, deactivation.Heard);
        Assert.Contains("Kill", d.Calls);
        // Reset is missing on purpose: an activation that interrupts a deactivation carries on
        // from where things stand.
        Assert.Equal(new[] { "Activate:VM" }, a.Calls);
        a.Finish();
        Assert.Equal(new[] { true }, activation.Heard);
        Assert.Equal(VMBase.EState.Active, vm.State);
    }

    [Fact]
    public void A_fresh_run_resets_its_transitions_before_starting_them()
    {
        var (host, vm, a, _) = Deactivated(activation: true);
        using var __ = host;

        // Starts from rest with nothing to interrupt, which is the case where Reset has to come
        // before Activate.
        vm.TryActivateVM(true, null);

        Assert.Equal(new[] { "Reset:VM", "Activate:VM" }, a.Calls);
    }

    [Fact]
    public void An_interrupted_direction_keeps_the_completed_flags_of_its_previous_run()
    {
        // Two activation transitions: the first completed in the previous run keeps IsCompleted, so the
        // restarted activation completes as soon as the second one reports.
        ManualTransition a1 = null!, a2 = null!, d = null!;
        OrderProbe vm = null!;
        using var host = Hosts.Scene(() =>
        {
            a1 = new GameObject("A1").AddComponent<ManualTransition>();
            a2 = new GameObject("A2").AddComponent<ManualTransition>();
            d = new GameObject("D").AddComponent<ManualTransition>();
            vm = new GameObject("VM").AddComponent<OrderProbe>();
            vm.ActiveOnAwake = false;
            vm.ActivationTransitions = new TransitionBase[] { a1, a2 };
            vm.DeactivationTransitions = new TransitionBase[] { d };
        });
        vm.TryActivateVM(true, null);
        a1.Finish();
        // Interrupts while a2 is still pending. Had a2 finished too, the activation would have
        // completed and there would be nothing to interrupt.
        vm.TryDeactivate(true, null);

        // The deactivation is still waiting for d, so this request interrupts it and takes the
        // path without a reset. That is why the flag of a1 survives; a fresh run would have reset
        // it.
        vm.TryActivateVM(true, null);
        a2.Finish();

        Assert.Equal(VMBase.EState.Active, vm.State);
        Assert.True(a1.IsRunning, "a1 was restarted but its old completed flag counted");
    }

    [Fact]
    public void Without_animation_every_transition_completes_instantly()
    {
        var (host, vm, a, _) = Deactivated(activation: true);
        using var __ = host;
        var results = new Results();

        vm.TryActivateVM(false, results.Callback);

        // Only the instant call arrives, neither Reset nor Activate, and the caller hears true
        // without any Finish.
        Assert.Equal(new[] { "Instant:VM" }, a.Calls);
        Assert.Equal(new[] { true }, results.Heard);
    }

    [Fact]
    public void Input_stays_off_after_an_interrupted_activation_until_the_following_deactivation_completes()
    {
        var (host, vm, a, d) = Deactivated(true, true);
        using var __ = host;
        vm.TryActivateVM(true, null);
        // blocksRaycasts is the group's input switch. The interruption does not turn it back on;
        // only a completed run does, here the deactivation.
        Assert.False(vm.Group!.blocksRaycasts);

        vm.TryDeactivate(true, null);
        Assert.False(vm.Group!.blocksRaycasts);

        d.Finish();
        Assert.True(vm.Group!.blocksRaycasts);
    }

    [Fact]
    public void A_request_made_from_a_completion_callback_keeps_its_own_callback()
    {
        var (host, vm, _, _) = Deactivated();
        using var __ = host;
        var later = new Results();

        // With no transitions, everything nests inside this one call: the activation completes and
        // calls back, the callback deactivates, then activates again with its own callback. That
        // inner callback must be heard once, and must not be lost when the outer completion
        // carries on.
        vm.TryActivateVM(true, _ =>
        {
            vm.TryDeactivate(true, null);
            vm.TryActivateVM(true, later.Callback);
        });

        Assert.Equal(new[] { true }, later.Heard);
        Assert.Equal(VMBase.EState.Active, vm.State);
    }
}

/// <summary>Logs each hook with the state, the canvas group's input and the object's active flag at that moment.</summary>
public class OrderProbe : ProbeWidget
{
    /// <summary>
    /// Reads everything at the moment of the call, so it must be called directly from the hook. A
    /// view model without a canvas group logs "none" as its input.
    /// </summary>
    void Record(string hook) =>
        Log.Add($"{name}:{hook} (state {State}, input {(Group == null ? "none" : Group.blocksRaycasts.ToString())}, active {gameObject.activeSelf})");

    /// <summary>
    /// These overrides do not call the base, so the shorter entry that ProbeWidget logs for the
    /// same hook does not appear beside the detailed one.
    /// </summary>
    protected override void ActivatingCustomActions() => Record("Activating");
    protected override void ActivatedCustomActions() => Record("Activated");
    protected override void DeactivatingCustomActions() => Record("Deactivating");
    protected override void DeactivatedCustomActions() => Record("Deactivated");
}
