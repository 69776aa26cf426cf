using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Finds, once per fixed step after the bodies moved, which pairs of colliders touch, and raises enter,
/// stay and exit callbacks from the difference with the step before. Only pairs in which at least one
/// collider moves with a rigid body or a character controller are tracked. A pair whose collider was
/// turned off, deactivated or destroyed is forgotten without an exit.
/// </summary>
internal sealed class ContactTracker
{
    readonly struct PairKey : IEquatable<PairKey>
    {
        readonly int low, high;
        readonly bool trigger;

        public PairKey(Collider a, Collider b, bool trigger)
        {
            int ia = a.GetInstanceID(), ib = b.GetInstanceID();
            low = Math.Min(ia, ib);
            high = Math.Max(ia, ib);
            this.trigger = trigger;
        }

        public bool Equals(PairKey o) => low == o.low && high == o.high && trigger == o.trigger;
        public override bool Equals(object? obj) => obj is PairKey k && Equals(k);
        public override int GetHashCode() => HashCode.Combine(low, high, trigger);
    }

    sealed class Pair
    {
        public Collider a = null!, b = null!;
        public int registrationA, registrationB;
        public bool trigger;
        public int seenStep;

        public bool StillRegistered =>
            a.proxy >= 0 && b.proxy >= 0 && a.registration == registrationA && b.registration == registrationB;
    }

    enum Kind : byte { Enter, Stay, Exit }

    struct Event
    {
        public Pair pair;
        public Kind kind;
        public Collision? forA, forB;
    }

    // Room for a busy scene's contacts from the start, so that a new peak of touching pairs makes nothing.
    const int ReservedPairs = 128;
    readonly Dictionary<PairKey, Pair> pairs = new(ReservedPairs);
    readonly List<PairKey> gone = new(ReservedPairs);
    readonly Stack<Pair> spare = new(ReservedPairs);
    readonly List<Event> events = new(ReservedPairs);
    readonly List<Event> exits = new(ReservedPairs);
    readonly Stack<List<Behaviour>> receiverLists = new();
    int step;
    int[] buffer = new int[64];

    public ContactTracker()
    {
        for (int i = 0; i < ReservedPairs; i++) spare.Push(new Pair());
    }

    public void Step(PhysicsWorld w)
    {
        step++;
        events.Clear();
        exits.Clear();
        float widestSkin = 0f;
        var movers = w.bodyColliders;
        for (int i = 0; i < movers.Count; i++)
            if (movers[i] is CharacterController cc) widestSkin = MathF.Max(widestSkin, cc.skinWidth);

        for (int i = 0; i < movers.Count; i++) FindTouches(w, movers[i], widestSkin);
        for (int i = 0; i < movers.Count; i++)
            if (movers[i] is CharacterController cc)
            {
                foreach (var t in cc.sweptTriggers)
                    if (t.proxy >= 0 && !ReferenceEquals(t, cc) && !ReferenceEquals(t.body, cc) && w.LayersCollide(cc, t)) Touch(w, cc, t, true);
                cc.sweptTriggers.Clear();
            }

        foreach (var kv in pairs)
        {
            var p = kv.Value;
            if (p.seenStep == step) continue;
            gone.Add(kv.Key);
            if (p.StillRegistered) exits.Add(new Event { pair = p, kind = Kind.Exit, forA = ExitCollision(p, p.a, p.b), forB = ExitCollision(p, p.b, p.a) });
            else spare.Push(p);
        }
        foreach (var key in gone) pairs.Remove(key);
        gone.Clear();

        // Exits first, so that moving from one trigger into the next reads in order.
        for (int i = 0; i < exits.Count; i++) Dispatch(exits[i]);
        for (int i = 0; i < events.Count; i++) Dispatch(events[i]);
        for (int i = 0; i < exits.Count; i++) spare.Push(exits[i].pair);
        exits.Clear();
        events.Clear();
    }

    void FindTouches(PhysicsWorld w, Collider a, float widestSkin)
    {
        var sa = w.ShapeOf(a);
        float reach = PhysicsWorld.ContactOffset + SkinOf(a) + widestSkin;
        var pad = new Vector3(reach, reach, reach);
        int count = 0;
        w.grid.Gather(sa.min - pad, sa.max + pad, w.grid.NextStamp(), true, ref buffer, ref count);
        for (int k = 0; k < count; k++)
        {
            var b = w.ColliderAt(buffer[k]);
            if (ReferenceEquals(b, null) || ReferenceEquals(b, a)) continue;
            // Two moving colliders meet twice; the one registered first takes the pair.
            if (!ReferenceEquals(b.body, null) && b.proxy < a.proxy) continue;
            if (ReferenceEquals(b.body, a.body) || !w.LayersCollide(a, b)) continue;
            bool trigger = a.isTrigger || b.isTrigger;
            if (!trigger && (Hidden(b) || (Hidden(a) && !ReferenceEquals(b.body, null)))) continue;
            float margin = trigger ? 0f : PhysicsWorld.ContactOffset + SkinOf(a) + SkinOf(b);
            if (ShapeMath.Overlap(sa, w.ShapeAt(b.proxy), margin)) Touch(w, a, b, trigger);
        }
    }

    // A controller that does not detect collisions has no collision contacts with other bodies.
    static bool Hidden(Collider c) => c is CharacterController cc && !cc.detectCollisions;

    static float SkinOf(Collider c) => c is CharacterController cc ? cc.skinWidth : 0f;

