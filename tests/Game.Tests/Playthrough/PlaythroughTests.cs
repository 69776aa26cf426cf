using System;
using System.IO;
using App.Scenes;
using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using Engine.IO;
using Engine.Services;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Playthrough;

/// <summary>
/// The game from its first start on an empty folder, played by the bot through the scripted input only: consent,
/// the main menu, the tutorial with the first ship upgrade, then the save files and preferences on disk and a
/// restart on the same folder that finds everything where it was.
/// </summary>
public sealed class PlaythroughTests : IDisposable
{
    const int BootFrames = 4000;

    readonly string _folder = Path.Combine(Path.GetTempPath(), "seaidle-playthrough-" + Guid.NewGuid().ToString("N"));
    readonly ITestOutputHelper _output;

    public PlaythroughTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    static PhaseBaseNode? CurrentPhase
    {
        get
        {
            var tracker = PhaseTracker.Instance;
            return tracker == null ? null : tracker.CurrentPhase;
        }
    }

    static TutorialContent Tutorial => TutorialContent.Current;

    static float Gold => CurrencyController.Instance!.GetCurrentCurrencyWithType(ECurrency.Gold);

    static int Level(EAttributeCategory category, EUpgradable type) => UpgradableManager.Instance!.GetUpgradable(category, type)!.UpgradableTrackData.Level;

    [Fact]
    public void A_new_player_plays_from_the_first_start_to_the_first_upgrade_and_finds_it_all_again_after_a_restart()
    {
        float startingGold, goldAfter;
        int weaponChapter;
        using (var log = new TestSupport.LogCapture())
        using (var bot = new PlaythroughBot(_folder))
        {
            try
            {
                AcceptConsent(bot);
                StartFromMainMenu(bot);
                startingGold = Gold;
                BuyFirstShipUpgrade(bot, startingGold);
                goldAfter = Gold;
                weaponChapter = Array.IndexOf(Tutorial.Steps, Tutorial.GoToWeaponIsland);
                Assert.True(log.Exceptions.Count == 0, "the game logged exceptions: " + string.Join("\n", log.Exceptions));
            }
            finally
            {
                foreach (var line in bot.Log) _output.WriteLine(line);
            }
        }

        CheckSaveFiles(goldAfter, weaponChapter);

        using (var again = new PlaythroughBot(_folder))
        {
            Assert.True(again.WaitUntil(() => CurrentPhase is MainMenuPhase { IsRunning: true }, BootFrames), "the restart reached no main menu");
            Assert.Null(again.ConsentPopup);
            Assert.Equal(GameScenes.ManagerSceneID + 1, SceneManager.GetActiveScene().buildIndex);
            Assert.Equal(goldAfter, Gold);
            Assert.Equal(1, Level(EAttributeCategory.SHIP, EUpgradable.SHIP_SPEED));
            again.Tap(again.Level.StartPrompt.gameObject, ScreenRigs.TapToStartText);
            Assert.True(again.WaitUntil(() => CurrentPhase is GamePhase { IsRunning: true }, 600));
            // The first chapter is done: the tutorial resumes at the weapon island's checkpoint.
            Assert.True(Tutorial.GoToWeaponIsland.IsStepActive);
        }
    }

    /// <summary>The first speed level's price, as the configuration gives it.</summary>
    static float SpeedPrice
    {
        get
        {
            var record = UpgradableManager.Instance!.GetUpgradable(EAttributeCategory.SHIP, EUpgradable.SHIP_SPEED)!.UpgradableTrackData;
            return GameConfigManager.Instance!.GetNextRequirementInfo(EAttributeCategory.SHIP, record).Value;
        }
    }

    /// <summary>Boot on an empty folder: the consent pop-up comes up and "Accept all" is tapped.</summary>
    static void AcceptConsent(PlaythroughBot bot)
    {
        Assert.True(bot.WaitUntil(() => bot.ConsentPopup != null, BootFrames), "no consent pop-up on a first start");
        bot.Tap(bot.ConsentPopup!.gameObject, ConsentPopup.AcceptAllLabel);
        Assert.True(bot.WaitUntil(() => bot.ConsentPopup == null, 60), "the pop-up stayed after Accept all");
        bot.Note("consent accepted");
    }

