/*
 * Paces a barret's shots over time and leaves the flight itself to subclasses. The callback-taking
 * Shoot and StartShooting overloads funnel into one StartShooting, which stops the running routine
 * and starts Volleys; Volleys then calls the abstract Shoot once per volley. Barret must be set
 * before a start, by the property or by an overload that takes one. The routine field is the
 * shared state that StopShooting, IsShooting and Volleys work on.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Corvale.AbilitySystem;
using Engine;

namespace Corvale.ProjectileSystem
{
    /// <summary>
    /// Runs a barret's volleys: each takes up to the volley size from the clip, reports them, has the clip activate
    /// them, places and launches them (<see cref="Shoot"/>), reports the volley, then waits the shot delay.
    /// Completion comes one shot delay after the last volley. A new start replaces a running routine.
    /// </summary>
    public abstract class ShootBehaviourBase : Behaviour
    {
        Routine? _shootRoutine;

        public Barret Barret { get; set; }

        /// <summary>
        /// Checks IsRunning as well, because the field can still hold a routine that has already
        /// ended.
        /// </summary>
        public bool IsShooting => _shootRoutine != null && _shootRoutine.IsRunning;

        /// <summary>Places and launches one volley of activated projectiles.</summary>
        public abstract void Shoot(List<Projectile> projectiles, ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions);

        public void StartShooting(ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions,
            Action<List<ShootData>>? onShooting, Action<List<ShootData>>? onShot, Action? onCompleted)
        {
            StopShooting();
            _shootRoutine = StartRoutine(Volleys(targetType, targets, positions, directions, onShooting, onShot, onCompleted));
        }

        public void StartShooting(Barret barret, ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions,
            Action<List<ShootData>>? onShooting, Action<List<ShootData>>? onShot, Action? onCompleted)
        {
            Barret = barret;
            StartShooting(targetType, targets, positions, directions, onShooting, onShot, onCompleted);
        }

        /// <summary>The same as <see cref="StartShooting(ETarget, List{Transform}, List{Vector3}, List{Vector3}, Action{List{ShootData}}, Action{List{ShootData}}, Action)"/>.</summary>
        public void Shoot(ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions,
            Action<List<ShootData>>? onShooting, Action<List<ShootData>>? onShot, Action? onCompleted) =>
            StartShooting(targetType, targets, positions, directions, onShooting, onShot, onCompleted);

        public void Shoot(Barret barret, ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions,
            Action<List<ShootData>>? onShooting, Action<List<ShootData>>? onShot, Action? onCompleted) =>
            StartShooting(barret, targetType, targets, positions, directions, onShooting, onShot, onCompleted);

        /// <summary>
        /// Cuts the volleys off without calling onCompleted; projectiles already launched are not
        /// touched.
        /// </summary>
        public void StopShooting()
        {
            var routine = _shootRoutine;
            _shootRoutine = null;
            if (routine != null) StopRoutine(routine);
        }

        IEnumerator Volleys(ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions,
            Action<List<ShootData>>? onShooting, Action<List<ShootData>>? onShot, Action? onCompleted)
        {
            // Held for the whole run, so the counts, projectiles and delay come from one barret;
            // ShotCount is read again before each volley.
            var barret = Barret;
            for (int i = 0; i < barret.ShotCount; i++)
            {
                var projectiles = barret.GetAvailableProjectiles(barret.BulletCount);
                var data = new List<ShootData>(projectiles.Count);
                foreach (var projectile in projectiles)
                    data.Add(new ShootData(barret, projectile, targetType, targets, positions, directions));
                // Must come before activation and launch: ShotCall subscribes to the projectiles'
                // hit and end events here, and would miss one raised during those steps.
                onShooting?.Invoke(data);
                barret.ActivateProjectiles(projectiles);
                Shoot(projectiles, targetType, targets, positions, directions);
                onShot?.Invoke(data);

                // Read anew for each volley. With a delay of 0.5 and frames of 0.2 the rest goes
                // 0.3, 0.1, -0.1, so three frames pass; a delay of zero or less yields nothing and
                // the next volley follows at once.
                float remaining = barret.CurShotDelay;
                while (remaining > 0f)
                {
                    remaining -= Time.deltaTime;
                    yield return null;
                }
            }
            // Cleared before the callback, so a callback that starts the next shot does not have
            // its new routine wiped from the field.
            _shootRoutine = null;
            onCompleted?.Invoke();
        }
    }
}
