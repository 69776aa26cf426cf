using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Finds the graphics of its canvas under a pointer: drawn, raycast targets, the point inside their rectangle,
/// and every canvas group above them blocking raycasts. Graphics of a nested canvas belong to that canvas and
/// need a raycaster of their own.
/// </summary>
[RequireComponent(typeof(Canvas))]
[DisallowMultipleComponent]
public class GraphicRaycaster : BaseRaycaster
{
    [SerializeField] bool ignoreReversedGraphicsValue = true;

    /// <summary>Skip graphics turned away from the camera.</summary>
    public bool ignoreReversedGraphics { get => ignoreReversedGraphicsValue; set => ignoreReversedGraphicsValue = value; }

    // Reused by every raycast (raycasts do not nest).
    static readonly List<RaycastResult> hits = new();

    Canvas? OwnCanvas => GetComponent<Canvas>();

    public override Camera? eventCamera
    {
        get
        {
            var c = OwnCanvas;
            return c == null ? null : c!.EventCamera;
        }
    }

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var canvas = OwnCanvas;
        if (canvas == null || !canvas!.isActiveAndEnabled) return;
        var cam = eventCamera;
        var ray = RectTransformUtility.ScreenPointToRay(cam, eventData.position);
        // Only this canvas's own graphics, as the last draw order listed them.
        var order = canvas.drawnGraphics;
        hits.Clear();
        for (int i = 0; i < order.Count; i++)
        {
            var g = order[i];
            if (!g.raycastTarget || g.depth < 0 || !g.isActiveAndEnabled) continue;
            if (g.clipRect is Rect clip && !clip.Contains(eventData.position)) continue;
            var rt = g.rectTransform;
            if (!RectTransformUtility.IntersectRectPlane(rt, ray, out float distance, out var local)) continue;
            if (!rt.rect.Contains(local)) continue;
            var normal = rt.rotation * Vector3.back;
            if (ignoreReversedGraphicsValue && Vector3.Dot(rt.rotation * Vector3.forward, ray.direction) < 0f) continue;
            if (cam != null && distance < 0f) continue;
            if (!g.Raycast(eventData.position, cam)) continue;
            hits.Add(new RaycastResult
            {
                gameObject = g.gameObject,
                module = this,
                distance = cam == null ? 0f : distance,
                depth = g.depth,
                sortingLayer = canvas.sortingLayerID,
                sortingOrder = canvas.sortingOrder,
                worldPosition = ray.GetPoint(distance),
                worldNormal = normal,
                screenPosition = eventData.position,
            });
        }
        hits.Sort(static (a, b) => b.depth.CompareTo(a.depth));
        resultAppendList.AddRange(hits);
        hits.Clear();
    }
}
