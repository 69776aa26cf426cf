/*
 * Checks the easing functions by calling EaseFunctions.Evaluate directly, with no tween or frame
 * stepping involved. Two data sources build their rows from the names in the Ease enum, so a value
 * added there reaches the general theories without a change here. Those theories cover the ends,
 * the In/Out symmetry and the half-way point, while fixed numbers, the overshoot argument and the
 * curve overload are pinned separately.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Xunit;

namespace Engine.Tests.Tweening;

public class EaseTests
{
    public static IEnumerable<object[]> AllEases() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    /// <summary>
    /// Pairs by name: InQuad loses its first two letters and becomes OutQuad. Enum.Parse throws
    /// when an In ease has no Out partner, so the two must be declared together.
    /// </summary>
    public static IEnumerable<object[]> InOutPairs() =>
        Enum.GetValues<Ease>().Where(e => e.ToString().StartsWith("In") && !e.ToString().StartsWith("InOut"))
            .Select(e => new object[] { e, Enum.Parse<Ease>("Out" + e.ToString()[2..]) });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_exactly_0_at_the_start_and_1_at_the_end(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_approaches_its_ends_without_a_jump(Ease ease)
    {
        // Circular eases are steep at one end (a square root), hence the margin.
        Assert.InRange(EaseFunctions.Evaluate(ease, 1e-4f), -0.02f, 0.02f);
        Assert.InRange(EaseFunctions.Evaluate(ease, 1f - 1e-4f), 0.98f, 1.02f);
        for (float t = 0.01f; t < 1f; t += 0.01f) Assert.False(float.IsNaN(EaseFunctions.Evaluate(ease, t)), $"{ease} at {t}");
    }

    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void An_out_ease_mirrors_its_in_ease(Ease inEase, Ease outEase)
    {
        // For InQuad at t = 0.25 the mirror is 1 - 0.75 * 0.75 = 0.4375, which OutQuad must give
        // too.
        foreach (float t in new[] { 0.1f, 0.25f, 0.5f, 0.8f })
            Assert.Equal(1f - EaseFunctions.Evaluate(inEase, 1f - t), EaseFunctions.Evaluate(outEase, t), 4);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void In_out_eases_are_half_way_at_half_time(Ease ease)
    {
        if (!ease.ToString().StartsWith("InOut")) return;
        Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 4);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    public void Eases_give_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 5);

    [Fact]
    public void Back_eases_overshoot_by_the_given_amount()
    {
        // At 0.7 the out ease has already run past its end, and at 0.3 the in ease is still behind
        // its start.
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(EaseFunctions.Evaluate(Ease.InBack, 0.3f) < 0f);
        // Without overshoot the back ease is a plain cubic.
        Assert.Equal(0.027f, EaseFunctions.Evaluate(Ease.InBack, 0.3f, 0f), 5);
    }

    [Fact]
    public void A_curve_ease_spans_the_curve_from_its_first_to_its_last_key()
    {
        // The keys span 0 to 2, so an eased time of 0.5 reads the curve at 1, where it is 0.5;
        // reading it at 0.5 would give 0.25.
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 1f);
        Assert.Equal(0.5f, EaseFunctions.Evaluate(curve, 0.5f), 5);
    }
}
