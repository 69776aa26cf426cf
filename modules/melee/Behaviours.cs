using System;
using Engine;

namespace Corvale.WeaponSystem
{
    /// <summary>Moves the wielder of an attack.</summary>
    public interface IMovementBehavior
    {
        void MoveTo(Vector3 targetPos, AnimationCurve? speedCurve, float moveSpeed, Action? onCompleteCallback);

        bool SamplePosition(Vector3 targetPosition, LayerMask targetLayerMask, LayerMask obstacleLayerMask, float maxDistance);
    }

    /// <summary>Turns the wielder of an attack.</summary>
    public interface ILookAtBehavior
    {
        void LookAt(Vector3 targetPos, float lookAtDuration, Action? completeAction);
    }

    /// <summary>The attack speed an ability gives its attack.</summary>
    public interface IAttackSpeedProvider
    {
        float GetAttackSpeed();
    }

    /// <summary>Moves a rigid body to a point at a speed in units per second, eased by the curve.</summary>
    public class TweenMovementBehavior : Behaviour, IMovementBehavior
    {
        [SerializeField] Rigidbody _rigidbody;

        public Rigidbody Rigidbody { get => _rigidbody; set => _rigidbody = value; }

        public void MoveTo(Vector3 targetPos, AnimationCurve? speedCurve, float moveSpeed, Action? onCompleteCallback)
        {
            var tween = _rigidbody.TweenMove(targetPos, moveSpeed).SetSpeedBased();
            if (speedCurve != null) tween.SetEase(speedCurve);
            tween.OnComplete(() => onCompleteCallback?.Invoke());
        }

        public bool SamplePosition(Vector3 targetPosition, LayerMask targetLayerMask, LayerMask obstacleLayerMask, float maxDistance) =>
            throw new NotImplementedException();
    }

    /// <summary>Turns a rigid body's transform to face a point over a duration.</summary>
    public class RigidbodyLookAtBehavior : Behaviour, ILookAtBehavior
    {
        [SerializeField] Rigidbody _rigidbody;

        public Rigidbody Rigidbody { get => _rigidbody; set => _rigidbody = value; }

        public void LookAt(Vector3 targetPos, float lookAtDuration, Action? completeAction) =>
            _rigidbody.transform.TweenLookAt(targetPos, lookAtDuration).OnComplete(() => completeAction?.Invoke());
    }
}
