/*
 * Turns presses and drags into a clamped number and mirrors that number in the anchors of a fill
 * and a handle. Pointer input runs from OnPointerDown or OnDrag through UpdateDrag to
 * normalizedValue, then value, and ends in Set, which clamps, stores, redraws and, if asked,
 * notifies. UpdateVisuals goes the other way, from stored value to fraction to anchors. Because
 * Set does nothing when the number is unchanged, code that alters the bounds, direction or
 * rectangles calls UpdateVisuals itself.
 */
using System;

namespace Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill rectangle (its anchors, or
/// the fill amount of a filled image) and a handle, and set by pressing or dragging along the slider.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    [Serializable]
    public class SliderEvent : EngineEvent<float> { }

    [SerializeField] RectTransform? fillRectValue;
    [SerializeField] RectTransform? handleRectValue;
    [SerializeField] Direction directionValue = Direction.LeftToRight;
    [SerializeField] float minValueValue;
    [SerializeField] float maxValueValue = 1f;
    [SerializeField] bool wholeNumbersValue;
    [SerializeField] float valueValue;
    SliderEvent onValueChangedValue = new();
    /// <summary>
    /// Distance from the handle's centre to the point where it was grabbed, in the handle's local
    /// units; each accepted press resets it, and later drags subtract it.
    /// </summary>
    Vector2 handleOffset;

    public RectTransform? fillRect { get => fillRectValue; set { fillRectValue = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => handleRectValue; set { handleRectValue = value; UpdateVisuals(); } }
    public Direction direction { get => directionValue; set { directionValue = value; UpdateVisuals(); } }
    /// <summary>
    /// The explicit redraw matters when the value survives the new bound: with value 7 and maximum
    /// 10, raising the minimum from 0 to 5 leaves 7 alone, yet its fraction drops from 0.7 to 0.4.
    /// </summary>
    public float minValue { get => minValueValue; set { minValueValue = value; Set(valueValue, true); UpdateVisuals(); } }
    public float maxValue { get => maxValueValue; set { maxValueValue = value; Set(valueValue, true); UpdateVisuals(); } }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers { get => wholeNumbersValue; set { wholeNumbersValue = value; Set(valueValue, true); UpdateVisuals(); } }

    /// <summary>The value, kept within [minValue, maxValue]; setting it raises <see cref="onValueChanged"/> when it changes.</summary>
    public virtual float value
    {
        // Rounding on read covers a serialized value that has not yet passed through Set.
        get => wholeNumbersValue ? MathF.Round(valueValue) : valueValue;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float normalizedValue
    {
        // Equal bounds give no span to divide by, so the fraction is 0.
        get => Mathf.Approximately(minValueValue, maxValueValue) ? 0f : Mathf.InverseLerp(minValueValue, maxValueValue, value);
        set => this.value = Mathf.Lerp(minValueValue, maxValueValue, value);
    }

    /// <summary>
    /// Null becomes an empty event, so Set can invoke it unchecked.
    /// </summary>
    public SliderEvent onValueChanged { get => onValueChangedValue; set => onValueChangedValue = value ?? new SliderEvent(); }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    /// <summary>
    /// Index into Vector2 components: 0 for x, 1 for y.
    /// </summary>
    int Axis => directionValue is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool Reversed => directionValue is Direction.RightToLeft or Direction.TopToBottom;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Brings the serialized value within the bounds without telling listeners.
        Set(valueValue, false);
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        handleOffset = Vector2.zero;
        if (handleRectValue != null && RectTransformUtility.RectangleContainsScreenPoint(handleRectValue!, eventData.position, eventData.enterEventCamera))
        {
            // Grabbing the handle keeps it under the pointer where it was grabbed.
            if (RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRectValue!, eventData.position, eventData.pressEventCamera, out var local))
                handleOffset = local - handleRectValue!.rect.center;
        }
        else UpdateDrag(eventData, eventData.pressEventCamera);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        UpdateDrag(eventData, eventData.pressEventCamera);
    }

    /// <summary>
    /// Without the threshold, small pointer movements already drag the handle.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    bool MayDrag(PointerEventData e) => IsActive() && IsInteractable() && e.button == PointerEventData.InputButton.Left;

    void UpdateDrag(PointerEventData e, Camera? cam)
    {
        // The handle's parent is the track; the fill's parent serves when there is no such
        // rectangle.
        var area = (handleRectValue != null ? handleRectValue!.parent : null) as RectTransform;
        if (area == null) area = (fillRectValue != null ? fillRectValue!.parent : null) as RectTransform;
        if (area == null) return;
        var r = area!.rect;
        int axis = Axis;
        if (r.size[axis] <= 0f) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.position, cam, out var local)) return;
        // Measures from the rectangle's minimum corner instead of its pivot. With a width of 200
        // and r.position.x of -100, local x 50 becomes 150; a grab offset of 10 gives 140 / 200 =
        // 0.7, or 0.3 when reversed.
        local -= r.position;
        float t = Mathf.Clamp01((local - handleOffset)[axis] / r.size[axis]);
        normalizedValue = Reversed ? 1f - t : t;
    }

    protected virtual void Set(float input, bool notify)
    {
        // Ordering the bounds first keeps Math.Clamp from throwing when the minimum exceeds the
        // maximum.
        float v = Math.Clamp(input, Math.Min(minValueValue, maxValueValue), Math.Max(minValueValue, maxValueValue));
        // Midpoints go to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
        if (wholeNumbersValue) v = MathF.Round(v);
        if (valueValue == v) return;
        valueValue = v;
        // Redrawing comes before the event, so listeners find the fill and handle already placed.
        UpdateVisuals();
        if (notify) onValueChangedValue.Invoke(v);
    }

    /// <summary>Places the fill and the handle for the current value.</summary>
    protected void UpdateVisuals()
    {
        int axis = Axis;
        float n = normalizedValue;
        if (fillRectValue != null)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            var fillImage = fillRectValue!.GetComponent<Image>();
            // A filled image keeps its full-stretch anchors and shows the fraction itself;
            // otherwise one anchor edge moves. At 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when
            // reversed.
            if (fillImage != null && fillImage!.type == Image.Type.Filled) fillImage.fillAmount = n;
            else if (Reversed) min[axis] = 1f - n;
            else max[axis] = n;
            fillRectValue.anchorMin = min;
            fillRectValue.anchorMax = max;
        }
        if (handleRectValue != null)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            // Equal anchors on the sliding axis pin the handle to one point, while the other axis
            // stays stretched over the parent.
            min[axis] = max[axis] = Reversed ? 1f - n : n;
            handleRectValue!.anchorMin = min;
            handleRectValue.anchorMax = max;
        }
    }
}
