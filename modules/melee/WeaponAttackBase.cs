/*
 * Runs one weapon attack from its start to completion or cancellation. Attack settles the target
 * type, targets and direction, fires the animation trigger and effect, starts the movement and
 * turn, and then starts a routine that counts down the duration and reports completion. Hits come
 * in separately through OnTargetHit and do not end the attack. The movement's end is not waited
 * for: only the countdown decides when the attack completes. Init must have supplied the weapon
 * first, because aiming and movement read its transform and wielder. Callbacks and targeting state
 * live in fields, so one component runs one attack at a time.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Corvale.AbilitySystem;
using Corvale.HitDetector;
using CVFramework.TasksV2;
using Engine;
using ResetableSystem;

namespace Corvale.WeaponSystem
{
    /// <summary>A hit effect played on objects of the layers in its mask.</summary>
    [Serializable]
    public class HitEffect
    {
        [SerializeField] LayerMask _layerMask;
        [SerializeField] ParticleEffectPlayer _particleEffectPlayer = new();

        public LayerMask LayerMask { get => _layerMask; set => _layerMask = value; }
        public ParticleEffectPlayer ParticleEffectPlayer { get => _particleEffectPlayer; set => _particleEffectPlayer = value; }
    }

    /// <summary>
    /// One attack of a weapon: picks its targets or direction, triggers the animation and the effect, moves and
    /// turns the wielder through its behaviours, runs for its duration and reports completion. Hits are fed in
    /// through <see cref="OnTargetHit"/>.
    /// </summary>
    public class WeaponAttackBase : Behaviour, IResetable
    {
        // Directions this short count as none.
        const float MinDirectionLength = 0.00001f;

        [SerializeField] string _attackName = "";
        [SerializeField] float _attackDuration;
        [SerializeField] float _attackSpeed = 1f;
        [SerializeField] ETarget _defaultTargetType;
        [SerializeField] TargetFOVController _targetSelectorFOVController;
        [SerializeField] bool _moveForward;
        [SerializeField] float _moveDistance;
        [SerializeField] float _moveSpeed;
        [SerializeField] AnimationCurve? _moveCurve;
        [SerializeField] bool _approachToTarget;
        [SerializeField] float _approachSpeed;
        [SerializeField] AnimationCurve? _approachCurve;
        [SerializeField] float _approachOffset;
        /// <summary>
        /// Caps the length of the approach; at 0 it ends where it starts.
        /// </summary>
        [SerializeField] float _maxApproachDistance;
        [SerializeField] bool _approachInYAxis;
        [SerializeField] bool _rotateTowardsTarget;
        [SerializeField] float _rotateDuration;
        [SerializeField] Behaviour _movementBehavior;
        [SerializeField] Behaviour _lookAtBehavior;
        [SerializeField] Animator _animator;
        [SerializeField] string _trigger = "";
        [SerializeField] ParticleEffectPlayer? _attackEffect;
        [SerializeField] HitEffect[] _hitEffects = Array.Empty<HitEffect>();
        [SerializeField] CVTaskExecutor _attackStartedTaskExecutor = new();
        [SerializeField] CVTaskExecutor _attackProgressStartedTaskExecutor = new();
        [SerializeField] CVTaskExecutor _attackCompletedTaskExecutor = new();
        [SerializeField] CVTaskExecutor _weaponHitTaskExecutor = new();

        /// <summary>
        /// Null unless an attack's routine is held; cleared on stopping and just before completion
        /// is reported.
        /// </summary>
        Routine? _attackRoutine;
        Action<HitData>? _onWeaponHitCallback;
        Action? _onCompleteCallback;

        public event Action<WeaponAttackBase>? OnAttackStarted;
        public event Action<WeaponAttackBase>? OnAttackCompleted;
        public event Action<WeaponAttackBase>? OnAttackCancelled;
        public event Action<HitData>? OnWeaponHit;

        public string AttackName { get => _attackName; set => _attackName = value; }

        /// <summary>Seconds the attack runs; the attack speed does not shorten it.</summary>
        public float AttackDuration { get => _attackDuration; set => _attackDuration = value; }

        /// <summary>Scales the movement speeds.</summary>
        public float AttackSpeed { get => _attackSpeed; set => _attackSpeed = value; }

        /// <summary>
        /// For example, 1.5 seconds at speed 2 gives 0.75, while the countdown in AttackProgress
        /// still takes the full 1.5.
        /// </summary>
        public float CurAttackDuration => _attackDuration / _attackSpeed;

        public ETarget DefaultTargetType { get => _defaultTargetType; set => _defaultTargetType = value; }
        public TargetFOVController TargetSelectorFOVController { get => _targetSelectorFOVController; set => _targetSelectorFOVController = value; }
        public bool MoveForward { get => _moveForward; set => _moveForward = value; }
        public float MoveDistance { get => _moveDistance; set => _moveDistance = value; }
        public float MoveSpeed { get => _moveSpeed; set => _moveSpeed = value; }
        public AnimationCurve? MoveCurve { get => _moveCurve; set => _moveCurve = value; }
        public bool ApproachToTarget { get => _approachToTarget; set => _approachToTarget = value; }
        public float ApproachSpeed { get => _approachSpeed; set => _approachSpeed = value; }
        public AnimationCurve? ApproachCurve { get => _approachCurve; set => _approachCurve = value; }
        public float ApproachOffset { get => _approachOffset; set => _approachOffset = value; }
        public float MaxApproachDistance { get => _maxApproachDistance; set => _maxApproachDistance = value; }
        public bool ApproachInYAxis { get => _approachInYAxis; set => _approachInYAxis = value; }
        public bool RotateTowardsTarget { get => _rotateTowardsTarget; set => _rotateTowardsTarget = value; }
        public float RotateDuration { get => _rotateDuration; set => _rotateDuration = value; }

        public IMovementBehavior? MovementBehavior
        {
            // Tested as a Behaviour before the cast, so any equality the engine defines for
            // components applies; on the interface type, == would only compare references.
            get => _movementBehavior == null ? null : _movementBehavior as IMovementBehavior;
            // A value that is not a Behaviour is stored as null, which leaves the attack without
            // movement.
            set => _movementBehavior = (value as Behaviour)!;
        }

        public ILookAtBehavior? LookAtBehavior
        {
            get => _lookAtBehavior == null ? null : _lookAtBehavior as ILookAtBehavior;
            set => _lookAtBehavior = (value as Behaviour)!;
        }

        public Animator Animator { get => _animator; set => _animator = value; }
        public string Trigger { get => _trigger; set => _trigger = value; }
        public ParticleEffectPlayer? AttackEffect { get => _attackEffect; set => _attackEffect = value; }
        public HitEffect[] HitEffects { get => _hitEffects; set => _hitEffects = value; }
        public CVTaskExecutor AttackStartedTaskExecutor { get => _attackStartedTaskExecutor; set => _attackStartedTaskExecutor = value; }
        public CVTaskExecutor AttackProgressStartedTaskExecutor { get => _attackProgressStartedTaskExecutor; set => _attackProgressStartedTaskExecutor = value; }
        public CVTaskExecutor AttackCompletedTaskExecutor { get => _attackCompletedTaskExecutor; set => _attackCompletedTaskExecutor = value; }
        public CVTaskExecutor WeaponHitTaskExecutor { get => _weaponHitTaskExecutor; set => _weaponHitTaskExecutor = value; }

        public Weapon Weapon { get; set; }
        public HitData? LastHitData { get; set; }
        public ETarget TargetType { get; set; }
        public List<Transform>? Targets { get; set; }
        public Vector3 Direction { get; set; }
        public Transform? MainTarget { get; set; }

        /// <summary>Whether the attack is running.</summary>
        public bool IsAttacking => _attackRoutine != null && _attackRoutine.IsRunning;

        public void Init(Weapon weapon) => Weapon = weapon;

        /// <summary>
        /// Starts the attack: targeting, animation and effect, movement, then the timed routine. A running attack
        /// is stopped first, so each attack completes once.
        /// </summary>
        public void Attack(ETarget targetType, List<Transform>? targets, Vector3 direction, Action<HitData>? onWeaponHitCallback, Action? onCompletedCallback)
        {
            // The callbacks below are shared fields: an old routine left running would later call
            // the new attack's completion early. The stopped attack reports neither completion nor
            // cancellation.
            StopAttackProgress();
            TargetType = targetType;
            _onWeaponHitCallback = onWeaponHitCallback;
            _onCompleteCallback = onCompletedCallback;

            if (TargetType == ETarget.TARGET)
            {
                Targets = targets == null ? new List<Transform>() : new List<Transform>(targets);
            }
            else if (TargetType == ETarget.NONE)
            {
                // The default type must be in place before TrySetTargets, which reads it. Only
                // TARGET fills the list, so TARGET with somebody in view stays TARGET, and
                // everything else ends as SELF_DIRECTION.
                TargetType = _defaultTargetType;
                TrySetTargets();
                if (Targets!.Count == 0) TargetType = ETarget.SELF_DIRECTION;
            }
            // The passed direction counts only for DIRECTION; SELF_DIRECTION takes the weapon's
            // forward as it is at this moment and does not follow later turns.
            if (TargetType == ETarget.SELF_DIRECTION) Direction = Weapon.transform.forward;
            else if (TargetType == ETarget.DIRECTION) Direction = direction;

            if (_animator != null && !string.IsNullOrEmpty(_trigger)) _animator.SetTrigger(_trigger);
            if (_attackEffect != null && _attackEffect.ParticleSystem != null) _attackEffect.Play();

            AttackMovement();

            _attackRoutine = StartRoutine(AttackProgress());

            AttackStartedCustomActions();
            _attackStartedTaskExecutor.Execute(this, null);
            OnAttackStarted?.Invoke(this);
        }

        /// <summary>A fresh target list; filled from the selector's view only when aiming at targets.</summary>
        public void TrySetTargets()
        {
            Targets = new List<Transform>();
            if (TargetType != ETarget.TARGET || _targetSelectorFOVController == null) return;
            // Refreshes the selector's view first, so the entries read next are current.
            _targetSelectorFOVController.CheckTargetsInFOV();
            foreach (var entry in _targetSelectorFOVController.Targets) Targets.Add(entry.Key);
        }

        /// <summary>Stops the attack without completing it.</summary>
        public void Cancel()
        {
            // Stopping the routine is what keeps the completion callback and event from running;
            // the cancelled event is raised even when no attack was running.
            StopAttackProgress();
            LastHitData = null;
            CancelCustomActions();
            OnAttackCancelled?.Invoke(this);
        }

        public void StopAttackProgress()
        {
            var routine = _attackRoutine;
            _attackRoutine = null;
            if (routine != null) StopRoutine(routine);
        }

        /// <summary>A hit on the struck transform: its layer's effect, the hit tasks, the callback and the event.</summary>
        public void OnTargetHit(HitData hitData)
        {
            // Stored first, so the hit tasks, which receive this attack, can read the hit.
            LastHitData = hitData;
            PlayHitEffect(hitData.Other);
            _weaponHitTaskExecutor.Execute(this, null);
            _onWeaponHitCallback?.Invoke(hitData);
            OnWeaponHit?.Invoke(hitData);
        }

        /// <summary>
        /// Clears aiming and hit state, then lets a subclass clear its own; stopping the routine is
        /// left to Cancel.
        /// </summary>
        public void ResetResetable()
        {
            Targets = null;
            MainTarget = null;
            LastHitData = null;
            Direction = Vector3.zero;
            ResetResetableCustomActions();
        }

        /// <summary>
        /// Runs in Attack after the routine has been started and before the started tasks and
        /// event.
        /// </summary>
        protected virtual void AttackStartedCustomActions() { }

        protected virtual void CancelCustomActions() { }

        /// <summary>
        /// Runs at the start of the routine, before the progress tasks and the countdown.
        /// </summary>
        protected virtual void AttackProgressStartedCustomActions() { }

        protected virtual void ResetResetableCustomActions() { }

        void AttackMovement()
        {
            // Only the first target is approached. With an empty list even a TARGET attack is left
            // with the forward branch.
            if ((_approachToTarget || _rotateTowardsTarget) && TargetType == ETarget.TARGET && Targets != null && Targets.Count > 0)
                Approach(Targets[0]);
            else if (_moveForward || _rotateTowardsTarget)
                MoveForwards();
        }

        void Approach(Transform target)
        {
            // With _approachInYAxis off, take a wielder at (0, 1, 0), a target at (0, 3, 10), an
            // offset of 2 and a cap of 5: the direction flattens to (0, 0, 1), the point is (0, 1,
            // 8), and the displacement of 8 is cut to 5, so the move goes to (0, 1, 5) and the
            // look to (0, 1, 10).
            var e = Weapon.Equipper.position;
            var t = target.position;
            var dir = t - e;
            if (!_approachInYAxis) dir.y = 0f;
            dir = Unit(dir);

            var point = new Vector3(t.x, e.y, t.z) - dir * _approachOffset;
            // With the target at distance 1 on the same level and an offset of 2, this points 1
            // unit away from the target, so the wielder backs off.
            var displacement = point - e;
            if (displacement.magnitude > _maxApproachDistance) displacement = displacement.normalized * _maxApproachDistance;

            if (_approachToTarget) Move(e + displacement, _approachCurve, _approachSpeed * _attackSpeed);
            // Looks at the target's place on the wielder's own level, so a height difference does
            // not tilt the turn.
            if (_rotateTowardsTarget) Look(new Vector3(t.x, e.y, t.z));
        }

        void MoveForwards()
        {
            var q = Vector3.zero;
            if (_moveForward)
            {
                // The direction is reduced to length 1, so _moveDistance alone sets the reach: (0,
                // 0, 3) with distance 2 moves 2 along z. A zero direction gives the wielder's own
                // position.
                q = Weapon.Equipper.position + Unit(Direction) * _moveDistance;
                Move(q, _moveCurve, _moveSpeed * _attackSpeed);
            }
            if (_rotateTowardsTarget) Look(q);
        }

        // A speed of 0 or less gives the tween no length: the wielder stays where it is.
        void Move(Vector3 point, AnimationCurve? curve, float speed)
        {
            var behaviour = MovementBehavior;
            // The speed arrives multiplied by the attack speed, so an attack speed of 0 also skips
            // the movement.
            if (behaviour == null || speed <= 0f) return;
            behaviour.MoveTo(point, curve, speed, () => { });
        }

        void Look(Vector3 point)
        {
            var behaviour = LookAtBehavior;
            if (behaviour != null) behaviour.LookAt(point, _rotateDuration, null);
        }

        void PlayHitEffect(Transform struck)
        {
            if (struck == null) return;
            foreach (var effect in _hitEffects)
            {
                // The first match wins: once an effect has played, later entries for the same
                // layer are not tried.
                if (effect == null || !effect.LayerMask.IsInLayerMask(struck.gameObject.layer)) continue;
                var player = effect.ParticleEffectPlayer;
                if (player.ParticleCarrier != null) player.ParticleCarrier.position = struck.position;
                player.Play();
                return;
            }
        }

        IEnumerator AttackProgress()
        {
            AttackProgressStartedCustomActions();
            _attackProgressStartedTaskExecutor.Execute(this, null);
            float remaining = _attackDuration;
            // With 0.1 seconds and frames of 0.04 the rest goes 0.06, 0.02, -0.02, so the routine
            // yields three times before completing. A duration of 0 or less completes without
            // waiting.
            while (remaining > 0f)
            {
                remaining -= Time.deltaTime;
                yield return null;
            }
            // Cleared before anyone is told: listeners see IsAttacking false, and a completion
            // handler that starts a new attack neither stops this routine nor has its own routine
            // cleared afterwards.
            _attackRoutine = null;
            _attackCompletedTaskExecutor.Execute(this, null);
            _onCompleteCallback?.Invoke();
            OnAttackCompleted?.Invoke(this);
        }

        /// <summary>
        /// The zero result makes an offset or move along it vanish, and keeps a nearly zero vector
        /// from being stretched to length 1.
        /// </summary>
        static Vector3 Unit(Vector3 v) => v.magnitude <= MinDirectionLength ? Vector3.zero : v.normalized;
    }

    /// <summary>A close-range attack.</summary>
    public class MeleeWeaponAttack : WeaponAttackBase
    {
    }
}
