/*
 * Keeps detection running for as long as the controller is active, using the base class's detector
 * lookup and doing nothing when the object has no detector.
 */
namespace Corvale.HitDetector
{
    /// <summary>Activation starts the detector, deactivation stops it.</summary>
    public class SimpleHitDetectorController : HitDetectorControllerBase
    {
        protected override void ActivateHitDetector()
        {
            var detector = HitDetector;
            if (detector != null) detector.StartDetecting();
        }

        protected override void DeactivateHitDetector()
        {
            var detector = HitDetector;
            if (detector != null) detector.StopDetecting();
        }
    }
}
