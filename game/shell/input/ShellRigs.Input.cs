using Engine;
using Engine.Authoring;
using MVVM;

public static partial class ShellRigs
{
    /// <summary>The reference resolution of the joystick canvas (portrait).</summary>
    public static readonly Vector2 JoystickReferenceResolution = new(540f, 960f);

    /// <summary>Size of the stick's base in canvas units.</summary>
    public const float JoystickBackgroundSize = 220f;

    /// <summary>Size of the stick's knob in canvas units.</summary>
    public const float JoystickHandleSize = 100f;

    /// <summary>How far the pointer may get from the base before it follows, in reference-resolution units.</summary>
    public const float JoystickFollowThreshold = 110f;

    /// <summary>Rest height of the base, as a share of the screen height.</summary>
    public const float JoystickRestHeight = 0.2f;

    static readonly Color JoystickBaseColour = new(0.06f, 0.2f, 0.32f, 0.45f);
    static readonly Color JoystickKnobColour = new(1f, 0.97f, 0.88f, 0.9f);

    /// <summary>Adds the world gesture recogniser (for the manager scene), with the given settings or the defaults.</summary>
    public static WorldInputManager AddWorldInput(WorldInputSettings? settings = null)
    {
        var go = new GameObject("WorldInputManager");
        var manager = go.AddComponent<WorldInputManager>();
        manager.InputSettings = settings != null ? settings : ConfigAsset.CreateInstance<WorldInputSettings>();
        return manager;
    }

    /// <summary>Adds the move-input hub (for the manager scene): the joystick steers; the keyboard only when asked.</summary>
    public static MoveInputManager AddMoveInput(bool enableJoystick = true, bool enableKeyboard = false, bool ignoreZeroDir = true)
    {
        var go = new GameObject("MoveInputManager");
        // The flags are read when the manager is created, so they are set on an inactive object first.
        go.SetActive(false);
        var manager = go.AddComponent<MoveInputManager>();
        manager.EnableJoystick = enableJoystick;
        manager.EnableKeyboard = enableKeyboard;
        manager.IgnoreZeroDir = ignoreZeroDir;
        go.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Adds an overlay canvas with a pointer raycaster, an event system and the floating joystick on it, for a
    /// level scene that has no canvas of its own for the stick.
    /// </summary>
    public static FloatingJoystick AddJoystickCanvas()
    {
        UiKit.EventSystem();
        var canvas = UiKit.Canvas("Joystick Canvas", JoystickReferenceResolution, 0.5f);
        return AddJoystick(canvas);
    }

    /// <summary>
    /// Adds the floating joystick covering <paramref name="canvas"/>: a transparent press area carrying the
    /// joystick and its gesture button, with the base and knob images inside. Adds a pointer raycaster to the
    /// canvas when it has none; the scenes need an event system.
    /// </summary>
    public static FloatingJoystick AddJoystick(Canvas canvas)
    {
        if (canvas.GetComponent<GraphicRaycaster>() == null) canvas.gameObject.AddComponent<GraphicRaycaster>();

        var areaRect = UiKit.Fill(canvas.transform, "Floating Joystick");
        var area = areaRect.gameObject;
        // Presses anywhere on the canvas reach the stick; the area itself draws nothing.
        area.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);

        var background = UiKit.Disc(areaRect, "Background", Vector2.zero, JoystickBackgroundSize, JoystickBaseColour);
        var handle = UiKit.Disc(background, "Handle", new Vector2(0.5f, 0.5f), JoystickHandleSize, JoystickKnobColour);

        // The joystick comes first so that it has measured the press when the button reports it.
        area.SetActive(false);
        var joystick = area.AddComponent<FloatingJoystick>();
        joystick.Background = background;
        joystick.Handle = handle;
        joystick.AlwaysVisible = false;
        joystick.JoystickBaseMoveThreshold = JoystickFollowThreshold;
        joystick.BaseFixedDistance = JoystickRestHeight;
        var button = area.AddComponent<CanvasUIButton>();
        button.StartListeningOnEnable = true;
        button.transition = Selectable.Transition.None;
        area.SetActive(true);
        return joystick;
    }
}
