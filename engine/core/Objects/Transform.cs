using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine;

/// <summary>Position, rotation and scale of an object, and its place in the hierarchy. Children are ordered.</summary>
public class Transform : Component, IEnumerable
{
    internal Transform? parentRef;
    internal readonly List<Transform> children = new();
    [SerializeField] internal Vector3 localPositionValue;
    [SerializeField] internal Quaternion localRotationValue = Quaternion.identity;
    [SerializeField] internal Vector3 localScaleValue = Vector3.one;

    // The world matrix, rebuilt on the first read after a pose change here or above. A stale matrix always has
    // stale ones below it, so marking stops at the first one already stale.
    Matrix4x4 worldMatrix;
    bool worldMatrixValid;
    int poseStamp;

    // Where this transform was last found among its siblings; checked before any search.
    int siblingHint;

    // Set once a collider has registered at or below this transform (never cleared): poses of transforms
    // without it concern no collider, so physics skips them.
    internal bool mayHoldColliders;

    /// <summary>Set whenever the transform changes; the engine never clears it.</summary>
    public bool hasChanged { get; set; } = true;

    public Transform? parent
    {
        get => parentRef;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentRef is not null) t = t.parentRef;
            return t;
        }
    }

    public int childCount => children.Count;

    /// <summary>
    /// Makes room for <paramref name="capacity"/> children, so that a container filling up mid-play (a stack of
    /// items) takes them without growing its list then. Never shrinks.
    /// </summary>
    public void EnsureChildCapacity(int capacity)
    {
        if (children.Capacity < capacity) children.Capacity = capacity;
    }

    public Vector3 localPosition { get => localPositionValue; set { localPositionValue = value; Changed(); } }
    public Quaternion localRotation { get => localRotationValue; set { localRotationValue = value.normalized; Changed(); } }
    public Vector3 localScale { get => localScaleValue; set { localScaleValue = value; Changed(); } }

    public Vector3 localEulerAngles { get => localRotationValue.eulerAngles; set => localRotation = Quaternion.Euler(value); }

    public Vector3 position
    {
        get => parentRef is null ? localPositionValue : parentRef.TransformPoint(localPositionValue);
        set { localPositionValue = parentRef is null ? value : parentRef.InverseTransformPoint(value); Changed(); }
    }

    public Quaternion rotation
    {
        get => parentRef is null ? localRotationValue : parentRef.rotation * localRotationValue;
        set { localRotationValue = (parentRef is null ? value : Quaternion.Inverse(parentRef.rotation) * value).normalized; Changed(); }
    }

    public Vector3 eulerAngles { get => rotation.eulerAngles; set => rotation = Quaternion.Euler(value); }

    public Vector3 lossyScale
    {
        get
        {
            var s = localScaleValue;
            for (var p = parentRef; p is not null; p = p.parentRef) s = Vector3.Scale(s, p.localScaleValue);
            return s;
        }
    }

    public Vector3 forward { get => rotation * Vector3.forward; set => rotation = Quaternion.LookRotation(value); }
    public Vector3 right { get => rotation * Vector3.right; set => rotation = Quaternion.FromToRotation(Vector3.right, value); }
    public Vector3 up { get => rotation * Vector3.up; set => rotation = Quaternion.FromToRotation(Vector3.up, value); }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldMatrixValid) return worldMatrix;
            var m = Matrix4x4.TRS(localPositionValue, localRotationValue, localScaleValue);
            worldMatrix = parentRef is null ? m : parentRef.localToWorldMatrix * m;
            worldMatrixValid = true;
            return worldMatrix;
        }
    }

    /// <summary>Changes whenever the world matrix may have changed since it was last read; for caches of derived values.</summary>
    internal int PoseStamp => poseStamp;

    /// <summary>Marks the world matrix of this transform and everything below it stale.</summary>
    internal void InvalidateWorldMatrix()
    {
        if (!worldMatrixValid) return;
        worldMatrixValid = false;
        poseStamp++;
        var kids = children;
        for (int i = 0; i < kids.Count; i++) kids[i].InvalidateWorldMatrix();
    }

    // For links changed behind the cache's back (a copy, a replaced transform): marks the whole subtree.
    void InvalidateWorldMatrixDeep()
    {
        worldMatrixValid = false;
        poseStamp++;
        foreach (var c in children) c.InvalidateWorldMatrixDeep();
    }

    public Matrix4x4 worldToLocalMatrix => localToWorldMatrix.inverse;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        this.position = position;
        this.rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPositionValue = position;
        localRotationValue = rotation.normalized;
        Changed();
    }

    public Vector3 TransformPoint(Vector3 p)
    {
        for (var t = this; t is not null; t = t.parentRef)
            p = t.localRotationValue * Vector3.Scale(p, t.localScaleValue) + t.localPositionValue;
        return p;
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        if (parentRef is not null) p = parentRef.InverseTransformPoint(p);
        p = Quaternion.Inverse(localRotationValue) * (p - localPositionValue);
        return DivideSafe(p, localScaleValue);
    }

    public Vector3 TransformDirection(Vector3 d) => rotation * d;
    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation) * d;

    public Vector3 TransformVector(Vector3 v)
    {
        for (var t = this; t is not null; t = t.parentRef)
            v = t.localRotationValue * Vector3.Scale(v, t.localScaleValue);
        return v;
    }

    public Vector3 InverseTransformVector(Vector3 v)
    {
        if (parentRef is not null) v = parentRef.InverseTransformVector(v);
        return DivideSafe(Quaternion.Inverse(localRotationValue) * v, localScaleValue);
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.World ? translation : TransformDirection(translation);

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self) localRotation = localRotationValue * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        var q = Quaternion.AngleAxis(angle, relativeTo == Space.Self ? TransformDirection(axis) : axis);
        rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        position = point + q * (position - point);
        rotation = q * rotation;
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);
    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        if (dir.sqrMagnitude > 0f) rotation = Quaternion.LookRotation(dir, worldUp);
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves this transform under <paramref name="newParent"/> (last sibling); keeps the world pose when asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (ReferenceEquals(newParent, parentRef)) return;
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Debug.LogError($"Cannot parent {name} under its own descendant {newParent.name}.");
            return;
        }
        Vector3 pos = position, scale = lossyScale;
        Quaternion rot = rotation;
        InvalidateWorldMatrix();
        UIChanges.Note(this);
        Hierarchy.Reparent(this, newParent);
        if (worldPositionStays)
        {
            localPositionValue = parentRef is null ? pos : parentRef.InverseTransformPoint(pos);
            localRotationValue = (parentRef is null ? rot : Quaternion.Inverse(parentRef.rotation) * rot).normalized;
            localScaleValue = parentRef is null ? scale : DivideSafe(scale, parentRef.lossyScale);
        }
        Changed();
        UIChanges.Note(this);
    }

    public Transform GetChild(int index)
    {
        if (index < 0 || index >= children.Count) throw new ArgumentOutOfRangeException(nameof(index), "Transform child out of bounds.");
        return children[index];
    }

    /// <summary>A child by name, or a path of names separated by "/"; null when there is none.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.owner.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public int GetSiblingIndex()
    {
        if (parentRef is not null)
        {
            var kids = parentRef.children;
            if ((uint)siblingHint < (uint)kids.Count && ReferenceEquals(kids[siblingHint], this)) return siblingHint;
            for (int i = 0; i < kids.Count; i++)
                if (ReferenceEquals(kids[i], this)) return siblingHint = i;
            return -1;
        }
        if (owner.sceneData is null) return 0;
        // Each root knows its slot in the scene's list, so this needs no search.
        return owner.sceneData.roots.IndexOf(owner);
    }

    public void SetSiblingIndex(int index)
    {
        Hierarchy.SetSiblingIndex(this, index);
        UIChanges.Note(this);
    }
    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentRef)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void DetachChildren()
    {
        foreach (var c in children.ToArray()) c.SetParent(null, true);
    }

    /// <summary>Walks the children in order without copying them.</summary>
    public ChildEnumerator GetEnumerator() => new(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Called whenever the pose changes, for subclasses that cache layout.</summary>
    protected virtual void Changed()
    {
        hasChanged = true;
        InvalidateWorldMatrix();
        PhysicsWorld.TransformChanged(this);
        // Only rectangles (and what hangs directly from one) take part in canvas layout.
        if (this is RectTransform || parentRef is RectTransform) UIChanges.Note(this, sort: false);
    }

    internal override void OnInstantiatedFrom(Component source)
    {
        base.OnInstantiatedFrom(source);
        InvalidateWorldMatrixDeep();
    }

    internal void TakeHierarchyFrom(Transform old)
    {
        localPositionValue = old.localPositionValue;
        localRotationValue = old.localRotationValue;
        localScaleValue = old.localScaleValue;
        parentRef = old.parentRef;
        mayHoldColliders = old.mayHoldColliders;
        if (parentRef is not null) parentRef.children[parentRef.children.IndexOf(old)] = this;
        foreach (var c in old.children) { c.parentRef = this; children.Add(c); }
        old.children.Clear();
        old.parentRef = null;
        InvalidateWorldMatrixDeep();
        old.InvalidateWorldMatrixDeep();
    }

    static Vector3 DivideSafe(Vector3 v, Vector3 s) =>
        new(s.x == 0f ? 0f : v.x / s.x, s.y == 0f ? 0f : v.y / s.y, s.z == 0f ? 0f : v.z / s.z);
}

public enum Space { World, Self }

/// <summary>
/// The children of a transform in order, read in place. A child that leaves during the walk (reparented or
/// destroyed at once) does not make the walk skip the one after it.
/// </summary>
public struct ChildEnumerator : IEnumerator
{
    readonly Transform owner;
    int index;
    Transform? current;

    internal ChildEnumerator(Transform owner)
    {
        this.owner = owner;
        index = -1;
        current = null;
    }

    public Transform Current => current!;

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        var kids = owner.children;
        // When the current child is no longer at its place, the next one has moved into it.
        if (current is null || (index < kids.Count && ReferenceEquals(kids[index], current))) index++;
        current = index < kids.Count ? kids[index] : null;
        return current is not null;
    }

    public void Reset()
    {
        index = -1;
        current = null;
    }
}