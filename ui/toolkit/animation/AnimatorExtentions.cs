using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

namespace MVVM;

/// <summary>
/// Calls back when an animator's current state (layer 0) has played to its end. The toolkit's own registry, apart
/// from any other animator helper's: a wait registered here is not seen elsewhere.
/// </summary>
public static class AnimatorExtentions
{
    /// <summary>One animator's wait: the routine watching it and the callbacks to call, in registration order.</summary>
    public sealed class WaitCallback
    {
        public WaitCallback(Routine? routine, Action? callback)
        {
            Routine = routine;
            Callback = callback;
        }

        public Routine? Routine { get; set; }
        public Action? Callback { get; set; }
    }

    const int CompletionLayer = 0;
    const float CompletedNormalizedTime = 1f;

    // Keyed by identity: destroyed animators compare equal to each other through the engine's equality.
    static Dictionary<Animator, WaitCallback>? _animatorDict;
    static EngineRuntime? _hookedRuntime;

    /// <summary>
    /// Calls <paramref name="callback"/> once the animator's current state reaches normalised time 1, watched by a
    /// routine on <paramref name="host"/>; callbacks for an animator that is already watched join that wait. A
    /// host or animator that is not active cannot play or watch anything: the callback then runs at once.
    /// </summary>
    public static void OnComplete(Animator animator, Behaviour host, Action? callback)
    {
        HookSceneLoaded();
        _animatorDict ??= new Dictionary<Animator, WaitCallback>(ReferenceEqualityComparer.Instance);
        if (ReferenceEquals(animator, null))
        {
            callback?.Invoke();
            return;
        }
        if (_animatorDict.TryGetValue(animator, out var wait))
        {
            if (wait.Routine is null || wait.Routine.IsRunning)
            {
                wait.Callback += callback;
                return;
            }
            // Its routine ended with its host's object: nothing watches this animator any more.
            _animatorDict.Remove(animator);
        }
        if (host == null || !host.gameObject.activeInHierarchy || animator == null || !animator.isActiveAndEnabled)
        {
            callback?.Invoke();
            return;
        }
        var entry = new WaitCallback(null, callback);
        _animatorDict[animator] = entry;
        entry.Routine = host.StartRoutine(WaitForAnimComplete(animator, entry));
    }

    /// <summary>Withdraws one callback (the latest equal one); a wait left without callbacks is dropped, its routine runs on silently.</summary>
    public static void UnregisterOnComplete(Animator animator, Behaviour host, Action? callback)
    {
        if (_animatorDict is null || ReferenceEquals(animator, null) || !_animatorDict.TryGetValue(animator, out var wait)) return;
        wait.Callback -= callback;
        if (wait.Callback is null) _animatorDict.Remove(animator);
    }

    /// <summary>Stops the animator's wait on the host and drops it; no callback is called.</summary>
    public static void UnregisterOnComplete(Animator animator, Behaviour host)
    {
        if (_animatorDict is null || ReferenceEquals(animator, null) || !_animatorDict.TryGetValue(animator, out var wait)) return;
        if (host != null) host.StopRoutine(wait.Routine);
        _animatorDict.Remove(animator);
    }

    /// <summary>Whether one of the animator's parameters has exactly that name.</summary>
    public static bool ContainsParam(Animator animator, string paramName)
    {
        foreach (var parameter in animator.parameters)
            if (string.Equals(parameter.name, paramName, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The wait routine for the animator's current state; the callback runs when it ends (or the animator is destroyed).</summary>
    public static IEnumerator WaitForAnimComplete(Animator animator, Action? callback)
    {
        yield return WaitForEnd(animator);
        callback?.Invoke();
    }

    /// <summary>Whether the animator is being watched.</summary>
    public static bool IsWaiting(Animator animator) => _animatorDict is not null && !ReferenceEquals(animator, null) && _animatorDict.ContainsKey(animator);

    /// <summary>Drops the waits of destroyed animators.</summary>
    public static void CleanUpAnimatorDict()
    {
        if (_animatorDict is null) return;
        var gone = new List<Animator>();
        foreach (var animator in _animatorDict.Keys)
            if (animator == null) gone.Add(animator!);
        foreach (var animator in gone) _animatorDict.Remove(animator);
    }

    public static void OnSceneLoaded(Scene scene, LoadSceneMode loadMode) => CleanUpAnimatorDict();

    static IEnumerator WaitForAnimComplete(Animator animator, WaitCallback entry)
    {
        yield return WaitForEnd(animator);
        // Only the wait this routine was started for is reported: a later wait has a routine of its own.
        if (_animatorDict is null || !_animatorDict.TryGetValue(animator, out var current) || !ReferenceEquals(current, entry)) yield break;
        _animatorDict.Remove(animator);
        entry.Callback?.Invoke();
    }

    static IEnumerator WaitForEnd(Animator animator)
    {
        // The animator takes a new request at its next update; look only after that.
        yield return new WaitForSecondsRealtime(Time.fixedDeltaTime);
        while (animator != null && animator.GetCurrentAnimatorStateInfo(CompletionLayer).normalizedTime < CompletedNormalizedTime)
            yield return null;
    }

    // The scene notifications belong to the running engine, so the hook is renewed with it, and waits of an
    // earlier engine are forgotten.
    static void HookSceneLoaded()
    {
        var runtime = EngineRuntime.Current;
        if (ReferenceEquals(runtime, _hookedRuntime)) return;
        _hookedRuntime = runtime;
        _animatorDict = null;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }
}
