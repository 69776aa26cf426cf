/*
 * Gives adapters and the facade one static place to meet: each property forwards to the
 * GantrySlots object of the current run. Slots for a single handler are settable, so the last
 * assignment wins and null means nobody registered; list slots have no setter and collect handlers
 * through Add. StartUp reads a slot only when it reaches that step, so an adapter has to register
 * before then to take part. The mediation and analytics calls read theirs at each call.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Services.Shared;

namespace Quillon.Gantry.Runtime.Core
{
    // The registry: the adapters fill these when they are created and the facade calls whatever is there.
    // They belong to the running host, so every run (and every test host) starts with them empty.
    public sealed partial class Gantry
    {
        static readonly PerRun<GantrySlots> Run = new(() => new GantrySlots());

        /// <summary>
        /// Looked up on every access; a reference kept in a static field would still point at an
        /// earlier run's slots.
        /// </summary>
        static GantrySlots Slots => Run.Value;

        /// <summary>The SDK configuration asset, stored by the initializer.</summary>
        public static GantryConfigObject? GantryConfigObject { get => Slots.Config; set => Slots.Config = value; }

        /// <summary>The consent step: given the facade's transform, a routine the facade waits for.</summary>
        public static Func<Transform, IEnumerator>? FuncPrivacyGdprPopup { get => Slots.PrivacyGdprPopup; set => Slots.PrivacyGdprPopup = value; }

        /// <summary>
        /// StartUp hands these five getters to each service's init as they stand, null included;
        /// GantryPrivacy reads a null one as false, or as "" for the user id.
        /// </summary>
        public static Func<string, bool>? FuncPrivacyGetConsentByTemplateId { get => Slots.PrivacyGetConsentByTemplateId; set => Slots.PrivacyGetConsentByTemplateId = value; }
        public static Func<string>? FuncPrivacyGetUserId { get => Slots.PrivacyGetUserId; set => Slots.PrivacyGetUserId = value; }
        public static Func<bool>? FuncPrivacyGetCcpaFlag { get => Slots.PrivacyGetCcpaFlag; set => Slots.PrivacyGetCcpaFlag = value; }
        public static Func<bool>? FuncPrivacyGetCoppaFlag { get => Slots.PrivacyGetCoppaFlag; set => Slots.PrivacyGetCoppaFlag = value; }
        public static Func<bool>? FuncPrivacyGetAttFlag { get => Slots.PrivacyGetAttFlag; set => Slots.PrivacyGetAttFlag = value; }

        /// <summary>
        /// Called after the privacy step has ended, so the getters it receives can already give the
        /// user's choice.
        /// </summary>
        public static GantryInitialize? ActionAttributionInit { get => Slots.AttributionInit; set => Slots.AttributionInit = value; }
        public static List<GantryInitialize> ActionsSocialsInit => Slots.SocialsInit;

        /// <summary>
        /// Takes precedence over the async slot: when both are filled, StartUp calls this one and
        /// never starts the other.
        /// </summary>
        public static GantryInitialize? ActionMediationInit { get => Slots.MediationInit; set => Slots.MediationInit = value; }
        public static GantryInitializeAsync? ActionMediationInitAsync { get => Slots.MediationInitAsync; set => Slots.MediationInitAsync = value; }
        /// <summary>
        /// With no banner handler the call only logs, unlike the request slots below, where an
        /// empty slot is answered through onFail.
        /// </summary>
        public static Action? ActionMediationShowBanner { get => Slots.MediationShowBanner; set => Slots.MediationShowBanner = value; }
        public static Action? ActionMediationDestroyBanner { get => Slots.MediationDestroyBanner; set => Slots.MediationDestroyBanner = value; }
        /// <summary>
        /// A handler may get two null callbacks (a preload). Otherwise it must call one of them
        /// itself, since Request reports a failure for it only when it throws before returning.
        /// </summary>
        public static GantryMediationRequest? ActionMediationHasInterstitial { get => Slots.MediationHasInterstitial; set => Slots.MediationHasInterstitial = value; }
        public static GantryMediationRequest? ActionMediationShowInterstitial { get => Slots.MediationShowInterstitial; set => Slots.MediationShowInterstitial = value; }
        public static GantryMediationRequest? ActionMediationHasRewarded { get => Slots.MediationHasRewarded; set => Slots.MediationHasRewarded = value; }
        public static GantryMediationRequest? ActionMediationShowRewarded { get => Slots.MediationShowRewarded; set => Slots.MediationShowRewarded = value; }

        public static List<GantryInitialize> ActionsAnalyticsInit => Slots.AnalyticsInit;
        /// <summary>
        /// Started after the plain inits and waited for one by one, so waits add up: routines of 3
        /// s and 4 s hold the start-up for about 7 s.
        /// </summary>
        public static List<GantryInitializeAsync> ActionsAnalyticsInitAsync => Slots.AnalyticsInitAsync;
        public static List<Action<int>> ActionsAnalyticsLevelStart => Slots.AnalyticsLevelStart;
        public static List<Action<int>> ActionsAnalyticsLevelComplete => Slots.AnalyticsLevelComplete;
        public static List<Action<int>> ActionsAnalyticsLevelFail => Slots.AnalyticsLevelFail;
        /// <summary>
        /// The float and dictionary forms of a custom event have separate lists; an adapter that
        /// wants both must add to both.
        /// </summary>
        public static List<Action<string, float>> ActionsAnalyticsCustomEvent => Slots.AnalyticsCustomEvent;
        public static List<Action<string, Dictionary<string, object>>> ActionsAnalyticsCustomEventDictionary => Slots.AnalyticsCustomEventDictionary;
    }
}
