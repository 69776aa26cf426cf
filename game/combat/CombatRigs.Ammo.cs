/*
 * Builds the ammunition of a level: AddAmmoPools puts the pool controller and a manager per
 * ammunition kind on one root and hands each manager its template. Projectile assembles what the
 * templates share (trigger, kinematic body, hit reporting, damage parts, hit tasks), after which
 * the kind's own method sets flight values and adds a model or particles. The root stays switched
 * off until the managers hold their templates and sizes, and the templates stay switched off even
 * then. FightableMask ties projectiles to the layers on which the battle builders put their
 * fightables.
 */
using CVFramework.TasksV2;
using CVPoolingSystem;
using Engine;
using Engine.Authoring;

/// <summary>The ammunition pools: one template per kind, pooled under one controller.</summary>
public static partial class CombatRigs
{
    /// <summary>The layer of enemy ships' and islands' hit bodies (the player's ship is on <see cref="ShipRigs.ShipLayer"/>).</summary>
    public const int FightableLayer = 22;

    /// <summary>Free copies made up front for each kind: enough for a battle of a few weapons on each side.</summary>
    public const int BulletPoolSize = 40, ShellPoolSize = 16, MissilePoolSize = 8, MinePoolSize = 8, FlamePoolSize = 6;

    /// <summary>A mine's touch radius: small enough to leave its own ship's stern as it is thrown.</summary>
    public const float MineRadius = 0.45f;

    /// <summary>Seconds a pool keeps spare copies above its minimum.</summary>
    public const float PoolIdleDuration = 10f;

    static readonly Color BulletColour = new(1f, 0.85f, 0.3f);
    static readonly Color IronColour = new(0.18f, 0.18f, 0.2f);
    static readonly Color MissileColour = new(0.82f, 0.84f, 0.86f);
    static readonly Color WarheadColour = new(0.9f, 0.25f, 0.2f);
    static readonly Color MineColour = new(0.35f, 0.1f, 0.1f);
    static readonly Color FlameColour = new(1f, 0.5f, 0.1f);

    /// <summary>The look of a projectile's hit burst: sparks thrown out at once that fall and fade.</summary>
    public readonly record struct HitBurstLook(Color Colour, int Count, float Speed, float Size, float Lifetime);

    /// <summary>
    /// Arguments run colour, count, speed, size, lifetime. The last three are upper limits, since
    /// HitBurst draws each spark from a share of the value up to the full one: a bullet's 6 sparks
    /// start at speed 2 to 4 and size 0.48 to 0.8, and live 0.21 to 0.35 seconds.
    /// </summary>
    public static readonly HitBurstLook BulletBurst = new(new Color(1f, 0.85f, 0.35f), 6, 4f, 0.8f, 0.35f);
    public static readonly HitBurstLook CannonballBurst = new(new Color(1f, 0.55f, 0.2f), 12, 5f, 1.3f, 0.55f);
    public static readonly HitBurstLook MortarBurst = new(new Color(1f, 0.45f, 0.15f), 16, 6f, 1.6f, 0.65f);
    public static readonly HitBurstLook MissileBurst = new(new Color(1f, 0.35f, 0.15f), 16, 6f, 1.5f, 0.6f);
    public static readonly HitBurstLook MineBurst = new(new Color(0.85f, 0.93f, 1f), 22, 7f, 1.8f, 0.75f);

    /// <summary>Seconds a hit burst emits for: its sparks all leave at the start.</summary>
    public const float HitBurstDuration = 0.1f;

    /// <summary>The fightables' layers, for projectiles and weapon views.</summary>
    public static int FightableMask => (1 << FightableLayer) | (1 << ShipRigs.ShipLayer);

    /// <summary>Names the combat layers so that masks by name find them.</summary>
    public static void EnsureCombatLayers()
    {
        ShipRigs.EnsureLayerNames();
        // Runs several times in a level, since AddAmmoPools and the battle builders call it first;
        // the name is set only when it differs.
        if (LayerMask.LayerToName(FightableLayer) != "Fightable") LayerMask.SetLayerName(FightableLayer, "Fightable");
    }

    /// <summary>What <see cref="AddAmmoPools"/> built.</summary>
    public sealed class AmmoPoolsRig
    {
        /// <summary>
        /// Null until AddAmmoPools fills them; null! only quiets the compiler, so a rig made by
        /// hand needs its managers set before Pools or InUse is read.
        /// </summary>
        public GameObject Root = null!;
        public GOPoolController Controller = null!;
        public TurretBulletPoolManager Bullets = null!;
        public CannonballPoolManager Cannonballs = null!;
        public FlamePoolManager Flames = null!;
        public GuidedMissilePoolManager Missiles = null!;
        public MinePoolManager Mines = null!;
        public MortarAmmoPoolManager MortarShells = null!;

