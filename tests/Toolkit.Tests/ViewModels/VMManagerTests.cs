/*
 * Tests how the manager opens, covers and closes view models, mainly by comparing the exact order
 * of reports. The view models made here and the static state event write to one shared log, and
 * Take empties it between the phases of a test. Requests are served synchronously: one made while
 * another is being carried out is queued and handled in the same chain, so the results can be
 * checked without stepping the host. IsIdle then tells that the chain has run to its end.
 */
using System;
using System.Collections.Generic;
using Engine;
using MVVM;
using Toolkit.Tests.Support;
using Xunit;

namespace Toolkit.Tests.ViewModels;

public class VMManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> log = new();
    readonly VMManager manager;

    public VMManagerTests()
    {
        manager = VMScene.Manager();
        VMBase.OnVMStateChanged_Static += LogStatic;
    }

    public void Dispose()
    {
        // The static event outlives this instance. Left subscribed, the handler would keep running
        // for view models of later tests, and disposing the host could still add lines to the log.
        VMBase.OnVMStateChanged_Static -= LogStatic;
        host.Dispose();
    }

    void LogStatic(VMBase vm, EVMState state) => log.Add("static " + vm.name + " " + state);

    /// <summary>
    /// Passes the shared log, so that reports of different view models land in one sequence. Tests
    /// that look at sibling order call VMScene.Create directly, because this helper takes no
    /// parent.
    /// </summary>
    T VM<T>(string name, bool disableUnderneath = false) where T : LoggingVM<T> =>
        VMScene.Create<T>(name, log, disableUnderneath);

    /// <summary>
    /// Copies before clearing: returning the log itself would hand the caller a list that is
    /// emptied at once.
    /// </summary>
    List<string> Take()
    {
        var taken = new List<string>(log);
        log.Clear();
        return taken;
    }

    static bool CanvasOn(VMBase vm) => vm.ViewCanvas!.enabled;

    [Fact]
    public void A_new_view_model_starts_hidden_and_deactive_and_is_registered()
    {
        var a = VM<PanelVM>("A");
        Assert.Equal(EVMState.Deactive, a.VMState);
        Assert.False(CanvasOn(a));
        // Nothing here has called the manager, so creating the view model is enough to register
        // it. Being registered does not make it active.
        Assert.Equal(new VMBase[] { a }, manager.VMList!);
        Assert.Empty(manager.ActiveVMColl);
    }

    [Fact]
    public void Opening_into_an_empty_manager_activates_at_once_static_report_first_and_keeps_sibling_order()
    {
        var parent = new GameObject("Parent").transform;
        var a = VMScene.Create<PanelVM>("A", log, parent: parent);
        // A second child makes the sibling check meaningful: if opening moved A to the end, its
        // index would be 1 and not 0.
        VMScene.Create<PanelVM>("B", log, parent: parent);
        a.ActivateUI();
        Assert.Equal(new VMBase[] { a }, manager.ActiveVMColl);
        Assert.True(CanvasOn(a));
        // The static event reports first, then the view model's own event, and the activation hook
        // runs last.
        Assert.Equal(new[] { "static A Active", "A heard Active", "A activated" }, Take());
        Assert.Equal(0, a.transform.GetSiblingIndex());
        Assert.True(manager.IsIdle);
    }

    [Fact]
    public void Opening_the_same_view_model_twice_leaves_one_entry()
    {
        var a = VM<PanelVM>("A");
        manager.OpenVM(a);
        manager.OpenVM(a);
        a.ActivateUI();
        Assert.Single(manager.ActiveVMColl);
        // Three requests were made, two to the manager and one through the view model, but only
        // the first may produce a report.
        Assert.Single(Take(), "static A Active");
    }

    [Fact]
    public void A_second_view_model_opens_on_top_and_is_drawn_last()
    {
        var parent = new GameObject("Parent").transform;
        var a = VMScene.Create<PanelVM>("A", log, parent: parent);
        var b = VMScene.Create<PopupVM>("B", log, parent: parent);
        // C is the last child, so B has to move from index 1 to 2 to be drawn on top.
        VMScene.Create<PanelVM>("C", log, parent: parent);
        a.ActivateUI();
        b.ActivateUI();
        Assert.Equal(new VMBase[] { a, b }, manager.ActiveVMColl);
        Assert.Equal(2, b.transform.GetSiblingIndex());
        Assert.True(CanvasOn(a));
    }

    [Fact]
    public void Closing_without_outros_hides_and_runs_the_hook_before_any_state_listener_hears_deactive()
    {
        var a = VM<PanelVM>("A");
        a.ActivateUI();
        // Drops the reports of the opening, so the next comparison sees only the closing.
        Take();
        a.DeactivateUI();
        // The hook's entry also records that the canvas is already off when it runs, so a listener
        // that hears Deactive can count on a hidden view.
        Assert.Equal(new[] { "A deactivated, canvas off", "static A Deactive", "A heard Deactive" }, Take());
        Assert.Empty(manager.ActiveVMColl);
        Assert.True(manager.IsIdle);
    }

    [Fact]
    public void A_covering_view_model_hides_the_ones_underneath_in_one_chain_before_their_own_listeners_hear()
    {
        var parent = new GameObject("Parent").transform;
        var a = VMScene.Create<PanelVM>("A", log, parent: parent);
        var x = VMScene.Create<CoverVM>("X", log, disableUnderneath: true, parent: parent);
        var b = VMScene.Create<PopupVM>("B", log, parent: parent);
        a.ActivateUI();
        b.ActivateUI();
        // Leaves only the view models' own reports in the lists below. Dispose removes the handler
        // again, which does nothing when it is no longer subscribed.
        VMBase.OnVMStateChanged_Static -= LogStatic;
        Take();

        x.ActivateUI();
        // The steps are nested: hiding A leads on to hiding B, and that to opening X, before A's
        // own listeners are told. The Deactive reports therefore come out in reverse, B before A.
        Assert.Equal(new[]
        {
            "A deactivated, canvas off",
            "B deactivated, canvas off",
            "X heard Active", "X activated",
            "B heard Deactive",
            "A heard Deactive",
        }, Take());
        Assert.Equal(new VMBase[] { a, b, x }, manager.ActiveVMColl);
        Assert.Equal(2, x.transform.GetSiblingIndex());
        Assert.False(CanvasOn(a));
        Assert.False(CanvasOn(b));

        x.DeactivateUI();
        // Closing the cover shows the entries beneath it again from the bottom up, and X's own
        // listeners hear only after both are active.
        Assert.Equal(new[]
        {
            "X deactivated, canvas off",
            "A heard Active", "A activated",
            "B heard Active", "B activated",
            "X heard Deactive",
        }, Take());
        Assert.Equal(new VMBase[] { a, b }, manager.ActiveVMColl);
    }

    [Fact]
    public void A_covered_view_model_stays_listed_and_opening_it_again_is_ignored()
    {
        var a = VM<PanelVM>("A");
        var x = VM<CoverVM>("X", disableUnderneath: true);
        a.ActivateUI();
        x.ActivateUI();
        Assert.Equal(EVMState.Deactive, a.VMState);
        Take();
        // A is hidden but still has its place in the list. Both ways of opening it must leave the
        // order and the states as they are.
        a.ActivateUI();
        manager.OpenVM(a);
        Assert.Empty(Take());
        Assert.Equal(new VMBase[] { a, x }, manager.ActiveVMColl);
    }

    [Fact]
    public void The_hiding_walk_stops_after_the_first_entry_that_itself_hides_the_ones_underneath()
    {
        var a = VM<CoverVM>("A", disableUnderneath: true);
        var b = VM<PanelVM>("B");
        var x = VM<PopupVM>("X", disableUnderneath: true);
        a.ActivateUI();
        b.ActivateUI();
        // The walk starts at the bottom of the list. It hides A, finds that A itself hides the
        // ones underneath and stops there, so B, which lies above A, stays active next to X.
        x.ActivateUI();
        Assert.Equal(EVMState.Deactive, a.VMState);
        Assert.Equal(EVMState.Active, b.VMState);
        Assert.Equal(EVMState.Active, x.VMState);
    }

    [Fact]
    public void A_hidden_view_model_queued_again_by_a_further_cover_is_passed_over_and_the_queue_goes_on()
    {
        var a = VM<PanelVM>("A");
        var x = VM<CoverVM>("X", disableUnderneath: true);
        var y = VM<PopupVM>("Y", disableUnderneath: true);
        a.ActivateUI();
        x.ActivateUI();
        // The walk queues the hidden A, then X.
        y.ActivateUI();
        // A is already hidden and has nothing left to close. If the queue waited for it, X behind
        // it would stay active, Y would not open and the manager would not become idle.
        Assert.Equal(EVMState.Deactive, x.VMState);
        Assert.Equal(EVMState.Active, y.VMState);
        Assert.Equal(new VMBase[] { a, x, y }, manager.ActiveVMColl);
        Assert.True(manager.IsIdle);
    }

    [Fact]
    public void Closing_a_view_model_that_was_never_opened_leaves_the_manager_idle_and_serving()
    {
        var a = VM<PanelVM>("A");
        var never = VM<PopupVM>("Never");
        var c = VM<CoverVM>("C");
        a.ActivateUI();
        // A is active, so the list is not empty and the early exit that only warns does not apply.
        // The request names a registered view model that has no entry in the active list.
        manager.CloseVM(never, null);
        Assert.True(manager.IsIdle);
        // An idle flag alone could mislead; a further open shows that the unmatched close has not
        // blocked the queue.
        c.ActivateUI();
        Assert.Equal(EVMState.Active, c.VMState);
        Assert.Equal(new VMBase[] { a, c }, manager.ActiveVMColl);
    }

    [Fact]
    public void Closing_with_nothing_active_only_warns()
    {
        var a = VM<PanelVM>("A");
        using var capture = new LogCapture();
        manager.CloseVM(a, null);
        // The message names the run-time type with its namespace, so the expected text is built
        // from FullName and not from the object's name.
        Assert.Equal(new[] { typeof(PanelVM).FullName + " cannot be closed because VM list is empty" }, capture.Warnings);
        Assert.True(manager.IsIdle);
    }

    [Fact]
    public void Closing_a_view_model_already_queued_warns_and_still_takes_it_off_the_list()
    {
        var a = VM<PanelVM>("A");
        var b = VM<PopupVM>("B");
        var x = VM<CoverVM>("X", disableUnderneath: true);
        a.ActivateUI();
        b.ActivateUI();
        using var capture = new LogCapture();
        // While A is being hidden, B waits in the close queue.
        a.DeactivateHook = () => manager.CloseVM(b, null);
        x.ActivateUI();
        Assert.Equal(new[] { "Close VM list already contains window: " + typeof(PopupVM).FullName }, capture.Warnings);
        // A was only covered and keeps its entry, while B was asked to close and loses it, even
        // though its second request was met with a warning.
        Assert.Equal(new VMBase[] { a, x }, manager.ActiveVMColl);
        Assert.Equal(EVMState.Deactive, b.VMState);
    }

    [Fact]
    public void Requests_made_inside_the_chain_are_served_by_it()
    {
        var a = VM<PanelVM>("A");
        var b = VM<PopupVM>("B");
        var c = VM<CoverVM>("C");
        a.ActivateUI();
        b.ActivateUI();
        // The hook runs in the middle of A's closing, so this open cannot start at once and has to
        // wait in the queue. It is served before DeactivateUI returns, which is why no step
        // follows.
        a.DeactivateHook = () => c.ActivateUI();
        a.DeactivateUI();
        Assert.Equal(new VMBase[] { b, c }, manager.ActiveVMColl);
        Assert.Equal(EVMState.Active, c.VMState);
        Assert.True(manager.IsIdle);
    }

    [Fact]
    public void An_open_requested_by_an_activation_inside_a_covering_chain_is_served_by_it()
    {
        var a = VM<PanelVM>("A");
        var cover = VM<CoverVM>("X", disableUnderneath: true);
        var popup = VM<PopupVM>("P");
        a.ActivateUI();
        // The popup is requested while the cover is being activated in a chain that has just
        // hidden A. It ends on top of the cover, and as it hides nothing, the cover stays as it
        // is.
        cover.ActivateHook = () => popup.ActivateUI();
        cover.ActivateUI();
        Assert.Equal(new VMBase[] { a, cover, popup }, manager.ActiveVMColl);
        Assert.Equal(EVMState.Active, popup.VMState);
        Assert.Equal(EVMState.Deactive, a.VMState);
        Assert.True(manager.IsIdle);
    }

    [Fact]
    public void An_activation_hook_that_throws_inside_a_chain_leaves_the_manager_idle_and_serving()
    {
        var a = VM<PanelVM>("A");
        var cover = VM<CoverVM>("X", disableUnderneath: true);
        var popup = VM<PopupVM>("P");
        a.ActivateUI();
        // The exception passes through the manager to the caller of ActivateUI, in the middle of a
        // chain that has already hidden A.
        cover.ActivateHook = () => throw new InvalidOperationException("broken hook");
        Assert.Throws<InvalidOperationException>(() => cover.ActivateUI());
        Assert.True(manager.IsIdle);
        // If the failed chain had left the manager marked as busy, this open would only be queued
        // and the popup would stay Deactive.
        popup.ActivateUI();
        Assert.Equal(EVMState.Active, popup.VMState);
    }

    [Fact]
    public void With_debug_on_the_close_line_is_logged()
    {
        manager.ToggleDebug = true;
        var a = VM<PanelVM>("A");
        a.ActivateUI();
        // Capturing starts after the opening, so only lines logged by the close are looked at.
        using var capture = new LogCapture();
        a.DeactivateUI();
        Assert.Contains("Close Top VM called, closing window: " + typeof(PanelVM).FullName, capture.Infos);
    }

    [Fact]
    public void Back_closes_the_most_recently_opened_and_does_nothing_when_none_is_active()
    {
        var a = VM<PanelVM>("A");
        var b = VM<PopupVM>("B");
        using var capture = new LogCapture();
        manager.OnBackPressed();
        // A back press with nothing open is silent, unlike CloseVM on an empty list, which warns.
        Assert.Empty(capture.Warnings);
        a.ActivateUI();
        b.ActivateUI();
        manager.OnBackPressed();
        Assert.Equal(new VMBase[] { a }, manager.ActiveVMColl);
        Assert.Equal(EVMState.Deactive, b.VMState);
    }

    [Fact]
    public void Close_all_closes_from_the_top_down()
    {
        var a = VM<PanelVM>("A");
        var b = VM<PopupVM>("B");
        var c = VM<CoverVM>("C");
        a.ActivateUI();
        b.ActivateUI();
        c.ActivateUI();
        Take();
        manager.CloseAllVMs(null);
        // The log also holds the view models' own lines; keeping only the static ones leaves one
        // line per closing, which shows the order.
        Assert.Equal(new[] { "static C Deactive", "static B Deactive", "static A Deactive" }, Take().FindAll(e => e.StartsWith("static")));
        Assert.Empty(manager.ActiveVMColl);
    }

    /// <summary>
    /// With true the active list is A, B, Kept; with false it is Kept, A, B. Both must give the
    /// same closings, so the kept entry has to be stepped over and must not end the walk from the
    /// top.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Close_all_except_keeps_exactly_the_given_type_wherever_it_stands(bool keptLast)
    {
        var kept = VM<CoverVM>("Kept");
        var a = VM<PanelVM>("A");
        var b = VM<PopupVM>("B");
        if (!keptLast) kept.ActivateUI();
        a.ActivateUI();
        b.ActivateUI();
        if (keptLast) kept.ActivateUI();
        Take();
        manager.CloseAllVMsExcept(typeof(CoverVM), null);
        Assert.Equal(new[] { "static B Deactive", "static A Deactive" }, Take().FindAll(e => e.StartsWith("static")));
        Assert.Equal(new VMBase[] { kept }, manager.ActiveVMColl);
    }

    [Fact]
    public void Close_all_with_nothing_active_runs_its_callback_once()
    {
        int calls = 0;
        // With an empty list no closing takes place that could run the callback, yet a caller
        // waiting for it must still be told, and only once.
        manager.CloseAllVMs(() => calls++);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_close_callback_runs_once_each_close_is_carried_out()
    {
        var a = VM<PanelVM>("A");
        var b = VM<PopupVM>("B");
        a.ActivateUI();
        b.ActivateUI();
        var heard = new List<string>();
        // The callback reads the state at the time it runs, so the logged text proves that B was
        // already Deactive by then.
        manager.CloseVM(b, () => heard.Add("b closed, " + b.VMState));
        Assert.Equal(new[] { "b closed, Deactive" }, heard);
        heard.Clear();
        // Only A is still open, so one closing is carried out and the callback is heard once.
        manager.CloseAllVMs(() => heard.Add("closed"));
        Assert.Equal(new[] { "closed" }, heard);
    }

    [Fact]
    public void A_destroyed_view_model_leaves_the_registry_and_the_active_list_at_once()
    {
        var a = VM<PanelVM>("A");
        var b = VM<PopupVM>("B");
        a.ActivateUI();
        b.ActivateUI();
        Removal.DestroyObjectNow(a);
        // No frame is stepped between the destruction and these checks, so both lists must be
        // updated during the destruction itself.
        Assert.Equal(new VMBase[] { b }, manager.ActiveVMColl);
        Assert.Equal(new VMBase[] { b }, manager.VMList!);
        // B is now the top entry; closing it shows that the destroyed view model left nothing
        // behind that a back press could hit.
        manager.OnBackPressed();
        Assert.Empty(manager.ActiveVMColl);
    }

    [Fact]
    public void A_view_model_destroyed_while_waiting_to_open_is_not_opened()
    {
        var a = VM<PanelVM>("A");
        var b = VM<PopupVM>("B");
        var c = VM<CoverVM>("C");
        a.ActivateUI();
        // Both opens are queued while A is closing, C ahead of B. C is destroyed before its turn,
        // so the chain meets the dead entry first and has to drop it and still go on to B.
        a.DeactivateHook = () =>
        {
            c.ActivateUI();
            b.ActivateUI();
            Removal.DestroyObjectNow(c);
        };
        a.DeactivateUI();
        Assert.Equal(new VMBase[] { b }, manager.ActiveVMColl);
        Assert.True(manager.IsIdle);
    }

    [Fact]
    public void Instance_is_the_scene_manager_and_is_found_again_after_it_is_destroyed()
    {
        Assert.Same(manager, VMManager.Instance);
        Engine.Object.DestroyImmediate(manager.gameObject);
        // Assert.Null looks at the reference itself, so Instance has to return a real null and not
        // the destroyed manager it returned before.
        Assert.Null(VMManager.Instance);
        var second = VMScene.Manager();
        Assert.Same(second, VMManager.Instance);
    }

    [Fact]
    public void Deactivate_ui_without_a_manager_does_nothing_and_activate_ui_fails_loudly()
    {
        var a = VM<PanelVM>("A");
        Engine.Object.DestroyImmediate(manager.gameObject);
        a.DeactivateUI();
        // Closing without a manager is silently accepted, but opening throws, and the message must
        // be the one that VMBase defines for this case.
        var error = Assert.Throws<InvalidOperationException>(a.ActivateUI);
        Assert.Equal(VMBase<PanelVM>.MissingManagerMessage, error.Message);
    }

    [Fact]
    public void The_init_completed_event_follows_registration()
    {
        var heard = new List<VMBase>();
        // The handler has to be attached before A is created, because creation itself raises the
        // event. One entry in the list means that it was raised once.
        manager.OnVMInitCompleted += vm => heard.Add(vm);
        var a = VM<PanelVM>("A");
        Assert.Equal(new VMBase[] { a }, heard);
    }
}
