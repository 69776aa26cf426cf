/*
 * Turns taps on the shop's slot buttons and cards into an equipped weapon, and opens slot buttons
 * by player level. A tap raises the widget's own event; WeaponSelectionController, subscribed
 * since Awake, remembers the slot and the card and, once it has both, hands the card's kind to the
 * WeaponSlot. It then raises OnWeaponSelected, and the selected slot button redraws its icon from
 * that slot. WeaponSlotController works beside this path: it locks the buttons in Awake and
 * unlocks them as experience raises the level. Both meet in WeaponSlotButtonWidget, whose selected
 * flag decides which button redraws and whose unlocked flag decides whether an icon is drawn.
 */
using System;
using System.Collections.Generic;
using CVUI;
using Engine;
using Engine.IO;

/// <summary>
/// The shop's choice of a slot and a card: choosing both equips the card's weapon in the slot. The choice lives as
/// long as the controller and is never cleared.
/// </summary>
public class WeaponSelectionController : Behaviour
{
    public const string FirstTimeOpenedKey = "WeaponShopFirstTimeOpened";

    /// <summary>
    /// Filled once in Awake: a widget added under the controller later is neither subscribed nor
    /// reached by the loops that unselect or mark cards.
    /// </summary>
    WeaponSelectButtonWidget[] _weaponSelectButtonWidgets = Array.Empty<WeaponSelectButtonWidget>();
    WeaponSlotButtonWidget[] _weaponSlotButtonWidgets = Array.Empty<WeaponSlotButtonWidget>();
    WeaponSlotButtonWidget? _currentlySelectedSlotButton;
    /// <summary>
    /// Null until the first choice. Choosing an empty slot unmarks the cards but keeps this
    /// reference, so it can hold a card that no longer looks selected.
    /// </summary>
    WeaponSelectButtonWidget? _currentlySelectedWeaponButton;
    [SerializeField] StartingWeaponGiver _startingWeaponGiver;
    [SerializeField] SerializableDictionary<EWeaponType, WeaponSelectButtonWidget> _weaponTypeToWeaponButtons = new();
    [SerializeField] WeaponShopVM _weaponShopVm;

    /// <summary>A weapon was put into the selected slot.</summary>
    public event Action<EWeaponType>? OnWeaponSelected;

    /// <summary>A weapon was put into a slot from the shop.</summary>
    public static Action<EWeaponType>? OnWeaponSelectedStatic;

    public StartingWeaponGiver StartingWeaponGiver { get => _startingWeaponGiver; set => _startingWeaponGiver = value; }
    public SerializableDictionary<EWeaponType, WeaponSelectButtonWidget> WeaponTypeToWeaponButtons => _weaponTypeToWeaponButtons;
    public WeaponShopVM WeaponShopVm { get => _weaponShopVm; set => _weaponShopVm = value; }
    public WeaponSlotButtonWidget? CurrentlySelectedSlotButton => _currentlySelectedSlotButton;
    public WeaponSelectButtonWidget? CurrentlySelectedWeaponButton => _currentlySelectedWeaponButton;

    protected override void Awake()
    {
        // Passing true takes in inactive children too, so buttons hidden at this moment still get
        // their handlers.
        _weaponSlotButtonWidgets = GetComponentsInChildren<WeaponSlotButtonWidget>(true);
        _weaponSelectButtonWidgets = GetComponentsInChildren<WeaponSelectButtonWidget>(true);
        foreach (var slot in _weaponSlotButtonWidgets) slot.OnSlotButtonSelected += SlotButtonSelected;
        foreach (var card in _weaponSelectButtonWidgets) card.OnWeaponButtonSelected += WeaponButtonSelected;
    }

    protected override void OnDestroy()
    {
        // A widget may be destroyed before the controller, so each is checked before its handler
        // is taken off.
        foreach (var slot in _weaponSlotButtonWidgets)
            if (slot != null) slot.OnSlotButtonSelected -= SlotButtonSelected;
        foreach (var card in _weaponSelectButtonWidgets)
            if (card != null) card.OnWeaponButtonSelected -= WeaponButtonSelected;
    }

    protected override void OnEnable()
    {
        // Runs at each enabling once the tutorial is done. AutoSelectAtFirstOpen leaves a slot or
        // card already chosen alone, so reopening the shop does not replace the player's choice.
        if (TutorialManager.IsTutorialCompleted) AutoSelectAtFirstOpen();
    }

