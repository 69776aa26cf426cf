/*
 * Runs the currency inventory against save files in a folder and against an in-memory storage,
 * checking what is loaded, what is written back and how balances compare with costs. The file
 * tests depend on one order: write the save text, start a host on the folder, then let LoadedUser
 * create a user and load it, which is when the files are read and completed. Balances are then set
 * through the user's tracker and observed through the inventory or the file. CountingStorage
 * stands in for the file where the number of writes matters.
 */
using System.IO;
using System.Linq;
using Brinehold.InventorySystem;
using Game.Tests.Support;
using TestSupport;
using Xunit;

namespace Game.Tests.Economy;

public class CurrencyInventoryTests
{
    static User LoadedUser()
    {
        var user = UserFactory.CreateDefaultUser();
        user.LoadData();
        return user;
    }

    /// <summary>
    /// Asserts the lookup itself, so a user without a currency inventory fails here and not later
    /// on a null.
    /// </summary>
    static CurrencyInventory InventoryOf(User user)
    {
        Assert.True(user.InventoryController.TryGetInventory<CurrencyInventory>(out var inventory));
        return inventory;
    }

    [Fact]
    public void A_file_holding_only_gem_gets_gold_appended_after_it()
    {
        using var folder = new SaveFolder();
        // Gem stands alone with 4. The load adds Gold at 0 behind it, so the order already in the
        // file is kept, and the file is rewritten although the test never asks for a save.
        folder.Write("CurrencyInventoryData", "{\"Trackables\": [{\"TrackID\": \"Gem\", \"Count\": 4}]}");
        using var host = folder.EmptyHost();
        LoadedUser();
        Assert.Equal(SaveText.Of(SaveText.Currency("Gem", "4"), SaveText.Currency("Gold", "0")), folder.Read("CurrencyInventoryData"));
    }

    [Fact]
    public void A_saved_balance_is_kept_and_every_load_rewrites_the_storage_twice()
    {
        using var host = new Engine.HeadlessHost();
        var storage = new CountingStorage(new CurrencyTrackData(ECurrency.Gold, 120f));
        var tracker = new CurrencyTracker(storage);
        _ = new CurrencyInventory(tracker);

        tracker.Read();
        // One read causes two writes, so the counter goes 0, 2, 4. The stored Gold balance of 120
        // survives and the missing Gem joins at 0.
        Assert.Equal(2, storage.Writes);
        Assert.Equal(new[] { (ECurrency.Gold, 120f), (ECurrency.Gem, 0f) }, storage.Last.Select(r => (r.TrackID, r.CurrentCount)));
        tracker.Read();
        Assert.Equal(4, storage.Writes);
    }

    /// <summary>
    /// Keeps writes apart from reads: WriteAction records what it was given but never changes
    /// _stored, so a second read starts again from the constructor's records.
    /// </summary>
    sealed class CountingStorage : CVFramework.TrackerSystem.TrackerIOBase<CurrencyTrackData, ECurrency>
    {
        readonly CurrencyTrackData[] _stored;

        public CountingStorage(params CurrencyTrackData[] stored) => _stored = stored;

        public int Writes { get; private set; }

        public System.Collections.Generic.List<CurrencyTrackData> Last { get; private set; } = new();

        public override void Delete() { }

        /// <summary>
        /// Hands out new record objects on each read, so a change made to a loaded record cannot
        /// reach _stored and colour the next read.
        /// </summary>
        protected override void ReadAction() => FireOnRead(_stored.Select(r => new CurrencyTrackData(r.TrackID, r.CurrentCount)).ToList());

        protected override void WriteAction(System.Collections.Generic.List<CurrencyTrackData>? list)
        {
            Writes++;
            // Copies the list, so records added or removed later do not alter Last. The record
            // objects stay shared, so a later change to a count would show here.
            Last = list!.ToList();
            FireOnWritten();
        }
    }

    /// <summary>
    /// The balance is not rounded: 99.5 does not cover 100, while exactly 100 does. A negative cost
    /// gets no special treatment, so -5 covers -10. Gold never pays for another currency, hence
    /// false for None and Gem despite 500 Gold.
    /// </summary>
    [Theory]
    [InlineData(0f, ECurrency.Gold, 0, true)]
    [InlineData(99.5f, ECurrency.Gold, 100, false)]
    [InlineData(100f, ECurrency.Gold, 100, true)]
    [InlineData(-5f, ECurrency.Gold, -10, true)]
    [InlineData(500f, ECurrency.None, 1, false)]
    [InlineData(500f, ECurrency.Gem, 1, false)]
    public void Can_afford_compares_the_balance_with_the_cost_as_floats(float gold, ECurrency currency, int cost, bool expected)
    {
        using var folder = new SaveFolder();
        using var host = folder.EmptyHost();
        var user = LoadedUser();
        // Changes only the Gold record; Gem stays at the 0 it got from the load, which is why a
        // cost of 1 Gem is refused.
        user.GetUserData<UserCurrencyInventoryData>()!.Tracker.TryUpsert(new CurrencyTrackData(ECurrency.Gold, gold), false);
        Assert.Equal(expected, InventoryOf(user).CanAfford(currency, cost));
    }

