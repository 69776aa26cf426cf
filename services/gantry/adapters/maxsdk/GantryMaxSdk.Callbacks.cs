/*
 * Turns the mediation service's events into answers for the adapter's pending requests. Subscribe
 * attaches or detaches the handlers, and each ad handler first drops the events that Skip rejects.
 * For interstitials and rewarded videos, load events settle the load pair, while display-failed,
 * hidden and reward events settle the show pair, through Succeed or Fail, which empty the pair and
 * reset its deadline before calling back. A displayed event lifts the show deadline that Update
 * checks. Banners have no callback pair: a loaded banner is shown and its other events are logged.
 */
using Engine;
using Engine.Services;

namespace Quillon.Gantry.Runtime._MaxSdk
{
    using Gantry = Quillon.Gantry.Runtime.Core.Gantry;

    // The mediation service's callbacks, subscribed while the adapter is enabled. In the editor they do nothing.
    public sealed partial class GantryMaxSdk
    {
        /// <summary>
        /// Called with true from OnEnable and false from OnDisable, so the two branches must list
        /// the same handlers. One missing from the second branch would stay attached after
        /// disabling and run twice per event after the next enable.
        /// </summary>
        void Subscribe(MediationService service, bool on)
        {
            var i = service.Interstitial;
            var r = service.Rewarded;
            var b = service.Banner;
            if (on)
            {
                service.OnSdkInitializedEvent += OnSdkInitializedEvent;
                i.OnAdLoadedEvent += OnAdLoadedEventInterstitial;
                i.OnAdLoadFailedEvent += OnAdLoadFailedEventInterstitial;
                i.OnAdDisplayedEvent += OnAdDisplayedEventInterstitial;
                i.OnAdDisplayFailedEvent += OnAdDisplayFailedEventInterstitial;
                i.OnAdClickedEvent += OnAdClickedEventInterstitial;
                i.OnAdRevenuePaidEvent += OnAdRevenuePaidEventInterstitial;
                i.OnAdReviewCreativeIdGeneratedEvent += OnAdReviewCreativeIdGeneratedEventInterstitial;
                i.OnAdHiddenEvent += OnAdHiddenEventInterstitial;
                r.OnAdLoadedEvent += OnAdLoadedEventRewarded;
                r.OnAdLoadFailedEvent += OnAdLoadFailedEventRewarded;
                r.OnAdDisplayedEvent += OnAdDisplayedEventRewarded;
                r.OnAdDisplayFailedEvent += OnAdDisplayFailedEventRewarded;
                r.OnAdClickedEvent += OnAdClickedEventRewarded;
                r.OnAdRevenuePaidEvent += OnAdRevenuePaidEventRewarded;
                r.OnAdReviewCreativeIdGeneratedEvent += OnAdReviewCreativeIdGeneratedEventRewarded;
                r.OnAdHiddenEvent += OnAdHiddenEventRewarded;
                r.OnAdReceivedRewardEvent += OnAdReceivedRewardEventRewarded;
                b.OnAdLoadedEvent += OnAdLoadedEventBanner;
                b.OnAdLoadFailedEvent += OnAdLoadFailedEventBanner;
                b.OnAdDisplayedEvent += OnAdDisplayedEventBanner;
                b.OnAdDisplayFailedEvent += OnAdDisplayFailedEventBanner;
                b.OnAdClickedEvent += OnAdClickedEventBanner;
                b.OnAdRevenuePaidEvent += OnAdRevenuePaidEventBanner;
                b.OnAdReviewCreativeIdGeneratedEvent += OnAdReviewCreativeIdGeneratedEventBanner;
                b.OnAdHiddenEvent += OnAdHiddenEventBanner;
                b.OnAdExpandedEvent += OnAdExpandedEventBanner;
                b.OnAdCollapsedEvent += OnAdCollapsedEventBanner;
            }
            else
            {
                // Removal works because a method group on the same instance compares equal to the
                // delegate added earlier; a lambda written out again here would not match and
                // would stay attached.
                service.OnSdkInitializedEvent -= OnSdkInitializedEvent;
                i.OnAdLoadedEvent -= OnAdLoadedEventInterstitial;
                i.OnAdLoadFailedEvent -= OnAdLoadFailedEventInterstitial;
                i.OnAdDisplayedEvent -= OnAdDisplayedEventInterstitial;
                i.OnAdDisplayFailedEvent -= OnAdDisplayFailedEventInterstitial;
                i.OnAdClickedEvent -= OnAdClickedEventInterstitial;
                i.OnAdRevenuePaidEvent -= OnAdRevenuePaidEventInterstitial;
                i.OnAdReviewCreativeIdGeneratedEvent -= OnAdReviewCreativeIdGeneratedEventInterstitial;
                i.OnAdHiddenEvent -= OnAdHiddenEventInterstitial;
                r.OnAdLoadedEvent -= OnAdLoadedEventRewarded;
                r.OnAdLoadFailedEvent -= OnAdLoadFailedEventRewarded;
                r.OnAdDisplayedEvent -= OnAdDisplayedEventRewarded;
                r.OnAdDisplayFailedEvent -= OnAdDisplayFailedEventRewarded;
                r.OnAdClickedEvent -= OnAdClickedEventRewarded;
                r.OnAdRevenuePaidEvent -= OnAdRevenuePaidEventRewarded;
                r.OnAdReviewCreativeIdGeneratedEvent -= OnAdReviewCreativeIdGeneratedEventRewarded;
                r.OnAdHiddenEvent -= OnAdHiddenEventRewarded;
                r.OnAdReceivedRewardEvent -= OnAdReceivedRewardEventRewarded;
                b.OnAdLoadedEvent -= OnAdLoadedEventBanner;
                b.OnAdLoadFailedEvent -= OnAdLoadFailedEventBanner;
                b.OnAdDisplayedEvent -= OnAdDisplayedEventBanner;
                b.OnAdDisplayFailedEvent -= OnAdDisplayFailedEventBanner;
                b.OnAdClickedEvent -= OnAdClickedEventBanner;
                b.OnAdRevenuePaidEvent -= OnAdRevenuePaidEventBanner;
                b.OnAdReviewCreativeIdGeneratedEvent -= OnAdReviewCreativeIdGeneratedEventBanner;
                b.OnAdHiddenEvent -= OnAdHiddenEventBanner;
                b.OnAdExpandedEvent -= OnAdExpandedEventBanner;
                b.OnAdCollapsedEvent -= OnAdCollapsedEventBanner;
            }
        }

