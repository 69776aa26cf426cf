/*
 * Plays the purchase of the first helpers as a player would: give gold, open the upgrade panel,
 * click the row's tab, then its buy button. The test then follows the purchase through the gold
 * total, the level text, the spawner and the saved file.
 */
using System.IO;
using System.Linq;
using Engine;
using Game.Tests.Ship;
using TestSupport;
using Xunit;

namespace Game.Tests.Areas;

public class HelperRowTests
{
    [Fact]
    public void Buying_the_helpers_row_on_the_hull_tab_hires_the_first_helpers_and_saves_the_level()
    {
        using var level = new ShipLevel();
        level.GiveGold(1000f);
        var panel = level.OpenUpgradePanel();
        var row = panel.Rows[UpgradeEvent.EShipUpgradeType.Helpers];
        var spawner = level.Level.Helpers!;
        Assert.Empty(spawner.Spawned);

        Pointer.Click(level.Host, (RectTransform)panel.TabButtons[(int)UpgradePanelRigs.HelperRow.Tab].transform);
        // A frame lets the tab switch take effect before the button is looked at and clicked.
        level.Host.Step();
        Assert.True(row.BuyButton.gameObject.activeInHierarchy);
        Assert.Equal("Helpers", row.Name.text);
        Assert.Equal("Level 1", row.Row.LevelText.text);
        Pointer.Click(level.Host, (RectTransform)row.BuyButton.transform);
        level.Host.Step(10);

        // Index 0 holds the price for leaving "Level 1", as prices count from zero and the label
        // from one.
        var price = GameConfigManager.Instance!.GetRequirements(EAttributeCategory.SHIP)[EUpgradable.HELPER_HIRE][0].Value;
        Assert.Equal(1000f - price, level.Gold);
        Assert.Equal("Level 2", row.Row.LevelText.text);
        Assert.True(spawner.Spawned.Count > 0);
        var saved = File.ReadAllText(Path.Combine(level.UserDataFolder, "UpgradableData.json"));
        Assert.Contains(HelperRigs.HireUpgradableId, saved);
    }
}
