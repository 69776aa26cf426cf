/*
 * Builds a small interface scene on a headless host and hands both back as a pair, so a test can
 * drive frames through the host and read the widgets through the scene object. The scene's fields
 * are filled while the host runs the builder callback, and the shortcut properties read through
 * the presenters stored there.
 */
using Engine;
using Engine.Authoring;

namespace Game.Tests.Tutorial;

/// <summary>
/// A level's interface in small: the game's canvas with a panel of three buttons, the event system and the
/// tutorial's screen pieces, built by the same rigs the level uses.
/// </summary>
sealed class PresenterScene
{
    /// <summary>
    /// A power of two is exact in binary floating point, so adding up frame times brings in no
    /// rounding drift.
    /// </summary>
    public const float FrameStep = 1f / 64f;

    public Canvas GameCanvas = null!;
    public RectTransform Panel = null!;
    public Button[] Buttons = null!;
    public TutorialRigs.Presenters Presenters = null!;
    public Transform Watchers = null!;
    public readonly int[] Clicks = new int[3];

    public static (HeadlessHost Host, PresenterScene Scene) Build()
    {
        var scene = new PresenterScene();
        var host = Hosts.Scene(() =>
        {
            UiKit.EventSystem();
            scene.GameCanvas = UiKit.Canvas("Canvas", new Vector2(540f, 960f), 0.5f);
            scene.Panel = UiKit.Centred(scene.GameCanvas.transform, "Panel", new Vector2(0f, 60f), new Vector2(420f, 420f));
            UiKit.Panel(scene.Panel, new Color(0.9f, 0.9f, 0.95f));
            scene.Buttons = new Button[3];
            for (int i = 0; i < 3; i++)
            {
                // Each click handler needs its own copy: the loop variable is shared, and would be
                // 3 for all of them by the time a button is clicked.
                int index = i;
                // Centres fall at y = 120, 0 and -120; with a height of 96 that leaves 24 units
                // between neighbours, so a click on one cannot land on another.
                var rect = UiKit.Centred(scene.Panel, "Button " + i, new Vector2(0f, 120f - 120f * i), new Vector2(300f, 96f));
                scene.Buttons[i] = UiKit.Button(rect, "Buy " + i, new Color(0.3f, 0.7f, 0.4f), Color.white, 30f, () => scene.Clicks[index]++);
            }
            scene.Presenters = TutorialRigs.AddPresenters(new Vector2(540f, 960f), 0.5f);
            scene.Watchers = new GameObject("Watchers").transform;
        });
        host.FrameStep = FrameStep;
        return (host, scene);
    }

    public HighlightUI Highlight => Presenters.Highlight;
    public GameObject Blocker => Presenters.Highlight.BlockerUI!;
    public RectTransform Hand => Presenters.Hand.HandTransform!;
    public Text Tooltip => Presenters.Tooltip.TooltipText!;
}
