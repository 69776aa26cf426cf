using Engine;

namespace Corvale.HitDetector
{
    /// <summary>Switches the hit detector on its object on and off.</summary>
    public abstract class HitDetectorControllerBase : Behaviour
    {
        HitDetectorBase? _hitDetector;

        /// <summary>The hit detector on the same object, found on first use.</summary>
        public HitDetectorBase? HitDetector
        {
            get
            {
                if (_hitDetector == null) _hitDetector = GetComponent<HitDetectorBase>();
                return _hitDetector;
            }
        }

        public bool IsActive { get; private set; }

        /// <summary>Does nothing when unchanged; otherwise stores the state and activates or deactivates the detector.</summary>
        public void SetActive(bool isActive)
        {
            if (isActive == IsActive) return;
            IsActive = isActive;
            if (isActive) ActivateHitDetector();
            else DeactivateHitDetector();
        }

        protected abstract void ActivateHitDetector();
        protected abstract void DeactivateHitDetector();
    }
}
