/*
 * Checks on which frame a routine resumes and what ends it, using a headless host whose clock
 * moves when a test calls Step. Make builds the host and one behaviour, and small iterator bodies
 * such as Marks note the frame count each time they are resumed, so a test compares a list of
 * frames with the expected one. Frame 0 is the time before the first Step, and the first Step runs
 * frame 1. Time, Debug and the world are reached through static members, so a test disposes its
 * host at the end and undoes the Debug settings it changed.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class RoutineTests
{
    sealed class Host : Behaviour { }

    /// <summary>
    /// The default step of 0.125 is an exact binary fraction, so sums of frame times carry no
    /// rounding error and a wait of 0.25 ends after exactly two frames. The caller owns the
    /// returned host and must dispose it.
    /// </summary>
    static (HeadlessHost host, Host behaviour) Make(float frameStep = 0.125f)
    {
        var host = new HeadlessHost { FrameStep = frameStep };
        var b = new GameObject("R").AddComponent<Host>();
        return (host, b);
    }

    /// <summary>
    /// Adds one entry when started and one after each wait, so a body run to its end leaves count
    /// entries and yields count - 1 times. With count 1 the loop is skipped and the routine ends
    /// inside the start call. The same wait object is yielded on each pass.
    /// </summary>
    static IEnumerator Marks(List<int> frames, object? wait, int count = 2)
    {
        frames.Add(Time.frameCount);
        for (int i = 1; i < count; i++)
        {
            yield return wait;
            frames.Add(Time.frameCount);
        }
    }

    [Fact]
    public void First_step_runs_inside_the_start_call()
    {
        // No Step is made here, so the single entry 0 can come from nothing but the StartRoutine
        // call itself.
        var (host, b) = Make();
        using var _ = host;
        var frames = new List<int>();
        b.StartRoutine(Marks(frames, null));
        Assert.Equal(new[] { 0 }, frames);
    }

    /// <summary>
    /// The frames follow from the 0.125 step and a start on frame 1. A wait of 0.25 needs two
    /// frames and ends on 3, while 0.3 needs three (0.375) and ends on 4. At half speed a frame
    /// adds 0.0625, so 0.25 needs four and ends on 5. The realtime wait ignores the scale of 0 and
    /// ends on 3, and the end of frame comes within frame 1.
    /// </summary>
    public static IEnumerable<object?[]> Waits() => new[]
    {
        // wait, time scale, frame on which the routine resumes when started during frame 1's update
        new object?[] { "null", 1f, 2 },
        new object?[] { "seconds 0", 1f, 2 },
        new object?[] { "seconds 0.25", 1f, 3 },
        new object?[] { "seconds 0.3", 1f, 4 },
        new object?[] { "seconds 0.25 at half speed", 0.5f, 5 },
        new object?[] { "realtime 0.25 at time scale 0", 0f, 3 },
        new object?[] { "end of frame", 1f, 1 },
    };

    /// <summary>
    /// The wait is built from its name because the theory rows carry plain values, which also name
    /// the case in the test output. A name without an arm throws, so a misspelt row fails instead
    /// of passing as a null wait.
    /// </summary>
    static object? WaitFor(string name) => name switch
    {
        "null" => null,
        "seconds 0" => new WaitForSeconds(0f),
        "seconds 0.25" or "seconds 0.25 at half speed" => new WaitForSeconds(0.25f),
        "seconds 0.3" => new WaitForSeconds(0.3f),
        "realtime 0.25 at time scale 0" => new WaitForSecondsRealtime(0.25f),
        "end of frame" => new WaitForEndOfFrame(),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_on_the_expected_frame(string wait, float timeScale, int expectedFrame)
    {
        var (host, b) = Make();
        using var _ = host;
        Time.timeScale = timeScale;
        var frames = new List<int>();
        // Starting from within an Update puts the first mark on frame 1, where a start from the
        // test body would put it on frame 0. Eight steps run past the latest expected resume,
        // frame 5, so an extra or late entry would show.
        var starter = b.gameObject.AddComponent<StartOnFirstUpdate>();
        starter.Body = () => Marks(frames, WaitFor(wait));
        host.Step(8);
        Assert.Equal(new[] { 1, expectedFrame }, frames);
    }

    sealed class StartOnFirstUpdate : Behaviour
    {
        public Func<IEnumerator>? Body;
        protected internal override void Update()
        {
            if (Body is null) return;
            // The routine runs its first step inside this call. Body is cleared afterwards, so
            // later updates return early and the routine is started once.
            StartRoutine(Body());
            Body = null;
        }
    }

    [Fact]
    public void Scaled_wait_never_resumes_at_time_scale_zero()
    {
        var (host, b) = Make();
        using var _ = host;
        // At scale 0 scaled time stands still, so fifty frames add nothing to the 0.1 wait. Back
        // at scale 1 a single frame adds 0.125, which is enough to end it.
        Time.timeScale = 0f;
        var frames = new List<int>();
        b.StartRoutine(Marks(frames, new WaitForSeconds(0.1f)));
        host.Step(50);
        Assert.Single(frames);
        Time.timeScale = 1f;
        host.Step(1);
        Assert.Equal(2, frames.Count);
    }

    [Fact]
    public void Fixed_step_wait_resumes_after_the_next_fixed_step()
    {
        // Five frames of 0.01 make 0.05 seconds, which holds two fixed steps, at 0.02 and 0.04.
        // Several frames pass without a fixed step, so a wait that resumed once per frame would
        // record other times.
        var (host, b) = Make(0.01f);
        using var _ = host;
        var times = new List<float>();
        b.StartRoutine(FixedWaits(times));
        host.Step(5);
        Assert.Equal(new[] { 0.02f, 0.04f }, times);
    }

    /// <summary>
    /// Reads fixedTime straight after each wait, so the list shows which fixed step released it.
    /// </summary>
    static IEnumerator FixedWaits(List<float> times)
    {
        yield return new WaitForFixedUpdate();
        times.Add(Time.fixedTime);
        yield return new WaitForFixedUpdate();
        times.Add(Time.fixedTime);
    }

    [Fact]
    public void Predicate_waits_are_checked_each_frame_from_the_next_frame()
    {
        var (host, b) = Make();
        using var _ = host;
        // Both predicates read this captured variable and hold their routines while it is true:
        // WaitUntil waits for !open, WaitWhile for open to become false. After the change at frame
        // 3 both resume on frame 4.
        bool open = true;
        var frames = new List<int>();
        b.StartRoutine(Marks(frames, new WaitUntil(() => !open)));
        b.StartRoutine(Marks(frames, new WaitWhile(() => open)));
        host.Step(3);
        Assert.Equal(new[] { 0, 0 }, frames);
        open = false;
        host.Step();
        Assert.Equal(new[] { 0, 0, 4, 4 }, frames);
    }

    [Fact]
    public void Waiting_for_another_routine_resumes_when_it_ends_and_nested_enumerators_run_inline()
    {
        var (host, b) = Make();
        using var _ = host;
        var log = new List<string>();
        b.StartRoutine(Outer(b, log));
        host.Step(4);
        // Inner starts inside Outer's first step, so both log frame 0. Inner ends on frame 1 and
        // Outer goes on in that same frame, then runs Nested without losing a frame. Nested's null
        // wait moves the last entry to frame 2.
        Assert.Equal(new[] { "outer 0", "inner 0", "inner 1", "outer after inner 1", "nested 1", "outer end 2" }, log);
    }

    static IEnumerator Outer(Behaviour b, List<string> log)
    {
        log.Add("outer " + Time.frameCount);
        // Yielding the handle of a started routine waits for its end. The plain enumerator yielded
        // further down has not been started, so it is run as part of this routine.
        yield return b.StartRoutine(Inner(log));
        log.Add("outer after inner " + Time.frameCount);
        yield return Nested(log);
        log.Add("outer end " + Time.frameCount);
    }

    static IEnumerator Inner(List<string> log)
    {
        log.Add("inner " + Time.frameCount);
        yield return null;
        log.Add("inner " + Time.frameCount);
    }

    static IEnumerator Nested(List<string> log)
    {
        log.Add("nested " + Time.frameCount);
        yield return null;
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines_but_disabling_the_component_does_not()
    {
        var (host, b) = Make();
        using var _ = host;
        var frames = new List<int>();
        // A count of 100 keeps the body from ending by itself, so a stop seen below must come from
        // the deactivation. Frames 0, 1 and 2 give the three entries although the component is
        // disabled.
        var routine = b.StartRoutine(Marks(frames, null, count: 100))!;
        b.enabled = false;
        host.Step(2);
        Assert.Equal(3, frames.Count);
        Assert.True(routine.IsRunning);

        b.gameObject.SetActive(false);
        host.Step(2);
        // Activating the object again must not revive the routine: the count stays at 3 through
        // two more frames and the state stays Stopped.
        b.gameObject.SetActive(true);
        host.Step(2);
        Assert.Equal(3, frames.Count);
        Assert.False(routine.IsRunning);
        Assert.Equal(RoutineState.Stopped, routine.State);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_a_logged_error()
    {
        var (host, b) = Make();
        using var _ = host;
        b.gameObject.SetActive(false);
        var errors = new List<LogEntry>();
        // The event is static and outlives the test, so the handler is taken off in the finally
        // block. Two delegates made from errors.Add compare equal, which is why the removal finds
        // the one added here.
        Debug.MessageLogged += errors.Add;
        try { Assert.Null(b.StartRoutine(Marks(new List<int>(), null))); }
        finally { Debug.MessageLogged -= errors.Add; }
        Assert.Contains(errors, e => e.Type == LogType.Error);
    }

    [Fact]
    public void A_routine_can_stop_itself_by_its_handle()
    {
        var (host, b) = Make();
        using var _ = host;
        var steps = new List<int>();
        Routine? self = null;
        // The first step runs before StartRoutine returns, when self is still null. The body
        // therefore gets a function that reads the variable later, on frame 1, when it holds the
        // handle.
        self = b.StartRoutine(StopsItself(() => self, b, steps));
        host.Step(5);
        Assert.Equal(new[] { 0, 1 }, steps);
        Assert.False(self!.IsRunning);
    }

    static IEnumerator StopsItself(Func<Routine?> self, Behaviour b, List<int> steps)
    {
        steps.Add(Time.frameCount);
        yield return null;
        steps.Add(Time.frameCount);
        // Stopping from inside does not cut the current step short: the body runs on to its next
        // yield and is not resumed after it, so the third mark is missing.
        b.StopRoutine(self());
        yield return null;
        steps.Add(Time.frameCount);
    }

    [Fact]
    public void StopAllRoutines_ends_every_routine_of_the_host()
    {
        var (host, b) = Make();
        using var _ = host;
        var frames = new List<int>();
        var r1 = b.StartRoutine(Marks(frames, null, 10))!;
        // Twenty frames of 0.125 last 2.5 seconds, longer than this one-second wait, so a routine
        // that survived the stop would have added entries.
        var r2 = b.StartRoutine(Marks(frames, new WaitForSeconds(1f), 10))!;
        b.StopAllRoutines();
        host.Step(20);
        Assert.Equal(new[] { 0, 0 }, frames);
        Assert.False(r1.IsRunning || r2.IsRunning);
    }

    [Fact]
    public void An_exception_in_a_routine_step_ends_only_that_routine()
    {
        var (host, b) = Make();
        using var _ = host;
        var frames = new List<int>();
        // The exception is reported through Debug, so console output is switched off for the test
        // and restored in the finally block, even when an assertion fails.
        Debug.ConsoleEnabled = false;
        try
        {
            var bad = b.StartRoutine(ThrowsOnSecondStep())!;
            // Started after the failing routine, so its marks on frames 1 and 2 show that the
            // exception did not break off the run over the remaining routines.
            b.StartRoutine(Marks(frames, null, 3));
            host.Step(3);
            Assert.False(bad.IsRunning);
        }
        finally { Debug.ConsoleEnabled = true; }
        Assert.Equal(new[] { 0, 1, 2 }, frames);
    }

    static IEnumerator ThrowsOnSecondStep()
    {
        yield return null;
        throw new InvalidOperationException("step failed");
    }

    [Theory]
    // How the first run ended, the frames stepped after a stop, and whether the handle is run again.
    [InlineData(false, 0, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    public void A_finished_handle_runs_the_next_body_a_stopped_one_once_out_of_its_wait(bool stopFirst, int framesAfterStop, bool sameHandle)
    {
        // An unstopped body finishes on frame 2 and its handle is taken again. A handle stopped on
        // frame 1 is still in its wait, so an immediate start gets a new handle, and after one
        // more frame the old one can be reused.
        var (host, b) = Make();
        using var _ = host;
        var first = new List<int>();
        var second = new List<int>();
        var r = b.StartRoutine(Marks(first, null, 3))!;
        host.Step(1);
        if (stopFirst)
        {
            r.Stop();
            host.Step(framesAfterStop);
        }
        else host.Step(1);
        Assert.False(r.IsRunning);

        var again = b.StartRoutine(Marks(second, null, 3), r)!;
        host.Step(3);

        Assert.Equal(sameHandle, ReferenceEquals(r, again));
        Assert.Equal(stopFirst ? new[] { 0, 1 } : new[] { 0, 1, 2 }, first);
        // Each step once per frame.
        Assert.Equal(3, second.Count);
        // Consecutive frames show that nothing left over from the first body drives the second
        // one, which would give two steps in one frame.
        Assert.Equal(second[0] + 1, second[1]);
        Assert.Equal(second[1] + 1, second[2]);
        Assert.Equal(RoutineState.Finished, again.State);
    }

    [Fact]
    public void A_handle_of_another_behaviour_is_not_run_again()
    {
        var (host, b) = Make();
        using var _ = host;
        var other = new GameObject("O").AddComponent<Host>();
        // With count 1 the body ends within the start call, so the handle is finished and would be
        // fit for reuse if it belonged to b.
        var r = other.StartRoutine(Marks(new List<int>(), null, 1))!;
        Assert.Equal(RoutineState.Finished, r.State);

        var mine = b.StartRoutine(Marks(new List<int>(), null, 2), r)!;

        Assert.NotSame(r, mine);
        // The refused handle must stay untouched, still tied to its own host and still Finished.
        Assert.Same(other, r.Host);
        Assert.Equal(RoutineState.Finished, r.State);
    }
}
