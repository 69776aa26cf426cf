using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace CVFramework.TrackerSystem;

/// <summary>
/// An owned, ordered list of trackables kept in one storage. A change made with saveChanges writes the whole
/// storage after the change's events have fired; deleting the last trackable with saving deletes the storage.
/// </summary>
public abstract class TrackerBase<TTrackable, TTrackData, TID> : ITracker<TTrackable, TTrackData, TID>
    where TTrackable : ITrackable<TTrackData, TID>
    where TTrackData : TrackData<TID>
{
    /// <summary>The decision of <see cref="GetModifyAction"/>.</summary>
    public enum ETrackerModifyAction
    {
        None = 0,
        AddNew = 1,
        UpdateExisting = 2,
        RemoveExisting = 3,
    }

    protected readonly TrackerIOBase<TTrackData, TID> _trackerIO;

    protected TrackerBase(TrackerIOBase<TTrackData, TID> trackerIO)
    {
        Trackables = new List<TTrackable>();
        _trackerIO = trackerIO;
    }

    /// <summary>The trackables in creation order.</summary>
    public virtual List<TTrackable> Trackables { get; set; }

    /// <summary>False until the first read has completed, then true for good.</summary>
    public bool IsRead { get; protected set; }

    /// <summary>Raised with a trackable that was created, updated or deleted.</summary>
    public Action<TTrackable>? OnTrackerUpdated { get; set; }

    public Action<TTrackable>? OnTrackableCreated { get; set; }

    public Action<TTrackable>? OnTrackableDeleted { get; set; }

    /// <summary>Raised after every completed read, after its callback.</summary>
    public Action? OnTrackerLoaded { get; set; }

    /// <summary>
    /// Loads the records from the storage and replaces the trackables (deleted events for the old ones, no
    /// created events for the new), then calls back and raises <see cref="OnTrackerLoaded"/>. The file storage
    /// completes before this returns.
    /// </summary>
    public void Read(Action? onReadCallback = null)
    {
        _trackerIO.Read(records =>
        {
            IsRead = true;
            SetTrackables(records, false);
            onReadCallback?.Invoke();
            OnTrackerLoaded?.Invoke();
        });
    }

    /// <summary>Hands every trackable's record, in list order, to the storage; nothing when there is no list.</summary>
    public void Write(Action? onWrittenCallback = null)
    {
        if (Trackables == null) return;
        var records = new List<TTrackData>(Trackables.Count);
        foreach (TTrackable trackable in Trackables) records.Add(trackable.TrackData);
        _trackerIO.Write(records, onWrittenCallback);
    }

    /// <summary>Clears the tracker, then lists one new trackable per record without hooks or events.</summary>
    public void SetTrackables(List<TTrackData> trackDataList, bool saveChanges)
    {
        ClearTrackables(false);
        foreach (TTrackData trackData in trackDataList) Trackables.Add(CreateTrackable(trackData));
        if (saveChanges) Write();
    }

    /// <summary>Adds the trackable unless one with its id is listed; false, with nothing changed, when one is.</summary>
    public bool TryCreate(TTrackable trackable, bool saveChanges)
    {
        CanCreate(trackable);
        if (HasTrackable(trackable.TrackData.TrackID)) return false;
        CreateTrackable(trackable, saveChanges);
        return true;
    }

    /// <summary>Builds a trackable from the record and hands it out, also when it is refused; then as <see cref="TryCreate(TTrackable, bool)"/>.</summary>
    public bool TryCreate(out TTrackable trackable, TTrackData trackData, bool saveChanges)
    {
        trackable = CreateTrackable(trackData);
        return TryCreate(trackable, saveChanges);
    }

    /// <summary>Adds each trackable in order without saving, then writes once when saveChanges, even when none was added.</summary>
    public void TryCreate(List<TTrackable> trackables, bool saveChanges)
    {
        foreach (TTrackable trackable in trackables) TryCreate(trackable, false);
        if (saveChanges) Write();
    }

    /// <summary>Updates the trackable with the record's id in place, or adds a new one; always true.</summary>
    public bool TryUpsert(TTrackData trackData, bool saveChanges)
    {
        if (TryGetSingle(trackData.TrackID, out TTrackable? existing))
        {
            UpdateTrackableData(existing, trackData);
            TrackerUpdated(existing, saveChanges);
        }
        else
        {
            CreateTrackable(CreateTrackable(trackData), saveChanges);
        }
        return true;
    }

    /// <summary>Raises <see cref="OnTrackerUpdated"/>; with saveChanges, deletes the storage when no trackable is listed, else writes.</summary>
    public void TrackerUpdated(TTrackable newTrackable, bool saveChanges)
    {
        OnTrackerUpdated?.Invoke(newTrackable);
        if (!saveChanges) return;
        if (Trackables.Count == 0)
        {
            _trackerIO.Delete();
            return;
        }
        Write();
    }

    /// <summary>Deletes every trackable (each with its events); with saveChanges writes an empty record list.</summary>
    public void ClearTrackables(bool saveChanges)
    {
        // A copy, so that listeners may change the tracker while it clears.
        var snapshot = new List<TTrackable>(Trackables);
        foreach (TTrackable trackable in snapshot) TryDeleteSingle(trackable, false);
        if (saveChanges) Write();
    }

    public virtual bool TryGetSingle(TID trackID, [MaybeNullWhen(false)] out TTrackable trackable)
    {
        var comparer = EqualityComparer<TID>.Default;
        foreach (TTrackable candidate in Trackables)
        {
            if (comparer.Equals(candidate.TrackData.TrackID, trackID))
            {
                trackable = candidate;
                return true;
            }
        }
        trackable = default;
        return false;
    }

    public bool HasTrackable(TID trackID) => TryGetSingle(trackID, out _);

    /// <summary>Deletes the first trackable with the id; false when there is none.</summary>
    public bool TryDeleteSingle(TID trackID, bool saveChanges) =>
        TryGetSingle(trackID, out TTrackable? trackable) && TryDeleteSingle(trackable, saveChanges);

    /// <summary>Removes the trackable with its hooks and events, then <see cref="TrackerUpdated"/>; false when it is not listed.</summary>
    public virtual bool TryDeleteSingle(TTrackable trackable, bool saveChanges)
    {
        if (!Trackables.Contains(trackable)) return false;
        DeletingTrackableCustomActions(trackable);
        Trackables.Remove(trackable);
        OnTrackableDeleted?.Invoke(trackable);
        DeletedTrackableCustomActions(trackable);
        TrackerUpdated(trackable, saveChanges);
        return true;
    }

    /// <summary>Always true.</summary>
    public bool CanCreate(TTrackable trackable) => true;

    /// <summary>None when a trackable with the same id is listed, else AddNew.</summary>
    public ETrackerModifyAction GetModifyAction(TTrackable newTrackable) =>
        HasTrackable(newTrackable.TrackData.TrackID) ? ETrackerModifyAction.None : ETrackerModifyAction.AddNew;

    public void UpdateTrackableData(TTrackable trackable, TTrackData newData) => trackable.UpdateData(newData);

    /// <summary>The one way a trackable joins with events: creating hook, append, created and updated events, created hook, then a write when saveChanges.</summary>
    public void CreateTrackable(TTrackable trackable, bool saveChanges)
    {
        CreatingTrackableCustomActions(trackable);
        Trackables.Add(trackable);
        OnTrackableCreated?.Invoke(trackable);
        OnTrackerUpdated?.Invoke(trackable);
        TrackableCreatedCustomActions(trackable);
        if (saveChanges) Write();
    }

    /// <summary>A new trackable around the record, built by the trackable type's one-record constructor.</summary>
    public TTrackable CreateTrackable(TTrackData trackData) => OneArgumentConstructor<TTrackable, TTrackData>.Create(trackData);

    protected virtual void CreatingTrackableCustomActions(TTrackable trackable) { }

    protected virtual void TrackableCreatedCustomActions(TTrackable trackable) { }

    protected virtual void DeletingTrackableCustomActions(TTrackable trackable) { }

    protected virtual void DeletedTrackableCustomActions(TTrackable trackable) { }
}
