using System;
using System.Collections;
using System.Collections.Generic;
using Corvale.HitDetector;
using CVFramework.TasksV2;
using Engine;
using Utils = CVFramework.Utilities.Utilities;

namespace Corvale.ProjectileSystem
{
    /// <summary>One hit of a projectile.</summary>
    public class ProjectileHitData
    {
        public ProjectileHitData(Projectile projectile, Transform other)
        {
            Projectile = projectile;
            Other = other;
        }

        public Projectile Projectile { get; }
        public Transform Other { get; }
    }

    /// <summary>
    /// A pooled shot. Between <see cref="Activate"/> and <see cref="Deactivate"/> it takes hits from the detector on
    /// its object: once-only projectiles end on their first hit; channelled ones hit again every interval while a
    /// contact lasts.
    /// </summary>
    public class Projectile : Behaviour
    {
        [SerializeField] bool _once = true;
        [SerializeField] float _channelInterval;
        [SerializeField] float _hitDetectorActivationDelay;
        [SerializeField] CVTaskExecutor _activatedTaskExecutor = new();
        [SerializeField] CVTaskExecutor _deactivatedTaskExecutor = new();
        [SerializeField] CVTaskExecutor _hitTaskExecutor = new();

        Rigidbody? _rigidbody;
        HitDetectorBase? _hitDetector;
        readonly OrderedDictionary<Transform, Routine> _channelRoutines = new();
        Routine? _armRoutine;
        bool _isArmed;

        public event Action<Projectile>? OnActivated;
        public event Action<Projectile>? OnDeactivated;
        public event Action<ProjectileHitData>? OnHit;

        public bool IsActive { get; private set; }

        /// <summary>The first hit ends the projectile.</summary>
        public bool Once { get => _once; set => _once = value; }

        /// <summary>Seconds between repeat hits while a contact lasts; 0 means none.</summary>
        public float ChannelInterval { get => _channelInterval; set => _channelInterval = value; }

        /// <summary>Seconds after activation before hits count.</summary>
        public float HitDetectorActivationDelay { get => _hitDetectorActivationDelay; set => _hitDetectorActivationDelay = value; }

        public CVTaskExecutor ActivatedTaskExecutor { get => _activatedTaskExecutor; set => _activatedTaskExecutor = value; }
        public CVTaskExecutor DeactivatedTaskExecutor { get => _deactivatedTaskExecutor; set => _deactivatedTaskExecutor = value; }
        public CVTaskExecutor HitTaskExecutor { get => _hitTaskExecutor; set => _hitTaskExecutor = value; }

        public Rigidbody Rigidbody => _rigidbody == null ? _rigidbody = GetComponent<Rigidbody>()! : _rigidbody;

        public HitDetectorBase HitDetector => _hitDetector == null ? _hitDetector = GetComponent<HitDetectorBase>()! : _hitDetector;

        /// <summary>The shooter that activated it; none while inactive.</summary>
        public ProjectileShooter? Shooter { get; private set; }

        /// <summary>The last hit; none while inactive.</summary>
        public ProjectileHitData? LastHitData { get; private set; }

        public bool IsHitOnce { get; private set; }

        /// <summary>How many contacts have a repeat-hit routine.</summary>
        public int ChannelCount => _channelRoutines.Count;

        public void Activate(ProjectileShooter? shooter)
        {
            Shooter = shooter;
            IsActive = true;
            IsHitOnce = false;
            if (_hitDetectorActivationDelay > 0f)
            {
                if (gameObject.activeInHierarchy) _armRoutine = Utils.WaitForSeconds(this, _hitDetectorActivationDelay, ArmDetection);
            }
            else ArmDetection();
            _activatedTaskExecutor.Execute(this, null);
            OnActivated?.Invoke(this);
        }

