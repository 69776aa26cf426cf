/*
 * Picks an upgrade row's ready or not-ready sprite from two levels: that of the upgradable it
 * depends on and the row's own. The first check runs when UpgradeItemDisplayer raises
 * OnUiElementsUpdated at its start, and later checks run when the dependency is upgraded. Both
 * paths use Foo for the row's own maximum level once the dependency allows it.
 */
using Engine;

/// <summary>
/// Makes a row look not ready until the upgradable it depends on has been bought once; from then on the row is
/// ready (and buyable) below its own maximum level.
/// </summary>
public class UpgradeItemDependencyHandler : Behaviour
{
    [SerializeField] Image _upgradableImage;
    [SerializeField] Button _upgradableButton;
    [SerializeField] Sprite _readyToUpgradeSprite;
    [SerializeField] Sprite _notReadyToUpgradeSprite;
    /// <summary>
    /// Category and type together name the upgradable depended on; the row's own comes from the
    /// UpgradeItemDisplayer.
    /// </summary>
    [SerializeField] EAttributeCategory _attributeCategory;
    [SerializeField] EUpgradable _upgradable;

    UpgradeItemDisplayer? _upgradeItemDisplayer;
    Upgradable? _dependentUpgradable;

    public Image UpgradableImage { get => _upgradableImage; set => _upgradableImage = value; }
    public Button UpgradableButton { get => _upgradableButton; set => _upgradableButton = value; }
    public Sprite ReadyToUpgradeSprite { get => _readyToUpgradeSprite; set => _readyToUpgradeSprite = value; }
    public Sprite NotReadyToUpgradeSprite { get => _notReadyToUpgradeSprite; set => _notReadyToUpgradeSprite = value; }
    public EAttributeCategory AttributeCategory { get => _attributeCategory; set => _attributeCategory = value; }
    public EUpgradable DependsOn { get => _upgradable; set => _upgradable = value; }

    protected override void Awake()
    {
        _upgradeItemDisplayer = GetComponent<UpgradeItemDisplayer>();
        // Hooked in Awake because the displayer raises this event once, from its Start; a later
        // subscription could miss it.
        if (_upgradeItemDisplayer != null) _upgradeItemDisplayer.OnUiElementsUpdated += RowRefreshed;
    }

    protected override void Start()
    {
        FindDependency();
        if (_dependentUpgradable != null) _dependentUpgradable.OnUpgraded += DependencyUpgraded;
    }

    protected override void OnDestroy()
    {
        if (_upgradeItemDisplayer != null) _upgradeItemDisplayer.OnUiElementsUpdated -= RowRefreshed;
        if (_dependentUpgradable != null) _dependentUpgradable.OnUpgraded -= DependencyUpgraded;
    }

    void FindDependency()
    {
        // Called from both Start and RowRefreshed, since either may run first; the one found first
        // is kept.
        if (_dependentUpgradable != null) return;
        var manager = UpgradableManager.Instance;
        if (manager != null) _dependentUpgradable = manager.GetUpgradable(_attributeCategory, _upgradable);
    }

    void RowRefreshed()
    {
        FindDependency();
        // Level 0 means the dependency has not been bought yet.
        if (_dependentUpgradable != null && _dependentUpgradable.UpgradableTrackData.Level != 0) Foo();
        else SetNotReady();
    }

    void Foo()
    {
        var row = _upgradeItemDisplayer == null ? null : _upgradeItemDisplayer.Upgradable;
        var config = GameConfigManager.Instance;
        // With no row or config the current look stays as it is.
        if (row == null || config == null) return;
        // A next level of -1 means the row is at its maximum, so it has nothing to be ready for.
        if (config.GetNextRequirementInfo(row.AttributeCategory, row.UpgradableTrackData).Level == -1) SetNotReady();
        else SetReady();
    }

    void DependencyUpgraded(UpgradableTrackData record)
    {
        var config = GameConfigManager.Instance;
        // A next level of 1 means the dependency is still at level 0. Going from 0 to 1 makes the
        // next level 2, and the row's own level then decides.
        if (config != null && config.GetNextRequirementInfo(_attributeCategory, record).Level == 1) SetNotReady();
        else Foo();
    }

    void SetNotReady()
    {
        if (_upgradableImage != null) _upgradableImage.sprite = _notReadyToUpgradeSprite;
    }

    void SetReady()
    {
        if (_upgradableImage != null) _upgradableImage.sprite = _readyToUpgradeSprite;
        if (_upgradableButton != null) _upgradableButton.interactable = true;
    }
}
