using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The runtime's physics: the registered colliders and bodies, their cached world shapes in a hash grid,
/// the settings behind <see cref="Physics"/>, and the fixed step (bodies, then contacts).
/// </summary>
/// <remarks>
/// Keeping the cache in step with the scene: a collider's shape is recomputed when it registers, when a
/// size or centre is set, when a transform at or above it reports a pose change (see
/// <see cref="TransformChanged"/>; handled before the next query or step), and on every fixed step for
/// colliders that move with a rigid body or a character controller. Static colliders that do not move
/// cost nothing per step.
/// </remarks>
public sealed partial class PhysicsWorld : EngineSystem
{
    /// <summary>The gravity a new world starts with.</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Solid colliders closer than this count as touching for contact callbacks.</summary>
    public const float ContactOffset = 0.01f;

    static EngineRuntime? cachedRuntime;
    static PhysicsWorld? cached;

    internal readonly BroadPhase grid = new();
    Collider?[] colliders = new Collider?[64];
    WorldShape[] shapes = new WorldShape[64];
    readonly Stack<int> freeProxies = new(256);
    int proxyHighWater;
    int registeredCount;

    const int ReservedBodies = 128;
    internal readonly List<Collider> bodyColliders = new(ReservedBodies);
    internal readonly List<Rigidbody> bodies = new(ReservedBodies);
    readonly HashSet<Transform> dirty = new(ReferenceEqualityComparer.Instance);
    readonly List<Transform> dirtyRoots = new();
    readonly uint[] ignoredLayers = new uint[LayerMask.LayerCount];
    readonly ContactTracker contacts = new();
    readonly RigidbodySolver solver = new();

    // Candidate buffers: one for queries, one for the step's own work, so that a query from a callback never clobbers a running pass.
    internal int[] queryBuffer = new int[256];
    internal int[] stepBuffer = new int[256];

    Vector3 gravityValue = DefaultGravity;
    bool hitTriggers = true;
    bool shutDown;

    /// <summary>The world of the running host, created on first use.</summary>
    public static PhysicsWorld Of()
    {
        var rt = EngineRuntime.Current;
        if (ReferenceEquals(rt, cachedRuntime) && cached is not null) return cached;
        cached = rt.GetSystem<PhysicsWorld>();
        cachedRuntime = rt;
        return cached;
    }

    /// <summary>
    /// Called by <see cref="Transform"/> whenever its pose or parent changes: the colliders at and below it
    /// are refreshed before the next query or fixed step.
    /// </summary>
    internal static void TransformChanged(Transform t)
    {
        if (!t.mayHoldColliders) return;
        var w = cached;
        if (w is null || w.shutDown || w.registeredCount == 0 || ReferenceEquals(t.owner, null) || t.owner.isPrefab) return;
        w.dirty.Add(t);
    }

    public Vector3 gravity { get => gravityValue; set => gravityValue = value; }

    public bool queriesHitTriggers { get => hitTriggers; set => hitTriggers = value; }

    /// <summary>The number of colliders that queries can see.</summary>
    public int ColliderCount => registeredCount;

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        if (ignore)
        {
            ignoredLayers[layer1] |= 1u << layer2;
            ignoredLayers[layer2] |= 1u << layer1;
        }
        else
        {
            ignoredLayers[layer1] &= ~(1u << layer2);
            ignoredLayers[layer2] &= ~(1u << layer1);
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return (ignoredLayers[layer1] & (1u << layer2)) != 0;
    }

    internal bool LayersCollide(Collider a, Collider b) => (ignoredLayers[a.owner.layer] & (1u << b.owner.layer)) == 0;

    internal Collider? ColliderAt(int proxy) => colliders[proxy];

    internal ref readonly WorldShape ShapeAt(int proxy) => ref shapes[proxy];

    internal WorldShape ShapeOf(Collider c) => shapes[c.proxy];

    // ---- registration ----

