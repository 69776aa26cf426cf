using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The collide-and-slide of <see cref="CharacterController.Move"/>: the motion is cut into steps, and after
/// each step the capsule (grown by the skin) is pushed out of every solid collider along the contact normal;
/// what is left of the motion is the slide along the surface. A step is either no longer than half the
/// radius, so that the capsule's core never passes a surface (it cannot tunnel or be pushed out on the far
/// side), or no longer than the clearance to everything around it, so that open water is crossed quickly.
/// </summary>
internal static class CharacterMotor
{
    /// <summary>A move never takes more steps than this; one that would is cut short (never tunnels).</summary>
    const int MaxSubsteps = 1 << 16;
    /// <summary>The furthest a clearance check looks: bounds the broad-phase region of one step.</summary>
    const float ClearanceReach = BroadPhase.DefaultCellSize;
    const int PushPasses = 4;
    const float MinSubstep = 0.001f;
    const float PenetrationSlop = 1e-5f;
    /// <summary>A contact normal pointing further down than this is a ceiling.</summary>
    const float CeilingNormalY = -0.1f;

    struct Hit
    {
        public Collider collider;
        public Vector3 point, normal;
    }

    internal struct Result
    {
        public Vector3 travelled;
        public CollisionFlags flags;
        public int hitStart;
    }

    // Hits of the moves in progress: a move started from a hit callback stacks its own above the caller's.
    static readonly List<Hit> hits = new(32);
    static readonly Stack<List<Behaviour>> receiverLists = new();
    static int[] buffer = new int[64];
    static int currentHitStart;

    public static Result Move(CharacterController cc, PhysicsWorld w, Vector3 motion)
    {
        w.SyncForQuery();
        var start = cc.transform.position;
        int hitStart = hits.Count;
        int outerHitStart = currentHitStart;
        currentHitStart = hitStart;
        try
        {
            var pos = start;
            var flags = Slide(cc, w, ref pos, motion);
            var flat = new Vector3(motion.x, 0f, motion.z);
            if (cc.stepOffset > 0f && (flags & CollisionFlags.Sides) != 0 && flat.sqrMagnitude > 1e-10f && motion.y <= 0f
                && (cc.isGrounded || (flags & CollisionFlags.Below) != 0))
                TryStepUp(cc, w, start, motion, flat, ref pos, ref flags);

            if (!pos.Equals(start)) cc.transform.position = pos;
            w.Refresh(cc, cc.ShapeAt(pos, 0f));
            return new Result { travelled = pos - start, flags = flags, hitStart = hitStart };
        }
        catch
        {
            hits.RemoveRange(hitStart, hits.Count - hitStart);
            throw;
        }
        finally { currentHitStart = outerHitStart; }
    }

    /// <summary>Raises the hits a move recorded on the controller's object, then forgets them.</summary>
    public static void ReportHits(CharacterController cc, int hitStart, Vector3 motion)
    {
        int end = hits.Count;
        if (end <= hitStart) return;
        var receivers = receiverLists.Count > 0 ? receiverLists.Pop() : new List<Behaviour>(4);
        try
        {
            foreach (var comp in cc.owner.components)
                if (comp is Behaviour b && !b.isDestroyed && CallbackOverrides.ControllerColliderHit(b.GetType())) receivers.Add(b);
            if (receivers.Count == 0) return;
            var direction = motion.normalized;
            float length = motion.magnitude;
            for (int i = hitStart; i < end; i++)
            {
                var h = hits[i];
                if (h.collider.isDestroyed) continue;
                var report = new ControllerColliderHit(cc, h.collider, h.point, h.normal, direction, length);
                foreach (var r in receivers)
                {
                    if (r.isDestroyed) continue;
                    try { r.OnControllerColliderHit(report); }
                    catch (Exception e) { Debug.LogException(e); }
                }
            }
        }
        finally
        {
            receivers.Clear();
            receiverLists.Push(receivers);
            hits.RemoveRange(hitStart, hits.Count - hitStart);
        }
    }

    static CollisionFlags Slide(CharacterController cc, PhysicsWorld w, ref Vector3 pos, Vector3 motion)
    {
        SenseTriggers(cc, w, pos);
        float len = motion.magnitude;
        if (len <= 0f) return PushOut(cc, w, ref pos);

        // Each step is either short enough that the capsule's core cannot pass a surface, or no longer
        // than the clearance to everything around, so that nothing is skipped.
        var dir = motion / len;
        float shortStep = MathF.Max(cc.WorldRadius * 0.5f, MinSubstep);
        var flags = CollisionFlags.None;
        float travelled = 0f;
        for (int i = 0; i < MaxSubsteps && travelled < len; i++)
        {
            float left = len - travelled;
            float step = left <= shortStep ? left : MathF.Min(left, MathF.Max(shortStep, Clearance(cc, w, pos, MathF.Min(left, ClearanceReach))));
            var before = pos;
            pos += dir * step;
            travelled += step;
            flags |= PushOut(cc, w, ref pos);
            SenseTriggers(cc, w, pos);
            // Pressed flat against something: every further step would end where this one did.
            if ((pos - before).sqrMagnitude < 1e-12f) break;
        }
        return flags;
    }

