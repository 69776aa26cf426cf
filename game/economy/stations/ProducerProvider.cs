using System;
using System.Collections.Generic;

/// <summary>
/// The helpers' registry of producers by item type. A producer is listed at most once per type and leaves
/// both lists when it is removed.
/// </summary>
public class ProducerProvider : Singleton<ProducerProvider>
{
    readonly StationRegistry<BaseProducer> _producers = new();

    public void AddProducer(BaseProducer producer, Type resourceType) => _producers.Add(producer, resourceType);

    public void RemoveProducer(BaseProducer producer, Type resourceType) => _producers.Remove(producer, resourceType);

    /// <summary>The type's producers; an empty list is refilled from the recently used ones first. None for a type never listed.</summary>
    public List<BaseProducer>? GetProducers(Type resourceType) => _producers.FreeOrRefilled(resourceType);

    public void ReserveProducer(Type resourceType, BaseProducer producer) => _producers.Reserve(resourceType, producer);

    public void ReleaseProducer(Type resourceType, BaseProducer producer) => _producers.Release(resourceType, producer);
}
