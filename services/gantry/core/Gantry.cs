using System;
using Engine;

namespace Quillon.Gantry.Runtime.Core
{
    /// <summary>
    /// The publisher SDK facade: boots the outside services in a fixed order and then carries the game's
    /// mediation and analytics calls to whatever adapters registered in its slots. It lives on its own
    /// surviving object for the whole run.
    /// </summary>
    public sealed partial class Gantry : GantrySingleton<Gantry>
    {
        public EngineEvent onSdkInitializationStart = new();
        public EngineEvent onPrivacyInitializationStart = new();
        public EngineEvent onPrivacyGdprPopupStart = new();
        public EngineEvent onPrivacyGdprPopupEnd = new();
        public EngineEvent onPrivacyAttPopupStart = new();
        public EngineEvent onPrivacyAttPopupEnd = new();
        public EngineEvent onPrivacyInitializationEnd = new();
        public EngineEvent onAttributionInitializationStart = new();
        public EngineEvent onAttributionInitializationEnd = new();
        public EngineEvent onSocialsInitializationStart = new();
        public EngineEvent onSocialsInitializationEnd = new();
        public EngineEvent onMediationInitializationStart = new();
        public EngineEvent onMediationInitializationEnd = new();
        public EngineEvent onAnalyticsInitializationStart = new();
        public EngineEvent onAnalyticsInitializationEnd = new();
        public EngineEvent onSdkInitializationEnd = new();

        /// <summary>Whether the start-up routine has raised its end event.</summary>
        public bool IsStarted { get; private set; }

        protected override void AwakeImpl() => Log(".AwakeImpl Initializing Gantry SDK");

        protected override void Start() => StartRoutine(StartUp());

        void Log(string text) => Debug.Log(name + text);

        // An adapter's fault is its own: it is logged and the facade, and the game that called it, go on.
        void Guard(string operation, Action call)
        {
            try { call(); }
            catch (Exception e) { Report(operation, e); }
        }

        void Report(string operation, Exception e)
        {
            Debug.LogError($"{name}.{operation} an adapter failed: {e.GetType().Name}: {e.Message}");
            Debug.LogException(e);
        }
    }
}
