/*
 * Connects the attribution service to the Gantry facade. Awake registers Initialize as the
 * facade's attribution step; once invoked, it finds the service's component, picks log level and
 * environment from the configuration, passes on the consent and CCPA answers, starts the service
 * and finally calls SendFirstLaunchEvent. That method checks a stored preference, so further calls
 * send nothing once the mark exists. In the editor both methods return at once.
 */
using System;
using Engine;
using Engine.IO;
using Engine.Services;
using Quillon.Gantry.Runtime.Core;
using Services.Shared;

namespace Quillon.Gantry.Runtime._Adjust
{
    using Gantry = Quillon.Gantry.Runtime.Core.Gantry;

    /// <summary>
    /// The attribution adapter: starts attribution after the privacy step with the consent-dependent settings
    /// and sends the first-launch event once per installation.
    /// </summary>
    public sealed class GantryAdjust : Behaviour, IGantryThirdPartySdk
    {
        public const string FirstLaunchKey = "GANTRY_ADJUST_EVENT_FIRST_LAUNCH";
        /// <summary>
        /// Passed to GetInt as the default, so an absent key reads as -1; a stored 1 differs from
        /// it and counts as sent.
        /// </summary>
        public const int FirstLaunchMissing = -1;
        public const int FirstLaunchSent = 1;
        public const string SharingPartner = "facebook";
        public const string SharingCountryKey = "data_processing_options_country";
        public const string SharingCountryValue = "1";
        public const string SharingStateKey = "data_processing_options_state";
        public const string SharingStateValue = "1000";

        /// <summary>The scene object carrying the attribution service's component (with the app token).</summary>
        public GameObject? gameObjectAdjust;

        /// <summary>The id under which the consent service lists attribution.</summary>
        public string dpsTemplateId = "";

        AttributionComponent? _componentAdjust;
        bool _hasConsent;

        public bool HasConsent => _hasConsent;

        public string DpsTemplateId() => dpsTemplateId;

        /// <summary>
        /// Assigned rather than added to a list, so if a second instance wakes later, its
        /// Initialize replaces this one.
        /// </summary>
        protected override void Awake() => Gantry.ActionAttributionInit = Initialize;

        public void Initialize(Func<string>? getUserId, Func<string, bool>? getConsent, Func<bool>? getCcpa,
            Func<bool>? getCoppa, Func<bool>? getAtt, Transform facade)
        {
            if (Application.isEditor) return;
            Log(".Initialize start");
            _componentAdjust = gameObjectAdjust == null ? null : gameObjectAdjust.GetComponent<AttributionComponent>();
            // Leaving here skips the consent reading and the first-launch event as well, so
            // HasConsent keeps its earlier value.
            if (_componentAdjust == null)
            {
                Debug.LogError($"{name}.Initialize no attribution component on {nameof(gameObjectAdjust)}; attribution stays off");
                return;
            }

            var config = Gantry.GantryConfigObject;
            // A missing configuration object counts as debug off, which means production and
            // error-only logging.
            bool debugMode = config != null && config.adjust_debugMode;
            _componentAdjust.LogLevel = debugMode ? AttributionLogLevel.Debug : AttributionLogLevel.Error;
            _componentAdjust.Environment = debugMode ? AttributionEnvironment.Sandbox : AttributionEnvironment.Production;
            var attribution = new AttributionConfig(_componentAdjust.AppToken, _componentAdjust.Environment)
            {
                LogLevel = _componentAdjust.LogLevel,
                LogDelegate = Debug.Log,
            };

            // The CCPA flag does not alter this value; it only adds the two granular options to
            // the sharing settings below.
            _hasConsent = GantryPrivacy.Consent(getConsent, DpsTemplateId());
            var sharing = new AttributionThirdPartySharing(_hasConsent);
            if (GantryPrivacy.Flag(getCcpa))
            {
                sharing.AddGranularOption(SharingPartner, SharingCountryKey, SharingCountryValue);
                sharing.AddGranularOption(SharingPartner, SharingStateKey, SharingStateValue);
            }
            var service = LocalServices.Attribution;
            service.TrackThirdPartySharing(sharing);
            // The user id is requested and handed over only with consent, and before Start.
            if (_hasConsent) service.SetDeviceToken(GantryPrivacy.UserId(getUserId));
            service.TrackMeasurementConsent(_hasConsent);
            service.Start(attribution);

            SendFirstLaunchEvent();
            Log(".Initialize end");
        }

        /// <summary>Sends the first-launch event when this installation has not sent it yet; the mark is flushed at once.</summary>
        public void SendFirstLaunchEvent()
        {
            if (Application.isEditor) return;
            Log(".SendFirstLaunchEvent start");
            if (Preferences.GetInt(FirstLaunchKey, FirstLaunchMissing) != FirstLaunchMissing)
            {
                Log(".SendFirstLaunchEvent end cache");
                return;
            }
            var config = Gantry.GantryConfigObject;
            string? token = config == null ? null : config.adjust_firstLaunchEventToken;
            // A missing configuration also ends here, because it leaves the token null. No mark is
            // written, so the event stays due.
            if (string.IsNullOrEmpty(token))
            {
                Debug.LogWarning(name + ".SendFirstLaunchEvent missing adjust_firstLaunchEventToken!");
                return;
            }
            LocalServices.Attribution.TrackEvent(new AttributionEvent(token));
            // Written only after TrackEvent returns: if that call throws, the mark stays missing
            // and the next call tries again.
            Preferences.SetInt(FirstLaunchKey, FirstLaunchSent);
            PreferenceFlush.Now(name + ".SendFirstLaunchEvent", "the first-launch mark");
            Log(".SendFirstLaunchEvent end event sent");
        }

        void Log(string text) => Debug.Log(name + text);
    }
}
