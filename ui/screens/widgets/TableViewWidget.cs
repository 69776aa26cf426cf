using System.Collections.Generic;
using CVPoolingSystem;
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
    // The push-on-switch-off setting of each shown pooled item, held off while it is shown.
    readonly Dictionary<GOPoolObjectBase, bool> _heldPushOnDisable = new();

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
        HoldInPool(widget);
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
            ReleaseToPool(widget);
            Items.Remove(widget);
        });
    }

    // A shown item is switched off whenever the table deactivates, yet stays in Items; pushed back on that
    // switch-off, the pool would hand it out a second time after the table came back. So while shown, only
    // a completed deactivation of the item returns it.
    void HoldInPool(TItem widget)
    {
        var pooled = widget.GetComponent<GOPoolObjectBase>();
        if (pooled == null || _heldPushOnDisable.ContainsKey(pooled)) return;
        _heldPushOnDisable.Add(pooled, pooled.PushOnDisable);
        pooled.PushOnDisable = false;
    }

    void ReleaseToPool(TItem widget)
    {
        var pooled = widget.GetComponent<GOPoolObjectBase>();
        if (pooled == null || !_heldPushOnDisable.Remove(pooled, out bool pushOnDisable)) return;
        pooled.PushOnDisable = pushOnDisable;
        // What the held-off switch-off push would have done, for a provider that leaves the return to it.
        if (pushOnDisable && pooled.IsActive && !widget.gameObject.activeSelf) pooled.Push();
    }
}
