/// <summary>A weapon was equipped.</summary>
public sealed class InventoryEvent : CVAnalyticsCustomEvent
{
    public const string Format = "UI:Inventory:{0}:Equipped";

    public InventoryEvent(EWeaponType weaponType) => WeaponType = weaponType;

    public EWeaponType WeaponType { get; set; }

    /// <summary>
    /// The enum member's name fills the placeholder, so renaming a weapon type changes the text
    /// CVGantryAnalyticsTool sends.
    /// </summary>
    public override string ToString() => string.Format(Format, WeaponType);
}
