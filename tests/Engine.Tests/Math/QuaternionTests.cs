/*
 * Exercises quaternion construction, Euler read-back, interpolation, angle measurement and
 * comparison. Results are judged mostly as rotations through MathAssert.SameRotation, because q
 * and -q turn vectors alike. Exact comparison is kept for fallbacks that must return precisely the
 * identity. Interpolation tests use yaw from the identity, where the expected result is simply
 * another yaw angle.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Maths;

public class QuaternionTests
{
    // (Euler input, expected read-back; null when it is the input itself)
    public static IEnumerable<object[]> EulerReadBacks => new List<object[]>
    {
        new object[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f) },
        new object[] { new Vector3(30f, 45f, 60f), new Vector3(30f, 45f, 60f) },
        new object[] { new Vector3(10f, 200f, 350f), new Vector3(10f, 200f, 350f) },
        new object[] { new Vector3(350f, 10f, 200f), new Vector3(350f, 10f, 200f) },
        new object[] { new Vector3(0f, 359.5f, 0f), new Vector3(0f, 359.5f, 0f) },
        new object[] { new Vector3(-30f, -45f, -60f), new Vector3(330f, 315f, 300f) },
        new object[] { new Vector3(0f, 450f, 0f), new Vector3(0f, 90f, 0f) },
        new object[] { new Vector3(0f, -0.001f, 0f), new Vector3(0f, 359.999f, 0f) },
        // Pitch beyond 90 reads back as the equivalent rotation with pitch inside [-90, 90].
        new object[] { new Vector3(120f, 0f, 0f), new Vector3(60f, 180f, 180f) },
    };

    [Theory]
    [MemberData(nameof(EulerReadBacks))]
    public void EulerAngles_reads_back_in_0_to_360(Vector3 input, Vector3 expected)
    {
        Vector3 e = Quaternion.Euler(input).eulerAngles;
        for (int i = 0; i < 3; i++)
        {
            Assert.InRange(e[i], 0f, 359.99999f);
            // Angles are compared modulo 360, so a zero that comes back as 359.9999 still passes.
            MathAssert.SameAngle(expected[i], e[i], 2e-3f);
        }
    }

    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(90f, 30f, 20f)]
    [InlineData(-90f, 10f, 50f)]
    [InlineData(89.99f, 123f, 45f)]
    [InlineData(170f, 80f, 260f)]
    public void EulerAngles_give_back_the_same_rotation(float x, float y, float z)
    {
        Quaternion q = Quaternion.Euler(x, y, z);
        // At a pitch of 90 or -90, yaw and roll turn about the same line, so many angle triples
        // describe one rotation and the input triple may not return. The rotation is therefore
        // compared, with a wider margin because angles near the pole lose precision.
        MathAssert.SameRotation(q, Quaternion.Euler(q.eulerAngles), 0.05f);
    }

    [Fact]
    public void Setting_eulerAngles_sets_the_rotation()
    {
        Quaternion q = Quaternion.identity;
        q.eulerAngles = new Vector3(0f, 90f, 0f);
        // The setter has to replace the identity q started with; a quarter yaw then carries
        // forward to right.
        MathAssert.Near(Vector3.right, q * Vector3.forward);
    }

    [Fact]
    public void Inverse_undoes_the_rotation()
    {
        Quaternion q = Quaternion.Euler(20f, 130f, -40f);
        MathAssert.SameRotation(Quaternion.identity, Quaternion.Inverse(q) * q);
        Vector3 v = new Vector3(1f, 2f, 3f);
        // Undoing a rotated vector checks multiplication with vectors as well as between
        // quaternions.
        MathAssert.Near(v, Quaternion.Inverse(q) * (q * v), 1e-5f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    [InlineData(2f, 90f)]
    [InlineData(-1f, 0f)]
    public void Slerp_and_Lerp_clamp_t_and_move_at_even_speed(float t, float expectedYaw)
    {
        Quaternion to = Quaternion.Euler(0f, 90f, 0f);
        MathAssert.SameRotation(Quaternion.Euler(0f, expectedYaw, 0f), Quaternion.Slerp(Quaternion.identity, to, t));
        // After clamping, the rows fall on the ends and the midpoint, where a normalised linear
        // blend matches Slerp. At t = 0.25 such a blend would give about 21.6 degrees instead of
        // 22.5, so new rows there would need separate expectations.
        MathAssert.SameRotation(Quaternion.Euler(0f, expectedYaw, 0f), Quaternion.Lerp(Quaternion.identity, to, t), 0.05f);
    }

    [Fact]
    public void SlerpUnclamped_extrapolates()
    {
        // Twice the 90 degree turn gives 180, where the clamped version would stop at 90.
        MathAssert.SameRotation(Quaternion.Euler(0f, 180f, 0f), Quaternion.SlerpUnclamped(Quaternion.identity, Quaternion.Euler(0f, 90f, 0f), 2f));
    }

    [Fact]
    public void Slerp_takes_the_shorter_way()
    {
        // 350 degrees of yaw is 10 the other way: halfway is -5, not 175.
        Quaternion half = Quaternion.Slerp(Quaternion.identity, Quaternion.Euler(0f, 350f, 0f), 0.5f);
        MathAssert.SameRotation(Quaternion.Euler(0f, -5f, 0f), half);
    }

    [Fact]
    public void Lerp_result_is_unit_length()
    {
        Quaternion q = Quaternion.Lerp(Quaternion.identity, Quaternion.Euler(0f, 170f, 0f), 0.5f);
        // A quaternion's dot product with itself is its squared length. A plain average of these
        // two would come out near 0.54, so the blend has to be normalised.
        Assert.Equal(1f, Quaternion.Dot(q, q), 5);
    }

    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(90f, 90f)]
    [InlineData(200f, 90f)]
    public void RotateTowards_turns_by_at_most_the_step(float step, float expectedYaw)
    {
        // The last row's step of 200 exceeds the 90 degrees available and stops at the target.
        Quaternion q = Quaternion.RotateTowards(Quaternion.identity, Quaternion.Euler(0f, 90f, 0f), step);
        MathAssert.SameRotation(Quaternion.Euler(0f, expectedYaw, 0f), q);
    }

    [Theory]
    [InlineData(0f, 90f, 0f, 90f)]
    [InlineData(0f, 180f, 0f, 180f)]
    [InlineData(0f, 270f, 0f, 90f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Angle_is_the_shortest_turn_between_rotations(float x, float y, float z, float expected)
    {
        // A yaw of 270 is a quarter turn the other way, so the answer stays between 0 and 180.
        Assert.Equal(expected, Quaternion.Angle(Quaternion.identity, Quaternion.Euler(x, y, z)), 2);
    }

    // (from, to)
    public static IEnumerable<object[]> FromToPairs => new List<object[]>
    {
        new object[] { Vector3.forward, Vector3.right },
        new object[] { Vector3.up, new Vector3(1f, 1f, 1f) },
        new object[] { Vector3.forward, Vector3.back },
        new object[] { Vector3.right, Vector3.left },
        new object[] { new Vector3(2f, 0f, 0f), new Vector3(0f, 5f, 0f) },
    };

    /// <summary>
    /// Opposite directions are the hard rows: their cross product is zero and names no axis, so one
    /// at right angles has to be chosen. The final row uses lengths 2 and 5 to show that length is
    /// irrelevant.
    /// </summary>
    [Theory]
    [MemberData(nameof(FromToPairs))]
    public void FromToRotation_turns_from_onto_to(Vector3 from, Vector3 to)
    {
        MathAssert.Near(to.normalized, Quaternion.FromToRotation(from, to) * from.normalized);
    }

    [Fact]
    public void FromToRotation_with_a_zero_direction_is_identity()
    {
        // A zero vector points nowhere, so no turn can be derived, and the result must be exactly
        // the identity.
        Assert.Equal(Quaternion.identity, Quaternion.FromToRotation(Vector3.zero, Vector3.up));
    }

    [Fact]
    public void AngleAxis_with_zero_axis_is_identity()
    {
        Assert.Equal(Quaternion.identity, Quaternion.AngleAxis(45f, Vector3.zero));
    }

    [Fact]
    public void ToAngleAxis_recovers_AngleAxis()
    {
        // The axis has length 2 on the way in and comes back at unit length, with the angle
        // unaffected.
        Quaternion.AngleAxis(70f, new Vector3(0f, 0f, 2f)).ToAngleAxis(out float angle, out Vector3 axis);
        Assert.Equal(70f, angle, 3);
        MathAssert.Near(Vector3.forward, axis);
    }

    [Theory]
    [InlineData(0.01f, true)]
    [InlineData(0.1f, true)]
    [InlineData(1f, false)]
    public void Equality_operator_is_approximate(float degreesApart, bool equal)
    {
        Quaternion a = Quaternion.Euler(0f, 40f, 0f);
        Quaternion b = Quaternion.Euler(0f, 40f + degreesApart, 0f);
        // The operators accept a small gap, with the limit somewhere between 0.1 and 1 degree.
        // Equals compares exactly, so it is false even for 0.01 degrees; a type used as a
        // dictionary key goes by Equals, not by the operator.
        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        Assert.False(a.Equals(b));
    }

    [Fact]
    public void Normalize_of_zero_quaternion_is_identity()
    {
        // Dividing by a length of 0 would give NaN components, so the identity stands in.
        Assert.Equal(Quaternion.identity, Quaternion.Normalize(new Quaternion(0f, 0f, 0f, 0f)));
        // Here w = 2 shrinks to 1, which is the identity too, but reached by ordinary scaling.
        MathAssert.SameRotation(Quaternion.identity, new Quaternion(0f, 0f, 0f, 2f).normalized);
    }
}
