using System;
using System.Collections;
using Engine;
using CVFramework.Utilities;

/// <summary>A turret bullet: chases the aim point it saw at launch and stays there until a hit or the battle end returns it.</summary>
public class TurretBulletAmmo : BaseAmmo
{
    [SerializeField] float _minDistance = 0.1f;

    public float MinDistance { get => _minDistance; set => _minDistance = value; }

    public override void MoveTowards(Transform initialTransform, Transform targetTransform)
    {
        transform.position = initialTransform.position;
        StartRoutine(MoveRoutine(initialTransform, targetTransform));
    }

    public override IEnumerator MoveRoutine(Transform initialTransform, Transform targetTransform)
    {
        var aim = targetTransform.position;
        while ((aim - transform.position).magnitude > _minDistance)
        {
            transform.position = Vector3.MoveTowards(transform.position, aim, _speed * Time.deltaTime);
            transform.LookAt(aim);
            yield return null;
        }
    }
}

/// <summary>A guided missile: climbs out of its launcher, then homes on its target and is returned on arrival.</summary>
public class GuidedMissileAmmo : BaseAmmo
{
    [SerializeField] float _minDistance = 0.5f;
    [SerializeField] Vector3 _upBeforeHomingPos = new(0f, 2f, 1f);
    [SerializeField] float _lerpSpeed = 1f;

    public float MinDistance { get => _minDistance; set => _minDistance = value; }
    public Vector3 UpBeforeHomingPos { get => _upBeforeHomingPos; set => _upBeforeHomingPos = value; }
    public float LerpSpeed { get => _lerpSpeed; set => _lerpSpeed = value; }

    public override void MoveTowards(Transform initialTransform, Transform targetTransform)
    {
        transform.position = initialTransform.position;
        transform.rotation = initialTransform.rotation;
        // The flight's steps and handle are kept for this copy's next launch. They run on the runner, whose
        // handles a pooled copy's switching off does not stop; a flight of an earlier launch ends at its next step.
        var flight = _flight is { IsFlying: false } kept ? kept : _flight = new Flight(this);
        flight.Set(initialTransform, targetTransform, _launch);
        flight.Handle = CoroutineRunner.Instance.StartRoutineFor(this, flight, flight.Handle);
    }

    Flight? _flight;
    int _launch;

    protected override void OnEnable()
    {
        base.OnEnable();
        _launch++;
    }

    /// <summary>The steps of <see cref="MoveRoutine"/> as an object kept from launch to launch.</summary>
    sealed class Flight : IEnumerator
    {
        readonly GuidedMissileAmmo _missile;
        Transform _initial = null!, _target = null!;
        int _launch;
        bool _homing;
        float _climbHeight, _counter;
        Vector3 _aim;

        public Flight(GuidedMissileAmmo missile) => _missile = missile;

        public Routine? Handle;

        /// <summary>Whether a routine still runs these steps.</summary>
        public bool IsFlying => Handle != null && Handle.IsRunning;

        public object? Current => null;

        public void Set(Transform initial, Transform target, int launch)
        {
            _initial = initial;
            _target = target;
            _launch = launch;
            _homing = false;
            _climbHeight = initial.TransformPoint(_missile._upBeforeHomingPos).y;
        }

        public bool MoveNext()
        {
            var m = _missile;
            // Switched off (returned, or launched again) since this flight began.
            if (_launch != m._launch || !m.isActiveAndEnabled) return false;
            var t = m.transform;
            if (!_homing)
            {
                if (t.position.y < _climbHeight)
                {
                    t.position += t.forward * (m._speed * Time.deltaTime);
                    return true;
                }
                _homing = true;
                _aim = t.position + t.forward;
                _counter = 0f;
            }
            if (_target == null) { m.ReturnToPool(); return false; }
            var target = _target.position;
            if ((target - t.position).magnitude <= m._minDistance)
            {
                m.ReturnToPool();
                return false;
            }
            _counter += Time.deltaTime * m._lerpSpeed;
            if (_counter > 1f) _counter = 1f;
            t.position += t.forward * (m._speed * Time.deltaTime);
            _aim = Vector3.Lerp(_aim, target, Mathf.Clamp01(_counter));
            if ((_aim - t.position).sqrMagnitude > 0f) t.LookAt(_aim);
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }

