using System;
using System.Globalization;
using System.Text;

namespace Engine.Json;

/// <summary>The pieces of the compact writer shared by the node types.</summary>
internal static class JSONWriter
{
    /// <summary>Invariant general format with 15 significant digits, the save files' number form.</summary>
    internal const string NumberFormat = "G15";

    // Longest G15 text is 22 chars ("-1.23456789012346E-308").
    const int NumberBufferLength = 32;

    static readonly char[] HexDigits = "0123456789abcdef".ToCharArray();

    /// <summary>The depth for a container's children; throws once it passes the limit.</summary>
    internal static int Enter(int depth)
    {
        if (depth >= JSONNode.MaxDepth)
            throw new InvalidOperationException(
                $"JSON nesting is deeper than {JSONNode.MaxDepth} levels (a container may hold itself).");
        return depth + 1;
    }

    /// <summary>
    /// Finite numbers in G15 invariant form; NaN and the infinities as the texts "NaN", "Infinity"
    /// and "-Infinity", which numeric reads turn back into the values.
    /// </summary>
    internal static void WriteNumber(StringBuilder builder, double value)
    {
        if (double.IsNaN(value)) { WriteString(builder, JSONString.NaNText); return; }
        if (double.IsPositiveInfinity(value)) { WriteString(builder, JSONString.PositiveInfinityText); return; }
        if (double.IsNegativeInfinity(value)) { WriteString(builder, JSONString.NegativeInfinityText); return; }

        Span<char> buffer = stackalloc char[NumberBufferLength];
        if (value.TryFormat(buffer, out int written, NumberFormat, CultureInfo.InvariantCulture))
            builder.Append(buffer[..written]);
        else
            builder.Append(value.ToString(NumberFormat, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A quoted text in which only the quotation mark, the reverse solidus and characters below
    /// U+0020 are escaped; everything else, non-ASCII included, is written as itself.
    /// </summary>
    internal static void WriteString(StringBuilder builder, string text)
    {
        builder.Append('"');
        int runStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c >= ' ' && c != '"' && c != '\\') continue;

            builder.Append(text, runStart, i - runStart);
            runStart = i + 1;
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\b': builder.Append("\\b"); break;
                case '\f': builder.Append("\\f"); break;
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                default:
                    builder.Append("\\u00").Append(HexDigits[c >> 4]).Append(HexDigits[c & 0xF]);
                    break;
            }
        }
        builder.Append(text, runStart, text.Length - runStart);
        builder.Append('"');
    }
}
