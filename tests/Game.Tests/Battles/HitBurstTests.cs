/*
 * Checks the particle burst shown where a projectile hits. A burst rests under its projectile, is
 * detached on a hit so that it plays at the struck point, and goes back to its holder when it has
 * finished. The tests find bursts by object name and tell a playing one from a resting one by
 * whether it has a parent. The island gets 100000 health so that the shooting goes on.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Xunit;

namespace Game.Tests.Battles;

public class HitBurstTests
{
    /// <summary>
    /// Only active objects are searched, and the result is null while no burst is detached.
    /// </summary>
    static ParticleSystem? LooseBurst() =>
        Engine.Object.FindObjectsOfType<ParticleSystem>().FirstOrDefault(p => p.name == "Hit Burst" && p.transform.parent == null);

    [Theory]
    [InlineData(EWeaponType.Turret)]
    [InlineData(EWeaponType.Cannon)]
    [InlineData(EWeaponType.Mortar)]
    public void A_hit_plays_the_burst_where_the_projectile_struck_and_puts_it_back_when_done(EWeaponType kind)
    {
        using var scene = new BattleScene(new BattleScene.Options { PlayerWeapons = new[] { kind }, IslandHealth = 100000f });
        var struck = new List<Vector3>();
        // Heard inside the hit tasks: the projectile is where it struck.
        scene.Island.Damagable.OnTookDamage += (_, _) =>
        {
            // Projectiles in flight and copies not in use are skipped. Positions are copied now,
            // since the projectile may be moved or reused afterwards.
            foreach (var ammo in Engine.Object.FindObjectsOfType<BaseAmmo>())
                if (ammo.IsHit && ammo.IsInUse) struck.Add(ammo.transform.position);
        };
        scene.AcceptOffer();
        Assert.True(scene.Host.RunUntil(() => struck.Count > 0, 60 * 20), "nothing hit the island");

        var burst = LooseBurst();
        Assert.NotNull(burst);
        Assert.True(burst!.isPlaying);
        Assert.True(burst.particleCount > 0);
        Assert.Contains(struck, p => (p - burst.transform.position).magnitude < 0.001f);
        // Inactive objects are included because the projectile carrying the task may already be
        // back in its pool while its burst still plays.
        var task = Engine.Object.FindObjectsOfType<HitParticleTask>(includeInactive: true).Single(t => t.ParticleSystem == burst);
        var holder = task.ObjectHolder;
        Assert.NotNull(holder.GetComponent<BaseAmmo>());

        Assert.True(scene.Host.RunUntil(() => !burst.isPlaying, 120));
        // One more frame for the burst to be put back, as stopping and returning need not fall in
        // the same frame.
        scene.Host.Step();
        Assert.True(burst.transform.parent == holder);
        Assert.Equal(Vector3.zero, burst.transform.localPosition);
        Assert.Equal(0, burst.particleCount);
    }

    [Fact]
    public void Projectile_copies_handed_out_again_start_with_their_burst_still()
    {
        using var scene = new BattleScene(new BattleScene.Options { PlayerWeapons = new[] { EWeaponType.Turret }, IslandHealth = 100000f });
        scene.AcceptOffer();
        // Four seconds of fire put several projectiles in play, so bursts can be found both
        // attached and detached.
        scene.Host.RunFor(4f);
        var bursts = Engine.Object.FindObjectsOfType<ParticleSystem>().Where(p => p.name == "Hit Burst").ToList();
        Assert.NotEmpty(bursts);
        // Under a flying bullet nothing plays: only a detached burst does.
        foreach (var b in bursts)
            if (b.transform.parent != null) Assert.Equal(0, b.particleCount);
    }
}
