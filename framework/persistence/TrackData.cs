using System;
using System.Globalization;
using Engine.Json;

namespace CVFramework.TrackerSystem;

/// <summary>
/// A persisted record. Its JSON object starts with "TrackID" (the id as text) followed by the keys the record
/// type adds. A record built from a JSON object has read it completely by the end of its construction.
/// </summary>
public abstract class TrackData<TID> : ITrackData
{
    /// <summary>The key under which the id is written.</summary>
    public const string TRACK_ID_KEY = "TrackID";

    TID _trackID;

    /// <summary>Stores the id.</summary>
    protected TrackData(TID trackID) => _trackID = trackID;

    /// <summary>Reads the record from its JSON object through the record type's own readers.</summary>
    protected TrackData(JSONObject trackDataObj)
    {
        _trackID = default!;
        Deserialize(trackDataObj);
    }

    public TID TrackID
    {
        get => _trackID;
        set => _trackID = value;
    }

    /// <summary>A new JSON object: "TrackID" first, then the keys <see cref="SerializeCustomActions"/> adds.</summary>
    public JSONObject Serialize()
    {
        var trackDataObj = new JSONObject();
        trackDataObj[TRACK_ID_KEY] = TrackIDText(_trackID);
        SerializeCustomActions(ref trackDataObj);
        return trackDataObj;
    }

    /// <summary>Reads "TrackID" as text (empty when missing), converts it, then reads the record's own keys.</summary>
    public void Deserialize(JSONObject trackDataObj)
    {
        string trackIDStr = trackDataObj.GetString(TRACK_ID_KEY, string.Empty);
        TrackID = DeserializeTrackableID(trackIDStr);
        DeserializeCustomActions(trackDataObj);
    }

    /// <summary>Adds the record's own keys after "TrackID"; may replace the object.</summary>
    protected virtual void SerializeCustomActions(ref JSONObject trackDataObj) { }

    /// <summary>Converts the id from its text form.</summary>
    protected abstract TID DeserializeTrackableID(string trackIDStr);

    /// <summary>Reads the record's own keys.</summary>
    protected virtual void DeserializeCustomActions(JSONObject trackDataObj) { }

    /// <summary>The text form of an id: an enum member's name (digits for a value that is no member), an integer's digits, else its own text.</summary>
    static string TrackIDText(TID id) => id switch
    {
        null => throw new InvalidOperationException("A record without an id cannot be written."),
        Enum member => member.ToString(),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => id.ToString() ?? string.Empty,
    };
}
