/*
 * Exercises the static Rand generator by drawing many samples and checking bounds, spread and
 * repeatability. Rand keeps its state between calls, so a test whose result depends on the draws
 * first seeds it with InitState, which makes each run see the same numbers. The tests of equal or
 * reversed bounds skip the seed, because their answer is fixed whatever is drawn.
 */
using System;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Maths;

public class RandTests
{
    private const int Draws = 20000;

    [Fact]
    public void InitState_repeats_the_sequence()
    {
        Rand.InitState(42);
        var first = new List<float>();
        for (int i = 0; i < 50; i++) first.Add(Rand.value);
        // The same seed must restore the state completely, even after 50 draws have moved it on.
        Rand.InitState(42);
        for (int i = 0; i < 50; i++) Assert.Equal(first[i], Rand.value);
    }

    [Fact]
    public void Different_seeds_give_different_sequences()
    {
        Rand.InitState(1);
        int a = Rand.Range(0, int.MaxValue);
        Rand.InitState(2);
        int b = Rand.Range(0, int.MaxValue);
        Assert.NotEqual(a, b);
    }

    [Fact]
    public void Value_stays_in_zero_to_one_and_spreads_over_it()
    {
        Rand.InitState(7);
        float min = 1f, max = 0f, sum = 0f;
        for (int i = 0; i < Draws; i++)
        {
            float v = Rand.value;
            Assert.InRange(v, 0f, 1f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
            sum += v;
        }
        // About 20 of 20000 uniform draws fall below 0.001 and as many above 0.999. The mean has a
        // standard deviation near 0.002, so the band of 0.02 either side of 0.5 is wide.
        Assert.True(min < 0.001f && max > 0.999f);
        Assert.InRange(sum / Draws, 0.48f, 0.52f);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    public void Int_range_never_returns_the_maximum(int min, int max)
    {
        Rand.InitState(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < Draws; i++)
        {
            int v = Rand.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // The count shows that no value is skipped: -5 to 5 must yield the ten integers -5 to 4,
        // and 10 to 11 only 10.
        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    public void Int_range_without_room_returns_the_minimum(int min, int max)
    {
        // For (5, 3) the answer is the first argument, 5, and not the smaller one.
        Assert.Equal(min, Rand.Range(min, max));
    }

    [Fact]
    public void Int_range_over_all_ints_does_not_overflow()
    {
        Rand.InitState(11);
        bool negative = false, positive = false;
        for (int i = 0; i < 100; i++)
        {
            // The width of this range is 4294967295, which does not fit in an int; a plain int
            // subtraction would wrap to -1.
            int v = Rand.Range(int.MinValue, int.MaxValue);
            Assert.True(v < int.MaxValue);
            negative |= v < 0;
            positive |= v > 0;
        }
        Assert.True(negative && positive);
    }

    [Theory]
    [InlineData(-2f, 3f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(5f, 1f)]
    [InlineData(1e6f, 1e6f + 1f)]
    public void Float_range_stays_within_both_bounds(float a, float b)
    {
        Rand.InitState(5);
        // Bounds may come in either order, as in (5, 1), so they are sorted for the check. Near
        // 1e6 floats lie 0.0625 apart, so rounding there could easily step past a bound.
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        for (int i = 0; i < Draws; i++) Assert.InRange(Rand.Range(a, b), lo, hi);
    }

    [Fact]
    public void Float_range_of_equal_bounds_is_that_bound()
    {
        Assert.Equal(2.5f, Rand.Range(2.5f, 2.5f));
    }

    [Fact]
    public void Points_lie_in_or_on_the_unit_shapes()
    {
        Rand.InitState(9);
        for (int i = 0; i < 2000; i++)
        {
            Assert.True(Rand.insideUnitCircle.sqrMagnitude <= 1f);
            Assert.True(Rand.insideUnitSphere.sqrMagnitude <= 1f);
            Assert.Equal(1f, Rand.onUnitSphere.magnitude, 5);
            Quaternion q = Rand.rotation;
            Assert.Equal(1f, Quaternion.Dot(q, q), 5);
        }
    }

    [Fact]
    public void Inside_unit_circle_fills_the_disc()
    {
        Rand.InitState(13);
        // Picking the radius uniformly would put half of the points in the inner circle, far
        // outside the accepted band.
        int inner = 0;
        for (int i = 0; i < Draws; i++)
            if (Rand.insideUnitCircle.magnitude < 0.5f) inner++;
        // A uniform disc has a quarter of its points within half the radius.
        Assert.InRange(inner / (float)Draws, 0.23f, 0.27f);
    }
}
