using System.Collections.Generic;

namespace Engine;

/// <summary>
/// List searches by identity. Engine objects compare equal once destroyed (to null and to each other), so
/// <see cref="List{T}.Contains"/> and <see cref="List{T}.Remove"/> can match the wrong entry; these match the very
/// object, and make no equality comparer (whose making for a new element type allocates).
/// </summary>
public static class ReferenceLists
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
        int index = list.IndexOfReference(item);
        if (index < 0) return false;
        list.RemoveAt(index);
        return true;
    }

    /// <summary>Removes every element that is <paramref name="item"/>.</summary>
    public static void RemoveAllReferences<T>(this List<T> list, T item) where T : class =>
        list.RemoveAll(entry => ReferenceEquals(entry, item));
}
