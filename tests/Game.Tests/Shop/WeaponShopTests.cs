/*
 * Checks the weapon shop from the first grant of money to equipped weapons, by clicking real
 * buttons in a headless level and reading back gold, labels, events and save files. Each test
 * starts from its own save folder; a restart is played by disposing one ShopLevel and building
 * another on the same folder. Tests other than the first sail to the island through OpenShop
 * before they touch a card. Widget events are static and outlive a level, so handlers are removed
 * in a finally block.
 */
using System.Linq;
using Engine;
using Engine.IO;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Shop;

public class WeaponShopTests
{
    static GameConfig Config => GameConfigManager.Instance!.GameConfig;

    /// <summary>
    /// Covers the grant on a new save and its absence on the next start. Memory, the preferences
    /// file and the user's record files are all inspected, because the second start has only the
    /// files to go by.
    /// </summary>
    [Fact]
    public void A_fresh_save_holds_the_starting_money_less_the_starting_weapons_price_and_the_weapon_in_no_slot()
    {
        using var folder = new SaveFolder();
        float price;
        // The block ends the first host before the second one opens the same folder.
        using (var level = new ShopLevel(folder))
        {
            var starting = Config.StartingWeapon;
            Assert.NotEqual(EWeaponType.None, starting);
            var purchase = level.Level.WeaponUnlocks.GetWeaponData(starting).PurchaseUnlockable;
            // The count reads 0 here, so the gold expected below is the whole of StartingMoney,
            // both now and after the restart.
            price = purchase.CurrencyTrackData.CurrentCount;
            Assert.Equal(0f, price);
            Assert.Equal(Config.StartingMoney - price, level.Gold);
            Assert.True(purchase.TrackData.IsUnlocked);
            Assert.Equal(1, Preferences.GetInt(StartingWeaponGiver.FirstTimeKey));
            // Flushed with the grant, so that a run killed now does not grant the money again.
            Assert.Contains("\"" + StartingWeaponGiver.FirstTimeKey + "\"", System.IO.File.ReadAllText(System.IO.Path.Combine(folder.Path, "preferences.json")));

            var slots = level.SaveFile("WeaponSlotData");
            foreach (var spec in ShopContent.Current.Slots) Assert.Contains($"\"TrackID\": \"{spec.Id}\"", slots);
            // One None for each slot in the content proves that the starting weapon is owned but
            // not mounted anywhere.
            Assert.Equal(ShopContent.Current.Slots.Count, CountOf(slots, "\"SelectedWeapon\": \"None\""));
            Assert.All(level.Level.WeaponSlots, s => Assert.Equal(0, s.InstantiatedWeapons.childCount));
            Assert.Contains("\"" + ShopRigs.PurchaseId(starting) + "\"", level.SaveFile("UnlockableData"));
        }

        // "FirstTime" is there: a second start grants nothing again.
        using var again = new ShopLevel(folder);
        again.Host.Step(5);
        Assert.Equal(Config.StartingMoney - price, again.Gold);
    }

    /// <summary>
    /// Counts occurrences by how much shorter the text gets without them: removing "ab" from
    /// "abcab" leaves 1 of 5 characters, and 4 / 2 = 2. Overlapping matches count once, and an
    /// empty part makes Replace throw.
    /// </summary>
    static int CountOf(string text, string part) => (text.Length - text.Replace(part, "").Length) / part.Length;

