using Engine;

/// <summary>Focuses an interface element and taps the tutorial hand on it while its step runs.</summary>
public class HighlightTransformAndArrowOnTutorial : DelayedTutorialStepWatcher
{
    [SerializeField] Transform? _highlightableTransform;
    [SerializeField] TutorialStep? _tutorialStep;
    [SerializeField] float _delay = 0.1f;

    // Set in the designer's layout; nothing reads it.
    [SerializeField] Vector3 _localPosition = Vector3.zero;

    Sequence? _clickAnimSeq;

    public Transform? HighlightableTransform { get => _highlightableTransform; set => _highlightableTransform = value; }
    public TutorialStep? TutorialStepToWatch { get => _tutorialStep; set => _tutorialStep = value; }
    public float DelaySeconds { get => _delay; set => _delay = value; }

    /// <summary>The running tap loop; none before the first start.</summary>
    public Sequence? ClickAnimSeq => _clickAnimSeq;

    protected override TutorialStep? StartStep => _tutorialStep;
    protected override float Delay => _delay;

    protected override void OnDelayedStart()
    {
        if (_highlightableTransform == null) return;
        var highlight = HighlightUI.Instance;
        if (highlight != null) highlight.Highlight(_highlightableTransform);
        _clickAnimSeq = TutorialTapLoop.Restart(_clickAnimSeq, _highlightableTransform, gameObject);
    }

    protected override void OnDelayedEnd()
    {
        if (_clickAnimSeq != null && _clickAnimSeq.IsActive()) _clickAnimSeq.Kill();
        _clickAnimSeq = null;
        var highlight = HighlightUI.Instance;
        if (highlight != null) highlight.StopHighlight();
        var hand = HandController.Instance;
        if (hand != null) hand.DisableHand();
    }
}
