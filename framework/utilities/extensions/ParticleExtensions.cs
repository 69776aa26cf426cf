using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

/// <summary>Calls back once a particle system and its children have finished: nothing emits and no particle lives.</summary>
public static class ParticleExtensions
{
    sealed class Entry
    {
        public Action? Callbacks;
        public Routine? Routine;
    }

    // Keyed by reference: destroyed systems compare equal to each other through the engine's equality.
    static Dictionary<ParticleSystem, Entry>? _activeParticleDict;

    /// <summary>
    /// Registers a callback for the end of the system. Callbacks for a system already watched join its
    /// entry; a system that is not alive calls back at once, inside this call. A destroyed system calls nothing.
    /// </summary>
    public static void OnComplete(this ParticleSystem ps, Action onCompleteCallback)
    {
        if (onCompleteCallback == null || ReferenceEquals(ps, null)) return;
        _activeParticleDict ??= new Dictionary<ParticleSystem, Entry>(ReferenceEqualityComparer.Instance);
        if (_activeParticleDict.TryGetValue(ps, out var existing))
        {
            existing.Callbacks += onCompleteCallback;
            // The watcher ends silently with its host's scene; a new one must take over the entry.
            if (existing.Routine == null || !existing.Routine.IsRunning) StartWatching(ps, existing);
            return;
        }
        var entry = new Entry { Callbacks = onCompleteCallback };
        _activeParticleDict[ps] = entry;
        StartWatching(ps, entry);
    }

    /// <summary>Removes a callback; the entry goes when its last callback does.</summary>
    public static void UnregisterFromOnComplete(this ParticleSystem ps, Action onCompleteCallback)
    {
        if (_activeParticleDict == null || ReferenceEquals(ps, null) || !_activeParticleDict.TryGetValue(ps, out var entry)) return;
        entry.Callbacks -= onCompleteCallback;
        if (entry.Callbacks == null) _activeParticleDict.Remove(ps);
    }

    static void StartWatching(ParticleSystem ps, Entry entry)
    {
        entry.Routine = null;
        var routine = CoroutineRunner.Instance.StartRoutine(WaitForComplete(ps, entry));
        if (routine != null && routine.IsRunning) entry.Routine = routine;
    }

    static IEnumerator WaitForComplete(ParticleSystem ps, Entry entry)
    {
        while (true)
        {
            if (_activeParticleDict == null || !_activeParticleDict.TryGetValue(ps, out var current) || !ReferenceEquals(current, entry))
                yield break;
            if (ps == null)
            {
                _activeParticleDict.Remove(ps!);
                yield break;
            }
            if (!ps.IsAlive(true)) break;
            yield return null;
        }
        _activeParticleDict.Remove(ps);
        entry.Callbacks?.Invoke();
    }
}
