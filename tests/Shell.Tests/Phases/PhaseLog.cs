using System;
using System.Collections.Generic;
using CVFramework_2._0.PhaseSystem.Core;

namespace Shell.Tests.Phases;

/// <summary>Records the static start and finish hooks of every node as "start 3" / "finish 3" while it lives.</summary>
public sealed class PhaseLog : IDisposable
{
    readonly List<string> entries = new();

    public PhaseLog()
    {
        PhaseBaseNode.OnTraverseStarted_Static += OnStarted;
        PhaseBaseNode.OnTraverseFinished_Static += OnFinished;
    }

    public IReadOnlyList<string> Entries => entries;

    /// <summary>Adds a line of the test's own, to place other events among the announcements.</summary>
    public void Note(string text) => entries.Add(text);

    /// <summary>The entries recorded so far, then forgets them.</summary>
    public string[] Take()
    {
        var taken = entries.ToArray();
        entries.Clear();
        return taken;
    }

    public void Dispose()
    {
        PhaseBaseNode.OnTraverseStarted_Static -= OnStarted;
        PhaseBaseNode.OnTraverseFinished_Static -= OnFinished;
    }

    void OnStarted(PhaseBaseNode node) => entries.Add("start " + node.ID);

    void OnFinished(PhaseBaseNode node) => entries.Add("finish " + node.ID);
}
