using System;
using System.Collections;
using Engine;
using Engine.Services;
using Quillon.Gantry.Runtime.Core;

namespace Quillon.Gantry.Runtime._MaxSdk
{
    using Gantry = Quillon.Gantry.Runtime.Core.Gantry;

    /// <summary>
    /// The mediation adapter: starts the ad mediation service in the facade's mediation step and answers the
    /// six mediation entry points. Each pending request keeps its caller's two callbacks until the service
    /// answers, and exactly one of them is called: on the answer, when a newer request of the same kind
    /// replaces it (failed), or when the service has not answered within a bound (failed).
    /// </summary>
    public sealed partial class GantryMaxSdk : Behaviour, IGantryThirdPartySdk, IGantryThirdPartySdkAsyncInitialization
    {
        /// <summary>Real seconds the service may take to report itself initialised before the start-up goes on without it.</summary>
        public const float InitializationBoundSeconds = 10f;

        /// <summary>Real seconds a load may take before its caller hears a failure.</summary>
        public const float LoadBoundSeconds = 30f;

        /// <summary>Real seconds a show may take to put its ad on screen before its caller hears a failure.</summary>
        public const float ShowBoundSeconds = 10f;

        public const string SupersededText = "superseded by a newer request of the same kind";
        public const string TimedOutText = "no answer from the mediation service in time";
        public const string NoAdUnitText = "no ad unit id is configured";
        public const string RewardedFailsafeText = "Manually failing as a failsafe, as we received ad hidden event before others, which is an unexpected behaviour; but can happen sometimes";
        public const string AdaptiveBannerKey = "adaptive_banner";
        public const string AdaptiveBannerValue = "false";

        /// <summary>The id under which the consent service lists ad mediation.</summary>
        public string dpsTemplateId = "";

        bool _hasConsent;
        bool _initialized;
        string _sdkKey = "";
        string _adUnitIdBanner = "";
        string _adUnitIdInterstitial = "";
        string _adUnitIdRewarded = "";
        Action? _interstitialOnLoadSuccess;
        Action<string>? _interstitialOnLoadFail;
        Action? _interstitialOnShowSuccess;
        Action<string>? _interstitialOnShowFail;
        Action? _rewardedOnLoadSuccess;
        Action<string>? _rewardedOnLoadFail;
        Action? _rewardedOnShowSuccess;
        Action<string>? _rewardedOnShowFail;

        // Real-time deadlines of the pending requests; infinity while none is pending or once the ad is on screen.
        float _interstitialLoadDeadline = float.PositiveInfinity;
        float _interstitialShowDeadline = float.PositiveInfinity;
        float _rewardedLoadDeadline = float.PositiveInfinity;
        float _rewardedShowDeadline = float.PositiveInfinity;

        public bool IsInitialized => _initialized;
        public bool HasConsent => _hasConsent;

        public string DpsTemplateId() => dpsTemplateId;

        protected override void Awake()
        {
            Gantry.ActionMediationInitAsync = InitializeAsync;
            Gantry.ActionMediationShowBanner = ShowBanner;
            Gantry.ActionMediationDestroyBanner = DestroyBanner;
            Gantry.ActionMediationHasInterstitial = HasInterstitial;
            Gantry.ActionMediationShowInterstitial = ShowInterstitial;
            Gantry.ActionMediationHasRewarded = HasRewarded;
            Gantry.ActionMediationShowRewarded = ShowRewarded;
        }

        /// <summary>Not supported: the mediation service starts only through <see cref="InitializeAsync"/>.</summary>
        public void Initialize(Func<string>? getUserId, Func<string, bool>? getConsent, Func<bool>? getCcpa,
            Func<bool>? getCoppa, Func<bool>? getAtt, Transform facade) =>
            throw new NotImplementedException($"{nameof(GantryMaxSdk)} starts only through {nameof(InitializeAsync)}.");

