using CVFramework.TrackerSystem;
using Engine.Json;

/// <summary>The weapon a slot holds: {"TrackID": slot id, "SelectedWeapon": member name}; a new record holds None.</summary>
public class WeaponSlotTrackData : TrackData<string>
{
    public const string SELECTEDWEAPON = "SelectedWeapon";

    public WeaponSlotTrackData(string trackID, EWeaponType selectedWeapon = EWeaponType.None) : base(trackID) =>
        SelectedWeapon = selectedWeapon;

    /// <summary>Reads a saved record; a weapon text that is no member throws, so the record is skipped.</summary>
    public WeaponSlotTrackData(JSONObject trackDataObj) : base(trackDataObj) { }

    public EWeaponType SelectedWeapon { get; set; }

    protected override void SerializeCustomActions(ref JSONObject trackDataObj) =>
        trackDataObj[SELECTEDWEAPON] = SelectedWeapon.ToString();

    protected override string DeserializeTrackableID(string trackIDStr) => trackIDStr;

    protected override void DeserializeCustomActions(JSONObject trackDataObj) =>
        SelectedWeapon = SaveRecordReading.ParseMember<EWeaponType>(trackDataObj.GetString(SELECTEDWEAPON), SELECTEDWEAPON);
}
