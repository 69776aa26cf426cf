/*
 * Binds each kind of user record to its tracker and file IO: a part hands its IO to the shared
 * base class and says through CreateTracker which tracker to use. The unlockable, upgradable and
 * experience parts also implement provider interfaces, and the updaters reach them only through
 * these. Reads look a record up by id and turn a missing one into null, 0 or None; writes build or
 * take a whole record and upsert it with the save flag set.
 */
using CVFramework.TrackerSystem;

/// <summary>The user's currency records ("CurrencyInventoryData").</summary>
public class UserCurrencyInventoryData : UserTrackableData<CurrencyTracker, Currency, CurrencyTrackData, ECurrency>
{
    public UserCurrencyInventoryData(TrackerIOBase<CurrencyTrackData, ECurrency> trackerIO) : base(trackerIO) { }

    protected override CurrencyTracker CreateTracker(TrackerIOBase<CurrencyTrackData, ECurrency> trackerIO) => new(trackerIO);
}

public interface IUnlockableDataProvider
{
    UnlockableTrackData? LoadUnlockable(string id);

    void UpsertUnlockable(UnlockableTrackData record);
}

/// <summary>The user's unlock records ("UnlockableData").</summary>
public class UserUnlockableData : UserTrackableData<UnlockableTracker, UnlockableTrackable, UnlockableTrackData, string>, IUnlockableDataProvider
{
    public UserUnlockableData(TrackerIOBase<UnlockableTrackData, string> trackerIO) : base(trackerIO) { }

    protected override UnlockableTracker CreateTracker(TrackerIOBase<UnlockableTrackData, string> trackerIO) => new(trackerIO);

    public UnlockableTrackData? LoadUnlockable(string id) => Tracker.TryGetSingle(id, out var t) ? t.TrackData : null;

    /// <summary>
    /// The record carries its own id, so an existing record with that id is replaced as a whole.
    /// </summary>
    public void UpsertUnlockable(UnlockableTrackData record) => Tracker.TryUpsert(record, true);
}

public interface IUpgradableDataProvider
{
    int GetUpgradableLevel(string id);

    /// <summary>
    /// Null means that no record exists, which GetUpgradableLevel cannot tell from a stored level
    /// 0.
    /// </summary>
    UpgradableTrackData? GetUpgradableTrackData(string id);

    void SetUpgradable(string id, int level, EUpgradable type, EAttributeCategory category);
}

/// <summary>The user's upgradable levels ("UpgradableData").</summary>
public class UserUpgradableData : UserTrackableData<UpgradableTracker, UpgradableTrackable, UpgradableTrackData, string>, IUpgradableDataProvider
{
    public UserUpgradableData(TrackerIOBase<UpgradableTrackData, string> trackerIO) : base(trackerIO) { }

    protected override UpgradableTracker CreateTracker(TrackerIOBase<UpgradableTrackData, string> trackerIO) => new(trackerIO);

    /// <summary>The stored level; 0 when there is no record.</summary>
    public int GetUpgradableLevel(string id) => Tracker.TryGetSingle(id, out var t) ? t.TrackData.Level : 0;

    public UpgradableTrackData? GetUpgradableTrackData(string id) => Tracker.TryGetSingle(id, out var t) ? t.TrackData : null;

    /// <summary>
    /// Builds a fresh record from all four values, so the type and category are written again with
    /// every level change and must be passed correctly each time.
    /// </summary>
    public void SetUpgradable(string id, int level, EUpgradable type, EAttributeCategory category) =>
        Tracker.TryUpsert(new UpgradableTrackData(id, level, type, category), true);
}

/// <summary>The ship's weapon slots ("WeaponSlotData").</summary>
public class WeaponSlotData : UserTrackableData<WeaponSlotTracker, WeaponSlotTrackable, WeaponSlotTrackData, string>
{
    public WeaponSlotData(TrackerIOBase<WeaponSlotTrackData, string> trackerIO) : base(trackerIO) { }

    protected override WeaponSlotTracker CreateTracker(TrackerIOBase<WeaponSlotTrackData, string> trackerIO) => new(trackerIO);

    /// <summary>The stored weapon; None when there is no record.</summary>
    public EWeaponType GetSavedSlotWeapon(string slotId) =>
        Tracker.TryGetSingle(slotId, out var t) ? t.TrackData.SelectedWeapon : EWeaponType.None;

    /// <summary>
    /// Storing None keeps a record for the slot, yet GetSavedSlotWeapon then answers the same as
    /// for a slot without one.
    /// </summary>
    public void SetSlotWeapon(string slotId, EWeaponType type) => Tracker.TryUpsert(new WeaponSlotTrackData(slotId, type), true);
}

public interface IExperienceDataProvider
{
    ExperienceTrackData? GetExperienceTrackData();

    void UpsertExperience(ExperienceTrackData record);

    void SetExperience(int level, float experience);
}

/// <summary>The player's level record ("UserExperienceData").</summary>
public class UserExperienceData : UserTrackableData<ExperienceTracker, ExperienceTrackable, ExperienceTrackData, string>, IExperienceDataProvider
{
    public UserExperienceData(TrackerIOBase<ExperienceTrackData, string> trackerIO) : base(trackerIO) { }

    protected override ExperienceTracker CreateTracker(TrackerIOBase<ExperienceTrackData, string> trackerIO) => new(trackerIO);

    /// <summary>
    /// There is one experience record, kept under the fixed ExperienceTrackData.ID; null until it
    /// is first written.
    /// </summary>
    public ExperienceTrackData? GetExperienceTrackData() =>
        Tracker.TryGetSingle(ExperienceTrackData.ID, out var t) ? t.TrackData : null;

    /// <summary>
    /// Stores under the record's own id, so only a record made with ExperienceTrackData.ID is found
    /// again by GetExperienceTrackData.
    /// </summary>
    public void UpsertExperience(ExperienceTrackData record) => Tracker.TryUpsert(record, true);

    /// <summary>
    /// Level and experience are replaced together: SetExperience(3, 40f) leaves level 3 with 40
    /// experience, whatever was stored before.
    /// </summary>
    public void SetExperience(int level, float experience) =>
        Tracker.TryUpsert(new ExperienceTrackData(ExperienceTrackData.ID, level, experience), true);
}
