/*
 * Keeps an enemy ship's label and icons in step with its level scaler and holds the ship back
 * until the tutorial allows it. Awake writes the label and listens to the scaler, whose completion
 * refreshes label and icons. Start deactivates the ship during the tutorial, and Reveal activates
 * it again on a single event. What was subscribed to is remembered in fields, so the handlers come
 * off the same objects later.
 */
using Engine;

/// <summary>An enemy ship: rescaled against the player each time it is enabled, hidden during the tutorial until its step.</summary>
public class EnemyShip : Fightable
{
    public const string LevelPrefix = "Level ";

    [SerializeField] bool _isBoss;
    [SerializeField] bool _forceWeaker;
    [SerializeField] TextMesh _levelText;
    [SerializeField] EnemyLevelScaler _enemyLevelScaler;
    [SerializeField] GameObject _bossIcon;
    [SerializeField] GameObject _enemyIcon;
    public EnemyPatrolState PatrolState = null!;
    [SerializeField] bool _isTutorialShip;
    [SerializeField] TutorialStep? _fightTutorialStep;

    EnemyLevelScaler? _subscribedScaler;
    TutorialStep? _subscribedStep;
    bool _waitsForTutorial;

    public bool IsBoss { get => _isBoss; set => _isBoss = value; }
    public bool ForceWeaker { get => _forceWeaker; set => _forceWeaker = value; }
    public TextMesh LevelText { get => _levelText; set => _levelText = value; }
    public EnemyLevelScaler EnemyLevelScaler { get => _enemyLevelScaler; set => _enemyLevelScaler = value; }
    public GameObject BossIcon { get => _bossIcon; set => _bossIcon = value; }
    public GameObject EnemyIcon { get => _enemyIcon; set => _enemyIcon = value; }
    public bool IsTutorialShip { get => _isTutorialShip; set => _isTutorialShip = value; }
    public TutorialStep? FightTutorialStep { get => _fightTutorialStep; set => _fightTutorialStep = value; }

    protected override void Awake()
    {
        RefreshLevelText();
        if (_enemyLevelScaler == null) return;
        _subscribedScaler = _enemyLevelScaler;
        _subscribedScaler.OnLevelScalerCompleted += OnLevelScalerCompleted;
    }

    protected override void Start()
    {
        if (!TutorialManager.IsTutorialCompleted)
        {
            _waitsForTutorial = true;
            // The tutorial ship appears when its fight step starts; the others, or one without a
            // step, wait for the whole tutorial to finish.
            if (_isTutorialShip && _fightTutorialStep != null)
            {
                _subscribedStep = _fightTutorialStep;
                _subscribedStep.OnStart += Reveal;
            }
            else TutorialManager.OnTutorialCompleted += Reveal;
            // Subscribing comes first, and the delegate still reaches Reveal while the object is
            // inactive.
            gameObject.SetActive(false);
        }
        // Detached in its world position, the arena stays put while the ship sails.
        if (BattleAreaTransform != null) BattleAreaTransform.SetParent(null, true);
    }

    protected override void OnDestroy()
    {
        if (_subscribedScaler != null) _subscribedScaler.OnLevelScalerCompleted -= OnLevelScalerCompleted;
        _subscribedScaler = null;
        Unsubscribe();
    }

    /// <summary>The level text again, and the boss icon for a stronger ship.</summary>
    public void OnLevelScalerCompleted()
    {
        RefreshLevelText();
        bool stronger = _enemyLevelScaler != null && _enemyLevelScaler.ScaleOption == EnemyLevelScaler.EScaleOptions.STRONGER;
        if (_bossIcon != null) _bossIcon.SetActive(stronger);
        if (_enemyIcon != null) _enemyIcon.SetActive(!stronger);
    }

    void RefreshLevelText()
    {
        if (_levelText != null) _levelText.text = LevelPrefix + EnemyShipDisplayLevel;
    }

    void Reveal()
    {
        // Only the first call after a wait may activate the ship; later ones must not undo a
        // deactivation made for another reason.
        if (!_waitsForTutorial) return;
        _waitsForTutorial = false;
        Unsubscribe();
        if (this != null) gameObject.SetActive(true);
    }

    void Unsubscribe()
    {
        if (_subscribedStep != null) _subscribedStep.OnStart -= Reveal;
        _subscribedStep = null;
        // Removing a handler that was not added does nothing, so both routes can share this
        // method.
        TutorialManager.OnTutorialCompleted -= Reveal;
    }
}
