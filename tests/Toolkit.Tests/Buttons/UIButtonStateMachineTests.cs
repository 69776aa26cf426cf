/*
 * Tests the button state machine without a button, by sending it commands and moving the clock by
 * hand. UpdateState passes in a command such as PressDown, UpdateFrame stands for one frame, and
 * Wait moves the time without updating the machine. The recorder logs entered (E), handled (H) and
 * exited (X) states, and a state that is entered but not handled was only passed through or is
 * still waiting for an update. Waits are counted in ticks of 1/1024 second, which float holds
 * exactly, so a test can land just below or above a millisecond limit. The last class checks the
 * time arithmetic and the threshold conditions that these outcomes rest on.
 */
using System;
using System.Collections.Generic;
using Engine;
using MVVM;
using Toolkit.Tests.Support;
using Xunit;

namespace Toolkit.Tests.Buttons;

public class UIButtonStateMachineTests : IDisposable
{
    // Real time of the first frame: a whole second, so the millisecond stamps below are exact.
    const float Start = 1f;
    /// <summary>
    /// Exact in float and a whole 125 ms, so Press is entered at precisely 1125 ms in tests that
    /// use PressAndHold.
    /// </summary>
    const float ToPress = 0.125f;

    readonly HeadlessHost host = new();
    readonly UIButtonStateMachine machine = new();
    readonly MachineRecorder recorder;

    /// <summary>
    /// The clock is moved before Init so that time stamps start at 1000 ms. The recorder is
    /// attached after Init, so the first entry into Idle is missing from its log.
    /// </summary>
    public UIButtonStateMachineTests()
    {
        Clock.Advance(host, Start);
        machine.Init();
        recorder = new MachineRecorder(machine);
    }

    public void Dispose() => host.Dispose();

    InteractionStateEnum Current => machine.CurState!.StateEnum;

    void Wait(float seconds) => Clock.Advance(host, seconds);

    /// <summary>Press down, then one update 125 ms later, which enters Press.</summary>
    void PressAndHold()
    {
        machine.UpdateState(CommandEnum.PressDown);
        Wait(ToPress);
        machine.UpdateFrame();
    }

    /// <summary>
    /// Releases about 9.8 ms after Press was entered, at 1134.77 ms. The log is not emptied, so
    /// callers that compare it must call Take first.
    /// </summary>
    void Tap()
    {
        PressAndHold();
        Wait(Clock.Ticks(10));
        machine.UpdateState(CommandEnum.PressUp);
    }

    /// <summary>
    /// The counts pin the size of both tables. Adding a state or a transition means changing them
    /// here.
    /// </summary>
    [Fact]
    public void Init_enters_idle()
    {
        Assert.Equal(InteractionStateEnum.Idle, Current);
        Assert.Equal(11, machine.States.Count);
        Assert.Equal(17, machine.StateTransitions.Count);
    }

    /// <summary>
    /// The update made at the same instant changes nothing, because no time has passed since the
    /// press. Entering Press is not reported as handled. That starts with the next update and
    /// happens once per call, even when the clock stands still.
    /// </summary>
    [Fact]
    public void Press_down_reports_press_down_then_enters_press_at_the_next_update_and_reports_press_every_later_update()
    {
        machine.UpdateState(CommandEnum.PressDown);
        Assert.Equal(new[] { "X Idle", "E PressDown", "H PressDown" }, recorder.Take());

        machine.UpdateFrame();
        Assert.Empty(recorder.Take());

        Wait(ToPress);
        machine.UpdateFrame();
        Assert.Equal(new[] { "X PressDown", "E Press" }, recorder.Take());

        machine.UpdateFrame();
        machine.UpdateFrame();
        Assert.Equal(new[] { "H Press", "H Press" }, recorder.Take());
    }

