using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Threading.Tasks;
using Engine;
using Engine.Services;
using Quillon.Gantry.Runtime.Core;

namespace Quillon.Gantry.Runtime._Firebase.Scripts
{
    using Gantry = Quillon.Gantry.Runtime.Core.Gantry;

    /// <summary>
    /// The adapter of the event analytics service: its dependency check is the facade's waited analytics step,
    /// and the facade's level and custom events become named events. The check completes on a worker thread and
    /// its continuation runs there at once (not queued to the thread pool, whose timing is the machine's): it only
    /// calls the service's thread-safe setters and hands its status back through the task, which the main-thread
    /// routine polls.
    /// </summary>
    public sealed class GantryFirebase : Behaviour, IGantryThirdPartySdk, IGantryThirdPartySdkAsyncInitialization
    {
        public const float PollIntervalSeconds = 0.1f;

        /// <summary>Real seconds the dependency check may take before the start-up goes on without the service.</summary>
        public const float DependencyBoundSeconds = 10f;

        public const string AdPersonalizationProperty = "allow_ad_personalization_signals";
        public const string LevelStartEvent = "gantry_level_start";
        public const string LevelCompleteEvent = "gantry_level_end";
        public const string LevelFailEvent = "gantry_level_fail";
        public const string LevelParameter = "level";
        public const string ValueParameter = "value";

        /// <summary>The id under which the consent service lists this service.</summary>
        public string dpsTemplateId = "";

        EventAnalyticsApp? _firebaseApp;
        bool _initialized;
        bool _hasConsent;

        public bool IsInitialized => _initialized;
        public bool HasConsent => _hasConsent;
        public EventAnalyticsApp? App => _firebaseApp;

        public string DpsTemplateId() => dpsTemplateId;

        protected override void Awake()
        {
            Gantry.ActionsAnalyticsInitAsync.Add(InitializeAsync);
            Gantry.ActionsAnalyticsLevelStart.Add(LevelStart);
            Gantry.ActionsAnalyticsLevelComplete.Add(LevelComplete);
            Gantry.ActionsAnalyticsLevelFail.Add(LevelFail);
            Gantry.ActionsAnalyticsCustomEvent.Add(CustomEvent);
            Gantry.ActionsAnalyticsCustomEventDictionary.Add(CustomEvent);
        }

        /// <summary>Not supported: the service starts only through <see cref="InitializeAsync"/>.</summary>
        public void Initialize(Func<string>? getUserId, Func<string, bool>? getConsent, Func<bool>? getCcpa,
            Func<bool>? getCoppa, Func<bool>? getAtt, Transform facade) =>
            throw new NotImplementedException($"{nameof(GantryFirebase)} starts only through {nameof(InitializeAsync)}.");

        /// <summary>The analytics step's wait: ends when the dependency check has answered, or at the bound.</summary>
        public IEnumerator InitializeAsync(Func<string>? getUserId, Func<string, bool>? getConsent, Func<bool>? getCcpa,
            Func<bool>? getCoppa, Func<bool>? getAtt, Transform facade)
        {
            _initialized = false;
            if (Application.isEditor) yield break;
            Log(".Initialize start");
            _hasConsent = GantryPrivacy.Consent(getConsent, DpsTemplateId()) && !GantryPrivacy.Flag(getCcpa);

            // Everything the continuation needs is taken here, on the main thread.
            var service = LocalServices.EventAnalytics;
            bool hasConsent = _hasConsent;
            string userId = hasConsent ? GantryPrivacy.UserId(getUserId) : "";
            var check = service.CheckAndFixDependenciesAsync().ContinueWith(t =>
            {
                service.SetUserProperty(AdPersonalizationProperty, hasConsent ? "YES" : "NO");
                service.SetAnalyticsCollectionEnabled(hasConsent);
                if (hasConsent) service.SetUserId(userId);
                return t.IsCompletedSuccessfully ? t.Result : (DependencyStatus?)null;
            }, System.Threading.CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

            var poll = new StartupPoll(PollIntervalSeconds, DependencyBoundSeconds);
            yield return poll.Until(() => check.IsCompleted);

            bool hasError;
            if (poll.TimedOut)
            {
                hasError = true;
                Debug.LogWarning($"{name}.Initialize time-out: the dependency check did not answer in {DependencyBoundSeconds} s; going on without it");
            }
            else
            {
                var status = check.IsCompletedSuccessfully ? check.Result : null;
                hasError = status != DependencyStatus.Available;
                if (hasError) Log(".Initialize Could not resolve all Firebase dependencies: " + (status?.ToString() ?? "the check failed"));
                else
                {
                    _firebaseApp = service.DefaultApp;
                    _initialized = true;
                }
            }
            Log(hasError ? ".Initialize end with error!" : ".Initialize end");
        }

        public void LevelStart(int level) => Level(".LevelStart level: ", LevelStartEvent, level);

        public void LevelComplete(int level) => Level(".LevelComplete level: ", LevelCompleteEvent, level);

        public void LevelFail(int level) => Level(".LevelFail level: ", LevelFailEvent, level);

        /// <summary>An event named by the key with a floating "value", or without parameters when the value is NaN.</summary>
        public void CustomEvent(string key, float value)
        {
            if (Application.isEditor) return;
            Log($".CustomEvent key: {key} , value: {value.ToString(CultureInfo.InvariantCulture)}");
            var service = LocalServices.EventAnalytics;
            if (float.IsNaN(value)) service.LogEvent(key);
            else service.LogEvent(key, ValueParameter, (double)value);
        }

        /// <summary>An event with one parameter per entry (texts, integers, floating values, booleans as text); other kinds are skipped.</summary>
        public void CustomEvent(string key, Dictionary<string, object> parameters)
        {
            if (Application.isEditor || parameters == null || parameters.Count == 0) return;
            var list = new List<AnalyticsParameter>();
            foreach (var (parameter, value) in parameters)
            {
                switch (value)
                {
                    case string s: list.Add(new AnalyticsParameter(parameter, s)); break;
                    case int i: list.Add(new AnalyticsParameter(parameter, (long)i)); break;
                    case long l: list.Add(new AnalyticsParameter(parameter, l)); break;
                    case float f: list.Add(new AnalyticsParameter(parameter, (double)f)); break;
                    case double d: list.Add(new AnalyticsParameter(parameter, d)); break;
                    case bool b: list.Add(new AnalyticsParameter(parameter, b ? "True" : "False")); break;
                }
            }
            var text = new StringBuilder("[");
            for (int i = 0; i < list.Count; i++) text.Append(i > 0 ? ", " : "").Append(list[i]);
            Log($".CustomEvent key: {key} , dictionary: {text.Append(']')}");
            LocalServices.EventAnalytics.LogEvent(key, list.ToArray());
        }

        void Level(string logText, string eventName, int level)
        {
            if (Application.isEditor) return;
            string levelText = level.ToString(CultureInfo.InvariantCulture);
            Log(logText + levelText);
            LocalServices.EventAnalytics.LogEvent(eventName, LevelParameter, levelText);
        }

        void Log(string text) => Debug.Log(name + text);
    }
}
