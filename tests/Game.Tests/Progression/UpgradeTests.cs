/*
 * Follows an upgrade purchase from the price check through the level, the balance and the order of
 * file writes to the state after a restart. Tests open an EconomyScene host on a temporary folder,
 * collect gold and call TryUpgrade, where false pays in gold and true stands for a rewarded video.
 * PurchaseWrites lists the expected writes of a paid upgrade, and the failure and kill tests use
 * positions in that list to choose where to break it. The order matters: the level reaches the
 * disk before the lowered balance, so an interruption can't cost gold without giving the upgrade.
 * The last tests cover level lookups and the views that follow a level.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Tests.Support;
using TestSupport;
using Xunit;

namespace Game.Tests.Progression;

/// <summary>Buying SHIP_SPEED with the shipped prices (level 1: 50, level 2: 80).</summary>
public class UpgradeTests
{
    /// <summary>
    /// Looked up again on each use, so after a restart it gives the new host's object rather than
    /// one kept from the old host.
    /// </summary>
    static Upgradable ShipSpeed => EconomyScene.Upgradable(EAttributeCategory.SHIP, EUpgradable.SHIP_SPEED);

    /// <summary>
    /// Positions run from 0 to 6 and are used as the failing or killedAt numbers below, so a change
    /// in the order changes what those cases mean.
    /// </summary>
    static readonly string[] PurchaseWrites =
    {
        "UpgradableData", // the new level first
        "CurrencyInventoryData", "UnlockableData", "UpgradableData", "WeaponSlotData", "UserExperienceData", // the user's save
        "UpgradableData", // the finished upgrade
    };

    static string Gold(string count) => SaveText.Of(SaveText.Currency("Gold", count), SaveText.Currency("Gem", "0"));

    /// <summary>
    /// Cuts the line after the ship_speed id out of the file, up to the record's closing brace. At
    /// level 1 it returns "Level": 1, with quotes and trailing comma. It relies on Level being
    /// written directly after TrackID, and it throws if the record is missing.
    /// </summary>
    static string ShipSpeedLevel(SaveFolder folder) =>
        folder.Read("UpgradableData").Split("\"ship_speed\",")[1].Split('}')[0].Trim().Split('\n')[0].Trim();

    [Fact]
    public void Collect_500_gold_and_buy_ship_speed_twice()
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        var upgraded = new List<int>();
        // The handler is attached to the first host's object, so it counts just the two purchases
        // made there.
        ShipSpeed.OnUpgraded += r => upgraded.Add(r.Level);
        Assert.Equal("\"Level\": 0,", ShipSpeedLevel(folder)); // every run upgradable wrote its record when enabled

        EconomyScene.Collect(500f);
        Assert.Equal(Gold("500"), folder.Read("CurrencyInventoryData"));

        // Opened after the collection, whose own write to the currency file would otherwise head
        // the list.
        using var writes = EconomyScene.Faults();
        Haptics.ClearRecorded();
        Assert.True(ShipSpeed.TryUpgrade(false));
        // Level 1 costs 50, so 500 becomes 450.
        Assert.Equal((1, 450f), (ShipSpeed.UpgradableTrackData.Level, EconomyScene.Gold));
        Assert.Equal(Gold("450"), folder.Read("CurrencyInventoryData"));
        Assert.Equal("\"Level\": 1,", ShipSpeedLevel(folder));
        // The level is written twice, at the start and at the end, with the five files of the
        // user's save in between.
        Assert.Equal(PurchaseWrites, writes.Writes);
        Assert.Equal(450f, EconomyScene.Controller.GetCurrentCurrencyWithType(ECurrency.Gold));
        Assert.Equal((ECurrency.Gold, 450f), CoinListener.Heard.Last());
        Assert.Equal(new[] { HapticPreset.LightImpact }, Haptics.Recorded);

        // Emptied so that the second purchase is compared with the full sequence by itself.
        writes.Writes.Clear();
        Assert.True(ShipSpeed.TryUpgrade(false));
        // Level 2 costs 80, so 450 becomes 370.
        Assert.Equal((2, 370f), (ShipSpeed.UpgradableTrackData.Level, EconomyScene.Gold));
        Assert.Equal(Gold("370"), folder.Read("CurrencyInventoryData"));
        Assert.Equal("\"Level\": 2,", ShipSpeedLevel(folder));
        Assert.Equal(PurchaseWrites, writes.Writes);
        Assert.Equal(new[] { 1, 2 }, upgraded);
        // Speed goes from 6 at level 0 to 6.5 and then to 7 at level 2.
        Assert.Equal(7f, GameConfigManager.Instance!.GetAttributeUpgradeValue(EAttributeCategory.SHIP, ShipSpeed.UpgradableTrackData));

        // A new host on the same folder reads the same state.
        host.Dispose();
        using var again = EconomyScene.Host(folder);
        Assert.Equal((2, 370f), (ShipSpeed.UpgradableTrackData.Level, EconomyScene.Gold));
        // The first thing the listener hears under the second host is the stored balance, not a
        // zero or the earlier 500.
        Assert.Equal((ECurrency.Gold, 370f), CoinListener.Heard[0]);
    }

    [Fact]
    public void An_unaffordable_purchase_writes_nothing_and_buzzes()
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        // Half a coin below the price of 50, so a test that rounded the balance would let the
        // purchase through.
        EconomyScene.Collect(49.5f);
        // The filter skips files that don't exist yet. Comparing the two dictionaries later
        // catches both changed text and newly created files.
        var before = EconomyScene.SaveFiles.Where(folder.Exists).ToDictionary(f => f, folder.Read);
        using var writes = EconomyScene.Faults();
        Haptics.ClearRecorded();

        Assert.False(ShipSpeed.TryUpgrade(false));
        Assert.Empty(writes.Writes);
        Assert.Equal((0, 49.5f), (ShipSpeed.UpgradableTrackData.Level, EconomyScene.Gold));
        Assert.Equal(before, EconomyScene.SaveFiles.Where(folder.Exists).ToDictionary(f => f, folder.Read));
        // The same haptic as for a successful purchase, so it can't be used to tell the two apart.
        Assert.Equal(new[] { HapticPreset.LightImpact }, Haptics.Recorded);
        Assert.False(ShipSpeed.RequirementExecutor.IsInprogress);
    }

    [Fact]
    public void Buying_the_last_level_with_exactly_its_price_leaves_zero_and_the_next_is_refused()
    {
        using var folder = new SaveFolder();
        // Starting at level 9 puts the next purchase on the last level, which costs 1920.
        folder.Write("UpgradableData", "{\"Trackables\": [{\"TrackID\": \"ship_speed\", \"Level\": 9, \"Type\": \"SHIP_SPEED\", \"Category\": \"SHIP\"}]}");
        using var host = EconomyScene.Host(folder);
        EconomyScene.Collect(1920f);
        Assert.True(ShipSpeed.TryUpgrade(false));
        Assert.Equal((10, 0f), (ShipSpeed.UpgradableTrackData.Level, EconomyScene.Gold));
        Assert.Equal(0f, EconomyScene.Controller.GetCurrentCurrencyWithType(ECurrency.Gold));

        // With 5000 gold on hand, the refusal can only come from the level limit.
        EconomyScene.Collect(5000f);
        using var writes = EconomyScene.Faults();
        Assert.False(ShipSpeed.TryUpgrade(false));
        // A rewarded video doesn't get past the limit either.
        Assert.False(ShipSpeed.TryUpgrade(true));
        Assert.Empty(writes.Writes);
        Assert.Equal((10, 5000f), (ShipSpeed.UpgradableTrackData.Level, EconomyScene.Gold));
    }

    [Fact]
    public void A_rewarded_video_upgrade_changes_no_gold_and_writes_only_the_upgradable_file()
    {
        using var folder = new SaveFolder();
        folder.Write("UpgradableData", "{\"Trackables\": [{\"TrackID\": \"ship_speed\", \"Level\": 2, \"Type\": \"SHIP_SPEED\", \"Category\": \"SHIP\"}]}");
        using var host = EconomyScene.Host(folder);
        // 30 gold wouldn't cover even the first level's price of 50, so success shows that gold
        // isn't tested on this path.
        EconomyScene.Collect(30f);
        using var writes = EconomyScene.Faults();
        Assert.True(ShipSpeed.TryUpgrade(true));
        Assert.Equal((3, 30f), (ShipSpeed.UpgradableTrackData.Level, EconomyScene.Gold));
        // One write instead of seven: neither the balance nor the rest of the user's save is
        // touched.
        Assert.Equal(new[] { "UpgradableData" }, writes.Writes);
        Assert.Equal(Gold("30"), folder.Read("CurrencyInventoryData"));
    }

    [Theory]
    [InlineData(0)] // the new level
    [InlineData(1)] // the lowered balance
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)] // the last file of the user's save
    public void A_failed_write_during_a_purchase_restores_memory_and_disk_and_leaves_the_executor_idle(int failing)
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        EconomyScene.Collect(500f);
        // Taken before the purchase, so it holds the old text of each file that exists by then.
        var before = EconomyScene.SaveFiles.Where(folder.Exists).ToDictionary(f => f, folder.Read);
        // Cleared so that the last balance heard further down must come from the purchase or its
        // undoing.
        CoinListener.Heard.Clear();
        using var log = new LogCapture();

        // A single position fails. The writes that restore the files come at later positions and
        // go through, which is what lets the disk recover.
        using (var faults = EconomyScene.Faults((i, _) => i == failing))
        {
            Assert.False(ShipSpeed.TryUpgrade(false));
            // Single also demands that exactly one write failed, and the name ties the position to
            // the expected file.
            Assert.Equal(PurchaseWrites[failing], faults.Failed.Single());
        }

        Assert.Equal((0, 500f), (ShipSpeed.UpgradableTrackData.Level, EconomyScene.Gold));
        Assert.Equal(500f, EconomyScene.Controller.GetCurrentCurrencyWithType(ECurrency.Gold));
        // Listeners must be told the restored balance, or a display that had heard 450 would go on
        // showing it.
        Assert.Equal((ECurrency.Gold, 500f), CoinListener.Heard.Last());
        Assert.Equal("\"Level\": 0,", ShipSpeedLevel(folder));
        Assert.Equal(Gold("500"), folder.Read("CurrencyInventoryData"));
        // For a late failure, such as position 5, this covers files that had already been
        // rewritten with the new state.
        foreach (var (file, text) in before) Assert.Equal(text, folder.Read(file));
        Assert.Contains(log.Errors, e => e.Contains("restored"));
        Assert.False(ShipSpeed.RequirementExecutor.IsInprogress);

        Assert.True(ShipSpeed.TryUpgrade(false)); // idle: the next purchase goes through
        Assert.Equal((1, 450f), (ShipSpeed.UpgradableTrackData.Level, EconomyScene.Gold));
    }

    [Fact]
    public void A_failure_of_the_last_rewrite_keeps_the_saved_upgrade()
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        EconomyScene.Collect(500f);
        // Position 6 is the closing rewrite of the level. The level and the balance are already on
        // disk by then, so the purchase counts as done and isn't undone.
        using (EconomyScene.Faults((i, _) => i == PurchaseWrites.Length - 1))
            Assert.True(ShipSpeed.TryUpgrade(false));
        Assert.Equal((1, 450f), (ShipSpeed.UpgradableTrackData.Level, EconomyScene.Gold));
        Assert.Equal("\"Level\": 1,", ShipSpeedLevel(folder));
        Assert.Equal(Gold("450"), folder.Read("CurrencyInventoryData"));
        Assert.False(ShipSpeed.RequirementExecutor.IsInprogress);
    }

    /// <summary>
    /// The process dies at a write of the purchase: that write and every later one never reach the disk (the
    /// injected failure leaves the file as it was, and nothing after it is written). A restart must never show
    /// the payment without the upgrade.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 500f)]
    [InlineData(1, 1, 500f)] // the upgrade without its payment: the player loses nothing
    [InlineData(2, 1, 450f)]
    [InlineData(3, 1, 450f)]
    [InlineData(4, 1, 450f)]
    [InlineData(5, 1, 450f)]
    [InlineData(6, 1, 450f)]
    [InlineData(7, 1, 450f)] // no kill: the purchase completes
    public void A_kill_between_the_purchase_writes_never_keeps_the_payment_without_the_upgrade(int killedAt, int level, float gold)
    {
        using var folder = new SaveFolder();
        // The end of this scope stands in for the end of the process; what follows sees just the
        // files.
        using (var host = EconomyScene.Host(folder))
        {
            EconomyScene.Collect(500f);
            // From killedAt on, every write fails, including any that would restore the old state.
            // At 1 the level alone is on disk, giving level 1 with 500 gold; at 2 the balance is
            // there too, giving 450. At 7 nothing fails, because the purchase makes writes 0 to 6.
            using var faults = EconomyScene.Faults((i, _) => i >= killedAt);
            using var log = new LogCapture();
            // The result is ignored on purpose, as it differs between the cases and a dead process
            // couldn't report it.
            ShipSpeed.TryUpgrade(false);
        }

        using var restarted = EconomyScene.Host(folder);
        Assert.Equal((level, gold), (ShipSpeed.UpgradableTrackData.Level, EconomyScene.Gold));
        // States the rule itself, apart from the exact numbers: gold below 500 with the level
        // still at 0 is ruled out.
        Assert.False(EconomyScene.Gold < 500f && ShipSpeed.UpgradableTrackData.Level == 0);
    }

    [Fact]
    public void Weapon_levels_are_read_from_the_weapon_upgradables_the_mortar_from_its_own()
    {
        using var folder = new SaveFolder();
        folder.Write("UpgradableData", "{\"Trackables\": [{\"TrackID\": \"weapon_mortar\", \"Level\": 3, \"Type\": \"MORTAR\", \"Category\": \"WEAPON\"}]}");
        using var host = EconomyScene.Host(folder);
        // The weapon type is enough to find the upgradable here, although the category passed is
        // NONE.
        Assert.Equal(3, UpgradableManager.Instance!.GetUpgradableLevelByWeaponType(EAttributeCategory.NONE, EWeaponType.Mortar));
        // Mine has no record in the seeded file, so it reads as level 0 and doesn't pick up the
        // mortar's 3.
        Assert.Equal(0, UpgradableManager.Instance.GetUpgradableLevelByWeaponType(EAttributeCategory.NONE, EWeaponType.Mine));
        // Category and type must both match; a mortar isn't found under SHIP.
        Assert.Null(UpgradableManager.Instance.GetUpgradable(EAttributeCategory.SHIP, EUpgradable.MORTAR));
    }

    /// <summary>
    /// At level 2 the additive handler shows the entries at or below the level, 0 and 1. The switch
    /// handler shows just an exact match, and with no entry for 2 it shows nothing.
    /// </summary>
    [Theory]
    [InlineData(typeof(UpgradableUpgradeAdditiveHandler), true, true, false)]
    [InlineData(typeof(UpgradableUpgradeSwitchHandler), false, false, false)]
    public void Level_object_handlers_at_level_two_with_entries_for_zero_one_and_three(System.Type handlerType, bool level0, bool level1, bool level3)
    {
        using var folder = new SaveFolder();
        folder.Write("UpgradableData", "{\"Trackables\": [{\"TrackID\": \"ship_slots\", \"Level\": 2, \"Type\": \"SLOTS\", \"Category\": \"SHIP\"}]}");
        var objects = new Dictionary<int, GameObject>();
        // The callback adds the view while the scene is being built, so its objects are in place
        // before the first step.
        using var host = EconomyScene.Host(folder, more: () =>
        {
            var controller = new GameObject("Slots View").AddComponent<UpgradableUpgradeController>();
            controller.AttributeCategory = EAttributeCategory.SHIP;
            controller.UpgradableType = EUpgradable.SLOTS;
            var handler = (UpgradableUpgradeHandler)controller.gameObject.AddComponent(handlerType);
            foreach (int level in new[] { 0, 1, 3 })
            {
                var go = new GameObject("Level " + level);
                go.transform.SetParent(controller.transform, false);
                // Objects start hidden for the additive handler and visible for the switch
                // handler. The handler therefore has to turn 0 and 1 on in one case and all three
                // off in the other; a handler that did nothing would fail.
                go.SetActive(handlerType == typeof(UpgradableUpgradeSwitchHandler));
                objects[level] = go;
                handler.LevelObjects[level] = new List<GameObject> { go };
            }
        });
        host.Step();
        Assert.Equal((level0, level1, level3), (objects[0].activeSelf, objects[1].activeSelf, objects[3].activeSelf));
    }

    [Fact]
    public void The_station_label_shows_the_truncated_value_times_the_item_worth_and_follows_upgrades()
    {
        using var folder = new SaveFolder();
        // Filled inside the scene callback, which has run by the time the host is returned.
        Text? label = null;
        using var host = EconomyScene.Host(folder, more: () =>
        {
            var station = new GameObject("Station");
            var worth = station.AddComponent<CurrencyWorthDefiner>();
            worth.Count = 2.5f;
            label = station.AddComponent<Text>();
            // The handler gets its label, worth and upgradable through Init, before the first step
            // writes the text.
            station.AddComponent<AutomatUpgradeUiHandler>().Init(label, worth, EAttributeCategory.SHIP, EUpgradable.SHIP_SPEED);
        });
        host.Step();
        Assert.Equal("$ 15", label!.text); // (int)6 x 2.5
        // The free upgrade path is used because no gold has been collected.
        Assert.True(ShipSpeed.TryUpgrade(true));
        // The value is truncated before it is multiplied; 6.5 x 2.5 would have shown 16.25.
        Assert.Equal("$ 15", label.text); // (int)6.5 x 2.5
        Assert.True(ShipSpeed.TryUpgrade(true));
        // At level 2 the value is 7, and 7 x 2.5 gives 17.5, so the product itself keeps its
        // fraction.
        Assert.Equal("$ 17.5", label.text);
    }
}