        /// <summary>Every pool, for counting what is out.</summary>
        public GameObjectPool?[] Pools => new[] { Bullets.Pool, Cannonballs.Pool, Flames.Pool, Missiles.Pool, Mines.Pool, MortarShells.Pool };

        /// <summary>How many projectiles of every kind are out of their pools now.</summary>
        public int InUse
        {
            get
            {
                // Pools is read anew on each call, so pools created since the last count are
                // included, and a manager without a pool yet adds nothing. Three bullets and one
                // mine in flight give 4.
                int count = 0;
                foreach (var pool in Pools)
                    if (pool != null) count += pool.ActiveList.Count;
                return count;
            }
        }
    }

    /// <summary>"Ammo Pools": the pool controller and the six pool managers with their templates, prewarmed.</summary>
    public static AmmoPoolsRig AddAmmoPools()
    {
        EnsureCombatLayers();
        var rig = new AmmoPoolsRig();
        var root = new GameObject("Ammo Pools");
        // Components added to an inactive object wait to wake until it is switched on, which gives
        // Manager time to set template, size and idle time after AddComponent.
        root.SetActive(false);
        rig.Root = root;
        rig.Controller = root.AddComponent<GOPoolController>();
        var templates = new GameObject("Templates").transform;
        templates.SetParent(root.transform, false);

        rig.Bullets = Manager<TurretBulletPoolManager, TurretBulletAmmo>(root, BulletTemplate(templates), BulletPoolSize);
        rig.Cannonballs = Manager<CannonballPoolManager, CannonballAmmo>(root, CannonballTemplate<CannonballAmmo>(templates, "Cannonball", EWeaponType.Cannon, CannonballBurst), ShellPoolSize);
        rig.Flames = Manager<FlamePoolManager, FlameAmmo>(root, FlameTemplate(templates), FlamePoolSize);
        rig.Missiles = Manager<GuidedMissilePoolManager, GuidedMissileAmmo>(root, MissileTemplate(templates), MissilePoolSize);
        rig.Mines = Manager<MinePoolManager, MineAmmo>(root, MineTemplate(templates), MinePoolSize);
        rig.MortarShells = Manager<MortarAmmoPoolManager, MortarAmmo>(root, MortarTemplate(templates), ShellPoolSize);
        // Last, because this wakes the managers. The templates do not wake with them: Projectile
        // switched each one off itself, and an object's own switch holds whatever its parent's
        // says.
        root.SetActive(true);
        return rig;
    }

    /// <summary>
    /// Adds one pool manager to the root, which must still be switched off or the manager would
    /// wake without its template. The constraint binds the manager type to its ammunition type, so
    /// a template of the wrong kind does not compile.
    /// </summary>
    static TManager Manager<TManager, TAmmo>(GameObject root, TAmmo template, int size)
        where TManager : ObjectPoolManagerBase<TAmmo> where TAmmo : Component
    {
        var manager = root.AddComponent<TManager>();
        manager.Template = template;
        manager.MinCount = size;
        manager.IdleDuration = PoolIdleDuration;
        return manager;
    }

    /// <summary>
    /// A projectile template, switched off: a trigger sphere on a kinematic body whose contacts with fightables
    /// are reported, its damage and dealer, and its hit tasks (deal the damage, play the hit burst when it has one,
    /// then return to the pool).
    /// </summary>
    static T Projectile<T>(Transform templates, string name, EWeaponType type, float radius, HitBurstLook? burst, bool pushOnHit = true, float cameraShake = 0f) where T : BaseAmmo
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.SetParent(templates, false);
        var trigger = go.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = radius;
        // Trigger contacts need a rigidbody on one of the two sides, so the projectile brings its
        // own. Being kinematic, it reports contacts while neither gravity nor impacts move it.
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var receiver = go.AddComponent<SimpleCollisionReceiver>();
        var hits = go.AddComponent<TriggerObjectHitController>();
        hits.CollisionReceiver = receiver;
        // One bit per layer: FightableLayer 22 gives 4194304, joined with the bit of the player's
        // ship layer. Projectiles of both sides carry this same mask, so it does not tell friend
        // from foe.
        hits.TargetTriggerObjectMask = FightableMask;
        var pooled = go.AddComponent<GOPoolObject>();
        var provider = go.AddComponent<AmmoDamageProvider>();
        var dealer = go.AddComponent<DamageDealer>();
        var ammo = go.AddComponent<T>();
        ammo.WeaponType = type;
        ammo.TriggerObjectHitController = hits;
        ammo.GoPoolObject = pooled;
        ammo.SelfAmmoDamageProvider = provider;
        ammo.SelfDamageDealer = dealer;

