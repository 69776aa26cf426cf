/*
 * Checks ray and sphere casts: which collider is hit first, at what distance, with which point and
 * normal, and which colliders are passed over. Most tests cast along +z from the origin into the
 * row of boxes built by Row, so a collider that is skipped shows up as a hit on the next box
 * behind it. Others place a single shape and compare the hit with a distance worked out by hand.
 * Each test opens its own host before it builds the scene, and casts without stepping it.
 */
using System;
using Engine;
using Engine.Tests.Maths;
using Xunit;

namespace Engine.Tests.Physics;

public class RaycastTests
{
    // Three unit boxes straight ahead along +z, their near faces at 4.5, 9.5 and 14.5.
    static (BoxCollider near, BoxCollider middle, BoxCollider far) Row()
    {
        var near = PhysicsFixture.Box(new Vector3(0f, 0f, 5f), Vector3.one, name: "Near");
        var middle = PhysicsFixture.Box(new Vector3(0f, 0f, 10f), Vector3.one, name: "Middle");
        var far = PhysicsFixture.Box(new Vector3(0f, 0f, 15f), Vector3.one, name: "Far");
        return (near, middle, far);
    }

    [Fact]
    public void A_ray_stops_at_the_first_collider_and_reports_its_distance()
    {
        using var host = PhysicsFixture.Host();
        var (near, _, _) = Row();
        Assert.True(Engine.Physics.Raycast(Vector3.zero, Vector3.forward, out var hit, 100f));
        Assert.Same(near, hit.collider);
        MathAssert.Near(4.5f, hit.distance);
        MathAssert.Near(new Vector3(0f, 0f, 4.5f), hit.point);
        MathAssert.Near(Vector3.back, hit.normal);
        Assert.Same(near.transform, hit.transform);
    }

    /// <summary>
    /// An empty expected name stands for no hit at all; the test then returns early, because there
    /// is no collider to read a name from.
    /// </summary>
    [Theory]
    [InlineData("near off", "Middle", 9.5f)]
    [InlineData("near and middle off", "Far", 14.5f)]
    [InlineData("near on another layer", "Middle", 9.5f)]
    [InlineData("near object inactive", "Middle", 9.5f)]
    [InlineData("all off", "", 0f)]
    public void A_ray_passes_colliders_that_are_off_or_masked_out(string setup, string expected, float distance)
    {
        using var host = PhysicsFixture.Host();
        var (near, middle, far) = Row();
        int mask = Engine.Physics.DefaultRaycastLayers;
        switch (setup)
        {
            case "near off": near.enabled = false; break;
            case "near and middle off": near.enabled = false; middle.enabled = false; break;
            // The mask clears only bit 9, so the other two boxes on their default layer can still
            // be hit.
            case "near on another layer": near.gameObject.layer = 9; mask = ~(1 << 9); break;
            case "near object inactive": near.gameObject.SetActive(false); break;
            case "all off": near.enabled = middle.enabled = far.enabled = false; break;
        }
        bool hitSomething = Engine.Physics.Raycast(new Ray(Vector3.zero, Vector3.forward), out var hit, 100f, mask);
        Assert.Equal(expected.Length > 0, hitSomething);
        if (!hitSomething) return;
        Assert.Equal(expected, hit.collider!.name);
        MathAssert.Near(distance, hit.distance);
    }

