namespace Engine;

/// <summary>Tweens of sprite renderers, world texts and materials: colours, fades and named shader values.</summary>
public static class RenderingShortcuts
{
    public static Tweener<Color> TweenColor(this SpriteRenderer r, Color endValue, float duration) =>
        Colour(r, () => r.color, c => r.color = c, endValue, duration);

    public static Tweener<float> TweenFade(this SpriteRenderer r, float endValue, float duration) =>
        UIShortcuts.Alpha(r, () => r.color, c => r.color = c, endValue, duration);

    public static Tweener<Color> TweenColor(this TextMesh text, Color endValue, float duration) =>
        Colour(text, () => text.color, c => text.color = c, endValue, duration);

    public static Tweener<float> TweenFade(this TextMesh text, float endValue, float duration) =>
        UIShortcuts.Alpha(text, () => text.color, c => text.color = c, endValue, duration);

    /// <summary>Tweens the material's main colour.</summary>
    public static Tweener<Color> TweenColor(this Material m, Color endValue, float duration) =>
        Colour(m, () => m.color, c => m.color = c, endValue, duration);

    /// <summary>Tweens a named colour of the material's shader.</summary>
    public static Tweener<Color> TweenColor(this Material m, Color endValue, string property, float duration) =>
        Colour(m, () => m.GetColor(property), c => m.SetColor(property, c), endValue, duration);

    /// <summary>Tweens the alpha of the material's main colour.</summary>
    public static Tweener<float> TweenFade(this Material m, float endValue, float duration) =>
        UIShortcuts.Alpha(m, () => m.color, c => m.color = c, endValue, duration);

    /// <summary>Tweens a named float of the material's shader (a ring or fog radius, for example).</summary>
    public static Tweener<float> TweenFloat(this Material m, float endValue, string property, float duration) =>
        TransformShortcuts.Axis(m, () => m.GetFloat(property), v => m.SetFloat(property, v), endValue, duration, false);

    static Tweener<Color> Colour(object target, System.Func<Color> getter, System.Action<Color> setter, Color endValue, float duration) =>
        TransformShortcuts.Make(target, getter, setter, endValue, duration, ValuePlugin<Color>.For(ColorMath.Instance), false);
}