    /// <summary>
    /// Follows one cannon through purchase, slot choice, save and restart. The second level sees
    /// nothing of the first but the folder, so the weapon on the hull must come from the saved slot
    /// record.
    /// </summary>
    [Fact]
    public void Buying_a_card_then_choosing_a_slot_and_the_card_equips_it_and_a_restart_puts_it_on_the_tiers_mount()
    {
        using var folder = new SaveFolder();
        var bow = ShopContent.Current.Slots[0];
        var events = new System.Collections.Generic.List<string>();
        // Turns the three event arguments into the analytics text, so one string comparison covers
        // weapon, level, price and kind of purchase.
        System.Action<EWeaponType, int, string> bought = (t, l, p) => events.Add(new UpgradeEvent(t, l, p, UpgradeEvent.EPurchaseType.Money).ToString());
        WeaponBuyButtonWidget.OnWeaponBoughtStatic += bought;
        try
        {
            using (var level = new ShopLevel(folder))
            {
                level.GiveGold(ShopContent.Current.PriceOf(EWeaponType.Cannon));
                var shop = level.OpenShop();
                Assert.True(shop.Shop.gameObject.activeInHierarchy);
                var cannon = shop.Cards[EWeaponType.Cannon];
                Assert.Equal("250 $", cannon.BuyText.text);
                Assert.True(cannon.Buy.gameObject.activeSelf);

                Pointer.Click(level.Host, cannon.Buy);
                Assert.True(cannon.Card.IsBought);
                Assert.False(cannon.Buy.gameObject.activeSelf);
                Assert.True(cannon.Upgrade.gameObject.activeSelf);
                Assert.Equal(new[] { "UI:Upgrade:WeaponUpgrade:Cannon,0,250,Money" }, events);

                // The slot is picked first and the card second; the card click then puts its
                // weapon into that slot.
                Pointer.Click(level.Host, shop.SlotButtons[0]);
                Pointer.Click(level.Host, cannon.Card);
                level.Host.Step(5);

                // Looks for slot id and weapon within one record, since finding them separately
                // could match two different slots.
                Assert.Contains(SaveText.Record(("TrackID", $"\"{bow.Id}\""), ("SelectedWeapon", "\"Cannon\"")), level.SaveFile("WeaponSlotData"));
                Assert.True(shop.SlotButtons[0].WeaponTypeToWeaponIcons[EWeaponType.Cannon].activeSelf);
            }

            using var restarted = new ShopLevel(folder);
            var slot = restarted.Level.WeaponSlots[0];
            Assert.Equal(EWeaponType.Cannon, slot.SelectedWeaponType);
            var mount = slot.CurrentMount()!;
            // The mount has to belong to the first hull, the one in use on this save, and not to
            // the mounts of another tier.
            Assert.Same(restarted.Level.Ship.Hulls[0].transform, mount.parent);
            var weapons = slot.InstantiatedWeapons.GetComponentsInChildren<Weapon>();
            // A mount has one child for each weapon it carries, so the number of spawned weapons
            // follows the mount and is not fixed at one.
            Assert.Equal(mount.childCount, weapons.Length);
            Assert.All(weapons, w => Assert.Equal(EWeaponType.Cannon, w.WeaponType));
            Assert.True(Vector3.Distance(mount.GetChild(0).position, weapons[0].transform.position) < 0.01f);
        }
        finally { WeaponBuyButtonWidget.OnWeaponBoughtStatic -= bought; }
    }

    /// <summary>
    /// An index missing from the limit table must be treated like a reached limit, not as unlimited
    /// upgrading or an exception.
    /// </summary>
    [Fact]
    public void A_shop_index_without_a_level_limit_closes_the_upgrades_as_the_limit_reached()
    {
        using var folder = new SaveFolder();
        using var level = new ShopLevel(folder);
        // Captures before the shop opens, so that the count of messages at the end covers the
        // whole visit.
        using var logs = new LogCapture();
        var shop = level.OpenShop();
        var turret = shop.Cards[EWeaponType.Turret];
        Assert.Equal(UpgradeItemDisplayer.PriceText(80f) + WeaponBuyButtonWidget.PriceSuffix, turret.UpgradeText.text);

        shop.Shop.WeaponShopIndex = 99;
        turret.Upgrade.Refresh();
        turret.Video.Refresh();
        // Refreshed a second time on purpose: three refreshes across two buttons must still leave
        // a single log entry about index 99.
        turret.Upgrade.Refresh();

        Assert.Equal(WeaponUpgradeButtonWidget.UnlockNewIslandText, turret.UpgradeText.text);
        Assert.False(turret.Upgrade.Button!.interactable);
        Assert.False(turret.Video.Button!.interactable);
        Assert.Single(logs.Entries.Where(e => e.Message.Contains("weapon shop index 99")));
    }

