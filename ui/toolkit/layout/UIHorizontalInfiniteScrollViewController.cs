using Engine;

/// <summary>
/// Turns a horizontal scroll view of equal items into an endless strip: at each change of the scroll position, items
/// that have left the view on the side the content moves toward go to the other end of the strip. From the first
/// change on, the layout group and size fitter are off and this controller places the items.
/// </summary>
public class UIHorizontalInfiniteScrollViewController : UIBehaviourControllerBase<UIHorizontalInfiniteScrollViewBehaviour>
{
    /// <summary>Extra margin beyond the right edge before an item moves to the left end.</summary>
    public const float RightMargin = 120f;
    public const string OtherAxisError = " is set to vertical, EITHER close vertical OR ADD UIVerticalInfiniteScrollView";

    public ScrollRect Scrollrect;
    public HorizontalLayoutGroup HorLayoutGroup;
    public ContentSizeFitter SizeFitter;
    float _offset;
    float _topDisablePoint;
    float _bottomDisablePoint;
    bool _isCompsDisabled;

    /// <summary>One item's width plus the spacing.</summary>
    public float Offset => _offset;
    public float TopDisablePoint => _topDisablePoint;
    public float BottomDisablePoint => _bottomDisablePoint;
    public bool IsCompsDisabled => _isCompsDisabled;

    protected override void Awake()
    {
        base.Awake();
        float viewLength = Scrollrect.viewport == null ? 0f : Scrollrect.viewport!.rect.width;
        _topDisablePoint = viewLength * 0.5f;
        _bottomDisablePoint = viewLength * -0.5f;
        _isCompsDisabled = false;
        Scrollrect.onValueChanged.AddListener(OnScrollViewDragged);
        if (BehaviourList!.Count > 0) _offset = BehaviourList[0].RectTransform.rect.width + Spacing;
        Scrollrect.movementType = ScrollRect.MovementType.Unrestricted;
        Scrollrect.horizontal = true;
        if (Scrollrect.vertical) Debug.LogError(name + OtherAxisError);
    }

    protected override void OnDestroy()
    {
        if (Scrollrect != null) Scrollrect.onValueChanged.RemoveListener(OnScrollViewDragged);
        base.OnDestroy();
    }

    public void DisableNonUsedComps()
    {
        _isCompsDisabled = true;
        if (HorLayoutGroup != null) HorLayoutGroup.enabled = false;
        if (SizeFitter != null) SizeFitter.enabled = false;
    }

    /// <summary>Moves items that left the view to the other end of the strip (deltaDir is not read).</summary>
    public void OnScrollViewDragged(Vector2 deltaDir)
    {
        if (!_isCompsDisabled) DisableNonUsedComps();
        var items = BehaviourList;
        var content = Scrollrect.content;
        if (items == null || content == null || content!.childCount == 0) return;
        float spacing = Spacing;
        if (Scrollrect.velocity.x < 0f)
        {
            foreach (var item in items)
            {
                if (Position(item) >= _bottomDisablePoint - _offset) continue;
                var last = (RectTransform)content.GetChild(content.childCount - 1);
                var rect = item.RectTransform;
                rect.anchoredPosition = new Vector2(
                    last.anchoredPosition.x + last.rect.width * 0.5f + rect.rect.width * 0.5f + spacing,
                    last.anchoredPosition.y);
                rect.SetAsLastSibling();
            }
        }
        else
        {
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (Position(item) <= _topDisablePoint + _offset + RightMargin) continue;
                var first = (RectTransform)content.GetChild(0);
                var rect = item.RectTransform;
                rect.anchoredPosition = new Vector2(
                    first.anchoredPosition.x - (first.rect.width * 0.5f + rect.rect.width * 0.5f + spacing),
                    first.anchoredPosition.y);
                rect.SetAsFirstSibling();
            }
        }
    }

    float Spacing => HorLayoutGroup == null ? 0f : HorLayoutGroup.spacing;

    // The item's world position in the scroll view's own space, along x.
    float Position(UIHorizontalInfiniteScrollViewBehaviour item) =>
        Scrollrect.transform.InverseTransformPoint(item.transform.position).x;
}
