/*
 * Pins the arithmetic of StatCalculator without a host or game objects. Short texts are turned
 * into modifiers by one helper, and the theories feed them to the final-value fold and the
 * current-value step, which treat Multiply differently.
 */
using System;
using System.Collections.Generic;
using CVFramework.Modifiers;
using CVFramework.StatSystem;
using Xunit;

namespace Modules.Tests.Stats;

public class StatArithmeticTests
{
    /// <summary>
    /// An unknown modify type throws in Enum.Parse, but an unknown first word does not: anything
    /// other than Base, Final or Once becomes a regen modifier.
    /// </summary>
    static StatModifierBase Modifier(string text)
    {
        // "Base Add 5", "Final Perc 20", "Once Add 5", "Regen Add 5"
        var parts = text.Split(' ');
        var type = Enum.Parse<EModifyType>(parts[1]);
        // The invariant culture keeps "0.5" readable on machines that use a decimal comma.
        float value = float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
        return parts[0] switch
        {
            "Base" => new BaseStatModifier(new StatModifyData(0, EStatModifierType.Base, type, value)),
            "Final" => new FinalStatModifier(new StatModifyData(0, EStatModifierType.Final, type, value)),
            "Once" => new FillableStatModifier(new StatModifyData(0, EStatModifierType.Current_Once, type, value)),
            _ => new FillableStatRegenModifier(new StatModifyData(0, EStatModifierType.Current_Continuous, type, value)),
        };
    }

    /// <summary>
    /// First row: 10 + 5 = 15, times 1.5 is 22.5, plus 20 percent is 27. Multipliers of one kind
    /// are summed first, so two of 1 give 10 × (1 + 1 + 1) = 30, not 40. Base modifiers go before
    /// final ones whatever the list order: (10 + 5) × 1.5 = 22.5. Once and regen modifiers leave
    /// the final value alone.
    /// </summary>
    [Theory]
    [InlineData(10f, "Base Add 5|Base Multiply 0.5|Base Perc 20", 27f)]
    [InlineData(10f, "Base Add 5|Base Multiply 0.5|Base Perc 20|Final Add 3", 30f)]
    [InlineData(10f, "Base Multiply 1|Base Multiply 1", 30f)]
    [InlineData(10f, "Final Perc 50|Base Add 5", 22.5f)]
    [InlineData(10f, "Final Add 5|Final Multiply 1", 30f)]
    [InlineData(10f, "Once Add 5|Regen Add 5|Once Multiply 3", 10f)]
    [InlineData(0f, "", 0f)]
    public void Final_value_folds_base_then_final_modifiers_with_added_multipliers(float baseValue, string modifiers, float expected)
    {
        var list = new List<IAttachableModifier>();
        foreach (var text in modifiers.Split('|', StringSplitOptions.RemoveEmptyEntries)) list.Add(Modifier(text));

        Assert.Equal(expected, StatCalculator.CalculateFinalValue(baseValue, list), 4);
    }

    /// <summary>
    /// Perc takes its share of the maximum: 10 percent of 200 added to 50 is 70. Multiply is a
    /// plain factor here, 50 × 2 = 100, without the added 1 of the final-value fold. The result is
    /// not clamped, hence -10.
    /// </summary>
    [Theory]
    [InlineData(50f, 200f, "Once Perc 10", 70f)]
    [InlineData(50f, 200f, "Once Add -60", -10f)]
    [InlineData(50f, 200f, "Once Multiply 2", 100f)]
    [InlineData(50f, 200f, "Regen Add 2", 52f)]
    public void Current_value_moves_by_the_modify_type(float cur, float max, string text, float expected)
    {
        var modifier = (IFillableStatModifier)Modifier(text);

        Assert.Equal(expected, StatCalculator.CalculateCurStatValue(cur, max, modifier), 4);
    }

    [Fact]
    public void GetModifiers_keeps_list_order_and_type()
    {
        var a = Modifier("Base Add 1");
        var b = Modifier("Final Add 2");
        var c = Modifier("Base Add 3");

        // The final modifier sits between the two base ones, so this shows both the filtering and
        // the kept order.
        Assert.Equal(new[] { a, c }, StatCalculator.GetModifiers<BaseStatModifier>(new List<IAttachableModifier> { a, b, c }));
    }
}
