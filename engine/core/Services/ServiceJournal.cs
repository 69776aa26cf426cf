using System;
using System.IO;
using Engine.Json;

namespace Engine.Services;

/// <summary>
/// The record of one local service: every call and every answer, as one JSON object per line in
/// services/&lt;name&gt;.jsonl under the persistent data folder, and as a line of the engine log. Secrets never
/// reach either (see <see cref="Secret"/>). Safe to write from any thread.
/// </summary>
public sealed class ServiceJournal
{
    /// <summary>The folder under the persistent data folder that holds the journals.</summary>
    public const string FolderName = "services";

    public const string FileExtension = ".jsonl";

    /// <summary>A journal that has grown past this many bytes is rolled over when written next.</summary>
    public const long DefaultMaxBytes = 256 * 1024;

    /// <summary>Rolled-over journals kept: "&lt;name&gt;.1.jsonl" (the newest) to "&lt;name&gt;.3.jsonl".</summary>
    public const int KeptOldJournals = 3;

    /// <summary>The roll-over size; tests make it small.</summary>
    internal static long MaxBytes = DefaultMaxBytes;

    readonly object gate = new();
    readonly ServiceSecrets secrets;
    readonly Action<string> log;
    bool closed;
    bool started;

    readonly bool writable;

    internal ServiceJournal(string service, string persistentDataPath, ServiceSecrets secrets, Action<string> log, bool writable = true)
    {
        this.writable = writable;
        Service = service;
        this.secrets = secrets;
        this.log = log;
        FilePath = Path.Combine(persistentDataPath, FolderName, service + FileExtension);
    }

    public string Service { get; }

    public string FilePath { get; }

    /// <summary>Journal text for a key, token or secret: the mask (empty stays empty). The value is remembered and blotted out of all later text.</summary>
    public string Secret(string? value) => secrets.Hide(value);

    /// <summary>Records a call the game made.</summary>
    public void Call(string name, JSONObject? args = null) => Write("call", name, args);

    /// <summary>Records an answer the service gave (a callback, an event, a completed task).</summary>
    public void Answer(string name, JSONObject? args = null) => Write("answer", name, args);

    /// <summary>Records an answer held back by an injected fault.</summary>
    public void Withheld(string name, JSONObject? args = null) => Write("withheld", name, args);

    /// <summary>Records what the service did on its own (a screen shown, a choice stored).</summary>
    public void Note(string name, JSONObject? args = null) => Write("note", name, args);

    /// <summary>Stops writing: the host that owns the folder is gone.</summary>
    internal void Close()
    {
        lock (gate) closed = true;
    }

    void Write(string kind, string name, JSONObject? args)
    {
        var entry = new JSONObject
        {
            ["frame"] = Time.frameCount,
            ["time"] = Time.realtimeSinceStartup,
            ["service"] = Service,
            ["kind"] = kind,
            ["name"] = name,
        };
        if (args != null) entry["args"] = args;
        string line = secrets.Scrub(entry.ToString());
        lock (gate)
        {
            if (closed) return;
            // A folder that refuses writes was reported by the host at start.
            if (writable)
            {
                try
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                    Append(line);
                }
                catch (IOException e) { ReportFailure(e); }
                catch (UnauthorizedAccessException e) { ReportFailure(e); }
            }
        }
        log(secrets.Scrub($"[{Service}] {kind} {name}" + (args != null ? " " + args : "")));
    }

    // A folder that refuses writes is said once per journal, not on every record.
    void ReportFailure(Exception e)
    {
        if (failureReported) return;
        failureReported = true;
        log($"[{Service}] journal not written: {e.Message}; later records of this run are not kept either.");
    }

    bool failureReported;

    // The first record of a run rolls an outgrown journal over and opens with a header line; a line torn by a
    // kill is ended first, so no record is glued onto it.
    void Append(string line)
    {
        var info = new FileInfo(FilePath);
        long length = info.Exists ? info.Length : 0;
        if (!started || length >= MaxBytes)
        {
            if (length >= MaxBytes)
            {
                RollOver();
                length = 0;
            }
            string prefix = length > 0 && !EndsWithNewline() ? "\n" : "";
            if (!started) prefix += Header() + "\n";
            started = true;
            File.AppendAllText(FilePath, prefix + line + "\n");
            return;
        }
        File.AppendAllText(FilePath, line + "\n");
    }

    string Header() => new JSONObject
    {
        ["frame"] = Time.frameCount,
        ["time"] = Time.realtimeSinceStartup,
        ["service"] = Service,
        ["kind"] = "run",
        ["name"] = "start",
        ["args"] = new JSONObject
        {
            ["startedAt"] = WallClock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture),
            ["version"] = Application.version,
        },
    }.ToString();

    bool EndsWithNewline()
    {
        using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length == 0) return true;
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() == '\n';
    }

    /// <summary>The path of an older journal: 1 the newest.</summary>
    public string OldPath(int generation) =>
        Path.Combine(Path.GetDirectoryName(FilePath)!, Service + "." + generation + FileExtension);

    void RollOver()
    {
        string oldest = OldPath(KeptOldJournals);
        if (File.Exists(oldest)) File.Delete(oldest);
        for (int g = KeptOldJournals - 1; g >= 1; g--)
            if (File.Exists(OldPath(g))) File.Move(OldPath(g), OldPath(g + 1));
        File.Move(FilePath, OldPath(1));
    }
}
