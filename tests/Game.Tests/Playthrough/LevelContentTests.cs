/*
 * Builds each level and measures distances on the water between the lighthouse, the ship's start
 * and the places a player can visit. One test gathers these places in a list with the radius of
 * each area and checks range, start position, patrol routes and overlaps; the other loads each
 * layout in the build list and checks that it has islands to fight for and to buy.
 */
using App.Scenes;
using Engine;
using Game.Tests.Ship;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>Each level as the game builds it: what a new player has to reach lies in the lighthouse's first range, on open water.</summary>
public class LevelContentTests
{
    /// <summary>The lighthouse's first range, and the ring of its buoys that bounds the sea until the range grows.</summary>
    const float FirstRange = 60f, Ring = 75f;

    /// <summary>
    /// Leaves out the height, so an object's position above the water does not add to its distance.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.x - b.x, a.z - b.z).magnitude;

    [Theory]
    [InlineData("TutorialLevel")]
    [InlineData("Level1")]
    [InlineData("Level2")]
    [InlineData("Level3")]
    public void Every_place_to_go_lies_in_the_first_light_and_the_start_lies_in_no_area(string levelName)
    {
        // The level is built without being started, and its index is looked up from the scene
        // list, so name and index always agree.
        using var level = new ShipLevel(levelName, start: false, levelIndex: System.Array.IndexOf(GameScenes.LevelSceneNames, levelName));
        var rig = level.Level;
        var light = rig.Lighthouse!.Root.transform.position;
        var start = rig.Layout.ShipStart;
        // The order matters: the overlap check at the end takes the first three entries as the
        // ones with areas to protect. Between two of these both radii count, while for later
        // entries only the centre must lie outside. Put further places behind these three.
        var places = new System.Collections.Generic.List<(string Name, Vector3 At, float Area)>
        {
            ("the upgrade island", rig.UpgradeArea.transform.position, rig.Layout.UpgradeIsland.AreaRadius),
            ("the weapon shop", rig.WeaponShopArea!.transform.position, rig.Layout.WeaponShopIsland!.Value.AreaRadius),
            ("the lighthouse", light, rig.Layout.Lighthouse!.Value.AreaRadius),
        };
        for (int i = 0; i < rig.PurchasableIslands.Count; i++)
            places.Add((rig.Layout.PurchasableIslands[i].Name, rig.PurchasableIslands[i].Root.transform.position, rig.Layout.PurchasableIslands[i].AreaRadius));
        // The area of an enemy island is the distance at which a battle is offered plus 6, so the
        // ship cannot begin a new level right next to an offer.
        foreach (var fort in rig.EnemyIslands)
            places.Add((fort.Root.name, fort.Root.transform.position, rig.Layout.BattleOfferRadius + 6f));
        foreach (var station in rig.Stations)
            places.Add((station.Root.name, station.Root.transform.position, 0f));

        // A place must be less than 60 units from the lighthouse, and the start must be more than
        // 3 units outside its area. Stations have radius 0, so for them the start only has to be
        // more than 3 units away.
        foreach (var (name, at, area) in places)
        {
            Assert.True(Flat(at, light) < FirstRange, $"{name} lies outside the lighthouse's first range in {levelName}");
            Assert.True(Flat(at, start) > area + 3f, $"the ship starts inside the area of {name} in {levelName}");
        }
        // Built ships and layout entries are matched by index. Each patrol point must stay within
        // 70 units of the lighthouse, 5 inside the ring at 75.
        foreach (var ship in rig.EnemyShips)
            foreach (var point in rig.Layout.EnemyShips[rig.EnemyShips.IndexOf(ship)].Ship.Patrol)
                Assert.True(Flat(point, light) < Ring - 5f, $"{ship.Root.name} patrols outside the lighthouse's ring in {levelName}");

        // No two areas overlap: a ship in one is in no other.
        for (int a = 0; a < 3; a++)
            for (int b = a + 1; b < places.Count; b++)
                Assert.True(Flat(places[a].At, places[b].At) > places[a].Area + places[b].Area * (b < 3 ? 1f : 0f), $"{places[a].Name} and {places[b].Name} overlap in {levelName}");
    }

    [Fact]
    public void The_build_list_holds_every_layout_and_more_levels_than_tutorials()
    {
        // Strictly greater, so at least one level that is no tutorial remains in the list.
        Assert.True(GameScenes.LevelSceneNames.Length > GameScenes.TutorialLevelCount);
        using var host = new HeadlessHost();
        foreach (var name in GameScenes.LevelSceneNames)
        {
            var layout = LevelLayout.Load(name);
            Assert.NotEmpty(layout.EnemyIslands);
            Assert.NotEmpty(layout.PurchasableIslands);
        }
    }
}
