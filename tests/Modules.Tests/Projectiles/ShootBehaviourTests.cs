/*
 * Fires volleys from a turret and checks where the projectiles start, how they are aimed and how
 * they move. A test adds a barret with one shoot behaviour, sets the behaviour's fields, calls
 * Shoot, and reads the fired projectiles from the list that the shot event fills. Linear and
 * stationary shots can be checked at once, while orbiting and homing ones need host steps to move.
 * Two further groups cover the position providers and the way OnValidate corrects edited settings.
 */
using System.Collections.Generic;
using System.Linq;
using Corvale.AbilitySystem;
using Corvale.ProjectileSystem;
using Engine;
using Xunit;

namespace Modules.Tests.Projectiles;

/// <summary>Where each shoot behaviour puts a volley and how it moves it.</summary>
public class ShootBehaviourTests
{
    /// <summary>
    /// Holds a host and a turret away from the world origin, so a position worked out from the
    /// origin instead of the turret would fail.
    /// </summary>
    sealed class Run : System.IDisposable
    {
        /// <summary>
        /// A frame lasts 0.02 s, so Step(50) is one second.
        /// </summary>
        public readonly HeadlessHost Host = new() { FrameStep = 1f / 50f };
        public readonly ProjectileShooter Turret;
        public readonly List<Projectile> Shot = new();

        public Run()
        {
            Host.Step();
            Turret = ProjectileRig.Turret("Turret", new Vector3(1f, 0f, 2f), 40, ProjectileRig.Template("Bolt"));
            // Subscribed before anything is fired. Projectiles are appended in firing order over
            // all calls, which lets tests index single shots across several volleys.
            Turret.OnShotProjectiles += data => Shot.AddRange(data.Select(d => d.Projectile));
        }

        /// <summary>
        /// Arguments left null reach the shooter as null, which the test without a target list
        /// depends on. No callbacks are passed, since tests read Shot.
        /// </summary>
        public void Shoot(ETarget type, List<Transform>? targets = null, List<Vector3>? directions = null) =>
            Turret.ShootProjectiles(type, targets, null, directions, null, null, null);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Neighbours stand arc / count apart and the first is count / 2 steps, rounded down, to the
    /// negative side. Three over 30 degrees step by 10 from -10; two step by 15 from -15, so an
    /// even volley has its extra projectile on the negative side.
    /// </summary>
    [Theory]
    [InlineData(3, 30f, new[] { -10f, 0f, 10f })]
    [InlineData(2, 30f, new[] { -15f, 0f })]
    [InlineData(4, 40f, new[] { -20f, -10f, 0f, 10f })]
    public void A_linear_volley_fans_out_around_the_aim(int count, float arc, float[] yaws)
    {
        using var run = new Run();
        var (barret, linear) = run.Turret.Barret<LinearShootBehaviour>(bullets: count);
        linear.TotalArc = arc;
        linear.Speed = 10f;
        // Turned off the world axes so that the fan must follow the barret: the expected yaws are
        // 90 plus each offset, such as 80, 90 and 100.
        barret.transform.rotation = Quaternion.Euler(0f, 90f, 0f);

        run.Shoot(ETarget.SELF_DIRECTION);

        Assert.Equal(count, run.Shot.Count);
        for (int i = 0; i < count; i++)
        {
            var bolt = run.Shot[i];
            Assert.Equal(90f + yaws[i], ProjectileRig.Yaw(bolt.Rigidbody.velocity), 3);
            Assert.Equal(10f, bolt.Rigidbody.velocity.magnitude, 3);
            Assert.False(bolt.Rigidbody.isKinematic);
            Assert.True(bolt.transform.parent == null);
            Assert.Equal(barret.transform.position, bolt.transform.position);
            Assert.Equal(90f + yaws[i], ProjectileRig.Yaw(bolt.transform.forward), 3);
        }
    }

