/*
 * Checks how a stat's current value rises over time from three sources: the interval refiller, the
 * stat's own regeneration and continuous modifiers. Each test builds a StatFixture, sets a current
 * value below full, steps the host a counted number of frames and compares exact values, so the
 * results depend on which frame a gain lands in.
 */
using CVFramework.Modifiers;
using CVFramework.StatSystem;
using Engine;
using TestSupport;
using Xunit;

namespace Modules.Tests.Stats;

/// <summary>Regeneration and refills counted in frames of an eighth of a second.</summary>
public class RegenerationTests
{
    /// <summary>
    /// Ties frame counts to seconds: 8 frames of 0.125 seconds. It has to match the host's frame
    /// step, or the timings below are wrong.
    /// </summary>
    const int FramesPerSecond = 8;

    [Fact]
    public void Interval_refiller_tops_up_one_every_two_seconds_to_the_base_value_and_stops()
    {
        // Regeneration is switched off so that the refiller alone can move the value.
        using var f = new StatFixture(new HeroStatsRig.Options { Health = 10f, Refiller = true, Regenerates = false });
        var refiller = f.Health.GetComponent<IntervalBasedStatRefiller>()!;

        f.Fill.SetCurValue(7f);
        var seen = new float[3];
        for (int i = 0; i < 3; i++)
        {
            // Stops one frame short of two seconds, where the value must not have moved; the
            // single step after it completes the interval. From 7 this gives 8, 9 and 10.
            f.Host.Step(2 * FramesPerSecond - 1);
            Assert.Equal(7f + i, f.Fill.CurValue);
            f.Host.Step();
            seen[i] = f.Fill.CurValue;
        }
        // Room for two more refills, which would reach 12 if the refiller did not stop at the base
        // of 10.
        f.Host.Step(4 * FramesPerSecond);

        Assert.Equal(new[] { 8f, 9f, 10f }, seen);
        Assert.Equal(10f, f.Fill.CurValue);
        Assert.False(refiller.IsRefilling);
    }

    [Fact]
    public void Refill_under_a_final_value_below_the_base_stops_at_the_final_value()
    {
        using var f = new StatFixture(new HeroStatsRig.Options { Health = 10f, Refiller = true, Regenerates = false });
        var refiller = f.Health.GetComponent<IntervalBasedStatRefiller>()!;
        // Lowers the final value from 10 to 5 while the base stays 10. From 3 two refills are
        // enough, and the remaining time would expose a refiller that aimed for the base.
        f.Health.Modifyable.ApplyModifier(StatFixture.Mod(EStatModifierType.Final, EModifyType.Add, -5f));

        f.Fill.SetCurValue(3f);
        f.Host.Step(20 * FramesPerSecond);

        Assert.Equal(5f, f.Fill.CurValue);
        Assert.False(refiller.IsRefilling);
    }

    [Fact]
    public void Perc_regeneration_adds_that_share_of_the_final_value_each_second()
    {
        using var f = new StatFixture(new HeroStatsRig.Options { Health = 200f, HealthRegen = 5f, RegenType = RegenStat.EType.Perc });

        f.Fill.SetCurValue(100f);
        // The first gain comes on the first frame, not after a full second. It is 5 percent of the
        // final value 200, so 10, and not 5 percent of the current 100.
        f.Host.Step();
        Assert.Equal(110f, f.Fill.CurValue);
        // Covers frames 2 to 8 without a gain; the ninth frame, one second after the first gain,
        // brings the next.
        f.Host.Step(FramesPerSecond - 1);
        Assert.Equal(110f, f.Fill.CurValue);
        f.Host.Step();
        Assert.Equal(120f, f.Fill.CurValue);
    }

