/*
 * Covers edge cases of battles: deaths outside and inside a battle, weapon timing, reused mines,
 * the range circle, steering and respawning. Each test builds its own BattleScene, and many call a
 * task, shooter or event directly to reach a state that ordinary play would reach late or seldom.
 * Timing checks rely on the scene's fixed 60 frames per second. Objects are destroyed at the end
 * of a frame, so tests step the host before they look for the effect.
 */
using System.Collections.Generic;
using System.Linq;
using CVFramework.Utilities;
using Engine;
using Xunit;

namespace Game.Tests.Battles;

/// <summary>The faults of the first design, each built the sound way.</summary>
public class MendTests
{
    [Fact]
    public void The_players_death_outside_a_battle_runs_no_battle_death()
    {
        using var scene = new BattleScene();
        Fightable? failed = null;
        BattleManager.OnBattleFailStatic = f => failed = f;
        int ends = 0;
        scene.Manager.OnBattleEnd += () => ends++;
        // The blow of 1000 comes from a dealer put on the island itself, so an enemy kills the
        // player although no battle was accepted.
        var killer = scene.Island.Root.AddComponent<DamageDealer>();
        Assert.True(killer.TryDealDamage(scene.Player.Damagable, new BasicDamageProvider.DamageInfo(0, 1000f), out _));
        Assert.True(scene.Player.Damagable.IsDead);
        scene.Host.RunFor(2f);
        Assert.Equal(EBattleStatus.None, scene.Manager.BattleStatus);
        Assert.Null(failed);
        Assert.Equal(0, ends);
        Assert.False(scene.Battles.Fail.Prompt.IsDisplayed);
        // The delegate is static and outlives the scene, so it would go on calling this test's
        // handler in later tests.
        BattleManager.OnBattleFailStatic = null;
    }

    [Fact]
    public void A_lost_battle_puts_the_ship_back_at_the_start_with_the_maximum_health_it_has_now()
    {
        using var scene = new BattleScene(new BattleScene.Options
        {
            PlayerWeapons = System.Array.Empty<EWeaponType>(),
            IslandHealth = 100000f,
            IslandWeapons = new[] { EWeaponType.Turret, EWeaponType.Cannon, EWeaponType.Mortar },
        });
        var start = scene.Ship.Root.transform.position;
        // A HEALTH upgrade bought during the level raises the maximum to 150.
        var health = UpgradableManager.Instance!.GetUpgradable(EAttributeCategory.SHIP, EUpgradable.HEALTH)!;
        Assert.True(health.TryUpgrade(true));
        Assert.Equal(150f, scene.Player.Health.GetMaxHealth());
        // The died task still remembers 100 from before the upgrade. Restoring that value would
        // leave the ship at 100 of 150, which the health check after the result screen would
        // catch.
        Assert.Equal(100f, scene.Player.DiedTask.InitialHealth);

        scene.AcceptOffer();
        // Without this shift the ship might never leave its start, and the position check at the
        // end would prove nothing.
        scene.Ship.Root.transform.position = start + new Vector3(1.5f, 0f, 0f);
        Assert.True(scene.Host.RunUntil(() => scene.Manager.BattleStatus == EBattleStatus.EnemyWin, 60 * 60));
        Assert.True(scene.Host.RunUntil(() => scene.Battles.Fail.Prompt.IsDisplayed, 200));
        scene.Host.Step(30);
        // Read just before the click, so the comparison shows that closing the fail screen neither
        // gives nor takes gold.
        float gold = scene.Gold;
        scene.CloseResult(scene.Battles.Fail);
        Assert.Equal(gold, scene.Gold);
        Assert.Equal(150f, scene.Player.Health.GetCurHealth());
        Assert.Equal(start, scene.Ship.Root.transform.position);
        Assert.Equal(100000f, scene.Island.Health.GetCurHealth());
        Assert.Equal(EBattleStatus.None, scene.Manager.BattleStatus);
    }

