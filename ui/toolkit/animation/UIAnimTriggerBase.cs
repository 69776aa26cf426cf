using System;
using Engine;

/// <summary>
/// Tells anim controllers when to play their intro and outro. A concrete trigger subscribes in
/// <see cref="RegisterToVMEvents"/> to a view model's state callback with one of its own methods (so that hiding
/// the view model finds it and waits for the outros it starts) and raises the two callbacks.
/// </summary>
public abstract class UIAnimTriggerBase : Behaviour
{
    public Action? OnIntroTriggered;
    public Action? OnOutroTriggered;

    protected virtual void OnAwakeCustomActions() { }
    protected virtual void OnDestroyCustomActions() { }
    protected abstract void RegisterToVMEvents();
    protected abstract void UnregisterFromVMEvents();

    protected sealed override void Awake()
    {
        RegisterToVMEvents();
        OnAwakeCustomActions();
    }

    protected sealed override void OnDestroy()
    {
        UnregisterFromVMEvents();
        OnDestroyCustomActions();
    }

    /// <summary>Raises the intro callback.</summary>
    public void FireIntroTriggered() => OnIntroTriggered?.Invoke();

    /// <summary>Raises the outro callback.</summary>
    public void FireOutroTriggered() => OnOutroTriggered?.Invoke();
}
