using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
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
    readonly string _secondFolder = Path.Combine(Path.GetTempPath(), "seaidle-playthrough-" + Guid.NewGuid().ToString("N"));
    readonly ITestOutputHelper _output;

    public PlaythroughTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        foreach (var folder in new[] { _folder, _secondFolder })
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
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

    internal static float Gold => CurrencyController.Instance!.GetCurrentCurrencyWithType(ECurrency.Gold);

    static int Level(EAttributeCategory category, EUpgradable type) => UpgradableManager.Instance!.GetUpgradable(category, type)!.UpgradableTrackData.Level;

    /// <summary>One run of the bot on an empty folder: what it saw at each stage (with the frame), and the files it left.</summary>
    sealed record Run(Snapshot Played, string[] StepIds, EWeaponType Starting, IReadOnlyList<string> Stages, SortedDictionary<string, byte[]> Files);

    static Run Play(string folder, ITestOutputHelper output)
    {
        using var log = new TestSupport.LogCapture();
        using var bot = new PlaythroughBot(folder);
        try
        {
            AcceptConsent(bot);
            StartFromMainMenu(bot);
            BuyFirstShipUpgrade(bot, Gold);
            EquipStartingWeapon(bot);
            WinTutorialBattle(bot);
            RaiseLighthouseRange(bot);
            ConquerEnemyIsland(bot);
            var fortId = bot.Level.EnemyIslands[0].Unlockable.UnlockableId;
            var islandId = bot.Level.PurchasableIslands[0].Unlockable.UnlockableId;
            BuyFirstIsland(bot);
            var played = Snapshot.Take(fortId, islandId);
            var stepIds = Array.ConvertAll(Tutorial.Steps, step => step.StepId);
            var starting = GameConfigManager.Instance!.GameConfig.StartingWeapon;
            Assert.True(log.Exceptions.Count == 0, "the game logged exceptions: " + string.Join("\n", log.Exceptions));
            bot.Dispose();
            return new Run(played, stepIds, starting, bot.Log, ReadFolder(folder));
        }
        finally
        {
            foreach (var line in bot.Log) output.WriteLine(line);
        }
    }

    /// <summary>Every file under the folder by its relative path, but the lock the host holds while it runs.</summary>
    static SortedDictionary<string, byte[]> ReadFolder(string folder)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(folder, path).Replace('\\', '/');
            if (name != DataFolderLock.FileName) files[name] = File.ReadAllBytes(path);
        }
        return files;
    }

    [Fact]
    public void A_new_player_plays_the_tutorial_level_to_its_end_and_finds_everything_where_it_was_after_a_restart()
    {
        var run = Play(_folder, _output);
        CheckSaveFiles(run.Played, run.StepIds, run.Starting);

        // The same seed on another empty folder: the same game, frame for frame, and the same files, byte for byte.
        _output.WriteLine("--- again, on another folder");
        var again = Play(_secondFolder, _output);
        Assert.Equal(run.Stages, again.Stages);
        Assert.Equal(run.Files.Keys, again.Files.Keys);
        foreach (var (name, bytes) in run.Files)
            Assert.True(bytes.AsSpan().SequenceEqual(again.Files[name]), $"{name} differs between two runs with the same seed");
        _output.WriteLine("--- the files of the run: " + string.Join(", ", run.Files.Select(f => $"{f.Key} ({f.Value.Length} B)")));

        // The same folder again: no consent, the level after the tutorial, everything bought still there.
        var played = run.Played;
        using var restart = new PlaythroughBot(_folder);
        Assert.True(restart.WaitUntil(() => CurrentPhase is MainMenuPhase { IsRunning: true }, BootFrames), "the restart reached no main menu");
        Assert.Null(restart.ConsentPopup);
        Assert.Equal(GameScenes.ManagerSceneID + 2, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(played, Snapshot.Take(played.FortId, played.IslandId));
        Assert.Equal(run.Starting, restart.Level.WeaponSlots[0].SelectedWeaponType);
        Assert.NotEmpty(restart.Level.WeaponSlots[0].InstantiatedWeapons.GetComponentsInChildren<Weapon>());
        restart.Tap(restart.Level.StartPrompt.gameObject, ScreenRigs.TapToStartText);
        Assert.True(restart.WaitUntil(() => CurrentPhase is GamePhase { IsRunning: true }, 600), "the restart's tap did not start the game");
        restart.Step(60);
        // Every island of this level is there from the start: the tutorial is over.
        Assert.True(restart.Level.UpgradeArea.gameObject.activeInHierarchy);
        Assert.True(restart.Level.WeaponShopArea!.gameObject.activeInHierarchy);
        restart.Note("restart: game started");
        foreach (var line in restart.Log) _output.WriteLine(line);
    }

    /// <summary>What the player has, read from the game's own records.</summary>
    sealed record Snapshot(float Gold, int Speed, int Range, bool Tutorial, bool FortConquered, bool IslandBought, int Experience, string FortId, string IslandId)
    {
        public static Snapshot Take(string fortId, string islandId)
        {
            var unlocks = UserManager.Instance!.LocalUser.GetUserData<UserUnlockableData>()!.Tracker;
            bool Unlocked(string id) => unlocks.TryGetSingle(id, out var t) && t.TrackData.IsUnlocked;
            return new Snapshot(PlaythroughTests.Gold, Level(EAttributeCategory.SHIP, EUpgradable.SHIP_SPEED),
                Level(EAttributeCategory.LIGHTHOUSE, EUpgradable.LIGHTHOUSE_RANGE), TutorialManager.IsTutorialCompleted,
                Unlocked(fortId), Unlocked(islandId), ExperienceManager.Instance!.CurrentLevel, fortId, islandId);
        }
    }

    /// <summary>Rounds of the stations until the gold reaches <paramref name="price"/>.</summary>
    static void EarnAtLeast(PlaythroughBot bot, float price)
    {
        if (Gold >= price) return;
        float from = Gold;
        int round = 0;
        while (Gold < price)
        {
            Assert.True(++round <= 80, $"eighty rounds of the stations earned only {Gold} gold");
            var failed = bot.RunStations();
            Assert.True(failed == null, $"round {round} of the stations: {failed}");
        }
        bot.Note($"{round} rounds of the stations: gold {from} -> {Gold}");
    }

    /// <summary>The next level's price of a stat, as the configuration gives it.</summary>
    static float Price(EAttributeCategory category, EUpgradable type)
    {
        var record = UpgradableManager.Instance!.GetUpgradable(category, type)!.UpgradableTrackData;
        return GameConfigManager.Instance!.GetNextRequirementInfo(category, record).Value;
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
    internal static void AcceptConsent(PlaythroughBot bot)
    {
        Assert.True(bot.WaitUntil(() => bot.ConsentPopup != null, BootFrames), "no consent pop-up on a first start");
        bot.Tap(bot.ConsentPopup!.gameObject, ConsentPopup.AcceptAllLabel);
        Assert.True(bot.WaitUntil(() => bot.ConsentPopup == null, 60), "the pop-up stayed after Accept all");
        bot.Note("consent accepted");
    }

    /// <summary>The first level's main menu, then a tap on "Tap to start".</summary>
    internal static void StartFromMainMenu(PlaythroughBot bot)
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

    /// <summary>
    /// The tutorial's first chapter: sail to the upgrade island, buy the speed upgrade the hand points at, close the
    /// panel (<paramref name="beforeClose"/> looks at the screen first).
    /// </summary>
    internal static void BuyFirstShipUpgrade(PlaythroughBot bot, float startingGold, Action? beforeClose = null)
    {
        // Gold for the upgrade: from the stations, as long as the starting money does not cover it.
        EarnAtLeast(bot, SpeedPrice);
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
        beforeClose?.Invoke();
        bot.Tap(panel.Frame.CloseButton);
        Assert.True(bot.WaitUntil(() => !panel.Prompt.IsDisplayed, 120), "the panel did not close");
        Assert.True(Tutorial.GoToWeaponIsland.IsStepActive);
        bot.Note("upgrade panel closed");
    }

    /// <summary>The weapon island: a slot tap, then the starting weapon's card, then the shop is closed (<paramref name="beforeClose"/> looks first).</summary>
    internal static void EquipStartingWeapon(PlaythroughBot bot, Action? beforeClose = null, Action? beforeCardTap = null)
    {
        var area = bot.Level.WeaponShopArea!;
        var shop = bot.Level.WeaponShop;
        Assert.True(bot.WaitUntil(() => area.gameObject.activeInHierarchy, 600), "the weapon island never appeared");
        Assert.True(bot.SailTo(area.transform.position, () => shop.Shop.State == CVUI.VMBase.EState.Active, 3600), "the ship did not reach the weapon shop");
        Assert.True(bot.WaitUntil(() => Tutorial.SelectWeaponSlot.IsStepActive, 600), "the slot step never started");
        bot.Step(30);
        bot.Note("weapon shop open");
        bot.Tap(shop.SlotButtons[0]);
        Assert.True(bot.WaitUntil(() => Tutorial.EquipWeapon.IsStepActive, 120), "the slot tap did not start the equip step");
        var starting = GameConfigManager.Instance!.GameConfig.StartingWeapon;
        bot.Step(10);
        beforeCardTap?.Invoke();
        bot.Tap(shop.Cards[starting].Card);
        bot.Step(5);
        Assert.Equal(starting, bot.Level.WeaponSlots[0].SelectedWeaponType);
        Assert.True(Tutorial.CloseWeaponShop.IsStepActive);
        bot.Note($"{starting} equipped in the first slot");
        bot.Step(20);
        beforeClose?.Invoke();
        bot.Tap(shop.CloseButton);
        Assert.True(bot.WaitUntil(() => shop.Shop.State != CVUI.VMBase.EState.Active, 120), "the shop did not close");
        Assert.True(bot.WaitUntil(() => Tutorial.GoToBattle.IsStepActive, 120), "the battle step did not start");
        bot.Note("weapon shop closed");
    }

    /// <summary>Sails at <paramref name="enemy"/> until its offer comes up, taps "accept", keeps it in range until the battle ends, closes the result.</summary>
    static EBattleStatus Fight(PlaythroughBot bot, Transform enemy, string what)
    {
        var combat = bot.Level.Combat;
        Assert.True(bot.SailTo(enemy.position, () => combat.Offer.Prompt.IsDisplayed, 3600, () => enemy.position), $"no battle offer at {what}");
        bot.Step(40);
        bot.Tap(combat.Accept);
        Assert.True(bot.WaitUntil(() => combat.Manager.BattleStatus == EBattleStatus.Battle, 120), $"the battle with {what} did not start");
        bot.Note($"battle with {what} started");
        var ended = bot.SailTo(enemy.position, () => combat.Manager.BattleStatus != EBattleStatus.Battle, 60 * 120, () => enemy.position, keepAway: 8f);
        Assert.True(ended, $"the battle with {what} did not end in two minutes");
        var status = combat.Manager.BattleStatus;
        bot.Note($"battle with {what}: {status}");
        Assert.True(bot.WaitUntil(() => combat.Success.Prompt.IsDisplayed || combat.Fail.Prompt.IsDisplayed, 600), "no result screen");
        bot.Step(60);
        bot.Tap(combat.Success.Prompt.IsDisplayed ? combat.Success.CloseButton : combat.Fail.CloseButton);
        Assert.True(bot.WaitUntil(() => !combat.Success.Prompt.IsDisplayed && !combat.Fail.Prompt.IsDisplayed, 300), "the result screen stayed");
        bot.Step(60);
        return status;
    }

    /// <summary>The tutorial's battle: the pirate ship that shows up for it, with the weapon just equipped.</summary>
    static void WinTutorialBattle(PlaythroughBot bot)
    {
        EnemyShip? pirate = null;
        Assert.True(bot.WaitUntil(() =>
        {
            foreach (var ship in bot.Level.EnemyShips)
                if (ship.Ship.IsTutorialShip && ship.Root.activeInHierarchy) pirate = ship.Ship;
            return pirate != null;
        }, 600), "the tutorial's pirate never showed");
        Assert.Equal(EBattleStatus.PlayerWin, Fight(bot, pirate!.transform, "the pirate ship"));
        Assert.True(bot.WaitUntil(() => Tutorial.GoToLighthouse.IsStepActive, 300), "the lighthouse step did not start");
    }

    /// <summary>The lighthouse: its panel, the range upgrade the tutorial asks for, the panel closed, the new range shown.</summary>
    static void RaiseLighthouseRange(PlaythroughBot bot)
    {
        var light = bot.Level.Lighthouse!;
        EarnAtLeast(bot, Price(EAttributeCategory.LIGHTHOUSE, EUpgradable.LIGHTHOUSE_RANGE));
        Assert.True(bot.SailTo(light.Root.transform.position, () => light.Panel.Prompt.IsDisplayed, 3600), "the ship did not reach the lighthouse");
        Assert.True(bot.WaitUntil(() => Tutorial.UpgradeLighthouseRange.IsStepActive, 600), "the range step never started");
        bot.Step(30);
        float before = Gold;
        bot.Tap(light.RangeRow.BuyButton);
        Assert.Equal(1, Level(EAttributeCategory.LIGHTHOUSE, EUpgradable.LIGHTHOUSE_RANGE));
        bot.Note($"lighthouse range bought (gold {before} -> {Gold})");
        Assert.True(bot.WaitUntil(() => Tutorial.CloseLighthousePanel.IsStepActive, 120));
        bot.Step(30);
        bot.Tap(light.Panel.CloseButton);
        Assert.True(bot.WaitUntil(() => TutorialManager.IsTutorialCompleted, 60 * 20), "the tutorial did not complete");
        bot.Note("tutorial completed");
    }

    /// <summary>The level's enemy island, fought until it is conquered.</summary>
    static void ConquerEnemyIsland(PlaythroughBot bot)
    {
        var fort = bot.Level.EnemyIslands[0];
        for (int attempt = 1; !fort.Unlockable.TrackData.IsUnlocked; attempt++)
        {
            Assert.True(attempt <= 3, "three battles did not conquer the enemy island");
            Fight(bot, fort.Root.transform, fort.Root.name);
        }
        bot.Note($"{fort.Root.name} conquered");
    }

    /// <summary>Gold from the stations until the level's island for sale is affordable, then its prompt and "buy".</summary>
    static void BuyFirstIsland(PlaythroughBot bot)
    {
        var island = bot.Level.PurchasableIslands[0];
        var spec = bot.Level.Layout.PurchasableIslands[0];
        EarnAtLeast(bot, spec.Price);
        bot.Note($"gold {Gold} for the island ({spec.Price})");
        var prompt = bot.Level.IslandPrompt!;
        // Round the lighthouse's rock, whose panel would open on the way.
        var round = bot.Around(island.Root.transform.position, bot.Level.Lighthouse!.Root.transform.position, bot.Level.Layout.Lighthouse!.Value.AreaRadius);
        Assert.True(bot.SailTo(island.Root.transform.position, () => prompt.Prompt.IsDisplayed, 3600, round), $"the ship did not reach the island for sale: at {bot.ShipPosition}, island at {island.Root.transform.position}, area active {island.Area.gameObject.activeInHierarchy}");
        bot.Step(40);
        int levelScene = SceneManager.GetActiveScene().buildIndex;
        bot.Tap(prompt.Buy);
        Assert.True(island.Unlockable.TrackData.IsUnlocked, "the island was not bought");
        bot.Note($"{spec.Name} bought");
        // Everything of the tutorial level is done: the level is won; "Next level" loads the next one.
        var screens = bot.Level.Screens;
        Assert.True(bot.WaitUntil(() => screens.NextLevelButton.gameObject.activeInHierarchy, 60 * 30), "no win screen");
        bot.Note("level won");
        bot.Step(60);
        bot.Tap(screens.NextLevelButton);
        Assert.True(bot.WaitUntil(() => SceneManager.GetActiveScene().buildIndex == levelScene + 1, 60 * 30), "the next level did not load");
        bot.Note(SceneManager.GetActiveScene().name + " loaded");
    }

    /// <summary>What is on disk once the bot has stopped: the save files and the preference keys.</summary>
    void CheckSaveFiles(Snapshot played, string[] stepIds, EWeaponType starting)
    {
        Assert.Equal(new Snapshot(played.Gold, 1, 1, true, true, true, played.Experience, played.FortId, played.IslandId), played);
        var userData = Path.Combine(_folder, "SaveData", "UserData");
        foreach (var name in new[] { "CurrencyInventoryData", "UnlockableData", "UpgradableData", "WeaponSlotData", "UserExperienceData" })
        {
            var path = Path.Combine(userData, name + ".json");
            Assert.True(File.Exists(path), name + " was not written");
            _output.WriteLine($"--- {name}.json\n{File.ReadAllText(path)}");
        }
        string Read(string name) => File.ReadAllText(Path.Combine(userData, name + ".json"));
        Assert.Contains("\"Count\": " + (int)played.Gold, Read("CurrencyInventoryData"));
        foreach (var id in new[] { played.FortId, played.IslandId })
            Assert.Matches("\"TrackID\": \"" + id + "\",\\s*\"IsUnlocked\": true", Read("UnlockableData"));
        Assert.Contains("\"SelectedWeapon\": \"" + starting + "\"", Read("WeaponSlotData"));

        var store = new PreferenceStore(_folder);
        Assert.Equal(1, store.GetInt(TutorialManager.IsTutorialCompletedKey));
        Assert.Equal(stepIds.Length, store.GetInt(TutorialManager.CurrentTutorialStepKey));
        foreach (var id in stepIds) Assert.Equal(1, store.GetInt(id + TutorialStep.CompletedKeySuffix));
        // The tutorial level was won: its virtual id is stored, the pass is not complete.
        Assert.Equal(1, store.GetInt("LastCompletedLevelID"));
        Assert.Equal(0, store.GetInt("AllLevelsCompletedCount"));
        Assert.Equal(1, store.GetInt(StartingWeaponGiver.FirstTimeKey));
        _output.WriteLine("--- preferences.json\n" + File.ReadAllText(Path.Combine(_folder, PreferenceStore.FileName)));
    }
}
