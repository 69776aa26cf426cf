using System;
using Engine;

/// <summary>
/// One way of showing ads. The manager points at one active module; callers reach it through the Try...
/// operations, which check that the module is ready and willing first. A rewarded-video callback is called
/// exactly once per request: with IsFinished true when the reward is earned, false on every other outcome.
/// </summary>
public abstract class BaseAdModule : Behaviour
{
    public Action? OnInterstitialAdStarted { get; set; }
    public Action? OnInterstitialAdEnded { get; set; }
    public Action? OnInterstitialAdFailed { get; set; }
    public Action? OnRewardedVideoAdStarted { get; set; }
    public Action? OnRewardedVideoAdClosed { get; set; }
    public Action? OnRewardedVideoAdEnded { get; set; }
    public Action? OnRewardedVideoAdRewarded { get; set; }
    public Action? OnRewardedVideoAdDisplayFailed { get; set; }
    public Action? OnRewardedVideoAdClicked { get; set; }

    public abstract AdManager.EAdModule GetModuleType();

    public abstract bool IsInitialized();

    public abstract void ShowInterstitialAd();

    /// <summary>Shows a rewarded video; <paramref name="callback"/> hears the outcome once.</summary>
    public abstract void ShowRewardedVideoAd(Action<CVRewardedVideoResult>? callback);

    public abstract void ShowBanner();

    public abstract void DestroyBanner();

    public virtual void ActivateModule() { }

    public virtual void DeactivateModule() { }

    public virtual bool CanDisplayRewardedVideoAdCustomActions() => true;

    public virtual bool CanDisplayInterstitialAdCustomActions() => true;

    public virtual bool CanShowBannerCustomActions() => true;

    public virtual bool CanDestroyBannerCustomActions() => true;

    public virtual void OnApplicationPauseCustomActions(bool pauseStatus) { }

    public virtual void LoadRewardedVideoAd() { }

    public virtual void LoadInterstitialVideoAd() { }

    /// <summary>Shows an interstitial when the module is initialised and willing; false when nothing was asked.</summary>
    public bool TryShowInterstitialAd()
    {
        if (!CanDisplayInterstitialAd()) return false;
        ShowInterstitialAd();
        return true;
    }

    /// <summary>
    /// Shows a rewarded video when the module is initialised and willing. When it refuses, the answer is false and
    /// the callback at once hears IsFinished false, so that no caller waits for a video that never comes.
    /// </summary>
    public bool TryShowRewardedVideoAd(Action<CVRewardedVideoResult>? callback)
    {
        if (!CanDisplayRewardedVideoAd())
        {
            callback?.Invoke(new CVRewardedVideoResult(false));
            return false;
        }
        ShowRewardedVideoAd(callback);
        return true;
    }

    public bool TryShowBanner()
    {
        if (!CanShowBanner()) return false;
        ShowBanner();
        return true;
    }

    public bool TryDestroyBanner()
    {
        if (!CanDestroyBanner()) return false;
        DestroyBanner();
        return true;
    }

    public bool CanDisplayRewardedVideoAd() => IsInitialized() && CanDisplayRewardedVideoAdCustomActions();

    public bool CanDisplayInterstitialAd() => IsInitialized() && CanDisplayInterstitialAdCustomActions();

    public bool CanShowBanner() => IsInitialized() && CanShowBannerCustomActions();

    public bool CanDestroyBanner() => IsInitialized() && CanDestroyBannerCustomActions();

    protected override void OnApplicationPause(bool paused) => OnApplicationPauseCustomActions(paused);
}
