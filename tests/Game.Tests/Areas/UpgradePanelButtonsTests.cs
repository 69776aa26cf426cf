/*
 * Covers the panel's buttons beyond a plain purchase: rewarded videos, the money gift, the tabs
 * and a row at its top level. Each test opens the panel in a fresh ShipLevel and taps real buttons
 * through Pointer. Videos come from FakeAdModule, so a reward is expected only after the host has
 * run past RewardedVideoSeconds. Tests that listen to the static purchase callback clear it in a
 * finally block, as it would otherwise stay set for later tests.
 */
using System.Linq;
using Engine;
using Game.Tests.Ship;
using Xunit;

namespace Game.Tests.Areas;

public class UpgradePanelButtonsTests
{
    static void Tap(ShipLevel level, Component target) => Pointer.Click(level.Host, (RectTransform)target.transform);

    [Fact]
    public void A_finished_video_upgrades_the_row_for_free_and_is_announced_with_the_level_before()
    {
        using var level = new ShipLevel();
        var panel = level.OpenUpgradePanel();
        var row = panel.Rows[UpgradeEvent.EShipUpgradeType.Agility];
        // Taken before the tap, because the row shows another price once it is upgraded, while the
        // announcement must carry the old one.
        string priceBefore = UpgradeItemDisplayer.PriceText(row.Row.Price);
        (UpgradeEvent.EShipUpgradeType, int, string, UpgradeEvent.EPurchaseType)? heard = null;
        ShipUpgradeRWButtonWidget.OnShipUpgradedRWStatic = (t, l, p, k) => heard = (t, l, p, k);
        try
        {
            Tap(level, row.VideoButton);
            // The video has only started, so nothing may be granted yet.
            Assert.Equal("Level 1", row.Row.LevelText.text);
            level.Host.RunFor(FakeAdModule.RewardedVideoSeconds + 0.1f);

            Assert.Equal("Level 2", row.Row.LevelText.text);
            Assert.Equal(0f, level.Gold);
            // The announced level is the zero-based one before the upgrade: 0 here, though the row
            // now reads "Level 2".
            Assert.Equal((UpgradeEvent.EShipUpgradeType.Agility, 0, priceBefore, UpgradeEvent.EPurchaseType.Rw), heard);
            var config = GameConfigManager.Instance!;
            Assert.Equal(config.GetAttributeUpgradeValue(EAttributeCategory.SHIP, row.Row.Upgradable.UpgradableTrackData), level.Ship.Movement.RotationalSpeed);
        }
        finally { ShipUpgradeRWButtonWidget.OnShipUpgradedRWStatic = null; }
    }

    [Fact]
    public void Buying_to_the_top_level_shows_MAX_fills_every_pip_greys_the_video_button_and_a_further_tap_shakes()
    {
        using var level = new ShipLevel();
        level.GiveGold(1_000_000f);
        var panel = level.OpenUpgradePanel();
        var row = panel.Rows[UpgradeEvent.EShipUpgradeType.Speed];
        // One pip stands for one purchase, so as many taps as pips lead to the top level.
        int levels = row.Pips.Length;
        Assert.True(levels >= 2);

        // Taps can follow each other without a step between them, since a purchase is done within
        // the click.
        for (int i = 0; i < levels; i++) Tap(level, row.BuyButton);
        level.Host.Step(20);

        Assert.Equal(UpgradeItemDisplayer.MAX_TEXT, row.Row.LevelText.text);
        Assert.Equal(UpgradeItemDisplayer.MAX_TEXT, row.Row.ValueText.text);
        Assert.All(row.Pips, p => Assert.True(p.IsUnlocked));
        Assert.Same(row.Row.DisabledSprite, row.BuyButton.GetComponent<Image>()!.sprite);
        Assert.False(row.VideoButton.Button!.interactable, "the video button follows purchases with gold too");
        // Taken after the purchases, so the comparison at the end shows that the further tap costs
        // nothing.
        float gold = level.Gold;

        Tap(level, row.BuyButton);
        level.Host.Step(3);
        Assert.NotNull(row.Row.ShakeAnim);
        // Checked three frames after the tap, while the shake is still running.
        Assert.True(row.Row.ShakeAnim!.IsPlaying());
        Assert.Equal(gold, level.Gold);
    }

