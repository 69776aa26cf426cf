/*
 * Builds, combines, inverts and applies 4x4 transforms: object placements through TRS and its
 * shorthands, and projections through Perspective and Ortho. Matrices chain with the * operator,
 * the rightmost acting first, and then transform points, directions or Vector4 values. The
 * decomposing members (lossyScale, rotation, GetPosition) read a placement back and expect a
 * matrix shaped like TRS output. The row, column and comparison members reach the sixteen fields
 * through the indexers, while the arithmetic names the fields directly, so both must agree on the
 * layout. As a mutable struct it is copied on assignment, and its default value is all zeros, not
 * identity.
 */
using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// A 4x4 float matrix for column vectors (p' = M * p). mRC is row R, column C; storage and the single
/// index run column by column. Translation sits in column 3.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>, IFormattable
{
    // Fields in storage order: column 0 top to bottom, then column 1, ...
    public float m00;
    public float m10;
    public float m20;
    /// <summary>
    /// The bottom row (m30, m31, m32, m33) produces w. TRS and Ortho leave it at 0, 0, 0, 1, while
    /// Perspective sets it to 0, 0, -1, 0.
    /// </summary>
    public float m30;
    public float m01;
    public float m11;
    public float m21;
    public float m31;
    public float m02;
    public float m12;
    public float m22;
    public float m32;
    public float m03;
    public float m13;
    public float m23;
    public float m33;

    /// <summary>
    /// The arguments are columns, so passing rows here yields the transpose of the intended matrix.
    /// </summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
        m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
        m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
        m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
    }

    /// <summary>Element at row, column.</summary>
    public float this[int row, int column]
    {
        // Row 1, column 3 becomes 1 + 3 * 4 = 13, which is m13. Keep row and column each within 0
        // to 3: the range check sees only the combined index, so row 4, column 0 resolves to index
        // 4, m01.
        get => this[row + column * 4];
        set => this[row + column * 4] = value;
    }

    /// <summary>Element by storage index: row + column * 4.</summary>
    public float this[int index]
    {
        get => index switch
        {
            0 => m00,
            1 => m10,
            2 => m20,
            3 => m30,
            4 => m01,
            5 => m11,
            6 => m21,
            7 => m31,
            8 => m02,
            9 => m12,
            10 => m22,
            11 => m32,
            12 => m03,
            13 => m13,
            14 => m23,
            15 => m33,
            _ => throw new IndexOutOfRangeException("Invalid matrix index " + index),
        };
        set
        {
            // This mapping must mirror the getter's, since SetColumn and SetRow write through it
            // and GetColumn, GetRow and the comparisons read back through the other. An index
            // outside 0 to 15 throws before anything is written.
            switch (index)
            {
                case 0: m00 = value; break;
                case 1: m10 = value; break;
                case 2: m20 = value; break;
                case 3: m30 = value; break;
                case 4: m01 = value; break;
                case 5: m11 = value; break;
                case 6: m21 = value; break;
                case 7: m31 = value; break;
                case 8: m02 = value; break;
                case 9: m12 = value; break;
                case 10: m22 = value; break;
                case 11: m32 = value; break;
                case 12: m03 = value; break;
                case 13: m13 = value; break;
                case 14: m23 = value; break;
                case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException("Invalid matrix index " + index);
            }
        }
    }

    /// <summary>
    /// Also what inverse returns when it can't invert, so callers can test for that result.
    /// </summary>
    public static Matrix4x4 zero => default;

    public static Matrix4x4 identity
    {
        get
        {
            Matrix4x4 m = default;
            m.m00 = 1f; m.m11 = 1f; m.m22 = 1f; m.m33 = 1f;
            return m;
        }
    }

    /// <summary>
    /// Uses the exact Equals, so a matrix that misses identity by a rounding error, as a product
    /// with its own inverse may, gives false.
    /// </summary>
    public bool isIdentity => Equals(identity);

    public Matrix4x4 transpose
    {
        get
        {
            // The result is built in a separate local because the source elements are still being
            // read; swapping within one matrix would need temporaries. For a pure rotation the
            // transpose is also the inverse.
            Matrix4x4 m;
            m.m00 = m00;
            m.m10 = m01;
            m.m20 = m02;
            m.m30 = m03;
            m.m01 = m10;
            m.m11 = m11;
            m.m21 = m12;
            m.m31 = m13;
            m.m02 = m20;
            m.m12 = m21;
            m.m22 = m22;
            m.m32 = m23;
            m.m03 = m30;
            m.m13 = m31;
            m.m23 = m32;
            m.m33 = m33;
            return m;
        }
    }

    /// <summary>
    /// Pairs each 2x2 minor of rows 0-1 (s) with the minor of rows 2-3 (c) over the two remaining
    /// columns: s0 covers columns 0 and 1, so it meets c5, which covers 2 and 3. For Scale(2, 3,
    /// 4), s0 = 6 and c5 = 4 are the only nonzero product, giving 24. The inverse getter repeats
    /// these formulas, so change both together.
    /// </summary>
    public float determinant
    {
        get
        {
            float s0 = m00 * m11 - m10 * m01;
            float s1 = m00 * m12 - m10 * m02;
            float s2 = m00 * m13 - m10 * m03;
            float s3 = m01 * m12 - m11 * m02;
            float s4 = m01 * m13 - m11 * m03;
            float s5 = m02 * m13 - m12 * m03;
            float c5 = m22 * m33 - m32 * m23;
            float c4 = m21 * m33 - m31 * m23;
            float c3 = m21 * m32 - m31 * m22;
            float c2 = m20 * m33 - m30 * m23;
            float c1 = m20 * m32 - m30 * m22;
            float c0 = m20 * m31 - m30 * m21;
            return s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
        }
    }

    /// <summary>The inverse matrix; the zero matrix when this one is singular.</summary>
    public Matrix4x4 inverse
    {
        get
        {
            // Cofactor expansion through the 2x2 minors of rows 0-1 (s) and rows 2-3 (c).
            float s0 = m00 * m11 - m10 * m01;
            float s1 = m00 * m12 - m10 * m02;
            float s2 = m00 * m13 - m10 * m03;
            float s3 = m01 * m12 - m11 * m02;
            float s4 = m01 * m13 - m11 * m03;
            float s5 = m02 * m13 - m12 * m03;
            float c5 = m22 * m33 - m32 * m23;
            float c4 = m21 * m33 - m31 * m23;
            float c3 = m21 * m32 - m31 * m22;
            float c2 = m20 * m33 - m30 * m23;
            float c1 = m20 * m32 - m30 * m22;
            float c0 = m20 * m31 - m30 * m21;
            float det = s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
            // The zero test is exact on purpose of range: a uniform scale of 0.001 has a
            // determinant near 1e-9 and still inverts. An infinite or NaN determinant also ends
            // here, before it can spread into the elements.
            if (det == 0f || !float.IsFinite(det)) return zero;
            float inv = 1f / det;

            Matrix4x4 r;
            // Each element is the cofactor at the mirrored position (row and column swapped)
            // divided by the determinant. Result columns 0-1 combine elements of rows 1 and 0 with
            // the c minors; columns 2-3 combine rows 3 and 2 with the s minors. For Scale(2, 3,
            // 4), m00 becomes 3 * 4 / 24 = 0.5.
            r.m00 = (m11 * c5 - m12 * c4 + m13 * c3) * inv;
            r.m01 = (-m01 * c5 + m02 * c4 - m03 * c3) * inv;
            r.m02 = (m31 * s5 - m32 * s4 + m33 * s3) * inv;
            r.m03 = (-m21 * s5 + m22 * s4 - m23 * s3) * inv;
            r.m10 = (-m10 * c5 + m12 * c2 - m13 * c1) * inv;
            r.m11 = (m00 * c5 - m02 * c2 + m03 * c1) * inv;
            r.m12 = (-m30 * s5 + m32 * s2 - m33 * s1) * inv;
            r.m13 = (m20 * s5 - m22 * s2 + m23 * s1) * inv;
            r.m20 = (m10 * c4 - m11 * c2 + m13 * c0) * inv;
            r.m21 = (-m00 * c4 + m01 * c2 - m03 * c0) * inv;
            r.m22 = (m30 * s4 - m31 * s2 + m33 * s0) * inv;
            r.m23 = (-m20 * s4 + m21 * s2 - m23 * s0) * inv;
            r.m30 = (-m10 * c3 + m11 * c1 - m12 * c0) * inv;
            r.m31 = (m00 * c3 - m01 * c1 + m02 * c0) * inv;
            r.m32 = (-m30 * s3 + m31 * s1 - m32 * s0) * inv;
            r.m33 = (m20 * s3 - m21 * s1 + m22 * s0) * inv;
            return r;
        }
    }

    /// <summary>The rotation part of a TRS matrix (scale divided out).</summary>
    public Quaternion rotation
    {
        get
        {
            Vector3 s = lossyScale;
            // A collapsed axis has no direction left to recover, and dividing by its zero length
            // would feed NaN to the quaternion conversion.
            if (s.x == 0f || s.y == 0f || s.z == 0f) return Quaternion.identity;
            // Dividing each column by its scale leaves unit axes. The negative x scale of a
            // mirroring matrix flips column 0 back, so the axes form a proper rotation, which a
            // quaternion can represent. The columns must be perpendicular, so a sheared matrix has
            // no exact answer here.
            return Quaternion.FromRotationMatrix(
                m00 / s.x, m01 / s.y, m02 / s.z,
                m10 / s.x, m11 / s.y, m12 / s.z,
                m20 / s.x, m21 / s.y, m22 / s.z);
        }
    }

    /// <summary>The scale of a TRS matrix: the lengths of the first three columns, x negated for a mirroring matrix.</summary>
    public Vector3 lossyScale
    {
        get
        {
            Vector3 c0 = new Vector3(m00, m10, m20);
            Vector3 c1 = new Vector3(m01, m11, m21);
            Vector3 c2 = new Vector3(m02, m12, m22);
            float sx = c0.magnitude;
            // The triple product is negative when an odd number of axes is mirrored. Which axis it
            // was can't be told from the matrix, so x takes the sign: a scale of (2, -3, 4) reads
            // back as (-2, 3, 4), with the difference moved into rotation as a half turn about Z.
            // Two negative scales read back as positive in the same way.
            if (Vector3.Dot(Vector3.Cross(c0, c1), c2) < 0f) sx = -sx;
            return new Vector3(sx, c1.magnitude, c2.magnitude);
        }
    }

    /// <summary>The translation column.</summary>
    public Vector3 GetPosition() => new Vector3(m03, m13, m23);

    public Vector4 GetColumn(int index) => new Vector4(this[0, index], this[1, index], this[2, index], this[3, index]);
    public Vector4 GetRow(int index) => new Vector4(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

    public void SetColumn(int index, Vector4 column)
    {
        this[0, index] = column.x;
        this[1, index] = column.y;
        this[2, index] = column.z;
        this[3, index] = column.w;
    }

    /// <summary>
    /// Index must be 0 to 3. Elements are written one by one, so an index that throws part way
    /// leaves the earlier writes in place. Changing row 3 can make the matrix non-affine, after
    /// which MultiplyPoint3x4 no longer matches MultiplyPoint.
    /// </summary>
    public void SetRow(int index, Vector4 row)
    {
        this[index, 0] = row.x;
        this[index, 1] = row.y;
        this[index, 2] = row.z;
        this[index, 3] = row.w;
    }

    /// <summary>
    /// Replaces all sixteen elements, bottom row included; nothing of the previous matrix survives.
    /// </summary>
    public void SetTRS(Vector3 position, Quaternion rotation, Vector3 scale) => this = TRS(position, rotation, scale);

    /// <summary>point transformed with the projective divide by w.</summary>
    public Vector3 MultiplyPoint(Vector3 point)
    {
        float x = m00 * point.x + m01 * point.y + m02 * point.z + m03;
        float y = m10 * point.x + m11 * point.y + m12 * point.z + m13;
        float z = m20 * point.x + m21 * point.y + m22 * point.z + m23;
        float w = m30 * point.x + m31 * point.y + m32 * point.z + m33;
        // For an affine matrix w is 1 and this changes nothing. Under Perspective w is -z, so a
        // point with z = 0 divides by zero and yields infinite or NaN components, not an
        // exception.
        float invW = 1f / w;
        return new Vector3(x * invW, y * invW, z * invW);
    }

    /// <summary>point transformed by an affine matrix (the bottom row is ignored).</summary>
    public Vector3 MultiplyPoint3x4(Vector3 point)
    {
        // Saves the w row and the divide; the result equals MultiplyPoint's only when the bottom
        // row is 0, 0, 0, 1, as in TRS output.
        return new Vector3(
            m00 * point.x + m01 * point.y + m02 * point.z + m03,
            m10 * point.x + m11 * point.y + m12 * point.z + m13,
            m20 * point.x + m21 * point.y + m22 * point.z + m23);
    }

    /// <summary>A direction transformed by the upper 3x3 part (no translation).</summary>
    public Vector3 MultiplyVector(Vector3 vector)
    {
        // Scale still applies, so a unit vector may come back with another length.
        return new Vector3(
            m00 * vector.x + m01 * vector.y + m02 * vector.z,
            m10 * vector.x + m11 * vector.y + m12 * vector.z,
            m20 * vector.x + m21 * vector.y + m22 * vector.z);
    }

    /// <summary>Scale first, then rotation, then translation.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // The rotation must be unit length, as it isn't normalised here and any excess would show
        // up as distorted axes. An all-zero quaternion makes every product 0 and so acts as no
        // rotation.
        float x = rotation.x, y = rotation.y, z = rotation.z, w = rotation.w;
        float xx = x * x, yy = y * y, zz = z * z;
        float xy = x * y, xz = x * z, yz = y * z;
        float wx = w * x, wy = w * y, wz = w * z;

        Matrix4x4 m;
        // Each rotation column is multiplied by one scale component, which equals rotation * scale
        // and so scales along the object's own axes. For a quarter turn about Z, zz and wz are
        // 0.5, so m00 is 0 and m10 is scale.x: the X axis lands on +Y.
        m.m00 = (1f - 2f * (yy + zz)) * scale.x;
        m.m10 = 2f * (xy + wz) * scale.x;
        m.m20 = 2f * (xz - wy) * scale.x;
        m.m30 = 0f;
        m.m01 = 2f * (xy - wz) * scale.y;
        m.m11 = (1f - 2f * (xx + zz)) * scale.y;
        m.m21 = 2f * (yz + wx) * scale.y;
        m.m31 = 0f;
        m.m02 = 2f * (xz + wy) * scale.z;
        m.m12 = 2f * (yz - wx) * scale.z;
        m.m22 = (1f - 2f * (xx + yy)) * scale.z;
        m.m32 = 0f;
        // The position goes in untouched by scale or rotation because translation is applied last.
        m.m03 = position.x;
        m.m13 = position.y;
        m.m23 = position.z;
        m.m33 = 1f;
        return m;
    }

    public static Matrix4x4 Translate(Vector3 vector) => TRS(vector, Quaternion.identity, Vector3.one);
    public static Matrix4x4 Rotate(Quaternion q) => TRS(Vector3.zero, q, Vector3.one);
    public static Matrix4x4 Scale(Vector3 vector) => TRS(Vector3.zero, Quaternion.identity, vector);

    /// <summary>
    /// The placement of an object at from facing to (forward +Z towards the target, up near up): object to world,
    /// not a view matrix. Rotation identity when from equals to.
    /// </summary>
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up)
    {
        // The result maps +Z towards the target, whereas Perspective and Ortho look down -Z, so a
        // view matrix needs a Z flip as well as the inverse. When up is parallel to the viewing
        // direction, LookRotation uses the shortest turn from +Z.
        return TRS(from, Quaternion.LookRotation(to - from, up), Vector3.one);
    }

    /// <summary>
    /// Perspective projection in the renderer's right-handed view space (looking down -Z) to clip space
    /// with z in [-1, 1] (near maps to -1). fov is the vertical field of view in degrees.
    /// </summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // The cotangent of half the field of view: 90 degrees gives 1, and a narrower angle gives
        // a larger value and so a bigger image.
        float f = 1f / MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
        // Negative when zNear is less than zFar, which supplies the signs of m22 and m23. With
        // planes at 1 and 3 they are -2 and -3: z = -1 gives -1 / 1 = -1, and z = -3 gives 3 / 3 =
        // 1. The planes must differ, and zNear must be above 0, since at 0 all depths collapse to
        // 1.
        float depth = zNear - zFar;
        Matrix4x4 m = default;
        m.m00 = f / aspect;
        m.m11 = f;
        m.m22 = (zFar + zNear) / depth;
        m.m23 = 2f * zFar * zNear / depth;
        // Makes w equal to -z, the distance ahead of the camera, so the later divide shrinks
        // distant things. m33 stays 0 for the same reason.
        m.m32 = -1f;
        return m;
    }

    /// <summary>Orthographic projection in the renderer's right-handed view space (looking down -Z); z in [-1, 1].</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        Matrix4x4 m = default;
        // The diagonal scales each extent to a length of 2 and column 3 moves its centre to 0.
        // With left 0 and right 800, m00 is 0.0025 and m03 is -1, so x = 800 lands on 1. Opposite
        // bounds must differ, or the division gives infinite or NaN elements.
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        // Negative because visible points have negative z while clip depth grows with distance.
        m.m22 = -2f / (zFar - zNear);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(zFar + zNear) / (zFar - zNear);
        m.m33 = 1f;
        return m;
    }

    public static Matrix4x4 Inverse(Matrix4x4 m) => m.inverse;
    public static Matrix4x4 Transpose(Matrix4x4 m) => m.transpose;
    public static float Determinant(Matrix4x4 m) => m.determinant;

    /// <summary>The matrix that applies b first, then a.</summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
    {
        // Each column of the product is a applied to that column of b. Order matters: Translate by
        // 1 times Scale by 2 sends x = 1 to 3, and the reverse order sends it to 4.
        Matrix4x4 m;
        m.m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30;
        m.m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30;
        m.m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30;
        m.m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30;
        m.m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31;
        m.m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31;
        m.m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31;
        m.m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31;
        m.m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32;
        m.m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32;
        m.m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32;
        m.m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32;
        m.m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33;
        m.m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33;
        m.m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33;
        m.m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33;
        return m;
    }

    /// <summary>
    /// Here v.w decides whether translation counts: 1 treats v as a point, 0 as a direction. No
    /// divide follows, so a projected result is still in clip space and keeps its w.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v)
    {
        return new Vector4(
            m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
            m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
            m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
            m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);
    }

    /// <summary>Approximate, column by column as Vector4 ==.</summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b)
    {
        // Because the match is approximate, two matrices can be == and still have different hash
        // codes; hashing goes with Equals.
        return a.GetColumn(0) == b.GetColumn(0) && a.GetColumn(1) == b.GetColumn(1)
            && a.GetColumn(2) == b.GetColumn(2) && a.GetColumn(3) == b.GetColumn(3);
    }

    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !(a == b);

    /// <summary>Exact element equality (unlike ==).</summary>
    public bool Equals(Matrix4x4 other)
    {
        return GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1))
            && GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));
    }

    public override bool Equals(object? other) => other is Matrix4x4 m && Equals(m);
    /// <summary>
    /// Must stay built from the same columns Equals compares, so that equal matrices hash alike.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    public override string ToString() => ToString(null, null);
    public string ToString(string? format) => ToString(format, null);

    /// <summary>Four lines, one per row, elements tab-separated.</summary>
    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format)) format = "F5";
        // Without a provider the text uses a decimal point whatever the machine's culture; the
        // shorter overloads rely on this and on the five-decimal default.
        formatProvider ??= CultureInfo.InvariantCulture;
        var sb = new System.Text.StringBuilder();
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                if (c > 0) sb.Append('\t');
                sb.Append(this[r, c].ToString(format, formatProvider));
            }
            // The last row gets a newline too, so the text ends with one.
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
