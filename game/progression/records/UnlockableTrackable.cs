/*
 * Wraps one unlock record for the tracker; an update copies into that record, which stays the same
 * object for the components holding it.
 */
using CVFramework.TrackerSystem;

public class UnlockableTrackable : ITrackable<UnlockableTrackData, string>
{
    public UnlockableTrackable(UnlockableTrackData data) => TrackData = data;

    public UnlockableTrackData TrackData { get; }

    /// <summary>Copies the id, the price record and the flag.</summary>
    public void UpdateData(UnlockableTrackData newData)
    {
        TrackData.TrackID = newData.TrackID;
        // The reference is copied, so both records share one price object afterwards.
        TrackData.CurrencyTrackData = newData.CurrencyTrackData;
        TrackData.IsUnlocked = newData.IsUnlocked;
    }
}

public class UnlockableTracker : TrackerBase<UnlockableTrackable, UnlockableTrackData, string>
{
    public UnlockableTracker(TrackerIOBase<UnlockableTrackData, string> trackerIO) : base(trackerIO) { }
}
