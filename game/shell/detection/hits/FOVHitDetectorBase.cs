using Engine;

namespace Corvale.HitDetector
{
    /// <summary>
    /// Senses through a field-of-view controller: starting resets its targets silently and activates it, so every
    /// target in view is reported as a new hit; stopping deactivates it. Entries become hit starts, exits hit ends.
    /// </summary>
    public abstract class FOVHitDetectorBase<TController, TComponent> : HitDetectorBase
        where TController : FieldOfViewController<TComponent>
        where TComponent : Component
    {
        /// <summary>The controller whose targets are this detector's hits.</summary>
        public abstract TController GetFOVController();

        protected override void StartDetectingCustomActions()
        {
            var controller = GetFOVController();
            if (controller == null) return;
            controller.ResetTargets();
            controller.OnTargetEnteredFieldOfView -= TargetEntered;
            controller.OnTargetEnteredFieldOfView += TargetEntered;
            controller.OnTargetExitedFieldOfView -= TargetExited;
            controller.OnTargetExitedFieldOfView += TargetExited;
            controller.SetActive(true);
        }

        protected override void StopDetectingCustomActions()
        {
            var controller = GetFOVController();
            if (controller == null) return;
            controller.SetActive(false);
            controller.OnTargetEnteredFieldOfView -= TargetEntered;
            controller.OnTargetExitedFieldOfView -= TargetExited;
        }

        void TargetEntered(TComponent target) => RaiseHitStarted(target.transform);

        // A destroyed target is still reported, so listeners can forget it.
        void TargetExited(TComponent target) => RaiseHitEnded(target.transform);
    }
}
