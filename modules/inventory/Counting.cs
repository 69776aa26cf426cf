using System;
using CVFramework.TrackerSystem;

namespace CVFramework.InventorySystem;

/// <summary>The record side of an item with a count.</summary>
public interface ICountableTrackData
{
    int Count { get; set; }
}

/// <summary>An item that has a count.</summary>
public interface ICountable
{
    Countable Countable { get; }
}

/// <summary>An item's count, clamped to its bounds, read from and written to its record.</summary>
public class Countable
{
    readonly ICountableTrackData _countableTrackData;

    public Countable(ICountableTrackData countableTrackData) => _countableTrackData = countableTrackData;

    /// <summary>Carries a new count; this layer never raises it.</summary>
    public Action<int>? OnCountUpdated;

    public int MinCount { get; private set; } = int.MinValue;

    public int MaxCount { get; private set; } = int.MaxValue;

    public int Count { get => _countableTrackData.Count; set => _countableTrackData.Count = value; }

    public Countable WithMinCount(int minCount)
    {
        MinCount = minCount;
        return this;
    }

    public Countable WithMaxCount(int maxCount)
    {
        MaxCount = maxCount;
        return this;
    }

    /// <summary>Writes the count clamped to the bounds; the resulting count.</summary>
    public int SetCount(int count)
    {
        Count = count;
        if (count < MinCount) Count = MinCount;
        else if (count > MaxCount) Count = MaxCount;
        return Count;
    }

    public int IncreaseCount(int amount) => SetCount(Count + amount);
}

/// <summary>An inventory that can create an item for any id.</summary>
public interface ICounterInventory<TID>
{
    void TryCreateDefaultTrackableWithID(TID id, bool saveChanges);
}

public static class ICounterInventoryExtensions
{
    /// <summary>
    /// On a counter inventory: makes sure the item exists, raises its count and, with saveChanges, writes the
    /// tracker. False, with nothing changed, on another inventory or for an item without a count.
    /// </summary>
    public static bool TryIncreaseCount<TTracker, TTrackable, TTrackData, TID, TEnum>(
        this InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> inventory, TID id, int count, bool saveChanges)
        where TTracker : TrackerBase<TTrackable, TTrackData, TID>
        where TTrackable : ITrackable<TTrackData, TID>
        where TTrackData : TrackData<TID>
    {
        if (inventory is not ICounterInventory<TID> counterInventory) return false;
        counterInventory.TryCreateDefaultTrackableWithID(id, false);
        if (!inventory.Tracker.TryGetSingle(id, out TTrackable? trackable) || trackable is not ICountable countable) return false;
        countable.Countable.IncreaseCount(count);
        if (saveChanges) inventory.Tracker.Write();
        return true;
    }
}
