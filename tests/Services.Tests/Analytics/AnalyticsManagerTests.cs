/*
 * Follows events from a tracker through CVAnalyticsManager and its tools to the local services or
 * the facade. Build makes a manager with the chosen tools, and its activation creates the tools
 * and trackers. A test that sends an event of its own registers a SessionTracker factory before
 * Build, keeps the tracker that the factory creates and calls Report on it. Results are read from
 * service journals, recorded service events or facade actions. The factory registry is static, so
 * registrations are undone when a test ends.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Engine;
using Engine.IO;
using Engine.Json;
using Engine.Services;
using Services.Tests.Support;
using Xunit;
using GantryFacade = Quillon.Gantry.Runtime.Core.Gantry;

namespace Services.Tests.Analytics;

/// <summary>The analytics manager with its trackers and tools, against the local services.</summary>
public class AnalyticsManagerTests
{
    /// <summary>A registered tracker standing in for the game's progression tracker: a session event when activated.</summary>
    sealed class SessionTracker : CVAnalyticsTrackerBase
    {
        /// <summary>
        /// A count rather than a flag, so that a second deactivation shows up.
        /// </summary>
        public int Deactivations;
        public override void ActivateTracker() => Send(new SessionStartedEvent());
        public override void DeactivateTracker() => Deactivations++;
        /// <summary>
        /// Lets a test send an event of its choice by the same Send that the tracker uses on
        /// activation.
        /// </summary>
        public void Report(CVAnalyticsCustomEvent e) => Send(e);
    }

    /// <summary>
    /// Ties a factory registration to a using scope. The registry is shared by the whole process,
    /// so a name left behind would add its tracker to managers built by later tests.
    /// </summary>
    sealed class Registration : IDisposable
    {
        public Registration(string name, Func<CVAnalyticsTrackerBase> create) { Name = name; CVAnalyticsManager.RegisterTrackerFactory(name, create); }
        public string Name { get; }
        /// <summary>
        /// Removes by name, so it also removes a factory that has since replaced the one registered
        /// here.
        /// </summary>
        public void Dispose() => CVAnalyticsManager.UnregisterTrackerFactory(Name);
    }

    /// <summary>
    /// The switches must be set before activation, since the list of tools is built from them at
    /// that point. With no arguments the manager has trackers but no tools.
    /// </summary>
    static CVAnalyticsManager Build(bool ga = false, bool fb = false, bool orrery = false, bool gantry = false)
    {
        var go = new GameObject("Analytics");
        go.SetActive(false);
        var manager = go.AddComponent<CVAnalyticsManager>();
        manager.GameAnalytics = ga;
        manager.FacebookAnalytics = fb;
        manager.OrreryAnalytics = orrery;
        manager.GantryAnalytics = gantry;
        go.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Gives the names in journal order, so tests can check sequence as well as content. It reads
    /// the calls made to the service, not its answers.
    /// </summary>
    static List<string> SocialAppEvents(TestHost host) =>
        host.Journal(ServiceNames.Social, "call", CVFacebookManager.LogAppEventCall).Select(e => e.GetObject("args")!.GetString("eventName")).ToList();

    /// <summary>
    /// A tool that is switched off leaves no gap or placeholder: with Facebook off, Orrery directly
    /// follows GameAnalytics.
    /// </summary>
    [Fact]
    public void The_tools_follow_the_switches_in_their_fixed_order()
    {
        using var host = new TestHost();
        var manager = Build(ga: true, fb: false, orrery: true, gantry: true);

        Assert.Equal(new[] { "GameAnalytics", "Orrery", "Gantry" }, manager.AnalyticsTools.Select(t => t.Name));
        Assert.All(manager.AnalyticsTools, t => Assert.True(t.IsActive));
    }

    /// <summary>
    /// Both hosts use one folder, which stands for one installation and outlives them. The journal
    /// carries over too, so the second host waits for two entries: the install event of the first
    /// run and its own launch event.
    /// </summary>
    [Fact]
    public void The_first_launch_sends_one_install_event_and_every_later_launch_one_launch_event()
    {
        using var folder = new TempFolder();
        using (var first = new TestHost(dataPath: folder.Path))
        {
            Build(fb: true);
            Assert.True(first.StepUntil(() => SocialAppEvents(first).Count == 1, 10));
            Assert.Equal(new[] { "app_install" }, SocialAppEvents(first));
            // On disk at once: a crash now must not count as a first launch again.
            var stored = JSONNode.Parse(File.ReadAllText(Path.Combine(folder.Path, "preferences.json")))!.AsObject!;
            Assert.NotNull(stored.GetObject(AppGeneralAnalyticsTracker.IS_FIRST_TIME_OPENING));
        }

        using var second = new TestHost(dataPath: folder.Path);
        Build(fb: true);
        Assert.True(second.StepUntil(() => SocialAppEvents(second).Count == 2, 10));
        Assert.Equal(new[] { "app_install", "app_launch" }, SocialAppEvents(second));
        // The last call is the launch event, because the journal still begins with the install
        // call of the first run.
        var args = second.Journal(ServiceNames.Social, "call", CVFacebookManager.LogAppEventCall).Last().GetObject("args")!.GetObject("parameters")!;
        Assert.Equal((Application.version, "none"), (args.GetString("app_version"), args.GetString("platform")));
    }

    /// <summary>
    /// The tracker is registered under the progression name and its module comes after the general
    /// one. Both events reach the service in that module order.
    /// </summary>
    [Fact]
    public void The_install_event_goes_out_before_the_session_event_of_a_registered_tracker()
    {
        using var host = new TestHost();
        using var registration = new Registration(CVAnalyticsManager.PLAYER_PROGRESSION_ANALYTICS_MODULE, () => new SessionTracker());
        var manager = Build(fb: true);

        Assert.Equal(new[] { CVAnalyticsManager.APP_GENERAL_ANALYTICS_MODULE, CVAnalyticsManager.PLAYER_PROGRESSION_ANALYTICS_MODULE },
            manager.AnalyticsModules.Select(m => m.Name));
        Assert.True(host.StepUntil(() => SocialAppEvents(host).Count == 2, 10));
        Assert.Equal(new[] { "app_install", "session_started" }, SocialAppEvents(host));
    }

    /// <summary>
    /// The second registration bypasses the helper, so leaving the inner scope removes the
    /// replacement. A manager built afterwards has a single module left, its built-in general
    /// tracker.
    /// </summary>
    [Fact]
    public void Registering_a_tracker_name_again_replaces_it_and_unregistering_removes_it()
    {
        using var host = new TestHost();
        using (new Registration("Extra", () => new SessionTracker()))
        {
            CVAnalyticsManager.RegisterTrackerFactory("Extra", () => new SessionTracker());
            Assert.Single(CVAnalyticsManager.RegisteredTrackerNames, n => n == "Extra");
        }
        Assert.DoesNotContain("Extra", CVAnalyticsManager.RegisteredTrackerNames);
        Assert.Single(Build().AnalyticsModules);
    }

    /// <summary>
    /// The stored preference is the proof that the general tracker ran; without that check, empty
    /// journals could also mean that nothing had happened at all.
    /// </summary>
    [Fact]
    public void With_every_tool_off_the_trackers_still_run_but_no_event_leaves_the_game()
    {
        using var host = new TestHost();
        Build();
        host.Step(5);

        Assert.True(Preferences.HasKey(AppGeneralAnalyticsTracker.IS_FIRST_TIME_OPENING));
        Assert.Empty(host.Journal(ServiceNames.Social));
        Assert.Empty(host.Journal(ServiceNames.Analytics1));
        Assert.Empty(host.Journal(ServiceNames.Analytics2));
    }

    /// <summary>
    /// Destroying the object disposes the tracker the first time and the explicit call is the
    /// second. A count of 1 shows that a repeated Dispose does not deactivate again.
    /// </summary>
    [Fact]
    public void Destroying_the_manager_disposes_every_tracker_once()
    {
        using var host = new TestHost();
        SessionTracker? tracker = null;
        using var registration = new Registration("Session", () => tracker = new SessionTracker());
        var manager = Build();

        Engine.Object.DestroyImmediate(manager.gameObject);
        tracker!.Dispose();

        Assert.Equal(1, tracker.Deactivations);
    }

    [Fact]
    public void A_level_event_reaches_progression_analytics_directly_and_through_the_facade()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        var adapter = Rig.Progression();
        // Both receivers must be running before the manager is built, so that the level event does
        // not depend on how long they take to start.
        Assert.True(host.StepUntil(() => facade.IsStarted && LocalServices.ProgressionAnalytics.IsInitialized, 10));
        SessionTracker? tracker = null;
        using var registration = new Registration("Session", () => tracker = new SessionTracker());
        Build(ga: true, gantry: true);

        // The factory has run by the time Build returns, so the tracker is no longer null here.
        tracker!.Report(new LevelStartedEvent(7));

        // One report of level 7 must leave two records, Start:Level7 and Start:7, one for each
        // route. The wait is for the second name; both are then checked in the same list.
        Assert.True(host.StepUntil(() => LocalServices.ProgressionAnalytics.Events.Any(e => e.Name == "Start:7"), 5));
        var names = LocalServices.ProgressionAnalytics.Events.Select(e => e.Name).ToList();
        Assert.Contains("Start:Level7", names);
        Assert.Contains("Start:7", names);
        // Asked to start by the adapter and again by the tool, the service started once.
        Assert.Equal(2, host.Journal(ServiceNames.Analytics1, "call", "Initialize").Count);
        Assert.Single(host.Journal(ServiceNames.Analytics1, "answer", "initialized"));
    }

    /// <summary>
    /// Fails on level-start events alone, since its one handler is typed for them.
    /// </summary>
    sealed class ThrowingTool : CVAnalyticToolBase
    {
        protected override List<CVAnalyticsEventHandlerBase> GetHandlerList() => new() { new Thrower() };

        sealed class Thrower : CVAnalyticsEventHandlerBase<LevelStartedEvent>
        {
            public override void Handle(LevelStartedEvent e) => throw new InvalidOperationException("service down");
        }
    }

    [Fact]
    public void A_tool_that_throws_is_logged_and_the_next_tool_still_gets_the_event_without_the_game_hearing_of_it()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        var levels = new List<int>();
        GantryFacade.ActionsAnalyticsLevelStart.Add(levels.Add);
        SessionTracker? tracker = null;
        using var registration = new Registration("Session", () => tracker = new SessionTracker());
        var manager = Build(orrery: true, gantry: true);
        // With GameAnalytics off, index 0 is Orrery and index 1 is Gantry. Putting the failing
        // tool at index 0 makes it run before the facade tool, which is the order this test
        // depends on.
        manager.AnalyticsTools[0].Tool = new ThrowingTool();

        // An exception that escaped the manager would end the test at this call, so getting past
        // it shows that the caller is shielded.
        tracker!.Report(new LevelStartedEvent(4));

        Assert.Equal(new[] { 4 }, levels);
        Assert.Contains(host.Log, e => e.Type == LogType.Exception && e.Message.Contains("service down"));
    }

    [Fact]
    public void A_fight_event_reaches_only_the_facade_without_a_value()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        var values = new List<(string, float)>();
        GantryFacade.ActionsAnalyticsCustomEvent.Add((k, v) => values.Add((k, v)));
        SessionTracker? tracker = null;
        using var registration = new Registration("Session", () => tracker = new SessionTracker());
        Build(ga: true, fb: true, orrery: true, gantry: true);
        host.Step(3);
        // The counts are taken after a few frames, so events sent at start-up are part of the
        // baseline. Comparing against them afterwards isolates what the fight event adds, which
        // must be nothing.
        int progression = LocalServices.ProgressionAnalytics.Events.Count;
        int social = SocialAppEvents(host).Count;

        tracker!.Report(new InGameEvent(InGameEvent.EInGameEventType.Fight, InGameEvent.EFightStatus.Win, EPlayerType.Enemy, 3));
        host.Step(3);

        var (key, value) = Assert.Single(values);
        Assert.Equal("InGame:Fight:Win:Enemy:3", key);
        // NaN stands for "no value" on the facade. It needs IsNaN, because NaN == NaN is false.
        Assert.True(float.IsNaN(value));
        Assert.Equal(progression, LocalServices.ProgressionAnalytics.Events.Count);
        Assert.Equal(social, SocialAppEvents(host).Count);
    }

    /// <summary>
    /// Calls the tool directly, without a manager, so no tracker events mix in and exactly one pair
    /// must arrive. The rows that expect NaN can pass because Assert.Equal compares floats by
    /// Equals, which treats two NaN values as equal.
    /// </summary>
    [Theory]
    [MemberData(nameof(FacadeValues))]
    public void The_facade_tool_sends_each_custom_event_with_its_value(CVAnalyticsCustomEvent e, string key, float value)
    {
        using var host = new TestHost();
        _ = GantryFacade.Instance;
        var values = new List<(string, float)>();
        GantryFacade.ActionsAnalyticsCustomEvent.Add((k, v) => values.Add((k, v)));
        var tool = new CVGantryAnalyticsTool();

        tool.TryHandleEvent(e);

        var (k, v) = Assert.Single(values);
        Assert.Equal(key, k);
        Assert.Equal(value, v);
    }

    /// <summary>
    /// A measured number travels beside the key and not in it: 31.5 is missing from
    /// InGame:InterAd:2 and comes as the value. The upgrade price of 150 is part of the key
    /// instead, so that row expects NaN.
    /// </summary>
    public static TheoryData<CVAnalyticsCustomEvent, string, float> FacadeValues => new()
    {
        { new InGameEvent(InGameEvent.EInGameEventType.InterAd, 2, 31.5f), "InGame:InterAd:2", 31.5f },
        { new UpgradeEvent(UpgradeEvent.EShipUpgradeType.Speed, 2, "150", UpgradeEvent.EPurchaseType.Money), "UI:Upgrade:ShipUpgrade:Speed,2,150,Money", float.NaN },
        { new PanelEvent(PanelEvent.EPanelType.Lighthouse, PanelEvent.EPanelStatus.Enabled), "UI:Panel:Lighthouse,Enabled", float.NaN },
        { new InventoryEvent(EWeaponType.Cannon), "UI:Inventory:Cannon:Equipped", float.NaN },
        { new OnBoardingEvent("Step3", 12.5f), "OnBoarding:TutorialStep:Step3", 12.5f },
    };

    /// <summary>
    /// The list is read before and after two events and compared by reference, so a tool that
    /// rebuilt equal handlers for an event would still fail.
    /// </summary>
    [Fact]
    public void A_tool_builds_its_handler_list_once()
    {
        using var host = new TestHost();
        var tool = new CVOrreryAnalyticsTool();

        var first = tool.HandlerList;
        tool.TryHandleEvent(new LevelStartedEvent(1));
        tool.TryHandleEvent(new LevelStartedEvent(2));

        Assert.Same(first, tool.HandlerList);
        Assert.Equal(3, first.Count);
    }

    /// <summary>
    /// No frame has run at the first check, so the event must still be waiting. The wait ends as
    /// soon as the SDK reports itself initialised, and with no further step the event must already
    /// be in the journal.
    /// </summary>
    [Fact]
    public void Social_app_events_wait_for_the_sdk_and_go_out_once_it_is_initialised()
    {
        using var host = new TestHost();
        Build(fb: true);
        Assert.Empty(SocialAppEvents(host));

        Assert.True(host.StepUntil(() => LocalServices.Social.IsInitialized, 5));
        Assert.Equal(new[] { "app_install" }, SocialAppEvents(host));
    }

    [Fact]
    public void Social_app_events_never_go_out_when_the_sdk_fails_to_start()
    {
        using var host = new TestHost();
        // The fault is set before Build, because building the manager with Facebook on is what
        // leads to the SDK being started.
        ServiceFaults.Set(ServiceNames.Social, ServiceFault.Fail);
        Build(fb: true);
        host.Step(10);

        Assert.Empty(SocialAppEvents(host));
    }

    [Fact]
    public void The_session_end_event_carries_its_duration_and_level()
    {
        using var host = new TestHost();
        SessionTracker? tracker = null;
        using var registration = new Registration("Session", () => tracker = new SessionTracker());
        Build(ga: true, fb: true);
        // Both services must be ready first, so that three frames are enough for the report to
        // arrive.
        Assert.True(host.StepUntil(() => LocalServices.Social.IsInitialized && LocalServices.ProgressionAnalytics.IsInitialized, 5));

        tracker!.Report(new SessionEndedEvent(95.5f, 4));
        host.Step(3);

        // Start-up events come earlier in the journal, so the last call is the session end. It
        // carries the duration of 95.5 and level 4 as separate parameters, while the progression
        // service is checked for the duration as its value.
        var ended = host.Journal(ServiceNames.Social, "call", CVFacebookManager.LogAppEventCall).Last().GetObject("args")!;
        Assert.Equal("session_ended", ended.GetString("eventName"));
        Assert.Equal((95.5, 4), (ended.GetObject("parameters")!.GetDouble("duration"), ended.GetObject("parameters")!.GetInt("level_id")));
        var design = LocalServices.ProgressionAnalytics.Events.Last();
        Assert.Equal(("session_ended", 95.5), (design.Name, design.Parameter("value")!.Floating));
    }
}
