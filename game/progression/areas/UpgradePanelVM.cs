/*
 * Ties the panel's show, hide and scale-up hooks to three optional tutorial steps, any of which
 * may be null. Showing the panel catches up with a description or close step that is already
 * active, then listens to both for later starts and ends. Hiding or destroying it drops those
 * listeners, and _subscribedToSteps keeps adding and removing in balance. The go-to step is
 * handled apart from these: it is completed from ScaleUpCompleted, which stays subscribed from
 * start-up until destruction.
 */
using Engine;
using Utils = CVFramework.Utilities.Utilities;

/// <summary>
/// The ship-upgrade panel: a scale-up prompt holding the upgrade rows. While it is shown it follows the tutorial's
/// panel steps with their tooltips, and the step that led the player to the island ends once the panel has
/// finished scaling up.
/// </summary>
public class UpgradePanelVM : ScaleUpDisplayPromptVM
{
    public const string DescriptionText = "You can upgrade your ship!";
    public const string CloseText = "Close this panel to continue";

    /// <summary>Seconds after the close step starts before its tooltip shows.</summary>
    public const float CloseTooltipDelay = 0.2f;

    [SerializeField] TutorialStep? _upgradePanelDescriptionStep;
    [SerializeField] TutorialStep? _upgradePanelCloseTutorialStep;
    [SerializeField] TutorialStep? _goToUpgradeIslandTutorial;

    /// <summary>
    /// True from the end of CustomDisplayPanelAction until UnsubscribeSteps runs, so the step
    /// handlers are attached at most once.
    /// </summary>
    bool _subscribedToSteps;

    public TutorialStep? UpgradePanelDescriptionStep { get => _upgradePanelDescriptionStep; set => _upgradePanelDescriptionStep = value; }
    public TutorialStep? UpgradePanelCloseTutorialStep { get => _upgradePanelCloseTutorialStep; set => _upgradePanelCloseTutorialStep = value; }
    public TutorialStep? GoToUpgradeIslandTutorial { get => _goToUpgradeIslandTutorial; set => _goToUpgradeIslandTutorial = value; }

    protected override void StartCustomActions()
    {
        base.StartCustomActions();
        ScaleUpCompleted += OnScaleUpCompleted;
    }

    protected override void OnDestroyCustomActions()
    {
        base.OnDestroyCustomActions();
        ScaleUpCompleted -= OnScaleUpCompleted;
        UnsubscribeSteps();
    }

    protected override void CustomDisplayPanelAction()
    {
        // A step that became active before the panel was shown raised OnStart with no handler
        // attached here, so its start handler is called by hand.
        if (_upgradePanelDescriptionStep != null && _upgradePanelDescriptionStep.IsStepActive) DescriptionStarted();
        if (_upgradePanelCloseTutorialStep != null && _upgradePanelCloseTutorialStep.IsStepActive) CloseStarted();
        // Dropping earlier handlers first keeps a second show without a hide between from
        // attaching them twice, which would run each handler twice per event.
        UnsubscribeSteps();
        if (_upgradePanelDescriptionStep != null)
        {
            _upgradePanelDescriptionStep.OnStart += DescriptionStarted;
            _upgradePanelDescriptionStep.OnEnd += DescriptionEnded;
        }
        if (_upgradePanelCloseTutorialStep != null)
        {
            _upgradePanelCloseTutorialStep.OnStart += CloseStarted;
            _upgradePanelCloseTutorialStep.OnEnd += CloseEnded;
        }
        _subscribedToSteps = true;
    }

    // Closing the panel, by its button or a tap beside it, is what the close step asks for.
    protected override void CustomHidePanelAction()
    {
        // The step is completed while CloseEnded is still attached, so an OnEnd raised by
        // CompleteStep can still hide the tooltip and the hand; unsubscribing first would lose
        // that.
        if (_upgradePanelCloseTutorialStep != null && _upgradePanelCloseTutorialStep.IsStepActive) _upgradePanelCloseTutorialStep.CompleteStep();
        UnsubscribeSteps();
    }

    void UnsubscribeSteps()
    {
        // Hide and destroy both come here, so a panel hidden before it is destroyed makes the
        // second call do nothing.
        if (!_subscribedToSteps) return;
        _subscribedToSteps = false;
        if (_upgradePanelDescriptionStep != null)
        {
            _upgradePanelDescriptionStep.OnStart -= DescriptionStarted;
            _upgradePanelDescriptionStep.OnEnd -= DescriptionEnded;
        }
        if (_upgradePanelCloseTutorialStep != null)
        {
            _upgradePanelCloseTutorialStep.OnStart -= CloseStarted;
            _upgradePanelCloseTutorialStep.OnEnd -= CloseEnded;
        }
    }

    void OnScaleUpCompleted()
    {
        // The active check lets the panel be opened again later, or before the step runs, without
        // completing the step.
        if (_goToUpgradeIslandTutorial != null && _goToUpgradeIslandTutorial.IsStepActive) _goToUpgradeIslandTutorial.CompleteStep();
    }

    void DescriptionStarted() => ShowTooltip(DescriptionText);

    void DescriptionEnded() => HideTooltip();

    void CloseStarted() => Utils.WaitForSeconds(this, CloseTooltipDelay, () => ShowTooltip(CloseText));

    void CloseEnded()
    {
        var hand = HandController.Instance;
        if (hand != null) hand.DisableHand();
        HideTooltip();
    }

    static void ShowTooltip(string text)
    {
        var tooltip = TooltipTextUI.Instance;
        if (tooltip != null) tooltip.DisplayTooltip(text);
    }

    static void HideTooltip()
    {
        var tooltip = TooltipTextUI.Instance;
        if (tooltip != null) tooltip.HideTooltip();
    }
}
