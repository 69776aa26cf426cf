using System.Collections.Generic;
using Engine;

namespace Engine.Tests.UI;

/// <summary>Small builders for UI scenes: a canvas, rectangles, images and the event system.</summary>
internal static class UIFixture
{
    public static Canvas Canvas(string name = "Canvas", Vector2? referenceResolution = null, float match = 0f, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        if (referenceResolution is Vector2 reference)
        {
            var scaler = go.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = reference;
            scaler.matchWidthOrHeight = match;
        }
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static EventSystem EventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>A rectangle under a parent with the given anchors, pivot, anchored position and size delta.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle placed by its lower-left corner in its parent's space (anchors and pivot at the lower left).</summary>
    public static RectTransform Box(Transform parent, string name, float x, float y, float width, float height) =>
        Rect(parent, name, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(x, y), new Vector2(width, height));

    public static Image Image(Transform parent, string name, float x, float y, float width, float height) =>
        Box(parent, name, x, y, width, height).gameObject.AddComponent<Image>();

    public static Button Button(Transform parent, string name, float x, float y, float width, float height)
    {
        var image = Image(parent, name, x, y, width, height);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>The rectangle's corners on the screen, as (xMin, yMin, xMax, yMax).</summary>
    public static Rect ScreenRect(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return Engine.Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    public static Vector2 Centre(RectTransform rt) => ScreenRect(rt).center;

    /// <summary>Presses and releases the left mouse button at a point (two frames).</summary>
    public static void Click(HeadlessHost host, Vector2 at)
    {
        host.Input.MoveMouse(at);
        host.Input.MouseDown();
        host.Step();
        host.Input.MouseUp();
        host.Step();
    }

    public static List<string> Names(IEnumerable<Graphic> graphics)
    {
        var list = new List<string>();
        foreach (var g in graphics) list.Add(g.name);
        return list;
    }
}

/// <summary>Records the pointer events an object receives as "event:object".</summary>
internal sealed class PointerLog : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public static readonly List<string> Events = new();

    void Add(string e) => Events.Add(e + ":" + name);

    public void OnPointerEnter(PointerEventData d) => Add("enter");
    public void OnPointerExit(PointerEventData d) => Add("exit");
    public void OnPointerDown(PointerEventData d) => Add("down");
    public void OnPointerUp(PointerEventData d) => Add("up");
    public void OnPointerClick(PointerEventData d) => Add("click");
    public void OnInitializePotentialDrag(PointerEventData d) => Add("potential");
    public void OnBeginDrag(PointerEventData d) => Add("begin");
    public void OnDrag(PointerEventData d) => Add("drag");
    public void OnEndDrag(PointerEventData d) => Add("end");
    public void OnScroll(PointerEventData d) => Add("scroll");
}
