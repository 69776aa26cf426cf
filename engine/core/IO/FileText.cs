using System;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Engine.IO;

/// <summary>Whole-file text reads and writes: byte-order marks honoured on read, UTF-8 without one on write.</summary>
public static class FileText
{
    /// <summary>Marks the temporary files of atomic writes: "&lt;path&gt;.tmp-&lt;random&gt;".</summary>
    public const string TempSuffix = ".tmp-";

    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Called with the temporary file's path just before it is renamed over the target; tests throw here.</summary>
    internal static Action<string>? BeforeRenameHook;

    /// <summary>
    /// The whole file as text, decoded by its byte-order mark (UTF-8, UTF-16 LE/BE, UTF-32 LE/BE)
    /// or as UTF-8 when it has none. The mark itself is not part of the text.
    /// </summary>
    public static string ReadAllText(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        var (encoding, markLength) = DetectEncoding(bytes);
        return encoding.GetString(bytes, markLength, bytes.Length - markLength);
    }

    /// <summary>Creates or truncates the file and writes the text as UTF-8 without a byte-order mark. Not atomic.</summary>
    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        File.WriteAllBytes(path, Utf8NoBom.GetBytes(text));
    }

    /// <summary>
    /// Replaces the file with the text (UTF-8, no mark) so that a crash at any moment leaves either
    /// the old or the new content: writes a temporary file beside it, flushes it to disk, then
    /// renames it over the target. On failure the temporary file is removed and the error rethrown.
    /// The folder must exist.
    /// </summary>
    public static void WriteAllTextAtomic(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(text);
        byte[] bytes = Utf8NoBom.GetBytes(text);
        string tempPath = path + TempSuffix + RandomSuffix();
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            BeforeRenameHook?.Invoke(tempPath);
            File.Move(tempPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    static (Encoding encoding, int markLength) DetectEncoding(byte[] b)
    {
        // UTF-32 LE must be tested before UTF-16 LE: its mark starts with the same two bytes.
        if (b.Length >= 4 && b[0] == 0xFF && b[1] == 0xFE && b[2] == 0x00 && b[3] == 0x00)
            return (new UTF32Encoding(bigEndian: false, byteOrderMark: false), 4);
        if (b.Length >= 4 && b[0] == 0x00 && b[1] == 0x00 && b[2] == 0xFE && b[3] == 0xFF)
            return (new UTF32Encoding(bigEndian: true, byteOrderMark: false), 4);
        if (b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF)
            return (Utf8NoBom, 3);
        if (b.Length >= 2 && b[0] == 0xFF && b[1] == 0xFE)
            return (new UnicodeEncoding(bigEndian: false, byteOrderMark: false), 2);
        if (b.Length >= 2 && b[0] == 0xFE && b[1] == 0xFF)
            return (new UnicodeEncoding(bigEndian: true, byteOrderMark: false), 2);
        return (Utf8NoBom, 0);
    }

    static string RandomSuffix() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6));

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
