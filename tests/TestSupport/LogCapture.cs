/*
 * Subscribes to the engine's static log event on construction and keeps entries in order of
 * arrival until disposal unsubscribes it; the lists by type and Count are worked out from them on
 * request.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace TestSupport;

/// <summary>Collects the engine log's messages while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<LogEntry> entries = new();

    public LogCapture() => Debug.MessageLogged += OnLogged;

    /// <summary>
    /// A live view that grows with the log, unlike the message lists, which are copies.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    public List<string> Warnings => Messages(LogType.Warning);

    public List<string> Errors => Messages(LogType.Error);

    public List<string> Exceptions => Messages(LogType.Exception);

    public List<string> Infos => Messages(LogType.Log);

    /// <summary>
    /// Builds a new list per call, so one fetched earlier does not gain later messages.
    /// </summary>
    List<string> Messages(LogType type)
    {
        var list = new List<string>();
        foreach (var entry in entries)
            if (entry.Type == type) list.Add(entry.Message);
        return list;
    }

    /// <summary>How many messages of the type contain the text.</summary>
    public int Count(LogType type, string containing)
    {
        int n = 0;
        foreach (var entry in entries)
            if (entry.Type == type && entry.Message.Contains(containing, StringComparison.Ordinal)) n++;
        return n;
    }

    void OnLogged(LogEntry entry) => entries.Add(entry);

    public void Dispose() => Debug.MessageLogged -= OnLogged;
}
