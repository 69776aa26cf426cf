using System;
using System.Collections.Generic;
using System.IO;
using Engine.IO;

namespace Engine;

/// <summary>
/// Text resources shipped with the app in the folder "Resources" beside it. A path is relative to
/// that folder, with '/' between folders, and usually without its extension. Paths that would leave
/// the folder (".." segments, rooted paths) find nothing.
/// </summary>
public static class Resources
{
    /// <summary>The folder beside the app that holds the resources.</summary>
    public const string FolderName = "Resources";

    /// <summary>The extensions a text resource may have, tried in this order.</summary>
    static readonly string[] TextExtensions = { ".txt", ".json", ".bytes", ".csv" };

    static readonly Dictionary<string, string> registered = new(StringComparer.Ordinal);

    /// <summary>The resource folder; tests and hosts may point it elsewhere.</summary>
    internal static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>
    /// The text of the resource: a registered text first, then the file "&lt;Root&gt;/&lt;path&gt;" with
    /// the first of .txt, .json, .bytes, .csv that exists, then the path as given when it already
    /// ends in one of them. Null when there is none or the path is refused.
    /// </summary>
    public static string? LoadText(string path)
    {
        string? relative = Normalize(path);
        if (relative == null) return null;

        if (registered.TryGetValue(relative, out var text)) return text;
        foreach (var extension in TextExtensions)
            if (registered.TryGetValue(relative + extension, out text)) return text;

        string root = Path.GetFullPath(Root);
        string? file = FindFile(root, relative);
        return file == null ? null : FileText.ReadAllText(file);
    }

    /// <summary>The resource as a <see cref="TextAsset"/> when T accepts one; null for any other type or a missing resource.</summary>
    public static T? Load<T>(string path) where T : Object
    {
        if (!typeof(T).IsAssignableFrom(typeof(TextAsset))) return null;
        string? text = LoadText(path);
        if (text == null) return null;
        return (T)(Object)new TextAsset(text) { name = AssetName(path) };
    }

    /// <summary>
    /// For tests and tools: makes the text a resource at the path (found with or without a known
    /// extension), ahead of any file. Throws <see cref="ArgumentException"/> for a refused path.
    /// </summary>
    public static void Register(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string relative = Normalize(path) ?? throw new ArgumentException($"'{path}' is not a resource path inside the resource folder.", nameof(path));
        registered[relative] = text;
    }

    /// <summary>For tests and tools: forgets every registered text.</summary>
    public static void ClearRegistered() => registered.Clear();

    /// <summary>The path with '/' separators, or null when it is empty or could leave the root.</summary>
    static string? Normalize(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.IndexOf('\0') >= 0) return null;
        string relative = path.Replace('\\', '/');
        if (relative[0] == '/' || Path.IsPathRooted(path) || Path.IsPathRooted(relative)) return null;
        foreach (var segment in relative.Split('/'))
            if (segment == "..") return null;
        return relative;
    }

    static string? FindFile(string root, string relative)
    {
        string basePath = Path.GetFullPath(Path.Combine(root, relative));
        // Belt and braces: whatever the platform makes of the path, it must stay under the root.
        if (!basePath.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return null;

        foreach (var extension in TextExtensions)
            if (File.Exists(basePath + extension)) return basePath + extension;

        if (HasTextExtension(basePath) && File.Exists(basePath)) return basePath;
        return null;
    }

    static bool HasTextExtension(string path)
    {
        foreach (var extension in TextExtensions)
            if (path.EndsWith(extension, StringComparison.Ordinal)) return true;
        return false;
    }

    static string AssetName(string path)
    {
        string fileName = path.Replace('\\', '/');
        fileName = fileName[(fileName.LastIndexOf('/') + 1)..];
        foreach (var extension in TextExtensions)
            if (fileName.EndsWith(extension, StringComparison.Ordinal)) return fileName[..^extension.Length];
        return fileName;
    }
}
