/*
 * Tests an ability's life from Idle through Active to Cooldown or Interrupted, and how its caster
 * looks it up. Each test builds an AbilityRig, adds abilities to it, casts, and then moves time on
 * by stepping the rig's host. A step is 0.125 s, so the step counts below are durations in eighths
 * of a second. Results are read from the state, the cast callback, the state events and the notes
 * left by the task lists.
 */
using System.Collections.Generic;
using Corvale.AbilitySystem;
using Engine;
using Xunit;

namespace Modules.Tests.Abilities;

/// <summary>
/// The callback passed to TryCast gets true on completion and false on interruption; the tests
/// collect its values in a list, so a missing or repeated report shows up as a wrong length.
/// </summary>
public class AbilityTests
{
    [Fact]
    public void A_cast_runs_the_casting_tasks_while_idle_then_turns_active_and_refuses_a_second_cast()
    {
        using var rig = new AbilityRig();
        var skill = rig.Add(0, 1f, 1f);
        using var log = new LogCapture();

        Assert.True(rig.Caster.TryCast(0, ETarget.DIRECTION, null, null, null, null));
        Assert.False(skill.TryCast(ETarget.DIRECTION, null, null, null, null));

        Assert.Equal(EState.Active, skill.State);
        // The task noted Idle, which proves the casting tasks run before the state turns Active.
        Assert.Equal(new[] { "Idle" }, AbilityRig.Notes(skill.CastingTaskExecutor));
        Assert.Equal(1, skill.Casts);
        Assert.Equal(ETarget.DIRECTION, skill.LastTargetType);
        // The first two lines come from the accepted cast, the last from the refused one, which
        // logs the state that blocked it. The caster's lookup line is filtered out.
        Assert.Equal(new[] { "State: Idle", "Cast!", "State: Active" }, Without(log.Infos, "Ability: "));
    }

    [Fact]
    public void A_duration_of_two_at_speed_two_completes_after_about_a_second_and_cools_down_before_the_next_cast()
    {
        using var rig = new AbilityRig();
        var skill = rig.Add(0, 2f, 1f);
        skill.AbilitySpeed = 2f;
        var results = new List<bool>();
        var states = new List<EState>();
        skill.OnStateChanged += (_, s) => states.Add(s);

        skill.TryCast(ETarget.SELF_DIRECTION, null, null, null, results.Add);
        // Duration 2 at speed 2 lasts 1 s, or 8 steps. Six steps reach 0.75 s and the ability is
        // still Active; two more complete it.
        rig.Host.Step(6);
        Assert.Equal(EState.Active, skill.State);
        rig.Host.Step(2);
        Assert.Equal(EState.Cooldown, skill.State);
        Assert.Equal(new[] { true }, results);
        using (var log = new LogCapture())
        {
            Assert.False(skill.TryCast(ETarget.SELF_DIRECTION, null, null, null, null));
            Assert.Contains("State: Cooldown", log.Infos);
        }

        // Nine steps are 1.125 s, one step more than the cooldown of 1 s needs.
        rig.Host.Step(9);
        Assert.Equal(EState.Idle, skill.State);
        Assert.Equal(new[] { EState.Active, EState.Cooldown, EState.Idle }, states);
        Assert.True(skill.TryCast(ETarget.SELF_DIRECTION, null, null, null, null));
    }

    [Fact]
    public void A_zero_cooldown_goes_cooldown_then_idle_before_completion_is_reported()
    {
        using var rig = new AbilityRig();
        // With Custom completion the zero duration is not a timer: the ability stays Active until
        // OnCustomComplete is called.
        var skill = rig.Add(0, 0f, 0f, AbilityBase.ECompleteType.Custom);
        var order = new List<string>();
        skill.OnStateChanged += (_, s) => order.Add(s.ToString());
        skill.OnCompleted += (_, ok) => order.Add("completed " + ok);
        skill.TryCast(ETarget.NONE, null, null, null, ok => order.Add("callback " + ok));
        rig.Host.Step(4);
        Assert.Equal(EState.Active, skill.State);

        skill.OnCustomComplete();

        Assert.Equal(new[] { "Active", "Cooldown", "Idle", "callback True", "completed True" }, order);
        // With a zero cooldown the state is already back at Idle when the completed tasks run.
        Assert.Equal(new[] { "Idle" }, AbilityRig.Notes(skill.CompletedTaskExecutor));
    }

