using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The named sorting layers of canvases, drawn in list order (later layers on top). The list starts as
/// "Default", "UI", "UIHighlight" and can be replaced by the game. An unknown name sorts as "Default".
/// </summary>
public static class SortingLayer
{
    public const string DefaultLayerName = "Default";
    static readonly string[] Initial = { DefaultLayerName, "UI", "UIHighlight" };
    static readonly List<string> list = new(Initial);
    static object? owner;

    /// <summary>The layer names, bottom first.</summary>
    public static IReadOnlyList<string> layers => names;

    // The list belongs to the running host: a new host starts from the initial layers.
    static List<string> names
    {
        get
        {
            var rt = EngineRuntime.HasCurrent ? EngineRuntime.Current : null;
            if (!ReferenceEquals(rt, owner))
            {
                owner = rt;
                list.Clear();
                list.AddRange(Initial);
            }
            return list;
        }
    }

    /// <summary>Replaces the layer list; "Default" is kept first when it is missing.</summary>
    public static void SetLayers(params string[] layerNames)
    {
        if (layerNames is null) throw new ArgumentNullException(nameof(layerNames));
        var current = names;
        current.Clear();
        if (Array.IndexOf(layerNames, DefaultLayerName) < 0) current.Add(DefaultLayerName);
        foreach (var n in layerNames)
            if (!string.IsNullOrEmpty(n) && !current.Contains(n)) current.Add(n);
    }

    /// <summary>Back to "Default", "UI", "UIHighlight".</summary>
    public static void ResetLayers() => SetLayers(Initial);

    /// <summary>The draw rank of a layer: its place in the list; the rank of "Default" for an unknown name.</summary>
    public static int GetLayerValueFromName(string? layerName)
    {
        if (layerName is null) return 0;
        var current = names;
        int i = current.IndexOf(layerName);
        return i < 0 ? current.IndexOf(DefaultLayerName) : i;
    }

    public static bool Exists(string? layerName) => layerName is not null && names.Contains(layerName);
}
