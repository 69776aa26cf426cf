/*
 * Passes its inspector values to the delayed watcher base through StartStep and Delay, and
 * supplies the two actions that go with them: one asks the shared HighlightUI to focus the
 * element, the other releases it.
 */
using Engine;

/// <summary>Focuses one interface element shortly after its step starts and lets it go when the step ends.</summary>
public class ItemHighlighter : DelayedTutorialStepWatcher
{
    [SerializeField] Transform? _highlightableTransform;
    [SerializeField] TutorialStep? _tutorialStep;
    [SerializeField] float _delay = 0.1f;

    public Transform? HighlightableTransform { get => _highlightableTransform; set => _highlightableTransform = value; }
    public TutorialStep? TutorialStepToWatch { get => _tutorialStep; set => _tutorialStep = value; }
    public float DelaySeconds { get => _delay; set => _delay = value; }

    protected override TutorialStep? StartStep => _tutorialStep;
    protected override float Delay => _delay;

    protected override void OnDelayedStart()
    {
        var highlight = HighlightUI.Instance;
        if (highlight != null && _highlightableTransform != null) highlight.Highlight(_highlightableTransform);
    }

    /// <summary>
    /// Asks for the release even when OnDelayedStart had no element to focus; the call names no
    /// target.
    /// </summary>
    protected override void OnDelayedEnd()
    {
        var highlight = HighlightUI.Instance;
        if (highlight != null) highlight.StopHighlight();
    }
}
