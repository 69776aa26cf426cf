using System;
using Engine;

/// <summary>
/// Owns the player's level record: created at level 1 with no experience on first use, raised by at most one
/// level per gain against the experience curve of the game configuration, saved after every gain.
/// </summary>
public class ExperienceManager : Singleton<ExperienceManager>
{
    ExperienceTrackData _trackData;

    /// <summary>Raised after every gain with the record.</summary>
    public Action<ExperienceTrackData>? OnExperienceChange;

    public int CurrentLevel => GetExperienceData().Level;

    /// <summary>The experience that completes the current level: the curve at the level, truncated toward zero.</summary>
    public int LevelMaxExp => (int)GameConfigManager.Instance!.GameConfig.PlayerShipExperienceCurve.Evaluate(CurrentLevel);

    protected override void Awake() => GetExperienceData();

    /// <summary>The record the experience tracker holds, found or created (and saved) on first use.</summary>
    public ExperienceTrackData GetExperienceData()
    {
        if (_trackData != null) return _trackData;
        var tracker = Tracker;
        if (tracker.TryGetSingle(ExperienceTrackData.ID, out var found)) _trackData = found.TrackData;
        else
        {
            _trackData = new ExperienceTrackData(ExperienceTrackData.ID, 1, 0f);
            tracker.TryCreate(new ExperienceTrackable(_trackData), true);
        }
        return _trackData;
    }

    /// <summary>
    /// Adds the gain; reaching the curve keeps the remainder and gains one level. A curve value below 1 cannot
    /// be completed: the gain is kept, the level stays and an error is logged.
    /// </summary>
    public void AddExperience(float exp)
    {
        var record = GetExperienceData();
        record.Experience += exp;
        int max = LevelMaxExp;
        if (max <= 0)
            Debug.LogError($"{nameof(ExperienceManager)}: the experience curve gives {max} at level {record.Level}, so the level cannot be completed; the gain is kept.");
        else if (record.Experience >= max)
        {
            record.Experience %= max;
            record.Level += 1;
        }
        Tracker.TryUpsert(record, true);
        OnExperienceChange?.Invoke(record);
    }

    static ExperienceTracker Tracker => UserManager.Instance!.LocalUser.GetUserData<UserExperienceData>()!.Tracker;
}
