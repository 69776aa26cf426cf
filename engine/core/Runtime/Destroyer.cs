/*
 * Requests without a delay wait in one list, timed ones in another until their scaled time is due,
 * when Flush moves them over and empties the list.
 */
using System.Collections.Generic;

namespace Engine;

/// <summary>Destructions requested during a frame, carried out at its end.</summary>
internal sealed class Destroyer
{
    readonly List<(Object obj, double at)> delayed = new();
    List<Object> now = new();
    List<Object> running = new();

    public void Schedule(Object obj, float delay)
    {
        if (delay > 0f) delayed.Add((obj, Time.Now + delay));
        else now.Add(obj);
    }

    public void Flush()
    {
        for (int i = delayed.Count - 1; i >= 0; i--)
            if (delayed[i].at <= Time.scaledNow)
            {
                now.Add(delayed[i].obj);
                delayed.RemoveAt(i);
            }
        // Swapping lets DestroyNow schedule more objects into the other list during the
        // enumeration; the loop then takes them in the same flush.
        while (now.Count > 0)
        {
            (running, now) = (now, running);
            foreach (var o in running)
                if (!o.isDestroyed) o.DestroyNow();
            running.Clear();
        }
    }
}
