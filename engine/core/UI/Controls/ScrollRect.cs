using System;

namespace Engine;

/// <summary>
/// A view that moves its <see cref="content"/> inside its <see cref="viewport"/> by dragging and by the wheel.
/// After a drag the content keeps moving with its release velocity, slowed by <see cref="decelerationRate"/>
/// (the share of velocity left after one second) when <see cref="inertia"/> is on. Past an end, an elastic view
/// gives way with resistance while dragged and springs back over about <see cref="elasticity"/> seconds; a clamped
/// view stops at the ends. The movement runs in <see cref="LateUpdate"/> on real time; every change of position
/// raises <see cref="onValueChanged"/> with the normalised position. Subclasses can override the drag handlers.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    [Serializable]
    public class ScrollRectEvent : EngineEvent<Vector2> { }

    /// <summary>Share of the overshoot the elastic resistance lets through, per view size.</summary>
    public const float RubberStrength = 0.55f;
    /// <summary>Velocities below this (units per second) stop.</summary>
    public const float StopSpeed = 1f;
    /// <summary>How quickly the drag velocity follows the pointer (per second).</summary>
    public const float VelocityFollowRate = 10f;
    public const float DefaultElasticity = 0.1f;
    public const float DefaultDecelerationRate = 0.135f;

    [SerializeField] RectTransform? contentValue;
    [SerializeField] RectTransform? viewportValue;
    [SerializeField] bool horizontalValue = true;
    [SerializeField] bool verticalValue = true;
    [SerializeField] MovementType movementTypeValue = MovementType.Elastic;
    [SerializeField] float elasticityValue = DefaultElasticity;
    [SerializeField] bool inertiaValue = true;
    [SerializeField] float decelerationRateValue = DefaultDecelerationRate;
    [SerializeField] float scrollSensitivityValue = 1f;
    ScrollRectEvent onValueChangedValue = new();

    Vector2 velocityValue;
    bool draggingValue;
    bool scrolling;
    Vector2 pointerStartLocalCursor;
    Vector2 previousPosition;
    Bounds previousContentBounds, previousViewBounds;
    bool hasPrevious;

    /// <summary>The content's anchored position when the current drag began.</summary>
    protected Vector2 m_ContentStartPosition;
    /// <summary>The view's rectangle in its own local space (see <see cref="UpdateBounds"/>).</summary>
    protected Bounds m_ViewBounds;
    /// <summary>The content's rectangle in the view's local space, grown to the view size when smaller.</summary>
    protected Bounds m_ContentBounds;

    public RectTransform? content { get => contentValue; set => contentValue = value; }
    public RectTransform? viewport { get => viewportValue; set => viewportValue = value; }
    public bool horizontal { get => horizontalValue; set => horizontalValue = value; }
    public bool vertical { get => verticalValue; set => verticalValue = value; }
    public MovementType movementType { get => movementTypeValue; set => movementTypeValue = value; }

    /// <summary>Seconds (smooth time) an elastic view takes to spring back.</summary>
    public float elasticity { get => elasticityValue; set => elasticityValue = value; }
    public bool inertia { get => inertiaValue; set => inertiaValue = value; }

    /// <summary>Share of the velocity kept after one second of coasting.</summary>
    public float decelerationRate { get => decelerationRateValue; set => decelerationRateValue = value; }
    public float scrollSensitivity { get => scrollSensitivityValue; set => scrollSensitivityValue = value; }

    /// <summary>Raised with the normalised position whenever the content or the bounds moved.</summary>
    public ScrollRectEvent onValueChanged { get => onValueChangedValue; set => onValueChangedValue = value ?? new ScrollRectEvent(); }

    /// <summary>Content movement in units per second (coasting, springing back, or following a drag).</summary>
    public Vector2 velocity { get => velocityValue; set => velocityValue = value; }

    /// <summary>Whether a drag is in progress.</summary>
    public bool isDragging => draggingValue;

    /// <summary>The rectangle the content is seen through: the viewport, or this object's own rectangle.</summary>
    protected RectTransform viewRect => viewportValue != null ? viewportValue! : rectTransform;

    /// <summary>Position of the view over the content per axis: 0 at the left/bottom end, 1 at the right/top end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.x, 0);
            SetNormalizedPosition(value.y, 1);
        }
    }

    public float horizontalNormalizedPosition { get => NormalizedOn(0); set => SetNormalizedPosition(value, 0); }
    public float verticalNormalizedPosition { get => NormalizedOn(1); set => SetNormalizedPosition(value, 1); }

    /// <summary>Stops the coasting or springing movement at once.</summary>
    public virtual void StopMovement() => velocityValue = Vector2.zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        velocityValue = Vector2.zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || contentValue == null) return;
        UpdateBounds();
        pointerStartLocalCursor = Vector2.zero;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out pointerStartLocalCursor);
        m_ContentStartPosition = contentValue!.anchoredPosition;
        draggingValue = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!draggingValue || eventData.button != PointerEventData.InputButton.Left || !IsActive() || contentValue == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out var localCursor)) return;
        UpdateBounds();
        var position = m_ContentStartPosition + (localCursor - pointerStartLocalCursor);
        var offset = CalculateOffsetFor(position - contentValue!.anchoredPosition);
        position += offset;
        if (movementTypeValue == MovementType.Elastic)
        {
            if (offset.x != 0f) position.x -= RubberDelta(offset.x, m_ViewBounds.size.x);
            if (offset.y != 0f) position.y -= RubberDelta(offset.y, m_ViewBounds.size.y);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        draggingValue = false;
    }

    public virtual void OnScroll(PointerEventData data)
    {
        if (!IsActive() || contentValue == null) return;
        EnsureLayout();
        UpdateBounds();
        var delta = data.scrollDelta;
        // The wheel moves a list the natural way: away from the player scrolls towards its top.
        delta.y *= -1f;
        if (verticalValue && !horizontalValue)
        {
            if (MathF.Abs(delta.x) > MathF.Abs(delta.y)) delta.y = delta.x;
            delta.x = 0f;
        }
        if (horizontalValue && !verticalValue)
        {
            if (MathF.Abs(delta.y) > MathF.Abs(delta.x)) delta.x = delta.y;
            delta.y = 0f;
        }
        var position = contentValue!.anchoredPosition + delta * scrollSensitivityValue;
        if (movementTypeValue == MovementType.Clamped) position += CalculateOffsetFor(position - contentValue.anchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
        scrolling = true;
    }

    protected internal override void OnEnable() => hasPrevious = false;

    protected internal override void OnDisable()
    {
        draggingValue = false;
        scrolling = false;
        velocityValue = Vector2.zero;
    }

    /// <summary>Coasting, springing back and change notification, once per frame after the updates.</summary>
    protected internal override void LateUpdate()
    {
        if (contentValue == null) return;
        EnsureLayout();
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        var offset = CalculateOffsetFor(Vector2.zero);
        if (!draggingValue && dt > 0f && (!IsZero(offset) || !IsZero(velocityValue)))
        {
            var position = contentValue!.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                if (movementTypeValue == MovementType.Elastic && offset[axis] != 0f)
                {
                    float speed = velocityValue[axis];
                    float smoothTime = scrolling ? elasticityValue * 3f : elasticityValue;
                    position[axis] = Mathf.SmoothDamp(contentValue.anchoredPosition[axis], contentValue.anchoredPosition[axis] + offset[axis], ref speed, smoothTime, float.PositiveInfinity, dt);
                    if (MathF.Abs(speed) < StopSpeed) speed = 0f;
                    var v = velocityValue; v[axis] = speed; velocityValue = v;
                }
                else if (inertiaValue)
                {
                    var v = velocityValue;
                    v[axis] *= MathF.Pow(decelerationRateValue, dt);
                    if (MathF.Abs(v[axis]) < StopSpeed) v[axis] = 0f;
                    velocityValue = v;
                    position[axis] += velocityValue[axis] * dt;
                }
                else
                {
                    var v = velocityValue; v[axis] = 0f; velocityValue = v;
                }
            }
            if (movementTypeValue == MovementType.Clamped)
            {
                offset = CalculateOffsetFor(position - contentValue.anchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (draggingValue && inertiaValue && dt > 0f)
        {
            var newVelocity = (contentValue!.anchoredPosition - previousPosition) / dt;
            velocityValue = Vector2.Lerp(velocityValue, newVelocity, dt * VelocityFollowRate);
        }
        if (!hasPrevious || m_ViewBounds != previousViewBounds || m_ContentBounds != previousContentBounds || contentValue!.anchoredPosition != previousPosition)
        {
            if (hasPrevious) onValueChangedValue.Invoke(normalizedPosition);
            RememberPrevious();
        }
        scrolling = false;
    }

    /// <summary>Moves the content (on the axes that scroll) and refreshes the bounds.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (contentValue == null) return;
        var current = contentValue!.anchoredPosition;
        if (!horizontalValue) position.x = current.x;
        if (!verticalValue) position.y = current.y;
        if (position.x != current.x || position.y != current.y)
        {
            contentValue.anchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>Moves the content so that the view shows <paramref name="value"/> (0..1) along an axis.</summary>
    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (contentValue == null) return;
        EnsureLayout();
        UpdateBounds();
        float hidden = m_ContentBounds.size[axis] - m_ViewBounds.size[axis];
        float contentMin = m_ViewBounds.min[axis] - value * hidden;
        var local = contentValue!.localPosition;
        float newLocal = local[axis] + contentMin - m_ContentBounds.min[axis];
        if (MathF.Abs(local[axis] - newLocal) > 0.01f)
        {
            local[axis] = newLocal;
            contentValue.localPosition = local;
            var v = velocityValue; v[axis] = 0f; velocityValue = v;
            UpdateBounds();
        }
    }

    /// <summary>Recomputes <see cref="m_ViewBounds"/> and <see cref="m_ContentBounds"/>.</summary>
    protected void UpdateBounds()
    {
        var view = viewRect;
        var vr = view.rect;
        m_ViewBounds = new Bounds(new Vector3(vr.center.x, vr.center.y, 0f), new Vector3(vr.width, vr.height, 0f));
        if (contentValue == null)
        {
            m_ContentBounds = default;
            return;
        }
        var b = RectTransformUtility.RectBoundsIn(view, contentValue!);
        var size = b.size;
        var centre = b.center;
        // A content smaller than the view is treated as view-sized, placed by its pivot.
        var pivot = contentValue.pivot;
        var excess = m_ViewBounds.size - size;
        if (excess.x > 0f) { centre.x -= excess.x * (pivot.x - 0.5f); size.x = m_ViewBounds.size.x; }
        if (excess.y > 0f) { centre.y -= excess.y * (pivot.y - 0.5f); size.y = m_ViewBounds.size.y; }
        m_ContentBounds = new Bounds(centre, size);
    }

    /// <summary>The resistance of an elastic view to a drag <paramref name="overStretching"/> past its end.</summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * RubberStrength / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>How far the content moved by <paramref name="delta"/> is past its ends (zero when unrestricted).</summary>
    Vector2 CalculateOffsetFor(Vector2 delta)
    {
        var offset = Vector2.zero;
        if (movementTypeValue == MovementType.Unrestricted) return offset;
        var min = m_ContentBounds.min;
        var max = m_ContentBounds.max;
        if (horizontalValue)
        {
            min.x += delta.x;
            max.x += delta.x;
            float maxOffset = m_ViewBounds.max.x - max.x;
            float minOffset = m_ViewBounds.min.x - min.x;
            if (minOffset < -0.001f) offset.x = minOffset;
            else if (maxOffset > 0.001f) offset.x = maxOffset;
        }
        if (verticalValue)
        {
            min.y += delta.y;
            max.y += delta.y;
            float maxOffset = m_ViewBounds.max.y - max.y;
            float minOffset = m_ViewBounds.min.y - min.y;
            if (maxOffset > 0.001f) offset.y = maxOffset;
            else if (minOffset < -0.001f) offset.y = minOffset;
        }
        return offset;
    }

    float NormalizedOn(int axis)
    {
        UpdateBounds();
        float contentSize = m_ContentBounds.size[axis], viewSize = m_ViewBounds.size[axis];
        if (contentSize <= viewSize) return m_ViewBounds.min[axis] > m_ContentBounds.min[axis] ? 1f : 0f;
        return (m_ViewBounds.min[axis] - m_ContentBounds.min[axis]) / (contentSize - viewSize);
    }

    void RememberPrevious()
    {
        previousPosition = contentValue == null ? Vector2.zero : contentValue!.anchoredPosition;
        previousViewBounds = m_ViewBounds;
        previousContentBounds = m_ContentBounds;
        hasPrevious = true;
    }

    static void EnsureLayout()
    {
        if (!LayoutRebuilder.IsRebuildingLayout()) Canvas.ForceUpdateCanvases();
    }

    static bool IsZero(Vector2 v) => v.sqrMagnitude < 1e-10f;
}
