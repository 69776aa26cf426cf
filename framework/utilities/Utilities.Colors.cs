using System;
using System.Collections.Generic;
using Engine;

namespace CVFramework.Utilities;

public static partial class Utilities
{
    // Above any distance inside the colour cube, so the nearest search always names a listed colour.
    const float NoColourDistance = 99f;
    const float ByteMax = 255f;

    static OrderedDictionary<string, Color>? _colors;

    // Built on first use: the table lives in another part of this class, whose initialiser order is not fixed.
    static OrderedDictionary<string, Color> Colors => _colors ??= BuildColors();

    /// <summary>The listed colour of the name (trimmed, lower-cased); opaque black when it is not listed.</summary>
    public static Color GetColor(string colorString)
    {
        string key = (colorString ?? string.Empty).Trim().ToLowerInvariant();
        return Colors.TryGetValue(key, out Color color) ? color : Color.black;
    }

    /// <summary>Writes the listed colour of the name, or opaque black, into color.</summary>
    public static void ChangeColor(ref Color color, string colorString) => color = GetColor(colorString);

    /// <summary>The name of the listed colour nearest in red, green and blue (alpha ignored); the first listed wins a tie.</summary>
    public static string FindColor(Color color)
    {
        string nearest = string.Empty;
        float best = NoColourDistance;
        foreach (KeyValuePair<string, Color> entry in Colors)
        {
            float dr = entry.Value.r - color.r;
            float dg = entry.Value.g - color.g;
            float db = entry.Value.b - color.b;
            float distance = MathF.Sqrt(dr * dr + dg * dg + db * db);
            if (distance < best)
            {
                best = distance;
                nearest = entry.Key;
            }
        }
        return nearest;
    }

    static OrderedDictionary<string, Color> BuildColors()
    {
        var colors = new OrderedDictionary<string, Color>(NamedColourTable.Length);
        foreach ((string name, int rgb) in NamedColourTable)
        {
            colors.Add(name, new Color(
                ((rgb >> 16) & 0xFF) / ByteMax,
                ((rgb >> 8) & 0xFF) / ByteMax,
                (rgb & 0xFF) / ByteMax,
                1f));
        }
        return colors;
    }
}
