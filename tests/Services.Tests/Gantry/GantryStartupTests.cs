/*
 * Checks the facade's start-up routine by registering adapters, stepping the host until IsStarted
 * and reading what was recorded on the way. The steps run in a fixed order: privacy with its
 * popup, attribution, socials, mediation, then analytics. Most tests use a StartupTrace, which
 * mixes log lines, events and adapter notes in one list and keeps the frame of each. Adapters and
 * traces must be in place before the host is first stepped, or the beginning of the routine is
 * missed.
 */
using System;
using System.Collections;
using System.Linq;
using Engine;
using Quillon.Gantry.Runtime.Core;
using Services.Tests.Support;
using Xunit;
using GantryFacade = Quillon.Gantry.Runtime.Core.Gantry;

namespace Services.Tests.Gantry;

/// <summary>The facade's start-up routine: its order, what it waits for and how it survives its adapters.</summary>
public class GantryStartupTests
{
    /// <summary>
    /// Entries with a leading dot are facade log lines, names beginning with "on" are events, and
    /// the rest are notes made by the adapters. The popup's entries lie inside the privacy pair.
    /// The editor test filters this list by text, so a renamed note has to keep matching that
    /// filter.
    /// </summary>
    static readonly string[] FullOrder =
    {
        ".Start start", "onSdkInitializationStart",
        ".HandlePrivacy start", "onPrivacyInitializationStart",
        ".HandlePrivacyGdprPopup start", "onPrivacyGdprPopupStart", "popup started", "popup done",
        "onPrivacyGdprPopupEnd", ".HandlePrivacyGdprPopup end", "onPrivacyInitializationEnd", ".HandlePrivacy end",
        ".HandleAttribution start", "onAttributionInitializationStart", "attribution", "onAttributionInitializationEnd", ".HandleAttribution end",
        ".HandleSocials start", "onSocialsInitializationStart", "social 1", "social 2", "onSocialsInitializationEnd", ".HandleSocials end",
        ".HandleMediation start", "onMediationInitializationStart", "mediation started", "mediation done",
        "onMediationInitializationEnd", ".HandleMediation end",
        ".HandleAnalytics start", "onAnalyticsInitializationStart", "analytics 1", "analytics 2",
        "async 1 started", "async 1 done", "async 2 started", "async 2 done",
        "onAnalyticsInitializationEnd", ".HandleAnalytics end",
        "onSdkInitializationEnd", ".Start end",
    };

    /// <summary>
    /// Fills each kind of start-up slot and list with an adapter that leaves a note. Call it before
    /// the first step, since the trace must hear the routine's first line; the caller disposes the
    /// trace.
    /// </summary>
    static StartupTrace RegisterEverything(GantryFacade facade)
    {
        var trace = new StartupTrace(facade);
        GantryFacade.FuncPrivacyGdprPopup = _ => trace.Waiting("popup", 3);
        GantryFacade.ActionAttributionInit = (_, _, _, _, _, _) => trace.Add("attribution");
        GantryFacade.ActionsSocialsInit.Add((_, _, _, _, _, _) => trace.Add("social 1"));
        GantryFacade.ActionsSocialsInit.Add((_, _, _, _, _, _) => trace.Add("social 2"));
        GantryFacade.ActionMediationInitAsync = (_, _, _, _, _, _) => trace.Waiting("mediation", 2);
        GantryFacade.ActionsAnalyticsInit.Add((_, _, _, _, _, _) => trace.Add("analytics 1"));
        GantryFacade.ActionsAnalyticsInit.Add((_, _, _, _, _, _) => trace.Add("analytics 2"));
        GantryFacade.ActionsAnalyticsInitAsync.Add((_, _, _, _, _, _) => trace.Waiting("async 1", 2));
        GantryFacade.ActionsAnalyticsInitAsync.Add((_, _, _, _, _, _) => trace.Waiting("async 2", 1));
        return trace;
    }

    [Fact]
    public void Start_up_raises_its_events_and_log_lines_in_order_and_never_the_att_events()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        using var trace = RegisterEverything(facade);

        // The limit of 50 is only a ceiling: the waits add up to 3 + 2 + 2 + 1 = 8 frames.
        Assert.True(host.StepUntil(() => facade.IsStarted, 50));

