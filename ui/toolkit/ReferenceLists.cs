using System.Collections.Generic;

namespace MVVM;

// Engine objects compare equal once destroyed (to null and to each other), so List.Contains and List.Remove can
// match the wrong entry; the toolkit's registries compare by identity.
internal static class ReferenceLists
{
    public static int IndexOfReference<T>(this List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    public static bool ContainsReference<T>(this List<T> list, T item) where T : class => list.IndexOfReference(item) >= 0;

    /// <summary>Removes the first entry that is this very object; false when there is none.</summary>
    public static bool RemoveReference<T>(this List<T> list, T item) where T : class
    {
        int index = list.IndexOfReference(item);
        if (index < 0) return false;
        list.RemoveAt(index);
        return true;
    }

    /// <summary>Removes every entry that is this very object.</summary>
    public static void RemoveAllReferences<T>(this List<T> list, T item) where T : class =>
        list.RemoveAll(entry => ReferenceEquals(entry, item));
}
