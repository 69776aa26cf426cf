/*
 * Wraps one experience record for the tracker and applies updates by copying into it, so code that
 * holds the record sees the new values; the tracker class only fixes the generic types.
 */
using CVFramework.TrackerSystem;

public class ExperienceTrackable : ITrackable<ExperienceTrackData, string>
{
    public ExperienceTrackable(ExperienceTrackData data) => TrackData = data;

    public ExperienceTrackData TrackData { get; }

    /// <summary>Copies the id, the level and the experience.</summary>
    public void UpdateData(ExperienceTrackData newData)
    {
        TrackData.TrackID = newData.TrackID;
        TrackData.Level = newData.Level;
        TrackData.Experience = newData.Experience;
    }
}

public class ExperienceTracker : TrackerBase<ExperienceTrackable, ExperienceTrackData, string>
{
    public ExperienceTracker(TrackerIOBase<ExperienceTrackData, string> trackerIO) : base(trackerIO) { }
}
