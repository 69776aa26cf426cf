/*
 * Moves a helper along the navigation graph and tells its caller how the walk ended.
 * MoveDestination stores two callbacks and sends the follower off; the follower's arrival event
 * then leads to the completed callback, while Update times the walk and calls the stuck callback
 * when a limit is passed. Both ends clear the flag that keeps the timers running. Speed comes from
 * the serialized value until an upgrade record and the game config supply another.
 */
using System;
using Engine;

/// <summary>A helper's walker on the navigation graph: reports arrival once, or stuck.</summary>
public class AIHelperPathFollower : NavAgent
{
    public event Action? OnPathCompleted;

    /// <summary>Where the walker stands on the ground under a point; none keeps its height.</summary>
    public Func<Vector3, float>? GroundHeight;

    protected override void Update()
    {
        base.Update();
        if (GroundHeight != null)
        {
            // Runs after the base update, so the ground height replaces whatever y that update
            // left; x and z are kept.
            var p = transform.position;
            transform.position = new Vector3(p.x, GroundHeight(p), p.z);
        }
    }

    protected override void OnTargetReached() => OnPathCompleted?.Invoke();
}

/// <summary>
/// Walks the helper to a point and watches the walk: a walk longer than its maximum, or a standstill longer than
/// its maximum, ends the walk and reports it stuck. The speed follows the helper-speed upgrade where there is one.
/// </summary>
public class AIMovementBehaviour : Behaviour
{
    [SerializeField] Transform _rootTransform;
    [SerializeField] AIHelperPathFollower _pathFollower;
    [SerializeField] EAttributeCategory _attributeCategory;
    [SerializeField] EUpgradable _speedUpgradableType;
    [SerializeField] float _movementSpeed;
    Action? _currentPathCompletedCallback, _currentPathStuckedCallback;
    Upgradable? _helperSpeedUpgradable;
    bool _isMovementStarted;
    /// <summary>
    /// Speed below which a frame counts as standing, then the two limits in seconds.
    /// </summary>
    [SerializeField] float _minVelocity = 0.5f, _maxStopDuration = 5f, _maxPathDuration = 10f;
    float _currentStopDuration, _totalPathDuration;

    public Transform RootTransform { get => _rootTransform; set => _rootTransform = value; }
    public AIHelperPathFollower PathFollower { get => _pathFollower; set => _pathFollower = value; }
    public EAttributeCategory AttributeCategory { get => _attributeCategory; set => _attributeCategory = value; }
    public EUpgradable SpeedUpgradableType { get => _speedUpgradableType; set => _speedUpgradableType = value; }
    public float MovementSpeed { get => _movementSpeed; set => _movementSpeed = value; }
    public bool IsMovementStarted => _isMovementStarted;
    public float MinVelocity { get => _minVelocity; set => _minVelocity = value; }
    public float MaxStopDuration { get => _maxStopDuration; set => _maxStopDuration = value; }
    public float MaxPathDuration { get => _maxPathDuration; set => _maxPathDuration = value; }
    public float CurrentStopDuration => _currentStopDuration;
    public float TotalPathDuration => _totalPathDuration;

    /// <summary>
    /// Subscribes only to a follower that is already assigned; one set later through the property
    /// would not report arrivals here.
    /// </summary>
    protected override void Awake()
    {
        if (_pathFollower != null) _pathFollower.OnPathCompleted += PathCompleted;
    }

    protected override void Start()
    {
        var manager = UpgradableManager.Instance;
        _helperSpeedUpgradable = manager == null ? null : manager.GetUpgradable(_attributeCategory, _speedUpgradableType);
        if (_helperSpeedUpgradable != null)
        {
            // The event only announces later upgrades, so the current level is applied once by
            // hand.
            SpeedUpgraded(_helperSpeedUpgradable.UpgradableTrackData);
            _helperSpeedUpgradable.OnUpgraded += SpeedUpgraded;
        }
        // Covers the case without an upgradable or config, where the serialized speed stands.
        _pathFollower.maxSpeed = _movementSpeed;
    }

    protected override void OnDestroy()
    {
        if (_pathFollower != null) _pathFollower.OnPathCompleted -= PathCompleted;
        if (_helperSpeedUpgradable != null) _helperSpeedUpgradable.OnUpgraded -= SpeedUpgraded;
    }

    /// <summary>
    /// Replaces both callbacks; those of an unfinished earlier walk are dropped uncalled.
    /// </summary>
    public void MoveDestination(Vector3 targetPos, Action onPathCompletedCallback, Action onPathStuckedCallback)
    {
        _pathFollower.Resume();
        _isMovementStarted = true;
        _currentPathCompletedCallback = onPathCompletedCallback;
        _currentPathStuckedCallback = onPathStuckedCallback;
        // Placed before the destination is set, so the walk starts from the root even if the
        // follower is a separate object.
        _pathFollower.transform.position = _rootTransform.position;
        _pathFollower.SetDestination(targetPos);
    }

    public void Stop()
    {
        StopAllRoutines();
        _pathFollower.Stop();
    }

    protected override void Update()
    {
        if (!_isMovementStarted)
        {
            // Zeroed while idle, because MoveDestination does not reset the timers itself.
            _currentStopDuration = 0f;
            _totalPathDuration = 0f;
            return;
        }
        if (_totalPathDuration > _maxPathDuration || _currentStopDuration > _maxStopDuration)
        {
            // Cleared before the callback, so a callback that starts a new walk leaves the flag
            // set.
            _isMovementStarted = false;
            _currentStopDuration = 0f;
            _totalPathDuration = 0f;
            _currentPathStuckedCallback?.Invoke();
        }
        float dt = Time.deltaTime;
        // One frame at or above the minimum speed restarts the standstill count, but not the
        // total. With the defaults, two 4-second halts split by a step never pass the 5-second
        // limit, yet the walk still ends once its total exceeds 10.
        _currentStopDuration = _pathFollower.velocity.magnitude < _minVelocity ? _currentStopDuration + dt : 0f;
        _totalPathDuration += dt;
    }

    void PathCompleted()
    {
        _currentPathCompletedCallback?.Invoke();
        _isMovementStarted = false;
    }

    void SpeedUpgraded(UpgradableTrackData record)
    {
        var config = GameConfigManager.Instance;
        // Without a config the previous speed stays in force.
        if (config == null) return;
        _movementSpeed = config.GetAttributeUpgradeValue(_attributeCategory, record);
        _pathFollower.maxSpeed = _movementSpeed;
    }
}
