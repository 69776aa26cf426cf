using System;
using System.Collections.Generic;

namespace Engine.Services;

/// <summary>
/// A banner strip across the bottom (or top) of the screen, above the game's canvases. It shows once its ad has
/// loaded and it was asked to show.
/// </summary>
public sealed class BannerAdView : Behaviour
{
    /// <summary>Above the game's canvases, below full-screen ads and the consent pop-up.</summary>
    public const int SortingOrder = 31900;

    /// <summary>The strip's height in reference pixels.</summary>
    public const float Height = 50f;

    public const string Label = "Local test banner";

    readonly Dictionary<string, string> extraParameters = new(StringComparer.Ordinal);
    MediationService service = null!;
    bool wanted;
    Color backgroundColor = Color.white;

    internal Action? Changed;

    public string AdUnitId { get; private set; } = "";
    public BannerPosition Position { get; private set; }
    public bool IsLoaded { get; private set; }

    /// <summary>Whether the strip is on screen: loaded and asked to show.</summary>
    public bool IsVisible => IsLoaded && wanted;

    public IReadOnlyDictionary<string, string> ExtraParameters => extraParameters;

    public Color BackgroundColor
    {
        get => backgroundColor;
        internal set
        {
            backgroundColor = value;
            Changed?.Invoke();
        }
    }

    internal bool Wanted
    {
        get => wanted;
        set
        {
            wanted = value;
            Changed?.Invoke();
        }
    }

    /// <summary>The player tapped the banner.</summary>
    public void ClickAd()
    {
        if (IsVisible) service.BannerClicked(this);
    }

    internal void MarkLoaded()
    {
        IsLoaded = true;
        Changed?.Invoke();
    }

    internal void SetExtraParameter(string key, string value) => extraParameters[key] = value;

    internal static BannerAdView Create(MediationService service, string adUnitId, BannerPosition position)
    {
        var go = new GameObject("Banner ad " + adUnitId);
        DontDestroyOnLoad(go);
        var view = go.AddComponent<BannerAdView>();
        view.service = service;
        view.AdUnitId = adUnitId;
        view.Position = position;
        ServiceScreens.BuildBanner(view);
        return view;
    }
}
