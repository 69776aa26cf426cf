using System;
using System.Collections;
using Engine;
using ResetableSystem;

/// <summary>
/// How an item flies to its slot. Designer data: every movement uses its own copy of the asset
/// (<see cref="Engine.Object.Instantiate{T}(T)"/>), so two items in flight never share state.
/// </summary>
public abstract class BaseResourceMovementBehaviour : ConfigAsset, IResetable
{
    /// <summary>Stops the flight this copy runs, if any.</summary>
    public virtual void ResetResetable() { }

    /// <summary>Moves <paramref name="source"/> to <paramref name="target"/>, parenting it under <paramref name="container"/> (none: no parent).</summary>
    public virtual void Move(Transform source, Transform target, Transform? container, Action onMovementFinished) =>
        MoveCustomActions(source, target, container, onMovementFinished);

    protected abstract void MoveCustomActions(Transform source, Transform target, Transform? container, Action onMovementFinished);

    /// <summary>Makes what this copy's first movement of <paramref name="source"/> needs, ahead of it; moves nothing.</summary>
    public virtual void Prepare(Transform source) { }

    /// <summary>A finished routine handle on the runner, for a copy's first movement to run on.</summary>
    protected static Routine? EndedHandleFor(Transform source) => CoroutineRunner.Instance.StartRoutineFor(source.gameObject, EndedSteps.Instance);

    /// <summary>A fresh copy of <paramref name="asset"/> for one movement; none stays none.</summary>
    public static BaseResourceMovementBehaviour? CopyOf(BaseResourceMovementBehaviour? asset) =>
        asset == null ? null : Engine.Object.Instantiate(asset);
}

/// <summary>A straight glide to the target over a fixed time; a target that disappears ends it without a callback.</summary>
public class DampedResourceMovementBehaviour : BaseResourceMovementBehaviour
{
    [SerializeField] float _moveDuration = 0.3f;
    Routine? _moveRoutine;

    public float MoveDuration { get => _moveDuration; set => _moveDuration = value; }

    public override void ResetResetable()
    {
        if (_moveRoutine == null) return;
        _moveRoutine.Stop();
        _moveRoutine = null;
    }

    // The last run's handle and steps, reused for the next flight once that run is over.
    Routine? _lastRoutine;
    Glide? _glide;

    public override void Prepare(Transform source)
    {
        _glide ??= new Glide();
        _lastRoutine ??= EndedHandleFor(source);
    }

    protected override void MoveCustomActions(Transform source, Transform target, Transform? container, Action onMovementFinished)
    {
        if (_glide == null || (_lastRoutine != null && _lastRoutine.IsRunning)) _glide = new Glide();
        _glide.Set(this, source, target, container, onMovementFinished);
        _moveRoutine = _lastRoutine = CoroutineRunner.Instance.StartRoutineFor(source.gameObject, _glide, _lastRoutine);
    }

    /// <summary>
    /// The glide's steps: remember the start, parent the item; each frame, unless the target is gone, place the item
    /// between start and target by the elapsed share and wait a frame; at the end snap onto the target and call back.
    /// </summary>
    sealed class Glide : IEnumerator
    {
        DampedResourceMovementBehaviour _movement = null!;
        Transform _source = null!, _target = null!;
        Transform? _container;
        Action _finished = null!;
        Vector3 _start;
        Quaternion _startRotation;
        float _elapsed;
        bool _begun;

        public void Set(DampedResourceMovementBehaviour movement, Transform source, Transform target, Transform? container, Action finished)
        {
            _movement = movement;
            _source = source;
            _target = target;
            _container = container;
            _finished = finished;
            _begun = false;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            if (!_begun)
            {
                _begun = true;
                _start = _source.position;
                _startRotation = _source.rotation;
                _source.SetParent(_container, true);
                _elapsed = 0f;
            }
            float duration = _movement._moveDuration;
            if (_target == null) return false;
            if (_elapsed < duration)
            {
                float t = Mathf.Clamp01(_elapsed / duration);
                _source.position = _start + (_target.position - _start) * t;
                _source.rotation = Quaternion.Lerp(_startRotation, _target.rotation, t);
                _elapsed += Time.deltaTime;
                return true;
            }
            _source.SetPositionAndRotation(_target.position, _target.rotation);
            _movement._moveRoutine = null;
            _finished();
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}

/// <summary>
/// A hop to where the target was when the jump began, turning on the way; a target that moved on meanwhile is
/// caught up with in a second glide of the same time. A target that disappears ends it with the callback and no snap.
/// </summary>
public class JumpResourceMovementBehaviour : BaseResourceMovementBehaviour
{
    [SerializeField] float _moveDuration = 0.35f;
    [SerializeField] int _jumpPower = 1;
    [SerializeField] float _distanceThreshold = 1f;
    Routine? _moveRoutine;
    Transform? _lastSourceTransform;
    // Kept after it lands and replayed for the next hop of the same item with the same power and time.
    Tweener<Vector3>? _jumpTween;
    Transform? _jumpTweenSource;
    int _jumpTweenPower;
    float _jumpTweenDuration;

