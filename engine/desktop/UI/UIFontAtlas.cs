using System;
using System.Collections.Generic;
using Raylib_cs;
using RFont = Raylib_cs.Font;

namespace Engine.Desktop;

/// <summary>
/// Raylib glyph atlases of the engine's fonts, rasterised once from the same TrueType bytes that the engine lays
/// text out with, at <see cref="BaseSize"/> pixels and scaled when drawn (mipmapped for small sizes).
/// </summary>
internal static unsafe class UIFontAtlas
{
    /// <summary>Pixels per em of the atlas glyphs.</summary>
    public const int BaseSize = 64;

    static readonly Dictionary<Font, RFont> Loaded = new(ReferenceEqualityComparer.Instance);
    static object? owner;
    static int[]? codepoints;

    /// <summary>The atlas of a font, loaded on first use in the current window.</summary>
    public static RFont Get(Font font)
    {
        // A new host opens a new window: atlases of the old one are gone with its context.
        var rt = EngineRuntime.Current;
        if (!ReferenceEquals(rt, owner))
        {
            Loaded.Clear();
            owner = rt;
        }
        if (Loaded.TryGetValue(font, out var atlas)) return atlas;
        var cps = codepoints ??= Codepoints();
        atlas = Raylib.LoadFontFromMemory(".ttf", font.Data, BaseSize, cps, cps.Length);
        Raylib.GenTextureMipmaps(ref atlas.Texture);
        Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Trilinear);
        Loaded[font] = atlas;
        return atlas;
    }

    // Latin with its accents, general punctuation, currency signs and a few symbols games use.
    static int[] Codepoints()
    {
        var list = new List<int>();
        void Range(int from, int to) { for (int c = from; c <= to; c++) list.Add(c); }
        Range(0x20, 0x7E);
        Range(0xA0, 0x17F);
        Range(0x2010, 0x2027);
        Range(0x2030, 0x203A);
        Range(0x20A0, 0x20BF);
        Range(0x2190, 0x2199);
        list.AddRange(new[] { 0x2122, 0x2605, 0x2606, 0x2713, 0x2714, 0x2715, 0x2716, 0x25B2, 0x25BC, 0x25C0, 0x25B6, 0x2665, 0xFFFD });
        return list.ToArray();
    }
}
