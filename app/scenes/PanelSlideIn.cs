using Engine;

namespace App.Scenes;

/// <summary>Slides its panel down from above the screen edge when the scene starts.</summary>
public sealed class PanelSlideIn : Behaviour
{
    /// <summary>How far above its place the panel starts, in canvas units.</summary>
    public float distance = 260f;
    public float duration = 0.6f;
    public float delay = 0.3f;

    protected override void Start()
    {
        var rect = (RectTransform)transform;
        var target = rect.anchoredPosition;
        rect.anchoredPosition = target + new Vector2(0f, distance);
        rect.TweenAnchorPos(target, duration).SetDelay(delay).SetEase(Ease.OutBack).SetLink(gameObject);
    }
}
