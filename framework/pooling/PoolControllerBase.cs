using System;
using System.Collections.Generic;
using Engine;

namespace CVPoolingSystem;

/// <summary>
/// The scene's pool registry: one pool per sample. Registering a sample that has a pool merges the new
/// settings into it; a new sample gets a new pool whose carrier is a child of the registry.
/// </summary>
public abstract class PoolControllerBase<TPool, T1, T2> : Singleton<PoolControllerBase<TPool, T1, T2>>
    where TPool : GameObjectPool<T1, T2>
    where T1 : class, ISceneObjectPoolObject
    where T2 : PoolingInfo<T1>
{
    const string CarrierSeparator = "_";

    [SerializeField] string _prefix = "";
    List<TPool>? _pools;

    // The settings records each pool has taken in, so that one record is never counted twice.
    readonly Dictionary<TPool, List<T2>> _registered = new(ReferenceEqualityComparer.Instance);

    /// <summary>The name prefix of the carriers it creates.</summary>
    public string Prefix { get => _prefix; set => _prefix = value ?? ""; }

    public List<TPool> Pools => _pools ??= new List<TPool>();

    /// <summary>The pool of the record's sample (the record merged into it once), or a new pool under a new carrier.</summary>
    public TPool RegisterPool(T2 poInfo)
    {
        if (poInfo == null) throw new ArgumentNullException(nameof(poInfo));
        var pool = FindPool(poInfo.PoolObjectSample);
        if (pool != null)
        {
            var records = RecordsOf(pool);
            if (records.Exists(r => ReferenceEquals(r, poInfo))) return pool;
            records.Add(poInfo);
            pool.MergePoolingInfo(poInfo);
            return pool;
        }
        var carrier = new GameObject(_prefix + CarrierSeparator + Pools.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        carrier.transform.SetParent(transform, false);
        pool = GameObjectPool<T1, T2>.CreatePool<TPool>(carrier.transform, poInfo);
        Pools.Add(pool);
        RecordsOf(pool).Add(poInfo);
        return pool;
    }

    /// <summary>Takes a registered record's counts out of its pool; the pool and its objects stay.</summary>
    public void UnregisterPool(T2 poInfo)
    {
        if (poInfo == null) return;
        var pool = FindPool(poInfo.PoolObjectSample);
        if (pool == null) return;
        var records = RecordsOf(pool);
        int index = records.FindIndex(r => ReferenceEquals(r, poInfo));
        if (index < 0) return;
        records.RemoveAt(index);
        pool.UnmergePoolingInfo(poInfo);
    }

    TPool? FindPool(T1 sample)
    {
        TPool? found = null;
        foreach (var pool in Pools)
        {
            if (!ReferenceEquals(pool.PoInfo.PoolObjectSample, sample)) continue;
            if (found != null) throw new InvalidOperationException("More than one pool has the sample " + sample + ".");
            found = pool;
        }
        return found;
    }

    List<T2> RecordsOf(TPool pool)
    {
        if (!_registered.TryGetValue(pool, out var records))
        {
            records = new List<T2>();
            _registered[pool] = records;
        }
        return records;
    }
}
