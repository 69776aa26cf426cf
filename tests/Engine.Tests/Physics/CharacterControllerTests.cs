/*
 * Checks how a character controller moves against walls, floors, ramps, ledges, ceilings and other
 * controllers, and what it reports about each move. PhysicsFixture supplies the host, the
 * obstacles and the controller. Tests either call Move directly, which acts at once without a host
 * step, or attach a Driver that moves once per frame while the host steps. Expected positions are
 * the obstacle's surface less the controller's radius or half height, less the skin, so those
 * three sizes must agree with what the fixture builds.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Tests.Maths;
using Xunit;

namespace Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// The gap a controller keeps to whatever it touches. It must match the skin of the controllers
    /// PhysicsFixture makes, or the resting positions below are off: on a floor at 0, a half height
    /// of 1 gives y = 1.08.
    /// </summary>
    const float Skin = 0.08f;

    /// <summary>Moves its controller by a fixed motion in every frame's update, as the game's ships do.</summary>
    sealed class Driver : Behaviour
    {
        public Vector3 PerFrame;
        public readonly List<Vector3> Positions = new();
        /// <summary>
        /// Gathers the flags of all frames, so a contact in any one of them is still seen at the
        /// end.
        /// </summary>
        public CollisionFlags Flags;

        /// <summary>
        /// The position is stored after the move, so each frame's result can be checked and not
        /// just the last.
        /// </summary>
        protected internal override void Update()
        {
            Flags |= GetComponent<CharacterController>()!.Move(PerFrame);
            Positions.Add(transform.position);
        }
    }

    /// <summary>
    /// Keeps each hit the engine reports to this object, in the order of arrival.
    /// </summary>
    sealed class HitLog : Behaviour
    {
        public readonly List<ControllerColliderHit> Hits = new();
        protected internal override void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(hit);
    }

    [Fact]
    public void A_controller_driven_into_a_wall_at_45_degrees_slides_along_it_and_never_enters_it()
    {
        using var host = PhysicsFixture.Host();
        // A long wall through the origin, turned 45 degrees: its face normal is (1, 0, 1) / sqrt 2.
        PhysicsFixture.Box(Vector3.zero, new Vector3(40f, 4f, 1f), name: "Wall", yaw: 45f);
        // Distances from the wall are measured along normal, travel beside it along the other
        // vector. The controller starts on the negative side of normal, so keeping out means a dot
        // product at or below -keep.
        var normal = new Vector3(1f, 0f, 1f).normalized;
        var along = new Vector3(-1f, 0f, 1f).normalized;
        var cc = PhysicsFixture.Controller(new Vector3(0f, 0f, -3f));
        var driver = cc.gameObject.AddComponent<Driver>();
        driver.PerFrame = new Vector3(0f, 0f, 0.1f);

        host.Step(100);

        // Never closer to the wall's face plane than radius + skin (the face lies 0.5 before the centre plane).
        float keep = 0.5f + cc.radius + Skin;
        foreach (var p in driver.Positions) Assert.True(Vector3.Dot(p, normal) <= -keep + 1e-4f, $"inside the wall at {p}");
        var end = cc.transform.position;
        // The controller must also end up pressed against the wall, not merely somewhere outside
        // it.
        MathAssert.Near(-keep, Vector3.Dot(end, normal), 1e-3f);
        // Every frame's motion keeps its part along the wall: 100 * 0.1 * cos 45.
        float startAlong = Vector3.Dot(new Vector3(0f, 0f, -3f), along);
        // In numbers: it starts at -3 / sqrt 2 = -2.12, gains 7.07 and ends at 4.95, well within
        // the wall's half length of 20.
        MathAssert.Near(startAlong + 10f * MathF.Sqrt(0.5f), Vector3.Dot(end, along), 1e-3f);
        Assert.Equal(0f, end.y, 4);
        Assert.True((driver.Flags & CollisionFlags.Sides) != 0);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void A_controller_stops_a_skin_away_from_what_it_walks_into(string shape)
    {
        using var host = PhysicsFixture.Host();
        // Each obstacle's near surface faces the controller at z = 5.
        switch (shape)
        {
            case "box": PhysicsFixture.Box(new Vector3(0f, 0f, 5.5f), new Vector3(4f, 4f, 1f)); break;
            case "sphere": PhysicsFixture.Sphere(new Vector3(0f, 0f, 6f), 1f); break;
            case "capsule": PhysicsFixture.Capsule(new Vector3(0f, 0f, 6f), 1f, 6f); break;
        }
        var cc = PhysicsFixture.Controller(Vector3.zero);
        // Asks for 8 units in all, more than the 5 to the obstacle, so the last moves push against
        // it.
        for (int i = 0; i < 80; i++) cc.Move(new Vector3(0f, 0f, 0.1f));
        MathAssert.Near(5f - cc.radius - Skin, cc.transform.position.z, 1e-3f);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(500f)]
    public void One_long_move_does_not_tunnel_through_a_thin_wall(float distance)
    {
        using var host = PhysicsFixture.Host();
        // Only 0.02 thick: a test of the end position alone would miss it, so the whole way has to
        // be swept.
        PhysicsFixture.Box(new Vector3(0f, 0f, 3f), new Vector3(4f, 4f, 0.02f), name: "Sheet");
        var cc = PhysicsFixture.Controller(Vector3.zero);
        var flags = cc.Move(new Vector3(0f, 0f, distance));
        Assert.Equal(CollisionFlags.Sides, flags);
        Assert.True(cc.transform.position.z < 3f - cc.radius, $"at {cc.transform.position}");
    }

    /// <summary>
    /// Vector3 values cannot be attribute arguments, so the cases come from a member. The
    /// controller starts resting a skin above the floor; the last case shows that being near the
    /// floor is not enough, the move must press down.
    /// </summary>
    public static IEnumerable<object[]> GroundCases() => new[]
    {
        // motion, grounded afterwards, flags
        new object[] { new Vector3(0f, -0.2f, 0f), true, CollisionFlags.Below },
        new object[] { new Vector3(0.1f, -0.2f, 0f), true, CollisionFlags.Below },
        new object[] { new Vector3(0f, 0.5f, 0f), false, CollisionFlags.None },
        new object[] { new Vector3(0.3f, 0f, 0f), false, CollisionFlags.None },
    };

    [Theory]
    [MemberData(nameof(GroundCases))]
    public void A_controller_is_grounded_when_its_move_pressed_on_the_floor(Vector3 motion, bool grounded, CollisionFlags flags)
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Floor();
        var cc = PhysicsFixture.Controller(new Vector3(0f, 1f + Skin, 0f));
        Assert.Equal(flags, cc.Move(motion));
        Assert.Equal(grounded, cc.isGrounded);
        Assert.Equal(flags, cc.collisionFlags);
        // Pressing down must not eat into the skin gap.
        Assert.True(cc.transform.position.y >= 1f + Skin - 1e-4f);
    }

    [Fact]
    public void A_ceiling_sets_the_above_flag()
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Box(new Vector3(0f, 2.5f, 0f), new Vector3(4f, 1f, 4f), name: "Ceiling");
        var cc = PhysicsFixture.Controller(Vector3.zero);
        Assert.Equal(CollisionFlags.Above, cc.Move(new Vector3(0f, 1f, 0f)));
        // The ceiling's underside is at 2.5 - 0.5 = 2; less the half height 1 and the skin, that
        // leaves 0.92.
        MathAssert.Near(2f - 1f - Skin, cc.transform.position.y, 1e-3f);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void Ground_steeper_than_the_slope_limit_is_not_ground(float slope, bool grounded)
    {
        using var host = PhysicsFixture.Host();
        var ramp = PhysicsFixture.Box(Vector3.zero, new Vector3(20f, 1f, 20f), name: "Ramp");
        // The two angles lie on either side of the controller's slope limit, so the cases depend
        // on its default staying between 30 and 60.
        ramp.transform.rotation = Quaternion.Euler(slope, 0f, 0f);
        var cc = PhysicsFixture.Controller(new Vector3(0f, 3f, 0f));
        bool wasGrounded = false;
        float highest = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            cc.Move(new Vector3(0f, -0.1f, 0f));
            // Overwritten by every move, so only the state after the last one counts.
            wasGrounded = cc.isGrounded;
            highest = MathF.Max(highest, cc.transform.position.y);
        }
        Assert.Equal(grounded, wasGrounded);
        Assert.True(highest <= 3f + 1e-4f, "pressing down never lifts the controller");
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    public void A_grounded_controller_steps_onto_a_ledge_no_higher_than_its_step_offset(float ledge, bool climbs)
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Floor();
        // Centred at half its height, the ledge stands on the floor with its top at y = ledge. It
        // runs from z = 3 to 8, so a climber that walks 6 units ends on top of it.
        PhysicsFixture.Box(new Vector3(0f, ledge * 0.5f, 5.5f), new Vector3(10f, ledge, 5f), name: "Ledge"); // front face at z = 3
        var cc = PhysicsFixture.Controller(new Vector3(0f, 1f + Skin, 0f));
        // Grounds the controller before it sets off, because stepping up is for a grounded
        // controller. The small downward part in each later move keeps it so.
        cc.Move(new Vector3(0f, -0.1f, 0f));
        for (int i = 0; i < 60; i++) cc.Move(new Vector3(0f, -0.05f, 0.1f));
        var p = cc.transform.position;
        if (climbs)
        {
            Assert.True(p.z > 4f, $"did not climb: {p}");
            MathAssert.Near(ledge + 1f + Skin, p.y, 0.01f);
        }
        else
        {
            Assert.True(p.z < 3f - cc.radius, $"walked into the ledge: {p}");
            MathAssert.Near(1f + Skin, p.y, 0.01f);
        }
    }

    [Fact]
    public void Velocity_is_the_travel_of_the_last_move_per_frame_second()
    {
        using var host = PhysicsFixture.Host();
        var cc = PhysicsFixture.Controller(Vector3.zero);
        var driver = cc.gameObject.AddComponent<Driver>();
        driver.PerFrame = new Vector3(0.1f, 0f, 0f);
        host.Step(3);
        // Driver moves once per frame, so the speed is one move's 0.1 divided by the frame's time.
        MathAssert.Near(new Vector3(0.1f / Time.deltaTime, 0f, 0f), cc.velocity, 1e-3f);
    }

    [Fact]
    public void Simple_move_falls_under_gravity_and_lands_on_the_floor()
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Floor();
        var cc = PhysicsFixture.Controller(new Vector3(0f, 4f, 0f));
        bool grounded = false;
        for (int i = 0; i < 100 && !grounded; i++)
        {
            // The upward 50 must be ignored: the controller still falls and lands, while the
            // sideways 1 moves it along x. The host is stepped after each call so that time
            // passes.
            grounded = cc.SimpleMove(new Vector3(1f, 50f, 0f));
            host.Step(1);
        }
        Assert.True(grounded);
        MathAssert.Near(1f + Skin, cc.transform.position.y, 0.01f);
        Assert.True(cc.transform.position.x > 0f);
    }

    [Fact]
    public void Hits_of_a_move_reach_the_controllers_object_once_per_collider()
    {
        using var host = PhysicsFixture.Host();
        var wall = PhysicsFixture.Box(new Vector3(0f, 0f, 1.5f), new Vector3(4f, 4f, 1f), name: "Wall");
        var cc = PhysicsFixture.Controller(Vector3.zero);
        var log = cc.gameObject.AddComponent<HitLog>();
        // No host step follows, so the hit has to be delivered during Move itself.
        cc.Move(new Vector3(0f, 0f, 2f));
        var hit = Assert.Single(log.Hits);
        Assert.Same(wall, hit.collider);
        MathAssert.Near(Vector3.back, hit.normal, 1e-3f);
        MathAssert.Near(Vector3.forward, hit.moveDirection);
        // This is the length asked for, 2, not the shorter way travelled before the wall's face at
        // z = 1.
        Assert.Equal(2f, hit.moveLength, 4);
        Assert.Equal(1f, hit.point.z, 3);
    }

    [Fact]
    public void The_controllers_own_child_colliders_do_not_block_it()
    {
        using var host = PhysicsFixture.Host();
        var cc = PhysicsFixture.Controller(Vector3.zero);
        var bow = PhysicsFixture.Sphere(new Vector3(0f, 0f, 1f), 0.5f, name: "Bow");
        // The child keeps its world position here and so sits right in the controller's way.
        bow.transform.SetParent(cc.transform);
        cc.Move(new Vector3(0f, 0f, 3f));
        MathAssert.Near(new Vector3(0f, 0f, 3f), cc.transform.position, 1e-4f);
        var results = new Collider[4];
        // The bow travelled from z = 1 to 4 with its parent, and the query must find it there
        // without a host step in between.
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(0f, 0f, 4f), 0.2f, results));
        Assert.Same(bow, results[0]);
    }

    [Theory]
    [InlineData(true, 2.5f - 1f - Skin)]
    [InlineData(false, 4f)]
    public void Another_controller_blocks_it_only_while_it_detects_collisions(bool detect, float endZ)
    {
        using var host = PhysicsFixture.Host();
        var other = PhysicsFixture.Controller(new Vector3(0f, 0f, 2.5f));
        other.detectCollisions = detect;
        var cc = PhysicsFixture.Controller(Vector3.zero);
        for (int i = 0; i < 40; i++) cc.Move(new Vector3(0f, 0f, 0.1f));
        MathAssert.Near(endZ, cc.transform.position.z, 1e-3f);
    }

    [Fact]
    public void Moving_an_inactive_controller_does_nothing()
    {
        using var host = PhysicsFixture.Host();
        var cc = PhysicsFixture.Controller(Vector3.zero);
        cc.enabled = false;
        Debug.ConsoleEnabled = false;
        try { Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(1f, 0f, 0f))); }
        finally { Debug.ConsoleEnabled = true; }
        Assert.Equal(Vector3.zero, cc.transform.position);
    }

    [Fact]
    public void A_controller_moves_allocation_free_when_nothing_listens_for_hits()
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Floor();
        PhysicsFixture.Box(new Vector3(0f, 0f, 3f), new Vector3(4f, 4f, 1f));
        var cc = PhysicsFixture.Controller(new Vector3(0f, 1f + Skin, 0f));
        // Warms up first, so one-time costs such as compiling the methods stay out of the
        // measurement.
        for (int i = 0; i < 10; i++) cc.Move(new Vector3(0f, -0.05f, 0.1f));
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The moves keep pressing on the floor and soon on the wall, so the collision work is
        // measured and not just free travel.
        for (int i = 0; i < 200; i++) cc.Move(new Vector3(0.01f, -0.05f, 0.1f));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
