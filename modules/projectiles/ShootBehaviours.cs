/*
 * Turns a volley of activated projectiles into movement, with one behaviour for each style:
 * straight fan, orbit, fixed placement and homing. ShootBehaviourBase calls Shoot once per volley,
 * and Barret supplies the origin. Straight shots get a velocity once and are then left to physics,
 * while orbiting and homing ones each get a routine that moves a kinematic body every fixed step.
 * Those routines loop without end, so each behaviour keeps them by projectile and stops them when
 * the projectile deactivates. ShootMath holds the placing and facing steps they share.
 */
using System.Collections;
using System.Collections.Generic;
using Corvale.AbilitySystem;
using Engine;
using Utils = CVFramework.Utilities.Utilities;

namespace Corvale.ProjectileSystem
{
    static class ShootMath
    {
        // Directions this short count as none.
        public const float MinDirectionLength = 0.00001f;

        /// <summary>
        /// A vector too short to have a usable direction becomes zero, so callers get either unit
        /// length or zero.
        /// </summary>
        public static Vector3 Unit(Vector3 v) => v.magnitude <= MinDirectionLength ? Vector3.zero : v.normalized;

        /// <summary>Puts the projectile at a world point, dropping a move its body still had queued.</summary>
        public static void Place(Projectile projectile, Vector3 position)
        {
            var rb = projectile.Rigidbody;
            if (rb != null) rb.position = position;
            else projectile.transform.position = position;
        }

        /// <summary>Faces the projectile along the direction, keeping its up vector; a zero direction leaves it as it is.</summary>
        public static void Face(Projectile projectile, Vector3 direction)
        {
            // Written as a negated test so that a NaN length is turned away along with zero;
            // LookRotation needs a real direction.
            if (!(direction.sqrMagnitude > 0f)) return;
            var rotation = Quaternion.LookRotation(direction, projectile.transform.up);
            var rb = projectile.Rigidbody;
            if (rb != null) rb.rotation = rotation;
            else projectile.transform.rotation = rotation;
        }
    }

    /// <summary>A straight fan: the volley spreads over the total arc around the aim and flies at a set speed.</summary>
    public class LinearShootBehaviour : ShootBehaviourBase
    {
        [SerializeField] float _totalArc;
        [SerializeField] float _speed;
        public float MinSpreadAngle;
        public float MaxSpreadAngle;
        float _arcDiff;

        public float TotalArc { get => _totalArc; set => _totalArc = value; }
        public float Speed { get => _speed; set => _speed = value; }

        /// <summary>The last volley's angle step.</summary>
        public float ArcDiff => _arcDiff;

        /// <summary>
        /// Needs a Rigidbody on each projectile, since the launch is done by setting its velocity.
        /// </summary>
        public override void Shoot(List<Projectile> projectiles, ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions)
        {
            int n = projectiles.Count;
            if (n == 0) return;
            var aim = Aim(targetType, targets, directions);
            // The arc is divided by the projectile count, not by the gaps between them: an arc of
            // 90 with 3 projectiles gives steps of 30.
            _arcDiff = _totalArc / n;
            var origin = Barret.transform.position;
            for (int i = 0; i < n; i++)
            {
                var projectile = projectiles[i];
                // n / 2 is an integer division, so one projectile flies exactly along the aim.
                // Three at step 30 get -30, 0 and 30; four at step 22.5 get -45, -22.5, 0 and
                // 22.5.
                float offset = _arcDiff * (i - n / 2);
                var f = Quaternion.AngleAxis(offset, Vector3.up) * aim;
                var t = projectile.transform;
                t.SetParent(null);
                ShootMath.Place(projectile, origin);
                ShootMath.Face(projectile, f);
                var rb = projectile.Rigidbody;
                // Has to precede the velocity, which does not drive a kinematic body; a reused
                // projectile may still be kinematic from an orbiting or homing flight.
                rb.isKinematic = false;
                rb.velocity = f * _speed;
            }
        }

