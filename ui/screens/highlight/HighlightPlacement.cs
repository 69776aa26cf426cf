using Engine;

namespace CVUI;

/// <summary>The projection shared by both highlighters: a target's screen point turned into a world point on the pop-up's canvas.</summary>
internal static class HighlightPlacement
{
    /// <summary>The camera a canvas renders through; none for an overlay canvas (screen and world coincide).</summary>
    public static Camera? CameraOf(Canvas? canvas)
    {
        if (canvas == null) return null;
        var root = canvas.rootCanvas;
        return root.renderMode switch
        {
            RenderMode.ScreenSpaceCamera => root.worldCamera == null ? null : root.worldCamera,
            RenderMode.WorldSpace => root.worldCamera == null ? Camera.main : root.worldCamera,
            _ => null,
        };
    }

    public static Vector2 ToScreen(Camera? camera, Vector3 world) => RectTransformUtility.WorldToScreenPoint(camera, world);

    /// <summary>Places the image over a screen point, keeping its own z, then shows pop-up and image, the image drawn first among its siblings.</summary>
    public static void PlaceAndShow(HighlightPopUp popUp, HighlightImageWidget imageWidget, Vector2 screenPoint)
    {
        var popUpCamera = CameraOf(popUp.Canvas);
        var imageTransform = imageWidget.transform;
        float imageZ = imageTransform.position.z;
        Vector3 world;
        if (popUpCamera == null)
        {
            world = new Vector3(screenPoint.x, screenPoint.y, imageZ);
        }
        else
        {
            float depth = imageZ - popUpCamera.transform.position.z;
            world = popUpCamera.ScreenToWorldPoint(new Vector3(screenPoint.x, screenPoint.y, depth));
        }
        imageTransform.position = new Vector3(world.x, world.y, imageZ);
        popUp.TryActivate(true, null);
        imageWidget.TryActivate(true, null);
        imageTransform.SetAsFirstSibling();
    }
}
