/*
 * Checks which analytics events player progress produces and what the tracker keeps between
 * launches. Most tests build a Recorder, which plugs a tracker with a hand-moved clock into a live
 * manager and collects what is sent; they then raise the game's static callbacks or run phases and
 * compare the events. A new launch is imitated by destroying the manager and starting another on
 * the same preferences. The last test boots the game and reads the journal file instead.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Engine;
using Engine.IO;
using CVFramework_2._0.PhaseSystem.Core;
using Engine.Services;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Shop;

public class ProgressionAnalyticsTests
{
    /// <summary>A tracker on an analytics manager without tools, on a clock the test moves, recording what it sends.</summary>
    sealed class Recorder : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly List<CVAnalyticsCustomEvent> Sent = new();
        /// <summary>
        /// Starts well above zero, so a tracker that used the raw clock value instead of a
        /// difference would show up in the totals.
        /// </summary>
        public TimeSpan Now = TimeSpan.FromSeconds(1000);
        public PlayerProgressionAnalyticsTracker Tracker = null!;
        public CVAnalyticsManager Manager = null!;

        public Recorder(SaveFolder folder)
        {
            Host = folder.EmptyHost();
            Start();
        }

        /// <summary>
        /// The factory has to be registered before the object is switched on, because the manager
        /// gets its tracker from it. The lambda reads Now on each call, so moving the field moves
        /// the tracker's clock. Unregistering in the finally block keeps the static registry from
        /// carrying this factory into other tests. Events sent during activation are not recorded,
        /// since the subscription comes last.
        /// </summary>
        public void Start()
        {
            CVAnalyticsManager.RegisterTrackerFactory(CVAnalyticsManager.PLAYER_PROGRESSION_ANALYTICS_MODULE, () =>
                Tracker = new PlayerProgressionAnalyticsTracker(() => Now));
            try
            {
                var go = new GameObject("Analytics");
                go.SetActive(false);
                Manager = go.AddComponent<CVAnalyticsManager>();
                go.SetActive(true);
            }
            finally { CVAnalyticsManager.UnregisterTrackerFactory(CVAnalyticsManager.PLAYER_PROGRESSION_ANALYTICS_MODULE); }
            Manager.OnEventSent += Sent.Add;
        }

        public void Dispose()
        {
            // A manager already destroyed compares equal to null and is skipped; a live one goes
            // before its host.
            if (Manager != null) Engine.Object.DestroyImmediate(Manager.gameObject);
            Host.Dispose();
        }
    }

    [Fact]
    public void The_tracker_joins_the_manager_under_its_name_and_leaves_no_factory_behind()
    {
        using var folder = new SaveFolder();
        using var r = new Recorder(folder);
        Assert.Contains(r.Manager.AnalyticsModules, m => m.Name == "Player Progression" && m.Tracker is PlayerProgressionAnalyticsTracker);
        Assert.DoesNotContain("Player Progression", CVAnalyticsManager.RegisteredTrackerNames);
    }

    [Fact]
    public void Battles_count_across_launches_and_a_weapon_purchase_reads_as_an_upgrade_at_level_0()
    {
        using var folder = new SaveFolder();
        using var r = new Recorder(folder);
        var enemy = new GameObject("Fort").AddComponent<EnemyIsland>();
        enemy.FightableType = EPlayerType.Island;
        // Acts as two battles from earlier launches, so the next one must be counted as 3.
        Preferences.SetInt(PlayerProgressionAnalyticsTracker.BattleStartCountKey, 2);
        r.Sent.Clear();

        // The callbacks are raised in the order of the expected list. The null-forgiving operator
        // guards nothing: without a subscriber the call throws and the test fails.
        BattleManager.OnBattleStartStatic!.Invoke(enemy);
        WeaponBuyButtonWidget.OnWeaponBoughtStatic!.Invoke(EWeaponType.Cannon, 0, "250");
        UpgradeArea.OnUpgradePanelActivatedStatic!.Invoke();
        WeaponShopArea.OnWeaponPanelActivatedStatic!.Invoke();
        PanelClosedAnalyticEventRaiser.OnPanelClosedStatic!.Invoke(PanelEvent.EPanelType.Upgrade);
        WeaponSelectionController.OnWeaponSelectedStatic!.Invoke(EWeaponType.Cannon);

        Assert.Equal(3, Preferences.GetInt(PlayerProgressionAnalyticsTracker.BattleStartCountKey));
        Assert.Equal(new[]
        {
            "InGame:Fight:Start:Island:3",
            "UI:Upgrade:WeaponUpgrade:Cannon,0,250,Money",
            "UI:Panel:Upgrade,Enabled",
            "UI:Panel:Weapon,Enabled",
            "UI:Panel:Upgrade,Disabled",
            "UI:Inventory:Cannon:Equipped",
        }, r.Sent.Select(e => e.ToString()));
    }

    [Fact]
    public void A_level_reports_its_start_and_win_with_the_id_taken_at_the_start()
    {
        using var folder = new SaveFolder();
        using var r = new Recorder(folder);
        r.Sent.Clear();
        // Traversing runs the level phase and then the win phase nested in it, giving one event
        // each.
        new LevelPhase(1, new LevelWinPhase(2)).Traverse();
        Assert.Equal(2, r.Sent.Count);
        var started = Assert.IsType<LevelStartedEvent>(r.Sent[0]);
        var completed = Assert.IsType<LevelCompletedEvent>(r.Sent[1]);
        Assert.Equal(r.Tracker.LevelID, started.LevelID);
        Assert.Equal(started.LevelID, completed.LevelID);
    }

    [Fact]
    public void Play_time_adds_up_over_launches_on_the_monotonic_clock()
    {
        using var folder = new SaveFolder();
        using var r = new Recorder(folder);
        r.Now += TimeSpan.FromSeconds(90);
        // Destroying the manager makes the tracker store its time: 1090 - 1000 = 90 seconds.
        Engine.Object.DestroyImmediate(r.Manager.gameObject);
        Assert.Equal(90f, Preferences.GetFloat(PlayerProgressionAnalyticsTracker.TOTAL_SESSION_TIME), 3);

        // The next launch; the clock need not start where the last one stopped.
        r.Now = TimeSpan.FromSeconds(5);
        r.Start();
        r.Now += TimeSpan.FromSeconds(10);
        // The stored 90 plus 15 - 5 = 10 from this launch. The clock restarted below its earlier
        // 1090, so a difference taken across launches would come out wrong.
        Assert.Equal(100f, r.Tracker.GetTotalSessionTime(), 3);
        r.Sent.Clear();
        TutorialContent.Current.SailTheShip.StartStep();
        var onboarding = Assert.IsType<OnBoardingEvent>(Assert.Single(r.Sent));
        Assert.Equal(TutorialContent.SailTheShipId, onboarding.StepId);
        Assert.Equal(100f, onboarding.Duration, 3);
    }

    [Fact]
    public void The_analytics_journal_shows_the_level_start_with_the_virtual_level_id()
    {
        using var folder = new SaveFolder();
        // Registered before the boot so the game finds the trackers, and undone in the finally
        // block even when an assertion fails, because the registration is static.
        App.GameTrackers.Register();
        try
        {
            using var host = GameBoot.Boot(folder);
            GameBoot.RunToLevel(host);
            host.Step(10);
            int id = GameManager.Instance!.GetVirtualLevelID();
            var lines = File.ReadAllLines(Path.Combine(folder.Path, ServiceJournal.FolderName, ServiceNames.Analytics1 + ServiceJournal.FileExtension));
            var starts = lines.Where(l => l.Contains("NewProgressionEvent") && l.Contains("Start")).ToList();
            Assert.True(id > 0);
            // The level-start event reaches both analytics tools, each naming the level by its virtual number.
            Assert.Contains(starts, l => l.Contains("\"progression01\":\"" + id + "\""));
            // The closing quote ends the match, so an id of 1 is not found in 10.
            Assert.Contains(starts, l => l.Contains("\"progression01\":\"Level" + id + "\""));
        }
        finally { App.GameTrackers.Unregister(); }
    }
}
