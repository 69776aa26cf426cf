/*
 * Checks when enter, stay and exit messages for triggers and collisions are raised, and which
 * objects hear them. PassBy sets up the usual scene, in which a Mover carries a kinematic sphere
 * past a still box while a ContactLog on each writes lines made of frame, kind and the other
 * object's name. The host is stepped once per frame and the lines are compared with EnterStep and
 * ExitStep. Tests on falling bodies and controllers build their own scenes, and where the exact
 * frame does not matter they strip it with Without.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Tests.Maths;
using Xunit;

namespace Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>Moves its object by a fixed amount in every fixed update, through its kinematic body or its transform.</summary>
    sealed class Mover : Behaviour
    {
        public Vector3 PerStep;
        /// <summary>
        /// Picks the way of moving: writing the transform directly, or asking the body through
        /// MovePosition. Both must give the same contact frames.
        /// </summary>
        public bool ThroughTransform;

        protected internal override void FixedUpdate()
        {
            if (ThroughTransform) transform.position += PerStep;
            else
            {
                var rb = GetComponent<Rigidbody>()!;
                rb.MovePosition(rb.position + PerStep);
            }
        }
    }

    /// <summary>
    /// Notes the frame of each stay message, so gaps and repeats both show.
    /// </summary>
    sealed class StayCounter : Behaviour
    {
        public readonly List<int> Frames = new();
        protected internal override void OnTriggerStay(Collider other) => Frames.Add(Time.frameCount);
    }

    /// <summary>
    /// Fails on purpose, to show that one broken handler does not keep the message from the others.
    /// </summary>
    sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("from a contact callback");
    }

    // A sphere of radius 0.5 starting at x = -2.95 moves +0.1 per step past a unit box at the origin. Its
    // mover's fixed updates begin in frame 2 (after its Start), so it touches from frame 21 (x = -0.95)
    // and is clear again in frame 41 (x = 1.05).
    const int EnterStep = 21, ExitStep = 41;

    /// <summary>
    /// Just one of the two colliders is a trigger, chosen by the caller, and only the sphere has a
    /// body. Nothing moves until the host steps, so a test can still change layers or add
    /// behaviours.
    /// </summary>
    static (ContactLog moving, ContactLog still) PassBy(bool movingIsTrigger, bool throughTransform)
    {
        var box = PhysicsFixture.Box(Vector3.zero, Vector3.one, trigger: !movingIsTrigger, name: "Still");
        var sphere = PhysicsFixture.Sphere(new Vector3(-2.95f, 0f, 0f), 0.5f, trigger: movingIsTrigger, name: "Moving");
        var rb = sphere.gameObject.AddComponent<Rigidbody>();
        // Kinematic, so the Mover alone decides the position and gravity has no say.
        rb.isKinematic = true;
        var mover = sphere.gameObject.AddComponent<Mover>();
        mover.PerStep = new Vector3(0.1f, 0f, 0f);
        mover.ThroughTransform = throughTransform;
        return (sphere.gameObject.AddComponent<ContactLog>(), box.gameObject.AddComponent<ContactLog>());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_kinematic_body_passing_a_static_collider_enters_and_exits_on_the_right_steps(bool movingIsTrigger, bool throughTransform)
    {
        using var host = PhysicsFixture.Host();
        var (moving, still) = PassBy(movingIsTrigger, throughTransform);
        host.Step(60);
        Assert.Equal(new[] { $"{EnterStep} trigger enter Still", $"{ExitStep} trigger exit Still" }, moving.Lines);
        Assert.Equal(new[] { $"{EnterStep} trigger enter Moving", $"{ExitStep} trigger exit Moving" }, still.Lines);
    }

    [Theory]
    [InlineData("still collider disabled")]
    [InlineData("still object deactivated")]
    [InlineData("still object destroyed")]
    [InlineData("moving collider disabled")]
    [InlineData("moving body's object deactivated")]
    public void Turning_a_collider_off_while_touching_raises_no_exit(string how)
    {
        using var host = PhysicsFixture.Host();
        var (moving, still) = PassBy(movingIsTrigger: true, throughTransform: false);
        // Frame 25 lies between enter at 21 and exit at 41, so the two are touching when one is
        // turned off.
        host.Step(25);
        switch (how)
        {
            case "still collider disabled": still.GetComponent<BoxCollider>()!.enabled = false; break;
            case "still object deactivated": still.gameObject.SetActive(false); break;
            case "still object destroyed": Object.Destroy(still.gameObject); break;
            case "moving collider disabled": moving.GetComponent<SphereCollider>()!.enabled = false; break;
            case "moving body's object deactivated": moving.gameObject.SetActive(false); break;
        }
        // Runs on to frame 60, past the frame in which the exit would have come.
        host.Step(35);
        Assert.Equal(new[] { $"{EnterStep} trigger enter Still" }, moving.Lines);
        // The log can still be read after its object is destroyed, since Lines is an ordinary list
        // held by the C# object.
        Assert.Equal(new[] { $"{EnterStep} trigger enter Moving" }, still.Lines);
    }

    [Fact]
    public void A_collider_turned_on_again_while_overlapping_enters_again()
    {
        using var host = PhysicsFixture.Host();
        var (moving, _) = PassBy(movingIsTrigger: true, throughTransform: false);
        host.Step(25);
        var box = GameObject.Find("Still")!.GetComponent<BoxCollider>()!;
        box.enabled = false;
        host.Step(2);
        // Frames 26 and 27 pass with the box off, so the new enter falls in frame 28. The sphere
        // is then at x = -0.25, still overlapping, and no exit is written in between.
        box.enabled = true;
        host.Step(1);
        Assert.Equal(new[] { $"{EnterStep} trigger enter Still", "28 trigger enter Still" }, moving.Lines);
    }

    [Fact]
    public void Every_behaviour_of_the_object_hears_the_contact_even_when_one_throws_or_is_disabled()
    {
        using var host = PhysicsFixture.Host();
        var (_, still) = PassBy(movingIsTrigger: true, throughTransform: false);
        var go = still.gameObject;
        go.AddComponent<Thrower>();
        var second = go.AddComponent<ContactLog>();
        var disabled = go.AddComponent<ContactLog>();
        // A disabled behaviour must still receive contact messages.
        disabled.enabled = false;
        var errors = new List<string>();
        Action<LogEntry> listen = e => { if (e.Type == LogType.Exception) errors.Add(e.Message); };
        Debug.MessageLogged += listen;
        try { host.Step(EnterStep); }
        finally { Debug.MessageLogged -= listen; }
        foreach (var log in new[] { still, second, disabled }) Assert.Equal(new[] { $"{EnterStep} trigger enter Moving" }, log.Lines);
        Assert.Single(errors);
    }

    [Fact]
    public void Trigger_stay_comes_on_every_step_between_enter_and_exit()
    {
        using var host = PhysicsFixture.Host();
        var (moving, _) = PassBy(movingIsTrigger: true, throughTransform: false);
        var stay = moving.gameObject.AddComponent<StayCounter>();
        host.Step(60);
        // Frames 22 to 40, 19 in all: neither the enter step nor the exit step also raises a stay.
        Assert.Equal(ExitStep - EnterStep - 1, stay.Frames.Count);
        Assert.Equal(EnterStep + 1, stay.Frames[0]);
        Assert.Equal(ExitStep - 1, stay.Frames[^1]);
    }

    [Fact]
    public void Two_static_colliders_raise_no_contacts()
    {
        using var host = PhysicsFixture.Host();
        var a = PhysicsFixture.Box(Vector3.zero, Vector3.one, trigger: true, name: "A").gameObject.AddComponent<ContactLog>();
        // The two overlap and one is a trigger, but neither has a rigidbody, and that alone keeps
        // them silent.
        var b = PhysicsFixture.Sphere(new Vector3(0.2f, 0f, 0f), name: "B").gameObject.AddComponent<ContactLog>();
        host.Step(5);
        Assert.Empty(a.Lines);
        Assert.Empty(b.Lines);
    }

    [Fact]
    public void Layers_that_ignore_each_other_raise_no_contacts()
    {
        using var host = PhysicsFixture.Host();
        var (moving, still) = PassBy(movingIsTrigger: true, throughTransform: false);
        moving.gameObject.layer = 8;
        still.gameObject.layer = 9;
        Engine.Physics.IgnoreLayerCollision(8, 9);
        // Asked in the opposite order, because the setting must hold for the pair both ways.
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(9, 8));
        host.Step(60);
        Assert.Empty(moving.Lines);
        Assert.Empty(still.Lines);
    }

    [Fact]
    public void A_falling_body_collides_with_the_floor_once_and_leaves_it_when_lifted()
    {
        using var host = PhysicsFixture.Host();
        var floor = PhysicsFixture.Floor().gameObject.AddComponent<ContactLog>();
        var ball = PhysicsFixture.Sphere(new Vector3(0f, 1f, 0f), 0.5f, name: "Ball");
        var rb = ball.gameObject.AddComponent<Rigidbody>();
        var log = ball.gameObject.AddComponent<ContactLog>();
        // Long enough to land and then lie still; resting contact must not be reported as a new
        // enter.
        host.Step(60);

        Assert.Equal(new[] { "collision enter Floor" }, Without(log.Lines));
        Assert.Equal(new[] { "collision enter Ball" }, Without(floor.Lines));
        var seenByBall = log.Collisions[0];
        Assert.Same(floor.GetComponent<BoxCollider>(), seenByBall.collider);
        // Velocity is that of the other object relative to the one told. After a fall of 0.5 the
        // ball drops at about 3, so seen from it the floor comes up.
        Assert.True(seenByBall.relativeVelocity.y > 1f, $"the floor rises towards the ball: {seenByBall.relativeVelocity}");
        MathAssert.Near(Vector3.up, seenByBall.GetContact(0).normal, 1e-3f);
        Assert.Same(rb, floor.Collisions[0].rigidbody);

        // Made kinematic so that MovePosition can lift it clear without gravity pulling it back. A
        // single step must then be enough for the exit.
        rb.isKinematic = true;
        rb.MovePosition(new Vector3(0f, 3f, 0f));
        host.Step(1);
        Assert.Equal("collision exit Floor", Without(log.Lines)[^1]);
        Assert.Equal("collision exit Ball", Without(floor.Lines)[^1]);
    }

    [Fact]
    public void A_controller_moving_through_a_thin_trigger_in_one_move_enters_and_then_exits()
    {
        using var host = PhysicsFixture.Host();
        var gate = PhysicsFixture.Box(new Vector3(0f, 0f, 2f), new Vector3(4f, 4f, 0.1f), trigger: true, name: "Gate").gameObject.AddComponent<ContactLog>();
        var cc = PhysicsFixture.Controller(Vector3.zero);
        var log = cc.gameObject.AddComponent<ContactLog>();
        host.Step(1);
        // The move goes from z = 0 to 4 between two steps, so at neither step does the controller
        // overlap the gate at z = 2. Enter must come from the path travelled, and exit follows one
        // frame later.
        cc.Move(new Vector3(0f, 0f, 4f));
        host.Step(3);
        Assert.Equal(new[] { "2 trigger enter Gate", "3 trigger exit Gate" }, log.Lines);
        Assert.Equal(new[] { "2 trigger enter Controller", "3 trigger exit Controller" }, gate.Lines);
    }

    [Fact]
    public void A_controller_that_walks_into_a_wall_collides_with_it()
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Box(new Vector3(0f, 0f, 3f), new Vector3(4f, 4f, 1f), name: "Wall");
        var cc = PhysicsFixture.Controller(Vector3.zero);
        var log = cc.gameObject.AddComponent<ContactLog>();
        for (int i = 0; i < 40; i++)
        {
            cc.Move(new Vector3(0f, 0f, 0.1f));
            host.Step(1);
        }
        // The controller stops a skin short of the wall, so the contact comes from its blocked
        // moves. Pushing on for many frames still gives a single enter.
        Assert.Equal(new[] { "collision enter Wall" }, Without(log.Lines));
    }

    [Theory]
    [InlineData(true, 1.5f)]   // on the controller's top at y = 1
    [InlineData(false, -0.5f)] // through the controller onto the floor at y = -1
    public void A_controller_that_does_not_detect_collisions_lets_bodies_through(bool detect, float restingHeight)
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Floor(-1f);
        var cc = PhysicsFixture.Controller(Vector3.zero, 0.5f, 2f);
        cc.detectCollisions = detect;
        var log = cc.gameObject.AddComponent<ContactLog>();
        var ball = PhysicsFixture.Sphere(new Vector3(0f, 3f, 0f), 0.5f, name: "Ball");
        ball.gameObject.AddComponent<Rigidbody>();
        // Gives the ball time to come to rest at its radius of 0.5 above either surface: 1 + 0.5
        // or -1 + 0.5.
        host.Step(150);
        MathAssert.Near(restingHeight, ball.transform.position.y, 0.02f);
        Assert.Equal(detect, log.Lines.Exists(l => l.EndsWith("collision enter Ball")));
    }

    /// <summary>
    /// Cuts each line after its first space, which drops the frame number: "21 trigger enter Still"
    /// becomes "trigger enter Still". Meant for tests where the frame depends on the fall or the
    /// push.
    /// </summary>
    static string[] Without(List<string> lines) => lines.ConvertAll(l => l.Substring(l.IndexOf(' ') + 1)).ToArray();
}
