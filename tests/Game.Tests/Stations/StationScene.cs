using System;
using Engine;
using Game.Tests.Support;

namespace Game.Tests.Stations;

/// <summary>
/// The manager scene's records and currency path with the item pools and stations built by the game's station
/// rigs, at 60 frames per second. Stations stand on the x axis facing -z, so their stacks lie at z = -1.55; a
/// carrier (an empty boat with the ship's carrier rig) can be put where it sees some of them.
/// </summary>
public sealed class StationScene : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly SaveFolder Folder = new();
    public HeadlessHost Host = null!;

    public StationRig? Paper, Press, Automat;
    public CarrierRig? Carrier;
    public Transform? Boat;

    /// <param name="build">Adds the stations and carriers, after the pools.</param>
    public StationScene(Action<StationScene> build, float noteWorth = 5f, string? goldSeed = null)
    {
        if (goldSeed != null) Folder.Write("CurrencyInventoryData", "{\"Trackables\": [{\"TrackID\": \"Gold\", \"Count\": " + goldSeed + "}]}");
        Host = EconomyScene.Host(Folder, more: () =>
        {
            StationRigs.AddResourcePools(noteWorth);
            build(this);
        });
        Host.FrameStep = Dt;
    }

    public static StationRigs.StationSettings PaperSettings => new(5, 0.5f);

    public static StationRigs.StationSettings PressSettings => new(6, 1f, 10, 2);

    public static StationRigs.StationSettings AutomatSettings => new(12, 1f, 8, 1);

    public static readonly StationRigs.CarrierSettings CarrierSettings = new(0.2f, 0.2f, 8, 2.5f);

    /// <summary>A boat with the carrier rig at <paramref name="position"/>; its load sits 0.6 above the water.</summary>
    public CarrierRig AddCarrier(Vector3 position, StationRigs.CarrierSettings? settings = null)
    {
        var boat = new GameObject("Boat");
        boat.transform.position = position;
        Boat = boat.transform;
        // The collector is found when the first note arrives: the scene is still being built here.
        Carrier = StationRigs.AddCarrier(boat.transform, 0.6f, settings ?? CarrierSettings, null!);
        return Carrier;
    }

    /// <summary>Frames a per-frame routine waits between two actions at delay <paramref name="delay"/>: the elapsed float sum must pass it.</summary>
    public static int FramesPerTick(float delay)
    {
        float elapsed = 0f;
        int frames = 0;
        do
        {
            elapsed += Dt;
            frames++;
        } while (!(elapsed > delay));
        return frames;
    }

    public void Dispose()
    {
        Host.Dispose();
        Folder.Dispose();
    }
}
