/*
 * Turns a tween's clock into an eased progress value, usually 0 at the start and 1 at the end.
 * GetSample is the common path: curve eases go to the keyframe reader, formula eases go through
 * the zero-length check into Formula, which leans on Bounce for the bounce family. The public
 * four-argument forms reach the same path through the two Apply overloads, which scale the sample
 * by a change and add the start. Nothing here holds state, so calls can come in any order.
 * UIVirtualValueTweenController ends a tween only when its sample equals exactly 1, so the end
 * values matter to the last bit.
 */
using System;
using Engine;

namespace UITweening;

/// <summary>
/// The toolkit's easing library: one sampling entry point for every tween of the package and the
/// four-argument (start, change, time, duration) forms of the formula eases. All arithmetic is float32.
/// </summary>
public static class UITweeningUtilities
{
    public const float HalfPi = 1.5707964f;
    public const float Pi = 3.1415927f;
    public const float TwoPi = 6.2831855f;
    /// <summary>
    /// Each PlusOne constant must stay exactly one above its partner: at the end of the ease the
    /// back polynomial reduces to their difference, 2.70158 - 1.70158 = 1, so changing one alone
    /// moves the end value.
    /// </summary>
    public const float BackOvershoot = 1.70158f;
    public const float BackOvershootPlusOne = 2.70158f;
    public const float InOutBackOvershoot = 2.5949094f;
    public const float InOutBackOvershootPlusOne = 3.5949094f;
    /// <summary>
    /// Elastic periods are fractions of the duration, so the number of swings is the same for short
    /// and long tweens.
    /// </summary>
    public const float ElasticPeriod = 0.3f;
    public const float InOutElasticPeriod = 0.45f;
    /// <summary>
    /// Equals 2.75 squared, which makes the first parabola in Bounce reach 1 exactly where the
    /// second takes over, at 1/2.75. It has to change together with the breakpoints there.
    /// </summary>
    public const float BounceStrength = 7.5625f;

    /// <summary>
    /// The eased sample at time <paramref name="curDuration"/> of <paramref name="duration"/>. The curve is read only
    /// for <see cref="UITweeningEaseEnum.Curve"/> and <see cref="UITweeningEaseEnum.Shake"/>. A clock without length
    /// (duration 0 or less, or not a number) is at its end: the formula eases give 1 there, never a NaN.
    /// </summary>
    public static float GetSample(float curDuration, float duration, UITweeningEaseEnum ease, Engine.AnimationCurve? animationCurve)
    {
        // Branches off before the duration test because AnimationCurve has its own answer for a
        // zero or NaN duration, and a negative duration still goes through its division.
        if (ease == UITweeningEaseEnum.Curve || ease == UITweeningEaseEnum.Shake)
            return AnimationCurve(animationCurve, curDuration, duration);
        // Written as a negated comparison so that NaN, for which every comparison is false, is
        // caught along with zero and negatives. Unknown ease values give 0, as they do in
        // Formula's default case.
        if (!(duration > 0f)) return IsFormulaEase(ease) ? 1f : 0f;
        return Formula(ease, curDuration, duration);
    }

    /// <summary>
    /// The curve's value with its time axis stretched so that its last key falls on <paramref name="duration"/>;
    /// values are not clamped. A missing curve gives 0; a clock without length gives the value at time 0.
    /// </summary>
    public static float AnimationCurve(Engine.AnimationCurve? curve, float curTime, float duration)
    {
        if (curve == null) return 0f;
        // Dividing by a zero duration would give an infinite or NaN curve time.
        if (duration == 0f || float.IsNaN(duration)) return curve.Evaluate(0f);
        // An empty curve has no last key to index, so its key time counts as 0.
        float lastKeyTime = curve.length == 0 ? 0f : curve[curve.length - 1].time;
        // With a last key at 2 and a duration of 4, clock time 1 reads the curve at 1 / (4 / 2) =
        // 0.5. A last key at 0 makes the inner quotient infinite, so any finite clock time reads
        // the curve at 0.
        float time = curTime / (duration / lastKeyTime);
        return curve.Evaluate(float.IsNaN(time) ? 0f : time);
    }

    /// <summary>True for the eases computed by formula (everything but Curve, Shake and unknown values).</summary>
    public static bool IsFormulaEase(UITweeningEaseEnum ease) =>
        ease >= UITweeningEaseEnum.Linear && ease <= UITweeningEaseEnum.InOutBounce;

