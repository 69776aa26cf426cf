/*
 * Turns each shown, non-empty text into textured quads for Rlgl's batch, with the corners moved to
 * world space on the CPU. Draw puts a text's rasterised font in the shared font field, then
 * DrawOne walks the lines twice: first to measure the block for its anchor, then to emit the
 * glyphs. Width and Advance read that same field, so it must be set before either runs. FontFor
 * caches fonts until Dispose, which releases their textures and so needs the window still open.
 */
using System;
using System.Collections.Generic;
using Raylib_cs;
using RFont = Raylib_cs.Font;

namespace Engine.Desktop;

/// <summary>
/// Draws world texts as glyph quads on their objects' XY planes. The font is rasterised once, large,
/// from the engine's shipped TrueType font (Raylib's own font when that is missing).
/// </summary>
internal sealed unsafe class WorldTextDrawer : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; quads scale it to world units.</summary>
    const int RasterSize = 64;

    /// <summary>Printable ASCII and Latin-1.</summary>
    const int FirstCodepoint = 32, LastCodepoint = 255;

    /// <summary>
    /// Keyed by reference, so two Font objects get separate entries even if they compare equal; a
    /// font that failed to load maps to the fallback.
    /// </summary>
    readonly Dictionary<Engine.Font, RFont> loaded = new(ReferenceEqualityComparer.Instance);
    RFont font;
    bool fallbackReady;
    RFont fallback;

    public void Draw(List<TextMesh> texts)
    {
        if (texts.Count == 0) return;
        // Batched quads are drawn with the render state in force at the flush, so earlier ones
        // must go out before culling changes. The flush after the loop does the same for the text
        // before culling returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var t in texts)
        {
            if (t.text.Length == 0 || !t.isShown) continue;
            font = FontFor(t.font);
            DrawOne(t);
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawOne(TextMesh t)
    {
        // World units per raster pixel: a lineHeight of 0.5 with a BaseSize of 64 gives 1/128, so
        // a 32-pixel advance covers 0.25 units.
        float scale = t.lineHeight / font.BaseSize;
        float lineAdvance = font.BaseSize * t.lineSpacing * scale;
        var text = t.text.AsSpan();
        float blockWidth = 0f;
        int lineCount = 0;
        for (int start = 0; start <= text.Length; lineCount++)
        {
            var line = NextLine(text, ref start);
            blockWidth = MathF.Max(blockWidth, Width(line) * scale);
        }
        float blockHeight = lineCount * lineAdvance;

        // The anchor counts a 3 by 3 grid row by row from the top left: 5 gives column 2 and row
        // 1, so lines end at the origin and the block is centred vertically.
        int column = (int)t.anchor % 3, row = (int)t.anchor / 3;
        float top = row switch { 0 => 0f, 1 => blockHeight * 0.5f, _ => blockHeight };
        var m = t.transform.localToWorldMatrix;
        var c = RaylibConvert.ToRaylib(t.drawnColor);

        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        int li = 0;
        for (int start = 0; start <= text.Length; li++)
        {
            var line = NextLine(text, ref start);
            float lineWidth = Width(line) * scale;
            float x = column switch { 0 => 0f, 1 => -lineWidth * 0.5f, _ => -lineWidth };
            float y = top - li * lineAdvance;
            foreach (var ch in line)
            {
                int index = Raylib.GetGlyphIndex(font, ch);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                float pad = font.GlyphPadding;
                if (ch != ' ')
                {
                    // Padding grows the quad and its texture rectangle by the same pixels, so the
                    // glyph keeps its size. Glyph offsets count downwards while local y points up,
                    // hence the subtractions.
                    float x0 = x + (glyph.OffsetX - pad) * scale, x1 = x0 + (rec.Width + 2f * pad) * scale;
                    float y0 = y - (glyph.OffsetY - pad) * scale, y1 = y0 - (rec.Height + 2f * pad) * scale;
                    float u0 = (rec.X - pad) / font.Texture.Width, u1 = (rec.X + rec.Width + pad) / font.Texture.Width;
                    float v0 = (rec.Y - pad) / font.Texture.Height, v1 = (rec.Y + rec.Height + pad) / font.Texture.Height;
                    Corner(m, x0, y0, u0, v0);
                    Corner(m, x0, y1, u0, v1);
                    Corner(m, x1, y1, u1, v1);
                    Corner(m, x1, y0, u1, v0);
                }
                x += Advance(index) * scale;
            }
        }
        Rlgl.End();
    }

    // The line starting at start (up to the next '\n'); start moves past it and its break, or past the end after the last line.
    internal static ReadOnlySpan<char> NextLine(ReadOnlySpan<char> text, ref int start)
    {
        var rest = text[start..];
        int end = rest.IndexOf('\n');
        // Length + 1 ends the callers' loops, because Length itself still stands for an empty last
        // line: "a\n" counts as two lines.
        if (end < 0) { start = text.Length + 1; return rest; }
        start += end + 1;
        return rest[..end];
    }

    float Width(ReadOnlySpan<char> line)
    {
        float w = 0f;
        foreach (var ch in line) w += Advance(Raylib.GetGlyphIndex(font, ch));
        return w;
    }

    /// <summary>
    /// Measuring and drawing both step by this value, so aligned lines match their measured width.
    /// </summary>
    float Advance(int index) => font.Glyphs[index].AdvanceX != 0 ? font.Glyphs[index].AdvanceX : font.Recs[index].Width;

    static void Corner(Matrix4x4 m, float x, float y, float u, float v)
    {
        var p = m.MultiplyPoint3x4(new Vector3(x, y, 0f));
        // Rlgl stores the current texture coordinate with each vertex, so it must be set first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.x, p.y, p.z);
    }

    /// <summary>The rasterised font for a text's font (the shipped one when none is set).</summary>
    RFont FontFor(Engine.Font? wanted)
    {
        if (wanted is null && fallbackReady) return fallback;
        // Declared outside the try so that the catch can cache the failure under the font; it
        // stays null when fetching the default font itself throws.
        Engine.Font? source = null;
        try
        {
            source = wanted ?? Engine.Font.Default;
            if (loaded.TryGetValue(source, out var ready)) return ready;
            var codepoints = new int[LastCodepoint - FirstCodepoint + 1];
            for (int i = 0; i < codepoints.Length; i++) codepoints[i] = FirstCodepoint + i;
            var raster = Raylib.LoadFontFromMemory(".ttf", source.Data, RasterSize, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(raster.Texture, TextureFilter.Bilinear);
            loaded.Add(source, raster);
            return raster;
        }
        catch (Exception e)
        {
            // Warned once; a font that failed is not tried again.
            if (!fallbackReady) Debug.LogWarning("World text falls back to Raylib's font: " + e.Message);
            fallback = Raylib.GetFontDefault();
            fallbackReady = true;
            if (source is not null) loaded[source] = fallback;
            return fallback;
        }
    }

    public void Dispose()
    {
        // The fallback belongs to Raylib and may sit under several keys, so entries sharing its
        // texture are skipped.
        foreach (var f in loaded.Values)
            if (!fallbackReady || f.Texture.Id != fallback.Texture.Id) Raylib.UnloadFont(f);
        loaded.Clear();
    }
}
