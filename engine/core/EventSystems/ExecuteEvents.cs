using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Delivers UI events to components. An event goes to every enabled component of the target that implements the
/// handler interface; <see cref="ExecuteHierarchy{T}"/> sends it to the nearest object, from the target upward,
/// that has such a component. A handler that throws is logged and the others still run.
/// </summary>
public static class ExecuteEvents
{
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    public static readonly EventFunction<IPointerEnterHandler> pointerEnterHandler = static (h, e) => h.OnPointerEnter(ValidateEventData<PointerEventData>(e));
    public static readonly EventFunction<IPointerExitHandler> pointerExitHandler = static (h, e) => h.OnPointerExit(ValidateEventData<PointerEventData>(e));
    public static readonly EventFunction<IPointerDownHandler> pointerDownHandler = static (h, e) => h.OnPointerDown(ValidateEventData<PointerEventData>(e));
    public static readonly EventFunction<IPointerUpHandler> pointerUpHandler = static (h, e) => h.OnPointerUp(ValidateEventData<PointerEventData>(e));
    public static readonly EventFunction<IPointerClickHandler> pointerClickHandler = static (h, e) => h.OnPointerClick(ValidateEventData<PointerEventData>(e));
    public static readonly EventFunction<IInitializePotentialDragHandler> initializePotentialDrag = static (h, e) => h.OnInitializePotentialDrag(ValidateEventData<PointerEventData>(e));
    public static readonly EventFunction<IBeginDragHandler> beginDragHandler = static (h, e) => h.OnBeginDrag(ValidateEventData<PointerEventData>(e));
    public static readonly EventFunction<IDragHandler> dragHandler = static (h, e) => h.OnDrag(ValidateEventData<PointerEventData>(e));
    public static readonly EventFunction<IEndDragHandler> endDragHandler = static (h, e) => h.OnEndDrag(ValidateEventData<PointerEventData>(e));
    public static readonly EventFunction<IScrollHandler> scrollHandler = static (h, e) => h.OnScroll(ValidateEventData<PointerEventData>(e));
    public static readonly EventFunction<ISelectHandler> selectHandler = static (h, e) => h.OnSelect(e);
    public static readonly EventFunction<IDeselectHandler> deselectHandler = static (h, e) => h.OnDeselect(e);

    /// <summary>The data as the type a handler needs; throws ArgumentException for another kind of data.</summary>
    public static T ValidateEventData<T>(BaseEventData data) where T : class =>
        data as T ?? throw new ArgumentException($"The event needs {typeof(T).Name}, but was given {data?.GetType().Name ?? "nothing"}.", nameof(data));

    /// <summary>Sends the event to every handler component of <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        if (target == null) return false;
        var handlers = Pool<T>.Rent();
        try
        {
            Handlers(target!, handlers);
            foreach (var h in handlers)
            {
                if (h is Behaviour b && !b.isActiveAndEnabled) continue;
                try { functor(h, eventData); }
                catch (Exception e) { Debug.LogException(e); }
            }
            return handlers.Count > 0;
        }
        finally { Pool<T>.Return(handlers); }
    }

    // Handler lists are reused (a handler may send another event while its own list is in use).
    static class Pool<T>
    {
        static readonly Stack<List<T>> free = new();

        public static List<T> Rent() => free.Count > 0 ? free.Pop() : new List<T>();

        public static void Return(List<T> list)
        {
            list.Clear();
            free.Push(list);
        }
    }

    /// <summary>Sends the event to the nearest object from <paramref name="root"/> upward that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> callbackFunction) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler == null) return null;
        Execute(handler, eventData, callbackFunction);
        return handler;
    }

    /// <summary>Whether the object has an enabled component implementing the handler.</summary>
    public static bool CanHandleEvent<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        if (go == null || !go!.activeInHierarchy) return false;
        foreach (var c in go.components)
            if (c is T && !c.isDestroyed && (c is not Behaviour b || b.isActiveAndEnabled)) return true;
        return false;
    }

    /// <summary>The nearest object from <paramref name="root"/> upward that can handle the event, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root == null) return null;
        for (var t = root!.transform; !ReferenceEquals(t, null); t = t.parentRef)
            if (CanHandleEvent<T>(t.owner)) return t.owner;
        return null;
    }

    static void Handlers<T>(GameObject go, List<T> into) where T : class
    {
        if (!go.activeInHierarchy) return;
        foreach (var c in go.components)
            if (c is T h && !c.isDestroyed && (c is not Behaviour b || b.isActiveAndEnabled)) into.Add(h);
    }
}
