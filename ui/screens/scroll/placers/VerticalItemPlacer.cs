/*
 * Stacks items downwards, so y falls as the index grows and the first item is the one with the
 * largest y. ActivateItems replaces whatever was live with a fresh fill, and AddNewItem then grows
 * the column by one index, positioned from the current end item. The base class creates and
 * releases items and keeps the live list that the end searches and the content size read.
 */
using Engine;

namespace CVUI;

/// <summary>Lays items out as a column from top to bottom, starting at (0, -spacing).</summary>
public class VerticalItemPlacer : ItemPlacerBase<VerticalItemPlacerSettings>
{
    float Spacing => Settings == null ? 0f : Settings.Spacing;
    int LoadFactor => Settings == null ? 1 : Settings.LoadFactor;

    public override EItemPlacement GetItemPlacerType() => EItemPlacement.Vertical;

    public override Vector2 GetSpacing() => new(0f, Spacing);

    public override void ActivateItems(int count, RectTransform containerReference)
    {
        BeginFill();
        if (count <= 0) return;
        float height = containerReference.rect.height;
        int index = 0;
        float sum = 0f;
        var position = new Vector2(0f, -Spacing);
        while (true)
        {
            var item = CreateNewItem(index, position);
            if (item == null) return;
            // Read back after creation because OnItemActivated has already run and may have moved
            // the item; the next one follows its actual place.
            var p = item.AnchoredPosition;
            float h = item.CurrentHeight;
            index++;
            if (index >= count) return;
            position = new Vector2(p.x, p.y - (h + Spacing));
            sum += h;
            // A NaN height makes the comparison false, so the negated form ends the fill.
            if (!(sum < height * LoadFactor)) return;
        }
    }

    /// <summary>The live item with the largest y (the earliest among equals).</summary>
    public override PlacementItem? GetFirstItem() => ExtremeItem(p => p.y, smallest: false);

    /// <summary>The live item with the smallest y (the earliest among equals).</summary>
    public override PlacementItem? GetLastItem() => ExtremeItem(p => p.y, smallest: true);

    public override void DeactivateItem(int itemIndex) => DeactivateSingleItem(itemIndex);

    public override void AddNewItem(bool isLast)
    {
        if (isLast)
        {
            var last = GetLastItem();
            if (last == null) return;
            var p = last.AnchoredPosition;
            CreateNewItem(last.Index + 1, new Vector2(p.x, p.y - (last.CurrentHeight + Spacing)));
            return;
        }
        var first = GetFirstItem();
        if (first == null) return;
        var f = first.AnchoredPosition;
        // With the first item at y -10, height 100 and spacing 10, the new one goes to y 100.
        CreateNewItem(first.Index - 1, new Vector2(f.x, f.y + first.CurrentHeight + Spacing));
    }

    public override float GetContentSize() =>
        _activatedItems.Count == 0 ? 0f : (_activatedItems[0].CurrentHeight + Spacing) * _activatedItems.Count;
}
