using System;
using System.Collections.Generic;
using CVPoolingSystem;
using Engine;

/// <summary>The item pools: one per item template, keyed by the template's run-time type.</summary>
public class ResourcePoolManager : Singleton<ResourcePoolManager>
{
    [SerializeField] float _idleDuration;
    [SerializeField] int _minCount;
    [SerializeField] int _maxCount = int.MaxValue;
    [SerializeField] List<BaseResource> _resources = new();
    GOPoolController? _poolController;

    public Dictionary<Type, GameObjectPool> ResourceToGameObjectPool { get; } = new();

    public float IdleDuration { get => _idleDuration; set => _idleDuration = value; }
    public int MinCount { get => _minCount; set => _minCount = value; }
    public int MaxCount { get => _maxCount; set => _maxCount = value; }

    /// <summary>The item templates, one per type a producer or a coin drop uses.</summary>
    public List<BaseResource> Resources => _resources;

    public GOPoolController PoolController
    {
        get
        {
            if (_poolController == null) _poolController = GetComponent<GOPoolController>();
            return _poolController!;
        }
    }

    protected override void Awake()
    {
        foreach (var template in _resources)
        {
            if (template == null) continue;
            var pool = PoolController.RegisterPool(new GOPoolingInfo(_maxCount, _minCount, _idleDuration, template.GoPoolObject));
            ResourceToGameObjectPool[template.GetType()] = pool;
        }
    }

    /// <summary>A pooled item of the template's type, not yet switched on; none when its pool is exhausted.</summary>
    public BaseResource? LoadResource(BaseResource template)
    {
        if (!ResourceToGameObjectPool.TryGetValue(template.GetType(), out var pool))
            throw new InvalidOperationException($"{nameof(ResourcePoolManager)} has no template of {template.GetType().Name}.");
        var obj = pool.TryPopPoolObject();
        return obj == null ? null : obj.GetComponent<BaseResource>();
    }

    /// <summary>
    /// Gives every item now in the pool of <typeparamref name="T"/> its own copy of a movement asset, so that an
    /// item's first flight with that asset makes none. Does nothing without a manager, an asset or such a pool.
    /// </summary>
    public static void KeepMovementCopies<T>(BaseResourceMovementBehaviour? asset) where T : BaseResource
    {
        var manager = Instance;
        if (manager == null || asset == null || !manager.ResourceToGameObjectPool.TryGetValue(typeof(T), out var pool)) return;
        foreach (var pooled in pool.AllPoolObjects)
        {
            if (pooled == null) continue;
            var item = pooled.GetComponent<BaseResource>();
            if (item != null) item.KeepCopyOf(asset);
        }
    }
}
