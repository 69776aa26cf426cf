/*
 * Listens to the engine's static log event from construction to disposal and keeps the entries in
 * arrival order. Dispose it, or it goes on collecting messages from later tests.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Toolkit.Tests.Support;

/// <summary>Collects the engine log's messages while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    readonly List<LogEntry> entries = new();

    public LogCapture() => Debug.MessageLogged += OnLogged;

    public IReadOnlyList<LogEntry> Entries => entries;

    public List<string> Warnings => Messages(LogType.Warning);

    public List<string> Errors => Messages(LogType.Error);

    public List<string> Infos => Messages(LogType.Log);

    /// <summary>
    /// Builds a new list per call, so a result fetched earlier does not grow with later messages,
    /// unlike Entries.
    /// </summary>
    List<string> Messages(LogType type)
    {
        var list = new List<string>();
        foreach (var entry in entries)
            if (entry.Type == type) list.Add(entry.Message);
        return list;
    }

    void OnLogged(LogEntry entry) => entries.Add(entry);

    public void Dispose() => Debug.MessageLogged -= OnLogged;
}
