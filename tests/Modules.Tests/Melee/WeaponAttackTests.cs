/*
 * Drives the sword's attack directly, without caster or ability, to pin down its own rules: name
 * lookup, approach distance, timing, restart, hit handling and cancelling. Each test builds a
 * SlashRig, changes the attack's settings where needed, calls TryAttack with a target type and
 * callbacks, and steps the host. Time checks stand one frame to either side of the expected
 * moment, so they do not depend on which frame exactly ends a move.
 */
using System.Collections.Generic;
using Corvale.AbilitySystem;
using Corvale.HitDetector;
using Engine;
using Xunit;

namespace Modules.Tests.Melee;

// The game has a sea-battle Weapon of its own in the global namespace.
using Weapon = Corvale.WeaponSystem.Weapon;

public class WeaponAttackTests
{
    [Fact]
    public void An_attack_the_weapon_does_not_have_is_refused()
    {
        using var rig = new SlashRig();

        Assert.False(rig.Sword.TryAttack("Thrust", ETarget.NONE, null, Vector3.zero, null, null));
        // Differs from the real name only in case, so the lookup is case-sensitive.
        Assert.False(rig.Sword.TryAttack("slash", ETarget.NONE, null, Vector3.zero, null, null));
        Assert.True(rig.Sword.TryGetAttack(SlashRig.Slash, out var attack));
        Assert.Same(rig.Attack, attack);
        Assert.Same(rig.Sword, attack.Weapon);
    }

