/*
 * Covers unlocking an object for gold: the price test, the charge, the saved record and the way
 * back when a write fails. Each test opens an EconomyScene host on a temporary folder, adds the
 * island, collects gold and calls TryToUnlock. The results are checked in memory, in the files and
 * in the list of writes. EconomyScene.Faults records the writes made after it is opened and can
 * make chosen ones fail, so it is opened after the gold has been collected.
 */
using System.Linq;
using Engine;
using Game.Tests.Support;
using TestSupport;
using Xunit;

namespace Game.Tests.Progression;

public class UnlockTests
{
    /// <summary>
    /// IslandRecord spells this id out again in its text, so the two must change together.
    /// </summary>
    const string Island = "island_east";

    /// <summary>
    /// The price given here is the designer's; a price already stored for the same id takes
    /// precedence over it.
    /// </summary>
    static UnlockableObject AddIsland(int price = 600) => ProgressionRigs.AddUnlockable(null, Island, ECurrency.Gold, price);

    /// <summary>
    /// Builds one record exactly as the saver lays it out, indentation included. The price is
    /// passed as text so that it appears in the file just as written, without number formatting.
    /// </summary>
    static string IslandRecord(bool unlocked, string price) =>
        "        {\n            \"TrackID\": \"island_east\",\n            \"IsUnlocked\": " + (unlocked ? "true" : "false") +
        ",\n            \"Currency\": {\n                \"TrackID\": \"Gold\",\n                \"Count\": " + price + "\n            }\n        }";

