/*
 * Plays the slash from the caster's side, through whole casts on a SlashRig. The tests place a
 * dummy, cast ability 0, step time and compare hero position, hits, ability state and reported
 * results at chosen moments. The dummy's distance decides the course: outside the selector's
 * radius of 2 the hero lunges straight ahead, inside it he approaches and faces the dummy. The
 * last class covers a cast that is interrupted midway.
 */
using System.Collections.Generic;
using Corvale.AbilitySystem;
using Engine;
using Xunit;

namespace Modules.Tests.Melee;

public class SlashSceneTests
{
    [Fact]
    public void A_slash_lunges_forward_strikes_the_dummy_ahead_and_cools_down()
    {
        using var rig = new SlashRig();
        // Out of the selector's view, but the lunge brings the blade to it: after 0.25 s the hero
        // is near 1.5 and reaches 3.5, at the end he is at 3 and reaches 5.
        SlashRig.Dummy("Dummy", new Vector3(0f, 0f, 4.5f));
        var results = new List<bool>();
        var states = new List<EState>();
        rig.Ability.OnStateChanged += (_, s) => states.Add(s);

        Assert.True(rig.Caster.TryCast(0, ETarget.NONE, null, null, null, results.Add));

        Assert.Equal(ETarget.SELF_DIRECTION, rig.Attack.TargetType);
        Assert.Equal(Vector3.forward, rig.Attack.Direction);
        rig.Seconds(0.25f);
        Assert.InRange(rig.HeroZ, 1f, 2f);
        Assert.Empty(rig.Ability.Struck);
        // Now at 0.625 s: the lunge ended at 0.5 s, but the attack runs until 0.75 s, so the
        // ability is still active.
        rig.Seconds(0.375f);
        Assert.Equal(SlashRig.LungeDistance, rig.HeroZ, 3);
        Assert.Equal(new[] { "Dummy" }, rig.Ability.Struck);
        Assert.Equal(1, rig.HitTasks.Runs);
        Assert.Equal(EState.Active, rig.Ability.State);

        rig.Seconds(0.25f);
        Assert.Equal(new[] { true }, results);
        Assert.Equal(EState.Cooldown, rig.Ability.State);
        Assert.False(rig.Blade.IsDetecting);
        Assert.False(rig.Caster.TryCast(0, ETarget.NONE, null, null, null, null));

        // The cooldown starts near 0.75 s and lasts 1 s; the clock now stands at 1.875 s, just
        // past its end.
        rig.Seconds(SlashRig.CooldownSeconds);
        Assert.Equal(EState.Idle, rig.Ability.State);
        Assert.Equal(new[] { EState.Active, EState.Cooldown, EState.Idle }, states);
        Assert.Equal(new[] { "Dummy" }, rig.Ability.Struck);

        Assert.True(rig.Caster.TryCast(0, ETarget.NONE, null, null, null, null));
        rig.Seconds(0.75f);
        Assert.Equal(2 * SlashRig.LungeDistance, rig.HeroZ, 3);
    }

    [Fact]
    public void A_dummy_in_the_selectors_view_is_approached_and_faced_instead()
    {
        using var rig = new SlashRig();
        rig.Attack.ApproachToTarget = true;
        rig.Attack.ApproachSpeed = 8f;
        rig.Attack.ApproachOffset = 1f;
        rig.Attack.MaxApproachDistance = 5f;
        rig.Attack.RotateTowardsTarget = true;
        rig.Attack.RotateDuration = 0.25f;
        // Distance 1.5 less the offset of 1 leaves 0.5 to travel along x. HeroZ stays 0, so the
        // approach replaces the forward lunge.
        SlashRig.Dummy("Dummy", new Vector3(1.5f, 0f, 0f));

        rig.Caster.TryCast(0, ETarget.NONE, null, null, null, null);
        rig.Seconds(0.5f);

        Assert.Equal(ETarget.TARGET, rig.Attack.TargetType);
        Assert.Equal(0.5f, rig.Hero.transform.position.x, 3);
        Assert.Equal(0f, rig.HeroZ, 3);
        Assert.True(Vector3.Angle(rig.Hero.transform.forward, Vector3.right) < 0.5f);
    }

    [Fact]
    public void The_attack_speed_provider_sets_the_ability_speed_for_the_cast()
    {
        using var rig = new SlashRig();
        rig.Ability.gameObject.AddComponent<FixedAttackSpeed>().Speed = 2f;

        rig.Caster.TryCast(0, ETarget.NONE, null, null, null, null);

        Assert.Equal(2f, rig.Ability.AbilitySpeed);
    }
}

public class SlashInterruptTests
{
    [Fact]
    public void An_interrupted_slash_reports_once_even_when_its_attack_runs_on_to_the_end()
    {
        using var rig = new SlashRig();
        var results = new List<bool>();
        rig.Caster.TryCast(0, ETarget.NONE, null, null, null, results.Add);
        rig.Seconds(0.25f);

        Assert.True(rig.Ability.TryInterrupt());
        // Runs past the attack's own end at 0.75 s, where a second result would show up if the
        // completion were still passed on.
        rig.Seconds(1f);

        Assert.Equal(new[] { false }, results);
        Assert.Equal(EState.Idle, rig.Ability.State);
    }
}
