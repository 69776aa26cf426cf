using System;

namespace Engine.Authoring;

/// <summary>
/// Builders for UI content written in code: canvases, the event system, rectangles placed by anchors or by a
/// corner, plain panels, labels, buttons and soft discs. Scene builders, the services' screens and tests all
/// build their UI with these.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>
    /// A screen-space overlay canvas on a new object with a pointer raycaster; scaled from
    /// <paramref name="referenceResolution"/> (matching width and height by <paramref name="match"/>) when one is given.
    /// </summary>
    public static Canvas Canvas(string name = "Canvas", Vector2? referenceResolution = null, float match = 0f, int sortingOrder = 0) =>
        Canvas(new GameObject(name), referenceResolution, match, sortingOrder);

    /// <summary>The same canvas on an existing object.</summary>
    public static Canvas Canvas(GameObject go, Vector2? referenceResolution = null, float match = 0f, int sortingOrder = 0)
    {
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = sortingOrder;
        if (referenceResolution is Vector2 reference)
        {
            var scaler = go.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = reference;
            scaler.matchWidthOrHeight = match;
        }
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static EventSystem EventSystem(string name = "EventSystem") => new GameObject(name).AddComponent<EventSystem>();

    /// <summary>The current event system, or a new one (kept across scene loads when <paramref name="keepAcrossLoads"/>).</summary>
    public static EventSystem EnsureEventSystem(string name = "EventSystem", bool keepAcrossLoads = false)
    {
        var current = Engine.EventSystem.current;
        if (current != null) return current!;
        var system = EventSystem(name);
        if (keepAcrossLoads) Object.DontDestroyOnLoad(system.gameObject);
        return system;
    }

    /// <summary>A child rectangle placed by anchors (0..1 of the parent), pivot, anchored position and size delta.</summary>
    public static RectTransform Rect(Transform? parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 size, bool active = true)
    {
        var go = new GameObject(name);
        if (!active) go.SetActive(false);
        var rt = go.AddComponent<RectTransform>();
        if (parent != null) rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle placed by its lower-left corner in its parent's space (anchors and pivot at the lower left).</summary>
    public static RectTransform Box(Transform? parent, string name, float x, float y, float width, float height) =>
        Rect(parent, name, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(x, y), new Vector2(width, height));

    /// <summary>A rectangle of fixed size at an anchor point of its parent, its pivot at the same point.</summary>
    public static RectTransform At(Transform? parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool active = true) =>
        Rect(parent, name, anchor, anchor, anchor, position, size, active);

    /// <summary>A rectangle of fixed size centred on its parent's middle plus <paramref name="position"/>.</summary>
    public static RectTransform Centred(Transform? parent, string name, Vector2 position, Vector2 size, bool active = true) =>
        At(parent, name, Middle, position, size, active);

    /// <summary>A child that fills its parent.</summary>
    public static RectTransform Fill(Transform? parent, string name, bool active = true) =>
        Rect(parent, name, Vector2.zero, Vector2.one, Middle, Vector2.zero, Vector2.zero, active);

    /// <summary>A plain coloured rectangle on <paramref name="rect"/> that also stops clicks from reaching what is beneath.</summary>
    public static Image Panel(RectTransform rect, Color color)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = true;
        return image;
    }

    /// <summary>An image placed by its lower-left corner.</summary>
    public static Image Image(Transform parent, string name, float x, float y, float width, float height) =>
        Box(parent, name, x, y, width, height).gameObject.AddComponent<Image>();

    /// <summary>An image showing <paramref name="sprite"/> tinted by <paramref name="color"/>, at an anchor point of its parent.</summary>
    public static Image Icon(Transform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = At(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color ?? Color.white;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A text that fills its parent; it wraps and lets clicks through.</summary>
    public static Text Label(Transform parent, string name, string text, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Normal) =>
        Write(Fill(parent, name), text, fontSize, color, alignment, style);

    /// <summary>A text of fixed size at an anchor point of its parent.</summary>
    public static Text Label(Transform parent, string name, string text, float fontSize, Color color, Vector2 anchor, Vector2 position,
        Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Normal) =>
        Write(At(parent, name, anchor, position, size), text, fontSize, color, alignment, style);

    static Text Write(RectTransform rect, string text, float fontSize, Color color, TextAnchor alignment, FontStyle style)
    {
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = style;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button on <paramref name="rect"/>: a coloured panel with a centred bold label named "Label".</summary>
    public static Button Button(RectTransform rect, string label, Color background, Color textColor, float fontSize, Action? onClick = null)
    {
        var image = Panel(rect, background);
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (onClick != null) button.onClick.AddListener(onClick);
        Label(rect, "Label", label, fontSize, textColor, TextAnchor.MiddleCenter, FontStyle.Bold);
        return button;
    }

    /// <summary>A plain button with an image, placed by its lower-left corner.</summary>
    public static Button Button(Transform parent, string name, float x, float y, float width, float height)
    {
        var image = Image(parent, name, x, y, width, height);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }

    /// <summary>A soft-edged disc of <paramref name="size"/> at an anchor point of its parent (pivot in its middle), tinted.</summary>
    public static RectTransform Disc(RectTransform parent, string name, Vector2 anchor, float size, Color color, bool raycastTarget = false)
    {
        var rect = Rect(parent, name, anchor, anchor, Middle, Vector2.zero, new Vector2(size, size));
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = DiscSprite();
        image.color = color;
        image.raycastTarget = raycastTarget;
        return rect;
    }

    const int DiscPixels = 64;

    /// <summary>A white disc with a one-pixel soft edge; images tint it.</summary>
    public static Sprite DiscSprite()
    {
        var texture = new Texture2D(DiscPixels, DiscPixels) { name = "Disc" };
        float r = DiscPixels / 2f;
        for (int y = 0; y < DiscPixels; y++)
            for (int x = 0; x < DiscPixels; x++)
            {
                float d = new Vector2(x + 0.5f - r, y + 0.5f - r).magnitude;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Mathf.Clamp01(r - d)));
            }
        texture.Apply();
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, DiscPixels, DiscPixels), Middle);
        sprite.name = "Disc";
        return sprite;
    }

    /// <summary>A blank white sprite of <paramref name="pixels"/> square, named.</summary>
    public static Sprite BlankSprite(string name, int pixels = 4)
    {
        var sprite = Sprite.Create(new Texture2D(pixels, pixels), new Rect(0f, 0f, pixels, pixels), Middle);
        sprite.name = name;
        return sprite;
    }
}
