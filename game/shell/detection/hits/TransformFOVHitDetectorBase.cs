/*
 * Supplies the assigned controller to the base class, which subscribes to it and switches it; with
 * none assigned, starting and stopping leave sensing untouched.
 */
using Engine;

namespace Corvale.HitDetector
{
    /// <summary>A field-of-view hit detector over a designer-set transform controller.</summary>
    public class TransformFOVHitDetectorBase : FOVHitDetectorBase<TransformFOVController, Transform>
    {
        [SerializeField] TransformFOVController _fovController;

        public TransformFOVController FovController { get => _fovController; set => _fovController = value; }

        public override TransformFOVController GetFOVController() => _fovController;
    }
}
