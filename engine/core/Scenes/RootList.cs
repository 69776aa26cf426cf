/*
 * Keeps roots in an array whose first used entries are objects or null holes, with each listed
 * object's rootSlot pointing back at its entry. Remove and IndexOf go by that back pointer instead
 * of searching, so code that moves an entry must rewrite rootSlot too. Insert and Compact keep the
 * order of the entries. The enumerator reads the live array rather than a copy, so a caller that
 * may add or remove roots while looping should take ToArray first.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The root objects of a scene in hierarchy order. Each root knows its slot, so removal leaves a hole in
/// constant time; holes are squeezed out once they outnumber the roots, which keeps removal amortised constant.
/// </summary>
internal sealed class RootList
{
    GameObject?[] items = new GameObject?[16];
    int used;
    int holes;

    public int Count => used - holes;

    public void Add(GameObject go)
    {
        if (used == items.Length) Grow();
        items[used] = go;
        go.rootSlot = used++;
    }

    public bool Remove(GameObject go)
    {
        int i = go.rootSlot;
        // The slot alone does not prove membership: the entry must also hold this very object, so
        // an object listed elsewhere under the same slot number gives false.
        if (i < 0 || i >= used || !ReferenceEquals(items[i], go)) return false;
        items[i] = null;
        go.rootSlot = -1;
        holes++;
        // A hole at the end is cut off rather than kept. Elsewhere, with 40 roots removed front to
        // back, 20 holes against 20 roots still wait and the 21st removal (21 against 19)
        // compacts.
        if (i == used - 1) TrimEnd();
        else if (holes > 16 && holes > Count) Compact();
        return true;
    }

    /// <summary>Places the object at a position among the roots (holes do not count).</summary>
    public void Insert(int index, GameObject go)
    {
        // With no holes left, position equals slot, so the index can be clamped and used directly.
        Compact();
        index = Math.Clamp(index, 0, used);
        if (used == items.Length) Grow();
        Array.Copy(items, index, items, index + 1, used - index);
        items[index] = go;
        used++;
        for (int i = index; i < used; i++) items[i]!.rootSlot = i;
    }

    public int IndexOf(GameObject go)
    {
        int slot = go.rootSlot;
        if (slot < 0 || slot >= used || !ReferenceEquals(items[slot], go)) return -1;
        if (holes == 0) return slot;
        int index = 0;
        for (int i = 0; i < slot; i++) if (items[i] is not null) index++;
        return index;
    }

    public GameObject[] ToArray()
    {
        var result = new GameObject[Count];
        int w = 0;
        for (int i = 0; i < used; i++) if (items[i] is { } go) result[w++] = go;
        return result;
    }

    public void CopyTo(List<GameObject> into)
    {
        for (int i = 0; i < used; i++) if (items[i] is { } go) into.Add(go);
    }

    /// <summary>Forgets every root at once (a scene that is being torn down).</summary>
    public void Clear()
    {
        // Slots are reset so that a later Remove or IndexOf on a dropped object fails its range
        // check.
        for (int i = 0; i < used; i++) if (items[i] is { } go && go.rootSlot == i) go.rootSlot = -1;
        Array.Clear(items, 0, used);
        used = holes = 0;
    }

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator
    {
        readonly RootList list;
        int index;
        GameObject? current;

        internal Enumerator(RootList list)
        {
            this.list = list;
            index = -1;
            current = null;
        }

        public readonly GameObject Current => current!;

        public bool MoveNext()
        {
            while (++index < list.used)
            {
                current = list.items[index];
                if (current is not null) return true;
            }
            current = null;
            return false;
        }
    }

    void Grow() => Array.Resize(ref items, items.Length * 2);

    void TrimEnd()
    {
        while (used > 0 && items[used - 1] is null) { used--; holes--; }
    }

    void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < used; r++)
        {
            var go = items[r];
            if (go is null) continue;
            items[w] = go;
            go.rootSlot = w++;
        }
        Array.Clear(items, w, used - w);
        used = w;
        holes = 0;
    }
}
