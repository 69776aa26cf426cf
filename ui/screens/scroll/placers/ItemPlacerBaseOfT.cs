using System;
using System.Collections.Generic;
using System.Linq;
using System.Globalization;
using Engine;

namespace CVUI;

/// <summary>An item placer with its settings and its live items, in creation order.</summary>
public abstract class ItemPlacerBase<T> : ItemPlacerBase where T : ItemPlacerSettingBase
{
    [SerializeField] T _setting;
    protected List<PlacementItem> _activatedItems = new();

    /// <summary>The placer's settings (designer setting).</summary>
    public T Settings { get => _setting; set => _setting = value; }

    /// <summary>The live items, in creation order.</summary>
    public IReadOnlyList<PlacementItem> ActivatedItems => _activatedItems;

    public override void DeactivateItems()
    {
        foreach (var item in _activatedItems.ToArray())
            if (_activatedItems.Contains(item)) DeactivateItem(item.Index);
    }

    /// <summary>
    /// Takes an item from the table, gives it the index, makes it the first child, activates it, lists it,
    /// places it, names it by its index and reports it; none when the provider has no item.
    /// </summary>
    protected PlacementItem? CreateNewItem(int index, Vector2 position)
    {
        var item = GetAvailableItemWidget();
        if (item == null) return null;
        item.Index = index;
        item.transform.SetAsFirstSibling();
        ActivateItemWidget(item, true);
        _activatedItems.Add(item);
        var rect = item.RectTransform;
        if (rect != null) rect.anchoredPosition = position;
        item.gameObject.name = index.ToString(CultureInfo.InvariantCulture);
        OnItemActivated?.Invoke(item);
        return item;
    }

    /// <summary>Starts a new fill: the items shown so far are released first.</summary>
    protected void BeginFill()
    {
        DeactivateItems();
        _activatedItems = new List<PlacementItem>();
    }

    /// <summary>
    /// The live item with the smallest (<paramref name="smallest"/>) or largest coordinate, the earliest
    /// among equals; none without live items.
    /// </summary>
    protected PlacementItem? ExtremeItem(Func<Vector2, float> coordinate, bool smallest) =>
        LiveItems.Extreme(_activatedItems, item => coordinate(item.AnchoredPosition), smallest);

    /// <summary>Releases the one live item showing <paramref name="itemIndex"/>; nothing when none does, an error when two do.</summary>
    protected void DeactivateSingleItem(int itemIndex)
    {
        var item = _activatedItems.SingleOrDefault(i => i.Index == itemIndex);
        if (item == null) return;
        _activatedItems.Remove(item);
        ReleaseItem(item);
    }

    /// <summary>Releases one item through the table after reporting it.</summary>
    protected void ReleaseItem(PlacementItem item)
    {
        OnItemDeactivated?.Invoke(item);
        DeactivateItemWidget(item, true);
    }
}
