/*
 * Exercises the lookup that turns a provider object, or a plain value such as a level, into a
 * maximum health figure. The manager finds calculators among the components on its own GameObject
 * and picks one by the provider's type. Two small calculators, one keyed by a class and one by
 * int, serve as the subjects. Each test needs a live host before it builds the manager.
 */
using System;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public class HealthCalculatorTests
{
    public class HullSpec { public float Plates; }

    public class HullCalculator : HealthCalculatorBase<HullSpec>
    {
        public float PerPlate = 25f;

        public override float CalculateHealth(HullSpec provider) => provider.Plates * PerPlate;
    }

    public class LevelCalculator : HealthCalculatorBase<int>
    {
        public override float CalculateHealth(int level) => 100f + 10f * level;
    }

    /// <summary>
    /// The manager is added before the calculators, so a lookup has to see components that arrive
    /// after it. With no types passed, the object holds the manager alone.
    /// </summary>
    static HealthCalculatorManager Manager(params Type[] calculators)
    {
        var go = new GameObject("HealthCalculators");
        var manager = go.AddComponent<HealthCalculatorManager>();
        foreach (var type in calculators) go.AddComponent(type);
        return manager;
    }

    [Fact]
    public void Each_provider_type_reaches_its_own_calculator()
    {
        using var host = new HeadlessHost();
        Manager(typeof(HullCalculator), typeof(LevelCalculator));
        var manager = HealthCalculatorManager.Instance!;

        Assert.IsType<HullCalculator>(manager.GetCalculator<HullSpec>());
        // The argument's type selects the calculator: 3 plates * 25 = 75, while the int 3 gives
        // 100 + 10 * 3 = 130.
        Assert.Equal(75f, manager.CalculateHealth(new HullSpec { Plates = 3f }));
        Assert.Equal(130f, manager.CalculateHealth(3));
    }

    [Fact]
    public void A_provider_type_without_a_calculator_gets_none()
    {
        using var host = new HeadlessHost();
        var manager = Manager(typeof(HullCalculator));

        Assert.Null(manager.GetCalculator<int>());
        Assert.Null(manager.GetCalculator<string>());
        // GetCalculator answers null for a missing type, but CalculateHealth throws because it has
        // nothing to compute with.
        Assert.Throws<InvalidOperationException>(() => manager.CalculateHealth(2));
    }

    [Fact]
    public void Two_calculators_for_one_provider_type_are_refused()
    {
        using var host = new HeadlessHost();
        // Adding the duplicates raises nothing here; the refusal comes at the lookup and names the
        // provider type.
        var manager = Manager(typeof(HullCalculator), typeof(HullCalculator));

        var error = Assert.Throws<InvalidOperationException>(() => manager.GetCalculator<HullSpec>());
        Assert.Contains(nameof(HullSpec), error.Message);
    }

    [Fact]
    public void Only_calculators_on_the_managers_own_object_count()
    {
        using var host = new HeadlessHost();
        var manager = Manager();
        var child = new GameObject("Child");
        child.transform.SetParent(manager.transform);
        child.AddComponent<LevelCalculator>();

        Assert.Null(manager.GetCalculator<int>());
    }
}
