using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Base of every engine object. A destroyed object compares equal to null through ==, != and the
/// bool conversion. The C# operators ?., ?? and "is null" do not see this: never use them on engine objects.
/// </summary>
public abstract class Object
{
    static int nextInstanceId = 1;

    internal bool isDestroyed;
    internal bool destroying;
    readonly int instanceId = nextInstanceId++;

    public virtual string name { get; set; } = "";

    public int GetInstanceID() => instanceId;

    public static bool operator ==(Object? a, Object? b)
    {
        bool aNull = a is null || a.isDestroyed;
        bool bNull = b is null || b.isDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    public static implicit operator bool(Object? o) => o is not null && !o.isDestroyed;

    // Equals and the hash stay by identity, so collections keep two destroyed objects apart; only == sees null.
    public override bool Equals(object? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => instanceId;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of the current frame (or after <paramref name="delay"/> seconds).</summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        if (obj is null || obj.isDestroyed) return;
        EngineRuntime.Current.Destroyer.Schedule(obj, delay);
    }

    /// <summary>Destroys the object now, running its callbacks. For tests and tools.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (obj is null || obj.isDestroyed) return;
        obj.DestroyNow();
    }

    /// <summary>Keeps the object's root alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(Object? obj)
    {
        if (obj is null || obj.isDestroyed) return;
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        EngineRuntime.Current.Scenes.MoveToDontDestroyOnLoad(go.transform.root.gameObject);
    }

    internal abstract void DestroyNow();

    public static T Instantiate<T>(T original) where T : Object => Instantiator.Instantiate(original, null, null, null);

    public static T Instantiate<T>(T original, Transform? parent) where T : Object =>
        Instantiator.Instantiate(original, parent, null, null);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace) where T : Object =>
        Instantiator.Instantiate(original, parent, null, null, instantiateInWorldSpace);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : Object =>
        Instantiator.Instantiate(original, null, position, rotation);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : Object =>
        Instantiator.Instantiate(original, parent, position, rotation);

    /// <summary>The first object of the type that is active in a loaded scene, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Current.Scenes.FindFirst<T>(includeInactive);

    public static Object? FindObjectOfType(Type type, bool includeInactive = false) =>
        EngineRuntime.Current.Scenes.FindFirst(type, includeInactive) as Object;

    /// <summary>Every object of the type in the loaded scenes, in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Current.Scenes.FindAll<T>(includeInactive).ToArray();
}