    /// <summary>
    /// Makes the slot current and brings the cards in line with it. If the slot holds kind A, A's
    /// card is selected through the same path as a tap, so A is equipped again: the slot clears and
    /// re-creates it, and both events go out.
    /// </summary>
    void SlotButtonSelected(WeaponSlotButtonWidget slotButton)
    {
        // All slots are unselected before one is selected, which keeps a single mark. The marks
        // must be right before anything is equipped, because a slot button answers
        // OnWeaponSelected only while selected.
        foreach (var slot in _weaponSlotButtonWidgets) slot.UnselectButton();
        slotButton.SelectButton();
        _currentlySelectedSlotButton = slotButton;
        CheckWeaponsEquipable(slotButton);
        var held = slotButton.WeaponSlot == null ? EWeaponType.None : slotButton.WeaponSlot.SelectedWeaponType;
        if (held == EWeaponType.None)
        {
            // Returning after this keeps the card remembered from an earlier slot from being put
            // into the empty one; the next card tap fills it.
            foreach (var card in _weaponSelectButtonWidgets) card.UnselectWeapon();
            return;
        }
        // A kind with no card in the map equips nothing and leaves the marks and the remembered
        // card as they were.
        if (_weaponTypeToWeaponButtons.TryGetValue(held, out var heldCard) && heldCard != null) WeaponButtonSelected(heldCard);
    }

    void WeaponButtonSelected(WeaponSelectButtonWidget card)
    {
        foreach (var other in _weaponSelectButtonWidgets) other.UnselectWeapon();
        card.SelectWeapon();
        // Stored before the call below, which takes the card from this field and not from an
        // argument.
        _currentlySelectedWeaponButton = card;
        TrySelectWeapon();
    }

    /// <summary>Equips the remembered card's weapon in the remembered slot; nothing until both are chosen.</summary>
    public void TrySelectWeapon()
    {
        if (_currentlySelectedSlotButton == null || _currentlySelectedWeaponButton == null) return;
        var type = _currentlySelectedWeaponButton.WeaponType;
        var slot = _currentlySelectedSlotButton.WeaponSlot;
        // The slot takes the kind before the events go out: the selected slot button answers by
        // reading SelectedWeaponType back from the slot, and would draw the former icon otherwise.
        if (slot != null) slot.SelectWeapon(type);
        OnWeaponSelected?.Invoke(type);
        OnWeaponSelectedStatic?.Invoke(type);
    }

    /// <summary>
    /// Marks which bought cards the slot can take (the remembered slot when none is given). With no slot chosen yet
    /// every bought card counts as equipable, so the starting weapon's card can be tapped during the tutorial.
    /// </summary>
    public void CheckWeaponsEquipable(WeaponSlotButtonWidget? slotButton = null)
    {
        slotButton ??= _currentlySelectedSlotButton;
        foreach (var card in _weaponSelectButtonWidgets)
        {
            // For a slot listing kinds A and B, a bought A is marked, while a bought C and an
            // unbought B are not.
            bool equipable = card.IsBought && (slotButton == null || slotButton.EquipableWeaponsInSlot.Contains(card.WeaponType));
            card.SetEquipableIndicator(equipable);
        }
    }

    /// <summary>At the shop's first opening in a run, once the tutorial is done, selects the starting slot and weapon while nothing is selected.</summary>
    public void AutoSelectAtFirstOpen()
    {
        if (Preferences.GetInt(FirstTimeOpenedKey, 0) != 0) return;
        var giver = _startingWeaponGiver;
        if (giver == null) return;
        // RaiseSelected goes through SlotButtonSelected like a tap. If the starting slot already
        // holds a weapon that has a card, that call also sets the remembered card and the card
        // block below is skipped; if the slot is empty, the block below picks the starting card.
        if (_currentlySelectedSlotButton == null && giver.StartingWeaponSlotButtons.Length > 0)
        {
            var slot = giver.StartingWeaponSlotButtons[0];
            // Set here as well as in the handler, so the slot counts as chosen even if its button
            // is not among those subscribed in Awake.
            _currentlySelectedSlotButton = slot;
            slot.SelectButton();
            slot.RaiseSelected();
        }
        if (_currentlySelectedWeaponButton == null && giver.WeaponSelectButton != null)
        {
            var card = giver.WeaponSelectButton;
            _currentlySelectedWeaponButton = card;
            card.SelectWeapon();
            // With a slot chosen, this reaches TrySelectWeapon and equips the weapon; without one,
            // the card is merely remembered.
            card.RaiseSelected();
        }
        Preferences.SetInt(FirstTimeOpenedKey, 0);
    }
}

