using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine.IO;

/// <summary>Whole-file text reads and writes: byte-order marks honoured on read, UTF-8 without one on write.</summary>
public static class FileText
{
    /// <summary>Marks the temporary files of atomic writes (and older ones: "&lt;path&gt;.tmp-&lt;random&gt;").</summary>
    public const string TempSuffix = ".tmp-";

    /// <summary>The one temporary file of an atomic write of "&lt;path&gt;": "&lt;path&gt;.tmp-write".</summary>
    public const string TempFileSuffix = TempSuffix + "write";

    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Called with the temporary file's path just before it is renamed over the target; tests throw here.</summary>
    internal static Action<string>? BeforeRenameHook;

    /// <summary>Flushes a folder's entries to disk after a rename; tests count the calls.</summary>
    internal static Action<string> FlushFolder = FlushFolderToDisk;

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
    /// renames it over the target and flushes the folder, so the rename itself survives a power cut. The
    /// temporary file has a fixed name, so one left by a kill is written over (or swept at start). On failure the
    /// temporary file is removed and the error rethrown. The folder must exist.
    /// </summary>
    public static void WriteAllTextAtomic(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(text);
        byte[] bytes = Utf8NoBom.GetBytes(text);
        string tempPath = path + TempFileSuffix;
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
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
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) FlushFolder(folder);
    }

    /// <summary>Whether the file is the temporary file of an atomic write (ours or an older random one).</summary>
    public static bool IsTemporaryFile(string path) => Path.GetFileName(path).Contains(TempSuffix, StringComparison.Ordinal);

    /// <summary>Deletes temporary files of atomic writes under the folder (left by a kill); returns how many.</summary>
    public static int RemoveStaleTemporaryFiles(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        int removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*" + TempSuffix + "*", SearchOption.AllDirectories))
                if (IsTemporaryFile(file) && TryDelete(file)) removed++;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return removed;
    }

    const int OpenReadOnly = 0, OpenDirectory = 0x10000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int fd);

    // Linux and macOS keep a rename in the folder's entry, which needs its own flush; Windows has no such call.
    internal static void FlushFolderToDisk(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Open(folder, OpenReadOnly | (OperatingSystem.IsLinux() ? OpenDirectory : 0));
            if (fd < 0) return;
            try { Fsync(fd); }
            finally { Close(fd); }
        }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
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

    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
