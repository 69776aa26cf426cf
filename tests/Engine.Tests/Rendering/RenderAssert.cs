/*
 * Passes when two points, or two numbers, lie no further apart than the tolerance, the limit
 * itself included.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>Comparisons with an explicit tolerance for projected points.</summary>
internal static class RenderAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected:F5}, got {actual:F5} (tolerance {tolerance})");
    }

    public static void Near(float expected, float actual, float tolerance)
    {
        // NaN fails, since no comparison with it is true.
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected:R}, got {actual:R} (tolerance {tolerance})");
    }
}