    /// <summary>The first level's main menu, then a tap on "Tap to start".</summary>
    static void StartFromMainMenu(PlaythroughBot bot)
    {
        Assert.True(bot.WaitUntil(() => CurrentPhase is MainMenuPhase { IsRunning: true }, BootFrames), "no main menu");
        Assert.Equal(GameScenes.ManagerSceneID + 1, SceneManager.GetActiveScene().buildIndex);
        bot.Step(30);
        bot.Note("main menu");
        bot.Tap(bot.Level.StartPrompt.gameObject, ScreenRigs.TapToStartText);
        Assert.True(bot.WaitUntil(() => CurrentPhase is GamePhase { IsRunning: true }, 600), "the tap did not start the game");
        Assert.True(Tutorial.SailTheShip.IsStepActive);
        bot.Note("game started, tutorial running");
    }

    /// <summary>The tutorial's first chapter: sail to the upgrade island, buy the speed upgrade the hand points at, close the panel.</summary>
    static void BuyFirstShipUpgrade(PlaythroughBot bot, float startingGold)
    {
        // Gold for the upgrade: from the stations, as long as the starting money does not cover it.
        for (int round = 1; Gold < SpeedPrice; round++)
        {
            Assert.True(round <= 8, $"eight rounds of the stations earned only {Gold} gold");
            Assert.True(bot.RunStations(), $"round {round} of the stations did not finish");
            bot.Note($"stations round {round}: gold {Gold}");
        }
        var area = bot.Level.UpgradeArea;
        // The island comes up when its step starts; the bot sails there once it can see it.
        Assert.True(bot.WaitUntil(() => area.gameObject.activeInHierarchy, 600), "the upgrade island never appeared");
        var panel = bot.Level.UpgradePanel;
        Assert.True(bot.SailTo(area.transform.position, () => panel.Prompt.IsDisplayed, 3600), "the ship did not reach the upgrade island");
        Assert.True(bot.WaitUntil(() => Tutorial.BuyShipUpgrade.IsStepActive, 600), "the buy step never started");
        bot.Step(30);
        bot.Note("upgrade panel open");

        var buy = panel.Rows[UpgradeEvent.EShipUpgradeType.Speed].BuyButton;
        float before = Gold, price = SpeedPrice;
        bot.Tap(buy);
        Assert.Equal(1, Level(EAttributeCategory.SHIP, EUpgradable.SHIP_SPEED));
        Assert.Equal(before - price, Gold);
        Assert.True(Tutorial.CloseUpgradePanel.IsStepActive);
        bot.Note($"first ship upgrade bought (gold {before} -> {Gold})");

        bot.Step(30);
        bot.Tap(panel.Frame.CloseButton);
        Assert.True(bot.WaitUntil(() => !panel.Prompt.IsDisplayed, 120), "the panel did not close");
        Assert.True(Tutorial.GoToWeaponIsland.IsStepActive);
        bot.Note("upgrade panel closed");
    }

    /// <summary>What is on disk once the bot has stopped: the save files and the preference keys.</summary>
    void CheckSaveFiles(float gold, int stepIndex)
    {
        var userData = Path.Combine(_folder, "SaveData", "UserData");
        foreach (var name in new[] { "CurrencyInventoryData", "UnlockableData", "UpgradableData", "WeaponSlotData", "UserExperienceData" })
        {
            var path = Path.Combine(userData, name + ".json");
            Assert.True(File.Exists(path), name + " was not written");
            _output.WriteLine($"--- {name}.json\n{File.ReadAllText(path)}");
        }
        Assert.Contains("\"Count\": " + (int)gold, File.ReadAllText(Path.Combine(userData, "CurrencyInventoryData.json")));

        var store = new PreferenceStore(_folder);
        Assert.Equal(stepIndex, store.GetInt(TutorialManager.CurrentTutorialStepKey));
        Assert.Equal(1, store.GetInt(TutorialManager.CheckPointIndexKey));
        Assert.Equal(0, store.GetInt(TutorialManager.IsTutorialCompletedKey));
        Assert.Equal(1, store.GetInt(TutorialContent.BuyShipUpgradeId + TutorialStep.CompletedKeySuffix));
        Assert.False(store.HasKey("LastCompletedLevelID"));
        _output.WriteLine("--- preferences.json\n" + File.ReadAllText(Path.Combine(_folder, PreferenceStore.FileName)));
    }
}
