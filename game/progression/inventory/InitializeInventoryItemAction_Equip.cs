/*
 * Restores equipped items after a load by asking the inventory's Equipper for a slot, and passes
 * over inventories without slots and items whose record is not marked equipped.
 */
using System;
using CVFramework.TrackerSystem;

namespace Brinehold.InventorySystem
{
    /// <summary>Puts a loaded item that is marked equipped back into a slot of an equipping inventory.</summary>
    public class InitializeInventoryItemAction_Equip<TTracker, TTrackable, TTrackData, TID, TEnum>
        : InitializeInventoryItemActionBase<TTracker, TTrackable, TTrackData, TID, TEnum>
        where TTracker : TrackerBase<TTrackable, TTrackData, TID>
        where TTrackable : ITrackable<TTrackData, TID>
        where TTrackData : TrackData<TID>
        where TEnum : struct, Enum
    {
        public override void Execute(InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> inventory, TTrackable trackable)
        {
            // The flag is already true here, so OnSetEquipped stays silent while the owner is
            // still told. With the slots full, slot 0 is emptied and its item marked unequipped.
            if (inventory is IEquipper equipper && trackable is IEquippable equippable && equippable.Equippable.IsEquipped)
                equipper.Equipper.TryEquip(equippable);
        }
    }
}
