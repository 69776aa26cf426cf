using System;
using Engine;
using UITweening;

/// <summary>Reads the loosely typed parameter lists that layout controllers pass to their items.</summary>
public static class LayoutParameters
{
    /// <summary>The empty list, passed where a layout reads nothing.</summary>
    public static readonly object[] None = Array.Empty<object>();

    public static float Float(object[] parameters, int index) => Convert.ToSingle(parameters[index]);

    public static UITweeningEaseEnum Ease(object[] parameters, int index) => (UITweeningEaseEnum)parameters[index];

    public static Vector2 Vector(object[] parameters, int index) => (Vector2)parameters[index];

    /// <summary>The size of a rect transform along an axis (its size delta there).</summary>
    public static float SizeAlong(RectTransform rectTransform, RectTransform.Axis axis) =>
        axis == RectTransform.Axis.Horizontal ? rectTransform.sizeDelta.x : rectTransform.sizeDelta.y;

    /// <summary>The length of a group along an axis.</summary>
    public static float Along(Vector2 size, RectTransform.Axis axis) => axis == RectTransform.Axis.Horizontal ? size.x : size.y;
}
