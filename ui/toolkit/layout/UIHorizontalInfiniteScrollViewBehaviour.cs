/// <summary>An item of a horizontal infinite scroll view.</summary>
public class UIHorizontalInfiniteScrollViewBehaviour : InfiniteScrollViewBehaviourBase<UIHorizontalInfiniteScrollViewBehaviour>
{
}
