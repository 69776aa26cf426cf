using CVFramework.Modifiers;
using CVFramework.StatSystem;

/// <summary>A modifier of a stat; every stat modifier can be attached to a stat's list.</summary>
public abstract class StatModifierBase : ModifierBase<StatModifyData>, IAttachableModifier
{
    protected StatModifierBase(StatModifyData modifyData) : base(modifyData) { }

    public abstract EStatModifierType GetStatModifierType();

    /// <summary>A modifier around a copy of the record by its stage; none for a continuous record.</summary>
    public static StatModifierBase? CreateStatModifier(StatModifyData data)
    {
        var clone = CVFramework.Modifiers.ModifyData.Clone(data);
        return clone.EStatModifierType switch
        {
            EStatModifierType.Final => new FinalStatModifier(clone),
            EStatModifierType.Base => new BaseStatModifier(clone),
            EStatModifierType.Current_Once => new FillableStatModifier(clone),
            _ => null,
        };
    }
}
