/*
 * Checks the sampling functions in UITweeningUtilities as plain calculations, without a host or
 * frames. GetSample takes a time, a length, an ease and an optional curve and returns the eased
 * fraction. The tests pin its exact ends, known points in between, behaviour past the end and for
 * unusable lengths, then the curve-based eases and the four-argument forms that apply an ease to a
 * start and a change.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using UITweening;
using Xunit;

namespace Toolkit.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Includes lengths such as 0.1, 0.3 and 3.3 that have no exact binary form, so rounding at the
    /// ends would show.
    /// </summary>
    static readonly float[] Durations = { 1f, 0.5f, 0.3f, 0.7f, 2f, 3.3f, 0.1f, 10f };

    /// <summary>
    /// Rows come from the enum itself, so a new ease that IsFormulaEase accepts is tested without
    /// editing a list. Each value is boxed in an array because xunit expects one argument array per
    /// case.
    /// </summary>
    public static IEnumerable<object[]> FormulaEases() =>
        Enum.GetValues<UITweeningEaseEnum>().Where(UITweeningUtilities.IsFormulaEase).Select(e => new object[] { e });

    /// <summary>
    /// With the default length of 1, t is the fraction of the run. The curve is null because
    /// formula eases need none.
    /// </summary>
    static float Sample(UITweeningEaseEnum ease, float t, float d = 1f) => UITweeningUtilities.GetSample(t, d, ease, null);

    [Theory]
    [MemberData(nameof(FormulaEases))]
    public void Every_formula_ease_is_exactly_0_at_the_start_and_exactly_1_at_the_end(UITweeningEaseEnum ease)
    {
        foreach (float d in Durations)
        {
            // No precision is given, so both ends must match exactly; a value merely close to 1
            // fails.
            Assert.Equal(0f, Sample(ease, 0f, d));
            Assert.Equal(1f, Sample(ease, d, d));
        }
    }

    [Theory]
    [MemberData(nameof(FormulaEases))]
    public void A_clock_without_length_samples_the_end_and_never_a_NaN(UITweeningEaseEnum ease)
    {
        Assert.Equal(1f, Sample(ease, 0f, 0f));
        Assert.Equal(1f, Sample(ease, 0f, -1f));
        // Comparisons with NaN are false, so a plain "d <= 0" test would let this length through
        // to the division.
        Assert.Equal(1f, Sample(ease, 0.5f, float.NaN));
    }

    [Theory]
    [InlineData(UITweeningEaseEnum.Linear, 0.25f, 0.25f)]
    [InlineData(UITweeningEaseEnum.InCubic, 0.5f, 0.125f)]
    [InlineData(UITweeningEaseEnum.OutCubic, 0.5f, 0.875f)]
    [InlineData(UITweeningEaseEnum.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(UITweeningEaseEnum.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(UITweeningEaseEnum.InQuadratic, 0.5f, 0.25f)]
    [InlineData(UITweeningEaseEnum.OutQuadratic, 0.5f, 0.75f)]
    [InlineData(UITweeningEaseEnum.InOutQuadratic, 0.25f, 0.125f)]
    [InlineData(UITweeningEaseEnum.InOutQuadratic, 0.75f, 0.875f)]
    [InlineData(UITweeningEaseEnum.InQuartic, 0.5f, 0.0625f)]
    [InlineData(UITweeningEaseEnum.OutQuartic, 0.5f, 0.9375f)]
    [InlineData(UITweeningEaseEnum.InQuintic, 0.5f, 0.03125f)]
    [InlineData(UITweeningEaseEnum.OutQuintic, 0.5f, 0.96875f)]
    [InlineData(UITweeningEaseEnum.InOutSine, 0.5f, 0.5f)]
    [InlineData(UITweeningEaseEnum.InExpo, 0.5f, 0.03125f)]
    [InlineData(UITweeningEaseEnum.OutExpo, 0.5f, 0.96875f)]
    [InlineData(UITweeningEaseEnum.InOutExpo, 0.5f, 0.5f)]
    [InlineData(UITweeningEaseEnum.OutBounce, 0.5f, 0.765625f)]
    [InlineData(UITweeningEaseEnum.InBounce, 0.5f, 0.234375f)]
    [InlineData(UITweeningEaseEnum.InOutBounce, 0.5f, 0.5f)]
    public void Formula_eases_follow_their_curves_in_between(UITweeningEaseEnum ease, float t, float expected)
    {
        // Example: InOutCubic at 0.25 is 4 × 0.25³ = 0.0625, and InBounce at 0.5 is 1 - 0.765625 =
        // 0.234375. Five decimals leave room for rounding in the sine, power and bounce formulas.
        Assert.Equal(expected, Sample(ease, t), 5);
    }

    [Fact]
    public void OutBack_overshoots_past_1_and_InBack_dips_below_0()
    {
        // The points are picked inside the overshoot; the exact-ends test cannot see it, as these
        // eases also start at 0 and end at 1.
        Assert.True(Sample(UITweeningEaseEnum.OutBack, 0.7f) > 1f);
        Assert.True(Sample(UITweeningEaseEnum.InBack, 0.3f) < 0f);
        Assert.True(Sample(UITweeningEaseEnum.OutElastic, 0.2f) > 1f);
    }

    [Theory]
    [InlineData(UITweeningEaseEnum.InQuintic)]
    [InlineData(UITweeningEaseEnum.InQuartic)]
    [InlineData(UITweeningEaseEnum.InQuadratic)]
    [InlineData(UITweeningEaseEnum.InCircular)]
    public void Bounded_rows_hold_1_past_the_end(UITweeningEaseEnum ease)
    {
        // Time 1.5 of a length of 1: without the bound, InQuadratic would return 2.25.
        Assert.Equal(1f, Sample(ease, 1.5f));
    }

    [Fact]
    public void InCubic_is_not_bounded_and_grows_past_1_after_the_end()
    {
        // 1.5³ = 3.375. Callers that must not pass the end value have to clamp the time
        // themselves.
        Assert.Equal(3.375f, Sample(UITweeningEaseEnum.InCubic, 1.5f));
    }

    [Fact]
    public void An_unknown_ease_samples_0()
    {
        // 99 is cast in and names no ease; the result is 0, not an exception.
        Assert.Equal(0f, Sample((UITweeningEaseEnum)99, 0.5f));
    }

    [Fact]
    public void The_curve_sampler_stretches_the_curve_so_its_last_key_falls_on_the_end_of_the_clock()
    {
        var curve = new Engine.AnimationCurve(new Keyframe(0f, 0f), new Keyframe(2f, 4f));
        // The last key is at 2, the clock lasts 4 s: at 2 s the curve is read at its time 1.
        Assert.Equal(curve.Evaluate(1f), UITweeningUtilities.AnimationCurve(curve, 2f, 4f));
        // At the end of the clock the key at time 2 is read, so the sample is 4: curve values are
        // not limited to 0..1.
        Assert.Equal(4f, UITweeningUtilities.GetSample(4f, 4f, UITweeningEaseEnum.Curve, curve));
    }

    [Fact]
    public void The_curve_sampler_reads_time_0_for_a_clock_without_length_and_0_without_a_curve()
    {
        // The first key is 0.5, not 0, so reading the curve at time 0 can be told apart from the
        // plain 0 returned without a curve.
        var curve = new Engine.AnimationCurve(new Keyframe(0f, 0.5f), new Keyframe(1f, 1f));
        Assert.Equal(0.5f, UITweeningUtilities.AnimationCurve(curve, 3f, 0f));
        Assert.Equal(0f, UITweeningUtilities.GetSample(0.5f, 1f, UITweeningEaseEnum.Curve, null));
    }

    [Fact]
    public void The_default_shake_curve_runs_from_minus_1_to_1_and_back_to_rest()
    {
        var tweener = new RecordingTweenerCurves();
        var shake = tweener.ShakeAnimationCurve;
        // A quarter of the two-second clock gives the positive peak, three quarters the negative
        // one, and the end is back at 0.
        Assert.Equal(1f, UITweeningUtilities.GetSample(0.5f, 2f, UITweeningEaseEnum.Shake, shake));
        Assert.Equal(-1f, UITweeningUtilities.GetSample(1.5f, 2f, UITweeningEaseEnum.Shake, shake));
        Assert.Equal(0f, UITweeningUtilities.GetSample(2f, 2f, UITweeningEaseEnum.Shake, shake));
        Assert.Equal(0.5f, UITweeningUtilities.GetSample(0.5f, 1f, UITweeningEaseEnum.Curve, tweener.CustomAnimationCurve), 5);
    }

    [Fact]
    public void Four_argument_forms_add_the_eased_change_to_the_start()
    {
        // The arguments are start, change, time and length. The second is a change, not an end
        // value: 10 and 20 finish at 30.
        Assert.Equal(10f, UITweeningUtilities.Linear(10f, 20f, 0f, 2f));
        Assert.Equal(20f, UITweeningUtilities.Linear(10f, 20f, 1f, 2f));
        Assert.Equal(30f, UITweeningUtilities.EaseOutBounce(10f, 20f, 2f, 2f));
        Assert.Equal(30f, UITweeningUtilities.EaseInOutQuint(10f, 20f, 2f, 2f));
        // Half of the length gives an OutCubic fraction of 0.875, so the result is 27.5.
        Assert.Equal(10f + 20f * 0.875f, UITweeningUtilities.EaseOutCubic(10f, 20f, 1f, 2f));
        // The vector form eases each axis on its own: at full time this is start plus change, here
        // 2 + 10 and 3 - 6.
        Assert.Equal(new Vector3(1f, 12f, -3f), UITweeningUtilities.EaseInOutCubic(new Vector3(1f, 2f, 3f), new Vector3(0f, 10f, -6f), 1f, 1f));
        Assert.Equal(new Vector3(1f, 2f + 10f * 0.875f, 3f), UITweeningUtilities.EaseOutCubic(new Vector3(1f, 2f, 3f), new Vector3(0f, 10f, 0f), 0.5f, 1f));
    }

    // Only the curve fields are read; the component is never added to an object.
    sealed class RecordingTweenerCurves : UITweener
    {
        /// <summary>
        /// Empty overrides suffice, as the samples are computed by UITweeningUtilities and not by
        /// this tweener.
        /// </summary>
        public override void SetValue(float clampedValue) { }
        public override void PlayAnim() { }
        public override void Finish() { }
        public override void Kill() { }
    }
}
