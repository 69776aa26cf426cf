/*
 * Runs each ad unit through Idle, Loading, Ready and Showing, with the unit records shared by all
 * formats. The game initialises first, then loads a unit, then shows it; Load and Show do the
 * common work for interstitials and rewarded videos, and the event object passed in decides whose
 * callbacks answer. An open screen reports back through ScreenClicked, RewardEarned and
 * ScreenClosed, the last of which frees the unit for another load. Only one full-screen ad can be
 * open at a time, tracked in one field for both kinds.
 */
using System;
using System.Collections.Generic;
using Engine.Json;

namespace Engine.Services;

/// <summary>
/// The local ad mediation service. After <see cref="InitializeSdk"/> has answered it loads ads per ad unit (ready
/// after <see cref="MediationSettings.LoadSeconds"/>), shows interstitials and rewarded videos as full-screen
/// screens over the game and banners as a strip; every outcome comes through the callbacks of
/// <see cref="Interstitial"/>, <see cref="Rewarded"/> and <see cref="Banner"/> on a later frame.
/// </summary>
public sealed partial class MediationService : LocalService
{
    /// <summary>
    /// One map for all formats, so an id belongs to the format that first used it. Records are
    /// kept, which lets load numbers and impressions keep counting.
    /// </summary>
    readonly Dictionary<string, AdUnit> units = new(StringComparer.Ordinal);
    /// <summary>
    /// True from InitializeSdk until Initialized runs, so repeated calls in between do not queue a
    /// second answer.
    /// </summary>
    bool initializing;
    /// <summary>
    /// May still refer to a destroyed object, so readers compare it with null instead of trusting
    /// the reference.
    /// </summary>
    FullscreenAdScreen? showing;

    internal MediationService(ServiceHub hub) : base(hub, ServiceNames.Mediation) { }

    /// <summary>
    /// Read at the moment of use: load time when a load starts, watch time when a video opens, the
    /// reward when it is earned. A change does not alter loads or videos already under way.
    /// </summary>
    public MediationSettings Settings { get; } = new();

    public AdEvents Interstitial { get; } = new();
    public RewardedAdEvents Rewarded { get; } = new();
    public BannerAdEvents Banner { get; } = new();

    /// <summary>Initialisation answered (check the configuration's success flag).</summary>
    public event Action<SdkConfiguration>? OnSdkInitializedEvent;

    /// <summary>Initialisation answered with success; ads load only then.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Only the presence of a key is remembered, not the key itself.
    /// </summary>
    public bool HasSdkKey { get; private set; }
    public string? UserId { get; private set; }
    /// <summary>
    /// Null until the game sets a value, so "not told yet" stays distinct from a refusal.
    /// </summary>
    public bool? HasUserConsent { get; private set; }
    public bool? DoNotSell { get; private set; }

    /// <summary>The full-screen ad on screen, or null.</summary>
    public FullscreenAdScreen? ShowingScreen => showing != null ? showing : null;

    /// <summary>The service's key (journaled masked).</summary>
    public void SetSdkKey(string sdkKey)
    {
        Journal.Call(nameof(SetSdkKey), Args("sdkKey", Journal.Secret(sdkKey)));
        HasSdkKey = !string.IsNullOrEmpty(sdkKey);
    }

    public void SetUserId(string userId)
    {
        Journal.Call(nameof(SetUserId), Args("userId", userId));
        UserId = userId;
    }

    public void SetHasUserConsent(bool hasUserConsent)
    {
        Journal.Call(nameof(SetHasUserConsent), Args("hasUserConsent", hasUserConsent));
        HasUserConsent = hasUserConsent;
    }

    public void SetDoNotSell(bool doNotSell)
    {
        Journal.Call(nameof(SetDoNotSell), Args("doNotSell", doNotSell));
        DoNotSell = doNotSell;
    }

    /// <summary>Initialises the service; <see cref="OnSdkInitializedEvent"/> follows on a later frame. Without an SDK key the answer is a failure.</summary>
    public void InitializeSdk()
    {
        Journal.Call(nameof(InitializeSdk));
        if (IsInitialized || initializing) return;
        initializing = true;
        // Captured now, so a key set while the answer is pending does not turn this attempt into a
        // success.
        bool keyMissing = !HasSdkKey;
        Reply("sdkInitialized",
            () => Initialized(!keyMissing, keyMissing ? "no SDK key was set" : null),
            () => Initialized(false, InjectedFailureMessage));
    }

    public void LoadInterstitial(string adUnitId) => Load(Unit(adUnitId, AdFormat.Interstitial), Interstitial, nameof(LoadInterstitial));

