using Engine;

namespace CVUI;

/// <summary>Base of the grid placers: rows of items, the first item top left, the last bottom right.</summary>
public abstract class GridBasedItemPlacer : ItemPlacerBase<GridBasedItemPlacerSettings>
{
    protected Vector2 Spacing => Settings == null ? Vector2.zero : Settings.Spacing;
    protected int LoadFactor => Settings == null ? 1 : Settings.LoadFactor;
    protected int ItemsPerRow => Settings == null ? 1 : Settings.ItemCountMainAxis;

    public override EItemPlacement GetItemPlacerType() => EItemPlacement.Grid;

    public override Vector2 GetSpacing() => Spacing;

    /// <summary>The live item in the highest row, leftmost within it.</summary>
    public override PlacementItem? GetFirstItem()
    {
        PlacementItem? best = null;
        var corner = new Vector2(float.PositiveInfinity, float.NegativeInfinity);
        foreach (var item in _activatedItems)
        {
            var p = item.AnchoredPosition;
            if (p.y > corner.y || (p.y == corner.y && p.x < corner.x))
            {
                best = item;
                corner = p;
            }
        }
        return best;
    }

    /// <summary>The live item in the lowest row, rightmost within it.</summary>
    public override PlacementItem? GetLastItem()
    {
        PlacementItem? best = null;
        var corner = new Vector2(float.NegativeInfinity, float.PositiveInfinity);
        foreach (var item in _activatedItems)
        {
            var p = item.AnchoredPosition;
            if (p.y < corner.y || (p.y == corner.y && p.x > corner.x))
            {
                best = item;
                corner = p;
            }
        }
        return best;
    }
}