    [Fact]
    public void A_linear_shot_aims_at_the_first_target_or_the_first_direction_and_gives_position_shots_no_speed()
    {
        using var run = new Run();
        var (_, linear) = run.Turret.Barret<LinearShootBehaviour>();
        linear.Speed = 5f;
        var target = new GameObject("Target").transform;
        // Seen from the turret at (1, 0, 2) this is an offset of (3, 0, 3), a yaw of 45 degrees.
        target.position = new Vector3(4f, 0f, 5f);

        run.Shoot(ETarget.TARGET, new List<Transform> { target });
        run.Shoot(ETarget.DIRECTION, directions: new List<Vector3> { Vector3.left });
        // A position shot has no aim, so its velocity stays zero although Speed is 5.
        run.Shoot(ETarget.POSITION);

        Assert.Equal(45f, ProjectileRig.Yaw(run.Shot[0].Rigidbody.velocity), 3);
        Assert.Equal(-90f, ProjectileRig.Yaw(run.Shot[1].Rigidbody.velocity), 3);
        Assert.Equal(Vector3.zero, run.Shot[2].Rigidbody.velocity);
    }

    [Fact]
    public void A_symmetric_circular_volley_of_four_starts_a_quarter_turn_apart_at_r_root_two()
    {
        using var run = new Run();
        var (barret, circle) = run.Turret.Barret<CircularGroundShootBehavior>(bullets: 4);
        circle.IsSymmetric = true;
        circle.MinRadius = circle.MaxRadius = 2f;
        // The delay of one second outlasts the single 0.02 s step below, so the ring is measured
        // before it starts to turn.
        circle.MovementDelay = 1f;

        run.Shoot(ETarget.SELF_DIRECTION);
        run.Host.Step();

        var centre = barret.transform.position;
        var yaws = run.Shot.Select(b => ProjectileRig.Yaw(b.transform.position - centre)).ToArray();
        foreach (var bolt in run.Shot)
        {
            // With both radii at 2 the distance is 2 times root two, about 2.83, not the radius
            // itself.
            Assert.Equal(2f * System.MathF.Sqrt(2f), Vector3.Distance(bolt.transform.position, centre), 3);
            Assert.True(bolt.Rigidbody.isKinematic);
        }
        // DeltaAngle wraps around, so a step from 135 to -135 degrees counts as 90 and not as
        // -270.
        for (int i = 1; i < 4; i++) Assert.Equal(90f, Mathf.DeltaAngle(yaws[i - 1], yaws[i]), 2);
        Assert.Equal(4, circle.OrbitCount);
    }

    /// <summary>
    /// The turn per physics step must scale with its length: 90 degrees a second is 1.8 degrees at
    /// 0.02 s and 0.45 at 0.005 s, and both add up to 90 after a second.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.005f)]
    public void An_orbit_of_ninety_degrees_a_second_turns_a_quarter_circle_a_second_at_any_physics_rate(float physicsStep)
    {
        using var run = new Run();
        Time.fixedDeltaTime = physicsStep;
        // The life time of 5 s outlasts the 51 frames stepped below, so the orbit is not cut
        // short.
        var (barret, circle) = run.Turret.Barret<CircularGroundShootBehavior>(lifeTime: 5f);
        circle.MinRadius = circle.MaxRadius = 3f;
        circle.MinSpeed = circle.MaxSpeed = 90f;

        run.Shoot(ETarget.SELF_DIRECTION);
        var bolt = run.Shot[0];
        var centre = barret.transform.position;
        // One step puts the projectile on its orbit before the starting angle is read.
        run.Host.Step();
        float before = ProjectileRig.Yaw(bolt.transform.position - centre);
        run.Host.Step(50);
        float after = ProjectileRig.Yaw(bolt.transform.position - centre);

        // The absolute value accepts either turning direction.
        Assert.Equal(90f, System.MathF.Abs(Mathf.DeltaAngle(before, after)), 1);
        var offset = bolt.transform.position - centre;
        Assert.Equal(3f, new Vector3(offset.x, 0f, offset.z).magnitude, 2);
    }

