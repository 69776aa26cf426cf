/*
 * Supplies the tolerance checks shared by the maths tests, for numbers, vectors, colours,
 * rotations and angles. Each one reduces the two values to a single difference and fails with both
 * values in the message when it exceeds the tolerance.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Maths;

/// <summary>Assertions with an explicit tolerance, for results that carry float rounding.</summary>
internal static class MathAssert
{
    public static void Near(float expected, float actual, float tolerance = 1e-5f)
    {
        // The limit itself passes. NaN fails, because a comparison with NaN is false.
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected:R}, got {actual:R} (tolerance {tolerance})");
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-5f)
    {
        // The tolerance bounds the straight-line distance, so errors in several components add up
        // together.
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected:F6}, got {actual:F6} (tolerance {tolerance})");
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-5f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected:F6}, got {actual:F6} (tolerance {tolerance})");
    }

    public static void Near(Color expected, Color actual, float tolerance = 1e-5f)
    {
        // Colours convert to Vector4 here, so an alpha difference counts too.
        Assert.True(Vector4.Distance(expected, actual) <= tolerance, $"expected {expected:F6}, got {actual:F6} (tolerance {tolerance})");
    }

    /// <summary>Same rotation (q and -q are the same rotation), within tolerance degrees.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f)
    {
        float angle = Quaternion.Angle(expected, actual);
        Assert.True(angle <= toleranceDegrees, $"expected {expected}, got {actual}: {angle} degrees apart");
    }

    /// <summary>Angles in degrees equal modulo 360.</summary>
    public static void SameAngle(float expected, float actual, float toleranceDegrees = 1e-3f)
    {
        // The wrapped difference makes 359.9999 and 0 differ by 0.0001, not by almost 360.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(expected, actual)) <= toleranceDegrees, $"expected {expected} degrees, got {actual}");
    }
}
