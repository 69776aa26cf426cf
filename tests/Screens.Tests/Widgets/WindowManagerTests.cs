/*
 * Exercises window switching, canvas blocking and view-model lookup in a headless scene. Scene
 * builds a UIManager and three windows, of which only First has a deactivation transition; that
 * ManualTransition stays open until a test calls Finish, so a test can stop in the middle of a
 * switch. A test then calls TryActivate with a Results callback and compares what was heard, the
 * window states and ActiveWindow. The heard list is compared as a whole, so a callback that
 * reported twice would fail as well.
 */
using System.Collections.Generic;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Widgets;

/// <summary>The window manager: one window at a time, switches one after another, canvases blocked together.</summary>
public class WindowManagerTests
{
    sealed class Windows
    {
        public UIManager Manager = null!;
        public TestWindow First = null!, Second = null!, Third = null!;
        public ManualTransition FirstOut = null!;
    }

    static HeadlessHost Scene(out Windows w)
    {
        // A lambda cannot capture an out parameter, so the objects are gathered in this local and
        // handed to w once the scene is built.
        var s = new Windows();
        var host = Hosts.Scene(() =>
        {
            s.Manager = new GameObject("UIManager").AddComponent<UIManager>();
            s.FirstOut = new GameObject("FirstOut").AddComponent<ManualTransition>();
            s.First = Window("First");
            // Leaving First therefore pauses until FirstOut.Finish, while leaving Second or Third,
            // which get no transition, completes within the call.
            s.First.DeactivationTransitions = new TransitionBase[] { s.FirstOut };
            s.Second = Window("Second");
            s.Third = Window("Third");
        });
        w = s;
        return host;
    }

    static TestWindow Window(string name)
    {
        var window = new GameObject(name).AddComponent<TestWindow>();
        // Keeps a window from showing itself, so the first activation is the one a test asks for.
        window.ActiveOnAwake = false;
        return window;
    }

    [Fact]
    public void The_first_window_activates_and_becomes_the_active_window()
    {
        using var host = Scene(out var w);
        var results = new Results();

        w.First.TryActivate(true, results.Callback);

        Assert.Equal(new[] { true }, results.Heard);
        Assert.Same(w.First, w.Manager.ActiveWindow);
        Assert.Equal(VMBase.EState.Active, w.First.State);
        Assert.False(w.Manager.AnyWindowTransition);
    }

    [Fact]
    public void A_second_window_waits_until_the_first_has_deactivated_completely()
    {
        using var host = Scene(out var w);
        w.First.TryActivate(true, null);
        var results = new Results();

        w.Second.TryActivate(true, results.Callback);
        // The switch is held open at this point: First has begun to leave, and Second must not
        // have begun to enter.
        Assert.Equal(VMBase.EState.Deactivating, w.First.State);
        Assert.Equal(VMBase.EState.Deactive, w.Second.State);

        w.FirstOut.Finish();
        Assert.Equal(VMBase.EState.Active, w.Second.State);
        Assert.Equal(new[] { true }, results.Heard);
        Assert.Same(w.Second, w.Manager.ActiveWindow);
    }

    [Fact]
    public void A_switch_cut_off_by_reactivating_the_first_window_reports_false_and_keeps_it_active()
    {
        using var host = Scene(out var w);
        w.First.TryActivate(true, null);
        var results = new Results();
        w.Second.TryActivate(true, results.Callback);

        // First is activated again while FirstOut is unfinished. That ends the pending switch, so
        // Second's callback hears false although Finish is not called.
        w.First.TryActivateVM(true, null);

        Assert.Equal(new[] { false }, results.Heard);
        Assert.Same(w.First, w.Manager.ActiveWindow);
        Assert.Equal(VMBase.EState.Deactive, w.Second.State);
        Assert.False(w.Manager.AnyWindowTransition);
    }

    [Fact]
    public void A_request_during_a_switch_waits_its_turn_and_every_callback_hears_its_own_result_once()
    {
        using var host = Scene(out var w);
        w.First.TryActivate(true, null);
        var second = new Results();
        var third = new Results();

        w.Second.TryActivate(true, second.Callback);
        w.Third.TryActivate(true, third.Callback);
        Assert.Empty(second.Heard);
        Assert.Empty(third.Heard);
        Assert.True(w.Manager.AnyWindowTransition);

        // One Finish settles both switches. First leaves, Second activates and reports true, then
        // the waiting request replaces Second with Third. That is why Second ends Deactive
        // although its own callback heard true.
        w.FirstOut.Finish();

        Assert.Equal(new[] { true }, second.Heard);
        Assert.Equal(new[] { true }, third.Heard);
        Assert.Equal(VMBase.EState.Deactive, w.Second.State);
        Assert.Equal(VMBase.EState.Active, w.Third.State);
        Assert.Same(w.Third, w.Manager.ActiveWindow);
        Assert.False(w.Manager.AnyWindowTransition);
    }

