using System;
using System.Collections.Generic;

/// <summary>
/// Stations of one kind by item type, in two lists per type: the ones free to pick and the ones reserved by a
/// helper. A station is listed at most once per type; removing it takes it out of both lists.
/// </summary>
public sealed class StationRegistry<TStation> where TStation : class
{
    readonly Dictionary<Type, List<TStation>> _free = new();
    readonly Dictionary<Type, List<TStation>> _reserved = new();

    public void Add(TStation station, Type resourceType)
    {
        var list = FreeOf(resourceType);
        if (!list.Contains(station) && !_reserved[resourceType].Contains(station)) list.Add(station);
    }

    public void Remove(TStation station, Type resourceType)
    {
        if (!_free.TryGetValue(resourceType, out var list)) return;
        list.Remove(station);
        _reserved[resourceType].Remove(station);
    }

    /// <summary>The type's free stations; none for a type never listed.</summary>
    public List<TStation>? Free(Type resourceType) => _free.TryGetValue(resourceType, out var list) ? list : null;

    /// <summary>The type's free stations; when none is free the reserved ones become free first. None for a type never listed.</summary>
    public List<TStation>? FreeOrRefilled(Type resourceType)
    {
        if (!_free.TryGetValue(resourceType, out var list)) return null;
        if (list.Count == 0)
        {
            list = _reserved[resourceType];
            _free[resourceType] = list;
            _reserved[resourceType] = new List<TStation>();
        }
        return list;
    }

    public void Reserve(Type resourceType, TStation station)
    {
        FreeOf(resourceType).Remove(station);
        _reserved[resourceType].Add(station);
    }

    public void Release(Type resourceType, TStation station)
    {
        FreeOf(resourceType).Add(station);
        _reserved[resourceType].Remove(station);
    }

    List<TStation> FreeOf(Type resourceType)
    {
        if (!_free.TryGetValue(resourceType, out var list))
        {
            list = new List<TStation>();
            _free[resourceType] = list;
            _reserved[resourceType] = new List<TStation>();
        }
        return list;
    }
}
