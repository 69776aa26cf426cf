using System;
using System.Collections.Generic;
using Corvale.AbilitySystem;
using Engine;

namespace Corvale.ProjectileSystem
{
    /// <summary>One projectile of a volley with the targeting of its shot.</summary>
    public class ShootData
    {
        public ShootData(Barret barret, Projectile projectile, ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions)
        {
            Barret = barret;
            Projectile = projectile;
            TargetType = targetType;
            Targets = targets;
            Positions = positions;
            Directions = directions;
        }

        public Barret Barret { get; }
        public Projectile Projectile { get; }
        public ETarget TargetType { get; }
        public List<Transform>? Targets { get; }
        public List<Vector3>? Positions { get; }
        public List<Vector3>? Directions { get; }
    }

    /// <summary>
    /// Fires through all its barrets at once from the clip on its object; reports the projectiles being shot, shot
    /// and hitting, and tells the caller when every barret is done and every projectile of the shot has ended.
    /// </summary>
    public class ProjectileShooter : Behaviour
    {
        [SerializeField] List<Barret> _barretList = new();

        ProjectileClipBase? _clip;

        public event Action<List<ShootData>>? OnShootingProjectiles;
        public event Action<List<ShootData>>? OnShotProjectiles;
        public event Action<ProjectileHitData>? OnProjectileHit;

        /// <summary>The barrets in firing order.</summary>
        public List<Barret> BarretList { get => _barretList; set => _barretList = value; }

        public ProjectileClipBase? Clip => _clip == null ? _clip = GetComponent<ProjectileClipBase>() : _clip;

        public bool CanShoot
        {
            get
            {
                foreach (var barret in _barretList)
                    if (barret != null && barret.CanShoot) return true;
                return false;
            }
        }

        /// <summary>
        /// Asks every barret to shoot. The all-shot callback follows each barret's completion; the all-deactivated
        /// callback comes once every barret has completed (or refused) and every projectile of this shot has ended.
        /// </summary>
        public void ShootProjectiles(ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions,
            Action<ProjectileHitData>? onHit, Action? onAllShot, Action? onAllDeactivated)
        {
            var call = new ShotCall(this, onHit, onAllShot, onAllDeactivated);
            var barrets = _barretList.ToArray();
            foreach (var barret in barrets) call.Completed[barret] = false;
            foreach (var barret in barrets)
            {
                bool shooting = barret.TryShoot(targetType, targets, positions, directions,
                    call.Shooting, call.Shot, () => call.BarretCompleted(barret));
                // A refused barret has nothing to wait for.
                if (!shooting) call.BarretRefused(barret);
            }
        }

        public T AddBarret<T>() where T : Barret => (T)AddBarret(typeof(T));

        /// <summary>A new child object with a barret of that type, appended to the firing order.</summary>
        public Barret AddBarret(Type barretType)
        {
            var go = new GameObject(barretType.Name);
            go.transform.SetParent(transform, false);
            var barret = (Barret)go.AddComponent(barretType);
            barret.InitBarret(this);
            _barretList.Add(barret);
            return barret;
        }

        /// <summary>The first barret of that type or a subtype; none when there is none.</summary>
        public T? GetBarret<T>() where T : Barret
        {
            foreach (var barret in _barretList)
                if (barret != null && barret is T typed) return typed;
            return null;
        }

        /// <summary>Takes that barret out of the firing order and destroys its object.</summary>
        public void RemoveBarret<T>() where T : Barret
        {
            var barret = GetBarret<T>();
            if (barret == null) return;
            _barretList.Remove(barret);
            Destroy(barret.gameObject);
        }

        protected override void Awake()
        {
            foreach (var barret in _barretList)
                if (barret != null) barret.InitBarret(this);
        }

        void RaiseShooting(List<ShootData> data) => OnShootingProjectiles?.Invoke(data);

        void RaiseShot(List<ShootData> data) => OnShotProjectiles?.Invoke(data);

        void RaiseHit(ProjectileHitData hit) => OnProjectileHit?.Invoke(hit);

        /// <summary>The book-keeping of one <see cref="ShootProjectiles"/> call.</summary>
        sealed class ShotCall
        {
            readonly ProjectileShooter _shooter;
            readonly Action<ProjectileHitData>? _onHit;
            readonly Action? _onAllShot;
            readonly Action? _onAllDeactivated;
            readonly List<ShootData> _shootData = new();
            // Projectiles of this call that have not ended since it activated them; a pooled one may be reused by
            // a later shot, so its own activity says nothing about this call.
            readonly HashSet<Projectile> _live = new();
            bool _reported;

            public readonly Dictionary<Barret, bool> Completed = new();

            public ShotCall(ProjectileShooter shooter, Action<ProjectileHitData>? onHit, Action? onAllShot, Action? onAllDeactivated)
            {
                _shooter = shooter;
                _onHit = onHit;
                _onAllShot = onAllShot;
                _onAllDeactivated = onAllDeactivated;
            }

            public void Shooting(List<ShootData> data)
            {
                foreach (var shot in data)
                {
                    var projectile = shot.Projectile;
                    projectile.OnHit += Hit;
                    projectile.OnDeactivated += Deactivated;
                    _live.Add(projectile);
                }
                _shooter.RaiseShooting(data);
            }

            public void Shot(List<ShootData> data)
            {
                _shootData.AddRange(data);
                _shooter.RaiseShot(data);
            }

            public void BarretCompleted(Barret barret)
            {
                Completed[barret] = true;
                _onAllShot?.Invoke();
                CheckAllDeactivated();
            }

            public void BarretRefused(Barret barret)
            {
                Completed[barret] = true;
                CheckAllDeactivated();
            }

            void Hit(ProjectileHitData hit)
            {
                _onHit?.Invoke(hit);
                _shooter.RaiseHit(hit);
            }

            void Deactivated(Projectile projectile)
            {
                projectile.OnHit -= Hit;
                projectile.OnDeactivated -= Deactivated;
                _live.Remove(projectile);
                CheckAllDeactivated();
            }

            void CheckAllDeactivated()
            {
                if (_reported || _live.Count > 0) return;
                foreach (var done in Completed.Values)
                    if (!done) return;
                _reported = true;
                _onAllDeactivated?.Invoke();
            }
        }
    }
}