    void Touch(PhysicsWorld w, Collider a, Collider b, bool trigger)
    {
        var key = new PairKey(a, b, trigger);
        if (pairs.TryGetValue(key, out var p))
        {
            if (p.seenStep == step) return;
            if (p.StillRegistered)
            {
                p.seenStep = step;
                if (trigger) events.Add(new Event { pair = p, kind = Kind.Stay });
                return;
            }
        }
        else
        {
            p = spare.Count > 0 ? spare.Pop() : new Pair();
            pairs.Add(key, p);
        }
        p.a = a;
        p.b = b;
        p.registrationA = a.registration;
        p.registrationB = b.registration;
        p.trigger = trigger;
        p.seenStep = step;
        var e = new Event { pair = p, kind = Kind.Enter };
        if (!trigger)
        {
            ContactBetween(w.ShapeOf(a), w.ShapeOf(b), out var point, out var normal, out float separation);
            var va = VelocityOf(a);
            var vb = VelocityOf(b);
            e.forA = new Collision(b, vb - va, new[] { new ContactPoint(point, normal, a, b, separation) });
            e.forB = new Collision(a, va - vb, new[] { new ContactPoint(point, -normal, b, a, separation) });
        }
        events.Add(e);
    }

    static Collision? ExitCollision(Pair p, Collider self, Collider other) =>
        p.trigger ? null : new Collision(other, VelocityOf(other) - VelocityOf(self), null);

    // A dynamic body's velocity before this step's push-out, so that a landing reports how fast it came in.
    static Vector3 VelocityOf(Collider c)
    {
        var rb = c.bodyRigidbody;
        if (!ReferenceEquals(rb, null)) return rb.contactVelocity;
        return c.body is CharacterController cc ? cc.velocity : Vector3.zero;
    }

    /// <summary>A representative contact: normal from b towards a, point on b.</summary>
    static void ContactBetween(in WorldShape a, in WorldShape b, out Vector3 point, out Vector3 normal, out float separation)
    {
        if (ShapeMath.Penetration(a, b, out normal, out float depth, out point))
        {
            separation = -depth;
            return;
        }
        point = ShapeMath.ClosestPoint(b, a.center);
        var onA = ShapeMath.ClosestPoint(a, point);
        var gap = onA - point;
        separation = gap.magnitude;
        normal = separation > 1e-6f ? gap / separation : (a.center - b.center).normalized;
        if (normal.sqrMagnitude == 0f) normal = Vector3.up;
    }

    void Dispatch(in Event e)
    {
        var p = e.pair;
        // A callback earlier in this step may have turned either collider off.
        if (!p.StillRegistered) return;
        if (p.trigger)
        {
            SendTrigger(p.a, p.b, e.kind);
            if (p.StillRegistered) SendTrigger(p.b, p.a, e.kind);
        }
        else
        {
            SendCollision(p.a, e.forA!, e.kind);
            if (p.StillRegistered) SendCollision(p.b, e.forB!, e.kind);
        }
    }

    void SendTrigger(Collider self, Collider other, Kind kind)
    {
        var list = Receivers(self, kind == Kind.Stay);
        var probe = EngineRuntime.Current.Probe;
        try
        {
            foreach (var r in list)
            {
                if (r.isDestroyed) continue;
                probe?.Enter(FrameWork.Contact, r);
                try
                {
                    if (kind == Kind.Enter) r.OnTriggerEnter(other);
                    else if (kind == Kind.Stay) r.OnTriggerStay(other);
                    else r.OnTriggerExit(other);
                }
                catch (Exception ex) { Debug.LogException(ex); }
                probe?.Exit(FrameWork.Contact, r);
            }
        }
        finally { Return(list); }
    }

    void SendCollision(Collider self, Collision collision, Kind kind)
    {
        var list = Receivers(self, false);
        var probe = EngineRuntime.Current.Probe;
        try
        {
            foreach (var r in list)
            {
                if (r.isDestroyed) continue;
                probe?.Enter(FrameWork.Contact, r);
                try
                {
                    if (kind == Kind.Enter) r.OnCollisionEnter(collision);
                    else r.OnCollisionExit(collision);
                }
                catch (Exception ex) { Debug.LogException(ex); }
                probe?.Exit(FrameWork.Contact, r);
            }
        }
        finally { Return(list); }
    }

    // Every behaviour of the collider's object, and of its rigid body's object when that is another one.
    // Disabled behaviours hear contacts too, so that a contact can switch them on.
    List<Behaviour> Receivers(Collider c, bool onlyStayListeners)
    {
        var list = receiverLists.Count > 0 ? receiverLists.Pop() : new List<Behaviour>(8);
        Collect(c.owner, list, onlyStayListeners);
        var rb = c.bodyRigidbody;
        if (!ReferenceEquals(rb, null) && !ReferenceEquals(rb.owner, c.owner) && !rb.owner.isDestroyed) Collect(rb.owner, list, onlyStayListeners);
        return list;
    }

    static void Collect(GameObject go, List<Behaviour> into, bool onlyStayListeners)
    {
        foreach (var comp in go.components)
            if (comp is Behaviour b && !b.isDestroyed && (!onlyStayListeners || b.TypeInfo.HasTriggerStay)) into.Add(b);
    }

    void Return(List<Behaviour> list)
    {
        list.Clear();
        receiverLists.Push(list);
    }
}