    public override IEnumerator MoveRoutine(Transform initialTransform, Transform targetTransform)
    {
        float climbHeight = initialTransform.TransformPoint(_upBeforeHomingPos).y;
        while (transform.position.y < climbHeight)
        {
            transform.position += transform.forward * (_speed * Time.deltaTime);
            yield return null;
        }
        var aim = transform.position + transform.forward;
        float counter = 0f;
        while (true)
        {
            if (targetTransform == null) { ReturnToPool(); yield break; }
            var target = targetTransform.position;
            if ((target - transform.position).magnitude <= _minDistance)
            {
                ReturnToPool();
                yield break;
            }
            counter += Time.deltaTime * _lerpSpeed;
            if (counter > 1f) counter = 1f;
            transform.position += transform.forward * (_speed * Time.deltaTime);
            aim = Vector3.Lerp(aim, target, Mathf.Clamp01(counter));
            if ((aim - transform.position).sqrMagnitude > 0f) transform.LookAt(aim);
            yield return null;
        }
    }
}

/// <summary>A cannonball: flies an arc to the target, spread by its muzzle index, then sinks and is returned.</summary>
public class CannonballAmmo : BaseAmmo
{
    public const float SinkDepth = 3f, SinkDuration = 0.7f;
    public const int PathResolution = 10;

    [SerializeField] protected float _projectilePeakMax = 6f;
    [SerializeField] protected float _projectilePeakMin = 2f;
    [SerializeField] protected float _maxEnemyDetectDistance = 20f;
    [SerializeField] protected Vector3[] _targetOffsets = { new(-1f, 0f, 1f), Vector3.zero, new(1f, 0f, 1f) };
    [SerializeField] protected float _minTargetShootOffset = 0.5f;

    public float ProjectilePeakMax { get => _projectilePeakMax; set => _projectilePeakMax = value; }
    public float ProjectilePeakMin { get => _projectilePeakMin; set => _projectilePeakMin = value; }
    public float MaxEnemyDetectDistance { get => _maxEnemyDetectDistance; set => _maxEnemyDetectDistance = value; }
    public Vector3[] TargetOffsets { get => _targetOffsets; set => _targetOffsets = value; }
    public float MinTargetShootOffset { get => _minTargetShootOffset; set => _minTargetShootOffset = value; }

    public override void MoveTowards(Transform initialTransform, Transform targetTransform)
    {
        transform.position = initialTransform.position;
        if (!_useTween)
        {
            ReturnToPool();
            return;
        }
        BuildArc(initialTransform, targetTransform);
        TweenMoveRoutine(initialTransform, targetTransform);
    }

    public override void TweenMoveRoutine(Transform initialTransform, Transform targetTransform)
    {
        if (_flight != null && _flight.TryReplayPath(_pathWorld)) return;
        NewFlight();
    }

    void NewFlight()
    {
        _flight = transform.TweenPath(_pathWorld, _pathSpeed, _pathType, PathResolution).SetSpeedBased().SetLink(gameObject)
            .OnComplete(_sink ??= Sink).SetAutoKill(false);
        // The sinking is made with the first flight, paused, and replayed when a flight ends.
        if (_sinking == null) NewSinking().Pause();
    }

    protected override void PrepareKeptTweens()
    {
        if (!_useTween || _flight != null) return;
        NewFlight();
        _flight!.Pause();
    }

    Action? _sink, _sunk;
    // The flight and the sinking are kept and replayed for the next shot of this copy.
    Tweener<Vector3>? _flight;
    Tweener<float>? _sinking;

    protected void Sink()
    {
        if (this == null) return;
        if (_sinking != null && _sinking.TryReplay(-SinkDepth)) return;
        NewSinking();
    }

    Tweener<float> NewSinking() =>
        _sinking = transform.TweenMoveY(-SinkDepth, SinkDuration).SetRelative().SetLink(gameObject).OnComplete(_sunk ??= ReturnToPool).SetAutoKill(false);

    protected override void StopKeptTweens()
    {
        if (_flight != null && _flight.IsPlaying()) _flight.Pause();
        if (_sinking != null && _sinking.IsPlaying()) _sinking.Pause();
    }

