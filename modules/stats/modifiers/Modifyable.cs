using System;
using System.Collections.Generic;
using Engine;
using ResetableSystem;

namespace CVFramework.Modifiers;

/// <summary>
/// The modifiers attached to one modifiable object. Every apply and unapply goes through a new applier of the
/// modifier's applier type, except that an applier which leaves something running is kept per applied modifier
/// and is the one that unapplies it.
/// </summary>
public class Modifyable<TModifier, TData> : IResetable
    where TModifier : ModifierBase<TData>
    where TData : ModifyData
{
    readonly List<(TModifier Modifier, ModifierApplierBase Applier)> _keptAppliers = new();

    public Modifyable(IModifyable<TModifier, TData> parentModifyable) => ParentModifyable = parentModifyable;

    public IModifyable<TModifier, TData> ParentModifyable { get; }

    public List<IAttachableModifier> AttachedModifiers { get; } = new();

    /// <summary>How many applied modifiers still have their applier kept (a running regeneration each).</summary>
    public int KeptApplierCount => _keptAppliers.Count;

    /// <summary>Applies the modifier, then the owner recalculates. None, and a modifier without a value, change nothing.</summary>
    public void ApplyModifier(TModifier? modifier)
    {
        if (modifier == null || !HasValue(modifier, true)) return;
        var applier = CreateApplier(modifier);
        applier.Apply(this, modifier);
        if (applier is IKeptModifierApplier { IsHolding: true }) _keptAppliers.Add((modifier, applier));
        ParentModifyable.ModifyableUpdated();
    }

    /// <summary>Unapplies the modifier (through the applier kept for it, if any), then the owner recalculates.</summary>
    public void UnapplyModifier(TModifier? modifier)
    {
        if (modifier == null || !HasValue(modifier, false)) return;
        var applier = TakeKeptApplier(modifier) ?? CreateApplier(modifier);
        applier.Unapply(this, modifier);
        ParentModifyable.ModifyableUpdated();
    }

    /// <summary>Empties the list; kept appliers keep running and can still be unapplied.</summary>
    public void ResetResetable() => AttachedModifiers.Clear();

    /// <summary>Stops everything the kept appliers left running and forgets them: the owner is going away.</summary>
    public void ReleaseKeptAppliers()
    {
        var kept = _keptAppliers.ToArray();
        _keptAppliers.Clear();
        foreach (var entry in kept) ((IKeptModifierApplier)entry.Applier).Release();
    }

    ModifierApplierBase? TakeKeptApplier(TModifier modifier)
    {
        for (int i = 0; i < _keptAppliers.Count; i++)
        {
            if (!ReferenceEquals(_keptAppliers[i].Modifier, modifier)) continue;
            var applier = _keptAppliers[i].Applier;
            _keptAppliers.RemoveAt(i);
            return applier;
        }
        return null;
    }

    static ModifierApplierBase CreateApplier(TModifier modifier)
    {
        var type = modifier.GetApplierType();
        return Activator.CreateInstance(type) as ModifierApplierBase
            ?? throw new InvalidOperationException($"{type.Name} is not a {nameof(ModifierApplierBase)}.");
    }

    static bool HasValue(TModifier modifier, bool log)
    {
        if (!float.IsNaN(modifier.ModifyData.ModifyValue)) return true;
        if (log) Debug.LogWarning($"{modifier.GetType().Name} without a modify value is not applied.");
        return false;
    }
}
