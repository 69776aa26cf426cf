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

    protected override void MoveCustomActions(Transform source, Transform target, Transform? container, Action onMovementFinished) =>
        _moveRoutine = CoroutineRunner.Instance.StartRoutineFor(source.gameObject, Glide(source, target, container, onMovementFinished));

    IEnumerator Glide(Transform source, Transform target, Transform? container, Action onMovementFinished)
    {
        var (slot, generation) = StackSlot.Of(target);
        var start = source.position;
        var startRotation = source.rotation;
        source.SetParent(container, true);
        float elapsed = 0f;
        while (elapsed < _moveDuration)
        {
            if (StackSlot.IsGone(target, slot, generation)) yield break;
            float t = Mathf.Clamp01(elapsed / _moveDuration);
            source.position = start + (target.position - start) * t;
            source.rotation = Quaternion.Lerp(startRotation, target.rotation, t);
            elapsed += Time.deltaTime;
            yield return null;
        }
        if (StackSlot.IsGone(target, slot, generation)) yield break;
        source.SetPositionAndRotation(target.position, target.rotation);
        _moveRoutine = null;
        onMovementFinished();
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

    protected override void MoveCustomActions(Transform source, Transform target, Transform? container, Action onMovementFinished)
    {
        _lastSourceTransform = source;
        _moveRoutine = CoroutineRunner.Instance.StartRoutineFor(source.gameObject, Hop(source, target, container, onMovementFinished));
    }

    IEnumerator Hop(Transform source, Transform target, Transform? container, Action onMovementFinished)
    {
        var (slot, generation) = StackSlot.Of(target);
        float elapsed = 0f;
        source.SetParent(container, true);
        Jump(source, target.position);
        bool lost = false;
        while (elapsed < _moveDuration)
        {
            if (StackSlot.IsGone(target, slot, generation))
            {
                lost = true;
                yield return null;
                break;
            }
            source.rotation = Quaternion.Lerp(source.rotation, target.rotation, elapsed / _moveDuration);
            elapsed += Time.deltaTime;
            yield return null;
        }
        if (!lost && !StackSlot.IsGone(target, slot, generation) && Vector3.Distance(source.position, target.position) > _distanceThreshold)
        {
            StopJump();
            elapsed = 0f;
            while (elapsed < _moveDuration)
            {
                if (StackSlot.IsGone(target, slot, generation))
                {
                    yield return null;
                    break;
                }
                float t = Mathf.Clamp01(elapsed / _moveDuration);
                source.position = Vector3.Lerp(source.position, target.position, t);
                source.rotation = Quaternion.Lerp(source.rotation, target.rotation, t);
                elapsed += Time.deltaTime;
                yield return null;
            }
        }
        if (!StackSlot.IsGone(target, slot, generation))
        {
            StopJump();
            source.SetPositionAndRotation(target.position, target.rotation);
        }
        _moveRoutine = null;
        onMovementFinished();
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
