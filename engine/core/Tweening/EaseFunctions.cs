using System;

namespace Engine;

/// <summary>The ease curves: progress t in [0, 1] to an eased value that is exactly 0 at t = 0 and exactly 1 at t = 1.</summary>
public static class EaseFunctions
{
    /// <summary>How far back and elastic eases reach past their ends by default.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Back eases in-out scale their overshoot by this.</summary>
    const float InOutBackScale = 1.525f;

    /// <summary>Period of the elastic eases (in and out) when none is given.</summary>
    public const float DefaultElasticPeriod = 0.3f;

    /// <summary>Period of the in-out elastic ease when none is given.</summary>
    public const float DefaultInOutElasticPeriod = 0.45f;

    const float HalfPi = MathF.PI / 2f;
    const float TwoPi = MathF.PI * 2f;
    const float BounceScale = 7.5625f;
    const float BounceDivisor = 2.75f;

    /// <summary>
    /// The eased value of t. <paramref name="overshootOrAmplitude"/> is the back overshoot or the elastic
    /// amplitude; <paramref name="period"/> is the elastic period (0: the ease's default).
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = DefaultOvershoot, float period = 0f)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return InOutPower(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Power(1f - t, 3);
            case Ease.InOutCubic: return InOutPower(t, 3);
            case Ease.InQuart: return Power(t, 4);
            case Ease.OutQuart: return 1f - Power(1f - t, 4);
            case Ease.InOutQuart: return InOutPower(t, 4);
            case Ease.InQuint: return Power(t, 5);
            case Ease.OutQuint: return 1f - Power(1f - t, 5);
            case Ease.InOutQuint: return InOutPower(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f;
            case Ease.InElastic: return InElastic(t, overshootOrAmplitude, period > 0f ? period : DefaultElasticPeriod);
            case Ease.OutElastic: return 1f - InElastic(1f - t, overshootOrAmplitude, period > 0f ? period : DefaultElasticPeriod);
            case Ease.InOutElastic:
            {
                float p = period > 0f ? period : DefaultInOutElasticPeriod;
                return t < 0.5f
                    ? InElastic(2f * t, overshootOrAmplitude, p) / 2f
                    : 1f - InElastic(2f - 2f * t, overshootOrAmplitude, p) / 2f;
            }
            case Ease.InBack: return InBack(t, overshootOrAmplitude);
            case Ease.OutBack: return 1f - InBack(1f - t, overshootOrAmplitude);
            case Ease.InOutBack:
            {
                float s = overshootOrAmplitude * InOutBackScale;
                return t < 0.5f ? InBack(2f * t, s) / 2f : 1f - InBack(2f - 2f * t, s) / 2f;
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    /// <summary>A keyframe curve used as an ease: t spans the curve from its first key to its last; no keys is linear.</summary>
    public static float Evaluate(AnimationCurve curve, float t)
    {
        int n = curve.length;
        if (n == 0) return t;
        float first = curve[0].time, last = curve[n - 1].time;
        return curve.Evaluate(first + (last - first) * t);
    }

    static float Power(float t, int power)
    {
        float r = t;
        for (int i = 1; i < power; i++) r *= t;
        return r;
    }

    static float InOutPower(float t, int power) =>
        t < 0.5f ? Power(2f * t, power) / 2f : 1f - Power(2f - 2f * t, power) / 2f;

    static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        float s;
        if (amplitude < 1f)
        {
            amplitude = 1f;
            s = period / 4f;
        }
        else
        {
            s = period / TwoPi * MathF.Asin(1f / amplitude);
        }
        float u = t - 1f;
        return -(amplitude * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / period));
    }

    static float OutBounce(float t)
    {
        if (t < 1f / BounceDivisor) return BounceScale * t * t;
        if (t < 2f / BounceDivisor)
        {
            t -= 1.5f / BounceDivisor;
            return BounceScale * t * t + 0.75f;
        }
        if (t < 2.5f / BounceDivisor)
        {
            t -= 2.25f / BounceDivisor;
            return BounceScale * t * t + 0.9375f;
        }
        t -= 2.625f / BounceDivisor;
        return BounceScale * t * t + 0.984375f;
    }
}
