using System;
using Quillon.Gantry.Runtime.Core;

/// <summary>
/// The ad module that forwards every request to the publisher SDK facade and, through it, to the mediation
/// adapter. Interstitials pass only when the interstitial cooldown is done. A rewarded-video request always
/// answers: finished when the reward was granted, not finished when no ad was available or it was not shown
/// to its end.
/// </summary>
public sealed class GantryAdModule : BaseAdModule
{
    Action? _onRewardedLoaded;
    Action<string>? _onRewardedLoadFailed;
    Action? _onInterstitialLoaded;
    Action<string>? _onInterstitialLoadFailed;

    public override AdManager.EAdModule GetModuleType() => AdManager.EAdModule.Gantry;

    /// <summary>True once the facade exists; asking creates it.</summary>
    public override bool IsInitialized() => Gantry.Instance != null;

    // One ad of each kind is asked for in advance, so the first request finds it loaded.
    protected override void Start()
    {
        Gantry.Instance.MEDIATION_HasInterstitial(null, null);
        Gantry.Instance.MEDIATION_HasRewarded(null, null);
    }

    /// <summary>Only when the cooldown is done; without a cooldown component no interstitial passes.</summary>
    public override bool CanDisplayInterstitialAdCustomActions()
    {
        var timer = InterstitialTimerHelper.Instance;
        return timer != null && timer.IsTimerDone;
    }

    public override void ShowBanner() => Gantry.Instance.MEDIATION_ShowBanner();

    public override void DestroyBanner() => Gantry.Instance.MEDIATION_DestroyBanner();

    public override void ShowInterstitialAd()
    {
        Gantry.Instance.MEDIATION_HasInterstitial(
            () =>
            {
                OnInterstitialAdStarted?.Invoke();
                Gantry.Instance.MEDIATION_ShowInterstitial(
                    () =>
                    {
                        OnInterstitialAdEnded?.Invoke();
                        Logger.Log("Interstitial Ad Finished Successfully");
                        var timer = InterstitialTimerHelper.Instance;
                        if (timer != null) timer.StartTimer();
                    },
                    _ =>
                    {
                        OnInterstitialAdFailed?.Invoke();
                        Logger.Log("Unable to show Interstitial Ad due to MEDIATION_ShowInterstitial Fail");
                    });
            },
            _ =>
            {
                OnInterstitialAdFailed?.Invoke();
                Logger.Log("Unable to show Interstitial Ad due to MEDIATION_HasInterstitial Fail");
            });
    }

    public override void ShowRewardedVideoAd(Action<CVRewardedVideoResult>? callback)
    {
        OnRewardedVideoAdClicked?.Invoke();
        Gantry.Instance.MEDIATION_HasRewarded(
            () =>
            {
                OnRewardedVideoAdStarted?.Invoke();
                Gantry.Instance.MEDIATION_ShowRewarded(
                    () =>
                    {
                        Logger.Log("Rewarded Ad Finished Successfully");
                        OnRewardedVideoAdEnded?.Invoke();
                        callback?.Invoke(new CVRewardedVideoResult(true));
                    },
                    _ =>
                    {
                        Logger.Log("Unable to show Rewarded Ad due to MEDIATION_ShowRewarded Fail");
                        OnRewardedVideoAdDisplayFailed?.Invoke();
                        callback?.Invoke(new CVRewardedVideoResult(false));
                    });
            },
            _ =>
            {
                OnRewardedVideoAdDisplayFailed?.Invoke();
                Logger.Log("Unable to show Rewarded Ad due to MEDIATION_HasRewarded Fail");
                callback?.Invoke(new CVRewardedVideoResult(false));
            });
    }

    public override void LoadRewardedVideoAd()
    {
        _onRewardedLoaded ??= () => Logger.Log("Rewarded Ad loaded");
        _onRewardedLoadFailed ??= _ => Logger.Log("Unable to load Rewarded Ad");
        Gantry.Instance.MEDIATION_HasRewarded(_onRewardedLoaded, _onRewardedLoadFailed);
    }

    public override void LoadInterstitialVideoAd()
    {
        _onInterstitialLoaded ??= () => Logger.Log("Interstitial Ad Loaded");
        _onInterstitialLoadFailed ??= _ => Logger.Log("Unable to load Interstitial Ad");
        Gantry.Instance.MEDIATION_HasInterstitial(_onInterstitialLoaded, _onInterstitialLoadFailed);
    }
}
