using System;
using Engine;

namespace CVUI;

/// <summary>
/// The scroll view of a recycling list. Its own movement type stays unrestricted while the list emulates
/// <see cref="RealMovementType"/>: for an elastic list it moves the content itself from the end position that
/// the direction calculator recorded (<see cref="ClampedPosition"/>). It reports drag begin, drag end and the
/// moment the content comes to rest after a drag.
/// </summary>
public class DynamicScrollRect : ScrollRect
{
    /// <summary>Name of the child used as viewport when none is set.</summary>
    public const string ViewportName = "Viewport";

    /// <summary>Name of the viewport's child used as content when none is set.</summary>
    public const string ContentName = "Content";

    /// <summary>Speed below which the content counts as at rest after a drag.</summary>
    public const float StopMovingSpeed = 0.05f;

    /// <summary>Share of the over-stretch that the rubber band lets through, per view size.</summary>
    public const float RubberBandStrength = 0.55f;

    /// <summary>Per-axis speeds below this magnitude stop.</summary>
    public const float MinimumSpeed = 1f;

    /// <summary>Squared length below which a vector counts as zero.</summary>
    public const float ZeroVectorSquared = 1e-10f;

    DynamicScrollRectEvent _onEndDragEvent = new();
    DynamicScrollRectEvent _onBeginDragEvent = new();
    DynamicScrollRectEvent _onStopMovingEvent = new();
    bool _dragging;
    bool _isWaitingToStop;
    Vector2 _pointerStartLocalCursor = Vector2.zero;

    /// <summary>Raised after a drag ends.</summary>
    public DynamicScrollRectEvent OnEndDragEvent => _onEndDragEvent;

    /// <summary>Raised when a drag begins.</summary>
    public DynamicScrollRectEvent OnBeginDragEvent => _onBeginDragEvent;

    /// <summary>Raised, without a pointer record, when the content comes to rest after a drag.</summary>
    public DynamicScrollRectEvent OnStopMovingEvent => _onStopMovingEvent;

    /// <summary>The movement type the list emulates.</summary>
    public MovementType RealMovementType { get; set; }

    /// <summary>While true, end-of-list offsets are computed: the content springs back and resists drags past an end.</summary>
    public bool NeedElasticReturn { get; set; }

    /// <summary>The content position recorded for the end last reached.</summary>
    public Vector2 ClampedPosition { get; set; }

    /// <summary>Whether a drag of an elastic list is in progress.</summary>
    public bool IsElasticDragging => _dragging;

