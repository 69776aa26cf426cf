using System;
using CVFramework.TrackerSystem;

namespace Brinehold.InventorySystem
{
    public static class ICounterInventoryExtensions
    {
        /// <summary>
        /// Creates the item when the inventory can, then increases its count (writing the tracker when asked).
        /// False, with nothing changed, for an inventory that is no counter inventory or an item without a count.
        /// </summary>
        public static bool TryIncreaseCount<TTracker, TTrackable, TTrackData, TID, TEnum>(
            this InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> inventory, TID id, int count, bool saveChanges)
            where TTracker : TrackerBase<TTrackable, TTrackData, TID>
            where TTrackable : ITrackable<TTrackData, TID>
            where TTrackData : TrackData<TID>
            where TEnum : struct, Enum
        {
            if (inventory is not ICounterInventory<TID> counterInventory) return false;
            counterInventory.TryCreateDefaultTrackableWithID(id, false);
            if (!inventory.Tracker.TryGetSingle(id, out var trackable) || trackable is not ICountable countable) return false;
            countable.Countable.IncreaseCount(count);
            if (saveChanges) inventory.Tracker.Write();
            return true;
        }
    }
}
