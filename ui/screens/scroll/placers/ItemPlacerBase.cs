using System;
using Engine;

namespace CVUI;

/// <summary>
/// Creates, positions and releases the item widgets of a recycling list: fills its container with items,
/// adds one before the first or after the last item, and releases the items of one data index.
/// </summary>
public abstract class ItemPlacerBase : TableViewWidget<PlacementItem>
{
    /// <summary>Called with every item created.</summary>
    public Action<PlacementItem>? OnItemActivated { get; set; }

    /// <summary>Called with every item released.</summary>
    public Action<PlacementItem>? OnItemDeactivated { get; set; }

    public abstract EItemPlacement GetItemPlacerType();

    /// <summary>Releases the items shown so far, then fills about load-factor container sizes with items for indices 0 upward, below <paramref name="count"/>.</summary>
    public abstract void ActivateItems(int count, RectTransform containerReference);

    /// <summary>Releases every live item.</summary>
    public abstract void DeactivateItems();

    /// <summary>The live item nearest the list's start; none without live items.</summary>
    public abstract PlacementItem? GetFirstItem();

    /// <summary>The live item nearest the list's end; none without live items.</summary>
    public abstract PlacementItem? GetLastItem();

    public abstract Vector2 GetSpacing();

    /// <summary>Releases the item (or the grid row) showing <paramref name="itemIndex"/>.</summary>
    public abstract void DeactivateItem(int itemIndex);

    /// <summary>Adds an item after the last one (<paramref name="isLast"/>) or before the first one.</summary>
    public abstract void AddNewItem(bool isLast);

    /// <summary>The extent the live items cover along the list; 0 without live items.</summary>
    public abstract float GetContentSize();
}
