using System;
using System.Collections.Generic;
using Engine;
using Engine.Json;

namespace App.Scenes;

/// <summary>
/// The stations of a level's layout ("Stations" in the layout file): the island they stand on (a scenery island by
/// its name, or an island of their own at "Position" with "Radius"), the worth of a money note, the ship's carrying
/// numbers and each station with its place on the island and its numbers.
/// </summary>
public sealed class StationLayout
{
    public readonly record struct StationEntry(StationRigs.EStationKind Kind, string Name, Vector3 Offset, float Heading, StationRigs.StationSettings Settings);

    public LevelLayout.IslandEntry Island { get; init; }

    public float NoteWorth { get; init; }

    public StationRigs.CarrierSettings Carrier { get; init; }

    public IReadOnlyList<StationEntry> Stations { get; init; } = Array.Empty<StationEntry>();

    public static StationLayout? Parse(JSONObject? root)
    {
        if (root == null) return null;
        var island = root.GetObject("Island") ?? throw new InvalidOperationException("The level layout's Stations have no Island.");
        var carrier = root.GetObject("Carrier") ?? throw new InvalidOperationException("The level layout's Stations have no Carrier.");
        var list = new List<StationEntry>();
        var entries = root.GetArray("List");
        if (entries != null)
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i].AsObject ?? throw new InvalidOperationException($"Station {i} of the level layout is not an object.");
                var kindText = e.GetString("Kind", "");
                if (!Enum.TryParse<StationRigs.EStationKind>(kindText, out var kind))
                    throw new InvalidOperationException($"Station {i} of the level layout has no known Kind (\"{kindText}\").");
                list.Add(new StationEntry(kind, e.GetString("Name", kind + " Station"), Vector(e.GetArray("Offset")), e.GetFloat("Heading"),
                    new StationRigs.StationSettings((int)e.GetFloat("Capacity"), e.GetFloat("Delay"), (int)e.GetFloat("InputLimit"), (int)e.GetFloat("AmountNeeded"))));
            }
        return new StationLayout
        {
            Island = new LevelLayout.IslandEntry(island.GetString("Name", "Station Island"),
                island.GetArray("Position") == null ? Vector3.zero : Vector(island.GetArray("Position")), island.GetFloat("Radius"), 0f),
            NoteWorth = root.GetFloat("NoteWorth"),
            Carrier = new StationRigs.CarrierSettings(carrier.GetFloat("LoadDelay"), carrier.GetFloat("UnloadDelay"), (int)carrier.GetFloat("LoadCapacity"),
                carrier.GetFloat("ViewRadius")),
            Stations = list,
        };
    }

    static Vector3 Vector(JSONArray? array)
    {
        if (array == null || array.Count != 3) throw new InvalidOperationException("A station position is not an [x, y, z] array.");
        return new Vector3(array[0].AsFloat, array[1].AsFloat, array[2].AsFloat);
    }
}
