using System;
using System.Globalization;
using System.IO;

namespace Engine.IO;

/// <summary>
/// Keeps a damaged data file recoverable before anything writes over it: copies "name.json" to
/// "name.corrupt-yyyyMMdd-HHmmss-fff.json" beside it, stamped with the file's last write time (UTC), as the
/// save files do. The same unchanged file read again finds its copy already there.
/// </summary>
public static class DamagedFiles
{
    public const string CorruptMarker = ".corrupt-";
    public const string StampFormat = "yyyyMMdd-HHmmss-fff";

    /// <summary>Copies the file aside and answers the copy's path; null when there is no file or it cannot be copied (the warning says so).</summary>
    public static string? KeepAside(string filePath, string what)
    {
        try
        {
            if (!File.Exists(filePath)) return null;
            string stamp = File.GetLastWriteTimeUtc(filePath).ToString(StampFormat, CultureInfo.InvariantCulture);
            string folder = Path.GetDirectoryName(filePath) ?? string.Empty;
            string baseName = Path.Combine(folder, Path.GetFileNameWithoutExtension(filePath) + CorruptMarker + stamp);
            string extension = Path.GetExtension(filePath);
            string kept = baseName + extension;
            for (int n = 1; File.Exists(kept); n++)
            {
                if (SameContent(kept, filePath)) return kept;
                kept = baseName + "-" + n.ToString(CultureInfo.InvariantCulture) + extension;
            }
            File.Copy(filePath, kept, overwrite: false);
            Debug.LogWarning($"{what} \"{filePath}\" is damaged; a copy was kept as \"{kept}\".");
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{what} \"{filePath}\" is damaged and no copy could be kept ({e.Message}).");
            return null;
        }
    }

    static bool SameContent(string a, string b) => File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));
}
