/*
 * Ties the lighthouse's panel, tutorial steps and range to the ship, the close button and the
 * upgrade data. LighthouseArea displays the LighthouseVM panel when the ship enters and hides it
 * when the ship leaves. The panel completes the go-to step when its scale-up ends, and shows
 * tooltips as the description and close steps start. LighthouseFOWController holds no reference to
 * the panel: it listens to the range upgradable it gets from the upgrade manager and turns each
 * new value into collider and fog settings, at once or when its close step ends.
 */
using System;
using System.Collections;
using Engine;

/// <summary>Marks the lighthouse in the scene.</summary>
public class Lighthouse : Behaviour { }

/// <summary>
/// The lighthouse's area: the ship coming to it shows the lighthouse panel. While the tutorial sends the player
/// here, a pulsing indicator and a tooltip show the way.
/// </summary>
public class LighthouseArea : GuidedArea
{
    public const string GoToLighthouseText = "Go to lighthouse!";
    public const float IndicatorPulseScale = 0.95f, IndicatorPulseDuration = 0.5f;

    [SerializeField] LighthouseVM _lighthouseVM;
    [SerializeField] Transform? _tutorialIndicator;
    [SerializeField] TutorialStep? _goToLighthouseTutorial;

    /// <summary>The lighthouse panel was shown because the ship reached the lighthouse.</summary>
    public static Action? OnLighthousePanelActivatedStatic;

    public LighthouseVM LighthouseVM { get => _lighthouseVM; set => _lighthouseVM = value; }
    public Transform? TutorialIndicator { get => _tutorialIndicator; set => _tutorialIndicator = value; }
    public TutorialStep? GoToLighthouseTutorial { get => _goToLighthouseTutorial; set => _goToLighthouseTutorial = value; }

    /// <summary>
    /// These four overrides feed the tutorial guidance in the base class; the step and the
    /// indicator may be null when the scene sets none.
    /// </summary>
    protected override TutorialStep? GoToStep => _goToLighthouseTutorial;
    protected override Transform? Indicator => _tutorialIndicator;
    protected override string GoToText => GoToLighthouseText;
    protected override (float Scale, float Duration) IndicatorPulse => (IndicatorPulseScale, IndicatorPulseDuration);

    public override void EnterArea()
    {
        if (_lighthouseVM != null) _lighthouseVM.DisplayPanel();
        OnLighthousePanelActivatedStatic?.Invoke();
    }

    public override void ExitArea()
    {
        if (_lighthouseVM != null) _lighthouseVM.HidePanel();
    }
}

/// <summary>
/// The lighthouse panel, which sells the range upgrades. It completes the tutorial's go-to step once it has
/// scaled up, follows the description and close steps while shown, and cannot be closed during the description.
/// </summary>
public class LighthouseVM : ScaleUpDisplayPromptVM
{
    public const string DescriptionText = "You can upgrade your area!";
    public const string CloseText = "Close this panel to continue";
    public const float CloseTooltipDelay = 0.2f;

    [SerializeField] TutorialStep? _lighthouseDescriptionStep;
    [SerializeField] TutorialStep? _lighthouseCloseTutorialStep;
    [SerializeField] TutorialStep? _goToLighthouseTutorial;
    Sequence _clickAnimSeq = Tween.Sequence();

    /// <summary>
    /// The steps whose events are subscribed to now, or null. Unsubscribing goes through these and
    /// not the serialized fields, so it reaches the right step even if a property is reassigned
    /// while the panel is shown.
    /// </summary>
    TutorialStep? _description, _close;
    bool _listeningToScaleUp;

    public TutorialStep? LighthouseDescriptionStep { get => _lighthouseDescriptionStep; set => _lighthouseDescriptionStep = value; }
    public TutorialStep? LighthouseCloseTutorialStep { get => _lighthouseCloseTutorialStep; set => _lighthouseCloseTutorialStep = value; }
    public TutorialStep? GoToLighthouseTutorial { get => _goToLighthouseTutorial; set => _goToLighthouseTutorial = value; }

