using System;
using System.Collections.Generic;
using Engine;

namespace MVVM;

/// <summary>
/// Holds back a view model's canvas switch-off until the outros that its state change starts have ended. The
/// outros are found through the listeners of the view model's state callback: the listeners that are outro
/// triggers, and the anim controllers listening to those triggers' outro callback.
/// </summary>
public class VMDeactivationController
{
    List<UIAnimController> _outroListeninAnimControllerColl = new();
    Action? _callback;

    /// <summary>The controllers whose outro end is still awaited.</summary>
    public IReadOnlyList<UIAnimController> AwaitedControllers => _outroListeninAnimControllerColl;

    /// <summary>
    /// Starts waiting for the outros behind <paramref name="vmStateCallback"/>'s triggers; runs
    /// <paramref name="callback"/> when none is left, at once when there is none to wait for.
    /// </summary>
    public void ListenOutroAnimsTriggeredByVM(Action<EVMState>? vmStateCallback, Action callback)
    {
        StopDeactivationListening();
        _callback = callback;
        _outroListeninAnimControllerColl = new List<UIAnimController>();
        foreach (var controller in GetAnimationControllersFromTriggerOutro(GetTriggersFromVMEvent(vmStateCallback)))
        {
            // Controllers already in or past an outro will not start a new one.
            if (controller.CurState is UIAnimController.EUIAnimState.PreOutro or UIAnimController.EUIAnimState.PostOutro) continue;
            if (_outroListeninAnimControllerColl.ContainsReference(controller)) continue;
            _outroListeninAnimControllerColl.Add(controller);
            controller.OnPostOutro += OnAnimPostOutro;
        }
        CheckIfAllAnimsCompleted();
    }

    /// <summary>Stops waiting; the completion callback does not run.</summary>
    public void StopDeactivationListening()
    {
        foreach (var controller in _outroListeninAnimControllerColl.ToArray()) RemoveAnimController(controller);
        _callback = null;
    }

    public void OnAnimPostOutro(UIAnimController controller)
    {
        RemoveAnimController(controller);
        CheckIfAllAnimsCompleted();
    }

    public void RemoveAnimController(UIAnimController controller)
    {
        controller.OnPostOutro -= OnAnimPostOutro;
        _outroListeninAnimControllerColl.RemoveReference(controller);
    }

    /// <summary>Runs the completion callback (once) when no awaited outro is left.</summary>
    public void CheckIfAllAnimsCompleted()
    {
        if (_outroListeninAnimControllerColl.Count > 0) return;
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }

    /// <summary>The listeners of the state callback that are outro triggers, in invocation order.</summary>
    public List<UIAnimTriggerBase> GetTriggersFromVMEvent(Action<EVMState>? vmStateCallback)
    {
        var triggers = new List<UIAnimTriggerBase>();
        if (vmStateCallback is null) return triggers;
        foreach (var listener in vmStateCallback.GetInvocationList())
            // A destroyed trigger still matches the type test; it starts no outro.
            if (listener.Target is UIAnimTriggerBase trigger && trigger != null && !triggers.ContainsReference(trigger)) triggers.Add(trigger);
        return triggers;
    }

    /// <summary>The anim controllers listening to the triggers' outro callback, trigger by trigger.</summary>
    public List<UIAnimController> GetAnimationControllersFromTriggerOutro(List<UIAnimTriggerBase> triggers)
    {
        var controllers = new List<UIAnimController>();
        foreach (var trigger in triggers) controllers.AddRange(GetAnimationControllersFromTriggerOutro(trigger));
        return controllers;
    }

    public List<UIAnimController> GetAnimationControllersFromTriggerOutro(UIAnimTriggerBase trigger)
    {
        var controllers = new List<UIAnimController>();
        if (trigger.OnOutroTriggered is null) return controllers;
        foreach (var listener in trigger.OnOutroTriggered.GetInvocationList())
            // A destroyed controller would never report its outro end.
            if (listener.Target is UIAnimController controller && controller != null) controllers.Add(controller);
        return controllers;
    }
}
