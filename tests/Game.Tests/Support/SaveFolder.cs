using System;
using System.IO;
using Engine;

namespace Game.Tests.Support;

/// <summary>A temporary persistent data folder that outlives hosts (so a second host can read what the first wrote).</summary>
public sealed class SaveFolder : IDisposable
{
    public SaveFolder() => Path = Directory.CreateTempSubdirectory("seaidle-records-").FullName;

    public string Path { get; }

    public string UserDataFolder => System.IO.Path.Combine(Path, "SaveData", "UserData");

    public string FileOf(string name) => System.IO.Path.Combine(UserDataFolder, name + ".json");

    public string Read(string name) => File.ReadAllText(FileOf(name));

    public bool Exists(string name) => File.Exists(FileOf(name));

    public void Write(string name, string text)
    {
        Directory.CreateDirectory(UserDataFolder);
        File.WriteAllText(FileOf(name), text);
    }

    /// <summary>A headless host on this folder whose first scene is built by <paramref name="build"/>.</summary>
    public HeadlessHost Host(Action build, string sceneName = "Test") =>
        new(new HostOptions { PersistentDataPath = Path, BuildList = new SceneBuilder[] { new DelegateSceneBuilder(sceneName, build) } });

    /// <summary>A host with no scene, for tests that build their objects themselves.</summary>
    public HeadlessHost EmptyHost() => new(new HostOptions { PersistentDataPath = Path });

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}

/// <summary>The save-file text of records, as the framework writes it.</summary>
public static class SaveText
{
    public static string Of(params string[] records)
    {
        if (records.Length == 0) return "{\n    \"Trackables\": [\n        \n    ]\n}";
        return "{\n    \"Trackables\": [\n" + string.Join(",\n", records) + "\n    ]\n}";
    }

    /// <summary>One record with its keys and already-formatted values, in order.</summary>
    public static string Record(params (string Key, string Value)[] keys)
    {
        var lines = new System.Collections.Generic.List<string>();
        foreach (var (k, v) in keys) lines.Add($"            \"{k}\": {v}");
        return "        {\n" + string.Join(",\n", lines) + "\n        }";
    }

    public static string Currency(string id, string count) => Record(("TrackID", $"\"{id}\""), ("Count", count));
}
