using System.Collections.Generic;
using CVPoolingSystem;
using Engine;

namespace Corvale.ProjectileSystem
{
    /// <summary>Where a shooter takes its projectiles from.</summary>
    public abstract class ProjectileClipBase : Behaviour
    {
        public abstract List<Projectile> GetAvailableProjectiles(int count);

        public abstract void ActivateProjectiles(List<Projectile> projectiles);
    }

    /// <summary>
    /// Hands out pooled projectiles and takes them home when they end. A projectile goes back into the pool when
    /// its object is switched off, which its deactivated tasks are expected to do.
    /// </summary>
    public class ProjectilePoolClip : ProjectileClipBase
    {
        [SerializeField] Transform _poolTransform;
        [SerializeField] GOPoolingInfo _poolInfo = new();

        ProjectileShooter? _shooter;
        GameObjectPool? _projectilePool;

        public Transform PoolTransform { get => _poolTransform; set => _poolTransform = value; }
        public GOPoolingInfo PoolInfo { get => _poolInfo; set => _poolInfo = value; }

        /// <summary>The pool, made on first need; none until then.</summary>
        public GameObjectPool? ProjectilePool => _projectilePool;

        ProjectileShooter? Shooter => _shooter == null ? _shooter = GetComponent<ProjectileShooter>() : _shooter;

        /// <summary>Up to <paramref name="count"/> projectiles in pop order; fewer when the pool is at its maximum.</summary>
        public override List<Projectile> GetAvailableProjectiles(int count)
        {
            _projectilePool ??= new GameObjectPool(_poolTransform, _poolInfo);
            var popped = _projectilePool.TryPopPoolObjects(count);
            var projectiles = new List<Projectile>(popped.Count);
            foreach (var obj in popped)
            {
                var projectile = obj.GetComponent<Projectile>();
                if (projectile != null) projectiles.Add(projectile);
            }
            return projectiles;
        }

        /// <summary>Switches each projectile on at the clip's home pose and activates it with the clip's shooter.</summary>
        public override void ActivateProjectiles(List<Projectile> projectiles)
        {
            foreach (var projectile in projectiles)
            {
                projectile.transform.ResetLocalTransform();
                // The pool hands out switched-off objects; detection needs the object on.
                projectile.gameObject.SetActive(true);
                projectile.Activate(Shooter);
                projectile.OnDeactivated -= ProjectileDeactivated;
                projectile.OnDeactivated += ProjectileDeactivated;
            }
        }

        void ProjectileDeactivated(Projectile projectile)
        {
            projectile.OnDeactivated -= ProjectileDeactivated;
            if (_poolTransform != null) projectile.transform.SetParent(_poolTransform);
        }
    }

    /// <summary>Pool settings over <see cref="ProjectilePoolObject"/>; the pool clip does not use them.</summary>
    [System.Serializable]
    public class ProjectilePoolingInfo : PoolingInfo<ProjectilePoolObject>
    {
    }

    /// <summary>A pooled projectile object; the pool clip does not use it.</summary>
    public class ProjectilePoolObject : GOPoolObjectBase
    {
        Projectile? _projectile;

        public Projectile? Projectile => _projectile == null ? _projectile = GetComponent<Projectile>() : _projectile;

        public override GameObject SceneObject => gameObject;
    }
}