    protected override void Awake()
    {
        base.Awake();
        if (viewport == null)
        {
            var child = transform.Find(ViewportName);
            if (child != null) viewport = child as RectTransform;
        }
        if (content == null && viewport != null)
        {
            var child = viewport.Find(ContentName);
            if (child != null) content = child as RectTransform;
        }
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        _onBeginDragEvent.Invoke(eventData);
        if (RealMovementType == MovementType.Elastic)
        {
            _dragging = true;
            if (eventData.button != PointerEventData.InputButton.Left || !IsActive()) return;
            UpdateBounds();
            RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out _pointerStartLocalCursor);
            if (content != null) m_ContentStartPosition = content.anchoredPosition;
        }
        base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (RealMovementType != MovementType.Elastic)
        {
            base.OnDrag(eventData);
            return;
        }
        var contentRect = content;
        if (contentRect == null) return;
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive()) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out var localCursor)) return;
        UpdateBounds();
        var position = m_ContentStartPosition + (localCursor - _pointerStartLocalCursor);
        var offset = CalculateOffset(position - contentRect.anchoredPosition);
        position += offset;
        if (NeedElasticReturn)
        {
            var viewSize = viewRect.rect.size;
            if (offset.x != 0f) position.x -= RubberDelta(offset.x, viewSize.x);
            if (offset.y != 0f) position.y -= RubberDelta(offset.y, viewSize.y);
        }
        SetContentAnchoredPosition(position);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        _isWaitingToStop = true;
        base.OnEndDrag(eventData);
        _onEndDragEvent.Invoke(eventData);
    }

    protected override void LateUpdate()
    {
        if (_isWaitingToStop && velocity.magnitude < StopMovingSpeed) OnMovementStop();
        if (RealMovementType != MovementType.Elastic)
        {
            base.LateUpdate();
            return;
        }
        var contentRect = content;
        if (contentRect == null) return;
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.zero);
        var currentVelocity = velocity;
        if (!_dragging && (!IsZero(offset) || !IsZero(currentVelocity)))
        {
            var position = contentRect.anchoredPosition;
            var newVelocity = currentVelocity;
            for (int axis = 0; axis < 2; axis++)
            {
                if (offset[axis] != 0f)
                {
                    float speed = currentVelocity[axis];
                    position[axis] = Mathf.SmoothDamp(contentRect.anchoredPosition[axis], contentRect.anchoredPosition[axis] + offset[axis],
                        ref speed, elasticity, float.PositiveInfinity, dt);
                    if (MathF.Abs(speed) < MinimumSpeed) speed = 0f;
                    newVelocity[axis] = speed;
                }
                else if (inertia)
                {
                    float before = currentVelocity[axis];
                    newVelocity[axis] = MathF.Abs(before) < MinimumSpeed ? 0f : before * MathF.Pow(decelerationRate, dt);
                    // The step moves by the speed before this frame's decay.
                    position[axis] += before * dt;
                }
                else
                {
                    newVelocity[axis] = 0f;
                }
            }
            velocity = newVelocity;
            SetContentAnchoredPosition(position);
        }

        // The base pass tracks the drag velocity and raises the change notification; outside a drag its own
        // coasting is held off, since the movement above already moved the content this frame.
        if (_dragging)
        {
            base.LateUpdate();
            return;
        }
        var keep = velocity;
        velocity = Vector2.zero;
        base.LateUpdate();
        velocity = keep;
    }

    /// <summary>Ends the wait for rest after a drag and raises <see cref="OnStopMovingEvent"/>.</summary>
    public void OnMovementStop()
    {
        _isWaitingToStop = false;
        _onStopMovingEvent.Invoke(null);
    }

    /// <summary>Forces the canvases to update unless the layout is being rebuilt right now.</summary>
    public void EnsureLayoutHasRebuilt()
    {
        if (!LayoutRebuilder.IsRebuildingLayout()) Canvas.ForceUpdateCanvases();
    }

    /// <summary>The rubber-band resistance to <paramref name="overStretching"/> past an end of a view of <paramref name="viewSize"/>.</summary>
    public static float RubberDelta(float overStretching, float viewSize)
    {
        float sign = overStretching >= 0f ? 1f : -1f;
        return (1f - 1f / (MathF.Abs(overStretching) * RubberBandStrength / viewSize + 1f)) * viewSize * sign;
    }

    /// <summary>How far the content moved by <paramref name="delta"/> is past its ends; zero unless <see cref="NeedElasticReturn"/>.</summary>
    public Vector2 CalculateOffset(Vector2 delta)
    {
        var rect = viewRect.rect;
        var viewBounds = new Bounds(new Vector3(rect.center.x, rect.center.y, 0f), new Vector3(rect.width, rect.height, 0f));
        return InternalCalculateOffset(viewBounds, delta);
    }

    /// <summary>The start of the list is measured with the content's own rectangle, the end with it shifted back by <see cref="ClampedPosition"/>.</summary>
    public Vector2 InternalCalculateOffset(Bounds viewBounds, Vector2 delta)
    {
        var offset = Vector2.zero;
        var contentRect = content;
        if (!NeedElasticReturn || contentRect == null) return offset;
        var p = contentRect.anchoredPosition;
        var size = contentRect.rect.size;
        var k = ClampedPosition;
        if (horizontal)
        {
            float left = p.x - size.x / 2f + delta.x;
            if (left > viewBounds.min.x)
            {
                offset.x = viewBounds.min.x - left;
            }
            else
            {
                float right = (p.x - k.x) + size.x / 2f + delta.x;
                if (right < viewBounds.max.x) offset.x = viewBounds.max.x - right;
            }
        }
        if (vertical)
        {
            float top = p.y + size.y / 2f + delta.y;
            if (top < viewBounds.max.y)
            {
                offset.y = viewBounds.max.y - top;
            }
            else
            {
                float bottom = (p.y - k.y) - size.y / 2f + delta.y;
                if (bottom > viewBounds.min.y) offset.y = viewBounds.min.y - bottom;
            }
        }
        return offset;
    }

    static bool IsZero(Vector2 v) => v.sqrMagnitude < ZeroVectorSquared;
}
