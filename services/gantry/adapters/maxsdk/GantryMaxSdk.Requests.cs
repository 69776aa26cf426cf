using System;
using Engine;
using Engine.Services;

namespace Quillon.Gantry.Runtime._MaxSdk
{
    using Gantry = Quillon.Gantry.Runtime.Core.Gantry;

    // The six mediation entry points. In the editor availability and show succeed at once and nothing else runs.
    public sealed partial class GantryMaxSdk
    {
        public void ShowBanner()
        {
            if (Application.isEditor) return;
            Log(".ShowBanner");
            if (_adUnitIdBanner.Length == 0)
            {
                Debug.LogWarning($"{name}.ShowBanner {NoAdUnitText}");
                return;
            }
            // The local service keeps a unit's look on its strip, so the strip is made first and then dressed.
            var service = LocalServices.Mediation;
            service.CreateBanner(_adUnitIdBanner, BannerPosition.BottomCenter);
            service.SetBannerExtraParameter(_adUnitIdBanner, AdaptiveBannerKey, AdaptiveBannerValue);
            service.SetBannerBackgroundColor(_adUnitIdBanner, Color.white);
        }

        public void DestroyBanner()
        {
            if (Application.isEditor) return;
            Log(".DestroyBanner");
            if (_adUnitIdBanner.Length > 0) LocalServices.Mediation.DestroyBanner(_adUnitIdBanner);
        }

        /// <summary>Succeeds when an interstitial is ready, loading one first when none is.</summary>
        public void HasInterstitial(Action? onSuccess, Action<string>? onFail)
        {
            if (Application.isEditor)
            {
                onSuccess?.Invoke();
                return;
            }
            Log("HasInterstitial start");
            if (!HasUnit(_adUnitIdInterstitial, "HasInterstitial", onFail)) return;
            var service = LocalServices.Mediation;
            if (service.IsInterstitialReady(_adUnitIdInterstitial))
            {
                // A pending load is answered by the ad that is ready now.
                Succeed(ref _interstitialOnLoadSuccess, ref _interstitialOnLoadFail, ref _interstitialLoadDeadline);
                Log("HasInterstitial end was ready");
                onSuccess?.Invoke();
                return;
            }
            Store(ref _interstitialOnLoadSuccess, ref _interstitialOnLoadFail, ref _interstitialLoadDeadline, onSuccess, onFail, LoadBoundSeconds, "HasInterstitial");
            Log("HasInterstitial end loading");
            service.LoadInterstitial(_adUnitIdInterstitial);
        }

        /// <summary>Shows the ready interstitial; succeeds when the player has closed it.</summary>
        public void ShowInterstitial(Action? onSuccess, Action<string>? onFail)
        {
            if (Application.isEditor)
            {
                onSuccess?.Invoke();
                return;
            }
            Log(".ShowInterstitial start");
            if (!HasUnit(_adUnitIdInterstitial, "ShowInterstitial", onFail)) return;
            var service = LocalServices.Mediation;
            if (service.IsInterstitialReady(_adUnitIdInterstitial))
            {
                Store(ref _interstitialOnShowSuccess, ref _interstitialOnShowFail, ref _interstitialShowDeadline, onSuccess, onFail, ShowBoundSeconds, "ShowInterstitial");
                service.ShowInterstitial(_adUnitIdInterstitial);
                Log(".ShowInterstitial end showing");
                return;
            }
            const string error = ".ShowInterstitial end error: you must invoke HasInterstitial first!";
            Debug.LogError(name + error);
            onFail?.Invoke(name + error);
        }

        /// <summary>Succeeds when a rewarded video is ready, loading one first when none is.</summary>
        public void HasRewarded(Action? onSuccess, Action<string>? onFail)
        {
            if (Application.isEditor)
            {
                onSuccess?.Invoke();
                return;
            }
            Log("HasRewarded start");
            if (!HasUnit(_adUnitIdRewarded, "HasRewarded", onFail)) return;
            var service = LocalServices.Mediation;
            if (service.IsRewardedAdReady(_adUnitIdRewarded))
            {
                // A pending load is answered by the ad that is ready now.
                Succeed(ref _rewardedOnLoadSuccess, ref _rewardedOnLoadFail, ref _rewardedLoadDeadline);
                Log("HasRewarded end was ready");
                onSuccess?.Invoke();
                return;
            }
            Store(ref _rewardedOnLoadSuccess, ref _rewardedOnLoadFail, ref _rewardedLoadDeadline, onSuccess, onFail, LoadBoundSeconds, "HasRewarded");
            Log("HasRewarded end loading");
            service.LoadRewardedAd(_adUnitIdRewarded);
        }

        /// <summary>Shows the ready rewarded video; succeeds when it granted its reward, fails when it was closed before.</summary>
        public void ShowRewarded(Action? onSuccess, Action<string>? onFail)
        {
            if (Application.isEditor)
            {
                onSuccess?.Invoke();
                return;
            }
            Log(".ShowRewarded start");
            if (!HasUnit(_adUnitIdRewarded, "ShowRewarded", onFail)) return;
            var service = LocalServices.Mediation;
            if (service.IsRewardedAdReady(_adUnitIdRewarded))
            {
                Store(ref _rewardedOnShowSuccess, ref _rewardedOnShowFail, ref _rewardedShowDeadline, onSuccess, onFail, ShowBoundSeconds, "ShowRewarded");
                service.ShowRewardedAd(_adUnitIdRewarded);
                Log(".ShowRewarded end showing");
                return;
            }
            const string error = ".ShowRewarded end error: you must invoke HasRewarded first!";
            Debug.LogError(name + error);
            onFail?.Invoke(name + error);
        }

        bool HasUnit(string adUnitId, string request, Action<string>? onFail)
        {
            if (adUnitId.Length > 0) return true;
            Debug.LogWarning($"{name}.{request} {NoAdUnitText}");
            onFail?.Invoke($"{name}.{request} {NoAdUnitText}");
            return false;
        }
    }
}
