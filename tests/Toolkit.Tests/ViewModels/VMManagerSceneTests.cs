/*
 * Exercises the view model manager inside a running host: across additive scene loads and unloads,
 * through its queries for open and registered view models, and through the back key. The scene
 * tests use static fields that the scene builders fill, so a scene has to be loaded before its
 * fields are read. The query tests build a manager and three closed view models in their
 * constructor and open what they need. The listener tests feed a key tap to the host's input and
 * step one frame so that it is handled.
 */
using System.Collections.Generic;
using Engine;
using MVVM;
using Toolkit.Tests.Support;
using Xunit;

namespace Toolkit.Tests.ViewModels;

/// <summary>The manager across scene loads and unloads: a base scene with the manager and an additive level scene.</summary>
public class VMManagerSceneTests
{
    static PanelVM? basePanel;
    static PopupVM? levelPopup;
    static CoverVM? survivor;

    /// <summary>
    /// The builder delegates run when their scene is loaded, not when this method is called. The
    /// flag is captured and read at that time, and each new load overwrites the static fields.
    /// </summary>
    static HeadlessHost Host(bool survivorInLevel = false) => HeadlessHost.WithScenes(
        new DelegateSceneBuilder("Base", () =>
        {
            VMScene.Manager();
            basePanel = VMScene.Create<PanelVM>("BasePanel");
        }),
        new DelegateSceneBuilder("Level", () =>
        {
            levelPopup = VMScene.Create<PopupVM>("LevelPopup");
            if (survivorInLevel) survivor = VMScene.Create<CoverVM>("Survivor");
        }));

    static void LoadLevel(HeadlessHost host)
    {
        SceneManager.LoadScene("Level", LoadSceneMode.Additive);
        // The additive load is complete only after a frame, so this step has to come before a test
        // touches the level's view models.
        host.Step();
    }

    static void UnloadLevel(HeadlessHost host)
    {
        var unload = SceneManager.UnloadSceneAsync("Level");
        // Unloading is asynchronous: frames are run until the operation reports that it is done,
        // with 10 as the bound on the wait.
        host.RunUntil(() => unload.isDone, 10);
    }

    [Fact]
    public void Unloading_a_scene_drops_only_its_view_models_and_leaves_the_manager_idle()
    {
        using var host = Host();
        host.Step();
        LoadLevel(host);
        basePanel!.ActivateUI();
        levelPopup!.ActivateUI();
        var manager = VMManager.Instance!;
        Assert.Equal(2, manager.ActiveVMColl.Count);

        UnloadLevel(host);
        Assert.Equal(new VMBase[] { basePanel }, manager.ActiveVMColl);
        Assert.True(manager.IsIdle);
        // A back press shows that the manager still serves requests after the unload: the base
        // panel is now the top entry and gets closed.
        manager.OnBackPressed();
        Assert.Equal(EVMState.Deactive, basePanel.VMState);
    }

    [Fact]
    public void A_view_model_that_survives_the_unload_stays_listed_and_can_be_closed()
    {
        using var host = Host(survivorInLevel: true);
        host.Step();
        LoadLevel(host);
        // Takes the object out of the level scene, so the unload does not destroy it. It must
        // happen before UnloadLevel.
        Object.DontDestroyOnLoad(survivor!.gameObject);
        survivor.ActivateUI();
        UnloadLevel(host);
        var manager = VMManager.Instance!;
        Assert.Equal(new VMBase[] { survivor }, manager.ActiveVMColl);
        survivor.DeactivateUI();
        Assert.Equal(EVMState.Deactive, survivor.VMState);
        Assert.False(survivor.ViewCanvas!.enabled);
    }

    [Fact]
    public void The_scene_unloaded_line_is_logged_with_debug_on()
    {
        using var host = Host();
        host.Step();
        VMManager.Instance!.ToggleDebug = true;
        LoadLevel(host);
        // Capturing begins after the load, so only what the unload logs is searched.
        using var capture = new LogCapture();
        UnloadLevel(host);
        Assert.Contains("Scene Unloaded, Removing All Registered Windows!", capture.Infos);
    }
}

/// <summary>
/// The host is a field initialiser and so exists before the constructor body creates objects in it.
/// xUnit makes a new instance for each test and disposes it afterwards, so no open view model
/// carries over.
/// </summary>
public class VMManagerQueryTests : System.IDisposable
{
    readonly HeadlessHost host = new();
    readonly VMManager manager;
    readonly PanelVM panel;
    readonly PopupVM popupA;
    readonly PopupVM popupB;

