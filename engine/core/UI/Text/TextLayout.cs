/*
 * Turns styled characters into positioned ones in three stages: Advances gives each character a
 * width, BreakLines cuts the sequence into lines through AddLine, and Build stacks the lines into
 * pages and writes positions into the caller's TextInfo. Measure runs only the first two stages,
 * so its sizes follow the same breaking rules as Build. Both share scratch lists kept per thread
 * and refill them on each call. Together the lines cover all characters in order without gaps;
 * trailing spaces and line breaks stay in the line they end.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Lays styled characters out in a rectangle: line breaking at spaces, line heights from the font's metrics at
/// each character's size, horizontal and vertical alignment, truncation or pages. Advances come from the font
/// file itself, so the result is the same headless and in a window.
/// </summary>
internal static class TextLayout
{
    /// <summary>Spaces per tab.</summary>
    public const int TabSpaces = 4;
    /// <summary>
    /// Slack in the fit tests, so that rounding in summed widths or heights does not push out
    /// something that fits exactly.
    /// </summary>
    const float Epsilon = 0.001f;

    internal struct Settings
    {
        public Font Font;
        public float Size;
        public FontStyle Style;
        public float LineSpacing;
        public TextAnchor Alignment;
        public HorizontalWrapMode Horizontal;
        public VerticalWrapMode Vertical;
    }

    /// <summary>
    /// Start and End are both inclusive, and an empty line has End = Start - 1. Top is the distance
    /// down from the top of the page; Build fills it in, with Page and Truncated, once the breaking
    /// is done.
    /// </summary>
    struct Line
    {
        public int Start, End;
        public float Width, Height, Ascent, Top;
        public int Page;
        public bool Truncated;
    }

    /// <summary>
    /// A thread-static initializer would run on one thread only, so the lists are created at first
    /// use on each thread.
    /// </summary>
    [ThreadStatic] static List<Line>? lineScratch;
    [ThreadStatic] static List<float>? advanceScratch;

    /// <summary>Lays the characters out in <paramref name="rect"/> into <paramref name="info"/>.</summary>
    public static void Build(in Settings s, List<RichTextParser.StyledChar> chars, Rect rect, TextInfo info)
    {
        var advances = Advances(s, chars);
        var lines = lineScratch ??= new List<Line>();
        // A rectangle without width turns wrapping off instead of putting each character on its
        // own line.
        BreakLines(s, chars, advances, s.Horizontal == HorizontalWrapMode.Wrap && rect.width > 0f ? rect.width : float.PositiveInfinity, lines);

        // Pages and truncation.
        var pageHeights = new List<float>();
        int page = 0;
        float used = 0f;
        bool truncating = false;
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            // The used > 0 test gives a line taller than the rectangle a page of its own without
            // leaving an empty page before it. With height 50 and lines of 20, two lines fill page
            // 0 (used = 40); the third would reach 60, so it opens page 1 at top 0.
            if (s.Vertical == VerticalWrapMode.Page && used > 0f && used + l.Height > rect.height + Epsilon)
            {
                pageHeights.Add(used);
                page++;
                used = 0f;
            }
            l.Page = page;
            l.Top = used;
            // After the first line that does not fit, all later ones are truncated too, even a
            // smaller one that would fit. They add nothing to used, so vertical alignment counts
            // only the lines that are kept.
            if (s.Vertical == VerticalWrapMode.Truncate && (truncating || used + l.Height > rect.height + Epsilon))
            {
                truncating = true;
                l.Truncated = true;
            }
            else used += l.Height;
            lines[i] = l;
        }
        pageHeights.Add(used);

        int n = chars.Count;
        // The lengths must match the counts exactly, since Text walks characterInfo by its array
        // length. Arrays of the right length are reused, so a new layout overwrites them in place.
        if (info.characterInfo.Length != n) info.characterInfo = new TextCharacterInfo[n];
        if (info.lineInfo.Length != lines.Count) info.lineInfo = new TextLineInfo[lines.Count];
        if (info.pageInfo.Length != pageHeights.Count) info.pageInfo = new TextPageInfo[pageHeights.Count];
        info.characterCount = n;
        info.lineCount = lines.Count;
        info.pageCount = pageHeights.Count;

        // Relies on TextAnchor numbering its values in rows of three: value 5 gives 5 % 3 * 0.5 =
        // 1 across and, by integer division, 5 / 3 * 0.5 = 0.5 down.
        float hAlign = (int)s.Alignment % 3 * 0.5f;
        float vAlign = (int)s.Alignment / 3 * 0.5f;
        for (int li = 0; li < lines.Count; li++)
        {
            var l = lines[li];
            // Each page is aligned by its own height. The offset is negative when overflowing
            // lines are taller than the rectangle, so centred text sticks out equally above and
            // below.
            float offset = (rect.height - pageHeights[l.Page]) * vAlign;
            float top = rect.yMax - offset - l.Top;
            float baseline = top - l.Ascent;
            float pen = rect.xMin + (rect.width - l.Width) * hAlign;
            for (int i = l.Start; i <= l.End; i++)
            {
                var c = chars[i];
                float size = c.HasSize ? c.Size : s.Size;
                var face = Face(s, c);
                float adv = advances[i];
                // Colour and visibility are provisional here: Text.ApplyVisibility fills in the
                // text's own colour and applies the page and the character limit.
                info.characterInfo[i] = new TextCharacterInfo
                {
                    index = i,
                    codepoint = c.Codepoint,
                    lineNumber = li,
                    pageNumber = l.Page,
                    origin = new Vector2(pen, baseline),
                    advance = adv,
                    pointSize = size,
                    bold = c.Bold || (s.Style & FontStyle.Bold) != 0,
                    italic = c.Italic || (s.Style & FontStyle.Italic) != 0,
                    hasColor = c.HasColor,
                    color = c.HasColor ? c.Color : Color.white,
                    bottomLeft = new Vector2(pen, baseline - face.Descent(size)),
                    topRight = new Vector2(pen + adv, baseline + face.Ascent(size)),
                    clipped = l.Truncated,
                    isVisible = !l.Truncated && !IsBlank(c.Codepoint),
                };
                pen += adv;
            }
            info.lineInfo[li] = new TextLineInfo
            {
                firstCharacterIndex = l.Start,
                lastCharacterIndex = l.End,
                width = l.Width,
                baseline = baseline,
                lineHeight = l.Height,
                pageNumber = l.Page,
            };
        }
        for (int p = 0; p < pageHeights.Count; p++) info.pageInfo[p] = new TextPageInfo { firstCharacterIndex = -1, lastCharacterIndex = -1, firstLine = -1, lastLine = -1 };
        for (int li = 0; li < lines.Count; li++)
        {
            var l = lines[li];
            ref var pi = ref info.pageInfo[l.Page];
            if (pi.firstLine < 0) { pi.firstLine = li; pi.firstCharacterIndex = l.Start; }
            pi.lastLine = li;
            // An empty line brings no characters. When it is alone on its page, the last index
            // becomes first - 1, which is -1 for an empty text.
            if (l.End >= l.Start) pi.lastCharacterIndex = l.End;
            else if (pi.lastCharacterIndex < 0) pi.lastCharacterIndex = l.Start - 1;
        }
        lines.Clear();
    }

    /// <summary>The widest line (without wrapping) and the total height when wrapped to <paramref name="wrapWidth"/>.</summary>
    public static Vector2 Measure(in Settings s, List<RichTextParser.StyledChar> chars, float wrapWidth)
    {
        var advances = Advances(s, chars);
        var lines = lineScratch ??= new List<Line>();
        BreakLines(s, chars, advances, wrapWidth, lines);
        float width = 0f, height = 0f;
        foreach (var l in lines)
        {
            width = MathF.Max(width, l.Width);
            height += l.Height;
        }
        lines.Clear();
        return new Vector2(width, height);
    }

    /// <summary>
    /// The result runs index for index with chars and is the thread's scratch list, so it holds
    /// only until the next call on that thread. A tab is a fixed number of spaces wide wherever it
    /// stands.
    /// </summary>
    static List<float> Advances(in Settings s, List<RichTextParser.StyledChar> chars)
    {
        var list = advanceScratch ??= new List<float>();
        list.Clear();
        foreach (var c in chars)
        {
            float size = c.HasSize ? c.Size : s.Size;
            var face = Face(s, c);
            list.Add(c.Codepoint switch
            {
                '\n' or '\r' => 0f,
                '\t' => face.GetAdvance(' ', size) * TabSpaces,
                _ => face.GetAdvance(c.Codepoint, size),
            });
        }
        return list;
    }

    static Font Face(in Settings s, in RichTextParser.StyledChar c) => c.Bold || (s.Style & FontStyle.Bold) != 0 ? s.Font.bold : s.Font;

    /// <summary>
    /// Fills each line as far as it goes, then breaks after the last space seen, or before the
    /// current character if there is none. With maxWidth 30 and advances of 10, "ab cd" overflows
    /// at 'c' (30 + 10) and splits into "ab " and "cd", while "abcd" splits into "abc" and "d". An
    /// infinite maxWidth leaves only the '\n' breaks.
    /// </summary>
    static void BreakLines(in Settings s, List<RichTextParser.StyledChar> chars, List<float> adv, float maxWidth, List<Line> lines)
    {
        lines.Clear();
        int start = 0, lastSpace = -1;
        float width = 0f;
        for (int i = 0; i < chars.Count; i++)
        {
            int cp = chars[i].Codepoint;
            if (cp == '\n')
            {
                AddLine(s, chars, adv, start, i, lines);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            bool space = IsBreakingSpace(cp);
            // Spaces never trigger a break; they hang past the edge. The i > start test leaves at
            // least one character on a line, however wide it is.
            if (!space && i > start && width + adv[i] > maxWidth + Epsilon)
            {
                if (lastSpace >= start)
                {
                    AddLine(s, chars, adv, start, lastSpace, lines);
                    start = lastSpace + 1;
                    width = 0f;
                    // The start of the word after the space moves to the new line, so its width is
                    // summed again.
                    for (int k = start; k < i; k++) width += adv[k];
                }
                lastSpace = -1;
                // A word wider than the line breaks inside itself.
                if (i > start && width + adv[i] > maxWidth + Epsilon)
                {
                    AddLine(s, chars, adv, start, i - 1, lines);
                    start = i;
                    width = 0f;
                }
            }
            if (space) lastSpace = i;
            width += adv[i];
        }
        // Runs even with nothing left, so an empty text has one line and a text ending in '\n' has
        // an empty line after it.
        AddLine(s, chars, adv, start, chars.Count - 1, lines);
    }

    /// <summary>
    /// The largest size on the line sets its height and ascent, both from the regular font even
    /// where characters are bold. Line spacing scales the height but not the ascent, so extra space
    /// falls below the text.
    /// </summary>
    static void AddLine(in Settings s, List<RichTextParser.StyledChar> chars, List<float> adv, int start, int end, List<Line> lines)
    {
        float maxSize = 0f;
        for (int i = start; i <= end; i++) maxSize = MathF.Max(maxSize, chars[i].HasSize ? chars[i].Size : s.Size);
        if (maxSize <= 0f)
        {
            // An empty line takes the size of the character before it.
            int before = start - 1;
            maxSize = before >= 0 && before < chars.Count && chars[before].HasSize ? chars[before].Size : s.Size;
        }
        float width = 0f;
        // Trailing spaces and line breaks are left out of the width, so right-aligned and centred
        // lines are placed by what is seen.
        int lastInk = end;
        while (lastInk >= start && (IsBreakingSpace(chars[lastInk].Codepoint) || chars[lastInk].Codepoint is '\n' or '\r')) lastInk--;
        for (int i = start; i <= lastInk; i++) width += adv[i];
        lines.Add(new Line
        {
            Start = start,
            End = end,
            Width = width,
            Height = s.Font.LineHeight(maxSize) * s.LineSpacing,
            Ascent = s.Font.Ascent(maxSize),
        });
    }

    /// <summary>
    /// 0xA0 is not listed, although IsBlank accepts it, so it offers no place to break a line.
    /// </summary>
    static bool IsBreakingSpace(int cp) => cp is ' ' or '\t' or 0x2002 or 0x2003 or 0x2009 or 0x200B or 0x3000;

    /// <summary>Characters that draw nothing.</summary>
    public static bool IsBlank(int cp) => cp < 0x21 || cp == 0x7F || cp == 0xA0 || cp == 0x200B || (cp <= 0xFFFF && char.IsWhiteSpace((char)cp));
}
