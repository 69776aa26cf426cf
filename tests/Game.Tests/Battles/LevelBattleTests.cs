/*
 * Builds three levels by name and compares what stands in each with its layout: the number of
 * enemies, and each island's place and health. It also checks the state before any battle, with
 * the arena hidden and the weapon slots empty.
 */
using App.Scenes;
using Game.Tests.Ship;
using Xunit;

namespace Game.Tests.Battles;

public class LevelBattleTests
{
    [Theory]
    [InlineData("TutorialLevel")]
    [InlineData("Level1")]
    [InlineData("Level3")]
    public void A_level_places_its_layouts_enemies_and_a_ring_arena_of_50_capsules(string levelName)
    {
        using var level = new ShipLevel(levelName);
        var rig = level.Level;
        var layout = rig.Layout;
        Assert.Equal(layout.EnemyIslands.Length, rig.EnemyIslands.Count);
        Assert.Equal(layout.EnemyShips.Length, rig.EnemyShips.Count);
        // Islands are matched by index, so a level has to build them in the order of its layout.
        for (int i = 0; i < rig.EnemyIslands.Count; i++)
        {
            Assert.Equal(layout.EnemyIslands[i].Position, rig.EnemyIslands[i].Root.transform.position);
            Assert.Equal(layout.EnemyIslands[i].Health, rig.EnemyIslands[i].Health.GetMaxHealth());
        }
        // The battle hub must hold the very same ship object as the level, not an equal one.
        Assert.Same(rig.PlayerCombat.Ship, rig.Battles.PlayerShip);
        Assert.Equal(50, rig.Combat.Ring.ColliderHolder.childCount);
        Assert.False(rig.Combat.Arena.gameObject.activeSelf);
        // The ship's weapons live in its slots, which the weapon shop fills; a new save has none mounted.
        Assert.NotEmpty(rig.WeaponSlots);
        Assert.All(rig.WeaponSlots, s => Assert.Equal(0, s.InstantiatedWeapons.childCount));
    }
}
