/*
 * Tests cooldowns, the blackboard's named variables and the ownership of tools on a headless
 * engine host. Each test gets its own host, steps it once before it builds its objects and
 * disposes it when the test ends. Game time moves only through explicit Step calls, so a cooldown
 * is measured by counting frames. Where components must be fully configured before they wake,
 * their object is built inactive and switched on last.
 */
using System;
using System.Collections.Generic;
using Corvale.Blackboard;
using Corvale.ToolSystem;
using CVFramework.Cooldown;
using CVFramework.ValueSystem;
using Engine;
using Xunit;

namespace Modules.Tests.Tools;

/// <summary>A cooldown length set by the designer.</summary>
public class SecondsProvider : Behaviour, IValueProvider<float>
{
    public float Seconds;

    public float GetValue() => Seconds;

    /// <summary>
    /// Seconds is filled in only after AddComponent has returned, so a cooldown must not be started
    /// before this method has handed the provider back.
    /// </summary>
    public static SecondsProvider On(GameObject go, float seconds)
    {
        var provider = go.AddComponent<SecondsProvider>();
        provider.Seconds = seconds;
        return provider;
    }
}

/// <summary>Cooldowns counted in frames of an eighth of a second.</summary>
public class CooldownTests
{
    /// <summary>
    /// An eighth is exact in binary floating point, so eight frames add up to exactly one second
    /// with no rounding error, and the frame counts in these tests stay reliable.
    /// </summary>
    const float Frame = 0.125f;

    /// <summary>
    /// The first step is spent here, so the frames a test steps afterwards all belong to its own
    /// countdown. The caller owns the host and must dispose it.
    /// </summary>
    static HeadlessHost NewHost()
    {
        var host = new HeadlessHost { FrameStep = Frame };
        host.Step();
        return host;
    }

    /// <summary>
    /// In the third case no provider is attached, so its seconds value is never read; it stands for
    /// a cooldown without any length.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    [InlineData(0f, false)]
    public void A_length_of_zero_or_less_or_no_provider_completes_inside_the_start(float seconds, bool withProvider)
    {
        using var host = NewHost();
        var cooldown = new Cooldown();
        if (withProvider) cooldown.DurationProvider = SecondsProvider.On(new GameObject("Owner"), seconds);
        var order = new List<string>();
        cooldown.OnCompleted += () => order.Add("event");

        // No Step follows, so both entries must be added inside this call. The list also fixes
        // their order: the callback passed to the start runs before the OnCompleted event.
        cooldown.StartCooldownProgress(() => order.Add("callback"));

        Assert.False(cooldown.IsInCooldown);
        Assert.Equal(new[] { "callback", "event" }, order);
    }

    [Fact]
    public void A_one_second_cooldown_ends_on_the_frame_its_time_runs_out()
    {
        using var host = NewHost();
        var cooldown = new Cooldown { DurationProvider = SecondsProvider.On(new GameObject("Owner"), 1f) };
        int completions = 0;
        cooldown.StartCooldownProgress(() => completions++);

        // Six frames make 0.75 seconds, so the cooldown must still be running. Two more bring the
        // total to 8 x 0.125 = 1 second, by which time it must have completed exactly once.
        host.Step(6);
        Assert.True(cooldown.IsInCooldown);
        Assert.Equal(0, completions);
        host.Step(2);
        Assert.False(cooldown.IsInCooldown);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Stopping_half_way_keeps_the_cooldown_until_it_is_reset()
    {
        using var host = NewHost();
        var cooldown = new Cooldown { DurationProvider = SecondsProvider.On(new GameObject("Owner"), 1f) };
        int completions = 0;
        cooldown.StartCooldownProgress(() => completions++);
        host.Step(4);

        // Four frames, or half a second, have passed. The 16 frames after the stop are two
        // seconds, far more than what was left, so a countdown that was still running would have
        // finished and called back.
        cooldown.StopCooldownProgress();
        float left = cooldown.RemainingDuration;
        host.Step(16);

        Assert.True(cooldown.IsInCooldown);
        Assert.Equal(left, cooldown.RemainingDuration);
        Assert.True(left > 0f);
        Assert.Equal(0, completions);

        // Stopping only freezes the countdown with its remaining time; this reset is what takes
        // the cooldown out of its running state.
        cooldown.ResetResetable();
        Assert.False(cooldown.IsInCooldown);
    }

    [Fact]
    public void A_restart_replaces_the_running_countdown()
    {
        using var host = NewHost();
        var cooldown = new Cooldown { DurationProvider = SecondsProvider.On(new GameObject("Owner"), 1f) };
        int first = 0, second = 0;
        cooldown.StartCooldownProgress(() => first++);
        host.Step(4);

        // The restart comes after half a second. The 16 frames that follow cover both the old
        // remainder of 0.5 seconds and the new full second, so a first counter of zero means the
        // old callback was dropped, not merely late.
        cooldown.RestartCooldown(() => second++);
        host.Step(16);

        Assert.Equal(0, first);
        Assert.Equal(1, second);
    }
}

public class BlackboardTests
{
    /// <summary>
    /// The object stays inactive while its variables are added, so names and starting values are in
    /// place before anything wakes. Those values are what a reset goes back to: true for Alert, the
    /// untouched zero vector for Aim. The host is returned first because the caller has to dispose
    /// it.
    /// </summary>
    static (HeadlessHost Host, Blackboard Board, BlackboardBool Alert, BlackboardVector3 Aim, BlackboardTransformList Seen) Build()
    {
        var host = new HeadlessHost();
        host.Step();
        var go = new GameObject("Brain");
        go.SetActive(false);
        var alert = go.AddComponent<BlackboardBool>();
        alert.Name = "Alert";
        alert.Value = true;
        var aim = go.AddComponent<BlackboardVector3>();
        aim.Name = "Aim";
        var seen = go.AddComponent<BlackboardTransformList>();
        seen.Name = "Seen";
        seen.Value = new List<Transform>();
        var board = go.AddComponent<Blackboard>();
        go.SetActive(true);
        return (host, board, alert, aim, seen);
    }

