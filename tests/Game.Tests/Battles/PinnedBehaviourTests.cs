/*
 * Pins exact numbers and orderings of battle rules: arena ring, enemy scaling, hull shake, damage
 * texts, range pulse, turret, ship tier and damage vignette. Each test builds its own BattleScene,
 * disposes it at the end, calls the component directly or deals damage, and steps the host to move
 * time on. Expected values are written out or recomputed in the test, so a change to a tuned
 * number in the game has to be repeated here.
 */
using System.Collections.Generic;
using System.Linq;
using CVFramework.Utilities;
using Engine;
using Xunit;

namespace Game.Tests.Battles;

/// <summary>Rules a naive build gets wrong.</summary>
public class PinnedBehaviourTests
{
    /// <summary>
    /// The rows fix the ratios to the radius: 5/3 capsules per unit, a capsule radius of 1/24 and
    /// an indicator scale of 1/5. For radius 30 that is 50 capsules, 1.25 and 6.
    /// </summary>
    [Theory]
    [InlineData(30f, 50, 1.25f, 6f)]
    [InlineData(45f, 75, 1.875f, 9f)]
    [InlineData(60f, 100, 2.5f, 12f)]
    public void The_arena_ring_has_its_capsules_on_the_circle(float radius, int count, float capsuleRadius, float indicatorScale)
    {
        using var scene = new BattleScene();
        scene.Battles.Arena.SetArea(radius);
        var holder = scene.Battles.Ring.ColliderHolder;
        Assert.Equal(count, holder.childCount);
        // Samples five capsules spread evenly round the ring; with 50 of them these are 0, 10, 20,
        // 30 and 40.
        for (int i = 0; i < count; i += count / 5)
        {
            var capsule = holder.GetChild(i);
            Assert.Equal(capsuleRadius, capsule.GetComponent<CapsuleCollider>()!.radius);
            // The angle starts at the z axis and turns towards x, hence sine for x and cosine for
            // z. With radius 30 and 50 capsules, index 10 is at 72 degrees, about (28.53, 9.27).
            float theta = 360f / count * i * Mathf.Deg2Rad;
            Assert.Equal(radius * Mathf.Sin(theta), capsule.localPosition.x, 3);
            Assert.Equal(radius * Mathf.Cos(theta), capsule.localPosition.z, 3);
        }
        Assert.Equal(new Vector3(indicatorScale, indicatorScale, indicatorScale), scene.Battles.Arena.AreaIndicator.localScale);
    }

    /// <summary>
    /// Adds one enemy ship through the scene's More hook, so tests reach it as EnemyShips[0]. With
    /// neither flag set the scale option is left to the random draw.
    /// </summary>
    static BattleScene WithEnemy(bool boss = false, bool weaker = false) => new(new BattleScene.Options
    {
        More = s => s.EnemyShips.Add(CombatRigs.AddEnemyShip(new CombatRigs.EnemyShipSpec("Pirate", new Vector3(20f, 0f, 0f), 0f,
            System.Array.Empty<Vector3>(), 100, 10, boss, weaker, System.Array.Empty<EWeaponType>()), 6f)),
    });

    /// <summary>
    /// Feeds one level's worth of experience at a time, reading LevelMaxExp afresh on each pass
    /// because it may differ by level. Does nothing when the level is already reached. Call it
    /// after the scene is built, since it needs the ExperienceManager instance.
    /// </summary>
    static void RaiseLevel(int level)
    {
        var experience = ExperienceManager.Instance!;
        while (experience.CurrentLevel < level) experience.AddExperience(experience.LevelMaxExp);
    }

    [Fact]
    public void The_scale_option_follows_a_draw_over_0_to_100()
    {
        using var scene = WithEnemy();
        var scaler = scene.EnemyShips[0].Scaler;
        var bands = new HashSet<EnemyLevelScaler.EScaleOptions>();
        for (int seed = 0; seed < 300; seed++)
        {
            // Seeding twice with the same number lets the test see the draw that DecideScaleOption
            // is about to make. This holds only while that method's deciding draw is its first and
            // uses the same range.
            Utilities.Seed(seed);
            int r = Utilities.NextInt(0, 101);
            Utilities.Seed(seed);
            var option = scaler.DecideScaleOption();
            // Each limit belongs to the band above it: 69 is EQUAL, 70 STRONGER, 84 STRONGER and
            // 85 WEAKER.
            var expected = r < 70 ? EnemyLevelScaler.EScaleOptions.EQUAL
                : r < 85 ? EnemyLevelScaler.EScaleOptions.STRONGER : EnemyLevelScaler.EScaleOptions.WEAKER;
            Assert.Equal(expected, option);
            bands.Add(option);
        }
        // Without this the loop could pass having met only one or two of the bands.
        Assert.Equal(3, bands.Count);
    }

