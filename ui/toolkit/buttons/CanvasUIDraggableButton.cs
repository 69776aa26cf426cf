using System;
using System.Collections.Generic;
using Engine;

namespace MVVM;

/// <summary>
/// A gesture button that also reports drags: begin (unless the first movement points into a restricted angular
/// range), every frame while dragging, and the end. The deactivated flag does not stop drags.
/// </summary>
public class CanvasUIDraggableButton : CanvasUIButton, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A movement at most this long counts as no direction (0 degrees).</summary>
    public const float ZeroMovementLength = 0.00001f;
    const float FullTurnDegrees = 360f;

    public static Action<PointerEventData, CanvasUIDraggableButton>? OnButtonDraggedBegin_Static;
    public static Action<PointerEventData, CanvasUIDraggableButton>? OnButtonDragged_Static;
    public static Action<PointerEventData, CanvasUIDraggableButton>? OnButtonDraggedEnd_Static;

    public Action<PointerEventData>? OnButtonDraggedBegin;
    /// <summary>Every frame while dragging.</summary>
    public Action<PointerEventData>? OnButtonDragged;
    public Action<PointerEventData>? OnButtonDraggedEnd;

    /// <summary>Direction ranges (degrees, counter-clockwise from +x, bounds included) in which a drag may not begin.</summary>
    public List<DragRestrictionData> RestrictionList = new();

    public override void OnStateHandled(InteractionStateEnum state)
    {
        switch (state)
        {
            case InteractionStateEnum.DragBegin: FireOnButtonDragBegin(EventData()); break;
            case InteractionStateEnum.Drag: FireOnButtonDrag(EventData()); break;
            case InteractionStateEnum.DragEnd: FireOnButtonDragEnd(EventData()); break;
        }
        base.OnStateHandled(state);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsListening || !CheckIfInsideRestriction(eventData)) return;
        LastEventData = eventData;
        StateMachine.UpdateState(CommandEnum.DragBegin);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsListening) return;
        LastEventData = eventData;
        StateMachine.UpdateState(CommandEnum.Drag);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsListening) return;
        LastEventData = eventData;
        StateMachine.UpdateState(CommandEnum.DragEnd);
    }

    /// <summary>True when a drag may begin: no restriction covers the direction of the pointer's last movement.</summary>
    public bool CheckIfInsideRestriction(PointerEventData eventData)
    {
        if (RestrictionList.Count == 0) return true;
        float angle = DirectionAngle(eventData.delta);
        foreach (var restriction in RestrictionList)
            if (restriction.MinDegree <= angle && angle <= restriction.MaxDegree) return false;
        return true;
    }

    /// <summary>The direction's angle in [0, 360), counter-clockwise from +x; 0 for a movement of (almost) no length.</summary>
    public static float DirectionAngle(Vector2 movement)
    {
        float length = movement.magnitude;
        if (length <= ZeroMovementLength) return 0f;
        var direction = new Vector2(movement.x / length, movement.y / length);
        // The unit direction's dot product with +x is its x; taken straight, so 45 and 135 degrees come out exact.
        float angle = MathF.Acos(Mathf.Clamp(direction.x, -1f, 1f)) * Mathf.Rad2Deg;
        return direction.y < 0f ? FullTurnDegrees - angle : angle;
    }

    public void FireOnButtonDragBegin(PointerEventData data)
    {
        OnButtonDraggedBegin?.Invoke(data);
        OnButtonDraggedBegin_Static?.Invoke(data, this);
    }

    public void FireOnButtonDrag(PointerEventData data)
    {
        OnButtonDragged?.Invoke(data);
        OnButtonDragged_Static?.Invoke(data, this);
    }

    public void FireOnButtonDragEnd(PointerEventData data)
    {
        OnButtonDraggedEnd?.Invoke(data);
        OnButtonDraggedEnd_Static?.Invoke(data, this);
    }
}
