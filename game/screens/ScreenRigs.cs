/*
 * Assembles a level's screens in code, object by object, and returns the pieces in a
 * GameScreensRig. AddGameScreens runs the helpers in turn, and each follows the same path: make an
 * inactive root with its view model, add children and fill in references, then switch the root on.
 * That order matters because components on an inactive object do not wake until it is activated,
 * so they find their references set. The link between the HUD's gear and the settings screen is
 * made last, once both exist. AddVMManager and AddJoystickVM stand apart and do not touch the rig.
 */
using CVUI;
using Engine;
using Engine.Authoring;

/// <summary>
/// Builds the level's screens on its canvas: the main menu, the level number, the heads-up display (gold,
/// health, settings button), the settings screen with its switches and the win and fail screens. Every screen
/// starts hidden; the phases show them.
/// </summary>
public static class ScreenRigs
{
    public const string TapToStartText = "Tap to start";
    public const string TitleText = "Sea Idle";
    public const string WinTitle = "Level complete!";
    public const string NextLevelText = "Next level";
    public const string FailTitle = "Level failed";
    public const string RetryText = "Retry";
    public const string SettingsTitle = "Settings";
    public const string SoundLabel = "Sound", HapticsLabel = "Haptics";

    /// <summary>The switches' preference keys: 1 on, 0 off.</summary>
    public const string SoundKey = "SoundEnabled", HapticsKey = "HapticsEnabled";

    static readonly Color Cream = new(1f, 0.97f, 0.88f);
    static readonly Color TitleShadow = new(0.04f, 0.12f, 0.2f, 0.75f);
    /// <summary>
    /// Shared by the gold and level plates; the "Tap To Start" pill repeats the same colour as a
    /// literal with alpha 0.6, so a retint has to be made in both places.
    /// </summary>
    static readonly Color Plate = new(0.06f, 0.2f, 0.32f, 0.88f);
    static readonly Color Track = new(0.02f, 0.1f, 0.17f, 1f);
    static readonly Color HealthFill = new(0.89f, 0.29f, 0.25f);
    /// <summary>
    /// Colours both the "Next level" button and a switch that is on, so changing it changes both.
    /// </summary>
    static readonly Color Go = new(0.27f, 0.68f, 0.36f);
    static readonly Color Stop = new(0.86f, 0.3f, 0.27f);
    static readonly Color Dim = new(0.02f, 0.06f, 0.1f, 0.7f);

    /// <summary>Every screen of a level on <paramref name="canvas"/>; the health bar follows <paramref name="health"/>.</summary>
    public static GameScreensRig AddGameScreens(Transform canvas, Behaviour? health)
    {
        var rig = new GameScreensRig();
        AddInGame(rig, canvas, health);
        AddLevelInfo(rig, canvas);
        AddSettings(rig, canvas);
        AddMainMenu(rig, canvas);
        AddResult(rig, canvas, win: true);
        AddResult(rig, canvas, win: false);
        // Done here because AddInGame builds the gear before AddSettings has made its target; both
        // must have run. PreviousVM stays empty, so a tap opens the settings without deactivating
        // the HUD.
        rig.SettingsButton.NextVM = rig.Settings;
        return rig;
    }

    /// <summary>"VMManager": the keeper of the toolkit's view models (the joystick's).</summary>
    public static MVVM.VMManager AddVMManager() => new GameObject("VMManager").AddComponent<MVVM.VMManager>();

    /// <summary>Makes the joystick's area a view model of its own that the game phase opens and closes.</summary>
    public static JoystickVM AddJoystickVM(Component joystickArea)
    {
        // Adding a component to an active object wakes it at once. Switching the object off first
        // means JoystickVM wakes only when the canvas and raycaster are already beside it; the
        // former state is then put back, so an area that was off stays off.
        var go = joystickArea.gameObject;
        bool wasActive = go.activeSelf;
        go.SetActive(false);
        go.AddComponent<Canvas>();
        // A nested canvas needs a raycaster of its own for the graphics under it to receive
        // touches.
        go.AddComponent<GraphicRaycaster>();
        var vm = go.AddComponent<JoystickVM>();
        go.SetActive(wasActive);
        return vm;
    }

    /// <summary>
    /// Returns with the root still inactive, so ActiveOnAwake is already false when the screen
    /// wakes. The caller must assign the screen's references and then activate the root; left out,
    /// the screen would never wake.
    /// </summary>
    static T Screen<T>(Transform canvas, string name, out RectTransform root) where T : VMBase
    {
        root = UiKit.Fill(canvas, name, active: false);
        var screen = root.gameObject.AddComponent<T>();
        screen.ActiveOnAwake = false;
        return screen;
    }

