using System;
using Engine;
using Engine.Json;

namespace App.Scenes;

/// <summary>
/// A level's layout as the designer wrote it in "Levels/&lt;scene name&gt;.json": where the ship starts and where
/// the upgrade island lies. Positions are [x, y, z] arrays.
/// </summary>
public sealed class LevelLayout
{
    public const string Folder = "Levels/";

    /// <summary>An island of the layout: its name, centre, shore radius and the radius of its area.</summary>
    public readonly record struct IslandEntry(string Name, Vector3 Position, float Radius, float AreaRadius);

    public Vector3 ShipStart { get; init; }

    /// <summary>The ship's heading at the start, in degrees of yaw.</summary>
    public float ShipHeading { get; init; }

    public IslandEntry UpgradeIsland { get; init; }

    /// <summary>The level's stations and the ship's carrying numbers; none when the layout has no "Stations".</summary>
    public StationLayout? Stations { get; init; }

    /// <summary>Reads the layout of a level scene; a missing or broken file is a build error of the game.</summary>
    public static LevelLayout Load(string sceneName)
    {
        string path = Folder + sceneName;
        var text = Resources.LoadText(path) ?? throw new InvalidOperationException($"The level layout {path}.json is missing.");
        var root = JSONNode.Parse(text)?.AsObject ?? throw new InvalidOperationException($"The level layout {path}.json is not a JSON object.");
        return Parse(root);
    }

    public static LevelLayout Parse(JSONObject root) => new()
    {
        ShipStart = ReadVector(root.GetArray("ShipStart")),
        ShipHeading = root.GetFloat("ShipHeading"),
        UpgradeIsland = ReadIsland(root.GetObject("UpgradeIsland")),
        Stations = StationLayout.Parse(root.GetObject("Stations")),
    };

    static IslandEntry ReadIsland(JSONObject? island)
    {
        if (island == null) throw new InvalidOperationException("The level layout has no UpgradeIsland.");
        return new IslandEntry(island.GetString("Name", "Island"), ReadVector(island.GetArray("Position")), island.GetFloat("Radius"), island.GetFloat("AreaRadius"));
    }

    static Vector3 ReadVector(JSONArray? array)
    {
        if (array == null || array.Count != 3) throw new InvalidOperationException("A level layout position is not an [x, y, z] array.");
        return new Vector3(array[0].AsFloat, array[1].AsFloat, array[2].AsFloat);
    }
}
