/*
 * Traces gold from collection to the saved file and the on-screen total. EconomyScene builds the
 * host over a SaveFolder, Collect hands worth to the collector, and the controller keeps a cached
 * total that it announces to CoinListener. The tests observe each stage separately: the record,
 * the file, the cached total, the announcements and the collected event. Gold is seeded before the
 * host starts, because the saved records are read at start. CoinListener.Heard is static, so it is
 * cleared once the start-up announcements are out of the way.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using TestSupport;
using Xunit;

namespace Game.Tests.Economy;

public class CurrencyControllerTests
{
    /// <summary>
    /// The count is pasted into the JSON as a bare number, so it must be valid number text. Call
    /// this before creating the host.
    /// </summary>
    static void SeedGold(SaveFolder folder, string count) =>
        folder.Write("CurrencyInventoryData", "{\"Trackables\": [{\"TrackID\": \"Gold\", \"Count\": " + count + "}]}");

    [Fact]
    public void At_start_gold_then_gem_are_announced_from_the_saved_records()
    {
        using var folder = new SaveFolder();
        SeedGold(folder, "250");
        using var host = EconomyScene.Host(folder);
        // Gem has no saved record and is still announced, with 0.
        Assert.Equal(new[] { (ECurrency.Gold, 250f), (ECurrency.Gem, 0f) }, CoinListener.Heard);
        Assert.Equal(250f, EconomyScene.Controller.GetCurrentCurrencyWithType(ECurrency.Gold));
    }

    /// <summary>Records what the file holds when the collector's actions run.</summary>
    public sealed class FileAtAction : WorthCollectedActionBase
    {
        /// <summary>
        /// Static, because the engine creates the component and the test reads the list by type. It
        /// outlives a host, so the test clears it first.
        /// </summary>
        public static readonly List<string> Seen = new();

        public override void WorthCollected<TWorth>(WorthCollector collector, TWorth worth) =>
            Seen.Add(System.IO.File.ReadAllText(System.IO.Path.Combine(Application.persistentDataPath, "SaveData/UserData/CurrencyInventoryData.json")));
    }

    [Fact]
    public void Each_gain_runs_the_actions_then_writes_the_file_then_announces_the_total_then_raises_collected()
    {
        using var folder = new SaveFolder();
        SeedGold(folder, "250");
        FileAtAction.Seen.Clear();
        using var host = EconomyScene.Host(folder, more: () => { });
        EconomyScene.Collector.gameObject.AddComponent<FileAtAction>();
        var collected = new List<(float Worth, float Cached, string File)>();
        // The total and the file are read inside the handler, which shows what was already done
        // when the event was raised.
        EconomyScene.Collector.OnCollectedWorth += w => collected.Add((w.Count, EconomyScene.Controller.GetCurrentCurrencyWithType(ECurrency.Gold), folder.Read("CurrencyInventoryData")));
        CoinListener.Heard.Clear();

        // Without a predicate no write fails; the object just lists the names of the files
        // written.
        using var writes = EconomyScene.Faults();
        EconomyScene.Collect(10f);
        EconomyScene.Collect(10f);

        Assert.Equal(270f, EconomyScene.Gold);
        Assert.Equal(new[] { "CurrencyInventoryData", "CurrencyInventoryData" }, writes.Writes);
        Assert.Equal(new[] { (ECurrency.Gold, 260f), (ECurrency.Gold, 270f) }, CoinListener.Heard);
        // The first action still sees 250 on disk, so actions run before the gain is saved.
        Assert.Contains("\"Count\": 250", FileAtAction.Seen[0]);
        Assert.Equal(2, collected.Count);
        // When the event arrives, the cached total and the file both hold 260, so saving and
        // announcing came before it.
        Assert.Equal((10f, 260f), (collected[0].Worth, collected[0].Cached));
        Assert.Contains("\"Count\": 260", collected[0].File);
    }

    [Fact]
    public void Totals_are_floats()
    {
        using var folder = new SaveFolder();
        SeedGold(folder, "250");
        using var host = EconomyScene.Host(folder);
        // Half a coin is exact in a float, so 250.5 can be compared without a tolerance.
        EconomyScene.Collect(0.5f);
        Assert.Equal(250.5f, EconomyScene.Gold);
        Assert.Contains("\"Count\": 250.5", folder.Read("CurrencyInventoryData"));
    }

    [Fact]
    public void A_failed_write_while_collecting_is_logged_and_the_held_total_is_still_shown()
    {
        using var folder = new SaveFolder();
        SeedGold(folder, "100");
        using var host = EconomyScene.Host(folder);
        CoinListener.Heard.Clear();
        using var log = new LogCapture();
        // The predicate fails each write, but only within this statement; disposing it lets the
        // later Collect save normally.
        using (EconomyScene.Faults((_, _) => true)) EconomyScene.Collect(25f);

        Assert.Single(log.Errors, e => e.Contains("could not be written"));
        Assert.Equal(125f, EconomyScene.Gold);
        Assert.Equal(125f, EconomyScene.Controller.GetCurrentCurrencyWithType(ECurrency.Gold));
        Assert.Equal(new[] { (ECurrency.Gold, 125f) }, CoinListener.Heard);
        // The file keeps its old 100 while the record and the display hold 125, so the gain lives
        // in memory until a write succeeds.
        Assert.Contains("\"Count\": 100", folder.Read("CurrencyInventoryData"));

        EconomyScene.Collect(5f); // the next write saves the kept gain
        Assert.Contains("\"Count\": 130", folder.Read("CurrencyInventoryData"));
    }

    [Fact]
    public void Update_coin_count_rereads_the_record_and_announces_the_given_total()
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        // Writing to the tracker directly goes round the collector, so the controller has to be
        // told through UpdateCoinCount.
        UserManager.Instance!.LocalUser.GetUserData<UserCurrencyInventoryData>()!.Tracker.TryUpsert(new CurrencyTrackData(ECurrency.Gold, 40f), true);
        CoinListener.Heard.Clear();
        EconomyScene.Controller.UpdateCoinCount(new CurrencyWorth(ECurrency.Gold, 40f));
        Assert.Equal(40f, EconomyScene.Controller.GetCurrentCurrencyWithType(ECurrency.Gold));
        Assert.Equal(new[] { (ECurrency.Gold, 40f) }, CoinListener.Heard);
    }
}
