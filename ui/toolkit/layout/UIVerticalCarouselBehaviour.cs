using Engine;

/// <summary>An item of a vertical carousel.</summary>
public class UIVerticalCarouselBehaviour : CarouselBehaviourBase<UIVerticalCarouselBehaviour>
{
    protected override RectTransform.Axis Axis => RectTransform.Axis.Vertical;
}