        void OnSdkInitializedEvent(SdkConfiguration configuration)
        {
            if (Application.isEditor) return;
            Log(".OnSdkInitializedEvent");
            // Ends the poll in InitializeAsync, which otherwise gives up after
            // InitializationBoundSeconds. A report that comes later than that still sets the flag,
            // so IsInitialized can turn true after the start-up has gone on.
            _initialized = true;
        }

        /// <summary>
        /// Builds the text the caller's failure callback receives. Load failures pass
        /// AdLoadFailureInfo as the information, display failures pass Message.
        /// </summary>
        static string Reason(AdErrorInfo error, string information) => error.Code + " : " + information;

        // Interstitial.
        void OnAdLoadedEventInterstitial(string unit, AdInfo info)
        {
            // The service raises one event for all interstitial units, so the id decides whether
            // it concerns this adapter. The comparison is exact, including letter case.
            if (Skip(unit, _adUnitIdInterstitial)) return;
            Log(".OnAdLoadedEventInterstitial");
            // The pair is emptied before the caller's callback runs, so that callback may start a
            // new request, such as the show, without its state being wiped afterwards. With no
            // request pending, as after a preload without callbacks, this calls nobody.
            Succeed(ref _interstitialOnLoadSuccess, ref _interstitialOnLoadFail, ref _interstitialLoadDeadline);
        }

        void OnAdLoadFailedEventInterstitial(string unit, AdErrorInfo error)
        {
            if (Skip(unit, _adUnitIdInterstitial)) return;
            Log($".OnAdLoadFailedEventInterstitial, code: {error.Code}, description: {error.AdLoadFailureInfo}");
            // Only the failure callback hears this, and no new load is started here; the caller
            // has to ask for availability again.
            Fail(ref _interstitialOnLoadSuccess, ref _interstitialOnLoadFail, ref _interstitialLoadDeadline, Reason(error, error.AdLoadFailureInfo));
        }

