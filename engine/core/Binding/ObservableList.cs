using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A list that reports its changes: adding raises Add with the new items, removing raises Remove with the old
/// ones, clearing or resetting raises Reset with every item that was there as old items (and the new content
/// as new items). Replacing an item by index is a Remove followed by an Add.
/// </summary>
public class ObservableList<T> : IList<T>, IReadOnlyList<T>, IObservableCollection
{
    readonly List<T> items;

    public ObservableList() => items = new List<T>();

    public ObservableList(IEnumerable<T> collection) => items = new List<T>(collection);

    public event EventHandler<CollectionChange>? CollectionChanged;

    public int Count => items.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => items[index];
        set
        {
            T old = items[index];
            items[index] = value;
            Raise(new CollectionChange(CollectionAction.Remove, null, new object?[] { old }, -1, index));
            Raise(new CollectionChange(CollectionAction.Add, new object?[] { value }, null, index));
        }
    }

    public void Add(T item)
    {
        items.Add(item);
        Raise(new CollectionChange(CollectionAction.Add, new object?[] { item }, null, items.Count - 1));
    }

    /// <summary>Adds several items with one notice; nothing is raised for an empty sequence.</summary>
    public void AddRange(IEnumerable<T> collection)
    {
        var added = new List<T>(collection);
        if (added.Count == 0) return;
        int index = items.Count;
        items.AddRange(added);
        Raise(new CollectionChange(CollectionAction.Add, Boxed(added), null, index));
    }

    public void Insert(int index, T item)
    {
        items.Insert(index, item);
        Raise(new CollectionChange(CollectionAction.Add, new object?[] { item }, null, index));
    }

    /// <summary>Removes the first occurrence; false (and no notice) when the item is not there.</summary>
    public bool Remove(T item)
    {
        int index = items.IndexOf(item);
        if (index < 0) return false;
        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        T old = items[index];
        items.RemoveAt(index);
        Raise(new CollectionChange(CollectionAction.Remove, null, new object?[] { old }, -1, index));
    }

    /// <summary>Empties the list with one Reset that lists the removed items as old items (raised also when it was empty).</summary>
    public void Clear()
    {
        var old = Boxed(items);
        items.Clear();
        Raise(new CollectionChange(CollectionAction.Reset, null, old));
    }

    /// <summary>Replaces the whole content with one Reset carrying the old and the new items.</summary>
    public void Reset(IEnumerable<T> collection)
    {
        var old = Boxed(items);
        items.Clear();
        items.AddRange(collection);
        Raise(new CollectionChange(CollectionAction.Reset, Boxed(items), old));
    }

    public int IndexOf(T item) => items.IndexOf(item);

    public bool Contains(T item) => items.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => items.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();

    protected virtual void OnCollectionChanged(CollectionChange change) => CollectionChanged?.Invoke(this, change);

    void Raise(CollectionChange change) => OnCollectionChanged(change);

    static object?[] Boxed(List<T> list)
    {
        var result = new object?[list.Count];
        for (int i = 0; i < list.Count; i++) result[i] = list[i];
        return result;
    }
}
