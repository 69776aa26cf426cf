using System.Collections.Generic;
using Engine;

/// <summary>Fans its object's trigger and collision entries out to registered receivers, in registration order; exits are not passed on.</summary>
public class CollisionTransmitter : Behaviour
{
    readonly List<ICollisionReceiver> _receivers = new();

    /// <summary>Adds a receiver; one already registered, or a destroyed one, is ignored.</summary>
    public void Register(ICollisionReceiver receiver)
    {
        if (!receiver.IsNullOrDestroyed() && !_receivers.Contains(receiver)) _receivers.Add(receiver);
    }

    public void Unregister(ICollisionReceiver receiver) => _receivers.Remove(receiver);

    protected override void OnTriggerEnter(Collider other)
    {
        // A receiver may unregister during the pass: walk a copy. Receivers typed by the interface miss the
        // engine's equality, so a receiver destroyed without unregistering is skipped explicitly.
        foreach (var r in _receivers.ToArray())
            if (!r.IsNullOrDestroyed()) r.OnTriggerEnterReceived(other);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        foreach (var r in _receivers.ToArray())
            if (!r.IsNullOrDestroyed()) r.OnCollisionEnterReceived(collision);
    }
}
