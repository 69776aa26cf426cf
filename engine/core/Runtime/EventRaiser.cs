using System;

namespace Engine;

/// <summary>Raises an engine event handler by handler, so that one failing handler does not stop the others.</summary>
internal static class EventRaiser
{
    public static void Raise(Action? e)
    {
        if (e is null) return;
        foreach (Action h in e.GetInvocationList())
            try { h(); } catch (Exception x) { Debug.LogException(x); }
    }

    public static void Raise<T>(Action<T>? e, T a)
    {
        if (e is null) return;
        foreach (Action<T> h in e.GetInvocationList())
            try { h(a); } catch (Exception x) { Debug.LogException(x); }
    }

    public static void Raise<T1, T2>(Action<T1, T2>? e, T1 a, T2 b)
    {
        if (e is null) return;
        foreach (Action<T1, T2> h in e.GetInvocationList())
            try { h(a, b); } catch (Exception x) { Debug.LogException(x); }
    }
}