    /// <summary>
    /// The second tick brings the clock to 1001.95 ms, truncated to 1001, which is one more than
    /// the press at 1000.
    /// </summary>
    [Fact]
    public void Press_down_waits_for_an_update_at_least_one_millisecond_after_it_was_handled()
    {
        machine.UpdateState(CommandEnum.PressDown);
        // 1000.9765625 ms: still the same whole millisecond as the press.
        Wait(Clock.Tick);
        machine.UpdateFrame();
        Assert.Equal(InteractionStateEnum.PressDown, Current);
        Wait(Clock.Tick);
        machine.UpdateFrame();
        Assert.Equal(InteractionStateEnum.Press, Current);
    }

    /// <summary>
    /// Press is entered at 1125 ms. 204 ticks later it is 1324.2, truncated to 1324, a difference
    /// of 199; 205 ticks give 1325.2, truncated to 1325, a difference of 200.
    /// </summary>
    public static IEnumerable<object[]> ReleaseTimes => new[]
    {
        // seconds held after Press was entered (exact in float32), whole milliseconds measured, outcome
        new object[] { Clock.Ticks(204), "tap" },   // 199.2 ms -> 199
        new object[] { Clock.Ticks(205), "long" },  // 200.2 ms -> 200
        new object[] { 0.25f, "long" },
        new object[] { Clock.Ticks(10), "tap" },
    };

    /// <summary>
    /// A tap passes through PressUp without handling it, so no release is reported besides the tap.
    /// A long press handles PressUp and continues to Idle in the same call.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReleaseTimes))]
    public void A_release_under_200ms_after_press_is_a_tap_and_from_200ms_a_long_press(float held, string outcome)
    {
        PressAndHold();
        recorder.Take();
        Wait(held);
        machine.UpdateState(CommandEnum.PressUp);
        var expected = outcome == "tap"
            ? new[] { "X Press", "E PressUp", "X PressUp", "E Tap", "H Tap" }
            : new[] { "X Press", "E PressUp", "H PressUp", "X PressUp", "E Idle", "H Idle" };
        Assert.Equal(expected, recorder.Take());
    }

    /// <summary>
    /// The same 204 ticks count as a tap when Press is entered on a whole millisecond. Here the
    /// entry has a fraction that is cut off, which adds one to the difference and makes it a long
    /// press.
    /// </summary>
    [Fact]
    public void Elapsed_time_truncates_each_stamp_so_199_2ms_across_a_millisecond_boundary_counts_as_200()
    {
        machine.UpdateState(CommandEnum.PressDown);
        // Press is entered at 1.1259765625 s: 1125.98 ms, truncated to 1125.
        Wait(ToPress + Clock.Tick);
        machine.UpdateFrame();
        Assert.Equal(InteractionStateEnum.Press, Current);
        recorder.Take();

        // Released 204/1024 s = 199.2 ms later, at 1325.20 ms: 1325 - 1125 = 200.
        Wait(Clock.Ticks(204));
        machine.UpdateState(CommandEnum.PressUp);
        Assert.Equal(new[] { "X Press", "E PressUp", "H PressUp", "X PressUp", "E Idle", "H Idle" }, recorder.Take());
    }

    /// <summary>
    /// No update runs between the two commands, so the release has to be possible straight from
    /// PressDown, skipping Press.
    /// </summary>
    [Fact]
    public void A_release_before_the_first_update_after_the_press_still_ends_the_press_as_a_tap()
    {
        machine.UpdateState(CommandEnum.PressDown);
        recorder.Take();
        machine.UpdateState(CommandEnum.PressUp);
        Assert.Equal(new[] { "X PressDown", "E PressUp", "X PressUp", "E Tap", "H Tap" }, recorder.Take());
        Assert.Equal(InteractionStateEnum.Tap, Current);
    }

    /// <summary>
    /// Tap has no time-out of its own. Its age is judged when the next press arrives.
    /// </summary>
    [Fact]
    public void The_machine_rests_in_tap_until_the_next_press()
    {
        Tap();
        Wait(5f);
        machine.UpdateFrame();
        Assert.Equal(InteractionStateEnum.Tap, Current);
    }

