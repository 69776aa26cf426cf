using System;
using System.Collections.Generic;

/// <summary>
/// Carries one controller's events to one receiver: an event reaches the receiver's callbacks registered under
/// exactly its type, and only while both this transmitter's switch and its controller's switch are on.
/// </summary>
public abstract class InputTransmitter : IDisposable
{
    /// <summary>The combined callbacks of a receiver for one event type.</summary>
    public delegate void EventDelegate(InputEvent e);

    /// <summary>A receiver's callback for one event class.</summary>
    public delegate void EventDelegate<T>(T e) where T : InputEvent;

    readonly Stack<bool> _transmissionStateStack = new();
    IInputReceiver? _receiver;

    /// <summary>Off until the transmitter is attached with its initial state.</summary>
    public bool IsTransmissionEnabled { get; private set; }

    public IInputReceiver? Receiver => _receiver;

    /// <summary>The controller whose events this transmitter carries.</summary>
    public InputControllerBase? InputController => GetInputController();

    /// <summary>
    /// The receiver's transmitter of type <typeparamref name="T"/>: the one it has (its switch untouched), or a
    /// new one attached with its switch set to <paramref name="isEnabled"/>.
    /// </summary>
    public static T AttachInputTransmitter<T>(IInputReceiver receiver, bool isEnabled) where T : InputTransmitter, new()
    {
        var list = receiver.AttachedInputTransmitterList;
        if (list != null)
            foreach (var existing in list)
                if (existing is T found) return found;
        var transmitter = new T();
        transmitter._receiver = receiver;
        receiver.AttachInputTransmitter(transmitter);
        transmitter.IsTransmissionEnabled = isEnabled;
        return transmitter;
    }

    /// <summary>Detaches the receiver's transmitter of type <typeparamref name="T"/>, when it has one.</summary>
    public static void DeattachInputTransmitter<T>(IInputReceiver receiver) where T : InputTransmitter
    {
        var list = receiver.AttachedInputTransmitterList;
        if (list == null) return;
        foreach (var existing in list)
            if (existing is T found)
            {
                receiver.DeattachInputTransmitter(found);
                return;
            }
    }

    /// <summary>Sets the switch; with <paramref name="cacheCurState"/> the current state is remembered first.</summary>
    public void SetTransmissionEnabled(bool isEnabled, bool cacheCurState)
    {
        if (cacheCurState) _transmissionStateStack.Push(IsTransmissionEnabled);
        IsTransmissionEnabled = isEnabled;
    }

    /// <summary>Goes back to the last remembered state; with none it keeps the state.</summary>
    public void SetTransmissionStateToPrevState()
    {
        if (_transmissionStateStack.Count > 0) IsTransmissionEnabled = _transmissionStateStack.Pop();
    }

    public void OnTransmissionEnabled() => IsTransmissionEnabled = true;
    public void OnTransmissionDisabled() => IsTransmissionEnabled = false;
    public void OnPushStateRequestReceived() => _transmissionStateStack.Push(IsTransmissionEnabled);
    public void OnPopStateRequestReceived() => SetTransmissionStateToPrevState();

    /// <summary>Hands the event to the receiver's callbacks under exactly <paramref name="type"/>; dropped while a switch is off.</summary>
    public void Raise(Type type, InputEvent e)
    {
        if (!IsTransmissionEnabled) return;
        var controller = InputController;
        if (controller == null || !controller.IsInputEnabled) return;
        // The receiver is typed by its interface, so the destroyed test is explicit.
        var receiver = _receiver;
        if (receiver.IsNullOrDestroyed()) return;
        var delegates = receiver.Delegates;
        if (delegates == null || !delegates.TryGetValue(type, out var callbacks)) return;
        callbacks(e);
    }

    /// <summary>Stops listening to the controller.</summary>
    public virtual void Dispose()
    {
        UnregisterToInputControllerEvents();
        GC.SuppressFinalize(this);
    }

    internal void StartListening() => RegisterToInputControllerEvents();

    internal void StopListening() => UnregisterToInputControllerEvents();

    protected abstract void RegisterToInputControllerEvents();
    protected abstract void UnregisterToInputControllerEvents();
    protected abstract InputControllerBase? GetInputController();
}
