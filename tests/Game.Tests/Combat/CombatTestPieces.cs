using System.Collections.Generic;
using System.Globalization;
using Corvale.HitDetector;
using CVFramework.TasksV2;
using Engine;

namespace Game.Tests.Combat;

/// <summary>One log that every piece of a combat test writes to, in the order things happen.</summary>
public class CombatLog
{
    public readonly List<string> Lines = new();

    public void Add(string line) => Lines.Add(line);

    /// <summary>The lines written since the last call.</summary>
    public List<string> Take()
    {
        var taken = new List<string>(Lines);
        Lines.Clear();
        return taken;
    }

    public static string N(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes every notification of the dummy's health, receiver and sender.</summary>
    public void Watch(CombatDummy dummy)
    {
        string name = dummy.GameObject.name;
        dummy.HealthProvider.OnUpdated += h => Add(name + " updated " + N(h));
        dummy.Damagable.Health.OnDied += () => Add(name + " health died");
        dummy.Damagable.OnTookDamage += (info, dealer) => Add(name + " took " + N(info.Damage) + " from " + (dealer == null ? "none" : dealer.gameObject.name));
        dummy.Damagable.OnDied += (info, dealer) => Add(name + " died of " + N(info.Damage) + " from " + (dealer == null ? "none" : dealer.gameObject.name));
        dummy.Damagable.OnHealed += amount => Add(name + " healed " + N(amount));
        dummy.DamageDealer.OnDealtDamage += (target, info) => Add(name + " dealt " + N(info.Damage) + " to " + target.gameObject.name);
        dummy.DamageDealer.OnKilledOther += (target, info) => Add(name + " killed " + target.gameObject.name);
        dummy.DamageDealer.OnMassDamageDealt += map => Add(name + " mass damage to " + map.Count);
        AddTask(dummy.TookDamageTasks, name + " took-damage tasks");
        AddTask(dummy.DiedTasks, name + " died tasks");
        AddTask(dummy.HealedTasks, name + " healed tasks");
    }

    public LogTask AddTask(Transform carrier, string label)
    {
        var task = carrier.gameObject.AddComponent<LogTask>();
        task.Log = this;
        task.Label = label;
        return task;
    }
}

/// <summary>A designer task that writes its label and its caller.</summary>
public class LogTask : CVTask
{
    public CombatLog Log;
    public string Label = "";

    public override ETaskStatus Execute(Component caller)
    {
        Log.Add(Label + " (" + caller.gameObject.name + ")");
        return ETaskStatus.Completed;
    }
}

/// <summary>
/// Stands in for a weapon: every hit its hit zone senses is dealt as one record of the dummy's damage to the
/// receiver hit, and the sender's answer is written down.
/// </summary>
public class StrikeOnHit : Behaviour
{
    public CombatDummy Owner;
    public CombatLog Log;

    HitDetectorBase Detector => GetComponent<HitDetectorBase>()!;

    protected override void OnEnable() => Detector.OnHitStarted += Strike;

    protected override void OnDisable() => Detector.OnHitStarted -= Strike;

    void Strike(HitData hit)
    {
        // Zones sense each other too; only a body with a receiver is a target.
        if (hit.Other.GetComponent<Damagable>() == null) return;
        bool dealt = Owner.DamageDealer.TryDealDamage(hit.Other, Owner.DamageProvider.GetDamageInfo(), out _, out var result);
        Log.Add(Owner.GameObject.name + " strikes " + hit.Other.name + ": " + dealt + (result == null ? "" : " " + CombatLog.N(result.Damage)));
    }

    public static StrikeOnHit Arm(CombatDummy dummy, CombatLog log)
    {
        CombatRigs.AddHitZone(dummy);
        var strike = dummy.HitZone!.gameObject.AddComponent<StrikeOnHit>();
        strike.Owner = dummy;
        strike.Log = log;
        return strike;
    }
}

/// <summary>Adds a fixed amount to every hit sent.</summary>
public class AddDamageDecorator : DealDamageDecorator
{
    public float Amount;

    public override DealDamageDecoratingInfo Decorate(DealDamageDecoratingInfo info, out DealDamageDecoration decoration)
    {
        var before = info.DamageInfo.DeepClone();
        info.DamageInfo.Damage += Amount;
        decoration = new DealDamageDecoration(before, info.DamageInfo);
        return info;
    }
}

/// <summary>Multiplies every hit received.</summary>
public class ScaleDamageDecorator : TakeDamageDecorator
{
    public float Factor = 1f;

    public override TakeDamageDecoratingInfo Decorate(TakeDamageDecoratingInfo info, out TakeDamageDecoration decoration)
    {
        var before = info.DamageInfo.DeepClone();
        info.DamageInfo.Damage *= Factor;
        decoration = new TakeDamageDecoration(before, info.DamageInfo);
        return info;
    }
}

/// <summary>Subtracts a fixed amount from every hit received.</summary>
public class ArmorDecorator : TakeDamageDecorator
{
    public float Armor;

    public override TakeDamageDecoratingInfo Decorate(TakeDamageDecoratingInfo info, out TakeDamageDecoration decoration)
    {
        var before = info.DamageInfo.DeepClone();
        info.DamageInfo.Damage -= Armor;
        decoration = new TakeDamageDecoration(before, info.DamageInfo);
        return info;
    }
}

/// <summary>Holds only for hits whose other object has the given name.</summary>
public class OtherNamedCondition : StateDecoratorConditionBase
{
    public string OtherName = "";

    public override bool IsSatisfied<T1>(GameObject? other, T1 info) => other != null && other.name == OtherName;
}