/// <summary>A slot's button in the shop: locked until the player's level opens it, and showing the slot's weapon.</summary>
public class WeaponSlotButtonWidget : ButtonWidget
{
    public const string LevelPrefix = "LVL";

    [SerializeField] bool _isSelected;
    /// <summary>
    /// Gates LoadSlotIcon, and changes together with the button's interactable state in LockButton
    /// and UnlockButton.
    /// </summary>
    [SerializeField] bool _isUnlocked;
    [SerializeField] WeaponSlot _weaponSlot;
    [SerializeField] List<EWeaponType> _equipableWeaponsInSlot = new();
    [SerializeField] SerializableDictionary<EWeaponType, GameObject> _weaponTypeToWeaponIcons = new();
    [SerializeField] GameObject? _selectedImage;
    [SerializeField] GameObject? _enabledImage;
    [SerializeField] GameObject? _lockedImage;
    [SerializeField] Text? _slotLevel;
    [SerializeField] WeaponSelectionController _weaponSelectionController;

    Action? _clickHandler;
    /// <summary>
    /// The controller actually subscribed to, kept apart from the serialized one so that the
    /// handler comes off the right object even if the property was reassigned.
    /// </summary>
    WeaponSelectionController? _subscribedController;

    public event Action<WeaponSlotButtonWidget>? OnSlotButtonSelected;

    public bool IsSelected => _isSelected;
    public bool IsUnlocked => _isUnlocked;
    public WeaponSlot WeaponSlot { get => _weaponSlot; set => _weaponSlot = value; }
    public List<EWeaponType> EquipableWeaponsInSlot => _equipableWeaponsInSlot;
    public SerializableDictionary<EWeaponType, GameObject> WeaponTypeToWeaponIcons => _weaponTypeToWeaponIcons;
    public GameObject? SelectedImage { get => _selectedImage; set => _selectedImage = value; }
    public GameObject? EnabledImage { get => _enabledImage; set => _enabledImage = value; }
    public GameObject? LockedImage { get => _lockedImage; set => _lockedImage = value; }
    public Text? SlotLevel { get => _slotLevel; set => _slotLevel = value; }
    public WeaponSelectionController WeaponSelectionController { get => _weaponSelectionController; set => _weaponSelectionController = value; }

    /// <summary>
    /// Cached so that RemoveListener gets the same delegate that AddListener was given.
    /// </summary>
    Action ClickHandler => _clickHandler ??= () => OnSlotButtonSelected?.Invoke(this);

    /// <summary>
    /// The slot can get its weapon without this button being told, for instance when its saved
    /// record loads, so each enabling reads it again.
    /// </summary>
    protected override void OnEnable() => LoadSlotIcon();

    protected override void ActivatedCustomActions()
    {
        base.ActivatedCustomActions();
        var button = Button;
        if (button != null) button.onClick.AddListener(ClickHandler);
        // Subscribes at the first activation and stays subscribed through deactivation until
        // destruction; the null check prevents a second handler at the next activation.
        if (_weaponSelectionController != null && _subscribedController == null)
        {
            _subscribedController = _weaponSelectionController;
            _subscribedController.OnWeaponSelected += WeaponSelected;
        }
    }

    protected override void DeactivatedCustomActions()
    {
        base.DeactivatedCustomActions();
        var button = Button;
        if (button != null) button.onClick.RemoveListener(ClickHandler);
    }

    protected override void OnDestroyCustomActions()
    {
        if (_subscribedController != null) _subscribedController.OnWeaponSelected -= WeaponSelected;
        _subscribedController = null;
    }

    /// <summary>
    /// The event does not say which slot changed, so the selected flag picks the button; the icon
    /// then comes from the slot itself, not from the argument.
    /// </summary>
    void WeaponSelected(EWeaponType type)
    {
        if (_isSelected) LoadSlotIcon();
    }

