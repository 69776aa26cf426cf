/*
 * Fixes the numeric behaviour of the scalar helpers: rounding, interpolation, wrapping, damping,
 * powers of two and colour curves. The rows concentrate on boundaries such as halves, negative
 * input, equal bounds and values past the end, where plausible implementations differ. Comparisons
 * without a precision argument demand the exact float, so reordering arithmetic in a helper can
 * break them. Damping is the stateful case: its velocity travels from call to call by reference,
 * and one overload takes its time step from the running host.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Maths;

public class MathfTests
{
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4f, 2)]
    [InlineData(2.6f, 3)]
    public void Round_takes_halves_to_even(float value, int expected)
    {
        // A half goes to the even neighbour, so 2.5 gives 2 but 3.5 gives 4, and negative values
        // mirror this. Rounding halves upwards would fail on 2.5.
        Assert.Equal(expected, Mathf.RoundToInt(value));
        Assert.Equal((float)expected, Mathf.Round(value));
    }

    [Fact]
    public void Lerp_is_computed_in_float()
    {
        // In float, 0.1f + (0.2f - 0.1f) * 0.3f rounds to 0.13f; computing in double and
        // rounding at the end gives the next float up.
        float result = Mathf.Lerp(0.1f, 0.2f, 0.3f);
        Assert.Equal(0.13f, result);
        // Casting one operand widens the whole expression to double, which makes this the result
        // the helper must not return.
        Assert.NotEqual((float)(0.1f + ((double)0.2f - 0.1f) * 0.3f), result);
    }

    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1e6f, 1000000.5f, true)]
    [InlineData(1e6f, 1000002f, false)]
    [InlineData(0f, 1e-45f, true)]
    [InlineData(0f, 1e-40f, false)]
    [InlineData(-3f, -3f, true)]
    public void Approximately_is_relative_with_a_tiny_floor(float a, float b, bool expected)
    {
        // The margin scales with the larger value, around one millionth: at 1e6 a gap of 0.5
        // passes and a gap of 2 fails. Against 0 just a minute floor remains, so 1e-40 already
        // differs. Swapping the arguments must not change the answer.
        Assert.Equal(expected, Mathf.Approximately(a, b));
        Assert.Equal(expected, Mathf.Approximately(b, a));
    }

    [Theory]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(-2f, 2f, 0f)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected)
    {
        // Negative input wraps upwards instead of mirroring: -0.5 + 2 = 1.5. The length itself is
        // excluded, so 4 with length 2 gives 0.
        Assert.Equal(expected, Mathf.Repeat(t, length), 5);
    }

    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1.5f, 2f, 1.5f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5f, 2f, 1f)]
    [InlineData(-1f, 2f, 1f)]
    public void PingPong_bounces_between_zero_and_length(float t, float length, float expected)
    {
        // The pattern repeats every 2 * length, so 5 acts like 1 and -1 acts like 3, which folds
        // back to 1. Unlike Repeat, the length itself is reached.
        Assert.Equal(expected, Mathf.PingPong(t, length), 5);
    }

    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 720f, 0f)]
    [InlineData(-90f, 90f, 180f)]
    public void DeltaAngle_is_the_shortest_signed_turn(float current, float target, float expected)
    {
        // From 350 to 10 the raw difference of -340 becomes 20. An exact half turn is reported as
        // 180, not -180.
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 4);
    }

    [Fact]
    public void Angle_helpers_go_the_short_way_round()
    {
        // The result is not wrapped: 350 plus half of the 20 degree turn gives 360, not 0.
        Assert.Equal(360f, Mathf.LerpAngle(350f, 10f, 0.5f), 4);
        Assert.Equal(355f, Mathf.MoveTowardsAngle(350f, 10f, 5f), 4);
        // A step longer than the remaining 20 degrees yields the target as given, 10 rather than
        // 370.
        Assert.Equal(10f, Mathf.MoveTowardsAngle(350f, 10f, 50f), 4);
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 4f, 6f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_steps_without_passing(float current, float target, float step, float expected)
    {
        // The step is a size without direction: from 10 towards 0, a step of 4 gives 6.
        Assert.Equal(expected, Mathf.MoveTowards(current, target, step));
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(10f, -3f)]
    [InlineData(-5f, -5.5f)]
    public void SmoothDamp_converges_without_overshoot(float start, float target)
    {
        float current = start;
        float velocity = 0f;
        // Multiplying by this sign lets the same two checks serve rising and falling targets.
        float sign = Mathf.Sign(target - start);
        // 300 frames at 1/60 s make 5 seconds, twenty times the smoothing time of 0.25, which
        // leaves ample time to settle. The velocity has to carry over between frames; resetting it
        // would restart the motion each time.
        for (int frame = 0; frame < 300; frame++)
        {
            float next = Mathf.SmoothDamp(current, target, ref velocity, 0.25f, Mathf.Infinity, 1f / 60f);
            Assert.True((next - current) * sign >= 0f, "moved backwards");
            Assert.True((target - next) * sign >= 0f, "overshot the target");
            current = next;
        }
        Assert.Equal(target, current, 3);
    }

    [Fact]
    public void SmoothDamp_with_zero_step_at_target_keeps_velocity_finite()
    {
        // With no elapsed time, a velocity taken as distance over time would be 0 / 0. The
        // resulting NaN would spread to later calls through the ref argument.
        float velocity = 0f;
        Assert.Equal(2f, Mathf.SmoothDamp(2f, 2f, ref velocity, 0.3f, Mathf.Infinity, 0f));
        Assert.Equal(0f, velocity);
    }

    [Fact]
    public void SmoothDamp_without_step_reads_the_frame_delta()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        // The frame has to run before the comparison so that the overload without a step has a
        // 0.125 s delta to read. Both calls start from their own zero velocity, because sharing
        // one would feed the first result into the second.
        host.Step(1);
        float v1 = 0f, v2 = 0f;
        Assert.Equal(
            Mathf.SmoothDamp(0f, 1f, ref v2, 0.5f, Mathf.Infinity, 0.125f),
            Mathf.SmoothDamp(0f, 1f, ref v1, 0.5f));
        Assert.Equal(v2, v1);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(-0.1f, -1f)]
    public void Sign_of_zero_is_one(float value, float expected)
    {
        Assert.Equal(expected, Mathf.Sign(value));
    }

    [Fact]
    public void Sign_of_negative_zero_is_one()
    {
        float negativeZero = -0f;
        // Confirms that the sign bit is really set; -0f equals 0f, so an ordinary comparison could
        // not tell.
        Assert.True(float.IsNegative(negativeZero));
        Assert.Equal(1f, Mathf.Sign(negativeZero));
    }

    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0.5f, 3f)]
    [InlineData(3f, 4f)]
    public void Lerp_clamps_and_LerpUnclamped_does_not(float t, float expectedClamped)
    {
        Assert.Equal(expectedClamped, Mathf.Lerp(2f, 4f, t));
        // Outside 0 to 1 the line continues: t = -1 gives 0 and t = 3 gives 8, where Lerp stops at
        // 2 and 4.
        Assert.Equal(2f + 2f * t, Mathf.LerpUnclamped(2f, 4f, t));
    }

    [Theory]
    [InlineData(2f, 4f, 3f, 0.5f)]
    [InlineData(2f, 4f, 5f, 1f)]
    [InlineData(4f, 2f, 3.5f, 0.25f)]
    [InlineData(2f, 2f, 2f, 0f)]
    public void InverseLerp_is_clamped_and_safe_for_equal_bounds(float a, float b, float value, float expected)
    {
        // Bounds may run downwards: (3.5 - 4) / (2 - 4) = 0.25. Equal bounds give 0 instead of
        // dividing by zero.
        Assert.Equal(expected, Mathf.InverseLerp(a, b, value));
    }

    [Theory]
    [InlineData(5, 0, 10, 5)]
    [InlineData(-5, 0, 10, 0)]
    [InlineData(15, 0, 10, 10)]
    public void Clamp_limits_ints_and_floats(int value, int min, int max, int expected)
    {
        // The argument types pick the overload, so int and float versions are both exercised.
        Assert.Equal(expected, Mathf.Clamp(value, min, max));
        Assert.Equal((float)expected, Mathf.Clamp((float)value, min, max));
        Assert.Equal(Mathf.Clamp((float)value / 10f, 0f, 1f), Mathf.Clamp01(value / 10f));
    }

    [Fact]
    public void Min_and_Max_of_lists()
    {
        Assert.Equal(-2f, Mathf.Min(3f, -2f, 7f));
        Assert.Equal(7, Mathf.Max(3, -2, 7));
        // An empty list yields 0 rather than throwing.
        Assert.Equal(0f, Mathf.Max(new float[0]));
    }

    [Fact]
    public void SmoothStep_eases_between_the_ends()
    {
        Assert.Equal(0.5f, Mathf.SmoothStep(0f, 1f, 0.5f));
        // The curve is t² * (3 - 2t): 0.0625 * 2.5 = 0.15625. Beyond t = 1 it holds the end value.
        Assert.Equal(0.15625f, Mathf.SmoothStep(0f, 1f, 0.25f), 6);
        Assert.Equal(10f, Mathf.SmoothStep(0f, 10f, 2f));
    }

    [Theory]
    [InlineData(0, false, 1, 1)]
    [InlineData(1, true, 1, 1)]
    [InlineData(3, false, 4, 4)]
    [InlineData(5, false, 8, 4)]
    [InlineData(6, false, 8, 8)]
    [InlineData(64, true, 64, 64)]
    [InlineData(100, false, 128, 128)]
    [InlineData(-4, false, 1, 1)]
    public void Power_of_two_helpers(int value, bool isPower, int next, int closest)
    {
        // Zero and negatives are not powers, and both searches return 1 for them. An exact power
        // is its own next. For the closest, 5 goes to 4, while the tie at 6 between 4 and 8 goes
        // up.
        Assert.Equal(isPower, Mathf.IsPowerOfTwo(value));
        Assert.Equal(next, Mathf.NextPowerOfTwo(value));
        Assert.Equal(closest, Mathf.ClosestPowerOfTwo(value));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.21404114f)]
    [InlineData(0.02f, 0.0015479876f)]
    public void Gamma_and_linear_follow_the_srgb_curve(float gamma, float linear)
    {
        // The 0.02 row falls on the straight part of the curve near black, 0.02 / 12.92, and 0.5
        // falls on the power part.
        Assert.Equal(linear, Mathf.GammaToLinearSpace(gamma), 5);
        Assert.Equal(gamma, Mathf.LinearToGammaSpace(linear), 5);
    }

    [Fact]
    public void Float_to_int_conversions_floor_and_ceil()
    {
        // Floor moves away from zero for negatives, where a plain int cast would give -2.
        Assert.Equal(-3, Mathf.FloorToInt(-2.5f));
        Assert.Equal(-2, Mathf.CeilToInt(-2.5f));
        Assert.Equal(2, Mathf.FloorToInt(2.999f));
    }
}
