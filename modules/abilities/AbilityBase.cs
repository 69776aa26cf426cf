/*
 * Runs one ability through its cast, its end and its cooldown, with State deciding which calls are
 * accepted. TryCast takes it from Idle to Active; from there the AbilityProgress routine,
 * OnCustomComplete or an interrupt ends it. Both kinds of ending report through _onComplete and
 * OnCompleted, with true for completed and false for interrupted. EnterCooldown, called before
 * those reports, hands the wait to the embedded Cooldown, whose callback sets Idle again.
 * Subclasses add their behaviour by overriding the custom-action methods.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using CVFramework.Cooldown;
using CVFramework.TasksV2;
using Engine;

namespace Corvale.AbilitySystem
{
    /// <summary>
    /// A timed ability: Idle → Active → Cooldown → Idle, or Active → Interrupted (→ Cooldown). Casting, completion
    /// and interruption each run a designer task list; the embedded cooldown brings it back to Idle.
    /// </summary>
    public abstract class AbilityBase : Behaviour
    {
        public enum ECompleteType
        {
            Duration = 0,
            /// <summary>
            /// No countdown runs; the cast lasts until OnCustomComplete or an interrupt.
            /// </summary>
            Custom = 1,
        }

        [SerializeField] int _abilityIndex;
        [SerializeField] ECompleteType _completeType = ECompleteType.Duration;
        [SerializeField] float _abilityDuration;
        [SerializeField] protected float _abilitySpeed = 1f;
        [SerializeField] bool _interruptOnCasterDisable;
        [SerializeField] bool _cooldownOnInterrupt = true;
        [SerializeField] Cooldown _cooldown = new();
        [SerializeField] CVTaskExecutor _castingTaskExecutor = new();
        [SerializeField] CVTaskExecutor _completedTaskExecutor = new();
        [SerializeField] CVTaskExecutor _interruptedTaskExecutor = new();

        Routine? _abiltiyRoutine;
        /// <summary>
        /// Callback of the latest accepted cast; the next one replaces it, and it is not cleared
        /// after use.
        /// </summary>
        Action<bool>? _onComplete;

        public event Action<AbilityBase>? OnCasting;
        public event Action<AbilityBase, bool>? OnCompleted;
        public event Action<AbilityBase, EState>? OnStateChanged;

        public int AbilityIndex { get => _abilityIndex; set => _abilityIndex = value; }
        public ECompleteType CompleteType { get => _completeType; set => _completeType = value; }

        /// <summary>Seconds at speed 1.</summary>
        public float AbilityDuration { get => _abilityDuration; set => _abilityDuration = value; }

        /// <summary>Divides the duration.</summary>
        public float AbilitySpeed { get => _abilitySpeed; set => _abilitySpeed = value; }

        public bool InterruptOnCasterDisable { get => _interruptOnCasterDisable; set => _interruptOnCasterDisable = value; }
        public bool CooldownOnInterrupt { get => _cooldownOnInterrupt; set => _cooldownOnInterrupt = value; }
        public Cooldown Cooldown { get => _cooldown; set => _cooldown = value; }
        public CVTaskExecutor CastingTaskExecutor { get => _castingTaskExecutor; set => _castingTaskExecutor = value; }
        public CVTaskExecutor CompletedTaskExecutor { get => _completedTaskExecutor; set => _completedTaskExecutor = value; }
        public CVTaskExecutor InterruptedTaskExecutor { get => _interruptedTaskExecutor; set => _interruptedTaskExecutor = value; }

        public EState State { get; private set; } = EState.Idle;

        public AbilityCaster Caster { get; private set; }

        public void Init(AbilityCaster caster) => Caster = caster;

        /// <summary>Logs the state; true only when Idle and the subclass agrees.</summary>
        public bool CanCast(ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions)
        {
            Debug.Log("State: " + State);
            return State == EState.Idle && CanCastCustomActions(targetType, targets, positions, directions);
        }

        /// <summary>
        /// Casts when it can: casting tasks, then Active, the duration countdown and the subclass's cast. A Duration
        /// ability without a positive duration completes before this returns.
        /// </summary>
        public bool TryCast(ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions, Action<bool>? onCompleteCallback)
        {
            if (!CanCast(targetType, targets, positions, directions)) return false;

            _onComplete = onCompleteCallback;
            // State is still Idle here, so OnCasting listeners and the casting tasks see the
            // ability as not yet active.
            OnCasting?.Invoke(this);
            _castingTaskExecutor.Execute(this, null);
            Debug.Log("Cast!");

            SetState(EState.Active);
            bool timed = _completeType == ECompleteType.Duration;
            // The handle is stored before the subclass's cast, so an interrupt raised inside that
            // cast can stop the countdown.
            if (timed && _abilityDuration > 0f) _abiltiyRoutine = StartRoutine(AbilityProgress());
            CastCustomActions(targetType, targets, positions, directions);
            // Without a positive duration nothing would ever end it.
            if (timed && _abilityDuration <= 0f && State == EState.Active) AbilityCompleted();
            return true;
        }

        public bool CanInterrupt() => State == EState.Active;

        public bool TryInterrupt()
        {
            if (!CanInterrupt()) return false;
            Interrupt();
            return true;
        }

        /// <summary>Completes an Active Custom ability; does nothing for Duration abilities or in any other state.</summary>
        public void OnCustomComplete()
        {
            // An interrupted or finished cast has reported already.
            if (_completeType != ECompleteType.Custom || State != EState.Active) return;
            AbilityCompleted();
        }

        /// <summary>
        /// A duration of 3 at speed 1.5 gives 2 seconds. A cast reads it once, so a speed change
        /// midway does not alter the running countdown.
        /// </summary>
        public float GetAbilityDuration() => _abilityDuration / _abilitySpeed;

        public void StopAbilityProgress()
        {
            var routine = _abiltiyRoutine;
            // Emptied so that a second call finds nothing to stop; State is left untouched.
            _abiltiyRoutine = null;
            if (routine != null) StopRoutine(routine);
        }

        /// <summary>
        /// Raises OnStateChanged only on a real change, with State already holding the new value.
        /// It checks no transition, so callers must keep the cycle in order.
        /// </summary>
        public void SetState(EState state)
        {
            if (state == State) return;
            State = state;
            OnStateChanged?.Invoke(this, state);
        }

        protected virtual bool CanCastCustomActions(ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions) => true;

        protected virtual void CastCustomActions(ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions) { }

        protected virtual void InterruptedCustomActions() { }

        protected virtual void CompletedCustomActions() { }

        /// <summary>Interrupts an Active ability when the component is switched off, whatever the caster setting says.</summary>
        protected override void OnDisable()
        {
            // The cooldown this may start runs on the shared runner, so it does not depend on this
            // component's own routines.
            if (State == EState.Active) Interrupt();
        }

        IEnumerator AbilityProgress()
        {
            float remaining = GetAbilityDuration();
            while (remaining > 0f)
            {
                // Time comes off before each wait: 0.05 seconds at 0.02 a frame goes 0.03, 0.01,
                // -0.01 and so takes three waits.
                remaining -= Time.deltaTime;
                yield return null;
            }
            // Emptied before completion, because a callback there may cast again and store a new
            // routine, which clearing afterwards would lose.
            _abiltiyRoutine = null;
            AbilityCompleted();
        }

        void AbilityCompleted()
        {
            // Cooldown comes first, so the tasks and callbacks find the state already moved on:
            // Cooldown, or Idle again when the cooldown lasts zero.
            EnterCooldown();
            _completedTaskExecutor.Execute(this, null);
            CompletedCustomActions();
            _onComplete?.Invoke(true);
            OnCompleted?.Invoke(this, true);
        }

        void Interrupt()
        {
            // Without this the countdown would run on and later report the same cast as completed.
            StopAbilityProgress();
            SetState(EState.Interrupted);
            _interruptedTaskExecutor.Execute(this, null);
            InterruptedCustomActions();
            if (_cooldownOnInterrupt) EnterCooldown();
            _onComplete?.Invoke(false);
            OnCompleted?.Invoke(this, false);
        }

        void EnterCooldown()
        {
            // Must come before RestartCooldown: a zero-length countdown ends inside that call and
            // sets Idle, and the reverse order would then leave the ability in Cooldown.
            SetState(EState.Cooldown);
            _cooldown.RestartCooldown(() =>
            {
                if (State != EState.Idle) SetState(EState.Idle);
            });
        }
    }
}
