using System;
using CVFramework.Modifiers;

namespace CVFramework.StatSystem;

/// <summary>A modifier of a fillable stat's current value.</summary>
public interface IFillableStatModifier
{
    StatModifyData ModifyData { get; }
}

/// <summary>Folded into the final value after the base modifiers.</summary>
public class FinalStatModifier : StatModifierBase
{
    public FinalStatModifier(StatModifyData modifyData) : base(modifyData) { }

    public override EStatModifierType GetStatModifierType() => EStatModifierType.Final;

    public override Type GetApplierType() => typeof(AttachableStatModifierApplier);
}

/// <summary>Folded into the base value.</summary>
public class BaseStatModifier : StatModifierBase
{
    public BaseStatModifier(StatModifyData modifyData) : base(modifyData) { }

    public override EStatModifierType GetStatModifierType() => EStatModifierType.Base;

    public override Type GetApplierType() => typeof(AttachableStatModifierApplier);
}

/// <summary>Changes a fillable stat's current value once and is not kept.</summary>
public class FillableStatModifier : StatModifierBase, IFillableStatModifier
{
    public FillableStatModifier(StatModifyData modifyData) : base(modifyData) { }

    public override EStatModifierType GetStatModifierType() => EStatModifierType.Current_Once;

    public override Type GetApplierType() => typeof(FillableStatModifierApplier);
}

/// <summary>Changes a fillable stat's current value once per second while it is applied.</summary>
public class FillableStatRegenModifier : StatModifierBase, IFillableStatModifier
{
    public FillableStatRegenModifier(StatModifyData modifyData) : base(modifyData) { }

    public override EStatModifierType GetStatModifierType() => EStatModifierType.Current_Continuous;

    public override Type GetApplierType() => typeof(FillableStatRegenModifierApplier);
}

/// <summary>A condition of a stat modifier.</summary>
public abstract class StatModifierConditionBase : ModifierConditionBase
{
}
