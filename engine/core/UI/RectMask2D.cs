namespace Engine;

/// <summary>
/// Clips the graphics below this object to its rectangle (drawing and pointer hits), as a scroll view's viewport
/// needs. The clip is the rectangle's box on the screen; nested masks intersect.
/// </summary>
[RequireComponent(typeof(RectTransform))]
[DisallowMultipleComponent]
public sealed class RectMask2D : UIBehaviour
{
    /// <summary>The rectangle's box in screen pixels (origin bottom left) as seen through its canvas's camera.</summary>
    public Rect screenRect
    {
        get
        {
            var corners = new Vector3[4];
            rectTransform.GetWorldCorners(corners);
            var canvas = GetComponentInParent<Canvas>();
            var cam = canvas == null ? null : canvas!.EventCamera;
            var a = RectTransformUtility.WorldToScreenPoint(cam, corners[0]);
            float xMin = a.x, yMin = a.y, xMax = a.x, yMax = a.y;
            for (int i = 1; i < 4; i++)
            {
                var p = RectTransformUtility.WorldToScreenPoint(cam, corners[i]);
                xMin = Mathf.Min(xMin, p.x); yMin = Mathf.Min(yMin, p.y);
                xMax = Mathf.Max(xMax, p.x); yMax = Mathf.Max(yMax, p.y);
            }
            return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
        }
    }
}
