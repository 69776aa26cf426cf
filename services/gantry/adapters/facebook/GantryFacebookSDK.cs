using System;
using Engine;
using Engine.Services;
using Quillon.Gantry.Runtime.Core;

namespace Quillon.Gantry.Runtime._FacebookSDK
{
    using Gantry = Quillon.Gantry.Runtime.Core.Gantry;

    /// <summary>
    /// The social SDK adapter: starts the SDK in the facade's socials step (not waited for) and applies the
    /// privacy settings once it is initialised. Without consent, or with a CCPA opt-out, automatic app-event
    /// logging is off.
    /// </summary>
    public sealed class GantryFacebookSDK : Behaviour, IGantryThirdPartySdk
    {
        public const string LimitedDataUse = "LDU";
        public const int LimitedDataUseCountry = 1;
        public const int LimitedDataUseState = 1000;
        public const string InitFailedText = "Failed to Initialize the Facebook SDK";

        /// <summary>The id under which the consent service lists this service.</summary>
        public string dpsTemplateId = "";

        bool _hasConsent;
        Func<bool>? _funcPrivacyGetCcpaFlag;

        public bool HasConsent => _hasConsent;

        public string DpsTemplateId() => dpsTemplateId;

        protected override void Awake() => Gantry.ActionsSocialsInit.Add(Initialize);

        public void Initialize(Func<string>? getUserId, Func<string, bool>? getConsent, Func<bool>? getCcpa,
            Func<bool>? getCoppa, Func<bool>? getAtt, Transform facade)
        {
            if (Application.isEditor) return;
            _funcPrivacyGetCcpaFlag = getCcpa;
            _hasConsent = GantryPrivacy.Consent(getConsent, DpsTemplateId()) && !GantryPrivacy.Flag(getCcpa);
            var social = LocalServices.Social;
            var settings = GetComponent<FacebookSettings>();
            if (settings != null)
            {
                social.Settings.AppId = settings.AppId;
                social.Settings.AppName = settings.AppName;
                social.Settings.ClientToken = settings.ClientToken;
            }
            if (social.IsInitialized)
            {
                ApplyPrivacySettings();
                social.ActivateApp();
            }
            else social.Init(OnInitComplete, OnHideUnity);
        }

        void OnInitComplete()
        {
            var social = LocalServices.Social;
            if (!social.IsInitialized)
            {
                Debug.Log(InitFailedText);
                return;
            }
            ApplyPrivacySettings();
            social.ActivateApp();
        }

        void ApplyPrivacySettings()
        {
            var social = LocalServices.Social;
            if (GantryPrivacy.Flag(_funcPrivacyGetCcpaFlag))
                social.SetDataProcessingOptions(new[] { LimitedDataUse }, LimitedDataUseCountry, LimitedDataUseState);
            social.SetAutoLogAppEventsEnabled(_hasConsent);
        }

        // The SDK's own interface covers the game: the game stands still until it is shown again.
        static void OnHideUnity(bool isGameShown) => Time.timeScale = isGameShown ? 1f : 0f;
    }
}
