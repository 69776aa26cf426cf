/*
 * Runs the offer that comes before a battle. Entering the area hands its enemy to the prompt found
 * through BattleVM and shows it; accepting passes that enemy to the BattleManager and hides the
 * prompt. The manager's events switch the area's sprite and trigger off when a battle starts and
 * on again when the battle screen closes. The prompt also serves the tutorial: being enabled
 * completes the step of going to the area, hiding completes the step of accepting, and in between
 * a looping hand points at the accept button.
 */
using System;
using System.Collections;
using CVUI;
using Engine;

/// <summary>The place where a battle is offered: the ship reaching it opens the offer prompt for its enemy.</summary>
public class BattleOfferArea : BaseArea
{
    [SerializeField] Fightable _enemyShip;
    [SerializeField] Collider _triggerCollider;
    [SerializeField] GameObject _offerAreaSprite;

    /// <summary>
    /// Keeps the manager that Awake subscribed to, so OnDestroy detaches from that same object
    /// instead of looking up the instance again.
    /// </summary>
    BattleManager? _battles;

    /// <summary>An offer prompt opened.</summary>
    public static Action? OnBattleOfferPanelActivatedStatic;

    public Fightable EnemyShip { get => _enemyShip; set => _enemyShip = value; }
    public Collider TriggerCollider { get => _triggerCollider; set => _triggerCollider = value; }
    public GameObject OfferAreaSprite { get => _offerAreaSprite; set => _offerAreaSprite = value; }

    protected override void Awake()
    {
        _battles = BattleManager.Instance;
        // Nothing here subscribes later, so the manager must already exist when the area awakes
        // for the area to switch with battles.
        if (_battles == null) return;
        _battles.OnBattleStart += SwitchOff;
        _battles.OnBattleScreenClose += SwitchOn;
    }

    protected override void OnDestroy()
    {
        if (_battles != null)
        {
            _battles.OnBattleStart -= SwitchOff;
            _battles.OnBattleScreenClose -= SwitchOn;
        }
        _battles = null;
    }

    public override void EnterArea()
    {
        var vm = BattleVM.Instance;
        if (vm == null || vm.BattleOfferPrompt == null || _enemyShip == null) return;
        // The enemy is set before the panel is displayed, so its card is already filled in when
        // the prompt appears.
        vm.BattleOfferPrompt.SetEnemyShip(_enemyShip);
        vm.BattleOfferPrompt.DisplayPanel();
        OnBattleOfferPanelActivatedStatic?.Invoke();
        // Only an EnemyShip whose type is Enemy and which is patrolling at this moment is stopped;
        // other opponents still get the offer but are left as they are.
        if (_enemyShip.FightableType == EPlayerType.Enemy && _enemyShip is EnemyShip ship && ship.PatrolState != null && ship.PatrolState.IsPatrolling)
            ship.PatrolState.StopPatrol();
    }

    public override void ExitArea()
    {
        var vm = BattleVM.Instance;
        if (vm != null && vm.BattleOfferPrompt != null) vm.BattleOfferPrompt.HidePanel();
        var battles = BattleManager.Instance;
        // Leaving while a battle runs must not send the enemy back on patrol in the middle of the
        // fight. A missing manager counts as no battle, so the patrol resumes.
        bool fighting = battles != null && battles.BattleStatus == EBattleStatus.Battle;
        if (!fighting && _enemyShip != null && _enemyShip.FightableType == EPlayerType.Enemy && _enemyShip is EnemyShip ship && ship.PatrolState != null)
            ship.PatrolState.StartPatrol();
    }

    void SwitchOff()
    {
        if (_offerAreaSprite != null) _offerAreaSprite.SetActive(false);
        if (_triggerCollider != null) _triggerCollider.enabled = false;
    }

    void SwitchOn()
    {
        if (_offerAreaSprite != null) _offerAreaSprite.SetActive(true);
        if (_triggerCollider != null) _triggerCollider.enabled = true;
    }
}

/// <summary>Holds the scene's battle offer prompt.</summary>
public class BattleVM : Singleton<BattleVM>
{
    [SerializeField] BattleOfferPrompt _battleOfferPrompt;

    public BattleOfferPrompt BattleOfferPrompt { get => _battleOfferPrompt; set => _battleOfferPrompt = value; }
}

/// <summary>The card of one side on the offer prompt: icon, experience fill and level.</summary>
public class KeelwardVM : WidgetBase
{
    [SerializeField] Image _fightableIcon;
    [SerializeField] Image _image;
    [SerializeField] Text _levelTMP;

    public Image FightableIcon { get => _fightableIcon; set => _fightableIcon = value; }
    public Image FillImage { get => _image; set => _image = value; }
    public Text LevelText { get => _levelTMP; set => _levelTMP = value; }

    /// <summary>
    /// The value goes straight into the image's fill, so callers pass a share of the level from 0
    /// to 1, not raw experience points.
    /// </summary>
    public void SetVisuals(int level, float currentLevelValue, Sprite icon)
    {
        if (_image != null) _image.fillAmount = currentLevelValue;
        if (_levelTMP != null) _levelTMP.text = EnemyShip.LevelPrefix + level;
        // A null icon leaves the sprite already on the card, which lets the caller pass on a
        // ship's missing icon.
        if (_fightableIcon != null && icon != null) _fightableIcon.sprite = icon;
    }
}

/// <summary>The offer of a battle: both sides' cards and the accept button.</summary>
public class BattleOfferPrompt : ScaleUpDisplayPromptVM
{
    public const string StartFightingText = "Start Fighting!";
    public const float HintDelay = 0.2f;

