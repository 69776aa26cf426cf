/*
 * Checks how dynamic and kinematic bodies move, by running a simulation and comparing position,
 * velocity and rotation with values worked out by hand. A test opens a host from PhysicsFixture,
 * which must come before any object is made, then builds a collider there and passes it to Body to
 * put a Rigidbody on its object. Settings such as mass, drag or velocity are written next, and
 * host.Step(n) advances the world by n fixed steps. Expected values are formed from Dt where the
 * arithmetic is exact, while contact tests allow a small tolerance instead.
 */
using System;
using Engine;
using Engine.Tests.Maths;
using Xunit;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// The expected values that are plain numbers need this to be 0.02: a quarter turn in 25 steps
    /// at pi radians per second, or a speed of 0.1 from a force of 10 on mass 2. Changing the
    /// default step breaks those cases.
    /// </summary>
    const float Dt = Time.DefaultFixedDeltaTime;

    static Rigidbody Body(Collider c)
    {
        var rb = c.gameObject.AddComponent<Rigidbody>();
        return rb;
    }

    [Fact]
    public void A_dynamic_body_falls_under_gravity_step_by_step()
    {
        // Velocity after step k is -9.81 * Dt * k, and position adds that times Dt, so ten steps
        // sum 1 + 2 + ... + 10 = 55. With Dt at 0.02 the body ends near y = 9.784. Updating
        // position before velocity would give 45 instead.
        using var host = PhysicsFixture.Host();
        var rb = Body(PhysicsFixture.Sphere(new Vector3(0f, 10f, 0f)));
        host.Step(10);
        // Velocity first, then position, once per step.
        MathAssert.Near(-9.81f * Dt * 10f, rb.velocity.y, 1e-4f);
        MathAssert.Near(10f - 9.81f * Dt * Dt * 55f, rb.position.y, 1e-4f);
    }

    [Fact]
    public void Gravity_can_be_changed_and_a_new_host_starts_with_the_default()
    {
        // The inner block disposes the first host before the second is made, so the last assertion
        // shows that the static gravity doesn't leak from one host into the next.
        using (var host = PhysicsFixture.Host())
        {
            Engine.Physics.gravity = new Vector3(0f, 0f, 5f);
            var rb = Body(PhysicsFixture.Sphere(Vector3.zero));
            host.Step(1);
            MathAssert.Near(new Vector3(0f, 0f, 5f * Dt), rb.velocity);
        }
        using var next = PhysicsFixture.Host();
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Engine.Physics.gravity);
    }

    /// <summary>
    /// The resting height is half the shape's height, since the floor's top is at y = 0: a radius
    /// of 0.5, half of a unit box, or half of a capsule 2 high. Yaw turns the box about the
    /// vertical, so its height stays the same.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0.5f)]
    [InlineData("box", 0.5f)]
    [InlineData("capsule", 1f)]
    [InlineData("box turned 30", 0.5f)]
    public void A_dynamic_body_comes_to_rest_on_a_box_floor(string shape, float restingHeight)
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Floor();
        Collider c = shape switch
        {
            "sphere" => PhysicsFixture.Sphere(new Vector3(0f, 3f, 0f), 0.5f),
            "box" => PhysicsFixture.Box(new Vector3(0f, 3f, 0f), Vector3.one),
            "box turned 30" => PhysicsFixture.Box(new Vector3(0f, 3f, 0f), Vector3.one, yaw: 30f),
            _ => PhysicsFixture.Capsule(new Vector3(0f, 3f, 0f), 0.5f, 2f),
        };
        var rb = Body(c);
        // The lowest height is taken after each step because a body could sink deep on impact and
        // be pushed out again, which the final position alone wouldn't show.
        float lowest = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            host.Step(1);
            lowest = MathF.Min(lowest, rb.position.y);
        }
        // Falling 2.5 units takes about 0.7 seconds, or 36 steps, so 150 steps leave ample time to
        // settle. The 20 steps after this snapshot catch a slow creep or jitter.
        var settled = rb.position;
        host.Step(20);

        MathAssert.Near(restingHeight, rb.position.y, 0.01f);
        Assert.True(lowest > restingHeight - 0.02f, $"sank to {lowest}");
        MathAssert.Near(settled, rb.position, 1e-4f);
        Assert.True(rb.velocity.magnitude < 1e-3f, $"still moving at {rb.velocity}");
    }

    [Fact]
    public void A_body_sliding_on_the_floor_slows_to_a_stop()
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Floor();
        var rb = Body(PhysicsFixture.Box(new Vector3(0f, 0.5f, 0f), Vector3.one));
        rb.velocity = new Vector3(2f, 0f, 0f);
        host.Step(50);
        Assert.True(MathF.Abs(rb.velocity.x) < 1e-3f, $"still sliding at {rb.velocity}");
        // Fifty steps are one second, so without friction the box would travel 2 units. The upper
        // bound rules that out, and the lower one rules out a box that stops at once.
        Assert.InRange(rb.position.x, 0.2f, 1.5f);
    }

    /// <summary>
    /// With Dt at 0.02, Force gives 10 / 2 * 0.02 = 0.1 and Acceleration leaves out the mass, 10 *
    /// 0.02 = 0.2. Impulse gives 10 / 2 = 5, and VelocityChange adds the full 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 2f, 0.2f)]
    [InlineData(ForceMode.Impulse, 2f, 5f)]
    [InlineData(ForceMode.VelocityChange, 2f, 10f)]
    public void A_force_of_10_changes_the_velocity_by_its_mode(ForceMode mode, float mass, float expectedSpeed)
    {
        using var host = PhysicsFixture.Host();
        var rb = Body(PhysicsFixture.Sphere(Vector3.zero));
        rb.useGravity = false;
        rb.mass = mass;
        rb.AddForce(new Vector3(10f, 0f, 0f), mode);
        // AddForce only queues the change, so the velocity stays zero until a step runs. The
        // second step below must add nothing, which shows that the queue is emptied once applied.
        Assert.Equal(Vector3.zero, rb.velocity);
        host.Step(1);
        MathAssert.Near(new Vector3(expectedSpeed, 0f, 0f), rb.velocity, 1e-5f);
        host.Step(1);
        MathAssert.Near(new Vector3(expectedSpeed, 0f, 0f), rb.velocity, 1e-5f);
    }

    [Fact]
    public void Drag_scales_the_velocity_every_step()
    {
        using var host = PhysicsFixture.Host();
        var rb = Body(PhysicsFixture.Sphere(Vector3.zero));
        rb.useGravity = false;
        rb.drag = 1f;
        rb.velocity = new Vector3(0f, 0f, 10f);
        host.Step(2);
        // Each step multiplies the velocity by 1 - drag * Dt, so two steps give 10 * 0.98 * 0.98 =
        // 9.604.
        MathAssert.Near(10f * (1f - Dt) * (1f - Dt), rb.velocity.z, 1e-4f);
    }

    [Fact]
    public void Frozen_axes_neither_move_nor_fall()
    {
        using var host = PhysicsFixture.Host();
        var rb = Body(PhysicsFixture.Sphere(new Vector3(0f, 5f, 0f)));
        rb.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezePositionX;
        rb.velocity = new Vector3(3f, 0f, 1f);
        host.Step(10);
        // X stays at 0 despite a velocity of 3, and Y stays at 5 despite gravity. Only the free Z
        // axis moves, by 1 * 0.2 seconds.
        MathAssert.Near(new Vector3(0f, 5f, 10f * Dt), rb.position, 1e-4f);
    }

    [Fact]
    public void An_angular_velocity_turns_the_body()
    {
        using var host = PhysicsFixture.Host();
        var rb = Body(PhysicsFixture.Sphere(Vector3.zero));
        rb.useGravity = false;
        // Angular drag is cleared so that the turn is exact: pi radians per second for 25 * 0.02 =
        // 0.5 seconds is 90 degrees.
        rb.angularDrag = 0f;
        rb.angularVelocity = new Vector3(0f, MathF.PI, 0f);
        host.Step(25);
        MathAssert.SameAngle(90f, rb.rotation.eulerAngles.y, 0.01f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_moves_where_it_is_sent_on_the_next_step()
    {
        using var host = PhysicsFixture.Host();
        var rb = Body(PhysicsFixture.Sphere(new Vector3(0f, 5f, 0f)));
        rb.isKinematic = true;
        rb.velocity = new Vector3(1f, 0f, 0f);
        host.Step(5);
        MathAssert.Near(new Vector3(0f, 5f, 0f), rb.position);

        rb.MovePosition(new Vector3(2f, 5f, 0f));
        rb.MoveRotation(Quaternion.Euler(0f, 90f, 0f));
        // The move is only a request at this point; the body must still be at its old place until
        // the next step carries it out.
        MathAssert.Near(new Vector3(0f, 5f, 0f), rb.position);
        host.Step(1);
        MathAssert.Near(new Vector3(2f, 5f, 0f), rb.position);
        MathAssert.SameRotation(Quaternion.Euler(0f, 90f, 0f), rb.rotation);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_body_aside()
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Floor();
        var pusher = Body(PhysicsFixture.Box(new Vector3(-2f, 0.5f, 0f), Vector3.one, name: "Pusher"));
        pusher.isKinematic = true;
        var ball = Body(PhysicsFixture.Sphere(new Vector3(0f, 0.5f, 0f), 0.5f, name: "Ball"));
        // The pusher's right face starts at -1.5 and advances 30 * 0.05 = 1.5. It meets the ball's
        // left side at -0.5 after about 20 steps, so the last ten do the pushing. The target is
        // built from the current position on each pass because a step must apply it before the
        // next is set.
        for (int i = 0; i < 30; i++)
        {
            pusher.MovePosition(pusher.position + new Vector3(0.05f, 0f, 0f));
            host.Step(1);
        }
        // The pusher's face is at x = 0 now; the ball stays in front of it.
        Assert.True(ball.position.x >= 0.5f - 0.02f, $"ball at {ball.position}");
    }

    [Fact]
    public void Two_dynamic_bodies_do_not_stay_inside_each_other()
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Floor();
        var a = Body(PhysicsFixture.Sphere(new Vector3(0f, 0.5f, 0f), 0.5f, name: "A"));
        // The centres start 0.6 apart while the radii add up to 1, so the spheres begin 0.4 deep
        // in each other and must be separated by the solver.
        var b = Body(PhysicsFixture.Sphere(new Vector3(0.6f, 0.5f, 0f), 0.5f, name: "B"));
        host.Step(30);
        Assert.True(Vector3.Distance(a.position, b.position) >= 1f - 0.02f, $"{a.position} {b.position}");
    }

    [Fact]
    public void Child_colliders_move_with_the_body()
    {
        using var host = PhysicsFixture.Host();
        var root = new GameObject("Root");
        var rb = root.AddComponent<Rigidbody>();
        rb.useGravity = false;
        var child = PhysicsFixture.Sphere(new Vector3(2f, 0f, 0f), 0.5f, name: "Child");
        child.transform.SetParent(root.transform);
        Assert.Same(rb, child.attachedRigidbody);
        rb.velocity = new Vector3(0f, 0f, 5f);
        host.Step(10);
        var results = new Collider[2];
        // Ten steps at speed 5 carry the root 1 unit along Z, and the child with it from (2, 0, 0)
        // to (2, 0, 1). The buffer holds two, so a count of 1 also rules out a second hit.
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(2f, 0f, 1f), 0.1f, results));
    }
}