    [Fact]
    public void Upgrading_with_gold_up_to_the_islands_limit_grants_experience_then_asks_for_a_new_island()
    {
        using var folder = new SaveFolder();
        using var level = new ShopLevel(folder);
        var said = new System.Collections.Generic.List<string>();
        System.Action<EWeaponType, int, string> upgraded = (t, l, p) => said.Add(t + "," + l + "," + p);
        WeaponUpgradeButtonWidget.OnWeaponUpgradedWithMoneyStatic += upgraded;
        try
        {
            level.GiveGold(1000f);
            var shop = level.OpenShop();
            var turret = shop.Cards[EWeaponType.Turret];
            int limit = Config.WeaponShopIndexToUpgradeLevelLimit[shop.Shop.WeaponShopIndex];
            float gold = level.Gold;
            // Track levels start at 0 while the label starts at 1, so a limit of 4 allows three
            // upgrades: the track ends at 3 and the label reads 4.
            for (int i = 0; i < limit - 1; i++) Pointer.Click(level.Host, turret.Upgrade);

            Assert.Equal(limit - 1, turret.Upgrade.WeaponUpgradable!.UpgradableTrackData.Level);
            Assert.Equal(new[] { "Turret,0,80", "Turret,1,120", "Turret,2,180" }, said);
            // The three prices sum to 380, well within the 1000 given, so the button closes
            // because of the limit and not for lack of gold.
            Assert.Equal(gold - 80f - 120f - 180f, level.Gold);
            Assert.Equal(WeaponUpgradeButtonWidget.UnlockNewIslandText, turret.UpgradeText.text);
            Assert.False(turret.Upgrade.Button!.interactable);
            Assert.False(turret.Video.Button!.interactable);
            Assert.Equal(limit.ToString(), turret.LevelText.text);
            // 20 + 35 + 50 experience: past the first level's 100.
            Assert.Equal(2, ExperienceManager.Instance!.CurrentLevel);
        }
        finally { WeaponUpgradeButtonWidget.OnWeaponUpgradedWithMoneyStatic -= upgraded; }
    }

    [Fact]
    public void Prices_out_of_reach_read_clearly_on_their_buttons()
    {
        using var folder = new SaveFolder();
        using var level = new ShopLevel(folder);
        var shop = level.OpenShop();
        int looked = 0;
        foreach (var (kind, card) in shop.Cards)
        {
            var buy = card.Card.BuyButton!;
            // Only prices that are visible on a disabled button matter here; hidden labels and
            // affordable cards are passed over.
            if (!card.BuyText.gameObject.activeInHierarchy || buy.interactable) continue;
            looked++;
            // The button's face as drawn: its colour under the disabled tint, over the card.
            var tint = buy.colors.disabledColor;
            var face = buy.targetGraphic!.color * tint;
            var under = card.Card.GetComponent<Image>()!.color;
            // Blends channel by channel with the tint's alpha. With an alpha of 0.5, a face of 0.4
            // over a card of 0.8 shows as 0.2 + 0.4 = 0.6.
            var shown = new Color(face.r * tint.a + under.r * (1f - tint.a), face.g * tint.a + under.g * (1f - tint.a), face.b * tint.a + under.b * (1f - tint.a));
            float ratio = Contrast(card.BuyText.color, shown);
            Assert.True(ratio >= 3f, $"{kind}: the price {card.BuyText.text} has a contrast of {ratio:0.00} on its button");
        }
        // Without this the test would pass with nothing checked if every card were skipped.
        Assert.True(looked > 0, "the starting money reaches every price");
    }

    // The contrast ratio of two colours by their relative luminance.
    static float Contrast(Color a, Color b)
    {
        // Undoes the sRGB encoding, which is linear near black and a power curve above, because
        // luminance must be summed from linear light.
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : System.MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.r) + 0.7152f * Channel(c.g) + 0.0722f * Channel(c.b);
        float la = Luminance(a), lb = Luminance(b);
        // Lighter over darker, so the order of the arguments does not matter. Equal colours give
        // 1, and white on black gives 1.05 / 0.05 = 21.
        return (System.MathF.Max(la, lb) + 0.05f) / (System.MathF.Min(la, lb) + 0.05f);
    }
}
