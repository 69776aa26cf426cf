using System.Collections.Generic;
using System.Linq;
using CVFramework.TrackerSystem;

namespace CVFramework.TimerSystem;

/// <summary>
/// Timers kept as records with integer ids, sorted by id. A new record takes the first free id after a gap,
/// else the next id; its timer joins the <see cref="TimerManager"/>, and a deleted record's timer leaves it.
/// </summary>
public class TimerTracker<TTrackable, TTrackData, TTimer> : TrackerBase<TTrackable, TTrackData, int>
    where TTrackable : ITrackable<TTrackData, int>
    where TTrackData : TimerTrackData<TTimer>
    where TTimer : Timer<TTimer>, new()
{
    public const int INITIAL_TRACKABLE_ID = 0;

    const int NoID = -1;

    public TimerTracker(TrackerIOBase<TTrackData, int> trackerIO) : base(trackerIO)
    {
        SetNextTrackableID();
        // A read replaces the records without creation hooks; the next id must follow the records read.
        OnTrackerLoaded += SetNextTrackableID;
    }

    /// <summary>The id the next created record takes.</summary>
    public int NextTrackableID { get; set; }

    /// <summary>Registers every record's timer with the manager, without leaving it on completion.</summary>
    public void RegisterAllTimerInfosToTimerManager()
    {
        var manager = TimerManager.Instance;
        if (manager == null) return;
        foreach (var trackable in Trackables) manager.RegisterTimer(trackable.TrackData.Timer, false);
    }

    protected override void CreatingTrackableCustomActions(TTrackable trackable) => trackable.TrackData.TrackID = NextTrackableID;

    protected override void TrackableCreatedCustomActions(TTrackable trackable)
    {
        SetNextTrackableID();
        var manager = TimerManager.Instance;
        if (manager != null) manager.RegisterTimer(trackable.TrackData.Timer, false);
    }

    protected override void DeletedTrackableCustomActions(TTrackable trackable)
    {
        var manager = TimerManager.Instance;
        if (manager != null) manager.UnregisterTimer(trackable.TrackData.Timer);
        SetNextTrackableID();
    }

    /// <summary>Sorts the records by id, then takes the id after the first gap, else the larger of the count and the highest id + 1.</summary>
    void SetNextTrackableID()
    {
        NextTrackableID = INITIAL_TRACKABLE_ID;
        List<TTrackable> sorted = Trackables.OrderBy(t => t.TrackData.TrackID).ToList();
        Trackables = sorted;
        for (int i = 0; i < sorted.Count - 1; i++)
        {
            int id = sorted[i].TrackData.TrackID;
            if (id == NoID) continue;
            if (sorted[i + 1].TrackData.TrackID - id >= 2)
            {
                NextTrackableID = id + 1;
                break;
            }
        }
        if (NextTrackableID != INITIAL_TRACKABLE_ID) return;
        int next = sorted.Count == 0 ? 0 : sorted[^1].TrackData.TrackID + 1;
        NextTrackableID = System.Math.Max(sorted.Count, next);
    }
}