    /// <summary>
    /// The last row sets both flags and shows that boss takes precedence over weaker.
    /// </summary>
    [Theory]
    [InlineData(true, false, EnemyLevelScaler.EScaleOptions.STRONGER)]
    [InlineData(false, true, EnemyLevelScaler.EScaleOptions.WEAKER)]
    [InlineData(true, true, EnemyLevelScaler.EScaleOptions.STRONGER)]
    public void A_boss_is_stronger_and_a_forced_weaker_ship_weaker(bool boss, bool weaker, EnemyLevelScaler.EScaleOptions option)
    {
        using var scene = WithEnemy(boss, weaker);
        var enemy = scene.EnemyShips[0];
        // Twenty calls with no seeding in between must agree, which shows that the flags override
        // the draw.
        for (int i = 0; i < 20; i++) Assert.Equal(option, enemy.Scaler.DecideScaleOption());
        enemy.Scaler.ScaleEnemy();
        Assert.Equal(option == EnemyLevelScaler.EScaleOptions.STRONGER, enemy.Ship.BossIcon.activeSelf);
        Assert.Equal(option != EnemyLevelScaler.EScaleOptions.STRONGER, enemy.Ship.EnemyIcon.activeSelf);
    }

    /// <summary>
    /// The player's maximum health is 100, so the health column reads as 150, 350 or 90 percent of
    /// it. A stronger enemy is 1 to 3 levels above the player and a weaker one 1 to 3 below, but a
    /// player at level 3 gives only 2 and one at level 1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(EnemyLevelScaler.EScaleOptions.EQUAL, 5, 150f, 5, 5)]
    [InlineData(EnemyLevelScaler.EScaleOptions.STRONGER, 5, 350f, 6, 8)]
    [InlineData(EnemyLevelScaler.EScaleOptions.WEAKER, 5, 90f, 2, 4)]
    [InlineData(EnemyLevelScaler.EScaleOptions.WEAKER, 3, 90f, 2, 2)]
    [InlineData(EnemyLevelScaler.EScaleOptions.WEAKER, 1, 90f, 1, 1)]
    public void Scaling_sets_health_and_level_from_the_players(EnemyLevelScaler.EScaleOptions option, int playerLevel, float health, int minLevel, int maxLevel)
    {
        using var scene = WithEnemy(option == EnemyLevelScaler.EScaleOptions.STRONGER, option == EnemyLevelScaler.EScaleOptions.WEAKER);
        var enemy = scene.EnemyShips[0];
        // No draw from 0 to 100 reaches 101, so the EQUAL row cannot fall into another band; the
        // other rows get their option from the flags.
        enemy.Scaler.EqualPercent = 101;
        RaiseLevel(playerLevel);
        // Gaining levels must not have changed the player's maximum health, or the expected enemy
        // healths would no longer follow from 100.
        Assert.Equal(100f, scene.Player.Health.GetMaxHealth());
        var levels = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            enemy.Scaler.ScaleEnemy();
            Assert.Equal(option, enemy.Scaler.ScaleOption);
            Assert.Equal(health, enemy.Health.GetMaxHealth());
            // Checked after each of the 40 scalings: the enemy is filled up every time, and its
            // health is worked out from the player's rather than piled on its own last value.
            Assert.Equal(health, enemy.Health.GetCurHealth());
            Assert.InRange(enemy.Ship.EnemyShipDisplayLevel, minLevel, maxLevel);
            levels.Add(enemy.Ship.EnemyShipDisplayLevel);
            Assert.Equal(EnemyShip.LevelPrefix + enemy.Ship.EnemyShipDisplayLevel, enemy.Ship.LevelText.text);
        }
        // Every level in the range must turn up, not just stay within bounds; for 6 to 8 that
        // makes 8 - 6 + 1 = 3 different levels.
        Assert.Equal(maxLevel - minLevel + 1, levels.Count);
        // This difference is only the direction, 1, -1 or 0, even when the displayed level is up
        // to three away.
        int difference = option switch { EnemyLevelScaler.EScaleOptions.STRONGER => 1, EnemyLevelScaler.EScaleOptions.WEAKER => -1, _ => 0 };
        Assert.Equal(difference, enemy.Scaler.LevelScalerAttributeLevelDifference);
    }

    [Fact]
    public void The_kill_reward_grows_at_every_scaling()
    {
        using var scene = WithEnemy();
        var enemy = scene.EnemyShips[0];
        enemy.Scaler.EqualPercent = 101;
        RaiseLevel(12);
        // Set right before the scaling, so that the count starts from a known 100: it goes to 102
        // here and to 104 at the next scaling, both at level 12.
        enemy.Ship.EnemyKillReward = 100;
        enemy.Scaler.ScaleEnemy();
        Assert.Equal(12, enemy.Ship.EnemyShipDisplayLevel);
        Assert.Equal(102, enemy.Ship.EnemyKillReward);
        // A respawn re-enables the ship: it scales again and the reward is not reset.
        enemy.Root.SetActive(false);
        enemy.Root.SetActive(true);
        Assert.Equal(104, enemy.Ship.EnemyKillReward);
    }

    [Fact]
    public void The_hull_shake_runs_its_five_steps_and_a_weaker_hit_does_not_interrupt_it()
    {
        using var scene = new BattleScene();
        var shake = scene.Player.Shake;
        var t = shake.transform;
        shake.PlayShipShake(2f);
        // Times in seconds, counted from the start of the shake, at which each step ends; the
        // steps last 0.15, 0.2, 0.18, 0.1 and 0.5.
        float[] ends = { 0.15f, 0.35f, 0.53f, 0.63f, 1.13f };
        // The roll at each end is 5 degrees times the strength times the factor, so strength 2
        // gives 10, -5, 2.5, -1 and 0.
        float[] factors = { 1f, -0.5f, 0.25f, -0.1f, 0f };
        float elapsed = 0f;
        int frames = 0;
        for (int i = 0; i < ends.Length; i++)
        {
            // The fixed step is 1/60 s: the frame on which each step ends.
            while (elapsed + 1e-4f < ends[i]) { scene.Host.Step(); frames++; elapsed = frames / 60f; }
            // Euler angles may read a roll of -5 as 355; DeltaAngle brings it back to the signed
            // value.
            float z = Mathf.DeltaAngle(0f, t.localRotation.eulerAngles.z);
            // The tolerance is needed because a step can end between frames: 0.53 s is first
            // passed at frame 32, or 0.5333 s, when the next step has already begun.
            Assert.True(System.Math.Abs(z - 5f * 2f * factors[i]) < 0.6f, $"step {i}: {z}");
            if (i == 0)
            {
                // The weaker hit comes while strength 2 is still playing. CurrentScale must stay
                // 2, and the remaining steps are still measured against strength 2.
                shake.PlayShipShake(1f);
                Assert.Equal(2f, shake.CurrentScale);
            }
        }
        Assert.False(shake.IsShaking);
        // Once the shake is over, the same weak hit is accepted, so the strength of a finished
        // shake must not block later ones.
        shake.PlayShipShake(1f);
        Assert.Equal(1f, shake.CurrentScale);
    }

    [Fact]
    public void A_second_shake_of_the_same_strength_runs_the_same_steps_again()
    {
        using var scene = new BattleScene();
        var shake = scene.Player.Shake;
        var t = shake.transform;
        float[] ends = { 0.15f, 0.35f, 0.53f, 0.63f, 1.13f };
        float[] factors = { 1f, -0.5f, 0.25f, -0.1f, 0f };

        // Counts its frames from zero, so it must be called straight after PlayShipShake. It
        // checks the roll at the end of each step up to and including upTo.
        void Steps(int upTo)
        {
            int frames = 0;
            for (int i = 0; i <= upTo; i++)
            {
                // The small margin keeps float rounding from adding a frame: 0.15 s is reached at
                // exactly frame 9.
                while (frames / 60f + 1e-4f < ends[i]) { scene.Host.Step(); frames++; }
                float z = Mathf.DeltaAngle(0f, t.localRotation.eulerAngles.z);
                Assert.True(System.Math.Abs(z - 5f * 2f * factors[i]) < 0.6f, $"step {i}: {z}");
            }
        }

        // The second run starts after the first has ended and must match it from the first step.
        for (int run = 0; run < 2; run++)
        {
            shake.PlayShipShake(2f);
            Assert.True(shake.IsShaking);
            Steps(ends.Length - 1);
            Assert.False(shake.IsShaking);
        }
        // A hit halfway through starts the shake over from rest.
        shake.PlayShipShake(2f);
        Steps(1);
        shake.PlayShipShake(2f);
        // Read before any frame is stepped: the roll was near -5 degrees, and the restart itself
        // must set it back to 0. Unlike a weaker hit, one of equal strength does interrupt.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, t.localRotation.eulerAngles.z), 3);
        Steps(ends.Length - 1);
        Assert.False(shake.IsShaking);
    }

    /// <summary>
    /// The text keeps the fraction as it is, without rounding, and shows no decimals for whole
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData(25f, "-25")]
    [InlineData(12.5f, "-12.5")]
    [InlineData(10f, "-10")]
    [InlineData(7.333333f, "-7.333333")]
    public void Floating_damage_reads_the_negated_damage(float damage, string text)
    {
        using var scene = new BattleScene();
        var hit = new Vector3(2f, 1f, 3f);
        var indicator = scene.Battles.FloatingTexts.SpawnFloatingText(hit, damage)!;
        Assert.Equal(text, indicator.Text.text);
        Assert.Equal(hit.y + FloatingDamageIndicator.StartRise, indicator.transform.position.y, 3);
        scene.Host.RunFor(2f);
        // After two seconds the text may be either destroyed or switched off; both count as gone.
        Assert.False(indicator != null && indicator.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_finished_damage_text_is_shown_again_as_new()
    {
        using var scene = new BattleScene();
        var first = scene.Battles.FloatingTexts.SpawnFloatingText(new Vector3(2f, 1f, 3f), 25f)!;
        // Colour and scale are taken before the text plays, as the look that a reused one must
        // return to.
        var colour = first.Text.color;
        var scale = first.transform.localScale;
        scene.Host.RunFor(2f);

        var hit = new Vector3(-4f, 0f, 6f);
        var second = scene.Battles.FloatingTexts.SpawnFloatingText(hit, 12.5f)!;

        // The finished object is handed out again, so whatever its first showing changed has to be
        // undone on reuse.
        Assert.Same(first, second);
        Assert.True(second.gameObject.activeInHierarchy);
        Assert.Equal("-12.5", second.Text.text);
        Assert.Equal(colour, second.Text.color);
        Assert.Equal(scale, second.transform.localScale);
        Assert.Equal(new Vector3(hit.x, hit.y + FloatingDamageIndicator.StartRise, hit.z), second.transform.position);
        // The second text is still showing, so this call must give another object instead of
        // taking that one over.
        var third = scene.Battles.FloatingTexts.SpawnFloatingText(hit, 12.5f)!;
        Assert.NotSame(second, third);
        scene.Host.RunFor(2f);
        Assert.False(second.gameObject.activeInHierarchy || third.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_shot_pulses_the_range_circle_for_51_frames()
    {
        using var scene = new BattleScene(new BattleScene.Options { PlayerWeapons = new[] { EWeaponType.Cannon } });
        var circle = scene.Weapons[0].RangeCircle;
        circle.OnWeaponShoot(1f);
        // The first 0.01 is set by the call itself, before any frame has run.
        Assert.Equal(0.01f, circle.FovMaterial!.GetFloat(FOVVisualController.RadiusProperty));
        // Runs longer than the pulse needs, so a count of 51 also shows that it stops by itself.
        scene.Host.Step(60);
        Assert.Equal(51, circle.PulseFrames);
        float radius = 0f;
        // Added up one by one, because the comparison is exact and repeated float addition need
        // not equal 51 * 0.01f.
        for (int i = 0; i < 51; i++) radius += 0.01f;
        Assert.Equal(radius, circle.FovMaterial.GetFloat(FOVVisualController.RadiusProperty));
    }

    [Fact]
    public void A_turret_stops_when_its_target_has_no_health_left_and_takes_no_bullet_for_it()
    {
        // The large health keeps the island alive until the test sets it to 0 itself.
        using var scene = new BattleScene(new BattleScene.Options { PlayerWeapons = new[] { EWeaponType.Turret }, IslandHealth = 100000f });
        var turret = scene.Weapons[0].Shooter;
        var pool = scene.Battles.Ammo.Bullets.Pool!;
        scene.AcceptOffer();
        // Wait for a live bullet, so that the turret is known to have been firing before its
        // target is emptied.
        Assert.True(scene.Host.RunUntil(() => pool.ActiveList.Count > 0, 120));
        // Exactly 0 without dying: the receiver's death path does not run, only the turret's own check.
        scene.Island.Health.SetCurHealth(0f);
        var popped = 0;
        // Subscribed only now, so bullets fired earlier are not counted.
        pool.OnPoolObjectPopped += _ => popped++;
        scene.Host.RunFor(1.5f);
        Assert.Equal(0, popped);
        Assert.False(turret.IsShooting);
    }

    /// <summary>
    /// The thresholds are at 5 and 10 and count as reached on the exact level; level 0 reaches none
    /// and still gives Tier1.
    /// </summary>
    [Theory]
    [InlineData(1, EShipTier.Tier1)]
    [InlineData(4, EShipTier.Tier1)]
    [InlineData(5, EShipTier.Tier2)]
    [InlineData(9, EShipTier.Tier2)]
    [InlineData(10, EShipTier.Tier3)]
    [InlineData(0, EShipTier.Tier1)]
    public void The_tier_is_the_number_of_thresholds_reached(int level, EShipTier tier)
    {
        using var scene = new BattleScene();
        int raised = 0;
        scene.Player.Ship.OnShipTierUpdated += () => raised++;
        scene.Player.Ship.UpdateShipTier(level);
        Assert.Equal(tier, scene.Player.Ship.ShipTier);
        // The event marks a change of tier. The ship starts in Tier1, so those rows raise nothing,
        // while level 10 goes straight to Tier3 with a single event.
        Assert.Equal(tier == EShipTier.Tier1 ? 0 : 1, raised);
        // Repeating the same level changes no tier and must not raise the event again.
        scene.Player.Ship.UpdateShipTier(level);
        Assert.Equal(tier == EShipTier.Tier1 ? 0 : 1, raised);
    }
}

/// <summary>
/// Both tests hit the player through a DamageDealer added to the island, so the flash is reached by
/// dealing damage and not by calling the vignette.
/// </summary>
public class FeedbackTests
{
    [Fact]
    public void A_hit_on_the_players_ship_flashes_the_vignette_in_and_out()
    {
        using var scene = new BattleScene();
        var image = scene.Battles.Vignette.DamageVignetteImage;
        Assert.Equal(0f, image.color.a);
        var dealer = scene.Island.Root.AddComponent<DamageDealer>();
        Assert.True(dealer.TryDealDamage(scene.Player.Damagable, new BasicDamageProvider.DamageInfo(0, 10f), out _));
        // One FadeDuration brings the flash to nearly full, and a second one takes it back to
        // clear; the extra 0.05 s below absorbs frame rounding.
        scene.Host.RunFor(DamageIndicatorVM.FadeDuration);
        Assert.True(image.color.a > 0.9f);
        scene.Host.RunFor(DamageIndicatorVM.FadeDuration + 0.05f);
        Assert.Equal(0f, image.color.a, 3);
        // A hit of 0 is no hit: no flash.
        Assert.True(dealer.TryDealDamage(scene.Player.Damagable, new BasicDamageProvider.DamageInfo(0, 0f), out _));
        scene.Host.RunFor(0.15f);
        Assert.Equal(0f, image.color.a, 3);
    }

    [Fact]
    public void Every_later_hit_flashes_the_vignette_again_from_clear_even_in_the_middle_of_a_flash()
    {
        using var scene = new BattleScene();
        var image = scene.Battles.Vignette.DamageVignetteImage;
        var dealer = scene.Island.Root.AddComponent<DamageDealer>();
        for (int hit = 0; hit < 3; hit++)
        {
            Assert.True(dealer.TryDealDamage(scene.Player.Damagable, new BasicDamageProvider.DamageInfo(0, 10f), out _));
            // Read before any frame runs. For the third hit the image was still partly visible, so
            // this shows that the hit itself resets it to clear.
            Assert.Equal(0f, image.color.a, 3);
            scene.Host.RunFor(DamageIndicatorVM.FadeDuration);
            Assert.True(image.color.a > 0.9f, $"hit {hit}: {image.color.a}");
            // The third hit comes while the second flash fades out and starts it over.
            if (hit == 1)
            {
                scene.Host.RunFor(0.1f);
                continue;
            }
            scene.Host.RunFor(DamageIndicatorVM.FadeDuration + 0.05f);
            Assert.Equal(0f, image.color.a, 3);
        }
    }
}
