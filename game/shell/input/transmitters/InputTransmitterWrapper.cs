using System.Collections.Generic;
using Engine;

/// <summary>
/// A scene component that gives the input receivers on its object their transmitters when it is created and
/// stops those transmitters listening when it is destroyed.
/// </summary>
public abstract class InputTransmitterWrapper : Behaviour
{
    /// <summary>Adds a wrapper of type <typeparamref name="TWrapper"/> to the object; its receivers get transmitters at once.</summary>
    public static TWrapper AttachTransmitterWrapper<TWrapper>(GameObject target) where TWrapper : InputTransmitterWrapper =>
        target.AddComponent<TWrapper>();

    /// <summary>Detaches every transmitter the object's wrapper gave out, then destroys the wrapper; nothing without one.</summary>
    public static void DeattachTransmitterWrapper<TWrapper>(GameObject target) where TWrapper : InputTransmitterWrapper
    {
        var wrapper = target.GetComponent<TWrapper>();
        if (wrapper == null) return;
        wrapper.DeattachTransmitters();
        Destroy(wrapper);
    }

    /// <summary>Takes every recorded transmitter away from its receiver.</summary>
    protected abstract void DeattachTransmitters();
}

/// <summary>The wrapper over transmitters of type <typeparamref name="T"/>.</summary>
public abstract class InputTransmitterWrapper<T> : InputTransmitterWrapper where T : InputTransmitter, new()
{
    Dictionary<IInputReceiver, T>? _receiverDict;

    /// <summary>Each receiver on the object and the transmitter this wrapper gave it.</summary>
    public Dictionary<IInputReceiver, T> ReceiverDict => _receiverDict ??= new Dictionary<IInputReceiver, T>();

    protected override void Awake()
    {
        var dict = ReceiverDict;
        foreach (var component in GetComponents<Component>())
        {
            if (component is not IInputReceiver receiver) continue;
            var transmitter = InputTransmitter.AttachInputTransmitter<T>(receiver, true);
            // A transmitter kept from an earlier wrapper stopped listening when that wrapper went.
            transmitter.StartListening();
            transmitter.SetTransmissionEnabled(true, false);
            dict[receiver] = transmitter;
        }
    }

    protected override void OnDestroy()
    {
        if (_receiverDict == null) return;
        foreach (var transmitter in _receiverDict.Values) transmitter.Dispose();
    }

    protected override void DeattachTransmitters()
    {
        if (_receiverDict == null) return;
        foreach (var pair in _receiverDict) pair.Key.DeattachInputTransmitter(pair.Value);
    }
}

/// <summary>Gives the receivers on its object transmitters of the general world input controller.</summary>
public class WorldInputTransmitterWrapper : InputTransmitterWrapper<WorldInputTransmitter> { }

/// <summary>Gives the receivers on its object transmitters of the highlight layer's controller.</summary>
public class WorldHighlighterInputTransmitterWrapper : InputTransmitterWrapper<WorldHighlighterInputTransmitter> { }
