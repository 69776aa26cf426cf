using System;
using System.Globalization;
using System.IO;
using Engine;

namespace CVFramework.TrackerSystem;

/// <summary>
/// Keeps a damaged save file recoverable: copies "Name.json" to "Name.corrupt-yyyyMMdd-HHmmss-fff.json" beside
/// it, stamped with the damaged file's last write time (UTC), and logs a warning. Reading the same unchanged
/// file again finds its copy already there and copies nothing.
/// </summary>
public static class SaveFileKeeper
{
    /// <summary>Marks a kept copy: "&lt;name&gt;.corrupt-&lt;stamp&gt;&lt;extension&gt;".</summary>
    public const string CorruptMarker = ".corrupt-";

    /// <summary>The stamp of a kept copy: the damaged file's last write time in UTC.</summary>
    public const string StampFormat = "yyyyMMdd-HHmmss-fff";

    /// <summary>Copies the file aside (when it exists) and answers the copy's path; none when there was no file.</summary>
    public static string? KeepAside(string filePath)
    {
        if (!File.Exists(filePath)) return null;
        string stamp = File.GetLastWriteTimeUtc(filePath).ToString(StampFormat, CultureInfo.InvariantCulture);
        string folder = Path.GetDirectoryName(filePath) ?? string.Empty;
        string baseName = Path.Combine(folder, Path.GetFileNameWithoutExtension(filePath) + CorruptMarker + stamp);
        string extension = Path.GetExtension(filePath);

        string keptPath = baseName + extension;
        for (int n = 1; File.Exists(keptPath); n++)
        {
            if (SameContent(keptPath, filePath)) return keptPath;
            keptPath = baseName + "-" + n.ToString(CultureInfo.InvariantCulture) + extension;
        }
        File.Copy(filePath, keptPath, overwrite: false);
        Debug.LogWarning($"The save file \"{filePath}\" could not be read completely; it was kept as \"{keptPath}\".");
        return keptPath;
    }

    static bool SameContent(string a, string b)
    {
        byte[] left = File.ReadAllBytes(a);
        byte[] right = File.ReadAllBytes(b);
        return left.AsSpan().SequenceEqual(right);
    }
}
