using Engine;

namespace CVUI;

/// <summary>Hands out the item widgets of a table and takes them back.</summary>
public abstract class TableItemProviderBase : Behaviour
{
    /// <summary>One item; none when none is available.</summary>
    public abstract TableItemWidget? GetAvailableItemWidget();

    /// <summary>One item of the given class; none when none is available.</summary>
    public abstract TItem? GetAvailableItemWidget<TItem>() where TItem : TableItemWidget;

    /// <summary>Prepares an item that is about to be shown.</summary>
    public abstract void ActivateItemWidget(TableItemWidget widget);

    /// <summary>Takes an item back.</summary>
    public abstract void DeactivateItemWidget(TableItemWidget widget);
}