    [Fact]
    public void A_point_behind_the_camera_is_off_screen()
    {
        using var scene = new BattleScene(new BattleScene.Options
        {
            More = s => s.EnemyShips.Add(CombatRigs.AddEnemyShip(new CombatRigs.EnemyShipSpec("Pirate", new Vector3(20f, 0f, 0f), 0f,
                System.Array.Empty<Vector3>(), 100, 10, false, false, System.Array.Empty<EWeaponType>()), 6f)),
        });
        var task = scene.EnemyShips[0].DiedTask;
        var camera = Camera.main!;
        // Both points lie on the camera's view axis, 10 units to either side, so on screen they
        // fall on the same spot and differ only in depth.
        var ahead = camera.transform.position + camera.transform.forward * 10f;
        var behind = camera.transform.position - camera.transform.forward * 10f;
        Assert.True(task.IsOnScreen(ahead));
        // Mirrored by the projection, the point behind lands inside the screen rectangle; its depth gives it away.
        var mirrored = camera.WorldToScreenPoint(behind);
        Assert.True(mirrored.z <= 0f);
        Assert.False(task.IsOnScreen(behind));
    }

    [Fact]
    public void Each_turret_keeps_its_own_waits()
    {
        using var scene = new BattleScene(new BattleScene.Options
        {
            PlayerWeapons = new[] { EWeaponType.Turret, EWeaponType.Turret },
            IslandHealth = 100000f,
        });
        var fast = (TurretShootBehaviour)scene.Weapons[0].Shooter;
        var slow = (TurretShootBehaviour)scene.Weapons[1].Shooter;
        // The two values differ on purpose: if the turrets shared one setting, the later 0.4 would
        // rule both and the fast gap would be 24 frames too.
        fast.BarrelWait = 0.05f;
        slow.BarrelWait = 0.4f;
        var shots = new List<(int Frame, Vector3 From)>();
        var pool = scene.Battles.Ammo.Bullets.Pool!;
        // Holds the bullets already counted in their present flight. Each is noted on the first
        // frame it is seen, and forgotten once it is no longer in use, so that a pooled copy fired
        // again counts as a new shot.
        var seen = new HashSet<BaseAmmo>();
        scene.AcceptOffer();
        for (int i = 0; i < 120; i++)
        {
            foreach (var bullet in pool.ActiveList.Select(o => o.GetComponent<TurretBulletAmmo>()!))
                if (seen.Add(bullet)) shots.Add((scene.Host.FrameCount, bullet.transform.position));
            seen.RemoveWhere(b => !b.IsInUse);
            scene.Host.Step();
        }
        // Shots are told apart by place: the turrets stand at z 0.8 and -0.4, 1.2 apart, so a
        // bullet first seen within 0.8 of a slow muzzle is counted as slow and the rest as fast.
        var slowMuzzles = scene.Weapons[1].Muzzles;
        // The slow turret's two barrels fire 0.4 s apart (24 frames); the fast one's 3 frames apart.
        var slowShots = shots.Where(s => slowMuzzles.Any(m => (m.position - s.From).magnitude < 0.8f)).ToList();
        var fastShots = shots.Except(slowShots).ToList();
        Assert.True(slowShots.Count >= 2 && fastShots.Count >= 2);
        // At 60 frames per second 0.4 s is 24 frames and 0.05 s is 3; the ranges leave room for
        // rounding to whole frames.
        Assert.InRange(slowShots[1].Frame - slowShots[0].Frame, 23, 26);
        Assert.InRange(fastShots[1].Frame - fastShots[0].Frame, 2, 5);
    }