    protected override void StartCustomActions()
    {
        // The flag keeps a repeated call from adding the handler twice, which would run ScaledUp
        // twice for one scale-up.
        if (_listeningToScaleUp) return;
        _listeningToScaleUp = true;
        ScaleUpCompleted += ScaledUp;
    }

    protected override void OnDestroyCustomActions()
    {
        if (_listeningToScaleUp) ScaleUpCompleted -= ScaledUp;
        _listeningToScaleUp = false;
        // The steps are separate objects that can outlive the panel, so a panel destroyed while
        // shown must take its handlers off them here.
        DropStepSubscriptions();
    }

    void ScaledUp()
    {
        // The active check keeps later openings of the panel, outside this step, from completing
        // it again.
        if (_goToLighthouseTutorial != null && _goToLighthouseTutorial.IsStepActive) _goToLighthouseTutorial.CompleteStep();
    }

    protected override void CustomDisplayPanelAction()
    {
        // Dropping first makes a second display without a hide in between harmless: each handler
        // is attached once, so one step start gives one tooltip.
        DropStepSubscriptions();
        if (_lighthouseDescriptionStep != null)
        {
            _description = _lighthouseDescriptionStep;
            _description.OnStart += DescriptionStarted;
            _description.OnEnd += HideTooltip;
        }
        if (_lighthouseCloseTutorialStep != null)
        {
            _close = _lighthouseCloseTutorialStep;
            _close.OnStart += CloseStarted;
            _close.OnEnd += HideTooltip;
        }
    }

    protected override void CustomHidePanelAction()
    {
        if (_close != null)
        {
            _close.OnStart -= CloseStarted;
            _close.OnEnd -= HideTooltip;
            // The OnEnd handler has just been removed, so a close step still running could no
            // longer take its tooltip down; it is hidden here instead.
            if (_close.IsStepActive) HideTooltip();
            _close = null;
        }
        if (_description != null)
        {
            _description.OnStart -= DescriptionStarted;
            _description.OnEnd -= HideTooltip;
            _description = null;
        }
        _clickAnimSeq.Kill();
    }

    /// <summary>
    /// Only detaches and forgets the steps; unlike CustomHidePanelAction it leaves the tooltip and
    /// the sequence alone. Null fields make a repeated call do nothing.
    /// </summary>
    void DropStepSubscriptions()
    {
        if (_close != null)
        {
            _close.OnStart -= CloseStarted;
            _close.OnEnd -= HideTooltip;
            _close = null;
        }
        if (_description != null)
        {
            _description.OnStart -= DescriptionStarted;
            _description.OnEnd -= HideTooltip;
            _description = null;
        }
    }

    void DescriptionStarted()
    {
        _clickAnimSeq.Kill();
        var tooltip = TooltipTextUI.Instance;
        if (tooltip != null) tooltip.DisplayTooltip(DescriptionText);
    }

    void CloseStarted()
    {
        _clickAnimSeq.Kill();
        StartRoutine(ShowCloseTooltip());
    }

    IEnumerator ShowCloseTooltip()
    {
        // The tooltip instance is looked up after the delay, so one destroyed in the meantime is
        // not used.
        yield return new WaitForSeconds(CloseTooltipDelay);
        var tooltip = TooltipTextUI.Instance;
        if (tooltip != null) tooltip.DisplayTooltip(CloseText);
        _clickAnimSeq = Tween.Sequence();
    }

    static void HideTooltip()
    {
        var tooltip = TooltipTextUI.Instance;
        if (tooltip != null) tooltip.HideTooltip();
    }

    /// <summary>Closes the panel, except while the description step runs.</summary>
    public override void OnClickCloseButton()
    {
        // Returning before the base call swallows the click. With no description step set, the
        // button works at all times.
        if (_lighthouseDescriptionStep != null && _lighthouseDescriptionStep.IsStepActive) return;
        base.OnClickCloseButton();
    }
}

/// <summary>
/// Widens the lighthouse's ring of colliders and the hole in the fog with its range upgrade. During the tutorial's
/// range step the widening waits for the panel-close step to end.
/// </summary>
public class LighthouseFOWController : Behaviour
{
    /// <summary>The fog material's hole radius per unit of range, in the fog mesh's own units.</summary>
    public const float FogRadiusPerRange = 0.00033f;

