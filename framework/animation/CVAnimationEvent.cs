using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

namespace CVFramework.AnimationSystem;

/// <summary>
/// Watches one state of one animator layer on the routine host: calls back when the state is entered and
/// left, and fires registered events as its normalised time passes them, each once per loop.
/// </summary>
[Serializable]
public class CVAnimationEvent
{
    /// <summary>A state hash and the hash of its parent, seeding the parent lookup.</summary>
    [Serializable]
    public class ParentHash
    {
        public int m_Hash;
        public int m_ParentHash;
    }

    /// <summary>A clip's (parent hash, hash) pair in the lookup cache.</summary>
    public readonly struct HashPair
    {
        public HashPair(int parentHash, int hash)
        {
            this.parentHash = parentHash;
            this.hash = hash;
        }

        public readonly int parentHash;
        public readonly int hash;
    }

    /// <summary>One registered point: fires when the normalised time passes <see cref="NormalizedTime"/>.</summary>
    public class Event
    {
        public Event(Action onEvent, float normalizedTime, bool isFiredThisLoop)
        {
            OnEvent = onEvent;
            NormalizedTime = normalizedTime;
            IsFiredThisLoop = isFiredThisLoop;
        }

        public Action OnEvent { get; private set; }
        public float NormalizedTime { get; private set; }
        public bool IsFiredThisLoop { get; set; }
    }

    public Animator AnimatedTarget;
    public int TargetLayer;
    public int FullHash;

    Action? _onEnter;
    Action? _onExit;
    readonly List<AnimatorClipInfo> m_clipInfoList = new();
    [SerializeField] ParentHash[] m_ParentHash = Array.Empty<ParentHash>();
    readonly List<Event> _events = new();
    Routine? _checkStateRoutine;
    Dictionary<AnimationClip, List<HashPair>>? mHashCache;
    Dictionary<int, int>? mStateParentLookup;

    /// <summary>Called when the watched state is entered; setting it starts or stops the watcher.</summary>
    public Action? OnEnter
    {
        get => _onEnter;
        set
        {
            _onEnter = value;
            TrySetActive();
        }
    }

    /// <summary>Called when the watched state is left; setting it starts or stops the watcher.</summary>
    public Action? OnExit
    {
        get => _onExit;
        set
        {
            _onExit = value;
            TrySetActive();
        }
    }

    /// <summary>Whether the watcher is running.</summary>
    public bool IsWatching => _checkStateRoutine != null && _checkStateRoutine.IsRunning;

    /// <summary>Adds an event at a normalised time and starts watching.</summary>
    public void RegisterEvent(float duration, Action onEventCallback)
    {
        _events.Add(new Event(onEventCallback, duration, false));
        TrySetActive();
    }

    /// <summary>Removes every event with that callback; the watcher keeps running until a callback is next set.</summary>
    public void UnregisterEvent(Action onEventCallback) => _events.RemoveAll(e => e.OnEvent == onEventCallback);

    public static int CreateFakeHash(int parentHash, AnimationClip clip) => parentHash;

    void TrySetActive()
    {
        if (_onEnter == null && _onExit == null && _events.Count == 0)
        {
            StopCheckStateRoutine();
            return;
        }
        // A watcher whose host went away with its scene no longer runs: start a new one.
        if (!IsWatching) StartCheckStateRoutine();
    }

    void StartCheckStateRoutine()
    {
        ValidateInstructions();
        _checkStateRoutine = null;
        var routine = CoroutineRunner.Instance.StartRoutine(CheckStateProgress());
        if (routine != null && routine.IsRunning) _checkStateRoutine = routine;
    }

    void StopCheckStateRoutine()
    {
        var routine = _checkStateRoutine;
        _checkStateRoutine = null;
        if (routine != null) routine.Stop();
    }

    void ValidateInstructions()
    {
        mStateParentLookup = new Dictionary<int, int>();
        foreach (var pair in m_ParentHash)
            if (pair != null) mStateParentLookup[pair.m_Hash] = pair.m_ParentHash;
        mHashCache = null;
    }

    IEnumerator CheckStateProgress()
    {
        bool alive = TryGetCurrentStateHash(out int cur);
        float prevTime = 0f;
        while (true)
        {
            int prev = cur;
            if (alive) alive = TryGetCurrentStateHash(out cur);
            else cur = 0;

            if (prev == FullHash && cur != FullHash) _onExit?.Invoke();
            else if (prev != FullHash && cur == FullHash)
            {
                prevTime = 0f;
                foreach (var e in _events) e.IsFiredThisLoop = false;
                _onEnter?.Invoke();
            }

            if (!alive)
            {
                StopCheckStateRoutine();
                yield break;
            }

            if (cur == FullHash)
            {
                float t = AnimatedTarget.IsInTransition(TargetLayer)
                    ? AnimatedTarget.GetNextAnimatorStateInfo(TargetLayer).normalizedTime
                    : AnimatedTarget.GetCurrentAnimatorStateInfo(TargetLayer).normalizedTime;
                float f = t - MathF.Floor(t);
                if (f < prevTime)
                    foreach (var e in _events) e.IsFiredThisLoop = false;
                prevTime = f;
                for (int i = _events.Count - 1; i >= 0; i--)
                {
                    if (i >= _events.Count) continue;
                    var e = _events[i];
                    if (e.IsFiredThisLoop || !(e.NormalizedTime < f)) continue;
                    e.OnEvent?.Invoke();
                    e.IsFiredThisLoop = true;
                }
            }
            yield return null;
        }
    }

    // The full-path hash of the watched layer's state (the state being entered during a transition);
    // false once the animator is gone.
    bool TryGetCurrentStateHash(out int hash)
    {
        hash = 0;
        if (AnimatedTarget == null) return false;
        bool inTransition = AnimatedTarget.IsInTransition(TargetLayer);
        var info = inTransition ? AnimatedTarget.GetNextAnimatorStateInfo(TargetLayer) : AnimatedTarget.GetCurrentAnimatorStateInfo(TargetLayer);
        if (inTransition) AnimatedTarget.GetNextAnimatorClipInfo(TargetLayer, m_clipInfoList);
        else AnimatedTarget.GetCurrentAnimatorClipInfo(TargetLayer, m_clipInfoList);
        hash = GetClipHash(info.fullPathHash);
        return true;
    }

    int GetClipHash(int stateHash)
    {
        AnimationClip? heaviest = null;
        float weight = 0f;
        foreach (var clipInfo in m_clipInfoList)
        {
            if (heaviest != null && !(clipInfo.weight > weight)) continue;
            heaviest = clipInfo.clip;
            weight = clipInfo.weight;
        }
        if (heaviest != null && weight > 0f) return LookupFakeHash(stateHash, heaviest);
        return stateHash;
    }

    int LookupFakeHash(int parentHash, AnimationClip clip)
    {
        mHashCache ??= new Dictionary<AnimationClip, List<HashPair>>(ReferenceEqualityComparer.Instance);
        mStateParentLookup ??= new Dictionary<int, int>();
        if (!mHashCache.TryGetValue(clip, out var pairs))
        {
            pairs = new List<HashPair>();
            mHashCache[clip] = pairs;
        }
        foreach (var pair in pairs)
            if (pair.parentHash == parentHash) return pair.hash;
        int hash = CreateFakeHash(parentHash, clip);
        pairs.Add(new HashPair(parentHash, hash));
        mStateParentLookup[hash] = parentHash;
        return hash;
    }
}
