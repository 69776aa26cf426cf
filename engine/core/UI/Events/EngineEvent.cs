using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A component event with listeners added and removed at run time (a button's click, a slider's change).
/// Listeners run in the order they were added; one that throws is logged and the others still run.
/// A listener added or removed during Invoke takes effect at the next Invoke.
/// </summary>
[Serializable]
public class EngineEvent
{
    [NonSerialized] readonly List<Action> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action call)
    {
        if (call is null) throw new ArgumentNullException(nameof(call));
        listeners.Add(call);
    }

    /// <summary>Removes the last-added occurrence of the listener; nothing when it is not there.</summary>
    public void RemoveListener(Action call)
    {
        int i = listeners.LastIndexOf(call);
        if (i >= 0) listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        if (listeners.Count == 0) return;
        foreach (var l in listeners.ToArray())
            try { l(); } catch (Exception e) { Debug.LogException(e); }
    }
}

/// <summary>A component event carrying one value (a toggle's state, a slider's value, a scroll position).</summary>
[Serializable]
public class EngineEvent<T0>
{
    [NonSerialized] readonly List<Action<T0>> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T0> call)
    {
        if (call is null) throw new ArgumentNullException(nameof(call));
        listeners.Add(call);
    }

    public void RemoveListener(Action<T0> call)
    {
        int i = listeners.LastIndexOf(call);
        if (i >= 0) listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T0 arg0)
    {
        if (listeners.Count == 0) return;
        foreach (var l in listeners.ToArray())
            try { l(arg0); } catch (Exception e) { Debug.LogException(e); }
    }
}

/// <summary>A component event carrying two values.</summary>
[Serializable]
public class EngineEvent<T0, T1>
{
    [NonSerialized] readonly List<Action<T0, T1>> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T0, T1> call)
    {
        if (call is null) throw new ArgumentNullException(nameof(call));
        listeners.Add(call);
    }

    public void RemoveListener(Action<T0, T1> call)
    {
        int i = listeners.LastIndexOf(call);
        if (i >= 0) listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T0 arg0, T1 arg1)
    {
        if (listeners.Count == 0) return;
        foreach (var l in listeners.ToArray())
            try { l(arg0, arg1); } catch (Exception e) { Debug.LogException(e); }
    }
}
