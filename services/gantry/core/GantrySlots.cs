/*
 * Holds the state behind Gantry's static registry properties and has no logic of its own. Nothing
 * here checks for duplicates, so a handler added twice to a list runs twice per event.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

namespace Quillon.Gantry.Runtime.Core
{
    /// <summary>What the adapters registered into the facade during one run.</summary>
    internal sealed class GantrySlots
    {
        /// <summary>
        /// GantryInitializer sets this before it first touches Gantry.Instance, so it is in place
        /// when that access creates the facade.
        /// </summary>
        public GantryConfigObject? Config;
        /// <summary>
        /// When null, StartUp skips the wait but still raises the pop-up start and end events.
        /// </summary>
        public Func<Transform, IEnumerator>? PrivacyGdprPopup;
        public Func<string, bool>? PrivacyGetConsentByTemplateId;
        public Func<string>? PrivacyGetUserId;
        public Func<bool>? PrivacyGetCcpaFlag;
        public Func<bool>? PrivacyGetCoppaFlag;
        public Func<bool>? PrivacyGetAttFlag;
        public GantryInitialize? AttributionInit;
        /// <summary>
        /// Lists are readonly and created here, so callers can walk them without a null check; an
        /// empty one simply runs nothing.
        /// </summary>
        public readonly List<GantryInitialize> SocialsInit = new();
        public GantryInitialize? MediationInit;
        public GantryInitializeAsync? MediationInitAsync;
        public Action? MediationShowBanner;
        public Action? MediationDestroyBanner;
        public GantryMediationRequest? MediationHasInterstitial;
        public GantryMediationRequest? MediationShowInterstitial;
        public GantryMediationRequest? MediationHasRewarded;
        public GantryMediationRequest? MediationShowRewarded;
        public readonly List<GantryInitialize> AnalyticsInit = new();
        public readonly List<GantryInitializeAsync> AnalyticsInitAsync = new();
        public readonly List<Action<int>> AnalyticsLevelStart = new();
        public readonly List<Action<int>> AnalyticsLevelComplete = new();
        public readonly List<Action<int>> AnalyticsLevelFail = new();
        public readonly List<Action<string, float>> AnalyticsCustomEvent = new();
        public readonly List<Action<string, Dictionary<string, object>>> AnalyticsCustomEventDictionary = new();
    }
}
