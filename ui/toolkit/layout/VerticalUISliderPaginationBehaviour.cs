/// <summary>A page of a vertical slider pagination.</summary>
public class VerticalUISliderPaginationBehaviour : SliderPaginationBehaviourBase<VerticalUISliderPaginationBehaviour>
{
}
