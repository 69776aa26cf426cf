using System;
using Engine;

/// <summary>Re-raises its object's trigger and collision callbacks as events carrying a <see cref="CollisionData"/>.</summary>
public class SimpleCollisionReceiver : Behaviour, ICollisionReceiver
{
    public Action<CollisionData>? OnTriggerEnterEvent;
    public Action<CollisionData>? OnTriggerExitEvent;
    public Action<CollisionData>? OnCollisionEnterEvent;
    public Action<CollisionData>? OnCollisionExitEvent;

    public void OnTriggerEnterReceived(Collider other) => Raise(OnTriggerEnterEvent, other.transform, true);

    public void OnCollisionEnterReceived(Collision collision) => Raise(OnCollisionEnterEvent, collision.transform, true);

    protected override void OnTriggerEnter(Collider other) => Raise(OnTriggerEnterEvent, other.transform, true);

    protected override void OnTriggerExit(Collider other) => Raise(OnTriggerExitEvent, other.transform, false);

    protected override void OnCollisionEnter(Collision collision) => Raise(OnCollisionEnterEvent, collision.transform, true);

    protected override void OnCollisionExit(Collision collision) => Raise(OnCollisionExitEvent, collision.transform, false);

    static void Raise(Action<CollisionData>? handler, Transform other, bool isEnter)
    {
        if (handler != null) handler(new CollisionData(other, isEnter));
    }
}
