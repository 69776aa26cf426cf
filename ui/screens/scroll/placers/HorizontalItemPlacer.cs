/*
 * Fills a row with items from index 0, then extends it by one item at either end. ActivateItems
 * makes the initial fill, and AddNewItem later places a neighbour beside the current end item. The
 * ends are found by x rather than list order, since an item added on the left is also appended to
 * the list.
 */
using Engine;

namespace CVUI;

/// <summary>Lays items out as a row from left to right, starting at (0, 0).</summary>
public class HorizontalItemPlacer : ItemPlacerBase<HorizontalItemPlacerSettings>
{
    float Spacing => Settings == null ? 0f : Settings.Spacing;
    int LoadFactor => Settings == null ? 1 : Settings.LoadFactor;

    public override EItemPlacement GetItemPlacerType() => EItemPlacement.Horizontal;

    public override Vector2 GetSpacing() => new(Spacing, 0f);

    /// <summary>
    /// In a container 300 wide with load factor 1, items 100 wide and spacing 10 land at x 0, 110
    /// and 220; the width sum then reaches 300 and the fill stops.
    /// </summary>
    public override void ActivateItems(int count, RectTransform containerReference)
    {
        BeginFill();
        if (count <= 0) return;
        float width = containerReference.rect.width;
        int index = 0;
        float sum = 0f;
        var position = Vector2.zero;
        while (true)
        {
            var item = CreateNewItem(index, position);
            if (item == null) return;
            var p = item.AnchoredPosition;
            float w = item.CurrentWidth;
            index++;
            if (index >= count) return;
            position = new Vector2(p.x + w + Spacing, p.y);
            sum += w;
            // Gaps are not counted in the sum, and the check comes after creation, so even a
            // container of zero width can get one item.
            if (!(sum < width * LoadFactor)) return;
        }
    }

    /// <summary>The live item with the smallest x (the earliest among equals).</summary>
    public override PlacementItem? GetFirstItem() => ExtremeItem(p => p.x, smallest: true);

    /// <summary>The live item with the largest x (the earliest among equals).</summary>
    public override PlacementItem? GetLastItem() => ExtremeItem(p => p.x, smallest: false);

    public override void DeactivateItem(int itemIndex) => DeactivateSingleItem(itemIndex);

    public override void AddNewItem(bool isLast)
    {
        if (isLast)
        {
            var last = GetLastItem();
            if (last == null) return;
            var p = last.AnchoredPosition;
            CreateNewItem(last.Index + 1, new Vector2(p.x + last.CurrentWidth + Spacing, p.y));
            return;
        }
        var first = GetFirstItem();
        if (first == null) return;
        var f = first.AnchoredPosition;
        CreateNewItem(first.Index - 1, new Vector2(f.x - (first.CurrentWidth + Spacing), f.y));
    }

    /// <summary>
    /// Applies the width of the oldest live item to all of them, so it presumes equal widths.
    /// </summary>
    public override float GetContentSize() =>
        _activatedItems.Count == 0 ? 0f : (_activatedItems[0].CurrentWidth + Spacing) * _activatedItems.Count;
}
