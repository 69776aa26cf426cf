using Engine;

namespace CVUI;

/// <summary>An item of the older recycling table: receives its data record and index.</summary>
public abstract class DynamicScrollTableItemXXXX<TItemData> : TableItemWidget where TItemData : ScrollTableItemData
{
    /// <summary>The data index the item shows.</summary>
    public int Index { get; set; }

    /// <summary>The item's transform as a rect transform; none when it is not one.</summary>
    public RectTransform? _rectTransform => transform as RectTransform;

    /// <summary>The y of the rect transform's size delta (not of its rectangle).</summary>
    public float CurrentHeight => _rectTransform == null ? 0f : _rectTransform.sizeDelta.y;

    /// <summary>The x of the rect transform's size delta (not of its rectangle).</summary>
    public float CurrentWidth => _rectTransform == null ? 0f : _rectTransform.sizeDelta.x;

    /// <summary>The item's anchored position (zero when it has no rect transform).</summary>
    public Vector2 AnchoredPosition => _rectTransform == null ? Vector2.zero : _rectTransform.anchoredPosition;

    public abstract void SetData(TItemData itemData);

    /// <summary>Sets <see cref="Index"/>, then the data.</summary>
    public void UpdateData(TItemData itemData, int index)
    {
        Index = index;
        SetData(itemData);
    }
}