    internal void Register(Collider c)
    {
        if (c.proxy >= 0 || shutDown) return;
        int id = freeProxies.Count > 0 ? freeProxies.Pop() : proxyHighWater++;
        if (id >= colliders.Length)
        {
            Array.Resize(ref colliders, colliders.Length * 2);
            Array.Resize(ref shapes, shapes.Length * 2);
        }
        colliders[id] = c;
        c.proxy = id;
        c.world = this;
        c.registration++;
        registeredCount++;
        ResolveBody(c);
        MarkHolders(c.transform);
        shapes[id] = c.ComputeShape();
        grid.Insert(id, shapes[id].min, shapes[id].max);
        // Colliders below a controller move with it.
        if (c is CharacterController) ResolveBodiesBelow(c.transform);
    }

    internal void Unregister(Collider c)
    {
        if (c.proxy < 0) return;
        int id = c.proxy;
        grid.Remove(id);
        colliders[id] = null;
        freeProxies.Push(id);
        registeredCount--;
        SetBody(c, null, null);
        c.proxy = -1;
        c.world = null;
        if (c is CharacterController cc)
        {
            cc.sweptTriggers.Clear();
            if (!c.isDestroyed && !c.owner.isDestroyed) ResolveBodiesBelow(c.transform);
            else DetachAllFrom(c);
        }
    }

    internal void RegisterBody(Rigidbody rb)
    {
        if (rb.bodyIndex >= 0 || shutDown) return;
        rb.world = this;
        rb.bodyIndex = bodies.Count;
        bodies.Add(rb);
        rb.contactVelocity = Vector3.zero;
        rb.lastStepPosition = rb.transform.position;
        ResolveBodiesBelow(rb.transform);
    }

    internal void UnregisterBody(Rigidbody rb)
    {
        if (rb.bodyIndex < 0) return;
        int last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[rb.bodyIndex] = moved;
        moved.bodyIndex = rb.bodyIndex;
        bodies.RemoveAt(last);
        rb.bodyIndex = -1;
        rb.world = null;
        rb.ClearPending();
        rb.hasTargetPosition = rb.hasTargetRotation = false;
        if (!rb.isDestroyed && !rb.owner.isDestroyed) ResolveBodiesBelow(rb.transform);
        else DetachAllFrom(rb);
    }

    /// <summary>Recomputes a registered collider's shape and its place in the grid.</summary>
    internal void Refresh(Collider c)
    {
        int id = c.proxy;
        shapes[id] = c.ComputeShape();
        grid.Update(id, shapes[id].min, shapes[id].max);
    }

    /// <summary>Stores a shape computed by the caller (a controller at its new position).</summary>
    internal void Refresh(Collider c, in WorldShape shape)
    {
        int id = c.proxy;
        shapes[id] = shape;
        grid.Update(id, shape.min, shape.max);
    }

    // Marks the transforms whose poses move this collider. A subtree moved under a new parent is itself marked
    // dirty by the move, and its refresh marks the new parents.
    static void MarkHolders(Transform t)
    {
        for (var p = t; p is not null; p = p.parentRef) p.mayHoldColliders = true;
    }

    void ResolveBody(Collider c)
    {
        if (c is CharacterController) { SetBody(c, c, null); return; }
        for (var t = c.transform; t != null; t = t.parentRef)
        {
            foreach (var comp in t.owner.components)
            {
                if (comp is Rigidbody rb && rb.bodyIndex >= 0 && ReferenceEquals(rb.world, this)) { SetBody(c, rb, rb); return; }
                if (comp is CharacterController cc && cc.proxy >= 0 && !ReferenceEquals(cc, c)) { SetBody(c, cc, null); return; }
            }
        }
        SetBody(c, null, null);
    }

