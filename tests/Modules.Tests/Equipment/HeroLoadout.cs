using System.Collections.Generic;
using CVFramework.EqipmentSystem;
using CVFramework.InventorySystem;
using Engine;
using Modules.Tests.Inventory;
using Modules.Tests.Stats;

namespace Modules.Tests.Equipment;

/// <summary>
/// Ties the hero's gear inventory to its equipment slots and stats, as a game would: worn gear is built from
/// the inventory's records, the inventory slot of an item is the index of the equipment slot that wears it,
/// wearing applies the gear's stat modifiers and taking it off removes them. After loading, the items the
/// inventory puts back into its slots are worn again.
/// </summary>
public class HeroLoadout : Behaviour
{
    public const string SaveFile = "SaveData/Hero/Gear";

    public HeroStatController Stats;
    public EquipmentController Equipment;
    public HeroEquipmentCreator Creator;

    readonly Dictionary<ItemTrackable, EquipmentBase> _worn = new();

    public HeroInventory Inventory { get; private set; }

    public CountingItemIO Storage { get; private set; }

    protected override void Awake()
    {
        Storage = new CountingItemIO(SaveFile);
        Inventory = new HeroInventory(new ItemTracker(Storage), HeroInventory.Provider(GearCatalogue.Sword, GearCatalogue.Helmet), Equipment.Slots.Length);
        Inventory.Equipper.OnEquippableStateUpdated += OnInventoryUpdated;
        Equipment.OnEquipped += OnEquipped;
        Equipment.OnUnequipped += OnUnequipped;
    }

    protected override void Start() => Inventory.Tracker.Read();

    protected override void OnDestroy()
    {
        Inventory.Equipper.OnEquippableStateUpdated -= OnInventoryUpdated;
        Equipment.OnEquipped -= OnEquipped;
        Equipment.OnUnequipped -= OnUnequipped;
    }

    /// <summary>Wears the item in the equipment slot of that index; false when the slot refuses it (what it holds stays).</summary>
    public bool EquipInto(string itemID, int slotIndex)
    {
        if (!Inventory.Tracker.TryGetSingle(itemID, out var item)) return false;
        var slot = Equipment.Slots[slotIndex];
        if (_worn.TryGetValue(item, out var worn)) return slot.Equipment == worn;
        return Wear(item, slot);
    }

    /// <summary>Takes off what the equipment slot of that index wears.</summary>
    public bool Unequip(int slotIndex) => Equipment.Slots[slotIndex].TryUnequip();

    bool Wear(ItemTrackable item, EquipmentSlot slot)
    {
        EquipmentBase? created = null;
        Creator.CreateEquipment(new EquipmentCreationData { TrackData = item.TrackData }, equipment => created = equipment);
        if (created == null) return false;
        _worn[item] = created;
        if (slot.TryEquip(created)) return true;
        _worn.Remove(item);
        Destroy(created.gameObject);
        return false;
    }

    void OnEquipped(EquipmentSlot slot, EquipmentBase equipment)
    {
        foreach (var modifier in equipment.StatModifiers)
            if (modifier != null) Stats.Stat((EHeroStat)modifier.ModifyData.StatID).Modifyable.ApplyModifier(modifier);
        if (TryGetItem(equipment, out var item)) Inventory.Equipper.TryEquip(item, SlotIndex(slot), null);
    }

    void OnUnequipped(EquipmentSlot slot, EquipmentBase equipment)
    {
        foreach (var modifier in equipment.StatModifiers)
            if (modifier != null) Stats.Stat((EHeroStat)modifier.ModifyData.StatID).Modifyable.UnapplyModifier(modifier);
        if (!TryGetItem(equipment, out var item)) return;
        _worn.Remove(item);
        // Through the slot, so that the inventory saves.
        Inventory.Equipper.TryUnequip(item.Equippable.SlotID, null);
    }

    void OnInventoryUpdated(IEquippable equippable)
    {
        var item = (ItemTrackable)equippable;
        bool worn = _worn.TryGetValue(item, out var equipment);
        if (item.Equippable.IsEquipped && !worn)
        {
            int slotIndex = item.Equippable.SlotID;
            if (slotIndex < 0 || slotIndex >= Equipment.Slots.Length || !Wear(item, Equipment.Slots[slotIndex]))
                Inventory.Equipper.TryUnequip(slotIndex, null);
        }
        else if (!item.Equippable.IsEquipped && worn && equipment != null && equipment.ParentSlot != null)
        {
            equipment.ParentSlot.TryUnequip(equipment);
        }
    }

    bool TryGetItem(EquipmentBase equipment, out ItemTrackable item)
    {
        foreach (var pair in _worn)
        {
            if (pair.Value != equipment) continue;
            item = pair.Key;
            return true;
        }
        item = null!;
        return false;
    }

    int SlotIndex(EquipmentSlot slot) => System.Array.IndexOf(Equipment.Slots, slot);
}
