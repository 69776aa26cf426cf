/*
 * Turns a fire request into delayed volleys with cooldown and projectile life times. TryShoot
 * checks cooldown and conditions, waits out the initial delay and hands over to the shoot
 * behaviour, passing ShotStep in its callback. ShotStep starts the cooldown and the life-time
 * timers, then runs the shot tasks and the caller's onShot. A timer ends its projectile through
 * Deactivate, whose event leads to ProjectileDeactivated, which drops the timer from the shared
 * map. ParentProjectileShooter must be set first, since projectiles come from its clip.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Corvale.AbilitySystem;
using CVFramework.TasksV2;
using Engine;
using Utils = CVFramework.Utilities.Utilities;

namespace Corvale.ProjectileSystem
{
    /// <summary>A condition a barret asks before every shot.</summary>
    public abstract class ProjectileShootCondition : Behaviour
    {
        /// <summary>
        /// Set by the barret just before SetThrowerCustomActions, so an override of that method can
        /// already use it.
        /// </summary>
        public Barret Barret { get; set; }

        /// <summary>Called when the condition is attached to a barret.</summary>
        public virtual void SetThrowerCustomActions() { }

        /// <summary>
        /// Not asked during a cooldown or once an earlier condition has refused, so an
        /// implementation cannot count on being called for each attempt.
        /// </summary>
        public abstract bool CanShoot();
    }

    /// <summary>
    /// One gun barrel of a shooter: after its initial delay it fires a number of volleys through its shoot
    /// behaviour, goes into cooldown after each and ends every projectile after its life time. All times are
    /// divided by the attack speed.
    /// </summary>
    public class Barret : Behaviour
    {
        [SerializeField] float _defaultCooldown;
        [SerializeField] float _attackSpeed = 1f;
        [SerializeField] float _initialDelay;
        /// <summary>
        /// This class only exposes the two counts and the shot delay; StartShooting receives the
        /// barret itself as its first argument.
        /// </summary>
        [SerializeField] int _bulletCount = 1;
        [SerializeField] int _shotCount = 1;
        [SerializeField] float _shotDelay;
        [SerializeField] float _lifeTime;
        [SerializeField] CVTaskExecutor _shotTaskExecutor = new();

        List<ProjectileShootCondition>? _shootConditionlist;
        ShootBehaviourBase? _shootBehaviour;
        Routine? _cooldownRoutine;
        Routine? _initialDelayRoutine;
        /// <summary>
        /// Holds running life-time timers in insertion order, which lets OnDisable walk them by
        /// index. ProjectileDeactivated removes an entry when its projectile ends.
        /// </summary>
        readonly OrderedDictionary<Projectile, Routine> _waitForLifeTimeRoutines = new();

        /// <summary>A shot passed its initial delay.</summary>
        public event Action? OnBarretTriggered;

        public float DefaultCooldown { get => _defaultCooldown; set => _defaultCooldown = value; }
        public float AttackSpeed { get => _attackSpeed; set => _attackSpeed = value; }
        public float InitialDelay { get => _initialDelay; set => _initialDelay = value; }
        public int BulletCount { get => _bulletCount; set => _bulletCount = value; }
        public int ShotCount { get => _shotCount; set => _shotCount = value; }
        public float ShotDelay { get => _shotDelay; set => _shotDelay = value; }

        /// <summary>Seconds a projectile lives; 0 means no limit.</summary>
        public float LifeTime { get => _lifeTime; set => _lifeTime = value; }

        public CVTaskExecutor ShotTaskExecutor { get => _shotTaskExecutor; set => _shotTaskExecutor = value; }

        public ProjectileShooter ParentProjectileShooter { get; set; }

        /// <summary>
        /// A higher attack speed shortens the wait: a default of 3 seconds at speed 2 gives 1.5.
        /// </summary>
        public float CurCooldown => _defaultCooldown / _attackSpeed;
        public float CurInitialDelay => _initialDelay / _attackSpeed;
        public float CurShotDelay => _shotDelay / _attackSpeed;

        public bool IsInCooldown { get; private set; }
        public float RemCooldown { get; private set; }

        /// <summary>How many live projectiles have a life-time timer.</summary>
        public int TimedProjectileCount => _waitForLifeTimeRoutines.Count;

        public ShootBehaviourBase? ShootBehaviour => _shootBehaviour == null ? _shootBehaviour = GetComponent<ShootBehaviourBase>() : _shootBehaviour;

        List<ProjectileShootCondition> ShootConditions
        {
            get
            {
                // The list is assigned before the loop because Attach writes to that field and
                // expects it to exist.
                if (_shootConditionlist != null) return _shootConditionlist;
                _shootConditionlist = new List<ProjectileShootCondition>();
                foreach (var condition in GetComponents<ProjectileShootCondition>()) Attach(condition);
                return _shootConditionlist;
            }
        }

        public void InitBarret(ProjectileShooter shooter) => ParentProjectileShooter = shooter;

        /// <summary>False during a cooldown; otherwise whether every condition agrees.</summary>
        public bool CanShoot
        {
            get
            {
                if (IsInCooldown) return false;
                foreach (var condition in ShootConditions)
                    if (condition != null && !condition.CanShoot()) return false;
                return true;
            }
        }

        /// <summary>
        /// Starts a shot: after the initial delay, the shoot behaviour's volleys. Answers false, calling nothing,
        /// when the barret cannot shoot or cannot wait out its delay.
        /// </summary>
        public bool TryShoot(ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions,
            Action<List<ShootData>>? onShooting, Action<List<ShootData>>? onShot, Action? onCompleted)
        {
            // Cooldown and conditions are read here only; they are not checked again when the
            // delay runs out.
            if (!CanShoot) return false;
            void Trigger()
            {
                _initialDelayRoutine = null;
                OnBarretTriggered?.Invoke();
                var behaviour = ShootBehaviour;
                if (behaviour != null) behaviour.StartShooting(this, targetType, targets, positions, directions, onShooting, data => ShotStep(data, onShot), onCompleted);
            }
            // Written as a negation so that NaN, which zero delay over zero attack speed gives,
            // also triggers at once.
            if (!(CurInitialDelay > 0f))
            {
                Trigger();
                return true;
            }
            _initialDelayRoutine = Utils.WaitForSeconds(this, CurInitialDelay, Trigger);
            return _initialDelayRoutine != null;
        }

        /// <summary>
        /// A missing shooter or clip gives an empty list, never null.
        /// </summary>
        public List<Projectile> GetAvailableProjectiles(int count)
        {
            var clip = ParentProjectileShooter == null ? null : ParentProjectileShooter.Clip;
            return clip == null ? new List<Projectile>() : clip.GetAvailableProjectiles(count);
        }

        public void ActivateProjectiles(List<Projectile> projectiles)
        {
            var clip = ParentProjectileShooter == null ? null : ParentProjectileShooter.Clip;
            if (clip != null) clip.ActivateProjectiles(projectiles);
        }

        public Vector3 GetShootDirection() => transform.forward;

        public void AddShootCondition(ProjectileShootCondition condition)
        {
            // Reading the property builds the list if needed. For a component just added by the
            // generic overload, that first scan may already attach it, and Attach then ignores the
            // repeat.
            _ = ShootConditions;
            Attach(condition);
        }

        public T AddShootCondition<T>() where T : ProjectileShootCondition
        {
            var condition = gameObject.AddComponent<T>();
            AddShootCondition(condition);
            return condition;
        }

        public void RemoveThrowCondition<T>() where T : ProjectileShootCondition
        {
            // Takes out a single component per call, even if the object carries several of this
            // type.
            var condition = GetComponent<T>();
            if (condition == null) return;
            ShootConditions.Remove(condition);
            Destroy(condition);
        }

        /// <summary>Ends every projectile that still has a life-time timer, the newest first.</summary>
        protected override void OnDisable()
        {
            for (int i = _waitForLifeTimeRoutines.Count - 1; i >= 0; i--)
            {
                // Deactivate removes the entry through the event, and other listeners may end
                // further projectiles. If three entries shrink to one during the first pass, index
                // 1 is skipped here and index 0 is still handled.
                if (i >= _waitForLifeTimeRoutines.Count) continue;
                var projectile = _waitForLifeTimeRoutines.GetAt(i).Key;
                if (projectile != null) projectile.Deactivate();
                else _waitForLifeTimeRoutines.RemoveAt(i);
            }
        }

        void Attach(ProjectileShootCondition condition)
        {
            // Keeps each condition in the list once, so its setup hook runs once per attachment.
            if (_shootConditionlist!.Contains(condition)) return;
            _shootConditionlist.Add(condition);
            condition.Barret = this;
            condition.SetThrowerCustomActions();
        }

        void ShotStep(List<ShootData> data, Action<List<ShootData>>? onShot)
        {
            if (CurCooldown > 0f)
            {
                // Two countdowns would both subtract from RemCooldown and finish early. Restarting
                // also means that with a 2 second cooldown and volleys 0.5 seconds apart, the
                // barret is free 2 seconds after the last volley.
                if (_cooldownRoutine != null) StopRoutine(_cooldownRoutine);
                _cooldownRoutine = StartRoutine(CooldownProgress());
            }
            if (_lifeTime > 0f)
            {
                foreach (var shot in data)
                {
                    var projectile = shot.Projectile;
                    // A projectile that has already ended has raised its event, so nothing would
                    // remove a timer stored for it now.
                    if (!projectile.IsActive) continue;
                    // Unsubscribing first leaves one subscription when the same projectile is
                    // fired again.
                    projectile.OnDeactivated -= ProjectileDeactivated;
                    projectile.OnDeactivated += ProjectileDeactivated;
                    // A timer left from an earlier shot would end the projectile before its new
                    // life time is over.
                    if (_waitForLifeTimeRoutines.Remove(projectile, out var old)) old.Stop();
                    var routine = StartRoutine(LifeTimeProgress(projectile));
                    if (routine != null && routine.IsRunning) _waitForLifeTimeRoutines[projectile] = routine;
                }
            }
            // Runs after the timers are stored, so a task that ends a projectile also clears its
            // timer.
            _shotTaskExecutor.Execute(this, null);
            onShot?.Invoke(data);
        }

        /// <summary>
        /// Reached whether a hit, the timer or OnDisable ended the projectile. On a timeout it is
        /// called from within the very routine it stops.
        /// </summary>
        void ProjectileDeactivated(Projectile projectile)
        {
            projectile.OnDeactivated -= ProjectileDeactivated;
            if (_waitForLifeTimeRoutines.Remove(projectile, out var routine)) routine.Stop();
        }

        /// <summary>
        /// Reads the cooldown once, so a later change of attack speed affects the next cooldown
        /// only. With 0.5 seconds and 0.2 second frames, RemCooldown goes 0.3, 0.1, -0.1, and the
        /// following step clears the flag.
        /// </summary>
        IEnumerator CooldownProgress()
        {
            IsInCooldown = true;
            RemCooldown = CurCooldown;
            while (true)
            {
                if (!(RemCooldown > 0f))
                {
                    IsInCooldown = false;
                    _cooldownRoutine = null;
                    yield break;
                }
                RemCooldown -= Time.deltaTime;
                yield return null;
            }
        }

        /// <summary>
        /// Counts the plain life time, not divided by the attack speed, and takes its value when
        /// the timer starts.
        /// </summary>
        IEnumerator LifeTimeProgress(Projectile projectile)
        {
            float remaining = _lifeTime;
            while (true)
            {
                if (!(remaining > 0f))
                {
                    projectile.Deactivate();
                    yield break;
                }
                remaining -= Time.deltaTime;
                yield return null;
            }
        }
    }
}
