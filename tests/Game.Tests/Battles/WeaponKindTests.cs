/*
 * Plays one battle per weapon kind and checks that hits on the island carry the damage the upgrade
 * table gives for that kind. Kinds pairs each weapon with an island position, and the test arms
 * the player with that weapon alone, gathers the damage of each hit through the island's event,
 * then compares it with the table and with the health left.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Game.Tests.Battles;

public class WeaponKindTests
{
    public static IEnumerable<object[]> Kinds()
    {
        // Mines go down behind the ship, so the island lies astern for the mine layer.
        yield return new object[] { EWeaponType.Turret, BattleScene.IslandAhead };
        yield return new object[] { EWeaponType.Cannon, BattleScene.IslandAhead };
        yield return new object[] { EWeaponType.FlameThrower, new Vector3(0f, 0f, 7.5f) };
        yield return new object[] { EWeaponType.GuidedMissile, BattleScene.IslandAhead };
        yield return new object[] { EWeaponType.Mine, new Vector3(0f, 0f, -7f) };
        yield return new object[] { EWeaponType.Mortar, BattleScene.IslandAhead };
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_weapon_kind_fires_and_hits_for_its_table_damage(EWeaponType kind, Vector3 island)
    {
        using var scene = new BattleScene(new BattleScene.Options
        {
            PlayerWeapons = new[] { kind },
            IslandHealth = 1000f,
            IslandPosition = island,
        });
        var weapon = scene.Weapons[0];
        var hits = new List<float>();
        scene.Island.Damagable.OnTookDamage += (info, _) => hits.Add(info.Damage);
        scene.AcceptOffer();
        // Allows up to 1200 frames for two hits.
        Assert.True(scene.Host.RunUntil(() => hits.Count >= 2, 60 * 20), kind + " did not hit twice");

        float damage = GameConfigManager.Instance!.GetAttributeWeaponUpgradeValues(kind, weapon.Shooter.WeaponUpgradable!.UpgradableTrackData).Damage;
        Assert.True(damage > 0f);
        Assert.All(hits, d => Assert.Equal(damage, d, 3));
        // Uses the real count, as more than two hits may have landed: three hits of 10 would leave
        // 970.
        Assert.Equal(1000f - damage * hits.Count, scene.Island.Health.GetCurHealth(), 2);
    }
}
