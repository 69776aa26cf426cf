using System.Collections.Generic;

namespace Engine;

/// <summary>The running routines of one host behaviour.</summary>
internal sealed class RoutineSet
{
    readonly List<Routine> running = new();

    public void Add(Routine r) => running.Add(r);

    public void Remove(Routine r) => running.Remove(r);

    public void StopAll()
    {
        if (running.Count == 0) return;
        var all = running.ToArray();
        running.Clear();
        foreach (var r in all) r.Stop();
    }
}
