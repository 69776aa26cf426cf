using CVFramework.TrackerSystem;

public class UpgradableTrackable : ITrackable<UpgradableTrackData, string>
{
    public UpgradableTrackable(UpgradableTrackData data) => TrackData = data;

    public UpgradableTrackData TrackData { get; }

    /// <summary>Copies the id and the level; the stored type and category stay as first written.</summary>
    public void UpdateData(UpgradableTrackData newData)
    {
        TrackData.TrackID = newData.TrackID;
        TrackData.Level = newData.Level;
    }
}

public class UpgradableTracker : TrackerBase<UpgradableTrackable, UpgradableTrackData, string>
{
    public UpgradableTracker(TrackerIOBase<UpgradableTrackData, string> trackerIO) : base(trackerIO) { }
}
