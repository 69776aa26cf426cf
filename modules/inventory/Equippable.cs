using System;

namespace CVFramework.InventorySystem;

/// <summary>The record side of an equippable item: whether it is equipped and in which slot.</summary>
public interface IEquippableTrackData
{
    bool IsEquipped { get; set; }

    int SlotID { get; set; }

    /// <summary>The record's id as text.</summary>
    string GetTrackIDString();
}

/// <summary>An item that can sit in a slot.</summary>
public interface IEquippable
{
    Equippable Equippable { get; }
}

/// <summary>An item's equipped state, read from and written to its record.</summary>
public class Equippable
{
    public Equippable(IEquippableTrackData equippableTrackData) => EquippableTrackData = equippableTrackData;

    /// <summary>Carries the new state after it changed.</summary>
    public Action<bool>? OnSetEquipped;

    public IEquippableTrackData EquippableTrackData { get; }

    public bool IsEquipped { get => EquippableTrackData.IsEquipped; set => EquippableTrackData.IsEquipped = value; }

    public int SlotID { get => EquippableTrackData.SlotID; set => EquippableTrackData.SlotID = value; }

    /// <summary>When the state changes: stores it, and the slot id when now equipped, then raises <see cref="OnSetEquipped"/>. Always true.</summary>
    public bool TrySetEquipped(bool isEquipped, int slotID)
    {
        if (isEquipped == IsEquipped) return true;
        IsEquipped = isEquipped;
        if (isEquipped) SlotID = slotID;
        OnSetEquipped?.Invoke(IsEquipped);
        return true;
    }
}

/// <summary>A numbered place for one item.</summary>
public class Slot
{
    /// <summary>The slot id passed when an item leaves a slot.</summary>
    public const int NoSlotID = 0;

    public Slot(int id) => ID = id;

    public int ID { get; }

    public IEquippable? Equippable { get; private set; }

    public bool IsEmpty => Equippable == null;

    /// <summary>Refused while the slot holds something; otherwise marks the item equipped here and holds it.</summary>
    public bool TryEquip(IEquippable item)
    {
        if (!IsEmpty) return false;
        item.Equippable.TrySetEquipped(true, ID);
        Equippable = item;
        return true;
    }

    /// <summary>False when empty; otherwise marks the item unequipped and empties the slot.</summary>
    public bool TryUnequip()
    {
        if (Equippable == null) return false;
        Equippable.Equippable.TrySetEquipped(false, NoSlotID);
        Equippable = null;
        return true;
    }
}
