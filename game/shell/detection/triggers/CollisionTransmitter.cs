using System.Collections.Generic;
using Engine;

/// <summary>Fans its object's trigger and collision entries out to registered receivers, in registration order; exits are not passed on.</summary>
public class CollisionTransmitter : Behaviour
{
    readonly List<ICollisionReceiver> _receivers = new();

    /// <summary>Adds a receiver; one already registered is ignored.</summary>
    public void Register(ICollisionReceiver receiver)
    {
        if (receiver != null && !_receivers.Contains(receiver)) _receivers.Add(receiver);
    }

    public void Unregister(ICollisionReceiver receiver) => _receivers.Remove(receiver);

    protected override void OnTriggerEnter(Collider other)
    {
        // A receiver may unregister during the pass: walk a copy.
        foreach (var r in _receivers.ToArray()) r.OnTriggerEnterReceived(other);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        foreach (var r in _receivers.ToArray()) r.OnCollisionEnterReceived(collision);
    }
}
