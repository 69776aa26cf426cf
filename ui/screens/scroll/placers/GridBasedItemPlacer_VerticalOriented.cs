using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace CVUI;

/// <summary>
/// A grid whose rows of items run left to right and follow each other downwards. Releases and additions
/// work by whole rows, so the number of live items stays constant while the list recycles.
/// </summary>
public class GridBasedItemPlacer_VerticalOriented : GridBasedItemPlacer
{
    int _count;

    public override void ActivateItems(int count, RectTransform containerReference)
    {
        BeginFill();
        _count = Math.Max(0, count);
        if (count <= 0) return;
        int n = ItemsPerRow;
        var spacing = Spacing;
        float height = containerReference.rect.height;
        int rowStart = 0;
        float rowY = -spacing.y;
        float sum = 0f;
        while (true)
        {
            float x = 0f;
            float rowHeight = 0f;
            for (int i = 0; i < n; i++)
            {
                var item = CreateNewItem(rowStart + i, new Vector2(x, rowY));
                if (item == null) return;
                var p = item.AnchoredPosition;
                rowHeight = item.CurrentHeight;
                if (rowStart + i + 1 >= count) return;
                x = p.x + item.CurrentWidth + spacing.x;
                rowY = p.y;
            }
            sum += rowHeight;
            rowY -= rowHeight + spacing.y;
            if (!(sum < height * LoadFactor)) return;
            rowStart += n;
        }
    }

    /// <summary>Releases the whole row of the item showing <paramref name="itemIndex"/>; an index no live item shows fails.</summary>
    public override void DeactivateItem(int itemIndex)
    {
        var item = _activatedItems.FirstOrDefault(i => i.Index == itemIndex);
        if (item == null) throw new InvalidOperationException(string.Format(NoLiveItemError, itemIndex));
        float rowY = item.AnchoredPosition.y;
        var row = new List<PlacementItem>();
        foreach (var live in _activatedItems)
            if (live.AnchoredPosition.y == rowY) row.Add(live);
        foreach (var live in row) ReleaseItem(live);
        foreach (var live in row) _activatedItems.Remove(live);
    }

    /// <summary>Thrown when a row is released by an index that no live item shows.</summary>
    public const string NoLiveItemError = "No live item shows index {0}";

    /// <summary>
    /// Before the first item: the whole row above, right to left. After the last item: the rest of the last
    /// row or, when it is full, the whole next row, never past the end of the data.
    /// </summary>
    public override void AddNewItem(bool isLast)
    {
        int n = ItemsPerRow;
        var spacing = Spacing;
        if (!isLast)
        {
            for (int k = 0; k < n; k++)
            {
                var first = GetFirstItem();
                if (first == null || first.Index <= 0) return;
                int i = first.Index;
                var f = first.AnchoredPosition;
                var position = i % n == 0
                    ? new Vector2(f.x + (n - 1) * (first.CurrentWidth + spacing.x), f.y + first.CurrentHeight + spacing.y)
                    : new Vector2(f.x - (first.CurrentWidth + spacing.x), f.y);
                if (CreateNewItem(i - 1, position) == null) return;
            }
            return;
        }

        do
        {
            var last = GetLastItem();
            var rowFirst = GetFirstItem();
            if (last == null || rowFirst == null) return;
            int index = last.Index + 1;
            if (index >= _count) return;
            var l = last.AnchoredPosition;
            var position = index % n == 0
                ? new Vector2(rowFirst.AnchoredPosition.x, l.y - (spacing.y + last.CurrentHeight))
                : new Vector2(l.x + spacing.x + last.CurrentWidth, l.y);
            if (CreateNewItem(index, position) == null) return;
        }
        while ((GetLastItem()!.Index + 1) % n != 0);
    }

    public override float GetContentSize() =>
        _activatedItems.Count == 0 ? 0f : (_activatedItems[0].CurrentHeight + Spacing.y) * (_activatedItems.Count / ItemsPerRow);
}