    [Fact]
    public void A_record_without_count_loads_as_zero_with_a_warning_and_nan_is_never_written()
    {
        using var folder = new SaveFolder();
        // Gold has no Count and Gem has one that is no usable number. Each should give one warning
        // naming the field, two in all, and each balance becomes 0.
        folder.Write("CurrencyInventoryData", "{\"Trackables\": [{\"TrackID\": \"Gold\"}, {\"TrackID\": \"Gem\", \"Count\": \"NaN\"}]}");
        using var log = new LogCapture();
        using var host = folder.EmptyHost();
        var user = LoadedUser();
        var inventory = InventoryOf(user);

        Assert.True(inventory.CanAfford(ECurrency.Gold, 0));
        Assert.Equal(2, log.Warnings.Count(w => w.Contains("\"Count\"")));
        // Tries to bring NaN in at run time as well, past the checks made on loading. The file
        // must still show Gold at 0 afterwards.
        user.GetUserData<UserCurrencyInventoryData>()!.Tracker.TryUpsert(new CurrencyTrackData(ECurrency.Gold, float.NaN), true);
        Assert.DoesNotContain("NaN", folder.Read("CurrencyInventoryData"));
        Assert.Equal(SaveText.Of(SaveText.Currency("Gold", "0"), SaveText.Currency("Gem", "0")), folder.Read("CurrencyInventoryData"));
    }

    [Fact]
    public void A_damaged_currency_file_is_kept_aside_and_the_user_loads_with_fresh_balances()
    {
        using var folder = new SaveFolder();
        // The text breaks off after the 5, with no closing brackets. The readable part is not
        // salvaged: Gold ends at 0, not 5.
        folder.Write("CurrencyInventoryData", "{\"Trackables\": [{\"TrackID\": \"Gold\", \"Count\": 5");
        // An intact second file shows that the damage stays confined to one file: level 2 must
        // still load.
        folder.Write("UpgradableData", "{\"Trackables\": [{\"TrackID\": \"ok\", \"Level\": 2, \"Type\": \"HEALTH\", \"Category\": \"SHIP\"}]}");
        using var log = new LogCapture();
        using var host = folder.EmptyHost();
        var user = LoadedUser();

        Assert.True(user.IsDataLoaded);
        Assert.Equal(2, user.GetUserData<UserUpgradableData>()!.GetUpgradableLevel("ok"));
        // Exactly one copy may be set aside, and it must hold the broken text unchanged, while the
        // normal file name gets the fresh balances.
        var kept = Assert.Single(Directory.GetFiles(folder.UserDataFolder, "CurrencyInventoryData.corrupt-*.json"));
        Assert.Equal("{\"Trackables\": [{\"TrackID\": \"Gold\", \"Count\": 5", File.ReadAllText(kept));
        Assert.Contains(log.Warnings, w => w.Contains("CurrencyInventoryData.json"));
        Assert.Equal(SaveText.Of(SaveText.Currency("Gold", "0"), SaveText.Currency("Gem", "0")), folder.Read("CurrencyInventoryData"));
    }

    [Fact]
    public void Currency_update_keeps_the_record_object_and_the_inventory_is_found_by_kind()
    {
        using var folder = new SaveFolder();
        using var host = folder.EmptyHost();
        var user = LoadedUser();
        var tracker = user.GetUserData<UserCurrencyInventoryData>()!.Tracker;
        // Takes the record object before the update. Reading 42 through this old reference proves
        // that the upsert changes the record in place, so code holding a record keeps seeing the
        // current balance. Index 0 is Gold, the first record of a fresh save.
        var held = tracker.Trackables[0].TrackData;
        tracker.TryUpsert(new CurrencyTrackData(ECurrency.Gold, 42f), true);
        Assert.Equal(42f, held.CurrentCount);

        Assert.True(user.InventoryController.TryGetInventoryOfType(EInventory.Currency, out var byKind));
        Assert.Same(InventoryOf(user), byKind);
        Assert.False(user.InventoryController.TryGetInventoryOfType(EInventory.None, out _));
        // The general counting call is refused for a currency and must leave the balance at 42;
        // the tracker is what changed it above.
        Assert.False(InventoryOf(user).TryIncreaseCount(ECurrency.Gold, 5, true));
        Assert.Equal(42f, held.CurrentCount);
    }
}
