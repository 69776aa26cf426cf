/*
 * Builds the scene that the melee tests share: a hero with sword, attack, blade detector, target
 * selector and slash ability, stepped in fixed frames by a headless host. A cast goes from the
 * caster through the ability to the weapon's attack; the attack's events switch the blade's
 * detection on and off, and the blade's hits flow back into the attack. From there they reach the
 * ability, the hit tasks and the spark effect. Tests adjust the public attack settings before
 * attacking, then advance time with Seconds and read the public fields.
 */
using System;
using System.Collections.Generic;
using Corvale.AbilitySystem;
using Corvale.HitDetector;
using Corvale.WeaponSystem;
using CVFramework.TasksV2;
using Engine;
using Modules.Tests.Tools;

namespace Modules.Tests.Melee;

// The game has a sea-battle Weapon of its own in the global namespace.
using Weapon = Corvale.WeaponSystem.Weapon;

/// <summary>The hero's slash: an ability that lasts as long as its weapon attack.</summary>
public class SlashAbility : AWeaponAttackAbility
{
    /// <summary>
    /// Names in the order of the hits; a second hit on the same object would add its name again.
    /// </summary>
    public readonly List<string> Struck = new();

    public override void OnWeaponHit(HitData hitData) => Struck.Add(hitData.Other.name);
}

/// <summary>A fixed attack speed for the ability on the same object.</summary>
public class FixedAttackSpeed : Behaviour, IAttackSpeedProvider
{
    public float Speed = 1f;

    public float GetAttackSpeed() => Speed;
}

/// <summary>Counts the runs of the task list it sits in.</summary>
public class CVTask_Count : CVTask
{
    public int Runs;

    public override ETaskStatus Execute(Component caller)
    {
        Runs++;
        return ETaskStatus.Completed;
    }
}

/// <summary>The blade's hit detector runs while an attack runs and feeds its hits into the attack.</summary>
public class BladeHitWiring : Behaviour
{
    public WeaponAttackBase Attack;
    public HitDetectorBase Blade;

    /// <summary>
    /// Needs Attack and Blade to be set already, which is why the rig keeps the hero inactive until
    /// all wiring is done.
    /// </summary>
    protected override void OnEnable()
    {
        Attack.OnAttackStarted += Started;
        Attack.OnAttackCompleted += Ended;
        // A cancelled attack has to stop the blade as well, or it would go on detecting with no
        // attack running.
        Attack.OnAttackCancelled += Ended;
        Blade.OnHitStarted += Attack.OnTargetHit;
    }

    /// <summary>
    /// Mirrors OnEnable line by line; a subscription left behind would be doubled at the next
    /// enable and each hit reported twice.
    /// </summary>
    protected override void OnDisable()
    {
        Attack.OnAttackStarted -= Started;
        Attack.OnAttackCompleted -= Ended;
        Attack.OnAttackCancelled -= Ended;
        Blade.OnHitStarted -= Attack.OnTargetHit;
    }

    void Started(WeaponAttackBase attack)
    {
        // An attack can start while another still runs, so detection is stopped first and begins
        // afresh.
        if (Blade.IsDetecting) Blade.StopDetecting();
        Blade.StartDetecting();
    }

    void Ended(WeaponAttackBase attack)
    {
        // The blade may already be stopped, so it is asked before it is told to stop.
        if (Blade.IsDetecting) Blade.StopDetecting();
    }
}

/// <summary>
/// A melee hero at the origin facing +z: a kinematic body moved and turned by the tween behaviours, a sword with
/// a "Slash" attack (a lunge of 3 at 6 per second, 0.75 s), a blade that reaches 1.5 in front, a target selector
/// of radius 2, and the slash ability (index 0, cooldown 1 s) on the hero's caster.
/// </summary>
public sealed class SlashRig : IDisposable
{
    /// <summary>
    /// A power of two, so frame times add up without rounding error: 0.25 s is exactly 4 frames and
    /// 0.75 s exactly 12.
    /// </summary>
    public const float Frame = 1f / 16f;
    public const int DummyLayer = 10;
    public const int RockLayer = 11;
    public const string Slash = "Slash";
    public const float LungeDistance = 3f;
    /// <summary>
    /// The lunge takes 3 / 6 = 0.5 s and so ends 0.25 s before the attack does; the tests look at
    /// the state in that gap.
    /// </summary>
    public const float LungeSpeed = 6f;
    public const float AttackSeconds = 0.75f;
    public const float CooldownSeconds = 1f;

    public readonly HeadlessHost Host = new() { FrameStep = Frame };
    public readonly GameObject Hero;
    public readonly Rigidbody Body;
    public readonly Weapon Sword;
    public readonly MeleeWeaponAttack Attack;
    public readonly TargetFOVHitDetector Blade;
    public readonly AbilityCaster Caster;
    public readonly SlashAbility Ability;
    public readonly CVTask_Count HitTasks;
    public readonly ParticleSystem Sparks;
    public readonly Transform SparkCarrier;

