using System;
using System.Collections.Generic;
using Engine;

namespace MVVM;

/// <summary>
/// Fits a rect transform to the screen's safe area and reports orientation and resolution changes. Every helper
/// is listed in <see cref="helpers"/> in creation order; only the first one polls the screen, once per frame: on
/// mobile platforms for orientation and safe-area changes, elsewhere for resolution changes.
/// </summary>
public class CanvasHelper : Behaviour
{
    /// <summary>Safe-area sizes closer than this (squared) count as unchanged.</summary>
    public const float SafeAreaChangeEpsilon = 1e-10f;

    public static event Action? onOrientationChange;
    public static event Action? onResolutionChange;
    public static bool isLandscape { get; private set; }
    public static readonly List<CanvasHelper> helpers = new();
    public static bool screenChangeVarsInitialized;
    public static ScreenOrientation lastOrientation = ScreenOrientation.Portrait;
    public static Vector2 lastResolution;
    public static Vector2 lastSafeArea;

    public Canvas? canvas;
    public RectTransform? rectTransform;
    /// <summary>The rect transform fitted to the safe area (optional).</summary>
    public RectTransform? SafeAreaTransform;

    protected override void Awake()
    {
        if (!helpers.Contains(this)) helpers.Add(this);
        canvas = GetComponent<Canvas>();
        rectTransform = GetComponent<RectTransform>();
        if (screenChangeVarsInitialized) return;
        lastOrientation = Screen.orientation;
        lastResolution = new Vector2(Screen.width, Screen.height);
        lastSafeArea = SafeAreaUtilities.ScreenSafeArea().size;
        screenChangeVarsInitialized = true;
    }

    protected override void Start() => ApplySafeArea();

    protected override void Update()
    {
        if (helpers.Count == 0 || !ReferenceEquals(helpers[0], this)) return;
        if (Application.isMobilePlatform)
        {
            if (Screen.orientation != lastOrientation) OrientationChanged();
            if ((SafeAreaUtilities.ScreenSafeArea().size - lastSafeArea).sqrMagnitude >= SafeAreaChangeEpsilon) SafeAreaChanged();
        }
        else if (Screen.width != lastResolution.x || Screen.height != lastResolution.y)
        {
            ResolutionChanged();
        }
    }

    protected override void OnDestroy()
    {
        helpers.Remove(this);
    }

    /// <summary>Anchors <see cref="SafeAreaTransform"/> to the safe area as fractions of the canvas's pixel rectangle.</summary>
    public void ApplySafeArea()
    {
        if (SafeAreaTransform == null) return;
        var pixels = canvas == null ? new Rect(0f, 0f, Screen.width, Screen.height) : canvas!.pixelRect;
        float width = pixels.width, height = pixels.height;
        if (!(width > 0f) || !(height > 0f)) return;
        var safe = SafeAreaUtilities.ScreenSafeArea();
        SafeAreaTransform!.anchorMin = new Vector2(safe.x / width, safe.y / height);
        SafeAreaTransform.anchorMax = new Vector2((safe.x + safe.width) / width, (safe.y + safe.height) / height);
    }

    /// <summary>The size delta of the first helper's rect transform.</summary>
    public static Vector2 GetCanvasSize()
    {
        var first = helpers[0];
        return first.rectTransform == null ? Vector2.zero : first.rectTransform!.sizeDelta;
    }

    /// <summary>The size delta of the first helper's safe-area transform; the canvas size when no helper has one.</summary>
    public static Vector2 GetSafeAreaSize()
    {
        foreach (var helper in helpers)
            if (helper.SafeAreaTransform != null) return helper.SafeAreaTransform!.sizeDelta;
        return GetCanvasSize();
    }

    public static void OrientationChanged()
    {
        lastOrientation = Screen.orientation;
        lastResolution = new Vector2(Screen.width, Screen.height);
        isLandscape = lastOrientation == ScreenOrientation.LandscapeLeft;
        onOrientationChange?.Invoke();
    }

    public static void SafeAreaChanged()
    {
        var size = SafeAreaUtilities.ScreenSafeArea().size;
        if ((lastSafeArea - size).sqrMagnitude < SafeAreaChangeEpsilon) return;
        lastSafeArea = size;
        foreach (var helper in helpers.ToArray()) helper.ApplySafeArea();
    }

    public static void ResolutionChanged()
    {
        var resolution = new Vector2(Screen.width, Screen.height);
        if (resolution == lastResolution) return;
        lastResolution = resolution;
        isLandscape = Screen.width > Screen.height;
        onResolutionChange?.Invoke();
    }
}