        var tasks = new GameObject("Hit Tasks");
        tasks.transform.SetParent(go.transform, false);
        // Tasks are added in the order damage, burst, return; the return comes last because it
        // takes the projectile out of play.
        var deal = tasks.AddComponent<BulletDealDamageTask>();
        // Intensity alone decides: the default 0 leaves the shake off whatever the duration says,
        // while 0.6 for a missile or 0.8 for a mine turns it on.
        deal.CameraShakeEnabled = cameraShake > 0f;
        deal.CameraShakeIntensity = cameraShake;
        deal.CameraShakeDuration = 0.15f;
        // The pattern unwraps the nullable look; null, as the flame passes, means no burst object
        // and no task. The flame also declines the return task below, so a hit does not send it
        // back to its pool.
        if (burst is { } look) tasks.AddComponent<HitParticleTask>().ParticleSystem = HitBurst(go.transform, look);
        if (pushOnHit) tasks.AddComponent<GOPoolPushTask>().GoPoolObject = pooled;
        ammo.HitTaskExecutor.TaskCarrier = tasks.transform;
        return ammo;
    }

    /// <summary>A hit burst under the projectile: still until its hit task plays it, then thrown out in world space.</summary>
    static ParticleSystem HitBurst(Transform projectile, HitBurstLook look)
    {
        var go = new GameObject("Hit Burst");
        go.transform.SetParent(projectile, false);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = HitBurstDuration;
        main.startLifetime = new ParticleSystem.MinMaxCurve(look.Lifetime * 0.6f, look.Lifetime);
        main.startSpeed = new ParticleSystem.MinMaxCurve(look.Speed * 0.5f, look.Speed);
        main.startSize = new ParticleSystem.MinMaxCurve(look.Size * 0.6f, look.Size);
        main.startColor = look.Colour;
        main.gravityModifier = 0.8f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        // The cap equals the burst's count, so the whole burst fits; with a continuous rate of 0,
        // the single burst at time 0 is the only source of sparks.
        main.maxParticles = look.Count;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, look.Count) });
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.1f;
        return ps;
    }

    static TurretBulletAmmo BulletTemplate(Transform templates)
    {
        var ammo = Projectile<TurretBulletAmmo>(templates, "Turret Bullet", EWeaponType.Turret, 0.25f, BulletBurst);
        ammo.Speed = 40f;
        ammo.MinDistance = 0.1f;
        SceneKit.Part(ammo.transform, "Tracer", PrimitiveType.Capsule, Vector3.zero, new Vector3(0.12f, 0.2f, 0.12f), SceneKit.Unlit("Tracer", BulletColour))
            .transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        return ammo;
    }

    /// <summary>
    /// Generic so that the mortar shell can reuse the whole setup under its own type, name and
    /// burst and then replace single values.
    /// </summary>
    static T CannonballTemplate<T>(Transform templates, string name, EWeaponType type, HitBurstLook burst) where T : CannonballAmmo
    {
        var ammo = Projectile<T>(templates, name, type, 0.35f, burst);
        ammo.UseTween = true;
        ammo.PathType = PathType.CatmullRom;
        ammo.PathSpeed = 22f;
        ammo.ProjectilePeakMin = 2f;
        ammo.ProjectilePeakMax = 5f;
        ammo.MaxEnemyDetectDistance = 20f;
        ammo.TargetOffsets = new[] { new Vector3(-0.8f, 0f, 0.6f), Vector3.zero, new Vector3(0.8f, 0f, 0.6f) };
        ammo.MinTargetShootOffset = 0.4f;
        SceneKit.Part(ammo.transform, "Ball", PrimitiveType.Sphere, Vector3.zero, Vector3.one * 0.4f, SceneKit.Lit("Iron", IronColour));
        return ammo;
    }

    static MortarAmmo MortarTemplate(Transform templates)
    {
        var ammo = CannonballTemplate<MortarAmmo>(templates, "Mortar Shell", EWeaponType.Mortar, MortarBurst);
        // Overrides the cannonball setup: path speed 22 becomes 1.1 and the peaks 2 to 5 become 6
        // to 12, while target offsets, detection distance and the ball model stay. A change to
        // those shared values in CannonballTemplate therefore reaches the mortar too.
        ammo.PathSpeed = 1.1f;
        ammo.ProjectilePeakMin = 6f;
        ammo.ProjectilePeakMax = 12f;
        ammo.curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        var marker = SceneKit.Part(ammo.transform, "Hit Point", PrimitiveType.Cylinder, Vector3.zero, new Vector3(1.6f, 0.02f, 1.6f),
            SceneKit.Unlit("Hit Point", new Color(1f, 0.2f, 0.15f, 0.5f)));
        marker.SetActive(false);
        ammo.HitPoint = marker.transform;
        return ammo;
    }

    static GuidedMissileAmmo MissileTemplate(Transform templates)
    {
        var ammo = Projectile<GuidedMissileAmmo>(templates, "Guided Missile", EWeaponType.GuidedMissile, 0.3f, MissileBurst, cameraShake: 0.6f);
        ammo.Speed = 14f;
        ammo.MinDistance = 0.4f;
        ammo.UpBeforeHomingPos = new Vector3(0f, 3f, 1f);
        ammo.LerpSpeed = 1.5f;
        // Body and warhead are both turned a quarter about X, because cylinder and cone stand
        // along Y; the cone sits 0.42 ahead on Z to form the nose.
        var body = SceneKit.Part(ammo.transform, "Body", PrimitiveType.Cylinder, Vector3.zero, new Vector3(0.18f, 0.35f, 0.18f), SceneKit.Lit("Missile", MissileColour));
        body.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        var tip = SceneKit.Part(ammo.transform, "Warhead", PrimitiveType.Cone, new Vector3(0f, 0f, 0.42f), new Vector3(0.18f, 0.2f, 0.18f), SceneKit.Lit("Warhead", WarheadColour));
        tip.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        return ammo;
    }

    static MineAmmo MineTemplate(Transform templates)
    {
        var ammo = Projectile<MineAmmo>(templates, "Mine", EWeaponType.Mine, MineRadius, MineBurst, cameraShake: 0.8f);
        ammo.UseTween = true;
        ammo.PathType = PathType.CatmullRom;
        ammo.PathSpeed = 8f;
        // Local points, with negative Z pointing astern: from the origin, up to 1.5 at 3 behind,
        // then down to the starting height at 5 behind.
        ammo.PathLocal = new[] { Vector3.zero, new Vector3(0f, 1.5f, -3f), new Vector3(0f, 0f, -5f) };
        ammo.MaxRange = 1.5f;
        ammo.DownPos = -0.15f;
        ammo.BuoyancyTweenDuration = 0.6f;
        ammo.BouyancyTweenLoopCount = 6;
        ammo.DisableTime = 8f;
        var mat = SceneKit.Lit("Mine", MineColour);
        SceneKit.Part(ammo.transform, "Shell", PrimitiveType.Sphere, Vector3.zero, Vector3.one * 0.7f, mat);
        for (int i = 0; i < 4; i++)
        {
            var spike = SceneKit.Part(ammo.transform, "Spike", PrimitiveType.Cylinder, Vector3.zero, new Vector3(0.08f, 0.5f, 0.08f), mat);
            spike.transform.localRotation = Quaternion.Euler(i < 2 ? 90f : 0f, 0f, i % 2 == 0 ? 0f : 90f);
        }
        return ammo;
    }

    static FlameAmmo FlameTemplate(Transform templates)
    {
        var ammo = Projectile<FlameAmmo>(templates, "Flame", EWeaponType.FlameThrower, 0.2f, null, pushOnHit: false);
        // A flame does not strike by contact: both the ammo's trigger flag and the collider are
        // off. GetComponent finds the sphere for certain, because Projectile has just added it.
        ammo.IsTriggerEnabled = false;
        var collider = ammo.GetComponent<SphereCollider>()!;
        collider.enabled = false;
        var ps = ammo.gameObject.AddComponent<ParticleSystem>();
        // Lifetime and speed together set the reach: from 6 times 0.3 = 1.8 to 9 times 0.6 = 5.4
        // units. At 60 particles a second, about 36 at most are alive at once.
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(0.3f, 0.6f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(6f, 9f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.3f, 0.7f);
        ps.main.startColor = FlameColour;
        ps.emission.rateOverTime = 60f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 12f;
        ps.shape.radius = 0.1f;
        return ammo;
    }
}
