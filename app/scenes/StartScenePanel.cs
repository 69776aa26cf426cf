using Engine;

namespace App.Scenes;

/// <summary>
/// The start scene's screen-space panel: a title and a button that changes the sail's colour. It slides in
/// when the scene starts, and the debug options panel (F1) gets the scene's options.
/// </summary>
public static class StartScenePanel
{
    public const string Title = "SeaIdle";

    static readonly Color PanelColour = new(0.06f, 0.2f, 0.32f, 0.82f);
    static readonly Color TitleColour = new(1f, 0.97f, 0.88f);
    static readonly Color ButtonColour = new(0.98f, 0.72f, 0.3f);
    static readonly Color LabelColour = new(0.2f, 0.12f, 0.05f);

    public static void Build(MeshRenderer sail, ParticleSystem wake)
    {
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();

        var canvasObject = SeaScenery.BuildCanvas().gameObject;

        var panel = Box(canvasObject.transform, "Panel", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(440f, 150f), PanelColour);
        var title = Label(panel, "Title", Title, 44f, TitleColour, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(400f, 56f));
        title.fontStyle = FontStyle.Bold;

        var buttonRect = Box(panel, "Sail Button", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(260f, 56f), ButtonColour);
        var button = buttonRect.gameObject.AddComponent<Button>();
        button.targetGraphic = buttonRect.GetComponent<Image>();
        var label = Label(buttonRect, "Label", "Sail: White", 24f, LabelColour, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(240f, 40f));
        label.raycastTarget = false;

        var colours = buttonRect.gameObject.AddComponent<SailColours>();
        colours.sail = sail;
        colours.label = label;
        button.onClick.AddListener(colours.Next);

        panel.gameObject.AddComponent<PanelSlideIn>();
        var options = canvasObject.AddComponent<StartSceneDebugOptions>();
        options.sail = colours;
        options.wake = wake;
    }

    /// <summary>A coloured rectangle anchored at <paramref name="anchor"/> of its parent (pivot there too).</summary>
    static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        go.AddComponent<Image>().color = colour;
        return rect;
    }

    static Text Label(Transform parent, string name, string text, float size, Color colour, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = box;
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.alignment = TextAnchor.MiddleCenter;
        return label;
    }
}
