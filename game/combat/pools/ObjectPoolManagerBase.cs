using System;
using System.Collections.Generic;
using CVPoolingSystem;
using Engine;

/// <summary>
/// The pool of one ammunition kind: registers its template with the pool controller on the same object when it is
/// created and hands out projectiles. Popping marks a projectile in use; the caller switches it on.
/// </summary>
public abstract class ObjectPoolManagerBase<T> : Singleton<ObjectPoolManagerBase<T>> where T : Component
{
    [SerializeField] float _idleDuration;
    [SerializeField] int _minCount;
    [SerializeField] int _maxCount = int.MaxValue;
    [SerializeField] T _template;

    readonly Dictionary<Type, GameObjectPool> _pools;
    GOPoolController? _poolController;

    protected ObjectPoolManagerBase() => _pools = new Dictionary<Type, GameObjectPool>();

    public float IdleDuration { get => _idleDuration; set => _idleDuration = value; }
    public int MinCount { get => _minCount; set => _minCount = value; }
    public int MaxCount { get => _maxCount; set => _maxCount = value; }
    public T Template { get => _template; set => _template = value; }

    public GOPoolController PoolController => _poolController != null ? _poolController : _poolController = GetComponent<GOPoolController>()!;

    /// <summary>The pool of <typeparamref name="T"/>, once created.</summary>
    public GameObjectPool? Pool => _pools.TryGetValue(typeof(T), out var pool) ? pool : null;

    protected override void Awake() => TryCreatePool();

    public void TryCreatePool()
    {
        if (_template == null || _pools.ContainsKey(_template.GetType())) return;
        var info = new GOPoolingInfo(_maxCount, _minCount, _idleDuration, _template.GetComponent<GOPoolObject>()!);
        var pool = _pools[_template.GetType()] = PoolController.RegisterPool(info);
        // The copies made now get what their first shot needs, so that a copy's first shot in a battle makes nothing.
        foreach (var copy in pool.AllPoolObjects)
            if (copy != null && copy.GetComponent<T>() is BaseAmmo ammo) ammo.Prepare();
    }

    /// <summary>A free projectile, marked in use but still switched off; none when the pool is at its maximum.</summary>
    public T? LoadObject()
    {
        var pool = Pool;
        if (pool == null) return null;
        var popped = pool.TryPopPoolObject();
        return popped == null ? null : popped.GetComponent<T>();
    }
}

public class TurretBulletPoolManager : ObjectPoolManagerBase<TurretBulletAmmo> { }

public class CannonballPoolManager : ObjectPoolManagerBase<CannonballAmmo> { }

public class FlamePoolManager : ObjectPoolManagerBase<FlameAmmo> { }

public class GuidedMissilePoolManager : ObjectPoolManagerBase<GuidedMissileAmmo> { }

public class MinePoolManager : ObjectPoolManagerBase<MineAmmo> { }

public class MortarAmmoPoolManager : ObjectPoolManagerBase<MortarAmmo> { }