    /// <summary>
    /// The gap and the second hold are both about 98 ms, below the threshold. TapAndHold is handled
    /// on every update and not on entry. DoubleTap, unlike Tap, does not wait for another press but
    /// goes on to Idle within the releasing call.
    /// </summary>
    [Fact]
    public void A_second_short_press_soon_after_a_tap_is_held_then_reported_as_a_double_tap()
    {
        Tap();
        recorder.Take();
        Wait(Clock.Ticks(100));
        machine.UpdateState(CommandEnum.PressDown);
        Assert.Equal(new[] { "X Tap", "E TapAndHold" }, recorder.Take());

        Wait(Clock.Tick);
        machine.UpdateFrame();
        machine.UpdateFrame();
        Assert.Equal(new[] { "H TapAndHold", "H TapAndHold" }, recorder.Take());

        Wait(Clock.Ticks(100));
        machine.UpdateState(CommandEnum.PressUp);
        Assert.Equal(new[]
        {
            "X TapAndHold", "E TapAndHoldPressUp", "X TapAndHoldPressUp", "E DoubleTap", "H DoubleTap",
            "X DoubleTap", "E Idle", "H Idle",
        }, recorder.Take());
    }

    /// <summary>
    /// The second press lasts 205 ticks, measured as 200 ms. TapAndHoldPressUp is then handled
    /// instead of being passed through, and DoubleTap is not entered.
    /// </summary>
    [Fact]
    public void A_long_hold_after_a_tap_is_reported_as_its_release_and_goes_idle()
    {
        Tap();
        Wait(Clock.Ticks(100));
        machine.UpdateState(CommandEnum.PressDown);
        recorder.Take();
        Wait(Clock.Ticks(205));
        machine.UpdateState(CommandEnum.PressUp);
        Assert.Equal(new[]
        {
            "X TapAndHold", "E TapAndHoldPressUp", "H TapAndHoldPressUp", "X TapAndHoldPressUp", "E Idle", "H Idle",
        }, recorder.Take());
    }

    /// <summary>
    /// The tap is stamped 1134, and 205 ticks later the clock reads 1334.96, truncated to 1334, so
    /// 200 ms are measured. TapAndHold is entered first and gives way to PressDown at once, without
    /// being handled.
    /// </summary>
    [Theory]
    [InlineData(205)]        // 200.2 ms after the tap
    [InlineData(1024 * 120)] // two minutes later
    public void A_press_200ms_or_more_after_a_tap_becomes_a_plain_press_down_in_the_same_call(int ticks)
    {
        Tap();
        recorder.Take();
        Wait(Clock.Ticks(ticks));
        machine.UpdateState(CommandEnum.PressDown);
        Assert.Equal(new[] { "X Tap", "E TapAndHold", "X TapAndHold", "E PressDown", "H PressDown" }, recorder.Take());
    }

    /// <summary>
    /// One tick less than the shortest case above: 1333.98 is truncated to 1333, and 1333 - 1134 =
    /// 199, so TapAndHold is kept.
    /// </summary>
    [Fact]
    public void A_press_199ms_after_a_tap_is_a_tap_and_hold()
    {
        Tap();
        recorder.Take();
        Wait(Clock.Ticks(204));
        machine.UpdateState(CommandEnum.PressDown);
        Assert.Equal(new[] { "X Tap", "E TapAndHold" }, recorder.Take());
    }

