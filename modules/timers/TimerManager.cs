using System;
using System.Collections.Generic;
using Engine;

namespace CVFramework.TimerSystem;

/// <summary>Updates the registered timers once per frame, in registration order.</summary>
public class TimerManager : Behaviour
{
    static TimerManager? _instance;

    List<TimerBase> _activeTimerList = new();

    /// <summary>The manager created last, else the first one in the loaded scenes.</summary>
    public static TimerManager? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<TimerManager>();
            return _instance;
        }
    }

    /// <summary>The timers being updated, in registration order.</summary>
    public IReadOnlyList<TimerBase> ActiveTimers => _activeTimerList;

    /// <summary>Adds the timer once; with unregisterOnComplete it leaves the manager when it completes.</summary>
    public void RegisterTimer<T>(T timer, bool unregisterOnComplete) where T : Timer<T>
    {
        if (_activeTimerList.Contains(timer)) return;
        _activeTimerList.Add(timer);
        if (unregisterOnComplete) timer.OnComplete(UnregisterWhenCompleted);
    }

    /// <summary>Removes the timer and the manager's completion callback, and disposes the timer.</summary>
    public void UnregisterTimer<T>(T timer) where T : Timer<T>
    {
        _activeTimerList.Remove(timer);
        timer.UnregisterOnComplete(UnregisterWhenCompleted);
        timer.Dispose();
    }

    public void CompleteTimer<T>(T timer) where T : Timer<T> => timer.CompleteTimer();

    public void DisposeTimer<T>(T timer) where T : Timer<T> => timer.Dispose();

    void UnregisterWhenCompleted<T>(T timer, DateTime completeTime) where T : Timer<T> => UnregisterTimer(timer);

    protected override void Awake()
    {
        _instance = this;
        _activeTimerList = new List<TimerBase>();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    // A copy, so that timers leaving during the walk do not disturb it.
    protected override void Update()
    {
        foreach (var timer in _activeTimerList.ToArray()) timer.UpdateTimer();
    }
}
