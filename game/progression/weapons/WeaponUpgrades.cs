/*
 * Raises a weapon's level from its shop card, for gold or after a rewarded video, and shows that
 * level. Both buttons and the level indicator work on the same kind of object, a WEAPON Upgradable
 * chosen by the upgrade button's type, and redraw when its OnUpgraded event fires. Both buttons
 * compare the next level with WeaponShopLimits, using the index held by the card's shop screen,
 * and express the result through the button's interactable state. The video button also borrows
 * the upgrade button's Price for its report, so it depends on that button having been refreshed.
 */
using System;
using CVUI;
using Engine;

/// <summary>
/// Upgrades a bought card's weapon with gold: the next level's price, "MAX" at the top, or "Unlock New Island"
/// once the shop island's level limit is reached. An upgrade grants experience.
/// </summary>
public class WeaponUpgradeButtonWidget : ButtonWidget
{
    public const string MAX_TEXT = "MAX";
    public const string UnlockNewIslandText = "Unlock New Island";

    /// <summary>
    /// The card's resting scale, read once in Awake, so the click animation aims at the same size
    /// however quickly the taps follow each other.
    /// </summary>
    Vector3 _defaultScale = Vector3.one;
    Upgradable? _weaponUpgradable;
    [SerializeField] EUpgradable _upgradableType;
    [SerializeField] Text? _upgradePriceText;
    [SerializeField] GameObject? _upgradeAvailableIcon;
    [SerializeField] WeaponSelectButtonWidget _weaponSelectButton;
    [SerializeField] Color _enabledColor = Color.white;
    [SerializeField] Color _disabledColor = new(1f, 0.55f, 0.5f, 1f);
    [SerializeField] Color _maxColor = new(0.8f, 0.8f, 0.8f, 1f);
    [SerializeField] float _scaleCoef = 1.08f;
    [SerializeField] float _tweenDuration = 0.1f;

    /// <summary>
    /// The object the handler was added to, kept so that destruction removes it from that same
    /// object.
    /// </summary>
    Upgradable? _subscribed;
    CurrencyObserver? _observer;
    Action? _clickHandler;

    /// <summary>A weapon was upgraded with gold: its kind, its level before and the price as text.</summary>
    public static Action<EWeaponType, int, string>? OnWeaponUpgradedWithMoneyStatic;

    public EUpgradable UpgradableType { get => _upgradableType; set => _upgradableType = value; }
    public Text? UpgradePriceText { get => _upgradePriceText; set => _upgradePriceText = value; }
    public GameObject? UpgradeAvailableIcon { get => _upgradeAvailableIcon; set => _upgradeAvailableIcon = value; }
    public WeaponSelectButtonWidget WeaponSelectButton { get => _weaponSelectButton; set => _weaponSelectButton = value; }
    public Color EnabledColor { get => _enabledColor; set => _enabledColor = value; }
    public Color DisabledColor { get => _disabledColor; set => _disabledColor = value; }
    public Color MaxColor { get => _maxColor; set => _maxColor = value; }

    /// <summary>The last price shown.</summary>
    public float Price { get; set; }

    /// <summary>The WEAPON upgradable of this button's stat, fetched on first use.</summary>
    public Upgradable? WeaponUpgradable
    {
        get
        {
            // Tried again at each read until the manager exists, then cached; changing
            // UpgradableType after that has no effect on the result.
            if (_weaponUpgradable == null && UpgradableManager.Instance != null)
                _weaponUpgradable = UpgradableManager.Instance.GetUpgradable(EAttributeCategory.WEAPON, _upgradableType);
            return _weaponUpgradable;
        }
    }

    Action ClickHandler => _clickHandler ??= Clicked;

    /// <summary>
    /// These subscriptions last from Awake to destruction, not from enabling to disabling, so the
    /// button keeps its look current while it is disabled too.
    /// </summary>
    protected override void AwakeCustomActions()
    {
        var upgradable = WeaponUpgradable;
        if (upgradable != null)
        {
            _subscribed = upgradable;
            _subscribed.OnUpgraded += Upgraded;
        }
        var button = Button;
        if (button != null) button.onClick.AddListener(ClickHandler);
        if (_weaponSelectButton != null) _defaultScale = _weaponSelectButton.transform.localScale;
        _observer = CurrencyObserver.Instance;
        if (_observer != null) _observer.OnCurrencyUpdated += CurrencyUpdated;
    }

