using System.Collections.Generic;
using CVFramework.Modifiers;
using CVFramework.StatSystem;

/// <summary>The arithmetic that folds a stat's modifiers into its values.</summary>
public static class StatCalculator
{
    /// <summary>The base modifiers folded into the base value, then the final modifiers into that; current-value modifiers take no part.</summary>
    public static float CalculateFinalValue(float baseValue, IEnumerable<IAttachableModifier> modifierList) =>
        ApplyModifiers<FinalStatModifier>(ApplyModifiers<BaseStatModifier>(baseValue, modifierList), modifierList);

    /// <summary>A current value changed by one fillable modifier: Perc adds that share of the maximum, Add adds, Multiply scales.</summary>
    public static float CalculateCurStatValue(float curValue, float maxValue, IFillableStatModifier fillableModifier)
    {
        var data = fillableModifier.ModifyData;
        return data.ModifyType switch
        {
            EModifyType.Perc => curValue + data.ModifyValue / 100f * maxValue,
            EModifyType.Add => curValue + data.ModifyValue,
            EModifyType.Multiply => data.ModifyValue * curValue,
            _ => curValue,
        };
    }

    /// <summary>
    /// P / 100 · (M · (A + v)) over the modifiers of type T: A the sum of Add values, M one plus the sum of
    /// Multiply values (they add, they do not compound), P one hundred plus the sum of Perc values.
    /// </summary>
    public static float ApplyModifiers<T>(float value, IEnumerable<IAttachableModifier> modifierList) where T : StatModifierBase
    {
        float add = 0f, multiply = 1f, perc = 100f;
        foreach (T modifier in GetModifiers<T>(modifierList))
        {
            var data = modifier.ModifyData;
            switch (data.ModifyType)
            {
                case EModifyType.Add: add += data.ModifyValue; break;
                case EModifyType.Multiply: multiply += data.ModifyValue; break;
                case EModifyType.Perc: perc += data.ModifyValue; break;
            }
        }
        return perc / 100f * (multiply * (add + value));
    }

    /// <summary>The list's elements of type T in order.</summary>
    public static List<T> GetModifiers<T>(IEnumerable<IAttachableModifier> modifierList)
    {
        var result = new List<T>();
        foreach (var modifier in modifierList)
            if (modifier is T typed) result.Add(typed);
        return result;
    }
}
