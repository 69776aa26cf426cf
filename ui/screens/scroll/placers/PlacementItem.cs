using Engine;

namespace CVUI;

/// <summary>An item widget of an item placer, showing the data record at <see cref="Index"/>.</summary>
public class PlacementItem : TableItemWidget
{
    /// <summary>The data index the item shows.</summary>
    public int Index { get; set; }

    /// <summary>The item's transform as a rect transform; none when it is not one.</summary>
    public RectTransform? RectTransform => transform as RectTransform;

    /// <summary>Width of the item's rectangle.</summary>
    public float CurrentWidth => RectTransform == null ? 0f : RectTransform.rect.width;

    /// <summary>Height of the item's rectangle.</summary>
    public float CurrentHeight => RectTransform == null ? 0f : RectTransform.rect.height;

    /// <summary>The item's anchored position (zero when it has no rect transform).</summary>
    public Vector2 AnchoredPosition => RectTransform == null ? Vector2.zero : RectTransform.anchoredPosition;
}
