using System;
using Engine;

/// <summary>A button that shows an interstitial ad.</summary>
public class ButtonInterstatialAdRequester : Behaviour
{
    Button? _button;

    /// <summary>An interstitial was shown from such a button.</summary>
    public static Action? OnInterstatialShowStatic;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button != null) _button.onClick.AddListener(Clicked);
    }

    protected override void OnDestroy()
    {
        if (_button != null) _button.onClick.RemoveListener(Clicked);
    }

    void Clicked()
    {
        var ads = AdManager.Instance;
        if (ads != null && ads.TryShowInterstitialAd()) OnInterstatialShowStatic?.Invoke();
    }
}