        Assert.Equal(FullOrder, trace.Texts);
        Assert.DoesNotContain(nameof(GantryFacade.onPrivacyAttPopupStart), trace.Texts);
        Assert.DoesNotContain(nameof(GantryFacade.onPrivacyAttPopupEnd), trace.Texts);
    }

    [Fact]
    public void Privacy_mediation_and_analytics_are_waited_for_while_attribution_and_socials_are_not()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        using var trace = RegisterEverything(facade);
        // A social start that takes its time: the start-up must not wait for it.
        GantryFacade.ActionsSocialsInit.Add((_, _, _, _, _, _) => facade.StartRoutine(trace.Waiting("slow social", 20)));

        Assert.True(host.StepUntil(() => facade.IsStarted, 50));

        Assert.Equal(trace.FrameOf("popup started") + 3, trace.FrameOf("popup done"));
        // The same frame on both sides means that attribution follows the popup without an extra
        // yield. The next line stretches this over the socials step as well.
        Assert.Equal(trace.FrameOf("popup done"), trace.FrameOf("attribution"));
        Assert.Equal(trace.FrameOf("popup done"), trace.FrameOf("mediation started"));
        Assert.Equal(trace.FrameOf("mediation done"), trace.FrameOf("analytics 1"));
        // The waited analytics starts run one after the other: the second begins in the frame
        // where the first ends.
        Assert.Equal(trace.FrameOf("async 1 done"), trace.FrameOf("async 2 started"));
        Assert.Equal(trace.FrameOf("async 2 done"), trace.FrameOf(".Start end"));
        Assert.DoesNotContain("slow social done", trace.Texts);
    }

    [Fact]
    public void The_privacy_getters_are_read_when_each_step_is_called()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        // Two separate delegates, so that the reference check below can tell which one was handed
        // over.
        Func<string, bool> refusing = _ => false, granting = _ => true;
        GantryFacade.FuncPrivacyGetConsentByTemplateId = refusing;
        // Swaps the consent getter while the popup is being waited for. Attribution gets the new
        // one only if the facade reads the slot at that step and not once at the beginning.
        GantryFacade.FuncPrivacyGdprPopup = _ => SetAfterAFrame(() => GantryFacade.FuncPrivacyGetConsentByTemplateId = granting);
        Func<string, bool>? seen = null;
        Transform? facadeSeen = null;
        GantryFacade.ActionAttributionInit = (_, consent, _, _, _, t) => { seen = consent; facadeSeen = t; };

        Assert.True(host.StepUntil(() => facade.IsStarted, 20));

        Assert.Same(granting, seen);
        Assert.Same(facade.transform, facadeSeen);
    }

    /// <summary>
    /// Runs the given action one frame after it is first advanced. With an empty action it serves
    /// as the shortest routine that really waits.
    /// </summary>
    static IEnumerator SetAfterAFrame(Action set)
    {
        yield return null;
        set();
    }

    [Fact]
    public void The_synchronous_mediation_start_wins_over_the_waited_one()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        int sync = 0, waited = 0;
        GantryFacade.ActionMediationInit = (_, _, _, _, _, _) => sync++;
        GantryFacade.ActionMediationInitAsync = (_, _, _, _, _, _) => { waited++; return SetAfterAFrame(() => { }); };

        Assert.True(host.StepUntil(() => facade.IsStarted, 20));

        // The waited start is not even called when both slots are filled, so it cannot start the
        // service a second time.
        Assert.Equal((1, 0), (sync, waited));
    }

    [Fact]
    public void Without_a_waited_analytics_start_the_end_follows_the_synchronous_ones_at_once()
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        using var trace = new StartupTrace(facade);
        GantryFacade.ActionsAnalyticsInit.Add((_, _, _, _, _, _) => trace.Add("analytics"));

        Assert.True(host.StepUntil(() => facade.IsStarted, 20));

        // With no routine to wait for, the analytics step must not spend a frame before the final
        // event.
        Assert.Equal(trace.FrameOf("analytics"), trace.FrameOf(nameof(GantryFacade.onSdkInitializationEnd)));
    }

    [Fact]
    public void In_the_editor_the_steps_skip_every_service_but_still_announce_themselves()
    {
        using var host = new TestHost();
        Application.isEditor = true;
        var facade = GantryFacade.Instance;
        using var trace = RegisterEverything(facade);

        Assert.True(host.StepUntil(() => facade.IsStarted, 20));

        // Drops the 13 adapter notes of the 41 entries and leaves 28: 14 log lines and 14 events.
        // The matches are case-sensitive, so "started" does not hit ".Start start" and "social"
        // does not hit "onSocialsInitializationStart".
        var expected = FullOrder.Where(t => !t.Contains("started") && !t.Contains("done") && !t.StartsWith("social")
            && !t.StartsWith("analytics ") && t != "attribution").ToArray();
        Assert.Equal(expected, trace.Texts);
    }

    [Theory]
    [InlineData("attribution")]
    [InlineData("social")]
    [InlineData("analytics")]
    [InlineData("popup")]
    [InlineData("mediation")]
    [InlineData("async analytics")]
    [InlineData("async analytics later")]
    public void An_adapter_that_throws_during_start_up_is_logged_and_the_start_up_still_ends(string failing)
    {
        using var host = new TestHost();
        var facade = GantryFacade.Instance;
        void Throw() => throw new InvalidOperationException("adapter broke");
        switch (failing)
        {
            case "attribution": GantryFacade.ActionAttributionInit = (_, _, _, _, _, _) => Throw(); break;
            case "social": GantryFacade.ActionsSocialsInit.Add((_, _, _, _, _, _) => Throw()); break;
            case "analytics": GantryFacade.ActionsAnalyticsInit.Add((_, _, _, _, _, _) => Throw()); break;
            // Fails in the call itself, before there is a routine to wait for. The return is never
            // reached and only gives the lambda its type.
            case "popup": GantryFacade.FuncPrivacyGdprPopup = _ => { Throw(); return null!; }; break;
            case "mediation": GantryFacade.ActionMediationInitAsync = (_, _, _, _, _, _) => { Throw(); return null!; }; break;
            // Here the call succeeds and hands back a routine, which throws when first advanced;
            // the next case throws only after two waited frames.
            case "async analytics": GantryFacade.ActionsAnalyticsInitAsync.Add((_, _, _, _, _, _) => ThrowingRoutine(0)); break;
            case "async analytics later": GantryFacade.ActionsAnalyticsInitAsync.Add((_, _, _, _, _, _) => ThrowingRoutine(2)); break;
        }
        int laterStarts = 0;
        // Registered after any failing adapter and in the last step that calls one, so a count of
        // 1 shows that the start-up went on past the failure in each case.
        GantryFacade.ActionsAnalyticsInitAsync.Add((_, _, _, _, _, _) => { laterStarts++; return SetAfterAFrame(() => { }); });

        Assert.True(host.StepUntil(() => facade.IsStarted, 20));

        Assert.Equal(1, laterStarts);
        Assert.Contains(host.Log, e => e.Type == LogType.Exception && e.Message.Contains("adapter broke"));
    }

    /// <summary>
    /// Because this is an iterator, calling it runs nothing. Even with 0 frames the exception comes
    /// from the first advance, not from the call.
    /// </summary>
    static IEnumerator ThrowingRoutine(int framesFirst)
    {
        for (int i = 0; i < framesFirst; i++) yield return null;
        throw new InvalidOperationException("adapter broke");
    }

    [Fact]
    public void The_facade_lives_on_one_surviving_object_named_after_it()
    {
        using var host = new TestHost();
        var first = GantryFacade.Instance;
        var second = GantryFacade.Instance;

        Assert.Same(first, second);
        Assert.Equal("Gantry (singleton)", first.name);
        // Object must be qualified, since both System and Engine have a type of that name.
        Assert.Single(Engine.Object.FindObjectsOfType<GantryFacade>());
        Assert.Equal("DontDestroyOnLoad", first.gameObject.scene.name);
        // The line already carries the object's final name, so the name is set before the facade
        // logs its initialization.
        Assert.Contains("Gantry (singleton).AwakeImpl Initializing Gantry SDK", host.Lines);
    }
}
