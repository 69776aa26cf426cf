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
    // per other object and way serves every contact of every receiver. Kept small: records of destroyed objects
    // are dropped when the table fills, and it is cleared when that is not enough.
    static readonly System.Collections.Generic.Dictionary<Transform, CollisionData> Enters = new(MaxKeptRecords), Exits = new(MaxKeptRecords);
    const int MaxKeptRecords = 256;

    public void OnTriggerEnterReceived(Collider other) => Raise(OnTriggerEnterEvent, other.transform, true);

    public void OnCollisionEnterReceived(Collision collision) => Raise(OnCollisionEnterEvent, collision.transform, true);

    protected override void OnTriggerEnter(Collider other) => Raise(OnTriggerEnterEvent, other.transform, true);

    protected override void OnTriggerExit(Collider other) => Raise(OnTriggerExitEvent, other.transform, false);

    protected override void OnCollisionEnter(Collision collision) => Raise(OnCollisionEnterEvent, collision.transform, true);

    protected override void OnCollisionExit(Collision collision) => Raise(OnCollisionExitEvent, collision.transform, false);

    void Raise(Action<CollisionData>? handler, Transform other, bool isEnter)
    {
        if (handler == null) return;
        handler(Record(other, isEnter));
    }

    static CollisionData Record(Transform other, bool isEnter)
    {
        var kept = isEnter ? Enters : Exits;
        if (kept.TryGetValue(other, out var record)) return record;
        if (kept.Count >= MaxKeptRecords) Trim(kept);
        kept[other] = record = new CollisionData(other, isEnter);
        return record;
    }

    static void Trim(System.Collections.Generic.Dictionary<Transform, CollisionData> kept)
    {
        foreach (var key in kept.Keys)
            if (key == null) kept.Remove(key);
        if (kept.Count >= MaxKeptRecords) kept.Clear();
    }
}