    /// <summary>
    /// Needs d above 0, which GetSample has checked, because every ratio below divides by it. Time
    /// is not clamped on entry: each case picks either the raw ratios (x, hRaw) or the ones held at
    /// the end (c, y, h), and that choice decides what happens once t exceeds d.
    /// </summary>
    private static float Formula(UITweeningEaseEnum ease, float t, float d)
    {
        float x = t / d;
        bool past = t > d;
        // Held ratios for t beyond d: c stays at 1, y (the distance from the end, -1 to 0) at 0
        // and h at 2. Only the upper side is held; a negative t passes through.
        float c = past ? 1f : x;
        float y = past ? 0f : x - 1f;
        // Runs from 0 to 2 over the duration, so the InOut eases switch halves at 1.
        float hRaw = t / (d * 0.5f);
        float h = past ? 2f : hRaw;

        switch (ease)
        {
            case UITweeningEaseEnum.Linear:
                return x;
            case UITweeningEaseEnum.InCubic:
                return x * x * x;
            case UITweeningEaseEnum.OutCubic:
            {
                // Measured back from the end, u runs from -1 to 0; at x = 0.5 the result is -0.125
                // + 1 = 0.875.
                float u = x - 1f;
                return u * u * u + 1f;
            }
            case UITweeningEaseEnum.InOutCubic:
            {
                // Both halves give 0.5 at hRaw = 1, so the switch leaves no jump. With t = 3 and d
                // = 4, hRaw is 1.5, u is -0.5 and the result is 0.5 * (2 - 0.125) = 0.9375.
                if (hRaw < 1f) return 0.5f * hRaw * hRaw * hRaw;
                float u = hRaw - 2f;
                return 0.5f * (u * u * u + 2f);
            }
            case UITweeningEaseEnum.InSine:
                return 1f - MathF.Cos(x * HalfPi);
            case UITweeningEaseEnum.OutSine:
                return MathF.Sin(x * HalfPi);
            case UITweeningEaseEnum.InOutSine:
                return -0.5f * (MathF.Cos(t * Pi / d) - 1f);
            case UITweeningEaseEnum.InExpo:
                // The power alone would start at 2^-10, about 0.001, instead of 0.
                return t == 0f ? 0f : MathF.Pow(2f, 10f * (x - 1f));
            case UITweeningEaseEnum.OutExpo:
                // Without the equality case the end would be 1 - 2^-10, about 0.999, and the
                // controller, which waits for exactly 1, would never finish the tween. The
                // tweener's clock is capped at its duration, so the equality is met.
                return t == d ? 1f : 1f - MathF.Pow(2f, -10f * t / d);
            case UITweeningEaseEnum.InOutExpo:
                // Both ends need an exact value, since the powers only come within about 0.0005 of
                // 0 and 1.
                if (t == 0f) return 0f;
                if (t == d) return 1f;
                if (hRaw < 1f) return 0.5f * MathF.Pow(2f, 10f * (hRaw - 1f));
                return 0.5f * (2f - MathF.Pow(2f, -10f * (hRaw - 1f)));
            case UITweeningEaseEnum.InBack:
                // Dips below 0 until x passes about 0.63; at x = 0.5 the value is about -0.088.
                return x * x * (BackOvershootPlusOne * x - BackOvershoot);
            case UITweeningEaseEnum.OutBack:
            {
                // Mirror image of InBack, rising above 1 before settling: about 1.088 at x = 0.5.
                float u = x - 1f;
                return u * u * (BackOvershootPlusOne * u + BackOvershoot) + 1f;
            }
            case UITweeningEaseEnum.InOutBack:
            {
                // Uses the wider overshoot pair because each half is scaled by 0.5; at hRaw = 0.5
                // the value is about -0.1.
                if (hRaw < 1f) return 0.5f * hRaw * hRaw * (InOutBackOvershootPlusOne * hRaw - InOutBackOvershoot);
                float u = hRaw - 2f;
                return 0.5f * (u * u * (InOutBackOvershootPlusOne * u + InOutBackOvershoot) + 2f);
            }
            case UITweeningEaseEnum.InQuintic:
                // From here through the circular cases the held ratios are used, so a late clock
                // keeps returning the end value.
                return c * c * c * c * c;
            case UITweeningEaseEnum.OutQuintic:
                return y * y * y * y * y + 1f;
            case UITweeningEaseEnum.InOutQuintic:
            {
                if (h < 1f) return 0.5f * h * h * h * h * h;
                float u = h - 2f;
                return 0.5f * (u * u * u * u * u + 2f);
            }
            case UITweeningEaseEnum.InQuartic:
                return c * c * c * c;
            case UITweeningEaseEnum.OutQuartic:
                // An even power loses the sign of y, so it is subtracted from 1 rather than added
                // as in OutQuintic.
                return 1f - y * y * y * y;
            case UITweeningEaseEnum.InOutQuartic:
            {
                if (h < 1f) return 0.5f * h * h * h * h;
                float u = h - 2f;
                // The leading minus serves the even power: at h = 1, u is -1 and -0.5 * (1 - 2) =
                // 0.5 meets the first half.
                return -0.5f * (u * u * u * u - 2f);
            }
            case UITweeningEaseEnum.InQuadratic:
                return c * c;
            case UITweeningEaseEnum.OutQuadratic:
                return -c * (c - 2f);
            case UITweeningEaseEnum.InOutQuadratic:
                if (h < 1f) return 0.5f * h * h;
                // At h = 1 this gives 0.5, and at h = 2 it gives -0.5 * (1 * -1 - 1) = 1.
                return -0.5f * ((h - 1f) * (h - 3f) - 1f);
            case UITweeningEaseEnum.InCircular:
                // Holding c at 1 keeps the root's argument from going negative after the end,
                // which would give NaN. At c = 0.6 the result is 1 - 0.8 = 0.2.
                return 1f - MathF.Sqrt(1f - c * c);
            case UITweeningEaseEnum.OutCircular:
                return MathF.Sqrt(1f - y * y);
            case UITweeningEaseEnum.InOutCircular:
            {
                if (h < 1f) return -0.5f * (MathF.Sqrt(1f - h * h) - 1f);
                float u = h - 2f;
                return 0.5f * (MathF.Sqrt(1f - u * u) + 1f);
            }
            case UITweeningEaseEnum.InElastic:
            {
                // The sine formula leaves about -0.0005 at time 0, so the start is returned
                // directly.
                if (t == 0f) return 0f;
                if (x == 1f) return 1f;
                float p = d * ElasticPeriod;
                // A quarter-period shift puts the sine at its peak when u is 0, so the swing
                // arrives at 1.
                float s = p * 0.25f;
                float u = x - 1f;
                return MathF.Pow(2f, 10f * u) * MathF.Sin((u * d - s) * -TwoPi / p);
            }
            case UITweeningEaseEnum.OutElastic:
            {
                if (t == 0f) return 0f;
                // The decaying swing is still about 0.0005 above 1 here, which would keep the
                // controller from seeing the end.
                if (x == 1f) return 1f;
                float p = d * ElasticPeriod;
                float s = p * 0.25f;
                return MathF.Pow(2f, -10f * x) * MathF.Sin((x * d - s) * TwoPi / p) + 1f;
            }
            case UITweeningEaseEnum.InOutElastic:
            {
                if (t == 0f) return 0f;
                if (hRaw == 2f) return 1f;
                // Runs from -1 to 1 around the midpoint; the two branches below grow and then
                // decay the swing, and both give 0.5 at g = 0.
                float g = hRaw - 1f;
                float p = d * InOutElasticPeriod;
                float s = p * 0.25f;
                float w = g * d - s;
                if (g < 0f) return 0.5f * MathF.Pow(2f, 10f * g) * MathF.Sin(w * -TwoPi / p);
                return 0.5f * MathF.Pow(2f, -10f * g) * MathF.Sin(w * TwoPi / p) + 1f;
            }
            case UITweeningEaseEnum.InBounce:
                // OutBounce played backwards and flipped, so the end is 1 - Bounce(0) = 1.
                return 1f - Bounce(d - t, d);
            case UITweeningEaseEnum.OutBounce:
                return Bounce(t, d);
            case UITweeningEaseEnum.InOutBounce:
                // Each half plays a whole bounce at double speed and half height. With d = 4, t =
                // 1 takes Bounce(2, 4) = 0.765625 and returns 0.5 * (1 - 0.765625), about 0.117.
                if (t < d * 0.5f) return 0.5f * (1f - Bounce(d - 2f * t, d));
                return 0.5f * Bounce(2f * t - d, d) + 0.5f;
            default:
                return 0f;
        }
    }