    [Fact]
    public void Values_are_read_and_written_by_name_and_a_reset_restores_the_creation_values()
    {
        var (host, board, alert, aim, _) = Build();
        // The host arrives inside a tuple, which cannot be declared with using, so a second name
        // takes over its disposal.
        using var _host = host;

        Assert.True(board.TrySetValue("Alert", false));
        Assert.True(board.TrySetValue("Aim", new Vector3(1f, 2f, 3f)));
        Assert.True(board.TryGetValue<bool>("Alert", out var isAlert));
        Assert.False(isAlert);
        Assert.Same(aim, board.GetVariable("Aim"));

        board.ResetResetable();

        Assert.True(alert.Value);
        Assert.Equal(Vector3.zero, aim.Value);
    }

    [Fact]
    public void A_list_changed_in_place_is_not_restored()
    {
        var (host, board, _, _, seen) = Build();
        using var _host = host;
        // Add changes the very list object the variable holds. The reset leaves that same object
        // in place, so the enemy is still in it: one entry before the reset and one after.
        var list = seen.Value;
        list.Add(new GameObject("Enemy").transform);

        board.ResetResetable();

        Assert.Same(list, seen.Value);
        Assert.Single(seen.Value);
    }

    [Fact]
    public void An_unknown_name_answers_false_and_a_wrong_type_throws()
    {
        var (host, board, _, _, _) = Build();
        using var _host = host;

        // A missing name is an ordinary answer for the two Try methods, false with a default
        // value, while GetVariable throws. A name that exists with another type is not treated as
        // missing: Aim holds a vector, so asking for a bool throws even from a Try method.
        Assert.False(board.TryGetValue<bool>("Missing", out var missing));
        Assert.False(missing);
        Assert.False(board.TrySetValue("Missing", 1));
        Assert.Throws<KeyNotFoundException>(() => board.GetVariable("Missing"));
        Assert.Throws<InvalidCastException>(() => board.TryGetValue<bool>("Aim", out _));
        Assert.Throws<InvalidCastException>(() => board.TrySetValue("Alert", Vector3.one));
    }

    [Fact]
    public void Two_variables_with_one_name_fail_the_lookup()
    {
        var (host, board, _, aim, _) = Build();
        using var _host = host;
        // The clash is made after the object was switched on. The rename itself goes through, and
        // the duplicate shows up only when a name is looked up.
        aim.Name = "Alert";

        Assert.Throws<ArgumentException>(() => board.TryGetValue<bool>("Alert", out _));
    }
}

public class ToolTests
{
    [Fact]
    public void A_tool_is_held_by_one_equipper_at_a_time()
    {
        using var host = new HeadlessHost();
        host.Step();
        var tool = new GameObject("Hammer").AddComponent<Tool>();
        var first = new GameObject("Smith").AddComponent<ToolEquipper>();
        var second = new GameObject("Apprentice").AddComponent<ToolEquipper>();

        Assert.True(tool.TryEquip(first));
        // A refused request must leave the first holder in place. Unequipping answers true only if
        // there was a holder to remove, hence true and then false.
        Assert.False(tool.TryEquip(second));
        Assert.Same(first, tool.ToolEquipper);
        Assert.True(tool.TryUnequip());
        Assert.False(tool.TryUnequip());
        Assert.False(tool.IsEquipped);
    }

    [Fact]
    public void An_equipper_lists_every_tool_below_it_and_takes_only_the_free_ones()
    {
        using var host = new HeadlessHost();
        host.Step();
        var other = new GameObject("Neighbour").AddComponent<ToolEquipper>();
        var root = new GameObject("Smith");
        // Keeping the root inactive delays the equipper's initialisation until both tools hang
        // below it and one of them already belongs to the neighbour.
        root.SetActive(false);
        var belt = new GameObject("Belt");
        belt.transform.SetParent(root.transform);
        var hammer = belt.AddComponent<Tool>();
        var tongs = new GameObject("Tongs");
        tongs.transform.SetParent(root.transform);
        var borrowed = tongs.AddComponent<Tool>();
        borrowed.TryEquip(other);
        var equipper = root.AddComponent<ToolEquipper>();

        root.SetActive(true);

        Assert.True(equipper.IsInited);
        // Being listed and being held are separate: the borrowed tool is in the list, yet its
        // ToolEquipper is still the neighbour. The comparison is ordered, so the hammer must come
        // first.
        Assert.Equal(new[] { hammer, borrowed }, equipper.EquippedTools);
        Assert.Same(equipper, hammer.ToolEquipper);
        Assert.Same(other, borrowed.ToolEquipper);
    }
}
