/*
 * Tests a countdown against a wall clock that the tests set and advance by hand, mostly without a
 * host or manager. Time left comes from the register time and duration, while completion and its
 * callback wait for UpdateTimer or CompleteTimer. The clock is shared static state, so the
 * constructor sets it to noon and Dispose puts the default back around each test. LocalZone does
 * the same for the machine's time zone.
 */
using System;
using System.IO;
using System.Runtime.CompilerServices;
using System.Threading;
using CVFramework.TimerSystem;
using Engine;
using Engine.Json;
using Xunit;

namespace Modules.Tests.Timers;

public class TimerTests : IDisposable
{
    static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public TimerTests() => WallClock.Set(Noon);

    public void Dispose() => WallClock.Set(WallClock.DefaultHeadlessStart);

    /// <summary>
    /// Subtracts in UTC and converts last, so a clock change in the local zone cannot alter the
    /// distance.
    /// </summary>
    static DateTime LocalAgo(double seconds) => (WallClock.UtcNow - TimeSpan.FromSeconds(seconds)).ToLocalTime();

    [Fact]
    public void A_countdown_that_ran_out_while_closed_completes_at_its_first_update_with_its_end_time()
    {
        var registered = LocalAgo(90);
        var timer = new Countdown(registered, 60);
        var completions = 0;
        DateTime? completedAt = null;
        timer.OnComplete((t, at) =>
        {
            completions++;
            completedAt = at;
        });
        // 60 - 90 leaves -30: the remaining time is not held at zero until an update completes the
        // timer.
        Assert.Equal(TimeSpan.FromSeconds(-30), timer.GetRemainingTimeSpan());
        Assert.False(timer.IsCompleted);

        timer.UpdateTimer();
        // A second update must not complete it again.
        timer.UpdateTimer();

        Assert.Equal(TimeSpan.Zero, timer.GetRemainingTimeSpan());
        Assert.True(timer.IsCompleted);
        Assert.Equal(1, completions);
        // The end time is 60 seconds after registration, which is 30 seconds before the present
        // clock.
        Assert.Equal(registered.AddSeconds(60), completedAt);
        Assert.Equal(DateTimeKind.Local, completedAt!.Value.Kind);
    }

    [Fact]
    public void Skipping_thirty_seconds_of_a_minute_with_fifty_left_leaves_twenty()
    {
        var timer = new Countdown(LocalAgo(10), 60);
        timer.SkipDuration(30);
        Assert.Equal(TimeSpan.FromSeconds(20), timer.GetRemainingTimeSpan());
    }

    [Fact]
    public void Time_spent_paused_still_counts_once_resumed()
    {
        var timer = new Countdown(60);
        WallClock.Advance(TimeSpan.FromSeconds(10));
        timer.UpdateTimer();
        timer.PauseTimer();

        WallClock.Advance(TimeSpan.FromSeconds(20));
        timer.UpdateTimer();
        // The paused timer still shows the 50 from its last update. Resuming does not move its
        // end, so the next update gives 60 - 30 = 30.
        Assert.Equal(TimeSpan.FromSeconds(50), timer.GetRemainingTimeSpan());

        timer.ResumeTimer();
        timer.UpdateTimer();
        Assert.Equal(TimeSpan.FromSeconds(30), timer.GetRemainingTimeSpan());
    }

    [Fact]
    public void Completing_now_reports_zero_and_the_current_time()
    {
        var timer = new Countdown(3600);
        DateTime? completedAt = null;
        timer.OnComplete((t, at) => completedAt = at);
        WallClock.Advance(TimeSpan.FromSeconds(5));

        timer.CompleteTimer();

        Assert.True(timer.IsCompleted);
        Assert.Equal(TimeSpan.Zero, timer.GetRemainingTimeSpan());
        // An early finish reports the present time, five seconds in, and not the planned end an
        // hour after the start.
        Assert.Equal(WallClock.Now, completedAt);
    }

    [Theory]
    [InlineData(1, 2, 0, 0, "1D:2H")]
    [InlineData(0, 3, 4, 0, "3H:4M")]
    [InlineData(0, 0, 5, 7, "5M:7S")]
    public void The_remaining_time_reads_in_its_two_largest_units(int days, int hours, int minutes, int seconds, string text)
    {
        var left = new TimeSpan(days, hours, minutes, seconds);
        var timer = new Countdown(left.TotalSeconds);
        Assert.Equal(text, timer.GetRemainingTimeString());
    }

