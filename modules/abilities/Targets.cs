using Corvale.HitDetector;
using Engine;

namespace Corvale.AbilitySystem
{
    /// <summary>Marks what abilities may aim at.</summary>
    public class Target : Behaviour
    {
        [SerializeField] bool _isTargetable = true;

        public bool IsTargetable { get => _isTargetable; set => _isTargetable = value; }
    }

    /// <summary>A field-of-view controller that tracks <see cref="Target"/> components.</summary>
    public class TargetFOVController : FieldOfViewController<Target>
    {
    }

    /// <summary>Reports the targets in a field of view as hits: entering starts a hit, leaving ends it.</summary>
    public class TargetFOVHitDetector : HitDetectorBase
    {
        [SerializeField] TargetFOVController _fovController;

        public TargetFOVController FovController { get => _fovController; set => _fovController = value; }

        protected override void StartDetectingCustomActions()
        {
            var controller = _fovController;
            if (controller == null) return;
            controller.OnTargetEnteredFieldOfView -= TargetEntered;
            controller.OnTargetExitedFieldOfView -= TargetExited;
            if (controller.IsActive)
            {
                // Re-checked before listening, so a target that enters now is reported once.
                controller.CheckTargetsInFOV();
                foreach (var entry in controller.Targets) RaiseHitStarted(entry.Key);
                Listen(controller);
            }
            else
            {
                Listen(controller);
                controller.SetActive(true);
            }
        }

        protected override void StopDetectingCustomActions()
        {
            var controller = _fovController;
            if (controller == null) return;
            controller.SetActive(false);
            controller.OnTargetEnteredFieldOfView -= TargetEntered;
            controller.OnTargetExitedFieldOfView -= TargetExited;
        }

        void Listen(TargetFOVController controller)
        {
            controller.OnTargetEnteredFieldOfView += TargetEntered;
            controller.OnTargetExitedFieldOfView += TargetExited;
        }

        void TargetEntered(Target target) => RaiseHitStarted(target.transform);

        void TargetExited(Target target) => RaiseHitEnded(target.transform);
    }
}
