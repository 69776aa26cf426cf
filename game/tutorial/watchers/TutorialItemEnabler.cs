/*
 * Switches one object on or off for a tutorial step, with _status choosing which way. _active is
 * true from the step's start to the end action, so OnDisable can tell whether an end is still
 * owed.
 */
using Engine;

/// <summary>Sets a scene object's active state shortly after its step starts and the opposite state when it ends.</summary>
public class TutorialItemEnabler : DelayedTutorialStepWatcher
{
    [SerializeField] GameObject? _targetTransform;
    [SerializeField] TutorialStep? _tutorialStep;
    [SerializeField] float _delay = 0.1f;
    [SerializeField] bool _status = true;

    bool _active;

    public GameObject? Target { get => _targetTransform; set => _targetTransform = value; }
    public TutorialStep? TutorialStepToWatch { get => _tutorialStep; set => _tutorialStep = value; }
    public float DelaySeconds { get => _delay; set => _delay = value; }
    public bool Status { get => _status; set => _status = value; }

    protected override TutorialStep? StartStep => _tutorialStep;
    protected override float Delay => _delay;

    protected override void OnStepStartedAtOnce() => _active = true;

    protected override void OnDelayedStart()
    {
        if (_targetTransform != null) _targetTransform.SetActive(_status);
    }

    protected override void OnDelayedEnd()
    {
        // Sets the opposite of _status, not the state found at the start: with _status true, a
        // target that was already on ends up off.
        if (_targetTransform != null) _targetTransform.SetActive(!_status);
        _active = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Also covers a disable during the delay, since _active is set before it.
        if (_active) EndNow();
    }
}
