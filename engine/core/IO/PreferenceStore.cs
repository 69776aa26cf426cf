using System;
using System.Collections.Generic;
using System.IO;
using Engine.Json;

namespace Engine.IO;

/// <summary>
/// Key-value store of int, float and text preferences kept in one file, "preferences.json", in a
/// folder. Each key holds one value of one type; a read of another type gives the caller's default.
/// Changes stay in memory until <see cref="Save"/>, which writes the file atomically.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    // File form: {"<key>":{"type":"int","value":3}, ...} in insertion order.
    const string TypeKey = "type";
    const string ValueKey = "value";
    const string IntType = "int";
    const string FloatType = "float";
    const string StringType = "string";

    enum ValueType { Int, Float, String }

    readonly record struct Entry(ValueType Type, int Int, float Float, string Text);

    readonly OrderedDictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly string folder;

    /// <summary>Opens the store of the folder, reading its file when there is one. An unreadable file gives an empty store and a logged warning.</summary>
    public PreferenceStore(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        this.folder = folder;
        FilePath = Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>The full path of the store's file.</summary>
    public string FilePath { get; }

    /// <summary>Whether there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The int stored under the key; the default when the key is missing or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, ValueType.Int, out var entry) ? entry.Int : defaultValue;

    /// <summary>The float stored under the key; the default when the key is missing or holds another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, ValueType.Float, out var entry) ? entry.Float : defaultValue;

    /// <summary>The text stored under the key; the default when the key is missing or holds another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, ValueType.String, out var entry) ? entry.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(ValueType.Int, value, 0f, ""));

    public void SetFloat(string key, float value) => Set(key, new Entry(ValueType.Float, 0, value, ""));

    /// <summary>Stores the text; a null text is stored as "".</summary>
    public void SetString(string key, string? value) => Set(key, new Entry(ValueType.String, 0, 0f, value ?? ""));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.Remove(key)) IsDirty = true;
    }

    /// <summary>Removes every key; the next <see cref="Save"/> writes an empty store.</summary>
    public void DeleteAll()
    {
        entries.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the file atomically when there are unsaved changes (creating the folder); errors reach the caller and the changes stay unsaved.</summary>
    public void Save()
    {
        // A read-only folder was reported once by the host; the changes stay in memory.
        if (!IsDirty || ReadOnly) return;
        Directory.CreateDirectory(folder);
        FileText.WriteAllTextAtomic(FilePath, ToJson().ToString());
        IsDirty = false;
    }

    /// <summary>
    /// <see cref="Save"/> for callers that must go on when the disk refuses (a read-only folder, a folder in the
    /// file's place): false on failure, logged as an error the first time only; the changes stay unsaved.
    /// </summary>
    public bool TrySave()
    {
        if (ReadOnly) return false;
        try
        {
            Save();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailureReported)
                Debug.LogError($"Preferences cannot be saved to '{FilePath}' ({e.Message}); play goes on without saving.");
            saveFailureReported = true;
            return false;
        }
    }

    bool saveFailureReported;

    /// <summary>The folder refuses writes (the host said so at start): <see cref="Save"/> and <see cref="TrySave"/> write nothing and say nothing.</summary>
    public bool ReadOnly { get; init; }

    bool TryGet(string key, ValueType type, out Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.TryGetValue(key, out entry) && entry.Type == type;
    }

    void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out var old) && SameValue(old, entry)) return;
        entries[key] = entry;
        IsDirty = true;
    }

    static bool SameValue(Entry a, Entry b) =>
        a.Type == b.Type && a.Int == b.Int && a.Text == b.Text
        && BitConverter.SingleToInt32Bits(a.Float) == BitConverter.SingleToInt32Bits(b.Float);

    JSONObject ToJson()
    {
        var root = new JSONObject();
        foreach (var (key, entry) in entries)
        {
            var item = new JSONObject();
            switch (entry.Type)
            {
                case ValueType.Int:
                    item[TypeKey] = IntType;
                    item[ValueKey] = entry.Int;
                    break;
                case ValueType.Float:
                    item[TypeKey] = FloatType;
                    item[ValueKey] = entry.Float;
                    break;
                default:
                    item[TypeKey] = StringType;
                    item[ValueKey] = entry.Text;
                    break;
            }
            root[key] = item;
        }
        return root;
    }

    void Load()
    {
        if (!File.Exists(FilePath)) return;

        string text;
        try
        {
            text = FileText.ReadAllText(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Preferences file '{FilePath}' could not be read ({e.Message}); starting with no preferences.");
            return;
        }

        if (JSONNode.Parse(text) is not JSONObject root)
        {
            // A damaged file (a cut-off write, a stray literal): keep a copy, then every entry that still reads.
            DamagedFiles.KeepAside(FilePath, "Preferences file");
            int salvaged = Salvage(text);
            Debug.LogWarning($"Preferences file '{FilePath}' is not valid JSON; {salvaged} entr{(salvaged == 1 ? "y" : "ies")} recovered.");
            return;
        }

        int skipped = 0;
        foreach (var (key, node) in root)
        {
            if (TryReadEntry(node, out var entry)) entries[key] = entry;
            else skipped++;
        }
        if (skipped > 0)
        {
            DamagedFiles.KeepAside(FilePath, "Preferences file");
            Debug.LogWarning($"Preferences file '{FilePath}': {skipped} unreadable entr{(skipped == 1 ? "y" : "ies")} skipped.");
        }
    }

    // One entry as the store writes it: "key":{"type":"...","value":<string or number-like token>}.
    static readonly System.Text.RegularExpressions.Regex EntryPattern = new(
        "(\"(?:[^\"\\\\]|\\\\.)*\")\\s*:\\s*\\{\\s*\"type\"\\s*:\\s*\"(int|float|string)\"\\s*,\\s*\"value\"\\s*:\\s*(\"(?:[^\"\\\\]|\\\\.)*\"|[-+0-9.eE]+|-?Infinity|NaN)\\s*\\}",
        System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    int Salvage(string text)
    {
        int count = 0;
        foreach (System.Text.RegularExpressions.Match m in EntryPattern.Matches(text))
        {
            if (JSONNode.Parse(m.Groups[1].Value) is not JSONString key) continue;
            string token = m.Groups[3].Value;
            JSONNode? value = token switch
            {
                "NaN" => new JSONString("NaN"),
                "Infinity" => new JSONString("Infinity"),
                "-Infinity" => new JSONString("-Infinity"),
                _ => JSONNode.Parse(token),
            };
            if (value is null) continue;
            var item = new JSONObject { [TypeKey] = m.Groups[2].Value, [ValueKey] = value };
            if (!TryReadEntry(item, out var entry)) continue;
            entries[key.Value] = entry;
            count++;
        }
        return count;
    }

    static bool TryReadEntry(JSONNode node, out Entry entry)
    {
        entry = default;
        if (node is not JSONObject item) return false;
        JSONNode? value = item[ValueKey];
        switch (item.GetString(TypeKey))
        {
            case IntType:
                if (value is not JSONNumber) return false;
                double number = value.AsDouble;
                if (number != Math.Floor(number) || number < int.MinValue || number > int.MaxValue) return false;
                entry = new Entry(ValueType.Int, (int)number, 0f, "");
                return true;
            case FloatType:
                // Non-finite floats are written as the texts "NaN", "Infinity", "-Infinity".
                if (value is JSONNumber || (value is JSONString && !double.IsFinite(value.AsDouble)))
                {
                    entry = new Entry(ValueType.Float, 0, value.AsFloat, "");
                    return true;
                }
                return false;
            case StringType:
                if (value is not JSONString) return false;
                entry = new Entry(ValueType.String, 0, 0f, value.Value);
                return true;
            default:
                return false;
        }
    }
}
