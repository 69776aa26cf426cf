using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using MVVM;

/// <summary>
/// A fill bar on a slider that moves to a new percentage over <see cref="Duration"/> seconds of real time, with a
/// ghost bar over the part still to be gained or lost, or with a fill colour blended between two colours; it can
/// print the percentage and draw grid lines every <see cref="ValuePerCell"/> units. Grid lines come from the spawn
/// controller's pool and go back to it (switched off) when they are taken down.
/// </summary>
public partial class AdvancedFillBarScript : Behaviour
{
    public const string PercentagePrefix = "%";

    /// <summary>Raised at every animation step with the elapsed share of the animation (0 to 1).</summary>
    public Action<float>? OnBarUpdate;
    /// <summary>Raised when the bar has reached its target.</summary>
    public Action? OnBarUpdateComplete;

    public Slider Slider;
    public Image IncreaseFill;
    public Image DecreaseFill;
    public Image FillObj;
    public Text PercentageText;
    /// <summary>The grid-line template the spawn controller clones; its size along the bar is the line's thickness.</summary>
    public RectTransform PlaceholderGrid;
    public UISpawnController SpawnController;
    public float InitialValue;
    public float Duration;
    public int ValuePerCell;
    public bool UseDeltaColors = true;
    public bool ShowAsPercentage;
    public bool ShowGrids;
    public bool BarGradientColor;
    public Color DecreaseColor = new(207f / 255f, 42f / 255f, 39f / 255f, 1f);
    public Color IncreaseColor = new(0f, 158f / 255f, 15f / 255f, 1f);
    public Color FullColor = Color.white;
    public Color EmptyColor = Color.white;
    public bool LerpH = true;
    public bool LerpS = true;
    public bool LerpV = true;

    RectTransform? _incRect;
    RectTransform? _decRect;
    Routine? _updateRoutine;
    float _targetValue;
    bool _isBarDecrease;
    List<Image> _gridObjs = new();
    float _fillRectWidth;
    float _fillRectHeight;

    public RectTransform? IncRect => _incRect != null ? _incRect : _incRect = IncreaseFill == null ? null : IncreaseFill.rectTransform;
    public RectTransform? DecRect => _decRect != null ? _decRect : _decRect = DecreaseFill == null ? null : DecreaseFill.rectTransform;

    /// <summary>The slider value being approached.</summary>
    public float TargetValue => _targetValue;

    /// <summary>True while an animated update runs.</summary>
    public bool IsAnimating => _updateRoutine != null;

    /// <summary>The grid lines shown, in order along the bar.</summary>
    public IReadOnlyList<Image> GridLines => _gridObjs;

    protected override void Awake()
    {
        _updateRoutine = null;
        _isBarDecrease = false;
        CalculateOrgRectWidthHeight();
        _targetValue = InitialValue;
        Slider.value = InitialValue;
        if (IncreaseFill != null) IncreaseFill.color = IncreaseColor;
        if (DecreaseFill != null) DecreaseFill.color = DecreaseColor;
        if (BarGradientColor)
        {
            UseDeltaColors = false;
            UpdateGradientColor();
        }
        if (UseDeltaColors) BarGradientColor = false;
    }

    protected override void Start() => TooglePercentage(ShowAsPercentage);

    /// <summary>Moves the bar to percentage / 100, at once or animated; a running animation stops first.</summary>
    public void UpdateBar(int percentage, bool instant)
    {
        if (_updateRoutine != null) StopRoutine(_updateRoutine);
        _updateRoutine = null;
        _targetValue = percentage / 100f;
        UpdatePercentageText(percentage);
        _isBarDecrease = Slider.value > _targetValue;
        if (!instant)
        {
            _updateRoutine = StartRoutine(UpdateSliderValue());
            return;
        }
        ResetIncDecBarAnchor();
        Slider.value = _targetValue;
        if (BarGradientColor) UpdateGradientColor();
        FireOnBarUpdateComplete();
    }

    public void TooglePercentage(bool isActive)
    {
        ShowAsPercentage = isActive;
        if (PercentageText != null) PercentageText.gameObject.SetActive(isActive);
    }

