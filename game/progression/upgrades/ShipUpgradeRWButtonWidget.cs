using System;
using CVUI;
using Engine;

/// <summary>
/// The rewarded-video button beside an upgrade row: a finished video upgrades the row for free. It greys out at
/// the row's maximum level, checked when it is enabled and after every upgrade of its row, however bought.
/// </summary>
public class ShipUpgradeRWButtonWidget : ButtonWidget
{
    [SerializeField] UpgradeItemDisplayer _upgradeItemDisplayer;
    [SerializeField] UpgradeEvent.EShipUpgradeType _shipUpgradeType;
    [SerializeField] Color _enabledColor = Color.white;
    [SerializeField] Color _disabledColor = new(0.6f, 0.6f, 0.6f, 1f);

    Upgradable? _subscribed;
    Action? _clickHandler;

    /// <summary>A row was upgraded with a video: its type, its level before, the price text and the purchase kind.</summary>
    public static Action<UpgradeEvent.EShipUpgradeType, int, string, UpgradeEvent.EPurchaseType>? OnShipUpgradedRWStatic;

    public UpgradeItemDisplayer UpgradeItemDisplayer { get => _upgradeItemDisplayer; set => _upgradeItemDisplayer = value; }
    public UpgradeEvent.EShipUpgradeType ShipUpgradeType { get => _shipUpgradeType; set => _shipUpgradeType = value; }
    public Color EnabledColor { get => _enabledColor; set => _enabledColor = value; }
    public Color DisabledColor { get => _disabledColor; set => _disabledColor = value; }

    Upgradable? RowUpgradable => _upgradeItemDisplayer == null ? null : _upgradeItemDisplayer.Upgradable;

    Action ClickHandler => _clickHandler ??= Clicked;

    protected override void OnEnable()
    {
        var button = Button;
        if (button != null) button.onClick.AddListener(ClickHandler);
        var upgradable = RowUpgradable;
        if (upgradable != null)
        {
            _subscribed = upgradable;
            _subscribed.OnUpgraded += RowUpgraded;
        }
        CheckMaxLevel();
    }

    protected override void OnDisable()
    {
        var button = Button;
        if (button != null) button.onClick.RemoveListener(ClickHandler);
        if (_subscribed != null) _subscribed.OnUpgraded -= RowUpgraded;
        _subscribed = null;
    }

    void RowUpgraded(UpgradableTrackData record) => CheckMaxLevel();

    /// <summary>Not interactable and greyed at the row's maximum level (read in the row's own category).</summary>
    public void CheckMaxLevel()
    {
        var upgradable = RowUpgradable;
        var config = GameConfigManager.Instance;
        var button = Button;
        if (upgradable == null || config == null || button == null) return;
        bool atMax = config.GetNextRequirementInfo(upgradable.AttributeCategory, upgradable.UpgradableTrackData).Level < 0;
        button.interactable = !atMax;
        var image = button.GetComponent<Image>();
        if (image != null) image.color = atMax ? _disabledColor : _enabledColor;
    }

    void Clicked()
    {
        var ads = AdManager.Instance;
        if (ads != null) ads.TryShowRewardedVideoAd(VideoResulted);
    }

    void VideoResulted(CVRewardedVideoResult result)
    {
        if (result == null || !result.IsFinished) return;
        var upgradable = RowUpgradable;
        if (upgradable == null) return;
        int level = upgradable.UpgradableTrackData.Level;
        string price = UpgradeItemDisplayer.PriceText(_upgradeItemDisplayer.Price);
        if (upgradable.TryUpgrade(true)) OnShipUpgradedRWStatic?.Invoke(_shipUpgradeType, level, price, UpgradeEvent.EPurchaseType.Rw);
        CheckMaxLevel();
    }
}
