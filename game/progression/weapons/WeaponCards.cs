/*
 * Runs one weapon's shop card and the button that buys that weapon. A tap on the card only raises
 * OnWeaponButtonSelected; the highlight and the punch come when SelectWeapon is called. The buy
 * button works on the unlock object that its card got from UnlockableWeaponManager: it reads the
 * price there, calls TryToUnlock on it, then has the card reread IsBought and swap its controls.
 * It also follows CurrencyObserver, so a change in gold turns it on or off. In both widgets
 * AwakeCustomActions has to come before normal use, since it stores the scale, unlock and price
 * that later calls rely on.
 */
using System;
using CVUI;
using Engine;

/// <summary>A weapon kind's card in the shop: bought once through its purchase unlock, then upgraded; tapping it chooses it.</summary>
public class WeaponSelectButtonWidget : ButtonWidget
{
    /// <summary>
    /// Cached unlock for _weaponType. FetchUnlockable overwrites an assigned value whenever the
    /// weapon manager exists.
    /// </summary>
    [SerializeField] UnlockableObject? _purchaseUnlockable;
    /// <summary>
    /// Replaced on awake by the transform's own scale, which SelectWeapon then uses as the base of
    /// its punch.
    /// </summary>
    [SerializeField] Vector3 _defaultScale = Vector3.one;
    [SerializeField] EWeaponType _weaponType;
    [SerializeField] GameObject? _selectedImage;
    [SerializeField] Image? _weaponIconImage;
    [SerializeField] GameObject? _lockImage;
    [SerializeField] GameObject? _equipableImage;
    [SerializeField] GameObject? _weaponLevelIndicator;
    [SerializeField] Button? _buyButton;
    [SerializeField] Button? _upgradeButton;
    [SerializeField] Button? _rwButton;
    [SerializeField] WeaponShopVM _weaponShopVm;
    [SerializeField] float _scaleCoef = 1.08f;
    [SerializeField] float _tweenDuration = 0.1f;
    [SerializeField] Color _interactableWeaponIconColor = Color.white;
    [SerializeField] Color _uninteractableWeaponIconColor = new(0.45f, 0.45f, 0.45f, 1f);

    Action? _clickHandler;

    public event Action<WeaponSelectButtonWidget>? OnWeaponButtonSelected;

    /// <summary>
    /// Set this before the unlock is fetched: the setter leaves _purchaseUnlockable alone, so a
    /// later change of kind does not switch the cached unlock.
    /// </summary>
    public EWeaponType WeaponType { get => _weaponType; set => _weaponType = value; }
    public WeaponShopVM WeaponShopVM { get => _weaponShopVm; set => _weaponShopVm = value; }
    public GameObject? SelectedImage { get => _selectedImage; set => _selectedImage = value; }
    public Image? WeaponIconImage { get => _weaponIconImage; set => _weaponIconImage = value; }
    public GameObject? LockImage { get => _lockImage; set => _lockImage = value; }
    public GameObject? EquipableImage { get => _equipableImage; set => _equipableImage = value; }
    public GameObject? WeaponLevelIndicator { get => _weaponLevelIndicator; set => _weaponLevelIndicator = value; }
    public Button? BuyButton { get => _buyButton; set => _buyButton = value; }
    public Button? UpgradeButton { get => _upgradeButton; set => _upgradeButton = value; }
    public Button? RwButton { get => _rwButton; set => _rwButton = value; }
    public float ScaleCoef { get => _scaleCoef; set => _scaleCoef = value; }
    public float TweenDuration { get => _tweenDuration; set => _tweenDuration = value; }
    public Vector3 DefaultScale => _defaultScale;
    public Color InteractableWeaponIconColor { get => _interactableWeaponIconColor; set => _interactableWeaponIconColor = value; }
    public Color UninteractableWeaponIconColor { get => _uninteractableWeaponIconColor; set => _uninteractableWeaponIconColor = value; }

    /// <summary>The weapon's purchase unlock, taken from the weapon manager on first use.</summary>
    public UnlockableObject? PurchaseUnlockable
    {
        get
        {
            // Fetching on demand lets the buy button ask for the unlock even if this card's
            // AwakeCustomActions has not run yet. While the manager is missing the result stays
            // null and the next read tries again.
            if (_purchaseUnlockable == null) FetchUnlockable();
            return _purchaseUnlockable;
        }
    }

    /// <summary>The purchase unlock's record says unlocked.</summary>
    public bool IsBought
    {
        get
        {
            // Reads the record afresh on each call, so a purchase shows at once. A missing
            // manager, unlock or record counts as not bought.
            var unlockable = PurchaseUnlockable;
            return unlockable != null && unlockable.TrackData != null && unlockable.TrackData.IsUnlocked;
        }
    }