    // The bounce curve: four parabolas with breakpoints 1, 2 and 2.5 over 2.75.
    private static float Bounce(float t, float d)
    {
        // Each later parabola is centred midway between its breakpoints, and its added constant is
        // its lowest point: 0.75, 0.9375, 0.984375. All of them climb back to 1 at their edges, so
        // neighbours join without a jump.
        float u = t / d;
        if (u < 0.36363637f) return BounceStrength * u * u;
        if (u < 0.72727275f)
        {
            float v = u - 0.54545456f;
            return BounceStrength * v * v + 0.75f;
        }
        if (u < 0.90909094f)
        {
            float v = u - 0.8181818f;
            return BounceStrength * v * v + 0.9375f;
        }
        float w = u - 0.95454544f;
        return BounceStrength * w * w + 0.984375f;
    }

    /// <summary>
    /// Passes no curve, so only formula eases make sense here. A duration of 0 or less returns
    /// start + end at once.
    /// </summary>
    private static float Apply(UITweeningEaseEnum ease, float start, float end, float curTime, float duration) =>
        start + end * GetSample(curTime, duration, ease, null);

    /// <summary>
    /// Samples once and applies the same factor to all three components, so the point stays on the
    /// line through start along end, even when the factor leaves the 0 to 1 range.
    /// </summary>
    private static Vector3 Apply(UITweeningEaseEnum ease, Vector3 start, Vector3 end, float curTime, float duration)
    {
        float f = GetSample(curTime, duration, ease, null);
        return new Vector3(start.x + end.x * f, start.y + end.y * f, start.z + end.z * f);
    }

