using Engine;

namespace Toolkit.Tests.Layout;

/// <summary>Small builders for UI scenes: a canvas, rectangles and the event system.</summary>
internal static class LayoutFixture
{
    public static Canvas Canvas(string name = "Canvas")
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static EventSystem EventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>A rectangle under a parent with the given anchors, pivot, anchored position and size delta.</summary>
    public static RectTransform Rect(Transform? parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, bool active = true)
    {
        var go = new GameObject(name);
        if (!active) go.SetActive(false);
        var rt = go.AddComponent<RectTransform>();
        if (parent != null) rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A centred rectangle of the given size at an anchored position.</summary>
    public static RectTransform Centred(Transform? parent, string name, Vector2 position, Vector2 size, bool active = true) =>
        Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size, active);

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform Stretched(Transform parent, string name, bool active = true) =>
        Rect(parent, name, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero, active);

    /// <summary>The rectangle's world corners as (xMin, yMin, xMax, yMax).</summary>
    public static Rect Corners(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return Engine.Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    /// <summary>A rectangle placed by its lower-left corner in its parent's space.</summary>
    public static RectTransform Box(Transform parent, string name, float x, float y, float width, float height) =>
        Rect(parent, name, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(x, y), new Vector2(width, height));
}

/// <summary>A layout item that records what its layout asks of it.</summary>
public sealed class RecordingItem : UIBehaviourBase<RecordingItem>
{
    public readonly System.Collections.Generic.List<string> Journal = new();
    public override void Activate(object[] parameters) => Journal.Add("Activate");
    public override void Deactivate(object[] parameters) => Journal.Add("Deactivate");
    public override void ResetUI(bool isActivate, object[] parameters) => Journal.Add("ResetUI " + isActivate);
    public override void StartTransition(bool isActivate, object[] parameters) => Journal.Add("StartTransition " + isActivate);
    public override void ShowContent() => Journal.Add("Show");
    public override void HideContent() => Journal.Add("Hide");
}

/// <summary>A layout controller that records the gestures that reach its hooks.</summary>
public sealed class RecordingController : UIBehaviourControllerBase<RecordingItem>
{
    public readonly System.Collections.Generic.List<string> Gestures = new();
    public override void OnSubContainerPressDown(RecordingItem c, PointerEventData d) => Gestures.Add("PressDown " + c.name);
    public override void OnSubContainerPressUp(RecordingItem c, PointerEventData d) => Gestures.Add("PressUp " + c.name);
    public override void OnSubContainerDoubleTap(RecordingItem c, PointerEventData d) => Gestures.Add("DoubleTap " + c.name);
    public override void OnSubContainerDragBegin(RecordingItem c, PointerEventData d) => Gestures.Add("DragBegin " + c.name);
    public override void OnSubContainerDrag(RecordingItem c, PointerEventData d) => Gestures.Add("Drag " + c.name);
    public override void OnSubContainerDragEnd(RecordingItem c, PointerEventData d) => Gestures.Add("DragEnd " + c.name);
    public override void OnSubContainerPressCancel(RecordingItem c, PointerEventData d) => Gestures.Add("PressCancel " + c.name);
    public override void OnSubContainerDelayedPressDown(RecordingItem c, PointerEventData d) => Gestures.Add("DelayedPressDown " + c.name);
}