    protected override void OnDestroyCustomActions()
    {
        if (_subscribed != null) _subscribed.OnUpgraded -= Upgraded;
        _subscribed = null;
        var button = Button;
        if (button != null) button.onClick.RemoveListener(ClickHandler);
        if (_observer != null) _observer.OnCurrencyUpdated -= CurrencyUpdated;
        _observer = null;
    }

    protected override void OnEnable() => Refresh();

    void Upgraded(UpgradableTrackData record) => Refresh();

    /// <summary>
    /// The currency is not looked at: any change leads to a refresh, which reads the gold held and
    /// decides again whether the price can be paid.
    /// </summary>
    void CurrencyUpdated(CurrencyWorth worth) => Refresh();

    /// <summary>
    /// Falls back to index 0 when the card or its shop is missing. WeaponShopArea writes the index
    /// before it activates the shop, so a refresh on enabling reads the island just entered;
    /// writing the index does not itself cause a refresh.
    /// </summary>
    int ShopIndex => _weaponSelectButton != null && _weaponSelectButton.WeaponShopVM != null ? _weaponSelectButton.WeaponShopVM.WeaponShopIndex : 0;

    /// <summary>Shows the next level's price, "MAX" or "Unlock New Island".</summary>
    public void Refresh()
    {
        var upgradable = WeaponUpgradable;
        var config = GameConfigManager.Instance;
        // Until the manager, the configuration and the record are there, the button keeps the look
        // it had.
        if (upgradable == null || config == null || upgradable.UpgradableTrackData == null) return;
        var button = Button;
        var next = config.GetNextRequirementInfo(EAttributeCategory.WEAPON, upgradable.UpgradableTrackData);
        // A negative level means that there is no next one. This is tested first, since a negative
        // number would also pass the limit test below.
        if (next.Level < 0)
        {
            SetLook(MAX_TEXT, false, false, _maxColor);
            return;
        }
        // The limit is exclusive: with a limit of 5, a next level of 4 gets a price and a next
        // level of 5 gets the island text. A limit of 0 lets nothing through.
        if (next.Level < WeaponShopLimits.LevelLimit(config, ShopIndex))
        {
            // Set in this branch alone; at the top level or at the island's limit Price keeps its
            // last value. Clicked and the video button both read it for their reports.
            Price = next.Value;
            var controller = CurrencyController.Instance;
            // Having exactly the price is enough: a price of 100 can be paid with 100 gold but not
            // with 99. Without a currency controller nothing is affordable.
            bool affordable = controller != null && Price <= controller.GetCurrentCurrencyWithType(ECurrency.Gold);
            SetLook(UpgradeItemDisplayer.PriceText(Price) + WeaponBuyButtonWidget.PriceSuffix, affordable, affordable, affordable ? _enabledColor : _disabledColor);
            return;
        }
        SetLook(UnlockNewIslandText, false, false, _maxColor);

        // Sets text, colour, interactable state and icon together, so that no branch leaves a part
        // of the former look behind. Each target is optional.
        void SetLook(string text, bool interactable, bool icon, Color colour)
        {
            if (_upgradePriceText != null)
            {
                _upgradePriceText.text = text;
                _upgradePriceText.color = colour;
            }
            if (button != null) button.interactable = interactable;
            if (_upgradeAvailableIcon != null) _upgradeAvailableIcon.SetActive(icon);
        }
    }

    /// <summary>
    /// Buys one level. The island's limit is not tested here; Refresh keeps it by making the button
    /// not interactable.
    /// </summary>
    void Clicked()
    {
        var upgradable = WeaponUpgradable;
        if (upgradable == null) return;
        // Level and price are read before the upgrade, because success changes the level and the
        // refresh that follows OnUpgraded replaces Price with that of the level after.
        int before = upgradable.UpgradableTrackData.Level;
        string price = UpgradeItemDisplayer.PriceText(Price);
        // False is passed for the gold purchase and true by the video button for the free one. A
        // refused upgrade ends here, with no experience, animation or report.
        if (!upgradable.TryUpgrade(false)) return;
        var experience = ExperienceManager.Instance;
        var config = GameConfigManager.Instance;
        // The level is read again after the upgrade: going from 2 to 3, experience is looked up
        // for 3, while the report below carries 2.
        if (experience != null && config != null) experience.AddExperience(config.GetExperienceGainFromUpgrade(upgradable.UpgradableTrackData.Level));
        // Two yoyo loops take the card up and back: with the default values, to 1.08 times its
        // resting size in 0.1 seconds and back in another 0.1.
        if (_weaponSelectButton != null)
            _weaponSelectButton.transform.TweenScale(_defaultScale * _scaleCoef, _tweenDuration).SetLoops(2, LoopType.Yoyo).SetLink(gameObject);
        Haptics.Play(HapticPreset.LightImpact);
        OnWeaponUpgradedWithMoneyStatic?.Invoke(_weaponSelectButton == null ? EWeaponType.None : _weaponSelectButton.WeaponType, before, price);
    }
}

