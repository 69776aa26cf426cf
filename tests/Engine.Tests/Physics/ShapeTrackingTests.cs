/*
 * Guards the physics world's cached collider shapes against going stale when something above or on
 * the collider changes. The first test builds a three-level hierarchy, steps so that shapes are
 * cached, applies one named change and then looks for the collider with small overlap queries
 * through SeenAt. The second applies a long random series of changes and compares each cached
 * shape that has a proxy with one computed afresh. In both, the order matters: a shape must be
 * cached before the change, or a missed update would go unnoticed.
 */
using System;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Physics;

/// <summary>The world's cached collider shapes follow every change of the transforms above them.</summary>
public class ShapeTrackingTests
{
    /// <summary>
    /// Far enough from the origin that a sphere of radius 0.5 can't be hit by the 0.1 query at both
    /// places.
    /// </summary>
    static readonly Vector3 Target = new(30f, 0f, 0f);

    /// <summary>
    /// Only the first n entries belong to the query. The match is by reference because another
    /// collider may be at the same point: in the copy case the source stays at the origin while its
    /// copy moves away.
    /// </summary>
    static bool SeenAt(Collider c, Vector3 at)
    {
        var results = new Collider[8];
        int n = Engine.Physics.OverlapSphereNonAlloc(at, 0.1f, results);
        for (int i = 0; i < n; i++) if (ReferenceEquals(results[i], c)) return true;
        return false;
    }

