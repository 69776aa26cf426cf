/*
 * Checks the evaluation and editing of AnimationCurve. Between two keys the curve is a cubic
 * Hermite shaped by the left key's outgoing and the right key's incoming tangent; outside the keys
 * it holds the nearest end value. The editing tests rely on keys staying sorted by time, so an
 * index can change when a key is added, moved or removed. Keyframe arguments run time, value,
 * incoming tangent, outgoing tangent.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Maths;

public class AnimationCurveTests
{
    /// <summary>
    /// With flat ends the Hermite reduces to 3t^2 - 2t^3: at 0.25 that is 0.1875 - 0.03125 =
    /// 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    public void EaseInOut_is_the_hermite_with_flat_ends(float t, float expected)
    {
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 6);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(1.5f, 3f)]
    public void Linear_is_a_straight_line(float t, float expected)
    {
        // The slope is 4 / 2 = 2 per unit of time, so time 0.5 gives 1.
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 2f, 4f).Evaluate(t), 5);
    }

    [Fact]
    public void Tangents_shape_the_segment()
    {
        // Leaving the first key with slope 2 and arriving flat at the same value bulges upwards: at the
        // midpoint the Hermite gives (t^3 - 2t^2 + t) * 2 = 0.25.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 0f, 0f, 0f));
        Assert.Equal(0.25f, curve.Evaluate(0.5f), 6);
        // Tangents are per unit time: the same shape stretched over 2 s with half the slope.
        var stretched = new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(2f, 0f, 0f, 0f));
        Assert.Equal(0.25f, stretched.Evaluate(1f), 6);
    }

    [Fact]
    public void Straight_tangents_give_a_straight_line()
    {
        // The two tangents facing the segment equal its slope of 1. The zeros belong to the outer
        // sides and do not bend it.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 1f, 0f));
        // 0.125 is exact in binary, so the sum reaches 1 without drift and the last key is tested
        // too.
        for (float t = 0f; t <= 1f; t += 0.125f) Assert.Equal(t, curve.Evaluate(t), 6);
    }

    [Theory]
    [InlineData(-10f, 3f)]
    [InlineData(0.5f, 3f)]
    [InlineData(2f, 7f)]
    [InlineData(100f, 7f)]
    public void Outside_the_keys_the_curve_is_clamped(float t, float expected)
    {
        // The keys sit at 0.5 and 2, so the rows test both end points themselves and times far
        // beyond them.
        var curve = AnimationCurve.Linear(0.5f, 3f, 2f, 7f);
        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Fact]
    public void One_key_is_constant_and_no_keys_is_zero()
    {
        // Tangents of 5 would tilt a segment, but a single key forms none, so its value holds
        // everywhere.
        var one = new AnimationCurve(new Keyframe(1f, 4f, 5f, 5f));
        Assert.Equal(4f, one.Evaluate(-3f));
        Assert.Equal(4f, one.Evaluate(9f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
    }

    [Fact]
    public void Inner_keys_are_passed_through()
    {
        var shake = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.75f, -1f), new Keyframe(1f, 0f));
        Assert.Equal(1f, shake.Evaluate(0.25f));
        // Halfway between the keys at 0.25 and 0.75 the curve crosses the middle of 1 and -1,
        // which is 0.
        Assert.Equal(0f, shake.Evaluate(0.5f), 6);
        Assert.Equal(-1f, shake.Evaluate(0.75f));
        Assert.True(shake.Evaluate(0.125f) > 0f);
    }

    [Fact]
    public void Infinite_tangent_holds_the_value_as_a_step()
    {
        // An infinite outgoing tangent turns off interpolation for the segment: it stays at 1 up
        // to 0.99 and jumps to 5 exactly at the next key's time.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
    }

    [Fact]
    public void Keys_are_kept_in_time_order()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 20f), new Keyframe(0f, 0f));
        // AddKey returns the index where the key landed, here between the constructor's two keys,
        // which were given out of order and sorted.
        Assert.Equal(1, curve.AddKey(1f, 10f));
        // A key already sits at time 1, so the new one is refused with -1 and the value 10 stays.
        Assert.Equal(-1, curve.AddKey(1f, 99f));
        Assert.Equal(new[] { 0f, 1f, 2f }, System.Array.ConvertAll(curve.keys, k => k.time));
        Assert.Equal(3, curve.length);
        Assert.Equal(10f, curve[1].value);
        Assert.Equal(10f, curve.Evaluate(1f));
    }

    [Fact]
    public void Keys_getter_returns_a_copy()
    {
        var curve = AnimationCurve.Constant(0f, 1f, 2f);
        Keyframe[] keys = curve.keys;
        // Changes only the returned array; the curve still evaluates to its constant 2.
        keys[0].value = 100f;
        Assert.Equal(2f, curve.Evaluate(0f));
    }

    [Fact]
    public void Clone_is_independent()
    {
        var original = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        AnimationCurve copy = original.Clone();
        // Both an added and a replaced key are tried on the copy, so sharing the key storage would
        // show in the original.
        copy.AddKey(0.5f, 5f);
        copy.MoveKey(0, new Keyframe(0f, -1f));
        Assert.Equal(2, original.length);
        Assert.Equal(0f, original.Evaluate(0f));
        Assert.Equal(5f, copy.Evaluate(0.5f));
    }

    [Fact]
    public void RemoveKey_and_MoveKey_keep_order()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 2f));
        // Moving the first key to time 3 puts it last, and MoveKey returns that new index, 2.
        Assert.Equal(2, curve.MoveKey(0, new Keyframe(3f, 3f)));
        // Index 0 now belongs to the key at time 1, so that one goes and 2 and 3 remain.
        curve.RemoveKey(0);
        Assert.Equal(new[] { 2f, 3f }, System.Array.ConvertAll(curve.keys, k => k.time));
    }
}
