using System;
using System.Globalization;
using Engine;
using Engine.Services;
using Quillon.Gantry.Runtime.Core;

namespace Quillon.Gantry.Runtime._GameAnalytics
{
    using Gantry = Quillon.Gantry.Runtime.Core.Gantry;

    /// <summary>
    /// The adapter of the progression analytics service: starts it in the facade's analytics step, then turns the
    /// facade's level events into progressions named by the level number and its custom events into design events.
    /// Without consent, or with a CCPA opt-out, event submission is off and the user is not identified.
    /// </summary>
    public sealed class GantryGameAnalytics : Behaviour, IGantryThirdPartySdk
    {
        /// <summary>The scene object carrying the service's settings component.</summary>
        public GameObject? gameObjectGameAnalytics;

        /// <summary>The id under which the consent service lists this service.</summary>
        public string dpsTemplateId = "";

        GameAnalyticsSettings? _componentGameAnalytics;
        bool _hasConsent;
        bool _editorSubmissionsOff;

        public bool HasConsent => _hasConsent;

        public string DpsTemplateId() => dpsTemplateId;

        protected override void Awake()
        {
            Gantry.ActionsAnalyticsInit.Add(Initialize);
            Gantry.ActionsAnalyticsLevelStart.Add(LevelStart);
            Gantry.ActionsAnalyticsLevelComplete.Add(LevelComplete);
            Gantry.ActionsAnalyticsLevelFail.Add(LevelFail);
            Gantry.ActionsAnalyticsCustomEvent.Add(CustomEvent);
            // While designers play in the editor, their errors and frame rates are not the players'.
            if (Application.isEditor) SetEditorSubmissions(false);
        }

        protected override void OnDestroy()
        {
            if (_editorSubmissionsOff) SetEditorSubmissions(true);
        }

        public void Initialize(Func<string>? getUserId, Func<string, bool>? getConsent, Func<bool>? getCcpa,
            Func<bool>? getCoppa, Func<bool>? getAtt, Transform facade)
        {
            if (Application.isEditor) return;
            Log(".Initialize start");
            var service = LocalServices.ProgressionAnalytics;
            _componentGameAnalytics = gameObjectGameAnalytics == null ? null : gameObjectGameAnalytics.GetComponent<GameAnalyticsSettings>();
            if (_componentGameAnalytics != null)
            {
                service.Settings.GameKey = _componentGameAnalytics.GameKey;
                service.Settings.SecretKey = _componentGameAnalytics.SecretKey;
            }

            _hasConsent = GantryPrivacy.Consent(getConsent, DpsTemplateId());
            if (GantryPrivacy.Flag(getCcpa))
            {
                _hasConsent = false;
                service.SetEnabledEventSubmission(false);
            }
            else service.SetEnabledEventSubmission(_hasConsent);
            if (_hasConsent) service.SetCustomId(GantryPrivacy.UserId(getUserId));
            service.Initialize();
            Log(".Initialize end");
        }

        public void LevelStart(int level) => Progression(".LevelStart level: ", ProgressionStatus.Start, level);

        public void LevelComplete(int level) => Progression(".LevelComplete level: ", ProgressionStatus.Complete, level);

        public void LevelFail(int level) => Progression(".LevelFail level: ", ProgressionStatus.Fail, level);

        /// <summary>A design event named by the key, without a value when the value is NaN.</summary>
        public void CustomEvent(string key, float value)
        {
            if (Application.isEditor) return;
            Log($".CustomEvent key: {key} , value: {value.ToString(CultureInfo.InvariantCulture)}");
            var service = LocalServices.ProgressionAnalytics;
            if (float.IsNaN(value)) service.NewDesignEvent(key);
            else service.NewDesignEvent(key, value);
        }

        void Progression(string logText, ProgressionStatus status, int level)
        {
            if (Application.isEditor) return;
            string levelText = level.ToString(CultureInfo.InvariantCulture);
            Log(logText + levelText);
            LocalServices.ProgressionAnalytics.NewProgressionEvent(status, levelText);
        }

        void SetEditorSubmissions(bool on)
        {
            var settings = LocalServices.ProgressionAnalytics.Settings;
            settings.SubmitErrors = on;
            settings.SubmitFpsAverage = on;
            settings.SubmitFpsCritical = on;
            _editorSubmissionsOff = !on;
        }

        void Log(string text) => Debug.Log(name + text);
    }
}
