using System;
using CVFramework.TrackerSystem;

namespace Brinehold.InventorySystem
{
    /// <summary>
    /// Adds each default record whose id the tracker lacks (upserted without saving; the record itself is
    /// stored), then writes the whole tracker, also when nothing was added.
    /// </summary>
    public class TrackerLoadedTask_AddDefaultItems<TTracker, TTrackable, TTrackData, TID, TEnum>
        : TrackerLoadedTaskBase<TTracker, TTrackable, TTrackData, TID, TEnum>
        where TTracker : TrackerBase<TTrackable, TTrackData, TID>
        where TTrackable : ITrackable<TTrackData, TID>
        where TTrackData : TrackData<TID>
        where TEnum : struct, Enum
    {
        readonly ITrackData[] _trackDataArr;

        public TrackerLoadedTask_AddDefaultItems(params ITrackData[]? trackDataArr) =>
            _trackDataArr = trackDataArr == null ? Array.Empty<ITrackData>() : (ITrackData[])trackDataArr.Clone();

        public override void Execute(InventoryBase<TTracker, TTrackable, TTrackData, TID, TEnum> inventory, TTracker tracker)
        {
            foreach (var item in _trackDataArr)
                if (item is TTrackData record && !tracker.HasTrackable(record.TrackID))
                    tracker.TryUpsert(record, false);
            tracker.Write();
        }
    }
}