    [Fact]
    public void An_orbit_stops_when_its_projectile_ends()
    {
        using var run = new Run();
        var (_, circle) = run.Turret.Barret<CircularGroundShootBehavior>(bullets: 3, lifeTime: 0.5f);

        run.Shoot(ETarget.SELF_DIRECTION);
        // The life time of 0.5 s is 25 frames, so all three have ended by frame 30 and their
        // orbits must be gone with them.
        run.Host.Step(30);

        Assert.Equal(0, circle.OrbitCount);
        Assert.All(run.Shot, b => Assert.False(b.gameObject.activeSelf));
    }

    [Fact]
    public void A_tracking_volley_of_three_with_one_target_homes_one_and_sends_two_straight()
    {
        using var run = new Run();
        var (barret, tracking) = run.Turret.Barret<TrackingShootBehavior>(bullets: 3);
        tracking.Speed = 4f;
        tracking.MaxRotation = 5f;
        var target = new GameObject("Target").transform;
        // Placed at a right angle to the initial +z heading, so the homing projectile has to turn
        // to get nearer.
        target.position = barret.transform.position + new Vector3(6f, 0f, 0f);

        run.Shoot(ETarget.TARGET, new List<Transform> { target });
        run.Host.Step(50);

        Assert.Equal(1, tracking.TrackCount);
        // Targets are handed out in firing order: the first projectile gets the only one, and the
        // other two fly straight under their own velocity.
        var homing = run.Shot[0];
        Assert.True(homing.Rigidbody.isKinematic);
        Assert.True(Vector3.Distance(homing.transform.position, target.position) < 4.5f);
        // An x above 0.5 means the heading has swung more than 30 degrees from +z towards the
        // target.
        Assert.True(homing.transform.forward.x > 0.5f);
        foreach (var straight in run.Shot.Skip(1))
        {
            Assert.False(straight.Rigidbody.isKinematic);
            Assert.Equal(Vector3.forward * 4f, straight.Rigidbody.velocity);
        }
    }

    [Fact]
    public void A_homing_projectile_whose_target_is_switched_off_flies_straight_on()
    {
        using var run = new Run();
        var (barret, tracking) = run.Turret.Barret<TrackingShootBehavior>();
        tracking.Speed = 4f;
        tracking.MaxRotation = 5f;
        var target = new GameObject("Target").transform;
        target.position = barret.transform.position + new Vector3(6f, 0f, 6f);
        run.Shoot(ETarget.TARGET, new List<Transform> { target });
        var bolt = run.Shot[0];
        run.Host.Step(10);

        target.gameObject.SetActive(false);
        // This step lets the behaviour notice that the target is off. The heading is read only
        // afterwards, so the last correction doesn't count as a turn.
        run.Host.Step();
        var heading = bolt.transform.forward;
        var from = bolt.transform.position;
        run.Host.Step(25);

        // The first check shows that the nose no longer turns, the second that the path really
        // follows it.
        Assert.True(Vector3.Angle(heading, bolt.transform.forward) < 0.01f);
        Assert.True(Vector3.Angle(heading, bolt.transform.position - from) < 0.5f);
    }

    [Fact]
    public void A_tracking_shot_without_a_target_list_sends_every_projectile_straight()
    {
        using var run = new Run();
        // Catches exceptions that are logged instead of thrown, which would otherwise go unnoticed
        // here.
        using var log = new LogCapture();
        var (_, tracking) = run.Turret.Barret<TrackingShootBehavior>(bullets: 2);
        tracking.Speed = 3f;

        run.Shoot(ETarget.TARGET);

        Assert.Empty(log.Exceptions);
        Assert.Equal(0, tracking.TrackCount);
        Assert.All(run.Shot, b => Assert.Equal(Vector3.forward * 3f, b.Rigidbody.velocity));
    }

