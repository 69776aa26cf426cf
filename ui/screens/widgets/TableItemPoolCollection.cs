using System;
using System.Collections.Generic;
using CVPoolingSystem;
using Engine;

namespace CVUI;

/// <summary>A table item provider with one scene-object pool per item class.</summary>
public class TableItemPoolCollection : TableItemProviderBase
{
    [SerializeField] Transform? _poolTransform;
    [SerializeField] GOPoolingInfo[] _poolInfo = Array.Empty<GOPoolingInfo>();
    Dictionary<Type, GameObjectPool<GOPoolObject, GOPoolingInfo>>? _pools;

    /// <summary>The carrier of all the pools (designer setting).</summary>
    public Transform? PoolTransform { get => _poolTransform; set => _poolTransform = value; }

    /// <summary>One settings record per item class (designer setting).</summary>
    public GOPoolingInfo[] PoolInfo { get => _poolInfo; set => _poolInfo = value ?? Array.Empty<GOPoolingInfo>(); }

    /// <summary>The pools by item class, built on first use in record order.</summary>
    public IReadOnlyDictionary<Type, GameObjectPool<GOPoolObject, GOPoolingInfo>> Pools => _Pools;

    Dictionary<Type, GameObjectPool<GOPoolObject, GOPoolingInfo>> _Pools
    {
        get
        {
            if (_pools != null) return _pools;
            _pools = new Dictionary<Type, GameObjectPool<GOPoolObject, GOPoolingInfo>>();
            foreach (var info in _poolInfo)
            {
                var item = info.PoolObjectSample == null ? null : info.PoolObjectSample.GetComponent<TableItemWidget>();
                if (item == null) throw new InvalidOperationException(string.Format(NoItemOnTemplateError, name));
                _pools.Add(item.GetType(), new GameObjectPool(_poolTransform!, info));
            }
            return _pools;
        }
    }

    /// <summary>Thrown when a record's template carries no table item.</summary>
    public const string NoItemOnTemplateError = "A pool template of {0} carries no TableItemWidget";

    protected override void Awake() => _ = _Pools;

    /// <summary>An item from the first record's pool.</summary>
    public override TableItemWidget? GetAvailableItemWidget()
    {
        var pooled = FirstPool().TryPopPoolObject();
        if (pooled == null) return null;
        return pooled.GetComponent<TableItemWidget>();
    }

    /// <summary>An item from the pool filed under <typeparamref name="TItem"/>; a class without a pool fails the lookup.</summary>
    public override TItem? GetAvailableItemWidget<TItem>() where TItem : class
    {
        var pooled = _Pools[typeof(TItem)].TryPopPoolObject();
        if (pooled == null) return null;
        return pooled.GetComponent<TItem>();
    }

    public override void ActivateItemWidget(TableItemWidget widget) =>
        PlaceAtTemplate(widget, _Pools[widget.GetType()].PoInfo.PoolObjectSample);

    public override void DeactivateItemWidget(TableItemWidget widget) => PushToPool(widget);

    GameObjectPool<GOPoolObject, GOPoolingInfo> FirstPool()
    {
        foreach (var info in _poolInfo)
        {
            var item = info.PoolObjectSample == null ? null : info.PoolObjectSample.GetComponent<TableItemWidget>();
            if (item != null) return _Pools[item.GetType()];
        }
        throw new InvalidOperationException(string.Format(NoItemOnTemplateError, name));
    }
}
