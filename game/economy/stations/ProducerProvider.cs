using System;
using System.Collections.Generic;

/// <summary>
/// The helpers' registry of producers by item type. A producer is listed at most once per type and leaves
/// both lists when it is removed.
/// </summary>
public class ProducerProvider : Singleton<ProducerProvider>
{
    readonly Dictionary<Type, List<BaseProducer>> _producersByResource = new();
    readonly Dictionary<Type, List<BaseProducer>> _producersByRecentlyUsedResource = new();

    public void AddProducer(BaseProducer producer, Type resourceType)
    {
        var list = ListOf(resourceType);
        if (!list.Contains(producer) && !_producersByRecentlyUsedResource[resourceType].Contains(producer)) list.Add(producer);
    }

    public void RemoveProducer(BaseProducer producer, Type resourceType)
    {
        if (!_producersByResource.TryGetValue(resourceType, out var list)) return;
        list.Remove(producer);
        _producersByRecentlyUsedResource[resourceType].Remove(producer);
    }

    /// <summary>The type's producers; an empty list is refilled from the recently used ones first. None for a type never listed.</summary>
    public List<BaseProducer>? GetProducers(Type resourceType)
    {
        if (!_producersByResource.TryGetValue(resourceType, out var list)) return null;
        if (list.Count == 0)
        {
            list = _producersByRecentlyUsedResource[resourceType];
            _producersByResource[resourceType] = list;
            _producersByRecentlyUsedResource[resourceType] = new List<BaseProducer>();
        }
        return list;
    }

    public void ReserveProducer(Type resourceType, BaseProducer producer)
    {
        ListOf(resourceType);
        _producersByRecentlyUsedResource[resourceType].Add(producer);
        _producersByResource[resourceType].Remove(producer);
    }

    public void ReleaseProducer(Type resourceType, BaseProducer producer)
    {
        ListOf(resourceType);
        _producersByResource[resourceType].Add(producer);
        _producersByRecentlyUsedResource[resourceType].Remove(producer);
    }

    List<BaseProducer> ListOf(Type resourceType)
    {
        if (!_producersByResource.TryGetValue(resourceType, out var list))
        {
            list = new List<BaseProducer>();
            _producersByResource[resourceType] = list;
            _producersByRecentlyUsedResource[resourceType] = new List<BaseProducer>();
        }
        return list;
    }
}
