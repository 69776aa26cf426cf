using Engine;

namespace CVUI;

/// <summary>
/// A widget showing item widgets taken from a provider. Its shown items are its sub widgets, so they activate
/// and deactivate with it; an item goes back to the provider only when its own deactivation completed.
/// </summary>
public class TableViewWidget<TItem> : WidgetBase where TItem : TableItemWidget
{
    [SerializeField] TableItemProviderBase? _itemProvider;
    readonly ObservableList<TItem> _items = new();

    /// <summary>The shown items; every item in it is a sub widget of the table.</summary>
    [SubWidget(true, true)]
    public ObservableList<TItem> Items => _items;

    /// <summary>The item provider: the designer's, else the one on this object.</summary>
    public TableItemProviderBase? ItemProvider
    {
        get
        {
            if (_itemProvider == null) _itemProvider = GetComponent<TableItemProviderBase>();
            return _itemProvider;
        }
        set => _itemProvider = value;
    }

    /// <summary>One item from the provider; none when it has none.</summary>
    protected TItem? GetAvailableItemWidget()
    {
        var provider = ItemProvider;
        if (provider == null) return null;
        var item = provider.GetAvailableItemWidget();
        return item == null ? null : (TItem)item;
    }

    /// <summary>Places the item at the template's position, lists it and requests its activation.</summary>
    protected void ActivateItemWidget(TItem widget, bool animate = true)
    {
        var provider = ItemProvider;
        if (provider != null) provider.ActivateItemWidget(widget);
        Items.Add(widget);
        widget.TryActivate(animate, null);
    }

    /// <summary>Requests the item's deactivation; when it completes, the item goes back to the provider and leaves the list.</summary>
    protected void DeactivateItemWidget(TItem widget, bool animate = true)
    {
        widget.TryDeactivate(animate, didDeactivate =>
        {
            // An interrupted deactivation means the item is being shown again: it stays.
            if (!didDeactivate) return;
            var provider = ItemProvider;
            if (provider != null) provider.DeactivateItemWidget(widget);
            Items.Remove(widget);
        });
    }
}