    [Fact]
    public void A_flame_thrower_stopped_before_it_started_does_nothing()
    {
        using var scene = new BattleScene(new BattleScene.Options { PlayerWeapons = new[] { EWeaponType.FlameThrower } });
        var log = new List<string>();
        var weapon = scene.Weapons[0];
        var carrier = new GameObject("Stopped Tasks");
        carrier.AddComponent<RecordingTask>().Log = log;
        // Points the stop event at a carrier with just the recording task, so that the log shows
        // how often stopping ran its tasks.
        weapon.Weapon.OnShootStopped.TaskCarrier = carrier.transform;
        weapon.Shooter.StopShooting(null);
        Assert.Empty(log);
        Assert.Equal(0, scene.Battles.Ammo.InUse);

        // A target without health left stops the burning by itself; a missing target does too.
        scene.AcceptOffer();
        Assert.True(scene.Host.RunUntil(() => weapon.Shooter.IsShooting, 120));
        // Health is set directly rather than by a hit, so the thrower has to notice the empty
        // target by itself.
        scene.Island.Damagable.Health.SetHealth(0f);
        scene.Host.RunFor(0.5f);
        Assert.False(weapon.Shooter.IsShooting);
        // Exactly one entry: the early stop ran no tasks, and the real one ran them once.
        Assert.Equal(new[] { "died task" }, log);
        Assert.Equal(0, scene.Battles.Ammo.Flames.Pool!.ActiveList.Count);
    }

    [Fact]
    public void A_mine_layer_started_twice_runs_one_routine_and_an_old_timer_leaves_a_reused_mine_alone()
    {
        using var scene = new BattleScene(new BattleScene.Options
        {
            PlayerWeapons = new[] { EWeaponType.Mine },
            IslandPosition = new Vector3(0f, 0f, 20f),
        });
        var layer = scene.Weapons[0].Shooter;
        var pool = scene.Battles.Ammo.Mines.Pool!;
        scene.Host.Step(2);
        layer.StartShooting(null, scene.Player.Weapons);
        layer.StartShooting(null, scene.Player.Weapons);
        // Each start lays a mine at once, which makes two. A second routine left running would add
        // two per interval and give 4 instead of 3.
        Assert.Equal(2, pool.ActiveList.Count);
        // One fire interval later one more mine, not two.
        scene.Host.RunFor(layer.WaitInterval + 0.05f);
        Assert.Equal(3, pool.ActiveList.Count);
        layer.StopShooting(null);

        var first = pool.ActiveList[0].GetComponent<MineAmmo>()!;
        Assert.True(scene.Host.RunUntil(() => first.HasLanded, 300));
        // Returned early, then thrown again: the first throw's timer must not take it back.
        first.ReturnToPool();
        scene.Host.Step();
        // Pushing a mine back changes ActiveList, so the loop walks over a copy of it.
        foreach (var o in pool.ActiveList.ToArray()) o.Push();
        scene.Host.Step();
        // The pool hands out the copy free longest first: the others are taken aside so that this mine comes next.
        while (pool.DeactiveList[0].GetComponent<MineAmmo>() != first) pool.TryPopPoolObject();
        int aside = pool.ActiveList.Count;
        // Starting lays one mine at once, and stopping straight away keeps the routine from adding
        // another, so the count rises by exactly one.
        layer.StartShooting(null, scene.Player.Weapons);
        layer.StopShooting(null);
        Assert.Equal(aside + 1, pool.ActiveList.Count);
        var again = pool.ActiveList[^1].GetComponent<MineAmmo>()!;
        Assert.Same(first, again);
        scene.Host.RunUntil(() => again.HasLanded, 300);
        Assert.True(again.HasLanded, $"in use {again.IsInUse} hit {again.IsHit} at {again.transform.position} active {again.gameObject.activeInHierarchy} tweens {Tween.TweensOf(again.transform).Count}");
        // Checks on both sides of the new timer, counted from the landing: one second before its
        // end the mine must still be in use, and 1.2 s later, 0.2 s past the end, it must be gone.
        // The first throw's timer, if still alive, would have taken it away earlier.
        scene.Host.RunFor(first.DisableTime - 1f);
        Assert.True(again.IsInUse);
        scene.Host.RunFor(1.2f);
        Assert.False(again.IsInUse);
    }

