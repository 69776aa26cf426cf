/*
 * Keeps one object's components, activation flags and scene link, and answers lookups by walking
 * the component list and, through the transforms, the tree above or below. The transform is held
 * twice, in slot 0 of the list and in transformRef, and code that swaps it must update both. A new
 * component gets its owner and its place in the list before Lifecycle hears of it, so its
 * callbacks can already find it. Lookups pass over components marked destroyed that are still
 * listed. Activation changes and destruction go to Lifecycle, name and tag searches to the
 * runtime's scenes.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Engine;

/// <summary>A scene object: a name, tag, layer, active flag, a transform and components in the order they were added.</summary>
public sealed class GameObject : Object
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new(2);
    internal Transform transformRef = null!;
    internal SceneData? sceneData;
    internal bool activeSelfFlag = true;
    /// <summary>
    /// Holds the result for the whole parent chain, unlike activeSelfFlag, which is this object's
    /// own switch. SetActive changes only the latter and leaves this one to the refresh.
    /// </summary>
    internal bool activeInHierarchyFlag;
    internal bool isPrefab;
    internal int rootSlot = -1;
    string tagValue = Untagged;
    int layerValue;

    /// <summary>Creates an object in the active scene (or in the scene being built).</summary>
    public GameObject() : this("New Game Object") { }

    public GameObject(string name) : this(name, EngineRuntime.Current.Scenes.CreationTarget, false) { }

    public GameObject(string name, params Type[] components) : this(name)
    {
        // Types are added in the order given, and on an active object each one's callbacks run
        // before the next type is added.
        foreach (var t in components) AddComponent(t);
    }

    internal GameObject(string name, SceneData? scene, bool prefab)
    {
        this.name = name;
        isPrefab = prefab;
        // The transform is wired by hand and not through AddComponent, which guarantees it slot 0.
        var t = new Transform();
        t.owner = this;
        transformRef = t;
        components.Add(t);
        if (!prefab && scene is not null) scene.AddRoot(this);
        // A new object has no parent and its own flag is on, so only the scene decides. A prefab
        // or an object without a scene starts inactive, which lets Instantiator build a copy
        // without waking it.
        activeInHierarchyFlag = !prefab && scene is not null && scene.IsLive;
    }

    /// <summary>Builds a prefab: an object tree that belongs to no scene, never updates and is only copied.</summary>
    public static GameObject CreatePrefab(string name) => new(name, null, true);

    public Transform transform => transformRef;
    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy => activeInHierarchyFlag && !isDestroyed;
    public bool IsPrefab => isPrefab;
    public Scene scene => sceneData is null ? default : sceneData.Handle;

    /// <summary>
    /// Null or empty falls back to Untagged, so the tag is never empty.
    /// </summary>
    public string tag { get => tagValue; set => tagValue = string.IsNullOrEmpty(value) ? Untagged : value; }

    /// <summary>Layer 0-31.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(layer), "A layer is 0 to 31.");
            layerValue = value;
        }
    }

    public bool CompareTag(string tag) => tagValue == tag;

    /// <summary>Sets the own active flag; creation, enable and disable callbacks of the subtree run synchronously.</summary>
    public void SetActive(bool value)
    {
        // Setting the same value again is a no-op, so callbacks are not repeated.
        if (activeSelfFlag == value || isDestroyed) return;
        activeSelfFlag = value;
        Lifecycle.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component; its creation and enable callbacks run at once when the object is active.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        // Requirements come first and bring their own through the recursion. One is met by any
        // component of the required type or a type derived from it.
        foreach (var req in type.GetCustomAttributes<RequireComponentAttribute>(true))
            if (GetComponent(req.Type) == null) AddComponent(req.Type);
        if (type.IsDefined(typeof(DisallowMultipleComponentAttribute), true))
        {
            // The match may be a derived type. Requirements were already added above, even when
            // the existing component is returned here.
            var existing = GetComponent(type);
            if (existing != null) return existing;
        }
        // Non-public parameterless constructors are accepted; a type without a parameterless
        // constructor makes this throw.
        var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        if (c is Transform t) return ReplaceTransform(t);
        c.owner = this;
        components.Add(c);
        Lifecycle.ComponentAdded(c);
        return c;
    }

    // A specialised transform (a rect transform) takes the place of the plain one and keeps its hierarchy.
    Transform ReplaceTransform(Transform t)
    {
        // Only a type that is not already covered replaces the transform: asking for a plain
        // Transform on an object with a specialised one returns the specialised one.
        if (transformRef.GetType() == t.GetType() || t.GetType().IsAssignableFrom(transformRef.GetType())) return transformRef;
        t.owner = this;
        // The hierarchy is taken over while the old transform is still intact; only then is it
        // marked destroyed, so code still holding the old reference can tell that it is stale.
        t.TakeHierarchyFrom(transformRef);
        components[0] = t;
        transformRef.isDestroyed = true;
        transformRef = t;
        return t;
    }

    public T? GetComponent<T>() where T : class
    {
        // The earliest added match wins. T may be an interface, since the test is made on the
        // instance.
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.isDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On false the out value is null, although its type does not say so.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Earlier contents are dropped, so a caller can reuse one list without allocating.
        results.Clear();
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) results.Add(t);
    }

    /// <summary>Depth-first, pre-order, this object first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // A prefab starts inactive in the hierarchy, so without the isPrefab exception a search on
        // it would find nothing.
        if (!includeInactive && !activeInHierarchy && !isPrefab) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transformRef.children)
        {
            // A child switched off by its own flag hides its whole subtree, even if objects deeper
            // down are switched on themselves.
            if (!includeInactive && !child.owner.activeSelfFlag) continue;
            var found = child.owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isPrefab) return;
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) list.Add(t);
        // One list is shared by the recursion, so an object's components come before those of its
        // children.
        foreach (var child in transformRef.children)
            if (includeInactive || child.owner.activeSelfFlag) child.owner.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transformRef; t is not null; t = t.parentRef)
        {
            // An inactive level is skipped but the climb goes on, so an active ancestor is still
            // reached. The prefab exception reads the flag of the object the search began on.
            if (!includeInactive && !t.owner.activeInHierarchy && !isPrefab) continue;
            var found = t.owner.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // Results run from this object up to the root, each object's components in the order they
        // were added.
        for (var t = transformRef; t is not null; t = t.parentRef)
        {
            if (!includeInactive && !t.owner.activeInHierarchy && !isPrefab) continue;
            foreach (var c in t.owner.components)
                if (c is T x && !c.isDestroyed) list.Add(x);
        }
        return list.ToArray();
    }

    /// <summary>The first active object with the name in the loaded scenes, or null. A path "A/B" walks children.</summary>
    public static GameObject? Find(string name) => EngineRuntime.Current.Scenes.FindByName(name);

    public static GameObject? FindWithTag(string tag) => EngineRuntime.Current.Scenes.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineRuntime.Current.Scenes.FindAllByTag(tag).ToArray();

    internal override void DestroyNow() => Lifecycle.DestroyObject(this);
}
