/*
 * Checks the delayed callbacks in Utilities, in scaled time, in real time and after a physics
 * step. Start builds a host with a fixed frame length and one component to run routines on, so
 * each wait can be counted in whole frames. Callbacks only bump a counter or set a flag, and tests
 * step the host and then read it. Every test that calls Start must dispose the host it returns.
 */
using System;
using System.Collections;
using CVFramework.Utilities;
using Engine;
using Xunit;

namespace Framework.Tests.Helpers;

public class WaitTests
{
    public sealed class Host : Behaviour { }

    /// <summary>
    /// An exact binary fraction, so adding up frames reaches 0.25 and 0.5 without rounding error.
    /// </summary>
    const float Step = 0.125f;

    /// <summary>
    /// The component is assigned inside the scene builder, so the step has to come before the
    /// return. The frame length is set ahead of that first step.
    /// </summary>
    static (HeadlessHost host, Host component) Start()
    {
        Host component = null!;
        var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("Main", () => component = new GameObject("Host").AddComponent<Host>()));
        host.FrameStep = Step;
        host.Step();
        return (host, component);
    }

    public static TheoryData<string> HostedWaits => new() { "scaled", "real" };

    /// <summary>
    /// Any kind other than "scaled" selects the real-time wait.
    /// </summary>
    static Routine? Wait(string kind, Behaviour? host, float duration, Action? callback) => kind == "scaled"
        ? Utilities.WaitForSeconds(host, duration, callback)
        : Utilities.WaitForSecondsInRealTime(host, duration, callback);

    [Theory]
    [MemberData(nameof(HostedWaits))]
    public void Calls_back_on_the_first_frame_at_which_the_duration_has_passed(string kind)
    {
        var (host, component) = Start();
        using var _ = host;
        int calls = 0;

        Routine? routine = Wait(kind, component, 0.5f, () => calls++);

        Assert.NotNull(routine);
        // 0.5 seconds at 0.125 a frame is four frames: nothing after three, the callback on the
        // fourth. The ten extra frames further down show that it does not repeat.
        host.Step(3);
        Assert.Equal(0, calls);
        host.Step();
        Assert.Equal(1, calls);
        host.Step(10);
        Assert.Equal(1, calls);
        Assert.False(routine!.IsRunning);
    }

    /// <summary>
    /// Even a zero or negative duration waits for the next frame, so the caller can finish its own
    /// work before the callback runs.
    /// </summary>
    [Theory]
    [InlineData("scaled", 0f)]
    [InlineData("scaled", -1f)]
    [InlineData("real", 0f)]
    public void Never_calls_back_inside_the_call_that_starts_it(string kind, float duration)
    {
        var (host, component) = Start();
        using var _ = host;
        int calls = 0;

        Wait(kind, component, duration, () => calls++);

        Assert.Equal(0, calls);
        host.Step();
        Assert.Equal(1, calls);
    }

    [Theory]
    [MemberData(nameof(HostedWaits))]
    public void Refuses_without_a_callback_or_on_a_host_whose_own_object_is_inactive(string kind)
    {
        var (host, component) = Start();
        using var _ = host;
        int calls = 0;

        Assert.Null(Wait(kind, component, 0.1f, null));
        component.gameObject.SetActive(false);
        Assert.Null(Wait(kind, component, 0.1f, () => calls++));
        // Switched back on before stepping, so that a wait which had been queued instead of
        // refused would get its chance to fire.
        component.gameObject.SetActive(true);
        host.Step(5);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_host_deactivated_before_the_wait_has_passed_never_calls_back()
    {
        var (host, component) = Start();
        using var _ = host;
        int calls = 0;
        Utilities.WaitForSeconds(component, 0.5f, () => calls++);

        host.Step();
        // Deactivating the object ends the routine for good; switching it back on at once does not
        // resume it.
        component.gameObject.SetActive(false);
        component.gameObject.SetActive(true);
        host.Step(10);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_and_real_time_waits_do_not()
    {
        var (host, component) = Start();
        using var _ = host;
        bool scaled = false, real = false;
        // The time scale is static and would carry over into later tests, hence the reset in the
        // finally block.
        Time.timeScale = 0f;
        try
        {
            Utilities.WaitForSeconds(component, 0.25f, () => scaled = true);
            Utilities.WaitForSecondsInRealTime(component, 0.25f, () => real = true);
            // Four frames make 0.5 seconds, twice the wait, so only the stopped clock can hold the
            // scaled callback back.
            host.Step(4);
        }
        finally
        {
            Time.timeScale = 1f;
        }

        Assert.True(real);
        Assert.False(scaled);
    }

    [Fact]
    public void The_routine_alone_can_run_on_any_host()
    {
        var (host, component) = Start();
        using var _ = host;
        int calls = 0;
        // This overload takes no host and only returns the routine; nothing runs until
        // StartRoutine is called.
        IEnumerator routine = Utilities.WaitForSeconds(0.25f, () => calls++);

        component.StartRoutine(routine);
        host.Step(2);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Fixed_update_wait_calls_back_once_after_a_physics_step()
    {
        var (host, component) = Start();
        using var _ = host;
        int calls = 0;

        Utilities.OnWaitedForFixedUpdate(component, () => calls++);
        // A missing callback is tolerated and does not disturb the wait started just before it.
        Utilities.OnWaitedForFixedUpdate(component, null);
        Assert.Equal(0, calls);
        host.Step(3);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_shared_waits_are_single_objects()
    {
        Assert.Same(Utilities.WaitForFixedUpdate, Utilities.WaitForFixedUpdate);
        Assert.Same(Utilities.WaitForEndOfFrame, Utilities.WaitForEndOfFrame);
    }
}
