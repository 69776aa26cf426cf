using Engine;

/// <summary>A horizontal carousel: swaps the shown item for its neighbour when a drag begins on it.</summary>
public class UIHorizontalCarouselController : CarouselControllerBase<UIHorizontalCarouselBehaviour>
{
    protected override RectTransform.Axis Axis => RectTransform.Axis.Horizontal;
}
