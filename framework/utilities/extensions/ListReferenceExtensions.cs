using System.Collections.Generic;

/// <summary>
/// List searches by identity, for element types whose equality is identity (the engine's objects): the same
/// answers as <see cref="List{T}.Contains"/> and <see cref="List{T}.Remove"/> without the default equality
/// comparer, whose making for a new element type allocates.
/// </summary>
public static class ListReferenceExtensions
{
    /// <summary>The index of the first element that is <paramref name="item"/>; -1 when none is.</summary>
    public static int IndexOfReference<T>(this List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    /// <summary>Whether some element is <paramref name="item"/>.</summary>
    public static bool ContainsReference<T>(this List<T> list, T item) where T : class => list.IndexOfReference(item) >= 0;

    /// <summary>Removes the first element that is <paramref name="item"/>; false when none is.</summary>
    public static bool RemoveReference<T>(this List<T> list, T item) where T : class
    {
        int i = list.IndexOfReference(item);
        if (i < 0) return false;
        list.RemoveAt(i);
        return true;
    }
}
