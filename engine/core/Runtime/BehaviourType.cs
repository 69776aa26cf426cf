/*
 * Finds by reflection which callbacks a behaviour type overrides and its execution order, and
 * caches the result per type so that later lookups skip the reflection.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>What the engine needs to know about a behaviour type: its execution order and which callbacks it overrides.</summary>
internal sealed class BehaviourType
{
    static readonly ConcurrentDictionary<Type, BehaviourType> Cache = new();

    public int ExecutionOrder { get; private init; }
    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }
    public bool HasStart { get; private init; }
    /// <summary>Overrides OnTriggerStay (heard on every step a trigger is touched).</summary>
    public bool HasTriggerStay { get; private init; }

    /// <summary>
    /// Threads asking for a new type at once may each build an entry, but only one is kept and
    /// returned to them.
    /// </summary>
    public static BehaviourType Of(Type type) => Cache.GetOrAdd(type, Build);

    static BehaviourType Build(Type type) => new()
    {
        ExecutionOrder = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0,
        HasUpdate = Overrides(type, "Update"),
        HasLateUpdate = Overrides(type, "LateUpdate"),
        HasFixedUpdate = Overrides(type, "FixedUpdate"),
        HasStart = Overrides(type, "Start"),
        HasTriggerStay = CallbackOverrides.TriggerStay(type),
    };

    /// <summary>
    /// Components that are not behaviours get 0, the same as behaviours without the attribute.
    /// </summary>
    public static int OrderOf(Component c) => c is Behaviour b ? b.TypeInfo.ExecutionOrder : 0;

    static bool Overrides(Type type, string method)
    {
        // The lookup yields the most derived parameterless method, so an override inherited from a
        // class between this type and Behaviour counts too.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
