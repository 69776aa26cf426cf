using System.Collections;
using Engine;

/// <summary>
/// A step watcher whose start action runs a delay after the step starts, on a timed routine of its own. A step
/// that ends before its delay is over cancels the pending start, so nothing is shown for a step already gone.
/// </summary>
public abstract class DelayedTutorialStepWatcher : TutorialStepWatcher
{
    Routine? _pending;

    /// <summary>Seconds of scaled game time between the step's start and the start action.</summary>
    protected abstract float Delay { get; }

    /// <summary>The start action, after the delay.</summary>
    protected abstract void OnDelayedStart();

    /// <summary>The end action.</summary>
    protected abstract void OnDelayedEnd();

    /// <summary>What happens at the step's start itself, before the delay; nothing unless a watcher says so.</summary>
    protected virtual void OnStepStartedAtOnce() { }

    protected sealed override void OnStepStarted()
    {
        CancelPending();
        OnStepStartedAtOnce();
        _pending = StartRoutine(WaitThenStart());
    }

    protected sealed override void OnStepEnded() => EndNow();

    /// <summary>Cancels a pending start and runs the end action now.</summary>
    protected void EndNow()
    {
        CancelPending();
        OnDelayedEnd();
    }

    IEnumerator WaitThenStart()
    {
        yield return new WaitForSeconds(Delay);
        _pending = null;
        OnDelayedStart();
    }

    void CancelPending()
    {
        if (_pending == null) return;
        StopRoutine(_pending);
        _pending = null;
    }
}
