/*
 * Holds one experience record and converts it to and from JSON: the id goes through the base
 * class, and the two custom actions write and read the level and the experience under the same
 * keys.
 */
using CVFramework.TrackerSystem;
using Engine.Json;

/// <summary>The player's level and experience towards the next: {"TrackID": "ExperienceData", "Level", "CurExperience"}.</summary>
public class ExperienceTrackData : TrackData<string>
{
    public const string ID = "ExperienceData";
    /// <summary>
    /// This and the next constant are keys in the saved JSON; if one changes, records already saved
    /// no longer supply that value.
    /// </summary>
    public const string LEVEL = "Level";
    public const string CUREXPERIENCE = "CurExperience";

    public ExperienceTrackData(string trackID, int level, float experience) : base(trackID)
    {
        Level = level;
        Experience = experience;
    }

    public ExperienceTrackData(JSONObject trackDataObj) : base(trackDataObj) { }

    public int Level { get; set; }

    public float Experience { get; set; }

    protected override void SerializeCustomActions(ref JSONObject trackDataObj)
    {
        trackDataObj[LEVEL] = Level;
        trackDataObj[CUREXPERIENCE] = Experience;
    }

    protected override string DeserializeTrackableID(string trackIDStr) => trackIDStr;

    protected override void DeserializeCustomActions(JSONObject trackDataObj)
    {
        Level = trackDataObj.GetInt(LEVEL);
        Experience = SaveRecordReading.ReadFinite(trackDataObj, CUREXPERIENCE, nameof(ExperienceTrackData));
    }
}
