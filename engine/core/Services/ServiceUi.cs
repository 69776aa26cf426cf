using System;

namespace Engine.Services;

/// <summary>Small builders for the services' screens: canvases over the game, panels, labels and buttons.</summary>
internal static class ServiceUi
{
    /// <summary>The layout size the screens are designed for; they scale with the window.</summary>
    public static readonly Vector2 ReferenceResolution = new(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>A screen-space canvas on the object, drawn above the game's canvases by its sorting order.</summary>
    public static Canvas Canvas(GameObject go, int sortingOrder)
    {
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        EnsureEventSystem();
        return canvas;
    }

    /// <summary>A child rectangle placed by anchors (0..1 of the parent), pivot, position and size.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = anchoredPosition;
        rt.sizeDelta = sizeDelta;
        return rt;
    }

    /// <summary>A child that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name) =>
        Rect(parent, name, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);

    /// <summary>A child of fixed size at an anchor point of its parent.</summary>
    public static RectTransform At(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Rect(parent, name, anchor, anchor, anchor, position, size);

    /// <summary>A plain coloured rectangle that also stops clicks from reaching what is beneath.</summary>
    public static Image Panel(RectTransform rt, Color color)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = true;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Normal)
    {
        var rt = Fill(parent, name);
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = style;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button of the given rectangle with a centred label.</summary>
    public static Button Button(RectTransform rt, string label, Color background, Color textColor, float fontSize, Action onClick)
    {
        Panel(rt, background);
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        Label(rt, "Label", label, fontSize, textColor, TextAnchor.MiddleCenter, FontStyle.Bold);
        return button;
    }

    // Clicks need an event system; a bootstrap scene may not have one yet. It is kept across scene loads.
    static void EnsureEventSystem()
    {
        if (EventSystem.current != null) return;
        var go = new GameObject("EventSystem (services)");
        Object.DontDestroyOnLoad(go);
        go.AddComponent<EventSystem>();
    }
}
