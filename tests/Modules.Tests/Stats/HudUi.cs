/*
 * Builds HUD parts in code by creating game objects and setting their rect transforms. A canvas
 * comes first, panels go under it, and labels and buttons are placed in a panel by row, all
 * sharing one row height and one private helper that anchors and sizes the rect.
 */
using Engine;

namespace Modules.Tests.Stats;

/// <summary>The small pieces the test HUDs are built from: an overlay canvas, panels, labels and buttons.</summary>
public static class HudUi
{
    static readonly Color PanelColour = new(0.1f, 0.2f, 0.3f, 0.85f);
    static readonly Color ButtonColour = new(0.98f, 0.72f, 0.3f);
    static readonly Color LabelColour = Color.white;
    static readonly Color ButtonLabelColour = new(0.2f, 0.12f, 0.05f);

    /// <summary>
    /// Panel height, label offsets and button offsets all derive from this, so changing it moves
    /// them together. The font sizes and the button label's 40-unit height are fixed and do not
    /// follow.
    /// </summary>
    public const float RowHeight = 56f;

    public static Canvas Canvas(string name = "HUD")
    {
        // Added only when none is current, so building a second canvas does not bring a second
        // event system.
        if (EventSystem.current == null) new GameObject("EventSystem").AddComponent<EventSystem>();
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A panel along the top of its parent, <paramref name="rows"/> rows high.</summary>
    public static RectTransform Panel(Transform parent, string name, int rows, float top = 0f)
    {
        // Y grows upward, so the distance from the top is negated. Three rows give a height of
        // 168.
        var rect = Rect(parent, name, new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(500f, rows * RowHeight));
        rect.gameObject.AddComponent<Image>().color = PanelColour;
        return rect;
    }

    /// <summary>A label filling row <paramref name="row"/> of a panel.</summary>
    public static Text Label(RectTransform panel, string name, int row, string text = "")
    {
        var rect = Rect(panel, name, new Vector2(0.5f, 1f), new Vector2(0f, -row * RowHeight), new Vector2(480f, RowHeight));
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = 28f;
        label.color = LabelColour;
        label.alignment = TextAnchor.MiddleLeft;
        // Keeps the text from catching pointer hits meant for what lies beneath it.
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button in row <paramref name="row"/>, column <paramref name="column"/> of three.</summary>
    public static Button Button(RectTransform panel, string name, int row, int column, string text)
    {
        // Columns step by 163, a 150-wide button plus a gap of 13: column 2 spans 336 to 486
        // inside the 500-wide panel. In row 1 the button runs from -60 to -108, leaving 4 units
        // free at each edge of the row.
        var rect = Rect(panel, name, new Vector2(0f, 1f), new Vector2(10f + column * 163f, -row * RowHeight - 4f), new Vector2(150f, RowHeight - 8f));
        rect.pivot = new Vector2(0f, 1f);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = ButtonColour;
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var label = Rect(rect, "Label", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(140f, 40f)).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = 22f;
        label.color = ButtonLabelColour;
        label.alignment = TextAnchor.MiddleCenter;
        // The label covers most of the button, so hits must pass through it to the image.
        label.raycastTarget = false;
        return button;
    }

    /// <summary>
    /// Both anchors and the pivot sit on one point, so the size is absolute and the position is the
    /// offset from that point of the parent to the same point of the rect.
    /// </summary>
    static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }
}
