/*
 * Checks which colliders the sphere and capsule overlap queries report, and how collider state,
 * layers, triggers, shape, scale and movement change the answer. Each test opens its own host,
 * builds colliders through PhysicsFixture and queries straight away without stepping the host, so
 * every change has to be visible to the very next query. Most tests use the NonAlloc form, which
 * writes into a caller's array and returns the count; only entries below that count belong to the
 * result. Distances sit slightly inside or outside the touching point, so a small geometric error
 * flips the expected count.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Tests.Maths;
using Xunit;

namespace Engine.Tests.Physics;

public class OverlapQueryTests
{
    /// <summary>
    /// The text picks a case in the test's switch. The state "enabled" has no case there, so its
    /// collider is queried exactly as it was created.
    /// </summary>
    public static IEnumerable<object[]> ColliderStates() => new[]
    {
        new object[] { "enabled", true },
        new object[] { "collider disabled", false },
        new object[] { "object inactive", false },
        new object[] { "parent inactive", false },
        new object[] { "destroyed", false },
        new object[] { "disabled and enabled again", true },
        new object[] { "object reactivated", true },
        new object[] { "prefab", false },
    };

    [Theory]
    [MemberData(nameof(ColliderStates))]
    public void Overlap_sees_only_enabled_colliders_on_active_objects(string state, bool seen)
    {
        using var host = PhysicsFixture.Host();
        var c = PhysicsFixture.Sphere(new Vector3(1f, 0f, 0f));
        switch (state)
        {
            case "collider disabled": c.enabled = false; break;
            case "object inactive": c.gameObject.SetActive(false); break;
            case "parent inactive":
                var parent = new GameObject("Parent");
                // The collider's own object stays active here; only its parent is switched off, so
                // the query has to honour the state of the whole hierarchy.
                c.transform.SetParent(parent.transform);
                parent.SetActive(false);
                break;
            case "destroyed": Object.DestroyImmediate(c.gameObject); break;
            case "disabled and enabled again": c.enabled = false; c.enabled = true; break;
            case "object reactivated": c.gameObject.SetActive(false); c.gameObject.SetActive(true); break;
            case "prefab":
                // The scene sphere is removed first, so any collider counted afterwards could only
                // come from the prefab.
                Object.DestroyImmediate(c.gameObject);
                var prefab = GameObject.CreatePrefab("Template");
                prefab.AddComponent<SphereCollider>();
                break;
        }
        var results = new Collider[4];
        // The sphere spans x 0.5 to 1.5 and the query reaches x 1, so position never excludes it
        // and only its state decides the count.
        int count = Engine.Physics.OverlapSphereNonAlloc(Vector3.zero, 1f, results);
        Assert.Equal(seen ? 1 : 0, count);
        if (seen) Assert.Same(c, results[0]);
    }

    [Theory]
    [InlineData(Engine.Physics.AllLayers, new[] { "A", "B", "C" })]
    [InlineData(1 << 0, new[] { "A" })]
    [InlineData((1 << 4) | (1 << 9), new[] { "B", "C" })]
    [InlineData(1 << 9, new[] { "C" })]
    [InlineData(0, new string[0])]
    public void Overlap_respects_the_layer_mask(int mask, string[] expected)
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Sphere(new Vector3(0.5f, 0f, 0f), name: "A");
        PhysicsFixture.Sphere(new Vector3(-0.5f, 0f, 0f), name: "B").gameObject.layer = 4;
        PhysicsFixture.Sphere(new Vector3(0f, 0.5f, 0f), name: "C").gameObject.layer = 9;
        // All three centres lie 0.5 from the origin, well inside the radius, so the mask alone
        // selects. OverlapSphere promises no order here, which is why Names sorts before the
        // comparison.
        var found = Names(Engine.Physics.OverlapSphere(Vector3.zero, 1f, mask));
        Assert.Equal(expected, found);
    }

    /// <summary>
    /// The expected count is the smaller of colliders and buffer length: 8 colliders with 5 slots
    /// give 5, and an empty buffer gives 0 without throwing.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(5, 5, 5)]
    [InlineData(8, 5, 5)]
    [InlineData(2, 0, 0)]
    public void Overlap_fills_only_the_buffer_and_leaves_entries_past_the_count_untouched(int colliders, int bufferLength, int expectedCount)
    {
        using var host = PhysicsFixture.Host();
        // Even the eighth sphere, centred at x 0.7, lies within the query radius of 2, so all of
        // these compete for the buffer.
        for (int i = 0; i < colliders; i++) PhysicsFixture.Sphere(new Vector3(i * 0.1f, 0f, 0f), 0.2f, name: "S" + i);
        // This collider is far outside the query, so it can serve as filler: a slot past the count
        // that no longer holds it has been overwritten.
        var stale = PhysicsFixture.Sphere(new Vector3(100f, 0f, 0f), name: "Stale");
        var results = new Collider[bufferLength];
        Array.Fill(results, stale);

        int count = Engine.Physics.OverlapSphereNonAlloc(Vector3.zero, 2f, results);

        Assert.Equal(expectedCount, count);
        for (int i = 0; i < count; i++) Assert.StartsWith("S", results[i].name);
        for (int i = count; i < bufferLength; i++) Assert.Same(stale, results[i]);
    }

    [Fact]
    public void A_buffer_that_is_full_keeps_distinct_colliders()
    {
        using var host = PhysicsFixture.Host();
        // A box spanning many grid cells must be listed once, not once per cell.
        PhysicsFixture.Box(Vector3.zero, new Vector3(30f, 1f, 30f), name: "Wide");
        // Four slots leave room for repeats, so a collider reported once per cell would raise the
        // count above 1 instead of being hidden by a full buffer.
        var results = new Collider[4];
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(2f, 0f, 2f), 10f, results));
    }

    /// <summary>
    /// A case overlaps when the collider's surface is nearer to the query centre than the query
    /// radius. The box corner case at (1.15, 1.15, 0) is 0.65 away on two axes, about 0.92 in all,
    /// so it overlaps; at 1.3 on three axes the gap is 0.8 each, about 1.39, so it does not,
    /// although the bounding boxes still meet. Turned by 45 degrees, the box reaches x 0.707, which
    /// leaves 0.893 from 1.6, while (1.2, 0, 1.2) faces a flat side about 1.2 away.
    /// </summary>
    public static IEnumerable<object[]> ShapeCases() => new[]
    {
        // shape, query centre, query radius, overlaps
        new object[] { "sphere", new Vector3(1.4f, 0f, 0f), 1f, true },
        new object[] { "sphere", new Vector3(1.6f, 0f, 0f), 1f, false },
        new object[] { "box", new Vector3(1.4f, 0f, 0f), 1f, true },
        new object[] { "box", new Vector3(1.6f, 0f, 0f), 1f, false },
        new object[] { "box", new Vector3(1.15f, 1.15f, 0f), 1f, true },
        new object[] { "box", new Vector3(1.3f, 1.3f, 1.3f), 1f, false },
        new object[] { "box turned 45", new Vector3(1.6f, 0f, 0f), 1f, true },
        new object[] { "box turned 45", new Vector3(1.2f, 0f, 1.2f), 1f, false },
        new object[] { "capsule", new Vector3(0f, 1.9f, 0f), 0.5f, true },
        new object[] { "capsule", new Vector3(0f, 2.1f, 0f), 0.5f, false },
        new object[] { "capsule", new Vector3(0.9f, 0.4f, 0f), 0.5f, true },
        new object[] { "capsule", new Vector3(1.1f, 0.4f, 0f), 0.5f, false },
        new object[] { "capsule along x", new Vector3(1.9f, 0f, 0f), 0.5f, true },
        new object[] { "capsule along x", new Vector3(0f, 1.1f, 0f), 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Overlap_sphere_follows_the_shape_of_each_collider(string shape, Vector3 centre, float radius, bool overlaps)
    {
        using var host = PhysicsFixture.Host();
        switch (shape)
        {
            case "sphere": PhysicsFixture.Sphere(Vector3.zero, 0.5f); break;
            case "box": PhysicsFixture.Box(Vector3.zero, Vector3.one); break;
            case "box turned 45": PhysicsFixture.Box(Vector3.zero, Vector3.one, yaw: 45f); break;
            case "capsule": PhysicsFixture.Capsule(Vector3.zero, 0.5f, 3f); break; // core from y -1 to 1
            // Direction 0 lays the same capsule along x, so its tip is at x 1.5 and its side at y
            // 0.5. A query at y 1.1 with radius 0.5 misses by 0.1, though it would hit an upright
            // capsule.
            case "capsule along x": PhysicsFixture.Capsule(Vector3.zero, 0.5f, 3f, direction: 0); break;
        }
        var results = new Collider[2];
        Assert.Equal(overlaps ? 1 : 0, Engine.Physics.OverlapSphereNonAlloc(centre, radius, results));
    }

    /// <summary>
    /// The query capsule has radius 1 and the sphere 0.5, so they meet while the sphere's centre is
    /// within 1.5 of the segment. Past the upper end the distance counts from y 2: 3.4 is 1.4 away
    /// and overlaps, 3.6 is 1.6 away and does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]    // segment passes through the sphere
    [InlineData(1.4f, 0f, true)]  // sphere touches the capsule's side
    [InlineData(1.6f, 0f, false)]
    [InlineData(0f, 3.4f, true)]  // beyond the upper end, within the cap
    [InlineData(0f, 3.6f, false)]
    public void Overlap_capsule_reaches_around_its_segment(float x, float y, bool overlaps)
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Sphere(new Vector3(x, y, 0f), 0.5f);
        var results = new Collider[2];
        int count = Engine.Physics.OverlapCapsuleNonAlloc(new Vector3(0f, -2f, 0f), new Vector3(0f, 2f, 0f), 1f, results);
        Assert.Equal(overlaps ? 1 : 0, count);
    }

    /// <summary>
    /// The scene holds one trigger and one solid sphere, so 2 means triggers were included and 1
    /// means they were skipped. Ignore and Collide override the global flag, which is why those
    /// rows set it to the opposite value.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, 2)]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, 1)]
    [InlineData(QueryTriggerInteraction.Ignore, true, 1)]
    [InlineData(QueryTriggerInteraction.Collide, false, 2)]
    public void Overlap_includes_triggers_unless_told_otherwise(QueryTriggerInteraction interaction, bool globalFlag, int expected)
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Sphere(new Vector3(0.5f, 0f, 0f), trigger: true);
        PhysicsFixture.Sphere(new Vector3(-0.5f, 0f, 0f));
        // The flag is set after the host is created, because a new host starts with it true.
        Engine.Physics.queriesHitTriggers = globalFlag;
        var results = new Collider[4];
        Assert.Equal(expected, Engine.Physics.OverlapSphereNonAlloc(Vector3.zero, 1f, results, Engine.Physics.AllLayers, interaction));
    }

    [Fact]
    public void Queries_hit_triggers_again_in_a_new_host()
    {
        // The first host is disposed before the second is created, so the flag that was turned off
        // has to be restored by the change of host.
        using (var first = PhysicsFixture.Host()) Engine.Physics.queriesHitTriggers = false;
        using var second = PhysicsFixture.Host();
        Assert.True(Engine.Physics.queriesHitTriggers);
    }

    [Fact]
    public void A_collider_moved_by_its_transform_is_found_at_its_new_place_by_the_next_query()
    {
        using var host = PhysicsFixture.Host();
        var c = PhysicsFixture.Sphere(new Vector3(50f, 0f, 0f));
        var results = new Collider[2];
        // Querying before the move makes sure the collider has already been handled at its old
        // place, so the later queries show that stale placement is dropped.
        Assert.Equal(0, Engine.Physics.OverlapSphereNonAlloc(Vector3.zero, 1f, results));

        c.transform.position = new Vector3(0.5f, 0f, 0f);
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(Vector3.zero, 1f, results));
        Assert.Equal(0, Engine.Physics.OverlapSphereNonAlloc(new Vector3(50f, 0f, 0f), 1f, results));
    }

    [Fact]
    public void A_collider_moves_with_its_parent()
    {
        using var host = PhysicsFixture.Host();
        var parent = new GameObject("Parent");
        var c = PhysicsFixture.Sphere(new Vector3(1f, 0f, 0f));
        // The parent is still at the origin when the sphere is attached, so the sphere keeps its
        // offset of 1 and ends up at x 31 once the parent moves to 30.
        c.transform.SetParent(parent.transform);
        parent.transform.position = new Vector3(30f, 0f, 0f);
        var results = new Collider[2];
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(31f, 0f, 0f), 0.6f, results));
        Assert.Equal(0, Engine.Physics.OverlapSphereNonAlloc(new Vector3(1f, 0f, 0f), 0.6f, results));
    }

    [Fact]
    public void Sizes_set_at_run_time_take_effect_at_once()
    {
        using var host = PhysicsFixture.Host();
        var c = PhysicsFixture.Sphere(Vector3.zero, 0.5f);
        var results = new Collider[2];
        var probe = new Vector3(3f, 0f, 0f);
        // The probe covers x 2.9 to 3.1. A radius of 0.5 falls short, a radius of 3 reaches it,
        // and moving the centre to x -10 pulls the surface back to -7.
        Assert.Equal(0, Engine.Physics.OverlapSphereNonAlloc(probe, 0.1f, results));
        c.radius = 3f;
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(probe, 0.1f, results));
        c.center = new Vector3(-10f, 0f, 0f);
        Assert.Equal(0, Engine.Physics.OverlapSphereNonAlloc(probe, 0.1f, results));
    }

    /// <summary>
    /// World radius is 0.5 times the largest absolute scale: (1, -3, 1) gives 0.5 * 3 = 1.5, so a
    /// negative axis counts by its size, not its sign.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 1f, 1.0f)]
    [InlineData(1f, -3f, 1f, 1.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.25f)]
    public void A_sphere_radius_scales_by_the_largest_absolute_axis(float sx, float sy, float sz, float worldRadius)
    {
        using var host = PhysicsFixture.Host();
        var c = PhysicsFixture.Sphere(Vector3.zero, 0.5f);
        c.transform.localScale = new Vector3(sx, sy, sz);
        Assert.Equal(worldRadius * 2f, c.bounds.size.x, 4);
        var results = new Collider[2];
        // The query radius of 0.1 brackets the surface: a centre 0.05 beyond it touches, and one
        // 0.15 beyond it does not.
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(worldRadius + 0.05f, 0f, 0f), 0.1f, results));
        Assert.Equal(0, Engine.Physics.OverlapSphereNonAlloc(new Vector3(worldRadius + 0.15f, 0f, 0f), 0.1f, results));
    }

    [Fact]
    public void A_box_scales_per_axis_and_turns_with_its_object()
    {
        using var host = PhysicsFixture.Host();
        var c = PhysicsFixture.Box(Vector3.zero, new Vector3(1f, 1f, 1f));
        c.transform.localScale = new Vector3(4f, 1f, 1f);
        // The quarter turn about y carries the stretched local x axis onto world z, so the length
        // of 4 must show up in z. Half of it puts the end face at z 2, where the closest point is
        // expected.
        c.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        var b = c.bounds;
        Assert.Equal(1f, b.size.x, 4);
        Assert.Equal(4f, b.size.z, 4);
        MathAssert.Near(new Vector3(0f, 0f, 2f), c.ClosestPoint(new Vector3(0f, 0f, 5f)));
    }

    [Fact]
    public void Closest_point_of_a_point_inside_is_the_point_itself()
    {
        using var host = PhysicsFixture.Host();
        // With radius 0.5 and height 2 the core runs from y -0.5 to 0.5. The point (0.1, 0.6, 0)
        // is about 0.14 from the core's upper end, so it lies inside the cap and must come back
        // unchanged.
        var c = PhysicsFixture.Capsule(Vector3.zero, 0.5f, 2f);
        var inside = new Vector3(0.1f, 0.6f, 0f);
        Assert.Equal(inside, c.ClosestPoint(inside));
        MathAssert.Near(new Vector3(0.5f, 0f, 0f), c.ClosestPoint(new Vector3(3f, 0f, 0f)));
    }

    [Fact]
    public void An_instantiated_collider_keeps_its_designer_values()
    {
        using var host = PhysicsFixture.Host();
        var template = GameObject.CreatePrefab("Template");
        var source = template.AddComponent<CapsuleCollider>();
        source.radius = 2f;
        source.height = 7f;
        source.direction = 2;
        source.isTrigger = true;
        var copy = Object.Instantiate(template).GetComponent<CapsuleCollider>()!;
        Assert.Equal((2f, 7f, 2, true), (copy.radius, copy.height, copy.direction, copy.isTrigger));
        var results = new Collider[2];
        // Direction 2 is the z axis, so a height of 7 puts the tip at z 3.5 and the probe at 3.4
        // lies inside. Along another axis the copy would reach only its radius, 2, so this shows
        // that the copied values drive the query too. The count of 1 also leaves the template out.
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(0f, 0f, 3.4f), 0.1f, results));
    }

    [Fact]
    public void Overlap_queries_allocate_nothing()
    {
        using var host = PhysicsFixture.Host();
        // Integer division lays the spheres out in 20 rows of 25, one unit apart.
        for (int i = 0; i < 500; i++) PhysicsFixture.Sphere(new Vector3(i % 25, 0f, i / 25), 0.4f);
        var results = new Collider[16];
        // These warm-up queries run before the first reading so that one-time allocations are not
        // charged to the measured loop. The results array is created earlier for the same reason.
        for (int i = 0; i < 10; i++)
        {
            Engine.Physics.OverlapSphereNonAlloc(new Vector3(i, 0f, i), 3f, results);
            Engine.Physics.OverlapCapsuleNonAlloc(new Vector3(i, 0f, 0f), new Vector3(i, 0f, 10f), 1f, results);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            Engine.Physics.OverlapSphereNonAlloc(new Vector3(i % 25, 0f, i % 20), 3f, results);
            Engine.Physics.OverlapCapsuleNonAlloc(new Vector3(i % 25, 0f, 0f), new Vector3(i % 25, 0f, 10f), 1f, results);
        }
        // The counter covers the current thread only, so work by tests on other threads does not
        // disturb the zero.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static string[] Names(Collider[] colliders)
    {
        // Ordinal sorting makes the result independent of query order and culture, so expected
        // arrays must be listed in the same ordinal order.
        var names = Array.ConvertAll(colliders, c => c.name);
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }
}