/// <summary>Upgrades a card's weapon for free after a finished rewarded video, below the shop island's limit.</summary>
public class WeaponShopRWButtonWidget : ButtonWidget
{
    public const string FinishedLog = "Rewarded Video finished!";
    public const string NotFinishedLog = "Rewarded Video hasn't finished!";

    [SerializeField] float _price;
    [SerializeField] WeaponUpgradeButtonWidget _upgradeButtonWidget;
    [SerializeField] WeaponSelectButtonWidget _weaponSelectButton;
    [SerializeField] Color _enabledColor = Color.white;
    [SerializeField] Color _disabledColor = new(0.6f, 0.6f, 0.6f, 1f);

    Upgradable? _subscribed;
    Action? _clickHandler;

    /// <summary>A weapon was upgraded with a video: its kind, its level before and the upgrade button's price as text.</summary>
    public static Action<EWeaponType, int, string>? OnWeaponUpgradedWithRWStatic;

    public WeaponUpgradeButtonWidget UpgradeButtonWidget { get => _upgradeButtonWidget; set => _upgradeButtonWidget = value; }
    public WeaponSelectButtonWidget WeaponSelectButton { get => _weaponSelectButton; set => _weaponSelectButton = value; }
    public Color EnabledColor { get => _enabledColor; set => _enabledColor = value; }
    public Color DisabledColor { get => _disabledColor; set => _disabledColor = value; }

    /// <summary>
    /// Taken from the upgrade button, so both buttons raise the same weapon's level and this one
    /// needs no type of its own.
    /// </summary>
    Upgradable? Upgradable => _upgradeButtonWidget == null ? null : _upgradeButtonWidget.WeaponUpgradable;

    Action ClickHandler => _clickHandler ??= Clicked;

    /// <summary>
    /// Listens only while enabled, unlike the upgrade button, so the refresh at the end catches up
    /// with upgrades made while it was disabled.
    /// </summary>
    protected override void OnEnable()
    {
        var button = Button;
        if (button != null) button.onClick.AddListener(ClickHandler);
        var upgradable = Upgradable;
        if (upgradable != null)
        {
            _subscribed = upgradable;
            _subscribed.OnUpgraded += Upgraded;
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        var button = Button;
        if (button != null) button.onClick.RemoveListener(ClickHandler);
        if (_subscribed != null) _subscribed.OnUpgraded -= Upgraded;
        _subscribed = null;
    }

    void Upgraded(UpgradableTrackData record) => Refresh();

    /// <summary>Interactable only while a next level exists below the shop island's limit.</summary>
    public void Refresh()
    {
        var upgradable = Upgradable;
        var config = GameConfigManager.Instance;
        var button = Button;
        if (upgradable == null || config == null || button == null || upgradable.UpgradableTrackData == null) return;
        var next = config.GetNextRequirementInfo(EAttributeCategory.WEAPON, upgradable.UpgradableTrackData);
        int shop = _weaponSelectButton != null && _weaponSelectButton.WeaponShopVM != null ? _weaponSelectButton.WeaponShopVM.WeaponShopIndex : 0;
        // With a limit of 3, next levels 0 to 2 open the button, while 3 and the negative value
        // for no next level close it. Gold plays no part, so this button can be open when the
        // upgrade button is not.
        bool open = next.Level >= 0 && next.Level < WeaponShopLimits.LevelLimit(config, shop);
        button.interactable = open;
        var image = button.GetComponent<Image>();
        if (image != null) image.color = open ? _enabledColor : _disabledColor;
    }

    /// <summary>
    /// Merely asks for the video; the upgrade waits for VideoResulted. Without an ad manager the
    /// tap does nothing.
    /// </summary>
    void Clicked()
    {
        var ads = AdManager.Instance;
        if (ads != null) ads.TryShowRewardedVideoAd(VideoResulted);
    }

    void VideoResulted(CVRewardedVideoResult result)
    {
        // A missing result counts as an unfinished video, so nothing is upgraded.
        if (result == null || !result.IsFinished)
        {
            Logger.Log(NotFinishedLog);
            return;
        }
        Logger.Log(FinishedLog);
        var upgradable = Upgradable;
        if (upgradable != null)
        {
            // Read before the upgrade, as on the gold path, so the report carries the old level
            // and the price shown for the step just taken.
            int before = upgradable.UpgradableTrackData.Level;
            string price = UpgradeItemDisplayer.PriceText(_upgradeButtonWidget.Price);
            if (upgradable.TryUpgrade(true))
                OnWeaponUpgradedWithRWStatic?.Invoke(_weaponSelectButton == null ? EWeaponType.None : _weaponSelectButton.WeaponType, before, price);
        }
        // Needed besides the OnUpgraded handler: the upgrade may have been refused, or the button
        // may have been disabled during the video and so no longer be subscribed.
        Refresh();
    }
}

/// <summary>Shows a card's weapon level, from 1.</summary>
public class WeaponShopWeaponLevelIndicator : Behaviour
{
    [SerializeField] Text? _levelText;
    [SerializeField] WeaponUpgradeButtonWidget _weaponUpgradeButton;

