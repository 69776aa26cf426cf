using Engine;
using Engine.Authoring;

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
        UiKit.EventSystem();

        var canvasObject = SeaScenery.BuildCanvas().gameObject;

        var panel = UiKit.At(canvasObject.transform, "Panel", UiKit.TopCentre, new Vector2(0f, -24f), new Vector2(440f, 150f));
        UiKit.Panel(panel, PanelColour);
        UiKit.Label(panel, "Title", Title, 44f, TitleColour, UiKit.TopCentre, new Vector2(0f, -12f), new Vector2(400f, 56f),
            style: FontStyle.Bold);

        var buttonRect = UiKit.At(panel, "Sail Button", UiKit.BottomCentre, new Vector2(0f, 16f), new Vector2(260f, 56f));
        var button = UiKit.Button(buttonRect, "Sail: White", ButtonColour, LabelColour, 24f);
        var label = buttonRect.Find("Label")!.GetComponent<Text>()!;

        var colours = buttonRect.gameObject.AddComponent<SailColours>();
        colours.sail = sail;
        colours.label = label;
        button.onClick.AddListener(colours.Next);

        panel.gameObject.AddComponent<PanelSlideIn>();
        var options = canvasObject.AddComponent<StartSceneDebugOptions>();
        options.sail = colours;
        options.wake = wake;
    }
}
