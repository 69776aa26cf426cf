/*
 * Runs the progression, event and social adapters against the local services and checks what
 * reaches them. StartedProgression and StartedEvents build an adapter through Rig, start it with
 * fixed privacy answers and step the host until the start is over. ProgressionEvents and
 * NamedEvents then step until enough events have arrived and return a copy. The waits are limits
 * in host frames, not in real time. Tests of a failing or silent service set the fault before the
 * adapter is created, and some let the facade do the starting, because they are about the whole
 * start-up.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Services;
using Quillon.Gantry.Runtime._FacebookSDK;
using Quillon.Gantry.Runtime._Firebase.Scripts;
using Quillon.Gantry.Runtime._GameAnalytics;
using Services.Tests.Support;
using Xunit;
using GantryFacade = Quillon.Gantry.Runtime.Core.Gantry;

namespace Services.Tests.Adapters;

/// <summary>The two analytics adapters and the social adapter: their consent-dependent starts and the events they send.</summary>
public class AnalyticsAdapterTests
{
    // Frames as the game runs them: the dependency check answers 30 ms of the host's time after the call.
    const float WorkerFriendlyFrame = 1f / 60f;

    /// <summary>
    /// Starts the adapter with the given answers and returns once the service reports itself
    /// initialised. Readiness is read from the service because Initialize is a plain call that
    /// hands back nothing to wait on.
    /// </summary>
    static GantryGameAnalytics StartedProgression(TestHost host, bool consent = true, bool ccpa = false)
    {
        var adapter = Rig.Progression();
        new PrivacyGetters(consent, ccpa).Call(adapter.Initialize, adapter.transform);
        Assert.True(host.StepUntil(() => LocalServices.ProgressionAnalytics.IsInitialized, 5));
        return adapter;
    }

    static GantryFirebase StartedEvents(TestHost host, bool consent = true, bool ccpa = false)
    {
        var adapter = Rig.Events();
        // The adapter itself runs the routine. The wait is for its end, not for its success, so
        // callers that care check IsInitialized themselves. At 1/60 s a frame, 700 steps are about
        // 11.7 s of host time.
        var start = adapter.StartRoutine(new PrivacyGetters(consent, ccpa).Call(adapter.InitializeAsync, adapter.transform))!;
        Assert.True(host.StepUntil(() => !start.IsRunning, 700));
        return adapter;
    }

    static List<AnalyticsEventRecord> ProgressionEvents(TestHost host, int count)
    {
        // Waits for at least the given number, so a caller's Single also fails when more events
        // than expected have arrived. The copy does not change if later events come in.
        Assert.True(host.StepUntil(() => LocalServices.ProgressionAnalytics.Events.Count >= count, 5));
        return LocalServices.ProgressionAnalytics.Events.ToList();
    }

    static List<AnalyticsEventRecord> NamedEvents(TestHost host, int count)
    {
        Assert.True(host.StepUntil(() => LocalServices.EventAnalytics.Events.Count >= count, 5));
        return LocalServices.EventAnalytics.Events.ToList();
    }

    /// <summary>
    /// The last row is the deciding one: with consent given and the CCPA opt-out set, the expected
    /// result is false, so the opt-out outweighs the consent.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Progression_analytics_submits_and_knows_the_user_only_with_consent_and_without_an_opt_out(bool consent, bool ccpa, bool identified)
    {
        using var host = new TestHost();
        var adapter = StartedProgression(host, consent, ccpa);

        var service = LocalServices.ProgressionAnalytics;
        Assert.Equal(identified, adapter.HasConsent);
        Assert.Equal(identified, service.IsEventSubmissionEnabled);
        Assert.Equal(identified ? PrivacyGetters.UserId : null, service.CustomId);
        // Expected in each row: a refusal holds back the submission and the user id, but the
        // service is still configured with its key.
        Assert.Equal(TestConfig.GameKey, service.Settings.GameKey);
    }

    [Theory]
    [InlineData("start", "Start:7")]
    [InlineData("complete", "Complete:7")]
    [InlineData("fail", "Fail:7")]
    public void A_level_event_is_a_progression_named_by_the_level_number(string which, string expected)
    {
        using var host = new TestHost();
        var adapter = StartedProgression(host);

        if (which == "start") adapter.LevelStart(7);
        else if (which == "complete") adapter.LevelComplete(7);
        else adapter.LevelFail(7);

        Assert.Equal(expected, ProgressionEvents(host, 1).Single().Name);
    }

    /// <summary>
    /// NaN is the marker for "no value". Infinity is passed on like 12.5, so the adapter has to
    /// test for NaN and not for a finite number.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, false)]
    [InlineData(12.5f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void A_custom_event_is_a_design_event_with_its_value_or_none_for_NaN(float value, bool hasValue)
    {
        using var host = new TestHost();
        var adapter = StartedProgression(host);

        adapter.CustomEvent("InGame:Fight:Win:Enemy:3", value);

        var e = ProgressionEvents(host, 1).Single();
        Assert.Equal("InGame:Fight:Win:Enemy:3", e.Name);
        Assert.Equal(hasValue, e.Parameter("value") != null);
        // The parameter is read as a wider floating type, so it is cast back before it is compared
        // with the float that went in.
        if (hasValue) Assert.Equal(value, (float)e.Parameter("value")!.Floating);
    }

    [Fact]
    public void In_the_editor_the_progression_adapter_switches_error_and_frame_rate_submission_off_while_it_lives()
    {
        using var host = new TestHost();
        // Has to be set before the adapter is built, because the three switches are checked
        // straight after Rig.Progression, without a call to Initialize.
        Application.isEditor = true;
        var adapter = Rig.Progression();
        var settings = LocalServices.ProgressionAnalytics.Settings;
        Assert.False(settings.SubmitErrors || settings.SubmitFpsAverage || settings.SubmitFpsCritical);

        // The settings belong to the service and outlive the adapter, so the adapter has to put
        // them back when it is destroyed. The check above requires all three off, the one below
        // all three on.
        Engine.Object.DestroyImmediate(adapter.gameObject);
        Assert.True(settings.SubmitErrors && settings.SubmitFpsAverage && settings.SubmitFpsCritical);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Event_analytics_collects_and_knows_the_user_only_with_consent_and_without_an_opt_out(bool consent, bool ccpa, bool identified)
    {
        using var host = new TestHost(frameStep: WorkerFriendlyFrame);
        var adapter = StartedEvents(host, consent, ccpa);

        var service = LocalServices.EventAnalytics;
        Assert.True(adapter.IsInitialized);
        Assert.Same(service.DefaultApp, adapter.App);
        Assert.Equal(identified, service.IsCollectionEnabled);
        // A refusal is written out as "NO" instead of leaving the property unset, whereas the user
        // id on the next line is simply missing.
        Assert.Equal(identified ? "YES" : "NO", service.GetUserProperty(GantryFirebase.AdPersonalizationProperty));
        Assert.Equal(identified ? PrivacyGetters.UserId : null, service.UserId);
        Assert.Contains("GantryFirebase.Initialize end", host.Lines);
    }

    [Fact]
    public void A_failed_dependency_check_ends_the_step_with_an_error_and_the_start_up_goes_on()
    {
        using var host = new TestHost(frameStep: WorkerFriendlyFrame);
        ServiceFaults.Set(ServiceNames.Analytics2, ServiceFault.Fail);
        // The facade starts the adapter here instead of StartedEvents, because the claim is about
        // the facade: IsStarted must become true although the adapter's IsInitialized stays false.
        var facade = GantryFacade.Instance;
        var adapter = Rig.Events();

        Assert.True(host.StepUntil(() => facade.IsStarted, 700));

        Assert.False(adapter.IsInitialized);
        Assert.Contains("GantryFirebase.Initialize Could not resolve all Firebase dependencies: UnavailableOther", host.Lines);
        Assert.Contains("GantryFirebase.Initialize end with error!", host.Lines);
    }

    [Fact]
    public void A_dependency_check_that_never_answers_ends_the_step_at_its_bound()
    {
        using var host = new TestHost();
        ServiceFaults.Set(ServiceNames.Analytics2, ServiceFault.Never);
        var facade = GantryFacade.Instance;
        var adapter = Rig.Events();
        // Converts the time-out from seconds to frames of this host's step; the cast drops a
        // fraction.
        int bound = (int)(GantryFirebase.DependencyBoundSeconds / TestHost.FrameStep);

        // Two frames before the bound the start-up must still be held. At most four more may pass,
        // so it has to end by bound + 2; the margin absorbs the rounding and the frames around the
        // step.
        host.Step(bound - 2);
        Assert.False(facade.IsStarted);
        Assert.True(host.StepUntil(() => facade.IsStarted, 4));

        Assert.False(adapter.IsInitialized);
        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message.StartsWith("GantryFirebase.Initialize time-out"));
        Assert.Contains("GantryFirebase.Initialize end with error!", host.Lines);
    }

    [Theory]
    [InlineData(ServiceFault.None, true)]
    [InlineData(ServiceFault.Fail, false)]
    public void The_analytics_step_ends_on_the_same_frame_however_busy_the_thread_pool_is(ServiceFault fault, bool initialised)
    {
        (int frame, string journal) Run(bool busy)
        {
            // A fresh host for each run, so that the frame count and journal of one run can be
            // compared with those of another.
            using var host = new TestHost(frameStep: HeadlessHost.DefaultFrameStep);
            ServiceFaults.Set(ServiceNames.Analytics2, fault);
            var facade = GantryFacade.Instance;
            var adapter = Rig.Events();
            // A using statement accepts null and then disposes nothing, so the idle run takes the
            // same path without a busy pool.
            using (busy ? new BusyThreadPool() : null)
            {
                // Frames only, no pauses: the host's clock is all the check may wait on.
                for (int i = 0; i < 700 && !facade.IsStarted; i++) host.Step();
            }
            Assert.True(facade.IsStarted);
            Assert.Equal(initialised, adapter.IsInitialized);
            // Tuples compare by value, so one Assert.Equal covers both the ending frame and the
            // whole journal text.
            return (Time.frameCount, string.Join("\n", host.Journal(ServiceNames.Analytics2)));
        }

        var idle = Run(busy: false);
        Assert.Equal(idle, Run(busy: true));
        // The second idle run shows that the busy run left nothing behind that would shift a later
        // one.
        Assert.Equal(idle, Run(busy: false));
    }

    [Fact]
    public void The_check_answering_on_a_worker_thread_is_read_on_the_main_thread()
    {
        using var host = new TestHost(frameStep: WorkerFriendlyFrame);
        var mainThread = System.Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        void Sink(LogEntry e)
        {
            // Sink runs on whichever thread logs the message, so a message from a worker would
            // reach the list from that worker. The lock keeps such an addition from corrupting the
            // list before the assertions can report it.
            if (e.Message.StartsWith("GantryFirebase.", System.StringComparison.Ordinal)) lock (threads) threads.Add(System.Environment.CurrentManagedThreadId);
        }
        // Attached before the start so that no adapter message is missed, and detached in the
        // finally block because the event is static and would otherwise keep calling Sink after
        // this test.
        Debug.MessageLogged += Sink;
        GantryFirebase adapter;
        try { adapter = StartedEvents(host); }
        finally { Debug.MessageLogged -= Sink; }

        Assert.True(adapter.IsInitialized);
        // Assert.All passes on an empty list, so without this line the test would succeed if no
        // message had been recorded.
        Assert.NotEmpty(threads);
        Assert.All(threads, t => Assert.Equal(mainThread, t));
    }

    [Theory]
    [InlineData("start", "gantry_level_start")]
    [InlineData("complete", "gantry_level_end")]
    [InlineData("fail", "gantry_level_fail")]
    public void A_level_event_carries_the_level_as_text(string which, string eventName)
    {
        using var host = new TestHost(frameStep: WorkerFriendlyFrame);
        var adapter = StartedEvents(host);

        if (which == "start") adapter.LevelStart(7);
        else if (which == "complete") adapter.LevelComplete(7);
        else adapter.LevelFail(7);

        var e = NamedEvents(host, 1).Single();
        Assert.Equal(eventName, e.Name);
        var level = e.Parameter("level")!;
        // The level goes out as the text "7", not as a number; comparing kind and text together
        // would catch a change to a numeric parameter.
        Assert.Equal((AnalyticsParameterKind.Text, "7"), (level.Kind, level.Text));
    }

    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(12.5f, 1)]
    public void A_custom_event_carries_a_floating_value_or_no_parameter_for_NaN(float value, int parameters)
    {
        using var host = new TestHost(frameStep: WorkerFriendlyFrame);
        var adapter = StartedEvents(host);

        adapter.CustomEvent("OnBoarding:TutorialStep:Move", value);

        var e = NamedEvents(host, 1).Single();
        // For NaN the parameter is left out entirely rather than sent with a zero or a NaN in it.
        Assert.Equal(parameters, e.Parameters.Count);
        if (parameters == 1) Assert.Equal((AnalyticsParameterKind.Floating, 12.5), (e.Parameter("value")!.Kind, e.Parameter("value")!.Floating));
    }

    [Fact]
    public void A_dictionary_event_turns_each_entry_into_a_parameter_of_its_kind_and_skips_the_others()
    {
        using var host = new TestHost(frameStep: WorkerFriendlyFrame);
        var adapter = StartedEvents(host);

        // An empty dictionary must send nothing. If it did produce an event, the Single below
        // would find two events, or one without the expected parameters.
        adapter.CustomEvent("shop", new Dictionary<string, object>());
        adapter.CustomEvent("shop", new Dictionary<string, object>
        {
            ["name"] = "Cannon", ["count"] = 3, ["big"] = 5L, ["f"] = 1.5f, ["d"] = 2.25, ["ok"] = true, ["skip"] = new object(),
        });

        var e = NamedEvents(host, 1).Single();
        // Seven entries give six parameters in the order they were added: the plain object is
        // dropped, and the bool becomes the text "True" because it has no parameter kind of its
        // own here.
        Assert.Equal(new[] { "name=Cannon", "count=3", "big=5", "f=1.5", "d=2.25", "ok=True" }, e.Parameters.Select(p => p.ToString()));
        Assert.Equal(AnalyticsParameterKind.Text, e.Parameter("ok")!.Kind);
    }

    [Fact]
    public void The_social_sdk_starts_with_automatic_logging_only_with_consent_and_the_LDU_option_under_an_opt_out()
    {
        using var host = new TestHost();
        var adapter = Rig.Social();
        // Consent is given together with the opt-out, so the results below show that the opt-out
        // alone is enough to withhold consent.
        new PrivacyGetters(true, ccpa: true).Call(adapter.Initialize, adapter.transform);
        var social = LocalServices.Social;
        Assert.True(host.StepUntil(() => social.IsAppActivated, 5));

        Assert.False(adapter.HasConsent);
        // The value can also be null, as after a failed start, so comparing with false shows that
        // the adapter really switched logging off.
        Assert.Equal(false, social.AutoLogAppEventsEnabled);
        Assert.Equal(new[] { GantryFacebookSDK.LimitedDataUse }, social.DataProcessingOptions);
        Assert.Equal((1, 1000), (social.DataProcessingCountry, social.DataProcessingState));
    }

    [Fact]
    public void A_consenting_user_gets_automatic_logging_and_no_data_processing_options()
    {
        using var host = new TestHost();
        var adapter = Rig.Social();
        new PrivacyGetters(true).Call(adapter.Initialize, adapter.transform);
        var social = LocalServices.Social;
        Assert.True(host.StepUntil(() => social.IsAppActivated, 5));

        Assert.Equal(true, social.AutoLogAppEventsEnabled);
        // Assert.Empty rejects null as well, so an empty set of options has to be present.
        Assert.Empty(social.DataProcessingOptions);
    }

    [Fact]
    public void A_failed_social_start_is_one_log_line_and_no_settings()
    {
        using var host = new TestHost();
        ServiceFaults.Set(ServiceNames.Social, ServiceFault.Fail);
        var adapter = Rig.Social();
        new PrivacyGetters(true).Call(adapter.Initialize, adapter.transform);
        // Waits for the failure line, because IsAppActivated stays false in this case and could
        // not signal the end of the start.
        Assert.True(host.StepUntil(() => host.Lines.Contains(GantryFacebookSDK.InitFailedText), 5));

        Assert.Null(LocalServices.Social.AutoLogAppEventsEnabled);
        Assert.False(LocalServices.Social.IsAppActivated);
    }
}
