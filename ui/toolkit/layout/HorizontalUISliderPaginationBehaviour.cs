/// <summary>A page of a horizontal slider pagination.</summary>
public class HorizontalUISliderPaginationBehaviour : SliderPaginationBehaviourBase<HorizontalUISliderPaginationBehaviour>
{
}
