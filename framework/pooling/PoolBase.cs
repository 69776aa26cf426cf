using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

namespace CVPoolingSystem;

/// <summary>
/// A pool of reusable objects: prewarms to its minimum, grows one object at a time up to its maximum,
/// hands objects out and takes them back, and destroys free objects above the minimum after an idle time.
/// Making and destroying a copy are left to the subclass.
/// </summary>
public abstract class PoolBase<T1, T2>
    where T1 : class, IPoolObject
    where T2 : PoolingInfo<T1>
{
    Routine? _idleDurationRoutine;
    readonly Action<IPoolObject> _poppedHandler;
    readonly Action<IPoolObject> _pushedHandler;
    readonly Action<IPoolObject> _destroyedHandler;

    /// <summary>Stores the settings (the very record, not a copy) and prewarms between <see cref="InitingPool"/> and <see cref="InitedPool"/>.</summary>
    protected PoolBase(T2 poInfo)
    {
        PoInfo = poInfo ?? throw new ArgumentNullException(nameof(poInfo));
        _poppedHandler = OnPoolObjectPoppedHandler;
        _pushedHandler = OnPoolObjectPushedHandler;
        _destroyedHandler = OnPoolObjectDestroyedHandler;
        ActivateInfo = new ActivePoolObjectInfo();
        // Room for every prewarmed object on each list, so that handing them out and taking them back grows none.
        int prewarmed = Math.Max(0, poInfo.MinCount);
        ActiveList = new List<T1>(prewarmed);
        DeactiveList = new List<T1>(prewarmed);
        AllPoolObjects = new List<T1>(prewarmed);
        InitingPool();
        Prewarm();
        InitedPool();
    }

    /// <summary>The settings record; merges change its fields.</summary>
    public T2 PoInfo { get; }

    public ActivePoolObjectInfo ActivateInfo { get; }

    /// <summary>Handed-out objects, in the order they were handed out.</summary>
    public List<T1> ActiveList { get; }

    /// <summary>Free objects, the one free longest first.</summary>
    public List<T1> DeactiveList { get; }

    /// <summary>Every object the pool created and still owns, in creation order.</summary>
    public List<T1> AllPoolObjects { get; }

    public Action<T1>? OnPoolObjectPopped { get; set; }
    public Action<T1>? OnPoolObjectPushed { get; set; }
    public Action<T1>? OnPoolObjectInstantiated { get; set; }

    /// <summary>Whether the idle routine is running.</summary>
    public bool IsIdleRoutineRunning => _idleDurationRoutine != null && _idleDurationRoutine.IsRunning;

    /// <summary>Hands out the first free object, growing by one when none is free; none when the maximum is reached.</summary>
    public T1? TryPopPoolObject()
    {
        DropDestroyedFreeObjects();
        if (DeactiveList.Count == 0) GrowOne();
        if (DeactiveList.Count == 0) return null;
        var obj = DeactiveList[0];
        obj.Pop();
        return obj;
    }

    /// <summary>Grows by the shortfall of free objects (each growth refused at the maximum), then hands out up to <paramref name="count"/> objects in pop order.</summary>
    public List<T1> TryPopPoolObjects(int count)
    {
        DropDestroyedFreeObjects();
        var result = new List<T1>(Math.Max(count, 0));
        for (int missing = count - DeactiveList.Count; missing > 0; missing--) GrowOne();
        for (int i = 0; i < count; i++)
        {
            if (DeactiveList.Count == 0) break;
            var obj = DeactiveList[0];
            obj.Pop();
            result.Add(obj);
        }
        return result;
    }

    /// <summary>Pushes every handed-out object.</summary>
    public void DeactivateAllSpawnables()
    {
        foreach (var obj in ActiveList.ToArray()) obj.Push();
    }

    /// <summary>
    /// Folds another record into the pool's own: the longer idle time unless the pool's is 0, the counts
    /// added (a negative maximum on either side keeps the pool unlimited), then a prewarm. Merging the
    /// pool's own record into itself changes nothing.
    /// </summary>
    public void MergePoolingInfo(T2 poInfo)
    {
        if (poInfo == null || ReferenceEquals(poInfo, PoInfo)) return;
        if (PoInfo.IdleDuration != 0f && poInfo.IdleDuration > PoInfo.IdleDuration) PoInfo.IdleDuration = poInfo.IdleDuration;
        PoInfo.MinCount += poInfo.MinCount;
        PoInfo.MaxCount = PoInfo.MaxCount < 0 || poInfo.MaxCount < 0 ? UnlimitedMaxCount : PoInfo.MaxCount + poInfo.MaxCount;
        Prewarm();
    }

    /// <summary>Takes another record's counts out of the pool's own; nothing is created or destroyed at once.</summary>
    public void UnmergePoolingInfo(T2 poInfo)
    {
        if (poInfo == null || ReferenceEquals(poInfo, PoInfo)) return;
        PoInfo.MinCount = Math.Max(0, PoInfo.MinCount - poInfo.MinCount);
        // An unlimited pool stays so: which side made it unlimited is not known any more.
        if (PoInfo.MaxCount >= 0 && poInfo.MaxCount >= 0) PoInfo.MaxCount = Math.Max(0, PoInfo.MaxCount - poInfo.MaxCount);
    }

    /// <summary>The maximum that means "no maximum".</summary>
    public const int UnlimitedMaxCount = -1;

    protected virtual void InitingPool() { }

    protected virtual void InitedPool() { }

    /// <summary>Makes a new object from the sample.</summary>
    protected abstract T1 GetPoolObjectClone(T1 poSample);

    protected virtual void OnObjectPoppedCustomActions(T1 obj) { }

    protected virtual void OnObjectPushedCustomActions(T1 obj) { }

    /// <summary>Destroys an object the pool has already removed.</summary>
    protected abstract void DestroyPoolObj(T1 obj);

    void Prewarm()
    {
        while (AllPoolObjects.Count < PoInfo.MinCount) CreatePoolObject();
    }

    void GrowOne()
    {
        if (PoInfo.MaxCount >= 0 && AllPoolObjects.Count >= PoInfo.MaxCount) return;
        CreatePoolObject();
    }

    void CreatePoolObject()
    {
        if (PoInfo.PoolObjectSample.IsNullOrDestroyed())
            throw new InvalidOperationException("The pool has no sample to copy.");
        ActivateInfo.CurIdleDuration = 0f;
        var obj = GetPoolObjectClone(PoInfo.PoolObjectSample);
        OnPoolObjectInstantiated?.Invoke(obj);
        AllPoolObjects.Add(obj);
        // The other lists grow with the pool, while it makes an object, not later while it hands one out.
        if (ActiveList.Capacity < AllPoolObjects.Capacity) ActiveList.Capacity = AllPoolObjects.Capacity;
        if (DeactiveList.Capacity < AllPoolObjects.Capacity) DeactiveList.Capacity = AllPoolObjects.Capacity;
        obj.OnPopped += _poppedHandler;
        obj.OnPushed += _pushedHandler;
        obj.OnDestroyed += _destroyedHandler;
        obj.IsActive = true;
        // A new object becomes free through the same path as any returned one.
        obj.Push();
    }

    void OnPoolObjectPoppedHandler(IPoolObject poolObject)
    {
        var obj = (T1)poolObject;
        DeactiveList.Remove(obj);
        ActivateInfo.CurIdleDuration = 0f;
        if (!ActiveList.Contains(obj)) ActiveList.Add(obj);
        OnObjectPoppedCustomActions(obj);
        OnPoolObjectPopped?.Invoke(obj);
    }

    void OnPoolObjectPushedHandler(IPoolObject poolObject)
    {
        var obj = (T1)poolObject;
        ActiveList.Remove(obj);
        if (!DeactiveList.Contains(obj)) DeactiveList.Add(obj);
        if (!IsIdleRoutineRunning) StartIdleRoutine();
        OnObjectPushedCustomActions(obj);
        OnPoolObjectPushed?.Invoke(obj);
    }

    void OnPoolObjectDestroyedHandler(IPoolObject poolObject) => RemovePoolObject((T1)poolObject);

    void RemovePoolObject(T1 obj)
    {
        if (!AllPoolObjects.Remove(obj)) return;
        ActiveList.Remove(obj);
        DeactiveList.Remove(obj);
        obj.OnPopped -= _poppedHandler;
        obj.OnPushed -= _pushedHandler;
        obj.OnDestroyed -= _destroyedHandler;
    }

    void StartIdleRoutine()
    {
        if (_idleDurationRoutine != null) _idleDurationRoutine.Stop();
        _idleDurationRoutine = null;
        // Without an idle time nothing is trimmed: there is nothing to wait for.
        if (!(PoInfo.IdleDuration > 0f)) return;
        var routine = CoroutineRunner.Instance.StartRoutine(IdleDurationRoutine());
        // The first step runs inside the start and may already have finished.
        if (routine != null && routine.IsRunning) _idleDurationRoutine = routine;
    }

    IEnumerator IdleDurationRoutine()
    {
        float duration = PoInfo.IdleDuration;
        if (!(duration > 0f))
        {
            _idleDurationRoutine = null;
            yield break;
        }
        while (ActivateInfo.CurIdleDuration < duration)
        {
            ActivateInfo.CurIdleDuration += Time.deltaTime;
            yield return null;
        }
        DropDestroyedFreeObjects();
        while (AllPoolObjects.Count > PoInfo.MinCount && DeactiveList.Count > 0)
        {
            var obj = DeactiveList[0];
            RemovePoolObject(obj);
            DestroyPoolObj(obj);
        }
        _idleDurationRoutine = null;
    }

    // A copy that never became active is destroyed without its destroy callback (for example with its
    // scene), so it cannot report itself; it must not be handed out again.
    void DropDestroyedFreeObjects()
    {
        for (int i = DeactiveList.Count - 1; i >= 0; i--)
            if (DeactiveList[i].IsNullOrDestroyed()) RemovePoolObject(DeactiveList[i]);
    }
}
