using Engine;

/// <summary>Receives the trigger and collision entries a <see cref="CollisionTransmitter"/> passes on.</summary>
public interface ICollisionReceiver
{
    /// <summary>A trigger entry of the transmitter's object.</summary>
    void OnTriggerEnterReceived(Collider other);

    /// <summary>A collision entry of the transmitter's object.</summary>
    void OnCollisionEnterReceived(Collision collision);
}
