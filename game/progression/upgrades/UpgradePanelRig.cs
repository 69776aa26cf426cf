/*
 * Holds references to the parts of a built upgrade panel, with its rows keyed by ship upgrade
 * type.
 */
using System.Collections.Generic;
using Engine;

/// <summary>What <see cref="UpgradePanelRigs.AddUpgradePanel"/> built: the ship-upgrade panel.</summary>
public sealed class UpgradePanelRig
{
    /// <summary>
    /// The null-forgiving defaults only quiet the compiler; the builder must assign these fields
    /// before they are read.
    /// </summary>
    public UpgradePanelVM Prompt = null!;
    public PromptRig<UpgradePanelVM> Frame = null!;
    public UpgradableTabController Tabs = null!;
    public TabItem[] TabButtons = System.Array.Empty<TabItem>();
    public Dictionary<UpgradeEvent.EShipUpgradeType, UpgradeRowRig> Rows = new();
    public TakeMoneyPanel MoneyGift = null!;
}