    public SlashRig()
    {
        Host.Step();
        Hero = new GameObject("Hero");
        // Kept inactive so that no OnEnable runs on half-wired components; BladeHitWiring would
        // meet null references.
        Hero.SetActive(false);
        Body = Hero.AddComponent<Rigidbody>();
        Body.isKinematic = true;
        Body.useGravity = false;
        var mover = Hero.AddComponent<TweenMovementBehavior>();
        mover.Rigidbody = Body;
        var turner = Hero.AddComponent<RigidbodyLookAtBehavior>();
        turner.Rigidbody = Body;

        var swordGo = Child(Hero.transform, "Sword", Vector3.zero);
        Sword = swordGo.AddComponent<Weapon>();
        Sword.Equipper = Hero.transform;
        Attack = swordGo.AddComponent<MeleeWeaponAttack>();
        Attack.AttackName = Slash;
        Attack.AttackDuration = AttackSeconds;
        // Used by casts that ask for no target type. With a dummy inside the selector's radius the
        // attack goes for it, otherwise it ends up in the hero's own direction.
        Attack.DefaultTargetType = ETarget.TARGET;
        Attack.TargetSelectorFOVController = Eye(Hero.transform, "Selector", Vector3.zero, 2f).GetComponent<TargetFOVController>()!;
        Attack.MoveForward = true;
        Attack.MoveDistance = LungeDistance;
        Attack.MoveSpeed = LungeSpeed;
        Attack.MovementBehavior = mover;
        Attack.LookAtBehavior = turner;
        var hitTasks = Child(swordGo.transform, "HitTasks", Vector3.zero);
        HitTasks = hitTasks.AddComponent<CVTask_Count>();
        Attack.WeaponHitTaskExecutor = new CVTaskExecutor(hitTasks.transform);
        // Has no parent, so it stays at the origin while the hero moves; a changed position can
        // only come from a played effect.
        SparkCarrier = Child(null, "Sparks", Vector3.zero).transform;
        Sparks = SparkCarrier.gameObject.AddComponent<ParticleSystem>();
        Sparks.main.duration = 0.25f;
        Sparks.main.loop = false;
        Sparks.main.startLifetime = 0.25f;
        Sparks.main.playOnAwake = false;
        Sparks.emission.rateOverTime = 20f;
        // Leaves the system stopped and empty, so that isPlaying turning true later points to the
        // hit.
        Sparks.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        // The mask is a bit per layer: 1 << 10 matches dummies, while a rock on layer 11 has
        // another bit and gets no sparks.
        Attack.HitEffects = new[]
        {
            new HitEffect { LayerMask = 1 << DummyLayer, ParticleEffectPlayer = new ParticleEffectPlayer { ParticleSystem = Sparks, ParticleCarrier = SparkCarrier } },
        };
        Sword.Attacks = new WeaponAttackBase[] { Attack };

        // Sits 0.5 ahead of the hero with radius 1.5 and a full circle, so it covers z from -1 to
        // 2 relative to the hero.
        var bladeGo = Eye(swordGo.transform, "Blade", new Vector3(0f, 0f, 0.5f), 1.5f);
        Blade = bladeGo.AddComponent<TargetFOVHitDetector>();
        Blade.FovController = bladeGo.GetComponent<TargetFOVController>()!;
        var wiring = swordGo.AddComponent<BladeHitWiring>();
        wiring.Attack = Attack;
        wiring.Blade = Blade;

        var carrier = Child(Hero.transform, "Abilities", Vector3.zero);
        var slashGo = Child(carrier.transform, "SlashAbility", Vector3.zero);
        Ability = slashGo.AddComponent<SlashAbility>();
        Ability.Weapon = Sword;
        Ability.AttackName = Slash;
        Ability.CompleteType = AbilityBase.ECompleteType.Custom;
        Ability.Cooldown.DurationProvider = SecondsProvider.On(slashGo, CooldownSeconds);
        Caster = Hero.AddComponent<AbilityCaster>();
        Caster.AbilityCarrier = carrier.transform;

        // Everything above is assigned by now, so the enable callbacks find their references; the
        // abilities get their caster only after this.
        Hero.SetActive(true);
        foreach (var ability in Caster.Abilities) ability.Init(Caster);
    }

    public float HeroZ => Hero.transform.position.z;

    /// <summary>A dummy with a target marker on the dummy layer (or another).</summary>
    public static GameObject Dummy(string name, Vector3 at, int layer = DummyLayer)
    {
        var go = new GameObject(name);
        go.layer = layer;
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = 0.5f;
        go.AddComponent<Target>();
        return go;
    }

    /// <summary>
    /// Rounds to whole frames: 0.375 s is 6 steps. Times that are no multiple of Frame are moved to
    /// the nearest one, so under half a frame does not step at all.
    /// </summary>
    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));

    static GameObject Eye(Transform parent, string name, Vector3 at, float radius)
    {
        var go = Child(parent, name, at);
        var fov = go.AddComponent<FieldOfView>();
        fov.FovRadius = radius;
        fov.FovAngle = FieldOfView.FullCircle;
        // Both layers are seen, so a rock can be selected or struck like a dummy; only the effect
        // mask tells them apart.
        fov.TargetMask = (1 << DummyLayer) | (1 << RockLayer);
        go.AddComponent<TargetFOVController>().FovColl.Add(fov);
        return go;
    }

    static GameObject Child(Transform? parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        // World position is not kept, so the child takes over its parent's frame; without a parent
        // the local position below is the world position.
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go;
    }

    public void Dispose() => Host.Dispose();
}
