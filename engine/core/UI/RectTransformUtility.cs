using System;

namespace Engine;

/// <summary>
/// Conversions between screen pixels and rectangles. A null camera means an overlay canvas, whose world units
/// are screen pixels; otherwise rays come from the camera through the screen point.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>How far in front of an overlay canvas a screen ray starts.</summary>
    const float OverlayRayStart = 1000f;

    /// <summary>The ray through a screen point: from the camera, or straight into an overlay canvas.</summary>
    public static Ray ScreenPointToRay(Camera? cam, Vector2 screenPos)
    {
        if (cam != null) return cam!.ScreenPointToRay(new Vector3(screenPos.x, screenPos.y, 0f));
        return new Ray(new Vector3(screenPos.x, screenPos.y, -OverlayRayStart), Vector3.forward);
    }

    /// <summary>Where a screen point lands on the rectangle's plane, in its local space; false when the ray misses the plane.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = Vector2.zero;
        if (!IntersectRectPlane(rect, ScreenPointToRay(cam, screenPoint), out _, out var local)) return false;
        localPoint = local;
        return true;
    }

    /// <summary>Where a screen point lands on the rectangle's plane, in world space.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
    {
        worldPoint = Vector3.zero;
        var ray = ScreenPointToRay(cam, screenPoint);
        if (!IntersectRectPlane(rect, ray, out float distance, out _)) return false;
        worldPoint = ray.GetPoint(distance);
        return true;
    }

    /// <summary>Whether the screen point falls inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var local) && rect.rect.Contains(local);

    /// <summary>A world point in screen pixels (x, y) through the camera, or as it is for an overlay canvas.</summary>
    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint)
    {
        if (cam == null) return new Vector2(worldPoint.x, worldPoint.y);
        var p = cam!.WorldToScreenPoint(worldPoint);
        return new Vector2(p.x, p.y);
    }

    /// <summary>The box around <paramref name="child"/>'s corners (and its children's) in <paramref name="root"/>'s local space.</summary>
    public static Bounds CalculateRelativeRectTransformBounds(Transform root, Transform child)
    {
        var corners = new Vector3[4];
        var min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        var max = new Vector3(float.MinValue, float.MinValue, float.MinValue);
        bool any = false;
        foreach (var rt in child.GetComponentsInChildren<RectTransform>())
        {
            rt.GetWorldCorners(corners);
            for (int i = 0; i < 4; i++)
            {
                var p = root.InverseTransformPoint(corners[i]);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                any = true;
            }
        }
        if (!any) return new Bounds(Vector3.zero, Vector3.zero);
        var b = new Bounds(min, Vector3.zero);
        b.Encapsulate(max);
        return b;
    }

    /// <summary>The box around one rectangle's corners in <paramref name="root"/>'s local space.</summary>
    internal static Bounds RectBoundsIn(Transform root, RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var b = new Bounds(root.InverseTransformPoint(corners[0]), Vector3.zero);
        for (int i = 1; i < 4; i++) b.Encapsulate(root.InverseTransformPoint(corners[i]));
        return b;
    }

    /// <summary>Where a ray meets a rectangle's plane: the distance along the ray and the local point.</summary>
    internal static bool IntersectRectPlane(RectTransform rect, Ray ray, out float distance, out Vector2 local)
    {
        distance = 0f;
        local = Vector2.zero;
        var normal = rect.rotation * Vector3.forward;
        float denom = Vector3.Dot(ray.direction, normal);
        if (MathF.Abs(denom) < 1e-6f) return false;
        distance = Vector3.Dot(rect.position - ray.origin, normal) / denom;
        var hit = rect.InverseTransformPoint(ray.GetPoint(distance));
        local = new Vector2(hit.x, hit.y);
        return true;
    }
}
