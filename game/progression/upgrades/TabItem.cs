/*
 * Turns a button click into a tab selection. The click raises OnTabButtonClicked with this item's
 * category; UpgradableTabController listens and calls SetButtonActive back on its tab items, then
 * the punch plays here.
 */
using System;
using Engine;

/// <summary>A tab button: a click selects its tab, with a little punch; the selected tab is not clickable.</summary>
public class TabItem : Behaviour
{
    [SerializeField] ETabCategory _tabCategory;
    [SerializeField] Sprite _activeSprite;
    [SerializeField] Sprite _inactiveSprite;
    [SerializeField] float _scaleCoef = 1.1f;
    [SerializeField] float _tweenDuration = 0.08f;

    Button? _tabButton;
    Image? _tabImage;
    RectTransform? _rectTransform;
    /// <summary>
    /// Scale at Awake, the fixed base of both tweens, so that repeated clicks cannot make the tab
    /// grow or shrink for good.
    /// </summary>
    Vector3 _defaultScale;

    public Action<ETabCategory>? OnTabButtonClicked;

    public ETabCategory TabCategory { get => _tabCategory; set => _tabCategory = value; }
    public Sprite ActiveSprite { get => _activeSprite; set => _activeSprite = value; }
    public Sprite InactiveSprite { get => _inactiveSprite; set => _inactiveSprite = value; }
    public float ScaleCoef { get => _scaleCoef; set => _scaleCoef = value; }
    public float TweenDuration { get => _tweenDuration; set => _tweenDuration = value; }

    protected override void Awake()
    {
        _tabButton = GetComponent<Button>();
        _tabImage = GetComponent<Image>();
        _rectTransform = GetComponent<RectTransform>();
        _defaultScale = transform.localScale;
        if (_tabButton != null) _tabButton.onClick.AddListener(Clicked);
    }

    /// <summary>Clickable and showing the active sprite when <paramref name="isActive"/>; else neither.</summary>
    public void SetButtonActive(bool isActive)
    {
        if (_tabButton != null) _tabButton.interactable = isActive;
        if (_tabImage != null) _tabImage.sprite = isActive ? _activeSprite : _inactiveSprite;
    }

    void Clicked()
    {
        // Runs the subscribers first, so the controller has already switched pages and button
        // states when the punch starts.
        OnTabButtonClicked?.Invoke(_tabCategory);
        var t = transform;
        // With a default scale of 1 the tab grows to 1.1 in 0.08 s and returns to 1 in another
        // 0.08 s.
        t.TweenScale(_defaultScale * _scaleCoef, _tweenDuration).OnComplete(() => t.TweenScale(_defaultScale, _tweenDuration));
    }
}
