/*
 * Checks the sea scenery, the ship's start and the camera shots against distances used in play.
 * Island checks work on flat distances from Flat, mostly taken to an island's shore by subtracting
 * its radius. The tests that load a level or create objects open a HeadlessHost first.
 */
using App.Scenes;
using Engine;
using Xunit;

namespace Game.Tests.World;

/// <summary>The scenery and the cameras in the units the gameplay numbers use.</summary>
public class WorldScaleTests
{
    const float ArenaRadius = 30f, LighthouseRing = 75f, AttackRadius = 10f;

    /// <summary>
    /// Drops the height, so islands and ship are compared on the sea plane alone.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.x - b.x, a.z - b.z).magnitude;

    [Fact]
    public void Every_island_holds_stations_and_a_battle_arena_round_it_meets_no_other_island()
    {
        var islands = SeaScenery.Islands;
        foreach (var a in islands)
        {
            Assert.InRange(a.Radius, 9f, 15f);
            // Measures from the centre of a to the near shore of b: centres 50 apart with a radius
            // of 15 leave 35, which clears the arena's 30.
            foreach (var b in islands)
                if (!ReferenceEquals(a.Name, b.Name))
                    Assert.True(Flat(a.Position, b.Position) - b.Radius > ArenaRadius, $"{b.Name} lies in the arena round {a.Name}");
        }
    }

    [Fact]
    public void The_ship_starts_on_open_water_beside_the_home_island_and_the_sea_holds_the_lighthouse_ring()
    {
        using var host = new HeadlessHost();
        var start = LevelLayout.Load(GameScenes.LevelSceneNames[0]).ShipStart;
        var home = SeaScenery.Islands[0];
        // Open water between ship and shore: 20 from the centre of an island of radius 12 gives 8.
        float gap = Flat(start, home.Position) - home.Radius;
        Assert.InRange(gap, 5f, 20f);
        foreach (var island in SeaScenery.Islands)
        {
            Assert.True(Flat(start, island.Position) - island.Radius > 5f, island.Name);
            Assert.True(Flat(SeaScenery.SeaCentre, island.Position) + island.Radius < SeaScenery.FogStart, $"{island.Name} is in the fog");
        }
        // Half the sea must exceed 150, so SeaSize must be above 300.
        Assert.True(SeaScenery.SeaSize / 2f > 2f * LighthouseRing);
    }

    [Theory]
    [InlineData(ECameraType.Game, AttackRadius)]
    [InlineData(ECameraType.Movement, AttackRadius)]
    [InlineData(ECameraType.MainMenu, AttackRadius)]
    public void The_sailing_shots_show_an_attacker_at_its_radius_on_either_side_of_the_ship(ECameraType type, float radius)
    {
        using var host = new HeadlessHost();
        var (offset, fieldOfView) = ShellRigs.Shot(type);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.transform.position = offset;
        // Aims the camera at the origin, which stands for the ship, so the two points lie 10 units
        // to its left and right.
        camera.transform.rotation = Quaternion.LookRotation(-offset);
        foreach (var side in new[] { -1f, 1f })
        {
            var p = camera.WorldToViewportPoint(new Vector3(side * radius, 0f, 0f));
            Assert.InRange(p.x, 0f, 1f);
            Assert.InRange(p.y, 0f, 1f);
        }
    }
}
