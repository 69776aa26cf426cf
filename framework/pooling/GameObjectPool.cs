using System;
using System.Collections;
using Engine;

namespace CVPoolingSystem;

/// <summary>A pool that copies a template scene object and keeps its free copies under a carrier.</summary>
public class GameObjectPool<T1, T2> : PoolBase<T1, T2>
    where T1 : class, ISceneObjectPoolObject
    where T2 : PoolingInfo<T1>
{
    /// <summary>Prewarms at the top level of the scene (the carrier is not known yet), then moves every free copy under the carrier.</summary>
    public GameObjectPool(Transform poolTransform, T2 poInfo) : base(poInfo)
    {
        PoolCarrier = poolTransform;
        foreach (var obj in DeactiveList)
        {
            var go = obj.SceneObject;
            if (go != null) go.transform.SetParent(PoolCarrier);
        }
    }

    /// <summary>The parent of the pool's free copies.</summary>
    public Transform PoolCarrier { get; }

    /// <summary>Creates a pool of the given type through its (carrier, settings) constructor.</summary>
    public static TPool CreatePool<TPool>(Transform poolTransform, T2 poInfo) where TPool : GameObjectPool<T1, T2> =>
        (TPool)Activator.CreateInstance(typeof(TPool), poolTransform, poInfo)!;

    /// <summary>Copies the sample's scene object at its world pose under the carrier and returns the copy's pooled component.</summary>
    protected override T1 GetPoolObjectClone(T1 poSample)
    {
        var source = poSample.SceneObject;
        var copy = Engine.Object.Instantiate(source, source.transform.position, source.transform.rotation, PoolCarrier);
        var obj = copy.GetComponent<T1>();
        if (obj == null) throw new InvalidOperationException("The copy of " + source.name + " has no " + typeof(T1).Name + ".");
        return obj;
    }

    /// <summary>One frame after a push, moves the object back under the carrier unless it was handed out again or destroyed.</summary>
    protected override void OnObjectPushedCustomActions(T1 obj)
    {
        var step = _spareReparents.Count > 0 ? _spareReparents.Pop() : new ReparentNextFrame(this);
        step.Begin(obj);
        step.Handle = CoroutineRunner.Instance.StartRoutine(step, step.Handle);
    }

    // The reparenting steps, kept and reused once their run is over, each with the handle it last ran on.
    readonly System.Collections.Generic.Stack<ReparentNextFrame> _spareReparents = new();

    protected override void DestroyPoolObj(T1 obj)
    {
        if (obj.IsNullOrDestroyed()) return;
        var go = obj.SceneObject;
        if (go != null) Engine.Object.Destroy(go);
    }

    void Reparent(T1 obj)
    {
        if (obj.IsNullOrDestroyed() || !DeactiveList.Contains(obj)) return;
        var go = obj.SceneObject;
        if (go == null || PoolCarrier == null) return;
        go.transform.SetParent(PoolCarrier);
    }

    /// <summary>Waits a frame, then puts the pushed object back under the carrier; gives itself back to the pool after.</summary>
    sealed class ReparentNextFrame : IEnumerator
    {
        readonly GameObjectPool<T1, T2> _pool;
        T1? _obj;
        bool _waited;

        public ReparentNextFrame(GameObjectPool<T1, T2> pool) => _pool = pool;

        public Routine? Handle;

        public void Begin(T1 obj)
        {
            _obj = obj;
            _waited = false;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            if (!_waited)
            {
                _waited = true;
                return true;
            }
            var obj = _obj;
            _obj = null;
            if (obj != null) _pool.Reparent(obj);
            _pool._spareReparents.Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
