/*
 * Converts between encoded image bytes and engine textures. Decoding is left to StbImageSharp,
 * while encoding builds the PNG here: unfiltered rows are packed with zlib, then written as
 * signature, IHDR, IDAT and IEND, an order the format requires. Each chunk is framed with its
 * length and a CRC, whose lookup table is built on first use and kept.
 */
using System;
using System.IO;
using System.IO.Compression;
using StbImageSharp;

namespace Engine;

/// <summary>Decodes PNG (and JPEG, BMP, TGA) bytes into textures, the same way on every host.</summary>
public static class ImageFiles
{
    /// <summary>A texture of the image's pixels (row 0 at the bottom, as every engine texture); throws for bytes that are no image.</summary>
    public static Texture2D Decode(byte[] data, string name = "Texture2D")
    {
        ArgumentNullException.ThrowIfNull(data);
        ImageResult image;
        // Asking for RGBA gives four bytes per pixel whatever channels the source has, the layout
        // the texture load below takes.
        try { image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha); }
        catch (Exception e) { throw new FormatException($"\"{name}\" is not an image the engine can read: {e.Message}", e); }
        var texture = new Texture2D(image.Width, image.Height) { name = name };
        texture.LoadRgbaTopDown(image.Data);
        return texture;
    }

    static readonly byte[] PngSignature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    static uint[]? crcTable;

    /// <summary>The texture as PNG bytes (8-bit RGBA, top row first as the format wants).</summary>
    public static byte[] EncodePng(Texture2D texture)
    {
        int w = texture.width, h = texture.height;
        // Each row takes one filter byte plus four bytes per pixel, so a 2x2 texture needs 2 * (2
        // * 4 + 1) = 18 bytes.
        var raw = new byte[h * (w * 4 + 1)];
        var pixels = texture.PixelData;
        for (int row = 0; row < h; row++)
        {
            // Flips the rows: with h = 3, output row 0 reads texture row 2.
            int y = h - 1 - row, at = row * (w * 4 + 1);
            raw[at++] = 0; // no filter
            for (int x = 0; x < w; x++)
            {
                var c = pixels[y * w + x];
                raw[at++] = c.r; raw[at++] = c.g; raw[at++] = c.b; raw[at++] = c.a;
            }
        }
        using var packed = new MemoryStream();
        // The zlib stream must be closed before packed is read, since closing writes its last
        // block and checksum; leaveOpen keeps packed usable.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);

        using var png = new MemoryStream();
        png.Write(PngSignature);
        // Bytes 10 to 12 stay 0: deflate compression, standard filtering, no interlace.
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)w);
        WriteBigEndian(header, 4, (uint)h);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        // The CRC covers type and data but not the length, so the running value passes through
        // both calls and is inverted only at the end.
        uint crc = Crc(head.AsSpan(4, 4), 0xFFFFFFFFu);
        crc = Crc(data, crc) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        WriteBigEndian(tail, 0, crc);
        s.Write(tail);
    }

    static uint Crc(ReadOnlySpan<byte> data, uint crc)
    {
        var table = crcTable ??= MakeCrcTable();
        foreach (var b in data) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Bits are processed lowest first, hence the right shift and the reversed polynomial.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    static void WriteBigEndian(byte[] buffer, int at, uint value)
    {
        buffer[at] = (byte)(value >> 24);
        buffer[at + 1] = (byte)(value >> 16);
        buffer[at + 2] = (byte)(value >> 8);
        buffer[at + 3] = (byte)value;
    }
}
