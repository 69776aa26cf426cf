using System;
using RColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>Engine values to Raylib's. Matrices keep their rows and columns: System.Numerics Mrc is row r, column c.</summary>
internal static class RaylibConvert
{
    public static RColor ToRaylib(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static RColor Opaque(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), (byte)255);

    public static System.Numerics.Matrix4x4 ToRaylib(Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    public static System.Numerics.Vector3 ToRaylib(Vector3 v) => new(v.x, v.y, v.z);

    static byte ToByte(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
}
