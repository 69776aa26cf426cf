using System;

namespace Engine;

public enum FilterMode { Point, Bilinear }

/// <summary>
/// An image in memory: width by height pixels, row 0 at the bottom. Changes reach the screen after
/// <see cref="Apply"/>, which bumps <see cref="version"/>.
/// </summary>
public sealed class Texture2D : Object
{
    Color32[] pixels;
    int widthValue, heightValue;
    int versionValue;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive {nameof(width)} and {nameof(height)}.");
        widthValue = width;
        heightValue = height;
        pixels = new Color32[width * height];
        name = "Texture2D";
    }

    Texture2D() : this(1, 1) { }

    public int width => widthValue;
    public int height => heightValue;

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Grows at every <see cref="Apply"/>.</summary>
    public int version => versionValue;

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Filled(int width, int height, Color color)
    {
        var t = new Texture2D(width, height);
        Array.Fill(t.pixels, (Color32)color);
        t.Apply();
        return t;
    }

    /// <summary>The pixel at (x, y), clamped to the edges.</summary>
    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        pixels[y * width + x] = color;
    }

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>Row by row from the bottom; the array must hold width × height pixels.</summary>
    public void SetPixels32(Color32[] colors)
    {
        if (colors is null || colors.Length != pixels.Length)
            throw new ArgumentException($"{nameof(SetPixels32)} needs {pixels.Length} pixels for a {width}x{height} texture.", nameof(colors));
        Array.Copy(colors, pixels, pixels.Length);
    }

    public Color[] GetPixels()
    {
        var result = new Color[pixels.Length];
        for (int i = 0; i < result.Length; i++) result[i] = pixels[i];
        return result;
    }

    public void SetPixels(Color[] colors)
    {
        if (colors is null || colors.Length != pixels.Length)
            throw new ArgumentException($"{nameof(SetPixels)} needs {pixels.Length} pixels for a {width}x{height} texture.", nameof(colors));
        for (int i = 0; i < pixels.Length; i++) pixels[i] = colors[i];
    }

    /// <summary>Replaces size and pixels with a decoded image (PNG and the like); false, unchanged, for bytes that are no image.</summary>
    public bool LoadImage(byte[] data)
    {
        Texture2D decoded;
        try { decoded = ImageFiles.Decode(data, name); }
        catch (FormatException) { return false; }
        widthValue = decoded.width;
        heightValue = decoded.height;
        pixels = decoded.pixels;
        Apply();
        return true;
    }

    // RGBA bytes with the top row first, as image files keep them.
    internal void LoadRgbaTopDown(byte[] rgba)
    {
        int w = widthValue, h = heightValue;
        for (int y = 0; y < h; y++)
        {
            int row = (h - 1 - y) * w * 4;
            for (int x = 0; x < w; x++)
            {
                int i = row + x * 4;
                pixels[y * w + x] = new Color32(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
            }
        }
        Apply();
    }

    /// <summary>Sends the pixel changes to the screen.</summary>
    public void Apply() => versionValue++;

    internal Color32[] PixelData => pixels;

    internal override void DestroyNow() => isDestroyed = true;

    int Index(int x, int y) => Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1);
}
