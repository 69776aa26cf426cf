namespace CVFramework.Modifiers;

/// <summary>Attaches or executes one kind of modifier on a modifiable object.</summary>
public abstract class ModifierApplierBase
{
    public abstract void Apply<TModifier, TData>(Modifyable<TModifier, TData> modifyable, TModifier modifier)
        where TModifier : ModifierBase<TData>
        where TData : ModifyData;

    public abstract void Unapply<TModifier, TData>(Modifyable<TModifier, TData> modifyable, TModifier modifier)
        where TModifier : ModifierBase<TData>
        where TData : ModifyData;
}

/// <summary>
/// An applier whose apply leaves something running (a regeneration). The list keeps the applier that applied
/// a modifier and unapplies it through that same applier, and releases the rest when its owner goes away.
/// </summary>
public interface IKeptModifierApplier
{
    /// <summary>Whether the last apply left something running that must be stopped.</summary>
    bool IsHolding { get; }

    /// <summary>Stops whatever the apply left running.</summary>
    void Release();
}
