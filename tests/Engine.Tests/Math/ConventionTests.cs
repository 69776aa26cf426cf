/*
 * Fixes the handedness, rotation signs and multiplication order that the engine's maths has to
 * follow: x right, y up, z forward, left-handed, angles in degrees. Two tables drive the theories:
 * one rotates a vector and compares where it lands, the other compares rotations built in two
 * different ways. The facts then check cross products, signed angles and matrix composition
 * against the same rules. A sign or order change in one of these operations should show up here as
 * a named case.
 */
using System;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Maths;

/// <summary>The coordinate and rotation conventions every part of the game builds on.</summary>
public class ConventionTests
{
    /// <summary>
    /// Components of the direction at 30 degrees of yaw: 0.5 along x and about 0.866 along z.
    /// </summary>
    private static readonly float Sin30 = MathF.Sin(30f * Mathf.Deg2Rad);
    private static readonly float Cos30 = MathF.Cos(30f * Mathf.Deg2Rad);

    // (case, rotation, vector rotated, expected result)
    public static IEnumerable<object[]> RotatedVectors => new List<object[]>
    {
        new object[] { "yaw 90 turns forward to the right", Quaternion.Euler(0f, 90f, 0f), Vector3.forward, Vector3.right },
        new object[] { "yaw is clockwise seen from above", Quaternion.AngleAxis(90f, Vector3.up), Vector3.right, Vector3.back },
        new object[] { "direction at yaw a is (sin a, 0, cos a)", Quaternion.Euler(0f, 30f, 0f), Vector3.forward, new Vector3(Sin30, 0f, Cos30) },
        new object[] { "pitch 90 turns forward down", Quaternion.Euler(90f, 0f, 0f), Vector3.forward, Vector3.down },
        new object[] { "roll 90 turns right up", Quaternion.Euler(0f, 0f, 90f), Vector3.right, Vector3.up },
        new object[] { "a * b applies b first: pitch then yaw", Quaternion.Euler(0f, 90f, 0f) * Quaternion.Euler(90f, 0f, 0f), Vector3.forward, Vector3.down },
        new object[] { "a * b applies b first: yaw then pitch", Quaternion.Euler(90f, 0f, 0f) * Quaternion.Euler(0f, 90f, 0f), Vector3.forward, Vector3.right },
        new object[] { "LookRotation points forward along the direction", Quaternion.LookRotation(new Vector3(3f, 4f, 0f)), Vector3.forward, new Vector3(0.6f, 0.8f, 0f) },
        new object[] { "LookRotation keeps up upwards", Quaternion.LookRotation(new Vector3(1f, 0f, 1f)), Vector3.up, Vector3.up },
        new object[] { "LookRotation with up along forward still looks forward", Quaternion.LookRotation(Vector3.up), Vector3.forward, Vector3.up },
        new object[] { "identity leaves vectors alone", Quaternion.identity, new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f) },
    };

    /// <summary>
    /// The two "applies b first" rows work as a pair. Pitching forward gives down, which yaw leaves
    /// alone; yawing forward gives right, which pitch leaves alone. If the product order were
    /// reversed, the two results would swap and both rows would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(RotatedVectors))]
    public void Rotation_moves_vector_as_the_convention_says(string @case, Quaternion rotation, Vector3 vector, Vector3 expected)
    {
        // The text takes no part in the check; it identifies the row in the test results.
        Assert.NotNull(@case);
        MathAssert.Near(expected, rotation * vector);
    }

    // (case, rotation, expected equal rotation)
    public static IEnumerable<object[]> EquivalentRotations => new List<object[]>
    {
        new object[] { "Euler applies Z, then X, then Y", Quaternion.Euler(30f, 45f, 60f),
            Quaternion.AngleAxis(45f, Vector3.up) * Quaternion.AngleAxis(30f, Vector3.right) * Quaternion.AngleAxis(60f, Vector3.forward) },
        new object[] { "Euler(Vector3) is Euler(x, y, z)", Quaternion.Euler(new Vector3(10f, 20f, 30f)), Quaternion.Euler(10f, 20f, 30f) },
        new object[] { "LookRotation of yaw direction is that yaw", Quaternion.LookRotation(new Vector3(Sin30, 0f, Cos30)), Quaternion.Euler(0f, 30f, 0f) },
        new object[] { "LookRotation of back is a half turn of yaw", Quaternion.LookRotation(Vector3.back), Quaternion.Euler(0f, 180f, 0f) },
        new object[] { "LookRotation of a zero forward is identity", Quaternion.LookRotation(Vector3.zero), Quaternion.identity },
        new object[] { "LookRotation honours the up vector", Quaternion.LookRotation(Vector3.forward, Vector3.right), Quaternion.Euler(0f, 0f, -90f) },
    };

    [Theory]
    [MemberData(nameof(EquivalentRotations))]
    public void Rotations_that_the_convention_makes_equal_are_equal(string @case, Quaternion actual, Quaternion expected)
    {
        Assert.NotNull(@case);
        // Compared by angle, not by component, because two routes to one rotation may end in
        // quaternions of opposite sign.
        MathAssert.SameRotation(expected, actual);
    }

    [Fact]
    public void LookRotation_of_zero_forward_is_exactly_identity()
    {
        // The table row for this input tolerates a small angle; this asks for the exact identity
        // components.
        Assert.Equal(Quaternion.identity, Quaternion.LookRotation(Vector3.zero, Vector3.up));
    }

    [Fact]
    public void Cross_of_right_and_up_is_forward_in_the_left_handed_world()
    {
        // Inputs made of zeros and ones give exact products, so no tolerance is needed. Swapping
        // the arguments would flip the sign.
        Assert.Equal(Vector3.forward, Vector3.Cross(Vector3.right, Vector3.up));
        Assert.Equal(Vector3.right, Vector3.Cross(Vector3.up, Vector3.forward));
    }

    [Fact]
    public void SignedAngle_is_positive_for_a_clockwise_yaw_seen_from_above()
    {
        // The sign follows the axis: forward cross right is up, which agrees with the axis given,
        // so the angle is positive. Left gives down, hence -90.
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.forward, Vector3.right, Vector3.up), 3);
        Assert.Equal(-90f, Vector3.SignedAngle(Vector3.forward, Vector3.left, Vector3.up), 3);
    }

    [Fact]
    public void Trs_matrix_places_points_as_rotation_then_offset()
    {
        Quaternion yaw = Quaternion.Euler(0f, 90f, 0f);
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(10f, 0f, 0f), yaw, new Vector3(2f, 2f, 2f));
        // Scale acts first, then rotation, then offset: (0, 0, 1) becomes (0, 0, 2), yaw turns it
        // to (2, 0, 0), and adding 10 gives x = 12.
        MathAssert.Near(new Vector3(12f, 0f, 0f), m.MultiplyPoint3x4(Vector3.forward));
    }
}
