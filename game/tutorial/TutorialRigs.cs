using Engine;
using Engine.Authoring;

/// <summary>
/// Builders' helpers that put the tutorial into a scene being built: the manager for the manager scene, the
/// screen pieces (tooltip, hand, highlight) and the level's own step wiring for a level scene, and one helper
/// per step watcher for the places that bind their objects to a step.
/// </summary>
public static class TutorialRigs
{
    /// <summary>Seconds the sailing hint stays before the tutorial sends the ship to its first island.</summary>
    public const float SailTheShipSeconds = 4f;

    /// <summary>Seconds a panel's description is read before the tutorial points at what to tap.</summary>
    public const float DescriptionSeconds = 2.5f;

    /// <summary>Seconds the lighthouse shot shows the wider light before the camera returns.</summary>
    public const float RangeRevealSeconds = 2.5f;

    /// <summary>The tooltip's size where the screen is wide enough; on a narrower screen it is as wide as fits.</summary>
    public static readonly Vector2 TooltipSize = new(500f, 92f);
    /// <summary>The least room left on either side of the tooltip at the height of its pulse (canvas units).</summary>
    public const float TooltipSideMargin = 12f;
    /// <summary>Where the tooltip's middle sits below the top of the screen (canvas units, negative downwards).</summary>
    public const float TooltipTop = -150f;

    /// <summary>How far below the top of the screen the tooltip reaches at the height of its pulse: what goes under it starts lower.</summary>
    public static float TooltipBottom => -TooltipTop + TooltipSize.y / 2f * TooltipTextUI.PulseScale;
    public const float TooltipFontSize = 26f;
    public static readonly Vector2 HandSize = new(104f, 124f);
    public static readonly Color BlockerColour = new(0.02f, 0.06f, 0.14f, 0.62f);
    public static readonly Color TooltipTextColour = new(0.16f, 0.2f, 0.3f);
    static readonly Color TooltipFallbackColour = new(1f, 0.97f, 0.88f, 0.96f);
    const float IndicatorTilt = 50f;
    static readonly Color HandFallbackColour = new(1f, 0.86f, 0.72f);

    /// <summary>
    /// The manager scene's tutorial manager, running the run's steps and checkpoints (<see cref="TutorialContent.Current"/>
    /// unless others are given).
    /// </summary>
    public static TutorialManager AddTutorialManager(TutorialContent? content = null)
    {
        content ??= TutorialContent.Current;
        var go = new GameObject("TutorialManager");
        go.SetActive(false);
        var manager = go.AddComponent<TutorialManager>();
        manager.TutorialSteps = content.Steps;
        manager.TutorialCheckpoints = content.Checkpoints;
        go.SetActive(true);
        return manager;
    }

    /// <summary>The screen pieces of a level: a canvas above the game's interface holding the highlight, the tooltip and the hand.</summary>
    public sealed class Presenters
    {
        public Canvas Canvas = null!;
        public HighlightUI Highlight = null!;
        public TooltipTextUI Tooltip = null!;
        public HandController Hand = null!;
    }

    /// <summary>
    /// Adds the tutorial canvas, scaled like the game's canvas from <paramref name="referenceResolution"/>: the
    /// highlight with its blocker, the tooltip near the top and the hand, each hidden until a step shows it.
    /// </summary>
    public static Presenters AddPresenters(Vector2 referenceResolution, float match = 0.5f)
    {
        var canvas = UiKit.Canvas("Tutorial Canvas", referenceResolution, match);
        canvas.gameObject.AddComponent<RectTransform>();
        canvas.sortingLayerName = "UIHighlight";
        var root = canvas.transform;

        var highlightRect = UiKit.Fill(root, "Highlight");
        var blocker = UiKit.Fill(highlightRect, "Blocker", active: false);
        UiKit.Panel(blocker, BlockerColour);
        var highlight = highlightRect.gameObject.AddComponent<HighlightUI>();
        highlight.BlockerUI = blocker.gameObject;

        var tooltipRoot = UiKit.Fill(root, "Tooltip");
        var tooltip = tooltipRoot.gameObject.AddComponent<TooltipTextUI>();
        var bubble = UiKit.At(tooltipRoot, "Tooltip Text", UiKit.TopCentre, new Vector2(0f, TooltipTop), TooltipSize, active: false);
        bubble.pivot = UiKit.Middle;
        var fitter = bubble.gameObject.AddComponent<TooltipWidthFitter>();
        fitter.MaxWidth = TooltipSize.x;
        fitter.Margin = TooltipSideMargin;
        fitter.PulseScale = TooltipTextUI.PulseScale;
        var frame = bubble.gameObject.AddComponent<Image>();
        var frameSprite = TutorialImages.TooltipFrame;
        frame.sprite = frameSprite;
        frame.type = Image.Type.Sliced;
        frame.color = frameSprite == null ? TooltipFallbackColour : Color.white;
        frame.raycastTarget = false;
        var text = bubble.gameObject.AddComponent<Text>();
        text.fontSize = TooltipFontSize;
        text.fontStyle = FontStyle.Bold;
        text.color = TooltipTextColour;
        text.alignment = TextAnchor.MiddleCenter;
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.raycastTarget = false;
        tooltip.TooltipText = text;

        var handRoot = UiKit.Fill(root, "Hand");
        var hand = handRoot.gameObject.AddComponent<HandController>();
        var handImage = HandImage(handRoot, "Hand Image");
        handImage.gameObject.SetActive(false);
        hand.HandTransform = handImage.rectTransform;

        return new Presenters { Canvas = canvas, Highlight = highlight, Tooltip = tooltip, Hand = hand };
    }

