using System.Collections.Generic;

namespace UITweening;

// The seven tween events. Each keeps a persistent list (called at every raise) and a non-persistent one
// (called once, at the next raise, before the persistent callbacks).
public abstract partial class UITweener
{
    List<TweenCallback> persistent_onKill = new();
    List<TweenCallback> persistent_onFinish = new();
    List<TweenCallback> persistent_onStart = new();
    List<TweenCallback> persistent_onUpdate = new();
    List<TweenCallback> persistent_onPause = new();
    List<TweenCallback> persistent_onResume = new();
    List<TweenCallback> persistent_onHalfWay = new();
    List<TweenCallback> nonPersistent_onKill = new();
    List<TweenCallback> nonPersistent_onFinish = new();
    List<TweenCallback> nonPersistent_onStart = new();
    List<TweenCallback> nonPersistent_onUpdate = new();
    List<TweenCallback> nonPersistent_onPause = new();
    List<TweenCallback> nonPersistent_onResume = new();
    List<TweenCallback> nonPersistent_onHalfWay = new();

    /// <summary>Adds a start callback; returns this tweener so calls chain.</summary>
    public UITweener AddOnStart(TweenCallback callback, bool isPersistent) => Add(isPersistent ? persistent_onStart : nonPersistent_onStart, callback);

    /// <summary>Adds a callback raised after every written frame; returns this tweener.</summary>
    public UITweener AddOnUpdate(TweenCallback callback, bool isPersistent) => Add(isPersistent ? persistent_onUpdate : nonPersistent_onUpdate, callback);

    /// <summary>Adds a callback raised once per pass when the clock crosses the middle; returns this tweener.</summary>
    public UITweener AddOnHalfWay(TweenCallback callback, bool isPersistent) => Add(isPersistent ? persistent_onHalfWay : nonPersistent_onHalfWay, callback);

    public UITweener AddOnPause(TweenCallback callback, bool isPersistent) => Add(isPersistent ? persistent_onPause : nonPersistent_onPause, callback);

    public UITweener AddOnResume(TweenCallback callback, bool isPersistent) => Add(isPersistent ? persistent_onResume : nonPersistent_onResume, callback);

    /// <summary>Adds a finish callback; returns this tweener, so <c>AddOnFinish(cb, false).PlayForward()</c> reads as one step.</summary>
    public UITweener AddOnFinish(TweenCallback callback, bool isPersistent) => Add(isPersistent ? persistent_onFinish : nonPersistent_onFinish, callback);

    public UITweener AddOnKill(TweenCallback callback, bool isPersistent) => Add(isPersistent ? persistent_onKill : nonPersistent_onKill, callback);

    /// <summary>Drops every callback of every event, persistent ones included.</summary>
    public void ResetEventDelegates()
    {
        persistent_onKill = new();
        persistent_onFinish = new();
        persistent_onStart = new();
        persistent_onUpdate = new();
        persistent_onPause = new();
        persistent_onResume = new();
        persistent_onHalfWay = new();
        nonPersistent_onKill = new();
        nonPersistent_onFinish = new();
        nonPersistent_onStart = new();
        nonPersistent_onUpdate = new();
        nonPersistent_onPause = new();
        nonPersistent_onResume = new();
        nonPersistent_onHalfWay = new();
    }

    UITweener Add(List<TweenCallback> list, TweenCallback callback)
    {
        list.Add(callback);
        return this;
    }

    void RaiseOnStart() => Raise(nonPersistent_onStart, persistent_onStart);
    void RaiseOnUpdate() => Raise(nonPersistent_onUpdate, persistent_onUpdate);
    void RaiseOnHalfWay() => Raise(nonPersistent_onHalfWay, persistent_onHalfWay);
    void RaiseOnPause() => Raise(nonPersistent_onPause, persistent_onPause);
    void RaiseOnResume() => Raise(nonPersistent_onResume, persistent_onResume);
    void RaiseOnFinish() => Raise(nonPersistent_onFinish, persistent_onFinish);
    void RaiseOnKill() => Raise(nonPersistent_onKill, persistent_onKill);

    // Both lists are walked as they were when the raise began: a callback added during the raise waits for the next.
    static void Raise(List<TweenCallback> nonPersistent, List<TweenCallback> persistent)
    {
        if (nonPersistent.Count > 0)
        {
            var once = nonPersistent.ToArray();
            nonPersistent.Clear();
            foreach (var callback in once) callback();
        }
        if (persistent.Count == 0) return;
        if (persistent.Count == 1)
        {
            persistent[0]();
            return;
        }
        foreach (var callback in persistent.ToArray()) callback();
    }
}
