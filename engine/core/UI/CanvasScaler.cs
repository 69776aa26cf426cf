using System;

namespace Engine;

/// <summary>
/// Sets the scale factor of the root canvas on its object. With <see cref="ScaleMode.ScaleWithScreenSize"/> the
/// canvas keeps the size of <see cref="referenceResolution"/> in its own units: matching the width, the height
/// or a blend of both (geometric, by <see cref="matchWidthOrHeight"/>), or fitting inside or around the screen.
/// </summary>
[RequireComponent(typeof(Canvas))]
[DisallowMultipleComponent]
public sealed class CanvasScaler : UIBehaviour
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize, ConstantPhysicalSize }
    public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

    /// <summary>The dpi at which physical-size canvases have a scale factor of 1.</summary>
    public const float DefaultPhysicalDpi = 96f;

    [SerializeField] ScaleMode uiScaleModeValue = ScaleMode.ConstantPixelSize;
    [SerializeField] float scaleFactorValue = 1f;
    [SerializeField] Vector2 referenceResolutionValue = new(800f, 600f);
    [SerializeField] ScreenMatchMode screenMatchModeValue = ScreenMatchMode.MatchWidthOrHeight;
    [SerializeField] float matchWidthOrHeightValue;
    [SerializeField] float referencePixelsPerUnitValue = Canvas.DefaultReferencePixelsPerUnit;

    public ScaleMode uiScaleMode { get => uiScaleModeValue; set { uiScaleModeValue = value; Apply(); } }

    /// <summary>The scale factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get => scaleFactorValue; set { scaleFactorValue = Math.Max(0.01f, value); Apply(); } }

    /// <summary>The screen size the layout was designed for.</summary>
    public Vector2 referenceResolution
    {
        get => referenceResolutionValue;
        set
        {
            const float minimum = 0.00001f;
            referenceResolutionValue = new Vector2(Math.Max(minimum, value.x), Math.Max(minimum, value.y));
            Apply();
        }
    }

    public ScreenMatchMode screenMatchMode { get => screenMatchModeValue; set { screenMatchModeValue = value; Apply(); } }

    /// <summary>0 matches the width, 1 the height, values between blend the two.</summary>
    public float matchWidthOrHeight { get => matchWidthOrHeightValue; set { matchWidthOrHeightValue = Mathf.Clamp01(value); Apply(); } }

    public float referencePixelsPerUnit { get => referencePixelsPerUnitValue; set => referencePixelsPerUnitValue = value; }

    /// <summary>The scale factor this scaler gives for a screen of the given size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        switch (uiScaleModeValue)
        {
            case ScaleMode.ScaleWithScreenSize:
            {
                float w = screenWidth / referenceResolutionValue.x, h = screenHeight / referenceResolutionValue.y;
                return screenMatchModeValue switch
                {
                    ScreenMatchMode.Expand => Math.Min(w, h),
                    ScreenMatchMode.Shrink => Math.Max(w, h),
                    _ => MathF.Pow(2f, Mathf.LerpUnclamped(MathF.Log2(w), MathF.Log2(h), matchWidthOrHeightValue)),
                };
            }
            case ScaleMode.ConstantPhysicalSize:
                return Screen.dpi / DefaultPhysicalDpi * scaleFactorValue;
            default:
                return scaleFactorValue;
        }
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void OnDisable()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null && canvas!.isRootCanvas)
        {
            canvas.SetScaleFromScaler(1f);
            if (canvas.isActiveAndEnabled) canvas.DriveRoot();
        }
    }

    internal void ApplyTo(Canvas canvas)
    {
        canvas.SetScaleFromScaler(ScaleFor(Screen.width, Screen.height));
        canvas.referencePixelsPerUnit = referencePixelsPerUnitValue;
    }

    void Apply()
    {
        if (!isActiveAndEnabled) return;
        var canvas = GetComponent<Canvas>();
        if (canvas == null || !canvas!.isActiveAndEnabled || !canvas.isRootCanvas) return;
        ApplyTo(canvas);
        canvas.DriveRoot();
    }
}
