using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Calls an animation event's method on every component of the animator's object that declares one of that
/// name. The method may take no argument, or one float, int, enum, string, engine object or the event itself.
/// Lookups are cached per (type, name); an exception in a receiver is logged and the next receiver still runs.
/// </summary>
internal static class AnimationEventDispatcher
{
    enum ArgumentKind { None, Float, Int, Enum, String, Object, Event }

    sealed record Receiver(MethodInfo Method, ArgumentKind Kind, Type? ParameterType);

    const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type, string), Receiver?> Cache = new();

    /// <summary>Calls the event on the object's components; returns how many had a receiving method.</summary>
    public static int Dispatch(GameObject target, AnimationEvent evt, AnimatorStateInfo stateInfo, AnimationClip clip)
    {
        if (string.IsNullOrEmpty(evt.functionName)) return 0;
        // Receivers may add or remove components: walk a snapshot.
        var snapshot = target.GetComponents<Component>();
        int receivers = 0;
        foreach (var c in snapshot)
        {
            if (c.isDestroyed) continue;
            var receiver = Cache.GetOrAdd((c.GetType(), evt.functionName), static key => Find(key.Item1, key.Item2));
            if (receiver is null) continue;
            receivers++;
            try
            {
                receiver.Method.Invoke(c, Arguments(receiver, evt, stateInfo, clip));
            }
            catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
            catch (Exception e) { Debug.LogException(e); }
        }
        return receivers;
    }

    static object?[]? Arguments(Receiver r, AnimationEvent evt, AnimatorStateInfo stateInfo, AnimationClip clip)
    {
        switch (r.Kind)
        {
            case ArgumentKind.None: return null;
            case ArgumentKind.Float: return new object?[] { evt.floatParameter };
            case ArgumentKind.Int: return new object?[] { evt.intParameter };
            case ArgumentKind.Enum: return new object?[] { System.Enum.ToObject(r.ParameterType!, evt.intParameter) };
            case ArgumentKind.String: return new object?[] { evt.stringParameter };
            case ArgumentKind.Object:
                var o = evt.objectReferenceParameter;
                return new object?[] { o is not null && !o.isDestroyed && r.ParameterType!.IsInstanceOfType(o) ? o : null };
            default:
                var copy = evt.CopyForDispatch();
                copy.animatorStateInfo = stateInfo;
                copy.animationClip = clip;
                return new object?[] { copy };
        }
    }

    /// <summary>The most derived method of that name with a usable signature; one taking an argument wins over none.</summary>
    static Receiver? Find(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            Receiver? withoutArgument = null;
            foreach (var m in t.GetMethods(Lookup))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) { withoutArgument ??= new Receiver(m, ArgumentKind.None, null); continue; }
                if (ps.Length != 1 || ps[0].ParameterType.IsByRef) continue;
                var kind = KindOf(ps[0].ParameterType);
                if (kind is not null) return new Receiver(m, kind.Value, ps[0].ParameterType);
            }
            if (withoutArgument is not null) return withoutArgument;
        }
        return null;
    }

    static ArgumentKind? KindOf(Type p)
    {
        if (p == typeof(float)) return ArgumentKind.Float;
        if (p == typeof(int)) return ArgumentKind.Int;
        if (p.IsEnum) return ArgumentKind.Enum;
        if (p == typeof(string)) return ArgumentKind.String;
        if (p == typeof(AnimationEvent)) return ArgumentKind.Event;
        if (typeof(Object).IsAssignableFrom(p)) return ArgumentKind.Object;
        return null;
    }
}
