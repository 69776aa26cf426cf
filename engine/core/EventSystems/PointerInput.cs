using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The pointer logic of an event system: enter and exit as the pointer moves between objects, down and up on
/// press and release, a click when the release is over the pressed object, drags past the threshold to the
/// nearest drag handler (which also receives up and end-drag when the pointer has left it), and the wheel.
/// </summary>
internal sealed class PointerInput
{
    /// <summary>A second press on the same object within this many seconds counts as a double click.</summary>
    public const float DoubleClickSeconds = 0.3f;

    readonly EventSystem owner;
    readonly Dictionary<int, PointerEventData> pointers = new();
    readonly List<RaycastResult> hits = new();
    readonly List<int> ended = new();
    static readonly Stack<List<GameObject>> exitWalks = new();

    public PointerInput(EventSystem owner) => this.owner = owner;

    public PointerEventData? Get(int id) => pointers.TryGetValue(id, out var d) ? d : null;

    /// <summary>Over UI: the pointer has entered an object, or its last ray (also on the frame it was released) hit one.</summary>
    public bool IsOver(int id) =>
        pointers.TryGetValue(id, out var d) && (d.pointerEnter != null || d.pointerCurrentRaycast.gameObject != null);

    public void Process()
    {
        // Fingers lifted last frame are forgotten now, so that their last hit could still be asked about.
        foreach (int id in ended) pointers.Remove(id);
        ended.Clear();

        var input = InputSystem.Current;
        if (input.RealTouches.Count > 0) ProcessTouches(input);
        else if (input.Frame.MousePresent) ProcessMouse(input);
    }