    /// <summary>
    /// The log capture spans the whole gesture, so the two warnings are also proof that the other
    /// commands found a transition. Within Drag, a repeated Drag or a PressUp is refused and leaves
    /// the state alone. DragEnd waits for an update, and two ticks take the stamp from 1125 to
    /// 1126.
    /// </summary>
    [Fact]
    public void A_drag_begins_from_press_reports_every_update_and_goes_idle_after_it_ends()
    {
        using var log = new LogCapture();
        PressAndHold();
        recorder.Take();

        machine.UpdateState(CommandEnum.DragBegin);
        Assert.Equal(new[] { "X Press", "E DragBegin", "H DragBegin" }, recorder.Take());
        machine.UpdateState(CommandEnum.Drag);
        Assert.Equal(new[] { "X DragBegin", "E Drag" }, recorder.Take());
        machine.UpdateFrame();
        Assert.Equal(new[] { "H Drag" }, recorder.Take());

        machine.UpdateState(CommandEnum.Drag);
        machine.UpdateState(CommandEnum.PressUp);
        Assert.Empty(recorder.Take());
        Assert.Equal(new[] { "No Transition found for: Drag --> Drag", "No Transition found for: Drag --> PressUp" }, log.Warnings);

        machine.UpdateState(CommandEnum.DragEnd);
        Assert.Equal(new[] { "X Drag", "E DragEnd", "H DragEnd" }, recorder.Take());
        Wait(Clock.Ticks(2));
        machine.UpdateFrame();
        Assert.Equal(new[] { "X DragEnd", "E Idle", "H Idle" }, recorder.Take());
    }

    /// <summary>
    /// Neither resting state has a transition for a release, so a stray PressUp must not produce a
    /// second tap.
    /// </summary>
    [Theory]
    [InlineData("idle")]
    [InlineData("tap")]
    public void A_press_up_with_no_press_is_logged_and_changes_nothing(string from)
    {
        if (from == "tap") Tap();
        var before = Current;
        recorder.Take();
        using var log = new LogCapture();
        machine.UpdateState(CommandEnum.PressUp);
        Assert.Equal(before, Current);
        Assert.Empty(recorder.Take());
        Assert.Equal(new[] { "No Transition found for: " + before + " --> PressUp" }, log.Warnings);
    }

    [Fact]
    public void A_command_before_init_is_logged_and_ignored()
    {
        var fresh = new UIButtonStateMachine();
        using var log = new LogCapture();
        fresh.UpdateState(CommandEnum.PressDown);
        Assert.Null(fresh.CurState);
        Assert.Equal(new[] { "UIButton State Machine is called early!" }, log.Warnings);
    }

    /// <summary>
    /// The old state is exited before the new one is looked up, so a failed lookup leaves CurState
    /// null. Commands do not bring the machine back from there, but ResetToIdle does.
    /// </summary>
    [Fact]
    public void Changing_to_a_state_the_machine_lacks_warns_and_leaves_it_without_a_state_until_the_next_change()
    {
        PressAndHold();
        recorder.Take();
        using var log = new LogCapture();
        machine.ChangeStateTo((InteractionStateEnum)99);
        Assert.Null(machine.CurState);
        Assert.Equal(new[] { "X Press" }, recorder.Take());
        Assert.Equal(new[] { "CurState is null" }, log.Warnings);

        machine.UpdateState(CommandEnum.PressUp);
        Assert.Null(machine.CurState);
        machine.ResetToIdle();
        Assert.Equal(InteractionStateEnum.Idle, Current);
    }

    /// <summary>
    /// ChangeStateTo does not consult the transitions, so the press ends with no PressUp entry in
    /// the log.
    /// </summary>
    [Fact]
    public void Changing_to_idle_leaves_any_state_without_a_transition()
    {
        PressAndHold();
        recorder.Take();
        machine.ChangeStateTo(InteractionStateEnum.Idle);
        Assert.Equal(new[] { "X Press", "E Idle", "H Idle" }, recorder.Take());
    }

    /// <summary>
    /// Init builds a new list of states, so the old one is kept here for comparison. The old states
    /// must lose their handlers, and the new ones must have exactly one each, or a state change
    /// would be reported twice.
    /// </summary>
    [Fact]
    public void Init_twice_leaves_one_subscription_of_the_machine_on_each_state()
    {
        var oldStates = machine.States;
        machine.Init();
        foreach (var state in oldStates)
        {
            Assert.Null(state.OnEnterStateHandled);
            Assert.Null(state.OnNewStateRequested);
        }
        foreach (var state in machine.States)
        {
            Assert.Single(state.OnEnterStateHandled!.GetInvocationList());
            Assert.Single(state.OnStateHandled!.GetInvocationList());
            Assert.Single(state.OnExitStateHandled!.GetInvocationList());
            Assert.Single(state.OnNewStateRequested!.GetInvocationList());
        }
    }

