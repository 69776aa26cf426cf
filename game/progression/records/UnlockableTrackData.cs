using System;
using CVFramework.TrackerSystem;
using Engine.Json;

/// <summary>An unlock and the price stored with it: {"TrackID", "IsUnlocked", "Currency": {"TrackID", "Count"}}.</summary>
public class UnlockableTrackData : TrackData<string>
{
    public const string ISUNLOCKED = "IsUnlocked";
    public const string CURRENCY = "Currency";

    public UnlockableTrackData(string trackID, CurrencyTrackData currencyTrackData, bool isUnlocked) : base(trackID)
    {
        CurrencyTrackData = currencyTrackData;
        IsUnlocked = isUnlocked;
    }

    /// <summary>Reads a saved record; a missing or unreadable price throws, so the record is skipped.</summary>
    public UnlockableTrackData(JSONObject trackDataObj) : base(trackDataObj) { }

    public bool IsUnlocked { get; set; }

    /// <summary>The price stored when the record was created.</summary>
    public CurrencyTrackData CurrencyTrackData { get; set; }

    protected override void SerializeCustomActions(ref JSONObject trackDataObj)
    {
        trackDataObj[ISUNLOCKED] = IsUnlocked;
        trackDataObj[CURRENCY] = CurrencyTrackData.Serialize();
    }

    protected override string DeserializeTrackableID(string trackIDStr) => trackIDStr;

    protected override void DeserializeCustomActions(JSONObject trackDataObj)
    {
        IsUnlocked = trackDataObj.GetBool(ISUNLOCKED);
        var currency = trackDataObj.GetObject(CURRENCY)
            ?? throw new FormatException($"\"{CURRENCY}\" is missing or not an object.");
        CurrencyTrackData = new CurrencyTrackData(currency);
    }
}
