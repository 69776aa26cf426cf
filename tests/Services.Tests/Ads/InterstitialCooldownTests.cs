/*
 * Steps an InterstitialTimerHelper through frames of a TestHost and checks when IsTimerDone turns
 * true. Build configures the component and activates it, which starts the first countdown, and
 * Frames turns seconds into a number of frames. The tests of exact length stop one frame short of
 * the expected end and then step once more, so a countdown that ends early or late fails. The host
 * must exist before Build and lasts until the test ends.
 */
using Engine;
using Services.Tests.Support;
using Xunit;

namespace Services.Tests.Ads;

/// <summary>The interstitial cooldown on its own: when it is done, how its steps round, and what stops it.</summary>
public class InterstitialCooldownTests
{
    static InterstitialTimerHelper Build(int step = 1, float first = 180f, float second = 120f)
    {
        // The fields are set while the object is inactive, because activation starts the countdown
        // and would otherwise use lengths that had not been set yet.
        var go = new GameObject("Cooldown");
        go.SetActive(false);
        var timer = go.AddComponent<InterstitialTimerHelper>();
        timer.WaitInterval = step;
        timer.InterCooldownDuration = first;
        timer.SecondInterstitialCooldownDuration = second;
        go.SetActive(true);
        return timer;
    }

    /// <summary>
    /// Rounds instead of truncating, so a quotient that lands just below a whole number does not
    /// lose a frame.
    /// </summary>
    static int Frames(float seconds) => (int)System.MathF.Round(seconds / TestHost.FrameStep);

    [Fact]
    public void Nothing_passes_until_the_first_cooldown_has_run_out()
    {
        using var host = new TestHost();
        var timer = Build();
        Assert.False(timer.IsTimerDone);

        host.Step(Frames(179.875f));
        Assert.False(timer.IsTimerDone);
        host.Step();
        Assert.True(timer.IsTimerDone);
    }

    /// <summary>
    /// Steps of 7 seconds need 26 rounds to cover 180, so the end is at 182; steps of 4 cover 10 in
    /// three rounds, at 12. Steps of 0 and -5 run as 1 and end at exactly 3.
    /// </summary>
    [Theory]
    [InlineData(7, 180f, 182f)]
    [InlineData(1, 180f, 180f)]
    [InlineData(4, 10f, 12f)]
    [InlineData(0, 3f, 3f)]
    [InlineData(-5, 3f, 3f)]
    public void A_countdown_lasts_whole_steps_rounded_up_and_a_step_below_one_second_counts_as_one(int step, float duration, float doneAt)
    {
        using var host = new TestHost();
        var timer = Build(step, duration);

        host.Step(Frames(doneAt) - 1);
        Assert.False(timer.IsTimerDone);
        host.Step();
        Assert.True(timer.IsTimerDone);
        Assert.Equal(doneAt, timer.Timer);
    }

    [Fact]
    public void Each_restart_after_the_first_uses_the_second_length()
    {
        using var host = new TestHost();
        var timer = Build(first: 5f, second: 3f);
        host.Step(Frames(5f));
        Assert.True(timer.IsTimerDone);

        timer.StartTimer();
        Assert.False(timer.IsTimerDone);
        host.Step(Frames(3f) - 1);
        Assert.False(timer.IsTimerDone);
        host.Step();
        Assert.True(timer.IsTimerDone);
    }

    /// <summary>
    /// Both lengths are 5, so the restart alone matters: without it the countdown would have ended
    /// within the 4 + 4 seconds stepped.
    /// </summary>
    [Fact]
    public void Restarting_a_running_countdown_starts_it_over()
    {
        using var host = new TestHost();
        var timer = Build(first: 5f, second: 5f);
        host.Step(Frames(4f));

        timer.StartTimer();
        host.Step(Frames(4f));

        Assert.False(timer.IsTimerDone);
        host.Step(Frames(1f));
        Assert.True(timer.IsTimerDone);
    }

    /// <summary>
    /// The 2 seconds before the stop and the 3 after it make up the 5; the 60 in between add
    /// nothing.
    /// </summary>
    [Fact]
    public void A_stopped_game_stops_the_countdown()
    {
        using var host = new TestHost();
        var timer = Build(first: 5f);
        host.Step(Frames(2f));

        Time.timeScale = 0f;
        host.Step(Frames(60f));
        Assert.False(timer.IsTimerDone);

        Time.timeScale = 1f;
        host.Step(Frames(3f));
        Assert.True(timer.IsTimerDone);
    }
}