    /// <summary>Ends every press and hover (the event system was switched off).</summary>
    public void ReleaseAll()
    {
        foreach (var d in pointers.Values)
        {
            if (d.pointerPress != null) ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.pointerUpHandler);
            if (d.pointerDrag != null && d.dragging) ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.endDragHandler);
            ExitAndEnter(d, null);
        }
        pointers.Clear();
        ended.Clear();
    }

    void ProcessMouse(InputSystem input)
    {
        var frame = input.Frame;
        var left = Pointer(PointerEventData.MouseLeftId, out bool fresh);
        var pos = frame.MousePosition;
        left.delta = fresh ? Vector2.zero : pos - left.position;
        left.position = pos;
        left.scrollDelta = frame.ScrollDelta;
        left.button = PointerEventData.InputButton.Left;
        Raycast(left);

        var right = Copy(left, PointerEventData.MouseRightId, PointerEventData.InputButton.Right);
        var middle = Copy(left, PointerEventData.MouseMiddleId, PointerEventData.InputButton.Middle);

        // A mouse always arrives before it presses: hover first, then the buttons.
        Move(left);
        MousePress(left, frame.MousePressed[0], frame.MouseReleased[0]);
        Drag(left);
        MousePress(right, frame.MousePressed[1], frame.MouseReleased[1]);
        Drag(right);
        MousePress(middle, frame.MousePressed[2], frame.MouseReleased[2]);
        Drag(middle);

        if (left.IsScrolling())
            ExecuteEvents.ExecuteHierarchy(left.pointerCurrentRaycast.gameObject, left, ExecuteEvents.scrollHandler);
    }

    PointerEventData Copy(PointerEventData from, int id, PointerEventData.InputButton button)
    {
        var d = Pointer(id, out _);
        d.position = from.position;
        d.delta = from.delta;
        d.scrollDelta = from.scrollDelta;
        d.pointerCurrentRaycast = from.pointerCurrentRaycast;
        d.pointerEnter = from.pointerEnter;
        d.button = button;
        return d;
    }

    void MousePress(PointerEventData data, bool pressed, bool released)
    {
        var over = data.pointerCurrentRaycast.gameObject;
        if (pressed) Press(data, over);
        if (released) Release(data, over);
    }

    void ProcessTouches(InputSystem input)
    {
        foreach (var touch in input.RealTouches)
        {
            var data = Pointer(touch.fingerId, out bool fresh);
            bool pressed = touch.phase == TouchPhase.Began || fresh;
            bool released = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            data.delta = pressed ? Vector2.zero : touch.position - data.position;
            data.position = touch.position;
            data.button = PointerEventData.InputButton.Left;
            Raycast(data);
            var over = data.pointerCurrentRaycast.gameObject;
            if (pressed)
            {
                if (!ReferenceEquals(data.pointerEnter, over))
                {
                    ExitAndEnter(data, over);
                    data.pointerEnter = over;
                }
                Press(data, over);
            }
            if (released)
            {
                Release(data, over);
                ExitAndEnter(data, null);
                ended.Add(touch.fingerId);
            }
            else
            {
                Move(data);
                Drag(data);
            }
        }
    }

    void Press(PointerEventData data, GameObject? over)
    {
        data.eligibleForClick = true;
        data.delta = Vector2.zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;

        // Pressing outside the selection deselects it.
        if (!ReferenceEquals(ExecuteEvents.GetEventHandler<ISelectHandler>(over), owner.currentSelectedGameObject))
            owner.SetSelectedGameObject(null, data);

        var pressedObject = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.pointerDownHandler);
        if (pressedObject == null) pressedObject = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = Time.unscaledTime;
        if (pressedObject != null && ReferenceEquals(pressedObject, data.lastPress) && now - data.clickTime < DoubleClickSeconds) data.clickCount++;
        else data.clickCount = 1;
        data.clickTime = now;
        data.pointerPress = pressedObject;
        data.rawPointerPress = over;

        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.pointerDrag != null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
    }

    void Release(PointerEventData data, GameObject? over)
    {
        ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.pointerPress != null && ReferenceEquals(data.pointerPress, clickHandler) && data.eligibleForClick)
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerClickHandler);
        if (data.pointerDrag != null && data.dragging)
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.dragging = false;
        data.pointerDrag = null;
    }

    void Move(PointerEventData data) => ExitAndEnter(data, data.pointerCurrentRaycast.gameObject);

    void Drag(PointerEventData data)
    {
        if (!data.IsPointerMoving() || data.pointerDrag == null) return;
        if (!data.dragging)
        {
            float threshold = owner.pixelDragThreshold;
            if (!data.useDragThreshold || (data.pressPosition - data.position).sqrMagnitude >= threshold * threshold)
            {
                ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.beginDragHandler);
                data.dragging = true;
            }
        }
        if (!data.dragging) return;
        // A drag taken over by another object (a scroll view around a button) ends the press without a click.
        if (!ReferenceEquals(data.pointerPress, data.pointerDrag))
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
    }

    /// <summary>Exit to the objects the pointer left and enter to the ones it came into, up to their common ancestor.</summary>
    static void ExitAndEnter(PointerEventData data, GameObject? target)
    {
        if (target == null || data.pointerEnter == null)
        {
            // Innermost first: the entered object, then its parents, then anything else still hovered.
            if (data.pointerEnter != null)
                for (var t = data.pointerEnter!.transform; !ReferenceEquals(t, null); t = t.parentRef)
                    if (data.hovered.Remove(t.owner)) ExecuteEvents.Execute(t.owner, data, ExecuteEvents.pointerExitHandler);
            if (data.hovered.Count > 0)
            {
                // A reused copy (an exit handler may end other hovers while this walk runs).
                var walk = exitWalks.Count > 0 ? exitWalks.Pop() : new List<GameObject>();
                walk.AddRange(data.hovered);
                try { foreach (var h in walk) ExecuteEvents.Execute(h, data, ExecuteEvents.pointerExitHandler); }
                finally { walk.Clear(); exitWalks.Push(walk); }
            }
            data.hovered.Clear();
            if (target == null)
            {
                data.pointerEnter = null;
                return;
            }
        }
        if (ReferenceEquals(data.pointerEnter, target)) return;
        var common = CommonRoot(data.pointerEnter, target);
        if (data.pointerEnter != null)
        {
            for (var t = data.pointerEnter!.transform; !ReferenceEquals(t, null); t = t.parentRef)
            {
                if (common != null && ReferenceEquals(common.transform, t)) break;
                ExecuteEvents.Execute(t.owner, data, ExecuteEvents.pointerExitHandler);
                data.hovered.Remove(t.owner);
            }
        }
        data.pointerEnter = target;
        for (var t = target!.transform; !ReferenceEquals(t, null); t = t.parentRef)
        {
            if (common != null && ReferenceEquals(common.transform, t)) break;
            ExecuteEvents.Execute(t.owner, data, ExecuteEvents.pointerEnterHandler);
            data.hovered.Add(t.owner);
        }
    }

    static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var x = a!.transform; !ReferenceEquals(x, null); x = x.parentRef)
            for (var y = b!.transform; !ReferenceEquals(y, null); y = y.parentRef)
                if (ReferenceEquals(x, y)) return x.owner;
        return null;
    }

    void Raycast(PointerEventData data)
    {
        owner.RaycastAll(data, hits);
        data.pointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
        hits.Clear();
    }

    PointerEventData Pointer(int id, out bool created)
    {
        created = !pointers.TryGetValue(id, out var d);
        if (created)
        {
            d = new PointerEventData(owner) { pointerId = id };
            pointers[id] = d;
        }
        return d!;
    }
}
