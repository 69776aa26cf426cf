/*
 * Checks how decorators change a hit on its way to the receiver, and how their controller gathers,
 * attaches, detaches and resets them. The damage tests build a pair whose receiver has a
 * controller, attach decorators to it and send one hit, then read the result. The list tests need
 * no hit and work on a controller alone. Decorators run in reverse order of the list, so the order
 * of the attach calls matters to the numbers expected.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public class DecoratorTests
{
    static IDamageInfo Hit(float damage) => new BasicDamageProvider.DamageInfo(0, damage);

    /// <summary>
    /// Only the receiver gets a controller here, so any change to a hit comes from its side.
    /// </summary>
    static (CombatDummy Sender, CombatDummy Receiver) Pair()
    {
        var sender = CombatRigs.AddDummy("Sender", Vector3.zero, 100f);
        var receiver = CombatRigs.AddDummy("Receiver", new Vector3(0f, 0f, 5f), 100f, takeDamageDecorators: true);
        return (sender, receiver);
    }

    [Fact]
    public void Decorators_run_from_the_last_to_the_first_each_taking_the_previous_output()
    {
        using var host = new HeadlessHost();
        var (sender, receiver) = Pair();
        var controller = receiver.TakeDamageDecorators!;
        var armor = controller.AttachDecorator<ArmorDecorator>();
        armor.Armor = 10f;
        var halve = controller.AttachDecorator<ScaleDamageDecorator>();
        halve.Factor = 0.5f;
        var seen = new List<string>();
        // The first number is the damage after this decorator, the second the change it made:
        // halving 30 gives 15 and -15.
        armor.OnAfterDecoration += (_, info, d) => seen.Add("armor " + info.DamageInfo.Damage + " " + d.DamageInfo.Damage);
        halve.OnAfterDecoration += (_, info, d) => seen.Add("halve " + info.DamageInfo.Damage + " " + d.DamageInfo.Damage);

        sender.DamageDealer.TryDealDamage(receiver.Damagable, Hit(30f), out var result);

        // Halved first (30 → 15), then the armour (15 → 5); the other order would leave 10.
        Assert.Equal(new[] { "halve 15 -15", "armor 5 -10" }, seen);
        Assert.Equal(5f, result!.Damage);
        Assert.Equal(95f, receiver.HealthProvider.GetCurHealth());
    }

    /// <summary>
    /// Without a condition, or with one naming the sender, the armour applies and leaves 20. The
    /// name Somebody fails, so the armour is skipped while the doubling still runs, leaving 35. On
    /// the receiving side, the other object is the sender.
    /// </summary>
    [Theory]
    [InlineData(null, 20f)]
    [InlineData("Sender", 20f)]
    [InlineData("Somebody", 35f)]
    public void A_decorator_runs_when_all_its_conditions_hold_and_only_it_is_skipped_otherwise(string? otherName, float dealt)
    {
        using var host = new HeadlessHost();
        var (sender, receiver) = Pair();
        var controller = receiver.TakeDamageDecorators!;
        var armor = controller.AttachDecorator<ArmorDecorator>();
        armor.Armor = 15f;
        var bonus = controller.AttachDecorator<ScaleDamageDecorator>();
        bonus.Factor = 2f;
        if (otherName != null)
        {
            var condition = armor.gameObject.AddComponent<OtherNamedCondition>();
            condition.OtherName = otherName;
            armor.Conditions.Add(condition);
            // Adding to the list also links the condition, and its parent is the controller, not
            // the decorator.
            Assert.Same(controller, condition.Parent);
        }

        sender.DamageDealer.TryDealDamage(receiver.Damagable, Hit(17.5f), out var result);

        // 17.5 doubled to 35, less 15 armour when it applies.
        Assert.Equal(dealt, result!.Damage);
    }

    [Fact]
    public void Decorators_of_another_kind_are_passed_over()
    {
        using var host = new HeadlessHost();
        var (sender, receiver) = Pair();
        // This decorator is made for hits sent, but sits in a controller for hits received, so
        // neither its event nor its 50 may appear.
        var wrongKind = receiver.TakeDamageDecorators!.AttachDecorator<AddDamageDecorator>();
        wrongKind.Amount = 50f;
        bool ran = false;
        wrongKind.OnBeforeDecoration += (_, _) => ran = true;

        sender.DamageDealer.TryDealDamage(receiver.Damagable, Hit(10f), out var result);

        Assert.False(ran);
        Assert.Equal(10f, result!.Damage);
    }

    [Fact]
    public void The_list_is_gathered_under_the_carrier_and_attached_decorators_join_it_once()
    {
        using var host = new HeadlessHost();
        var carrier = new GameObject("Carrier");
        var nested = new GameObject("Nested");
        nested.transform.SetParent(carrier.transform);
        // Placed by hand on a child before the controller exists, so it can join the list only by
        // being gathered from the carrier.
        var placed = nested.AddComponent<ArmorDecorator>();
        var controller = carrier.AddComponent<DecoratorController>();
        controller.DecoratorCarrier = carrier.transform;

        var attached = controller.AttachDecorator<ScaleDamageDecorator>();

        // The attached decorator also sits under the carrier, where gathering could find it, yet
        // it must be listed once, after the placed one.
        Assert.Equal(new StateDecoratorBase[] { placed, attached }, controller.Decorators);
        Assert.Same(controller, placed.ParentController);
        Assert.Same(controller, attached.ParentController);
        Assert.Equal(nameof(ScaleDamageDecorator), attached.gameObject.name);
        Assert.Same(carrier.transform, attached.transform.parent);
    }

    [Fact]
    public void Detaching_destroys_the_decorator_object_and_resetting_destroys_every_decorator()
    {
        using var host = new HeadlessHost();
        var controller = CombatRigs.AddDecoratorController(new GameObject("Hull").transform, "Decorators");
        var first = controller.AttachDecorator<ArmorDecorator>();
        var second = controller.AttachDecorator<ScaleDamageDecorator>();
        var third = controller.AttachDecorator<AddDamageDecorator>();
        var firstObject = first.gameObject;
        var secondObject = second.gameObject;

        controller.DeattachDecorator(first);
        // Destruction is checked after a frame has run. The comparisons use == null because the
        // engine treats a destroyed object as null while the variable still holds its reference.
        host.Step();
        Assert.True(firstObject == null);
        Assert.Equal(new StateDecoratorBase[] { second, third }, controller.Decorators);

        controller.ResetDecorators();
        host.Step();
        Assert.Empty(controller.Decorators);
        Assert.True(second == null);
        Assert.True(third == null);
        // Unlike detaching, a reset destroys the decorator component but leaves its game object in
        // place.
        Assert.False(secondObject == null);
    }

    [Fact]
    public void A_decoration_holds_what_it_added_as_a_copy()
    {
        var before = new BasicDamageProvider.DamageInfo(4, 10f);
        var after = new BasicDamageProvider.DamageInfo(4, 25f);

        var decoration = new DealDamageDecoration(before, after);

        // The decoration holds the difference, 25 - 10 = 15, in a record of its own, so the record
        // after the change keeps its 25.
        Assert.Equal(15f, decoration.DamageInfo.Damage);
        Assert.Equal(4, decoration.DamageInfo.DamageType);
        Assert.NotSame(after, decoration.DamageInfo);
        Assert.Equal(25f, after.Damage);
    }
}