    /// <summary>
    /// Lets the controller raise the event, which C# allows only inside the declaring class. It
    /// bypasses the engine button, so it works whether or not that is interactable.
    /// </summary>
    internal void RaiseSelected() => OnSlotButtonSelected?.Invoke(this);

    public void LockButton()
    {
        if (_lockedImage != null) _lockedImage.SetActive(true);
        SetInteractable(false);
        _isUnlocked = false;
    }

    public void UnlockButton()
    {
        if (_lockedImage != null) _lockedImage.SetActive(false);
        SetInteractable(true);
        // Must be set before LoadSlotIcon below, which returns at once while the button counts as
        // locked.
        _isUnlocked = true;
        if (_enabledImage != null) _enabledImage.SetActive(true);
        LoadSlotIcon();
    }

    public void SelectButton()
    {
        if (_selectedImage != null) _selectedImage.SetActive(true);
        _isSelected = true;
    }

    public void UnselectButton()
    {
        if (_selectedImage != null) _selectedImage.SetActive(false);
        _isSelected = false;
    }

    /// <summary>Shows the level text, or clears it.</summary>
    public void SetButtonLevelText(string levelText, bool clear)
    {
        if (_slotLevel != null) _slotLevel.text = clear ? "" : levelText;
    }

    /// <summary>On an unlocked button, shows the icon of the slot's weapon only; a locked button is left as it is.</summary>
    public void LoadSlotIcon()
    {
        if (!_isUnlocked) return;
        // Hiding all icons first leaves none shown when the slot is missing, empty or holds a kind
        // without an icon.
        foreach (var icon in _weaponTypeToWeaponIcons.Values)
            if (icon != null) icon.SetActive(false);
        var type = _weaponSlot == null ? EWeaponType.None : _weaponSlot.SelectedWeaponType;
        if (type != EWeaponType.None && _weaponTypeToWeaponIcons.TryGetValue(type, out var shown) && shown != null) shown.SetActive(true);
    }

    void SetInteractable(bool on)
    {
        var button = Button;
        if (button != null) button.interactable = on;
    }
}

/// <summary>Opens the slot buttons as the player's level reaches each entry's level; nothing is locked again.</summary>
public class WeaponSlotController : Behaviour
{
    [SerializeField] SerializableDictionary<int, WeaponSlotButtonWidget[]> _playerLevelToSlotButton = new();

    ExperienceManager? _experience;

    public SerializableDictionary<int, WeaponSlotButtonWidget[]> PlayerLevelToSlotButton => _playerLevelToSlotButton;

    protected override void Awake()
    {
        _experience = ExperienceManager.Instance;
        if (_experience != null) _experience.OnExperienceChange += ExperienceChanged;
        // The order matters: lock, label, then open. Locking last would close the slots already
        // earned, and labelling last would put back the text that unlocking clears. An entry with
        // key 3 is labelled LVL3.
        foreach (var button in GetComponentsInChildren<WeaponSlotButtonWidget>(true)) button.LockButton();
        foreach (var entry in _playerLevelToSlotButton)
            foreach (var button in entry.Value)
                if (button != null) button.SetButtonLevelText(WeaponSlotButtonWidget.LevelPrefix + entry.Key, false);
        // Without an experience manager the level is taken as 1, so entries with keys up to 1
        // still open.
        UnlockForLevel(_experience == null ? 1 : _experience.CurrentLevel);
    }

    protected override void OnDestroy()
    {
        if (_experience != null) _experience.OnExperienceChange -= ExperienceChanged;
        _experience = null;
    }

    /// <summary>
    /// Each change walks the entries from the start, so a jump over several levels opens all of
    /// them; unlocking an open button again just redraws it.
    /// </summary>
    void ExperienceChanged(ExperienceTrackData record) => UnlockForLevel(record.Level);

    /// <summary>Unlocks the buttons of the entries, in stored order, up to the first entry above the level.</summary>
    public void UnlockForLevel(int level)
    {
        foreach (var entry in _playerLevelToSlotButton)
        {
            // Relies on keys stored in ascending order. With 1, 3, 5 and level 3, the first two
            // open and the loop stops at 5; stored as 1, 5, 3, it would stop at 5 and leave 3
            // closed.
            if (entry.Key > level) break;
            foreach (var button in entry.Value)
            {
                if (button == null) continue;
                button.UnlockButton();
                button.SetButtonLevelText("", true);
            }
        }
    }
}
