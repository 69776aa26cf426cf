/*
 * Checks WallClock under a HeadlessHost, where the date starts from a fixed value and not from the
 * machine's clock. Host.Step moves it by the frame time and WallClock.Advance by a given span, so
 * results can be compared exactly or within a small rounding error.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Clock;

public class WallClockTests
{
    [Fact]
    public void A_headless_host_starts_at_its_date_and_moves_it_with_its_frames()
    {
        var start = new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);
        using var host = new HeadlessHost(new HostOptions { WallClockStart = start }) { FrameStep = 0.25f };
        Assert.Equal(start, WallClock.UtcNow);
        // Eight frames of 0.25 s make the 2 seconds expected below.
        host.Step(8);
        Assert.Equal(start.AddSeconds(2), WallClock.UtcNow);
    }

    [Fact]
    public void A_test_jumps_the_clock_ahead_and_never_back()
    {
        using var host = new HeadlessHost();
        var before = WallClock.UtcNow;
        WallClock.Advance(TimeSpan.FromHours(5));
        Assert.Equal(before.AddHours(5), WallClock.UtcNow);
        Assert.Throws<ArgumentOutOfRangeException>(() => WallClock.Advance(TimeSpan.FromSeconds(-1)));
        Assert.Equal(DateTimeKind.Utc, WallClock.UtcNow.Kind);
    }

    [Fact]
    public void Two_headless_runs_read_the_same_dates()
    {
        // Disposes its host before returning, so a second run must begin at the start date again
        // and not where the first one stopped.
        DateTime Run()
        {
            using var host = new HeadlessHost();
            host.Step(30);
            return WallClock.UtcNow;
        }
        Assert.Equal(Run(), Run());
        // Thirty default frames come to half a second, or 1/60 s each. That has no exact binary
        // value, hence the millisecond of tolerance.
        Assert.Equal(WallClock.DefaultHeadlessStart.AddSeconds(0.5), Run(), TimeSpan.FromMilliseconds(1));
    }
}
