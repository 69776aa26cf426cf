/*
 * Holds one stat's saved level and converts it to and from JSON, with the id going through the
 * base class and the other three values through the custom actions, which must use matching keys
 * and formats.
 */
using CVFramework.TrackerSystem;
using Engine.Json;

/// <summary>A persisted level of one stat: {"TrackID", "Level", "Type", "Category"}.</summary>
public class UpgradableTrackData : TrackData<string>
{
    public const string LEVEL = "Level";
    public const string TYPE = "Type";
    public const string CATEGORY = "Category";

    public UpgradableTrackData(string trackID, int level, EUpgradable upgradableType, EAttributeCategory attributeCategory) : base(trackID)
    {
        Level = level;
        UpgradableType = upgradableType;
        AttributeCategory = attributeCategory;
    }

    /// <summary>Reads a saved record; a type or category that is no member throws, so the record is skipped.</summary>
    public UpgradableTrackData(JSONObject trackDataObj) : base(trackDataObj) { }

    public int Level { get; set; }

    public EUpgradable UpgradableType { get; set; }

    public EAttributeCategory AttributeCategory { get; set; }

    protected override void SerializeCustomActions(ref JSONObject trackDataObj)
    {
        trackDataObj[LEVEL] = Level;
        // The type and category are saved as member names, not numbers: reordering the enums keeps
        // old saves readable, but renaming a member makes records that hold the old name fail to
        // parse.
        trackDataObj[TYPE] = UpgradableType.ToString();
        trackDataObj[CATEGORY] = AttributeCategory.ToString();
    }

    protected override string DeserializeTrackableID(string trackIDStr) => trackIDStr;

    protected override void DeserializeCustomActions(JSONObject trackDataObj)
    {
        Level = trackDataObj.GetInt(LEVEL);
        // The key is passed along with the text.
        UpgradableType = SaveRecordReading.ParseMember<EUpgradable>(trackDataObj.GetString(TYPE), TYPE);
        AttributeCategory = SaveRecordReading.ParseMember<EAttributeCategory>(trackDataObj.GetString(CATEGORY), CATEGORY);
    }
}