    /// <summary>The three points from the muzzle to the aim transform, spread by <see cref="BaseAmmo.BulletIndex"/>.</summary>
    public void BuildArc(Transform muzzle, Transform target)
    {
        var m = muzzle.position;
        var tp = target.position;
        _pathWorld[0] = m;
        float t = _maxEnemyDetectDistance > 0f ? Mathf.Clamp01(Vector3.Distance(m, tp) / _maxEnemyDetectDistance) : 1f;
        var offset = _targetOffsets.Length == 0 ? Vector3.zero : _targetOffsets[Mathf.Clamp(BulletIndex, 0, _targetOffsets.Length - 1)];
        if (BulletIndex == 0) _minTargetShootOffset = -_minTargetShootOffset;
        var local = target.localPosition;
        var localAim = new Vector3(local.x + offset.x, local.y + offset.y, _minTargetShootOffset + t * (offset.z - _minTargetShootOffset));
        var aim = target.parent != null ? target.parent.TransformPoint(localAim) : localAim;
        _pathWorld[1] = new Vector3((aim.x + m.x) / 2f, _projectilePeakMin + t * (_projectilePeakMax - _projectilePeakMin), (aim.z + m.z) / 2f);
        _pathWorld[2] = BulletIndex == 1 ? tp : aim;
    }
}

/// <summary>A mortar shell: the cannonball's arc flown in a set time with its easing, with a landing marker.</summary>
public class MortarAmmo : CannonballAmmo
{
    public AnimationCurve curve = new();
    [SerializeField] Transform _hitPoint;

    public Transform HitPoint { get => _hitPoint; set => _hitPoint = value; }

    // A shell's flight and landing are made for each shot.
    protected override void PrepareKeptTweens() { }

    public override void TweenMoveRoutine(Transform initialTransform, Transform targetTransform)
    {
        if (_hitPoint != null)
        {
            _hitPoint.gameObject.SetActive(true);
            _hitPoint.SetParent(null, true);
            _hitPoint.position = _pathWorld[2];
        }
        var path = transform.TweenPath(_pathWorld, _pathSpeed, _pathType, PathResolution).SetLink(gameObject);
        if (curve != null && curve.length > 0) path.SetEase(curve);
        path.OnComplete(Land);
    }

    void Land()
    {
        if (this == null) return;
        if (_hitPoint != null) _hitPoint.gameObject.SetActive(false);
        var d = (_pathWorld[2] - _pathWorld[0]).normalized;
        var dir = new Vector3(d.x, -1f, d.z).normalized;
        transform.TweenMove(transform.position + dir * SinkDepth, SinkDuration).SetLink(gameObject).OnComplete(ReturnToPool);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The marker lives in the world once a shell has flown.
        if (_hitPoint != null && _hitPoint.parent == null) Destroy(_hitPoint.gameObject);
    }
}

/// <summary>A mine: thrown from its muzzle onto the water near a drop point, bobs and is returned after its lifetime.</summary>
public class MineAmmo : BaseAmmo
{
    [SerializeField] float _maxRange = 0.5f;
    [SerializeField] float _downPos = -0.15f;
    [SerializeField] float _buoyancyTweenDuration = 0.6f;
    [SerializeField] int _bouyancyTweenLoopCount = 6;
    [SerializeField] float _upPos;
    [SerializeField] float _disableTime = 6f;
    WaitForSeconds? _disableWait;

    int _generation;

    public float MaxRange { get => _maxRange; set => _maxRange = value; }
    public float DownPos { get => _downPos; set => _downPos = value; }
    public float BuoyancyTweenDuration { get => _buoyancyTweenDuration; set => _buoyancyTweenDuration = value; }
    public int BouyancyTweenLoopCount { get => _bouyancyTweenLoopCount; set => _bouyancyTweenLoopCount = value; }
    public float DisableTime { get => _disableTime; set => _disableTime = value; }

    /// <summary>Whether the mine has come down on the water this throw.</summary>
    public bool HasLanded { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A timer of an earlier throw carries an older number and leaves this one alone.
        _generation++;
        HasLanded = false;
    }

    public override void MoveTowards(Transform initialTransform)
    {
        transform.position = initialTransform.position;
        if (!_useTween) return;
        var parent = initialTransform.parent;
        _pathWorld[0] = initialTransform.position;
        _pathWorld[1] = parent != null ? parent.TransformPoint(_pathLocal[1]) : _pathLocal[1];
        var drop = parent != null ? parent.TransformPoint(_pathLocal[2]) : _pathLocal[2];
        drop.y = 0f;
        var circle = InsideUnitCircle();
        if (circle.sqrMagnitude >= 0.00001f * 0.00001f && circle.magnitude >= 0.00001f)
        {
            circle = circle.normalized * Utilities.NextFloat(0f, _maxRange);
            drop += new Vector3(circle.x, 0f, circle.y);
        }
        _pathWorld[2] = drop;
        _upPos = drop.y;
        _throwGeneration = _generation;
        if (_throw != null && _throw.TryReplayPath(_pathWorld)) return;
        NewThrow();
    }