        /// <summary>Ends the projectile; does nothing when it is not active.</summary>
        public void Deactivate()
        {
            if (!IsActive) return;
            IsActive = false;
            StopArming();
            var detector = HitDetector;
            if (detector != null)
            {
                if (_isArmed) detector.StopDetecting();
                detector.OnHitStarted -= HitStarted;
                detector.OnHitEnded -= HitEnded;
            }
            _isArmed = false;
            _deactivatedTaskExecutor.Execute(this, null);
            for (int i = _channelRoutines.Count - 1; i >= 0; i--)
            {
                var routine = _channelRoutines.GetAt(i).Value;
                _channelRoutines.RemoveAt(i);
                routine.Stop();
            }
            Shooter = null;
            LastHitData = null;
            OnDeactivated?.Invoke(this);
        }

        void ArmDetection()
        {
            _armRoutine = null;
            var detector = HitDetector;
            if (!IsActive || detector == null) return;
            detector.OnHitStarted -= HitStarted;
            detector.OnHitStarted += HitStarted;
            detector.OnHitEnded -= HitEnded;
            detector.OnHitEnded += HitEnded;
            _isArmed = true;
            detector.StartDetecting();
        }

        void StopArming()
        {
            var routine = _armRoutine;
            _armRoutine = null;
            if (routine != null) routine.Stop();
        }

        void HitStarted(HitData hit)
        {
            if (!IsActive || (_once && IsHitOnce)) return;
            IsHitOnce = true;
            var other = hit.Other;
            RecordHit(other);
            // A hit task may have ended the projectile.
            if (!IsActive) return;
            if (_channelInterval > 0f)
            {
                StopChannel(other);
                var routine = StartRoutine(Channel(other));
                if (routine != null && routine.IsRunning) _channelRoutines[other] = routine;
            }
            else if (_once) Deactivate();
        }

        void HitEnded(HitData hit)
        {
            StopChannel(hit.Other);
            if (_once) Deactivate();
        }

        void StopChannel(Transform other)
        {
            if (!_channelRoutines.Remove(other, out var routine)) return;
            routine.Stop();
        }

        void RecordHit(Transform other)
        {
            var hit = new ProjectileHitData(this, other);
            LastHitData = hit;
            _hitTaskExecutor.Execute(this, null);
            // Reported even when a hit task ended the projectile and cleared its last hit.
            OnHit?.Invoke(hit);
        }

        IEnumerator Channel(Transform other)
        {
            float remaining = _channelInterval;
            while (true)
            {
                while (remaining <= 0f)
                {
                    RecordHit(other);
                    if (!IsActive) yield break;
                    remaining = _channelInterval;
                }
                remaining -= Time.deltaTime;
                yield return null;
            }
        }
    }

    /// <summary>Ends the projectile that runs it; placed in a projectile's hit tasks, it ends the projectile on a hit.</summary>
    public class CVTask_DeactivateProjectile : CVTask
    {
        public override ETaskStatus Execute(Component caller)
        {
            ((Projectile)caller).Deactivate();
            return ETaskStatus.Completed;
        }
    }

    /// <summary>Something done to a projectile when it is activated.</summary>
    public abstract class ProjectileActivateActionBase : Behaviour
    {
        public abstract void Activate(Projectile projectile);
    }

    /// <summary>Something done to a projectile when it is deactivated.</summary>
    public abstract class ProjectileDeactivateActionBase : Behaviour
    {
        public abstract void Deactivate(Projectile projectile);
    }

    /// <summary>Something done when a projectile hits.</summary>
    public abstract class ProjectileHitActionBase : Behaviour
    {
        public abstract void Hit(ProjectileHitData hitData);
    }

    /// <summary>Plays its effect where the effect stands.</summary>
    public class ProjectileHitAction_ParticleEffect : ProjectileHitActionBase
    {
        [SerializeField] ParticleEffectPlayer _particleEffectPlayer = new();

        public ParticleEffectPlayer ParticleEffectPlayer { get => _particleEffectPlayer; set => _particleEffectPlayer = value; }

        public override void Hit(ProjectileHitData hitData) => _particleEffectPlayer.Play();
    }
}
