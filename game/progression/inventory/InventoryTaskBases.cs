/*
 * Defines the three hooks InventoryBase calls around its tracker: on a load the loaded tasks run
 * in array order and then the item actions, while the updated tasks run on their own at each
 * tracker update.
 */
using System;
using CVFramework.TrackerSystem;

namespace Brinehold.InventorySystem
{
    /// <summary>Runs after the inventory's tracker has read its storage.</summary>
    public abstract class TrackerLoadedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>
        where TTracker : TrackerBase<TTrackable, TTrackData, TID>
        where TTrackable : ITrackable<TTrackData, TID>
        where TTrackData : TrackData<TID>
        where TEnum : struct, Enum
    {
        public abstract void Execute(InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> inventory, TTracker tracker);
    }

    /// <summary>Runs after every update of the inventory's tracker.</summary>
    public abstract class TrackerUpdatedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>
        where TTracker : TrackerBase<TTrackable, TTrackData, TID>
        where TTrackable : ITrackable<TTrackData, TID>
        where TTrackData : TrackData<TID>
        where TEnum : struct, Enum
    {
        /// <summary>
        /// The changed trackable is not handed in, so an implementation that needs it has to look
        /// through the tracker.
        /// </summary>
        public abstract void Execute(InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> inventory, TTracker tracker);
    }

    /// <summary>Runs once per loaded item after the loaded tasks.</summary>
    public abstract class InitializeInventoryItemActionBase<TTracker, TTrackable, TTrackData, TID, TEnum>
        where TTracker : TrackerBase<TTrackable, TTrackData, TID>
        where TTrackable : ITrackable<TTrackData, TID>
        where TTrackData : TrackData<TID>
        where TEnum : struct, Enum
    {
        /// <summary>
        /// The caller walks an array copy of the trackables, so an item added by an action is not
        /// visited in that pass.
        /// </summary>
        public abstract void Execute(InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> inventory, TTrackable trackable);
    }
}
