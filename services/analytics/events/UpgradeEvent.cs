/*
 * Carries one purchase, and the constructor chosen decides whether it counts as a ship or a weapon
 * upgrade. ToString then reads UpgradeType to pick the matching name and builds the single text
 * that CVGantryAnalyticsTool forwards.
 */
using System.Globalization;

/// <summary>A ship or weapon upgrade bought, at its new level, for its price, with money or a rewarded video.</summary>
public sealed class UpgradeEvent : CVAnalyticsCustomEvent
{
    public const string Format = "UI:Upgrade:{0}:{1},{2},{3},{4}";

    public enum EUpgradeType
    {
        ShipUpgrade = 0,
        WeaponUpgrade = 1,
    }

    public enum EShipUpgradeType
    {
        Speed = 0,
        Agility = 1,
        Health = 2,
        Range = 3,
        Helpers = 4,
        HelperSpeed = 5,
    }

    public enum EPurchaseType
    {
        /// <summary>Paid by watching a rewarded video.</summary>
        Rw = 0,
        Money = 1,
    }

    /// <summary>
    /// WeaponType keeps its default here and means nothing; check UpgradeType before reading either
    /// of the two specific types.
    /// </summary>
    public UpgradeEvent(EShipUpgradeType shipUpgradeType, int level, string price, EPurchaseType purchaseType)
    {
        UpgradeType = EUpgradeType.ShipUpgrade;
        ShipUpgradeType = shipUpgradeType;
        Level = level;
        Price = price;
        PurchaseType = purchaseType;
    }

    public UpgradeEvent(EWeaponType weaponType, int level, string price, EPurchaseType purchaseType)
    {
        UpgradeType = EUpgradeType.WeaponUpgrade;
        WeaponType = weaponType;
        Level = level;
        Price = price;
        PurchaseType = purchaseType;
    }

    public EUpgradeType UpgradeType { get; set; }
    public EShipUpgradeType ShipUpgradeType { get; set; }
    public EWeaponType WeaponType { get; set; }
    public EPurchaseType PurchaseType { get; set; }
    public int Level { get; set; }
    public string Price { get; set; }

    public override string ToString()
    {
        string what = UpgradeType == EUpgradeType.WeaponUpgrade ? WeaponType.ToString() : ShipUpgradeType.ToString();
        // Speed at level 3 for "250" with Money gives "UI:Upgrade:ShipUpgrade:Speed,3,250,Money".
        // Price goes in exactly as the caller wrote it; the invariant culture matters only for the
        // level number.
        return string.Format(CultureInfo.InvariantCulture, Format, UpgradeType, what, Level, Price, PurchaseType);
    }
}
