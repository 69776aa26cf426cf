/*
 * Hooks the engine's static log event on construction and unhooks it on Dispose, so an instance
 * left undisposed goes on collecting messages from later tests.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Shell.Tests;

/// <summary>Collects the engine log's warnings, errors and exceptions while it lives.</summary>
public sealed class EngineLog : IDisposable
{
    readonly List<LogEntry> entries = new();

    public EngineLog() => Debug.MessageLogged += Add;

    public IEnumerable<string> Warnings => Of(LogType.Warning);
    public IEnumerable<string> Errors => Of(LogType.Error);
    public IEnumerable<string> Exceptions => Of(LogType.Exception);

    public void Dispose() => Debug.MessageLogged -= Add;

    /// <summary>
    /// ToList copies the matches, so a result already taken does not grow as messages arrive.
    /// </summary>
    IEnumerable<string> Of(LogType type) => entries.Where(e => e.Type == type).Select(e => e.Message).ToList();

    void Add(LogEntry entry) => entries.Add(entry);
}
