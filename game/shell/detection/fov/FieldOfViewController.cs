using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

/// <summary>
/// Polls its fields of view on a timer and tracks the targets that carry a <typeparamref name="TComponent"/> and
/// pass its filters. Each check raises all exits (last tracked first) before any entry. Deactivation forgets
/// every target silently, so the next activation reports the targets still in view as new entries.
/// </summary>
public abstract class FieldOfViewController<TComponent> : Behaviour where TComponent : class
{
    [SerializeField] protected List<FieldOfView> _fovColl = new();
    [SerializeField] protected bool _isActiveOnAwake;
    [SerializeField] protected float _updateInterval;

    FOVFilterBase[]? _filters;
    FOVPostFilterBase[]? _postFilters;
    // Room for a field's usual number of targets from the start: the first targets seen make nothing.
    readonly OrderedDictionary<Transform, TComponent> _targets = new(FieldOfView.DefaultMaxTargetCount);
    readonly OrderedDictionary<Transform, TComponent> _newTargets = new(FieldOfView.DefaultMaxTargetCount);
    Routine? _updateFOVRoutine;

    /// <summary>A target started being tracked.</summary>
    public Action<TComponent>? OnTargetEnteredFieldOfView;

    /// <summary>A target stopped being tracked.</summary>
    public Action<TComponent>? OnTargetExitedFieldOfView;

    /// <summary>Whether the polling routine runs.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The targets tracked now, in the order they entered.</summary>
    public IReadOnlyDictionary<Transform, TComponent> Targets => _targets;

    /// <summary>The fields this controller polls, in order.</summary>
    public List<FieldOfView> FovColl => _fovColl;

    /// <summary>Whether the controller starts polling when it is created.</summary>
    public bool IsActiveOnAwake { get => _isActiveOnAwake; set => _isActiveOnAwake = value; }

    /// <summary>Seconds of scaled time between checks; 0 checks every frame.</summary>
    public float UpdateInterval { get => _updateInterval; set => _updateInterval = value; }

    FOVFilterBase[] Filters => _filters ??= GetComponents<FOVFilterBase>();
    FOVPostFilterBase[] PostFilters => _postFilters ??= GetComponents<FOVPostFilterBase>();

    /// <summary>Starts (after stopping a running one) or stops the poll; stopping forgets the targets without exit events.</summary>
    public void SetActive(bool isActive)
    {
        if (isActive == IsActive) return;
        IsActive = isActive;
        StopPoll();
        if (isActive)
        {
            _updateFOVRoutine = StartRoutine(Poll());
            // A controller on an inactive object cannot poll; it stays switched on and starts when asked again.
            if (_updateFOVRoutine == null) IsActive = false;
        }
        else ResetTargets();
    }

    /// <summary>Whether the transform is tracked now.</summary>
    public bool IsInFOV(Transform target) => _targets.ContainsKey(target);

    /// <summary>True when some field sees the transform, the controller tracks it and its component passes every filter now.</summary>
    public bool CheckInFieldOfView(Transform target)
    {
        if (target == null || !_targets.TryGetValue(target, out var comp)) return false;
        bool seen = false;
        foreach (var fov in _fovColl)
            if (fov != null && fov.HasTarget(target)) { seen = true; break; }
        return seen && PassesFilters(comp);
    }

    /// <summary>Empties the tracked targets and every field's targets without any exit event.</summary>
    public void ResetTargets()
    {
        _targets.Clear();
        foreach (var fov in _fovColl)
            if (fov != null) fov.ClearTargets();
    }

    /// <summary>Runs one check of every field now.</summary>
    public void CheckTargetsInFOV()
    {
        _newTargets.Clear();
        // Every field finds at most its buffer's length: room for all of them keeps the tracking from growing mid-play.
        int most = 0;
        foreach (var fov in _fovColl)
            if (fov != null) most += fov.MaxTargetCount;
        _newTargets.EnsureCapacity(most);
        _targets.EnsureCapacity(most);
        foreach (var fov in _fovColl)
        {
            if (fov == null) continue;
            fov.CheckTargets();
            foreach (var filter in Filters) filter.ResetResetable();
            var seen = fov.Targets;
            for (int i = 0; i < seen.Count; i++)
            {
                var t = seen[i];
                if (t == null || _newTargets.ContainsKey(t)) continue;
                var comp = t.GetComponent<TComponent>();
                if (comp.IsNullOrDestroyed()) continue;
                if (PassesFilters(comp)) _newTargets.Add(t, comp);
            }
            foreach (var post in PostFilters)
            {
                post.ResetResetable();
                post.FilterTargets<TComponent>(_newTargets);
            }
        }

        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            var entry = _targets.GetAt(i);
            if (entry.Key != null && _newTargets.ContainsKey(entry.Key)) continue;
            _targets.RemoveAt(i);
            OnTargetExitedFieldOfView?.Invoke(entry.Value);
        }
        for (int i = 0; i < _newTargets.Count; i++)
        {
            var entry = _newTargets.GetAt(i);
            if (_targets.ContainsKey(entry.Key)) continue;
            _targets.Add(entry.Key, entry.Value);
            OnTargetEnteredFieldOfView?.Invoke(entry.Value);
        }
    }

    /// <summary>Called first when the component is created.</summary>
    protected virtual void AwakeCustomActions() { }

    protected override void Awake()
    {
        AwakeCustomActions();
        if (_isActiveOnAwake) SetActive(true);
    }

    bool PassesFilters(TComponent comp)
    {
        foreach (var filter in Filters)
            if (filter != null && !filter.CanPassFilter<TComponent>(_targets, comp)) return false;
        return true;
    }

    void StopPoll()
    {
        if (_updateFOVRoutine == null) return;
        StopRoutine(_updateFOVRoutine);
        _updateFOVRoutine = null;
    }

    WaitForSeconds? _intervalWait;

    // One wait per interval value, kept while the interval stays.
    WaitForSeconds IntervalWait()
    {
        if (_intervalWait == null || _intervalWait.Seconds != _updateInterval) _intervalWait = new WaitForSeconds(_updateInterval);
        return _intervalWait;
    }

    IEnumerator Poll()
    {
        while (true)
        {
            CheckTargetsInFOV();
            if (_updateInterval > 0f) yield return IntervalWait();
            else yield return null;
        }
    }
}