        /// <summary>The mediation step: ends when the service reports itself initialised, or at the bound.</summary>
        public IEnumerator InitializeAsync(Func<string>? getUserId, Func<string, bool>? getConsent, Func<bool>? getCcpa,
            Func<bool>? getCoppa, Func<bool>? getAtt, Transform facade)
        {
            if (Application.isEditor) yield break;
            Log(".Initialize start");
            var service = LocalServices.Mediation;
            _hasConsent = GantryPrivacy.Consent(getConsent, DpsTemplateId());
            if (_hasConsent) service.SetUserId(GantryPrivacy.UserId(getUserId));
            service.SetHasUserConsent(_hasConsent);
            service.SetDoNotSell(GantryPrivacy.Flag(getCcpa));

            var config = Gantry.GantryConfigObject;
            if (config != null)
            {
                _sdkKey = config.maxsdk_applovinSdkKey ?? "";
                _adUnitIdBanner = config.maxsdk_adUnitAndroidBanner ?? "";
                _adUnitIdInterstitial = config.maxsdk_adUnitAndroidInterstitial ?? "";
                _adUnitIdRewarded = config.maxsdk_adUnitAndroidRewarded ?? "";
            }
            service.SetSdkKey(_sdkKey);
            service.InitializeSdk();

            var poll = new StartupPoll(0f, InitializationBoundSeconds);
            yield return poll.Until(() => _initialized);
            if (poll.TimedOut)
                Debug.LogWarning($"{name}.Initialize time-out: the mediation service did not report in {InitializationBoundSeconds} s; going on without it");
            Log(".Initialize end");
        }

        protected override void OnEnable() => Subscribe(LocalServices.Mediation, true);

        protected override void OnDisable() => Subscribe(LocalServices.Mediation, false);

        protected override void Update()
        {
            float now = Time.realtimeSinceStartup;
            if (now >= _interstitialLoadDeadline) Expire(ref _interstitialOnLoadSuccess, ref _interstitialOnLoadFail, ref _interstitialLoadDeadline, "HasInterstitial");
            if (now >= _interstitialShowDeadline) Expire(ref _interstitialOnShowSuccess, ref _interstitialOnShowFail, ref _interstitialShowDeadline, "ShowInterstitial");
            if (now >= _rewardedLoadDeadline) Expire(ref _rewardedOnLoadSuccess, ref _rewardedOnLoadFail, ref _rewardedLoadDeadline, "HasRewarded");
            if (now >= _rewardedShowDeadline) Expire(ref _rewardedOnShowSuccess, ref _rewardedOnShowFail, ref _rewardedShowDeadline, "ShowRewarded");
        }

        void Log(string text) => Debug.Log(name + text);

        /// <summary>
        /// Keeps a new request's callbacks; the one it replaces hears a failure. A preload without callbacks
        /// replaces nothing: a pending caller keeps its place and hears the load's answer.
        /// </summary>
        void Store(ref Action? success, ref Action<string>? fail, ref float deadline, Action? onSuccess, Action<string>? onFail, float bound, string request)
        {
            var replacedFail = fail;
            bool replacing = success != null || fail != null;
            if (replacing && onSuccess == null && onFail == null) return;
            success = onSuccess;
            fail = onFail;
            deadline = onSuccess != null || onFail != null ? Time.realtimeSinceStartup + bound : float.PositiveInfinity;
            if (!replacing) return;
            Debug.LogWarning($"{name}.{request} an earlier request was {SupersededText}");
            replacedFail?.Invoke($"{name}.{request} {SupersededText}");
        }

        static void Succeed(ref Action? success, ref Action<string>? fail, ref float deadline)
        {
            var call = success;
            success = null;
            fail = null;
            deadline = float.PositiveInfinity;
            call?.Invoke();
        }

        static void Fail(ref Action? success, ref Action<string>? fail, ref float deadline, string reason)
        {
            var call = fail;
            success = null;
            fail = null;
            deadline = float.PositiveInfinity;
            call?.Invoke(reason);
        }

        void Expire(ref Action? success, ref Action<string>? fail, ref float deadline, string request)
        {
            Debug.LogWarning($"{name}.{request} {TimedOutText}");
            Fail(ref success, ref fail, ref deadline, $"{name}.{request} {TimedOutText}");
        }
    }
}
