using System;

/// <summary>Writes unlock records of the user.</summary>
public class UnlockableUpdater
{
    readonly IUnlockableDataProvider _unlockableDataProvider;

    public Action<string>? OnUnlockableUpdated;

    public UnlockableUpdater(IUnlockableDataProvider unlockableDataProvider) => _unlockableDataProvider = unlockableDataProvider;

    /// <summary>Upserts the record with save (the unlock file is rewritten), then announces its id.</summary>
    public void UpsertUnlockableTrackData(UnlockableTrackData record)
    {
        _unlockableDataProvider.UpsertUnlockable(record);
        OnUnlockableUpdated?.Invoke(record.TrackID);
    }

    public UnlockableTrackData? LoadUnlockableTrackDataByTrackId(string id) => _unlockableDataProvider.LoadUnlockable(id);
}

/// <summary>Writes upgradable levels of the user.</summary>
public class UpgradableUpdater
{
    readonly IUpgradableDataProvider _upgradableDataProvider;

    public Action<string, int>? OnUpgradableUpdated;

    public UpgradableUpdater(IUpgradableDataProvider upgradableDataProvider) => _upgradableDataProvider = upgradableDataProvider;

    /// <summary>The stored level; 0 when there is no record.</summary>
    public int GetUpgradableLevel(string id) => _upgradableDataProvider.GetUpgradableLevel(id);

    /// <summary>Upserts the level with save (the upgradable file is rewritten), then announces the stored level.</summary>
    public void UpdateUpgradable(string id, int level, EUpgradable type, EAttributeCategory category)
    {
        _upgradableDataProvider.SetUpgradable(id, level, type, category);
        OnUpgradableUpdated?.Invoke(id, _upgradableDataProvider.GetUpgradableLevel(id));
    }
}

/// <summary>Writes the user's experience record.</summary>
public class ExperienceUpdater
{
    readonly IExperienceDataProvider _dataProvider;

    public Action<float>? OnExperienceUpdated;

    public ExperienceUpdater(IExperienceDataProvider dataProvider) => _dataProvider = dataProvider;

    public void UpdateExperience(int level, float experience)
    {
        _dataProvider.SetExperience(level, experience);
        OnExperienceUpdated?.Invoke(experience);
    }

    /// <summary>The experience record; the name is not used.</summary>
    public ExperienceTrackData? GetUpgradableLevel(string name) => _dataProvider.GetExperienceTrackData();
}
