using System;
using Engine;

namespace Corvale.HitDetector
{
    /// <summary>
    /// Switched on and off by its controllers; while on, reports each thing it starts and stops hitting.
    /// The custom hook runs first on start and last on stop.
    /// </summary>
    public abstract class HitDetectorBase : Behaviour
    {
        public Action? OnDetectionStarted;
        public Action? OnDetectionEnded;
        public Action<HitData>? OnHitStarted;
        public Action<HitData>? OnHitEnded;

        public bool IsDetecting { get; private set; }

        /// <summary>Runs the start hook, marks the detector on and raises <see cref="OnDetectionStarted"/>.</summary>
        public void StartDetecting()
        {
            StartDetectingCustomActions();
            IsDetecting = true;
            OnDetectionStarted?.Invoke();
        }

        /// <summary>Marks the detector off, raises <see cref="OnDetectionEnded"/> and runs the stop hook.</summary>
        public void StopDetecting()
        {
            IsDetecting = false;
            OnDetectionEnded?.Invoke();
            StopDetectingCustomActions();
        }

        protected virtual void StartDetectingCustomActions() { }
        protected virtual void StopDetectingCustomActions() { }

        protected void RaiseHitStarted(Transform other) => OnHitStarted?.Invoke(new HitData(this, other));
        protected void RaiseHitEnded(Transform other) => OnHitEnded?.Invoke(new HitData(this, other));
    }
}
