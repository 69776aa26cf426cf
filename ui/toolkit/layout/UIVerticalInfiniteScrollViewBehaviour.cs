/// <summary>An item of a vertical infinite scroll view.</summary>
public class UIVerticalInfiniteScrollViewBehaviour : InfiniteScrollViewBehaviourBase<UIVerticalInfiniteScrollViewBehaviour>
{
}
