using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.Services;
using Quillon.Gantry.Runtime.Core;

namespace Quillon.Gantry.Runtime._Usercentrics
{
    using Gantry = Quillon.Gantry.Runtime.Core.Gantry;

    /// <summary>
    /// The consent adapter: the start-up's privacy step (start the consent service and, when consent must be
    /// collected, show its pop-up) and the privacy getters every other adapter asks. Until the consents are
    /// known, and for the whole run when the service failed or did not answer in time, every consent is refused.
    /// </summary>
    public sealed class GantryUsercentrics : Behaviour
    {
        public const float PollIntervalSeconds = 0.1f;

        /// <summary>Real seconds the consent service may take to answer; the player's time on the pop-up does not count.</summary>
        public const float ServiceBoundSeconds = 10f;

        public const string EditorUserId = "-1";

        public GameObject? gameObjectUsercentrics;

        UsercentricsSettings? _componentUsercentrics;
        bool _initializedGdpr;
        bool _attStatus;
        List<ServiceConsent> _consents = new();

        // Set when the start-up went on without the service's answer; a late answer is then ignored.
        bool _settledWithoutConsent;
        bool _awaitingChoice;
        string? _error;

        /// <summary>Whether the consent service has reported the user's consents.</summary>
        public bool IsInitialized => _initializedGdpr;

        protected override void Awake()
        {
            Gantry.FuncPrivacyGdprPopup = InitGdpr;
            Gantry.FuncPrivacyGetConsentByTemplateId = GetConsentByTemplateId;
            Gantry.FuncPrivacyGetUserId = GetUserId;
            Gantry.FuncPrivacyGetCcpaFlag = GetCcpaFlag;
            Gantry.FuncPrivacyGetCoppaFlag = GetCoppaFlag;
            Gantry.FuncPrivacyGetAttFlag = GetAttFlag;
            if (gameObjectUsercentrics != null) _componentUsercentrics = gameObjectUsercentrics.GetComponent<UsercentricsSettings>();
        }

        /// <summary>The privacy step: ends when the consents are known, or, with consent refused, on a service error or at the bound.</summary>
        public IEnumerator InitGdpr(Transform facade)
        {
            if (Application.isEditor) yield break;
            Log(".InitGdpr start");
            var service = LocalServices.Consent;
            if (_componentUsercentrics != null)
                service.Settings = new ConsentSettings
                {
                    SettingsId = _componentUsercentrics.SettingsId,
                    Services = new List<ConsentTemplate>(_componentUsercentrics.Services),
                };
            service.Initialize(OnReady, OnError);

            var poll = new StartupPoll(PollIntervalSeconds, ServiceBoundSeconds, IsPlayerChoosing);
            yield return poll.Until(() => _initializedGdpr || _error != null);
            if (!_initializedGdpr)
            {
                _settledWithoutConsent = true;
                _consents.Clear();
                if (_error != null) Debug.LogWarning($"{name}.InitGdpr error: {_error}; going on without consent");
                else Debug.LogWarning($"{name}.InitGdpr time-out: no answer from the consent service in {ServiceBoundSeconds} s; going on without consent");
            }

            if (gameObjectUsercentrics != null) gameObjectUsercentrics.transform.SetParent(facade, false);
            Log(".InitGdpr end");
        }

        public bool GetConsentByTemplateId(string templateId)
        {
            bool result = Application.isEditor || Find(templateId);
            Log($".GetConsentByTemplateId templateId: {templateId} , result: {result}");
            return result;
        }

        public string GetUserId()
        {
            string id = Application.isEditor ? EditorUserId : LocalServices.Consent.ControllerId;
            Log(".GetUserId result: " + id);
            return id;
        }

        public bool GetCcpaFlag()
        {
            bool flag = !Application.isEditor && LocalServices.Consent.IsCcpaOptedOut;
            Log(".GetCcpaFlag result: " + flag);
            return flag;
        }

        public bool GetCoppaFlag()
        {
            if (!Application.isEditor) Log(".GetCoppaFlag result: " + false);
            return false;
        }

        public bool GetAttFlag()
        {
            if (Application.isEditor) return true;
            Log(".GetAttFlag result: " + _attStatus);
            return _attStatus;
        }

        bool Find(string templateId)
        {
            foreach (var c in _consents)
                if (c.TemplateId == templateId) return c.Status;
            return false;
        }

        // The player's time on the pop-up is theirs: the bound waits for the service, not for the choice.
        bool IsPlayerChoosing() => _awaitingChoice && LocalServices.Consent.Popup != null;

        void OnReady(ConsentReadyStatus status)
        {
            if (_settledWithoutConsent) return;
            Log(".InitGdpr Usercentrics.Instance.Initialize start");
            if (status.ShouldCollectConsent)
            {
                _awaitingChoice = true;
                LocalServices.Consent.ShowFirstLayer(OnDismiss);
                return;
            }
            _consents = new List<ServiceConsent>(status.Consents);
            _initializedGdpr = true;
            Log(".InitGdpr Usercentrics.Instance.Initialize end from cache");
        }

        void OnDismiss(ConsentResponse response)
        {
            _awaitingChoice = false;
            if (_settledWithoutConsent) return;
            _consents = new List<ServiceConsent>(response.Consents);
            _initializedGdpr = true;
            Log(".InitGdpr Usercentrics.Instance.Initialize end from UI");
        }

        // The start-up hears of it on its next poll and goes on without consent.
        void OnError(string message)
        {
            if (_settledWithoutConsent) return;
            _error = message;
        }

        void Log(string text) => Debug.Log(name + text);
    }
}
