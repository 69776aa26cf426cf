using System.Collections.Generic;
using Engine;

/// <summary>Pivot changes that keep a rect transform in place, rectangles in world space, overlap and containment tests.</summary>
public static class RectTransformExtensions
{
    static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>Moves the pivot and shifts the anchored position by size delta × pivot change, so the rectangle stays put.</summary>
    public static void SetPivotWithCounterAdjustPosition(this RectTransform rectTransform, Vector2 newPivot) =>
        SetPivotWithCounterAdjustPosition(rectTransform, newPivot, rectTransform.sizeDelta);

    /// <summary>Moves the pivot and shifts the anchored position by <paramref name="initialSize"/> × pivot change.</summary>
    public static void SetPivotWithCounterAdjustPosition(this RectTransform rectTransform, Vector2 newPivot, Vector2 initialSize)
    {
        var shift = newPivot - rectTransform.pivot;
        var position = rectTransform.anchoredPosition;
        rectTransform.pivot = newPivot;
        rectTransform.anchoredPosition = new Vector2(position.x + initialSize.x * shift.x, position.y + initialSize.y * shift.y);
    }

    /// <summary>The local rectangle scaled by canvasScale, placed so that the world position (x, y) is its pivot point.</summary>
    public static Rect GetRect(this RectTransform rectTransform, float canvasScale)
    {
        var local = rectTransform.rect;
        float width = local.width * canvasScale;
        float height = local.height * canvasScale;
        var world = rectTransform.position;
        var pivot = rectTransform.pivot;
        return new Rect(world.x - width * pivot.x, world.y - height * pivot.y, width, height);
    }

    /// <summary>Whether the two rectangles (world position plus local minimum, unscaled size) overlap.</summary>
    public static bool RectOverlaps(this RectTransform rectTrans1, RectTransform rectTrans2) =>
        WorldRect(rectTrans1).Overlaps(WorldRect(rectTrans2));

    /// <summary>Whether the four world corners of the second lie inside the first's scaled rectangle.</summary>
    public static bool RectEnvelops(this RectTransform rectTrans1, RectTransform rectTrans2, float canvasScale)
    {
        rectTrans2.GetWorldCorners(Corners);
        return RectContainsPoints(rectTrans1, canvasScale, Corners);
    }

    /// <summary>Whether every point's (x, y) lies in <see cref="GetRect"/>; true for no points.</summary>
    public static bool RectContainsPoints(this RectTransform rectTrans1, float canvasScale, IEnumerable<Vector3> points)
    {
        var rect = GetRect(rectTrans1, canvasScale);
        foreach (var point in points)
            if (!rect.Contains(new Vector2(point.x, point.y))) return false;
        return true;
    }

    /// <summary>Whether the rectangle lies wholly inside the target (scaled by the target's world scale x).</summary>
    public static bool IsFullyVisibleFrom(this RectTransform rectTransform, RectTransform target) =>
        RectEnvelops(target, rectTransform, target.lossyScale.x);

    public static bool IsVisibleFrom(this RectTransform rectTransform, RectTransform target) => RectOverlaps(target, rectTransform);

    /// <summary>The world position of the rectangle's centre, whatever its pivot.</summary>
    public static Vector3 GetWorldPositionWithoutPivot(this RectTransform rectTransform, Vector3 canvasScale)
    {
        var rect = rectTransform.rect;
        var pivot = rectTransform.pivot;
        return rectTransform.position + new Vector3(
            (0.5f - pivot.x) * canvasScale.x * rect.width,
            (0.5f - pivot.y) * canvasScale.y * rect.height,
            0f);
    }

    static Rect WorldRect(RectTransform rectTransform)
    {
        var local = rectTransform.rect;
        var world = rectTransform.position;
        return new Rect(world.x + local.xMin, world.y + local.yMin, local.width, local.height);
    }
}
