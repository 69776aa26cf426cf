using System;
using System.Collections;

namespace Engine;

/// <summary>The kind of a change to an observable collection; the numbers are part of the contract.</summary>
public enum CollectionAction
{
    Add = 0,
    Remove = 1,
    Reset = 2,
}

/// <summary>
/// One change to an observable collection: what happened, the items that came in and the items that went out
/// (a Reset lists every item that was there before in <see cref="OldItems"/>). Both lists are never null.
/// </summary>
public sealed class CollectionChange : EventArgs
{
    static readonly IList NoItems = Array.Empty<object?>();

    public CollectionChange(CollectionAction action, IList? newItems, IList? oldItems, int newIndex = -1, int oldIndex = -1)
    {
        Action = action;
        NewItems = newItems ?? NoItems;
        OldItems = oldItems ?? NoItems;
        NewIndex = newIndex;
        OldIndex = oldIndex;
    }

    public CollectionAction Action { get; }

    public IList NewItems { get; }

    public IList OldItems { get; }

    /// <summary>Index of the first new item, or -1.</summary>
    public int NewIndex { get; }

    /// <summary>Index the first old item had, or -1.</summary>
    public int OldIndex { get; }
}

/// <summary>A collection that reports every change to it.</summary>
public interface IObservableCollection : IEnumerable
{
    /// <summary>Raised after each change, with the collection as sender.</summary>
    event EventHandler<CollectionChange>? CollectionChanged;
}