    /// <summary>
    /// These strings must match the switch labels in the test exactly. A name with no case would
    /// change nothing, and the collider would then not be found at Target.
    /// </summary>
    public static IEnumerable<object[]> Changes() => new[]
    {
        new object[] { "its own object moved" },
        new object[] { "its parent moved" },
        new object[] { "its grandparent moved" },
        new object[] { "moved under a new parent that then moved" },
        new object[] { "its parent given a rect transform, then moved" },
        new object[] { "copied under a parent that then moved" },
        new object[] { "added below an object that had moved before, then the object moved" },
        new object[] { "re-enabled after its parent moved" },
        new object[] { "its parent reactivated after moving" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_collider_is_found_where_its_transforms_put_it(string change)
    {
        using var host = PhysicsFixture.Host();
        var grand = new GameObject("Grandparent");
        var parent = new GameObject("Parent");
        parent.transform.SetParent(grand.transform);
        var c = PhysicsFixture.Sphere(Vector3.zero, 0.5f);
        c.transform.SetParent(parent.transform);
        // This step lets the world cache the shape at the origin, so the change that follows has
        // something to make stale.
        host.Step();
        Collider found = c;
        switch (change)
        {
            case "its own object moved": c.transform.position = Target; break;
            case "its parent moved": parent.transform.position = Target; break;
            case "its grandparent moved": grand.transform.position = Target; break;
            case "moved under a new parent that then moved":
                var other = new GameObject("Other");
                // Here and in the cases below, the steps between the changes let the world take in
                // each stage separately, so that the final move alone has to refresh the shape.
                host.Step();
                c.transform.SetParent(other.transform, false);
                host.Step();
                other.transform.position = Target;
                break;
            case "its parent given a rect transform, then moved":
                parent.AddComponent<RectTransform>();
                host.Step();
                parent.transform.position = Target;
                break;
            case "copied under a parent that then moved":
                var holder = new GameObject("Holder");
                host.Step();
                found = Object.Instantiate(c.gameObject, holder.transform, false).GetComponent<SphereCollider>()!;
                host.Step();
                holder.transform.position = Target;
                break;
            case "added below an object that had moved before, then the object moved":
                var late = new GameObject("Late");
                // The object moves before it has any collider beneath it, so a collider added
                // later must still be told of its next move.
                late.transform.position = new Vector3(-5f, 0f, 0f);
                host.Step();
                var child = new GameObject("Child");
                child.transform.SetParent(late.transform, false);
                found = child.AddComponent<SphereCollider>();
                host.Step();
                late.transform.position = Target;
                break;
            case "re-enabled after its parent moved":
                // The collider is disabled while its parent moves and a step passes, so the move
                // has to be picked up on enabling.
                c.enabled = false;
                parent.transform.position = Target;
                host.Step();
                c.enabled = true;
                break;
            case "its parent reactivated after moving":
                parent.SetActive(false);
                parent.transform.position = Target;
                host.Step();
                parent.SetActive(true);
                break;
        }
        // The query comes straight after the change, with no step between, so the lookup itself
        // must bring stale shapes up to date. The repeat after a step checks that stepping doesn't
        // undo this.
        Assert.True(SeenAt(found, Target), "not found at its new place");
        host.Step();
        Assert.True(SeenAt(found, Target), "not found at its new place after a step");
        Assert.False(SeenAt(found, Vector3.zero), "still found at its old place");
    }

    [Fact]
    public void Random_hierarchy_changes_keep_every_cached_shape_equal_to_a_fresh_one()
    {
        using var host = PhysicsFixture.Host();
        var world = PhysicsWorld.Of();
        // The fixed seed repeats the same sequence on every run, so the step number in a failure
        // message can be used to reproduce it.
        var random = new System.Random(7);
        var objects = new List<GameObject>();
        var colliders = new List<Collider>();
        for (int i = 0; i < 40; i++)
        {
            var go = new GameObject("Object " + i);
            // Parents are picked from the objects already made, so the starting hierarchy has no
            // cycles. About a third of the objects stay roots.
            if (objects.Count > 0 && random.Next(3) > 0) go.transform.SetParent(objects[random.Next(objects.Count)].transform, false);
            go.transform.localPosition = new Vector3(random.Next(-5, 6), random.Next(-5, 6), random.Next(-5, 6));
            // About a third get a box and two ninths a sphere; the rest carry no collider and act
            // only as links in the hierarchy.
            if (random.Next(3) == 0)
            {
                var box = go.AddComponent<BoxCollider>();
                // Three different sides make the bounds change when the box is turned, which a
                // cube would show less clearly.
                box.size = new Vector3(1f, 2f, 3f);
                colliders.Add(box);
            }
            else if (random.Next(3) == 0) colliders.Add(go.AddComponent<SphereCollider>());
            objects.Add(go);
        }
        for (int step = 0; step < 400; step++)
        {
            var go = objects[random.Next(objects.Count)];
            switch (random.Next(6))
            {
                case 0: go.transform.position += new Vector3(random.Next(-3, 4), random.Next(-3, 4), random.Next(-3, 4)); break;
                case 1: go.transform.rotation = Quaternion.Euler(random.Next(360), random.Next(360), 0f); break;
                // The scale is 0.5, 1, 1.5 or 2, so it never reaches zero and flattens a shape.
                case 2: go.transform.localScale = Vector3.one * (0.5f + random.Next(4) * 0.5f); break;
                case 3:
                    var parent = objects[random.Next(objects.Count)];
                    // The check prevents an object from being hung below its own descendant. A
                    // quarter of the permitted moves make it a root instead, and half keep the
                    // world position while the others keep the local one.
                    if (!parent.transform.IsChildOf(go.transform)) go.transform.SetParent(random.Next(4) == 0 ? null : parent.transform, random.Next(2) == 0);
                    break;
                case 4: go.SetActive(!go.activeSelf); break;
                case 5: host.Step(); break;
            }
            // Three rounds in four skip the comparison, so several changes usually pile up before
            // one sync has to handle them together.
            if (random.Next(4) > 0) continue;
            world.SyncForQuery();
            foreach (var c in colliders)
            {
                // A collider with a negative proxy is left out of the comparison; the rest must
                // match.
                if (c.proxy < 0) continue;
                var cached = world.ShapeOf(c);
                var fresh = c.ComputeShape();
                Assert.True(Near(cached.min, fresh.min) && Near(cached.max, fresh.max), $"step {step}: {c.name} cached {cached.min}..{cached.max}, fresh {fresh.min}..{fresh.max}");
            }
        }
    }

    /// <summary>
    /// The limit is on the squared distance, so corners may differ by just under 0.001 units.
    /// </summary>
    static bool Near(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < 1e-6f;
}