    [Fact]
    public void The_money_gift_names_the_configured_amount_and_a_finished_video_adds_it()
    {
        using var level = new ShipLevel();
        var panel = level.OpenUpgradePanel();
        int amount = GameConfigManager.Instance!.GameConfig.RewardMoneyAmount;
        Assert.Equal("Get <size=55>$" + amount + "</size>", panel.MoneyGift.ButtonTMP.text);

        Tap(level, panel.MoneyGift.Button);
        level.Host.RunFor(FakeAdModule.RewardedVideoSeconds + 0.1f);

        // No gold was given in this test, so the total is the gift itself.
        Assert.Equal(amount, level.Gold);
    }

    [Fact]
    public void Tabs_show_one_page_and_leave_the_other_tabs_clickable()
    {
        using var level = new ShipLevel();
        var panel = level.OpenUpgradePanel();
        // The argument true brings in the inactive pages too; without it the page of the second
        // tab would be missing from the later check.
        var pages = panel.Frame.Content.GetComponentsInChildren<ContentItem>(true);
        Assert.Equal(new[] { ETabCategory.TAB_1 }, pages.Where(p => p.gameObject.activeSelf).Select(p => p.TabCategory));

        Tap(level, panel.TabButtons[1]);
        level.Host.Step();

        Assert.Equal(new[] { ETabCategory.TAB_2 }, pages.Where(p => p.gameObject.activeSelf).Select(p => p.TabCategory));
        // The open tab's own button is disabled, and the others stay usable.
        Assert.False(panel.TabButtons[1].GetComponent<Button>()!.interactable);
        Assert.True(panel.TabButtons[0].GetComponent<Button>()!.interactable);
        Assert.Equal("Level 1", panel.Rows[UpgradeEvent.EShipUpgradeType.Health].Row.LevelText.text);
    }

    [Fact]
    public void A_video_that_ends_after_gold_bought_the_top_level_upgrades_nothing_and_announces_nothing()
    {
        using var level = new ShipLevel();
        level.GiveGold(1_000_000f);
        var panel = level.OpenUpgradePanel();
        var row = panel.Rows[UpgradeEvent.EShipUpgradeType.Speed];
        // Stops one purchase short of the top, so the video button is still enabled and one level
        // is left to compete for.
        for (int i = 0; i < row.Pips.Length - 1; i++) Tap(level, row.BuyButton);
        Assert.True(row.VideoButton.Button!.interactable);
        int heard = 0;
        ShipUpgradeRWButtonWidget.OnShipUpgradedRWStatic = (_, _, _, _) => heard++;
        try
        {
            Tap(level, row.VideoButton);
            // Buys the last level while the video is playing, so its reward finds nothing left to
            // upgrade.
            Tap(level, row.BuyButton);
            Assert.Equal(UpgradeItemDisplayer.MAX_TEXT, row.Row.LevelText.text);
            level.Host.RunFor(FakeAdModule.RewardedVideoSeconds + 0.1f);

            Assert.Equal(0, heard);
            // The level must stop at the number of pips: with three pips, two taps give 2, the
            // gold tap gives 3, and the video must not make it 4.
            Assert.Equal(row.Pips.Length, row.Row.Upgradable.UpgradableTrackData.Level);
        }
        finally { ShipUpgradeRWButtonWidget.OnShipUpgradedRWStatic = null; }
    }

    [Fact]
    public void The_video_button_of_a_lighthouse_row_reads_the_lighthouse_prices()
    {
        using var level = new ShipLevel();
        var panel = level.OpenUpgradePanel();
        Tap(level, panel.TabButtons[2]);
        level.Host.Step();
        // This row's prices belong to the lighthouse category; a button that looked them up among
        // the ship's would not find its level open for upgrade.
        var row = panel.Rows[UpgradeEvent.EShipUpgradeType.Range];

        Assert.Equal("Level 1", row.Row.LevelText.text);
        Assert.True(row.VideoButton.Button!.interactable);
    }
}
