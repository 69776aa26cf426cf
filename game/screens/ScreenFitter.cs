using Engine;

/// <summary>Fits its rectangle to the screen its parent spans, when it is switched on and every frame after.</summary>
public abstract class ScreenFitter : Behaviour
{
    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    /// <summary>Fits the rectangle to its parent's current size; nothing outside a rectangle parent.</summary>
    public void Fit()
    {
        var rect = transform as RectTransform;
        if (rect == null) return;
        var parent = rect.parent as RectTransform;
        if (parent == null) return;
        Fit(rect, parent.rect);
    }

    protected abstract void Fit(RectTransform rect, Rect screen);
}
