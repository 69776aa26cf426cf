using System.Collections.Generic;
using Corvale.AbilitySystem;
using Corvale.ProjectileSystem;
using Engine;
using Xunit;

namespace Modules.Tests.Projectiles;

/// <summary>A condition a test opens and closes.</summary>
public class GateCondition : ProjectileShootCondition
{
    public bool IsOpen = true;
    /// <summary>
    /// Counts the calls of SetThrowerCustomActions, so a test can see that adding the condition
    /// makes exactly one.
    /// </summary>
    public int Attached;

    public override void SetThrowerCustomActions() => Attached++;

    public override bool CanShoot() => IsOpen;
}

/// <summary>Shots, volleys and completions counted in frames of a sixteenth of a second.</summary>
public class ShooterTests
{
    /// <summary>
    /// Exact in binary, so delays such as 0.25 s and 0.5 s end on whole frames (4 and 8).
    /// </summary>
    const float Frame = 1f / 16f;

    sealed class Run : System.IDisposable
    {
        public readonly HeadlessHost Host = new() { FrameStep = Frame };
        public readonly ProjectileShooter Turret;
        public readonly List<string> Events = new();
        public float Start;

        public Run(int maxCount = 40)
        {
            Host.Step();
            Turret = ProjectileRig.Turret("Turret", Vector3.zero, maxCount, ProjectileRig.Template("Bolt"));
            Turret.OnShotProjectiles += data => Note("volley " + data.Count);
        }

        /// <summary>
        /// Seconds since Start, rounded to a whole frame so the event texts match exactly.
        /// </summary>
        public float Now => System.MathF.Round((Time.time - Start) / Frame) * Frame;

