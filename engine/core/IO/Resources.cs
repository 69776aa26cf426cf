using System;
using System.Collections.Generic;
using System.IO;
using Engine.IO;

namespace Engine;

/// <summary>
/// Resources shipped with the app in the folder "Resources" beside it: texts, and images (PNG) loaded as
/// textures or sprites. A path is relative to that folder, with '/' between folders, and usually without its
/// extension. Paths that would leave the folder (".." segments, rooted paths) find nothing. Loading a path
/// again gives the same texture or sprite until <see cref="UnloadUnusedAssets"/> releases it.
/// </summary>
public static class Resources
{
    /// <summary>The folder beside the app that holds the resources.</summary>
    public const string FolderName = "Resources";

    /// <summary>The extensions a text resource may have, tried in this order.</summary>
    static readonly string[] TextExtensions = { ".txt", ".json", ".bytes", ".csv" };

    /// <summary>The extensions an image resource may have, tried in this order.</summary>
    static readonly string[] ImageExtensions = { ".png", ".jpg", ".jpeg" };

    /// <summary>Pixels per world unit of sprites loaded from image files.</summary>
    public const float SpritePixelsPerUnit = Sprite.DefaultPixelsPerUnit;

    static readonly Dictionary<string, string> registered = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Object> loadedImages = new(StringComparer.Ordinal);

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

    /// <summary>
    /// The resource as a <see cref="Texture2D"/> or a <see cref="Sprite"/> (the whole image, pivot in its middle)
    /// from an image file, else as a <see cref="TextAsset"/> when T accepts one; null for any other type or a
    /// missing resource. A file that is no image logs an error and gives null.
    /// </summary>
    public static T? Load<T>(string path) where T : Object
    {
        if (typeof(T) == typeof(Texture2D)) return LoadTexture(path) as T;
        if (typeof(T) == typeof(Sprite)) return LoadSprite(path) as T;
        if (!typeof(T).IsAssignableFrom(typeof(TextAsset))) return null;
        string? text = LoadText(path);
        if (text == null) return null;
        return (T)(Object)new TextAsset(text) { name = AssetName(path) };
    }

    static Texture2D? LoadTexture(string path)
    {
        string? relative = Normalize(path);
        if (relative == null) return null;
        string? file = FindFile(Path.GetFullPath(Root), relative, ImageExtensions);
        if (file == null) return null;
        string key = "T:" + file;
        if (loadedImages.TryGetValue(key, out var cached) && cached != null) return (Texture2D)cached;
        Texture2D texture;
        try { texture = ImageFiles.Decode(File.ReadAllBytes(file), AssetName(path)); }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The image resource \"{path}\" could not be read: {e.Message}");
            return null;
        }
        loadedImages[key] = texture;
        return texture;
    }

    static Sprite? LoadSprite(string path)
    {
        string? relative = Normalize(path);
        if (relative == null) return null;
        string? file = FindFile(Path.GetFullPath(Root), relative, ImageExtensions);
        if (file == null) return null;
        string key = "S:" + file;
        if (loadedImages.TryGetValue(key, out var cached) && cached != null) return (Sprite)cached;
        var texture = LoadTexture(path);
        if (texture == null) return null;
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f), SpritePixelsPerUnit);
        sprite.name = texture.name;
        loadedImages[key] = sprite;
        return sprite;
    }

    /// <summary>
    /// Releases the textures and sprites loaded from image files that nothing in a loaded scene refers to
    /// (through a component's fields, a material's texture or a sprite's texture): they are destroyed, the
    /// window frees their copies, and the next load reads the file again. Done when it returns.
    /// </summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        var operation = new AsyncOperation();
        if (loadedImages.Count > 0)
        {
            var used = AssetReferences.InLoadedScenes();
            var gone = new List<string>();
            foreach (var (key, asset) in loadedImages)
                if (asset == null || !used.Contains(asset)) gone.Add(key);
            // Sprites first: a kept sprite keeps its texture.
            foreach (var key in gone)
            {
                if (loadedImages[key] is Sprite sprite && sprite != null) Object.DestroyImmediate(sprite);
            }
            foreach (var key in gone)
            {
                var asset = loadedImages[key];
                loadedImages.Remove(key);
                if (asset is Texture2D texture && texture != null && !used.Contains(texture)) Object.DestroyImmediate(texture);
            }
        }
        operation.Complete();
        return operation;
    }

    /// <summary>How many loaded textures and sprites are kept for the next load.</summary>
    public static int LoadedAssetCount
    {
        get
        {
            int n = 0;
            foreach (var asset in loadedImages.Values) if (asset != null) n++;
            return n;
        }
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

    static string? FindFile(string root, string relative, string[] extensions)
    {
        string basePath = Path.GetFullPath(Path.Combine(root, relative));
        if (!basePath.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return null;
        foreach (var extension in extensions)
            if (File.Exists(basePath + extension)) return basePath + extension;
        foreach (var extension in extensions)
            if (basePath.EndsWith(extension, StringComparison.OrdinalIgnoreCase) && File.Exists(basePath)) return basePath;
        return null;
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
        foreach (var extension in ImageExtensions)
            if (fileName.EndsWith(extension, StringComparison.OrdinalIgnoreCase)) return fileName[..^extension.Length];
        return fileName;
    }
}
