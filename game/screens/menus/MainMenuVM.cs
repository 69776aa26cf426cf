using CVFramework_2._0.PhaseSystem.Core;
using CVUI;
using Engine;

/// <summary>
/// The level's main menu: shown while the main-menu phase runs; a tap on its background or on its
/// "tap to start" button completes that phase. Taps count only while the menu is fully active.
/// </summary>
public class MainMenuVM : VMBase
{
    [SerializeField] ButtonWidget _bgButtonWidget = null!;
    [SerializeField] ButtonWidget _tapToStartWidget = null!;
    MainMenuPhase? _mainMenuPhase;
    static MainMenuVM? _instance;
    bool _listening;

    [SubWidget]
    public ButtonWidget BGButtonWidget { get => _bgButtonWidget; set => _bgButtonWidget = value; }

    [SubWidget]
    public ButtonWidget TapToStartWidget { get => _tapToStartWidget; set => _tapToStartWidget = value; }

    /// <summary>The main-menu phase a tap completes; set when that phase starts (or was running at creation).</summary>
    public MainMenuPhase? MainMenuPhase => _mainMenuPhase;

    /// <summary>The menu found in the loaded scenes on first use and kept.</summary>
    public static MainMenuVM? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<MainMenuVM>();
            return _instance == null ? null : _instance;
        }
    }

    protected override void AwakeCustomActions()
    {
        var tracker = PhaseTracker.Instance;
        if (tracker != null && tracker.CurrentPhase is MainMenuPhase running) _mainMenuPhase = running;
        PhaseBaseNode.OnTraverseStarted_Static += TraverseStarted;
        PhaseBaseNode.OnTraverseFinished_Static += TraverseFinished;
        base.AwakeCustomActions();
    }

    protected override void OnDestroyCustomActions()
    {
        base.OnDestroyCustomActions();
        PhaseBaseNode.OnTraverseStarted_Static -= TraverseStarted;
        PhaseBaseNode.OnTraverseFinished_Static -= TraverseFinished;
        StopListening();
    }

    protected override void ActivatedCustomActions()
    {
        base.ActivatedCustomActions();
        if (_listening) return;
        _listening = true;
        AddTap(_bgButtonWidget);
        AddTap(_tapToStartWidget);
    }

    protected override void DeactivatedCustomActions()
    {
        base.DeactivatedCustomActions();
        StopListening();
    }

    void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        RemoveTap(_bgButtonWidget);
        RemoveTap(_tapToStartWidget);
    }

    void AddTap(ButtonWidget widget)
    {
        if (widget == null) return;
        var button = widget.Button;
        if (button != null) button.onClick.AddListener(OnTapToStartClicked);
    }

    void RemoveTap(ButtonWidget widget)
    {
        if (widget == null) return;
        var button = widget.Button;
        if (button != null) button.onClick.RemoveListener(OnTapToStartClicked);
    }

    void TraverseStarted(PhaseBaseNode node)
    {
        if (node is not MainMenuPhase mainMenu) return;
        _mainMenuPhase = mainMenu;
        TryActivate(true, null);
    }

    void TraverseFinished(PhaseBaseNode node)
    {
        if (node is MainMenuPhase) TryDeactivate(true, null);
    }

    /// <summary>Completes the remembered main-menu phase.</summary>
    public void OnTapToStartClicked()
    {
        if (_mainMenuPhase != null) _mainMenuPhase.CompletePhase();
    }
}
