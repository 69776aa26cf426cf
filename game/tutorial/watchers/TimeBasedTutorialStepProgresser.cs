using Engine;

/// <summary>Completes its step a set time after the step starts, if the step is still running then.</summary>
public class TimeBasedTutorialStepProgresser : DelayedTutorialStepWatcher
{
    [SerializeField] TutorialStep? _tutorialStep;
    [SerializeField] float _duration = 1f;

    public TutorialStep? TutorialStepToWatch { get => _tutorialStep; set => _tutorialStep = value; }
    public float Duration { get => _duration; set => _duration = value; }

    protected override TutorialStep? StartStep => _tutorialStep;
    protected override float Delay => _duration;

    protected override void OnDelayedStart()
    {
        if (_tutorialStep != null && _tutorialStep.IsStepActive) _tutorialStep.CompleteStep();
    }

    protected override void OnDelayedEnd()
    {
        var highlight = HighlightUI.Instance;
        if (highlight != null) highlight.StopHighlight();
    }
}
