/*
 * Runs the turret yard for five simulated minutes and checks after each second that the pool stays
 * within its limit and that a projectile is active exactly when the pool has handed it out. Then
 * it stops the fire, lets the projectiles in flight end, and checks that pool, ring, homing and
 * barrets hold nothing. The log capture stays open through both parts, so an exception or error
 * logged in either fails the test at the end.
 */
using System.Linq;
using Corvale.ProjectileSystem;
using Engine;
using Xunit;

namespace Modules.Tests.Projectiles;

public class TurretYardTests
{
    [Fact]
    public void Four_barrets_firing_at_walking_dummies_for_five_minutes_keep_the_pool_bounded_and_leak_nothing()
    {
        using var yard = new TurretYard();
        using var log = new LogCapture();

        for (int second = 0; second < 300; second++)
        {
            yard.RunFor(1f);
            var pool = yard.Clip.ProjectilePool!;
            Assert.True(pool.AllPoolObjects.Count <= TurretYard.PoolMax);
            // Handed out means flying, free means ended and switched off.
            foreach (var obj in pool.AllPoolObjects)
            {
                var bolt = obj.GetComponent<Projectile>()!;
                bool handedOut = pool.ActiveList.Contains(obj);
                Assert.Equal(handedOut, bolt.IsActive);
                if (!handedOut) Assert.False(obj.gameObject.activeSelf);
            }
        }

        var brain = yard.Brain;
        Assert.True(brain.Calls > 100);
        Assert.Equal(new[] { "Far", "Middle", "Near" }, brain.HitsByDummy.Keys.OrderBy(k => k).ToArray());
        Assert.True(brain.HitsByDummy.Values.Sum() > 100);

        // The wait must follow the ceasefire: the checks below expect an empty active list, which
        // a bolt still in flight would break.
        brain.Firing = false;
        yard.RunFor(6f);

        var clip = yard.Clip;
        Assert.Empty(clip.ProjectilePool!.ActiveList);
        foreach (var obj in clip.ProjectilePool.AllPoolObjects)
        {
            var bolt = obj.GetComponent<Projectile>()!;
            Assert.False(bolt.IsActive);
            Assert.False(obj.gameObject.activeSelf);
            Assert.True(obj.transform.parent == clip.PoolTransform);
            Assert.Null(bolt.Shooter);
            Assert.Equal(0, bolt.ChannelCount);
        }
        Assert.Equal(0, yard.Ring.OrbitCount);
        Assert.Equal(0, yard.Homing.TrackCount);
        Assert.All(yard.Turret.BarretList, b => Assert.Equal(0, b.TimedProjectileCount));
        // The two counters can only be compared after the wait, once the last call has had time to
        // end.
        Assert.Equal(brain.Calls, brain.AllEnded);
        Assert.Empty(log.Exceptions);
        Assert.Empty(log.Errors);
    }
}
