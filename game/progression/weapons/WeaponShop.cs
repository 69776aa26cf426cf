using System;
using System.Collections;
using CVUI;
using Engine;
using Engine.IO;

/// <summary>The weapon shop screen; the island that opens it sets which island's upgrade limits apply.</summary>
public class WeaponShopVM : VMBase
{
    [SerializeField] int _weaponShopIndex;
    [SerializeField] Button _closeButton;
    [SerializeField] GameObject[] _outsideSafeAreaObjects = Array.Empty<GameObject>();
    [SerializeField] Sequence? _clickAnimSeq;

    Button? _listening;

    public int WeaponShopIndex { get => _weaponShopIndex; set => _weaponShopIndex = value; }
    public Button CloseButton { get => _closeButton; set => _closeButton = value; }
    public GameObject[] OutsideSafeAreaObjects { get => _outsideSafeAreaObjects; set => _outsideSafeAreaObjects = value ?? Array.Empty<GameObject>(); }

    protected override void ActivatingCustomActions()
    {
        if (_closeButton != null && _listening == null)
        {
            _listening = _closeButton;
            _listening.onClick.AddListener(Close);
        }
        foreach (var go in _outsideSafeAreaObjects)
            if (go != null) go.SetActive(true);
    }

    protected override void DeactivatingCustomActions()
    {
        if (_listening != null) _listening.onClick.RemoveListener(Close);
        _listening = null;
        foreach (var go in _outsideSafeAreaObjects)
            if (go != null) go.SetActive(false);
    }

    void Close() => TryDeactivate(true);
}

/// <summary>
/// The weapon-shop island's area: the ship coming to it opens the shop with this island's index, leaving it closes
/// the shop. Hidden while the tutorial runs until its step sends the player here.
/// </summary>
public class WeaponShopArea : GuidedArea
{
    public const string GoToWeaponIslandText = "Go to Weapon Island";
    public const float IndicatorPulseScale = 0.95f, IndicatorPulseDuration = 0.3f;

    [SerializeField] int _weaponShopIndex;
    [SerializeField] WeaponShopVM _widgetObject;
    [SerializeField] TutorialStep? _goToWeaponIslandStep;
    [SerializeField] GameObject? _tutorialIndicator;

    /// <summary>The shop was opened at an island.</summary>
    public static Action? OnWeaponPanelActivatedStatic;

    public int WeaponShopIndex { get => _weaponShopIndex; set => _weaponShopIndex = value; }
    public WeaponShopVM WidgetObject { get => _widgetObject; set => _widgetObject = value; }
    public TutorialStep? GoToWeaponIslandStep { get => _goToWeaponIslandStep; set => _goToWeaponIslandStep = value; }
    public GameObject? TutorialIndicator { get => _tutorialIndicator; set => _tutorialIndicator = value; }

    protected override TutorialStep? GoToStep => _goToWeaponIslandStep;
    protected override Transform? Indicator => _tutorialIndicator == null ? null : _tutorialIndicator.transform;
    protected override string GoToText => GoToWeaponIslandText;
    protected override (float Scale, float Duration) IndicatorPulse => (IndicatorPulseScale, IndicatorPulseDuration);

    protected override void Start()
    {
        if (!TutorialManager.IsTutorialCompleted) gameObject.SetActive(false);
    }

    public override void EnterArea()
    {
        if (_goToWeaponIslandStep != null && _goToWeaponIslandStep.IsStepActive) _goToWeaponIslandStep.CompleteStep();
        if (_widgetObject == null) return;
        _widgetObject.WeaponShopIndex = _weaponShopIndex;
        _widgetObject.TryActivateVM(true, null);
        OnWeaponPanelActivatedStatic?.Invoke();
    }

    public override void ExitArea()
    {
        if (_widgetObject != null) _widgetObject.TryDeactivate(true);
    }

    protected override void StepStarted()
    {
        gameObject.SetActive(true);
        base.StepStarted();
    }
}

/// <summary>
/// The first launch's grant: the starting gold and the starting weapon (bought through its unlock at its content
/// price, 0). "FirstTime" is written whatever the unlock answered, so the grant is never repeated.
/// </summary>
public class StartingWeaponGiver : Behaviour
{
    public const string FirstTimeKey = "FirstTime";

    [SerializeField] CurrencyWorthCollector _currencyWorthCollector;
    [SerializeField] WeaponSlot[] _startingWeaponSlot = Array.Empty<WeaponSlot>();
    [SerializeField] WeaponSelectButtonWidget _weaponSelectButton;
    [SerializeField] WeaponSlotButtonWidget[] startingWeaponSlotButtons = Array.Empty<WeaponSlotButtonWidget>();

    public CurrencyWorthCollector CurrencyWorthCollector { get => _currencyWorthCollector; set => _currencyWorthCollector = value; }
    public WeaponSlot[] StartingWeaponSlot { get => _startingWeaponSlot; set => _startingWeaponSlot = value ?? Array.Empty<WeaponSlot>(); }
    public WeaponSelectButtonWidget WeaponSelectButton { get => _weaponSelectButton; set => _weaponSelectButton = value; }
    public WeaponSlotButtonWidget[] StartingWeaponSlotButtons { get => startingWeaponSlotButtons; set => startingWeaponSlotButtons = value ?? Array.Empty<WeaponSlotButtonWidget>(); }

    protected override void Start() => StartRoutine(GiveAfterAFrame());

    IEnumerator GiveAfterAFrame()
    {
        yield return null;
        if (Preferences.HasKey(FirstTimeKey)) yield break;
        var config = GameConfigManager.Instance!.GameConfig;
        var collector = _currencyWorthCollector;
        if (collector == null && CurrencyObserver.Instance != null) collector = CurrencyObserver.Instance.CurrencyWorthCollector;
        if (collector != null) collector.CollectWorth(new CurrencyWorth(ECurrency.Gold, config.StartingMoney));
        if (config.StartingWeapon != EWeaponType.None)
        {
            var weapons = UnlockableWeaponManager.Instance;
            if (weapons != null) weapons.GetWeaponData(config.StartingWeapon).PurchaseUnlockable.TryToUnlock();
        }
        Preferences.SetInt(FirstTimeKey, 1);
        // Flushed at once: the gold is already saved, and a run that ends before the store is written must not grant it again.
        try { Preferences.Save(); }
        catch (System.Exception e) when (e is System.IO.IOException or System.UnauthorizedAccessException)
        {
            Debug.LogWarning($"{nameof(StartingWeaponGiver)}: the first-launch mark was not stored: {e.Message}");
        }
    }
}
