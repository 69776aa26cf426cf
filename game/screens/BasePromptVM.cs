using CVUI;
using Engine;

/// <summary>
/// A pop-up panel over the world, shown and hidden by its own animation and by switching its object on and off,
/// never through the screen base's activation. Wires its close button (with a selection haptic) and its
/// background button to hiding.
/// </summary>
public abstract class BasePromptVM : WidgetBase
{
    [SerializeField] protected Image _background;
    [SerializeField] protected ButtonWidget? _closeButton;
    [SerializeField] protected ButtonWidget? _backgroundButton;

    /// <summary>The full-screen background whose alpha the animation drives.</summary>
    public Image Background { get => _background; set => _background = value; }

    public ButtonWidget? CloseButton { get => _closeButton; set => _closeButton = value; }

    /// <summary>A tap on this button (usually the background) hides the panel.</summary>
    public ButtonWidget? BackgroundButton { get => _backgroundButton; set => _backgroundButton = value; }

    protected override void Awake() => CreationStep();

    /// <summary>When the component is created: the close and background buttons' listeners, never removed.</summary>
    protected virtual void CreationStep()
    {
        if (_closeButton != null)
        {
            var button = _closeButton.Button;
            if (button != null) button.onClick.AddListener(() => OnClickCloseButton());
        }
        if (_backgroundButton != null)
        {
            var button = _backgroundButton.Button;
            if (button != null) button.onClick.AddListener(() => HidePanel());
        }
    }

    /// <summary>Plays the selection haptic, then hides the panel.</summary>
    public virtual void OnClickCloseButton()
    {
        Haptics.Play(HapticPreset.Selection);
        HidePanel();
    }

    /// <summary>Shows the panel.</summary>
    public abstract void DisplayPanel();

    /// <summary>Hides the panel.</summary>
    public abstract void HidePanel();

    /// <summary>Called at the end of each display, once its animation has been (re)started.</summary>
    protected virtual void CustomDisplayPanelAction() { }

    /// <summary>Called at the end of each hide, once its animation has been (re)started.</summary>
    protected virtual void CustomHidePanelAction() { }
}
