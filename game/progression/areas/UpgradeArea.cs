using System;
using Engine;

/// <summary>
/// The upgrade island's area: the ship coming to it shows the ship-upgrade panel, leaving it hides the panel.
/// While the tutorial has not sent the player here yet, the island is hidden; the step that does shows it with a
/// pulsing indicator and its tooltip.
/// </summary>
public class UpgradeArea : BaseArea
{
    public const string GoToUpgradeIslandText = "Go to Upgrade Island!";

    /// <summary>The indicator's pulse: its scale and the seconds of one way.</summary>
    public const float IndicatorPulseScale = 0.95f, IndicatorPulseDuration = 0.3f;

    [SerializeField] UpgradePanelVM _widgetObject;
    [SerializeField] SphereCollider _triggerCollider;
    [SerializeField] TutorialStep? _goToUpgradeAreaStep;
    [SerializeField] Transform? _tutorialIndicator;

    TutorialStep? _subscribedStep;

    /// <summary>The upgrade panel was shown because the ship reached the island.</summary>
    public static Action? OnUpgradePanelActivatedStatic;

    public UpgradePanelVM WidgetObject { get => _widgetObject; set => _widgetObject = value; }
    public SphereCollider TriggerCollider { get => _triggerCollider; set => _triggerCollider = value; }
    public TutorialStep? GoToUpgradeAreaStep { get => _goToUpgradeAreaStep; set => _goToUpgradeAreaStep = value; }
    public Transform? TutorialIndicator { get => _tutorialIndicator; set => _tutorialIndicator = value; }

    protected override void Awake()
    {
        if (_goToUpgradeAreaStep == null) return;
        _subscribedStep = _goToUpgradeAreaStep;
        _subscribedStep.OnStart += StepStarted;
        _subscribedStep.OnEnd += StepEnded;
    }

    protected override void OnDestroy()
    {
        if (_subscribedStep == null) return;
        _subscribedStep.OnStart -= StepStarted;
        _subscribedStep.OnEnd -= StepEnded;
        _subscribedStep = null;
    }

    protected override void Start()
    {
        bool stepDone = _goToUpgradeAreaStep != null && _goToUpgradeAreaStep.IsTutorialCompleted;
        if (!stepDone && !TutorialManager.IsTutorialCompleted) gameObject.SetActive(false);
    }

    public override void EnterArea()
    {
        if (_widgetObject != null) _widgetObject.DisplayPanel();
        OnUpgradePanelActivatedStatic?.Invoke();
    }

    public override void ExitArea()
    {
        if (_widgetObject != null) _widgetObject.HidePanel();
    }

    void StepStarted()
    {
        gameObject.SetActive(true);
        if (_tutorialIndicator != null)
        {
            _tutorialIndicator.gameObject.SetActive(true);
            Tween.Kill(_tutorialIndicator, false);
            _tutorialIndicator.TweenScale(IndicatorPulseScale, IndicatorPulseDuration).SetLoops(-1, LoopType.Yoyo).SetLink(_tutorialIndicator.gameObject);
        }
        var tooltip = TooltipTextUI.Instance;
        if (tooltip != null) tooltip.DisplayTooltip(GoToUpgradeIslandText);
    }

    void StepEnded()
    {
        var tooltip = TooltipTextUI.Instance;
        if (tooltip != null) tooltip.HideTooltip();
        if (_tutorialIndicator != null) _tutorialIndicator.gameObject.SetActive(false);
    }
}