    void SetBody(Collider c, Component? body, Rigidbody? rb)
    {
        if (ReferenceEquals(c.body, body)) return;
        if (!ReferenceEquals(c.body, null))
        {
            if (!ReferenceEquals(c.bodyRigidbody, null)) c.bodyRigidbody.colliders.Remove(c);
            int last = bodyColliders.Count - 1;
            var moved = bodyColliders[last];
            bodyColliders[c.bodyListIndex] = moved;
            moved.bodyListIndex = c.bodyListIndex;
            bodyColliders.RemoveAt(last);
            c.bodyListIndex = -1;
        }
        c.body = body;
        c.bodyRigidbody = rb;
        if (ReferenceEquals(body, null)) return;
        if (!ReferenceEquals(rb, null)) rb.colliders.Add(c);
        c.bodyListIndex = bodyColliders.Count;
        bodyColliders.Add(c);
    }

    void ResolveBodiesBelow(Transform root)
    {
        if (!root.owner.activeInHierarchy) return;
        foreach (var comp in root.owner.components)
            if (comp is Collider c && c.proxy >= 0 && ReferenceEquals(c.world, this)) ResolveBody(c);
        foreach (var child in root.children)
            if (child.owner.activeSelfFlag) ResolveBodiesBelow(child);
    }

    // A destroyed body's tree is going away: whatever is still registered under it turns static.
    void DetachAllFrom(Component body)
    {
        for (int i = bodyColliders.Count - 1; i >= 0; i--)
        {
            var c = bodyColliders[i];
            if (ReferenceEquals(c.body, body) && !ReferenceEquals(c, body)) SetBody(c, null, null);
        }
    }

    // ---- keeping shapes in step with transforms ----

    /// <summary>Brings every shape up to date with the scene before a query.</summary>
    internal void SyncForQuery()
    {
        if (dirty.Count > 0) FlushDirty();
    }

    /// <summary>Brings every shape up to date, including colliders that move with bodies.</summary>
    public void SyncTransforms()
    {
        FlushDirty();
        for (int i = 0; i < bodyColliders.Count; i++) Refresh(bodyColliders[i]);
    }

    void FlushDirty()
    {
        if (dirty.Count == 0) return;
        dirtyRoots.Clear();
        foreach (var t in dirty)
        {
            bool covered = false;
            for (var p = t.parentRef; p != null && !covered; p = p.parentRef) covered = dirty.Contains(p);
            if (!covered) dirtyRoots.Add(t);
        }
        dirty.Clear();
        for (int i = 0; i < dirtyRoots.Count; i++)
        {
            var t = dirtyRoots[i];
            if (t.isDestroyed || ReferenceEquals(t.owner, null) || t.owner.isDestroyed) continue;
            RefreshBelow(t);
        }
        dirtyRoots.Clear();
    }

    void RefreshBelow(Transform t)
    {
        if (!t.owner.activeInHierarchy) return;
        foreach (var comp in t.owner.components)
            if (comp is Collider c && c.proxy >= 0 && ReferenceEquals(c.world, this))
            {
                ResolveBody(c);
                MarkHolders(c.transform);
                Refresh(c);
            }
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            if (child.mayHoldColliders && child.owner.activeSelfFlag) RefreshBelow(child);
        }
    }

    // ---- the frame ----

    protected internal override void FixedStep(float dt)
    {
        if (shutDown || (registeredCount == 0 && bodies.Count == 0)) return;
        SyncTransforms();
        solver.Step(this, dt);
        contacts.Step(this);
    }

    protected internal override void ComponentRemoved(Component c)
    {
        if (c is Collider col && col.proxy >= 0 && ReferenceEquals(col.world, this)) Unregister(col);
        else if (c is Rigidbody rb && rb.bodyIndex >= 0 && ReferenceEquals(rb.world, this)) UnregisterBody(rb);
    }

    protected internal override void Shutdown()
    {
        shutDown = true;
        dirty.Clear();
        if (ReferenceEquals(cached, this)) { cached = null; cachedRuntime = null; }
    }

    static void CheckLayer(int layer, string name)
    {
        if (layer < 0 || layer >= LayerMask.LayerCount) throw new ArgumentOutOfRangeException(name, "A layer is 0 to 31.");
    }
}
