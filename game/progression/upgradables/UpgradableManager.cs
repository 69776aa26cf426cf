using Engine;

/// <summary>Finds the upgradables among its active descendants (gathered once) by category and stat.</summary>
public class UpgradableManager : Singleton<UpgradableManager>
{
    [SerializeField] CurrencyController _currencyController;
    Upgradable[]? _upgradables;

    /// <summary>The controller the currency requirements refresh the coin display through.</summary>
    public CurrencyController CurrencyController { get => _currencyController; set => _currencyController = value; }

    Upgradable[] Upgradables => _upgradables ??= GetComponentsInChildren<Upgradable>(false);

    /// <summary>The first upgradable of the category and stat; none when none matches.</summary>
    public Upgradable? GetUpgradable(EAttributeCategory category, EUpgradable type)
    {
        foreach (var upgradable in Upgradables)
            if (upgradable != null && upgradable.AttributeCategory == category && upgradable.UpgradableType == type) return upgradable;
        return null;
    }

    /// <summary>The level of the WEAPON upgradable of the weapon kind (the category is not used); 0 when there is none.</summary>
    public int GetUpgradableLevelByWeaponType(EAttributeCategory category, EWeaponType weaponType)
    {
        EUpgradable stat = weaponType switch
        {
            EWeaponType.Turret => EUpgradable.TURRET,
            EWeaponType.Cannon => EUpgradable.CANNON,
            EWeaponType.FlameThrower => EUpgradable.FLAMETHROWER,
            EWeaponType.GuidedMissile => EUpgradable.GUIDEDMISSILE,
            EWeaponType.Mine => EUpgradable.MINE,
            EWeaponType.Mortar => EUpgradable.MORTAR,
            _ => EUpgradable.None,
        };
        var upgradable = GetUpgradable(EAttributeCategory.WEAPON, stat);
        return upgradable == null ? 0 : upgradable.UpgradableTrackData.Level;
    }
}
