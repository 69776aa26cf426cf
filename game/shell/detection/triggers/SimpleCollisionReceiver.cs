using System;
using Engine;

/// <summary>Re-raises its object's trigger and collision callbacks as events carrying a <see cref="CollisionData"/>.</summary>
public class SimpleCollisionReceiver : Behaviour, ICollisionReceiver
{
    public Action<CollisionData>? OnTriggerEnterEvent;
    public Action<CollisionData>? OnTriggerExitEvent;
    public Action<CollisionData>? OnCollisionEnterEvent;
    public Action<CollisionData>? OnCollisionExitEvent;

    // The contact records handed out so far, by the other object: a record only says who and which way, so one
    // per other object and way serves every contact (kept small: cleared when it grows past a bound).
    System.Collections.Generic.Dictionary<Transform, CollisionData>? _enters, _exits;
    const int MaxKeptRecords = 64;

    public void OnTriggerEnterReceived(Collider other) => Raise(OnTriggerEnterEvent, other.transform, true);

    public void OnCollisionEnterReceived(Collision collision) => Raise(OnCollisionEnterEvent, collision.transform, true);

    protected override void OnTriggerEnter(Collider other) => Raise(OnTriggerEnterEvent, other.transform, true);

    protected override void OnTriggerExit(Collider other) => Raise(OnTriggerExitEvent, other.transform, false);

    protected override void OnCollisionEnter(Collision collision) => Raise(OnCollisionEnterEvent, collision.transform, true);

    protected override void OnCollisionExit(Collision collision) => Raise(OnCollisionExitEvent, collision.transform, false);

    void Raise(Action<CollisionData>? handler, Transform other, bool isEnter)
    {
        if (handler == null) return;
        var kept = isEnter ? _enters ??= new() : _exits ??= new();
        if (!kept.TryGetValue(other, out var record))
        {
            if (kept.Count >= MaxKeptRecords) kept.Clear();
            kept[other] = record = new CollisionData(other, isEnter);
        }
        handler(record);
    }
}