    [Fact]
    public void First_creation_writes_the_locked_record_with_the_requirements_price()
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        var island = AddIsland();
        Assert.False(island.TrackData.IsUnlocked);
        // Creating the object is enough to write its record; no unlock is attempted here.
        Assert.Equal(SaveText.Of(IslandRecord(false, "600")), folder.Read("UnlockableData"));
    }

    [Fact]
    public void Unlocking_an_island_with_exactly_its_price_leaves_zero_and_saves_it_unlocked()
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        var island = AddIsland();
        int unlocked = 0;
        island.OnUnlocked += () => unlocked++;
        EconomyScene.Collect(600f);
        // Clearing here leaves the unlock as the sole source of the haptic checked below.
        Haptics.ClearRecorded();

        using var writes = EconomyScene.Faults();
        Assert.True(island.TryToUnlock());

        Assert.Equal(1, unlocked);
        Assert.True(island.TrackData.IsUnlocked);
        Assert.Equal(0f, EconomyScene.Gold);
        Assert.Equal(0f, EconomyScene.Controller.GetCurrentCurrencyWithType(ECurrency.Gold));
        Assert.Equal(new[] { HapticPreset.LightImpact }, Haptics.Recorded);
        // The unlocked record goes to disk first, followed by two passes over the save files. Any
        // added or reordered write fails this check.
        Assert.Equal(new[] { "UnlockableData" }.Concat(EconomyScene.SaveFiles).Concat(EconomyScene.SaveFiles), writes.Writes);
        Assert.Equal(SaveText.Of(IslandRecord(true, "600")), folder.Read("UnlockableData"));

        // Another object with the same id, created later, shares the record; after a restart too.
        var twin = AddIsland();
        // Both objects hold the same record instance, so unlocking one shows at once on the other.
        Assert.Same(island.TrackData, twin.TrackData);
        Assert.True(twin.TrackData.IsUnlocked);
        // The first host has to end before another opens on the folder. It is also a using
        // variable, so Dispose runs a second time when the test ends.
        host.Dispose();
        using var again = EconomyScene.Host(folder);
        Assert.True(AddIsland().TrackData.IsUnlocked);
        Assert.Equal(0f, EconomyScene.Gold);
    }

    [Fact]
    public void Unmet_requirements_write_nothing_raise_nothing_and_play_no_haptic()
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        var island = AddIsland(100);
        // 50 gold is half of the price of 100.
        EconomyScene.Collect(50f);
        int unlocked = 0;
        island.OnUnlocked += () => unlocked++;
        Haptics.ClearRecorded();
        using var writes = EconomyScene.Faults();

        Assert.False(island.TryToUnlock());
        Assert.Empty(writes.Writes);
        Assert.Equal(0, unlocked);
        // A refused unlock is silent, whereas a refused upgrade purchase does play a haptic.
        Assert.Empty(Haptics.Recorded);
        Assert.Equal(50f, EconomyScene.Gold);
        Assert.False(island.TrackData.IsUnlocked);
    }

    [Fact]
    public void A_free_unlock_with_no_gold_is_met()
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        // The boundary case: a price of 0 is met by a balance of 0, with no gold collected
        // beforehand.
        var island = AddIsland(0);
        Assert.True(island.TryToUnlock());
        Assert.True(island.TrackData.IsUnlocked);
        Assert.Equal(0f, EconomyScene.Gold);
    }

    [Theory]
    [InlineData("100", 100f, 150f)] // a stored price below the designer's is what is paid
    [InlineData("900", 900f, 0f)]   // and one above it too: 600 gold cannot buy it
    public void The_stored_price_is_tested_charged_and_kept(string stored, float price, float goldAfter)
    {
        using var folder = new SaveFolder();
        // The seed is wrapped in a single-line header that differs from the saver's layout, so a
        // rewrite of the file would show.
        string seeded = "{\"Trackables\": [" + IslandRecord(false, stored) + "]}";
        folder.Write("UnlockableData", seeded);
        using var host = EconomyScene.Host(folder);
        var island = AddIsland(600);
        // The 100 case gets 250 gold and ends with 150. The 900 case gets 600, which would cover
        // the designer's 600 but not the stored price.
        EconomyScene.Collect(price > 600f ? 600f : 250f);
        bool ok = island.TryToUnlock();

        Assert.Equal(price <= 600f, ok);
        Assert.Equal(ok, island.TrackData.IsUnlocked);
        // A goldAfter of 0 marks the refused case, in which the collected 600 must be untouched.
        Assert.Equal(goldAfter == 0f ? 600f : goldAfter, EconomyScene.Gold);
        // After a refusal the file must still be the seed, character for character; after a
        // purchase it is in the saver's layout and keeps the stored price of 100.
        Assert.Equal(ok ? SaveText.Of(IslandRecord(true, stored)) : seeded, folder.Read("UnlockableData"));
    }

    /// <summary>
    /// The number is the position of the failing write, counted from zero after Faults is opened.
    /// </summary>
    [Theory]
    [InlineData(0)] // the unlock record
    [InlineData(1)] // the lowered balance
    [InlineData(5)]
    public void A_failed_write_during_an_unlock_restores_the_locked_record_and_the_balance(int failing)
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        var island = AddIsland(200);
        EconomyScene.Collect(300f);
        int unlocked = 0;
        island.OnUnlocked += () => unlocked++;
        using var log = new LogCapture();
        // One write fails and the later ones succeed, so the writes that put the old state back
        // can reach the disk.
        using (EconomyScene.Faults((i, _) => i == failing)) Assert.False(island.TryToUnlock());

        Assert.Equal(0, unlocked);
        Assert.False(island.TrackData.IsUnlocked);
        Assert.Equal(300f, EconomyScene.Gold);
        Assert.Equal(300f, EconomyScene.Controller.GetCurrentCurrencyWithType(ECurrency.Gold));
        // The price written back is the 200 given to AddIsland, with the record locked again.
        Assert.Equal(SaveText.Of(IslandRecord(false, "200")), folder.Read("UnlockableData"));
        Assert.Contains("\"Count\": 300", folder.Read("CurrencyInventoryData"));
        // An executor left in progress could block the retry below, which must succeed and take
        // 200 of the 300 gold.
        Assert.False(island.Unlockable.RequirementExecutor.IsInprogress);
        Assert.True(island.TryToUnlock());
        Assert.Equal(100f, EconomyScene.Gold);
    }
}
