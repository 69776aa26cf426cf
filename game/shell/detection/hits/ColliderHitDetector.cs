using Engine;

namespace Corvale.HitDetector
{
    /// <summary>
    /// Senses through the trigger collider on its object: detecting enables the collider, stopping disables it.
    /// A detector nobody has started yet keeps its collider off from creation.
    /// </summary>
    public class ColliderHitDetector : HitDetectorBase
    {
        Collider? _collider;
        bool _inited;

        Collider? Collider
        {
            get
            {
                if (_collider == null) _collider = GetComponent<Collider>();
                return _collider;
            }
        }

        protected override void Awake()
        {
            if (_inited) return;
            var c = Collider;
            if (c != null) c.enabled = false;
        }

        protected override void StartDetectingCustomActions()
        {
            _inited = true;
            var c = Collider;
            if (c != null) c.enabled = true;
        }

        protected override void StopDetectingCustomActions()
        {
            _inited = true;
            var c = Collider;
            if (c != null) c.enabled = false;
        }

        protected override void OnTriggerEnter(Collider other)
        {
            if (IsColliderOn) RaiseHitStarted(other.transform);
        }

        protected override void OnTriggerExit(Collider other)
        {
            if (IsColliderOn) RaiseHitEnded(other.transform);
        }

        bool IsColliderOn
        {
            get
            {
                var c = Collider;
                return c != null && c.enabled;
            }
        }
    }
}
