using System;
using CVFramework.StatSystem;
using Engine;

namespace CVFramework.EqipmentSystem;

/// <summary>Something a slot of its type can hold; it carries the stat modifiers it grants.</summary>
public abstract class EquipmentBase : Behaviour
{
    /// <summary>The slot holding it; none while free.</summary>
    public EquipmentSlot ParentSlot { get; set; }

    /// <summary>One entry per record given to <see cref="CreateStatModifiers"/>; an entry is empty where a record gives no modifier.</summary>
    public StatModifierBase?[] StatModifiers { get; set; } = Array.Empty<StatModifierBase?>();

    public event Action<EquipmentBase, EquipmentSlot>? OnEquipped;

    public event Action<EquipmentBase, EquipmentSlot>? OnUnequipped;

    public int EquipmentType => GetEquipmentType();

    public abstract int GetEquipmentType();

    /// <summary>A modifier per record through the stat modifier factory, in order.</summary>
    public void CreateStatModifiers(StatModifyData[] data)
    {
        var modifiers = new StatModifierBase?[data.Length];
        for (int i = 0; i < data.Length; i++) modifiers[i] = StatModifierBase.CreateStatModifier(data[i]);
        StatModifiers = modifiers;
    }

    /// <summary>Free, and the slot takes its type.</summary>
    public virtual bool CanBeEquipped(EquipmentSlot slot) => ParentSlot == null && slot.SlotType == GetEquipmentType();

    /// <summary>Held by exactly that slot.</summary>
    public virtual bool CanBeUnequipped(EquipmentSlot slot) => ParentSlot != null && ParentSlot == slot;

    public bool TryEquip(EquipmentSlot slot)
    {
        if (!CanBeEquipped(slot)) return false;
        ParentSlot = slot;
        OnEquipped?.Invoke(this, slot);
        return true;
    }

    public bool TryUnEquip(EquipmentSlot slot)
    {
        if (!CanBeUnequipped(slot)) return false;
        var formerSlot = ParentSlot;
        ParentSlot = null!;
        OnUnequipped?.Invoke(this, formerSlot);
        return true;
    }
}