    /// <summary>
    /// Built once and kept, so OnDisable hands RemoveListener the very delegate that OnEnable
    /// added.
    /// </summary>
    Action ClickHandler => _clickHandler ??= () => OnWeaponButtonSelected?.Invoke(this);

    protected override void AwakeCustomActions()
    {
        FetchUnlockable();
        _defaultScale = transform.localScale;
    }

    protected override void OnEnable()
    {
        var button = Button;
        if (button != null) button.onClick.AddListener(ClickHandler);
        // Repeated on each enable because the purchase state may have changed while the card was
        // inactive.
        UpdateButtonAvailability();
    }

    protected override void OnDisable()
    {
        var button = Button;
        if (button != null) button.onClick.RemoveListener(ClickHandler);
    }

    void FetchUnlockable()
    {
        var weapons = UnlockableWeaponManager.Instance;
        if (weapons != null) _purchaseUnlockable = weapons.GetWeaponData(_weaponType).PurchaseUnlockable;
    }

    /// <summary>
    /// Lets other code in the assembly select the card without a tap, through the same event.
    /// </summary>
    internal void RaiseSelected() => OnWeaponButtonSelected?.Invoke(this);

    /// <summary>Marks the card chosen with a punch and a light haptic.</summary>
    public void SelectWeapon()
    {
        if (_selectedImage != null) _selectedImage.SetActive(true);
        // Two yoyo loops go up and back: with the defaults, a scale of 1 rises to 1.08 in 0.1 s
        // and returns in another 0.1 s. The target comes from the stored scale, not the current
        // one, so repeated calls do not raise the peak.
        transform.TweenScale(_defaultScale * _scaleCoef, _tweenDuration).SetLoops(2, LoopType.Yoyo).SetLink(gameObject);
        Haptics.Play(HapticPreset.LightImpact);
    }

    public void UnselectWeapon()
    {
        if (_selectedImage != null) _selectedImage.SetActive(false);
    }

    /// <summary>Shows the not-equipable mark when the card cannot go into the chosen slot, and greys and locks the card.</summary>
    public void SetEquipableIndicator(bool equipable)
    {
        // The image is a "cannot equip" mark despite its field name, hence the negation.
        if (_equipableImage != null) _equipableImage.SetActive(!equipable);
        if (_weaponIconImage != null) _weaponIconImage.color = equipable ? _interactableWeaponIconColor : _uninteractableWeaponIconColor;
        var button = Button;
        if (button != null) button.interactable = equipable;
    }

    /// <summary>A bought card shows its upgrade controls, an unbought one its buy button.</summary>
    public void UpdateButtonAvailability()
    {
        // The lock is hidden whether or not the weapon is bought; the buy button alone marks an
        // unbought card.
        if (_lockImage != null) _lockImage.SetActive(false);
        if (IsBought)
        {
            if (_buyButton != null) _buyButton.gameObject.SetActive(false);
            if (_upgradeButton != null) _upgradeButton.gameObject.SetActive(true);
            if (_weaponLevelIndicator != null) _weaponLevelIndicator.SetActive(true);
            if (_rwButton != null) _rwButton.gameObject.SetActive(true);
        }
        else if (_buyButton != null) _buyButton.gameObject.SetActive(true);
    }
}

/// <summary>Buys a card's weapon for its unlock price; interactable while the gold covers it.</summary>
public class WeaponBuyButtonWidget : ButtonWidget
{
    public const string PriceSuffix = " $";

    /// <summary>
    /// Read once in AwakeCustomActions and not updated afterwards; stays 0 when the unlock or its
    /// currency data is missing.
    /// </summary>
    float _buyPrice;
    Vector3 _defaultScale = Vector3.one;
    UnlockableObject? _purchaseUnlockable;
    /// <summary>
    /// Source of the unlock and price, and the card that gets the punch after a purchase.
    /// </summary>
    [SerializeField] WeaponSelectButtonWidget _weaponSelectButton;
    [SerializeField] Text? _buyButtonText;
    /// <summary>
    /// The card whose weapon kind is reported and whose controls are refreshed after a click. It is
    /// assigned separately from _weaponSelectButton, so keep both on the same card.
    /// </summary>
    [SerializeField] WeaponSelectButtonWidget _weaponSelectButtonWidget;
    [SerializeField] WeaponSelectionController _weaponSelectionController;
    [SerializeField] float _scaleCoef = 1.08f;
    [SerializeField] float _tweenDuration = 0.1f;
    [SerializeField] Color _enabledColor = Color.white;
    [SerializeField] Color _disabledColor = new(1f, 0.55f, 0.5f, 1f);

