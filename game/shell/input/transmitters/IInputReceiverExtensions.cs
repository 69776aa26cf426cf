using System;
using System.Collections.Generic;

/// <summary>What a receiver does with its callbacks and transmitters.</summary>
public static class IInputReceiverExtensions
{
    /// <summary>Registers a callback for events of exactly <typeparamref name="T"/>; a callback already registered is ignored.</summary>
    public static void AddInputListener<T>(this IInputReceiver receiver, InputTransmitter.EventDelegate<T> callback) where T : InputEvent
    {
        receiver.Delegates ??= new Dictionary<Type, InputTransmitter.EventDelegate>();
        receiver.DelegateLookUp ??= new Dictionary<Delegate, InputTransmitter.EventDelegate>();
        if (!receiver.DelegateLookUp.ContainsKey(callback))
        {
            InputTransmitter.EventDelegate wrapper = e => callback((T)e);
            receiver.DelegateLookUp[callback] = wrapper;
            var type = typeof(T);
            receiver.Delegates[type] = receiver.Delegates.TryGetValue(type, out var existing)
                ? (InputTransmitter.EventDelegate)Delegate.Combine(existing, wrapper)
                : wrapper;
        }
        receiver.AttachedInputTransmitterList ??= new List<InputTransmitter>();
    }

    /// <summary>Removes a callback registered for <typeparamref name="T"/>.</summary>
    public static void RemoveInputListener<T>(this IInputReceiver receiver, InputTransmitter.EventDelegate<T> callback) where T : InputEvent
    {
        var delegates = receiver.Delegates;
        var lookUp = receiver.DelegateLookUp;
        if (delegates == null || lookUp == null || !lookUp.TryGetValue(callback, out var wrapper)) return;
        var type = typeof(T);
        if (delegates.TryGetValue(type, out var existing))
        {
            var remaining = (InputTransmitter.EventDelegate?)Delegate.Remove(existing, wrapper);
            if (remaining == null) delegates.Remove(type);
            else delegates[type] = remaining;
        }
        lookUp.Remove(callback);
    }

    /// <summary>Adds the transmitter to the receiver's list unless it is there.</summary>
    public static void AttachInputTransmitter(this IInputReceiver receiver, InputTransmitter transmitter)
    {
        receiver.AttachedInputTransmitterList ??= new List<InputTransmitter>();
        if (!receiver.AttachedInputTransmitterList.Contains(transmitter)) receiver.AttachedInputTransmitterList.Add(transmitter);
    }

    /// <summary>Removes the transmitter from the receiver's list and stops it listening to its controller.</summary>
    public static void DeattachInputTransmitter(this IInputReceiver receiver, InputTransmitter transmitter)
    {
        var list = receiver.AttachedInputTransmitterList;
        if (list == null) return;
        list.Remove(transmitter);
        transmitter.StopListening();
    }

    /// <summary>Switches every transmitter of the receiver.</summary>
    public static void SetInputReceivingEnabled(this IInputReceiver receiver, bool isEnabled, bool cacheCurState)
    {
        var list = receiver.AttachedInputTransmitterList;
        if (list == null) return;
        foreach (var t in list.ToArray()) t.SetTransmissionEnabled(isEnabled, cacheCurState);
    }

    /// <summary>Switches the receiver's transmitter of type <typeparamref name="T"/>, when it has one.</summary>
    public static void SetInputReceivingEnabled<T>(this IInputReceiver receiver, bool isEnabled, bool cacheCurState) where T : InputTransmitter
    {
        var t = Find<T>(receiver);
        if (t != null) t.SetTransmissionEnabled(isEnabled, cacheCurState);
    }

    /// <summary>Puts every transmitter of the receiver back to its last remembered state.</summary>
    public static void SetInputReceivingToPrevState(this IInputReceiver receiver)
    {
        var list = receiver.AttachedInputTransmitterList;
        if (list == null) return;
        foreach (var t in list.ToArray()) t.SetTransmissionStateToPrevState();
    }

    public static void SetInputReceivingToPrevState<T>(this IInputReceiver receiver) where T : InputTransmitter
    {
        var t = Find<T>(receiver);
        if (t != null) t.SetTransmissionStateToPrevState();
    }

    /// <summary>True when some transmitter of the receiver is on and its controller has input on.</summary>
    public static bool HasAnyEnabledTransmitter(this IInputReceiver receiver)
    {
        var list = receiver.AttachedInputTransmitterList;
        if (list == null) return false;
        foreach (var t in list)
        {
            var controller = t.InputController;
            if (t.IsTransmissionEnabled && controller != null && controller.IsInputEnabled) return true;
        }
        return false;
    }

    static T? Find<T>(IInputReceiver receiver) where T : InputTransmitter
    {
        var list = receiver.AttachedInputTransmitterList;
        if (list == null) return null;
        foreach (var t in list)
            if (t is T found) return found;
        return null;
    }
}
