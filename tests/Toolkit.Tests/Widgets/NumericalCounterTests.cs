/*
 * Checks a NumericalCounterScript that walks a displayed number towards a target frame by frame,
 * or jumps there at once. Each test opens a host, makes a counter, calls SetCounter and then reads
 * the text, often through Texts, which samples it once per stepped frame. The first step of a
 * count happens inside SetCounter, so the first sample already shows a counted value. The culture
 * is set to invariant for the duration of a test to keep the minus sign predictable.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using MVVM;
using Toolkit.Tests.Tweening;
using Xunit;

namespace Toolkit.Tests.Widgets;

public sealed class NumericalCounterTests : IDisposable
{
    readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public NumericalCounterTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = previous;

    static NumericalCounterScript Counter(int stepSize) =>
        TweenFixture.Make<NumericalCounterScript>(c => c.StepSize = stepSize, "Counter", typeof(RectTransform), typeof(Text));

    /// <summary>
    /// Returns frames + 1 entries: the text as it stands on entry, then one after each step.
    /// </summary>
    static List<string> Texts(HeadlessHost host, NumericalCounterScript counter, int frames)
    {
        var texts = new List<string> { counter.TextRenderer!.text };
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            texts.Add(counter.TextRenderer!.text);
        }
        return texts;
    }

    [Fact]
    public void Counting_from_0_to_7_in_steps_of_5_shows_5_6_7_and_then_finishes()
    {
        using var host = TweenFixture.Host(0.125f);
        var counter = Counter(5);
        var updates = new List<int>();
        int finishes = 0;
        counter.SetCounter(0, 7, false, false, updates.Add, () => finishes++);
        // A second step of 5 would overshoot 7, so the rest is counted in ones: 5, 6, 7. The
        // repeated 7 is the frame in which the count ends.
        Assert.Equal(new[] { "5", "6", "7", "7" }, Texts(host, counter, 3));
        // The starting value 0 is not reported, only the values reached.
        Assert.Equal(new[] { 5, 6, 7 }, updates);
        Assert.Equal(1, finishes);
        Assert.False(counter.IsCounting);
    }

    [Fact]
    public void Counting_down_with_the_prefix_shows_the_sign_of_each_value()
    {
        using var host = TweenFixture.Host(0.125f);
        var counter = Counter(5);
        counter.SetCounter(10, 3, false, true, null, null);
        // The same rule downwards: 10 - 5 = 5, and another 5 would pass 3, so it goes on with 4
        // and 3. The plus marks a positive value, not the direction of the count.
        Assert.Equal(new[] { "+5", "+4", "+3" }, Texts(host, counter, 2));
    }

    /// <summary>
    /// A negative number brings its own minus, so the prefix adds only a plus, and only above zero.
    /// int.MinValue is included because it has no positive int counterpart, so code that negates it
    /// or takes its absolute value would break.
    /// </summary>
    [Theory]
    [InlineData(-3, true, "-3")]
    [InlineData(-12, false, "-12")]
    [InlineData(0, true, "0")]
    [InlineData(42, true, "+42")]
    [InlineData(int.MinValue, true, "-2147483648")]
    public void The_prefix_rule_shows_a_single_sign(int value, bool usePrefix, string expected)
    {
        using var host = TweenFixture.Host();
        var counter = Counter(1);
        counter.SetCounter(0, value, true, usePrefix, null, null);
        Assert.Equal(expected, counter.TextRenderer!.text);
    }

    [Fact]
    public void An_instant_counter_shows_the_value_and_calls_back_without_changing_its_values()
    {
        using var host = TweenFixture.Host();
        var counter = Counter(1);
        int finishes = 0;
        counter.SetCounter(4, 9, true, false, null, () => finishes++);
        Assert.Equal("9", counter.TextRenderer!.text);
        Assert.Equal(1, finishes);
        // StartingValue equals the start passed in, but TargetValue stays 0 although 9 is
        // displayed, so it cannot be used to read back the result of an instant count.
        Assert.Equal(4, counter.StartingValue);
        Assert.Equal(0, counter.TargetValue);
    }

    [Fact]
    public void FinishCounting_stops_the_count_shows_the_target_and_calls_the_replacement_callback()
    {
        using var host = TweenFixture.Host(0.125f);
        var counter = Counter(1);
        var calls = new List<string>();
        counter.SetCounter(0, 100, false, false, null, () => calls.Add("original"));
        host.Step(2);
        // The first argument is the prefix choice for the final text: the count began without a
        // prefix, yet it ends as "+100". The callback given here takes the place of the one from
        // SetCounter.
        counter.FinishCounting(true, () => calls.Add("replacement"));
        Assert.Equal("+100", counter.TextRenderer!.text);
        host.Step(3);
        Assert.Equal("+100", counter.TextRenderer!.text);
        Assert.Equal(new[] { "replacement" }, calls);
    }

    [Fact]
    public void A_new_count_stops_the_running_one()
    {
        using var host = TweenFixture.Host(0.125f);
        var counter = Counter(1);
        int firstFinishes = 0;
        counter.SetCounter(0, 100, false, false, null, () => firstFinishes++);
        host.Step(2);
        counter.SetCounter(50, 52, false, false, null, null);
        // If the first count were still running, its small values would overwrite 51 and 52 in
        // these samples.
        Assert.Equal(new[] { "51", "52", "52" }, Texts(host, counter, 2));
        Assert.Equal(0, firstFinishes);
    }

    /// <summary>
    /// A step of 0 would never get nearer to the target, and the speed divides the waiting time, so
    /// neither may remain 0.
    /// </summary>
    [Fact]
    public void A_zero_speed_and_step_size_become_1_on_creation()
    {
        using var host = TweenFixture.Host();
        var counter = Counter(0);
        Assert.Equal(1, counter.StepSize);
        Assert.Equal(1f, counter.Speed);
    }

    [Fact]
    public void The_steps_wait_the_frame_time_over_the_speed_in_scaled_time()
    {
        using var host = TweenFixture.Host(0.125f);
        // At speed 0.5 the wait is 0.125 / 0.5 = 0.25 seconds.
        var counter = TweenFixture.Make<NumericalCounterScript>(c => { c.StepSize = 1; c.Speed = 0.5f; }, "Counter", typeof(RectTransform), typeof(Text));
        host.Step();
        counter.SetCounter(0, 3, false, false, null, null);
        // Each step waits two frames' time.
        Assert.Equal(new[] { "1", "1", "2", "2", "3" }, Texts(host, counter, 4));
    }
}
