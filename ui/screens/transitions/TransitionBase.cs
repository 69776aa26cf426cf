using System;
using System.Collections;
using Engine;

namespace CVUI;

/// <summary>
/// One animated step of a view model's activation or deactivation. Every operation acts on the view model
/// passed in, so one transition can serve several view models and both directions.
/// </summary>
public abstract class TransitionBase : Behaviour
{
    [SerializeField] float _delay;
    Routine? _transitionProgress;
    Tween? _runningTween;

    /// <summary>Seconds of scaled game time waited before the animation starts.</summary>
    public float Delay { get => _delay; set => _delay = value; }

    /// <summary>True once the last run reached its end.</summary>
    public bool IsCompleted { get; protected set; }

    /// <summary>Clears <see cref="IsCompleted"/>, then lets the subclass restore its start value.</summary>
    public void ResetTransition(VMBase vm)
    {
        IsCompleted = false;
        ResetTransitionCustomActions(vm);
    }

    /// <summary>
    /// Starts the delay-then-animate routine on the shared routine host, for this transition: it ends when the
    /// transition is destroyed. Without a delay the animation starts inside this call.
    /// </summary>
    public void ActivateTransition(VMBase vm, Action? onCompleteCallback)
    {
        _transitionProgress = CoroutineRunner.Instance.StartRoutineFor(this, TransitionProgress(vm, onCompleteCallback));
    }

    protected virtual void ResetTransitionCustomActions(VMBase vm) { }

    /// <summary>Starts the animation; when it completes, sets <see cref="IsCompleted"/> and then calls the callback.</summary>
    protected abstract void Activate(VMBase vm, Action? onCompleteCallback);

    /// <summary>Writes the end value at once and sets <see cref="IsCompleted"/>; never calls a completion callback.</summary>
    public abstract void CompleteInstantly(VMBase vm);

    /// <summary>Stops the animation without completing it.</summary>
    public abstract void Kill();

    /// <summary>
    /// Starts the tween made for the view model's <typeparamref name="T"/>, replacing a running one so two
    /// never fight over one value; completes at once, without animating, when the component is missing.
    /// </summary>
    protected void StartTween<T>(VMBase vm, Action? onCompleteCallback, Func<T, Tween> makeTween) where T : Component
    {
        StopTween();
        var target = TransitionTargets.Find<T>(this, vm);
        if (target == null)
        {
            TweenCompleted(onCompleteCallback);
            return;
        }
        _runningTween = makeTween(target).OnComplete(() => TweenCompleted(onCompleteCallback));
    }

    /// <summary>Stops the running tween without completing it; nothing when none runs.</summary>
    protected void StopTween()
    {
        var tween = _runningTween;
        _runningTween = null;
        if (tween != null && tween.IsActive()) tween.Kill();
    }

    void TweenCompleted(Action? onCompleteCallback)
    {
        _runningTween = null;
        IsCompleted = true;
        onCompleteCallback?.Invoke();
    }

    /// <summary>Drops a start still waiting out its delay, so an interrupted direction never starts animating later.</summary>
    internal void CancelPendingStart() => StopTransitionProgress();

    protected override void OnDisable()
    {
        StopTransitionProgress();
        Kill();
    }

    void StopTransitionProgress()
    {
        var routine = _transitionProgress;
        _transitionProgress = null;
        if (routine == null || !routine.IsRunning) return;
        // Stopped on the host it was started on, when that host still exists; none is created for this.
        var host = routine.Host;
        if (host) host.StopRoutine(routine);
    }

    IEnumerator TransitionProgress(VMBase vm, Action? onCompleteCallback)
    {
        if (_delay > 0f) yield return new WaitForSeconds(_delay);
        Activate(vm, onCompleteCallback);
    }
}
