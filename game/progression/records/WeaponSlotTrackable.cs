/*
 * Wraps one weapon slot's record for the tracker; an update is copied into the record currently
 * held.
 */
using CVFramework.TrackerSystem;

public class WeaponSlotTrackable : ITrackable<WeaponSlotTrackData, string>
{
    public WeaponSlotTrackable(WeaponSlotTrackData data) => TrackData = data;

    /// <summary>
    /// Settable, so the record can be replaced; code holding the earlier one then no longer sees
    /// updates.
    /// </summary>
    public WeaponSlotTrackData TrackData { get; set; }

    /// <summary>Copies the id and the selected weapon.</summary>
    public void UpdateData(WeaponSlotTrackData newData)
    {
        TrackData.TrackID = newData.TrackID;
        TrackData.SelectedWeapon = newData.SelectedWeapon;
    }
}

public class WeaponSlotTracker : TrackerBase<WeaponSlotTrackable, WeaponSlotTrackData, string>
{
    public WeaponSlotTracker(TrackerIOBase<WeaponSlotTrackData, string> trackerIO) : base(trackerIO) { }
}