    // Four-argument forms: end is the change added to start, so the value at curTime = duration is start + end.
    public static float Linear(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.Linear, start, end, curTime, duration);
    /// <summary>
    /// Cubic time is not held at the duration: start 0, change 10, time 2 and duration 1 give 80.
    /// </summary>
    public static float EaseInCubic(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InCubic, start, end, curTime, duration);
    public static float EaseOutCubic(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.OutCubic, start, end, curTime, duration);
    public static float EaseInOutCubic(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InOutCubic, start, end, curTime, duration);
    public static float EaseInSine(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InSine, start, end, curTime, duration);
    public static float EaseOutSine(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.OutSine, start, end, curTime, duration);
    public static float EaseInOutSine(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InOutSine, start, end, curTime, duration);
    public static float EaseInExpo(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InExpo, start, end, curTime, duration);
    public static float EaseOutExpo(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.OutExpo, start, end, curTime, duration);
    public static float EaseInOutExpo(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InOutExpo, start, end, curTime, duration);
    public static float EaseInBack(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InBack, start, end, curTime, duration);
    public static float EaseOutBack(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.OutBack, start, end, curTime, duration);
    public static float EaseInOutBack(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InOutBack, start, end, curTime, duration);
    /// <summary>
    /// The quint, quartic, quadratic and circular forms do stop at the end: the same arguments give
    /// 10 here.
    /// </summary>
    public static float EaseInQuint(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InQuintic, start, end, curTime, duration);
    public static float EaseOutQuint(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.OutQuintic, start, end, curTime, duration);
    public static float EaseInOutQuint(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InOutQuintic, start, end, curTime, duration);
    public static float EaseInQuartic(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InQuartic, start, end, curTime, duration);
    public static float EaseOutQuartic(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.OutQuartic, start, end, curTime, duration);
    public static float EaseInOutQuartic(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InOutQuartic, start, end, curTime, duration);
    public static float EaseInQuadratic(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InQuadratic, start, end, curTime, duration);
    public static float EaseOutQuadratic(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.OutQuadratic, start, end, curTime, duration);
    public static float EaseInOutQuadratic(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InOutQuadratic, start, end, curTime, duration);
    public static float EaseInCircular(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InCircular, start, end, curTime, duration);
    public static float EaseOutCircular(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.OutCircular, start, end, curTime, duration);
    public static float EaseInOutCircular(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InOutCircular, start, end, curTime, duration);
    public static float EaseInElastic(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InElastic, start, end, curTime, duration);
    public static float EaseOutElastic(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.OutElastic, start, end, curTime, duration);
    public static float EaseInOutElastic(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InOutElastic, start, end, curTime, duration);
    public static float EaseInBounce(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InBounce, start, end, curTime, duration);
    public static float EaseOutBounce(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.OutBounce, start, end, curTime, duration);
    public static float EaseInOutBounce(float start, float end, float curTime, float duration) => Apply(UITweeningEaseEnum.InOutBounce, start, end, curTime, duration);

    public static Vector3 EaseOutCubic(Vector3 start, Vector3 end, float curTime, float duration) => Apply(UITweeningEaseEnum.OutCubic, start, end, curTime, duration);
    public static Vector3 EaseInOutCubic(Vector3 start, Vector3 end, float curTime, float duration) => Apply(UITweeningEaseEnum.InOutCubic, start, end, curTime, duration);
}
