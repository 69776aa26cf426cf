using System;
using System.Collections.Generic;

/// <summary>
/// The helpers' registry of consumers by item type. A consumer is listed at most once per type and leaves
/// both lists when it is removed.
/// </summary>
public class ConsumerProvider : Singleton<ConsumerProvider>
{
    readonly StationRegistry<BaseConsumer> _consumers = new();

    public void AddConsumer(BaseConsumer consumer, Type resourceType) => _consumers.Add(consumer, resourceType);

    public void RemoveConsumer(BaseConsumer consumer, Type resourceType) => _consumers.Remove(consumer, resourceType);

    /// <summary>The type's consumers; none for a type never listed.</summary>
    public List<BaseConsumer>? GetConsumers(Type resourceType) => _consumers.Free(resourceType);

    /// <summary>A new list of the type's consumers that have room.</summary>
    public List<BaseConsumer> GetAvailableConsumers(Type resourceType) => GetAvailableConsumers(resourceType, new List<BaseConsumer>());

    /// <summary>As <see cref="GetAvailableConsumers(Type)"/>, into <paramref name="available"/> (cleared first), which it returns.</summary>
    public List<BaseConsumer> GetAvailableConsumers(Type resourceType, List<BaseConsumer> available)
    {
        available.Clear();
        var listed = _consumers.Free(resourceType);
        if (listed != null) available.AddRange(listed);
        for (int i = available.Count - 1; i >= 0; i--)
            if (available[i].IsFull()) available.RemoveAt(i);
        return available;
    }

    public void ReserveConsumer(Type resourceType, BaseConsumer consumer) => _consumers.Reserve(resourceType, consumer);

    public void ReleaseConsumer(Type resourceType, BaseConsumer consumer) => _consumers.Release(resourceType, consumer);
}