    [SerializeField] KeelwardVM _playerVM;
    [SerializeField] KeelwardVM _enemyVM;
    [SerializeField] ButtonWidget _acceptButton;
    [SerializeField] Fightable _ship;
    [SerializeField] TutorialStep? _goToBattleOfferAreaStep;
    [SerializeField] TutorialStep? _acceptBattleOfferStep;
    Sequence? _clickAnimSeq;
    /// <summary>
    /// Remembers which step the handlers were added to: the property can be reassigned later, and
    /// removing them from another step would leave this prompt attached to the first.
    /// </summary>
    TutorialStep? _subscribedAcceptStep;

    public KeelwardVM PlayerVM { get => _playerVM; set => _playerVM = value; }
    public KeelwardVM EnemyVM { get => _enemyVM; set => _enemyVM = value; }
    public ButtonWidget AcceptButton { get => _acceptButton; set => _acceptButton = value; }
    public Fightable Ship => _ship;
    public TutorialStep? GoToBattleOfferAreaStep { get => _goToBattleOfferAreaStep; set => _goToBattleOfferAreaStep = value; }
    public TutorialStep? AcceptBattleOfferStep { get => _acceptBattleOfferStep; set => _acceptBattleOfferStep = value; }

    protected override void CreationStep()
    {
        base.CreationStep();
        if (_acceptButton != null)
        {
            var button = _acceptButton.Button;
            if (button != null) button.onClick.AddListener(Accept);
        }
        if (_acceptBattleOfferStep != null)
        {
            _subscribedAcceptStep = _acceptBattleOfferStep;
            _subscribedAcceptStep.OnStart += HintLater;
            _subscribedAcceptStep.OnEnd += EndHint;
            // A step that became active before this point has already raised its start, so the
            // hint is launched directly here.
            if (_acceptBattleOfferStep.IsStepActive) CoroutineRunner.Instance.StartRoutineFor(this, HintAfterDelay());
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_subscribedAcceptStep != null)
        {
            _subscribedAcceptStep.OnStart -= HintLater;
            _subscribedAcceptStep.OnEnd -= EndHint;
        }
        _subscribedAcceptStep = null;
    }

    /// <summary>
    /// The player's card is refilled each time the prompt is enabled, so it shows the level and
    /// experience of that moment. The enemy's card is filled separately by SetEnemyShip.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        var experience = ExperienceManager.Instance;
        var battles = BattleManager.Instance;
        if (_playerVM != null && experience != null)
        {
            var data = experience.GetExperienceData();
            int cap = experience.LevelMaxExp;
            // A cap of zero or less gives an empty bar rather than a division by zero.
            float share = cap > 0 ? data.Experience / cap : 0f;
            var icon = battles != null && battles.PlayerShip != null ? battles.PlayerShip.Icon : null;
            _playerVM.SetVisuals(data.Level, share, icon!);
        }
        if (_goToBattleOfferAreaStep != null && _goToBattleOfferAreaStep.IsStepActive) _goToBattleOfferAreaStep.CompleteStep();
    }

    public void SetEnemyShip(Fightable ship)
    {
        // The ship is stored even when null; Accept then starts no battle, and the card keeps its
        // earlier contents.
        _ship = ship;
        if (_enemyVM != null && ship != null) _enemyVM.SetVisuals(ship.EnemyShipDisplayLevel, ship.EnemyCurrentLevelExperience, ship.Icon);
    }

    void Accept()
    {
        var battles = BattleManager.Instance;
        // The battle is started before the panel hides. Without a manager or a ship the click only
        // closes the prompt.
        if (battles != null && _ship != null) battles.StartBattle(_ship);
        HidePanel();
    }

    protected override void CustomHidePanelAction()
    {
        // The step is completed from the hide hook and not from Accept, so a hide that gets here
        // without an acceptance completes it too.
        if (_acceptBattleOfferStep != null && _acceptBattleOfferStep.IsStepActive) _acceptBattleOfferStep.CompleteStep();
    }

    void HintLater() => CoroutineRunner.Instance.StartRoutineFor(this, HintAfterDelay());

    IEnumerator HintAfterDelay()
    {
        yield return new WaitForSeconds(HintDelay);
        StartHint();
    }

    void StartHint()
    {
        var tooltip = TooltipTextUI.Instance;
        // The tooltip comes before the check for the hand and button, so the text still shows when
        // the hand can't be animated.
        if (tooltip != null) tooltip.DisplayTooltip(StartFightingText);
        var hand = HandController.Instance;
        if (hand == null || _acceptButton == null) return;
        // The hint loops without end, so an earlier one has to be killed or two sequences would
        // move the same hand.
        if (_clickAnimSeq != null) _clickAnimSeq.Kill();
        var at = _acceptButton.transform;
        var sequence = Tween.Sequence();
        // The position is read when the callback runs, not when the sequence is built, so the hand
        // goes to where the button is by then. The null check covers a button destroyed in the
        // meantime.
        sequence.AppendCallback(() => { if (at != null) hand.EnableHand(at.position); });
        sequence.AppendInterval(0.3f);
        var click = hand.ClickAnim(0.4f);
        if (click != null) sequence.Append(click);
        sequence.AppendInterval(0.7f);
        // Endless repetition leaves two ways to stop: a Kill, as in EndHint, or the link to this
        // object, which ends the sequence when the object is destroyed.
        sequence.SetLoops(-1, LoopType.Restart).SetLink(gameObject);
        _clickAnimSeq = sequence;
    }

    void EndHint()
    {
        // The loop is killed before the hand is disabled, since its next round would enable the
        // hand again.
        if (_clickAnimSeq != null) _clickAnimSeq.Kill();
        _clickAnimSeq = null;
        var tooltip = TooltipTextUI.Instance;
        if (tooltip != null) tooltip.HideTooltip();
        var hand = HandController.Instance;
        if (hand != null) hand.DisableHand();
    }
}
