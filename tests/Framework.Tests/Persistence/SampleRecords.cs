/*
 * Supplies small records, trackables and trackers with which the persistence tests exercise the
 * TrackerSystem base classes. A new record is built from its id, a loaded one from a JSONObject,
 * and in the second case the base constructor calls back into the overrides that parse the id and
 * fill the fields. Saving goes the other way through SerializeCustomActions, so its keys must
 * match those in DeserializeCustomActions. Trackables hold a tracker's current records, and the
 * note types also log or count calls for the tests.
 */
using System.Collections.Generic;
using CVFramework.TrackerSystem;
using CVFramework.Utilities;
using Engine.Json;

namespace Framework.Tests.Persistence;

/// <summary>
/// Ids are saved as member names. The tests use Silver and Diamond as names that are not members,
/// so adding either here would break them.
/// </summary>
public enum ECurrency { Gold, Gem }

public enum EUpgradeType { SHIP_SPEED, TURN_SPEED }

/// <summary>A record with an enum id, like the game's currency records.</summary>
public sealed class CurrencyRecord : TrackData<ECurrency>
{
    public const string COUNT_KEY = "Count";

    public double Count;

    public CurrencyRecord(ECurrency id, double count) : base(id) => Count = count;

    public CurrencyRecord(JSONObject obj) : base(obj) { }

    protected override ECurrency DeserializeTrackableID(string trackIDStr) => Utilities.IdentifyObjectEnum<ECurrency>(trackIDStr);

    /// <summary>
    /// The base class has already put TrackID into the object, which is why the id comes before
    /// Count in the saved text.
    /// </summary>
    protected override void SerializeCustomActions(ref JSONObject trackDataObj)
    {
        trackDataObj[COUNT_KEY] = Count;
        base.SerializeCustomActions(ref trackDataObj);
    }

    /// <summary>
    /// A missing Count becomes NaN, which cannot be mistaken for a real amount of zero.
    /// </summary>
    protected override void DeserializeCustomActions(JSONObject trackDataObj) =>
        Count = trackDataObj.GetNumber(COUNT_KEY, double.NaN);
}

/// <summary>A record with a text id and every kind of field the save files hold.</summary>
public sealed class ExperienceRecord : TrackData<string>
{
    public int Level;
    public float CurExperience;
    public bool IsUnlocked;
    public EUpgradeType Type;
    public CurrencyRecord? Currency;

    public ExperienceRecord(string id) : base(id) { }

    public ExperienceRecord(JSONObject obj) : base(obj) { }

    protected override string DeserializeTrackableID(string trackIDStr) => trackIDStr;

    /// <summary>
    /// The order of assignments is the order of keys in the file, which the byte-exact tests
    /// compare.
    /// </summary>
    protected override void SerializeCustomActions(ref JSONObject trackDataObj)
    {
        trackDataObj["Level"] = Level;
        trackDataObj["CurExperience"] = CurExperience;
        trackDataObj["IsUnlocked"] = IsUnlocked;
        trackDataObj["Type"] = Type.ToString();
        // A null currency leaves the key out, and reading turns the missing key back into null.
        if (Currency != null) trackDataObj["Currency"] = Currency.Serialize();
        base.SerializeCustomActions(ref trackDataObj);
    }

    protected override void DeserializeCustomActions(JSONObject trackDataObj)
    {
        Level = trackDataObj.GetInt("Level", 0);
        CurExperience = trackDataObj.GetFloat("CurExperience", float.NaN);
        IsUnlocked = trackDataObj.GetBool("IsUnlocked", false);
        Type = Utilities.IdentifyObjectEnum<EUpgradeType>(trackDataObj.GetString("Type", nameof(EUpgradeType.SHIP_SPEED)));
        JSONObject? currency = trackDataObj.GetObject("Currency");
        Currency = currency == null ? null : new CurrencyRecord(currency);
    }
}

/// <summary>A text-id record with one text and one float field.</summary>
public sealed class NoteRecord : TrackData<string>
{
    /// <summary>
    /// Initialisers run before the base constructor, so they do not overwrite what the JSON
    /// constructor reads.
    /// </summary>
    public string Text = "";
    public float Value;

    public NoteRecord(string id, string text = "", float value = 0f) : base(id)
    {
        Text = text;
        Value = value;
    }

    public NoteRecord(JSONObject obj) : base(obj) { }

    protected override string DeserializeTrackableID(string trackIDStr) => trackIDStr;

    protected override void SerializeCustomActions(ref JSONObject trackDataObj)
    {
        trackDataObj["Text"] = Text;
        trackDataObj["Value"] = Value;
    }

    protected override void DeserializeCustomActions(JSONObject trackDataObj)
    {
        Text = trackDataObj.GetString("Text", "");
        Value = trackDataObj.GetFloat("Value", float.NaN);
    }
}

/// <summary>A record with an integer id, like the unwired timer records.</summary>
public sealed class CounterRecord : TrackData<int>
{
    public CounterRecord(int id) : base(id) { }

    public CounterRecord(JSONObject obj) : base(obj) { }

    /// <summary>
    /// int.Parse throws on text that is no number and on values outside the int range.
    /// </summary>
    protected override int DeserializeTrackableID(string trackIDStr) => int.Parse(trackIDStr);
}

public sealed class CurrencyTrackable : ITrackable<CurrencyRecord, ECurrency>
{
    public CurrencyTrackable(CurrencyRecord data) => TrackData = data;

    public CurrencyRecord TrackData { get; private set; }

    /// <summary>
    /// Swaps the reference, so code still holding the earlier record does not see the new values.
    /// </summary>
    public void UpdateData(CurrencyRecord data) => TrackData = data;
}

public sealed class NoteTrackable : ITrackable<NoteRecord, string>
{
    public NoteTrackable(NoteRecord data) => TrackData = data;

    public NoteRecord TrackData { get; private set; }

    /// <summary>
    /// Counts UpdateData calls; the record given to the constructor is not counted.
    /// </summary>
    public int Updates { get; private set; }

    public void UpdateData(NoteRecord data)
    {
        TrackData = data;
        Updates++;
    }
}

public sealed class CurrencyTracker : TrackerBase<CurrencyTrackable, CurrencyRecord, ECurrency>
{
    public CurrencyTracker(TrackerIOBase<CurrencyRecord, ECurrency> io) : base(io) { }
}

/// <summary>A text-id tracker that writes every hook call into a shared journal.</summary>
public sealed class NoteTracker : TrackerBase<NoteTrackable, NoteRecord, string>
{
    /// <summary>
    /// Journal is set after the base constructor has finished, so a hook called from within that
    /// constructor would find it null. Without a journal argument the tracker gets its own list.
    /// </summary>
    public NoteTracker(TrackerIOBase<NoteRecord, string> io, List<string>? journal = null) : base(io) => Journal = journal ?? new List<string>();

    public List<string> Journal { get; }

    protected override void CreatingTrackableCustomActions(NoteTrackable trackable) => Journal.Add("creating " + trackable.TrackData.TrackID);

    protected override void TrackableCreatedCustomActions(NoteTrackable trackable) => Journal.Add("created-hook " + trackable.TrackData.TrackID);

    protected override void DeletingTrackableCustomActions(NoteTrackable trackable) => Journal.Add("deleting " + trackable.TrackData.TrackID);

    protected override void DeletedTrackableCustomActions(NoteTrackable trackable) => Journal.Add("deleted-hook " + trackable.TrackData.TrackID);
}
