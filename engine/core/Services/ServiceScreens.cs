using Engine.Authoring;

namespace Engine.Services;

/// <summary>Builds the local services' screens as engine UI canvases over the game.</summary>
internal static class ServiceScreens
{
    static readonly Color Shade = new(0f, 0f, 0f, 0.6f);
    static readonly Color PanelColor = new(0.97f, 0.97f, 0.98f, 1f);
    static readonly Color Ink = new(0.12f, 0.14f, 0.18f, 1f);
    static readonly Color Accept = new(0.16f, 0.45f, 0.85f, 1f);
    static readonly Color Deny = new(0.82f, 0.84f, 0.87f, 1f);
    static readonly Color AdBackground = new(0.09f, 0.12f, 0.22f, 1f);
    static readonly Color AdBody = new(0.95f, 0.72f, 0.2f, 1f);
    static readonly Color CloseColor = new(1f, 1f, 1f, 0.92f);

    static readonly Vector2 Centre = UiKit.Middle;
    static readonly Vector2 TopRight = UiKit.TopRight;
    static readonly Vector2 TopLeft = UiKit.TopLeft;

    // The countdown and the close button sit in the top corners, their outer corners this far in.
    const float CornerInset = 16f;
    static readonly Vector2 CornerBoxSize = new(220f, 56f);

    /// <summary>The layout size the screens are designed for; they scale with the window.</summary>
    public static readonly Vector2 ReferenceResolution = new(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>A screen-space canvas on the object, drawn above the game's canvases by its sorting order.</summary>
    public static Canvas Canvas(GameObject go, int sortingOrder)
    {
        var canvas = UiKit.Canvas(go, ReferenceResolution, 0.5f, sortingOrder);
        // Above every canvas of the game, whatever sorting layer the game draws its own overlays on.
        var layers = SortingLayer.layers;
        canvas.sortingLayerName = layers[layers.Count - 1];
        // Clicks need an event system; a bootstrap scene may not have one yet. It is kept across scene loads.
        UiKit.EnsureEventSystem("EventSystem (services)", keepAcrossLoads: true);
        return canvas;
    }

    /// <summary>A shade over the whole screen with a centred panel: title, message, "Deny all" and "Accept all".</summary>
    public static void BuildConsentPopup(ConsentPopup popup)
    {
        var root = popup.gameObject;
        Canvas(root, ConsentPopup.SortingOrder);
        UiKit.Panel(UiKit.Fill(root.transform, "Shade"), Shade);

        var panel = UiKit.At(root.transform, "Panel", Centre, Vector2.zero, new Vector2(460f, 380f));
        UiKit.Panel(panel, PanelColor);
        var title = UiKit.At(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(420f, 60f));
        UiKit.Label(title, "Text", ConsentPopup.Title, 30f, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var message = UiKit.At(panel, "Message", Centre, new Vector2(0f, 15f), new Vector2(410f, 150f));
        UiKit.Label(message, "Text", ConsentPopup.Message, 20f, Ink);

        var deny = UiKit.At(panel, "Deny all", new Vector2(0.5f, 0f), new Vector2(-105f, 55f), new Vector2(190f, 64f));
        UiKit.Button(deny, ConsentPopup.DenyAllLabel, Deny, Ink, 22f, popup.DenyAll);
        var accept = UiKit.At(panel, "Accept all", new Vector2(0.5f, 0f), new Vector2(105f, 55f), new Vector2(190f, 64f));
        UiKit.Button(accept, ConsentPopup.AcceptAllLabel, Accept, Color.white, 22f, popup.AcceptAll);
    }

    /// <summary>A full-screen ad: the ad itself in the middle and a close button at the top right.</summary>
    public static void BuildInterstitial(InterstitialAdScreen screen)
    {
        var root = Fullscreen(screen, FullscreenAdScreen.AdLabel);
        Close(root, FullscreenAdScreen.CloseLabel, screen);
    }

    /// <summary>The rewarded video: the full-screen ad, a countdown at the top left and a close button that says whether the reward is earned.</summary>
    public static void BuildRewarded(RewardedAdScreen screen)
    {
        var root = Fullscreen(screen, FullscreenAdScreen.AdLabel + " (video)");
        var closeButton = Close(root, RewardedAdScreen.SkipLabel, screen);
        var closeLabel = closeButton.GetComponentInChildren<Text>(includeInactive: true)!;
        var countdownBox = UiKit.At(root, "Countdown", TopLeft, new Vector2(CornerInset, -CornerInset), CornerBoxSize);
        var countdown = UiKit.Label(countdownBox, "Text", "", 24f, Color.white, TextAnchor.MiddleLeft, FontStyle.Bold);

        void Refresh()
        {
            countdown.text = screen.IsRewardEarned ? RewardedAdScreen.RewardReadyText : "Reward in " + screen.SecondsShown;
            closeLabel.text = screen.IsRewardEarned ? FullscreenAdScreen.CloseLabel : RewardedAdScreen.SkipLabel;
        }
        screen.Changed = Refresh;
        Refresh();
    }

    /// <summary>A strip across the bottom (or top) of the screen, shown only while the banner is loaded and wanted.</summary>
    public static void BuildBanner(BannerAdView view)
    {
        var root = view.gameObject;
        Canvas(root, BannerAdView.SortingOrder);
        var anchor = view.Position == BannerPosition.TopCenter ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        var strip = UiKit.Rect(root.transform, "Strip", new Vector2(0f, anchor.y), new Vector2(1f, anchor.y), anchor,
            Vector2.zero, new Vector2(0f, BannerAdView.Height));
        var background = UiKit.Panel(strip, view.BackgroundColor);
        var button = strip.gameObject.AddComponent<Button>();
        button.onClick.AddListener(view.ClickAd);
        UiKit.Label(strip, "Label", BannerAdView.Label, 18f, Ink);

        void Refresh()
        {
            background.color = view.BackgroundColor;
            strip.gameObject.SetActive(view.IsVisible);
        }
        view.Changed = Refresh;
        Refresh();
    }

    static RectTransform Fullscreen(FullscreenAdScreen screen, string label)
    {
        var root = screen.gameObject;
        Canvas(root, FullscreenAdScreen.SortingOrder);
        var background = UiKit.Fill(root.transform, "Background");
        UiKit.Panel(background, AdBackground);
        var body = UiKit.At(background, "Ad", Centre, Vector2.zero, new Vector2(440f, 440f));
        UiKit.Button(body, label, AdBody, Ink, 30f, screen.ClickAd);
        return background;
    }

    static Button Close(RectTransform root, string label, FullscreenAdScreen screen)
    {
        var rt = UiKit.At(root, "Close", TopRight, new Vector2(-CornerInset, -CornerInset), CornerBoxSize);
        return UiKit.Button(rt, label, CloseColor, Ink, 20f, screen.Close);
    }
}