    public float MoveDuration { get => _moveDuration; set => _moveDuration = value; }
    public int JumpPower { get => _jumpPower; set => _jumpPower = value; }
    public float DistanceThreshold { get => _distanceThreshold; set => _distanceThreshold = value; }

    public override void ResetResetable()
    {
        StopJump();
        if (_moveRoutine != null) _moveRoutine.Stop();
        _moveRoutine = null;
    }

    // The last run's handle and steps, reused for the next hop once that run is over.
    Routine? _lastRoutine;
    Hop? _hop;

    // The hop's steps, a handle to run them on and the jump, paused where the item is.
    public override void Prepare(Transform source)
    {
        _hop ??= new Hop();
        _lastRoutine ??= EndedHandleFor(source);
        if (_jumpTween != null) return;
        Jump(source, source.position);
        StopJump();
    }

    protected override void MoveCustomActions(Transform source, Transform target, Transform? container, Action onMovementFinished)
    {
        _lastSourceTransform = source;
        if (_hop == null || (_lastRoutine != null && _lastRoutine.IsRunning)) _hop = new Hop();
        _hop.Set(this, source, target, container, onMovementFinished);
        _moveRoutine = _lastRoutine = CoroutineRunner.Instance.StartRoutineFor(source.gameObject, _hop, _lastRoutine);
    }

    /// <summary>
    /// The hop's steps: parent the item and start the jump to where the target is; each frame turn toward the
    /// target for the jump's time (a lost target: one more frame, then the end). A target that moved farther than
    /// the threshold meanwhile is caught up with for another duration (a lost target: one more frame). At the end,
    /// when the target is there, snap onto it; call back.
    /// </summary>
    sealed class Hop : IEnumerator
    {
        const int Jumping = 0, Approaching = 1, Landing = 2;

        JumpResourceMovementBehaviour _movement = null!;
        Transform _source = null!, _target = null!;
        Transform? _container;
        Action _finished = null!;
        float _elapsed;
        bool _begun;
        int _phase;

        public void Set(JumpResourceMovementBehaviour movement, Transform source, Transform target, Transform? container, Action finished)
        {
            _movement = movement;
            _source = source;
            _target = target;
            _container = container;
            _finished = finished;
            _begun = false;
        }

        public object? Current => null;

        bool Gone => _target == null;

        public bool MoveNext()
        {
            var m = _movement;
            if (!_begun)
            {
                _begun = true;
                _elapsed = 0f;
                _source.SetParent(_container, true);
                m.Jump(_source, _target.position);
                _phase = Jumping;
            }
            if (_phase == Jumping)
            {
                if (_elapsed < m._moveDuration)
                {
                    if (Gone)
                    {
                        _phase = Landing;
                        return true;
                    }
                    _source.rotation = Quaternion.Lerp(_source.rotation, _target.rotation, _elapsed / m._moveDuration);
                    _elapsed += Time.deltaTime;
                    return true;
                }
                if (!Gone && Vector3.Distance(_source.position, _target.position) > m._distanceThreshold)
                {
                    m.StopJump();
                    _elapsed = 0f;
                    _phase = Approaching;
                }
                else _phase = Landing;
            }
            if (_phase == Approaching)
            {
                if (_elapsed < m._moveDuration)
                {
                    if (Gone)
                    {
                        _phase = Landing;
                        return true;
                    }
                    float t = Mathf.Clamp01(_elapsed / m._moveDuration);
                    _source.position = Vector3.Lerp(_source.position, _target.position, t);
                    _source.rotation = Quaternion.Lerp(_source.rotation, _target.rotation, t);
                    _elapsed += Time.deltaTime;
                    return true;
                }
                _phase = Landing;
            }
            if (!Gone)
            {
                m.StopJump();
                _source.SetPositionAndRotation(_target.position, _target.rotation);
            }
            m._moveRoutine = null;
            _finished();
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    void Jump(Transform source, Vector3 to)
    {
        if (_jumpTween != null && ReferenceEquals(_jumpTweenSource, source) && _jumpTweenPower == _jumpPower && _jumpTweenDuration == _moveDuration
            && _jumpTween.TryReplay(to)) return;
        if (_jumpTween != null && _jumpTween.IsActive()) _jumpTween.Kill();
        _jumpTween = source.TweenJump(to, _jumpPower, 1, _moveDuration).SetLink(source.gameObject).SetAutoKill(false);
        _jumpTweenSource = source;
        _jumpTweenPower = _jumpPower;
        _jumpTweenDuration = _moveDuration;
    }

    // The hop stops where it is; the tween is kept for the next one.
    void StopJump()
    {
        if (_jumpTween != null && _jumpTween.IsPlaying()) _jumpTween.Pause();
    }
}
