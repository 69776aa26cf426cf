/*
 * Supplies a pool of plain objects, so pool logic can be tested without scene objects.
 * FakePoolObject tracks its active state and passes Pop, Push and Destroy on to the shared pool
 * helpers; FakePool numbers its clones and records what it is told to destroy.
 */
using System;
using System.Collections.Generic;
using CVPoolingSystem;

namespace Framework.Tests.Pooling;

/// <summary>A plain pooled object that keeps the pool contract and nothing else.</summary>
public sealed class FakePoolObject : IPoolObject
{
    public int Id;
    public bool IsActive { get; set; }
    public Action<IPoolObject>? OnPopped { get; set; }
    public Action<IPoolObject>? OnPushed { get; set; }
    public Action<IPoolObject>? OnDestroyed { get; set; }

    public void Pop()
    {
        // A repeated Pop stops here and does not reach Popped; Push has the mirrored check.
        if (IsActive) return;
        this.Popped();
    }

    public void Push()
    {
        if (!IsActive) return;
        this.Pushed();
    }

    public void Destroy() => this.Destroyed();

    public override string ToString() => "#" + Id;
}

public sealed class FakePool : PoolBase<FakePoolObject, PoolingInfo<FakePoolObject>>
{
    /// <summary>
    /// Static, so a handler can be set before the pool is constructed. It stays set for later pools
    /// until it is cleared.
    /// </summary>
    public static Action<FakePool>? OnIniting;
    public readonly List<FakePoolObject> Destroyed = new();
    int _nextId;

    public FakePool(PoolingInfo<FakePoolObject> info) : base(info) { }

    /// <summary>
    /// The sample has id -1 while clones count up from 1, so the two cannot be confused in
    /// assertions.
    /// </summary>
    public static FakePool Make(int max, int min, float idle = 0f) =>
        new(new PoolingInfo<FakePoolObject>(max, min, idle, new FakePoolObject { Id = -1 }));

    protected override void InitingPool() => OnIniting?.Invoke(this);

    protected override FakePoolObject GetPoolObjectClone(FakePoolObject poSample) => new() { Id = ++_nextId };

    protected override void DestroyPoolObj(FakePoolObject obj) => Destroyed.Add(obj);
}
