/*
 * Follows hits along their whole path, from a zone that senses a body, through the decorators and
 * the receiver, to the reports of both sides. Host builds an arena in which StrikeOnHit turns each
 * sensed body into a dealt hit, and Swing opens a zone for one frame. All pieces write to the
 * arena's one log, which the tests empty after each exchange to compare its exact order. An Arena
 * has to go through Host before its dummies can be used.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

/// <summary>Two dummies facing each other trade hits through their hit zones, one frame per swing.</summary>
public class DummyDuelTests
{
    /// <summary>
    /// Red and Blue are filled in by the scene builder inside Host and are null until it has run.
    /// </summary>
    sealed class Arena
    {
        public readonly CombatLog Log = new();
        public CombatDummy Red, Blue;
    }

    /// <summary>
    /// Blue gets a controller for hits received only when blueArmor is not 0; otherwise its hits
    /// arrive undecorated.
    /// </summary>
    static HeadlessHost Host(Arena arena, float blueArmor = 0f)
    {
        // One physics step per frame, so every swing is sensed in the frame it is made.
        var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("Arena", () =>
        {
            arena.Red = CombatRigs.AddDummy("Red", Vector3.zero, maxHealth: 100f, damage: 25f, dealDamageDecorators: true);
            arena.Blue = CombatRigs.AddDummy("Blue", new Vector3(0f, 0f, 2f), maxHealth: 50f, damage: 20f, takeDamageDecorators: blueArmor != 0f);
            // Turns Blue to face Red, so that each dummy's zone points at the other.
            arena.Blue.transform.rotation = Quaternion.Euler(0f, 180f, 0f);

            var sharpen = arena.Red.DealDamageDecorators!.AttachDecorator<AddDamageDecorator>();
            sharpen.Amount = 5f;
            sharpen.OnBeforeDecoration += (other, info) => arena.Log.Add("sharpen " + CombatLog.N(info.DamageInfo.Damage) + " for " + other!.name);
            sharpen.OnAfterDecoration += (other, info, d) => arena.Log.Add("sharpened to " + CombatLog.N(info.DamageInfo.Damage) + " (+" + CombatLog.N(d.DamageInfo.Damage) + ")");
            if (blueArmor != 0f) arena.Blue.TakeDamageDecorators!.AttachDecorator<ArmorDecorator>().Armor = blueArmor;

            // The strike writes its line only after the sender has answered, so it closes the list
            // of lines for each hit.
            StrikeOnHit.Arm(arena.Red, arena.Log);
            StrikeOnHit.Arm(arena.Blue, arena.Log);
            arena.Log.Watch(arena.Red);
            arena.Log.Watch(arena.Blue);
        }));
        host.FrameStep = 0.02f;
        host.Step();
        return host;
    }

    static void Swing(HeadlessHost host, CombatDummy dummy)
    {
        dummy.HitZoneController!.SetActive(true);
        host.Step();
        // The zone must go off again, because one left on strikes only once and the next swing
        // would sense nothing new.
        dummy.HitZoneController.SetActive(false);
    }

    static void AssertHealth(Arena arena, float red, float blue)
    {
        Assert.Equal(red, arena.Red.HealthProvider.GetCurHealth());
        Assert.Equal(blue, arena.Blue.HealthProvider.GetCurHealth());
    }

    [Fact]
    public void Hits_are_traded_frame_by_frame_until_the_killing_blow_and_the_dead_dummy_refuses_the_next()
    {
        var arena = new Arena();
        using var host = Host(arena);
        Assert.Empty(arena.Log.Take());
        AssertHealth(arena, 100f, 50f);

        Swing(host, arena.Red);
        // 25 + 5 = 30 leaves Blue 20 of its 50. Sharpening comes first, as the sender decorates
        // before the receiver is asked.
        Assert.Equal(new[]
        {
            "sharpen 25 for Blue", "sharpened to 30 (+5)",
            "Blue updated 20", "Blue updated 20",
            "Blue took-damage tasks (Blue)", "Blue took 30 from Red",
            "Red dealt 30 to Blue",
            "Red strikes Blue: True 30",
        }, arena.Log.Take());
        AssertHealth(arena, 100f, 20f);

        Swing(host, arena.Blue);
        // Blue has no decorators for the hits it sends, so its 20 arrives unchanged and Red drops
        // from 100 to 80.
        Assert.Equal(new[]
        {
            "Red updated 80", "Red updated 80",
            "Red took-damage tasks (Red)", "Red took 20 from Blue",
            "Blue dealt 20 to Red",
            "Blue strikes Red: True 20",
        }, arena.Log.Take());
        AssertHealth(arena, 80f, 20f);

        host.Step(3);
        Assert.Empty(arena.Log.Take());

        Swing(host, arena.Red);
        // Blue has only 20 left, so a hit of 30 passes through -10 before being held at 0, and
        // each report from then on says 20.
        Assert.Equal(new[]
        {
            "sharpen 25 for Blue", "sharpened to 30 (+5)",
            "Blue updated -10", "Blue updated 0", "Blue health died", "Blue updated 0",
            "Blue took-damage tasks (Blue)", "Blue took 20 from Red",
            "Blue died tasks (Blue)", "Blue died of 20 from Red",
            "Red dealt 20 to Blue", "Red killed Blue",
            "Red strikes Blue: True 20",
        }, arena.Log.Take());
        AssertHealth(arena, 80f, 0f);
        Assert.True(arena.Blue.Damagable.IsDead);
        Assert.Equal(20f, arena.Blue.Damagable.LastDamageInfo!.Damage);
        Assert.Same(arena.Red.DamageDealer, arena.Blue.Damagable.LastDamageDealer);

        Swing(host, arena.Red);
        // The sender's decorators run even though the dead receiver refuses the hit. There is no
        // result, so the last line carries no amount.
        Assert.Equal(new[] { "sharpen 25 for Blue", "sharpened to 30 (+5)", "Red strikes Blue: False" }, arena.Log.Take());
        AssertHealth(arena, 80f, 0f);
    }

    [Fact]
    public void A_zone_that_stays_on_strikes_once_and_strikes_again_when_switched_on_again()
    {
        var arena = new Arena();
        using var host = Host(arena);

        arena.Blue.HitZoneController!.SetActive(true);
        // Four frames with the zone on cost Red a single 20, not 80.
        host.Step(4);
        Assert.Equal(80f, arena.Red.HealthProvider.GetCurHealth());

        arena.Blue.HitZoneController.SetActive(false);
        // This frame with the zone off lets the contact end, so switching it on again counts as a
        // new hit and takes Red from 80 to 60.
        host.Step();
        arena.Blue.HitZoneController.SetActive(true);
        host.Step();
        Assert.Equal(60f, arena.Red.HealthProvider.GetCurHealth());
    }

    [Fact]
    public void Both_sides_decorate_a_hit_the_sender_first()
    {
        var arena = new Arena();
        using var host = Host(arena, blueArmor: 12f);

        Swing(host, arena.Red);

        // 25 sharpened to 30 by the sender, then 12 armour on the receiver.
        Assert.Contains("Blue took 18 from Red", arena.Log.Lines);
        // 30 - 12 = 18 gets through, and 50 - 18 = 32 remains.
        AssertHealth(arena, 100f, 32f);
    }

    [Fact]
    public void Moving_out_of_reach_ends_the_trade()
    {
        var arena = new Arena();
        using var host = Host(arena);

        arena.Blue.Body.position = new Vector3(0f, 0f, 6f);
        // Lets a physics step take in the new position before the zone is switched on.
        host.Step();
        Swing(host, arena.Red);

        AssertHealth(arena, 100f, 50f);
        // A refused strike would be logged too, so the missing line shows that the zone sensed no
        // receiver at all.
        Assert.DoesNotContain(arena.Log.Lines, l => l.StartsWith("Red strikes"));
    }
}
