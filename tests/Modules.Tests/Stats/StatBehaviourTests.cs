/*
 * Checks how hero stats combine modifiers and how a fillable stat's current value follows its
 * final value. Each test builds and disposes its own StatFixture, so no stat state passes between
 * tests. Modifiers go in through a stat's Modifyable, and the results are read back at once,
 * without stepping a frame. Expected numbers start from 100 health and 10 damage unless a test
 * passes other options.
 */
using System.Collections.Generic;
using CVFramework.Modifiers;
using CVFramework.StatSystem;
using Engine;
using TestSupport;
using Xunit;

namespace Modules.Tests.Stats;

/// <summary>A hero stat block on a running host, an eighth of a second per frame.</summary>
public sealed class StatFixture : System.IDisposable
{
    public readonly HeadlessHost Host = new() { FrameStep = 0.125f };
    public readonly HeroStatController Stats;

    /// <summary>
    /// The host comes from a field initializer, so it has already run one frame when the rig is
    /// built. Passed options replace the default as a whole, so a caller must set HealthRegen to 0
    /// itself to keep regeneration off.
    /// </summary>
    public StatFixture(HeroStatsRig.Options? options = null)
    {
        Host.Step();
        Stats = HeroStatsRig.Build(null, options ?? new HeroStatsRig.Options { HealthRegen = 0f });
    }

    public HeroStat Health => Stats.Stat(EHeroStat.Health);
    public FillableStat Fill => Stats.Health();
    public HeroStat Damage => Stats.Stat(EHeroStat.Damage);

    /// <summary>
    /// The factory returns null for Current_Continuous, so that stage is built directly as a regen
    /// modifier. The record carries the Health id for any stage; damage tests build their own
    /// records.
    /// </summary>
    public static StatModifierBase Mod(EStatModifierType stage, EModifyType type, float value)
    {
        var data = new StatModifyData((int)EHeroStat.Health, stage, type, value);
        return stage == EStatModifierType.Current_Continuous ? new FillableStatRegenModifier(data) : StatModifierBase.CreateStatModifier(data)!;
    }

    public void Dispose() => Host.Dispose();
}

public class StatBehaviourTests
{
    /// <summary>
    /// The rows fit current + change × new / old, capped at the new final value: 50 + 20 × 120/100
    /// = 74, while 100 would reach 124 and stops at 120. Scaling by the ratio alone would give 60
    /// for the second row and leave an empty stat at 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 20f, 120f)]
    [InlineData(50f, 20f, 74f)]
    [InlineData(80f, -20f, 64f)]
    [InlineData(0f, 20f, 24f)]
    public void Current_value_follows_a_final_value_change_proportionally(float current, float baseAdd, float expected)
    {
        using var f = new StatFixture();
        f.Fill.SetCurValue(current);

        f.Health.Modifyable.ApplyModifier(StatFixture.Mod(EStatModifierType.Base, EModifyType.Add, baseAdd));

        Assert.Equal(100f + baseAdd, f.Health.FinalValue);
        Assert.Equal(expected, f.Fill.CurValue, 3);
    }

    [Fact]
    public void Drained_only_from_non_zero_to_zero()
    {
        using var f = new StatFixture();
        int drained = 0;
        f.Fill.OnDrained += () => drained++;

        // From a full 100, -5 is clamped to 0, and the reported change is the -100 that took
        // place, not -105. The second call finds 0 already there, so nothing drains again.
        var info = f.Fill.SetCurValue(-5f);
        f.Fill.SetCurValue(0f);

        Assert.Equal(new UpdateInfo(0f, -100f), info);
        Assert.Equal(1, drained);
    }

    [Fact]
    public void A_zero_final_value_reads_zero_percent_and_a_later_positive_one_fills()
    {
        using var f = new StatFixture(new HeroStatsRig.Options { Health = 0f, HealthRegen = 0f });
        Assert.Equal(0f, f.Fill.CurPerc);

        // The old final value of 0 gives no ratio to scale by, so the stat is expected to fill to
        // its new maximum.
        f.Health.Modifyable.ApplyModifier(StatFixture.Mod(EStatModifierType.Base, EModifyType.Add, 50f));

        Assert.Equal(50f, f.Fill.CurValue);
        Assert.True(f.Fill.IsFull);
    }

    [Fact]
    public void A_final_value_taken_to_zero_and_back_refills()
    {
        using var f = new StatFixture();
        // Multiply adds value × the stat, so -1 gives 100 - 100 = 0. Removing it is a rise from
        // zero, which fills the stat again.
        var zero = StatFixture.Mod(EStatModifierType.Final, EModifyType.Multiply, -1f);

        f.Health.Modifyable.ApplyModifier(zero);
        Assert.Equal((0f, 0f, 0f), (f.Health.FinalValue, f.Fill.CurValue, f.Fill.CurPerc));

        f.Health.Modifyable.UnapplyModifier(zero);
        Assert.Equal((100f, 100f, 100f), (f.Health.FinalValue, f.Fill.CurValue, f.Fill.CurPerc));
    }

