using System;
using System.IO;

namespace Engine;

/// <summary>
/// A TrueType font: its metrics for laying text out (read by the engine itself, the same headless and in a
/// window) and its bytes for the window's drawer. <see cref="Default"/> is the font that ships with the engine.
/// </summary>
public sealed class Font
{
    const string RegularResource = "Engine.Fonts.DejaVuSans.ttf";
    const string BoldResource = "Engine.Fonts.DejaVuSans-Bold.ttf";

    static Font? defaultFont;
    readonly TrueTypeMetrics metrics;
    Font? boldFace;

    Font(string name, byte[] data)
    {
        this.name = name;
        Data = data;
        metrics = TrueTypeMetrics.Parse(data);
    }

    public string name { get; }

    /// <summary>The TrueType file's bytes.</summary>
    public byte[] Data { get; }

    /// <summary>The face used for bold text: the font itself unless a bold face was attached.</summary>
    public Font bold => boldFace ?? this;

    public int unitsPerEm => metrics.UnitsPerEm;
    /// <summary>Font units above the baseline (positive).</summary>
    public int ascender => metrics.Ascender;
    /// <summary>Font units below the baseline (negative).</summary>
    public int descender => metrics.Descender;
    public int lineGap => metrics.LineGap;

    /// <summary>The font that ships with the engine (DejaVu Sans, with its bold face).</summary>
    public static Font Default
    {
        get
        {
            if (defaultFont is not null) return defaultFont;
            var regular = new Font("DejaVuSans", ReadShipped(RegularResource, "DejaVuSans.ttf"));
            regular.boldFace = new Font("DejaVuSans-Bold", ReadShipped(BoldResource, "DejaVuSans-Bold.ttf"));
            return defaultFont = regular;
        }
    }

    /// <summary>Reads a font from TrueType bytes; throws FormatException for data that is not one.</summary>
    public static Font Load(string name, byte[] ttf, Font? boldVariant = null)
    {
        if (ttf is null) throw new ArgumentNullException(nameof(ttf));
        return new Font(name, ttf) { boldFace = boldVariant };
    }

    public bool HasCharacter(int codepoint) => metrics.HasGlyph(codepoint);

    /// <summary>Horizontal advance of a character at the given size in pixels per em.</summary>
    public float GetAdvance(int codepoint, float size) => metrics.Advance(metrics.GlyphIndex(codepoint)) * size / metrics.UnitsPerEm;

    /// <summary>Distance from the baseline to the top of the line at a size.</summary>
    public float Ascent(float size) => metrics.Ascender * size / metrics.UnitsPerEm;

    /// <summary>Distance from the baseline to the bottom of the line at a size (positive).</summary>
    public float Descent(float size) => -metrics.Descender * size / metrics.UnitsPerEm;

    /// <summary>Baseline-to-baseline distance of single-spaced lines at a size.</summary>
    public float LineHeight(float size) => (metrics.Ascender - metrics.Descender + metrics.LineGap) * size / metrics.UnitsPerEm;

    public override string ToString() => name;

    static byte[] ReadShipped(string resource, string fileName)
    {
        using (var s = typeof(Font).Assembly.GetManifestResourceStream(resource))
        {
            if (s is not null)
            {
                var bytes = new byte[s.Length];
                s.ReadExactly(bytes);
                return bytes;
            }
        }
        // A build that copies the fonts next to the binaries instead of embedding them.
        foreach (var dir in new[] { Path.Combine(AppContext.BaseDirectory, "Fonts"), AppContext.BaseDirectory })
        {
            var path = Path.Combine(dir, fileName);
            if (File.Exists(path)) return File.ReadAllBytes(path);
        }
        throw new FileNotFoundException($"The engine's font {fileName} is neither embedded in {typeof(Font).Assembly.GetName().Name} nor next to it; import engine/core/Fonts/Fonts.props in the engine project.", fileName);
    }
}
