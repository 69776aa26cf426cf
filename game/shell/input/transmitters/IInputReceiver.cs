using System;
using System.Collections.Generic;

/// <summary>
/// A component that takes world gestures through transmitters of its own. The three collections start as none
/// and are created on first use by <see cref="IInputReceiverExtensions"/>.
/// </summary>
public interface IInputReceiver
{
    List<InputTransmitter>? AttachedInputTransmitterList { get; set; }

    /// <summary>The combined callbacks per event type.</summary>
    Dictionary<Type, InputTransmitter.EventDelegate>? Delegates { get; set; }

    /// <summary>Each registered callback and the wrapper that carries it.</summary>
    Dictionary<Delegate, InputTransmitter.EventDelegate>? DelegateLookUp { get; set; }
}
