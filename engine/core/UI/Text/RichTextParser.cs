/*
 * Turns a string into a list of code points, each carrying the style in force where it stands.
 * Parse scans once from left to right and offers whatever lies between a '<' and the next '>' to
 * TryTag, which either updates the open styles held by Parse or refuses. Refused markup is then
 * emitted like any other characters. Nothing is kept between calls.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Engine;

/// <summary>
/// Splits a text into characters with their styles. Tags: &lt;b&gt;, &lt;i&gt;, &lt;color=name or #hex&gt; (quotes allowed),
/// &lt;size=N&gt; (pixels per em), each closed by its &lt;/...&gt;. A closing tag without an opening one is dropped;
/// anything else in angle brackets is ordinary text.
/// </summary>
internal static class RichTextParser
{
    /// <summary>
    /// Color and Size mean something only when HasColor or HasSize is set; otherwise the layout
    /// falls back to the text's own values.
    /// </summary>
    internal struct StyledChar
    {
        public int Codepoint;
        public bool Bold, Italic, HasColor, HasSize;
        public Color Color;
        public float Size;
    }

    public static void Parse(string text, bool rich, List<StyledChar> into)
    {
        into.Clear();
        // Colours and sizes are stacks because closing an inner tag must bring back the outer
        // value: with size 30 nested in size 20, the first closing tag restores 20. Bold and
        // italic need only a depth.
        var colors = new List<Color>();
        var sizes = new List<float>();
        int bold = 0, italic = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (rich && ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), colors, sizes, ref bold, ref italic))
                {
                    // Lands on the '>'; the loop's own i++ then steps past it.
                    i = close;
                    continue;
                }
            }
            int cp = ch;
            // A surrogate pair becomes one entry, so indexes in the result count code points, not
            // UTF-16 units.
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            into.Add(new StyledChar
            {
                Codepoint = cp,
                Bold = bold > 0,
                Italic = italic > 0,
                HasColor = colors.Count > 0,
                Color = colors.Count > 0 ? colors[^1] : default,
                HasSize = sizes.Count > 0,
                Size = sizes.Count > 0 ? sizes[^1] : 0f,
            });
        }
    }

    /// <summary>
    /// True means the tag is consumed. A refusal leaves the styles untouched, so Parse can show the
    /// tag as it was typed.
    /// </summary>
    static bool TryTag(ReadOnlySpan<char> tag, List<Color> colors, List<float> sizes, ref int bold, ref int italic)
    {
        tag = tag.Trim();
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { bold++; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { if (bold > 0) bold--; return true; }
        if (tag.Equals("i", StringComparison.OrdinalIgnoreCase)) { italic++; return true; }
        if (tag.Equals("/i", StringComparison.OrdinalIgnoreCase)) { if (italic > 0) italic--; return true; }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) { if (colors.Count > 0) colors.RemoveAt(colors.Count - 1); return true; }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) { if (sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1); return true; }
        if (TryValue(tag, "color", out var colorText))
        {
            if (!ColorUtility.TryParseHtmlString(colorText, out var c)) return false;
            colors.Add(c);
            return true;
        }
        if (TryValue(tag, "size", out var sizeText))
        {
            if (sizeText.EndsWith("px", StringComparison.OrdinalIgnoreCase)) sizeText = sizeText[..^2];
            // The negated comparison refuses NaN along with zero and negative sizes.
            if (!float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || !(size > 0f)) return false;
            sizes.Add(size);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Allows spaces around '=' and strips one matching pair of quotes: color = 'red' yields red.
    /// An empty value, quoted or not, gives false.
    /// </summary>
    static bool TryValue(ReadOnlySpan<char> tag, string name, out string value)
    {
        value = "";
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[name.Length..].TrimStart();
        if (rest.Length == 0 || rest[0] != '=') return false;
        rest = rest[1..].Trim();
        if (rest.Length >= 2 && (rest[0] == '"' || rest[0] == '\'') && rest[^1] == rest[0]) rest = rest[1..^1];
        value = rest.ToString();
        return value.Length > 0;
    }
}
