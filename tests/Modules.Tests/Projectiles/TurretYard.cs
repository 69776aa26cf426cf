/*
 * Builds a small running scene in which a turret with four kinds of barret keeps firing at three
 * walking dummies. TurretYard creates the host, dummies, turret and barrets, then adds the
 * TurretBrain and gives it the shooter and the targets. From then on each host frame moves the
 * walkers and lets the brain fire whenever the shooter is able, while its counters collect calls,
 * completions and hits. The caller advances time with RunFor and disposes the yard to release the
 * host.
 */
using System;
using System.Collections.Generic;
using Corvale.AbilitySystem;
using Corvale.ProjectileSystem;
using Engine;

namespace Modules.Tests.Projectiles;

/// <summary>Walks back and forth along x.</summary>
public class DummyWalker : Behaviour
{
    public float Speed = 2f;
    public float HalfWidth = 6f;
    float _direction = 1f;

    protected override void Update()
    {
        var p = transform.position;
        p.x += _direction * Speed * Time.deltaTime;
        // Puts the walker back on the edge before reversing. Left beyond it, a shorter next frame
        // could keep it outside and flip the direction again.
        if (MathF.Abs(p.x) >= HalfWidth)
        {
            p.x = MathF.Sign(p.x) * HalfWidth;
            _direction = -_direction;
        }
        transform.position = p;
    }
}

/// <summary>Fires the turret at the dummies whenever one of its barrets is ready.</summary>
public class TurretBrain : Behaviour
{
    /// <summary>
    /// Must be set before the first Update, which reads it without a null check.
    /// </summary>
    public ProjectileShooter Shooter;
    public List<Transform> Targets = new();
    public bool Firing = true;
    public int Calls;
    public int AllShot;
    public int AllEnded;
    public readonly Dictionary<string, int> HitsByDummy = new();

    /// <summary>
    /// One ready barret is enough for a call; barrets in cooldown sit it out. AllShot can outgrow
    /// Calls because each barret that fires reports it, while AllEnded rises once per call.
    /// </summary>
    protected override void Update()
    {
        if (!Firing || !Shooter.CanShoot) return;
        Calls++;
        Shooter.ShootProjectiles(ETarget.TARGET, Targets, null, null, Hit, () => AllShot++, () => AllEnded++);
    }

    void Hit(ProjectileHitData hit)
    {
        // A name not seen before leaves n at 0, so its first hit stores 1. Dummies that shared a
        // name would share a count.
        HitsByDummy.TryGetValue(hit.Other.name, out int n);
        HitsByDummy[hit.Other.name] = n + 1;
    }
}

/// <summary>
/// A turret at the origin facing +z with four barrets on one pooled clip (a fan of three at the first dummy, a
/// symmetric ring of four orbiting the turret, two mines dropped on the field ahead, two homing bolts), and three
/// dummies walking across in front of it.
/// </summary>
public sealed class TurretYard : IDisposable
{
    /// <summary>
    /// Upper limit for all four barrets together, since they draw on one clip; near it a volley can
    /// come out smaller.
    /// </summary>
    public const int PoolMax = 40;

    public readonly HeadlessHost Host = new() { FrameStep = 1f / 30f };
    public readonly ProjectileShooter Turret;
    public readonly TurretBrain Brain;
    public readonly LinearShootBehaviour Fan;
    public readonly CircularGroundShootBehavior Ring;
    public readonly StationaryShootBehavior Mines;
    public readonly TrackingShootBehavior Homing;
    public readonly List<GameObject> Dummies = new();

    public TurretYard()
    {
        Host.Step();
        foreach (var (name, z, speed) in new[] { ("Near", 4f, 2f), ("Middle", 6f, 1.5f), ("Far", 9f, 2.5f) })
        {
            var dummy = ProjectileRig.Dummy(name, new Vector3(0f, 0f, z));
            dummy.AddComponent<DummyWalker>().Speed = speed;
            Dummies.Add(dummy);
        }

        Turret = ProjectileRig.Turret("Turret", Vector3.zero, PoolMax, ProjectileRig.Template("Bolt"));

        // Two volleys of three, 0.25 s apart. An arc of 30 degrees puts the projectiles at -10, 0
        // and 10 degrees from the aim.
        var fan = Turret.Barret<LinearShootBehaviour>(bullets: 3, shots: 2, shotDelay: 0.25f, cooldown: 1.5f, lifeTime: 2f);
        Fan = fan.Behaviour;
        Fan.TotalArc = 30f;
        Fan.Speed = 8f;

        var ring = Turret.Barret<CircularGroundShootBehavior>(bullets: 4, cooldown: 2f, lifeTime: 3f);
        Ring = ring.Behaviour;
        Ring.IsSymmetric = true;
        Ring.MinRadius = 2.5f;
        Ring.MaxRadius = 3f;
        Ring.MinSpeed = 60f;
        Ring.MaxSpeed = 120f;

        var mines = Turret.Barret<StationaryShootBehavior>(bullets: 2, cooldown: 2.5f, lifeTime: 4f, initialDelay: 0.5f);
        Mines = mines.Behaviour;
        var field = new GameObject("MineField");
        field.transform.position = new Vector3(0f, 0f, 6f);
        // Sits on the barret's own object, where the stationary behaviour looks for it. A radius
        // of 4 around z = 6 reaches from z = 2 to 10, across the lanes at 4, 6 and 9.
        var provider = mines.Barret.gameObject.AddComponent<CircularPositionProvider>();
        provider.Center = field.transform;
        provider.MaxRadius = 4f;

        var homing = Turret.Barret<TrackingShootBehavior>(bullets: 2, cooldown: 3f, lifeTime: 3f);
        Homing = homing.Behaviour;
        Homing.Speed = 6f;
        Homing.MaxRotation = 4f;

        Brain = Turret.gameObject.AddComponent<TurretBrain>();
        Brain.Shooter = Turret;
        // Order matters: Near is added first, and the fan aims at the first target.
        foreach (var dummy in Dummies) Brain.Targets.Add(dummy.transform);
    }

    public ProjectilePoolClip Clip => Turret.PoolClip();

    public void RunFor(float seconds) => Host.RunFor(seconds);

    public void Dispose() => Host.Dispose();
}
