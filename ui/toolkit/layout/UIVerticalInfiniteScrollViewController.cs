using Engine;

/// <summary>
/// Turns a vertical scroll view of equal items into an endless strip (see the horizontal variant); the margin
/// beyond the top edge is <see cref="_treshold"/>.
/// </summary>
public class UIVerticalInfiniteScrollViewController : UIBehaviourControllerBase<UIVerticalInfiniteScrollViewBehaviour>
{
    public const float DefaultTreshold = 100f;
    public const string OtherAxisError = " is set to horizontal, EITHER close horizontal OR ADD UIHorizontalInfiniteScrollView";

    public ScrollRect Scrollrect;
    public VerticalLayoutGroup VertLayoutGroup;
    public ContentSizeFitter SizeFitter;
    float _offset;
    float _topDisablePoint;
    float _bottomDisablePoint;
    bool _isCompsDisabled;
    /// <summary>Extra margin beyond the top edge before an item moves to the bottom end.</summary>
    public float _treshold = DefaultTreshold;

    public float Offset => _offset;
    public float TopDisablePoint => _topDisablePoint;
    public float BottomDisablePoint => _bottomDisablePoint;
    public bool IsCompsDisabled => _isCompsDisabled;

    protected override void Awake()
    {
        base.Awake();
        float viewLength = Scrollrect.viewport == null ? 0f : Scrollrect.viewport!.rect.height;
        _topDisablePoint = viewLength * 0.5f;
        _bottomDisablePoint = viewLength * -0.5f;
        _isCompsDisabled = false;
        Scrollrect.onValueChanged.AddListener(OnScrollViewDragged);
        if (BehaviourList!.Count > 0) _offset = BehaviourList[0].RectTransform.rect.height + Spacing;
        Scrollrect.movementType = ScrollRect.MovementType.Unrestricted;
        Scrollrect.vertical = true;
        if (Scrollrect.horizontal) Debug.LogError(name + OtherAxisError);
    }

    protected override void OnDestroy()
    {
        if (Scrollrect != null) Scrollrect.onValueChanged.RemoveListener(OnScrollViewDragged);
        base.OnDestroy();
    }

    public void DisableNonUsedComps()
    {
        _isCompsDisabled = true;
        if (VertLayoutGroup != null) VertLayoutGroup.enabled = false;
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
        if (Scrollrect.velocity.y > 0f)
        {
            foreach (var item in items)
            {
                if (Position(item) <= _topDisablePoint + _offset + _treshold) continue;
                var last = (RectTransform)content.GetChild(content.childCount - 1);
                var rect = item.RectTransform;
                rect.anchoredPosition = new Vector2(
                    last.anchoredPosition.x,
                    last.anchoredPosition.y - (last.rect.height * 0.5f + rect.rect.height * 0.5f + spacing));
                rect.SetAsLastSibling();
            }
        }
        else
        {
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (Position(item) >= _bottomDisablePoint - _offset) continue;
                var first = (RectTransform)content.GetChild(0);
                var rect = item.RectTransform;
                rect.anchoredPosition = new Vector2(
                    first.anchoredPosition.x,
                    first.anchoredPosition.y + (first.rect.height * 0.5f + rect.rect.height * 0.5f + spacing));
                rect.SetAsFirstSibling();
            }
        }
    }

    float Spacing => VertLayoutGroup == null ? 0f : VertLayoutGroup.spacing;

    // The item's world position in the scroll view's own space, along y.
    float Position(UIVerticalInfiniteScrollViewBehaviour item) =>
        Scrollrect.transform.InverseTransformPoint(item.transform.position).y;
}
