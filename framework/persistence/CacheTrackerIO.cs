using System.Collections.Generic;
using Engine.Json;

namespace CVFramework.TrackerSystem;

/// <summary>Tracker storage in memory: the save-file document kept as a JSON object.</summary>
public class CacheTrackerIO<TTrackData, TID> : TrackerIOBase<TTrackData, TID> where TTrackData : TrackData<TID>
{
    public CacheTrackerIO() => TrackerJSONObj = new JSONObject();

    /// <summary>The stored document.</summary>
    public JSONObject TrackerJSONObj { get; set; }

    /// <summary>Empties the document; the next read gives no records.</summary>
    public override void Delete() => TrackerJSONObj.Clear();

    protected override void ReadAction() =>
        FireOnRead(TrackDataSerializer.DeserializeTrackDataList<TTrackData, TID>(TrackerJSONObj));

    // Like the file storage, a missing list changes nothing and leaves the completions pending.
    protected override void WriteAction(List<TTrackData>? trackDataList)
    {
        if (trackDataList == null) return;
        TrackerJSONObj = TrackDataSerializer.GetJSONObjectOfTrackDataList<TTrackData, TID>(trackDataList);
        FireOnWritten();
    }
}
