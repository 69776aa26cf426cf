using CVFramework.TrackerSystem;
using Engine;
using Engine.Json;

/// <summary>The balance of one currency, saved as {"TrackID": member name, "Count": balance}.</summary>
public class CurrencyTrackData : TrackData<ECurrency>
{
    public const string COUNT = "Count";

    float _currentCount;

    public CurrencyTrackData(ECurrency trackID, float count) : base(trackID) => CurrentCount = count;

    /// <summary>Reads a saved record; an id that is no member throws, so the record is skipped.</summary>
    public CurrencyTrackData(JSONObject trackDataObj) : base(trackDataObj) { }

    /// <summary>The balance; a NaN or infinite value is refused with a warning and stored as 0.</summary>
    public float CurrentCount
    {
        get => _currentCount;
        set
        {
            if (!float.IsFinite(value))
            {
                Debug.LogWarning($"{nameof(CurrencyTrackData)} {TrackID}: a balance of {value} was refused; 0 is stored.");
                value = 0f;
            }
            _currentCount = value;
        }
    }

    protected override void SerializeCustomActions(ref JSONObject trackDataObj)
    {
        trackDataObj[COUNT] = CurrentCount;
        base.SerializeCustomActions(ref trackDataObj);
    }

    protected override ECurrency DeserializeTrackableID(string trackIDStr) =>
        SaveRecordReading.ParseMember<ECurrency>(trackIDStr, TRACK_ID_KEY);

    protected override void DeserializeCustomActions(JSONObject trackDataObj)
    {
        _currentCount = SaveRecordReading.ReadFinite(trackDataObj, COUNT, nameof(CurrencyTrackData));
        base.DeserializeCustomActions(trackDataObj);
    }
}
