/*
 * Turns the bytes of a font file into a lookup from code point to glyph index to advance width.
 * Parse is the way in: it checks the signature, indexes the table directory by tag, reads the
 * single-value metrics, then has ReadCmap choose one character map and fill a dictionary through
 * ReadFormat4 or ReadFormat12. Reads go through Reader, which decodes big-endian values and
 * reports truncated data as a FormatException. The finished object keeps the extracted values, not
 * the bytes; callers pass the result of GlyphIndex to Advance.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The horizontal metrics of a TrueType font, read from its head, hhea, maxp, hmtx and cmap tables:
/// enough to lay text out (advance widths, ascender, descender, line gap) without rasterising anything.
/// </summary>
internal sealed class TrueTypeMetrics
{
    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }
    public int GlyphCount { get; }

    readonly ushort[] advances;
    /// <summary>
    /// Holds only glyphs from 1 to GlyphCount - 1, so a missing key means the font cannot show the
    /// character; HasGlyph relies on this.
    /// </summary>
    readonly Dictionary<int, int> glyphOfCodepoint;

    TrueTypeMetrics(int upem, int asc, int desc, int gap, int glyphs, ushort[] advances, Dictionary<int, int> cmap)
    {
        UnitsPerEm = upem;
        Ascender = asc;
        Descender = desc;
        LineGap = gap;
        GlyphCount = glyphs;
        this.advances = advances;
        glyphOfCodepoint = cmap;
    }

    /// <summary>The glyph index of a code point; 0 (the missing-glyph box) when the font has none.</summary>
    public int GlyphIndex(int codepoint) => glyphOfCodepoint.TryGetValue(codepoint, out int g) ? g : 0;

    public bool HasGlyph(int codepoint) => glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>Advance width in font units; glyphs past the last long metric share its advance.</summary>
    public int Advance(int glyph)
    {
        if (advances.Length == 0) return 0;
        // With three stored advances, glyph 7 gets advances[2].
        return glyph < advances.Length ? advances[glyph] : advances[^1];
    }

    public static TrueTypeMetrics Parse(byte[] data)
    {
        var r = new Reader(data);
        if (data.Length < 12) throw new FormatException("The font data is too short to be a TrueType font.");
        uint version = r.U32(0);
        if (version != 0x00010000 && version != 0x74727565) throw new FormatException("The font data is not a TrueType font (only glyf outlines are read).");
        int numTables = r.U16(4);
        var tables = new Dictionary<string, (int offset, int length)>();
        for (int i = 0; i < numTables; i++)
        {
            // Records of 16 bytes follow the 12-byte header, so record 2 starts at 44. The
            // checksum at +4 is skipped, and a repeated tag keeps its last record.
            int rec = 12 + i * 16;
            string tag = r.Tag(rec);
            tables[tag] = ((int)r.U32(rec + 8), (int)r.U32(rec + 12));
        }
        int Table(string tag) => tables.TryGetValue(tag, out var t) ? t.offset : throw new FormatException($"The font has no '{tag}' table.");

        int head = Table("head");
        int upem = r.U16(head + 18);
        int hhea = Table("hhea");
        int asc = r.I16(hhea + 4), desc = r.I16(hhea + 6), gap = r.I16(hhea + 8);
        int longMetrics = r.U16(hhea + 34);
        int glyphs = r.U16(Table("maxp") + 4);
        int hmtx = Table("hmtx");
        var advances = new ushort[Math.Min(longMetrics, glyphs)];
        // Each record is four bytes, the advance and then a side bearing that is not read.
        for (int i = 0; i < advances.Length; i++) advances[i] = (ushort)r.U16(hmtx + i * 4);
        var cmap = ReadCmap(r, Table("cmap"), glyphs);
        return new TrueTypeMetrics(upem, asc, desc, gap, glyphs, advances, cmap);
    }

    static Dictionary<int, int> ReadCmap(Reader r, int cmap, int glyphs)
    {
        int count = r.U16(cmap + 2);
        int best = -1, bestRank = -1;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = r.U16(rec), encoding = r.U16(rec + 2);
            int sub = cmap + (int)r.U32(rec + 4);
            int format = r.U16(sub);
            // Prefer full Unicode (format 12), then the Basic Multilingual Plane (format 4).
            int rank = format == 12 && (platform == 0 || (platform == 3 && encoding == 10)) ? 2
                : format == 4 && (platform == 0 || (platform == 3 && encoding == 1)) ? 1 : -1;
            // Unsupported subtables rank -1, which never beats the starting -1; among equal ranks
            // the first one stays.
            if (rank > bestRank) { best = sub; bestRank = rank; }
        }
        if (best < 0) throw new FormatException("The font has no Unicode character map (cmap format 4 or 12).");
        var map = new Dictionary<int, int>();
        if (r.U16(best) == 12) ReadFormat12(r, best, glyphs, map);
        else ReadFormat4(r, best, glyphs, map);
        return map;
    }

    static void ReadFormat4(Reader r, int sub, int glyphs, Dictionary<int, int> map)
    {
        int segCount = r.U16(sub + 6) / 2;
        int ends = sub + 14;
        // The extra 2 skips a padding word after the end codes. With three segments the arrays
        // start at sub + 14, 22, 28 and 34.
        int starts = ends + segCount * 2 + 2;
        int deltas = starts + segCount * 2;
        int ranges = deltas + segCount * 2;
        for (int s = 0; s < segCount; s++)
        {
            int end = r.U16(ends + s * 2), start = r.U16(starts + s * 2);
            int delta = r.I16(deltas + s * 2);
            int rangeAt = ranges + s * 2;
            int rangeOffset = r.U16(rangeAt);
            // The closing segment starts at 0xFFFF and maps no real character.
            if (start == 0xFFFF) continue;
            for (int c = start; c <= end; c++)
            {
                int g;
                // The sum wraps at 16 bits: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) g = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts bytes from its own position in the file, so rangeAt is the
                    // base: offset 4 and the third character give rangeAt + 8.
                    int at = rangeAt + rangeOffset + (c - start) * 2;
                    g = r.U16(at);
                    // A stored 0 means no glyph, so delta must not turn it into one.
                    if (g != 0) g = (g + delta) & 0xFFFF;
                }
                if (g != 0 && g < glyphs) map[c] = g;
            }
        }
    }

    static void ReadFormat12(Reader r, int sub, int glyphs, Dictionary<int, int> map)
    {
        uint groups = r.U32(sub + 12);
        for (uint i = 0; i < groups; i++)
        {
            int rec = sub + 16 + (int)i * 12;
            uint start = r.U32(rec), end = r.U32(rec + 4), glyph = r.U32(rec + 8);
            // The Unicode limit also bounds the loop when a group's end is huge.
            for (uint c = start; c <= end && c <= 0x10FFFF; c++)
            {
                // Glyphs run in step with characters: start 0x1F600 at glyph 500 puts 0x1F602 at
                // 502.
                uint g = glyph + (c - start);
                if (g != 0 && g < glyphs) map[(int)c] = (int)g;
            }
        }
    }

    readonly struct Reader
    {
        readonly byte[] d;
        public Reader(byte[] data) => d = data;

        void Check(int at, int size)
        {
            if (at < 0 || at + size > d.Length) throw new FormatException("The font data ends inside a table.");
        }

        public int U16(int at) { Check(at, 2); return (d[at] << 8) | d[at + 1]; }
        /// <summary>
        /// The cast restores the sign, so 0xFF38 reads as -200, as descenders and deltas need.
        /// </summary>
        public int I16(int at) => (short)U16(at);
        public uint U32(int at) { Check(at, 4); return ((uint)d[at] << 24) | ((uint)d[at + 1] << 16) | ((uint)d[at + 2] << 8) | d[at + 3]; }
        public string Tag(int at) { Check(at, 4); return new string(new[] { (char)d[at], (char)d[at + 1], (char)d[at + 2], (char)d[at + 3] }); }
    }
}
