/*
 * Checks which timers the manager updates, in what order, and when it lets them go. ManagerScene
 * starts a host with one manager, and the frames stepped on that host drive the updates. The flag
 * given to RegisterTimer decides whether a timer leaves on completion.
 */
using System;
using System.Collections.Generic;
using CVFramework.TimerSystem;
using Engine;
using Xunit;

namespace Modules.Tests.Timers;

public class TimerManagerTests
{
    static (HeadlessHost Host, TimerManager Manager) ManagerScene()
    {
        TimerManager? manager = null;
        // The scene delegate must have run by the time Scene returns, or the manager would still
        // be null.
        var host = Hosts.Scene(() => manager = new GameObject("Timers").AddComponent<TimerManager>());
        return (host, manager!);
    }

    [Fact]
    public void A_timer_registered_twice_is_updated_once_a_frame()
    {
        var (host, manager) = ManagerScene();
        using var _ = host;
        var updates = 0;
        var timer = new Countdown(60).OnUpdate(t => updates++);

        manager.RegisterTimer(timer, false);
        manager.RegisterTimer(timer, false);
        host.Step(3);

        // Three frames give three updates; a second entry for the same timer would give six.
        Assert.Equal(3, updates);
        Assert.Single(manager.ActiveTimers);
    }

    [Fact]
    public void A_timer_that_leaves_on_completion_is_disposed_and_does_not_disturb_the_others_that_frame()
    {
        var (host, manager) = ManagerScene();
        using var _ = host;
        var order = new List<string>();
        var first = new Countdown(60).OnUpdate(t => order.Add("first"));
        var quick = new Countdown(0.05).OnUpdate(t => order.Add("quick"));
        var last = new Countdown(60).OnUpdate(t => order.Add("last"));
        manager.RegisterTimer(first, false);
        manager.RegisterTimer(quick, true);
        manager.RegisterTimer(last, false);

        host.RunUntil(() => quick.IsCompleted, 20);
        // Drops the calls up to the completing frame, so the list below shows one later frame,
        // with the neighbours still in registration order.
        order.Clear();
        host.Step();

        Assert.Equal(1, quick.Disposals);
        Assert.Equal(new[] { "first", "last" }, order);
        Assert.Equal(new TimerBase[] { first, last }, manager.ActiveTimers);
    }

    [Fact]
    public void A_timer_unregistered_by_hand_keeps_the_completion_callbacks_of_its_owner_only()
    {
        var (host, manager) = ManagerScene();
        using var _ = host;
        var completions = 0;
        var timer = new Countdown(0.05).OnComplete((t, at) => completions++);
        manager.RegisterTimer(timer, true);
        // Unregistering must also take back the leave-on-completion handling. If it lingered, the
        // timer would drop out of ActiveTimers on completing, although it was registered again
        // with false.
        manager.UnregisterTimer(timer);
        manager.RegisterTimer(timer, false);

        host.Step(10);

        Assert.True(timer.IsCompleted);
        Assert.Equal(1, completions);
        Assert.Single(manager.ActiveTimers);
    }
}
