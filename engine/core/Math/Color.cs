using System;
using System.Globalization;

namespace Engine;

/// <summary>A colour as float red, green, blue and alpha, normally in [0, 1] (higher for HDR values).</summary>
public struct Color : IEquatable<Color>, IFormattable
{
    // Luma weights of grayscale.
    private const float LumaRed = 0.299f;
    private const float LumaGreen = 0.587f;
    private const float LumaBlue = 0.114f;

    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>An opaque colour.</summary>
    public Color(float r, float g, float b)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        a = 1f;
    }

    public float this[int index]
    {
        get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Invalid Color index " + index),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Invalid Color index " + index);
            }
        }
    }

    public static Color white => new Color(1f, 1f, 1f, 1f);
    public static Color black => new Color(0f, 0f, 0f, 1f);
    public static Color red => new Color(1f, 0f, 0f, 1f);
    public static Color green => new Color(0f, 1f, 0f, 1f);
    public static Color blue => new Color(0f, 0f, 1f, 1f);
    /// <summary>A warm yellow (1, 0.92, 0.016), softer than pure (1, 1, 0).</summary>
    public static Color yellow => new Color(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color cyan => new Color(0f, 1f, 1f, 1f);
    public static Color magenta => new Color(1f, 0f, 1f, 1f);
    public static Color gray => new Color(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => new Color(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>Fully transparent black.</summary>
    public static Color clear => new Color(0f, 0f, 0f, 0f);

    /// <summary>Perceived brightness (luma) of the red, green and blue channels.</summary>
    public float grayscale => LumaRed * r + LumaGreen * g + LumaBlue * b;

    /// <summary>This sRGB colour converted to linear light; alpha unchanged.</summary>
    public Color linear => new Color(Mathf.GammaToLinearSpace(r), Mathf.GammaToLinearSpace(g), Mathf.GammaToLinearSpace(b), a);

    /// <summary>This linear colour converted to sRGB; alpha unchanged.</summary>
    public Color gamma => new Color(Mathf.LinearToGammaSpace(r), Mathf.LinearToGammaSpace(g), Mathf.LinearToGammaSpace(b), a);

    /// <summary>The largest of red, green and blue.</summary>
    public float maxColorComponent => MathF.Max(MathF.Max(r, g), b);

    /// <summary>a + (b - a) * t per channel, t clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t)
    {
        return new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    /// <summary>Hue, saturation and value of the colour, each in [0, 1] (value above 1 for HDR colours; hue in [0, 1)).</summary>
    public static void RGBToHSV(Color rgbColor, out float H, out float S, out float V)
    {
        float max = MathF.Max(MathF.Max(rgbColor.r, rgbColor.g), rgbColor.b);
        float min = MathF.Min(MathF.Min(rgbColor.r, rgbColor.g), rgbColor.b);
        float delta = max - min;
        V = max;
        S = max > 0f ? delta / max : 0f;
        if (delta <= 0f)
        {
            H = 0f;
            return;
        }
        float h;
        if (max == rgbColor.r) h = (rgbColor.g - rgbColor.b) / delta;
        else if (max == rgbColor.g) h = 2f + (rgbColor.b - rgbColor.r) / delta;
        else h = 4f + (rgbColor.r - rgbColor.g) / delta;
        h /= 6f;
        if (h < 0f) h += 1f;
        if (h >= 1f) h -= 1f;
        H = h;
    }

    /// <summary>
    /// The opaque colour of hue H (wrapping, 0 and 1 are red), saturation S and value V. With hdr a value above 1
    /// gives channels above 1; without it, channels are clamped to [0, 1].
    /// </summary>
    public static Color HSVToRGB(float H, float S, float V, bool hdr = true)
    {
        Color c;
        if (S <= 0f)
        {
            c = new Color(V, V, V, 1f);
        }
        else
        {
            float h6 = (H - MathF.Floor(H)) * 6f;
            int sector = (int)MathF.Floor(h6);
            float f = h6 - sector;
            float p = V * (1f - S);
            float q = V * (1f - S * f);
            float t = V * (1f - S * (1f - f));
            c = (sector % 6) switch
            {
                0 => new Color(V, t, p, 1f),
                1 => new Color(q, V, p, 1f),
                2 => new Color(p, V, t, 1f),
                3 => new Color(p, q, V, 1f),
                4 => new Color(t, p, V, 1f),
                _ => new Color(V, p, q, 1f),
            };
        }
        if (!hdr)
        {
            c.r = Mathf.Clamp01(c.r);
            c.g = Mathf.Clamp01(c.g);
            c.b = Mathf.Clamp01(c.b);
        }
        return c;
    }

    public static Color operator +(Color a, Color b) => new Color(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static Color operator -(Color a, Color b) => new Color(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    /// <summary>Channel-wise product (tinting).</summary>
    public static Color operator *(Color a, Color b) => new Color(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    public static Color operator *(Color a, float d) => new Color(a.r * d, a.g * d, a.b * d, a.a * d);
    public static Color operator *(float d, Color a) => new Color(a.r * d, a.g * d, a.b * d, a.a * d);
    public static Color operator /(Color a, float d) => new Color(a.r / d, a.g / d, a.b / d, a.a / d);

    /// <summary>Approximate, as Vector4 ==.</summary>
    public static bool operator ==(Color lhs, Color rhs) => (Vector4)lhs == (Vector4)rhs;
    public static bool operator !=(Color lhs, Color rhs) => !(lhs == rhs);

    public static implicit operator Vector4(Color c) => new Vector4(c.r, c.g, c.b, c.a);
    public static implicit operator Color(Vector4 v) => new Color(v.x, v.y, v.z, v.w);

    /// <summary>Exact channel equality (unlike ==).</summary>
    public bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
    public override bool Equals(object? other) => other is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override string ToString() => ToString(null, null);
    public string ToString(string? format) => ToString(format, null);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format)) format = "F3";
        formatProvider ??= CultureInfo.InvariantCulture;
        return "RGBA(" + r.ToString(format, formatProvider) + ", " + g.ToString(format, formatProvider) + ", "
            + b.ToString(format, formatProvider) + ", " + a.ToString(format, formatProvider) + ")";
    }
}
