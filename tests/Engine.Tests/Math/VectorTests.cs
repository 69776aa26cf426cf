/*
 * Pins down the numeric behaviour of the float and integer vector types: the thresholds for
 * normalising, equality and angles, then interpolation, damping, projection, conversion and
 * formatting. Two kinds of equality matter throughout. The == operator tolerates a small distance
 * while Equals compares exactly, so tests that need an exact result assert on Equals. Expected
 * values that carry rounding are checked to a number of decimals or through MathAssert.Near.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Maths;

public class VectorTests
{
    [Theory]
    [InlineData(1e-5f, false)]
    [InlineData(0.9e-5f, false)]
    [InlineData(1.1e-5f, true)]
    [InlineData(3f, true)]
    public void Normalized_is_zero_at_length_1e5_or_less(float length, bool unit)
    {
        // The threshold itself counts as too short: a length of exactly 1e-5 gives zero and only a
        // longer vector is scaled to unit length. The three vector types must agree.
        Vector3 v3 = new Vector3(0f, length, 0f).normalized;
        Vector2 v2 = new Vector2(length, 0f).normalized;
        Vector4 v4 = new Vector4(0f, 0f, 0f, length).normalized;
        if (unit)
        {
            Assert.Equal(1f, v3.magnitude, 5);
            Assert.Equal(1f, v2.magnitude, 5);
            Assert.Equal(1f, v4.magnitude, 5);
        }
        else
        {
            // The == operator would not do here, because a vector left at length 0.9e-5 is also ==
            // to zero.
            Assert.True(v3.Equals(Vector3.zero));
            Assert.True(v2.Equals(Vector2.zero));
            Assert.True(v4.Equals(Vector4.zero));
        }
    }

    [Fact]
    public void Normalize_in_place_matches_normalized()
    {
        Vector3 v = new Vector3(3f, 0f, 4f);
        v.Normalize();
        Assert.True(v.Equals(new Vector3(0.6f, 0f, 0.8f)));
    }

    [Theory]
    [InlineData(0.000009f, true)]   // squared distance 8.1e-11
    [InlineData(0.0000101f, false)] // squared distance 1.02e-10
    [InlineData(0.00002f, false)]
    public void Equality_operator_is_below_1e10_squared_distance(float offset, bool equal)
    {
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(0f, 0f, offset);
        // The limit applies to the squared distance, so offsets up to about 1e-5 count as equal.
        // Vector2 has to follow the same limit as Vector3.
        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        Assert.Equal(equal, new Vector2(0f, 0f) == new Vector2(offset, 0f));
    }

    [Fact]
    public void Equals_is_exact_while_operator_is_approximate()
    {
        var a = new Vector3(1f, 2f, 3f);
        // The z values differ by about 1e-6, a squared distance near 1e-12: within the operator's
        // tolerance, yet different for Equals. Hash codes have to go with Equals, as hashed
        // collections rely on both.
        var b = new Vector3(1f, 2f, 3.000001f);
        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Assert.True(a.Equals(new Vector3(1f, 2f, 3f)));
        Assert.Equal(a.GetHashCode(), new Vector3(1f, 2f, 3f).GetHashCode());
    }

    [Theory]
    [InlineData(1e-8f, 0f)]     // product of lengths 1e-16: below the guard
    [InlineData(1e-7f, 90f)]    // product of lengths 1e-14: measured
    [InlineData(1f, 90f)]
    [InlineData(0f, 0f)]
    public void Angle_is_zero_for_degenerate_vectors(float length, float expected)
    {
        // The two vectors are perpendicular, so the answer is 90 whenever the angle is measured at
        // all; 0 means the lengths were too small to divide by.
        Assert.Equal(expected, Vector3.Angle(new Vector3(length, 0f, 0f), new Vector3(0f, length, 0f)), 3);
        Assert.Equal(expected, Vector2.Angle(new Vector2(length, 0f), new Vector2(0f, length)), 3);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 90f)]
    [InlineData(-1f, 0f, 0f, 180f)]
    [InlineData(1f, 1f, 0f, 45f)]
    public void Angle_measures_degrees_between_directions(float x, float y, float z, float expected)
    {
        Assert.Equal(expected, Vector3.Angle(Vector3.right, new Vector3(x, y, z)), 3);
    }

    [Fact]
    public void Vector2_SignedAngle_is_positive_counter_clockwise()
    {
        // From right to up is a quarter turn counter-clockwise, hence +90; turning to down gives
        // the opposite sign.
        Assert.Equal(90f, Vector2.SignedAngle(Vector2.right, Vector2.up), 3);
        Assert.Equal(-90f, Vector2.SignedAngle(Vector2.right, Vector2.down), 3);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(2f, 10f)]
    public void Lerp_clamps_t(float t, float expectedX)
    {
        // A t of -1 is taken as 0 and a t of 2 as 1, so x stays between 0 and 10.
        Assert.Equal(expectedX, Vector3.Lerp(Vector3.zero, new Vector3(10f, 0f, 0f), t).x);
        Assert.Equal(expectedX, Vector2.Lerp(Vector2.zero, new Vector2(10f, 0f), t).x);
    }

    [Fact]
    public void LerpUnclamped_extrapolates()
    {
        Assert.Equal(20f, Vector3.LerpUnclamped(Vector3.zero, new Vector3(10f, 0f, 0f), 2f).x);
    }

    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(5f, 5f)]
    [InlineData(7f, 5f)]
    [InlineData(0f, 0f)]
    public void MoveTowards_never_passes_the_target(float step, float expectedDistance)
    {
        Vector3 target = new Vector3(0f, 0f, 5f);
        Vector3 moved = Vector3.MoveTowards(Vector3.zero, target, step);
        // The target is 5 away: a step of 3 stops short, while a step of 7 lands on the target
        // instead of going 2 beyond it.
        Assert.Equal(expectedDistance, moved.z, 5);
        Assert.Equal(0f, moved.x);
    }

    [Fact]
    public void SmoothDamp_reaches_target_without_overshoot()
    {
        Vector3 current = Vector3.zero;
        Vector3 target = new Vector3(10f, -4f, 2f);
        Vector3 velocity = Vector3.zero;
        // Starts at the largest float so that the first frame's comparison passes.
        float lastDistance = float.MaxValue;
        for (int frame = 0; frame < 300; frame++)
        {
            // The velocity is carried from frame to frame through the ref argument; each call
            // continues from what the previous one left there. The 300 frames make 5 seconds, many
            // times the smoothing time of 0.3.
            current = Vector3.SmoothDamp(current, target, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
            float distance = Vector3.Distance(current, target);
            Assert.True(distance <= lastDistance, "moved away from the target");
            // The first factor is the whole way from start to target. Once current has gone past
            // the target, the remainder points back and the product turns negative.
            Assert.True(Vector3.Dot(target - Vector3.zero, target - current) >= 0f, "overshot");
            lastDistance = distance;
        }
        Assert.True(lastDistance < 1e-3f);
    }

    [Fact]
    public void SmoothDamp_respects_max_speed()
    {
        Vector3 current = Vector3.zero;
        Vector3 velocity = Vector3.zero;
        for (int frame = 0; frame < 60; frame++)
            current = Vector3.SmoothDamp(current, new Vector3(100f, 0f, 0f), ref velocity, 0.1f, 2f, 1f / 60f);
        // One second at a limit of 2 covers about 2 units at most. The lower bound leaves room for
        // the time spent speeding up.
        Assert.InRange(current.x, 1.5f, 2.05f);
    }

    [Fact]
    public void SmoothDamp_at_the_target_with_zero_step_keeps_a_finite_velocity()
    {
        Vector3 velocity = Vector3.zero;
        // With a time step of 0, working out velocity as distance over time would be 0/0, which is
        // NaN, and the check against zero would then fail.
        Vector3 result = Vector3.SmoothDamp(Vector3.one, Vector3.one, ref velocity, 0.3f, float.PositiveInfinity, 0f);
        Assert.True(result.Equals(Vector3.one));
        Assert.True(velocity.Equals(Vector3.zero));
    }

    [Fact]
    public void SmoothDamp_without_step_reads_the_frame_delta()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        // One frame has to run first, so that the overload without a time step finds a frame delta
        // of 0.125 to read.
        host.Step(1);
        Vector3 v1 = Vector3.zero, v2 = Vector3.zero;
        Vector3 implicitStep = Vector3.SmoothDamp(Vector3.zero, Vector3.one, ref v1, 0.5f);
        Vector3 explicitStep = Vector3.SmoothDamp(Vector3.zero, Vector3.one, ref v2, 0.5f, float.PositiveInfinity, 0.125f);
        Assert.True(implicitStep.Equals(explicitStep));
        Assert.True(v1.Equals(v2));
    }

    // (vector, onto, projection)
    public static IEnumerable<object[]> Projections => new List<object[]>
    {
        new object[] { new Vector3(3f, 4f, 0f), Vector3.right, new Vector3(3f, 0f, 0f) },
        new object[] { new Vector3(3f, 4f, 0f), new Vector3(0f, 5f, 0f), new Vector3(0f, 4f, 0f) },
        new object[] { new Vector3(3f, 4f, 0f), Vector3.zero, Vector3.zero },
    };

    [Theory]
    [MemberData(nameof(Projections))]
    public void Project_keeps_the_part_along_the_normal(Vector3 v, Vector3 onto, Vector3 expected)
    {
        // The two results must add up to v: (3, 4, 0) onto right splits into (3, 0, 0) and (0, 4,
        // 0). The normal (0, 5, 0) shows that its length is divided out. A zero normal gives a
        // zero projection and leaves v whole on the plane.
        MathAssert.Near(expected, Vector3.Project(v, onto));
        MathAssert.Near(v - expected, Vector3.ProjectOnPlane(v, onto));
    }

    [Fact]
    public void Reflect_mirrors_off_the_plane()
    {
        // Only the part along the normal is reversed: y turns from -1 to 1 and x stays.
        MathAssert.Near(new Vector3(1f, 1f, 0f), Vector3.Reflect(new Vector3(1f, -1f, 0f), Vector3.up));
    }

    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(10f, 5f)]
    public void ClampMagnitude_only_shortens(float maxLength, float expected)
    {
        // The vector has length 5, so a limit of 3 shortens it and a limit of 10 leaves it alone.
        Assert.Equal(expected, Vector3.ClampMagnitude(new Vector3(0f, 3f, 4f), maxLength).magnitude, 5);
        Assert.Equal(expected, Vector2.ClampMagnitude(new Vector2(3f, 4f), maxLength).magnitude, 5);
    }

    [Fact]
    public void Component_wise_helpers()
    {
        var a = new Vector3(1f, -2f, 3f);
        var b = new Vector3(-1f, 5f, 2f);
        Assert.True(Vector3.Min(a, b).Equals(new Vector3(-1f, -2f, 2f)));
        Assert.True(Vector3.Max(a, b).Equals(new Vector3(1f, 5f, 3f)));
        Assert.True(Vector3.Scale(a, b).Equals(new Vector3(-1f, -10f, 6f)));
        Assert.Equal(-1f - 10f + 6f, Vector3.Dot(a, b));
    }

    [Fact]
    public void Conversions_drop_or_zero_the_extra_components()
    {
        Vector2 dropped = new Vector3(1f, 2f, 3f);
        Vector3 widened = new Vector2(1f, 2f);
        // The fourth component becomes 0, not 1, so the result acts as a direction under a 4x4
        // matrix.
        Vector4 homogeneous = new Vector3(1f, 2f, 3f);
        Assert.True(dropped.Equals(new Vector2(1f, 2f)));
        Assert.True(widened.Equals(new Vector3(1f, 2f, 0f)));
        Assert.True(homogeneous.Equals(new Vector4(1f, 2f, 3f, 0f)));
    }

    [Fact]
    public void Indexer_reads_and_writes_components()
    {
        var v = new Vector3(1f, 2f, 3f);
        v[2] = 9f;
        Assert.Equal(2f, v[1]);
        Assert.Equal(9f, v.z);
        // Valid indices are 0 to 2; reading past them throws rather than returning a default.
        Assert.Throws<System.IndexOutOfRangeException>(() => v[3]);
    }

    [Fact]
    public void ToString_uses_two_decimals_and_invariant_culture()
    {
        Assert.Equal("(1.00, 2.00, 3.00)", new Vector3(1f, 2f, 3f).ToString());
        // The decimal separator must be a point even on a machine whose culture writes a comma.
        Assert.Equal("(0.50, -1.25)", new Vector2(0.5f, -1.25f).ToString());
        Assert.Equal("(1.0, 2.0, 3.0)", new Vector3(1f, 2f, 3f).ToString("F1"));
    }

    [Fact]
    public void Int_vectors_compare_exactly_and_round_halves_to_even()
    {
        // Halves go to the even neighbour, so 2.5 becomes 2 and not 3. Floor and ceiling follow
        // the sign: -2.1 floors to -3 and -2.9 rises to -2.
        Assert.Equal(new Vector2Int(2, -2), Vector2Int.RoundToInt(new Vector2(2.5f, -2.5f)));
        Assert.Equal(new Vector3Int(1, -3, 0), Vector3Int.FloorToInt(new Vector3(1.9f, -2.1f, 0f)));
        Assert.Equal(new Vector3Int(2, -2, 1), Vector3Int.CeilToInt(new Vector3(1.1f, -2.9f, 0.5f)));
        Vector3 widened = new Vector3Int(1, 2, 3);
        Assert.True(widened.Equals(new Vector3(1f, 2f, 3f)));
        Assert.Equal(new Vector2Int(3, 6), new Vector2Int(1, 2) * 3);
        Assert.Equal(5f, Vector2Int.Distance(Vector2Int.zero, new Vector2Int(3, 4)));
    }
}
