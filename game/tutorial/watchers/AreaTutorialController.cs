/*
 * Ties a tooltip and a looping scale pulse to the start and end events of one tutorial step. Awake
 * subscribes and also catches up with a step that is already running; OnDestroy unsubscribes. The
 * tooltip itself belongs to the shared TooltipTextUI, so it is looked up at each event.
 */
using Engine;

/// <summary>
/// Shows a tooltip and a pulsing indicator for as long as its step runs. Unlike the other watchers it follows
/// the step from its creation to its destruction and acts without delay.
/// </summary>
public class AreaTutorialController : Behaviour
{
    public const float IndicatorPulseScale = 0.95f;
    public const float IndicatorPulseDuration = 0.3f;

    [SerializeField] TutorialStep? _upgradePanelDescriptionStep;
    [SerializeField] Transform? _tutorialIndicator;
    [SerializeField] string _tooltipText = "";

    TutorialStep? _watched;

    public TutorialStep? Step { get => _upgradePanelDescriptionStep; set => _upgradePanelDescriptionStep = value; }
    public Transform? TutorialIndicator { get => _tutorialIndicator; set => _tutorialIndicator = value; }
    public string TooltipText { get => _tooltipText; set => _tooltipText = value ?? ""; }

    protected override void Awake()
    {
        // Remembers the step subscribed to, so OnDestroy detaches from that one even if Step is
        // reassigned meanwhile.
        _watched = _upgradePanelDescriptionStep;
        if (_watched == null) return;
        // A step that is already active has raised OnStart before this object listened, so its
        // start is handled here.
        if (_watched.IsStepActive) OnStepStarted();
        _watched.OnStart += OnStepStarted;
        _watched.OnEnd += OnStepEnded;
    }

    protected override void OnDestroy()
    {
        if (_watched == null) return;
        _watched.OnStart -= OnStepStarted;
        _watched.OnEnd -= OnStepEnded;
        _watched = null;
    }

    void OnStepStarted()
    {
        var tooltip = TooltipTextUI.Instance;
        if (tooltip != null) tooltip.DisplayTooltip(_tooltipText);
        if (_tutorialIndicator == null) return;
        _tutorialIndicator.gameObject.SetActive(true);
        // StartStep can run again for the same step when a game phase starts; killing the old loop
        // keeps two pulses from competing.
        Tween.Kill(_tutorialIndicator);
        _tutorialIndicator.TweenScale(IndicatorPulseScale, IndicatorPulseDuration)
            .SetLoops(-1, LoopType.Yoyo).SetLink(_tutorialIndicator.gameObject);
    }

    void OnStepEnded()
    {
        if (_tutorialIndicator != null) _tutorialIndicator.gameObject.SetActive(false);
        // CompleteStep raises OnEnd before the manager starts the next step, so this hide precedes
        // the next step's tooltip.
        var tooltip = TooltipTextUI.Instance;
        if (tooltip != null) tooltip.HideTooltip();
    }
}