    [Fact]
    public void The_range_circle_follows_its_weapon_and_goes_with_it()
    {
        using var scene = new BattleScene(new BattleScene.Options { PlayerWeapons = new[] { EWeaponType.Turret } });
        var weapon = scene.Weapons[0];
        var circle = weapon.RangeCircle;
        // The circle has no parent, so neither the ship's movement nor the weapon's destruction
        // reaches it through the hierarchy; both have to be passed on to it.
        Assert.Null(circle.transform.parent);
        scene.Ship.Root.transform.position += new Vector3(3f, 0f, 0f);
        scene.Host.Step();
        Assert.Equal(weapon.Root.transform.position.x, circle.transform.position.x, 3);
        Engine.Object.Destroy(weapon.Root);
        scene.Host.Step(2);
        // A destroyed engine object compares equal to null even though the variable still holds a
        // reference.
        Assert.True(circle == null);
    }

    [Fact]
    public void Enemy_steering_stays_upright_and_ignores_a_point_it_is_already_at()
    {
        using var scene = new BattleScene(new BattleScene.Options
        {
            More = s => s.EnemyShips.Add(CombatRigs.AddEnemyShip(new CombatRigs.EnemyShipSpec("Pirate", new Vector3(20f, 0f, 0f), 0f,
                System.Array.Empty<Vector3>(), 100, 10, false, false, System.Array.Empty<EWeaponType>()), 6f)),
        });
        var movement = scene.EnemyShips[0].Movement;
        var t = movement.transform;
        var before = t.rotation;
        using var log = new LogCapture();
        // With no speed the ship stays put, so only its turning is tested. The first target is its
        // own position, which gives no direction to turn to.
        movement.Speed = 0f;
        movement.GoToTarget(t.position);
        Assert.Equal(before, t.rotation);
        for (int i = 0; i < 60; i++)
        {
            // One target is 8 units higher and the other straight below: the first would tilt the
            // hull if height counted, the second leaves no horizontal direction at all.
            movement.GoToTarget(t.position + new Vector3(5f, 8f, 5f));
            movement.LookAt(t.position + new Vector3(0f, -3f, 0f));
            scene.Host.Step();
        }
        var euler = t.rotation.eulerAngles;
        // DeltaAngle reads an angle such as 359.9 as 0.1 away from upright, where a plain
        // comparison with 0 would fail.
        Assert.Equal(0f, Mathf.DeltaAngle(euler.x, 0f), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(euler.z, 0f), 2);
        Assert.False(float.IsNaN(t.position.x));
        Assert.Empty(log.Exceptions);
    }

    [Fact]
    public void A_respawn_routine_ends_with_its_enemy()
    {
        using var scene = new BattleScene(new BattleScene.Options
        {
            More = s => s.EnemyShips.Add(CombatRigs.AddEnemyShip(new CombatRigs.EnemyShipSpec("Pirate", new Vector3(20f, 0f, 0f), 0f,
                System.Array.Empty<Vector3>(), 100, 10, false, false, System.Array.Empty<EWeaponType>()), 6f)),
        });
        var enemy = scene.EnemyShips[0];
        using var log = new LogCapture();
        enemy.DiedTask.Execute(enemy.Damagable);
        // Raised by hand in place of a closed result screen; the respawn check follows directly
        // after it.
        scene.Manager.OnBattleScreenClose?.Invoke();
        Assert.True(enemy.DiedTask.IsRespawning);
        // Other routines may be owned at the same time, so the test expects the count to fall by
        // one, not to reach zero.
        int owned = CoroutineRunner.Instance.OwnedRoutineCount;
        Assert.True(owned >= 1);
        Engine.Object.Destroy(enemy.Root);
        scene.Host.Step(2);
        Assert.Equal(owned - 1, CoroutineRunner.Instance.OwnedRoutineCount);
        // Runs past the moment of the respawn: a routine still alive would then touch the
        // destroyed ship, and the log would show the exception.
        scene.Host.RunFor(enemy.DiedTask.RespawnTime + 1f);
        Assert.Empty(log.Exceptions);
    }
}