    /// <summary>
    /// Callers put the Button on the object first, so the widget joins an object that already has
    /// one.
    /// </summary>
    static ButtonWidget Widget(RectTransform rect) => rect.gameObject.AddComponent<ButtonWidget>();

    static void AddMainMenu(GameScreensRig rig, Transform canvas)
    {
        var menu = Screen<MainMenuVM>(canvas, "Main Menu", out var root);
        var background = UiKit.Fill(root, "Background Button");
        // Fully transparent, yet still needed: a button is only hit through a graphic, and this
        // one makes the whole screen behind the menu's other parts tappable.
        var image = UiKit.Panel(background, new Color(0f, 0f, 0f, 0f));
        var bgButton = background.gameObject.AddComponent<Button>();
        bgButton.targetGraphic = image;
        bgButton.transition = Engine.Selectable.Transition.None;
        menu.BGButtonWidget = Widget(background);

        // A dark copy just below and to the right keeps the cream title readable over sand and grass.
        UiKit.Label(root, "Title Shadow", TitleText, 72f, TitleShadow, UiKit.Middle, new Vector2(4f, 196f), new Vector2(500f, 110f),
            TextAnchor.MiddleCenter, FontStyle.Bold).raycastTarget = false;
        // Made after the shadow so that it draws over it; the two share size and font and differ
        // only by 4 units each way, so a move or resize has to be made to both.
        UiKit.Label(root, "Title", TitleText, 72f, Cream, UiKit.Middle, new Vector2(0f, 200f), new Vector2(500f, 110f),
            TextAnchor.MiddleCenter, FontStyle.Bold);
        var tap = UiKit.Centred(root, "Tap To Start", new Vector2(0f, -220f), new Vector2(360f, 90f));
        var tapImage = PromptRigs.Rounded(tap, new Color(0.06f, 0.2f, 0.32f, 0.6f));
        var tapButton = tap.gameObject.AddComponent<Button>();
        tapButton.targetGraphic = tapImage;
        UiKit.Label(tap, "Label", TapToStartText, 44f, Cream, TextAnchor.MiddleCenter, FontStyle.Bold);
        tap.gameObject.AddComponent<BattleFailTextScaler>();
        menu.TapToStartWidget = Widget(tap);
        rig.MainMenu = menu;
        // Last, so that the menu wakes with both of its button widgets assigned.
        root.gameObject.SetActive(true);
    }

    static void AddLevelInfo(GameScreensRig rig, Transform canvas)
    {
        var panel = Screen<LevelInfoUIPanel>(canvas, "Level Info", out var root);
        var plate = UiKit.At(root, "Level", UiKit.TopRight, new Vector2(-12f, -74f), new Vector2(116f, 34f));
        PromptRigs.Rounded(plate, Plate, raycastTarget: false);
        // The 1 is joined to the prefix as text, not added to it, so the label reads as level 1
        // from the start.
        var text = UiKit.Label(plate, "Text", LevelIDWidget.DefaultPrefix + 1, 22f, Cream, TextAnchor.MiddleCenter, FontStyle.Bold);
        var widget = plate.gameObject.AddComponent<LevelIDWidget>();
        widget.BoundText = text;
        panel.LevelIDWidget = widget;
        rig.LevelInfo = panel;
        root.gameObject.SetActive(true);
    }

