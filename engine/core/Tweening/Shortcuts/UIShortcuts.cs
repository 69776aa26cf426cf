namespace Engine;

/// <summary>Tweens of UI components: colours and fades (images and texts), font sizes, rect positions and sizes, fill amounts and slider values.</summary>
public static class UIShortcuts
{
    /// <summary>Tweens an image's or a text's colour.</summary>
    public static Tweener<Color> TweenColor(this Graphic g, Color endValue, float duration) =>
        TransformShortcuts.Make(g, () => g.color, c => g.color = c, endValue, duration, ValuePlugin<Color>.For(ColorMath.Instance), false);

    /// <summary>Tweens only the alpha of an image's or a text's colour; the other channels stay as they are.</summary>
    public static Tweener<float> TweenFade(this Graphic g, float endValue, float duration) =>
        Alpha(g, () => g.color, c => g.color = c, endValue, duration);

    /// <summary>Tweens a canvas group's alpha.</summary>
    public static Tweener<float> TweenFade(this CanvasGroup group, float endValue, float duration) =>
        TransformShortcuts.Axis(group, () => group.alpha, a => group.alpha = a, endValue, duration, false);

    /// <summary>Tweens a text's font size.</summary>
    public static Tweener<float> TweenFontSize(this Text text, float endValue, float duration) =>
        TransformShortcuts.Axis(text, () => text.fontSize, f => text.fontSize = f, endValue, duration, false);

    /// <summary>Tweens a filled image's fill amount (kept within 0 to 1 by the image).</summary>
    public static Tweener<float> TweenFillAmount(this Image image, float endValue, float duration) =>
        TransformShortcuts.Axis(image, () => image.fillAmount, f => image.fillAmount = f, endValue, duration, false);

    /// <summary>Tweens a slider's value (its change event fires as the value moves).</summary>
    public static Tweener<float> TweenValue(this Slider slider, float endValue, float duration, bool snapping = false) =>
        TransformShortcuts.Axis(slider, () => slider.value, v => slider.value = v, endValue, duration, snapping);

    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rt, Vector2 endValue, float duration, bool snapping = false) =>
        TransformShortcuts.Make(rt, () => rt.anchoredPosition, v => rt.anchoredPosition = v, endValue, duration, ValuePlugin<Vector2>.For(Vector2Math.Instance), snapping);

    public static Tweener<float> TweenAnchorPosX(this RectTransform rt, float endValue, float duration, bool snapping = false) =>
        TransformShortcuts.Axis(rt, () => rt.anchoredPosition.x, x => { var p = rt.anchoredPosition; p.x = x; rt.anchoredPosition = p; }, endValue, duration, snapping);

    public static Tweener<float> TweenAnchorPosY(this RectTransform rt, float endValue, float duration, bool snapping = false) =>
        TransformShortcuts.Axis(rt, () => rt.anchoredPosition.y, y => { var p = rt.anchoredPosition; p.y = y; rt.anchoredPosition = p; }, endValue, duration, snapping);

    public static Tweener<Vector3> TweenAnchorPos3D(this RectTransform rt, Vector3 endValue, float duration, bool snapping = false) =>
        TransformShortcuts.Vector(rt, () => rt.anchoredPosition3D, v => rt.anchoredPosition3D = v, endValue, duration, snapping);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rt, Vector2 endValue, float duration, bool snapping = false) =>
        TransformShortcuts.Make(rt, () => rt.sizeDelta, v => rt.sizeDelta = v, endValue, duration, ValuePlugin<Vector2>.For(Vector2Math.Instance), snapping);

    internal static Tweener<float> Alpha(object target, System.Func<Color> getter, System.Action<Color> setter, float endValue, float duration) =>
        TransformShortcuts.Axis(target, () => getter().a, a =>
        {
            Color c = getter();
            c.a = a;
            setter(c);
        }, endValue, duration, false);
}
