using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Per-renderer overrides of material properties: the renderer draws with these values in place of its
/// material's, without copying the material.
/// </summary>
public sealed class MaterialPropertyBlock
{
    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public bool isEmpty => colors.Count == 0 && floats.Count == 0;

    public void SetColor(string property, Color value) => colors[property] = value;

    public void SetFloat(string property, float value) => floats[property] = value;

    /// <summary>The colour set in this block, or clear.</summary>
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.clear;

    /// <summary>The float set in this block, or 0.</summary>
    public float GetFloat(string property) => floats.TryGetValue(property, out var f) ? f : 0f;

    public bool HasColor(string property) => colors.ContainsKey(property);

    public bool HasFloat(string property) => floats.ContainsKey(property);

    public void Clear()
    {
        colors.Clear();
        floats.Clear();
    }

    internal void CopyFrom(MaterialPropertyBlock other)
    {
        Clear();
        foreach (var kv in other.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in other.floats) floats[kv.Key] = kv.Value;
    }

    internal bool TryGetColor(string property, out Color value) => colors.TryGetValue(property, out value);

    internal bool TryGetFloat(string property, out float value) => floats.TryGetValue(property, out value);
}
