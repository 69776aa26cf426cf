/*
 * Checks the numeric helpers in Utilities against fixed values, chosen mostly at the edges:
 * out-of-range arguments, rounding ties, inclusive limits and overflow. The tests share no state
 * and need no host.
 */
using System;
using CVFramework.Utilities;
using Xunit;

namespace Framework.Tests.Helpers;

public class ArithmeticTests
{
    /// <summary>
    /// Anything below 1 gives 1. The last row, 20!, is the largest factorial a long can hold.
    /// </summary>
    [Theory]
    [InlineData(0, 1L)]
    [InlineData(-3, 1L)]
    [InlineData(1, 1L)]
    [InlineData(5, 120L)]
    [InlineData(20, 2432902008176640000L)]
    public void Factorial(int n, long expected) => Assert.Equal(expected, Utilities.Factorial(n));

    /// <summary>
    /// An r below 0 or above n gives 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 10)]
    [InlineData(5, 0, 1)]
    [InlineData(5, 5, 1)]
    [InlineData(20, 10, 184756)]
    [InlineData(3, 5, 0)]
    [InlineData(3, -1, 0)]
    public void Combination(int n, int r, int expected) => Assert.Equal(expected, Utilities.Combination(n, r));

    [Fact]
    public void Normalize_maps_between_ranges_given_maximum_first()
    {
        Assert.Equal(0.5f, Utilities.Normalize(5, 10, 0, 1, 0));
        Assert.Equal(15f, Utilities.Normalize(0, 1, -1, 20, 10));
        // An empty source range divides by zero, which in float arithmetic gives a non-finite
        // result and no exception.
        Assert.False(float.IsFinite(Utilities.Normalize(5, 3, 3, 1, 0)));
    }

    /// <summary>
    /// 0.0025 seconds is 2.5 milliseconds and must give 3; rounding halves to even would give 2.
    /// </summary>
    [Theory]
    [InlineData(0.0015, 2)]
    [InlineData(-0.0015, -2)]
    [InlineData(0.0004, 0)]
    [InlineData(0.0025, 3)]
    [InlineData(1.5, 1500)]
    public void ConvertSecondsToTimeSpan_rounds_to_milliseconds_halves_away_from_zero(double seconds, long milliseconds)
    {
        Assert.Equal(TimeSpan.FromTicks(milliseconds * TimeSpan.TicksPerMillisecond), Utilities.ConvertSecondsToTimeSpan(seconds));
    }

    [Fact]
    public void ConvertSecondsToTimeSpan_rejects_nan_and_out_of_range_values()
    {
        Assert.Throws<ArgumentException>(() => Utilities.ConvertSecondsToTimeSpan(double.NaN));
        Assert.Throws<OverflowException>(() => Utilities.ConvertSecondsToTimeSpan(double.PositiveInfinity));
        // 1e15 seconds is 1e22 ticks, far beyond the range of a long.
        Assert.Throws<OverflowException>(() => Utilities.ConvertSecondsToTimeSpan(1e15));
        Assert.Throws<OverflowException>(() => Utilities.ConvertSecondsToTimeSpan(-1e15));
    }

    /// <summary>
    /// In the first row 1.1f - 1f comes out slightly above 0.1f, so it fails; 1.5f - 1f is exactly
    /// 0.5f and passes because the limit is inclusive.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.1f, 0.1f, false)]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(1f, 1.5f, 0.5f, true)]
    [InlineData(2f, 1f, 0.999f, false)]
    public void FastApproximately_compares_the_float_difference_inclusively(float a, float b, float threshold, bool expected)
    {
        Assert.Equal(expected, Utilities.FastApproximately(a, b, threshold));
    }

    /// <summary>
    /// Negative digits cut to the left of the point, so -2 turns 1234 into 1200. -1.239 becomes
    /// -1.23, where a floor would give -1.24.
    /// </summary>
    [Theory]
    [InlineData(1.239f, 2, 1.23f)]
    [InlineData(-1.239f, 2, -1.23f)]
    [InlineData(1234f, -2, 1200f)]
    [InlineData(9.99f, 0, 9f)]
    public void Truncate_cuts_toward_zero(float value, int digits, float expected)
    {
        Assert.Equal(expected, Utilities.Truncate(value, digits));
    }
}
