using Corvale.HitDetector;
using Engine;

/// <summary>Builders' helpers that put the combat pieces into a scene being built.</summary>
public static partial class CombatRigs
{
    /// <summary>Height and width of a dummy's body.</summary>
    public const float DummyHeight = 2f;
    public const float DummyRadius = 0.5f;

    /// <summary>How far in front of a dummy its hit zone sits, and the zone's radius.</summary>
    public const float HitZoneReach = 1f;
    public const float HitZoneRadius = 0.6f;

    static readonly Color DefaultDummyColour = new(0.85f, 0.55f, 0.3f);

    /// <summary>
    /// A fightable dummy: a capsule body with a kinematic rigid body, a health store filled to
    /// <paramref name="maxHealth"/>, a receiver with empty task carriers, a sender and its damage of
    /// <paramref name="damage"/>. Decorator controllers for either side are added when asked for.
    /// </summary>
    public static CombatDummy AddDummy(string name, Vector3 position, float maxHealth, float damage = 0f,
        Color? colour = null, bool takeDamageDecorators = false, bool dealDamageDecorators = false,
        bool isActiveOnAwake = true, Transform? parent = null)
    {
        var go = Primitives.Create(PrimitiveType.Capsule, name);
        // The receiver reads its health store when it is created, so everything is set up on an inactive object.
        go.SetActive(false);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.position = position;
        var renderer = go.GetComponent<MeshRenderer>()!;
        renderer.material = new Material(renderer.sharedMaterial!) { color = colour ?? DefaultDummyColour };

        var collider = go.AddComponent<CapsuleCollider>();
        collider.radius = DummyRadius;
        collider.height = DummyHeight;
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;

        var dummy = new CombatDummy { GameObject = go, Body = body };
        dummy.HealthProvider = go.AddComponent<HealthProvider>();
        dummy.HealthProvider.SetMaxHealth(maxHealth, true);

        dummy.Damagable = go.AddComponent<Damagable>();
        dummy.Damagable.IsActiveOnAwake = isActiveOnAwake;
        dummy.TookDamageTasks = AddChild(go.transform, "TookDamageTasks");
        dummy.DiedTasks = AddChild(go.transform, "DiedTasks");
        dummy.HealedTasks = AddChild(go.transform, "HealedTasks");
        dummy.Damagable.TookDamageTaskExecutor.TaskCarrier = dummy.TookDamageTasks;
        dummy.Damagable.DiedTaskExecutor.TaskCarrier = dummy.DiedTasks;
        dummy.Damagable.HealedTaskExecutor.TaskCarrier = dummy.HealedTasks;

        dummy.DamageDealer = go.AddComponent<DamageDealer>();
        dummy.DamageProvider = go.AddComponent<AmmoDamageProvider>();
        dummy.DamageProvider.SetDamageAmount(damage);

        if (takeDamageDecorators)
        {
            dummy.TakeDamageDecorators = AddDecoratorController(go.transform, "TakeDamageDecorators");
            dummy.Damagable.DecoratorController = dummy.TakeDamageDecorators;
        }
        if (dealDamageDecorators)
        {
            dummy.DealDamageDecorators = AddDecoratorController(go.transform, "DealDamageDecorators");
            dummy.DamageDealer.DecoratorController = dummy.DealDamageDecorators;
        }

        go.SetActive(true);
        return dummy;
    }

    /// <summary>
    /// Gives the dummy a trigger zone <see cref="HitZoneReach"/> in front of it (along its forward) with a collider
    /// hit detector and a simple controller, switched off: activating the controller senses what the zone overlaps
    /// on the next physics step.
    /// </summary>
    public static ColliderHitDetector AddHitZone(CombatDummy dummy, float reach = HitZoneReach, float radius = HitZoneRadius)
    {
        var go = new GameObject("HitZone");
        go.SetActive(false);
        go.transform.SetParent(dummy.transform, false);
        go.transform.localPosition = new Vector3(0f, 0f, reach);
        var trigger = go.AddComponent<SphereCollider>();
        trigger.radius = radius;
        trigger.isTrigger = true;
        dummy.HitZone = go.AddComponent<ColliderHitDetector>();
        dummy.HitZoneController = go.AddComponent<SimpleHitDetectorController>();
        go.SetActive(true);
        return dummy.HitZone;
    }

    /// <summary>
    /// Ties the dummy's maximum health to the run's HEALTH upgrade: a child "HealthUpgrade" that sets maximum and
    /// current health to the upgrade's value when created and again on every upgrade.
    /// </summary>
    public static PlayerHealthUpgradeController AddHealthUpgrade(CombatDummy dummy)
    {
        var go = new GameObject("HealthUpgrade");
        // The controller reads the upgrade when it is created, so it is wired on an inactive object first.
        go.SetActive(false);
        go.transform.SetParent(dummy.transform, false);
        var controller = go.AddComponent<PlayerHealthUpgradeController>();
        controller.HealthProvider = dummy.HealthProvider;
        go.SetActive(true);
        return controller;
    }

    /// <summary>A decorator controller on its own child object, carrying its decorators below itself.</summary>
    public static DecoratorController AddDecoratorController(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var controller = go.AddComponent<DecoratorController>();
        controller.DecoratorCarrier = go.transform;
        return controller;
    }

    static Transform AddChild(Transform parent, string name)
    {
        var child = new GameObject(name).transform;
        child.SetParent(parent, false);
        return child;
    }
}