    /// <summary>The label reads "%" and the percentage in the current culture's default number form.</summary>
    public void UpdatePercentageText(float percentage)
    {
        if (PercentageText != null) PercentageText.text = PercentagePrefix + percentage.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// The animation: from the current value to the target over <see cref="Duration"/> seconds of real time, one step
    /// per frame. A duration of 0 or less takes one step straight to the target (the share 1), never a NaN.
    /// </summary>
    public IEnumerator UpdateSliderValue()
    {
        float from = Slider.value;
        float to = _targetValue;
        float t = 0f;
        ResetIncDecBarAnchor();
        while (t <= Duration)
        {
            float share = Duration > 0f ? t / Duration : 1f;
            Slider.value = from + Mathf.Clamp01(share) * (to - from);
            if (UseDeltaColors) SetIncDecBarAnchors();
            else if (BarGradientColor) UpdateGradientColor();
            FireOnBarUpdate(share);
            t += Time.unscaledDeltaTime;
            yield return null;
        }
        Slider.value = to;
        _updateRoutine = null;
        FireOnBarUpdateComplete();
    }

    /// <summary>The fill colour between <see cref="EmptyColor"/> and <see cref="FullColor"/> in hue, saturation and value by the fill.</summary>
    public void UpdateGradientColor()
    {
        if (FillObj == null) return;
        Color.RGBToHSV(EmptyColor, out float he, out float se, out float ve);
        Color.RGBToHSV(FullColor, out float hf, out float sf, out float vf);
        float f = Mathf.Clamp01(Slider.value);
        float h = LerpH ? he + (hf - he) * f : he;
        float s = LerpS ? se + (sf - se) * f : se;
        float v = LerpV ? ve + (vf - ve) * f : ve;
        var color = Color.HSVToRGB(h, s, v);
        color.a = 1f;
        FillObj.color = color;
    }

    /// <summary>Collapses the ghost not in use onto the bar's end (the table by slider direction).</summary>
    public void ResetIncDecBarAnchor()
    {
        switch (Slider.direction)
        {
            case Slider.Direction.LeftToRight:
                if (!_isBarDecrease) SetAnchors(DecRect, new Vector2(1f, 0f), new Vector2(1f, 1f));
                SetAnchors(IncRect, new Vector2(1f, 0f), new Vector2(1f, 1f));
                break;
            case Slider.Direction.RightToLeft:
                if (!_isBarDecrease) SetAnchors(DecRect, new Vector2(0f, 0f), new Vector2(0f, 1f));
                SetAnchors(IncRect, new Vector2(0f, 0f), new Vector2(0f, 1f));
                break;
            case Slider.Direction.BottomToTop:
                if (_isBarDecrease) SetAnchors(IncRect, new Vector2(0f, 1f), new Vector2(1f, 1f));
                else SetAnchors(DecRect, new Vector2(0f, 1f), new Vector2(1f, 1f));
                break;
            case Slider.Direction.TopToBottom:
                if (_isBarDecrease) SetAnchors(IncRect, new Vector2(0f, 0f), new Vector2(1f, 0f));
                else SetAnchors(DecRect, new Vector2(0f, 0f), new Vector2(1f, 0f));
                break;
        }
    }

    /// <summary>
    /// Spans the ghost in use between the current fill and the target along the bar: the decrease ghost while
    /// lowering, the increase ghost while raising. Vertical bars span their y anchors, horizontal ones their x.
    /// </summary>
    public void SetIncDecBarAnchors()
    {
        ResetIncDecBarAnchor();
        var ghost = _isBarDecrease ? DecRect : IncRect;
        if (ghost == null) return;
        float v = Slider.value;
        float g = _targetValue;
        float min, max;
        switch (Slider.direction)
        {
            case Slider.Direction.LeftToRight:
            case Slider.Direction.BottomToTop:
                (max, min) = _isBarDecrease ? (v, g) : (g, v);
                break;
            case Slider.Direction.RightToLeft:
            case Slider.Direction.TopToBottom:
                (max, min) = _isBarDecrease ? (1f - g, 1f - v) : (1f - v, 1f - g);
                break;
            default:
                return;
        }
        int axis = IsVertical ? 1 : 0;
        var anchorMin = ghost!.anchorMin;
        var anchorMax = ghost.anchorMax;
        anchorMin[axis] = min;
        anchorMax[axis] = max;
        ghost.anchorMin = anchorMin;
        ghost.anchorMax = anchorMax;
    }

    /// <summary>
    /// Sets the slider to full, lays the canvases out and records the fill rectangle's size; the slider's value is
    /// then put back, so measuring changes nothing the player sees.
    /// </summary>
    public void CalculateOrgRectWidthHeight()
    {
        float previous = Slider.value;
        Slider.SetValueWithoutNotify(1f);
        Canvas.ForceUpdateCanvases();
        if (Slider.fillRect != null)
        {
            var rect = Slider.fillRect!.rect;
            _fillRectWidth = rect.width;
            _fillRectHeight = rect.height;
        }
        Slider.SetValueWithoutNotify(previous);
    }

    public void FireOnBarUpdate(float clampedPassedTime) => OnBarUpdate?.Invoke(clampedPassedTime);

    public void FireOnBarUpdateComplete() => OnBarUpdateComplete?.Invoke();

    bool IsVertical => Slider.direction == Slider.Direction.BottomToTop || Slider.direction == Slider.Direction.TopToBottom;

    bool IsReversed => Slider.direction == Slider.Direction.RightToLeft || Slider.direction == Slider.Direction.TopToBottom;

    static void SetAnchors(RectTransform? rect, Vector2 anchorMin, Vector2 anchorMax)
    {
        if (rect == null) return;
        rect!.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
    }
}
