/*
 * Looks up one upgradable when the object awakes, passes its present value to the health provider,
 * and does so again on each OnUpgraded until the object is destroyed. Awake uses the category and
 * type it finds at that moment, so setting them later does not move the subscription to another
 * upgradable.
 */
using Engine;

/// <summary>Keeps the player's maximum health at the HEALTH upgrade's value; every upgrade also refills it.</summary>
public class PlayerHealthUpgradeController : Behaviour
{
    [SerializeField] HealthProvider _healthProvider;
    [SerializeField] EAttributeCategory _attributeCategory = EAttributeCategory.SHIP;
    [SerializeField] EUpgradable _healthUpgradableType = EUpgradable.HEALTH;

    Upgradable? _healthUpgradable;

    public HealthProvider HealthProvider { get => _healthProvider; set => _healthProvider = value; }

    public EAttributeCategory AttributeCategory { get => _attributeCategory; set => _attributeCategory = value; }

    public EUpgradable HealthUpgradableType { get => _healthUpgradableType; set => _healthUpgradableType = value; }

    protected override void Awake()
    {
        var upgradables = UpgradableManager.Instance;
        if (upgradables != null) _healthUpgradable = upgradables.GetUpgradable(_attributeCategory, _healthUpgradableType);
        if (_healthUpgradable == null) return;
        // OnUpgraded only brings later upgrades, so the level already held is applied here
        // directly. Without track data the provider keeps its own maximum until the first upgrade
        // arrives.
        if (_healthUpgradable.UpgradableTrackData != null) ApplyUpgrade(_healthUpgradable.UpgradableTrackData);
        _healthUpgradable.OnUpgraded += ApplyUpgrade;
    }

    protected override void OnDestroy()
    {
        if (_healthUpgradable != null) _healthUpgradable.OnUpgraded -= ApplyUpgrade;
    }

    // Maximum and current health both become the upgrade's value.
    void ApplyUpgrade(UpgradableTrackData record)
    {
        var config = GameConfigManager.Instance;
        if (config == null || _healthProvider == null) return;
        _healthProvider.SetMaxHealth(config.GetAttributeUpgradeValue(EAttributeCategory.SHIP, record), true);
    }
}