    void NewThrow() =>
        _throw = transform.TweenPath(_pathWorld, _pathSpeed, _pathType, CannonballAmmo.PathResolution).SetSpeedBased().SetLink(gameObject)
            .OnComplete(_landed ??= LandedFromThrow).SetAutoKill(false);

    protected override void PrepareKeptTweens()
    {
        if (!_useTween || _throw != null) return;
        NewThrow();
        _throw!.Pause();
        Bob();
        _bob!.Pause();
    }

    // The throw, the bobbing and the wait before going back are kept and played again for this copy's next throw.
    Tweener<Vector3>? _throw;
    int _throwGeneration;
    Action? _landed;
    Sequence? _bob;
    float _bobDown, _bobUp, _bobDuration;
    int _bobLoops;
    [ThreadStatic] static System.Collections.Generic.Stack<DisableSteps>? _spareDisables;

    void LandedFromThrow() => Landed(_throwGeneration);

    void Landed(int generation)
    {
        if (this == null || generation != _generation) return;
        HasLanded = true;
        Bob();
        // Steps and handles that have run are shared by every copy and kept for the next landing.
        var spare = _spareDisables ??= new System.Collections.Generic.Stack<DisableSteps>();
        var steps = spare.Count > 0 ? spare.Pop() : new DisableSteps();
        steps.Begin(this, generation);
        steps.Handle = CoroutineRunner.Instance.StartRoutineFor(this, steps, steps.Handle);
    }

    void Bob()
    {
        if (_bob != null && _bobDown == _downPos && _bobUp == _upPos && _bobDuration == _buoyancyTweenDuration && _bobLoops == _bouyancyTweenLoopCount
            && _bob.TryReplay())
            return;
        if (_bob != null && _bob.IsActive()) _bob.Kill();
        var bob = Tween.Sequence();
        bob.Append(transform.TweenMoveY(_downPos, _buoyancyTweenDuration).SetLoops(_bouyancyTweenLoopCount, LoopType.Yoyo));
        bob.Append(transform.TweenMoveY(_upPos, _buoyancyTweenDuration));
        bob.SetLink(gameObject);
        bob.SetTarget(transform);
        bob.SetAutoKill(false);
        _bob = bob;
        _bobDown = _downPos;
        _bobUp = _upPos;
        _bobDuration = _buoyancyTweenDuration;
        _bobLoops = _bouyancyTweenLoopCount;
    }

    protected override void StopKeptTweens()
    {
        if (_throw != null && _throw.IsPlaying()) _throw.Pause();
        if (_bob != null && _bob.IsPlaying()) _bob.Pause();
    }

    IEnumerator DisableLater(int generation)
    {
        if (_disableWait == null || _disableWait.Seconds != _disableTime) _disableWait = new WaitForSeconds(_disableTime);
        yield return _disableWait;
        if (this == null || generation != _generation) yield break;
        ReturnToPool();
    }

    /// <summary>The steps of <see cref="DisableLater"/>, kept for the next landing.</summary>
    sealed class DisableSteps : IEnumerator
    {
        MineAmmo? _mine;
        int _generation;
        bool _waited;

        public Routine? Handle;

        public object? Current { get; private set; }

        public void Begin(MineAmmo mine, int generation)
        {
            _mine = mine;
            _generation = generation;
            _waited = false;
            Current = null;
        }

        public bool MoveNext()
        {
            var m = _mine!;
            if (!_waited)
            {
                _waited = true;
                if (m._disableWait == null || m._disableWait.Seconds != m._disableTime) m._disableWait = new WaitForSeconds(m._disableTime);
                Current = m._disableWait;
                return true;
            }
            if (m != null && _generation == m._generation) m.ReturnToPool();
            return End();
        }

        // The run is over: free for any copy's next landing (its handle finishes as this returns).
        bool End()
        {
            _mine = null;
            Current = null;
            (_spareDisables ??= new System.Collections.Generic.Stack<DisableSteps>()).Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Utilities.NextFloat(-1f, 1f), Utilities.NextFloat(-1f, 1f));
            if (p.sqrMagnitude <= 1f) return p;
        }
    }
}

/// <summary>The flame of a flame thrower: it never flies; the weapon runs its hit tasks itself.</summary>
public class FlameAmmo : BaseAmmo { }
