using System.Collections.Generic;
using Engine;

/// <summary>
/// Every balance number of the game: stat values and prices per level, weapon statistics, the experience
/// curve, the starting money and weapon, the battle multipliers and the frame rate. Read-only at run time.
/// </summary>
public sealed class GameConfig : ConfigAsset
{
    public const int DefaultRewardMoneyAmount = 300;
    public const float DefaultBattleAgilityMultiplier = 1.5f;
    public const float DefaultBattleSpeedMultiplier = 0.7f;

    /// <summary>The rate the boot scene already runs at, kept when the file names none.</summary>
    public const int DefaultTargetFrameRate = 60;

    public int TargetFrameRate = DefaultTargetFrameRate;
    public int StartingMoney;
    public EWeaponType StartingWeapon = EWeaponType.None;
    public AnimationCurve PlayerShipExperienceCurve = new();
    public List<int> ExperienceGainFromUpgrade = new();
    [SerializeField] List<AttributeUpgrade> _attributeUpgrades = new();
    [SerializeField] List<AttributeRequirement> _attributeRequirements = new();
    public SerializableDictionary<EWeaponType, WeaponInfo[]> WeaponUpgrades = new();
    public SerializableDictionary<EWeaponType, WeaponInfo[]> EnemyWeaponUpgrades = new();
    public SerializableDictionary<EWeaponType, WeaponInfo[]> EnemyIslandWeaponUpgrades = new();
    public int[] ShipTierToExperienceLevel = System.Array.Empty<int>();
    public SerializableDictionary<int, int> WeaponShopIndexToUpgradeLevelLimit = new();
    public int RewardMoneyAmount = DefaultRewardMoneyAmount;
    public float BattleAgilityMultiplier = DefaultBattleAgilityMultiplier;
    public float BattleSpeedMultiplier = DefaultBattleSpeedMultiplier;

    public List<AttributeUpgrade> AttributeUpgrades => _attributeUpgrades;

    public List<AttributeRequirement> AttributeRequirements => _attributeRequirements;
}
