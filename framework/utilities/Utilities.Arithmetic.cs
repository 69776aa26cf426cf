using System;

namespace CVFramework.Utilities;

public static partial class Utilities
{
    const double MillisecondsPerSecond = 1000d;

    /// <summary>2 × 3 × … × num in 64 bits; 1 when num ≤ 1. Exact up to 20.</summary>
    public static long Factorial(int num)
    {
        long result = 1;
        for (int i = 2; i <= num; i++) result = unchecked(result * i);
        return result;
    }

    /// <summary>n! / (r! × (n − r)!) narrowed to 32 bits; 0 when r is outside 0..n.</summary>
    public static int Combination(int n, int r)
    {
        if (r < 0 || r > n) return 0;
        return unchecked((int)(Factorial(n) / (Factorial(r) * Factorial(n - r))));
    }

    /// <summary>Maps val from [oldMin, oldMax] onto [newMin, newMax]; each range's maximum comes first.</summary>
    public static float Normalize(float val, float oldMax, float oldMin, float newMax, float newMin) =>
        (val - oldMin) * (newMax - newMin) / (oldMax - oldMin) + newMin;

    /// <summary>
    /// The duration of value seconds, rounded to whole milliseconds with halves away from zero. NaN throws an
    /// argument error, a value outside the duration range an overflow error.
    /// </summary>
    public static TimeSpan ConvertSecondsToTimeSpan(double value)
    {
        if (double.IsNaN(value)) throw new ArgumentException("A duration cannot be NaN.", nameof(value));
        double milliseconds = Math.Round(value * MillisecondsPerSecond, MidpointRounding.AwayFromZero);
        double ticks = milliseconds * TimeSpan.TicksPerMillisecond;
        // long.MaxValue converts to 2^63 as a double, so the upper bound is exclusive.
        if (!(ticks >= long.MinValue && ticks < long.MaxValue))
            throw new OverflowException("The duration is outside the range of a time span.");
        return TimeSpan.FromTicks((long)ticks);
    }

    /// <summary>Whether |a − b|, computed in float, is at most threshold.</summary>
    public static bool FastApproximately(float a, float b, float threshold)
    {
        float difference = a - b;
        return MathF.Abs(difference) <= threshold;
    }

    /// <summary>The value cut toward zero after the given number of decimal digits; negative digits cut to tens, hundreds, …</summary>
    public static float Truncate(float value, int digits)
    {
        double power = Math.Pow(10d, digits);
        return (float)(Math.Truncate(value * power) / power);
    }
}