    /// <summary>
    /// Zero and negative durations both finish inside TryCast, without a host step. The last case
    /// also leaves out the cooldown provider, which must act like a cooldown of zero.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    [InlineData(0f, false)]
    public void A_duration_ability_without_a_positive_duration_completes_before_the_cast_returns(float duration, bool withProvider)
    {
        using var rig = new AbilityRig();
        var skill = rig.Add(0, duration, 0f, withProvider: withProvider);
        var results = new List<bool>();

        Assert.True(skill.TryCast(ETarget.NONE, null, null, null, results.Add));

        Assert.Equal(new[] { true }, results);
        Assert.Equal(EState.Idle, skill.State);
        Assert.Equal(1, skill.Casts);
        // A second cast is accepted at once because the first one has already returned the ability
        // to Idle.
        Assert.True(skill.TryCast(ETarget.NONE, null, null, null, results.Add));
    }

    [Fact]
    public void A_custom_completion_on_a_duration_ability_does_nothing()
    {
        using var rig = new AbilityRig();
        var skill = rig.Add(0, 1f, 0f);
        skill.TryCast(ETarget.NONE, null, null, null, null);

        skill.OnCustomComplete();

        Assert.Equal(EState.Active, skill.State);
    }

    [Fact]
    public void Interrupting_reports_false_and_cools_down_while_an_idle_ability_cannot_be_interrupted()
    {
        using var rig = new AbilityRig();
        var skill = rig.Add(0, 5f, 1f);
        Assert.False(skill.TryInterrupt());
        var results = new List<bool>();
        skill.TryCast(ETarget.NONE, null, null, null, results.Add);

        Assert.True(skill.TryInterrupt());

        Assert.Equal(new[] { false }, results);
        Assert.Equal(EState.Cooldown, skill.State);
        Assert.Equal(new[] { "Interrupted" }, AbilityRig.Notes(skill.InterruptedTaskExecutor));
        // Sixty steps are 7.5 s, past both the 1 s cooldown and the 5 s the cast would have
        // lasted. A duration timer that outlived the interruption would add a second result here.
        rig.Host.Step(60);
        Assert.Equal(new[] { false }, results);
        Assert.Equal(EState.Idle, skill.State);
    }

    [Fact]
    public void Without_a_cooldown_on_interrupt_the_ability_stays_interrupted_and_cannot_be_cast()
    {
        using var rig = new AbilityRig();
        var skill = rig.Add(0, 5f, 1f);
        skill.CooldownOnInterrupt = false;
        skill.TryCast(ETarget.NONE, null, null, null, null);

        skill.TryInterrupt();
        // Waits 7.5 s, longer than the duration and the cooldown together, to show that no timer
        // leads out of Interrupted.
        rig.Host.Step(60);

        Assert.Equal(EState.Interrupted, skill.State);
        Assert.False(skill.TryCast(ETarget.NONE, null, null, null, null));
    }

    [Fact]
    public void Switching_an_active_ability_off_interrupts_it()
    {
        using var rig = new AbilityRig();
        var skill = rig.Add(0, 5f, 1f);
        var results = new List<bool>();
        skill.TryCast(ETarget.NONE, null, null, null, results.Add);

        // Disabling the component takes the same path as TryInterrupt: the callback gets false and
        // the cooldown starts.
        skill.enabled = false;

        Assert.Equal(new[] { false }, results);
        Assert.Equal(EState.Cooldown, skill.State);
    }

    [Fact]
    public void The_caster_finds_the_first_ability_of_an_index_and_logs_an_empty_text_for_an_unknown_one()
    {
        using var rig = new AbilityRig();
        var first = rig.Add(3, 1f, 0f);
        // A second ability with index 3; the lookup must still return the one added before it.
        rig.Add(3, 1f, 0f);
        var other = rig.Add(4, 1f, 0f);

        Assert.True(rig.Caster.TryGetAbility(3, out var found));
        Assert.Same(first, found);
        using var log = new LogCapture();
        Assert.False(rig.Caster.TryCast(9, ETarget.NONE, null, null, null, null));
        // The log names no ability because none has index 9, and the cast stops there with false.
        Assert.Equal(new[] { "Ability: " }, log.Infos);

        rig.Caster.RemoveAbility(other);
        Assert.False(rig.Caster.TryGetAbility(4, out _));
        rig.Caster.AddAbility(other);
        rig.Caster.AddAbility(other);
        // Two abilities of index 3 plus the one put back make 3, so adding the same ability twice
        // keeps a single entry.
        Assert.Equal(3, rig.Caster.Abilities.Count);
    }

    static List<string> Without(List<string> lines, string prefix) => lines.FindAll(l => !l.StartsWith(prefix, System.StringComparison.Ordinal));
}
