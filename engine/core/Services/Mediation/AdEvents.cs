using System;

namespace Engine.Services;

/// <summary>
/// The callbacks of one ad kind, each with the ad unit id. Raised on the main thread, each handler on its own:
/// one that throws is logged and the others still run.
/// </summary>
public class AdEvents
{
    internal AdEvents() { }

    public event Action<string, AdInfo>? OnAdLoadedEvent;
    public event Action<string, AdErrorInfo>? OnAdLoadFailedEvent;
    public event Action<string, AdInfo>? OnAdDisplayedEvent;
    public event Action<string, AdErrorInfo, AdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, AdInfo>? OnAdClickedEvent;
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;
    public event Action<string, string, AdInfo>? OnAdReviewCreativeIdGeneratedEvent;

    /// <summary>The ad was closed.</summary>
    public event Action<string, AdInfo>? OnAdHiddenEvent;

    internal void Loaded(string unit, AdInfo info) => Raise(OnAdLoadedEvent, unit, info);
    internal void LoadFailed(string unit, AdErrorInfo error) => Raise(OnAdLoadFailedEvent, unit, error);
    internal void Displayed(string unit, AdInfo info) => Raise(OnAdDisplayedEvent, unit, info);
    internal void Clicked(string unit, AdInfo info) => Raise(OnAdClickedEvent, unit, info);
    internal void RevenuePaid(string unit, AdInfo info) => Raise(OnAdRevenuePaidEvent, unit, info);
    internal void Hidden(string unit, AdInfo info) => Raise(OnAdHiddenEvent, unit, info);

    internal void DisplayFailed(string unit, AdErrorInfo error, AdInfo info)
    {
        if (OnAdDisplayFailedEvent is null) return;
        foreach (Action<string, AdErrorInfo, AdInfo> h in OnAdDisplayFailedEvent.GetInvocationList())
            try { h(unit, error, info); } catch (Exception e) { Debug.LogException(e); }
    }

    internal void ReviewCreativeIdGenerated(string unit, string creativeId, AdInfo info)
    {
        if (OnAdReviewCreativeIdGeneratedEvent is null) return;
        foreach (Action<string, string, AdInfo> h in OnAdReviewCreativeIdGeneratedEvent.GetInvocationList())
            try { h(unit, creativeId, info); } catch (Exception e) { Debug.LogException(e); }
    }

    private protected static void Raise<T>(Action<string, T>? e, string unit, T arg) => EventRaiser.Raise(e, unit, arg);
}

/// <summary>The rewarded video's callbacks: those of every ad and the reward.</summary>
public sealed class RewardedAdEvents : AdEvents
{
    internal RewardedAdEvents() { }

    /// <summary>The video was watched to the end: grant the reward.</summary>
    public event Action<string, AdReward, AdInfo>? OnAdReceivedRewardEvent;

    internal void ReceivedReward(string unit, AdReward reward, AdInfo info)
    {
        if (OnAdReceivedRewardEvent is null) return;
        foreach (Action<string, AdReward, AdInfo> h in OnAdReceivedRewardEvent.GetInvocationList())
            try { h(unit, reward, info); } catch (Exception e) { Debug.LogException(e); }
    }
}

/// <summary>The banner's callbacks: those of every ad, and expanded and collapsed.</summary>
public sealed class BannerAdEvents : AdEvents
{
    internal BannerAdEvents() { }

    public event Action<string, AdInfo>? OnAdExpandedEvent;
    public event Action<string, AdInfo>? OnAdCollapsedEvent;

    internal void Expanded(string unit, AdInfo info) => Raise(OnAdExpandedEvent, unit, info);
    internal void Collapsed(string unit, AdInfo info) => Raise(OnAdCollapsedEvent, unit, info);
}