    [Fact]
    public void A_target_ten_away_with_an_offset_of_one_and_a_reach_of_five_draws_the_wielder_five_towards_it()
    {
        using var rig = new SlashRig();
        rig.Attack.MoveForward = false;
        rig.Attack.ApproachToTarget = true;
        rig.Attack.ApproachSpeed = 10f;
        rig.Attack.ApproachOffset = 1f;
        rig.Attack.MaxApproachDistance = 5f;
        // Height is ignored: the flat distance is the root of 36 + 64 = 10. Less the offset of 1
        // that leaves 9, which is capped at 5. Along the direction (0.6, 0.8) the hero ends at x
        // 3, z 4, and y stays 0.
        var far = SlashRig.Dummy("Far", new Vector3(6f, 3f, 8f));

        rig.Sword.TryAttack(SlashRig.Slash, ETarget.TARGET, new List<Transform> { far.transform }, Vector3.zero, null, null);
        rig.Seconds(1f);

        var p = rig.Hero.transform.position;
        Assert.Equal(3f, p.x, 3);
        Assert.Equal(0f, p.y, 3);
        Assert.Equal(4f, p.z, 3);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    public void The_attack_speed_shortens_the_lunge_but_not_the_attack(float attackSpeed, float lungeSeconds)
    {
        using var rig = new SlashRig();
        // Speed 2 turns the lunge from 3 / 6 = 0.5 s into 3 / 12 = 0.25 s, while the attack's
        // duration stays 0.75 s in both rows.
        rig.Attack.AttackSpeed = attackSpeed;
        int completions = 0;

        rig.Sword.TryAttack(SlashRig.Slash, ETarget.SELF_DIRECTION, null, Vector3.zero, null, () => completions++);
        // One frame before the lunge ends. The hero is still 0.375 short at speed 1 and 0.75 at
        // speed 2, well over the margin of 0.01.
        rig.Seconds(lungeSeconds - SlashRig.Frame);
        Assert.True(rig.HeroZ < SlashRig.LungeDistance - 0.01f);
        rig.Seconds(2 * SlashRig.Frame);
        Assert.Equal(SlashRig.LungeDistance, rig.HeroZ, 3);

        // Together with the steps above this makes 0.75 s less one frame, so the attack must still
        // be running; the next two frames carry it past its end.
        rig.Seconds(SlashRig.AttackSeconds - lungeSeconds - 2 * SlashRig.Frame);
        Assert.Equal(0, completions);
        rig.Seconds(2 * SlashRig.Frame);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_second_attack_while_one_runs_completes_once_with_the_latest_callbacks()
    {
        using var rig = new SlashRig();
        var done = new List<string>();
        int events = 0;
        rig.Attack.OnAttackCompleted += _ => events++;

        rig.Sword.TryAttack(SlashRig.Slash, ETarget.SELF_DIRECTION, null, Vector3.zero, null, () => done.Add("first"));
        rig.Seconds(0.25f);
        // Starts at 0.25 s, while the first attack would run until 0.75 s. It takes over the
        // callbacks, so "first" is never reported, and the two calls share one completion event.
        rig.Sword.TryAttack(SlashRig.Slash, ETarget.SELF_DIRECTION, null, Vector3.zero, null, () => done.Add("second"));
        rig.Seconds(2f);

        Assert.Equal(new[] { "second" }, done);
        Assert.Equal(1, events);
    }

    [Fact]
    public void With_no_move_speed_the_wielder_stays_put_but_still_turns_to_the_target()
    {
        using var rig = new SlashRig();
        rig.Attack.MoveForward = false;
        rig.Attack.ApproachToTarget = true;
        // The target is 4 away and within reach, and ApproachSpeed is left unset, so only the
        // missing speed keeps the hero in place.
        rig.Attack.MaxApproachDistance = 5f;
        rig.Attack.RotateTowardsTarget = true;
        rig.Attack.RotateDuration = 0.25f;
        var side = SlashRig.Dummy("Side", new Vector3(4f, 0f, 0f));
        // Catches exceptions and errors that the host might log during a step instead of passing
        // them to the test.
        using var log = new LogCapture();

        rig.Sword.TryAttack(SlashRig.Slash, ETarget.TARGET, new List<Transform> { side.transform }, Vector3.zero, null, null);
        rig.Seconds(0.5f);

        Assert.Equal(Vector3.zero, rig.Hero.transform.position);
        Assert.True(Vector3.Angle(rig.Hero.transform.forward, Vector3.right) < 0.5f);
        Assert.Empty(log.Exceptions);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(SlashRig.DummyLayer, true)]
    [InlineData(SlashRig.RockLayer, false)]
    public void A_hit_plays_the_effect_of_the_struck_layer_only_but_always_runs_the_hit_tasks(int layer, bool sparks)
    {
        using var rig = new SlashRig();
        // Far enough to the side that the blade does not reach it during the lunge, so the hit
        // raised by hand below is the only one.
        var struck = SlashRig.Dummy("Struck", new Vector3(5f, 0f, 5f), layer);
        var hits = new List<Transform>();
        rig.Sword.TryAttack(SlashRig.Slash, ETarget.SELF_DIRECTION, null, Vector3.zero, h => hits.Add(h.Other), null);

        rig.Attack.OnTargetHit(new HitData(rig.Blade, struck.transform));
        rig.Host.Step(2);

        Assert.Equal(sparks, rig.Sparks.isPlaying);
        // The carrier is moved to the struck object only when its effect plays; for a rock it
        // stays at the origin, where the rig put it.
        Assert.Equal(sparks ? struck.transform.position : Vector3.zero, rig.SparkCarrier.position);
        Assert.Equal(1, rig.HitTasks.Runs);
        Assert.Equal(new[] { struck.transform }, hits);
        Assert.Same(struck.transform, rig.Attack.LastHitData!.Other);
    }

    [Fact]
    public void A_cancelled_attack_never_reports_completion()
    {
        using var rig = new SlashRig();
        int completions = 0, cancels = 0;
        rig.Attack.OnAttackCancelled += _ => cancels++;
        rig.Sword.TryAttack(SlashRig.Slash, ETarget.SELF_DIRECTION, null, Vector3.zero, null, () => completions++);

        rig.Attack.Cancel();
        // Well past the attack's 0.75 s, so a completion that was still pending would have fired
        // by now.
        rig.Seconds(2f);

        Assert.Equal(0, completions);
        Assert.Equal(1, cancels);
        Assert.False(rig.Attack.IsAttacking);
    }
}
