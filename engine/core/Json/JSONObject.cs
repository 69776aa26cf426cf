using System;
using System.Collections;
using System.Collections.Generic;
using System.Text;

namespace Engine.Json;

/// <summary>
/// A JSON object. Keys keep their insertion order; setting a key that is present replaces its
/// value in place, keeping the key's first position.
/// </summary>
public sealed class JSONObject : JSONNode, IEnumerable<KeyValuePair<string, JSONNode>>
{
    readonly OrderedDictionary<string, JSONNode> entries = new(StringComparer.Ordinal);

    public override JSONNodeKind Kind => JSONNodeKind.Object;

    public int Count => entries.Count;

    /// <summary>The keys in insertion order (a live view).</summary>
    public IReadOnlyList<string> Keys => entries.Keys;

    /// <summary>The value of the key, or null when it is missing. Setting null stores JSON null.</summary>
    public JSONNode? this[string key]
    {
        get => entries.TryGetValue(key, out var value) ? value : null;
        set => entries[key] = value ?? JSONNull.Instance;
    }

    /// <summary>Sets the key; an existing key keeps its position and gets the new value.</summary>
    public void Add(string key, JSONNode? value) => this[key] = value;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public bool TryGetValue(string key, out JSONNode value)
    {
        if (entries.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }
        value = JSONNull.Instance;
        return false;
    }

    /// <summary>Removes the key; later keys move up one place. False when it was missing.</summary>
    public bool Remove(string key) => entries.Remove(key);

    public void Clear() => entries.Clear();

    /// <summary>The text held by the key; "" for a value of another kind; the default when missing.</summary>
    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var value) ? (value is JSONString text ? text.Value : "") : defaultValue;

    /// <summary>The number held by the key (see <see cref="JSONNode.AsDouble"/>); the default when missing.</summary>
    public double GetDouble(string key, double defaultValue = 0d) =>
        entries.TryGetValue(key, out var value) ? value.AsDouble : defaultValue;

    /// <summary>Same as <see cref="GetDouble"/>.</summary>
    public double GetNumber(string key, double defaultValue = 0d) => GetDouble(key, defaultValue);

    /// <summary>The number held by the key narrowed to float; the default when missing.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var value) ? value.AsFloat : defaultValue;

    /// <summary>The number held by the key truncated and saturated to int (NaN gives 0); the default when missing.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var value) ? value.AsInt : defaultValue;

    /// <summary>The number held by the key truncated and saturated to long (NaN gives 0); the default when missing.</summary>
    public long GetLong(string key, long defaultValue = 0L) =>
        entries.TryGetValue(key, out var value) ? value.AsLong : defaultValue;

    /// <summary>The boolean held by the key; false for a value of another kind; the default when missing.</summary>
    public bool GetBool(string key, bool defaultValue = false) =>
        entries.TryGetValue(key, out var value) ? value.AsBool : defaultValue;

    /// <summary>The object held by the key, or null when it is missing or of another kind.</summary>
    public JSONObject? GetObject(string key) => entries.TryGetValue(key, out var value) ? value as JSONObject : null;

    /// <summary>The array held by the key, or null when it is missing or of another kind.</summary>
    public JSONArray? GetArray(string key) => entries.TryGetValue(key, out var value) ? value as JSONArray : null;

    /// <summary>The entries in insertion order.</summary>
    public OrderedDictionary<string, JSONNode>.Enumerator GetEnumerator() => entries.GetEnumerator();

    IEnumerator<KeyValuePair<string, JSONNode>> IEnumerable<KeyValuePair<string, JSONNode>>.GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => entries.GetEnumerator();

    internal override void Write(StringBuilder builder, int depth)
    {
        depth = JSONWriter.Enter(depth);
        builder.Append('{');
        bool first = true;
        foreach (var entry in entries)
        {
            if (!first) builder.Append(',');
            first = false;
            JSONWriter.WriteString(builder, entry.Key);
            builder.Append(':');
            entry.Value.Write(builder, depth);
        }
        builder.Append('}');
    }
}
