using System;
using CVFramework.TrackerSystem;

namespace CVFramework.InventorySystem;

/// <summary>An inventory that names its kind with an inventory-type enum.</summary>
public interface IInventory<TEnum>
{
    TEnum InventoryType { get; }
}

/// <summary>
/// A typed view of one tracker: when the tracker has loaded it takes in the initial records of its optional
/// provider, runs its loaded tasks and then its per-item actions; after every tracker update it runs its
/// updated tasks.
/// </summary>
public abstract class InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> : IInventory<TEnum>
    where TTracker : TrackerBase<TTrackable, TTrackData, TID>
    where TTrackable : ITrackable<TTrackData, TID>
    where TTrackData : TrackData<TID>
{
    readonly TrackerLoadedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>[] _trackerLoadedTasks;
    readonly TrackerUpdatedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>[] _trackerUpdatedTasks;
    readonly InitializeInventoryItemActionBase<TTracker, TTrackable, TTrackData, TID, TEnum>[] _initializeInventoryItemActions;
    readonly ITrackDataProvider? _initialDataProvider;

    protected InventoryBase(TTracker tracker, ITrackDataProvider? initialDataProvider = null)
    {
        Tracker = tracker;
        _initialDataProvider = initialDataProvider;
        _trackerLoadedTasks = CreateTrackerLoadedTasks();
        _trackerUpdatedTasks = CreateTrackerUpdatedTasks();
        _initializeInventoryItemActions = CreateInitializeInventoryItemActions();
        Tracker.OnTrackerLoaded += OnTrackerLoaded;
        Tracker.OnTrackerUpdated += OnTrackerUpdated;
    }

    public TTracker Tracker { get; }

    public virtual TEnum InventoryType => GetInventoryType();

    protected virtual TrackerLoadedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>[] CreateTrackerLoadedTasks() =>
        Array.Empty<TrackerLoadedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>>();

    protected virtual TrackerUpdatedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>[] CreateTrackerUpdatedTasks() =>
        Array.Empty<TrackerUpdatedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>>();

    protected virtual InitializeInventoryItemActionBase<TTracker, TTrackable, TTrackData, TID, TEnum>[] CreateInitializeInventoryItemActions() =>
        Array.Empty<InitializeInventoryItemActionBase<TTracker, TTrackable, TTrackData, TID, TEnum>>();

    protected abstract TEnum GetInventoryType();

    /// <summary>
    /// The provider's records are added (and, for an equipper, equipped items put back into their slots) when
    /// they arrive, which for a provider that answers at once is before the loaded tasks and item actions run.
    /// </summary>
    public void OnTrackerLoaded()
    {
        if (_initialDataProvider != null)
        {
            _initialDataProvider.GetTrackDataAsyncDel(records =>
            {
                new TrackerLoadedTask_AddDefaultItems<TTracker, TTrackable, TTrackData, TID, TEnum>(records).Execute(this, Tracker);
                if (this is IEquipper) new TrackerLoadedTask_EquipItems<TTracker, TTrackable, TTrackData, TID, TEnum>().Execute(this, Tracker);
            });
        }
        foreach (var task in _trackerLoadedTasks) task.Execute(this, Tracker);
        InitializeInventoryItems();
    }

    public void OnTrackerUpdated(TTrackable trackable)
    {
        foreach (var task in _trackerUpdatedTasks) task.Execute(this, Tracker);
    }

    /// <summary>Every item action on every trackable, trackables in list order.</summary>
    public void InitializeInventoryItems()
    {
        foreach (var trackable in Tracker.Trackables.ToArray())
            foreach (var action in _initializeInventoryItemActions) action.Execute(this, trackable);
    }
}
