/*
 * Follows enemies through their battle life: patrol, offer, fight, sinking and respawn for a
 * pirate ship, and conquest or a refused unlock for an island. Pirates are added through the More
 * option, which BattleScene calls last while building, and the island is moved far away so that it
 * cannot offer a battle first. The island tests use the default scene instead. Waits are given in
 * frames at 60 per second, so a limit of 60 * 60 is one minute of game time.
 */
using System.Linq;
using Engine;
using Xunit;

namespace Game.Tests.Battles;

public class EnemyTests
{
    static readonly Vector3 PirateStart = new(0f, 0f, 9f);

    /// <summary>
    /// A patrol or weapons left null become empty arrays, which gives a pirate that has no points
    /// to sail or nothing to shoot with.
    /// </summary>
    static BattleScene WithPirate(Vector3[]? patrol = null, EWeaponType[]? weapons = null, bool noIsland = true) => new(new BattleScene.Options
    {
        PlayerWeapons = new[] { EWeaponType.Turret },
        // The island lies far off, so that only the pirate's battle is offered.
        IslandPosition = noIsland ? new Vector3(0f, 0f, -200f) : BattleScene.IslandAhead,
        More = s =>
        {
            var pirate = CombatRigs.AddEnemyShip(new CombatRigs.EnemyShipSpec("Pirate", PirateStart, 180f, patrol ?? System.Array.Empty<Vector3>(),
                100, 25, false, true, weapons ?? System.Array.Empty<EWeaponType>()), 8f);
            // The scene does not look for ships by itself: the tests find the pirate at
            // EnemyShips[0] because it is added here.
            s.EnemyShips.Add(pirate);
        },
    });

    [Fact]
    public void A_patrol_sails_its_points_in_order_and_an_offer_pauses_it_until_the_ship_leaves()
    {
        var points = new[] { new Vector3(30f, 0f, 30f), new Vector3(60f, 0f, 30f), new Vector3(60f, 0f, 60f) };
        using var scene = new BattleScene(new BattleScene.Options
        {
            IslandPosition = new Vector3(0f, 0f, -200f),
            More = s => s.EnemyShips.Add(CombatRigs.AddEnemyShip(new CombatRigs.EnemyShipSpec("Pirate", new Vector3(30f, 0f, 20f), 0f, points,
                100, 25, false, true, System.Array.Empty<EWeaponType>()), 8f)),
        });
        var pirate = scene.EnemyShips[0];
        Assert.True(pirate.Patrol.IsPatrolling);
        // The points must not hang under the ship, or they would move along with it and it could
        // never reach them.
        Assert.Null(pirate.Patrol.PatrolPoints[0].parent);
        var visited = new System.Collections.Generic.List<int>();
        // Notes the target index only when it changes, for at most 2400 frames or 40 s. Three
        // points give 0, 1, 2 and then 0 again, so the fourth entry proves that the patrol wraps
        // round; if time runs out the list is too short and the comparison fails.
        for (int i = 0; i < 60 * 40 && visited.Count < 4; i++)
        {
            if (visited.Count == 0 || visited[^1] != pirate.Patrol.TargetPositionIndex) visited.Add(pirate.Patrol.TargetPositionIndex);
            scene.Host.Step();
        }
        Assert.Equal(new[] { 0, 1, 2, 0 }, visited.Take(4));

        // The offer stops the patrol; leaving it without a battle starts it again.
        pirate.OfferArea.EnterArea();
        Assert.False(pirate.Patrol.IsPatrolling);
        pirate.OfferArea.ExitArea();
        Assert.True(pirate.Patrol.IsPatrolling);
    }

