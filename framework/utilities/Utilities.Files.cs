using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Engine;
using Engine.IO;
using Engine.Json;

namespace CVFramework.Utilities;

public static partial class Utilities
{
    /// <summary>The extension of the JSON file helpers, compared case-sensitively.</summary>
    public const string JsonExtension = ".json";

    /// <summary>The extension of the plain-text file helpers, compared case-sensitively.</summary>
    public const string TextExtension = ".txt";

    /// <summary>The filters <see cref="LoadAllTexts"/> searches with: JSON files first, then text files.</summary>
    public const string AllTextsFilters = "*.json|*.txt";

    const char FilterSeparator = '|';

    /// <summary>
    /// Writes the text to the path (".json" added when missing), pretty-printed first when canFormat. The
    /// folder is created; the file is replaced atomically, so a crash leaves the old or the new text.
    /// </summary>
    public static void SaveJSONToFile(string filePath, string serializedJSON, bool canFormat)
    {
        string text = canFormat ? JsonHelper.FormatJson(serializedJSON) : serializedJSON;
        WriteReplacing(WithExtension(filePath, JsonExtension), text);
    }

    /// <summary>As <see cref="SaveJSONToFile(string, string, bool)"/> with the object's compact text.</summary>
    public static void SaveJSONToFile(string filePath, JSONObject saveObject, bool canFormat) =>
        SaveJSONToFile(filePath, saveObject.ToString(), canFormat);

    /// <summary>Writes the text to the path (".txt" added when missing); folder created, file replaced atomically.</summary>
    public static void SaveTextToFile(string filePath, string text) =>
        WriteReplacing(WithExtension(filePath, TextExtension), text);

    /// <summary>Deletes the JSON file (".json" added when missing) when it exists; otherwise does nothing.</summary>
    public static void DeleteJSONFile(string filePath)
    {
        string path = WithExtension(filePath, JsonExtension);
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder)) return;
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>The whole JSON file (".json" added when missing) as text, byte-order mark honoured; empty when it does not exist.</summary>
    public static void LoadJSONText(string filePath, out string loadedText) =>
        loadedText = ReadOrEmpty(WithExtension(filePath, JsonExtension));

    /// <summary>The whole text file (".txt" added when missing), byte-order mark honoured; empty when it does not exist.</summary>
    public static void LoadTXTText(string filePath, out string loadedText) =>
        loadedText = ReadOrEmpty(WithExtension(filePath, TextExtension));

    /// <summary>The parsed JSON object of the file (".json" added when missing); none when it is missing or does not parse.</summary>
    public static JSONObject? LoadJSONFile(string filePath)
    {
        string path = WithExtension(filePath, JsonExtension);
        if (!File.Exists(path)) return null;
        JSONNode? parsed = JSONNode.Parse(FileText.ReadAllText(path));
        return parsed == null ? null : parsed.AsObject;
    }

    /// <summary>The app's text resource at the path parsed as a JSON object; none when missing, not text or not an object.</summary>
    public static JSONObject? LoadResourceJSON(string filePath)
    {
        string? text = Resources.LoadText(filePath);
        if (text == null) return null;
        JSONNode? parsed = JSONNode.Parse(text);
        return parsed == null ? null : parsed.AsObject;
    }

    /// <summary>Whether that exact path is an existing file; no extension is added.</summary>
    public static bool FileExist(string fileFullPath) => File.Exists(fileFullPath);

    /// <summary>The paths joined left to right; no list throws an argument error naming "paths", an empty one fails too.</summary>
    public static string CombinePaths(params IReadOnlyList<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        if (paths.Count == 0) throw new ArgumentException("At least one path is needed.", nameof(paths));
        string combined = paths[0];
        for (int i = 1; i < paths.Count; i++) combined = Path.Combine(combined, paths[i]);
        return combined;
    }

    /// <summary>"EnumType.Member", for example "ECurrency.Gold".</summary>
    public static string GetFullName(Enum value) => string.Format("{0}.{1}", value.GetType().Name, value);

    /// <summary>
    /// Searches the folder once per filter piece (split at '|', empty pieces kept) and joins the results in
    /// filter order.
    /// </summary>
    public static string[] GetFiles(string sourceFolder, string filters, SearchOption searchOption) =>
        filters.Split(FilterSeparator)
            .SelectMany(filter => Directory.GetFiles(sourceFolder, filter, searchOption))
            .ToArray();

    /// <summary>The non-empty texts of every ".json" and then every ".txt" file in the folder and its subfolders.</summary>
    public static void LoadAllTexts(string folderPath, out List<string> texts)
    {
        texts = new List<string>();
        if (!Directory.Exists(folderPath)) return;
        foreach (string file in GetFiles(folderPath, AllTextsFilters, SearchOption.AllDirectories))
        {
            string text = FileText.ReadAllText(file);
            if (text.Length > 0) texts.Add(text);
        }
    }

    /// <summary>The path with the extension appended unless it already ends with it (case-sensitive).</summary>
    internal static string WithExtension(string filePath, string extension) =>
        filePath.EndsWith(extension, StringComparison.Ordinal) ? filePath : filePath + extension;

    static void WriteReplacing(string path, string text)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        FileText.WriteAllTextAtomic(path, text);
    }

    static string ReadOrEmpty(string path) => File.Exists(path) ? FileText.ReadAllText(path) : string.Empty;
}
