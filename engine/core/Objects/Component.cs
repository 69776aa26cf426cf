/*
 * Ties a component to the scene object that carries it and forwards identity, tag and lookup calls
 * there, so a search started on a component covers its siblings and, for the tree variants, the
 * owner's children or parents. The owner keeps the component list; a component holds only the link
 * back.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>A part of a scene object. Every object has a <see cref="Transform"/> as its first component.</summary>
public abstract class Component : Object
{
    /// <summary>
    /// Assigned just after construction by the code that creates the component, so constructors and
    /// field initialisers run while it is still null.
    /// </summary>
    internal GameObject owner = null!;

    public GameObject gameObject => owner;
    public Transform transform => owner.transform;

    /// <summary>
    /// Without an owner the name reads as empty and a write is dropped; otherwise it is the
    /// object's name, so renaming a component renames its object.
    /// </summary>
    public override string name { get => owner is null ? "" : owner.name; set { if (owner is not null) owner.name = value; } }

    public string tag { get => owner.tag; set => owner.tag = value; }

    public bool CompareTag(string tag) => owner.CompareTag(tag);

    public T? GetComponent<T>() where T : class => owner.GetComponent<T>();
    public Component? GetComponent(Type type) => owner.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => owner.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => owner.GetComponents<T>();
    public void GetComponents<T>(List<T> results) where T : class => owner.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => owner.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => owner.GetComponentsInParent<T>(includeInactive);

    internal override void DestroyNow()
    {
        // An object cannot exist without its transform, so destroying the transform destroys the
        // whole object.
        if (this is Transform) { owner.DestroyNow(); return; }
        Lifecycle.DestroyComponent(this);
    }

    /// <summary>Called by the engine when this component was copied from <paramref name="source"/> by Instantiate, after field copy.</summary>
    internal virtual void OnInstantiatedFrom(Component source) { }
}
