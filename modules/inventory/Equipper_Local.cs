using System;
using Engine;

namespace CVFramework.InventorySystem;

/// <summary>An equipper kept on this device; every operation completes before it returns.</summary>
public class Equipper_Local : EquipperBase
{
    public Equipper_Local(IEquipper equipper, int slotCount) : base(equipper, slotCount) { }

    /// <summary>The owner saves after every change.</summary>
    public override bool NeedsResaveOnUpdate() => true;

    /// <summary>Into the first empty slot, or into slot 0 after emptying it; false for an item already equipped.</summary>
    public override void TryEquip(IEquippable item, Action<bool>? onResult)
    {
        if (item.Equippable.IsEquipped || Slots.Count == 0)
        {
            onResult?.Invoke(false);
            return;
        }
        if (!TryGetEmptySlot(out Slot? slot))
        {
            slot = Slots[0];
            TryUnequip(slot, null);
        }
        TryEquip(item, slot, onResult);
    }

    /// <summary>Moves the item into that slot, emptying it first; false when there is no such slot or it already holds the item.</summary>
    public override void TryEquip(IEquippable item, int slotID, Action<bool>? onResult)
    {
        if (!TryGetSlotByID(slotID, out Slot? slot) || ReferenceEquals(slot.Equippable, item))
        {
            onResult?.Invoke(false);
            return;
        }
        TryUnequip(item, null);
        if (!slot.IsEmpty) TryUnequip(slot, null);
        TryEquip(item, slot, onResult);
    }

    public override void TryEquip(IEquippable item, Slot slot, Action<bool>? onResult)
    {
        bool result = slot.TryEquip(item);
        if (result)
        {
            _equipper.EquippableStateUpdated(item);
            OnEquippableStateUpdated?.Invoke(item);
        }
        onResult?.Invoke(result);
    }

    /// <summary>Empties the slot holding the item; the owner is not told.</summary>
    public override void TryUnequip(IEquippable item, Action<bool>? onResult)
    {
        bool result = TryGetSlot(item, out Slot? slot) && slot.TryUnequip();
        if (result) OnEquippableStateUpdated?.Invoke(item);
        onResult?.Invoke(result);
    }

    public override void TryUnequip(int slotID, Action<bool>? onResult)
    {
        if (TryGetSlotByID(slotID, out Slot? slot)) TryUnequip(slot, onResult);
        else onResult?.Invoke(false);
    }

    public override void TryUnequip(Slot slot, Action<bool>? onResult)
    {
        var removed = slot.Equippable;
        bool result = slot.TryUnequip();
        if (result)
        {
            _equipper.EquippableStateUpdated(removed!);
            Debug.Log("OnEquippableStateUpdated TryUnequip");
            OnEquippableStateUpdated?.Invoke(removed!);
        }
        onResult?.Invoke(result);
    }
}
