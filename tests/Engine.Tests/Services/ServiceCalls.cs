/*
 * Lists service calls that expect an answer in one table, so that a test can run the same check
 * over each of them by name. A test takes a name from Names, looks up its Case in All, runs
 * Prepare against a ServiceHost if there is one, then hands a fresh Probe to Call. Call only
 * starts the work and wires the service's answer to the Probe, which notes the frame it arrived
 * in; stepping the host until then is up to the caller. The cases reach the services through the
 * static LocalServices, so a host must be alive before Prepare or Call runs.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services;

/// <summary>What came back from one call: the frame of its success or failure answer.</summary>
sealed class Probe
{
    /// <summary>
    /// -1 is no frame number, so it marks an answer of this kind that has not come.
    /// </summary>
    public int SuccessFrame = -1;
    public int FailureFrame = -1;
    public string? Message;
    /// <summary>
    /// Counts successes and failures together. A repeated answer overwrites the frame, so only this
    /// count reveals it.
    /// </summary>
    public int Answers;

    public bool Answered => Answers > 0;

    public void Success()
    {
        Answers++;
        SuccessFrame = Time.frameCount;
    }

    public void Failure(string message)
    {
        Answers++;
        FailureFrame = Time.frameCount;
        Message = message;
    }
}

/// <summary>Every call of the local services that expects an answer, with what must be set up before it.</summary>
static class ServiceCalls
{
    /// <summary>
    /// Prepare is null when the call needs nothing done first. It finishes its own waiting, so Call
    /// can start from a ready service.
    /// </summary>
    public sealed record Case(string Service, Action<ServiceHost>? Prepare, Action<Probe> Call);

    public const string InterstitialUnit = "inter-unit";
    public const string RewardedUnit = "rewarded-unit";
    public const string BannerUnit = "banner-unit";

    /// <summary>
    /// The lambdas look up LocalServices only when they run, so this table can be built before any
    /// host exists.
    /// </summary>
    public static readonly Dictionary<string, Case> All = new()
    {
        ["consent.Initialize"] = new(ServiceNames.Consent, null,
            p => LocalServices.Consent.Initialize(_ => p.Success(), p.Failure)),
        ["attribution.Start"] = new(ServiceNames.Attribution, null,
            p => LocalServices.Attribution.Start(new AttributionConfig("app-token-1", AttributionEnvironment.Sandbox)
            {
                SessionSuccessDelegate = p.Success,
                SessionFailureDelegate = p.Failure,
            })),
        ["attribution.TrackEvent"] = new(ServiceNames.Attribution, StartAttribution,
            p =>
            {
                // The service took its event delegates when StartAttribution ran, so the probe is
                // plugged in behind them. Both must be set before TrackEvent, or an answer would
                // find no receiver and be dropped.
                Events.Success = _ => p.Success();
                Events.Failure = (_, m) => p.Failure(m);
                LocalServices.Attribution.TrackEvent(new AttributionEvent("event-token-1"));
            }),
        ["mediation.InitializeSdk"] = new(ServiceNames.Mediation, null,
            p =>
            {
                var m = LocalServices.Mediation;
                // One event reports both outcomes, so the flag decides which answer the probe
                // records. The handler is added before InitializeSdk so that the answer cannot
                // come too early for it.
                m.OnSdkInitializedEvent += c => { if (c.IsSuccessfullyInitialized) p.Success(); else p.Failure("not initialised"); };
                m.SetSdkKey("sdk-key-1");
                m.InitializeSdk();
            }),
        ["mediation.LoadInterstitial"] = new(ServiceNames.Mediation, InitializeMediation,
            p =>
            {
                // Prepare has already initialised mediation, and the handlers go on before the
                // load starts, so the probe hears this load's answer.
                var e = LocalServices.Mediation.Interstitial;
                e.OnAdLoadedEvent += (_, _) => p.Success();
                e.OnAdLoadFailedEvent += (_, err) => p.Failure(err.Message);
                LocalServices.Mediation.LoadInterstitial(InterstitialUnit);
            }),
        ["mediation.LoadRewardedAd"] = new(ServiceNames.Mediation, InitializeMediation,
            p =>
            {
                var e = LocalServices.Mediation.Rewarded;
                e.OnAdLoadedEvent += (_, _) => p.Success();
                e.OnAdLoadFailedEvent += (_, err) => p.Failure(err.Message);
                LocalServices.Mediation.LoadRewardedAd(RewardedUnit);
            }),
        ["mediation.CreateBanner"] = new(ServiceNames.Mediation, InitializeMediation,
            p =>
            {
                var e = LocalServices.Mediation.Banner;
                e.OnAdLoadedEvent += (_, _) => p.Success();
                e.OnAdLoadFailedEvent += (_, err) => p.Failure(err.Message);
                LocalServices.Mediation.CreateBanner(BannerUnit, BannerPosition.BottomCenter);
            }),
        ["mediation.ShowInterstitial"] = new(ServiceNames.Mediation, LoadInterstitial,
            p =>
            {
                // The ad was loaded during Prepare, so success here means that it was displayed,
                // not that it was loaded.
                var e = LocalServices.Mediation.Interstitial;
                e.OnAdDisplayedEvent += (_, _) => p.Success();
                e.OnAdDisplayFailedEvent += (_, err, _) => p.Failure(err.Message);
                LocalServices.Mediation.ShowInterstitial(InterstitialUnit);
            }),
        ["analytics1.Initialize"] = new(ServiceNames.Analytics1, null,
            p => LocalServices.ProgressionAnalytics.Initialize(p.Success, p.Failure)),
        ["analytics2.CheckDependencies"] = new(ServiceNames.Analytics2, null,
            p => LocalServices.EventAnalytics.CheckDependencies(s =>
            {
                // Only Available counts as success; any other status becomes a failure with the
                // status name as its message.
                if (s == DependencyStatus.Available) p.Success(); else p.Failure(s.ToString());
            })),
        ["social.Init"] = new(ServiceNames.Social, null,
            p => LocalServices.Social.Init(() =>
            {
                // The callback carries no result, so the outcome is read from the service's own
                // flag.
                if (LocalServices.Social.IsInitialized) p.Success(); else p.Failure("not initialised");
            })),
    };

    /// <summary>
    /// Hands out only the keys, which are plain strings; the test looks the delegates up in All
    /// again.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in All.Keys) data.Add(name);
        return data;
    }

    /// <summary>Attribution event callbacks, bound once the attribution service is started.</summary>
    static class Events
    {
        /// <summary>
        /// Static, so these outlive a case until the next StartAttribution clears them.
        /// </summary>
        public static Action<AttributionEvent>? Success;
        public static Action<AttributionEvent, string>? Failure;
    }

    /// <summary>
    /// Starts attribution with delegates that forward to whatever Events holds when an answer
    /// arrives, which lets the tracking case attach its probe after the start.
    /// </summary>
    static void StartAttribution(ServiceHost host)
    {
        // Drops the receivers of an earlier case, so that its probe cannot be given this case's
        // answers.
        Events.Success = null;
        Events.Failure = null;
        LocalServices.Attribution.Start(new AttributionConfig("app-token-1", AttributionEnvironment.Sandbox)
        {
            EventSuccessDelegate = e => Events.Success?.Invoke(e),
            EventFailureDelegate = (e, m) => Events.Failure?.Invoke(e, m),
        });
        // The session must be recorded before an event is tracked; a time-out fails here, not
        // later in the case.
        Assert.True(host.StepUntil(() => LocalServices.Attribution.IsSessionRecorded));
    }

    /// <summary>
    /// Steps the host until mediation reports itself initialised. The key is set before the start,
    /// in the same order as in the initialisation case.
    /// </summary>
    public static void InitializeMediation(ServiceHost host)
    {
        LocalServices.Mediation.SetSdkKey("sdk-key-1");
        LocalServices.Mediation.InitializeSdk();
        Assert.True(host.StepUntil(() => LocalServices.Mediation.IsInitialized));
    }

    /// <summary>
    /// Builds on InitializeMediation and returns once the ad is ready, so the caller can show
    /// InterstitialUnit straight away.
    /// </summary>
    public static void LoadInterstitial(ServiceHost host)
    {
        InitializeMediation(host);
        LocalServices.Mediation.LoadInterstitial(InterstitialUnit);
        Assert.True(host.StepUntil(() => LocalServices.Mediation.IsInterstitialReady(InterstitialUnit)));
    }
}
