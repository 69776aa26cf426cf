using System;
using System.Collections.Generic;
using CVFramework.AnimationSystem;
using Engine;

namespace Corvale.HitDetector
{
    /// <summary>
    /// Detects only inside windows of one animation state: each window starts the detector at its start time and
    /// stops it at its end time (normalised), at most once per loop of the state.
    /// </summary>
    public class AnimationEventHitDetectorController : HitDetectorControllerBase
    {
        /// <summary>One detection window in normalised animation time.</summary>
        [Serializable]
        public class DetectionData
        {
            [SerializeField] float _startNormalizedTime;
            [SerializeField] float _endNormalizedTime;

            public DetectionData() { }

            public DetectionData(float startNormalizedTime, float endNormalizedTime)
            {
                _startNormalizedTime = startNormalizedTime;
                _endNormalizedTime = endNormalizedTime;
            }

            public float StartNormalizedTime => _startNormalizedTime;
            public float EndNormalizedTime => _endNormalizedTime;
        }

        [SerializeField] CVAnimationEvent _animationEvent = new();
        [SerializeField] DetectionData[] _detectionData = Array.Empty<DetectionData>();

        readonly List<Action> _registered = new();

        public CVAnimationEvent AnimationEvent { get => _animationEvent; set => _animationEvent = value; }
        public DetectionData[] Windows { get => _detectionData; set => _detectionData = value ?? Array.Empty<DetectionData>(); }

        protected override void ActivateHitDetector()
        {
            foreach (var window in _detectionData)
            {
                if (window == null) continue;
                Register(window.StartNormalizedTime, StartDetector);
                Register(window.EndNormalizedTime, StopDetector);
            }
        }

        protected override void DeactivateHitDetector()
        {
            foreach (var callback in _registered) _animationEvent.UnregisterEvent(callback);
            _registered.Clear();
            StopDetector();
        }

        void Register(float normalizedTime, Action callback)
        {
            // Each window gets its own delegate so that unregistering removes exactly this controller's events.
            Action own = () => callback();
            _registered.Add(own);
            _animationEvent.RegisterEvent(normalizedTime, own);
        }

        void StartDetector()
        {
            var detector = HitDetector;
            if (detector != null) detector.StartDetecting();
        }

        void StopDetector()
        {
            var detector = HitDetector;
            if (detector != null) detector.StopDetecting();
        }
    }
}