    [Fact]
    public void A_stationary_volley_drops_each_projectile_where_the_provider_says()
    {
        using var run = new Run();
        var (barret, stationary) = run.Turret.Barret<StationaryShootBehavior>(bullets: 5);
        // Added after the behaviour and never assigned to it: the behaviour finds the provider on
        // the barret's object by itself, as the Same check below confirms.
        var circle = barret.gameObject.AddComponent<CircularPositionProvider>();
        circle.Center = barret.transform;
        circle.Height = 0.5f;
        circle.MinRadius = 1f;
        circle.MaxRadius = 3f;

        run.Shoot(ETarget.POSITION);

        var centre = barret.transform.position;
        Assert.Same(circle, stationary.PositionProvider);
        // Five different positions show that the provider is asked once per projectile and not
        // once per volley.
        Assert.Equal(5, run.Shot.Select(b => b.transform.position).Distinct().Count());
        foreach (var bolt in run.Shot)
        {
            var p = bolt.transform.position;
            Assert.Equal(0.5f, p.y);
            // Height is left out of the distance, and the small margin absorbs float rounding at
            // the outer edge.
            Assert.True(new Vector3(p.x - centre.x, 0f, p.z - centre.z).magnitude <= 3f + 1e-4f);
            Assert.True(bolt.transform.parent == null);
        }
    }

    [Fact]
    public void An_offset_provider_answers_its_centre_plus_the_offset()
    {
        using var host = new HeadlessHost();
        host.Step();
        var centre = new GameObject("Centre");
        centre.transform.position = new Vector3(1f, 2f, 3f);
        var provider = centre.AddComponent<OffsetPositionProvider>();
        provider.Center = centre.transform;
        // The centre is not rotated, so the answer is a plain sum: (1, 2 + 1, 3 - 1).
        provider.Offset = new Vector3(0f, 1f, -1f);

        Assert.Equal(new Vector3(1f, 3f, 2f), provider.GetPosition());
    }
}

/// <summary>
/// Writes unordered or negative values straight into the fields and calls OnValidate by hand, since
/// the correction happens there and not on assignment.
/// </summary>
public class ShootSettingsTests
{
    /// <summary>
    /// Negative minimums rise to 0 and leave a valid maximum alone. When the two are out of order
    /// the minimum wins: radii 4 and 2 become 4 and 4, speeds 80 and 60 become 80 and 80.
    /// </summary>
    [Theory]
    [InlineData(-1f, 3f, -5f, 10f, 0f, 3f, 0f, 10f)]
    [InlineData(4f, 2f, 80f, 60f, 4f, 4f, 80f, 80f)]
    public void Edited_ring_settings_keep_radii_and_speeds_non_negative_and_ordered(float minR, float maxR, float minS, float maxS,
        float expMinR, float expMaxR, float expMinS, float expMaxS)
    {
        using var host = new HeadlessHost();
        host.Step();
        var ring = new GameObject("Ring").AddComponent<CircularGroundShootBehavior>();
        ring.MinRadius = minR;
        ring.MaxRadius = maxR;
        ring.MinSpeed = minS;
        ring.MaxSpeed = maxS;

        ring.OnValidate();

        Assert.Equal((expMinR, expMaxR, expMinS, expMaxS), (ring.MinRadius, ring.MaxRadius, ring.MinSpeed, ring.MaxSpeed));
    }

    [Fact]
    public void An_edited_circular_provider_keeps_its_maximum_at_least_its_minimum()
    {
        using var host = new HeadlessHost();
        host.Step();
        var provider = new GameObject("Field").AddComponent<CircularPositionProvider>();
        provider.MinRadius = 3f;
        provider.MaxRadius = 1f;

        provider.OnValidate();

        // The maximum is raised to the minimum; the two are not swapped, which would give 3 and 1
        // the other way round.
        Assert.Equal(3f, provider.MaxRadius);
    }
}