    [Theory]
    [InlineData("Europe/Berlin", 2026, 3, 29, 0, 30)] // clocks go forward an hour at 01:00 UTC
    [InlineData("Europe/Berlin", 2026, 10, 25, 0, 30)] // and back an hour at 01:00 UTC
    public void A_daylight_saving_switch_does_not_move_a_running_countdown(string zone, int year, int month, int day, int hour, int minute)
    {
        using var _ = new LocalZone(zone);
        WallClock.Set(new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Utc));
        var start = WallClock.UtcNow;
        // Makes sure the zone really changes its offset within the hour; otherwise the test would
        // pass without testing anything.
        Assert.NotEqual(TimeZoneInfo.Local.GetUtcOffset(start), TimeZoneInfo.Local.GetUtcOffset(start.AddHours(1)));
        var timer = new Countdown(2 * 3600);
        Assert.Equal(DateTimeKind.Local, timer.RegisterTime.Kind);
        DateTime? completedAt = null;
        timer.OnComplete((t, at) => completedAt = at);

        WallClock.Advance(TimeSpan.FromHours(1));
        timer.UpdateTimer();
        // One hour has passed, yet local clocks went from 01:30 to 03:30 in March and from 02:30
        // to 02:30 in October. Subtracting local times would leave 0 or 2 hours instead of 1.
        Assert.Equal(TimeSpan.FromHours(1), timer.GetRemainingTimeSpan());

        timer.SkipDuration(1800);
        Assert.Equal(TimeSpan.FromMinutes(30), timer.GetRemainingTimeSpan());

        WallClock.Advance(TimeSpan.FromMinutes(30));
        timer.UpdateTimer();
        Assert.True(timer.IsCompleted);
        Assert.Equal(WallClock.UtcNow, completedAt!.Value.ToUniversalTime());
    }

    [Fact]
    public void A_timer_is_written_with_its_duration_and_its_local_date_code_as_a_number()
    {
        var timer = new Countdown(LocalAgo(12.5), 60);
        // Parsing the written text checks what a file would hold, not just the objects in memory.
        var saved = (JSONObject)JSONNode.Parse(timer.Serialize().ToString())!;

        Assert.Equal(new[] { "TotalDuration", "RegisterTime" }, saved.Keys);
        Assert.Equal(60d, saved.GetDouble("TotalDuration"));
        Assert.True(saved["RegisterTime"]!.IsNumber);
        long code = saved.GetLong("RegisterTime");
        // In the form of DateTime.ToBinary the top two bits hold the kind, binary 10 for local,
        // and the low 62 bits hold the UTC ticks.
        Assert.Equal(0b10L, (code >> 62) & 0b11);
        // The tolerance is one millisecond, 10,000 ticks, so low digits lost in the number do not
        // fail the test.
        Assert.Equal(timer.RegisterTime.ToUniversalTime().Ticks, code & 0x3FFF_FFFF_FFFF_FFFFL, (double)TimeSpan.TicksPerMillisecond);

        var read = new Countdown();
        read.Deserialize(saved);
        Assert.Equal(DateTimeKind.Local, read.RegisterTime.Kind);
        Assert.InRange((read.RegisterTime - timer.RegisterTime).Duration(), TimeSpan.Zero, TimeSpan.FromMilliseconds(1));
        Assert.InRange(read.GetRemainingTimeSpan().TotalSeconds, 47.499, 47.501);
    }

    [Fact]
    public void Dropped_timers_are_never_disposed_by_the_collector()
    {
        var dropped = DropTimers(200);
        // Waiting lets finalizers run, so a finalizer that called Dispose would show in the count.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // At least one timer must really be gone, or a count of zero would prove nothing.
        Assert.Contains(dropped, weak => !weak.TryGetTarget(out _));
        Assert.Equal(0, Probe.Disposals);
    }

    /// <summary>
    /// Kept out of line so that no reference to a probe lingers in the caller's frame and keeps it
    /// alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Probe>[] DropTimers(int count)
    {
        var refs = new WeakReference<Probe>[count];
        for (int i = 0; i < count; i++) refs[i] = new WeakReference<Probe>(new Probe());
        return refs;
    }

    sealed class Probe : Timer<Probe>
    {
        public static int Disposals;

        public Probe() : base(60) { }

        /// <summary>
        /// Interlocked because finalizers run on their own thread.
        /// </summary>
        public override void Dispose() => Interlocked.Increment(ref Disposals);
    }
}

/// <summary>Runs with the machine's local time zone set to another zone, then restores it.</summary>
sealed class LocalZone : IDisposable
{
    /// <summary>
    /// Read by the initializer, before the constructor overwrites the variable; null means it was
    /// unset, and writing null back removes it.
    /// </summary>
    readonly string? previous = Environment.GetEnvironmentVariable("TZ");

    public LocalZone(string zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        // TimeZoneInfo caches the local zone, so the change takes effect only once the cache is
        // cleared.
        TimeZoneInfo.ClearCachedData();
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", previous);
        TimeZoneInfo.ClearCachedData();
    }
}
