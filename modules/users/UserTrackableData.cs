using System;
using CVFramework.TrackerSystem;

namespace CVFramework.UserSystem;

/// <summary>A user part kept in one tracker; loading reads the tracker, saving rewrites its whole storage.</summary>
public abstract class UserTrackableData<TTracker, TTrackable, TTrackData, TID> : UserData
    where TTracker : TrackerBase<TTrackable, TTrackData, TID>
    where TTrackable : ITrackable<TTrackData, TID>
    where TTrackData : TrackData<TID>
{
    protected UserTrackableData(TrackerIOBase<TTrackData, TID> trackerIO) => Tracker = CreateTracker(trackerIO);

    public TTracker Tracker { get; }

    protected abstract TTracker CreateTracker(TrackerIOBase<TTrackData, TID> trackerIO);

    public override void LoadData(Action? onLoaded) => Tracker.Read(() =>
    {
        DataLoaded();
        onLoaded?.Invoke();
    });

    public override void SaveData(Action? onSaved) => Tracker.Write(onSaved);

    /// <summary>Clears the tracker and saves: the storage keeps an empty record list.</summary>
    public override void DeleteData() => Tracker.ClearTrackables(true);
}
