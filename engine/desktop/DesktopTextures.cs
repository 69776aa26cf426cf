using System.Collections.Generic;
using Raylib_cs;
using ETexture = Engine.Texture2D;
using RTexture = Raylib_cs.Texture2D;
using RImage = Raylib_cs.Image;

namespace Engine.Desktop;

/// <summary>
/// GPU copies of engine textures for every desktop drawer (3D, sprites, UI). The copy holds the top row first,
/// as Raylib's 2D drawing expects: a sprite rect (x, y, w, h) of the engine (origin bottom left) is the
/// source rectangle (x, height - y - h, w, h) there. Re-uploaded when the texture's version changes.
/// </summary>
public static unsafe class DesktopTextures
{
    sealed class Entry
    {
        public RTexture Gpu;
        public int Version;
    }

    static readonly Dictionary<ETexture, Entry> Entries = new(ReferenceEqualityComparer.Instance);
    static readonly List<ETexture> Dead = new();
    static Color32[] flipBuffer = new Color32[0];

    /// <summary>The GPU texture of an engine texture (uploaded on first use and after changes). Needs the window.</summary>
    public static RTexture Get(ETexture texture)
    {
        if (!Entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Version = texture.version, Gpu = Upload(texture) };
            Entries.Add(texture, entry);
        }
        else if (entry.Version != texture.version)
        {
            entry.Version = texture.version;
            WriteFlipped(texture, entry.Gpu);
        }
        return entry.Gpu;
    }

    /// <summary>A pixel (engine coordinates, row 0 at the bottom) read back from the texture's GPU copy. Needs the window.</summary>
    public static Color32 ReadPixel(ETexture texture, int x, int y)
    {
        var image = Raylib.LoadImageFromTexture(Get(texture));
        try
        {
            var c = Raylib.GetImageColor(image, x, texture.height - 1 - y);
            return new Color32(c.R, c.G, c.B, c.A);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>The white 1x1 texture Raylib draws plain colours with.</summary>
    public static RTexture White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Releases the copies of destroyed textures.</summary>
    internal static void Sweep()
    {
        foreach (var (texture, entry) in Entries)
            if (texture == null) Dead.Add(texture!);
        foreach (var t in Dead)
        {
            Raylib.UnloadTexture(Entries[t].Gpu);
            Entries.Remove(t);
        }
        Dead.Clear();
    }

    internal static void ReleaseAll()
    {
        foreach (var entry in Entries.Values) Raylib.UnloadTexture(entry.Gpu);
        Entries.Clear();
    }

    static RTexture Upload(ETexture texture)
    {
        RTexture gpu;
        var flipped = Flip(texture);
        fixed (Color32* p = flipped)
        {
            var image = new RImage { Data = p, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        return gpu;
    }

    static void WriteFlipped(ETexture texture, RTexture gpu)
    {
        var flipped = Flip(texture);
        fixed (Color32* p = flipped) Raylib.UpdateTexture(gpu, p);
    }

    static Color32[] Flip(ETexture texture)
    {
        int w = texture.width, h = texture.height;
        if (flipBuffer.Length < w * h) flipBuffer = new Color32[w * h];
        var source = texture.PixelData;
        for (int y = 0; y < h; y++)
            System.Array.Copy(source, y * w, flipBuffer, (h - 1 - y) * w, w);
        return flipBuffer;
    }
}