    /// <summary>The hand picture, its pivot on the fingertip so that placing it points at the spot.</summary>
    public static Image HandImage(Transform parent, string name)
    {
        var rect = UiKit.Centred(parent, name, Vector2.zero, HandSize);
        rect.pivot = TutorialImages.HandFingertip;
        var image = rect.gameObject.AddComponent<Image>();
        var sprite = TutorialImages.Hand;
        image.sprite = sprite;
        image.color = sprite == null ? HandFallbackColour : Color.white;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// The steps a level shows by itself, without any island or panel: the sailing hint, the timed description
    /// steps, the tooltips of the steps whose places show none of their own, and the lighthouse shot.
    /// </summary>
    public static GameObject AddLevelSteps(Presenters presenters, TutorialContent? content = null)
    {
        content ??= TutorialContent.Current;
        var root = new GameObject("Tutorial Steps");

        var sailHint = HandImage(presenters.Canvas.transform, "Sail Hint");
        var sailHintRect = sailHint.rectTransform;
        sailHintRect.anchorMin = sailHintRect.anchorMax = new Vector2(0.5f, 0.22f);
        sailHint.gameObject.SetActive(false);
        AddStepTooltip(root.transform, content.SailTheShip, TutorialTexts.SailTheShip, sailHintRect);
        AddStepTimer(root.transform, content.SailTheShip, SailTheShipSeconds);

        AddStepTimer(root.transform, content.UpgradePanelDescription, DescriptionSeconds);
        AddStepTooltip(root.transform, content.BuyShipUpgrade, TutorialTexts.BuyShipUpgrade);
        AddStepTooltip(root.transform, content.SelectWeaponSlot, TutorialTexts.SelectWeaponSlot);
        AddStepTooltip(root.transform, content.EquipWeapon, TutorialTexts.EquipWeapon);
        AddStepTooltip(root.transform, content.CloseWeaponShop, TutorialTexts.ClosePanel);
        AddStepTooltip(root.transform, content.GoToBattle, TutorialTexts.GoToBattle);
        AddStepTooltip(root.transform, content.WinBattle, TutorialTexts.WinBattle);
        AddBattleWinProgresser(root.transform, content.WinBattle);
        AddStepTimer(root.transform, content.LighthouseDescription, DescriptionSeconds);
        AddStepTooltip(root.transform, content.UpgradeLighthouseRange, TutorialTexts.UpgradeLighthouseRange);

        AddStepTooltip(root.transform, content.LighthouseRangeReveal, TutorialTexts.LighthouseRangeReveal);
        AddCameraChanger(root.transform, content.LighthouseRangeReveal, ECameraType.LighthouseUpgrade, content.LighthouseRangeReveal);
        AddStepTimer(root.transform, content.LighthouseRangeReveal, RangeRevealSeconds);
        return root;
    }

    /// <summary>A tooltip shown for as long as the step runs, with an optional pulsing indicator.</summary>
    public static AreaTutorialController AddStepTooltip(Transform parent, TutorialStep step, string text, Transform? indicator = null)
    {
        var go = Child(parent, step.StepId + " Tooltip");
        var controller = go.AddComponent<AreaTutorialController>();
        controller.Step = step;
        controller.TooltipText = text;
        controller.TutorialIndicator = indicator;
        go.SetActive(true);
        return controller;
    }

    /// <summary>Completes the step when a battle is won while it runs.</summary>
    public static BattleWinTutorialStepProgresser AddBattleWinProgresser(Transform parent, TutorialStep step)
    {
        var go = Child(parent, step.StepId + " Progresser");
        var progresser = go.AddComponent<BattleWinTutorialStepProgresser>();
        progresser.Step = step;
        go.SetActive(true);
        return progresser;
    }

    /// <summary>Completes the step the given seconds after it starts.</summary>
    public static TimeBasedTutorialStepProgresser AddStepTimer(Transform parent, TutorialStep step, float seconds)
    {
        var go = Child(parent, step.StepId + " Timer");
        var timer = go.AddComponent<TimeBasedTutorialStepProgresser>();
        timer.TutorialStepToWatch = step;
        timer.Duration = seconds;
        go.SetActive(true);
        return timer;
    }

    /// <summary>
    /// Completes the step when <paramref name="button"/> is tapped while it runs; the watcher is a child of the
    /// button, so it goes with it, and adding it leaves the button's own object untouched.
    /// </summary>
    public static ButtonTutorialStepProgresser AddButtonProgresser(Button button, TutorialStep step)
    {
        var go = Child(button.transform, step.StepId + " Progresser");
        var progresser = go.AddComponent<ButtonTutorialStepProgresser>();
        progresser.TargetButton = button;
        progresser.Step = step;
        go.SetActive(true);
        return progresser;
    }

    /// <summary>Taps the hand on <paramref name="target"/> while the step runs.</summary>
    public static TutorialItemPointer AddItemPointer(Transform parent, Transform target, TutorialStep step)
    {
        var go = Child(parent, step.StepId + " Pointer");
        var pointer = go.AddComponent<TutorialItemPointer>();
        pointer.TargetTransform = target;
        pointer.TutorialStepToWatch = step;
        go.SetActive(true);
        return pointer;
    }

    /// <summary>Focuses <paramref name="target"/> while the step runs.</summary>
    public static ItemHighlighter AddItemHighlighter(Transform parent, Transform target, TutorialStep step)
    {
        var go = Child(parent, step.StepId + " Highlighter");
        var highlighter = go.AddComponent<ItemHighlighter>();
        highlighter.HighlightableTransform = target;
        highlighter.TutorialStepToWatch = step;
        go.SetActive(true);
        return highlighter;
    }

    /// <summary>Focuses <paramref name="target"/> and taps the hand on it while the step runs.</summary>
    public static HighlightTransformAndArrowOnTutorial AddHighlightAndHand(Transform parent, Transform target, TutorialStep step)
    {
        var go = Child(parent, step.StepId + " Highlight And Hand");
        var watcher = go.AddComponent<HighlightTransformAndArrowOnTutorial>();
        watcher.HighlightableTransform = target;
        watcher.TutorialStepToWatch = step;
        go.SetActive(true);
        return watcher;
    }

    /// <summary>Raises <paramref name="cameraType"/> when the step starts and the earlier camera when <paramref name="returnStep"/> ends.</summary>
    public static TutorialCameraChanger AddCameraChanger(Transform parent, TutorialStep step, ECameraType cameraType, TutorialStep returnStep)
    {
        var go = Child(parent, step.StepId + " Camera");
        var changer = go.AddComponent<TutorialCameraChanger>();
        changer.TutorialStepToWatch = step;
        changer.CameraType = cameraType;
        changer.CameraReturnStep = returnStep;
        go.SetActive(true);
        return changer;
    }

    /// <summary>Sets <paramref name="target"/> to <paramref name="status"/> while the step runs and to the opposite once it ended.</summary>
    public static TutorialItemEnabler AddItemEnabler(Transform parent, GameObject target, TutorialStep step, bool status = true)
    {
        var go = Child(parent, step.StepId + " Enabler");
        var enabler = go.AddComponent<TutorialItemEnabler>();
        enabler.Target = target;
        enabler.TutorialStepToWatch = step;
        enabler.Status = status;
        go.SetActive(true);
        return enabler;
    }

    /// <summary>
    /// A world-space arrow hovering over a place, for the areas' tutorial indicators: it points down at
    /// <paramref name="parent"/> from <paramref name="height"/> and starts hidden.
    /// </summary>
    public static Transform AddIndicatorArrow(Transform parent, float height = 2.4f, float size = 1.6f)
    {
        var go = new GameObject("Tutorial Indicator");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0f, height, 0f);
        go.transform.localScale = new Vector3(size, size, size);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = TutorialImages.Arrow;
        // Upright towards the game's camera, which looks down at the sea from behind.
        go.transform.rotation = Quaternion.Euler(IndicatorTilt, 0f, 0f);
        go.SetActive(false);
        return go.transform;
    }

    // Built inactive so that the watcher's fields are set before its creation and enable callbacks run.
    static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        return go;
    }
}
