/*
 * Checks buying an upgrade with gold, both when there is enough and when there is not. A
 * successful click is followed through everything it touches: the row's texts and pips, the gold
 * total, the currency event, the static purchase callback and the ship's speed. A refused click
 * must shake the row and leave the texts, the level and the saved files as they were.
 */
using System.IO;
using System.Linq;
using Engine;
using Game.Tests.Ship;
using Xunit;

namespace Game.Tests.Areas;

public class UpgradePanelBuyTests
{
    /// <summary>
    /// Joins path, write time and contents per file, so even a rewrite with the same contents shows
    /// up. Sorting makes two snapshots comparable, and a folder that does not exist counts as
    /// empty.
    /// </summary>
    static string[] Snapshot(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder).OrderBy(f => f).Select(f => f + "|" + File.GetLastWriteTimeUtc(f).Ticks + "|" + File.ReadAllText(f)).ToArray()
            : System.Array.Empty<string>();

    static int UnlockedPips(UpgradeRowRig row) => row.Pips.Count(p => p.IsUnlocked);

    [Fact]
    public void Buying_speed_shows_level_2_the_next_price_a_pip_the_new_gold_total_and_speeds_the_ship_up()
    {
        using var level = new ShipLevel();
        level.GiveGold(500f);
        var panel = level.OpenUpgradePanel();
        var row = panel.Rows[UpgradeEvent.EShipUpgradeType.Speed];
        var config = GameConfigManager.Instance!;
        var prices = config.GetRequirements(EAttributeCategory.SHIP)[EUpgradable.SHIP_SPEED];
        Assert.Equal("Level 1", row.Row.LevelText.text);
        Assert.Equal("$" + prices[0].Value, row.Row.ValueText.text);
        Assert.Equal(0, UnlockedPips(row));
        // Kept so the test can show that the speed really rises, besides matching the configured
        // value.
        float speedBefore = level.Ship.Walk.WalkSpeed;

        // Starts as null, so a missing event is told apart from one with a wrong amount.
        CurrencyWorth? announced = null;
        CurrencyObserver.Instance!.OnCurrencyUpdated += w => announced = w;
        (UpgradeEvent.EShipUpgradeType, int, string, UpgradeEvent.EPurchaseType)? bought = null;
        UpgradeItemDisplayer.OnUpgradeItemBoguhtWithMoneyStatic = (t, l, p, k) => bought = (t, l, p, k);
        try
        {
            Pointer.Click(level.Host, (RectTransform)row.BuyButton.transform);

            Assert.Equal("Level 2", row.Row.LevelText.text);
            Assert.Equal("$" + prices[1].Value, row.Row.ValueText.text);
            Assert.Equal(1, UnlockedPips(row));
            Assert.True(row.Pips[^1].IsUnlocked, "pips fill from the end of the strip");
            // The array's last pip is the leftmost on screen, so a strip that fills from the end
            // looks filled from the left.
            float litX = Pointer.CentreOf(row.Pips[^1]).x;
            Assert.All(row.Pips[..^1], p => Assert.True(Pointer.CentreOf(p).x > litX, "the lit pip is the strip's leftmost"));
            Assert.Equal(500f - prices[0].Value, level.Gold);
            Assert.NotNull(announced);
            Assert.Equal(ECurrency.Gold, announced!.Currency);
            // The event carries the new total, not the amount spent.
            Assert.Equal(500f - prices[0].Value, announced.Count);
            // Levels are zero-based here, so Level 1 in the configuration is what the row calls
            // "Level 2".
            float expected = config.GetAttributes(EAttributeCategory.SHIP)[EUpgradable.SHIP_SPEED].First(a => a.Level == 1).Value;
            Assert.Equal(expected, level.Ship.Walk.WalkSpeed);
            Assert.True(level.Ship.Walk.WalkSpeed > speedBefore);
            // Level 0 and the first price describe the state before the purchase.
            Assert.Equal((UpgradeEvent.EShipUpgradeType.Speed, 0, UpgradeItemDisplayer.PriceText(prices[0].Value), UpgradeEvent.EPurchaseType.Money), bought);
        }
        finally { UpgradeItemDisplayer.OnUpgradeItemBoguhtWithMoneyStatic = null; }
    }

    [Fact]
    public void Too_little_gold_shakes_the_row_keeps_its_texts_and_writes_no_file()
    {
        using var level = new ShipLevel();
        var panel = level.OpenUpgradePanel();
        var row = panel.Rows[UpgradeEvent.EShipUpgradeType.Speed];
        Assert.Equal(0f, level.Gold);
        // Taken once the panel is open, so files written while the level loads belong to the
        // baseline.
        var before = Snapshot(level.UserDataFolder);
        string price = row.Row.ValueText.text;

        // Presses and releases by hand, so the number of frames between the tap and the look at
        // the tilt is known.
        level.Host.Input.MoveMouse(Pointer.CentreOf((RectTransform)row.BuyButton.transform));
        level.Host.Input.MouseDown();
        level.Host.Step();
        level.Host.Input.MouseUp();
        level.Host.Step(6);

        Assert.NotNull(row.Row.ShakeAnim);
        // Six frames after the release the row must be visibly tilted, yet by no more than about
        // five degrees.
        Assert.True(row.Row.transform.localEulerAngles.z > 0.5f && row.Row.transform.localEulerAngles.z < 5.01f, "tilted while shaking");
        level.Host.Step(40);
        // After forty more frames the shake is over and must have put the row back exactly
        // upright.
        Assert.Equal(Vector3.zero, row.Row.transform.localEulerAngles);
        Assert.Equal("Level 1", row.Row.LevelText.text);
        Assert.Equal(price, row.Row.ValueText.text);
        Assert.Equal(before, Snapshot(level.UserDataFolder));
        Assert.Equal(0, level.Level.UpgradePanel.Rows[UpgradeEvent.EShipUpgradeType.Speed].Row.Upgradable.UpgradableTrackData.Level);
    }

    /// <summary>
    /// The cases cover a whole number, one above a thousand that must not be grouped, and a
    /// fraction that must keep its decimal point.
    /// </summary>
    [Theory]
    [InlineData(150f, "150")]
    [InlineData(1250f, "1250")]
    [InlineData(0.5f, "0.5")]
    public void Purchase_events_carry_the_price_as_a_general_float_without_separators(float price, string text) =>
        Assert.Equal(text, UpgradeItemDisplayer.PriceText(price));
}
