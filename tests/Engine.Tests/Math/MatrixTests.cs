/*
 * Checks 4x4 matrices: building them from position, rotation and scale, inverting, multiplying,
 * reading parts back, and projecting. A shared transform with uneven scale and a turn about three
 * axes feeds the general tests, so a swapped order or axis changes the numbers. Products act on
 * column vectors, with the right-hand matrix first. The projection tests use a view space that
 * looks down -Z, and the last test joins this to the left-handed world by a z flip.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Maths;

public class MatrixTests
{
    /// <summary>
    /// These three differ in every component, so mixing up axes cannot go unnoticed.
    /// </summary>
    private static readonly Vector3 Position = new Vector3(3f, -2f, 7f);
    private static readonly Quaternion Rotation = Quaternion.Euler(25f, 140f, -35f);
    private static readonly Vector3 Scale = new Vector3(2f, 0.5f, 3f);

    private static void AssertNearIdentity(Matrix4x4 m)
    {
        // Rounding stays within 1e-5 per entry, so entries are checked one at a time instead of
        // with exact equality.
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                MathAssert.Near(row == column ? 1f : 0f, m[row, column], 1e-5f);
    }

    [Fact]
    public void Trs_times_its_inverse_is_identity()
    {
        Matrix4x4 m = Matrix4x4.TRS(Position, Rotation, Scale);
        // Both orders are tried, since the inverse has to cancel from the left and from the right.
        AssertNearIdentity(m * m.inverse);
        AssertNearIdentity(m.inverse * m);
    }

    [Fact]
    public void Inverse_of_a_general_matrix_is_its_inverse()
    {
        // The bottom row is not (0, 0, 0, 1), so an inverse that assumes a plain placement matrix
        // would fail here. The determinant is 122, well away from singular.
        var m = new Matrix4x4(
            new Vector4(2f, 1f, 0f, 1f),
            new Vector4(0f, 3f, 1f, 0f),
            new Vector4(1f, 0f, 4f, 2f),
            new Vector4(0f, 2f, 1f, 5f));
        AssertNearIdentity(m * m.inverse);
    }

    [Fact]
    public void Inverse_of_a_singular_matrix_is_zero()
    {
        // Scaling y by 0 flattens space and loses information, so no inverse exists. The zero
        // matrix is the agreed answer in place of infinities or an exception.
        Matrix4x4 flat = Matrix4x4.Scale(new Vector3(1f, 0f, 1f));
        Assert.Equal(0f, flat.determinant);
        Assert.True(flat.inverse.Equals(Matrix4x4.zero));
    }

    [Theory]
    [InlineData(1f, 2f, 3f)]
    [InlineData(-4f, 0f, 0.5f)]
    [InlineData(0f, 0f, 0f)]
    public void MultiplyPoint_matches_scale_then_rotation_then_offset(float x, float y, float z)
    {
        var p = new Vector3(x, y, z);
        Matrix4x4 m = Matrix4x4.TRS(Position, Rotation, Scale);
        Vector3 expected = Position + Rotation * Vector3.Scale(Scale, p);
        MathAssert.Near(expected, m.MultiplyPoint3x4(p), 1e-4f);
        MathAssert.Near(expected, m.MultiplyPoint(p), 1e-4f);
        // A vector is a direction, so the offset is left out. The zero row shows the contrast: as
        // a point it lands on Position, as a vector it stays zero.
        MathAssert.Near(Rotation * Vector3.Scale(Scale, p), m.MultiplyVector(p), 1e-4f);
    }

    [Fact]
    public void Product_applies_the_right_matrix_first()
    {
        Matrix4x4 move = Matrix4x4.Translate(new Vector3(1f, 0f, 0f));
        Matrix4x4 yaw = Matrix4x4.Rotate(Quaternion.Euler(0f, 90f, 0f));
        // Here the move comes first: the origin goes to (1, 0, 0) and the yaw swings it to (0, 0,
        // -1). In the other order the yaw leaves the origin alone, and the move alone shows.
        MathAssert.Near(new Vector3(0f, 0f, -1f), (yaw * move).MultiplyPoint3x4(Vector3.zero));
        MathAssert.Near(new Vector3(1f, 0f, 0f), (move * yaw).MultiplyPoint3x4(Vector3.zero));
    }

    [Fact]
    public void Trs_parts_read_back()
    {
        Matrix4x4 m = Matrix4x4.TRS(Position, Rotation, Scale);
        // Position is expected back exactly, while scale and rotation have to be worked out from
        // the upper 3x3 part and carry rounding.
        Assert.True(m.GetPosition().Equals(Position));
        MathAssert.Near(Scale, m.lossyScale, 1e-5f);
        MathAssert.SameRotation(Rotation, m.rotation);
        // Rotation has determinant 1, leaving the product of the scales, 3.
        Assert.Equal(2f * 0.5f * 3f, m.determinant, 4);
    }

    [Fact]
    public void Columns_rows_and_transpose_agree()
    {
        Matrix4x4 m = Matrix4x4.TRS(Position, Rotation, Scale);
        Assert.True(m.GetColumn(3).Equals(new Vector4(3f, -2f, 7f, 1f)));
        Assert.Equal(m.m12, m.GetRow(1).z);
        Assert.Equal(m.m12, m[1, 2]);
        // The flat index runs down the columns, so row 1 of column 2 is 1 + 2 * 4 = 9.
        Assert.Equal(m.m12, m[1 + 2 * 4]);
        Assert.True(m.transpose.GetRow(2).Equals(m.GetColumn(2)));
        // The vector's components go down the column: y lands in row 1 and w in row 3.
        m.SetColumn(0, new Vector4(9f, 8f, 7f, 6f));
        Assert.Equal(8f, m.m10);
        Assert.Equal(6f, m.m30);
    }

    [Fact]
    public void Identity_is_identity()
    {
        Assert.True(Matrix4x4.identity.isIdentity);
        Assert.True(Matrix4x4.TRS(Vector3.zero, Quaternion.identity, Vector3.one).isIdentity);
        Assert.False(Matrix4x4.Translate(Vector3.one).isIdentity);
    }

    [Fact]
    public void Perspective_maps_near_and_far_planes_to_minus_one_and_one()
    {
        Matrix4x4 p = Matrix4x4.Perspective(60f, 0.5f, 0.3f, 1000f);
        // The renderer's view space looks down -Z.
        Assert.Equal(-1f, p.MultiplyPoint(new Vector3(0f, 0f, -0.3f)).z, 4);
        // MultiplyPoint divides by w, which turns clip coordinates into the -1 to 1 range.
        // Precision drops to three digits at the far plane.
        Assert.Equal(1f, p.MultiplyPoint(new Vector3(0f, 0f, -1000f)).z, 3);
        // The top edge of the view at distance d is d * tan(fov / 2).
        float top = 10f * MathF.Tan(30f * Mathf.Deg2Rad);
        Assert.Equal(1f, p.MultiplyPoint(new Vector3(0f, top, -10f)).y, 4);
        // The aspect is width over height, so at 0.5 the right edge lies half as far out as the
        // top edge.
        Assert.Equal(1f, p.MultiplyPoint(new Vector3(top * 0.5f, 0f, -10f)).x, 4);
    }

    [Fact]
    public void Ortho_maps_the_box_to_the_unit_cube()
    {
        Matrix4x4 o = Matrix4x4.Ortho(-4f, 4f, -8f, 8f, 0.1f, 100f);
        // Near and far are distances along -Z, so the near plane at 0.1 is z = -0.1 and maps to
        // -1.
        MathAssert.Near(new Vector3(-1f, -1f, -1f), o.MultiplyPoint(new Vector3(-4f, -8f, -0.1f)));
        MathAssert.Near(new Vector3(1f, 1f, 1f), o.MultiplyPoint(new Vector3(4f, 8f, -100f)), 1e-4f);
    }

    [Fact]
    public void LookAt_places_an_object_facing_the_target()
    {
        Matrix4x4 m = Matrix4x4.LookAt(new Vector3(0f, 0f, -5f), new Vector3(5f, 0f, -5f), Vector3.up);
        MathAssert.Near(Vector3.right, m.MultiplyVector(Vector3.forward));
        // The result places an object in the world and is not a view matrix: its local origin
        // lands on the eye position.
        MathAssert.Near(new Vector3(0f, 0f, -5f), m.MultiplyPoint3x4(Vector3.zero));
    }

    [Fact]
    public void Perspective_after_the_z_flip_sees_points_ahead_of_a_left_handed_camera()
    {
        Matrix4x4 camera = Matrix4x4.TRS(new Vector3(0f, 5f, 0f), Quaternion.Euler(0f, 90f, 0f), Vector3.one);
        // The camera's inverse puts points ahead at positive z, but the projection expects them at
        // negative z, so z is flipped after the inverse. Without the flip, ahead and behind would
        // trade places.
        Matrix4x4 view = Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * camera.inverse;
        Matrix4x4 viewProjection = Matrix4x4.Perspective(60f, 1f, 0.3f, 100f) * view;
        Vector4 ahead = viewProjection * new Vector4(10f, 5f, 0f, 1f);
        Vector4 behind = viewProjection * new Vector4(-10f, 5f, 0f, 1f);
        // The camera faces +x, so the first point is 10 ahead: z = 10, flipped to -10, gives w =
        // 10. The second ends with w = -10, which marks it as behind.
        Assert.True(ahead.w > 0f);
        Assert.InRange(ahead.z / ahead.w, -1f, 1f);
        MathAssert.Near(0f, ahead.x / ahead.w);
        Assert.True(behind.w < 0f);
    }
}