    [Fact]
    public void Regen_modifier_adds_each_second_up_to_full_then_idles_until_the_value_drops()
    {
        using var f = new StatFixture();
        f.Fill.SetCurValue(50f);

        f.Health.Modifyable.ApplyModifier(StatFixture.Mod(EStatModifierType.Current_Continuous, EModifyType.Add, 2f));
        // Applying the modifier gives its first gain at once, before any frame runs; the next
        // follows a second later.
        Assert.Equal(52f, f.Fill.CurValue);
        Assert.Single(f.Health.Modifyable.AttachedModifiers);
        f.Host.Step(FramesPerSecond);
        Assert.Equal(54f, f.Fill.CurValue);

        // From 54 the value needs 23 gains of 2 to reach 100, so 24 seconds are enough.
        f.Host.Step(24 * FramesPerSecond);
        Assert.Equal(100f, f.Fill.CurValue);
        f.Fill.SetCurValue(90f);
        // The modifier was idle at full, not finished: after the drop to 90 it adds on the very
        // next frame instead of waiting out a second.
        f.Host.Step();
        Assert.Equal(92f, f.Fill.CurValue);
    }

    [Fact]
    public void Unapplying_the_regen_modifier_stops_its_regeneration()
    {
        using var f = new StatFixture();
        f.Fill.SetCurValue(50f);
        var mend = StatFixture.Mod(EStatModifierType.Current_Continuous, EModifyType.Add, 2f);
        f.Health.Modifyable.ApplyModifier(mend);

        // The 2 gained on applying stays, so 52 is expected. Both the attached list and the kept
        // appliers must be empty, as either could hold on to the modifier.
        f.Health.Modifyable.UnapplyModifier(mend);
        f.Host.Step(5 * FramesPerSecond);

        Assert.Equal(52f, f.Fill.CurValue);
        Assert.Empty(f.Health.Modifyable.AttachedModifiers);
        Assert.Equal(0, f.Health.Modifyable.KeptApplierCount);
    }

    [Fact]
    public void Stat_reset_empties_the_list_but_leaves_the_regeneration_running()
    {
        using var f = new StatFixture();
        f.Fill.SetCurValue(50f);
        f.Health.Modifyable.ApplyModifier(StatFixture.Mod(EStatModifierType.Current_Continuous, EModifyType.Add, 2f));

        // Unlike unapplying, a reset only clears the attached list: the value keeps its 52 and
        // still gains 2 in the following second.
        f.Health.ResetResetable();
        f.Host.Step(FramesPerSecond);

        Assert.Empty(f.Health.Modifyable.AttachedModifiers);
        Assert.Equal(54f, f.Fill.CurValue);
    }

    [Fact]
    public void Destroying_the_stats_stops_every_regeneration()
    {
        using var f = new StatFixture(new HeroStatsRig.Options { HealthRegen = 2f });
        using var log = new LogCapture();
        var health = (RegenHeroStat)f.Health;
        // Held in a local so the value can still be read once the stat objects are destroyed. Two
        // regenerations run on it here, the stat's own and the modifier's.
        var fill = f.Fill;
        fill.SetCurValue(50f);
        health.Modifyable.ApplyModifier(StatFixture.Mod(EStatModifierType.Current_Continuous, EModifyType.Add, 5f));
        f.Host.Step(FramesPerSecond);
        Assert.True(health.RegenStat.IsRegenerating);

        Object.Destroy(f.Stats.gameObject);
        // Destruction takes effect with the frame, so the reference value is read only after this
        // step; a gain within that frame would not count as a failure.
        f.Host.Step();
        float left = fill.CurValue;
        f.Host.Step(5 * FramesPerSecond);

        Assert.Equal(left, fill.CurValue);
        Assert.False(health.RegenStat.IsRegenerating);
        Assert.Empty(log.Exceptions);
    }

    [Fact]
    public void A_regen_modifier_on_a_stat_without_a_current_value_is_neither_attached_nor_kept()
    {
        using var f = new StatFixture();

        // The rig builds Damage as a plain HeroStat with no fillable part, so the modifier has no
        // current value to move and must leave no trace, not even in the attached list.
        f.Damage.Modifyable.ApplyModifier(StatFixture.Mod(EStatModifierType.Current_Continuous, EModifyType.Add, 2f));

        Assert.Empty(f.Damage.Modifyable.AttachedModifiers);
        Assert.Equal(0, f.Damage.Modifyable.KeptApplierCount);
        Assert.Equal(10f, f.Damage.FinalValue);
    }
}
