using System;
using System.Collections;
using Engine;

namespace Quillon.Gantry.Runtime.Core
{
    // The start-up routine: privacy (waited), attribution, socials, mediation (waited), analytics (waited), end.
    // Each waited step runs as a routine of its own, so an adapter that throws ends only its step; the bounds of
    // the waits are the adapters' (each gives up after a bound and the start-up goes on).
    public sealed partial class Gantry
    {
        IEnumerator StartUp()
        {
            Log(".Start start");
            onSdkInitializationStart.Invoke();

            Log(".HandlePrivacy start");
            onPrivacyInitializationStart.Invoke();
            Log(".HandlePrivacyGdprPopup start");
            onPrivacyGdprPopupStart.Invoke();
            if (!Application.isEditor && FuncPrivacyGdprPopup != null)
            {
                var popup = FuncPrivacyGdprPopup;
                var step = RunWaited("HandlePrivacyGdprPopup", () => popup(transform));
                if (step != null) yield return step;
            }
            onPrivacyGdprPopupEnd.Invoke();
            Log(".HandlePrivacyGdprPopup end");
            onPrivacyInitializationEnd.Invoke();
            Log(".HandlePrivacy end");

            Log(".HandleAttribution start");
            onAttributionInitializationStart.Invoke();
            if (!Application.isEditor && ActionAttributionInit != null)
            {
                var init = ActionAttributionInit;
                Guard("HandleAttribution", () => Call(init));
            }
            onAttributionInitializationEnd.Invoke();
            Log(".HandleAttribution end");

            Log(".HandleSocials start");
            onSocialsInitializationStart.Invoke();
            if (!Application.isEditor)
                foreach (var init in ActionsSocialsInit.ToArray()) Guard("HandleSocials", () => Call(init));
            onSocialsInitializationEnd.Invoke();
            Log(".HandleSocials end");

            Log(".HandleMediation start");
            onMediationInitializationStart.Invoke();
            if (!Application.isEditor)
            {
                if (ActionMediationInit != null)
                {
                    var init = ActionMediationInit;
                    Guard("HandleMediation", () => Call(init));
                }
                else if (ActionMediationInitAsync != null)
                {
                    var init = ActionMediationInitAsync;
                    var step = RunWaited("HandleMediation", () => Call(init));
                    if (step != null) yield return step;
                }
            }
            onMediationInitializationEnd.Invoke();
            Log(".HandleMediation end");

            Log(".HandleAnalytics start");
            onAnalyticsInitializationStart.Invoke();
            if (!Application.isEditor)
            {
                foreach (var init in ActionsAnalyticsInit.ToArray()) Guard("HandleAnalytics", () => Call(init));
                foreach (var init in ActionsAnalyticsInitAsync.ToArray())
                {
                    var step = RunWaited("HandleAnalytics", () => Call(init));
                    if (step != null) yield return step;
                }
            }
            onAnalyticsInitializationEnd.Invoke();
            Log(".HandleAnalytics end");

            IsStarted = true;
            onSdkInitializationEnd.Invoke();
            Log(".Start end");
        }

        // The privacy getters are read from their slots at every call, so later steps see what privacy left.
        void Call(GantryInitialize init) =>
            init(FuncPrivacyGetUserId, FuncPrivacyGetConsentByTemplateId, FuncPrivacyGetCcpaFlag, FuncPrivacyGetCoppaFlag, FuncPrivacyGetAttFlag, transform);

        IEnumerator Call(GantryInitializeAsync init) =>
            init(FuncPrivacyGetUserId, FuncPrivacyGetConsentByTemplateId, FuncPrivacyGetCcpaFlag, FuncPrivacyGetCoppaFlag, FuncPrivacyGetAttFlag, transform);

        /// <summary>Starts a step's routine on the facade; null when there is nothing to wait for (none given, or it failed to start).</summary>
        Routine? RunWaited(string operation, Func<IEnumerator?> make)
        {
            IEnumerator? body;
            try { body = make(); }
            catch (Exception e)
            {
                Report(operation, e);
                return null;
            }
            return body == null ? null : StartRoutine(body);
        }
    }
}
