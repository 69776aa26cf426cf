/*
 * Builds the small island world in which the helper tests run and gives them short ways to the
 * hire, the helpers, their movement and their state. The constructor prepares the save and the
 * random seed, then creates stations, navigation graph and spawner while the host builds its
 * scene. Afterwards a test hires through Hire and drives time itself through Host.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Tests.Support;

namespace Game.Tests.Workers;

/// <summary>
/// The manager scene's records and currency with a paper mill, a folder press and (optionally) a money automat in
/// a row on one island, built by the game's rigs, the islands' navigation graph and the helper spawner; a boat moored
/// between the press and the automat takes folders across and has the notes credited. A seeded run at 60 frames per second.
/// </summary>
public sealed class WorkerScene : IDisposable
{
    public const float Dt = 1f / 60f;
    public static readonly Vector3 IslandCentre = new(0f, 0.6f, -1f);
    public const float IslandRadius = 9f;

    public readonly SaveFolder Folder;
    readonly bool _ownsFolder;
    public HeadlessHost Host = null!;
    public HelperSpawner Spawner = null!;
    public StationRig Mill = null!, Press = null!;
    public StationRig? Automat;
    public CarrierRig? Boat;
    /// <summary>
    /// A field initialiser runs before the constructor body, so messages logged while the scene is
    /// being built are captured too.
    /// </summary>
    readonly TestSupport.LogCapture _log = new();

    public List<string> Log => _log.Infos;

    public static HelperRigs.HelperSettings Settings(float speed, bool folders) =>
        new(speed, 0.5f, 1f, new StationRigs.CarrierSettings(0.2f, 0.2f, 4, 1.2f), folders);

    public WorkerScene(SaveFolder? folder = null, bool withAutomat = true, float speed = 3.5f, bool folders = false, string? gold = null, int seed = 1234,
        StationRigs.StationSettings? press = null)
    {
        // Only a folder created here is deleted on disposal; one passed in belongs to the caller,
        // who can open a second scene on it.
        _ownsFolder = folder == null;
        Folder = folder ?? new SaveFolder();
        // With null the currency file is left as it is, which a restart on the same folder relies
        // on.
        if (gold != null) Folder.Write("CurrencyInventoryData", "{\"Trackables\": [{\"TrackID\": \"Gold\", \"Count\": " + gold + "}]}");
        // Seeded before the host builds anything, so random draws made during the build already
        // follow the seed.
        CVFramework.Utilities.Utilities.Seed(seed);
        Host = EconomyScene.Host(Folder, more: () =>
        {
            var pools = StationRigs.AddResourcePools(5f);
            Mill = StationRigs.AddPaperStation("Paper Mill", new Vector3(-6f, 0.6f, 0f), 0f, new StationRigs.StationSettings(5, 0.5f));
            Press = StationRigs.AddFolderStation("Folder Press", new Vector3(0f, 0.6f, 0f), 0f, press ?? new StationRigs.StationSettings(6, 1f, 10, 2));
            // The graph is built from these positions, so the stations must exist first, and the
            // automat is listed only when it is present.
            var stations = new List<Vector3> { Mill.Root.transform.position, Press.Root.transform.position };
            if (withAutomat)
            {
                Automat = StationRigs.AddMoneyStation("Money Automat", new Vector3(3.8f, 0.6f, 0f), 0f, new StationRigs.StationSettings(12, 1f, 8, 1));
                stations.Add(Automat.Root.transform.position);
                var boat = new GameObject("Boat");
                boat.transform.position = new Vector3(2.3f, 0f, -1.55f);
                Boat = StationRigs.AddCarrier(boat.transform, 0.6f, new StationRigs.CarrierSettings(0.2f, 0.2f, 8, 2.5f), null!);
            }
            var areas = new[] { new HelperRigs.WalkArea(IslandCentre, IslandRadius) };
            HelperRigs.BuildGraph(areas, stations);
            Spawner = HelperRigs.AddSpawner(new Vector3(0f, 0.6f, -5f), 0f, pools, Settings(speed, folders), null!, areas,
                new Color(0.9f, 0.3f, 0.3f), new Color(0.3f, 0.5f, 0.9f));
        });
        Host.FrameStep = Dt;
    }

    public Upgradable Hire => Spawner.HelperHireUpgradable;

    public List<AIHelper> Helpers => Spawner.Spawned;

    public static AIMovementBehaviour Movement(AIHelper helper) => helper.GetComponent<AIMovementBehaviour>()!;

    public static AIHelperFSMController.EState StateOf(AIHelper helper) =>
        helper.GetComponentInChildren<AIHelperFSM>()!.GetCurStateID();

    public void Dispose()
    {
        // The folder goes last, once the host that was started on it has been disposed.
        _log.Dispose();
        Host.Dispose();
        if (_ownsFolder) Folder.Dispose();
    }
}
