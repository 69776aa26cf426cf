/*
 * Steers enemy ships one frame at a time. EnemyMovement holds two steering steps and runs nothing
 * by itself: the routines of EnemyMovementState and EnemyPatrolState call it with a destination
 * and then yield until the next frame. Battle events start and stop the follow routine of the ship
 * they concern, while PatrolController stops the patrol on contact and starts it again when
 * contact ends outside a battle. Each state keeps its routine in a field and stops the old one
 * before starting another, so one component never drives the ship twice in a frame.
 */
using System.Collections;
using Engine;

/// <summary>One frame of an enemy ship's steering: toward a point, or broadside to it.</summary>
public class EnemyMovement : Behaviour
{
    /// <summary>
    /// Multiplied by the frame time, this gives the share of the remaining turn made in that frame:
    /// 3 at 0.02 s turns 6 % of it, so turns slow down as they near their goal.
    /// </summary>
    [SerializeField] float _steering = 3f;
    [SerializeField] float _followingSteering = 3f;
    [SerializeField] float _speed = 10f;
    [SerializeField] float _followingSpeed = 10f;
    [SerializeField] float _inputSpeed = 1f;
    [SerializeField] float _smoothInput;

    public float Steering { get => _steering; set => _steering = value; }
    public float FollowingSteering { get => _followingSteering; set => _followingSteering = value; }
    public float Speed { get => _speed; set => _speed = value; }
    public float FollowingSpeed { get => _followingSpeed; set => _followingSpeed = value; }

    /// <summary>
    /// Sails ahead on the current heading first and turns afterwards, so the ship reaches a point
    /// on a curve instead of sliding sideways. The direction is measured from where the frame
    /// began.
    /// </summary>
    public void GoToTarget(Vector3 position)
    {
        var start = transform.position;
        transform.position += transform.forward * (_speed * Time.deltaTime);
        var d = position - start;
        // Steering stays on the water plane, and a point right here gives no direction to turn to.
        d.y = 0f;
        // Distances above 1 count as 1; shorter ones keep their length, so the input below fades
        // near the point. At 0.5 units it heads for 0.25.
        if (d.sqrMagnitude > 1f) d = d.normalized;
        _smoothInput += (d.sqrMagnitude - _smoothInput) * Mathf.Clamp01(Time.deltaTime * _inputSpeed);
        // This changes the length of d and not its heading, so the smoothed input only affects the
        // near-zero test below.
        d *= _smoothInput;
        var forward = Flat(transform.forward);
        // A zero vector has no heading for LookRotation. The forward move has already been made,
        // so the ship keeps sailing straight.
        if (d.sqrMagnitude < 1e-8f || forward.sqrMagnitude < 1e-8f) return;
        // Starting from the flattened heading drops any pitch or roll from the ship's rotation.
        transform.rotation = Quaternion.Lerp(Quaternion.LookRotation(forward), Quaternion.LookRotation(d), Mathf.Clamp01(_steering * Time.deltaTime));
    }

    /// <summary>
    /// Turns the nearer side to the target and sails on, which repeated each frame makes a circle
    /// around it.
    /// </summary>
    public void LookAt(Vector3 targetPosition)
    {
        var position = transform.position;
        var right = transform.right;
        float toRight = (targetPosition - (position + right)).sqrMagnitude;
        float toLeft = (targetPosition - (position - right)).sqrMagnitude;
        // For a ship at the origin facing +z and a target at (10, 0, 0), toRight is 81 and toLeft
        // 121. The offset is then -90, and the goal is +z again with the target abeam on the
        // right. A tie puts the target on the left.
        float offset = toRight < toLeft ? -90f : 90f;
        var towards = Flat(targetPosition - position);
        if (towards.sqrMagnitude > 1e-8f)
        {
            var goal = Quaternion.LookRotation(towards) * Quaternion.Euler(0f, offset, 0f);
            transform.rotation = Quaternion.Lerp(transform.rotation, goal, Mathf.Clamp01(_followingSteering * Time.deltaTime));
        }
        transform.position += transform.forward * (_followingSpeed * Time.deltaTime);
    }

