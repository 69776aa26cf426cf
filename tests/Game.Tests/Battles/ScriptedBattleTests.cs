/*
 * Plays one whole battle against an island, from accepting the offer to closing the result screen,
 * and checks the order in which things happen. Listeners write the death task, the death event,
 * the win callback and the battle end into one shared list, while the frame loop records shell
 * muzzles and every change of health. After the kill, the test follows the delay before the
 * result, the payout, the restoring of both sides and the crate. The steps build on each other, so
 * their order matters.
 */
using System.Collections.Generic;
using System.Linq;
using CVFramework.TasksV2;
using Engine;
using Engine.IO;
using Xunit;

namespace Game.Tests.Battles;

/// <summary>A died task that notes when it ran.</summary>
public sealed class RecordingTask : CVTask
{
    /// <summary>
    /// The test sets this after adding the component; while it is null, running the task records
    /// nothing.
    /// </summary>
    public List<string>? Log;
    public string Name = "died task";

    public override ETaskStatus Execute(Component caller)
    {
        Log?.Add(Name);
        return ETaskStatus.Completed;
    }
}

public class ScriptedBattleTests
{
    [Fact]
    public void A_cannon_and_a_turret_sink_an_island_of_100_health_and_the_battle_settles()
    {
        var order = new List<string>();
        using var scene = new BattleScene(new BattleScene.Options
        {
            More = s =>
            {
                // Added next to the island's own died tasks while the scene is being set up, so
                // the executor runs it when the island dies.
                var task = s.Island.Damagable.DiedTaskExecutor.TaskCarrier.gameObject.AddComponent<RecordingTask>();
                task.Log = order;
            },
        });
        var host = scene.Host;
        var island = scene.Island;
        var cannon = scene.Weapons[0];
        var turret = scene.Weapons[1];
        // The expected firing order 0, 1, 2, 0 below depends on there being three muzzles.
        Assert.Equal(3, cannon.Muzzles.Length);

        var config = GameConfigManager.Instance!;
        // Damages come from the upgrade table at each weapon's current track, so the hit check
        // follows the table when it is retuned.
        float cannonDamage = config.GetAttributeWeaponUpgradeValues(EWeaponType.Cannon, cannon.Shooter.WeaponUpgradable!.UpgradableTrackData).Damage;
        float turretDamage = config.GetAttributeWeaponUpgradeValues(EWeaponType.Turret, turret.Shooter.WeaponUpgradable!.UpgradableTrackData).Damage;

        var healths = new List<float>();
        // Updates that repeat the last value are dropped, so each entry after the first is a real
        // change.
        island.Health.OnUpdated += h => { if (healths.Count == 0 || healths[^1] != h) healths.Add(h); };
        island.Damagable.OnDied += (_, _) => order.Add("OnDied");
        // Writes down money and status as they stand inside the callback, which shows that both
        // are set before the win is announced.
        BattleManager.OnBattleWinStatic = f => order.Add("win " + f.name + " earned " + scene.Manager.EarnedMoney + " status " + scene.Manager.BattleStatus);
        scene.Manager.OnBattleEnd += () => order.Add("end");

        // Each shell's muzzle index, read in the frame it is fired.
        var indices = new List<int>();
        var seen = new HashSet<BaseAmmo>();
        var shells = scene.Battles.Ammo.Cannonballs.Pool!;
        scene.AcceptOffer();
        Assert.True(island.Island.IsFighting);
        Assert.True(scene.Player.Ship.IsFighting);
        Assert.True(cannon.RangeCircle.IsShown);
        Assert.True(turret.RangeCircle.IsShown);

        // Ends at the kill, or after one minute of game time so that a battle without a winner
        // fails instead of hanging.
        for (int frame = 0; frame < 60 * 60 && island.Damagable.Health.CurHealth > 0f; frame++)
        {
            host.Step();
            foreach (var obj in shells.ActiveList)
            {
                var ball = obj.GetComponent<CannonballAmmo>()!;
                // Add returns true only for a shell not yet in the set, so each shot is recorded
                // once although it stays active for many frames.
                if (seen.Add(ball)) indices.Add(ball.BulletIndex);
            }
            // A shell handed out again is a new shot.
            seen.RemoveWhere(b => !b.IsInUse);
        }
        Assert.Equal(0f, island.Damagable.Health.CurHealth);
        // Four shots are the fewest that show the muzzle index wrapping from 2 back to 0.
        Assert.True(indices.Count >= 4);
        Assert.Equal(new[] { 0, 1, 2, 0 }, indices.Take(4));

        // Every step down is one hit of a table damage; the last one is clamped at 0.
        float previous = 100f;
        for (int i = 0; i < healths.Count; i++)
        {
            float lost = previous - healths[i];
            // The killing hit may take less than its full damage because health stops at 0, so it
            // only has an upper limit.
            if (healths[i] > 0f) Assert.True(Near(lost, cannonDamage) || Near(lost, turretDamage), $"a hit took {lost}");
            else Assert.True(lost <= System.Math.Max(cannonDamage, turretDamage) + 1e-3f);
            previous = healths[i];
        }
        Assert.Equal(0f, healths[^1]);

        Assert.Equal(new[] { "died task", "OnDied", "win Pirate Fort earned 150 status PlayerWin", "end" }, order.Take(4));
        // The reward is already stored in the preferences here, but is not paid out until the
        // result is closed.
        Assert.Equal(150, Preferences.GetInt(BattleManager.EarnedMoneyKey));
        Assert.False(island.Island.IsFighting);
        Assert.True(island.Unlockable.TrackData.IsUnlocked);
        Assert.False(island.OfferArea.gameObject.activeSelf);

        // The result shows 1.5 s after the death, not before.
        host.RunFor(1.4f);
        Assert.False(scene.Battles.Success.Prompt.IsDisplayed);
        host.RunFor(0.2f);
        Assert.True(scene.Battles.Success.Prompt.IsDisplayed);
        Assert.Equal("$150", scene.Battles.EarnedAmount.text);
        Assert.Equal(0, scene.Battles.Ammo.InUse);
        Assert.False(cannon.RangeCircle.IsShown);
        Assert.False(turret.RangeCircle.IsShown);
        Assert.NotNull(scene.Battles.Crates.SpawnedCrate);

        float goldBefore = scene.Gold;
        // What the world sees when it is told the screen closed: paid, reset and restored, the battle not yet cleared.
        string? atClose = null;
        // The string is built inside the event, because some of these values change again before
        // CloseResult returns.
        scene.Manager.OnBattleScreenClose += () => atClose = $"gold +{scene.Gold - goldBefore} earned {Preferences.GetInt(BattleManager.EarnedMoneyKey)} "
            + $"island {island.Health.GetCurHealth()} player {scene.Player.Health.GetCurHealth()} at {island.Root.transform.position} "
            + $"enemy {(scene.Manager.EnemyShip == null ? "none" : scene.Manager.EnemyShip.name)} status {scene.Manager.BattleStatus}";
        // Damages the player on purpose, so that the 100 expected at closing proves a restore.
        scene.Player.Health.SetCurHealth(40f);
        host.Step(30);
        scene.CloseResult(scene.Battles.Success);
        Assert.Equal($"gold +150 earned 0 island 100 player 100 at {BattleScene.IslandAhead} enemy Pirate Fort status PlayerWin", atClose);
        Assert.Equal(goldBefore + 150f, scene.Gold);
        Assert.Equal(0, Preferences.GetInt(BattleManager.EarnedMoneyKey));
        // Status and enemy, still set when the event was raised, are cleared by the time closing
        // has finished.
        Assert.Equal(EBattleStatus.None, scene.Manager.BattleStatus);
        Assert.Null(scene.Manager.EnemyShip);
        Assert.Equal(100f, island.Health.GetCurHealth());
        Assert.True(scene.Battles.Crates.SpawnedCrate!.IsCollecting);
        // The crate is still being collected when the screen closes and must be gone 2.2 s later.
        host.RunFor(2.2f);
        Assert.True(scene.Battles.Crates.SpawnedCrate == null);
    }

    /// <summary>
    /// Health differences carry float rounding, so damages are matched to within 0.001.
    /// </summary>
    static bool Near(float a, float b) => System.Math.Abs(a - b) < 1e-3f;
}
