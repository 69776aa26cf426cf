/*
 * Ties one tutorial step to the shared tutorial pointer: the step's start aims the pointer at the
 * target through QuestPointerManager, and its end hides the pointer.
 */
using Engine;

/// <summary>Shows the tutorial pointer on a target while a tutorial step runs.</summary>
public class QuestPointerTutorialHandler : Behaviour
{
    [SerializeField] TutorialStep? _tutorialStep;
    [SerializeField] Transform? _targetTransform;
    /// <summary>
    /// The step that Awake hooked, kept so that OnDestroy unsubscribes from it even if TutorialStep
    /// was reassigned.
    /// </summary>
    TutorialStep? _subscribed;

    public TutorialStep? TutorialStep { get => _tutorialStep; set => _tutorialStep = value; }
    public Transform? TargetTransform { get => _targetTransform; set => _targetTransform = value; }

    /// <summary>
    /// The step must be set before this runs; the target may come later, as it is read when the
    /// step starts.
    /// </summary>
    protected override void Awake()
    {
        if (_tutorialStep == null) return;
        _subscribed = _tutorialStep;
        _subscribed.OnStart += StepStarted;
        _subscribed.OnEnd += StepEnded;
    }

    protected override void OnDestroy()
    {
        if (_subscribed == null) return;
        _subscribed.OnStart -= StepStarted;
        _subscribed.OnEnd -= StepEnded;
        _subscribed = null;
    }

    void StepStarted()
    {
        var manager = QuestPointerManager.Instance;
        if (manager != null && _targetTransform != null) manager.UpdateTutorialPointer(_targetTransform);
    }

    void StepEnded()
    {
        var manager = QuestPointerManager.Instance;
        if (manager != null) manager.HideTutorialPointer();
    }
}
