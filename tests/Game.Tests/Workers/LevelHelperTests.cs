/*
 * Checks for each level that helpers from an earlier hire appear again and that every station can
 * be reached from their spawn point in time. LevelHost starts a managers scene, adds the level on
 * top and leaves disposal to the caller. The test then asks the level's navigation graph for paths
 * and turns their length into walking time.
 */
using System.Linq;
using App.Scenes;
using Engine;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Workers;

public class LevelHelperTests
{
    static HeadlessHost LevelHost(SaveFolder folder, string level, int index)
    {
        var host = new HeadlessHost(new HostOptions
        {
            PersistentDataPath = folder.Path,
            BuildList = new SceneBuilder[]
            {
                new DelegateSceneBuilder("Managers", () =>
                {
                    ProgressionRigs.AddGameConfigManager();
                    ProgressionRigs.AddUserManager();
                    var currency = EconomyRigs.AddCurrency();
                    ProgressionRigs.AddUpgradableManager(currency.Controller);
                }),
                new LevelSceneBuilder(level, index),
            },
        });
        // The managers get a frame of their own before the level is loaded, and additive loading
        // keeps them alive beside it.
        host.Step();
        SceneManager.LoadScene(1, LoadSceneMode.Additive);
        host.Step(2);
        return host;
    }

    [Theory]
    [InlineData("TutorialLevel", 0)]
    [InlineData("Level1", 1)]
    [InlineData("Level2", 2)]
    [InlineData("Level3", 3)]
    public void Helpers_hired_earlier_appear_and_reach_every_stations_patch_within_the_stuck_limit(string level, int index)
    {
        using var folder = new SaveFolder();
        // Must be on disk before the host starts; level 1 of the hire stands for the three helpers
        // expected below.
        folder.Write("UpgradableData", "{\"Trackables\": [{\"TrackID\": \"helper_hire\", \"Level\": 1, \"Type\": \"HELPER_HIRE\", \"Category\": \"SHIP\"}]}");
        using var host = LevelHost(folder, level, index);
        host.Step(5);
        var rig = LevelSceneBuilder.LastBuilt!;
        Assert.Equal(3, rig.Helpers!.Spawned.Count);
        Assert.Equal(3, rig.Coins.Count);

        var graph = rig.NavGraph!;
        var spawn = rig.Helpers.SpawnTarget.position;
        var speed = rig.Layout.Helpers!.Settings.Speed;
        foreach (var station in rig.Stations)
        {
            // A station without a consumer yields null here, which the filter drops, so only
            // existing patches are tested.
            var patches = new[] { station.Producer.AiInteraction, station.Consumer == null ? null : station.Consumer.AiInteraction }.Where(a => a != null);
            foreach (var patch in patches)
            {
                var at = patch!.Collider.bounds.center;
                var path = graph.FindPath(spawn, at);
                Assert.False(path.error, station.Root.name);
                Assert.False(path.isPartial, station.Root.name);
                float length = 0f;
                for (int i = 1; i < path.vectorPath.Count; i++) length += Vector3.Distance(path.vectorPath[i - 1], path.vectorPath[i]);
                // Path length over speed gives seconds: at a speed of 3.5, a path may be just
                // under 35 units long.
                Assert.True(length / speed < 10f, station.Root.name + " " + length);
            }
        }
    }
}