        /// <summary>
        /// Only the first target or direction counts. Without a usable target the barret's own
        /// direction is taken, while a missing direction or an unlisted target type gives zero,
        /// which leaves the projectile standing at the barret with its rotation unchanged.
        /// </summary>
        Vector3 Aim(ETarget targetType, List<Transform>? targets, List<Vector3>? directions)
        {
            switch (targetType)
            {
                case ETarget.TARGET:
                    if (targets == null || targets.Count == 0 || targets[0] == null) return Barret.GetShootDirection();
                    return ShootMath.Unit(targets[0].position - Barret.transform.position);
                case ETarget.DIRECTION:
                    // Passed on at the length given, and that length multiplies the speed: (0, 0,
                    // 1) at speed 10 flies at 10, so callers should hand in unit vectors.
                    return directions != null && directions.Count > 0 ? directions[0] : Vector3.zero;
                case ETarget.NONE:
                case ETarget.SELF_DIRECTION:
                    return Barret.GetShootDirection();
                default:
                    return Vector3.zero;
            }
        }
    }

    /// <summary>Projectiles that orbit the barret on the ground, optionally drifting outwards.</summary>
    public class CircularGroundShootBehavior : ShootBehaviourBase
    {
        [SerializeField] float _movementDelay;
        [SerializeField] float _minRadius = 2f;
        [SerializeField] float _maxRadius = 5f;
        [SerializeField] float _minSpeed = 50f;
        [SerializeField] float _maxSpeed = 150f;
        [SerializeField] float _radiusIncrementSpeed;
        [SerializeField] bool _isSymmetric;
        /// <summary>
        /// Holds the running orbit of each projectile, so that it can be stopped on deactivation or
        /// when the projectile is shot again.
        /// </summary>
        readonly Dictionary<Projectile, Routine> _moveRoutines = new();

        public float MovementDelay { get => _movementDelay; set => _movementDelay = value; }
        /// <summary>
        /// Setters store the value as given; the limits between minimum and maximum are applied in
        /// OnValidate alone.
        /// </summary>
        public float MinRadius { get => _minRadius; set => _minRadius = value; }
        public float MaxRadius { get => _maxRadius; set => _maxRadius = value; }
        public float MinSpeed { get => _minSpeed; set => _minSpeed = value; }
        public float MaxSpeed { get => _maxSpeed; set => _maxSpeed = value; }
        public float RadiusIncrementSpeed { get => _radiusIncrementSpeed; set => _radiusIncrementSpeed = value; }
        public bool IsSymmetric { get => _isSymmetric; set => _isSymmetric = value; }

        /// <summary>How many projectiles orbit now.</summary>
        public int OrbitCount => _moveRoutines.Count;

        public override void Shoot(List<Projectile> projectiles, ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions)
        {
            int n = projectiles.Count;
            float r = 0f, s = 0f;
            // A symmetric volley draws once, so its projectiles share radius, speed and turning
            // direction and keep their spacing.
            if (_isSymmetric) Draw(out r, out s);
            var origin = Barret.transform.position;
            for (int i = 0; i < n; i++)
            {
                var projectile = projectiles[i];
                Vector3 spawn;
                if (_isSymmetric)
                {
                    // Spaces the volley evenly around the barret: 4 projectiles stand 90 degrees
                    // apart. The drawn r goes into both x and z, so r = 2 starts at (2, 0, 2),
                    // about 2.83 from the centre.
                    spawn = origin + Quaternion.AngleAxis(360f / n * i, Vector3.up) * new Vector3(r, 0f, r);
                }
                else
                {
                    Draw(out r, out s);
                    var u = Rand.onUnitSphere;
                    // Flattening a point of the sphere onto the ground puts the start anywhere
                    // from the centre out to r.
                    spawn = origin + new Vector3(u.x * r, 0f, u.z * r);
                }
                // Removing first keeps a single subscription when the projectile is shot again;
                // removing an absent handler does nothing.
                projectile.OnDeactivated -= ProjectileDeactivated;
                projectile.OnDeactivated += ProjectileDeactivated;
                // Two orbits must not move the same body, so a leftover one ends before the new
                // one starts.
                if (_moveRoutines.Remove(projectile, out var old)) old.Stop();
                var routine = StartRoutine(Orbit(projectile, spawn, s));
                // Only a running routine is stored, which keeps OrbitCount from including one that
                // did not start or has already ended.
                if (routine != null && routine.IsRunning) _moveRoutines[projectile] = routine;
            }
        }

