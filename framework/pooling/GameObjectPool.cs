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
    protected override void OnObjectPushedCustomActions(T1 obj) => CoroutineRunner.Instance.StartRoutine(ReparentNextFrame(obj));

    protected override void DestroyPoolObj(T1 obj)
    {
        if (obj.IsNullOrDestroyed()) return;
        var go = obj.SceneObject;
        if (go != null) Engine.Object.Destroy(go);
    }

    IEnumerator ReparentNextFrame(T1 obj)
    {
        yield return null;
        if (obj.IsNullOrDestroyed() || !DeactiveList.Contains(obj)) yield break;
        var go = obj.SceneObject;
        if (go == null || PoolCarrier == null) yield break;
        go.transform.SetParent(PoolCarrier);
    }
}
