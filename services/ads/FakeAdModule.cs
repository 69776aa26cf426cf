using System;
using CVFramework.Utilities;

/// <summary>
/// An ad module for development: interstitials and banners show nothing, and every rewarded video counts as
/// watched: started, rewarded and closed at once, ended with the reward one second of game time later.
/// </summary>
public sealed class FakeAdModule : BaseAdModule
{
    /// <summary>Seconds of scaled time the pretended video lasts.</summary>
    public const float RewardedVideoSeconds = 1f;

    public override AdManager.EAdModule GetModuleType() => AdManager.EAdModule.Fake;

    public override bool IsInitialized() => true;

    public override void ShowInterstitialAd() { }

    public override void ShowBanner() { }

    public override void DestroyBanner() { }

    public override void ShowRewardedVideoAd(Action<CVRewardedVideoResult>? callback)
    {
        OnRewardedVideoAdStarted?.Invoke();
        OnRewardedVideoAdRewarded?.Invoke();
        OnRewardedVideoAdClosed?.Invoke();
        var wait = Utilities.WaitForSeconds(this, RewardedVideoSeconds, () =>
        {
            OnRewardedVideoAdEnded?.Invoke();
            callback?.Invoke(new CVRewardedVideoResult(true));
        });
        // An inactive module cannot wait; its caller still hears that nothing was watched.
        if (wait == null) callback?.Invoke(new CVRewardedVideoResult(false));
    }
}