        /// <summary>Keeps the radii and speeds non-negative and each maximum at least its minimum.</summary>
        public void OnValidate()
        {
            // Minimums are raised first because the maximums are compared with them: a radius
            // range of -1 to -3 becomes 0 to 0.
            if (_minRadius < 0f) _minRadius = 0f;
            if (_minSpeed < 0f) _minSpeed = 0f;
            if (_maxRadius < _minRadius) _maxRadius = _minRadius;
            if (_maxSpeed < _minSpeed) _maxSpeed = _minSpeed;
        }

        void Draw(out float radius, out float speed)
        {
            radius = Utils.NextFloat(_minRadius, _maxRadius);
            speed = Utils.NextFloat(_minSpeed, _maxSpeed);
            // A negative draw reverses the orbit, so the default range yields a speed from 50 to
            // 150 in either direction.
            if (Utils.NextFloat(-1f, 1f) < 0f) speed = -speed;
        }

        /// <summary>
        /// Ends the endless orbit, which StopShooting does not do because it stops only the volley
        /// routine.
        /// </summary>
        void ProjectileDeactivated(Projectile projectile)
        {
            projectile.OnDeactivated -= ProjectileDeactivated;
            if (_moveRoutines.Remove(projectile, out var routine)) routine.Stop();
        }

        IEnumerator Orbit(Projectile projectile, Vector3 spawn, float speed)
        {
            var t = projectile.transform;
            var rb = projectile.Rigidbody;
            // Placed before the delay, so the projectile waits at its start point instead of where
            // activation left it.
            ShootMath.Place(projectile, spawn);
            t.SetParent(null);
            // The orbit sets the position itself, so forces and velocity must not move the body
            // too.
            rb.isKinematic = true;

            float wait = _movementDelay;
            while (wait > 0f)
            {
                wait -= Time.deltaTime;
                yield return null;
            }

            while (true)
            {
                float dt = Time.fixedDeltaTime;
                // Read every step, so the orbit follows a barret that moves.
                var centre = Barret.transform.position;
                Utils.CalculateRotationRigidBodyAroundPointBy(rb, centre, Vector3.up, speed * dt, out var position, out var rotation);
                if (_radiusIncrementSpeed > 0f)
                {
                    // The drift is horizontal and starts from the position before this step. A
                    // speed of 1 with a step of 0.02 adds 0.02 per step; MaxRadius limits only the
                    // starting draw, not this growth.
                    var outwards = rb.position - centre;
                    outwards.y = 0f;
                    position += ShootMath.Unit(outwards) * _radiusIncrementSpeed * dt;
                }
                rb.MovePosition(position);
                rb.MoveRotation(rotation);
                // One move per physics step, matching the fixedDeltaTime used for its size.
                yield return Utils.WaitForFixedUpdate;
            }
        }
    }

    /// <summary>Drops each projectile where its position provider says.</summary>
    public class StationaryShootBehavior : ShootBehaviourBase
    {
        [SerializeField] PositionProviderBase _positionProvider;

        /// <summary>The provider set, else the one on this object.</summary>
        public PositionProviderBase PositionProvider
        {
            get
            {
                // Looked up on first need and kept; while none is found, each read searches again.
                if (_positionProvider == null) _positionProvider = GetComponent<PositionProviderBase>()!;
                return _positionProvider;
            }
            set => _positionProvider = value;
        }

        public override void Shoot(List<Projectile> projectiles, ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions)
        {
            var provider = PositionProvider;
            foreach (var projectile in projectiles)
            {
                var t = projectile.transform;
                // Asked once per projectile, so a provider can give each its own spot. With no
                // provider the projectile stays where activation left it.
                if (provider != null) ShootMath.Place(projectile, provider.GetPosition());
                // Detaching keeps the world position and stops the projectile from moving along
                // with its former parent.
                t.SetParent(null);
            }
        }
    }

    /// <summary>Homing projectiles: the first ones each chase one target, the rest fly straight ahead.</summary>
    public class TrackingShootBehavior : ShootBehaviourBase
    {
        [SerializeField] float _speed;
        [SerializeField] float _maxRotation;
        [SerializeField] bool _keepYPosition;
        [SerializeField] ShootBehaviourBase _fallbackShootBehavior;
        readonly Dictionary<Projectile, Routine> _trackRoutines = new();

