using System.Collections.Generic;

namespace Engine;

/// <summary>The running routines of one host behaviour.</summary>
internal sealed class RoutineSet
{
    // Room for the routines most hosts run at once; both lists are made with it and grow together, as StopAll swaps them.
    const int InitialCapacity = 4;

    List<Routine> running = new(InitialCapacity);
    // The routines being stopped by StopAll, swapped with the running list so that stopping copies nothing.
    List<Routine> stopping = new(InitialCapacity);
    bool isStopping;

    public void Add(Routine r)
    {
        if (running.Count == running.Capacity)
        {
            running.Capacity = running.Capacity * 2;
            if (stopping.Capacity < running.Capacity) stopping.Capacity = running.Capacity;
        }
        running.Add(r);
    }

    public void Remove(Routine r) => running.Remove(r);

    public void StopAll()
    {
        if (running.Count == 0) return;
        if (isStopping)
        {
            // Stopped from a routine that a stop resumed: this pass works on a copy.
            var all = running.ToArray();
            running.Clear();
            foreach (var r in all) r.Stop();
            return;
        }
        (stopping, running) = (running, stopping);
        isStopping = true;
        try
        {
            for (int i = 0; i < stopping.Count; i++) stopping[i].Stop();
        }
        finally
        {
            stopping.Clear();
            isStopping = false;
        }
    }
}