    /// <summary>
    /// The near face is at 4.5, so limits of 4.4 and 4.6 fall just short of it and just past it. An
    /// infinite limit has to work as well.
    /// </summary>
    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void A_ray_reaches_only_its_maximum_distance(float maxDistance, bool hits)
    {
        using var host = PhysicsFixture.Host();
        Row();
        Assert.Equal(hits, Engine.Physics.Raycast(Vector3.zero, Vector3.forward, maxDistance));
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "Trigger")]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "Near")]
    [InlineData(QueryTriggerInteraction.Ignore, true, "Near")]
    [InlineData(QueryTriggerInteraction.Collide, false, "Trigger")]
    public void A_ray_hits_triggers_as_the_flags_say(QueryTriggerInteraction interaction, bool global, string expected)
    {
        using var host = PhysicsFixture.Host();
        Row();
        // The trigger's front face is at z 1.5, ahead of Near at 4.5, so the name of the first hit
        // tells whether triggers were counted.
        PhysicsFixture.Box(new Vector3(0f, 0f, 2f), Vector3.one, trigger: true, name: "Trigger");
        Engine.Physics.queriesHitTriggers = global;
        Assert.True(Engine.Physics.Raycast(Vector3.zero, Vector3.forward, out var hit, 100f, Engine.Physics.DefaultRaycastLayers, interaction));
        Assert.Equal(expected, hit.collider!.name);
    }

    [Fact]
    public void The_ignore_raycast_layer_is_left_out_by_default()
    {
        using var host = PhysicsFixture.Host();
        var (near, _, _) = Row();
        // Layer 2 is "Ignore Raycast". A cast without a mask uses the default layers and passes
        // through to Middle, while AllLayers brings Near back.
        near.gameObject.layer = 2;
        Assert.True(Engine.Physics.Raycast(Vector3.zero, Vector3.forward, out var hit));
        Assert.Equal("Middle", hit.collider!.name);
        Assert.True(Engine.Physics.Raycast(Vector3.zero, Vector3.forward, out hit, 100f, Engine.Physics.AllLayers));
        Assert.Equal("Near", hit.collider!.name);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_does_not_hit_it()
    {
        using var host = PhysicsFixture.Host();
        var (near, _, _) = Row();
        // The origin is the centre of Near, so the ray leaves through its far face; that exit does
        // not count as a hit and Middle is found instead.
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 0f, 5f), Vector3.forward, out var hit, 100f));
        Assert.Equal("Middle", hit.collider!.name);
        // The collider's own Raycast has to keep the same rule when it is called directly.
        Assert.False(near.Raycast(new Ray(new Vector3(0f, 0f, 5f), Vector3.forward), out _, 100f));
    }

    /// <summary>
    /// The sphere and the capsule side have radius 1 at z 5, so both are met after 4. The upright
    /// capsule of height 4 has its lowest point at y -2, which is 4 above the origin at y -6. The
    /// turned box has its edge at z 5 - 0.7071 = 4.2929; at x 0.2 its face lies 0.2 further back,
    /// giving 4.4929.
    /// </summary>
    [Theory]
    [InlineData("sphere", 4f, 0f, 0f, -1f)]
    [InlineData("capsule side", 4f, 0f, 0f, -1f)]
    [InlineData("capsule cap", 4f, 0f, -1f, 0f)]
    [InlineData("box turned 45", 4.4928932f, 0.70710677f, 0f, -0.70710677f)]
    public void A_ray_meets_each_shape_on_its_surface(string shape, float distance, float nx, float ny, float nz)
    {
        using var host = PhysicsFixture.Host();
        var origin = Vector3.zero;
        var direction = Vector3.forward;
        switch (shape)
        {
            case "sphere": PhysicsFixture.Sphere(new Vector3(0f, 0f, 5f), 1f); break;
            case "capsule side": PhysicsFixture.Capsule(new Vector3(0f, 0f, 5f), 1f, 4f); break;
            case "capsule cap":
                PhysicsFixture.Capsule(new Vector3(0f, 0f, 0f), 1f, 4f);
                origin = new Vector3(0f, -6f, 0f);
                direction = Vector3.up;
                break;
            case "box turned 45":
                // Off the corner edge, onto the face that looks towards -z and +x.
                PhysicsFixture.Box(new Vector3(0f, 0f, 5f), Vector3.one, yaw: 45f);
                origin = new Vector3(0.2f, 0f, 0f);
                break;
        }
        Assert.True(Engine.Physics.Raycast(origin, direction, out var hit, 100f));
        MathAssert.Near(distance, hit.distance, 1e-4f);
        MathAssert.Near(new Vector3(nx, ny, nz), hit.normal, 1e-4f);
        // Both directions used here have length 1, so multiplying by the distance lands on the hit
        // point.
        MathAssert.Near(origin + direction * distance, hit.point, 1e-4f);
    }

    [Fact]
    public void A_long_ray_finds_a_collider_far_away_across_empty_cells()
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Sphere(new Vector3(-500f, 0f, -500f), name: "Elsewhere");
        PhysicsFixture.Sphere(new Vector3(300f, 0f, 400f), 1f, name: "Target");
        var direction = new Vector3(3f, 0f, 4f);
        // The direction has length 5, not 1, yet the distance is in world units: the target's
        // centre is 500 away and its radius is 1, which gives 499. Without normalising, the result
        // would be scaled by the direction's length.
        Assert.True(Engine.Physics.Raycast(Vector3.zero, direction, out var hit));
        Assert.Equal("Target", hit.collider!.name);
        MathAssert.Near(499f, hit.distance, 1e-3f);
    }

    [Fact]
    public void A_zero_direction_hits_nothing()
    {
        using var host = PhysicsFixture.Host();
        Row();
        Assert.False(Engine.Physics.Raycast(Vector3.zero, Vector3.zero, 100f));
    }

    /// <summary>
    /// The distance is how far the sphere's centre travels, so it is 4.5 minus the radius: 4.0 for
    /// 0.5 and 4.25 for 0.25. The hit point is on the box face and stays at z 4.5 for both.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4.0f)]
    [InlineData(0.25f, 4.25f)]
    public void A_sphere_cast_stops_where_the_sphere_first_touches(float radius, float distance)
    {
        using var host = PhysicsFixture.Host();
        var (near, _, _) = Row();
        Assert.True(Engine.Physics.SphereCast(Vector3.zero, radius, Vector3.forward, out var hit, 100f));
        Assert.Same(near, hit.collider);
        MathAssert.Near(distance, hit.distance, 1e-3f);
        MathAssert.Near(Vector3.back, hit.normal, 1e-3f);
        Assert.Equal(4.5f, hit.point.z, 3);
    }

    [Fact]
    public void A_sphere_cast_touches_what_a_thin_ray_would_miss()
    {
        using var host = PhysicsFixture.Host();
        // The ray passes the centre at 0.8, which is 0.3 clear of the sphere's surface. Sweeping a
        // radius of 0.5 raises the reach to 1.0, so the cast touches it.
        PhysicsFixture.Sphere(new Vector3(0.8f, 0f, 5f), 0.5f, name: "Aside");
        Assert.False(Engine.Physics.Raycast(Vector3.zero, Vector3.forward, 100f));
        Assert.True(Engine.Physics.SphereCast(new Ray(Vector3.zero, Vector3.forward), 0.5f, out var hit, 100f));
        Assert.Equal("Aside", hit.collider!.name);
    }

    [Fact]
    public void Ray_casts_allocate_nothing()
    {
        using var host = PhysicsFixture.Host();
        // The boxes stand in 10 rows of 20, two units apart in both directions, so casts from even
        // x meet a box while those from odd x run between the columns. The measured loop therefore
        // covers both hits and misses.
        for (int i = 0; i < 200; i++) PhysicsFixture.Box(new Vector3(i % 20 * 2f, 0f, i / 20 * 2f + 3f), Vector3.one);
        // Casting before the first reading keeps one-time allocations of the ray path out of the
        // measurement.
        for (int i = 0; i < 10; i++) Engine.Physics.Raycast(new Vector3(i, 0f, 0f), Vector3.forward, out _, 50f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            Engine.Physics.Raycast(new Vector3(i % 40, 0f, 0f), Vector3.forward, out _, 50f);
            Engine.Physics.SphereCast(new Vector3(i % 40, 0f, 0f), 0.3f, Vector3.forward, out _, 50f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
