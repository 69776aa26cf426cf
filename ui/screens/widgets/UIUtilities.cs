using Engine;

namespace CVUI;

public static class UIUtilities
{
    /// <summary>Copies anchors, offsets, anchored 3D position and local scale from <paramref name="other"/> to <paramref name="rt"/>, in that order.</summary>
    public static void CopyRectTransformFrom(this RectTransform rt, RectTransform other)
    {
        rt.anchorMin = other.anchorMin;
        rt.anchorMax = other.anchorMax;
        rt.offsetMin = other.offsetMin;
        rt.offsetMax = other.offsetMax;
        rt.anchoredPosition3D = other.anchoredPosition3D;
        rt.localScale = other.localScale;
    }
}
