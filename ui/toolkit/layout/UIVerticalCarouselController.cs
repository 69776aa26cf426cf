using Engine;

/// <summary>A vertical carousel: swaps the shown item for its neighbour when a drag begins on it.</summary>
public class UIVerticalCarouselController : CarouselControllerBase<UIVerticalCarouselBehaviour>
{
    protected override RectTransform.Axis Axis => RectTransform.Axis.Vertical;
}