    Upgradable? _weaponUpgradable;
    Upgradable? _subscribed;

    public Text? LevelText { get => _levelText; set => _levelText = value; }
    public WeaponUpgradeButtonWidget WeaponUpgradeButton { get => _weaponUpgradeButton; set => _weaponUpgradeButton = value; }

    Upgradable? WeaponUpgradable
    {
        get
        {
            // Needs the upgrade button as well as the manager, since the type comes from it; while
            // either is missing the result stays null and the next enabling tries again.
            if (_weaponUpgradable == null && UpgradableManager.Instance != null && _weaponUpgradeButton != null)
                _weaponUpgradable = UpgradableManager.Instance.GetUpgradable(EAttributeCategory.WEAPON, _weaponUpgradeButton.UpgradableType);
            return _weaponUpgradable;
        }
    }

    protected override void OnEnable()
    {
        var upgradable = WeaponUpgradable;
        if (upgradable == null) return;
        if (upgradable.UpgradableTrackData != null) Show(upgradable.UpgradableTrackData);
        // The handler stays until destruction, so the check keeps a later enabling from adding it
        // twice.
        if (_subscribed == null)
        {
            _subscribed = upgradable;
            _subscribed.OnUpgraded += Show;
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnUpgraded -= Show;
        _subscribed = null;
    }

    /// <summary>
    /// Serves both as the first display on enabling and as the OnUpgraded handler. Levels are
    /// stored from 0, so a stored 0 is shown as 1 and a stored 4 as 5.
    /// </summary>
    void Show(UpgradableTrackData record)
    {
        if (_levelText != null) _levelText.text = (record.Level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>The weapon level each shop island lets the player reach.</summary>
public static class WeaponShopLimits
{
    /// <summary>
    /// Indexes already warned about. It is static, so it is shared by all callers and outlives any
    /// one shop screen.
    /// </summary>
    static readonly System.Collections.Generic.HashSet<int> Reported = new();

    /// <summary>
    /// The limit of the shop index; an index the configuration does not list is logged once and read as the limit
    /// already reached (0), so missing data closes the upgrades instead of stopping the game.
    /// </summary>
    public static int LevelLimit(GameConfigManager config, int shopIndex)
    {
        if (config.GameConfig.WeaponShopIndexToUpgradeLevelLimit.TryGetValue(shopIndex, out int limit)) return limit;
        // Add answers false for an index already present. If 7 is not listed, the first call warns
        // and returns 0 and later ones return 0 silently, which matters because each refresh of a
        // button may ask again. The lock guards the set, which does not support concurrent writes.
        lock (Reported)
            if (Reported.Add(shopIndex)) Debug.LogWarning("No weapon level limit for the weapon shop index " + shopIndex + "; its upgrades stay closed.");
        return 0;
    }
}