    [Fact]
    public void In_its_battle_a_pirate_closes_in_beside_the_player_and_its_sinking_grants_experience_and_a_respawn()
    {
        using var scene = WithPirate(weapons: new[] { EWeaponType.Turret });
        var pirate = scene.EnemyShips[0];
        Assert.Equal(EnemyLevelScaler.EScaleOptions.WEAKER, pirate.Scaler.ScaleOption);
        Assert.Equal(90f, pirate.Health.GetMaxHealth());
        var player = scene.Ship.Root.transform;
        // Packs level and experience into one number, so level 1 with 0 is 1000 and with 25 more
        // is 1025. The difference equals the experience gained only while the level stays the
        // same.
        int xp = ExperienceManager.Instance!.GetExperienceData().Level * 1000 + (int)ExperienceManager.Instance.GetExperienceData().Experience;

        scene.AcceptOffer();
        Assert.Same(pirate.Ship, scene.Manager.EnemyShip);
        // Patrol and battle movement both steer the same ship, so one has to stop when the other
        // takes over.
        Assert.False(pirate.Patrol.IsPatrolling);
        Assert.True(pirate.BattleMovement.IsFollowing);
        Assert.True(scene.Host.RunUntil(() => (pirate.Root.transform.position - player.position).magnitude < 10f, 600));
        Assert.True(scene.Host.RunUntil(() => scene.Manager.BattleStatus != EBattleStatus.Battle, 60 * 60));
        Assert.Equal(EBattleStatus.PlayerWin, scene.Manager.BattleStatus);
        Assert.False(pirate.BattleMovement.IsFollowing);
        int after = ExperienceManager.Instance.GetExperienceData().Level * 1000 + (int)ExperienceManager.Instance.GetExperienceData().Experience;
        Assert.Equal(25, after - xp);

        // The hull sinks, then the ship goes; the crate lies where it sank, on the water.
        scene.Host.RunFor(pirate.DiedTask.SinkDuration + 0.2f);
        Assert.False(pirate.Root.activeSelf);
        var crate = scene.Battles.Crates.SpawnedCrate!;
        Assert.Equal(0f, crate.transform.position.y, 1);

        Assert.True(scene.Host.RunUntil(() => scene.Battles.Success.Prompt.IsDisplayed, 200));
        // Half a second lets the result screen finish scaling up before its close button is
        // clicked.
        scene.Host.Step(30);
        scene.CloseResult(scene.Battles.Success);
        // Back at the arena's centre; its start is in view, so it waits off stage until the camera looks away.
        Assert.True(pirate.DiedTask.IsRespawning);
        // The respawn time is well over by now, yet the ship stays inactive, because its starting
        // point is still in the camera's view.
        scene.Host.RunFor(pirate.DiedTask.RespawnTime + 2f);
        Assert.True(pirate.DiedTask.IsOnScreen(pirate.DiedTask.InitialPosition));
        Assert.False(pirate.Root.activeSelf);
        var camera = Camera.main!;
        // Carries the view 200 units along z, far past the pirate's start at z 9.
        camera.transform.position += new Vector3(0f, 0f, 200f);
        // The routine looks at the screen only once per check interval, so the ship can come back
        // up to one interval after the view is clear.
        scene.Host.RunFor(pirate.DiedTask.RespawnOnScreenCheckTime + 0.1f);
        Assert.True(pirate.Root.activeSelf);
        Assert.Equal(pirate.DiedTask.InitialPosition, pirate.Root.transform.position);
        // Equal to the maximum read at the start: the ship returns with full health, not with the
        // 0 it sank at.
        Assert.Equal(90f, pirate.Health.GetCurHealth());
        Assert.True(pirate.OfferArea.gameObject.activeSelf);
        // Scaled again on the way back: the reward has grown by (20 x level) / 100 again.
        Assert.True(pirate.Ship.EnemyKillReward >= 100);
    }

    [Fact]
    public void An_island_whose_unlock_fails_keeps_its_offer_its_health_bar_and_its_flag()
    {
        using var scene = new BattleScene();
        var island = scene.Island;
        var quest = scene.Battles.Quest;
        Assert.Equal(0, quest.TotalUnlockedCount);
        int completed = 0;
        quest.OnQuestCompleted += () => completed++;

        // A price the player cannot pay: the unlock is refused, so the died task leaves everything in place.
        island.Unlockable.CurrencyTrackData.CurrentCount = 50f;
        Assert.Equal(0f, scene.Gold);
        // The task is run directly, without a battle, so what the assertions see comes from the
        // task alone.
        island.DiedTask.Execute(island.Damagable);
        Assert.False(island.Unlockable.TrackData.IsUnlocked);
        Assert.True(island.OfferArea.gameObject.activeSelf);
        Assert.True(island.HealthBar.activeSelf);
        Assert.Equal(0, quest.TotalUnlockedCount);
        Assert.Equal(0, completed);
        // A flag that was going to drop would be gone after this wait, as the conquest test below
        // shows with the same 0.5 s.
        scene.Host.RunFor(0.5f);
        Assert.True(island.Flag.FlagObject.activeSelf);
    }

    [Fact]
    public void A_conquest_at_0_gold_unlocks_the_island_drops_its_flag_and_completes_the_quest()
    {
        using var scene = new BattleScene();
        // A fresh save holds no gold; the island's price of 0 is met at any balance.
        Assert.Equal(0f, scene.Gold);
        var island = scene.Island;
        int completed = 0;
        scene.Battles.Quest.OnQuestCompleted += () => completed++;
        scene.AcceptOffer();
        Assert.True(scene.Host.RunUntil(() => scene.Manager.BattleStatus == EBattleStatus.PlayerWin, 60 * 60));
        // These effects are already there on the frame of the win, with the result screen still to
        // come; only the flag needs time to go.
        Assert.True(island.Unlockable.TrackData.IsUnlocked);
        Assert.Equal(1, scene.Battles.Quest.TotalUnlockedCount);
        // The scene's quest holds this single island, so its first unlock is also the last one
        // needed.
        Assert.Equal(1, completed);
        Assert.False(island.OfferArea.gameObject.activeSelf);
        Assert.False(island.HealthBar.activeSelf);
        scene.Host.RunFor(0.5f);
        Assert.False(island.Flag.FlagObject.activeSelf);
        // The reward of 150 is not in the balance at this point: the win alone does not pay it
        // out.
        Assert.Equal(0f, scene.Gold);
        Assert.Equal(0f, island.Unlockable.CurrencyTrackData.CurrentCount);
    }
}
