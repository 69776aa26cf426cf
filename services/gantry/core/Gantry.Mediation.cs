using System;
using Engine;

namespace Quillon.Gantry.Runtime.Core
{
    // Mediation entry points. Availability succeeds when an ad of the kind is ready (the adapter loads one when
    // none is); a show succeeds when the interstitial was closed after being shown or the rewarded video granted
    // its reward. The caller hears exactly one answer: at most one because every request is guarded, and at
    // least one because an empty slot or an adapter that throws before answering is reported as a failure.
    public sealed partial class Gantry
    {
        public const string NoMediationAdapterText = "no mediation adapter is registered";

        public void MEDIATION_ShowBanner() => Banner(nameof(MEDIATION_ShowBanner), ActionMediationShowBanner);

        public void MEDIATION_DestroyBanner() => Banner(nameof(MEDIATION_DestroyBanner), ActionMediationDestroyBanner);

        public void MEDIATION_HasInterstitial(Action? onSuccess, Action<string>? onFail) =>
            Request(nameof(MEDIATION_HasInterstitial), ActionMediationHasInterstitial, onSuccess, onFail);

        public void MEDIATION_ShowInterstitial(Action? onSuccess, Action<string>? onFail) =>
            Request(nameof(MEDIATION_ShowInterstitial), ActionMediationShowInterstitial, onSuccess, onFail);

        public void MEDIATION_HasRewarded(Action? onSuccess, Action<string>? onFail) =>
            Request(nameof(MEDIATION_HasRewarded), ActionMediationHasRewarded, onSuccess, onFail);

        public void MEDIATION_ShowRewarded(Action? onSuccess, Action<string>? onFail) =>
            Request(nameof(MEDIATION_ShowRewarded), ActionMediationShowRewarded, onSuccess, onFail);

        void Banner(string operation, Action? slot)
        {
            if (Application.isEditor) return;
            Log($".{operation} start");
            if (slot != null) Guard(operation, slot);
            Log($".{operation} end");
        }

        void Request(string operation, GantryMediationRequest? slot, Action? onSuccess, Action<string>? onFail)
        {
            if (Application.isEditor)
            {
                onSuccess?.Invoke();
                return;
            }
            Log($".{operation} start");
            var answer = new OneAnswer(onSuccess, onFail);
            if (slot == null) answer.Fail($"{name}.{operation} {NoMediationAdapterText}");
            else
            {
                try { slot(answer.Success, answer.Failure); }
                catch (Exception e)
                {
                    Report(operation, e);
                    answer.Fail($"{name}.{operation} {e.Message}");
                }
            }
            Log($".{operation} end");
        }

        /// <summary>The two callbacks of one request, of which only the first call counts.</summary>
        sealed class OneAnswer
        {
            readonly Action? onSuccess;
            readonly Action<string>? onFail;
            bool answered;

            public OneAnswer(Action? onSuccess, Action<string>? onFail)
            {
                this.onSuccess = onSuccess;
                this.onFail = onFail;
                // A request without callbacks (a preload) stays without them; otherwise both are guarded.
                bool any = onSuccess != null || onFail != null;
                Success = any ? Succeed : null;
                Failure = any ? Fail : null;
            }

            public Action? Success { get; }
            public Action<string>? Failure { get; }

            public void Fail(string reason)
            {
                if (answered) return;
                answered = true;
                onFail?.Invoke(reason);
            }

            void Succeed()
            {
                if (answered) return;
                answered = true;
                onSuccess?.Invoke();
            }
        }
    }
}
