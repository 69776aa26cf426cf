/*
 * Advances the world's rigid bodies by one fixed step, then separates them from solid colliders.
 * Step calls Advance for every body, repeats PushOut over the dynamic ones until a pass pushes
 * nothing or the passes run out, and last stores each position for the next step's kinematic
 * velocity. The class keeps no state: velocities, queued forces and targets sit on Rigidbody,
 * while the grid and step buffer belong to PhysicsWorld. A transform moved here is followed by
 * RefreshColliders, so later contact tests use the new place.
 */
using System;

namespace Engine;

/// <summary>
/// Moves the rigid bodies on a fixed step: forces, gravity, drag and velocity for dynamic bodies, queued
/// moves for every body; then pushes dynamic bodies out of the solid colliders they sank into, taking away
/// the velocity into the surface and some of the sliding velocity (friction). No stacking solver: a few
/// passes of pairwise push-out are enough for resting and sliding bodies.
/// </summary>
internal sealed class RigidbodySolver
{
    const int Passes = 4;
    /// <summary>Coulomb friction at every solid contact: sliding slows by this times the speed taken away.</summary>
    const float Friction = 0.6f;
    /// <summary>Penetration below this is left alone.</summary>
    const float Slop = 1e-5f;

    /// <summary>
    /// dt must be above zero, because Advance divides a kinematic body's travel by it.
    /// </summary>
    public void Step(PhysicsWorld w, float dt)
    {
        var bodies = w.bodies;
        for (int i = 0; i < bodies.Count; i++) Advance(w, bodies[i], dt);
        for (int pass = 0; pass < Passes; pass++)
        {
            bool pushed = false;
            for (int i = 0; i < bodies.Count; i++)
                if (bodies[i].IsDynamic) pushed |= PushOut(w, bodies[i]);
            if (!pushed) break;
        }
        for (int i = 0; i < bodies.Count; i++) bodies[i].lastStepPosition = bodies[i].transform.position;
    }

    static void Advance(PhysicsWorld w, Rigidbody rb, float dt)
    {
        var t = rb.transform;
        var start = t.position;
        var pos = start;
        var startRotation = t.rotation;
        var rot = startRotation;
        var freeze = rb.constraints;
        if (rb.IsDynamic)
        {
            // Forces and accelerations act over dt, while queued velocity changes enter whole:
            // force 10 on mass 2 for 0.02 s adds 0.1. Drag then scales the sum, gravity included,
            // before it moves the body.
            var v = rb.velocity + rb.pendingVelocityChange + (rb.pendingForce / rb.mass + rb.pendingAcceleration) * dt;
            if (rb.useGravity) v += w.gravity * dt;
            v *= MathF.Max(0f, 1f - rb.drag * dt);
            v = FreezeLinear(v, freeze);
            var av = FreezeAngular(rb.angularVelocity * MathF.Max(0f, 1f - rb.angularDrag * dt), freeze);
            rb.velocity = v;
            rb.angularVelocity = av;
            pos = rb.hasTargetPosition ? rb.targetPosition : pos + v * dt;
            if (rb.hasTargetRotation) rot = rb.targetRotation;
            else
            {
                float speed = av.magnitude;
                // Multiplying from the left turns about a world axis, and the threshold keeps av /
                // speed from dividing by almost zero.
                if (speed > 1e-6f) rot = Quaternion.AngleAxis(speed * dt * Mathf.Rad2Deg, av / speed) * rot;
            }
            rb.contactVelocity = v;
        }
        else
        {
            if (rb.hasTargetPosition) pos = rb.targetPosition;
            if (rb.hasTargetRotation) rot = rb.targetRotation;
            // Measured from the end of the last step rather than from start, so a move made
            // through the transform between steps counts too: 0.1 units in 0.02 s gives 5 units
            // per second.
            rb.contactVelocity = (pos - rb.lastStepPosition) / dt;
        }
        // Cleared for kinematic bodies too, and before the early return, so old forces cannot act
        // twice or surface when a body becomes dynamic.
        rb.ClearPending();
        rb.hasTargetPosition = rb.hasTargetRotation = false;

        bool moved = !pos.Equals(start);
        bool turned = !rot.Equals(startRotation);
        if (!moved && !turned) return;
        if (turned) t.SetPositionAndRotation(pos, rot);
        else t.position = pos;
        RefreshColliders(w, rb);
    }