        /// <summary>
        /// The invariant culture keeps a point as decimal separator whatever the machine's
        /// settings.
        /// </summary>
        public void Note(string what) => Events.Add(what + " @" + Now.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public void Shoot(ETarget type = ETarget.SELF_DIRECTION)
        {
            // Set before the call because the first volley and its event can happen inside
            // ShootProjectiles, and must read as time 0.
            Start = Time.time;
            Turret.ShootProjectiles(type, null, null, null, null, () => Note("all shot"), () => Note("all ended"));
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Three_volleys_half_a_second_apart_complete_one_delay_after_the_last()
    {
        using var run = new Run();
        // Volleys leave at 0, 0.5 and 1. The shot delay also runs after the last one, so all shot
        // comes at 1.5. The last projectiles end at 1.25, so all ended has to wait for it.
        run.Turret.Barret<StationaryShootBehavior>(bullets: 2, shots: 3, shotDelay: 0.5f, lifeTime: 0.25f);

        run.Shoot();
        run.Host.Step(32);

        Assert.Equal(new[] { "volley 2 @0", "volley 2 @0.5", "volley 2 @1", "all shot @1.5", "all ended @1.5" }, run.Events);
    }

    /// <summary>
    /// The cooldown counts from the last volley: at speed 1 it ends at 0.5 + 0.5 + 1 = 2 s, at
    /// speed 2 at 0.25 + 0.25 + 0.5 = 1 s.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_attack_speed_divides_the_initial_delay_the_shot_delay_and_the_cooldown(float speed)
    {
        using var run = new Run();
        var (barret, _) = run.Turret.Barret<StationaryShootBehavior>(shots: 2, shotDelay: 0.5f, cooldown: 1f, initialDelay: 0.5f);
        barret.AttackSpeed = speed;
        float cooldownEnd = -1f;

        run.Shoot();
        for (int i = 0; i < 48 && cooldownEnd < 0f; i++)
        {
            run.Host.Step();
            // A barret is also out of cooldown before it has fired, so the end counts only once
            // both volleys are recorded.
            if (!barret.IsInCooldown && run.Events.Count >= 2) cooldownEnd = run.Now;
        }

        Assert.Equal("volley 1 @" + (0.5f / speed), run.Events[0]);
        Assert.Equal("volley 1 @" + (1f / speed), run.Events[1]);
        Assert.Equal(2f / speed, cooldownEnd, 3);
    }

    /// <summary>
    /// The second barret finishes its shots at 1 s and its last projectile leaves at 0.5 s. With a
    /// life of 0.25 s the shots finish last, at 1; with 3 s the projectile does, at 3.5.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(3f)]
    public void Two_barrets_report_all_shot_twice_and_all_ended_once_whichever_comes_last(float lifeTime)
    {
        using var run = new Run();
        run.Turret.Barret<StationaryShootBehavior>(shots: 1, shotDelay: 0.5f, lifeTime: lifeTime);
        run.Turret.Barret<StationaryShootBehavior>(shots: 2, shotDelay: 0.5f, lifeTime: lifeTime);

        run.Shoot();
        run.Host.Step(80);

        var ended = "all ended @" + System.MathF.Max(1f, 0.5f + lifeTime).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(2, run.Events.FindAll(e => e.StartsWith("all shot")).Count);
        Assert.Equal(new[] { ended }, run.Events.FindAll(e => e.StartsWith("all ended")));
        Assert.Equal(ended, run.Events[^1]);
    }

    [Fact]
    public void A_barret_in_cooldown_does_nothing_while_another_ready_one_keeps_the_shooter_able_and_the_shot_still_ends()
    {
        using var run = new Run();
        var (busy, _) = run.Turret.Barret<StationaryShootBehavior>(cooldown: 5f, lifeTime: 0.25f);
        run.Turret.Barret<StationaryShootBehavior>(lifeTime: 0.25f);
        // Fired directly to start only this barret's cooldown. Eight frames later its projectile
        // has ended, but most of the 5 s cooldown remains.
        busy.TryShoot(ETarget.SELF_DIRECTION, null, null, null, null, null, null);
        run.Host.Step(8);
        Assert.True(busy.IsInCooldown);
        run.Events.Clear();

        // A refused shot must call none of its callbacks: "shooting" or "done" would show up in
        // the final event list.
        Assert.False(busy.TryShoot(ETarget.SELF_DIRECTION, null, null, null, _ => run.Note("shooting"), null, () => run.Note("done")));
        Assert.True(run.Turret.CanShoot);
        run.Shoot();
        run.Host.Step(16);

        Assert.Equal(new[] { "volley 1 @0", "all shot @0", "all ended @0.25" }, run.Events);
    }

    [Fact]
    public void A_closed_condition_stops_the_barret_and_every_closed_barret_stops_the_shooter()
    {
        using var run = new Run();
        var (barret, _) = run.Turret.Barret<StationaryShootBehavior>();
        var gate = barret.AddShootCondition<GateCondition>();

        gate.IsOpen = false;

        Assert.Same(barret, gate.Barret);
        Assert.Equal(1, gate.Attached);
        Assert.False(barret.CanShoot);
        Assert.False(run.Turret.CanShoot);
        // The gate is still closed, so the barret can shoot again only because the condition is
        // gone.
        barret.RemoveThrowCondition<GateCondition>();
        Assert.True(barret.CanShoot);
    }

    [Fact]
    public void A_projectile_that_ends_before_its_life_time_is_not_ended_again()
    {
        // With a single pooled projectile, the first pool object is sure to be the one fired.
        using var run = new Run(maxCount: 1);
        var (barret, _) = run.Turret.Barret<StationaryShootBehavior>(lifeTime: 1f);
        run.Shoot();
        var bolt = run.Turret.PoolClip().ProjectilePool!.AllPoolObjects[0].GetComponent<Projectile>()!;
        var log = new ProjectileLog(bolt);
        Assert.Equal(1, barret.TimedProjectileCount);

        bolt.Deactivate();
        // Two seconds pass the life time of 1 s, so a timer left running would deactivate the
        // projectile a second time.
        run.Host.Step(32);

        Assert.Equal(1, log.Deactivations);
        Assert.Equal(0, barret.TimedProjectileCount);
        Assert.Equal(new[] { "volley 1 @0", "all shot @0", "all ended @0" }, run.Events);
    }

    [Fact]
    public void Switching_a_barret_off_ends_its_live_projectiles()
    {
        using var run = new Run();
        // Ten seconds of life against four frames: only switching the barret off can end these
        // projectiles here.
        var (barret, _) = run.Turret.Barret<StationaryShootBehavior>(bullets: 3, lifeTime: 10f);
        run.Shoot();
        run.Host.Step(4);

        barret.enabled = false;

        Assert.Equal(0, barret.TimedProjectileCount);
        Assert.Empty(run.Turret.PoolClip().ProjectilePool!.ActiveList);
        Assert.Contains(run.Events, e => e.StartsWith("all ended"));
    }

    [Fact]
    public void Barrets_are_added_found_by_type_and_removed()
    {
        using var run = new Run();
        var (first, _) = run.Turret.Barret<StationaryShootBehavior>();

        Assert.Same(run.Turret, first.ParentProjectileShooter);
        Assert.Same(first, run.Turret.GetBarret<Barret>());
        run.Turret.RemoveBarret<Barret>();
        // Removal takes effect by the next step. The local still holds its reference, so the null
        // check below relies on the engine's equality treating a destroyed object as null.
        run.Host.Step();

        Assert.Empty(run.Turret.BarretList);
        Assert.True(first == null);
    }
}
