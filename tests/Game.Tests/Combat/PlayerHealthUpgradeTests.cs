/*
 * Follows the player's health through the HEALTH upgrade: its starting value, upgrades taken while
 * damaged, saving across runs, a missing table and a removed controller. Host builds an economy
 * scene with a player and an enemy whose hit zone deals 30 damage, and Scene keeps hold of both
 * along with the health updates. Strike wears the player down, TryUpgrade raises the level, and
 * the assertions read the player's store. The SaveFolder carries progress from one host to the
 * next, so it must outlive both.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using TestSupport;
using Xunit;

namespace Game.Tests.Combat;

/// <summary>The player's dummy in a scene with the run's records and upgradables, its health tied to the HEALTH upgrade.</summary>
public class PlayerHealthUpgradeTests
{
    sealed class Scene
    {
        public readonly CombatLog Log = new();
        public CombatDummy Player, Enemy;
        public readonly List<float> Updates = new();
    }

    /// <summary>
    /// The scene is filled inside the callback that EconomyScene.Host runs, so Player and Enemy are
    /// null until this returns. A null configText leaves the shipped tables in use.
    /// </summary>
    static HeadlessHost Host(SaveFolder folder, Scene scene, string? configText = null)
    {
        var host = EconomyScene.Host(folder, configText, () =>
        {
            // A maximum of 1 matches no level of the table, so a later 100 can only have come from
            // the upgrade.
            scene.Player = CombatRigs.AddDummy("Player", Vector3.zero, maxHealth: 1f);
            // Listening starts after the dummy has its own maximum and before the upgrade is
            // attached, so the upgrade's first setting is recorded and the dummy's is not.
            scene.Player.HealthProvider.OnUpdated += scene.Updates.Add;
            CombatRigs.AddHealthUpgrade(scene.Player);
            scene.Enemy = CombatRigs.AddDummy("Enemy", new Vector3(0f, 0f, 2f), maxHealth: 50f, damage: 30f);
            // The enemy stands at z = 2 and is turned half round to face the player at the origin,
            // so that its hit zone reaches the player.
            scene.Enemy.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
            StrikeOnHit.Arm(scene.Enemy, scene.Log);
        });
        host.FrameStep = 0.02f;
        return host;
    }

    static Upgradable HealthUpgrade => EconomyScene.Upgradable(EAttributeCategory.SHIP, EUpgradable.HEALTH);

    /// <summary>
    /// Opens the hit zone for a single step, which lands one hit of 30. Switching it off again lets
    /// the next call land a fresh one, as in 100 to 70 to 40.
    /// </summary>
    static void Strike(HeadlessHost host, CombatDummy dummy)
    {
        dummy.HitZoneController!.SetActive(true);
        host.Step();
        dummy.HitZoneController.SetActive(false);
    }

    [Fact]
    public void The_player_starts_at_the_upgrade_value_and_an_upgrade_while_damaged_sets_maximum_and_current_to_the_new_value()
    {
        using var folder = new SaveFolder();
        var scene = new Scene();
        using var host = Host(folder, scene);

        // Level 0 of the shipped table.
        Assert.Equal(100f, scene.Player.HealthProvider.GetMaxHealth());
        Assert.Equal(100f, scene.Player.HealthProvider.GetCurHealth());
        Assert.Equal(new[] { 100f }, scene.Updates);

        Strike(host, scene.Enemy);
        Assert.Equal(70f, scene.Player.HealthProvider.GetCurHealth());
        Assert.Equal(70, scene.Player.Damagable.Health.CurHealthPerc);
        scene.Updates.Clear();

        Assert.True(HealthUpgrade.TryUpgrade(true));

        Assert.Equal(150f, scene.Player.HealthProvider.GetMaxHealth());
        // The upgrade refills the player instead of keeping the share; 70 percent of 150 would
        // have been 105.
        Assert.Equal(150f, scene.Player.HealthProvider.GetCurHealth());
        Assert.Equal(new[] { 150f }, scene.Updates);
        Assert.Contains("\"Level\": 1", folder.Read("UpgradableData"));

        Strike(host, scene.Enemy);
        Assert.Equal(120f, scene.Player.HealthProvider.GetCurHealth());
    }

    [Fact]
    public void A_gold_purchase_of_the_upgrade_refills_a_damaged_player_and_the_next_run_starts_at_the_bought_level()
    {
        using var folder = new SaveFolder();
        var first = new Scene();
        using (var host = Host(folder, first))
        {
            Strike(host, first.Enemy);
            Strike(host, first.Enemy);
            Assert.Equal(40f, first.Player.HealthProvider.GetCurHealth());

            // The gold has to be in hand before both purchases, which take the upgrade from level
            // 0 to level 2, worth 200.
            EconomyScene.Collect(10_000f);
            Assert.True(HealthUpgrade.TryUpgrade(false));
            Assert.True(HealthUpgrade.TryUpgrade(false));

            Assert.Equal(200f, first.Player.HealthProvider.GetCurHealth());
            Assert.Equal(200f, first.Player.HealthProvider.GetMaxHealth());
        }

        // The first host is disposed by now, so the second scene knows the bought level only from
        // the save folder.
        var second = new Scene();
        using var again = Host(folder, second);
        Assert.Equal(200f, second.Player.HealthProvider.GetMaxHealth());
        Assert.Equal(200f, second.Player.HealthProvider.GetCurHealth());
    }

    [Fact]
    public void Without_a_health_table_the_maximum_is_zero_reported_once_and_the_share_reads_zero()
    {
        using var folder = new SaveFolder();
        using var log = new LogCapture();
        var scene = new Scene();
        // An empty configuration has no HEALTH rows, so the upgrade's value reads 0 and becomes
        // the maximum.
        using var host = Host(folder, scene, configText: "{}");

        HealthUpgrade.TryUpgrade(true);

        Assert.Equal(0f, scene.Player.HealthProvider.GetMaxHealth());
        Assert.Equal(0, scene.Player.Damagable.Health.CurHealthPerc);
        // Single covers both the setting at start and the upgrade attempt, so a second report
        // would fail here.
        Assert.Single(log.Warnings, w => w == "Player HealthProvider: maximum health 0 is not positive");
    }

    [Fact]
    public void A_destroyed_controller_no_longer_follows_the_upgrade()
    {
        using var folder = new SaveFolder();
        var scene = new Scene();
        using var host = Host(folder, scene);
        Object.Destroy(scene.Player.GameObject.GetComponentInChildren<PlayerHealthUpgradeController>()!.gameObject);
        // Destroy takes effect at the end of the frame, so a step is needed before the upgrade;
        // otherwise the controller could still respond.
        host.Step();

        HealthUpgrade.TryUpgrade(true);

        Assert.Equal(100f, scene.Player.HealthProvider.GetMaxHealth());
    }
}
