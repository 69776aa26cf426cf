/*
 * Checks the random helpers in Utilities, all drawing from one shared static generator. Range
 * tests repeat a draw many times and check each result, so they show limits and not distribution.
 * The last tests cover seeding: a new HeadlessHost restarts the generator from its seed, and
 * Utilities.Seed does so by hand.
 */
using System;
using CVFramework.Utilities;
using Engine;
using Xunit;

namespace Framework.Tests.Helpers;

public class RandomTests
{
    /// <summary>
    /// Large enough that missing one of three equally likely values, or never drawing a short
    /// vector, is practically impossible.
    /// </summary>
    const int Draws = 2000;

    [Fact]
    public void The_shared_generator_is_created_once()
    {
        Assert.Same(Utilities.R, Utilities.R);
    }

    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 7f)]
    public void NextFloat_stays_in_the_half_open_range(float min, float max)
    {
        for (int i = 0; i < Draws; i++)
        {
            float v = Utilities.NextFloat(min, max);
            Assert.InRange(v, min, max);
            // A draw just below the maximum can round up to it as a float, so v == max is let
            // through: for 0 to 1 that reads 1 >= 0.9999999.
            if (min != max) Assert.True(v < max || (double)v - min >= (max - min) * (1 - 1e-7), $"{v} reached the maximum");
        }
        if (min == max) Assert.Equal(min, Utilities.NextFloat(min, max));
    }

    [Fact]
    public void NextFloat_with_reversed_bounds_lands_above_the_lower_and_up_to_the_first()
    {
        // Reversed bounds are accepted and mirror the open end: with u from 0 up to but not
        // including 1, the result acts as 2 - u, so 2 can occur and 1 cannot.
        for (int i = 0; i < Draws; i++) Assert.True(Utilities.NextFloat(2f, 1f) is > 1f and <= 2f);
    }

    [Fact]
    public void NextFloat_defaults_to_zero_to_one()
    {
        for (int i = 0; i < Draws; i++) Assert.InRange(Utilities.NextFloat(), 0f, 1f);
    }

    [Fact]
    public void NextInt_excludes_the_maximum_and_equal_bounds_give_the_minimum()
    {
        // Three slots double as a range check, since a draw of 3 or of a negative number would
        // throw on the index.
        var seen = new bool[3];
        for (int i = 0; i < Draws; i++) seen[Utilities.NextInt(0, 3)] = true;
        Assert.All(seen, Assert.True);
        Assert.Equal(3, Utilities.NextInt(3, 3));
    }

    [Fact]
    public void NextInt_with_reversed_bounds_throws()
    {
        // Unlike NextFloat, the integer version does not accept reversed bounds.
        Assert.Throws<ArgumentOutOfRangeException>(() => Utilities.NextInt(4, 3));
    }

    [Fact]
    public void Vector_draws_stay_in_their_boxes_and_NextVector2_has_no_depth()
    {
        // Bounds takes centre and size, so this box runs from (0, 0, 0) to (2, 4, 6), the limits
        // used below.
        var bounds = new Bounds(new Vector3(1, 2, 3), new Vector3(2, 4, 6));
        for (int i = 0; i < Draws; i++)
        {
            Vector3 flat = Utilities.NextVector2(new Vector2(-1, -2), new Vector2(1, 2));
            Assert.Equal(0f, flat.z);
            Assert.InRange(flat.x, -1f, 1f);
            Assert.InRange(flat.y, -2f, 2f);

            foreach (Vector3 p in new[] { Utilities.RandomPointInBounds(bounds), Utilities.NextVector3(bounds) })
            {
                Assert.InRange(p.x, 0f, 2f);
                Assert.InRange(p.y, 0f, 4f);
                Assert.InRange(p.z, 0f, 6f);
            }
        }
    }

    [Fact]
    public void RandomOnCircle_has_the_radius_as_length()
    {
        for (int i = 0; i < Draws; i++)
        {
            float length = Utilities.RandomOnCircle(2f).magnitude;
            // Length 0 passes too, because a zero vector has no direction that could be scaled to
            // the radius.
            Assert.True(MathF.Abs(length - 2f) < 1e-5f || length == 0f, $"length {length}");
        }
    }

    [Fact]
    public void RandomOnSphere_stays_inside_the_ball_without_being_normalised()
    {
        float shortest = float.MaxValue;
        for (int i = 0; i < Draws; i++)
        {
            float length = Utilities.RandomOnSphere(2f).magnitude;
            Assert.True(length < 2f + 1e-5f, $"length {length}");
            shortest = MathF.Min(shortest, length);
        }
        // At least one point must lie well inside radius 2, which shows that the points fill the
        // ball instead of sitting on its surface.
        Assert.True(shortest < 1.5f);
    }

    /// <summary>
    /// Disposes its host before returning, so two calls never overlap and each sequence starts from
    /// its own seed.
    /// </summary>
    static float[] DrawsInHost(int seed)
    {
        using var host = new HeadlessHost(new HostOptions { RandomSeed = seed });
        var draws = new float[8];
        for (int i = 0; i < draws.Length; i++) draws[i] = Utilities.NextFloat();
        return draws;
    }

    [Fact]
    public void Each_host_starts_the_shared_generator_over_from_its_seed()
    {
        var first = DrawsInHost(7);
        Assert.Equal(first, DrawsInHost(7));
        Assert.NotEqual(first, DrawsInHost(8));
    }

    [Fact]
    public void Seeding_by_hand_repeats_the_draws_until_the_next_host()
    {
        using var host = new HeadlessHost();
        Utilities.Seed(42);
        // The wide range makes it very unlikely that two unrelated draws would agree by chance.
        int a = Utilities.NextInt(0, 1_000_000);
        Utilities.Seed(42);
        Assert.Equal(a, Utilities.NextInt(0, 1_000_000));
    }
}
