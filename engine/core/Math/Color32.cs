/*
 * Stores a colour in four bytes and converts implicitly to and from the float Color, so either
 * type can be passed where the other is expected. Conversion to bytes goes through ToByte, which
 * loses HDR range: a channel of 2 becomes 255 and comes back as 1. Interpolation works on the
 * bytes directly and truncates instead of rounding. Equality and hashing compare exact channel
 * values.
 */
using System;
using System.Globalization;

namespace Engine;

/// <summary>A colour as four bytes (0-255 per channel).</summary>
public struct Color32 : IEquatable<Color32>, IFormattable
{
    /// <summary>
    /// A float, so dividing a byte by it keeps the fraction: 128 / 255 gives about 0.502, where
    /// integer division would give 0.
    /// </summary>
    private const float ByteMax = 255f;

    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public byte this[int index]
    {
        get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Invalid Color32 index " + index),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Invalid Color32 index " + index);
            }
        }
    }

    /// <summary>Channel-wise interpolation (fractions dropped), t clamped to [0, 1].</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Subtracting bytes yields an int, so a falling channel gets a negative step instead of
    /// wrapping. From 0 to 255 at t = 0.5 gives 127.5, stored as 127. Keep t where results stay
    /// within 0-255; casting a float outside that range to byte is unspecified.
    /// </summary>
    public static Color32 LerpUnclamped(Color32 a, Color32 b, float t)
    {
        return new Color32(
            (byte)(a.r + (b.r - a.r) * t),
            (byte)(a.g + (b.g - a.g) * t),
            (byte)(a.b + (b.b - a.b) * t),
            (byte)(a.a + (b.a - a.a) * t));
    }

    /// <summary>Each channel divided by 255.</summary>
    public static implicit operator Color(Color32 c) => new Color(c.r / ByteMax, c.g / ByteMax, c.b / ByteMax, c.a / ByteMax);

    /// <summary>Each channel clamped to [0, 1], times 255, rounded to the nearest byte.</summary>
    public static implicit operator Color32(Color c) => new Color32(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Clamping precedes the cast to keep it in byte range. Halves round to even: 0.5 becomes
    /// 127.5, then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Mathf.Round(Mathf.Clamp01(channel) * ByteMax);

    public static bool operator ==(Color32 lhs, Color32 rhs) => lhs.Equals(rhs);
    public static bool operator !=(Color32 lhs, Color32 rhs) => !lhs.Equals(rhs);

    public bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override bool Equals(object? other) => other is Color32 c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override string ToString() => ToString(null, null);
    public string ToString(string? format) => ToString(format, null);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        // A null format is passed on and prints plain decimal digits.
        formatProvider ??= CultureInfo.InvariantCulture;
        return "RGBA(" + r.ToString(format, formatProvider) + ", " + g.ToString(format, formatProvider) + ", "
            + b.ToString(format, formatProvider) + ", " + a.ToString(format, formatProvider) + ")";
    }
}
