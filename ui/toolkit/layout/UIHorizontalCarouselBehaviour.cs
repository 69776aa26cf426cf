using Engine;

/// <summary>An item of a horizontal carousel.</summary>
public class UIHorizontalCarouselBehaviour : CarouselBehaviourBase<UIHorizontalCarouselBehaviour>
{
    protected override RectTransform.Axis Axis => RectTransform.Axis.Horizontal;
}
