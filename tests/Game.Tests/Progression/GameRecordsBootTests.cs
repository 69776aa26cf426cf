/*
 * Boots the game twice on one save folder and checks the text of the record files against the
 * experience bar and the managers. GameBoot.Boot builds the host and RunToLevel brings it to a
 * playable level, so both calls must come before any manager instance is read. The first test
 * changes gold and experience, lets the host end, and boots again to see that disk alone carries
 * the state over. The second test plants a currency file that breaks off halfway and checks that
 * the experience file beside it still loads.
 */
using System.IO;
using System.Linq;
using Engine;
using Game.Tests.Support;
using TestSupport;
using Xunit;

namespace Game.Tests.Progression;

/// <summary>The game's real build list and GameConfig.json on a temporary save folder.</summary>
public class GameRecordsBootTests
{
    [Fact]
    public void First_start_writes_the_records_later_changes_update_them_and_a_restart_reads_them_back()
    {
        using var folder = new SaveFolder();
        // The inner scope ends the first host before the second boots, so the later asserts can't
        // be met by objects left in memory.
        using (var host = GameBoot.Boot(folder))
        {
            GameBoot.RunToLevel(host);
            // The first launch grants the starting money.
            string starting = GameConfigManager.Instance!.GameConfig.StartingMoney.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The whole file is compared, so order and formatting count too: Gold comes before
            // Gem, and Gem is present even at zero.
            Assert.Equal(SaveText.Of(SaveText.Currency("Gold", starting), SaveText.Currency("Gem", "0")), folder.Read("CurrencyInventoryData"));
            Assert.Equal(SaveText.Of(SaveText.Record(("TrackID", "\"ExperienceData\""), ("Level", "1"), ("CurExperience", "0"))), folder.Read("UserExperienceData"));
            // The run's upgradables, then the level's helper hire.
            Assert.Equal(ProgressionRigs.RunUpgradables.Select(u => u.Id).Append(HelperRigs.HireUpgradableId),
                UserManager.Instance!.LocalUser.GetUserData<UserUpgradableData>()!.Tracker.Trackables.Select(t => t.TrackData.TrackID));
            Assert.Equal(60, Application.targetFrameRate);

            var bar = GameObject.Find("Canvas/Experience Bar")!;
            Assert.Equal("Level 1", bar.transform.Find("Level")!.GetComponent<Text>()!.text);

            // The upsert replaces the count rather than adding to it, since the file then holds
            // exactly 75.
            UserManager.Instance.LocalUser.GetUserData<UserCurrencyInventoryData>()!.Tracker.TryUpsert(new CurrencyTrackData(ECurrency.Gold, 75f), true);
            Assert.Equal(SaveText.Of(SaveText.Currency("Gold", "75"), SaveText.Currency("Gem", "0")), folder.Read("CurrencyInventoryData"));
            ExperienceManager.Instance!.AddExperience(130f); // the curve asks 100 at level 1
            // 130 experience pays the 100 asked at level 1, and the remaining 30 is carried into
            // level 2.
            Assert.Equal(SaveText.Of(SaveText.Record(("TrackID", "\"ExperienceData\""), ("Level", "2"), ("CurExperience", "30"))), folder.Read("UserExperienceData"));
            // The bar is read after a second of running, not straight after the gain.
            host.RunFor(1f);
            Assert.Equal("Level 2", bar.transform.Find("Level")!.GetComponent<Text>()!.text);
            // Level 2 asks 120, so the carried 30 fills a quarter of the bar.
            Assert.Equal(30f / 120f, bar.transform.Find("Fill")!.GetComponent<Image>()!.fillAmount, 4);
        }

        using (var host = GameBoot.Boot(folder))
        {
            GameBoot.RunToLevel(host);
            Assert.Equal(75f, CurrencyController.Instance!.GetCurrentCurrencyWithType(ECurrency.Gold));
            Assert.Equal(2, ExperienceManager.Instance!.CurrentLevel);
            Assert.Equal("Level 2", GameObject.Find("Canvas/Experience Bar/Level")!.GetComponent<Text>()!.text);
        }
    }

    [Fact]
    public void A_damaged_currency_file_at_start_is_kept_aside_and_the_game_starts_with_the_other_records()
    {
        using var folder = new SaveFolder();
        // The text stops inside the Gold record, with its brackets still open, so it can't be
        // parsed as JSON.
        folder.Write("CurrencyInventoryData", "{\"Trackables\": [{\"TrackID\": \"Gold\", \"Count\": 9");
        folder.Write("UserExperienceData", "{\"Trackables\": [{\"TrackID\": \"ExperienceData\", \"Level\": 4, \"CurExperience\": 12}]}");
        using var log = new LogCapture();
        using var host = GameBoot.Boot(folder);
        GameBoot.RunToLevel(host);

        // Exactly one copy may exist; Assert.Single also returns its path for the next check.
        var kept = Assert.Single(Directory.GetFiles(folder.UserDataFolder, "CurrencyInventoryData.corrupt-*.json"));
        Assert.Equal("{\"Trackables\": [{\"TrackID\": \"Gold\", \"Count\": 9", File.ReadAllText(kept));
        Assert.Contains(log.Warnings, w => w.Contains("CurrencyInventoryData.json"));
        // Level 4 comes from the intact file, so damage to one record file doesn't reset another.
        Assert.Equal(4, ExperienceManager.Instance!.CurrentLevel);
        // No gold survives the damaged file; the first launch's grant is all there is.
        Assert.Equal(GameConfigManager.Instance!.GameConfig.StartingMoney, CurrencyController.Instance!.GetCurrentCurrencyWithType(ECurrency.Gold));
        Assert.Equal("Level 4", GameObject.Find("Canvas/Experience Bar/Level")!.GetComponent<Text>()!.text);
        Assert.Empty(log.Exceptions);
    }
}
