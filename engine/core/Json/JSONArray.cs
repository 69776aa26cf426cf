/*
 * Keeps a JSON array as an ordered list that never holds a C# null: the setter, Add and Insert all
 * swap null for the shared JSONNull node. Write and code that enumerates the array can therefore
 * use each element without a null check.
 */
using System.Collections;
using System.Collections.Generic;
using System.Text;

namespace Engine.Json;

/// <summary>A JSON array. Storing a C# null stores JSON null.</summary>
public sealed class JSONArray : JSONNode, IReadOnlyList<JSONNode>
{
    readonly List<JSONNode> items = new();

    public override JSONNodeKind Kind => JSONNodeKind.Array;

    public int Count => items.Count;

    /// <summary>The element at the index; throws <see cref="System.ArgumentOutOfRangeException"/> outside 0..Count-1.</summary>
    public JSONNode this[int index]
    {
        get => items[index];
        set => items[index] = value ?? JSONNull.Instance;
    }

    public void Add(JSONNode? value) => items.Add(value ?? JSONNull.Instance);

    public void Insert(int index, JSONNode? value) => items.Insert(index, value ?? JSONNull.Instance);

    public void RemoveAt(int index) => items.RemoveAt(index);

    public void Clear() => items.Clear();

    /// <summary>
    /// Returns the list's struct enumerator, so foreach over a JSONArray allocates none; the
    /// interface versions below box it.
    /// </summary>
    public List<JSONNode>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<JSONNode> IEnumerable<JSONNode>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();

    internal override void Write(StringBuilder builder, int depth)
    {
        // Throws when 512 containers already surround this one, which also ends the recursion of
        // an array that holds itself.
        depth = JSONWriter.Enter(depth);
        builder.Append('[');
        for (int i = 0; i < items.Count; i++)
        {
            if (i > 0) builder.Append(',');
            items[i].Write(builder, depth);
        }
        builder.Append(']');
    }
}
