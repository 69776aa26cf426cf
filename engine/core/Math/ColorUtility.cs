using System;
using System.Collections.Generic;
using System.Globalization;

namespace Engine;

/// <summary>Conversions between colours and HTML colour text (rich-text tags, designer data).</summary>
public static class ColorUtility
{
    // The basic HTML colour names understood without a leading '#'.
    private static readonly Dictionary<string, Color32> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color32(0xFF, 0x00, 0x00, 0xFF),
        ["cyan"] = new Color32(0x00, 0xFF, 0xFF, 0xFF),
        ["blue"] = new Color32(0x00, 0x00, 0xFF, 0xFF),
        ["darkblue"] = new Color32(0x00, 0x00, 0xA0, 0xFF),
        ["lightblue"] = new Color32(0xAD, 0xD8, 0xE6, 0xFF),
        ["purple"] = new Color32(0x80, 0x00, 0x80, 0xFF),
        ["yellow"] = new Color32(0xFF, 0xFF, 0x00, 0xFF),
        ["lime"] = new Color32(0x00, 0xFF, 0x00, 0xFF),
        ["fuchsia"] = new Color32(0xFF, 0x00, 0xFF, 0xFF),
        ["white"] = new Color32(0xFF, 0xFF, 0xFF, 0xFF),
        ["silver"] = new Color32(0xC0, 0xC0, 0xC0, 0xFF),
        ["grey"] = new Color32(0x80, 0x80, 0x80, 0xFF),
        ["gray"] = new Color32(0x80, 0x80, 0x80, 0xFF),
        ["black"] = new Color32(0x00, 0x00, 0x00, 0xFF),
        ["orange"] = new Color32(0xFF, 0xA5, 0x00, 0xFF),
        ["brown"] = new Color32(0xA5, 0x2A, 0x2A, 0xFF),
        ["maroon"] = new Color32(0x80, 0x00, 0x00, 0xFF),
        ["green"] = new Color32(0x00, 0x80, 0x00, 0xFF),
        ["olive"] = new Color32(0x80, 0x80, 0x00, 0xFF),
        ["navy"] = new Color32(0x00, 0x00, 0x80, 0xFF),
        ["teal"] = new Color32(0x00, 0x80, 0x80, 0xFF),
        ["aqua"] = new Color32(0x00, 0xFF, 0xFF, 0xFF),
        ["magenta"] = new Color32(0xFF, 0x00, 0xFF, 0xFF),
    };

    /// <summary>
    /// Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (hex digits, any case; alpha defaults to opaque) or a basic
    /// colour name ("red", "teal", ...; any case). On failure gives false and transparent black.
    /// </summary>
    public static bool TryParseHtmlString(string? htmlString, out Color color)
    {
        color = Color.clear;
        if (string.IsNullOrEmpty(htmlString)) return false;

        if (htmlString[0] != '#')
        {
            if (!NamedColors.TryGetValue(htmlString, out Color32 named)) return false;
            color = named;
            return true;
        }

        ReadOnlySpan<char> hex = htmlString.AsSpan(1);
        byte r, g, b, a = 0xFF;
        switch (hex.Length)
        {
            case 3:
            case 4:
                if (!TryShortHex(hex[0], out r) || !TryShortHex(hex[1], out g) || !TryShortHex(hex[2], out b)) return false;
                if (hex.Length == 4 && !TryShortHex(hex[3], out a)) return false;
                break;
            case 6:
            case 8:
                if (!TryHexByte(hex.Slice(0, 2), out r) || !TryHexByte(hex.Slice(2, 2), out g) || !TryHexByte(hex.Slice(4, 2), out b)) return false;
                if (hex.Length == 8 && !TryHexByte(hex.Slice(6, 2), out a)) return false;
                break;
            default:
                return false;
        }
        color = new Color32(r, g, b, a);
        return true;
    }

    /// <summary>"RRGGBB" in upper-case hex, channels clamped and rounded to bytes; no leading '#'.</summary>
    public static string ToHtmlStringRGB(Color color)
    {
        Color32 c = color;
        return c.r.ToString("X2", CultureInfo.InvariantCulture) + c.g.ToString("X2", CultureInfo.InvariantCulture)
            + c.b.ToString("X2", CultureInfo.InvariantCulture);
    }

    /// <summary>"RRGGBBAA" in upper-case hex, channels clamped and rounded to bytes; no leading '#'.</summary>
    public static string ToHtmlStringRGBA(Color color)
    {
        Color32 c = color;
        return ToHtmlStringRGB(color) + c.a.ToString("X2", CultureInfo.InvariantCulture);
    }

    // One hex digit d stands for the byte dd.
    private static bool TryShortHex(char digit, out byte value)
    {
        int v = HexValue(digit);
        value = (byte)(v * 17);
        return v >= 0;
    }

    private static bool TryHexByte(ReadOnlySpan<char> digits, out byte value)
    {
        int hi = HexValue(digits[0]);
        int lo = HexValue(digits[1]);
        value = (byte)((hi << 4) | lo);
        return hi >= 0 && lo >= 0;
    }

    private static int HexValue(char c)
    {
        if (c >= '0' && c <= '9') return c - '0';
        if (c >= 'a' && c <= 'f') return c - 'a' + 10;
        if (c >= 'A' && c <= 'F') return c - 'A' + 10;
        return -1;
    }
}