    /// <summary>
    /// Kept so that unsubscribing goes to the same instance that was subscribed to.
    /// </summary>
    CurrencyObserver? _observer;
    Action? _clickHandler;

    /// <summary>A weapon was bought: its kind, 0 and the price as text.</summary>
    public static Action<EWeaponType, int, string>? OnWeaponBoughtStatic;

    public WeaponSelectButtonWidget WeaponSelectButton { get => _weaponSelectButton; set => _weaponSelectButton = value; }
    public WeaponSelectButtonWidget WeaponSelectButtonWidget { get => _weaponSelectButtonWidget; set => _weaponSelectButtonWidget = value; }
    public Text? BuyButtonText { get => _buyButtonText; set => _buyButtonText = value; }
    public WeaponSelectionController WeaponSelectionController { get => _weaponSelectionController; set => _weaponSelectionController = value; }
    public Color EnabledColor { get => _enabledColor; set => _enabledColor = value; }
    public Color DisabledColor { get => _disabledColor; set => _disabledColor = value; }
    public float BuyPrice => _buyPrice;

    Action ClickHandler => _clickHandler ??= Clicked;

    protected override void AwakeCustomActions()
    {
        if (_weaponSelectButton != null) _purchaseUnlockable = _weaponSelectButton.PurchaseUnlockable;
        // The price must be known before the first Refresh, which compares gold with it.
        if (_purchaseUnlockable != null && _purchaseUnlockable.CurrencyTrackData != null) _buyPrice = _purchaseUnlockable.CurrencyTrackData.CurrentCount;
        if (_buyButtonText != null) _buyButtonText.text = UpgradeItemDisplayer.PriceText(_buyPrice) + PriceSuffix;
        if (_weaponSelectButton != null) _defaultScale = _weaponSelectButton.transform.localScale;
        _observer = CurrencyObserver.Instance;
        // Unlike the click listener, this subscription is not dropped in OnDisable, so gold
        // updates reach the button while it is disabled too.
        if (_observer != null) _observer.OnCurrencyUpdated += CurrencyUpdated;
    }

    protected override void OnDestroyCustomActions()
    {
        if (_observer != null && CurrencyController.Instance != null) _observer.OnCurrencyUpdated -= CurrencyUpdated;
        _observer = null;
    }

    protected override void OnEnable()
    {
        var button = Button;
        if (button != null) button.onClick.AddListener(ClickHandler);
        var controller = CurrencyController.Instance;
        // Sets the state from the current balance without waiting for a currency update; no
        // controller counts as 0 gold.
        Refresh(controller == null ? 0f : controller.GetCurrentCurrencyWithType(ECurrency.Gold));
    }

    protected override void OnDisable()
    {
        var button = Button;
        if (button != null) button.onClick.RemoveListener(ClickHandler);
    }

    void CurrencyUpdated(CurrencyWorth worth)
    {
        // Count is compared with the full price, so it has to be the whole gold balance, not the
        // amount gained or spent. Other currencies are ignored.
        if (worth.Currency == ECurrency.Gold) Refresh(worth.Count);
    }

    void Refresh(float gold)
    {
        // Exact gold is enough: at a price of 500, a balance of 500 enables the button and 499
        // disables it and switches the text to _disabledColor.
        bool affordable = gold >= _buyPrice;
        var button = Button;
        if (button != null) button.interactable = affordable;
        if (_buyButtonText != null) _buyButtonText.color = affordable ? _enabledColor : _disabledColor;
    }

    void Clicked()
    {
        // Formatted like the label but without PriceSuffix; this bare text is what purchase
        // listeners receive.
        string price = UpgradeItemDisplayer.PriceText(_buyPrice);
        // Only a true result from TryToUnlock counts as a purchase. Affordability is not tested
        // again here, and without an unlock nothing is bought.
        if (_purchaseUnlockable != null && _purchaseUnlockable.TryToUnlock())
        {
            if (_weaponSelectButton != null)
                _weaponSelectButton.transform.TweenScale(_defaultScale * _scaleCoef, _tweenDuration).SetLoops(2, LoopType.Yoyo).SetLink(gameObject);
            // The delegate is static, so handlers stay attached after this widget is gone until
            // they remove themselves.
            if (_weaponSelectButtonWidget != null) OnWeaponBoughtStatic?.Invoke(_weaponSelectButtonWidget.WeaponType, 0, price);
        }
        // Comes after TryToUnlock because the card picks its controls from the unlock record. Both
        // refreshes also run after a failed attempt.
        if (_weaponSelectButtonWidget != null) _weaponSelectButtonWidget.UpdateButtonAvailability();
        if (_weaponSelectionController != null) _weaponSelectionController.CheckWeaponsEquipable();
    }
}
