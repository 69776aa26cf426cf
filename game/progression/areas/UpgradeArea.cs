using System;
using Engine;

/// <summary>
/// The upgrade island's area: the ship coming to it shows the ship-upgrade panel, leaving it hides the panel.
/// While the tutorial has not sent the player here yet, the island is hidden; the step that does shows it with a
/// pulsing indicator and its tooltip.
/// </summary>
public class UpgradeArea : GuidedArea
{
    public const string GoToUpgradeIslandText = "Go to Upgrade Island!";

    /// <summary>The indicator's pulse: its scale and the seconds of one way.</summary>
    public const float IndicatorPulseScale = 0.95f, IndicatorPulseDuration = 0.3f;

    [SerializeField] UpgradePanelVM _widgetObject;
    [SerializeField] SphereCollider _triggerCollider;
    [SerializeField] TutorialStep? _goToUpgradeAreaStep;
    [SerializeField] Transform? _tutorialIndicator;

    /// <summary>The upgrade panel was shown because the ship reached the island.</summary>
    public static Action? OnUpgradePanelActivatedStatic;

    public UpgradePanelVM WidgetObject { get => _widgetObject; set => _widgetObject = value; }
    public SphereCollider TriggerCollider { get => _triggerCollider; set => _triggerCollider = value; }
    public TutorialStep? GoToUpgradeAreaStep { get => _goToUpgradeAreaStep; set => _goToUpgradeAreaStep = value; }
    public Transform? TutorialIndicator { get => _tutorialIndicator; set => _tutorialIndicator = value; }

    protected override TutorialStep? GoToStep => _goToUpgradeAreaStep;
    protected override Transform? Indicator => _tutorialIndicator;
    protected override string GoToText => GoToUpgradeIslandText;
    protected override (float Scale, float Duration) IndicatorPulse => (IndicatorPulseScale, IndicatorPulseDuration);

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

    protected override void StepStarted()
    {
        gameObject.SetActive(true);
        base.StepStarted();
    }
}