    static bool PushOut(PhysicsWorld w, Rigidbody rb)
    {
        bool pushed = false;
        var own = rb.colliders;
        for (int ci = 0; ci < own.Count; ci++)
        {
            var c = own[ci];
            if (c.isTrigger) continue;
            var s = w.ShapeOf(c);
            int count = 0;
            var pad = new Vector3(Slop, Slop, Slop);
            w.grid.Gather(s.min - pad, s.max + pad, w.grid.NextStamp(), true, ref w.stepBuffer, ref count);
            for (int k = 0; k < count; k++)
            {
                var other = w.ColliderAt(w.stepBuffer[k]);
                if (ReferenceEquals(other, null) || ReferenceEquals(other, c) || other.isTrigger) continue;
                if (ReferenceEquals(other.bodyRigidbody, rb) || !w.LayersCollide(c, other)) continue;
                if (other is CharacterController occ && !occ.detectCollisions) continue;
                // The shape is read again for each candidate because an earlier contact in this
                // loop may have shifted the body. n is the way out for c.
                if (!ShapeMath.Penetration(w.ShapeOf(c), w.ShapeAt(other.proxy), out var n, out float depth, out _) || depth <= Slop) continue;

                var otherRb = other.bodyRigidbody;
                if (!ReferenceEquals(otherRb, null) && otherRb.IsDynamic)
                {
                    float ia = rb.InverseMass, ib = otherRb.InverseMass;
                    // The lighter body moves more: with masses 1 and 3, ia is 1 and ib is 1/3, so
                    // rb takes 3/4 of the depth.
                    float share = ia / (ia + ib);
                    Shift(w, rb, n * (depth * share));
                    Shift(w, otherRb, n * (-depth * (1f - share)));
                    float vn = Vector3.Dot(rb.velocity - otherRb.velocity, n);
                    if (vn < 0f)
                    {
                        // Sized to cancel the closing speed without a bounce: masses 1 and 3
                        // closing at 4 give j = 3, which changes the velocities by 3 and 1.
                        float j = -vn / (ia + ib);
                        rb.velocity = FreezeLinear(rb.velocity + n * (j * ia), rb.constraints);
                        otherRb.velocity = FreezeLinear(otherRb.velocity - n * (j * ib), otherRb.constraints);
                    }
                }
                else
                {
                    Shift(w, rb, n * depth);
                    var rel = rb.velocity - VelocityOf(other);
                    float vn = Vector3.Dot(rel, n);
                    if (vn < 0f)
                    {
                        var tangent = rel - n * vn;
                        float slide = tangent.magnitude;
                        var v = rb.velocity - n * vn;
                        // The loss is capped at the sliding speed so friction cannot reverse it:
                        // with vn = -5 the limit is 3, so a slide of 5 drops to 2 and a slide of 2
                        // stops.
                        if (slide > 1e-6f) v -= tangent * (MathF.Min(slide, Friction * -vn) / slide);
                        rb.velocity = FreezeLinear(v, rb.constraints);
                    }
                }
                pushed = true;
            }
        }
        return pushed;
    }

    /// <summary>The velocity a collider moves with: its body's, or zero for a static collider.</summary>
    internal static Vector3 VelocityOf(Collider c)
    {
        var rb = c.bodyRigidbody;
        // A kinematic body is not driven by its velocity property, so the travel measured in
        // Advance is used.
        if (!ReferenceEquals(rb, null)) return rb.IsDynamic ? rb.velocity : rb.contactVelocity;
        if (c.body is CharacterController cc) return cc.velocity;
        return Vector3.zero;
    }

    static void Shift(PhysicsWorld w, Rigidbody rb, Vector3 delta)
    {
        // Frozen axes drop out before the move, so a push along one is lost rather than handed to
        // the other body.
        delta = FreezeLinear(delta, rb.constraints);
        if (delta.sqrMagnitude == 0f) return;
        rb.transform.position += delta;
        RefreshColliders(w, rb);
    }

    static void RefreshColliders(PhysicsWorld w, Rigidbody rb)
    {
        var list = rb.colliders;
        for (int i = 0; i < list.Count; i++) w.Refresh(list[i]);
    }

    static Vector3 FreezeLinear(Vector3 v, RigidbodyConstraints c)
    {
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) v.x = 0f;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) v.y = 0f;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) v.z = 0f;
        return v;
    }

    static Vector3 FreezeAngular(Vector3 v, RigidbodyConstraints c)
    {
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) v.x = 0f;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) v.y = 0f;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) v.z = 0f;
        return v;
    }
}
