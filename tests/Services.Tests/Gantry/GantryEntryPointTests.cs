/*
 * Drives the facade's analytics and mediation calls through handlers that record what they
 * receive. Each test makes a TestHost, takes the facade's Instance, fills the static handler lists
 * or adapter slots, makes the call, then checks both what was heard and what was logged. Analytics
 * events go to lists with many handlers, while a mediation request goes to one slot and is
 * answered through a success or a fail callback. The tests take no handler off again, so their
 * exact comparisons need lists that are empty when a test begins. The alias GantryFacade is needed
 * because plain Gantry names the test namespace here.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quillon.Gantry.Runtime.Core;
using Services.Tests.Support;
using Xunit;
using GantryFacade = Quillon.Gantry.Runtime.Core.Gantry;

namespace Services.Tests.Gantry;

/// <summary>The facade's analytics and mediation entry points as the game's tools and ad module call them.</summary>
public class GantryEntryPointTests
{
    /// <summary>
    /// Cuts off the object's name but keeps the dot, so "Gantry (singleton).ANALYTICS_LevelStart
    /// end" becomes ".ANALYTICS_LevelStart end". Lines without that exact prefix, such as those a
    /// handler logs itself, are dropped.
    /// </summary>
    static List<string> FacadeLines(TestHost host) =>
        host.Lines.Where(l => l.StartsWith("Gantry (singleton).", StringComparison.Ordinal)).Select(l => l["Gantry (singleton)".Length..]).ToList();

    [Fact]
    public void Level_start_calls_every_handler_in_registration_order_between_one_start_and_one_end_line()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        var heard = new List<string>();
        // The first handler also writes to the log, which lets the comparison below prove that
        // handlers run between the start and end lines.
        GantryFacade.ActionsAnalyticsLevelStart.Add(l => { heard.Add("first " + l); Debug.Log("inside first"); });
        GantryFacade.ActionsAnalyticsLevelStart.Add(l => heard.Add("second " + l));
        // Creating the facade writes log lines too; they must go, because the whole log is
        // compared below.
        host.ClearLog();

        facade.ANALYTICS_LevelStart(5);

        Assert.Equal(new[] { "first 5", "second 5" }, heard);
        var lines = host.Lines;
        Assert.Equal(new[] { "Gantry (singleton).ANALYTICS_LevelStart start level: 5", "inside first", "Gantry (singleton).ANALYTICS_LevelStart end" }, lines);
    }

    [Theory]
    [InlineData(nameof(GantryFacade.ANALYTICS_LevelComplete))]
    [InlineData(nameof(GantryFacade.ANALYTICS_LevelFail))]
    public void The_other_level_events_reach_their_own_list(string entry)
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        var heard = new List<string>();
        // All three lists get a handler with its own word, so an event sent to the wrong list
        // shows up as, say, "start 3" instead of "complete 3".
        GantryFacade.ActionsAnalyticsLevelStart.Add(l => heard.Add("start " + l));
        GantryFacade.ActionsAnalyticsLevelComplete.Add(l => heard.Add("complete " + l));
        GantryFacade.ActionsAnalyticsLevelFail.Add(l => heard.Add("fail " + l));

        if (entry == nameof(GantryFacade.ANALYTICS_LevelComplete)) facade.ANALYTICS_LevelComplete(3);
        else facade.ANALYTICS_LevelFail(3);

        Assert.Equal(new[] { (entry == nameof(GantryFacade.ANALYTICS_LevelComplete) ? "complete 3" : "fail 3") }, heard);
        // The word "start" in this line marks the beginning of the call, not of a level:
        // completing level 3 logs ".ANALYTICS_LevelComplete start level: 3".
        Assert.Contains($".{entry} start level: 3", FacadeLines(host));
    }

    [Fact]
    public void A_custom_event_without_a_value_reaches_every_handler_with_NaN()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        var values = new List<float>();
        GantryFacade.ActionsAnalyticsCustomEvent.Add((_, v) => values.Add(v));
        GantryFacade.ActionsAnalyticsCustomEvent.Add((_, v) => values.Add(v));

        // NaN is how a caller says that the event has no value. The key's colons and comma must
        // come through to the log unchanged.
        facade.ANALYTICS_CustomEvent("UI:Panel:Weapon,Enabled", float.NaN);

        Assert.Equal(2, values.Count);
        // NaN is not equal to itself under ==, hence the check with IsNaN.
        Assert.All(values, v => Assert.True(float.IsNaN(v)));
        Assert.Contains(".ANALYTICS_CustomEvent start key: UI:Panel:Weapon,Enabled , value: NaN", FacadeLines(host));
    }

    [Fact]
    public void A_dictionary_event_reaches_the_dictionary_handlers_only()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        int plain = 0;
        Dictionary<string, object>? seen = null;
        // Both lists take a two-argument lambda, so only the type of the second argument in the
        // call decides which list is used. This counter catches an event that reaches the plain
        // list as well.
        GantryFacade.ActionsAnalyticsCustomEvent.Add((_, _) => plain++);
        GantryFacade.ActionsAnalyticsCustomEventDictionary.Add((_, d) => seen = d);
        var parameters = new Dictionary<string, object> { ["a"] = 1 };

        facade.ANALYTICS_CustomEvent("key", parameters);

        // Checks for the same object, not equal contents: the handler gets the caller's own
        // dictionary.
        Assert.Same(parameters, seen);
        Assert.Equal(0, plain);
        Assert.Contains(".ANALYTICS_CustomEvent start key: key , parameters: {a: 1}", FacadeLines(host));
    }

    [Fact]
    public void A_throwing_analytics_handler_is_logged_and_the_rest_still_run_without_reaching_the_caller()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        var heard = new List<int>();
        // The failing handler is registered first, so the second one is heard only if the facade
        // goes on after the exception.
        GantryFacade.ActionsAnalyticsLevelStart.Add(_ => throw new InvalidOperationException("handler broke"));
        GantryFacade.ActionsAnalyticsLevelStart.Add(heard.Add);

        // Called without a guard: an exception that got out of the facade would fail the test
        // here.
        facade.ANALYTICS_LevelStart(2);

        Assert.Equal(new[] { 2 }, heard);
        Assert.Contains(host.Log, e => e.Type == LogType.Exception && e.Message.Contains("handler broke"));
        Assert.Equal(".ANALYTICS_LevelStart end", FacadeLines(host).Last());
    }

    [Fact]
    public void In_the_editor_analytics_does_nothing_and_every_availability_and_show_succeeds_at_once()
    {
        using var host = new TestHost();
        Application.isEditor = true;
        var facade = GantryFacade.Instance;
        int handled = 0, slotCalls = 0, successes = 0, failures = 0, banners = 0;
        GantryFacade.ActionsAnalyticsLevelStart.Add(_ => handled++);
        GantryFacade.ActionsAnalyticsCustomEvent.Add((_, _) => handled++);
        // One delegate fills all four slots. It counts its calls but never answers, so any success
        // counted below must come from the facade itself.
        GantryMediationRequest slot = (_, _) => slotCalls++;
        GantryFacade.ActionMediationHasInterstitial = slot;
        GantryFacade.ActionMediationShowInterstitial = slot;
        GantryFacade.ActionMediationHasRewarded = slot;
        GantryFacade.ActionMediationShowRewarded = slot;
        GantryFacade.ActionMediationShowBanner = () => banners++;
        host.ClearLog();

        facade.ANALYTICS_LevelStart(1);
        facade.ANALYTICS_CustomEvent("x", 1f);
        facade.MEDIATION_HasInterstitial(() => successes++, _ => failures++);
        facade.MEDIATION_ShowInterstitial(() => successes++, _ => failures++);
        facade.MEDIATION_HasRewarded(() => successes++, _ => failures++);
        facade.MEDIATION_ShowRewarded(() => successes++, _ => failures++);
        facade.MEDIATION_ShowBanner();

        // The four successes are the two availability checks and the two shows. No frame is
        // stepped before this check, so the answers must arrive within the calls. The banner call
        // takes no callbacks and is judged only by its untouched slot.
        Assert.Equal((0, 0, 4, 0, 0), (handled, slotCalls, successes, failures, banners));
        Assert.Empty(host.Lines);
    }

    [Fact]
    public void A_mediation_call_is_bracketed_by_its_log_lines_and_passes_both_callbacks_on()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        Action? stored = null;
        // Keeps the success callback instead of calling it, like an adapter that answers later.
        GantryFacade.ActionMediationHasRewarded = (ok, _) => stored = ok;
        int successes = 0;

        facade.MEDIATION_HasRewarded(() => successes++, _ => { });
        Assert.Equal(0, successes);
        stored!();

        Assert.Equal(1, successes);
        // The end line marks the return of the call, not the answer: the stored callback ran after
        // it and must add no facade line of its own.
        Assert.Equal(new[] { ".MEDIATION_HasRewarded start", ".MEDIATION_HasRewarded end" }, FacadeLines(host).TakeLast(2));
    }

    [Fact]
    public void A_request_with_no_mediation_adapter_fails_instead_of_leaving_the_caller_waiting()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        string? reason = null;

        // No slot has been set, so the facade has to give the failure itself, and before the call
        // returns.
        facade.MEDIATION_ShowRewarded(() => { }, r => reason = r);

        Assert.NotNull(reason);
        Assert.Contains(GantryFacade.NoMediationAdapterText, reason);
    }

    [Fact]
    public void An_adapter_that_throws_before_answering_fails_the_request_once()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        GantryFacade.ActionMediationShowInterstitial = (_, _) => throw new InvalidOperationException("adapter broke");
        var reasons = new List<string>();

        // Both callbacks write to the same list, so the single entry rules out a second failure as
        // well as a success beside the failure.
        facade.MEDIATION_ShowInterstitial(() => reasons.Add("success"), reasons.Add);

        Assert.Single(reasons);
        Assert.Contains("adapter broke", reasons[0]);
        Assert.Contains(host.Log, e => e.Type == LogType.Exception);
    }

    [Theory]
    [InlineData("success then fail", "success")]
    [InlineData("fail then success", "fail")]
    [InlineData("success then throw", "success")]
    [InlineData("success twice", "success")]
    public void Only_the_first_answer_of_a_request_counts(string adapter, string heard)
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        // The callbacks may be null for a preload, hence the "!" marks; this test passes both.
        GantryFacade.ActionMediationHasInterstitial = (ok, fail) =>
        {
            switch (adapter)
            {
                case "success then fail": ok!(); fail!("late"); break;
                case "fail then success": fail!("no ad"); ok!(); break;
                // A throw normally becomes a failure, but here the request has already been
                // answered, so the caller must hear "success" and nothing else.
                case "success then throw": ok!(); throw new InvalidOperationException("after answering");
                case "success twice": ok!(); ok!(); break;
            }
        };
        var answers = new List<string>();

        facade.MEDIATION_HasInterstitial(() => answers.Add("success"), _ => answers.Add("fail"));

        // Compares the whole list: "fail then success" must leave just "fail", and a second answer
        // of either kind would add an entry.
        Assert.Equal(new[] { heard }, answers);
    }

    [Fact]
    public void A_preload_without_callbacks_reaches_the_adapter_without_callbacks()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        (Action?, Action<string>?)? seen = null;
        // The outer nullable separates "adapter not called" (null) from "called with two null
        // callbacks".
        GantryFacade.ActionMediationHasInterstitial = (ok, fail) => seen = (ok, fail);

        facade.MEDIATION_HasInterstitial(null, null);

        // Value throws if the adapter was never reached. The nulls must arrive as nulls, not
        // wrapped in callbacks of the facade's own.
        Assert.Equal((null, null), seen!.Value);
    }
}