        /// <summary>
        /// Lifts the show deadline, since ShowBoundSeconds limits only the wait for the ad to
        /// appear. A show requested at 100 s has its deadline at 110 s; if the ad appears at 103 s
        /// and is closed at 160 s, the caller hears success at 160 s. Without this step Update
        /// would report a time-out at 110 s.
        /// </summary>
        void OnAdDisplayedEventInterstitial(string unit, AdInfo info)
        {
            if (Skip(unit, _adUnitIdInterstitial)) return;
            Log(".OnAdDisplayedEventInterstitial");
            // On screen now: the player decides how long it stays.
            if (_interstitialOnShowSuccess != null || _interstitialOnShowFail != null) _interstitialShowDeadline = float.PositiveInfinity;
        }

        void OnAdDisplayFailedEventInterstitial(string unit, AdErrorInfo error, AdInfo info)
        {
            if (Skip(unit, _adUnitIdInterstitial)) return;
            Log($".OnAdDisplayFailedEventInterstitial, code: {error.Code}, description: {error.Message}");
            // Settles the show pair, not the load pair: the load was a separate request with its
            // own callbacks and deadline.
            Fail(ref _interstitialOnShowSuccess, ref _interstitialOnShowFail, ref _interstitialShowDeadline, Reason(error, error.Message));
        }

        /// <summary>
        /// Clicks, revenue and creative ids settle no request, so these handlers leave the
        /// callbacks and deadlines alone.
        /// </summary>
        void OnAdClickedEventInterstitial(string unit, AdInfo info) => LogOnly(unit, _adUnitIdInterstitial, ".OnAdClickedEventInterstitial");
        void OnAdRevenuePaidEventInterstitial(string unit, AdInfo info) => LogOnly(unit, _adUnitIdInterstitial, ".OnAdRevenuePaidEventInterstitial");
        void OnAdReviewCreativeIdGeneratedEventInterstitial(string unit, string creativeId, AdInfo info) =>
            LogOnly(unit, _adUnitIdInterstitial, ".OnAdReviewCreativeIdGeneratedEventInterstitial");

        void OnAdHiddenEventInterstitial(string unit, AdInfo info)
        {
            if (Skip(unit, _adUnitIdInterstitial)) return;
            Log(".OnAdHiddenEventInterstitial");
            // For an interstitial, closing is the success. If the show had already timed out, the
            // pair is empty and the caller is not called a second time.
            Succeed(ref _interstitialOnShowSuccess, ref _interstitialOnShowFail, ref _interstitialShowDeadline);
        }

        // Rewarded video.
        void OnAdLoadedEventRewarded(string unit, AdInfo info)
        {
            if (Skip(unit, _adUnitIdRewarded)) return;
            Log(".OnAdLoadedEventRewarded");
            // Settles only the rewarded load pair. Interstitial and rewarded requests keep
            // separate fields, so one of each kind can be pending at the same time.
            Succeed(ref _rewardedOnLoadSuccess, ref _rewardedOnLoadFail, ref _rewardedLoadDeadline);
        }

        void OnAdLoadFailedEventRewarded(string unit, AdErrorInfo error)
        {
            if (Skip(unit, _adUnitIdRewarded)) return;
            Log($".OnAdLoadFailedEventRewarded, code: {error.Code}, description: {error.AdLoadFailureInfo}");
            Fail(ref _rewardedOnLoadSuccess, ref _rewardedOnLoadFail, ref _rewardedLoadDeadline, Reason(error, error.AdLoadFailureInfo));
        }

        void OnAdDisplayedEventRewarded(string unit, AdInfo info)
        {
            if (Skip(unit, _adUnitIdRewarded)) return;
            Log(".OnAdDisplayedEventRewarded");
            // The check skips a show that has already been settled, for example by a reward event
            // that came first; its deadline is already infinity.
            if (_rewardedOnShowSuccess != null || _rewardedOnShowFail != null) _rewardedShowDeadline = float.PositiveInfinity;
        }

        void OnAdDisplayFailedEventRewarded(string unit, AdErrorInfo error, AdInfo info)
        {
            if (Skip(unit, _adUnitIdRewarded)) return;
            Log($".OnAdDisplayFailedEventRewarded, code: {error.Code}, description: {error.Message}");
            // The ad did not get on screen, so the caller hears the service's reason now instead
            // of waiting for the deadline.
            Fail(ref _rewardedOnShowSuccess, ref _rewardedOnShowFail, ref _rewardedShowDeadline, Reason(error, error.Message));
        }

