using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

namespace CVFramework.AnimationSystem;

/// <summary>Animator helpers: a completion callback for layer 0's current state, and two lookups.</summary>
public static class AnimatorExtentions
{
    /// <summary>One animator's waiter: the routine watching it and the callbacks to call when its state ends.</summary>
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

    // Keyed by reference: destroyed animators compare equal to each other through the engine's equality.
    static Dictionary<Animator, WaitCallback>? _animatorDict;
    static EngineRuntime? _hookedRuntime;

    /// <summary>
    /// Calls back once layer 0's current state has played to its end (normalised time 1), polling on a
    /// routine of <paramref name="behaviour"/>. Callbacks for an animator that already has a waiter join it;
    /// with an inactive host and no waiter the callback is dropped.
    /// </summary>
    public static void OnComplete(this Animator animator, Behaviour behaviour, Action callback)
    {
        HookSceneLoaded();
        _animatorDict ??= new Dictionary<Animator, WaitCallback>(ReferenceEqualityComparer.Instance);
        if (ReferenceEquals(animator, null) || callback == null) return;
        if (_animatorDict.TryGetValue(animator, out var waiter))
        {
            if (waiter.Routine != null && waiter.Routine.IsRunning)
            {
                waiter.Callback += callback;
                return;
            }
            // The routine behind this waiter ended with its host: its callbacks can no longer come, and a
            // new callback must not join them.
            _animatorDict.Remove(animator);
        }
        if (behaviour == null || !behaviour.gameObject.activeInHierarchy) return;
        var entry = new WaitCallback(null, callback);
        _animatorDict[animator] = entry;
        var routine = behaviour.StartRoutine(WaitForAnimComplete(animator));
        if (routine != null && routine.IsRunning) entry.Routine = routine;
        else if (routine == null) _animatorDict.Remove(animator);
    }

    /// <summary>Removes one callback (the latest equal one) from the animator's waiter; the routine runs on.</summary>
    public static void UnregisterOnComplete(this Animator animator, Behaviour behaviour, Action callback)
    {
        if (_animatorDict == null || ReferenceEquals(animator, null) || !_animatorDict.TryGetValue(animator, out var waiter)) return;
        waiter.Callback -= callback;
        if (waiter.Callback == null) _animatorDict.Remove(animator);
    }

    /// <summary>Stops the animator's waiter on that host and drops all its callbacks uncalled.</summary>
    public static void UnregisterOnComplete(this Animator animator, Behaviour behaviour)
    {
        if (_animatorDict == null || ReferenceEquals(animator, null) || !_animatorDict.TryGetValue(animator, out var waiter)) return;
        if (behaviour != null) behaviour.StopRoutine(waiter.Routine);
        _animatorDict.Remove(animator);
    }

    /// <summary>Whether the animator's controller has a parameter with exactly that name.</summary>
    public static bool ContainsParam(this Animator animator, string paramName)
    {
        foreach (var parameter in animator.parameters)
            if (string.Equals(parameter.name, paramName, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The first behaviour of type T on the state with that full path ("Base Layer.Name") on the layer, or none.</summary>
    public static T? GetBehavior<T>(this Animator animator, string stateFullName, int layer) where T : StateMachineBehaviour
    {
        foreach (var behaviour in animator.GetBehaviours(Animator.StringToHash(stateFullName), layer))
            if (behaviour is T match) return match;
        return null;
    }

    /// <summary>Whether the animator has a waiter.</summary>
    public static bool HasWaiter(this Animator animator) => _animatorDict != null && _animatorDict.ContainsKey(animator);

    static IEnumerator WaitForAnimComplete(Animator animator)
    {
        // The animator applies a new request on its next update; look only after that.
        yield return new WaitForSecondsRealtime(Time.fixedDeltaTime);
        while (animator != null && animator.GetCurrentAnimatorStateInfo(CompletionLayer).normalizedTime < CompletedNormalizedTime)
            yield return null;
        if (_animatorDict == null || !_animatorDict.TryGetValue(animator!, out var waiter)) yield break;
        _animatorDict.Remove(animator!);
        waiter.Callback?.Invoke();
    }

    // The scene-loaded event belongs to the running engine, so the hook is renewed when the engine changes.
    static void HookSceneLoaded()
    {
        var runtime = EngineRuntime.Current;
        if (ReferenceEquals(runtime, _hookedRuntime)) return;
        _hookedRuntime = runtime;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode loadMode) => CleanUpAnimatorDict();

    static void CleanUpAnimatorDict()
    {
        if (_animatorDict == null) return;
        var gone = new List<Animator>();
        foreach (var animator in _animatorDict.Keys)
            if (animator == null) gone.Add(animator!);
        foreach (var animator in gone) _animatorDict.Remove(animator);
    }
}
