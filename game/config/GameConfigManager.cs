using System.Collections.Generic;
using Engine;

/// <summary>
/// Holds the game configuration in the manager scene, applies its frame rate when created and answers the
/// table queries. None of the queries changes anything; missing tables read as 0 and "no next level".
/// </summary>
public class GameConfigManager : Singleton<GameConfigManager>
{
    [SerializeField] GameConfig _gameConfig;

    /// <summary>The configuration; read from the app's data file when the scene set none.</summary>
    public GameConfig GameConfig
    {
        get
        {
            if (_gameConfig == null) _gameConfig = GameConfigFile.Load();
            return _gameConfig;
        }
    }

    /// <summary>Puts the configuration in place; the scene builder and tests call it before the manager is created.</summary>
    public void SetGameConfig(GameConfig gameConfig) => _gameConfig = gameConfig;

    protected override void Awake() => Application.targetFrameRate = GameConfig.TargetFrameRate;

    /// <summary>The value tables of the category's first entry; a new empty map when it has none.</summary>
    public SerializableDictionary<EUpgradable, AttributeInfo[]> GetAttributes(EAttributeCategory category)
    {
        foreach (var entry in GameConfig.AttributeUpgrades)
            if (entry._attributeCategoryType == category) return entry.Attributes;
        return new SerializableDictionary<EUpgradable, AttributeInfo[]>();
    }

    /// <summary>The price tables of the category's first entry; a new empty map when it has none.</summary>
    public SerializableDictionary<EUpgradable, RequirementInfo[]> GetRequirements(EAttributeCategory category)
    {
        foreach (var entry in GameConfig.AttributeRequirements)
            if (entry._attributeCategoryType == category) return entry.Requirements;
        return new SerializableDictionary<EUpgradable, RequirementInfo[]>();
    }

    /// <summary>The stat's value at exactly the record's level; 0 when there is none.</summary>
    public float GetAttributeUpgradeValue(EAttributeCategory category, UpgradableTrackData record)
    {
        var map = GetAttributes(category);
        if (map.Count == 0 || !map.TryGetValue(record.UpgradableType, out var rows) || rows == null) return 0f;
        foreach (var row in rows)
            if (row.Level == record.Level) return row.Value;
        return 0f;
    }

    /// <summary>The sum of the values in stored order while the level is not above the record's; stops at the first higher one.</summary>
    public float GetAttributeUpgradeTotalValue(EAttributeCategory category, UpgradableTrackData record)
    {
        var map = GetAttributes(category);
        if (map.Count == 0 || !map.TryGetValue(record.UpgradableType, out var rows) || rows == null) return 0f;
        float total = 0f;
        foreach (var row in rows)
        {
            if (row.Level > record.Level) break;
            total += row.Value;
        }
        return total;
    }

    /// <summary>The price row of the record's level + 1; {-1, 0} when there is none (the maximum level).</summary>
    public RequirementInfo GetNextRequirementInfo(EAttributeCategory category, UpgradableTrackData record)
    {
        var map = GetRequirements(category);
        if (map.Count == 0 || !map.TryGetValue(record.UpgradableType, out var rows) || rows == null || rows.Length == 0)
            return RequirementInfo.None;
        foreach (var row in rows)
            if (row.Level == record.Level + 1) return row;
        return RequirementInfo.None;
    }

    /// <summary>One gold requirement of the local user per price row of the stat, in order; none without a price table.</summary>
    public List<CurrencyRequirement>? CreateRequirementList(EAttributeCategory category, EUpgradable type)
    {
        var map = GetRequirements(category);
        if (map.Count == 0 || !map.TryGetValue(type, out var rows)) return null;
        var list = new List<CurrencyRequirement>();
        if (rows == null) return list;
        var user = UserManager.Instance!.LocalUser;
        foreach (var row in rows) list.Add((CurrencyRequirement)new CurrencyRequirementData(ECurrency.Gold, row.Value).CreateRequirement(user));
        return list;
    }

    /// <summary>The player's weapon statistics at the record's level; all zero, with an error, when missing.</summary>
    public WeaponInfo GetAttributeWeaponUpgradeValues(EWeaponType weaponType, UpgradableTrackData record) =>
        FindWeaponInfo(GameConfig.WeaponUpgrades, weaponType, record.Level);

    /// <summary>An enemy ship's weapon statistics at the level; all zero, with an error, when missing.</summary>
    public WeaponInfo GetAttributeEnemyWeaponUpgradeValues(EWeaponType weaponType, int level) =>
        FindWeaponInfo(GameConfig.EnemyWeaponUpgrades, weaponType, level);

    /// <summary>An enemy island's weapon statistics at the level; all zero, with an error, when missing.</summary>
    public WeaponInfo GetAttributeEnemyIslandWeaponUpgradeValues(EWeaponType weaponType, int level) =>
        FindWeaponInfo(GameConfig.EnemyIslandWeaponUpgrades, weaponType, level);

    /// <summary>The experience granted for reaching the weapon level at index; 0 past the list.</summary>
    public int GetExperienceGainFromUpgrade(int index)
    {
        var list = GameConfig.ExperienceGainFromUpgrade;
        return index >= 0 && index < list.Count ? list[index] : 0;
    }

    static WeaponInfo FindWeaponInfo(SerializableDictionary<EWeaponType, WeaponInfo[]> map, EWeaponType weaponType, int level)
    {
        if (!map.TryGetValue(weaponType, out var rows))
        {
            Logger.LogError("Weapon Attribute Info for " + weaponType + " Cannot Found");
            return default;
        }
        if (rows != null)
            foreach (var row in rows)
                if (row.Level == level) return row;
        Logger.LogError("WeaponInfo Data For " + weaponType + " Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + " Cannot Found");
        return default;
    }
}