    public VMManagerQueryTests()
    {
        manager = VMScene.Manager();
        panel = VMScene.Create<PanelVM>("Panel");
        popupA = VMScene.Create<PopupVM>("PopupA");
        popupB = VMScene.Create<PopupVM>("PopupB");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Any_active_is_false_until_something_opens()
    {
        Assert.False(manager.IsAnyVMActive());
        panel.ActivateUI();
        Assert.True(manager.IsAnyVMActive());
    }

    [Fact]
    public void Type_queries_match_run_time_types_exactly()
    {
        popupA.ActivateUI();
        Assert.True(manager.IsAnyVMActive(new[] { typeof(PopupVM) }));
        // The panel is registered but not open, and VMBase is only a base type of the open popup.
        // Neither counts as a match.
        Assert.False(manager.IsAnyVMActive(new[] { typeof(PanelVM), typeof(VMBase) }));
    }

    [Fact]
    public void The_out_list_holds_each_requested_type_at_most_once_in_request_order()
    {
        popupA.ActivateUI();
        panel.ActivateUI();
        popupB.ActivateUI();
        Assert.True(manager.IsAnyVMActive(out var found, new[] { typeof(PanelVM), typeof(CoverVM), typeof(PopupVM) }));
        // Popup A was opened first, yet the panel leads because the request names its type first.
        // Of the two open popups only the earlier in the active list is taken, and the cover type
        // adds nothing.
        Assert.Equal(new VMBase[] { panel, popupA }, found);
        Assert.False(manager.IsAnyVMActive(out var none, new[] { typeof(CoverVM) }));
        Assert.Empty(none);
    }

    [Fact]
    public void Open_view_models_of_a_type_come_in_list_order()
    {
        popupB.ActivateUI();
        panel.ActivateUI();
        popupA.ActivateUI();
        Assert.Equal(new[] { popupB, popupA }, manager.GetOpenVMs<PopupVM>());
        Assert.True(manager.IsVMActive<PopupVM>(popupA));
        Assert.False(manager.IsVMActive<PanelVM>(popupA));
        // Unlike the queries that take an array of types, this one accepts derived types, so
        // asking for the base type returns the three open view models.
        Assert.Equal(3, manager.GetOpenVMs<VMBase>().Count);
    }

    [Fact]
    public void Registered_view_models_of_a_type_are_listed_and_found_by_search_before_any_registered()
    {
        Assert.Equal(new[] { popupA, popupB }, manager.GetVMs<PopupVM>());
        // The replacement manager has had nothing registered with it, so its list is null and
        // GetVMs has to find the existing panel by searching.
        Engine.Object.DestroyImmediate(manager.gameObject);
        var late = VMScene.Manager();
        Assert.Null(late.VMList);
        Assert.Equal(new[] { panel }, late.GetVMs<PanelVM>());
    }
}

public class UIListenerTests
{
    /// <summary>
    /// Adds nothing of its own, so the key handling under test is that of UIListener.
    /// </summary>
    sealed class BackKeyListener : UIListener { }

    [Fact]
    public void The_back_key_closes_the_top_view_model_while_escape_is_allowed()
    {
        using var host = new HeadlessHost();
        VMScene.Manager();
        new GameObject("Listener").AddComponent<BackKeyListener>();
        var a = VMScene.Create<PanelVM>("A");
        var b = VMScene.Create<PopupVM>("B");
        a.ActivateUI();
        b.ActivateUI();
        try
        {
            // This switch is static and outlasts the host, which is why the finally block sets it
            // back to true for later tests.
            UIListener.CanEscape = false;
            host.Input.Tap(KeyCode.Escape);
            host.Step();
            Assert.Equal(EVMState.Active, b.VMState);

            UIListener.CanEscape = true;
            host.Input.Tap(KeyCode.Escape);
            host.Step();
            Assert.Equal(EVMState.Deactive, b.VMState);
            // One tap closes one view model: the panel under the popup stays active.
            Assert.Equal(EVMState.Active, a.VMState);
        }
        finally { UIListener.CanEscape = true; }
    }

    [Fact]
    public void The_back_key_without_a_manager_does_nothing()
    {
        using var host = new HeadlessHost();
        new GameObject("Listener").AddComponent<BackKeyListener>();
        // Without a manager the key press has nothing to act on; the test passes if the step logs
        // no error and throws nothing.
        using var capture = new LogCapture();
        host.Input.Tap(KeyCode.Escape);
        host.Step();
        Assert.Empty(capture.Errors);
    }
}
