namespace CVFramework.TrackerSystem;

/// <summary>A policy bound to one tracker that decides how a new trackable changes it.</summary>
public class TrackerModifierBase<TTrackable, TTrackData, TID>
    where TTrackable : ITrackable<TTrackData, TID>
    where TTrackData : TrackData<TID>
{
    public TrackerModifierBase(TrackerBase<TTrackable, TTrackData, TID> tracker) => _tracker = tracker;

    /// <summary>The tracker this policy is bound to.</summary>
    protected TrackerBase<TTrackable, TTrackData, TID> _tracker { get; set; }

    /// <summary>UpdateExisting when the tracker lists the new trackable's id, else AddNew.</summary>
    public virtual ETrackerModifyAction GetModifyAction(TTrackable newTrackable) =>
        _tracker.HasTrackable(newTrackable.TrackData.TrackID) ? ETrackerModifyAction.UpdateExisting : ETrackerModifyAction.AddNew;

    public virtual ETrackerModifyAction UpdateTrackable(TTrackable existingTrackable, TTrackable newTrackable) =>
        ETrackerModifyAction.UpdateExisting;

    public void ReplaceTrackableData(TTrackable trackable, TTrackData newData) => trackable.UpdateData(newData);
}
