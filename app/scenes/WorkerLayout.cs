using System;
using System.Collections.Generic;
using Engine;
using Engine.Json;

namespace App.Scenes;

/// <summary>
/// The helpers of a level's layout ("Helpers" in the layout file): where hired helpers appear on the station
/// island (an offset from its centre, turned with the island), how they walk and carry, and the island's walkable
/// tops (rings round its centre, each with the height helpers stand at).
/// </summary>
public sealed class HelperLayout
{
    public readonly record struct Top(float Radius, float Height);

    public Vector3 SpawnOffset { get; init; }
    public float Heading { get; init; }
    public HelperRigs.HelperSettings Settings { get; init; }
    public IReadOnlyList<Top> Tops { get; init; } = Array.Empty<Top>();
    public int Templates { get; init; }

    public static HelperLayout? Parse(JSONObject? root)
    {
        if (root == null) return null;
        var tops = new List<Top>();
        var list = root.GetArray("Tops");
        if (list != null)
            for (int i = 0; i < list.Count; i++)
            {
                var top = list[i].AsObject ?? throw new InvalidOperationException($"Helper top {i} of the level layout is not an object.");
                tops.Add(new Top(top.GetFloat("Radius"), top.GetFloat("Height")));
            }
        return new HelperLayout
        {
            SpawnOffset = LayoutVectors.Read(root.GetArray("SpawnOffset")),
            Heading = root.GetFloat("Heading"),
            Settings = new HelperRigs.HelperSettings(root.GetFloat("Speed"), root.GetFloat("IdleDelay"), root.GetFloat("PollDelay"),
                new StationRigs.CarrierSettings(root.GetFloat("LoadDelay"), root.GetFloat("UnloadDelay"), (int)root.GetFloat("LoadCapacity"), root.GetFloat("ViewRadius"))),
            Tops = tops,
            Templates = Math.Max(1, (int)root.GetFloat("Templates")),
        };
    }
}

/// <summary>The coins of a level's layout ("Coins"): a coin's worth, the ship's coin view and where coins lie from the start.</summary>
public sealed class CoinLayout
{
    public float Worth { get; init; }
    public float ViewRadius { get; init; }
    public IReadOnlyList<Vector3> Spots { get; init; } = Array.Empty<Vector3>();

    public static CoinLayout? Parse(JSONObject? root)
    {
        if (root == null) return null;
        var spots = new List<Vector3>();
        var list = root.GetArray("Spots");
        if (list != null)
            for (int i = 0; i < list.Count; i++) spots.Add(LayoutVectors.Read(list[i].AsArray));
        return new CoinLayout { Worth = root.GetFloat("Worth"), ViewRadius = root.GetFloat("ViewRadius"), Spots = spots };
    }
}

static class LayoutVectors
{
    public static Vector3 Read(JSONArray? array)
    {
        if (array == null || array.Count != 3) throw new InvalidOperationException("A level layout position is not an [x, y, z] array.");
        return new Vector3(array[0].AsFloat, array[1].AsFloat, array[2].AsFloat);
    }
}