        void OnAdClickedEventRewarded(string unit, AdInfo info) => LogOnly(unit, _adUnitIdRewarded, ".OnAdClickedEventRewarded");
        void OnAdRevenuePaidEventRewarded(string unit, AdInfo info) => LogOnly(unit, _adUnitIdRewarded, ".OnAdRevenuePaidEventRewarded");
        void OnAdReviewCreativeIdGeneratedEventRewarded(string unit, string creativeId, AdInfo info) =>
            LogOnly(unit, _adUnitIdRewarded, ".OnAdReviewCreativeIdGeneratedEventRewarded");

        void OnAdReceivedRewardEventRewarded(string unit, AdReward reward, AdInfo info)
        {
            if (Skip(unit, _adUnitIdRewarded)) return;
            Log($".OnAdReceivedRewardEventRewarded, amount = {reward.Amount} {reward.Label}");
            // The reward settles the show, so the caller may hear success while the ad is still on
            // screen. The amount and label are only logged, because the success callback takes no
            // arguments.
            Succeed(ref _rewardedOnShowSuccess, ref _rewardedOnShowFail, ref _rewardedShowDeadline);
        }

        // Closed before the reward arrived: the caller must still hear, and it hears a failure.
        void OnAdHiddenEventRewarded(string unit, AdInfo info)
        {
            if (Skip(unit, _adUnitIdRewarded)) return;
            Log(".OnAdHiddenEventRewarded");
            // The order of the two events decides the outcome. Reward then hidden: the pair is
            // already empty, so this returns and the success stands. Hidden then reward: the
            // caller hears RewardedFailsafeText, and the later reward finds an empty pair and is
            // only logged.
            if (_rewardedOnShowSuccess == null && _rewardedOnShowFail == null) return;
            Fail(ref _rewardedOnShowSuccess, ref _rewardedOnShowFail, ref _rewardedShowDeadline, RewardedFailsafeText);
        }

        // Banner: shown as soon as it has loaded; everything else is only logged.
        void OnAdLoadedEventBanner(string unit, AdInfo info)
        {
            if (Skip(unit, _adUnitIdBanner)) return;
            Log(".OnAdLoadedEventBanner");
            // ShowBanner in the adapter only creates the strip and sets its look; this call puts
            // it on screen. It runs for each loaded event of the unit.
            LocalServices.Mediation.ShowBanner(_adUnitIdBanner);
        }

        /// <summary>
        /// The banner entry points take no callbacks, so a failed load reaches the log and not the
        /// caller.
        /// </summary>
        void OnAdLoadFailedEventBanner(string unit, AdErrorInfo error) => LogOnly(unit, _adUnitIdBanner, $".OnAdLoadFailedEventBanner, code: {error.Code}");
        void OnAdDisplayedEventBanner(string unit, AdInfo info) => LogOnly(unit, _adUnitIdBanner, ".OnAdDisplayedEventBanner");
        void OnAdDisplayFailedEventBanner(string unit, AdErrorInfo error, AdInfo info) => LogOnly(unit, _adUnitIdBanner, ".OnAdDisplayFailedEventBanner");
        void OnAdClickedEventBanner(string unit, AdInfo info) => LogOnly(unit, _adUnitIdBanner, ".OnAdClickedEventBanner");
        void OnAdRevenuePaidEventBanner(string unit, AdInfo info) => LogOnly(unit, _adUnitIdBanner, ".OnAdRevenuePaidEventBanner");
        void OnAdReviewCreativeIdGeneratedEventBanner(string unit, string creativeId, AdInfo info) =>
            LogOnly(unit, _adUnitIdBanner, ".OnAdReviewCreativeIdGeneratedEventBanner");
        void OnAdHiddenEventBanner(string unit, AdInfo info) => LogOnly(unit, _adUnitIdBanner, ".OnAdHiddenEventBanner");
        void OnAdExpandedEventBanner(string unit, AdInfo info) => LogOnly(unit, _adUnitIdBanner, ".OnAdExpandedEventBanner");
        void OnAdCollapsedEventBanner(string unit, AdInfo info) => LogOnly(unit, _adUnitIdBanner, ".OnAdCollapsedEventBanner");

        // Callbacks for another ad unit, or any in the editor, are not this adapter's.
        static bool Skip(string unit, string ours) => Application.isEditor || unit != ours;

        /// <summary>
        /// For events that change no state. It applies the same filter as the other ad handlers, so
        /// foreign units and the editor leave no log line.
        /// </summary>
        void LogOnly(string unit, string ours, string text)
        {
            if (!Skip(unit, ours)) Log(text);
        }
    }
}
