/*
 * Builds each level on top of a manager scene and measures where its stations stand on the home
 * island. Distances are taken in the horizontal plane from the island's centre, so a stack lying
 * farther out than its station's root means the station faces the sea. The built rig is read from
 * LevelSceneBuilder.LastBuilt, which is only meaningful once the level scene has loaded.
 */
using App.Scenes;
using Engine;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stations;

public class StationPlacementTests
{
    [Theory]
    [InlineData("TutorialLevel", 0)]
    [InlineData("Level1", 1)]
    [InlineData("Level2", 2)]
    [InlineData("Level3", 3)]
    public void Every_level_puts_its_three_stations_on_the_home_island_facing_the_sea_with_their_stacks_on_the_beach(string level, int index)
    {
        using var folder = new SaveFolder();
        using var host = new HeadlessHost(new HostOptions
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
        host.Step();
        // Index 1 is the level's place in the build list above. Loading it additively keeps the
        // managers of scene 0 alive beside it.
        SceneManager.LoadScene(1, LoadSceneMode.Additive);
        host.Step(2);
        var rig = LevelSceneBuilder.LastBuilt!;
        var home = GameObject.Find("Island Home")!.transform.position;
        var spot = System.Array.Find(SeaScenery.Islands, s => s.Name == "Island Home");

        Assert.Equal(3, rig.Stations.Count);
        foreach (var station in rig.Stations)
        {
            var root = station.Root.transform.position;
            var stack = station.Output.transform.position;
            float rootDistance = Flat(root - home), stackDistance = Flat(stack - home);
            Assert.InRange(rootDistance, 8f, spot.Radius - 2f);
            // With a root at 10, for example, the stack must lie between 11 and the island's
            // radius.
            Assert.InRange(stackDistance, rootDistance + 1f, spot.Radius);
            // The ship starts nearer the stations' side of the island than its far side.
            Assert.True(Flat(root - rig.Layout.ShipStart) < Flat(home - rig.Layout.ShipStart));
        }
    }

    /// <summary>
    /// Drops the height, so differences in ground level do not count.
    /// </summary>
    static float Flat(Vector3 v) => new Vector2(v.x, v.z).magnitude;
}