    [SerializeField] Upgradable? _lighthouseRangeUpgradable;
    [SerializeField] EAttributeCategory _attributeCategory = EAttributeCategory.LIGHTHOUSE;
    [SerializeField] EUpgradable _speedUpgradableType = EUpgradable.LIGHTHOUSE_RANGE;
    [SerializeField] AreaCollider _battleArea;
    [SerializeField] MeshRenderer _fogMesh;
    [SerializeField] float _smoothness = 0.02f;
    [SerializeField] TutorialStep? _rangeUpgradeStep;
    [SerializeField] TutorialStep? _closeLighthousePanel;
    [SerializeField] float _range;

    /// <summary>
    /// The upgradable whose OnUpgraded is attached, kept so that OnDestroy detaches from that same
    /// object.
    /// </summary>
    Upgradable? _subscribed;
    /// <summary>
    /// The step whose end applies a postponed range; non-null means UpdateRange is already attached
    /// to it.
    /// </summary>
    TutorialStep? _waitingOn;

    public AreaCollider BattleArea { get => _battleArea; set => _battleArea = value; }
    public MeshRenderer FogMesh { get => _fogMesh; set => _fogMesh = value; }
    public float Smoothness { get => _smoothness; set => _smoothness = value; }
    public TutorialStep? RangeUpgradeStep { get => _rangeUpgradeStep; set => _rangeUpgradeStep = value; }
    public TutorialStep? CloseLighthousePanel { get => _closeLighthousePanel; set => _closeLighthousePanel = value; }
    public float Range => _range;

    protected override void Start()
    {
        var manager = UpgradableManager.Instance;
        _lighthouseRangeUpgradable = manager == null ? null : manager.GetUpgradable(_attributeCategory, _speedUpgradableType);
        // Without an upgradable nothing is applied or subscribed, and the range keeps its
        // serialized value.
        if (_lighthouseRangeUpgradable == null) return;
        // Applies the level already reached, since OnUpgraded only reports later upgrades.
        SetRange(GameConfigManager.Instance!.GetAttributeUpgradeValue(_attributeCategory, _lighthouseRangeUpgradable.UpgradableTrackData));
        _subscribed = _lighthouseRangeUpgradable;
        _subscribed.OnUpgraded += Upgraded;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnUpgraded -= Upgraded;
        _subscribed = null;
        if (_waitingOn != null) _waitingOn.OnEnd -= UpdateRange;
        _waitingOn = null;
    }

    /// <summary>Remembers the range and rebuilds the ring and the fog hole for it.</summary>
    public void SetRange(float range)
    {
        _range = range;
        // The spacing of the ring follows the range. With smoothness 0.02 and range 25 the
        // arguments are 15 + 25 = 40, (int)62.5 = 62 and 2.5; the cast drops the fraction.
        if (_battleArea != null) _battleArea.SetColliders(_smoothness * 750f + range, (int)(range * 150f / 60f), range * 6f / 60f);
        // A range of 60 gives a hole radius of 60 * 0.00033 = 0.0198. The value is written to the
        // shared material, so whatever else draws with that material sees it too.
        if (_fogMesh != null && _fogMesh.sharedMaterial != null) _fogMesh.sharedMaterial.SetFloat(ShaderCatalog.HoleRadiusProperty, range * FogRadiusPerRange);
    }

    /// <summary>Applies the remembered range.</summary>
    public void UpdateRange() => SetRange(_range);

    void Upgraded(UpgradableTrackData record)
    {
        // The new range is stored before the tutorial check, so a postponed UpdateRange finds it
        // in the field.
        _range = GameConfigManager.Instance!.GetAttributeUpgradeValue(EAttributeCategory.LIGHTHOUSE, record);
        if (_rangeUpgradeStep == null || !_rangeUpgradeStep.IsStepActive)
        {
            UpdateRange();
            return;
        }
        // Several upgrades during the wait need just one subscription: each overwrites the stored
        // range, and the step's end applies the latest.
        if (_closeLighthousePanel != null && _waitingOn == null)
        {
            _waitingOn = _closeLighthousePanel;
            _waitingOn.OnEnd += UpdateRange;
        }
    }
}