    [Fact]
    public void The_busy_flag_clears_when_a_switch_completes_so_later_switches_run_at_once()
    {
        using var host = Scene(out var w);
        // With no window active there is nothing to wait for, so this switch completes within the
        // call and the flag is already clear on the next line.
        w.Second.TryActivate(true, null);
        Assert.False(w.Manager.AnyWindowTransition);
        var results = new Results();

        w.Third.TryActivate(true, results.Callback);

        Assert.Equal(new[] { true }, results.Heard);
        Assert.Same(w.Third, w.Manager.ActiveWindow);
    }

    [Fact]
    public void A_destroyed_active_window_is_forgotten()
    {
        using var host = Scene(out var w);
        w.Second.TryActivate(true, null);

        Object.DestroyImmediate(w.Second.gameObject);

        // Assert.Null compares the plain reference, so a manager that still held the destroyed
        // component would fail here.
        Assert.Null(w.Manager.ActiveWindow);
    }

    [Fact]
    public void Canvases_register_once_and_one_unblock_undoes_every_block()
    {
        UIManager manager = null!;
        UICanvas a = null!, b = null!;
        using var host = Hosts.Scene(() =>
        {
            manager = new GameObject("UIManager").AddComponent<UIManager>();
            a = UiKit.Canvas("A").gameObject.AddComponent<UICanvas>();
            b = UiKit.Canvas("B").gameObject.AddComponent<UICanvas>();
        });
        // The test registers a by hand but not b, yet both are expected once: the canvases entered
        // the list by themselves, and a repeated registration adds nothing.
        manager.RegisterCanvas(a);
        Assert.Equal(new[] { a, b }, manager.RegisteredCanvases);

        manager.BlockScreenInput();
        // The second block shows that blocks are not counted, since the single unblock below must
        // enable both raycasters again.
        manager.BlockScreenInput();
        Assert.False(a.GraphicsRaycaster!.enabled);
        manager.UnblockScreenInput();

        Assert.True(a.GraphicsRaycaster!.enabled);
        Assert.True(b.GraphicsRaycaster!.enabled);

        Object.DestroyImmediate(b.gameObject);
        Assert.Equal(new[] { a }, manager.RegisteredCanvases);
    }

    [Fact]
    public void A_view_model_finds_its_parent_canvas()
    {
        UICanvas canvas = null!;
        ProbeWidget vm = null!;
        using var host = Hosts.Scene(() =>
        {
            var c = UiKit.Canvas();
            canvas = c.gameObject.AddComponent<UICanvas>();
            vm = UiKit.Box(c.transform, "VM", 0f, 0f, 10f, 10f).gameObject.AddComponent<ProbeWidget>();
        });

        Assert.Same(canvas, vm.ParentCanvas);
    }

    [Fact]
    public void Without_a_manager_a_window_reports_false_instead_of_failing()
    {
        TestWindow window = null!;
        // The scene holds no UIManager, so nothing can carry out the switch. The caller still gets
        // its answer, false, through the callback.
        using var host = Hosts.Scene(() => window = Window("Lonely"));
        var results = new Results();

        window.TryActivate(true, results.Callback);

        Assert.Equal(new[] { false }, results.Heard);
        Assert.Equal(VMBase.EState.Deactive, window.State);
    }

    [Fact]
    public void AsVM_gives_the_window_s_view_model_or_none()
    {
        using var host = new HeadlessHost();
        var window = new GameObject("W").AddComponent<TestWindow>();

        Assert.Same(window, window.AsVM());
        // Calling AsVM on a null reference works only because it is an extension method; an
        // instance call would throw.
        Assert.Null(((IUIWindow?)null).AsVM());
        Assert.Null(new NotAViewModel().AsVM());
    }

    /// <summary>
    /// Implements the window interface without being a view model, which is the case where AsVM has
    /// nothing to return.
    /// </summary>
    sealed class NotAViewModel : IUIWindow { }
}

/// <summary>A view model shown through the window manager.</summary>
public class TestWindow : ProbeWidget, IUIWindow { }
