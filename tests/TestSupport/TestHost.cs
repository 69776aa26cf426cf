using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading;
using Engine;
using Engine.Json;
using Engine.Services;

namespace TestSupport;

/// <summary>
/// A headless host for one test (0.125 s frames unless told otherwise) with the engine log captured, its own
/// persistent folder (fresh, or a given one to boot twice on) and readers for the services' journals.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const float FrameStep = 0.125f;

    readonly Action<LogEntry> sink;
    readonly List<LogEntry> log = new();

    public TestHost(IReadOnlyList<SceneBuilder>? scenes = null, string? dataPath = null, float frameStep = FrameStep)
    {
        Debug.ConsoleEnabled = false;
        sink = e => { lock (log) log.Add(e); };
        Debug.MessageLogged += sink;
        Host = new HeadlessHost(new HostOptions { BuildList = scenes ?? Array.Empty<SceneBuilder>(), PersistentDataPath = dataPath })
        {
            FrameStep = frameStep,
        };
    }

    public HeadlessHost Host { get; }

    public string DataPath => Host.Runtime.PersistentDataPath;

    public List<LogEntry> Log
    {
        get { lock (log) return new List<LogEntry>(log); }
    }

    /// <summary>The engine log's messages, in order.</summary>
    public List<string> Lines => Log.Select(e => e.Message).ToList();

    public void ClearLog()
    {
        lock (log) log.Clear();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs frames until the condition holds, giving worker threads wall time too; false when it did not within maxFrames.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 2000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(2);
        }
        return condition();
    }

    /// <summary>The journal of a service as parsed lines.</summary>
    public List<JSONObject> Journal(string service)
    {
        string path = Path.Combine(DataPath, ServiceJournal.FolderName, service + ServiceJournal.FileExtension);
        if (!File.Exists(path)) return new List<JSONObject>();
        return File.ReadAllLines(path).Select(l => JSONNode.Parse(l)!.AsObject!).ToList();
    }

    /// <summary>The journal lines of a kind ("call", "answer", "note", "withheld") and name.</summary>
    public List<JSONObject> Journal(string service, string kind, string name) =>
        Journal(service).Where(e => e.GetString("kind") == kind && e.GetString("name") == name).ToList();

    /// <summary>Every journal's raw text, for searching.</summary>
    public string AllJournalText()
    {
        string folder = Path.Combine(DataPath, ServiceJournal.FolderName);
        if (!Directory.Exists(folder)) return "";
        return string.Join("\n", Directory.GetFiles(folder, "*" + ServiceJournal.FileExtension).Select(File.ReadAllText));
    }

    public void Dispose()
    {
        try { Host.Dispose(); }
        finally { Debug.MessageLogged -= sink; }
    }
}
