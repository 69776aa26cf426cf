/*
 * Holds the steps an inventory runs on its tracker's items, as abstract bases and ready-made
 * tasks. InventoryBase calls them: loaded tasks and then per-item actions when the tracker has
 * loaded, updated tasks after an update. When it has an initial data provider, it also builds the
 * add-defaults task from the provider's records and, for an equipper inventory, runs the equip
 * task after it, so that newly added records marked equipped reach their slots too. The tasks keep
 * no state between runs beyond the records given to them.
 */
using System;
using CVFramework.TrackerSystem;

namespace CVFramework.InventorySystem;

/// <summary>Runs after every load of an inventory's tracker.</summary>
public abstract class TrackerLoadedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>
    where TTracker : TrackerBase<TTrackable, TTrackData, TID>
    where TTrackable : ITrackable<TTrackData, TID>
    where TTrackData : TrackData<TID>
{
    public abstract void Execute(InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> inventory, TTracker tracker);
}

/// <summary>Runs after every update of an inventory's tracker.</summary>
public abstract class TrackerUpdatedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>
    where TTracker : TrackerBase<TTrackable, TTrackData, TID>
    where TTrackable : ITrackable<TTrackData, TID>
    where TTrackData : TrackData<TID>
{
    /// <summary>
    /// The changed trackable is not passed on, so an implementation that needs it has to look
    /// through the tracker.
    /// </summary>
    public abstract void Execute(InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> inventory, TTracker tracker);
}

/// <summary>Runs over each loaded item.</summary>
public abstract class InitializeInventoryItemActionBase<TTracker, TTrackable, TTrackData, TID, TEnum>
    where TTracker : TrackerBase<TTrackable, TTrackData, TID>
    where TTrackable : ITrackable<TTrackData, TID>
    where TTrackData : TrackData<TID>
{
    public abstract void Execute(InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> inventory, TTrackable trackable);
}

/// <summary>Adds the given records whose ids the tracker does not hold yet; writes only when it added one.</summary>
public class TrackerLoadedTask_AddDefaultItems<TTracker, TTrackable, TTrackData, TID, TEnum>
    : TrackerLoadedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>
    where TTracker : TrackerBase<TTrackable, TTrackData, TID>
    where TTrackable : ITrackable<TTrackData, TID>
    where TTrackData : TrackData<TID>
{
    readonly ITrackData[] _trackDataArr;

    /// <summary>
    /// Null counts as no records; the array is copied, the records in it are shared.
    /// </summary>
    public TrackerLoadedTask_AddDefaultItems(ITrackData[]? trackDataArr = null) =>
        _trackDataArr = trackDataArr == null ? Array.Empty<ITrackData>() : (ITrackData[])trackDataArr.Clone();

    public override void Execute(InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> inventory, TTracker tracker)
    {
        bool added = false;
        foreach (var data in _trackDataArr)
        {
            // Records of another type are skipped. The id check runs per record, so an item the
            // tracker already holds keeps its own data.
            if (data is not TTrackData record || tracker.HasTrackable(record.TrackID)) continue;
            tracker.CreateTrackable(tracker.CreateTrackable(record), false);
            added = true;
        }
        // One write after the loop covers the whole batch.
        if (added) tracker.Write();
    }
}

/// <summary>Puts every item recorded as equipped back into the slot its record names, through the inventory's equipper.</summary>
public class TrackerLoadedTask_EquipItems<TTracker, TTrackable, TTrackData, TID, TEnum>
    : TrackerLoadedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>
    where TTracker : TrackerBase<TTrackable, TTrackData, TID>
    where TTrackable : ITrackable<TTrackData, TID>
    where TTrackData : TrackData<TID>
{
    public override void Execute(InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> inventory, TTracker tracker)
    {
        if (inventory is not IEquipper equipper) return;
        // Walks a copy, because equipping calls back into the inventory, which may change the
        // tracker's list.
        foreach (var trackable in tracker.Trackables.ToArray())
        {
            if (trackable.TrackData is not IEquippableTrackData record || !record.IsEquipped) continue;
            // Uses the overload with a slot id, since Equipper_Local's overload without one
            // refuses items already marked equipped. There, if two records both name slot 1, the
            // later one empties the slot and takes it, leaving the earlier item unequipped.
            if (trackable is IEquippable item) equipper.Equipper.TryEquip(item, record.SlotID, null);
        }
    }
}

/// <summary>Puts a loaded item that is marked equipped into a slot of an equipper inventory.</summary>
public class InitializeInventoryItemAction_Equip<TTracker, TTrackable, TTrackData, TID, TEnum>
    : InitializeInventoryItemActionBase<TTracker, TTrackable, TTrackData, TID, TEnum>
    where TTracker : TrackerBase<TTrackable, TTrackData, TID>
    where TTrackable : ITrackable<TTrackData, TID>
    where TTrackData : TrackData<TID>
{
    public override void Execute(InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> inventory, TTrackable trackable)
    {
        if (inventory is IEquipper equipper && trackable is IEquippable item && item.Equippable.IsEquipped)
            equipper.Equipper.TryEquip(item, null);
    }
}