    public bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId, AdFormat.Interstitial, nameof(IsInterstitialReady));

    /// <summary>Shows the loaded interstitial full screen; it is hidden when the player closes it.</summary>
    public void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null) =>
        Show(Unit(adUnitId, AdFormat.Interstitial), Interstitial, placement, customData, nameof(ShowInterstitial));

    public void LoadRewardedAd(string adUnitId) => Load(Unit(adUnitId, AdFormat.Rewarded), Rewarded, nameof(LoadRewardedAd));

    public bool IsRewardedAdReady(string adUnitId) => IsReady(adUnitId, AdFormat.Rewarded, nameof(IsRewardedAdReady));

    /// <summary>
    /// Shows the loaded rewarded video full screen with a countdown. The reward callback comes only when the
    /// countdown ran out before the player closed the video; hidden comes when it is closed.
    /// </summary>
    public void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null) =>
        Show(Unit(adUnitId, AdFormat.Rewarded), Rewarded, placement, customData, nameof(ShowRewardedAd));

    /// <summary>
    /// Called by the screen while it is open; the ad info is the one fixed when the ad was shown,
    /// placement included.
    /// </summary>
    internal void ScreenClicked(FullscreenAdScreen screen)
    {
        var events = EventsOf(screen.Format);
        var info = screen.Info;
        Journal.Note("adClicked", Args("adUnitId", screen.AdUnitId));
        Deliver("clicked", () => events.Clicked(screen.AdUnitId, info));
    }

    /// <summary>
    /// Called once per video, because the screen sets its earned flag before calling. The reward is
    /// captured here, so changing the settings before delivery does not change what is granted.
    /// </summary>
    internal void RewardEarned(RewardedAdScreen screen)
    {
        var reward = Settings.Reward;
        var info = screen.Info;
        Journal.Note("rewardEarned", Args("adUnitId", screen.AdUnitId));
        Deliver("receivedReward", () =>
        {
            Journal.Answer("receivedReward", Args("adUnitId", screen.AdUnitId, "amount", reward.Amount));
            Rewarded.ReceivedReward(screen.AdUnitId, reward, info);
        });
    }

    /// <summary>
    /// Reached through the close button or through the object's destruction; the screen's closed
    /// flag lets only one of them in. State is released before the hidden callback is queued, so a
    /// handler can load or show the next ad right away.
    /// </summary>
    internal void ScreenClosed(FullscreenAdScreen screen)
    {
        // A plain reference comparison gives the same result even when the object is already being
        // destroyed.
        if (ReferenceEquals(showing, screen)) showing = null;
        var unit = Unit(screen.AdUnitId, screen.Format);
        if (unit.State == AdUnitState.Showing) unit.State = AdUnitState.Idle;
        var events = EventsOf(screen.Format);
        var info = screen.Info;
        bool rewarded = screen is RewardedAdScreen r && r.IsRewardEarned;
        Journal.Note("adClosed", Args("adUnitId", screen.AdUnitId, "watchedToEnd", rewarded));
        Deliver("hidden", () =>
        {
            Journal.Answer("hidden", Args("adUnitId", screen.AdUnitId));
            events.Hidden(screen.AdUnitId, info);
        });
    }

    /// <summary>
    /// Takes both outcomes. The flags change before the handlers run, so a handler can start
    /// loading at once; after a failure both are false and InitializeSdk may be called again.
    /// </summary>
    void Initialized(bool success, string? problem)
    {
        initializing = false;
        IsInitialized = success;
        Journal.Answer("sdkInitialized", problem is null ? Args("success", success) : Args("success", success, "message", problem));
        var configuration = new SdkConfiguration(success);
        if (OnSdkInitializedEvent is null) return;
        foreach (Action<SdkConfiguration> h in OnSdkInitializedEvent.GetInvocationList())
            try { h(configuration); } catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>
    /// Answers at once from the unit's state where it can, and otherwise starts a new load. A unit
    /// that is already Ready reports loaded again without loading, and one on screen is refused.
    /// </summary>
    void Load(AdUnit unit, AdEvents events, string call)
    {
        Journal.Call(call, Args("adUnitId", unit.Id));
        string id = unit.Id;
        if (!IsInitialized)
        {
            Deliver("loadFailed", () => events.LoadFailed(id, NotInitialized()));
            return;
        }
        switch (unit.State)
        {
            case AdUnitState.Ready:
                Deliver("loaded", () => events.Loaded(id, Info(unit, null)));
                return;
            case AdUnitState.Showing:
                Deliver("loadFailed", () => events.LoadFailed(id,
                    new AdErrorInfo(MediationErrorCode.FullscreenAdAlreadyShowing, "The ad unit is showing an ad.", "")));
                return;
            // A load whose answer was withheld would block the unit for good, so that case falls
            // through and starts over under a new number.
            case AdUnitState.Loading when unit.Withheld is false:
                return; // the pending load answers
        }
        unit.State = AdUnitState.Loading;
        // Each load captures its own number. If load 1 was withheld and load 2 starts, an answer
        // carrying 1 is ignored.
        int generation = ++unit.Generation;
        // Reply's result tells whether an answer is coming; false marks the load as withheld for
        // the case above.
        unit.Withheld = !Reply("loaded",
            () =>
            {
                if (generation != unit.Generation || unit.State != AdUnitState.Loading) return;
                unit.State = AdUnitState.Ready;
                Journal.Answer("loaded", Args("adUnitId", id));
                events.Loaded(id, Info(unit, null));
            },
            () =>
            {
                if (generation != unit.Generation || unit.State != AdUnitState.Loading) return;
                unit.State = AdUnitState.Idle;
                Journal.Answer("loadFailed", Args("adUnitId", id, "message", InjectedFailureMessage));
                events.LoadFailed(id, Injected());
            },
            Settings.LoadSeconds);
    }

    /// <summary>
    /// Looks the unit up directly instead of through Unit, so asking neither creates a record nor
    /// throws for an id of another format; both give false.
    /// </summary>
    bool IsReady(string adUnitId, AdFormat format, string call)
    {
        bool ready = units.TryGetValue(adUnitId, out var unit) && unit.Format == format && unit.State == AdUnitState.Ready;
        Journal.Call(call, Args("adUnitId", adUnitId, "result", ready));
        return ready;
    }

    /// <summary>
    /// Checks in a fixed order: a screen already open, then a unit that is not ready, then injected
    /// faults. With a screen open, even an unloaded unit is therefore told that another ad is
    /// showing.
    /// </summary>
    void Show(AdUnit unit, AdEvents events, string? placement, string? customData, string call)
    {
        Journal.Call(call, new JSONObject { ["adUnitId"] = unit.Id, ["placement"] = placement, ["customData"] = customData });
        string id = unit.Id;
        // Built before the impression count goes up, so the creative id matches the one reported
        // when this ad loaded.
        var info = Info(unit, placement);
        if (showing != null)
        {
            Deliver("displayFailed", () => events.DisplayFailed(id,
                new AdErrorInfo(MediationErrorCode.FullscreenAdAlreadyShowing, "Another full-screen ad is on screen.", ""), info));
            return;
        }
        if (unit.State != AdUnitState.Ready)
        {
            Deliver("displayFailed", () => events.DisplayFailed(id,
                new AdErrorInfo(MediationErrorCode.FullscreenAdNotReady, "No ad is loaded for this ad unit.", ""), info));
            return;
        }
        // The fault is handled here because a successful show opens its screen immediately instead
        // of waiting for a reply. A failed show uses up the loaded ad: the unit goes back to Idle
        // and needs a new load.
        if (Fault == ServiceFault.Fail)
        {
            unit.State = AdUnitState.Idle;
            Hub.Post(() =>
            {
                Journal.Answer("displayFailed", Args("adUnitId", id, "message", InjectedFailureMessage));
                events.DisplayFailed(id, Injected(), info);
            });
            return;
        }
        // The unit stays Ready, so the same ad can still be shown once the fault is cleared.
        if (Fault == ServiceFault.Never)
        {
            Journal.Withheld("displayed", Args("adUnitId", id));
            return;
        }

        // State and screen are set before any callback is delivered, so a second show call made
        // right after this one is already refused.
        unit.State = AdUnitState.Showing;
        unit.Impressions++;
        showing = unit.Format == AdFormat.Rewarded
            ? RewardedAdScreen.Create(this, id, info, Settings.RewardedSeconds)
            : InterstitialAdScreen.Create(this, id, info);
        Journal.Note("screenShown", Args("adUnitId", id, "format", unit.Format.ToString()));
        // One delivery raises the three events in this order, so revenue is reported once per
        // shown ad and after displayed.
        Deliver("displayed", () =>
        {
            Journal.Answer("displayed", Args("adUnitId", id));
            events.Displayed(id, info);
            events.RevenuePaid(id, info);
            events.ReviewCreativeIdGenerated(id, info.CreativeIdentifier, info);
        });
    }

    /// <summary>
    /// Finds the unit or creates it as Idle on first use. An empty id, or an id already used with
    /// another format, throws to the caller instead of answering through a callback.
    /// </summary>
    AdUnit Unit(string adUnitId, AdFormat format)
    {
        if (string.IsNullOrEmpty(adUnitId)) throw new ArgumentException("An ad unit id is needed.", nameof(adUnitId));
        if (units.TryGetValue(adUnitId, out var unit))
        {
            if (unit.Format != format)
                throw new ArgumentException($"Ad unit {adUnitId} is a {unit.Format} unit, not a {format} unit.", nameof(adUnitId));
            return unit;
        }
        unit = new AdUnit(adUnitId, format);
        units[adUnitId] = unit;
        return unit;
    }

    AdEvents EventsOf(AdFormat format) => format switch
    {
        AdFormat.Rewarded => Rewarded,
        AdFormat.Banner => Banner,
        _ => Interstitial,
    };

    /// <summary>
    /// The number counts earlier shows of the unit: a first interstitial is "local-interstitial-0"
    /// both when loaded and when shown, the next one "local-interstitial-1". Banners do not count
    /// impressions and stay at 0.
    /// </summary>
    AdInfo Info(AdUnit unit, string? placement) =>
        new(unit.Id, unit.Format, placement, Settings.RevenuePerImpression, $"local-{unit.Format.ToString().ToLowerInvariant()}-{unit.Impressions}");

    static AdErrorInfo Injected() => new(MediationErrorCode.Unspecified, InjectedFailureMessage, InjectedFailureMessage);

    static AdErrorInfo NotInitialized() =>
        new(MediationErrorCode.SdkNotInitialized, "The mediation service is not initialised.", "");
}
