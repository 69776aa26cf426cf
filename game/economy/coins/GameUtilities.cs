using System.Globalization;
using Engine;

/// <summary>Small conversions the interface uses: a world point on an interface rectangle, large numbers with K, M and B.</summary>
public static class GameUtilities
{
    /// <summary>
    /// The camera's screen point of <paramref name="worldPos"/> in <paramref name="rect"/>'s local space (z 0), or the
    /// screen point itself when it cannot be put on the rectangle. A rectangle on an overlay canvas is reached
    /// without a camera, as the interface draws it.
    /// </summary>
    public static Vector3 GetWorldToScreenSpace(Camera camera, RectTransform rect, Vector3 worldPos)
    {
        var s = camera.WorldToScreenPoint(worldPos);
        var canvas = rect.GetComponentInParent<Canvas>();
        var rectCamera = canvas != null && canvas.rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay ? null : camera;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(s.x, s.y), rectCamera, out var local))
            return new Vector3(local.x, local.y, 0f);
        return new Vector3(s.x, s.y, 0f);
    }

    /// <summary>999 as "999", 1500 as "1.5K", 2,345,678 as "2.346M", 1,000,000,000 as "1B".</summary>
    public static string FormatNumber(decimal num)
    {
        var culture = CultureInfo.InvariantCulture;
        if (num > 999_999_999m || num < -999_999_999m) return num.ToString("0,,,.####B", culture);
        if (num > 999_999m || num < -999_999m) return num.ToString("0,,.###M", culture);
        if (num > 999m || num < -999m) return num.ToString("0,.##K", culture);
        return num.ToString(culture);
    }
}
