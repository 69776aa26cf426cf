/*
 * Subscribes to the engine's static log event on construction and stores entries for counting by
 * type and case-sensitive text; without Dispose the list would keep collecting other tests'
 * messages.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Engine.Tests.Animation;

/// <summary>Collects engine log entries while alive.</summary>
public sealed class LogCapture : IDisposable
{
    public readonly List<LogEntry> Entries = new();

    public LogCapture()
    {
        Debug.MessageLogged += Add;
    }

    void Add(LogEntry e) => Entries.Add(e);

    public int Count(LogType type, string containing) =>
        Entries.Count(e => e.Type == type && e.Message.Contains(containing, StringComparison.Ordinal));

    public void Dispose() => Debug.MessageLogged -= Add;
}
