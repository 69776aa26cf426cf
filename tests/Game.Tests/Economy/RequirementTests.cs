/*
 * Checks the two kinds of requirement: components that a RequirementExecutor finds on a carrier
 * object, and data-driven requirements that are created for a user or from the game configuration.
 * The executor tests subscribe to the finished event before executing, because it is raised inside
 * the call. Tests that involve money run on an EconomyScene host and collect gold first. Small
 * nested types supply requirements with a fixed answer, so that execution, lookup and sorting can
 * be tested without a balance.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Economy;

public class RequirementTests
{
    /// <summary>A requirement that keeps the base execution.</summary>
    public sealed class Always : BaseRequirement
    {
        public override bool IsRequirementMet(object caller) => true;
    }

    /// <summary>
    /// Adds nothing to its base; it exists to have a runtime type of its own for the exact-type
    /// lookup.
    /// </summary>
    public sealed class AlwaysSub : UnlockableCurrencyRequirement { }

    /// <summary>
    /// Puts the components on one object before handing its transform to the executor. Naming a
    /// type twice gives two separate components.
    /// </summary>
    static RequirementExecutor ExecutorOver(params System.Type[] requirements)
    {
        var carrier = new GameObject("Requirements");
        foreach (var type in requirements) carrier.AddComponent(type);
        return new RequirementExecutor { RequirementsTransform = carrier.transform };
    }

    [Fact]
    public void An_executor_without_a_carrier_raises_once_inside_the_call()
    {
        using var host = new HeadlessHost();
        // RequirementsTransform stays unset here. Having nothing to check counts as met, and
        // executing still raises the event once, although the call returns Executing and not a
        // finished status.
        var executor = new RequirementExecutor();
        int raised = 0;
        executor.OnAllRequirementsExecuted += () => raised++;
        Assert.True(executor.IsAllRequirementsMet(null!));
        Assert.Equal(ERequirementExecutionStatus.Executing, executor.ExecuteAllRequirements(null!));
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_requirement_keeping_the_base_execution_reports_at_once_so_the_executor_never_stays_busy()
    {
        using var host = new HeadlessHost();
        var executor = ExecutorOver(typeof(Always), typeof(Always));
        int raised = 0;
        executor.OnAllRequirementsExecuted += () => raised++;
        Assert.Equal(ERequirementExecutionStatus.Executing, executor.ExecuteAllRequirements(this));
        // A second run must be accepted like the first. Two requirements over two calls raise 2
        // events, not 4, so the event belongs to the whole run and not to each requirement.
        Assert.Equal(ERequirementExecutionStatus.Executing, executor.ExecuteAllRequirements(this));
        Assert.Equal(2, raised);
        Assert.False(executor.IsInprogress);
    }

    [Fact]
    public void Try_get_requirement_matches_the_exact_type_only()
    {
        using var host = new HeadlessHost();
        var executor = ExecutorOver(typeof(AlwaysSub), typeof(Always));
        // AlwaysSub is an UnlockableCurrencyRequirement and Always is a BaseRequirement, yet
        // asking for either base type finds nothing. Callers have to name the concrete type.
        Assert.False(executor.TryGetRequirement(out UnlockableCurrencyRequirement _));
        Assert.False(executor.TryGetRequirement(out BaseRequirement _));
        Assert.True(executor.TryGetRequirement(out Always found));
        Assert.NotNull(found);
    }

    [Fact]
    public void An_upgradable_requirement_without_an_upgradable_caller_is_not_met()
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        var requirement = new GameObject("R").AddComponent<UpgradableCurrencyRequirement>();
        // Plenty of gold rules out a lack of money as the reason for the refusal, leaving the
        // caller, which is first a test object and then null.
        EconomyScene.Collect(1000f);
        Assert.False(requirement.IsRequirementMet(this));
        Assert.False(requirement.IsRequirementMet(null!));
    }

    /// <summary>
    /// With 100 gold for a price of 100 the given status comes back unchanged. With 99 it is
    /// replaced by NotSatisfied, even when the given status is AtMaxLevel.
    /// </summary>
    [Theory]
    [InlineData(100f, 100, EStatus.AtMaxLevel, EStatus.AtMaxLevel)]
    [InlineData(99f, 100, EStatus.AtMaxLevel, EStatus.NotSatisfied)]
    [InlineData(100f, 100, EStatus.Upgradable, EStatus.Upgradable)]
    public void A_resource_status_passes_the_status_through_while_satisfied(float gold, int price, EStatus given, EStatus expected)
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        EconomyScene.Collect(gold);
        var requirement = (CurrencyRequirement)new CurrencyRequirementData(ECurrency.Gold, price).CreateRequirement(UserManager.Instance!.LocalUser);
        Assert.Equal(expected, requirement.GetRequirementStatus().GetStatus(given));
        Assert.False(requirement.TrySatisfy()); // the currency inventory counts nothing
        Assert.Equal(gold, EconomyScene.Gold);
    }

    /// <summary>
    /// Carries only a type. The null base argument and null status mean that sorting may look at
    /// nothing but GetRequirementType.
    /// </summary>
    sealed class Typed : RequirementBase<ERequirement>
    {
        readonly ERequirement _type;

        public Typed(ERequirement type) : base(null!) => _type = type;

        public override bool IsSatisfied() => true;

        public override IRequirementStatus GetRequirementStatus() => null!;

        public override void StartCheckingStatusUpdate() { }

        public override ERequirement GetRequirementType() => _type;
    }

    [Fact]
    public void Sorting_by_priority_puts_listed_types_first_and_keeps_the_order_of_equals()
    {
        var none1 = new Typed(ERequirement.NONE);
        var currency1 = new Typed(ERequirement.Currency);
        var none2 = new Typed(ERequirement.NONE);
        var currency2 = new Typed(ERequirement.Currency);
        // From none1, currency1, none2, currency2 the listed Currency entries move to the front in
        // their own order, and the unlisted ones follow in theirs. Typed has no equality of its
        // own, so the assertion compares instances and would notice two equals swapped.
        var sorted = RequirementBase<ERequirement>.SortPriority(new List<IRequirement> { none1, currency1, none2, currency2 }, new List<ERequirement> { ERequirement.Currency });
        Assert.Equal(new IRequirement[] { currency1, currency2, none1, none2 }, sorted);
        Assert.True(RequirementUtilities.AreRequirementsSatisfied(null!, new IRequirement[0]));
    }

    [Fact]
    public void The_configuration_builds_one_gold_requirement_per_price_row()
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        var list = GameConfigManager.Instance!.CreateRequirementList(EAttributeCategory.SHIP, EUpgradable.SHIP_SPEED)!;
        // The ten rows become ten list entries in order, the first costing 50 Gold. An unknown
        // category, or an upgradable that does not belong to the category, gives null and not an
        // empty list, so callers must check for it.
        Assert.Equal(10, list.Count);
        Assert.Equal((ECurrency.Gold, 50), (list[0].RequirementData.CurrencyType, list[0].RequirementData.RequiredAmount));
        Assert.Null(GameConfigManager.Instance.CreateRequirementList(EAttributeCategory.NONE, EUpgradable.SHIP_SPEED));
        Assert.Null(GameConfigManager.Instance.CreateRequirementList(EAttributeCategory.SHIP, EUpgradable.TURRET));
    }
}
