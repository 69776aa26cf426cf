/*
 * Keeps an upgrade card in step with its upgradable. Start draws the current level, and each later
 * redraw comes from the upgradable's OnUpgraded event, so upgrades bought elsewhere show here too.
 * Refresh asks the config for the next level's requirement; a negative level there means that
 * nothing is left to buy.
 */
using Engine;

/// <summary>The card-shaped upgrade row: the price, the pips from the first, and "MAX" in place of its buttons at the top level.</summary>
public class UpgradeCardHandler : Behaviour
{
    [SerializeField] Upgradable _upgradable;
    [SerializeField] Button _upgradeWithCurrencyButton;
    [SerializeField] Button _upgradeWithAdButton;
    [SerializeField] Text _valueText;
    [SerializeField] Transform _levelsParent;
    [SerializeField] GameObject _maxLevelTextObject;
    [SerializeField] GameObject _interactablesObject;

    /// <summary>
    /// The upgradable subscribed to in Awake. The Upgradable property can change later, so
    /// OnDestroy unsubscribes from this one instead.
    /// </summary>
    Upgradable? _subscribed;

    public Upgradable Upgradable { get => _upgradable; set => _upgradable = value; }
    public Button UpgradeWithCurrencyButton { get => _upgradeWithCurrencyButton; set => _upgradeWithCurrencyButton = value; }
    public Button UpgradeWithAdButton { get => _upgradeWithAdButton; set => _upgradeWithAdButton = value; }
    public Text ValueText { get => _valueText; set => _valueText = value; }
    public Transform LevelsParent { get => _levelsParent; set => _levelsParent = value; }
    public GameObject MaxLevelTextObject { get => _maxLevelTextObject; set => _maxLevelTextObject = value; }
    public GameObject InteractablesObject { get => _interactablesObject; set => _interactablesObject = value; }

    protected override void Awake()
    {
        if (_upgradable != null)
        {
            _subscribed = _upgradable;
            _subscribed.OnUpgraded += Refresh;
        }
        if (_upgradeWithCurrencyButton != null) _upgradeWithCurrencyButton.onClick.AddListener(BuyWithCurrency);
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnUpgraded -= Refresh;
        _subscribed = null;
    }

    protected override void Start()
    {
        if (_upgradable != null) Refresh(_upgradable.UpgradableTrackData);
    }

    void BuyWithCurrency()
    {
        // False asks for a paid upgrade, while the rewarded-video button passes true. The result
        // is not needed: a success redraws the card through OnUpgraded.
        if (_upgradable != null) _upgradable.TryUpgrade(false);
    }

    void Refresh(UpgradableTrackData record)
    {
        var config = GameConfigManager.Instance;
        if (config == null || _upgradable == null) return;
        var next = config.GetNextRequirementInfo(_upgradable.AttributeCategory, record);
        if (_maxLevelTextObject != null) _maxLevelTextObject.SetActive(next.Level == -1);
        if (_interactablesObject != null) _interactablesObject.SetActive(next.Level >= 0);
        if (next.Level < 0)
        {
            // No next level, so each pip is unlocked and the price text is left as it was.
            ForEachPip((_, pip) => pip.UnlockLevelBar());
            return;
        }
        Logger.Log("UPGRADED LEVEL: " + next.Level + " VALUE: " + next.Value);
        if (_valueText != null) _valueText.text = next.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ForEachPip((i, pip) =>
        {
            // The level before the next one is the level reached, and pips count from 0. With a
            // next level of 3, pips 0 and 1 are unlocked and the rest locked.
            if (i < next.Level - 1) pip.UnlockLevelBar();
            else pip.LockLevelBar();
        });
    }

    void ForEachPip(System.Action<int, UpgradeLevelBarHandler> action)
    {
        if (_levelsParent == null) return;
        for (int i = 0; i < _levelsParent.childCount; i++)
        {
            // The index is the child's position in the parent, so a child without a pip component
            // is skipped but still uses up a number.
            var pip = _levelsParent.GetChild(i).GetComponent<UpgradeLevelBarHandler>();
            if (pip != null) action(i, pip);
        }
    }
}