        public float Speed { get => _speed; set => _speed = value; }

        /// <summary>The share of the turn toward the target made per second.</summary>
        public float MaxRotation { get => _maxRotation; set => _maxRotation = value; }

        public bool KeepYPosition { get => _keepYPosition; set => _keepYPosition = value; }
        public ShootBehaviourBase FallbackShootBehavior { get => _fallbackShootBehavior; set => _fallbackShootBehavior = value; }

        /// <summary>How many projectiles home now.</summary>
        public int TrackCount => _trackRoutines.Count;

        /// <summary>
        /// Pairs projectile i with target i and does not look at the target type. With 5
        /// projectiles and 2 targets the first two home and the other three fly along the barret's
        /// direction; surplus targets are ignored.
        /// </summary>
        public override void Shoot(List<Projectile> projectiles, ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions)
        {
            // A shot without a target list homes nothing.
            int targetCount = targets == null ? 0 : targets.Count;
            var origin = Barret.transform.position;
            var forward = Barret.GetShootDirection();
            for (int i = 0; i < projectiles.Count; i++)
            {
                var projectile = projectiles[i];
                if (i < targetCount)
                {
                    projectile.OnDeactivated -= ProjectileDeactivated;
                    projectile.OnDeactivated += ProjectileDeactivated;
                    // A reused projectile may still have a homing routine, and both would steer
                    // the same body.
                    if (_trackRoutines.Remove(projectile, out var old)) old.Stop();
                    var routine = StartRoutine(Track(projectile, targets![i]));
                    if (routine != null && routine.IsRunning) _trackRoutines[projectile] = routine;
                    continue;
                }
                var t = projectile.transform;
                t.SetParent(null);
                ShootMath.Place(projectile, origin);
                ShootMath.Face(projectile, forward);
                var rb = projectile.Rigidbody;
                rb.isKinematic = false;
                rb.velocity = forward * _speed;
            }
        }

        /// <summary>
        /// Homing has no end of its own, so deactivation has to stop the routine and drop its
        /// entry.
        /// </summary>
        void ProjectileDeactivated(Projectile projectile)
        {
            projectile.OnDeactivated -= ProjectileDeactivated;
            if (_trackRoutines.Remove(projectile, out var routine)) routine.Stop();
        }

        /// <summary>
        /// Steers from the heading the projectile already has, since nothing here turns it toward
        /// the target beforehand.
        /// </summary>
        IEnumerator Track(Projectile projectile, Transform target)
        {
            var t = projectile.transform;
            var rb = projectile.Rigidbody;
            ShootMath.Place(projectile, Barret.transform.position);
            t.SetParent(null);
            rb.isKinematic = true;

            while (true)
            {
                float dt = Time.fixedDeltaTime;
                var forward = t.forward;
                var dir = forward;
                // Tested every step: with the target missing or inactive the projectile flies
                // straight on, and it resumes homing if the target becomes active again.
                if (target != null && target.gameObject.activeInHierarchy)
                {
                    var toTarget = target.position - rb.position;
                    if (_keepYPosition) toTarget.y = 0f;
                    var desired = ShootMath.Unit(toTarget);
                    // Clamped so that a step cannot turn past the target. MaxRotation 5 with a
                    // step of 0.02 gives 0.1, so forward (0, 0, 1) and desired (1, 0, 0) blend to
                    // (0.1, 0, 0.9).
                    float share = Mathf.Clamp01(dt * _maxRotation);
                    dir = forward + (desired - forward) * share;
                }
                // The blend can cancel out, as with a target directly behind and a share of 0.5;
                // the old heading then avoids a zero vector in LookRotation.
                if (dir.sqrMagnitude < 1e-10f) dir = forward;

                rb.MoveRotation(Quaternion.LookRotation(dir, t.up));
                var position = rb.position + dir * _speed * dt;
                // Needed besides the flattened target vector, because the projectile's own heading
                // may still be tilted.
                if (_keepYPosition) position.y = rb.position.y;
                rb.MovePosition(position);
                yield return Utils.WaitForFixedUpdate;
            }
        }
    }
}
