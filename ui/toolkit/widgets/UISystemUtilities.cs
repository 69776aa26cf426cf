using Engine;

/// <summary>Conversions of world and screen positions into positions on a canvas.</summary>
public static class UISystemUtilities
{
    /// <summary>
    /// The rectangle positions are projected into: the target's parent in local space, else the canvas's own (also
    /// when the parent is not a UI rectangle).
    /// </summary>
    public static RectTransform GetProjectionTransform(RectTransform targetRect, Canvas mainCanvas, bool projectInLocalSpace)
    {
        var parent = targetRect.parent as RectTransform;
        if (projectInLocalSpace && parent != null) return parent!;
        return (RectTransform)mainCanvas.transform;
    }

    /// <summary>The offset from the projection area's origin to the canvas's, in the canvas's scaled units.</summary>
    public static Vector2 GetPaddingFromProjectionAreaToCanvas(RectTransform projectTransform, Vector2 projectAreaSize, Canvas renderCanvas)
    {
        var canvasRect = (RectTransform)renderCanvas.transform;
        var size = canvasRect.rect.size;
        float scale = renderCanvas.scaleFactor;
        var canvasPosition = canvasRect.position;
        var projectPosition = projectTransform.position;
        return new Vector2(
            (size.x * scale - projectAreaSize.x) * 0.5f - (canvasPosition.x - projectPosition.x),
            (size.y * scale - projectAreaSize.y) * 0.5f - (canvasPosition.y - projectPosition.y));
    }

    /// <summary>A world position seen by the camera, as a position on the canvas; (0, 0) for an unknown render mode.</summary>
    public static Vector2 WorldPosToCanvasPos(RectTransform targetRect, Vector3 worldPos, Camera targetCamera, Canvas renderCanvas, bool projectInLocalSpace)
    {
        switch (renderCanvas.renderMode)
        {
            case RenderMode.ScreenSpaceOverlay:
                return Overlay(targetRect, targetCamera.WorldToViewportPoint(worldPos), renderCanvas, projectInLocalSpace);
            case RenderMode.ScreenSpaceCamera:
            case RenderMode.WorldSpace:
                return Scaled(worldPos, targetCamera, renderCanvas);
            default:
                return Vector2.zero;
        }
    }

    /// <summary>A screen position as a position on the canvas; (0, 0) for an unknown render mode.</summary>
    public static Vector2 ScreenToCanvasPos(RectTransform targetRect, Vector2 screenPos, Camera targetCamera, Canvas renderCanvas, bool projectInLocalSpace)
    {
        var screenPoint = new Vector3(screenPos.x, screenPos.y, 0f);
        switch (renderCanvas.renderMode)
        {
            case RenderMode.ScreenSpaceOverlay:
                return Overlay(targetRect, targetCamera.ScreenToViewportPoint(screenPoint), renderCanvas, projectInLocalSpace);
            case RenderMode.ScreenSpaceCamera:
            case RenderMode.WorldSpace:
                return Scaled(targetCamera.ScreenToWorldPoint(screenPoint), targetCamera, renderCanvas);
            default:
                return Vector2.zero;
        }
    }

    static Vector2 Overlay(RectTransform targetRect, Vector3 viewport, Canvas renderCanvas, bool projectInLocalSpace)
    {
        var projection = GetProjectionTransform(targetRect, renderCanvas, projectInLocalSpace);
        var rect = projection.rect;
        var scale = projection.lossyScale;
        float width = rect.width * scale.x;
        float height = rect.height * scale.y;
        var pad = GetPaddingFromProjectionAreaToCanvas(projection, new Vector2(width, height), renderCanvas);
        return new Vector2(width * viewport.x + pad.x, height * viewport.y + pad.y);
    }

    static Vector2 Scaled(Vector3 point, Camera targetCamera, Canvas renderCanvas)
    {
        float k = targetCamera.pixelWidth / ((RectTransform)renderCanvas.transform).rect.width;
        float scale = renderCanvas.scaleFactor;
        return new Vector2(k * point.x / scale, k * point.y / scale);
    }
}
