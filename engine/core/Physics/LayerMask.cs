using System;

namespace Engine;

/// <summary>
/// A set of layers as a bit mask (bit n is layer n). Converts implicitly to and from int. Layer names
/// are project-wide: layers 0, 1, 2, 4 and 5 have fixed names; the others are named by the game with
/// <see cref="SetLayerName"/>.
/// </summary>
[Serializable]
public struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>The number of layers.</summary>
    public const int LayerCount = 32;

    static readonly string[] BuiltInNames = { "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI" };
    static readonly string[] names = CreateTable();

    [SerializeField] int mask;

    public LayerMask(int value) => mask = value;

    public int value { get => mask; set => mask = value; }

    public static implicit operator int(LayerMask m) => m.mask;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Whether the layer is in the mask.</summary>
    public bool Contains(int layer) => layer >= 0 && layer < LayerCount && (mask & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        if (layerNames is null) throw new ArgumentNullException(nameof(layerNames));
        int m = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) m |= 1 << layer;
        }
        return m;
    }

    /// <summary>The layer with the name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        for (int i = 0; i < LayerCount; i++)
            if (names[i] == layerName) return i;
        return -1;
    }

    /// <summary>The name of the layer; empty for an unnamed layer or one out of range.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < LayerCount ? names[layer] : "";

    /// <summary>
    /// Names a user layer (3 or 6-31); an empty name clears it. The built-in layers keep their names and
    /// a name already used by another layer is refused.
    /// </summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer < 0 || layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), "A layer is 0 to 31.");
        if (IsBuiltIn(layer)) throw new ArgumentException($"Layer {layer} is built in and keeps the name \"{names[layer]}\".", nameof(layer));
        name ??= "";
        int existing = NameToLayer(name);
        if (existing >= 0 && existing != layer)
            throw new ArgumentException($"The name \"{name}\" already belongs to layer {existing}.", nameof(name));
        names[layer] = name;
    }

    static bool IsBuiltIn(int layer) => layer < BuiltInNames.Length && BuiltInNames[layer].Length > 0;

    static string[] CreateTable()
    {
        var table = new string[LayerCount];
        for (int i = 0; i < LayerCount; i++) table[i] = i < BuiltInNames.Length ? BuiltInNames[i] : "";
        return table;
    }

    public bool Equals(LayerMask other) => mask == other.mask;
    public override bool Equals(object? obj) => obj is LayerMask m && m.mask == mask;
    public override int GetHashCode() => mask;
    public override string ToString() => mask.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
