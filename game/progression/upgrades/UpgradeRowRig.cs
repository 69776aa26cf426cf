using Engine;

/// <summary>One upgrade row as <see cref="UpgradePanelRigs"/> built it.</summary>
public sealed class UpgradeRowRig
{
    public UpgradeItemDisplayer Row = null!;
    public Button BuyButton = null!;
    public ShipUpgradeRWButtonWidget VideoButton = null!;
    public UpgradeLevelBarHandler[] Pips = System.Array.Empty<UpgradeLevelBarHandler>();
    public Text Name = null!;
}
