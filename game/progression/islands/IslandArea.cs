using CVFramework_2._0.PhaseSystem.Core;
using System;
using CVUI;
using Engine;

/// <summary>
/// A purchasable island's area: the ship coming to it shows the purchase prompt. Once the island is unlocked the
/// area goes away for good and the island's weapon kinds become available.
/// </summary>
public class IslandArea : BaseArea
{
    [SerializeField] Island _island;
    [SerializeField] IslandVM _widgetObject;
    [SerializeField] SphereCollider? _triggerCollider;

    UnlockableObject? _subscribed;

    public Island Island { get => _island; set => _island = value; }
    public IslandVM WidgetObject { get => _widgetObject; set => _widgetObject = value; }
    public SphereCollider? TriggerCollider { get => _triggerCollider; set => _triggerCollider = value; }

    protected override void Awake()
    {
        if (_island == null || _island.UnlockableObject == null) return;
        _subscribed = _island.UnlockableObject;
        _subscribed.OnUnlocked += Unlocked;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnUnlocked -= Unlocked;
        _subscribed = null;
    }

    protected override void Start()
    {
        var unlockable = _island == null ? null : _island.UnlockableObject;
        if (unlockable != null && unlockable.TrackData != null && unlockable.TrackData.IsUnlocked) gameObject.SetActive(false);
    }

    public override void EnterArea()
    {
        if (_widgetObject == null) return;
        _widgetObject.InitIsland(_island);
        _widgetObject.DisplayPanel();
    }

    public override void ExitArea()
    {
        if (_widgetObject != null) _widgetObject.HidePanel();
    }

    void Unlocked()
    {
        gameObject.SetActive(false);
        var weapons = UnlockableWeaponManager.Instance;
        if (weapons == null || _island == null) return;
        foreach (var kind in _island.UnlockWeapons) weapons.GetWeaponData(kind).AvailabilityUnlockable.TryToUnlock();
    }
}

/// <summary>The purchase prompt of an island: its buy button pays the island's price and closes the prompt.</summary>
public class IslandVM : ScaleUpDisplayPromptVM
{
    [SerializeField] UnlockButton _islandPurchaseButton;
    [SerializeField] Text? _islandNameText;
    [SerializeField] Island? _island;
    [SerializeField] ECurrency _currency;

    public UnlockButton IslandPurchaseButton { get => _islandPurchaseButton; set => _islandPurchaseButton = value; }
    public Text? IslandNameText { get => _islandNameText; set => _islandNameText = value; }
    public Island? Island => _island;

    /// <summary>Remembers the island and prices the buy button with its unlock.</summary>
    public void InitIsland(Island island)
    {
        _island = island;
        if (_islandPurchaseButton != null && island != null && island.UnlockableObject != null)
            _islandPurchaseButton.SetUnlockable(island.UnlockableObject.Unlockable);
    }

    protected override void CreationStep()
    {
        base.CreationStep();
        if (_islandPurchaseButton == null) return;
        var button = _islandPurchaseButton.Button;
        if (button != null) button.onClick.AddListener(Purchase);
    }

    void Purchase()
    {
        if (_island == null || _island.UnlockableObject == null) return;
        if (_island.UnlockableObject.TryToUnlock()) HidePanel();
    }
}

/// <summary>A buy button priced with an unlock: its text is the stored price, and it can be tapped while the currency covers it.</summary>
public class UnlockButton : ButtonWidget
{
    [SerializeField] Text? _buttonText;
    [SerializeField] CurrencyObserver? _currencyObserver;
    [SerializeField] CurrencyController _currencyController;
    [SerializeField] ECurrency _unlockableCurrency;
    [SerializeField] Unlockable? _unlockable;
    [SerializeField] bool _canPurchase;

    public Text? ButtonText { get => _buttonText; set => _buttonText = value; }
    public CurrencyController CurrencyController { get => _currencyController; set => _currencyController = value; }
    public bool CanPurchase => _canPurchase;

    /// <summary>Stores the unlock, shows its price (no currency sign) and whether it can be paid now.</summary>
    public void SetUnlockable(Unlockable unlockable)
    {
        _unlockable = unlockable;
        var price = unlockable.UnlockableTrackData.CurrencyTrackData;
        _unlockableCurrency = price.TrackID;
        if (_buttonText != null) _buttonText.text = UpgradeItemDisplayer.PriceText(price.CurrentCount);
        UpdateButtonStatus(_unlockableCurrency);
    }

    /// <summary>Purchasable while the controller's count of the currency reaches the price.</summary>
    public void UpdateButtonStatus(ECurrency currency)
    {
        if (_unlockable == null) return;
        var controller = _currencyController != null ? _currencyController : CurrencyController.Instance;
        float have = controller == null ? 0f : controller.GetCurrentCurrencyWithType(currency);
        _canPurchase = have >= _unlockable.UnlockableTrackData.CurrencyTrackData.CurrentCount;
    }
}

/// <summary>The conquest's progress on the screen, shown from the game phase on.</summary>
public class IslandQuestUI : WidgetBase
{
    public const string CompletedText = "You rule the world!";
    public const string ProgressPrefix = "Conquer the islands! ";

    [SerializeField] Text _islandQusetText;

    IslandUnlockableQuestManager? _quest;

    public Text IslandQusetText { get => _islandQusetText; set => _islandQusetText = value; }

    protected override void AwakeCustomActions()
    {
        _quest = IslandUnlockableQuestManager.Instance;
        if (_quest != null)
        {
            _quest.OnIslandStatusUpdated += StatusUpdated;
            _quest.OnQuestCompleted += QuestCompleted;
        }
        PhaseBaseNode.OnTraverseStarted_Static += PhaseStarted;
        gameObject.SetActive(false);
    }

    protected override void OnDestroyCustomActions()
    {
        if (_quest != null)
        {
            _quest.OnIslandStatusUpdated -= StatusUpdated;
            _quest.OnQuestCompleted -= QuestCompleted;
        }
        _quest = null;
        PhaseBaseNode.OnTraverseStarted_Static -= PhaseStarted;
    }

    void StatusUpdated()
    {
        if (_quest != null) SetQuestText(_quest.TotalUnlockedCount, _quest.IslandCount);
    }

    void QuestCompleted() { }

    void PhaseStarted(PhaseBaseNode node)
    {
        if (node is GamePhase) gameObject.SetActive(true);
    }

    public void SetQuestText(int current, int total)
    {
        if (_islandQusetText == null) return;
        _islandQusetText.text = current == total ? CompletedText : ProgressPrefix + current + "/" + total;
    }
}