    /// <summary>How far the controller can move in any direction without touching a solid collider or entering a trigger, up to reach.</summary>
    static float Clearance(CharacterController cc, PhysicsWorld w, Vector3 pos, float reach)
    {
        float skin = cc.skinWidth;
        var shape = cc.ShapeAt(pos, skin);
        var pad = new Vector3(reach, reach, reach);
        int count = 0;
        w.grid.Gather(shape.min - pad, shape.max + pad, w.grid.NextStamp(), true, ref buffer, ref count);
        float clearance = reach;
        for (int k = 0; k < count && clearance > 0f; k++)
        {
            var other = w.ColliderAt(buffer[k]);
            if (ReferenceEquals(other, null) || ReferenceEquals(other, cc) || ReferenceEquals(other.body, cc)) continue;
            if (other.isTrigger)
            {
                // A trigger it is already inside has been sensed; only the entry into a new one matters.
                if (!w.LayersCollide(cc, other) || cc.sweptTriggers.Contains(other)) continue;
                clearance = MathF.Min(clearance, ShapeMath.Gap(shape, w.ShapeAt(other.proxy)) + skin);
            }
            else if (Blocks(cc, w, other)) clearance = MathF.Min(clearance, ShapeMath.Gap(shape, w.ShapeAt(other.proxy)));
        }
        return MathF.Max(0f, clearance);
    }

    static CollisionFlags PushOut(CharacterController cc, PhysicsWorld w, ref Vector3 pos)
    {
        var flags = CollisionFlags.None;
        float skin = cc.skinWidth;
        float groundNormalY = MathF.Cos(cc.slopeLimit * Mathf.Deg2Rad);
        for (int pass = 0; pass < PushPasses; pass++)
        {
            var shape = cc.ShapeAt(pos, skin);
            int count = 0;
            w.grid.Gather(shape.min, shape.max, w.grid.NextStamp(), true, ref buffer, ref count);
            bool moved = false;
            for (int k = 0; k < count; k++)
            {
                var other = w.ColliderAt(buffer[k]);
                if (!Blocks(cc, w, other)) continue;
                if (!ShapeMath.Penetration(shape, w.ShapeAt(other!.proxy), out var n, out float depth, out var point) || depth <= PenetrationSlop) continue;

                CollisionFlags f = n.y > 0f && n.y >= groundNormalY ? CollisionFlags.Below
                    : n.y < CeilingNormalY ? CollisionFlags.Above
                    : CollisionFlags.Sides;
                var push = n * depth;
                if (f == CollisionFlags.Sides && n.y > 0f)
                {
                    // Too steep to stand on: it may push the controller aside, never up.
                    var across = new Vector3(n.x, 0f, n.z);
                    float a2 = across.sqrMagnitude;
                    if (a2 > 1e-8f) push = across * (depth / a2);
                }
                pos += push;
                flags |= f;
                moved = true;
                Record(other, point, n);
                shape = cc.ShapeAt(pos, skin);
            }
            if (!moved) break;
        }
        return flags;
    }

    static bool Blocks(CharacterController cc, PhysicsWorld w, Collider? other)
    {
        if (ReferenceEquals(other, null) || ReferenceEquals(other, cc) || other.isTrigger) return false;
        if (ReferenceEquals(other.body, cc) || !w.LayersCollide(cc, other)) return false;
        return !(other is CharacterController occ && !occ.detectCollisions);
    }

    static void Record(Collider other, Vector3 point, Vector3 normal)
    {
        for (int i = currentHitStart; i < hits.Count; i++)
            if (ReferenceEquals(hits[i].collider, other)) return;
        hits.Add(new Hit { collider = other, point = point, normal = normal });
    }

    static void SenseTriggers(CharacterController cc, PhysicsWorld w, Vector3 pos)
    {
        var shape = cc.ShapeAt(pos, 0f);
        int count = 0;
        w.grid.Gather(shape.min, shape.max, w.grid.NextStamp(), true, ref buffer, ref count);
        var swept = cc.sweptTriggers;
        for (int k = 0; k < count; k++)
        {
            var other = w.ColliderAt(buffer[k]);
            if (ReferenceEquals(other, null) || ReferenceEquals(other, cc) || !other.isTrigger) continue;
            if (ReferenceEquals(other.body, cc) || !w.LayersCollide(cc, other) || swept.Contains(other)) continue;
            if (ShapeMath.Overlap(shape, w.ShapeAt(other.proxy), 0f)) swept.Add(other);
        }
    }

    // Climbs a ledge no higher than the step offset: up, across, down; kept only when it got further.
    static void TryStepUp(CharacterController cc, PhysicsWorld w, Vector3 start, Vector3 motion, Vector3 flat, ref Vector3 pos, ref CollisionFlags flags)
    {
        int hitMark = hits.Count;
        int triggerMark = cc.sweptTriggers.Count;
        var p = start;
        Slide(cc, w, ref p, Vector3.up * cc.stepOffset);
        float climbed = p.y - start.y;
        var across = Slide(cc, w, ref p, flat);
        var down = Slide(cc, w, ref p, Vector3.down * (climbed - MathF.Min(0f, motion.y)));
        float stepped = new Vector3(p.x - start.x, 0f, p.z - start.z).magnitude;
        float plain = new Vector3(pos.x - start.x, 0f, pos.z - start.z).magnitude;
        if ((down & CollisionFlags.Below) != 0 && stepped > plain + 1e-4f && p.y - start.y <= cc.stepOffset + 1e-4f)
        {
            pos = p;
            flags = (across & (CollisionFlags.Sides | CollisionFlags.Above)) | down;
            return;
        }
        hits.RemoveRange(hitMark, hits.Count - hitMark);
        cc.sweptTriggers.RemoveRange(triggerMark, cc.sweptTriggers.Count - triggerMark);
    }
}
