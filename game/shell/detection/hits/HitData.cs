using Engine;

namespace Corvale.HitDetector
{
    /// <summary>One report of a hit detector: who reports and what it hit.</summary>
    public class HitData
    {
        public HitData(HitDetectorBase detector, Transform other)
        {
            Detector = detector;
            Other = other;
        }

        public HitDetectorBase Detector { get; }
        public Transform Other { get; }
    }
}
