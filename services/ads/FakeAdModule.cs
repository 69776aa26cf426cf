using System;
using System.Collections.Generic;
using CVFramework.Utilities;

/// <summary>
/// An ad module for development: interstitials and banners show nothing, and every rewarded video counts as
/// watched: started, rewarded and closed at once, ended with the reward one second of game time later. A video
/// that cannot run to its end (the module's object inactive, or it goes inactive or away during the wait)
/// answers not finished, so that no caller waits for ever.
/// </summary>
public sealed class FakeAdModule : BaseAdModule
{
    /// <summary>Seconds of scaled time the pretended video lasts.</summary>
    public const float RewardedVideoSeconds = 1f;

    // The callbacks of the videos still running; each is answered once, by the wait or by the module going away.
    readonly List<Action<CVRewardedVideoResult>> _pending = new();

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
        if (callback != null) _pending.Add(callback);
        var wait = Utilities.WaitForSeconds(this, RewardedVideoSeconds, () =>
        {
            OnRewardedVideoAdEnded?.Invoke();
            if (callback != null && _pending.Remove(callback)) callback(new CVRewardedVideoResult(true));
        });
        // An inactive module cannot wait; its caller still hears that nothing was watched.
        if (wait == null && callback != null && _pending.Remove(callback)) callback(new CVRewardedVideoResult(false));
    }

    // The waits end with the object's activity; disabling only the component lets them run on.
    protected override void OnDisable()
    {
        if (!gameObject.activeInHierarchy) AnswerPendingNotFinished();
    }

    protected override void OnDestroy() => AnswerPendingNotFinished();

    void AnswerPendingNotFinished()
    {
        if (_pending.Count == 0) return;
        var callbacks = _pending.ToArray();
        _pending.Clear();
        foreach (var callback in callbacks) callback(new CVRewardedVideoResult(false));
    }
}
