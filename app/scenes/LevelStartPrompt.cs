using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using Engine.Authoring;

namespace App.Scenes;

/// <summary>
/// "Tap to start" over the level while its main menu runs: a tap anywhere completes the main menu. A stand-in
/// until the level has its main-menu screen.
/// </summary>
public sealed class LevelStartPrompt : Behaviour
{
    public const string Text = "Tap to start";

    MainMenuPhase? _mainMenu;
    Button? _button;

    /// <summary>Adds the prompt covering <paramref name="canvas"/>, on top of what is on it already.</summary>
    public static LevelStartPrompt Add(Canvas canvas)
    {
        var rect = UiKit.Fill(canvas.transform, "Tap To Start");
        var button = rect.gameObject.AddComponent<Button>();
        var image = UiKit.Panel(rect, new Color(0f, 0f, 0f, 0f));
        button.targetGraphic = image;
        button.transition = Engine.Selectable.Transition.None;
        UiKit.Label(rect, "Label", Text, 48f, new Color(1f, 0.97f, 0.88f), UiKit.Middle, new Vector2(0f, -220f), new Vector2(480f, 90f),
            TextAnchor.MiddleCenter, FontStyle.Bold);
        var prompt = rect.gameObject.AddComponent<LevelStartPrompt>();
        prompt._button = button;
        return prompt;
    }

    protected override void Awake()
    {
        PhaseBaseNode.OnTraverseStarted_Static += TraverseStarted;
        if (_button != null) _button.onClick.AddListener(Tapped);
        var tracker = PhaseTracker.Instance;
        if (tracker != null && tracker.CurrentPhase is MainMenuPhase { IsRunning: true } running) _mainMenu = running;
    }

    protected override void OnDestroy()
    {
        PhaseBaseNode.OnTraverseStarted_Static -= TraverseStarted;
        if (_button != null) _button.onClick.RemoveListener(Tapped);
    }

    void TraverseStarted(PhaseBaseNode node)
    {
        if (node is not MainMenuPhase mainMenu) return;
        _mainMenu = mainMenu;
        gameObject.SetActive(true);
    }

    void Tapped()
    {
        var mainMenu = _mainMenu;
        _mainMenu = null;
        gameObject.SetActive(false);
        if (mainMenu != null) mainMenu.CompletePhase();
    }
}
