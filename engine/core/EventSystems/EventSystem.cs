using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Turns the mouse and touches into UI pointer events at frame step 5 and keeps the current selection.
/// <see cref="current"/> is the first enabled event system. Fingers drive pointers by finger id when there are
/// touches; otherwise the mouse does (ids -1, -2, -3 for its left, right and middle buttons).
/// </summary>
[DisallowMultipleComponent]
public sealed class EventSystem : UIBehaviour
{
    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    public const int DefaultDragThreshold = 10;

    static readonly List<EventSystem> systems = new();

    [SerializeField] int pixelDragThresholdValue = DefaultDragThreshold;
    [SerializeField] GameObject? firstSelectedValue;
    [SerializeField] bool sendNavigationEventsValue = true;

    readonly PointerInput pointers;
    readonly List<BaseRaycaster> raycasterWalk = new();
    GameObject? selected;
    bool selecting;

    public EventSystem() => pointers = new PointerInput(this);

    /// <summary>The event system that dispatches pointer events (the first one enabled); setting it moves that one to the front.</summary>
    public static EventSystem? current
    {
        get
        {
            Prune();
            return systems.Count > 0 ? systems[0] : null;
        }
        set
        {
            if (value == null) return;
            systems.Remove(value!);
            systems.Insert(0, value!);
        }
    }

    public int pixelDragThreshold { get => pixelDragThresholdValue; set => pixelDragThresholdValue = value; }
    public bool sendNavigationEvents { get => sendNavigationEventsValue; set => sendNavigationEventsValue = value; }

    /// <summary>The object selected when the event system starts.</summary>
    public GameObject? firstSelectedGameObject { get => firstSelectedValue; set => firstSelectedValue = value; }

    /// <summary>The selected object (null when nothing is selected or it was destroyed).</summary>
    public GameObject? currentSelectedGameObject => selected == null ? null : selected;

    /// <summary>Whether a selection change is being delivered right now.</summary>
    public bool alreadySelecting => selecting;

    /// <summary>Makes <paramref name="selectedObject"/> the selection: deselect to the old one, then select to the new one.</summary>
    public void SetSelectedGameObject(GameObject? selectedObject, BaseEventData? pointer = null)
    {
        if (selecting)
        {
            Debug.LogError($"{nameof(SetSelectedGameObject)} was called while the selection was already changing.");
            return;
        }
        var now = selected == null ? null : selected;
        if (ReferenceEquals(now, selectedObject == null ? null : selectedObject)) return;
        selecting = true;
        try
        {
            var data = pointer ?? new BaseEventData(this);
            ExecuteEvents.Execute(now, data, ExecuteEvents.deselectHandler);
            selected = selectedObject;
            ExecuteEvents.Execute(selected, data, ExecuteEvents.selectHandler);
        }
        finally { selecting = false; }
    }

    /// <summary>Whether the pointer (the mouse by default; a finger id for touches) is over a UI object this frame.</summary>
    public bool IsPointerOverGameObject(int pointerId = PointerEventData.MouseLeftId) => pointers.IsOver(pointerId);

    /// <summary>Every object under the data's position from every raycaster, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        raycastResults.Clear();
        var ui = EngineRuntime.Current.FindSystem<UISystem>();
        if (ui is null) return;
        // A reused copy: a raycaster may be switched on or off while the others run.
        raycasterWalk.Clear();
        raycasterWalk.AddRange(ui.Raycasters);
        try
        {
            for (int i = 0; i < raycasterWalk.Count; i++)
            {
                var r = raycasterWalk[i];
                if (r == null || !r.IsActive()) continue;
                r.Raycast(eventData, raycastResults);
            }
        }
        finally { raycasterWalk.Clear(); }
        raycastResults.Sort(static (a, b) => b.depth != a.depth ? b.depth.CompareTo(a.depth) : a.distance.CompareTo(b.distance));
        for (int i = 0; i < raycastResults.Count; i++)
        {
            var x = raycastResults[i];
            x.index = i;
            raycastResults[i] = x;
        }
    }

    /// <summary>The tracked data of a pointer, or null when the event system does not know it.</summary>
    public PointerEventData? GetPointerEventData(int pointerId) => pointers.Get(pointerId);

    protected internal override void OnEnable()
    {
        if (!systems.Contains(this)) systems.Add(this);
        UISystem.Current.Touch();
    }

    protected internal override void Start()
    {
        if (firstSelectedValue != null) SetSelectedGameObject(firstSelectedValue);
    }

    protected internal override void OnDisable()
    {
        pointers.ReleaseAll();
        systems.Remove(this);
    }

    /// <summary>One frame of pointer processing (called by the UI system at frame step 5).</summary>
    internal void Process() => pointers.Process();

    // Event systems of an earlier host must not answer for this one.
    static void Prune()
    {
        for (int i = systems.Count - 1; i >= 0; i--)
            if (systems[i] == null || !EngineRuntime.HasCurrent) systems.RemoveAt(i);
    }
}