    static void AddInGame(GameScreensRig rig, Transform canvas, Behaviour? health)
    {
        // Repeats by hand the steps of Screen: inactive root, flag, then activation. Nothing is
        // placed on this layer here; it is reached through the rig.
        var upgradeRoot = UiKit.Fill(canvas, "Upgrade Layer", active: false);
        rig.Upgrade = upgradeRoot.gameObject.AddComponent<UpgradeVM>();
        rig.Upgrade.ActiveOnAwake = false;
        upgradeRoot.gameObject.SetActive(true);

        var hud = Screen<InGameVM>(canvas, "HUD", out var root);

        // Gold: a plate at the left under the level bar, with the coin icon and the total.
        var coins = UiKit.At(root, "Coins", UiKit.TopLeft, new Vector2(12f, -74f), new Vector2(140f, 34f));
        PromptRigs.Rounded(coins, Plate, raycastTarget: false);
        var icon = UiKit.Icon(coins, "Icon", Resources.Load<Sprite>("Images/Coin"), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(30f, 30f));
        var text = UiKit.Label(coins, "Count", "0", 24f, Cream, new Vector2(0f, 0.5f), new Vector2(88f, 0f), new Vector2(92f, 32f),
            TextAnchor.MiddleLeft, FontStyle.Bold);
        var coinWidget = coins.gameObject.AddComponent<CoinWidget>();
        coinWidget.IconTransform = icon.rectTransform;
        // Both references point at the one label, so replacing it means setting both.
        coinWidget.CoinText = text;
        coinWidget.BoundText = text;
        rig.Coins = coinWidget;

        // Health: a slider between the gold and the level number.
        var bar = UiKit.At(root, "Health Bar", UiKit.TopCentre, new Vector2(0f, -83f), new Vector2(180f, 16f));
        var track = bar.gameObject.AddComponent<Image>();
        track.color = Track;
        track.raycastTarget = false;
        var fillArea = UiKit.Fill(bar, "Fill Area");
        var fill = UiKit.Fill(fillArea, "Fill");
        UiKit.Panel(fill, HealthFill).raycastTarget = false;
        var slider = bar.gameObject.AddComponent<Slider>();
        // The slider only displays: it ignores touches and has no handle, just a fill whose
        // anchors it drives. Its value is a fraction, so 0.25 fills 45 of the 180 units.
        slider.interactable = false;
        slider.transition = Engine.Selectable.Transition.None;
        slider.fillRect = fill;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.value = 1f;
        // Keeps the widget asleep until its slider and provider are set, whatever the state of the
        // root. With the root still off, switching the bar on again only sets its own flag, and it
        // wakes together with the HUD. Without a health source the provider is left unset.
        bar.gameObject.SetActive(false);
        var healthBar = bar.gameObject.AddComponent<HealthBarWidget>();
        healthBar.Slider = slider;
        if (health != null) healthBar.HealthProvider = health;
        bar.gameObject.SetActive(true);
        rig.HealthBar = healthBar;

        // The way along the level's path; nothing advances it yet.
        var progression = UiKit.At(root, "Path Progression", UiKit.BottomCentre, Vector2.zero, Vector2.zero);
        rig.ProgressionBar = progression.gameObject.AddComponent<PathProgressionFillBarWidget>();
        hud.ProgressionFillBarWidget = rig.ProgressionBar;

        // Settings: the gear at the top right.
        var gear = UiKit.At(root, "Settings Button", UiKit.TopRight, new Vector2(-16f, -16f), new Vector2(64f, 64f));
        var gearImage = gear.gameObject.AddComponent<Image>();
        // Loaded by its path under a Resources folder. A missing asset gives null rather than an
        // exception, and an image without a sprite draws as a plain rectangle.
        gearImage.sprite = Resources.Load<Sprite>("Images/Settings");
        var gearButton = gear.gameObject.AddComponent<Button>();
        gearButton.targetGraphic = gearImage;
        rig.SettingsButton = gear.gameObject.AddComponent<MenuEnterExitButtonBase>();

        rig.InGame = hud;
        root.gameObject.SetActive(true);
    }