    [Fact]
    public void Once_modifier_changes_the_current_value_and_stays_out_of_the_list()
    {
        using var f = new StatFixture(new HeroStatsRig.Options { Health = 200f, HealthRegen = 0f });
        f.Fill.SetCurValue(100f);

        // Ten percent is taken of the final value 200, giving 100 + 20 = 120; ten percent of the
        // current value would give 110.
        f.Health.Modifyable.ApplyModifier(StatFixture.Mod(EStatModifierType.Current_Once, EModifyType.Perc, 10f));

        Assert.Equal(120f, f.Fill.CurValue);
        Assert.Empty(f.Health.Modifyable.AttachedModifiers);
    }

    [Fact]
    public void The_same_modifier_applied_twice_counts_twice_and_one_unapply_removes_one()
    {
        using var f = new StatFixture();
        var add = new BaseStatModifier(new StatModifyData((int)EHeroStat.Damage, EStatModifierType.Base, EModifyType.Add, 5f));

        f.Damage.Modifyable.ApplyModifier(add);
        f.Damage.Modifyable.ApplyModifier(add);
        Assert.Equal(20f, f.Damage.FinalValue);

        f.Damage.Modifyable.UnapplyModifier(add);
        Assert.Equal(15f, f.Damage.FinalValue);
    }

    [Fact]
    public void None_and_a_modifier_without_a_value_apply_nothing_and_the_latter_is_logged()
    {
        using var f = new StatFixture();
        using var log = new LogCapture();
        int updates = 0;
        f.Damage.OnFinalValueUpdated += () => updates++;
        var record = new StatModifyData();
        // Leaving out ModifyValue makes the record read NaN. It has to be refused before the
        // calculation, because NaN would spread into the final value.
        record.Deserialize((Engine.Json.JSONObject)Engine.Json.JSONNode.Parse("{\"StatID\":1,\"EStatModifierType\":\"Base\",\"EModifyType\":\"Add\"}")!);
        var valueless = StatModifierBase.CreateStatModifier(record);

        f.Damage.Modifyable.ApplyModifier(null);
        f.Damage.Modifyable.UnapplyModifier(null);
        f.Damage.Modifyable.ApplyModifier(valueless);

        Assert.Equal(10f, f.Damage.FinalValue);
        Assert.Empty(f.Damage.Modifyable.AttachedModifiers);
        Assert.Equal(0, updates);
        Assert.Contains(log.Warnings, w => w.Contains("without a modify value"));
    }

    [Fact]
    public void Stats_are_found_by_type_and_class()
    {
        using var f = new StatFixture();

        Assert.True(f.Stats.TryGetStat(EHeroStat.Damage, out var damage));
        Assert.Equal(10f, damage.FinalValue);
        Assert.True(f.Stats.TryGetStat<RegenHeroStat>(out var health));
        Assert.Equal(EHeroStat.Health, health.StatType);
        Assert.False(f.Stats.TryGetStat((EHeroStat)99, out _));
        Assert.False(f.Stats.TryGetStat<IStatRefiller>(out _));
    }

    [Fact]
    public void Controller_reset_drops_every_modifier_and_refills()
    {
        using var f = new StatFixture();
        f.Damage.Modifyable.ApplyModifier(new BaseStatModifier(new StatModifyData((int)EHeroStat.Damage, EStatModifierType.Base, EModifyType.Add, 5f)));
        f.Health.Modifyable.ApplyModifier(StatFixture.Mod(EStatModifierType.Final, EModifyType.Add, 50f));
        f.Fill.SetCurValue(30f);

        f.Stats.ResetResetable();

        Assert.Equal(10f, f.Damage.FinalValue);
        Assert.Equal((100f, 100f), (f.Health.FinalValue, f.Fill.CurValue));
    }

    [Fact]
    public void Stat_reset_empties_the_list_without_recalculating()
    {
        using var f = new StatFixture();
        f.Damage.Modifyable.ApplyModifier(new BaseStatModifier(new StatModifyData((int)EHeroStat.Damage, EStatModifierType.Base, EModifyType.Add, 5f)));

        // Resetting a single stat clears its list but keeps the last computed 15; the controller's
        // reset is what brings damage back to 10.
        f.Damage.ResetResetable();

        Assert.Empty(f.Damage.Modifyable.AttachedModifiers);
        Assert.Equal(15f, f.Damage.FinalValue);
    }

    [Fact]
    public void Debug_traces_go_to_the_engine_log()
    {
        using var f = new StatFixture();
        using var log = new LogCapture();
        f.Health.IsDebugEnabled = true;

        f.Health.Modifyable.ApplyModifier(StatFixture.Mod(EStatModifierType.Base, EModifyType.Add, 20f));

        // The whole list is compared, so order and count matter: the final value is traced before
        // the current value that follows it.
        Assert.Equal(new List<string>
        {
            "<color=green>Modifier Count: 1</color>",
            "<color=green>Before Modifier Final Value 100</color>",
            "<color=green>After Modifier Final Value 120</color>",
            "Before Modifier Cur value: 100",
            "After Modifier Cur value: 120",
        }, log.Infos);
    }
}
