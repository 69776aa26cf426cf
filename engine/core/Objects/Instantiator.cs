/*
 * Copies in passes that share one map from each source to its copy. CopyTree first creates all
 * objects and components, then CopyFields fills them, so a reference between two parts of the tree
 * resolves whichever was created first. Place links the result to a parent or scene, the
 * components are told their source, and activation is refreshed last, so creation and enable
 * callbacks see finished data. Assets take the shorter CloneAsset path, which uses the same
 * CopyValue rules for each value.
 */
using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Deep copy of object trees. Copied per component: public fields and fields marked [SerializeField]
/// (not [NonSerialized], not delegates). References to objects inside the copied tree point to the copy;
/// references outside stay. Arrays, lists, dictionaries and [Serializable] plain classes are copied;
/// other plain objects are shared. Fields that are not copied keep the values the constructor gives.
/// </summary>
internal static class Instantiator
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    static readonly ConcurrentDictionary<Type, bool> PlainValueCache = new();

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldSpace = false)
        where T : Object
    {
        if (original is null || original.isDestroyed) throw new ArgumentException("The object to instantiate is null or destroyed.", nameof(original));
        if (original is not GameObject && original is not Component) return (T)CloneAsset(original);

        // Instantiating a component copies its whole object and subtree; the matching component of
        // the copy is returned at the end.
        var sourceRoot = original as GameObject ?? ((Component)(Object)original).owner;
        // Keys compare by identity, so two distinct objects that count as equal still get separate
        // copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copyRoot = CopyTree(sourceRoot, map);
        // The pairs are taken out first because CopyFields adds arrays, lists and plain objects to
        // the map, which must not grow while it is being enumerated.
        var pairs = PairsOf(map);
        foreach (var (src, dst) in pairs) CopyFields(src, dst, map);
        copyRoot.name = sourceRoot.name + "(Clone)";

        Place(copyRoot, sourceRoot, parent, position, rotation, worldSpace);
        // Runs once fields and placement are final but before activation, so a component can
        // rebuild internal state ahead of its first callback.
        foreach (var (src, dst) in pairs) dst.OnInstantiatedFrom(src);
        Lifecycle.RefreshActivation(copyRoot);
        return (T)map[original];
    }

    static List<(Component src, Component dst)> PairsOf(Dictionary<object, object> map)
    {
        var pairs = new List<(Component, Component)>();
        foreach (var kv in map)
            if (kv.Key is Component s) pairs.Add((s, (Component)kv.Value));
        return pairs;
    }

    static GameObject CopyTree(GameObject src, Dictionary<object, object> map)
    {
        // Created without a scene, so the copy is inactive and in no root list while it is
        // incomplete.
        var dst = new GameObject(src.name, null, false)
        {
            activeSelfFlag = src.activeSelfFlag,
            tag = src.tag,
            layer = src.layer,
        };
        map[src] = dst;
        foreach (var c in src.components)
        {
            // A destroyed component gets no copy and no map entry.
            if (c.isDestroyed) continue;
            Component copy;
            if (c is Transform t)
            {
                // The constructor has already made a plain transform; a specialised type takes
                // over both places that hold it.
                if (t.GetType() != typeof(Transform))
                {
                    var special = (Transform)Activator.CreateInstance(t.GetType(), nonPublic: true)!;
                    special.owner = dst;
                    dst.components[0] = special;
                    dst.transformRef = special;
                }
                copy = dst.transformRef;
            }
            else
            {
                copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
                copy.owner = dst;
                // The field is set directly because the property would notify Lifecycle, and the
                // field pass does not reach Behaviour's own fields.
                if (c is Behaviour b) ((Behaviour)copy).enabledFlag = b.enabledFlag;
                dst.components.Add(copy);
            }
            map[c] = copy;
        }
        foreach (var child in src.transformRef.children)
        {
            var childCopy = CopyTree(child.owner, map);
            // Both directions are linked by hand, and children are appended in source order, so
            // sibling order is kept.
            childCopy.transformRef.parentRef = dst.transformRef;
            dst.transformRef.children.Add(childCopy.transformRef);
        }
        return dst;
    }

    static void Place(GameObject copy, GameObject source, Transform? parent, Vector3? position, Quaternion? rotation, bool worldSpace)
    {
        var t = copy.transformRef;
        var runtime = EngineRuntime.Current;
        // A destroyed parent is treated like none: the copy becomes a root of the scene that
        // currently receives new objects.
        if (parent is not null && !parent.isDestroyed)
        {
            t.parentRef = parent;
            parent.children.Add(t);
            // Scene and prefab flag come from the parent, so a copy placed under a prefab becomes
            // part of that prefab.
            SetSceneDeep(copy, parent.owner.sceneData, parent.owner.isPrefab);
            // Takes the source's pose only when no position was given. A rotation that was given
            // still replaces the source's further down.
            if (worldSpace && position is null)
            {
                t.position = source.transformRef.position;
                t.rotation = source.transformRef.rotation;
            }
        }
        else
        {
            var scene = runtime.Scenes.CreationTarget;
            SetSceneDeep(copy, scene, false);
            scene.roots.Add(copy);
        }
        // Explicit values are applied after parenting, so the setters work with the final parent
        // in place.
        if (position is not null) t.position = position.Value;
        if (rotation is not null) t.rotation = rotation.Value;
        // The copied components did not pass through AddComponent, so the runtime is told of each
        // one here, once its scene is set.
        foreach (var c in AllComponents(copy)) runtime.OnComponentAdded(c);
    }

    static IEnumerable<Component> AllComponents(GameObject go)
    {
        foreach (var c in go.components) yield return c;
        foreach (var child in go.transformRef.children)
            foreach (var c in AllComponents(child.owner)) yield return c;
    }

    static void SetSceneDeep(GameObject go, SceneData? scene, bool prefab)
    {
        go.sceneData = scene;
        go.isPrefab = prefab;
        foreach (var c in go.transformRef.children) SetSceneDeep(c.owner, scene, prefab);
    }

    static void CopyFields(object src, object dst, Dictionary<object, object> map)
    {
        // Source and copy must have the same concrete type, since the fields are looked up on the
        // source alone.
        foreach (var f in FieldsOf(src.GetType()))
            f.SetValue(dst, CopyValue(f.GetValue(src), map));
    }

    static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            // An engine object inside the tree becomes its copy; any other is kept as a reference
            // and not cloned, so a shared asset stays shared.
            case Object o: return map.TryGetValue(o, out var mapped) ? mapped : o;
            case Delegate: return null;
        }
        var type = value.GetType();
        // These hold no references, so the boxed value can be handed on as it is.
        if (type.IsPrimitive || type.IsEnum || IsPlainValue(type)) return value;
        if (type.IsValueType)
        {
            // A struct with references is rebuilt field by field, private fields included. It
            // stays boxed throughout, because SetValue on an unboxed struct would change only a
            // temporary box.
            var boxed = RuntimeHelpers.GetUninitializedObject(type);
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                f.SetValue(boxed, CopyValue(f.GetValue(value), map));
            return boxed;
        }
        // Two fields that share one array or object also share one copy, and a cycle ends here
        // instead of recursing without end.
        if (map.TryGetValue(value, out var done)) return done;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Registered before the elements are copied, so an element that leads back to this
            // array finds the copy. The branches below do the same.
            map[value] = copy;
            // With A inside the tree and X outside, [A, X] becomes [copy of A, X]. A delegate
            // element becomes null and keeps its slot.
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && value is IList list && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            map[value] = copy;
            // Delegates are left out, so the copied list can be shorter than its source.
            foreach (var item in list)
                if (item is not Delegate) copy.Add(CopyValue(item, map));
            return copy;
        }
        if (type.IsGenericType && value is IDictionary dict && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            map[value] = copy;
            // Keys go through the same mapping as values, so a dictionary keyed by components of
            // the tree is keyed by their copies.
            foreach (DictionaryEntry e in dict) copy[CopyValue(e.Key, map)!] = CopyValue(e.Value, map);
            return copy;
        }
        // The attribute must stand on the class itself; a marked base class does not count.
        if (type.IsDefined(typeof(SerializableAttribute), false))
        {
            // Without a parameterless constructor no constructor or initialiser runs, so fields
            // that are not copied stay at zero or null.
            var copy = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null
                ? Activator.CreateInstance(type, nonPublic: true)!
                : RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            CopyFields(value, copy, map);
            return copy;
        }
        return value;
    }

    /// <summary>The fields Instantiate copies, from the concrete type up to the engine's component bases.</summary>
    static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Stopping at the engine bases keeps the copy's own owner and lifecycle flags from being
        // overwritten. Each level is read separately because reflection on a derived type leaves
        // out the private fields of its bases.
        for (var k = t; k is not null && k != typeof(Behaviour) && k != typeof(Component) && k != typeof(Object) && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), false)) list.Add(f);
            }
        return list.ToArray();
    });

    // Structs without reference fields copy as they are.
    static bool IsPlainValue(Type type) => PlainValueCache.GetOrAdd(type, static t =>
    {
        if (!t.IsValueType) return false;
        // Nested structs are checked recursively: a struct of three floats passes, while one with
        // a string or array field fails and is copied field by field.
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && !IsPlainValue(f.FieldType)) return false;
        return true;
    });

    /// <summary>A copy of a configuration asset or another non-scene engine object.</summary>
    static Object CloneAsset(Object original)
    {
        var type = original.GetType();
        var copy = (Object)(type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type));
        // Seeded with the asset itself, so a reference from the asset to itself leads to the copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance) { [original] = copy };
        // Takes private fields without a marker too, unlike FieldsOf; only read-only and delegate
        // fields are left out. Fields of the Object base are not copied, hence the name is set
        // separately.
        for (var k = type; k is not null && k != typeof(Object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                    f.SetValue(copy, CopyValue(f.GetValue(original), map));
        copy.name = original.name + "(Clone)";
        return copy;
    }
}
