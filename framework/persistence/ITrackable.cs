namespace CVFramework.TrackerSystem;

/// <summary>
/// What a tracker keeps: one record and a way to take over a new one for the same id. A trackable type also
/// has a public constructor taking its record, through which trackers build it.
/// </summary>
public interface ITrackable<TTrackData, TID> where TTrackData : TrackData<TID>
{
    TTrackData TrackData { get; }

    /// <summary>Takes over a new record for the same id.</summary>
    void UpdateData(TTrackData data);
}