    /// <summary>
    /// With a time scale of 0, scaled time would measure 0 ms and never reach Press. The handled
    /// PressUp shows that the 250 ms were counted in real time.
    /// </summary>
    [Fact]
    public void A_stopped_game_clock_does_not_stretch_a_gesture()
    {
        Time.timeScale = 0f;
        PressAndHold();
        recorder.Take();
        Wait(0.25f);
        machine.UpdateState(CommandEnum.PressUp);
        Assert.Contains("H PressUp", recorder.Take());
    }

    /// <summary>
    /// PressUp is looked up after the machine has moved on to Tap. The -1 marks a state without a
    /// measurement, so the 199 ms of this release cannot leak into the next one.
    /// </summary>
    [Fact]
    public void Timed_states_measure_from_the_previous_entry_and_forget_it_on_exit()
    {
        PressAndHold();
        Wait(Clock.Ticks(204));
        machine.UpdateState(CommandEnum.PressUp);
        var pressUp = machine.FindState(InteractionStateEnum.PressUp)!;
        Assert.Equal(-1, pressUp.DeltaTimeBetweenPrevState);
        Assert.Equal(InteractionStateEnum.Tap, Current);
    }
}

public class UIButtonUtilitiesTests
{
    /// <summary>
    /// The second stamp is subtracted from the first, so a later second stamp gives a negative
    /// result. Each is cut to whole milliseconds before the subtraction: 200.2 and 0.98 become 200
    /// and 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, 500)]
    [InlineData(0.2001953125f, 0.0009765625f, 200)]   // 199.2 ms apart, 200 whole milliseconds
    [InlineData(1f, 1.25f, -250)]
    [InlineData(0f, 0f, 0)]
    public void Milliseconds_between_are_the_difference_of_the_truncated_stamps(float from, float to, int expected) =>
        Assert.Equal(expected, UIButtonUtilities.GetTotalMillisecondsBetween(from, to));

    /// <summary>
    /// C# leaves the result of casting an infinite float to int unspecified, so the value is pinned
    /// here. In the second case 0 - int.MinValue overflows back to int.MinValue; as a constant
    /// expression it needs unchecked to compile.
    /// </summary>
    [Fact]
    public void An_infinite_stamp_counts_as_the_smallest_int()
    {
        Assert.Equal(int.MinValue, UIButtonUtilities.GetTotalMillisecondsBetween(float.PositiveInfinity, 0f));
        Assert.Equal(unchecked(0 - int.MinValue), UIButtonUtilities.GetTotalMillisecondsBetween(0f, float.NegativeInfinity));
    }

    /// <summary>
    /// The waits of 204 and 205 ticks in the machine tests lie just either side of this value and
    /// would have to change with it.
    /// </summary>
    [Fact]
    public void The_threshold_is_200ms() => Assert.Equal(200, UIButtonUtilities.SensivityInMilliseconds);

    /// <summary>
    /// Exactly 200 meets both conditions, so one is not the negation of the other; the machine
    /// tests expect 200 to count as long. The elapsed time is passed as a boxed int in an object
    /// array.
    /// </summary>
    [Theory]
    [InlineData(199, false, true)]
    [InlineData(200, true, true)]
    [InlineData(201, true, false)]
    public void Time_conditions_compare_with_the_threshold_inclusively(int milliseconds, bool higher, bool lower)
    {
        Assert.Equal(higher, new ElapsedTimeIsHigherThan().CheckCondition(new object[] { milliseconds }));
        Assert.Equal(lower, new ElapsedTimeIsLowerThan().CheckCondition(new object[] { milliseconds }));
    }
}
