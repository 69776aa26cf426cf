using System;
using System.Globalization;
using Engine;

/// <summary>
/// One row of the ship-upgrade panel: the next level, its price, the level pips and the buy button. A purchase
/// with gold punches the row and is announced; a refused one shakes it.
/// </summary>
public class UpgradeItemDisplayer : Behaviour
{
    public const string MAX_TEXT = "MAX";
    public const string LevelPrefix = "Level ";
    public const string PricePrefix = "$";

    /// <summary>The refusal shake's three legs, in seconds.</summary>
    public const float ShakeOut = 0.15f, ShakeAcross = 0.22f, ShakeBack = 0.12f;

    [SerializeField] Upgradable _upgradable;
    [SerializeField] UpgradeEvent.EShipUpgradeType _upgradeType;
    [SerializeField] Sprite _enabledSprite;
    [SerializeField] Sprite _disabledSprite;
    [SerializeField] Button _upgradeButton;
    [SerializeField] Text _valueText;
    [SerializeField] Transform _levelsParent;
    [SerializeField] Text _levelText;
    [SerializeField] float _scaleCoef = 1.08f;
    [SerializeField] float _tweenDuration = 0.1f;
    [SerializeField] Vector3 _disabledRotationAmount = new(0f, 0f, 5f);

    RectTransform? _rectTransform;
    Vector3 _defaultScale;
    Sequence? _shakeAnim;
    Image? _buttonImage;
    Upgradable? _subscribed;

    /// <summary>Raised once, at start, after the first refresh.</summary>
    public Action? OnUiElementsUpdated;

    /// <summary>A row was bought with gold: its type, its level before, the price text and the purchase kind.</summary>
    public static Action<UpgradeEvent.EShipUpgradeType, int, string, UpgradeEvent.EPurchaseType>? OnUpgradeItemBoguhtWithMoneyStatic;

    public Upgradable Upgradable { get => _upgradable; set => _upgradable = value; }
    public UpgradeEvent.EShipUpgradeType UpgradeType { get => _upgradeType; set => _upgradeType = value; }
    public Sprite EnabledSprite { get => _enabledSprite; set => _enabledSprite = value; }
    public Sprite DisabledSprite { get => _disabledSprite; set => _disabledSprite = value; }
    public Button UpgradeButton { get => _upgradeButton; set => _upgradeButton = value; }
    public Text ValueText { get => _valueText; set => _valueText = value; }
    public Transform LevelsParent { get => _levelsParent; set => _levelsParent = value; }
    public Text LevelText { get => _levelText; set => _levelText = value; }
    public float ScaleCoef { get => _scaleCoef; set => _scaleCoef = value; }
    public float TweenDuration { get => _tweenDuration; set => _tweenDuration = value; }
    public Vector3 DisabledRotationAmount { get => _disabledRotationAmount; set => _disabledRotationAmount = value; }

    /// <summary>The price of the next level as last shown.</summary>
    public float Price { get; private set; }

    /// <summary>The shake of a refused purchase, once one has been refused.</summary>
    public Sequence? ShakeAnim => _shakeAnim;

    protected override void Awake()
    {
        if (_upgradable != null)
        {
            _subscribed = _upgradable;
            _subscribed.OnUpgraded += UpdateUiElements;
        }
        if (_upgradeButton != null)
        {
            _upgradeButton.onClick.AddListener(Buy);
            _buttonImage = _upgradeButton.GetComponent<Image>();
        }
        _rectTransform = GetComponent<RectTransform>();
        _defaultScale = transform.localScale;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnUpgraded -= UpdateUiElements;
        _subscribed = null;
    }

    protected override void Start()
    {
        if (_upgradable != null) UpdateUiElements(_upgradable.UpgradableTrackData);
        OnUiElementsUpdated?.Invoke();
    }

    /// <summary>Shows the record's next level, its price and its pips; "MAX" at the maximum level.</summary>
    public void UpdateUiElements(UpgradableTrackData record)
    {
        var config = GameConfigManager.Instance;
        if (config == null || _upgradable == null) return;
        var next = config.GetNextRequirementInfo(_upgradable.AttributeCategory, record);
        if (next.Level < 0)
        {
            SetPips(int.MaxValue);
            if (_valueText != null) _valueText.text = MAX_TEXT;
            if (_levelText != null) _levelText.text = MAX_TEXT;
            if (_buttonImage != null) _buttonImage.sprite = _disabledSprite;
            return;
        }
        SetPips(next.Level - 1);
        if (_levelText != null) _levelText.text = LevelPrefix + (record.Level + 1);
        Price = next.Value;
        if (_valueText != null) _valueText.text = PricePrefix + next.Value;
        if (_buttonImage != null) _buttonImage.sprite = _enabledSprite;
    }

    // The last `unlocked` pips of the strip are unlocked, the others locked.
    void SetPips(int unlocked)
    {
        if (_levelsParent == null) return;
        int visited = 0;
        for (int i = _levelsParent.childCount - 1; i >= 0; i--)
        {
            var pip = _levelsParent.GetChild(i).GetComponent<UpgradeLevelBarHandler>();
            if (pip == null) continue;
            if (visited++ < unlocked) pip.UnlockLevelBar();
            else pip.LockLevelBar();
        }
    }

    void Buy()
    {
        if (_upgradable == null) return;
        string price = PriceText(Price);
        int level = _upgradable.UpgradableTrackData.Level;
        if (_upgradable.TryUpgrade(false))
        {
            OnUpgradeItemBoguhtWithMoneyStatic?.Invoke(_upgradeType, level, price, UpgradeEvent.EPurchaseType.Money);
            transform.TweenScale(_defaultScale * _scaleCoef, _tweenDuration).SetLoops(2, LoopType.Yoyo).SetLink(gameObject);
            return;
        }
        _shakeAnim ??= BuildShake();
        Tween.Complete(transform, true);
        _shakeAnim.Restart(true);
    }

    Sequence BuildShake()
    {
        var sequence = Tween.Sequence();
        sequence.Append(transform.TweenLocalRotate(_disabledRotationAmount, ShakeOut));
        sequence.Append(transform.TweenLocalRotate(-_disabledRotationAmount, ShakeAcross));
        sequence.Append(transform.TweenLocalRotate(Vector3.zero, ShakeBack));
        sequence.SetLink(gameObject).SetAutoKill(false);
        sequence.Pause();
        return sequence;
    }

    /// <summary>A price as the purchase events carry it: the float in general format, culture-independent (150 as "150").</summary>
    public static string PriceText(float price) => price.ToString(CultureInfo.InvariantCulture);
}