    static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}

/// <summary>In its own battle the enemy ship closes in beside the player and circles broadside.</summary>
public class EnemyMovementState : Behaviour
{
    public EnemyShip ship = null!;
    public EnemyMovement movementController = null!;
    /// <summary>
    /// Circling begins inside this radius and ends at _attackRadius. With 7 and 10, a ship 8 units
    /// away keeps its present mode, so it doesn't flip between modes at one border; keep this the
    /// smaller of the two.
    /// </summary>
    [SerializeField] float _followRadius = 7f;
    [SerializeField] float _attackRadius = 10f;
    [SerializeField] float _deadZoneOffsetSqr = 2f;
    [SerializeField] Transform[] _patrolPoints = System.Array.Empty<Transform>();
    Transform? _playerTransform;
    Routine? _followRoutine;
    bool _nearPlayer;
    bool _canMove = true;
    BattleManager? _battles;

    public float FollowRadius { get => _followRadius; set => _followRadius = value; }
    public float AttackRadius { get => _attackRadius; set => _attackRadius = value; }
    public bool IsFollowing => _followRoutine != null && _followRoutine.IsRunning;

    protected override void Awake()
    {
        _battles = BattleManager.Instance;
        if (_battles == null) return;
        _battles.OnBattleStart += BattleStarted;
        _battles.OnBattleEnd += BattleEnded;
    }

    protected override void OnDestroy()
    {
        if (_battles != null)
        {
            _battles.OnBattleStart -= BattleStarted;
            _battles.OnBattleEnd -= BattleEnded;
        }
        _battles = null;
    }

    /// <summary>
    /// The event concerns whichever ship is fighting, so others ignore it.
    /// </summary>
    void BattleStarted()
    {
        if (_battles == null || _battles.EnemyShip != ship || !gameObject.activeInHierarchy) return;
        if (_followRoutine != null) StopRoutine(_followRoutine);
        _followRoutine = StartRoutine(Follow());
    }

    /// <summary>
    /// The manager must still hold this ship as EnemyShip when it raises the end event, or the
    /// follow routine keeps running.
    /// </summary>
    void BattleEnded()
    {
        if (_battles == null || _battles.EnemyShip != ship) return;
        if (_followRoutine != null) StopRoutine(_followRoutine);
        _followRoutine = null;
    }

    IEnumerator Follow()
    {
        _playerTransform = _battles != null && _battles.PlayerShip != null ? _battles.PlayerShip.transform : null;
        while (_playerTransform != null && movementController != null)
        {
            var player = _playerTransform.position;
            var own = movementController.transform.position;
            float d = (player - own).sqrMagnitude;
            // The branch follows the flag from the previous frame; the value set inside takes
            // effect in the next one. Distances are compared squared.
            if (_nearPlayer)
            {
                _nearPlayer = d < _attackRadius * _attackRadius;
                movementController.LookAt(player);
            }
            else
            {
                _nearPlayer = d < _followRadius * _followRadius;
                if (d > _followRadius * _followRadius)
                {
                    // Aims beside the player, not at the hull. With the player at the origin
                    // facing +z, radius 7 and the ship at (20, 0, 0), the points are x = 7 and x =
                    // -7, and the first is nearer.
                    var right = _playerTransform.right * _followRadius;
                    var a = player + right;
                    var b = player - right;
                    movementController.GoToTarget((a - own).sqrMagnitude <= (b - own).sqrMagnitude ? a : b);
                }
            }
            yield return null;
        }
    }
}

/// <summary>Outside battles an enemy ship sails its patrol points in order.</summary>
public class EnemyPatrolState : Behaviour
{
    public EnemyShip ship = null!;
    public EnemyMovement movementController = null!;
    [SerializeField] Transform[] _patrolPoints = System.Array.Empty<Transform>();
    [SerializeField] float _targetReachThreshold = 1f;
    public bool canMove = true;
    [SerializeField] int _targetPositionIndex;
    Transform? _targetPosition;
    Routine? _patrolRoutine;

