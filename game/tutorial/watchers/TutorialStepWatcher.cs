using Engine;

/// <summary>
/// The common shape of the step watchers: while enabled, the start action follows the watched step's start
/// (at once when the step is already running) and the end action follows its end.
/// </summary>
public abstract class TutorialStepWatcher : Behaviour
{
    TutorialStep? _watchedStart, _watchedEnd;

    /// <summary>The step whose start the watcher follows.</summary>
    protected abstract TutorialStep? StartStep { get; }

    /// <summary>The step whose end the watcher follows; the same step unless a watcher says otherwise.</summary>
    protected virtual TutorialStep? EndStep => StartStep;

    protected abstract void OnStepStarted();

    protected abstract void OnStepEnded();

    protected override void OnEnable()
    {
        _watchedStart = StartStep;
        _watchedEnd = EndStep;
        if (_watchedStart != null && _watchedStart.IsStepActive) OnStepStarted();
        if (_watchedStart != null) _watchedStart.OnStart += OnStepStarted;
        if (_watchedEnd != null) _watchedEnd.OnEnd += OnStepEnded;
    }

    protected override void OnDisable()
    {
        if (_watchedStart != null) _watchedStart.OnStart -= OnStepStarted;
        if (_watchedEnd != null) _watchedEnd.OnEnd -= OnStepEnded;
        _watchedStart = _watchedEnd = null;
    }
}
