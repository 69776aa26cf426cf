using System;
using System.Collections.Generic;
using Corvale.HitDetector;
using Corvale.ProjectileSystem;
using CVFramework.TasksV2;
using CVPoolingSystem;
using Engine;

namespace Modules.Tests.Projectiles;

/// <summary>A detector whose contacts a test starts and ends by hand; it reports only while detecting.</summary>
public class ScriptedHitDetector : HitDetectorBase
{
    public void Begin(Transform other)
    {
        if (IsDetecting) RaiseHitStarted(other);
    }

    public void End(Transform other)
    {
        if (IsDetecting) RaiseHitEnded(other);
    }
}

/// <summary>Switches the caller's object off: a spent projectile goes back to its pool.</summary>
public class CVTask_SwitchOff : CVTask
{
    public override ETaskStatus Execute(Component caller)
    {
        caller.gameObject.SetActive(false);
        return ETaskStatus.Completed;
    }
}

/// <summary>Stops the caller's body and makes it kinematic, so every shot starts from rest.</summary>
public class CVTask_HoldBody : CVTask
{
    public override ETaskStatus Execute(Component caller)
    {
        var rb = caller.GetComponent<Rigidbody>();
        if (rb != null)
        {
            rb.velocity = Vector3.zero;
            rb.isKinematic = true;
        }
        return ETaskStatus.Completed;
    }
}

/// <summary>Counts what a projectile reports.</summary>
public sealed class ProjectileLog
{
    public readonly List<(float Time, string Other)> Hits = new();
    public int Deactivations;

    public ProjectileLog(Projectile projectile)
    {
        projectile.OnHit += h => Hits.Add((Time.time, h.Other.name));
        projectile.OnDeactivated += _ => Deactivations++;
    }

    public string[] Others => Hits.ConvertAll(h => h.Other).ToArray();
}

/// <summary>Projectiles and turrets as a scene builds them.</summary>
public static class ProjectileRig
{
    public const int TargetLayer = 12;
    public const int BoltLayer = 13;

    /// <summary>
    /// A bolt template: a kinematic body without gravity, a small trigger sensed by a collider hit detector (or a
    /// scripted one), and a projectile whose activation holds the body and whose deactivation switches it off.
    /// </summary>
    public static GOPoolObject Template(string name, bool scripted = false, bool deactivateOnHit = false)
    {
        var go = GameObject.CreatePrefab(name);
        var pooled = go.AddComponent<GOPoolObject>();
        Shape(go, scripted, deactivateOnHit);
        return pooled;
    }

    /// <summary>A bolt standing alone in the scene (not pooled), inactive until activated.</summary>
    public static Projectile Loose(string name, bool scripted = true, bool deactivateOnHit = false)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var projectile = Shape(go, scripted, deactivateOnHit);
        go.SetActive(true);
        return projectile;
    }

    public static ScriptedHitDetector Scripted(this Projectile projectile) => (ScriptedHitDetector)projectile.HitDetector;

    static Projectile Shape(GameObject go, bool scripted, bool deactivateOnHit)
    {
        // Bolts pass through each other.
        Physics.IgnoreLayerCollision(BoltLayer, BoltLayer);
        go.layer = BoltLayer;
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.useGravity = false;
        var sensor = go.AddComponent<SphereCollider>();
        sensor.radius = 0.3f;
        sensor.isTrigger = true;
        if (scripted) go.AddComponent<ScriptedHitDetector>();
        else go.AddComponent<ColliderHitDetector>();
        var projectile = go.AddComponent<Projectile>();

        var activated = Child(go.transform, "Activated");
        activated.AddComponent<CVTask_HoldBody>();
        go.AddComponent<CVTask_SwitchOff>();
        projectile.ActivatedTaskExecutor = new CVTaskExecutor(activated.transform);
        projectile.DeactivatedTaskExecutor = new CVTaskExecutor(go.transform);
        if (deactivateOnHit)
        {
            var hit = Child(go.transform, "Hit");
            hit.AddComponent<CVTask_DeactivateProjectile>();
            projectile.HitTaskExecutor = new CVTaskExecutor(hit.transform);
        }
        return projectile;
    }

    /// <summary>A turret at a position facing +z: a shooter with a pool clip (a pool of at most <paramref name="maxCount"/> bolts) and no barrets yet.</summary>
    public static ProjectileShooter Turret(string name, Vector3 at, int maxCount, GOPoolObject template)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.position = at;
        var pool = Child(go.transform, "Pool");
        var clip = go.AddComponent<ProjectilePoolClip>();
        clip.PoolTransform = pool.transform;
        clip.PoolInfo = new GOPoolingInfo(maxCount, 0, 0f, template);
        var shooter = go.AddComponent<ProjectileShooter>();
        go.SetActive(true);
        return shooter;
    }

    /// <summary>A barret with its shoot behaviour on its own child of the turret.</summary>
    public static (Barret Barret, TBehaviour Behaviour) Barret<TBehaviour>(this ProjectileShooter shooter, int bullets = 1, int shots = 1,
        float shotDelay = 0f, float cooldown = 0f, float lifeTime = 0f, float initialDelay = 0f) where TBehaviour : ShootBehaviourBase
    {
        var barret = shooter.AddBarret<Barret>();
        barret.BulletCount = bullets;
        barret.ShotCount = shots;
        barret.ShotDelay = shotDelay;
        barret.DefaultCooldown = cooldown;
        barret.LifeTime = lifeTime;
        barret.InitialDelay = initialDelay;
        var behaviour = barret.gameObject.AddComponent<TBehaviour>();
        return (barret, behaviour);
    }

    public static ProjectilePoolClip PoolClip(this ProjectileShooter shooter) => shooter.GetComponent<ProjectilePoolClip>()!;

    /// <summary>A dummy the bolts can strike: a solid sphere on the target layer.</summary>
    public static GameObject Dummy(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.layer = TargetLayer;
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = 0.5f;
        return go;
    }

    /// <summary>The signed yaw of a horizontal vector in degrees (0 along +z, positive towards +x).</summary>
    public static float Yaw(Vector3 v) => MathF.Atan2(v.x, v.z) * Mathf.Rad2Deg;

    static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }
}
