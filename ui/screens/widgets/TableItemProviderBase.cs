using CVPoolingSystem;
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

    /// <summary>Puts the item at the anchored 3D position of the template it was cloned from; nothing without a template.</summary>
    protected static void PlaceAtTemplate(TableItemWidget widget, GOPoolObject? template)
    {
        if (template == null) return;
        if (template.transform is RectTransform templateRect && widget.transform is RectTransform rect)
            rect.anchoredPosition3D = templateRect.anchoredPosition3D;
    }

    /// <summary>Pushes the item's pooled object back to its pool.</summary>
    protected static void PushToPool(TableItemWidget widget)
    {
        var pooled = widget.GetComponent<GOPoolObject>();
        if (pooled != null) pooled.Push();
    }
}
