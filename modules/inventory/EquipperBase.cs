using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace CVFramework.InventorySystem;

/// <summary>An inventory that owns slots and hears of every equip and unequip.</summary>
public interface IEquipper
{
    EquipperBase Equipper { get; }

    void EquippableStateUpdated(IEquippable item);
}

/// <summary>Numbered slots 0 to count − 1 of an equipper inventory; every operation reports through its callback.</summary>
public abstract class EquipperBase
{
    protected readonly IEquipper _equipper;

    protected EquipperBase(IEquipper equipper, int slotCount)
    {
        _equipper = equipper;
        InitSlots(slotCount);
    }

    public List<Slot> Slots { get; } = new();

    public Action<IEquippable>? OnEquippableStateUpdated;

    public bool IsEquippingInProgress { get; protected set; }

    public abstract bool NeedsResaveOnUpdate();

    public abstract void TryEquip(IEquippable item, Action<bool>? onResult);

    public abstract void TryEquip(IEquippable item, int slotID, Action<bool>? onResult);

    public abstract void TryEquip(IEquippable item, Slot slot, Action<bool>? onResult);

    public abstract void TryUnequip(IEquippable item, Action<bool>? onResult);

    public abstract void TryUnequip(Slot slot, Action<bool>? onResult);

    public abstract void TryUnequip(int slotID, Action<bool>? onResult);

    protected void InitSlots(int slotCount)
    {
        for (int i = 0; i < slotCount; i++) Slots.Add(new Slot(i));
    }

    /// <summary>False when no slot holds an item, the item when exactly one does; more than one is an error.</summary>
    public bool TryGetSingleEquippedEquippable([MaybeNullWhen(false)] out IEquippable item)
    {
        item = null;
        foreach (var slot in Slots)
        {
            if (slot.Equippable == null) continue;
            if (item != null) throw new InvalidOperationException($"{nameof(TryGetSingleEquippedEquippable)}: more than one slot holds an item.");
            item = slot.Equippable;
        }
        return item != null;
    }

    /// <summary>A new list of the held items in slot order; true when it is not empty.</summary>
    public bool TryGetEquippedEquippables(out List<IEquippable> items)
    {
        items = new List<IEquippable>();
        foreach (var slot in Slots)
            if (slot.Equippable != null) items.Add(slot.Equippable);
        return items.Count > 0;
    }

    public bool TryGetEmptySlot([MaybeNullWhen(false)] out Slot slot) => TryFind(s => s.IsEmpty, out slot);

    public bool TryGetSlotByID(int slotID, [MaybeNullWhen(false)] out Slot slot) => TryFind(s => s.ID == slotID, out slot);

    /// <summary>The slot holding the item.</summary>
    public bool TryGetSlot(IEquippable item, [MaybeNullWhen(false)] out Slot slot) => TryFind(s => ReferenceEquals(s.Equippable, item), out slot);

    bool TryFind(Predicate<Slot> match, [MaybeNullWhen(false)] out Slot slot)
    {
        foreach (var candidate in Slots)
        {
            if (!match(candidate)) continue;
            slot = candidate;
            return true;
        }
        slot = null;
        return false;
    }
}

/// <summary>Builds equippers by type.</summary>
public static class EquipperFactory
{
    /// <summary>A new object of the type built with the owner and slot count when the type is an <see cref="EquipperBase"/>; otherwise none.</summary>
    public static EquipperBase? CreateEquipper(Type type, IEquipper owner, int slotCount)
    {
        if (!typeof(EquipperBase).IsAssignableFrom(type) || type.IsAbstract) return null;
        return Activator.CreateInstance(type, owner, slotCount) as EquipperBase;
    }
}
