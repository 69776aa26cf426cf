using Corvale.HitDetector;
using Engine;

/// <summary>The parts of a fightable dummy built by <see cref="CombatRigs"/>.</summary>
public class CombatDummy
{
    public GameObject GameObject { get; internal set; }
    public HealthProvider HealthProvider { get; internal set; }
    public Damagable Damagable { get; internal set; }
    public DamageDealer DamageDealer { get; internal set; }
    public AmmoDamageProvider DamageProvider { get; internal set; }
    public Rigidbody Body { get; internal set; }

    /// <summary>The carriers of the receiver's tasks: put task components on them.</summary>
    public Transform TookDamageTasks { get; internal set; }
    public Transform DiedTasks { get; internal set; }
    public Transform HealedTasks { get; internal set; }

    /// <summary>The take-damage decorators of the receiver, when asked for.</summary>
    public DecoratorController? TakeDamageDecorators { get; internal set; }

    /// <summary>The deal-damage decorators of the sender, when asked for.</summary>
    public DecoratorController? DealDamageDecorators { get; internal set; }

    /// <summary>The trigger in front of the dummy that senses what it strikes, when one was added.</summary>
    public ColliderHitDetector? HitZone { get; internal set; }
    public SimpleHitDetectorController? HitZoneController { get; internal set; }

    public Transform transform => GameObject.transform;
}
