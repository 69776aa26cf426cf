using System;
using CVFramework.TrackerSystem;

namespace Brinehold.InventorySystem
{
    /// <summary>
    /// A typed view of one tracker: its loaded tasks run after every read of the tracker (then the item actions
    /// over every trackable), its updated tasks after every tracker update. Subscribed for the inventory's life.
    /// </summary>
    public abstract class InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> : IInventory<TEnum>
        where TTracker : TrackerBase<TTrackable, TTrackData, TID>
        where TTrackable : ITrackable<TTrackData, TID>
        where TTrackData : TrackData<TID>
        where TEnum : struct, Enum
    {
        public TTracker Tracker;
        protected TrackerLoadedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>[] _trackerLoadedTasks;
        protected TrackerUpdatedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>[] _trackerUpdatedTasks;
        protected InitializeInventoryItemActionBase<TTracker, TTrackable, TTrackData, TID, TEnum>[] _initializeInventoryItemActions;

        protected InventoryBase(TTracker tracker)
        {
            Tracker = tracker;
            _trackerLoadedTasks = CreateTrackerLoadedTasks();
            _trackerUpdatedTasks = CreateTrackerUpdatedTasks();
            _initializeInventoryItemActions = CreateInitializeInventoryItemActions();
            tracker.OnTrackerLoaded += OnTrackerLoaded;
            tracker.OnTrackerUpdated += OnTrackerUpdated;
        }

        public virtual TEnum InventoryType => GetInventoryType();

        protected virtual TrackerLoadedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>[] CreateTrackerLoadedTasks() =>
            Array.Empty<TrackerLoadedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>>();

        protected virtual TrackerUpdatedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>[] CreateTrackerUpdatedTasks() =>
            Array.Empty<TrackerUpdatedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>>();

        protected virtual InitializeInventoryItemActionBase<TTracker, TTrackable, TTrackData, TID, TEnum>[] CreateInitializeInventoryItemActions() =>
            Array.Empty<InitializeInventoryItemActionBase<TTracker, TTrackable, TTrackData, TID, TEnum>>();

        public abstract TEnum GetInventoryType();

        /// <summary>The loaded tasks in order, then every item action over every trackable.</summary>
        public void OnTrackerLoaded()
        {
            foreach (var task in _trackerLoadedTasks) task.Execute(this, Tracker);
            InitializeInventoryItems();
        }

        /// <summary>The updated tasks in order; the trackable is not passed on.</summary>
        public void OnTrackerUpdated(TTrackable trackable)
        {
            foreach (var task in _trackerUpdatedTasks) task.Execute(this, Tracker);
        }

        public void InitializeInventoryItems()
        {
            foreach (var trackable in Tracker.Trackables.ToArray())
                foreach (var action in _initializeInventoryItemActions)
                    action.Execute(this, trackable);
        }
    }
}
