/*
 * Keeps one strip per banner unit and ties its load to the unit record that the rest of the
 * service also uses. CreateBanner registers a fresh view and starts a load; when the answer
 * arrives, the view is marked loaded and the Banner events are raised. ShowBanner and HideBanner
 * only set a wish on the view, which becomes visible when wish and load are both there.
 * RemoveBanner makes pending answers stale before it drops the view.
 */
using System;
using System.Collections.Generic;
using Engine.Json;

namespace Engine.Services;

// The banner side of the mediation service: one strip per banner ad unit.
public sealed partial class MediationService
{
    /// <summary>
    /// An entry can outlive its destroyed game object, which is why GetBannerView checks the view
    /// as well as the key.
    /// </summary>
    readonly Dictionary<string, BannerAdView> banners = new(StringComparer.Ordinal);

    /// <summary>The banner strip of an ad unit, or null when none was created.</summary>
    public BannerAdView? GetBannerView(string adUnitId) =>
        banners.TryGetValue(adUnitId, out var view) && view != null ? view : null;

    /// <summary>Creates the unit's banner strip (a previous one of the unit is replaced) and loads it; it shows once loaded and asked to show.</summary>
    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        Journal.Call(nameof(CreateBanner), Args("adUnitId", adUnitId, "position", position.ToString()));
        // The old strip's show wish, colour and extra parameters go with it; the new view starts
        // unwanted, so ShowBanner has to follow again.
        RemoveBanner(adUnitId);
        var unit = Unit(adUnitId, AdFormat.Banner);
        var view = BannerAdView.Create(this, adUnitId, position);
        banners[adUnitId] = view;
        if (!IsInitialized)
        {
            // The strip stays registered but unloaded, and a later initialisation does not load
            // it; only another CreateBanner does.
            Deliver("loadFailed", () => Banner.LoadFailed(adUnitId, NotInitialized()));
            return;
        }
        // Replacing a strip moves the number twice: a load started as 1 becomes 2 in RemoveBanner
        // and 3 here, so the old answer no longer matches.
        int generation = ++unit.Generation;
        unit.State = AdUnitState.Loading;
        Reply("loaded",
            () =>
            {
                // The view is checked too, since its object can be destroyed without passing
                // through RemoveBanner.
                if (generation != unit.Generation || view == null) return;
                unit.State = AdUnitState.Ready;
                view.MarkLoaded();
                Journal.Answer("loaded", Args("adUnitId", adUnitId));
                Banner.Loaded(adUnitId, Info(unit, null));
            },
            () =>
            {
                if (generation != unit.Generation) return;
                unit.State = AdUnitState.Idle;
                Journal.Answer("loadFailed", Args("adUnitId", adUnitId));
                Banner.LoadFailed(adUnitId, Injected());
            },
            Settings.LoadSeconds);
    }

    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        Journal.Call(nameof(SetBannerExtraParameter), new JSONObject { ["adUnitId"] = adUnitId, ["key"] = key, ["value"] = value });
        var view = GetBannerView(adUnitId);
        if (view != null) view.SetExtraParameter(key, value);
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        Journal.Call(nameof(SetBannerBackgroundColor), Args("adUnitId", adUnitId, "color", "#" + ColorUtility.ToHtmlStringRGBA(color)));
        var view = GetBannerView(adUnitId);
        if (view != null) view.BackgroundColor = color;
    }

    public void ShowBanner(string adUnitId)
    {
        Journal.Call(nameof(ShowBanner), Args("adUnitId", adUnitId));
        var view = GetBannerView(adUnitId);
        // Works before the load has finished: the wish is kept until MarkLoaded runs. Without a
        // strip the call is only journaled.
        if (view != null) view.Wanted = true;
    }

    public void HideBanner(string adUnitId)
    {
        Journal.Call(nameof(HideBanner), Args("adUnitId", adUnitId));
        var view = GetBannerView(adUnitId);
        if (view != null) view.Wanted = false;
    }

    public void DestroyBanner(string adUnitId)
    {
        Journal.Call(nameof(DestroyBanner), Args("adUnitId", adUnitId));
        RemoveBanner(adUnitId);
    }

    internal void BannerClicked(BannerAdView view)
    {
        var unit = Unit(view.AdUnitId, AdFormat.Banner);
        Journal.Note("bannerClicked", Args("adUnitId", view.AdUnitId));
        Deliver("clicked", () => Banner.Clicked(view.AdUnitId, Info(unit, null)));
    }

    void RemoveBanner(string adUnitId)
    {
        if (units.TryGetValue(adUnitId, out var unit) && unit.Format == AdFormat.Banner)
        {
            // Cancels a pending load by making its captured number stale. The format check keeps
            // an interstitial or rewarded unit with this id untouched.
            unit.Generation++;
            unit.State = AdUnitState.Idle;
        }
        if (!banners.Remove(adUnitId, out var view) || view == null) return;
        Object.Destroy(view.gameObject);
        // Makes IsVisible false and notifies the view's listener at once, whenever the destruction
        // itself takes effect.
        view.Wanted = false;
    }
}
