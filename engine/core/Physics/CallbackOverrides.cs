/*
 * Walks a behaviour type's base classes by reflection to see whether it overrides a given
 * callback, and caches the answer per type, so later queries skip the walk.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which behaviour types override the physics callbacks that would cost work on every step or move.</summary>
internal static class CallbackOverrides
{
    static readonly ConcurrentDictionary<Type, bool> triggerStay = new();
    static readonly ConcurrentDictionary<Type, bool> controllerHit = new();

    public static bool TriggerStay(Type t) => triggerStay.GetOrAdd(t, static x => Overrides(x, nameof(Behaviour.OnTriggerStay)));

    public static bool ControllerColliderHit(Type t) =>
        controllerHit.GetOrAdd(t, static x => Overrides(x, nameof(Behaviour.OnControllerColliderHit)));

    static bool Overrides(Type t, string name)
    {
        // Stops before Behaviour, whose own declaration would otherwise match for every type.
        for (var k = t; k is not null && k != typeof(Behaviour); k = k.BaseType)
        {
            var m = k.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // A method that hides the callback with "new" is its own base definition, so it
            // doesn't count as an override.
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
