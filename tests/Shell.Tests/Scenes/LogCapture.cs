/*
 * Subscribes to the engine's static log event on construction and unsubscribes on disposal; the
 * properties filter the collected entries by type.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Shell.Tests.Scenes;

/// <summary>Collects the engine log while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<LogEntry> entries = new();

    public LogCapture() => Debug.MessageLogged += Add;

    /// <summary>
    /// Evaluated anew at each enumeration, so a reference kept from earlier also yields messages
    /// logged since.
    /// </summary>
    public IEnumerable<string> Errors => entries.Where(e => e.Type == LogType.Error).Select(e => e.Message);

    public IEnumerable<string> Warnings => entries.Where(e => e.Type == LogType.Warning).Select(e => e.Message);

    public IEnumerable<string> Exceptions => entries.Where(e => e.Type == LogType.Exception).Select(e => e.Message);

    public void Dispose() => Debug.MessageLogged -= Add;

    void Add(LogEntry entry) => entries.Add(entry);
}
