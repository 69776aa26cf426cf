using System;
using System.Collections.Generic;

/// <summary>
/// The helpers' registry of consumers by item type. A consumer is listed at most once per type and leaves
/// both lists when it is removed.
/// </summary>
public class ConsumerProvider : Singleton<ConsumerProvider>
{
    readonly Dictionary<Type, List<BaseConsumer>> _consumersByResource = new();
    readonly Dictionary<Type, List<BaseConsumer>> _consumersByRecentlyUsedResource = new();

    public void AddConsumer(BaseConsumer consumer, Type resourceType)
    {
        var list = ListOf(resourceType);
        if (!list.Contains(consumer) && !_consumersByRecentlyUsedResource[resourceType].Contains(consumer)) list.Add(consumer);
    }

    public void RemoveConsumer(BaseConsumer consumer, Type resourceType)
    {
        if (!_consumersByResource.TryGetValue(resourceType, out var list)) return;
        list.Remove(consumer);
        _consumersByRecentlyUsedResource[resourceType].Remove(consumer);
    }

    /// <summary>The type's consumers; none for a type never listed.</summary>
    public List<BaseConsumer>? GetConsumers(Type resourceType) =>
        _consumersByResource.TryGetValue(resourceType, out var list) ? list : null;

    /// <summary>A new list of the type's consumers that have room.</summary>
    public List<BaseConsumer> GetAvailableConsumers(Type resourceType)
    {
        var available = _consumersByResource.TryGetValue(resourceType, out var list) ? new List<BaseConsumer>(list) : new List<BaseConsumer>();
        for (int i = available.Count - 1; i >= 0; i--)
            if (available[i].IsFull()) available.RemoveAt(i);
        return available;
    }

    public void ReserveConsumer(Type resourceType, BaseConsumer consumer)
    {
        ListOf(resourceType);
        _consumersByRecentlyUsedResource[resourceType].Add(consumer);
        _consumersByResource[resourceType].Remove(consumer);
    }

    public void ReleaseConsumer(Type resourceType, BaseConsumer consumer)
    {
        ListOf(resourceType);
        _consumersByResource[resourceType].Add(consumer);
        _consumersByRecentlyUsedResource[resourceType].Remove(consumer);
    }

    List<BaseConsumer> ListOf(Type resourceType)
    {
        if (!_consumersByResource.TryGetValue(resourceType, out var list))
        {
            list = new List<BaseConsumer>();
            _consumersByResource[resourceType] = list;
            _consumersByRecentlyUsedResource[resourceType] = new List<BaseConsumer>();
        }
        return list;
    }
}