    static void AddSettings(GameScreensRig rig, Transform canvas)
    {
        var settings = Screen<SettingsMenuVM>(canvas, "Settings", out var root);
        // Dims the whole screen behind the window. No button is put on it, unlike a prompt's
        // background, so closing goes through the close button.
        UiKit.Panel(root, Dim);
        // No WindowFitter keeps this window on the screen, so its size has to. Half its width plus
        // the close button's overhang is 210 + 24 = 234 units, inside the 245 on each side of a
        // screen 490 units wide.
        var window = UiKit.Centred(root, "Window", new Vector2(0f, 40f), new Vector2(420f, 360f));
        PromptRigs.Rounded(window, PromptRigs.WindowColour);
        var titleBar = UiKit.Rect(window, "Title Bar", new Vector2(0f, 1f), Vector2.one, UiKit.TopCentre, Vector2.zero,
            new Vector2(0f, PromptRigs.TitleBarHeight));
        PromptRigs.Rounded(titleBar, PromptRigs.TitleBarColour, raycastTarget: false);
        UiKit.Label(titleBar, "Title", SettingsTitle, 44f, PromptRigs.TitleColour, TextAnchor.MiddleCenter, FontStyle.Bold);

        // Offsets run down from the window's top. The 72-unit rows cover 150 to 222 and 250 to
        // 322, clear of the 96-unit title bar and leaving 38 units below; a third row at this
        // spacing needs a taller window.
        rig.SoundToggle = AddSwitch<SwitchToggleBase>(window, SoundLabel, SoundKey, -150f);
        rig.HapticToggle = AddSwitch<HapticSwitchToggle>(window, HapticsLabel, HapticsKey, -250f);

        var close = UiKit.At(window, "Close Button", UiKit.TopRight, new Vector2(24f, 24f),
            new Vector2(PromptRigs.CloseButtonSize, PromptRigs.CloseButtonSize));
        var closeImage = close.gameObject.AddComponent<Image>();
        closeImage.sprite = PromptRigs.DiscSprite;
        closeImage.color = PromptRigs.CloseColour;
        var closeButton = close.gameObject.AddComponent<Button>();
        closeButton.targetGraphic = closeImage;
        UiKit.Label(close, "Label", "X", 44f, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        var closeWidget = close.gameObject.AddComponent<MenuEnterExitButtonBase>();
        // Only the previous screen is set, so a tap closes the settings and activates nothing in
        // its place.
        closeWidget.PreviousVM = settings;
        rig.SettingsCloseButton = closeWidget;

        rig.Settings = settings;
        root.gameObject.SetActive(true);
    }

    /// <summary>A labelled on/off switch row: the label on the left, the sliding ball on its track on the right.</summary>
    static T AddSwitch<T>(RectTransform window, string label, string key, float y) where T : SwitchToggleBase
    {
        var row = UiKit.At(window, label + " Row", UiKit.TopCentre, new Vector2(0f, y), new Vector2(340f, 72f));
        UiKit.Label(row, "Label", label, 36f, PromptRigs.InkColour, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(200f, 60f),
            TextAnchor.MiddleLeft, FontStyle.Bold);
        // Pivot in the middle: the ball's local position is taken from the track's centre.
        var trackRect = UiKit.Centred(row, "Switch", new Vector2(100f, 0f), new Vector2(104f, 52f));
        var background = PromptRigs.Rounded(trackRect, Go);
        var ball = UiKit.Disc(trackRect, "Ball", UiKit.Middle, 44f, Color.white);
        // Leaves a 4-unit margin at the track's left end: half the track is 52, less the ball's
        // radius of 22 and the margin, gives 26. The same margin at the right end is at +26, so
        // resizing the track or the ball changes this number.
        ball.anchoredPosition = new Vector2(-26f, 0f);
        var toggle = trackRect.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = background;
        toggle.transition = Engine.Selectable.Transition.None;
        // Set before the view is added, so the view cannot hear this as a change made by the
        // player.
        toggle.isOn = true;

        // Off while the view is added and filled in, so that it wakes with its ball, toggle,
        // colours and preference key in place.
        trackRect.gameObject.SetActive(false);
        var view = trackRect.gameObject.AddComponent<T>();
        view.UIToggleBall = ball;
        view.Toggle = toggle;
        view.BGImage = background;
        view.ToggleBGActiveColor = Go;
        view.ToggleBGDisableColor = new Color(0.62f, 0.6f, 0.58f);
        view.TOGGLE_ENABLE_STRING = key;
        trackRect.gameObject.SetActive(true);
        return view;
    }

    /// <summary>
    /// Builds either result screen from one layout; the flag picks the view model, texts and button
    /// colour, and decides which pair of rig fields is filled. AddGameScreens calls it once for
    /// each.
    /// </summary>
    static void AddResult(GameScreensRig rig, Transform canvas, bool win)
    {
        RectTransform root;
        // The two view models are different types, so the variable's declared VMBase gives the
        // conditional its type. Each branch also assigns root, which the lines below rely on.
        VMBase screen = win ? Screen<WinGameVM>(canvas, "Win Screen", out root) : Screen<FailGameVM>(canvas, "Fail Screen", out root);
        UiKit.Panel(root, Dim);
        // As wide as the narrowest phone leaves (about 490 units), the title on one line.
        var title = UiKit.Label(root, "Title", win ? WinTitle : FailTitle, 46f, Cream, UiKit.Middle, new Vector2(0f, 160f),
            new Vector2(480f, 110f), TextAnchor.MiddleCenter, FontStyle.Bold);
        if (!win) title.gameObject.AddComponent<BattleFailTextScaler>();

        var buttonRect = UiKit.Centred(root, win ? "Next Level Button" : "Retry Button", new Vector2(0f, -120f), new Vector2(320f, 96f));
        var widget = PromptRigs.RoundedButton(buttonRect, win ? NextLevelText : RetryText, win ? Go : Stop, Color.white, 42f);
        // The type test follows the choice made above from the flag, so the cast in the other
        // branch holds as long as only these two types are created.
        if (screen is WinGameVM winScreen)
        {
            winScreen.NextLevelButtonWidget = widget;
            // Added in code and not removed here, so it lasts as long as the button. The ! is no
            // check at run time: a widget without a button would throw here.
            widget.Button!.onClick.AddListener(winScreen.OnNextLevelButtonClicked);
            rig.Win = winScreen;
            rig.NextLevelButton = widget;
        }
        else
        {
            var failScreen = (FailGameVM)screen;
            failScreen.RetryButtonWidget = widget;
            widget.Button!.onClick.AddListener(failScreen.OnRetryButtonClicked);
            rig.Fail = failScreen;
            rig.RetryButton = widget;
        }
        // Last, after the button widget and its listener are in place, so the screen does not wake
        // half built.
        root.gameObject.SetActive(true);
    }
}
