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
            Has("HasInterstitial", _adUnitIdInterstitial, rewarded: false,
                ref _interstitialOnLoadSuccess, ref _interstitialOnLoadFail, ref _interstitialLoadDeadline, onSuccess, onFail);
        }

        /// <summary>Shows the ready interstitial; succeeds when the player has closed it.</summary>
        public void ShowInterstitial(Action? onSuccess, Action<string>? onFail)
        {
            Show("ShowInterstitial", "HasInterstitial", _adUnitIdInterstitial, rewarded: false,
                ref _interstitialOnShowSuccess, ref _interstitialOnShowFail, ref _interstitialShowDeadline, onSuccess, onFail);
        }

        /// <summary>Succeeds when a rewarded video is ready, loading one first when none is.</summary>
        public void HasRewarded(Action? onSuccess, Action<string>? onFail)
        {
            Has("HasRewarded", _adUnitIdRewarded, rewarded: true,
                ref _rewardedOnLoadSuccess, ref _rewardedOnLoadFail, ref _rewardedLoadDeadline, onSuccess, onFail);
        }

        /// <summary>Shows the ready rewarded video; succeeds when it granted its reward, fails when it was closed before.</summary>
        public void ShowRewarded(Action? onSuccess, Action<string>? onFail)
        {
            Show("ShowRewarded", "HasRewarded", _adUnitIdRewarded, rewarded: true,
                ref _rewardedOnShowSuccess, ref _rewardedOnShowFail, ref _rewardedShowDeadline, onSuccess, onFail);
        }

        // Availability of one kind: answered at once when an ad is ready, else kept as the load pair while one loads.
        void Has(string request, string unit, bool rewarded,
            ref Action? success, ref Action<string>? fail, ref float deadline, Action? onSuccess, Action<string>? onFail)
        {
            if (Application.isEditor)
            {
                onSuccess?.Invoke();
                return;
            }
            Log(request + " start");
            if (!HasUnit(unit, request, onFail)) return;
            if (IsReady(unit, rewarded))
            {
                // A pending load is answered by the ad that is ready now.
                Succeed(ref success, ref fail, ref deadline);
                Log(request + " end was ready");
                onSuccess?.Invoke();
                return;
            }
            Store(ref success, ref fail, ref deadline, onSuccess, onFail, LoadBoundSeconds, request);
            Log(request + " end loading");
            var service = LocalServices.Mediation;
            if (rewarded) service.LoadRewardedAd(unit);
            else service.LoadInterstitial(unit);
        }

        // A show of one kind: only of a ready ad, whose outcome answers the show pair; without one it fails at once.
        void Show(string request, string availability, string unit, bool rewarded,
            ref Action? success, ref Action<string>? fail, ref float deadline, Action? onSuccess, Action<string>? onFail)
        {
            if (Application.isEditor)
            {
                onSuccess?.Invoke();
                return;
            }
            Log($".{request} start");
            if (!HasUnit(unit, request, onFail)) return;
            if (IsReady(unit, rewarded))
            {
                Store(ref success, ref fail, ref deadline, onSuccess, onFail, ShowBoundSeconds, request);
                var service = LocalServices.Mediation;
                if (rewarded) service.ShowRewardedAd(unit);
                else service.ShowInterstitial(unit);
                Log($".{request} end showing");
                return;
            }
            string error = $".{request} end error: you must invoke {availability} first!";
            Debug.LogError(name + error);
            onFail?.Invoke(name + error);
        }

        static bool IsReady(string unit, bool rewarded)
        {
            var service = LocalServices.Mediation;
            return rewarded ? service.IsRewardedAdReady(unit) : service.IsInterstitialReady(unit);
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
