using Engine;

/// <summary>Taps the tutorial hand on a target shortly after its step starts, until the step ends.</summary>
public class TutorialItemPointer : DelayedTutorialStepWatcher
{
    [SerializeField] Transform? _targetTransform;
    [SerializeField] TutorialStep? _tutorialStep;
    [SerializeField] float _delay = 0.1f;

    Sequence? _clickAnimSeq;

    public Transform? TargetTransform { get => _targetTransform; set => _targetTransform = value; }
    public TutorialStep? TutorialStepToWatch { get => _tutorialStep; set => _tutorialStep = value; }
    public float DelaySeconds { get => _delay; set => _delay = value; }

    /// <summary>The running tap loop; none before the first start.</summary>
    public Sequence? ClickAnimSeq => _clickAnimSeq;

    protected override TutorialStep? StartStep => _tutorialStep;
    protected override float Delay => _delay;

    protected override void OnDelayedStart()
    {
        if (_targetTransform == null) return;
        _clickAnimSeq = TutorialTapLoop.Restart(_clickAnimSeq, _targetTransform, gameObject);
    }

    protected override void OnDelayedEnd()
    {
        TutorialTapLoop.Stop(_clickAnimSeq);
        _clickAnimSeq = null;
    }
}
