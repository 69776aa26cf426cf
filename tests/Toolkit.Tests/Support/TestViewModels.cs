using System.Collections.Generic;
using Engine;
using MVVM;

namespace Toolkit.Tests.Support;

/// <summary>A view model that asks for nothing by itself and writes its hooks and state changes to a shared log.</summary>
internal abstract class LoggingVM<T> : VMBase<T> where T : LoggingVM<T>
{
    public List<string>? Log;
    /// <summary>Runs inside the deactivation hook, after the log line.</summary>
    public System.Action? DeactivateHook;
    /// <summary>Runs inside the activation hook, after the log line.</summary>
    public System.Action? ActivateHook;

    protected override void RegisterActivationEvents() { }
    protected override void UnregisterActivationEvents() { }

    protected override void InitCustomActions() => OnVMStateChanged += RecordState;

    void RecordState(EVMState state) => Log?.Add(name + " heard " + state);

    protected override void OnActivateCustomActions()
    {
        Log?.Add(name + " activated");
        ActivateHook?.Invoke();
    }

    protected override void OnDeactivateCustomActions()
    {
        Log?.Add(name + " deactivated, canvas " + (ViewCanvas != null && ViewCanvas!.enabled ? "on" : "off"));
        DeactivateHook?.Invoke();
    }
}

internal sealed class PanelVM : LoggingVM<PanelVM> { }

internal sealed class PopupVM : LoggingVM<PopupVM> { }

internal sealed class CoverVM : LoggingVM<CoverVM> { }

/// <summary>Plays intros when its view model is shown and outros when it is hidden, subscribed with its own method.</summary>
internal sealed class StateAnimTrigger : UIAnimTriggerBase
{
    public VMBase? ViewModel;

    protected override void RegisterToVMEvents()
    {
        if (ViewModel != null) ViewModel!.OnVMStateChanged += OnStateChanged;
    }

    protected override void UnregisterFromVMEvents()
    {
        if (!ReferenceEquals(ViewModel, null)) ViewModel.OnVMStateChanged -= OnStateChanged;
    }

    void OnStateChanged(EVMState state)
    {
        if (state == EVMState.Active) FireIntroTriggered();
        else FireOutroTriggered();
    }
}

/// <summary>Builds toolkit view models on canvas objects.</summary>
internal static class VMScene
{
    public static VMManager Manager() => new GameObject("VMManager").AddComponent<VMManager>();

    /// <summary>A view model of type T on a new canvas object.</summary>
    public static T Create<T>(string name, List<string>? log = null, bool disableUnderneath = false, Transform? parent = null)
        where T : LoggingVM<T>
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent != null) go.transform.SetParent(parent, false);
        go.AddComponent<Canvas>();
        go.AddComponent<GraphicRaycaster>();
        var vm = go.AddComponent<T>();
        vm.Log = log;
        vm.DisableVMsUnderneath = disableUnderneath;
        go.SetActive(true);
        return vm;
    }
}