    public Transform[] PatrolPoints { get => _patrolPoints; set => _patrolPoints = value ?? System.Array.Empty<Transform>(); }
    public int TargetPositionIndex => _targetPositionIndex;
    public bool IsPatrolling => _patrolRoutine != null && _patrolRoutine.IsRunning;

    protected override void Start()
    {
        // Points parented to the ship would move with it and never be reached, so they are
        // detached with their world positions kept.
        foreach (var point in _patrolPoints)
            if (point != null) point.SetParent(null, true);
        StartPatrol();
    }

    public void StartPatrol()
    {
        // A refused start returns before the stop, leaving a running patrol as it is.
        if (!canMove || !gameObject.activeInHierarchy) return;
        StopPatrol();
        _patrolRoutine = StartRoutine(Patrol());
    }

    public void StopPatrol()
    {
        if (_patrolRoutine != null) StopRoutine(_patrolRoutine);
        _patrolRoutine = null;
    }

    /// <summary>
    /// Takes the next point in order and wraps around: with three points, index 2 leads to 0. An
    /// empty array gives index 0 and no target.
    /// </summary>
    public void SetNewRandomTarget()
    {
        _targetPositionIndex++;
        if (_targetPositionIndex >= _patrolPoints.Length) _targetPositionIndex = 0;
        _targetPosition = _patrolPoints.Length == 0 ? null : _patrolPoints[_targetPositionIndex];
    }

    IEnumerator Patrol()
    {
        if (_patrolPoints.Length == 0 || movementController == null) yield break;
        // The index is serialized and the array replaceable, so it may lie past the end. Otherwise
        // a restarted patrol continues toward the point it had.
        if (_targetPositionIndex >= _patrolPoints.Length) _targetPositionIndex = 0;
        _targetPosition = _patrolPoints[_targetPositionIndex];
        while (true)
        {
            if (_targetPosition != null)
            {
                var own = movementController.transform.position;
                // Height is left out, so a point above or below the ship can still be reached.
                var flat = new Vector3(_targetPosition.position.x - own.x, 0f, _targetPosition.position.z - own.z);
                if (flat.magnitude > _targetReachThreshold) movementController.GoToTarget(_targetPosition.position);
                else SetNewRandomTarget();
            }
            yield return null;
        }
    }
}

/// <summary>Pauses the patrol while the ship touches something, and resumes it afterwards unless a battle runs.</summary>
public class PatrolController : Behaviour
{
    [SerializeField] TriggerObjectHitController _shipController;
    [SerializeField] EnemyPatrolState _patrolController;
    /// <summary>
    /// The controller actually subscribed to, kept because the property may be replaced before
    /// OnDestroy unsubscribes.
    /// </summary>
    TriggerObjectHitController? _subscribed;

    public TriggerObjectHitController ShipController { get => _shipController; set => _shipController = value; }
    public EnemyPatrolState PatrolStateComponent { get => _patrolController; set => _patrolController = value; }

    protected override void Awake()
    {
        if (_shipController == null) return;
        _subscribed = _shipController;
        _subscribed.OnHitTriggerObject += Contact;
        _subscribed.OnHitEndedTriggerObject += ContactEnded;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null)
        {
            _subscribed.OnHitTriggerObject -= Contact;
            _subscribed.OnHitEndedTriggerObject -= ContactEnded;
        }
        _subscribed = null;
    }

    protected override void OnEnable()
    {
        if (_patrolController != null) _patrolController.StartPatrol();
    }

    void Contact(TriggerObject other)
    {
        if (_patrolController != null) _patrolController.StopPatrol();
    }

    void ContactEnded(TriggerObject other)
    {
        var battles = BattleManager.Instance;
        // Restarting here would let the patrol steer against the follow routine during a battle.
        if (battles != null && battles.BattleStatus == EBattleStatus.Battle) return;
        if (_patrolController != null) _patrolController.StartPatrol();
    }
}
